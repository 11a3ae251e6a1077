/*
 * Pairs a building's record and source with the building itself, if there is one. Whether Building
 * is null is the only mark that separates a reward from a stored building, and the level and build
 * duration follow from it. TryLoad and Serialize carry the slot through the save under the same
 * three keys, so they have to change together.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Warehouse;

/// <summary>A building in the warehouse: one that was put away with all its state, or a reward that has not been built yet.</summary>
public sealed class BuildingWarehouseSlot(BuildingProperties buildingProperties, BuildingObtainSource obtainSource) : IStorable
{
    private const string BaseKeyKey = "BuildingBaseKey";
    private const string BuildingKey = "Building";
    private const string ObtainSourceKey = "ObtainSource";

    public BuildingWarehouseSlot(Building building)
        : this(building.BuildingProperties, building.ObtainSource)
    {
        Building = building;
    }

    public Building? Building { get; private init; }

    public BuildingProperties BuildingProperties { get; } = buildingProperties;

    public BuildingObtainSource ObtainSource { get; } = obtainSource;

    public bool IsReward => Building == null;

    /// <summary>
    /// A reward has no building to ask and counts as level 1.
    /// </summary>
    public int Level => Building?.CurrentLevel ?? 1;

    /// <summary>
    /// A stored building reports 0 seconds; only a reward still has its construction ahead of it.
    /// </summary>
    public int BuildDurationSeconds => IsReward ? BuildingProperties.ConstructionDurationSeconds : 0;

    /// <summary>Answers null when the catalogue does not know the slot's building.</summary>
    public static BuildingWarehouseSlot? TryLoad(StorageDictionary storage, BuildingPropertiesList catalogue, GridTileFactory tileFactory)
    {
        if (storage.GetBuildingProperties(BaseKeyKey, catalogue) is not { } properties)
        {
            return null;
        }

        // The building is restored at GridIndex.Invalid, since it has no cell while it is stored.
        // Its record is the one found by the slot's base key.
        return new BuildingWarehouseSlot(properties, storage.GetEnum(ObtainSourceKey, BuildingObtainSource.Unknown))
        {
            Building = storage.GetModel(
                BuildingKey, node => tileFactory.DeserializeBuilding(node, properties, GridIndex.Invalid, BuildingObtainSource.Unknown)),
        };
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(BaseKeyKey, BuildingProperties.BaseKey);
        // A reward leaves no building entry, and that absence makes it a reward again at loading.
        storage.SetOrRemove(BuildingKey, Building);
        storage.SetEnum(ObtainSourceKey, ObtainSource);
        return storage;
    }
}
