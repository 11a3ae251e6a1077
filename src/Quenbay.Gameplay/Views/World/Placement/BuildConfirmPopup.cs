/*
 * Runs one placement from opening to closing and mirrors its state in a bar of buttons. Initialize
 * must come before Open, because it finds the feature flags and the island views. Open fills in
 * the bar, subscribes to the building builder and only then starts a move or a new build. The
 * builder view answers with BuildingStartedEvent, after which the preview's moves and island
 * changes decide which buttons show. The buttons call the builder, whose StopBuildingEvent closes
 * the popup; merge and cancel also close it themselves. Closed undoes what the placement set up,
 * so the popup can be opened again.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>
/// Stays on screen for a whole placement: opening it starts one, its buttons confirm, merge, flip or cancel, and closing it ends it.
/// </summary>
public sealed partial class BuildConfirmPopup : Popup
{
    private const float ScrollSeconds = 0.6f;

    /// <summary>
    /// Filled when a preview starts; Closed unsubscribes from the icons, destroys them and empties
    /// the list.
    /// </summary>
    private readonly List<OffscreenMergeableBuildingIcon> _offscreenIcons = [];
    private FeatureFlagProperties _featureFlagProperties = null!;
    private IslandsManagerView? _islandsManagerView;
    private IslandGroupCameraOperatorView? _islandCameraOperatorView;
    private BuildingBuilderView? _buildingBuilderView;
    private BuildingBuilder? _buildingBuilder;
    private BuildingBuilderRequest? _buildingBuilderRequest;
    private BuildConfirmPopupRequest? _request;
    /// <summary>
    /// Worked out once in Open and read again on every move of the preview, since the request's
    /// price and duration decide it and not the preview's position.
    /// </summary>
    private bool _canInstantBuild;
    private BuildingPreviewView? _buildingPreviewView;
    /// <summary>
    /// Remembered apart from the preview view so that its IslandChangedEvent can be detached when
    /// another preview, or none, takes its place.
    /// </summary>
    private BuildingPreview? _followedPreview;
    /// <summary>
    /// Whether the tiles were already hidden when the popup opened, in which case closing leaves
    /// them hidden.
    /// </summary>
    private bool _tileHiddenOnOpen;

    public override string AnalyticsScreenName => ScreenView.BuildConfirm;

    /// <summary>Where the merge tutorial points.</summary>
    public RectTransform MergeButtonMask => _mergeButtonMask;

    /// <summary>The bar of buttons at the foot of the screen, which the merge tutorial's words leave in view.</summary>
    public RectTransform ButtonBar => _buttonBar;

    public IReadOnlyList<OffscreenMergeableBuildingIcon> OffscreenIcons => _offscreenIcons;

    public override void Initialize(Model model, PopupViewModel popupViewModel)
    {
        base.Initialize(model, popupViewModel);
        _featureFlagProperties = model.Game!.Properties.FeatureFlagProperties;
        _islandsManagerView = popupViewModel.IslandsManagerView;
        // The event reports only later changes of island group, so a group that is already there
        // is taken over by hand.
        if (_islandsManagerView is not null)
        {
            _islandsManagerView.IslandGroupChangedEvent += OnIslandGroupChanged;
            if (_islandsManagerView.CurrentIslandGroupView is { } groupView)
            {
                OnIslandGroupChanged(groupView);
            }
        }
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _request = (BuildConfirmPopupRequest)request;
        (_buildingBuilderRequest, _buildingBuilder) = (_request.BuildingBuilderRequest, _request.BuildingBuilder);
        // Covers the case where no island group existed yet when Initialize ran.
        if (_buildingBuilderView is null && _islandsManagerView?.CurrentIslandGroupView is { } groupView)
        {
            OnIslandGroupChanged(groupView);
        }

        // Has to be read before the placement starts, or tiles hidden by the placement would count
        // as hidden beforehand.
        _tileHiddenOnOpen = IsometricGridView.TilesHidden;
        if (_buildingBuilderView is not null)
        {
            _buildConfirmCameraController.Initialize(_buildingBuilderView);
        }

        _cancelButtonRoot.SetActive(true);
        _flipButtonRoot.SetActive(true);
        _timedConfirmButtonRoot.SetActive(true);

        var instantFeature = _featureFlagProperties.InstantBuildButtonEnabled;
        var duration = _buildingBuilderRequest.DurationSeconds;
        // The time is shown only while the instant build feature is on and there is a time to
        // wait.
        _timedConfirmDurationText.Owner.SetActive(instantFeature && duration > 0);
        _timedConfirmDurationText.LocalizedString = Localization.TimeSpan(TimeSpan.FromSeconds(duration), hideSecondPartWhenZero: true);
        // The price of one crane appears only for a request that carries no existing building.
        _timedConfirmCurrencyView.Owner.SetActive(instantFeature && _buildingBuilderRequest.Building is null);
        _timedConfirmCurrencyView.Initialize(CurrencyType.Crane, 1);

        // Instant building needs the feature, a wait to skip and a valid price. With a duration of
        // 0 the button stays hidden even if a price is set.
        _canInstantBuild = instantFeature && duration > 0 && _buildingBuilderRequest.InstantPrice.IsValid;
        _instantConfirmButtonRoot.SetActive(_canInstantBuild);
        if (_canInstantBuild)
        {
            _instantConfirmCurrencyView.Initialize(_buildingBuilderRequest.InstantPrice);
        }

        // Merging depends on what the preview overlaps, so the button waits for OnPreviewMoved to
        // show it.
        _mergeButtonRoot.SetActive(false);
        _mergeButtonRarityIcon.Sprite = RaritySpriteAssetCollection.Of(_buildingBuilderRequest.BuildingProperties.BuildingRarity).UISprite;
        SetButtonsInteractable(true);

        // Subscribed before the builder starts, so that events raised during the start are not
        // missed. Closed removes both handlers, which keeps a reopened popup from handling each
        // event twice.
        _buildingBuilder.StopBuildingEvent += OnStopBuilding;
        _buildingBuilder.PreviewMovedEvent += OnPreviewMoved;
        // A move is told by the type of its request and needs no hint; a new building starts only
        // if FindHint names an island.
        if (_buildingBuilderRequest is MoveBuildingBuilderRequest move)
        {
            _buildingBuilder.StartMoving(move, _request.MoveCameraToTarget);
        }
        else if (FindHint(_buildingBuilderRequest) is ({ } island, var hint))
        {
            _buildingBuilder.StartBuilding(_buildingBuilderRequest, island, hint, _request.MoveCameraToTarget);
        }
    }

    /// <param name="instant">Whether to pay the price and skip the construction time.</param>
    public void OnConfirmClicked(bool instant)
    {
        AudioManager.PlayClip(Clip.Click);
        // The popup does not close here: that is left to StopBuildingEvent, so it stays open for
        // as long as the builder keeps the placement going.
        _buildingBuilder?.FinishBuild(instant);
        ResetHiddenTiles();
    }

    public void OnMergeClicked()
    {
        AudioManager.PlayClip(Clip.Click);
        _buildingBuilder?.MergeBuildings();
        OnCloseClicked();
    }

    public void OnFlipClicked()
    {
        AudioManager.PlayClip(Clip.Click);
        _buildingBuilder?.FlipPreviewBuilding();
    }

    public void OnCancelClicked()
    {
        // The process is cancelled while the popup still listens, so a stop event raised here
        // reaches OnCloseClicked before the call below.
        _buildingBuilder?.CancelProcess();
        OnCloseClicked();
    }

    public override void OnCloseClicked()
    {
        base.OnCloseClicked();
        // Keeps a button from being clicked again once closing has begun; Open makes them all
        // interactable again.
        SetButtonsInteractable(false);
    }

    public override void OnBackButtonPressed() => OnCancelClicked();

    protected override void Closed()
    {
        // The handlers are removed and the field cleared before CancelProcess, so a stop event
        // raised by it cannot lead back into OnCloseClicked.
        if (_buildingBuilder is { } builder)
        {
            builder.StopBuildingEvent -= OnStopBuilding;
            builder.PreviewMovedEvent -= OnPreviewMoved;
            _buildingBuilder = null;
            builder.CancelProcess();
        }

        foreach (var icon in _offscreenIcons)
        {
            icon.ClickedEvent -= OnIconClicked;
            icon.Owner.Destroy();
        }

        _offscreenIcons.Clear();
        _buildingPreviewView = null;
        FollowPreview(null);
        ResetHiddenTiles();
        (_request, _buildingBuilderRequest) = (null, null);
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _buildingBuilder?.StopBuildingEvent -= OnStopBuilding;
        _buildingBuilder?.PreviewMovedEvent -= OnPreviewMoved;
        // This subscription dates from Initialize and outlives each opening, so it is dropped here
        // and not in Closed.
        _islandsManagerView?.IslandGroupChangedEvent -= OnIslandGroupChanged;
        FollowBuilderView(null);
        FollowPreview(null);
        (_buildingBuilder, _islandsManagerView, _request, _buildingBuilderRequest) = (null, null, null, null);
        base.OnDestroy();
    }

    private void OnIslandGroupChanged(IslandGroupView islandGroupView)
    {
        FollowBuilderView(islandGroupView.BuildingBuilderView);
        _islandCameraOperatorView = islandGroupView.CameraOperatorView;
    }

    private void FollowBuilderView(BuildingBuilderView? builderView)
    {
        // Detaching from the previous view first means that passing the same view twice still
        // leaves one subscription. Null only detaches.
        if (_buildingBuilderView is { } previous)
        {
            previous.BuildingStartedEvent -= OnBuildingStarted;
            previous.BuildingClickedEvent -= OnBuildingClicked;
        }

        _buildingBuilderView = builderView;
        if (builderView is not null)
        {
            builderView.BuildingClickedEvent += OnBuildingClicked;
            builderView.BuildingStartedEvent += OnBuildingStarted;
        }
    }

    /// <summary>Where to show a new building first: near the hint, else where the camera looks if that is its home island.</summary>
    private (Island? Island, GridIndex Cell) FindHint(BuildingBuilderRequest request)
    {
        if (_islandsManagerView?.CurrentIslandGroupView is not { } groupView)
        {
            return (null, GridIndex.Invalid);
        }

        // A hint wins over the camera and may name an island other than the building's home; it is
        // used only if the closest view has an Island.
        if (request.HintPosition is { } hint && groupView.GetClosestIslandView(hint) is { Island: Island hinted } hintedView)
        {
            return (hinted, hintedView.IsometricGridView.WorldPositionToGridIndex(hint));
        }

        var camera = groupView.CameraOperatorView.CameraPosition;
        var cameraPosition = new Vector3(camera.X, camera.Y, 0);
        var closest = groupView.GetClosestIslandView(cameraPosition);
        var home = _islandsManagerView.IslandsManager.CurrentIslandGroup.GetIsland(request.BuildingProperties.GameOrigin);
        // Without a home island in the current group, or without a view of it, there is nowhere to
        // start.
        if (home is null || groupView.GetIslandView(home.IslandId) is not { } homeView)
        {
            return (null, GridIndex.Invalid);
        }

        if (closest == homeView)
        {
            return (home, homeView.IsometricGridView.WorldPositionToGridIndex(cameraPosition));
        }

        // The camera is over another island, so the middle of the home grid is used. The cast
        // drops the fraction: a grid of 20 by 15 gives cell (10, 7).
        var size = home.IsometricGrid.Size;
        return (home, new GridIndex((int)(size.U * 0.5f), (int)(size.V * 0.5f)));
    }

    private void OnBuildingStarted(BuildingPreviewView previewView)
    {
        // The builder view stays subscribed between placements, so a start can arrive while the
        // popup is closed.
        if (!IsOpen)
        {
            return;
        }

        _buildingPreviewView = previewView;
        FollowPreview(previewView.BuildingPreview);

        // A preview may start where it cannot stand (a pier on an island whose own land has no water), and a confirm button that
        // does nothing would be shown until the first move.
        if (previewView.BuildingPreview is { } preview)
        {
            OnPreviewMoved(preview);
        }

        // Each building that can merge with the preview gets an icon, whose click is handled like
        // a click on the building itself.
        foreach (var buildingView in previewView.MergableBuildingViews)
        {
            var icon = OffscreenMergeableBuildingIcon.Template.Instantiate(_mergeableBuildingIconsContainer);
            icon.Initialize(buildingView);
            icon.ClickedEvent += OnIconClicked;
            _offscreenIcons.Add(icon);
        }
    }

    // The preview is off every island when a drag leaves the grids; it moves on none of them, but it can no longer be put down.
    private void FollowPreview(BuildingPreview? preview)
    {
        // The old preview is detached before the field changes; afterwards there would be no
        // reference left to detach from.
        _followedPreview?.IslandChangedEvent -= OnPreviewIslandChanged;
        _followedPreview = preview;
        _followedPreview?.IslandChangedEvent += OnPreviewIslandChanged;
    }

    private void OnPreviewIslandChanged()
    {
        // Leaving or entering an island can change whether the preview may stand, so the buttons
        // are worked out again as after a move.
        if (_followedPreview is { } preview)
        {
            OnPreviewMoved(preview);
        }
    }

    private void OnPreviewMoved(IGridObject gridObject)
    {
        if (gridObject is not BuildingPreview preview)
        {
            return;
        }

        // Overlapping a building it can merge with swaps both confirm buttons for the merge
        // button, whatever CanPlace says. Otherwise the confirm buttons need CanPlace: on a
        // blocked cell with no such overlap, only cancel and flip remain.
        var merges = preview.OverlappedMergableBuilding is not null;
        _timedConfirmButtonRoot.SetActive(!merges && preview.CanPlace);
        _instantConfirmButtonRoot.SetActive(!merges && _canInstantBuild && preview.CanPlace);
        _flipButtonRoot.SetActive(true);
        _mergeButtonRoot.SetActive(merges);
    }

    private void OnIconClicked(BuildingView buildingView) => OnBuildingClicked(buildingView);

    private void OnBuildingClicked(BuildingView buildingView)
    {
        if (!IsOpen || _islandCameraOperatorView is not { } camera)
        {
            return;
        }

        // The world map zooms in on the building, while the normal view scrolls to it and drops
        // animations still queued.
        if (camera.IsOnWorldMap)
        {
            camera.TryZoomToBuilding(buildingView);
        }
        else
        {
            camera.ScrollTo(buildingView.Owner, yOffset: 0, ScrollSeconds, stopQueuedAnimations: true);
        }

        // Puts the preview on the clicked building's own cell, where the two overlap and a merge
        // can be offered. A building that is on no island is skipped.
        if (buildingView.Building is { Island: { } island } building)
        {
            _buildingPreviewView?.MoveTo(building.Area.Index, island);
        }
    }

    private void OnStopBuilding(BuildingPreview? preview) => OnCloseClicked();

    private void ResetHiddenTiles()
    {
        // Shows the tiles again only if they were visible at opening and are hidden now. It runs
        // after a confirm as well as on closing, and a second call changes nothing.
        if (!_tileHiddenOnOpen && IsometricGridView.TilesHidden)
        {
            IsometricGridView.TilesHidden = false;
        }
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in (ReadOnlySpan<VorrButton>)[_cancelButton, _flipButton, _timedConfirmButton, _instantConfirmButton, _mergeButton])
        {
            button.Interactable = interactable;
        }
    }
}
