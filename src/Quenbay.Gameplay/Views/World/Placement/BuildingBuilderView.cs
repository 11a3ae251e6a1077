/*
 * Turns the building builder's events into what the player sees during a placement. A start
 * creates a preview view, may move the camera to it and then raises BuildingStartedEvent for
 * listeners such as the confirm popup. A stop, a finish or a merge each takes the preview out of
 * BuildingPreviewView and ends it in its own way: cancelled, placed as a building, or cancelled
 * after the merge animation. As an island pointer handler it also claims pointer events while the
 * builder is active and reports clicks on buildings that the preview can merge with.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>Shows the building builder's work: the preview of what is placed, the camera on it, and the merge of two buildings.</summary>
public sealed class BuildingBuilderView : Component, IIslandPointerHandler
{
    private const float ScrollSeconds = 0.6f;

    private readonly InputDisableRequest _inputAndOverlayDisableRequest =
        new(InputDisableRequestSource.BuildingMerger, InputHandlerFlags.IslandInput | InputHandlerFlags.IslandOverlay);

    private readonly InputDisableRequest _allInputDisableRequest = new(InputDisableRequestSource.BuildingMerger, InputHandlerFlags.Island);

    private BuildingBuilder? _buildingBuilder;
    private IslandGroupView _islandGroupView = null!;
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    private GridObjectViewDependencies _gridObjectViewDependencies = null!;
    private IslandInput? _islandInput;
    private bool _cameraInputDisabled;
    /// <summary>
    /// Held from the start of a merge until its animation ends, because the animation's event
    /// brings no arguments.
    /// </summary>
    private Action? _mergeCallback;

    public delegate void BuildingStartedEventHandler(BuildingPreviewView buildingPreview);

    public delegate void BuildingCancelledEventHandler(BuildingPreview? buildingPreview);

    public delegate void BuildingClickedEventHandler(BuildingView buildingView);

    public event BuildingStartedEventHandler? BuildingStartedEvent;

    public event BuildingCancelledEventHandler? BuildingCancelledEvent;

    public event BuildingClickedEventHandler? BuildingClickedEvent;

    /// <summary>
    /// Set from the start of a placement until it stops, finishes or has merged; null means that
    /// there is no preview to act on.
    /// </summary>
    public BuildingPreviewView? BuildingPreviewView { get; private set; }

    public IslandGroupCameraOperatorView CameraOperatorView { get; private set; } = null!;

    /// <summary>The player is dragging the preview; the camera scrolls while it is near the screen's edge.</summary>
    public bool IsDraggingPreview => BuildingPreviewView is { IsDragging: true } preview && preview.IsAlive();

    public InputDisableRequest ActiveInputDisableRequest => _cameraInputDisabled ? _allInputDisableRequest : _inputAndOverlayDisableRequest;

    public IslandPointerHandlerPriority Priority => IslandPointerHandlerPriority.BuildingMerger;

    /// <summary>
    /// Lets this handler keep receiving pointer events during a placement, when it has itself asked
    /// for island input to be disabled.
    /// </summary>
    public bool AllowWhileBlocked => IsActive;

    private bool IsActive => _buildingBuilder?.IsActive == true;

    public void Initialize(
        BuildingBuilder buildingBuilder, IslandGroupView islandGroupView, IslandGroupCameraOperatorView cameraOperatorView,
        InputDisableRequestHandler inputDisableRequestHandler, GridObjectViewDependencies gridObjectViewDependencies, IslandInput islandInput)
    {
        (_buildingBuilder, _islandGroupView, CameraOperatorView) = (buildingBuilder, islandGroupView, cameraOperatorView);
        (_inputDisableRequestHandler, _gridObjectViewDependencies, _islandInput) = (inputDisableRequestHandler, gridObjectViewDependencies, islandInput);
        buildingBuilder.StartBuildingEvent += OnStartBuilding;
        buildingBuilder.StopBuildingEvent += OnStopBuilding;
        buildingBuilder.FinishBuildingEvent += OnFinishBuilding;
        buildingBuilder.StartMergingEvent += OnStartMerging;
        // From here on the view receives pointer events; OnDestroy unregisters it along with the
        // four builder handlers.
        islandInput.RegisterPointerHandler(this);
    }

    public bool HandlePointerClick(PointerEventData eventData)
    {
        // Both are checked because the preview can already be gone while the builder is still
        // active.
        if (!IsActive || BuildingPreviewView is not { } preview)
        {
            return false;
        }

        foreach (var islandView in _islandGroupView.IslandViews)
        {
            // The world position is tried on each island's grid in turn. Only a building in the
            // preview's own list of merge partners counts; a click on anything else returns false
            // and raises no event.
            if (islandView.IsometricGridView.FindGridObjectViewFromWorldSpace(eventData.CurrentRaycast.WorldPosition) is BuildingView view &&
                preview.MergableBuildingViews.Contains(view))
            {
                BuildingClickedEvent?.Invoke(view);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns true during a placement, and so do the up and drag handlers, whereas a click is
    /// claimed only when it hits a merge partner.
    /// </summary>
    public bool HandlePointerDown(PointerEventData eventData) => IsActive;

    public bool HandlePointerUp(PointerEventData eventData) => IsActive;

    public bool HandleDrag(PointerEventData eventData) => IsActive;

    protected override void OnDestroy()
    {
        if (_buildingBuilder is { } builder)
        {
            builder.StartBuildingEvent -= OnStartBuilding;
            builder.StopBuildingEvent -= OnStopBuilding;
            builder.FinishBuildingEvent -= OnFinishBuilding;
            builder.StartMergingEvent -= OnStartMerging;
        }

        _islandInput?.UnregisterPointerHandler(this);
        _inputDisableRequestHandler?.RequestEnableInput(ActiveInputDisableRequest);
    }

    private void OnStartBuilding(Building? building, bool disableCameraInput, BuildingPreview preview, bool moveCameraToTarget)
    {
        _inputDisableRequestHandler?.RequestDisableInput(ActiveInputDisableRequest);
        List<BuildingView> mergeable = [];
        foreach (var candidate in preview.MergableBuildings)
        {
            // A candidate without a building view in this island group is left out, so the list
            // can be shorter than the preview's own.
            if (_islandGroupView.GetGridObjectView(candidate) is BuildingView view)
            {
                mergeable.Add(view);
            }
        }

        // Lowest level first: levels 3, 1 and 2 become 1, 2 and 3. The sort is not stable, so
        // buildings of equal level have no fixed order.
        mergeable.Sort((a, b) => a.Building.CurrentLevel.CompareTo(b.Building.CurrentLevel));
        var previewView = BuildingPreviewView.Template.Instantiate(_islandGroupView.Transform);
        BuildingPreviewView = previewView;
        // Must come before BuildingStartedEvent, whose listeners read the preview and its merge
        // partners from the view.
        previewView.Initialize(preview, _islandGroupView, _gridObjectViewDependencies, mergeable);
        _cameraInputDisabled = disableCameraInput;
        // Zooming is tried first, and scrolling is the fallback when TryZoomToObject returns
        // false. Without moveCameraToTarget neither is called.
        if (moveCameraToTarget && !CameraOperatorView.TryZoomToObject(previewView.Owner))
        {
            CameraOperatorView.ScrollTo(previewView.Owner, yOffset: 0, ScrollSeconds, stopQueuedAnimations: false);
        }

        BuildingStartedEvent?.Invoke(previewView);
    }

    private void OnStopBuilding(BuildingPreview? preview)
    {
        // After a finish or a merge the property is already null, so a stop that follows cancels
        // nothing and raises no cancelled event.
        if (BuildingPreviewView is { } previewView)
        {
            BuildingPreviewView = null;
            previewView.CancelPreview(instant: false);
            BuildingCancelledEvent?.Invoke(preview);
        }

        _inputDisableRequestHandler?.RequestEnableInput(ActiveInputDisableRequest);
    }

    private void OnFinishBuilding(Building? building)
    {
        // A null building means there is nothing to place, so the preview stays as it is.
        if (building is null)
        {
            return;
        }

        if (BuildingPreviewView is { } previewView)
        {
            // Cleared before the view is told to place the building, so from here on no other
            // handler treats it as the current preview.
            BuildingPreviewView = null;
            previewView.PlaceBuilding(building);
        }

        _inputDisableRequestHandler?.RequestEnableInput(ActiveInputDisableRequest);
    }

    private void OnStartMerging(Building remaining, Building removed, Action successCallback)
    {
        _mergeCallback = successCallback;
        // With no preview there is nothing to animate, so the merge completes at once and its
        // callback still runs.
        if (BuildingPreviewView is not { } previewView)
        {
            OnMergeAnimationFinished();
            return;
        }

        previewView.MergeAnimationFinishedEvent += OnMergeAnimationFinished;
        // The level and the flip of the removed building are passed as values, next to the
        // building that remains.
        previewView.PlayMergeAnimation(removed.CurrentLevel, removed.IsFlipped, remaining);
    }

    private void OnMergeAnimationFinished()
    {
        // The view is kept in a local because the property is cleared first, while its preview is
        // still needed for the cancelled event.
        var previewView = BuildingPreviewView;
        BuildingPreviewView = null;
        var preview = previewView?.BuildingPreview;
        if (previewView is not null)
        {
            // The handler is added anew for each merge, so it is taken off before the view goes
            // away.
            previewView.MergeAnimationFinishedEvent -= OnMergeAnimationFinished;
            previewView.CancelPreview(instant: true);
        }

        _inputDisableRequestHandler?.RequestEnableInput(ActiveInputDisableRequest);
        BuildingCancelledEvent?.Invoke(preview);
        // The field is emptied before the call, so the callback runs once per merge and may itself
        // start another merge without its new callback being wiped.
        var callback = _mergeCallback;
        _mergeCallback = null;
        callback?.Invoke();
    }
}
