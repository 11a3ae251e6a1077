/*
 * Turns a properties record and a storage node into a live tile, with the tile class chosen by the
 * runtime type of the record. The node goes to the tile's constructor, which reads the saved state
 * from it. The tile comes back active but on no island yet; joining one is a separate step through
 * AddToIsland.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Tiles;

/// <summary>Builds the tile that belongs to a record: a new one from an empty node, a saved one from its own.</summary>
public sealed class GridTileFactory(BuildingDependencies dependencies)
{
    public GridTile DeserializeGridTile(
        StorageDictionary storage, GridTileProperties properties, GridIndex index, BuildingObtainSource source)
    {
        // The record's class decides, not its base key, so a new kind of record needs its own arm
        // or it ends in the exception. The source reaches only the five kinds in the first arms;
        // for the others it is dropped.
        GridTile tile = properties switch
        {
            CommercialBuildingProperties commercial => new CommercialBuilding(storage, commercial, dependencies, index, source),
            CommunityBuildingProperties community => new CommunityBuilding(storage, community, dependencies, index, source),
            DecorationBuildingProperties decoration => new DecorationBuilding(storage, decoration, dependencies, index, source),
            LandmarkBuildingProperties landmark => new LandmarkBuilding(storage, landmark, dependencies, index, source),
            ResidentialBuildingProperties residential => new ResidentialBuilding(storage, residential, dependencies, index, source),
            RoadProperties road => new Road(storage, road, index),
            ExpansionChestProperties chest => new ExpansionChest(storage, chest, dependencies, index),
            ExpansionSignProperties sign => new ExpansionSign(storage, sign, index),
            SceneryProperties scenery => new Scenery(storage, scenery, index),
            ForgeBuildingProperties forge => new ForgeBuilding(storage, forge, dependencies, index),
            WonderBuildingProperties wonder => new WonderBuilding(storage, wonder, dependencies, index),
            _ => throw new ArgumentException($"Unknown GridTileProperties: {properties.GetType().Name}", nameof(properties)),
        };
        tile.SetActive(true);
        return tile;
    }

    /// <summary>
    /// The cast holds only while a BuildingProperties record leads to a Building in the switch
    /// above; one that led to another tile would throw an InvalidCastException.
    /// </summary>
    public Building DeserializeBuilding(
        StorageDictionary storage, BuildingProperties properties, GridIndex index, BuildingObtainSource source) =>
        (Building)DeserializeGridTile(storage, properties, index, source);
}
