/*
 * Connects one group of islands to the services its views share, and answers which island or grid
 * object view belongs to a model object or a position. The shared objects already exist when
 * Initialize runs, since the template made them; it initializes them first and then creates one
 * IslandView per island in the model. The lookups walk the resulting list in the model's order and
 * return the first match, or null. Before Initialize the list is empty, so they find nothing.
 */
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Cinematics;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.Views.World.Roads;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Islands;

/// <summary>The islands of one world map, with the camera, the input, the overlays and the builders that they share.</summary>
public sealed partial class IslandGroupView : Component
{
    /// <summary>
    /// Keeps the order of the model's islands, which decides the winner when more than one view
    /// matches a lookup.
    /// </summary>
    private readonly List<IslandView> _islandViews = [];

    public OverlayManager OverlayManager { get; private set; } = null!;

    public IslandInput IslandInput { get; private set; } = null!;

    public IslandGroupCameraOperatorView CameraOperatorView { get; private set; } = null!;

    public IslandCinematicView IslandCinematicView { get; private set; } = null!;

    public BuildingBuilderView BuildingBuilderView { get; private set; } = null!;

    public RoadBuilderView RoadBuilderView { get; private set; } = null!;

    public IReadOnlyList<IslandView> IslandViews => _islandViews;

    public void Initialize(IslandGroup islandGroup, IslandViewDependencies dependencies)
    {
        var inputHandler = dependencies.InputDisableRequestHandler;
        OverlayManager.Initialize(inputHandler, InputHandlerFlags.IslandOverlay);
        IslandInput.Initialize(inputHandler);
        // The camera operator gets this group while IslandViews is still empty, so its Initialize
        // cannot find any island through it. The same holds for BuildingBuilderView below.
        CameraOperatorView.Initialize(islandGroup.CameraOperator, dependencies.IslandsManager, this, inputHandler);
        // One bundle serves the building builder and every island view, so they work with the same
        // overlay manager and the same builder.
        var viewDependencies = new GridObjectViewDependencies(
            dependencies.VIPGameManager, OverlayManager, dependencies.GameState, dependencies.RoutineRunner,
            dependencies.CurrencyConversionManager, dependencies.EventQuerier, islandGroup.BuildingBuilder, dependencies.PopupManager);
        IslandCinematicView.Initialize(islandGroup.IslandCinematic, dependencies.CinematicHUD, dependencies.HUDRegionUpdater, inputHandler);
        BuildingBuilderView.Initialize(islandGroup.BuildingBuilder, this, CameraOperatorView, inputHandler, viewDependencies, IslandInput);

        foreach (var island in islandGroup.Islands)
        {
            var islandView = IslandView.Template.Instantiate(Transform);
            islandView.Initialize(
                island, islandGroup.BuildingBuilder, OverlayManager, IslandInput, CameraOperatorView, viewDependencies,
                dependencies.TutorialInputChecker);
            // Added only once it is initialized, so that the lookups do not return a view whose
            // Island or bounds are still null.
            _islandViews.Add(islandView);
        }

        // Comes after the loop, so the group it receives already lists its islands.
        RoadBuilderView.Initialize(islandGroup.RoadBuilder, this, inputHandler);
    }

    // Both are asked every frame while a lesson's balloon keeps clear of what they find, so they make no closures.
    public GridObjectView? GetGridObjectView(IGridObject? gridObject)
    {
        // Each grid view is asked in turn, and the first that knows the object ends the search.
        foreach (var islandView in _islandViews)
        {
            if (islandView.IsometricGridView.GetGridObjectView(gridObject) is { } view)
            {
                return view;
            }
        }

        return null;
    }

    public IslandView? GetIslandView(IslandId islandId)
    {
        foreach (var islandView in _islandViews)
        {
            if (islandView.Island.IslandId == islandId)
            {
                return islandView;
            }
        }

        return null;
    }

    /// <summary>
    /// Where the bounds of two islands overlap, the one earlier in the list is returned. Open sea
    /// between the islands gives null.
    /// </summary>
    public IslandView? WorldPositionToIslandView(Vector3 worldPosition)
    {
        foreach (var islandView in _islandViews)
        {
            if (islandView.ContainsWorldPosition(worldPosition))
            {
                return islandView;
            }
        }

        return null;
    }

    /// <summary>
    /// An island that contains the position wins even if the centre of another is nearer. Otherwise
    /// the nearest centre decides, and squared distances are enough for that: 3 and 4 become 9 and
    /// 16, in the same order. The result is null only when there are no islands.
    /// </summary>
    public IslandView? GetClosestIslandView(Vector3 worldPosition) =>
        WorldPositionToIslandView(worldPosition)
        ?? _islandViews.MinBy(islandView => Vector3.DistanceSquared(islandView.BoundsCenterWorldPosition, worldPosition));
}
