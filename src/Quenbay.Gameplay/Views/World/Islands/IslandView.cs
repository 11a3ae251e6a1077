/*
 * Assembles a playable island from its grid, roads, expansions, clouds, lock and weather, and
 * keeps its distant snapshot up to date. Initialize weaves the two steps of the base class around
 * the set-up of the grid view, then attaches the parts that need both. From then on, changes to
 * grid objects only mark the snapshot as stale. UpdateSnapshot, called through Graphics.Preparing,
 * does the redrawing when the snapshot is on screen, so many changes in between cost a single
 * redraw.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Views.World.Backgrounds;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Clouds;
using Quenbay.Gameplay.Views.World.Expansions;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Roads;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.Views.World.Weather;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Islands;

/// <summary>A playable island with its blocks, clouds and lock, and the snapshot that stands in for it from afar.</summary>
public sealed class IslandView : BaseIslandView
{
    /// <summary>
    /// Starts true, so the first time the snapshot comes on screen it is drawn even if nothing has
    /// changed.
    /// </summary>
    private bool _isSnapshotStale = true;

    public static Template<IslandView> Template { get; } = new(() => new SceneObject(nameof(IslandView), active: false).Add<IslandView>());

    public IslandRoadBuilderView IslandRoadBuilderView { get; private set; } = null!;

    /// <summary>Null on an island without weather.</summary>
    public WeatherManagerView? WeatherManagerView { get; private set; }

    public void Initialize(
        Island island,
        BuildingBuilder buildingBuilder,
        OverlayManager overlayManager,
        IslandInput islandInput,
        IslandGroupCameraOperatorView cameraOperatorView,
        GridObjectViewDependencies gridObjectViewDependencies,
        TutorialInputChecker tutorialInputChecker)
    {
        // The order of these four lines matters. The base needs the grid view in order to place
        // it, the grid view must find the island's bounds and visibility grid ready when it makes
        // its objects, and the road agents of the last step are drawn on a grid that is already
        // set up.
        var gridView = AddChild<IslandIsometricGridView>(Transform);
        Initialize(island, gridView);
        gridView.Initialize(island, this, islandInput, gridObjectViewDependencies);
        Initialize(overlayManager);

        // The parts from here on read Island, GridOverlay or the grid view, so they cannot move
        // above the two base steps.
        Owner.Add<IslandZoomClickHandler>().Initialize(this, cameraOperatorView, tutorialInputChecker);
        Owner.Add<GridColorManager>().Initialize(gridView, buildingBuilder, island.ExpansionManager, GridOverlay);
        AddChild<ExpansionManagerView>(gridView.Transform).Initialize(island.ExpansionManager, gridView, islandInput);
        AddChild<IslandCloudManagerView>(gridView.Transform).Initialize(island.IslandCloudManager);
        IslandRoadBuilderView = AddChild<IslandRoadBuilderView>(gridView.Transform);
        IslandRoadBuilderView.Initialize(island.IslandRoadBuilder, this);
        Owner.Add<IslandLockView>().Initialize(this, cameraOperatorView, overlayManager);
        // Create may return null, and the island then simply goes without weather.
        WeatherManagerView = WeatherManagerView.Create(island.IslandSetup.Weather, Transform, island.IslandSetup.IslandBounds);
        WeatherManagerView?.Initialize(island.WeatherManager);

        // Subscribed after the grid view's own Initialize, so objects it makes there raise nothing
        // here; the flag is true from the start and covers them.
        gridView.GridObjectViewAddedEvent += OnLookChanged;
        gridView.GridObjectViewMovedEvent += OnLookChanged;
        gridView.GridObjectViewRemovedEvent += OnLookChanged;
        gridView.GridObjectViewChangedEvent += OnLookChanged;
        Graphics.Preparing += UpdateSnapshot;
    }

    protected override void OnDestroy()
    {
        // Without this, Graphics would go on calling a view that has been destroyed.
        Graphics.Preparing -= UpdateSnapshot;
        // The grid view is null if the object is destroyed before Initialize, hence the null
        // checks.
        IsometricGridView?.GridObjectViewAddedEvent -= OnLookChanged;
        IsometricGridView?.GridObjectViewMovedEvent -= OnLookChanged;
        IsometricGridView?.GridObjectViewRemovedEvent -= OnLookChanged;
        IsometricGridView?.GridObjectViewChangedEvent -= OnLookChanged;
    }

    private void OnLookChanged(GridObjectView view) => _isSnapshotStale = true;

    // A snapshot costs a frame's worth of drawing, so it waits until it is about to be seen: building on an island takes none.
    private void UpdateSnapshot()
    {
        // While any of these conditions fails the flag stays set, so the redraw is put off to a
        // later call and not lost.
        if (_isSnapshotStale && BackgroundLoader.IslandSnapshotView.IsOnScreen && IslandSnapshotCreator.IsAvailable)
        {
            // Cleared before the drawing, so that a change reported during it marks the snapshot
            // stale again.
            _isSnapshotStale = false;
            IslandSnapshotCreator.Instance?.UpdateSnapshot(this, BackgroundLoader.IslandSnapshotView);
        }
    }
}
