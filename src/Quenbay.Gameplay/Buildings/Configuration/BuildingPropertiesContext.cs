using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>What a building record needs besides its own keys. The catalogue is still being filled while the records are read.</summary>
public sealed record BuildingPropertiesContext(
    BuildingPropertiesList Catalogue, MultiplierProperties Multipliers, DyePropertiesList Dyes, GoldCostBucketsProperties GoldCostBuckets);
