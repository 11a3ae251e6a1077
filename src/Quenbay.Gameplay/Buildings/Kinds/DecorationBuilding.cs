using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>An ornament that adds happiness and does nothing else.</summary>
public sealed class DecorationBuilding(
    StorageDictionary storage, DecorationBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
    BuildingObtainSource obtainSource)
    : HappinessBuilding(storage, properties, dependencies, index, obtainSource);
