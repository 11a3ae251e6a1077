/*
 * Holds the state that an island shares with its features: the grid, which answers what stands on
 * a cell, and two lists, which answer what the island owns. A derived class puts tiles into the
 * lists with Track and takes them out with Untrack, and has to keep them in step with the grid
 * itself. Untrack raises the removal events on its own, while additions and moves are announced
 * only when the derived class calls the matching Fire method. Queries by type or predicate run
 * over the list of non-road tiles, and road shapes are worked out from the grid.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Features.CityLife.Walkers;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Weather;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>An island's grid with everything that stands on it.</summary>
public abstract class BaseIsland
{
    protected const string WeatherManagerKey = "WeatherManager";

    private readonly List<GridTile> _buildings = [];
    private readonly List<Road> _roads = [];

    protected BaseIsland(StorageDictionary storage, IslandSetup setup, IslandDependencies dependencies)
    {
        IslandSetup = setup;
        IsometricGrid = new IsometricGrid(setup);
        // The managers receive this island while it is half built: the setup and the grid are
        // already set, but RoadAgentManager and WeatherManager are still null here, and the
        // derived constructor's body has not run. Keep the grid first and the walker manager
        // before the road agents, which take it as an argument.
        WalkerManager = new WalkerManager(this, dependencies.Properties.AllWalkerProperties);
        RoadAgentManager = new RoadAgentManager(dependencies.TimeKeeper, WalkerManager, this);
        WeatherManager = new WeatherManager(
            storage.GetStorageDict(WeatherManagerKey), dependencies.TimeKeeper, dependencies.WeatherPerformanceListener);
    }

    public event Action<Road, IslandId>? RoadAddedEvent;

    public event Action<Road, IslandId>? RoadRemovedEvent;

    /// <summary>Raised with the numbers of roads added and removed by one edit.</summary>
    public event Action<int, int>? RoadsAppliedEvent;

    public event Action<Building, IslandId>? BuildingAddedEvent;

    public event Action<Building, IslandId>? BuildingRemovedEvent;

    /// <summary>Raised with the building and the cell that it left.</summary>
    public event Action<Building, GridIndex, IslandId>? BuildingMovedEvent;

    /// <summary>Every tile that is not a road, in order of addition.</summary>
    public IReadOnlyList<GridTile> Buildings => _buildings;

    public IReadOnlyList<Road> Roads => _roads;

    public IslandSetup IslandSetup { get; }

    public IsometricGrid IsometricGrid { get; }

    public WeatherManager WeatherManager { get; }

    /// <summary>Which kinds of car, boat and pedestrian the island's buildings have unlocked.</summary>
    public WalkerManager WalkerManager { get; }

    public RoadAgentManager RoadAgentManager { get; }

    public bool IsActive { get; private set; }

    public IslandId IslandId => IslandSetup.IslandId;

    public GridIndex FirstExpansionCenterGridIndex => IslandSetup.FirstExpansionCenter;

    public void SetActive(bool active)
    {
        // Tiles hear only of a real change, and roads are not told. Track does not pass the
        // current state on to a tile that is added later.
        if (IsActive != active)
        {
            IsActive = active;
            _buildings.ForEach(tile => tile.SetActive(active));
        }
    }

    public GridTile? GetBuilding(string uniqueIdentifier) => _buildings.Find(tile => tile.UniqueIdentifier == uniqueIdentifier);

    /// <summary>
    /// Looks at Building tiles only, whereas the count by base key below takes in every tile that
    /// is not a road.
    /// </summary>
    public bool HasBuilding(BuildingProperties properties) => BuildingExists<Building>(building => building.BaseKey == properties.BaseKey);

    public bool BuildingExists<T>(Func<T, bool>? predicate = null) => Matching(predicate).Any();

    public T? FindBuilding<T>(Func<T, bool>? predicate = null) => Matching(predicate).FirstOrDefault();

    /// <summary>
    /// Copies the matches into a new list, so a caller may add or remove tiles while walking
    /// through the result.
    /// </summary>
    public List<T> FindBuildings<T>(Func<T, bool>? predicate = null) => [.. Matching(predicate)];

    public int GetTotalBuildingCount(Func<Building, bool>? predicate = null) => Matching(predicate).Count();

    public int GetTotalBuildingCount(string baseKey) => _buildings.Count(tile => tile.BaseKey == baseKey);

    public int GetTotalBuildingCount(BuildingRarity rarity) =>
        GetTotalBuildingCount(building => building.BuildingProperties.BuildingRarity == rarity);

    public bool IsWithinBounds(GridArea area) => IsometricGrid.IsWithinBounds(area);

    public virtual bool IsOpenArea(GridArea area, SurfaceType surfaceType, IGridObject? ignoreObject = null) =>
        IsometricGrid.IsOpenArea(area, surfaceType, ignoreObject);

    /// <summary>
    /// Null when the cell is empty and also when something other than a road stands there.
    /// </summary>
    public Road? GetRoad(GridIndex index) => IsometricGrid.FindGridObject(index) as Road;

    public abstract RoadPreview? GetPreviewRoad(GridIndex index);

    /// <summary>The shape follows the road builder's previews; the neighbour kinds, which traffic uses, follow only placed roads.</summary>
    public RoadTile CalculateRoadTile(Road road)
    {
        // Look sets bits in this captured variable as a side effect, so all four sides must be
        // looked at before it is passed on. The constructor takes the sides as NE, SW, SE, NW,
        // which differs from the order of the calls.
        var connections = Direction.None;
        var ne = Look(Direction.NE);
        var se = Look(Direction.SE);
        var sw = Look(Direction.SW);
        var nw = Look(Direction.NW);
        return new RoadTile(ne, sw, se, nw, connections);

        RoadType Look(Direction side)
        {
            var cell = road.Area.Index.GetNeighbour(side);
            var placed = GetRoad(cell)?.RoadType ?? RoadType.None;
            // A preview's type replaces that of the placed road on the same cell; the placed type
            // counts only where there is no preview. A side connects when the resulting type
            // passes the test against this road's interaction mask.
            if ((GetPreviewRoad(cell)?.RoadType ?? placed).Contains(road.InteractionMask))
            {
                connections |= side;
            }

            // Returns the placed type even if a preview decided the connection. A neighbour that
            // exists only as a matching preview therefore sets its direction bit while its kind
            // stays None.
            return placed;
        }
    }

    /// <summary>
    /// Raises no event, so tiles can be loaded without being announced.
    /// </summary>
    protected void Track(GridTile tile)
    {
        if (tile is Road road)
        {
            _roads.Add(road);
        }
        else
        {
            _buildings.Add(tile);
        }
    }

    protected void Untrack(GridTile tile)
    {
        if (tile is Road road)
        {
            // The tile leaves its list before the event, so listeners that query the island no
            // longer find it there. Tiles that are neither roads nor buildings go without an
            // event.
            _roads.Remove(road);
            RoadRemovedEvent?.Invoke(road, IslandId);
            return;
        }

        _buildings.Remove(tile);
        if (tile is Building building)
        {
            BuildingRemovedEvent?.Invoke(building, IslandId);
        }
    }

    protected void FireRoadAddedEvent(Road road) => RoadAddedEvent?.Invoke(road, IslandId);

    protected void FireRoadsAppliedEvent(int added, int removed) => RoadsAppliedEvent?.Invoke(added, removed);

    protected void FireBuildingAddedEvent(Building building) => BuildingAddedEvent?.Invoke(building, IslandId);

    protected void FireBuildingMovedEvent(Building building, GridIndex from) => BuildingMovedEvent?.Invoke(building, from, IslandId);

    /// <summary>
    /// Evaluated lazily over the live list, so tiles must not be added or removed while a result is
    /// being enumerated. Roads are kept in the other list and never match, even when asked for by
    /// type; a null predicate accepts every tile of the type.
    /// </summary>
    private IEnumerable<T> Matching<T>(Func<T, bool>? predicate) => _buildings.OfType<T>().Where(tile => predicate?.Invoke(tile) ?? true);
}
