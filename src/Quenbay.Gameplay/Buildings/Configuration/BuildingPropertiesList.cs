/*
 * Reads the records of the tiles from the balance in the constructor and answers lookups by base
 * key, by road type, by surface and origin, or by a filter. Placeable buildings need the catalogue
 * themselves, so they receive an unbound reference that the constructor binds as its last step,
 * once the lists and dictionaries are filled. Lookups by base key go through GetGridTileProperties
 * and then narrow the type. The GetBuildings overloads all end in the one that takes just a
 * predicate.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The catalogue of everything that can stand on an island. A lookup that finds nothing answers null.</summary>
public sealed class BuildingPropertiesList
{
    private readonly Dictionary<string, GridTileProperties> _byBaseKey = [];
    private readonly Dictionary<RoadType, RoadProperties> _roadPropertiesLookup = [];
    private readonly Dictionary<(GameOrigin, SurfaceType), List<SceneryProperties>> _groupedSceneryProperties;
    private readonly ForgeBuildingProperties _forgeBuildingProperties;

    public BuildingPropertiesList(
        IPropertyDictionaryRoot root, MultiplierProperties multipliers, DyePropertiesList dyes, GoldCostBucketsProperties goldCostBuckets)
    {
        _forgeBuildingProperties = new ForgeBuildingProperties(root.GetPropertyDictionary(ForgeBuildingProperties.GroupKey));
        ExpansionChestProperties = new ExpansionChestProperties(root.GetPropertyDictionary(ExpansionChestProperties.GroupKey));
        ExpansionSignProperties = new ExpansionSignProperties(root.GetPropertyDictionary(ExpansionSignProperties.GroupKey));

        var scenery = ReadAll(SceneryProperties.PropertyTypeKey, node => new SceneryProperties(node));
        // A piece of scenery goes into one group for each of its origins, so with two origins it
        // appears under two keys. Pieces within a group keep the order in which they were read.
        _groupedSceneryProperties = scenery
            .SelectMany(piece => piece.GameOrigins, (piece, origin) => (Piece: piece, Origin: origin))
            .GroupBy(entry => (entry.Origin, entry.Piece.SurfaceType), entry => entry.Piece)
            .ToDictionary(group => ((GameOrigin, SurfaceType))group.Key, group => group.ToList());

        var roads = ReadAll(RoadProperties.PropertyTypeKey, node => new RoadProperties(node));
        foreach (var road in roads)
        {
            // The first road of a type serves the lookup. A duplicate is logged and left out of
            // it, but still enters AllGridTileProperties.
            if (!_roadPropertiesLookup.TryAdd(road.RoadType, road))
            {
                Log.Error($"Duplicate {nameof(RoadProperties)} found for {nameof(RoadType)}: {road.RoadType}");
            }
        }

        AllWonderProperties = ReadAll(WonderBuildingProperties.PropertyTypeKey, node => new WonderBuildingProperties(node));

        // Unbound while the records below are being read; they may store this reference but not
        // follow it yet.
        var catalogue = new LateDependency<BuildingPropertiesList>();
        var context = new BuildingPropertiesContext(catalogue, multipliers, dyes, goldCostBuckets);
        AllBuildingProperties =
        [
            .. ReadAll(CommercialBuildingProperties.PropertyTypeKey, node => new CommercialBuildingProperties(node, context)),
            .. ReadAll(CommunityBuildingProperties.PropertyTypeKey, node => new CommunityBuildingProperties(node, context)),
            .. ReadAll(DecorationBuildingProperties.PropertyTypeKey, node => new DecorationBuildingProperties(node, context)),
            .. ReadAll(LandmarkBuildingProperties.PropertyTypeKey, node => new LandmarkBuildingProperties(node, context)),
            .. ReadAll(ResidentialBuildingProperties.PropertyTypeKey, node => new ResidentialBuildingProperties(node, context)),
        ];
        AllGridTileProperties =
        [
            .. AllBuildingProperties, .. scenery, .. roads, .. AllWonderProperties,
            _forgeBuildingProperties, ExpansionChestProperties, ExpansionSignProperties,
        ];
        // The first record with a given key stays, and a later one is passed over without a log
        // entry. Placeable buildings lead the list, so one of them wins over a road with the same
        // key.
        foreach (var properties in AllGridTileProperties)
        {
            _byBaseKey.TryAdd(properties.BaseKey, properties);
        }

        // Has to stay after the assignments above: records reach AllBuildingProperties and the key
        // dictionary through this reference, and binding it earlier would show them a half-filled
        // catalogue.
        catalogue.Bind(this);

        IReadOnlyList<T> ReadAll<T>(string type, Func<IPropertyDictionary, T> read) => root.GetPropertyDictionariesWithType(type, read);
    }

    /// <summary>The buildings that the player places, in catalogue order: by kind, then as the balance lists them.</summary>
    public IReadOnlyList<BuildingProperties> AllBuildingProperties { get; }

    public IReadOnlyList<WonderBuildingProperties> AllWonderProperties { get; }

    public IReadOnlyList<GridTileProperties> AllGridTileProperties { get; }

    public ExpansionChestProperties ExpansionChestProperties { get; }

    public ExpansionSignProperties ExpansionSignProperties { get; }

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public GridTileProperties? GetGridTileProperties(string? baseKey) => baseKey == null ? null : _byBaseKey.GetValueOrDefault(baseKey);

    /// <summary>
    /// A key that belongs to another kind of tile, such as a road, gives null just as an unknown
    /// key does.
    /// </summary>
    public BuildingProperties? GetBuildingProperties(string? baseKey) => GetGridTileProperties(baseKey) as BuildingProperties;

    public StaticBuildingProperties? GetStaticBuildingProperties(string? baseKey) =>
        GetGridTileProperties(baseKey) as StaticBuildingProperties;

    public WonderBuildingProperties? GetWonderBuildingProperties(string? baseKey) =>
        GetGridTileProperties(baseKey) as WonderBuildingProperties;

    public ForgeBuildingProperties GetForgeBuildingProperties() => _forgeBuildingProperties;

    public RoadProperties? GetRoadProperties(RoadType roadType) => _roadPropertiesLookup.GetValueOrDefault(roadType);

    /// <summary>
    /// Groups are made only from existing pieces, so a true result means at least one piece. The
    /// list handed out is the catalogue's own, not a copy.
    /// </summary>
    public bool TryGetSceneryProperties(
        SurfaceType surfaceType, GameOrigin gameOrigin, [NotNullWhen(true)] out IReadOnlyList<SceneryProperties>? sceneryProperties)
    {
        sceneryProperties = _groupedSceneryProperties.GetValueOrDefault((gameOrigin, surfaceType));
        return sceneryProperties != null;
    }

    public List<BuildingProperties> GetBuildings(BuildingQuery query) => GetBuildings(query.BuildingPredicate);

    public List<BuildingProperties> GetBuildings(BuildingAvailability availability, BuildingQuery query) =>
        GetBuildings(building => query.BuildingPredicate(building, availability));

    /// <summary>
    /// Builds a new list on each call, in catalogue order, so a caller can change the result
    /// without touching the catalogue.
    /// </summary>
    public List<BuildingProperties> GetBuildings(Func<BuildingProperties, bool> predicate) => [.. AllBuildingProperties.Where(predicate)];

    /// <summary>
    /// The two Contains tests run in opposite directions: the building's availability must contain
    /// the one asked for, whereas the type asked for must contain the building's, so one call can
    /// cover several kinds. Without a predicate, passing both tests is enough.
    /// </summary>
    public List<BuildingProperties> GetBuildings(
        BuildingAvailability availability, BuildingType buildingType, Func<BuildingProperties, bool>? predicate = null) =>
        GetBuildings(building =>
            building.Availability.Contains(availability) &&
                buildingType.Contains(building.BuildingType) && (predicate?.Invoke(building) ?? true));

    /// <summary>The buildings of those keys, in their order; a key that names none is logged and skipped.</summary>
    public List<BuildingProperties> GetAllBuildingProperties(IEnumerable<string> baseKeys)
    {
        var buildings = new List<BuildingProperties>();
        foreach (string baseKey in baseKeys)
        {
            // The key of a tile that isn't a placeable building is logged as well, and a key given
            // twice yields its building twice.
            if (GetBuildingProperties(baseKey) is { } building)
            {
                buildings.Add(building);
            }
            else
            {
                Log.Error($"Invalid key for BuildingProperties: '{baseKey}'");
            }
        }

        return buildings;
    }
}
