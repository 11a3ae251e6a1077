/*
 * Mirrors an island's grid as a dictionary from grid object to view. Initialize creates views for
 * the buildings and roads already there, then follows the grid's added and removed events and the
 * island's moved event, passing each on as an event that carries the view. Pointer events go the
 * other way: the touched world position is turned into a grid point, the object there is looked
 * up, and its view receives the event if it implements the matching interface. Subclasses decide
 * only how a building's view is made. TilesHidden is static and therefore shared by all grid
 * views.
 */
using Quenbay.Engine.Input;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Roads;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>Keeps one view for each object on an island's grid and hands it the touches on its cells.</summary>
public abstract partial class IsometricGridView : Component, IIslandPointerHandler
{
    private static bool _tilesHidden;

    private readonly OrderedDictionary<IGridObject, GridObjectView> _gridObjectViews = [];
    private BaseIsland? _baseIsland;
    private BaseIslandView _baseIslandView = null!;
    private IslandInput? _islandInput;
    private GridObjectViewDependencies _gridObjectViewDependencies = null!;

    /// <summary>
    /// Static state outlives any one island, so a reset has to clear the switch and its subscribers
    /// by hand. It writes the field directly, so no change event is raised.
    /// </summary>
    static IsometricGridView() => ProcessState.OnReset(() => (_tilesHidden, TilesHiddenChangedEvent) = (false, null));

    public static event Action<bool>? TilesHiddenChangedEvent;

    public event Action<GridObjectView>? GridObjectViewAddedEvent;

    public event Action<GridObjectView>? GridObjectViewRemovedEvent;

    public event Action<GridObjectView>? GridObjectViewMovedEvent;

    public event Action<GridObjectView>? GridObjectViewChangedEvent;

    /// <summary>The game-wide switch that takes the buildings out of the way to show the ground.</summary>
    public static bool TilesHidden
    {
        get => _tilesHidden;
        set
        {
            // Setting the value it already has raises no event, which spares listeners a needless
            // full update.
            if (_tilesHidden != value)
            {
                _tilesHidden = value;
                TilesHiddenChangedEvent?.Invoke(value);
            }
        }
    }

    public IsometricGrid IsometricGrid { get; private set; } = null!;

    /// <summary>What the views of this grid's objects are made with.</summary>
    public GridObjectViewDependencies GridObjectViewDependencies => _gridObjectViewDependencies;

    public IslandPointerHandlerPriority Priority => IslandPointerHandlerPriority.IslandIsometricGrid;

    public bool AllowWhileBlocked => false;

    public void Initialize(
        BaseIsland baseIsland, BaseIslandView baseIslandView, IslandInput islandInput, GridObjectViewDependencies gridObjectViewDependencies)
    {
        _baseIsland = baseIsland;
        _baseIslandView = baseIslandView;
        _islandInput = islandInput;
        _gridObjectViewDependencies = gridObjectViewDependencies;
        IsometricGrid = baseIsland.IsometricGrid;
        // Existing tiles pass through the same method as later ones, buildings before roads.
        // CreateView uses the fields set above, so they must be assigned first; subscribers that
        // attach after Initialize get no added event for these tiles.
        GridTile[] tiles = [.. baseIsland.Buildings, .. baseIsland.Roads];
        foreach (var tile in tiles)
        {
            OnGridObjectAdded(tile);
        }

        IsometricGrid.GridObjectAddedEvent += OnGridObjectAdded;
        IsometricGrid.GridObjectRemovedEvent += OnGridObjectRemoved;
        baseIsland.BuildingMovedEvent += OnBuildingMoved;
        islandInput.RegisterPointerHandler(this);
    }

    public GridObjectView? GetGridObjectView(IGridObject? gridObject) => gridObject is null ? null : _gridObjectViews.GetValueOrDefault(gridObject);

    public IGridObject? FindGridObject(GridPoint point) => IsometricGrid.FindGridObject(point);

    /// <summary>
    /// With the grid at the world origin, a touch at (0, -25) gives point (0.5, 0.5), the middle of
    /// cell (0, 0). The result is null when no object stands there.
    /// </summary>
    public GridObjectView? FindGridObjectViewFromWorldSpace(Vector3 worldPosition) =>
        GetGridObjectView(FindGridObject(WorldPositionToGridPoint(worldPosition)));

    /// <summary>
    /// The type filter runs first, so the predicate sees only views of type T; without a predicate
    /// all of those are returned. The list is a new one, so views may be added or removed while a
    /// caller walks through it.
    /// </summary>
    public List<T> FindGridObjectViews<T>(Func<T, bool>? predicate = null) =>
        [.. _gridObjectViews.Values.OfType<T>().Where(view => predicate?.Invoke(view) ?? true)];

    /// <summary>
    /// Hiding an object without a view logs an error, while showing one is silently ignored.
    /// </summary>
    public void HideGridObject(IGridObject gridObject) => RequireView(gridObject)?.SetHidden(true);

    public void ShowGridObject(IGridObject gridObject) => GetGridObjectView(gridObject)?.SetHidden(false);

    /// <summary>Views call this when their look has changed.</summary>
    public void OnViewChanged(GridObjectView view) => GridObjectViewChangedEvent?.Invoke(view);

    public bool HandlePointerClick(PointerEventData eventData) =>
        Forward<IPointerClickHandler>(eventData, static (view, data) => view.OnPointerClick(data));

    public bool HandlePointerDown(PointerEventData eventData) =>
        Forward<IPointerDownHandler>(eventData, static (view, data) => view.OnPointerDown(data));

    public bool HandlePointerUp(PointerEventData eventData) => Forward<IPointerUpHandler>(eventData, static (view, data) => view.OnPointerUp(data));

    public bool HandleDrag(PointerEventData eventData) => Forward<IDragHandler>(eventData, static (view, data) => view.OnDrag(data));

    protected abstract GridObjectView CreateBuildingView(GridTile building);

    /// <summary>
    /// The view is initialized before OnGridObjectAdded stores it, so GetGridObjectView does not
    /// find it yet during its own Initialize.
    /// </summary>
    protected GridObjectView CreateView<TView>(Template<TView> template, GridTile tile)
        where TView : GridObjectView
    {
        var view = template.Instantiate(Transform);
        view.Initialize(tile, _gridObjectViewDependencies, _baseIslandView);
        return view;
    }

    protected override void OnDestroy()
    {
        _baseIsland?.BuildingMovedEvent -= OnBuildingMoved;
        _baseIsland?.IsometricGrid.GridObjectAddedEvent -= OnGridObjectAdded;
        _baseIsland?.IsometricGrid.GridObjectRemovedEvent -= OnGridObjectRemoved;
        _islandInput?.UnregisterPointerHandler(this);
    }

    private bool Forward<THandler>(PointerEventData eventData, Action<THandler, PointerEventData> send)
    {
        // The view must be active, enabled and implement THandler. The handler methods return
        // nothing, so true means that a view received the event, not that it did something with
        // it.
        if (FindGridObjectViewFromWorldSpace(eventData.CurrentRaycast.WorldPosition) is { IsActiveAndEnabled: true } and THandler handler)
        {
            send(handler, eventData);
            return true;
        }

        return false;
    }

    private GridObjectView? RequireView(IGridObject gridObject)
    {
        var view = GetGridObjectView(gridObject);
        if (view is null)
        {
            Log.Error($"GridObject {gridObject} has no View!");
        }

        return view;
    }

    private void OnGridObjectAdded(IGridObject gridObject)
    {
        if (gridObject is not GridTile tile)
        {
            Log.Error("Unexpected IGridObject implementation encountered");
        }
        else if (_gridObjectViews.ContainsKey(tile))
        {
            // A duplicate is logged and dropped, so the first view stays the only one for its
            // tile.
            Log.Error($"GridObject {tile} was already added!");
        }
        else
        {
            var view = tile is Road ? CreateView(RoadView.Template, tile) : CreateBuildingView(tile);
            _gridObjectViews.Add(tile, view);
            GridObjectViewAddedEvent?.Invoke(view);
        }
    }

    private void OnGridObjectRemoved(IGridObject gridObject)
    {
        if (RequireView(gridObject) is { } view)
        {
            // The entry goes first, so by the time listeners get the event GetGridObjectView no
            // longer finds the view. NotifyRemoved has then already run, and by default it
            // destroys the view's owner, so listeners should use the view only to identify it.
            _gridObjectViews.Remove(gridObject);
            view.NotifyRemoved();
            GridObjectViewRemovedEvent?.Invoke(view);
        }
    }

    private void OnBuildingMoved(Building building, GridIndex oldIndex, IslandId islandId)
    {
        if (RequireView(building) is { } view)
        {
            // The view repositions itself through the object's own MovedEvent. What remains here
            // is to undo a HideGridObject made before the move and to tell listeners.
            view.SetHidden(false);
            GridObjectViewMovedEvent?.Invoke(view);
        }
    }
}
