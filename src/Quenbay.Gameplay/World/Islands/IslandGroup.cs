/*
 * Builds the islands of one group from their setups and saved nodes, and answers lookups across
 * them. The constructor makes the cinematic and the shared builders first, because each island
 * receives the group while the group is still being filled. Events of the islands are passed on
 * through the group's own events, so a listener subscribes once per group. Single lookups go
 * through the islands in setup order and return the first match, and Serialize writes the
 * cinematic and each island back under the keys they were loaded from.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The islands of one world map, with the builders that they share.</summary>
public sealed class IslandGroup : IStorable
{
    public const int IslandGroupsCount = 1;
    public const int IslandsPerIslandGroup = 5;
    public const int IslandsCount = IslandGroupsCount * IslandsPerIslandGroup;

    private const string IslandCinematicKey = "IslandCinematic";

    private readonly StorageDictionary _storage;
    private readonly List<Island> _islands = [];

    public IslandGroup(StorageDictionary storage, IslandGroupSetup setup, IslandDependencies dependencies)
    {
        _storage = storage;
        IslandGroupId = setup.IslandGroupId;
        IslandCinematic = new IslandCinematic(storage.GetStorageDict(IslandCinematicKey));
        BuildingBuilder = new BuildingBuilder(this, dependencies.Properties.MergingProperties);
        RoadBuilder = new RoadBuilder(this);
        // Taken from the setup before the loop, because the list is still filling when an island's
        // constructor gets this group: the first of five islands finds an empty list but a count
        // of 5.
        IslandCount = setup.Islands.Count;

        foreach (var islandSetup in setup.Islands)
        {
            var node = storage.GetStorageDict(Island.GetIslandStorageKey(islandSetup.IslandId));
            var island = new Island(node, islandSetup, dependencies, this);
            island.SetActive(true);
            // The lambda reads the group's event when the island raises its own, so handlers added
            // after construction are reached too. Anything raised inside the island's constructor
            // would come before this subscription and not be passed on.
            island.BuildingAddedEvent += (building, id) => BuildingAddedEvent?.Invoke(building, id);
            island.BuildingRemovedEvent += (building, id) => BuildingRemovedEvent?.Invoke(building, id);
            island.RoadAddedEvent += (road, id) => RoadAddedEvent?.Invoke(road, id);
            island.RoadRemovedEvent += (road, id) => RoadRemovedEvent?.Invoke(road, id);
            island.ExpansionManager.ExpansionUnlockedEvent += block => ExpansionUnlockedEvent?.Invoke(block);
            _islands.Add(island);
        }

        // Runs last, when the islands exist. Code that gets the group only after construction
        // misses the event raised here and has to read IsShowingCinematic instead.
        IslandCinematic.TryShowCinematic(forceShow: false);
    }

    public event Action<Building, IslandId>? BuildingAddedEvent;

    public event Action<Building, IslandId>? BuildingRemovedEvent;

    public event Action<Road, IslandId>? RoadAddedEvent;

    public event Action<Road, IslandId>? RoadRemovedEvent;

    public event Action<ExpansionBlock>? ExpansionUnlockedEvent;

    public IslandGroupId IslandGroupId { get; }

    public IReadOnlyList<Island> Islands => _islands;

    /// <summary>How many islands the group has, also while it is still building them.</summary>
    public int IslandCount { get; }

    public IslandCameraOperator CameraOperator { get; } = new();

    public IslandCinematic IslandCinematic { get; }

    public BuildingBuilder BuildingBuilder { get; }

    public RoadBuilder RoadBuilder { get; }

    public static string GetStorageKey(IslandGroupId islandGroupId) => islandGroupId.ToString();

    /// <summary>
    /// Null for an id outside this group and, during construction, for an island that is not in the
    /// list yet.
    /// </summary>
    public Island? GetIsland(IslandId islandId) => _islands.Find(island => island.IslandId == islandId);

    public Island? GetIsland(GameOrigin gameOrigin) => _islands.Find(island => island.IslandSetup.GameOrigin == gameOrigin);

    /// <summary>Whether the island of the building's game is open here and has ground that the building may stand on.</summary>
    public bool HasPlaceFor(BuildingProperties building) =>
        GetIsland(building.GameOrigin) is { Unlocked: true } island && island.IsometricGrid.HasSurfaceType(building.SurfaceType);

    public bool TryGetIslandGameOrigin(IslandId islandId, out GameOrigin gameOrigin)
    {
        var island = GetIsland(islandId);
        // AnyOrNone stands in for a missing island, so callers should go by the returned bool and
        // not by the value.
        gameOrigin = island?.IslandSetup.GameOrigin ?? GameOrigin.AnyOrNone;
        return island != null;
    }

    public bool TryGetIslandIdUnlockedByChapter(Chapter chapter, out IslandId islandId)
    {
        // If two islands share an unlock chapter, the first in setup order wins.
        islandId = _islands.Find(island => island.UnlockChapter == chapter)?.IslandId ?? IslandId.None;
        return islandId != IslandId.None;
    }

    public GridTile? GetBuilding(string uniqueIdentifier) => FindBuilding<GridTile>(tile => tile.UniqueIdentifier == uniqueIdentifier);

    public RoadAgent? FindRoadAgent(Func<RoadAgent, bool> predicate) =>
        _islands.Select(island => island.RoadAgentManager.FindRoadAgent(predicate)).FirstOrDefault(found => found != null);

    /// <summary>
    /// The sequence is lazy, so the islands after the first hit are not searched. A null predicate
    /// is handed on to the island as it is.
    /// </summary>
    public T? FindBuilding<T>(Func<T, bool>? predicate = null) =>
        _islands.Select(island => island.FindBuilding(predicate)).FirstOrDefault(found => found != null);

    public bool HasBuilding<T>(Func<T, bool>? predicate = null) => _islands.Exists(island => island.BuildingExists(predicate));

    public List<T> FindBuildings<T>(Func<T, bool>? predicate = null) => [.. _islands.SelectMany(island => island.FindBuildings(predicate))];

    /// <summary>Lets <paramref name="choose"/> pick among the blocks of every island.</summary>
    public ExpansionBlock? FindExpansion(Func<List<ExpansionBlock>, ExpansionBlock?> choose) =>
        choose([.. _islands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)]);

    public StorageDictionary Serialize()
    {
        _storage.Set(IslandCinematicKey, IslandCinematic);
        foreach (var island in _islands)
        {
            // Has to be the key that the constructor reads; changing only one of the two would cut
            // the island off from its save.
            _storage.Set(Island.GetIslandStorageKey(island.IslandId), island);
        }

        return _storage;
    }
}
