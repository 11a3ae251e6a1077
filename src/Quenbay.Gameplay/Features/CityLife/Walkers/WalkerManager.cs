/*
 * Sorts an island's enabled walkers into available and unavailable lists per road type. The lists
 * for a road type are built on the first GetAvailableWalkers call for it, from the buildings
 * standing then. After that, each building added or removed moves the walkers whose state changed
 * from one list to the other and raises the matching event. A road type that has not been asked
 * for has no lists, so building changes raise no event for it.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Walkers;

/// <summary>Which kinds of walker an island's buildings have unlocked on each road type, and which come and go as they change.</summary>
public sealed class WalkerManager
{
    private readonly BaseIsland _island;
    private readonly List<WalkerProperties> _allWalkerProperties;
    private readonly Dictionary<RoadType, List<WalkerProperties>> _availableWalkers = [];
    /// <summary>
    /// Has the same keys as _availableWalkers, since both are filled together; Move indexes the
    /// target by the source's keys and would throw if one were missing.
    /// </summary>
    private readonly Dictionary<RoadType, List<WalkerProperties>> _unavailableWalkers = [];

    public WalkerManager(BaseIsland island, IReadOnlyList<WalkerProperties> allWalkerProperties)
    {
        _island = island;
        _allWalkerProperties = [.. allWalkerProperties.Where(walker => walker.Enabled)];
        island.BuildingAddedEvent += OnBuildingAdded;
        island.BuildingRemovedEvent += OnBuildingRemoved;
    }

    public event Action<RoadType, WalkerProperties>? WalkerAvailableEvent;

    public event Action<RoadType, WalkerProperties>? WalkerUnavailableEvent;

    /// <summary>
    /// One of the unlocking buildings is enough, so with two of them standing, losing one changes
    /// nothing. A walker without any is available from the start and no building change moves it.
    /// </summary>
    public static bool IsWalkerAvailableForIsland(WalkerProperties walkerProperties, BaseIsland island, RoadType roadType) =>
        walkerProperties.Enabled && walkerProperties.AllowedRoadType.Contains(roadType) &&
            (walkerProperties.UnlockBuildings.Count == 0 || walkerProperties.UnlockBuildings.Any(island.HasBuilding));

    /// <summary>The same live list on every call; callers must not change it.</summary>
    public IReadOnlyList<WalkerProperties> GetAvailableWalkers(RoadType roadType)
    {
        if (!_availableWalkers.TryGetValue(roadType, out var available))
        {
            available = [];
            var unavailable = new List<WalkerProperties>();
            foreach (var walker in _allWalkerProperties)
            {
                if (IsWalkerAvailableForIsland(walker, _island, roadType))
                {
                    available.Add(walker);
                }
                else if (walker.AllowedRoadType.Contains(roadType))
                {
                    // Only walkers allowed on this road type are kept as unavailable; the others
                    // go in neither list, as no building could unlock them here.
                    unavailable.Add(walker);
                }
            }

            _availableWalkers[roadType] = available;
            _unavailableWalkers[roadType] = unavailable;
        }

        return available;
    }

    /// <summary>
    /// Move asks the island again instead of looking at the building passed in, so the island has
    /// to count the change before it raises the event.
    /// </summary>
    private void OnBuildingAdded(Building building, IslandId islandId) =>
        Move(_unavailableWalkers, _availableWalkers, becomeAvailable: true, WalkerAvailableEvent);

    private void OnBuildingRemoved(Building building, IslandId islandId) =>
        Move(_availableWalkers, _unavailableWalkers, becomeAvailable: false, WalkerUnavailableEvent);

    private void Move(
        Dictionary<RoadType, List<WalkerProperties>> from,
        Dictionary<RoadType, List<WalkerProperties>> to,
        bool becomeAvailable,
        Action<RoadType, WalkerProperties>? changed)
    {
        // A handler may spawn agents, which can ask for a road type not yet seen.
        foreach (var roadType in from.Keys.ToArray())
        {
            var walkers = from[roadType];
            // Runs backwards so that RemoveAt shifts only entries already checked.
            for (var i = walkers.Count - 1; i >= 0; i--)
            {
                var walker = walkers[i];
                if (IsWalkerAvailableForIsland(walker, _island, roadType) == becomeAvailable)
                {
                    walkers.RemoveAt(i);
                    to[roadType].Add(walker);
                    // Raised after both lists are updated, so a handler that calls
                    // GetAvailableWalkers sees the new state. A walker allowed on two road types
                    // is reported once for each that has lists.
                    changed?.Invoke(roadType, walker);
                }
            }
        }
    }
}
