using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>
/// What a building record needs besides its own keys. The catalogue is bound only once every record is in it,
/// so a record that looks other buildings up while it is being read fails at once instead of finding nothing.
/// </summary>
public sealed record BuildingPropertiesContext(
    LateDependency<BuildingPropertiesList> Catalogue,
    MultiplierProperties Multipliers,
    DyePropertiesList Dyes,
    GoldCostBucketsProperties GoldCostBuckets);
