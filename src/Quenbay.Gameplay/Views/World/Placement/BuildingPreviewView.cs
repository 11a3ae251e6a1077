/*
 * Runs one building placement from lift-off until the preview destroys itself. Initialize has to
 * come first: it stores the model and the views, copies the building's picture, hooks the events
 * and starts an intro. The pinch and pointer handlers and OnUpdate pass finger positions to
 * FollowFinger, which changes the model's island and cell; the handlers of the model's events then
 * bring the transform after it. The root sits on the snapped cell, while the hover part carries
 * the remaining distance to the finger. CancelPreview, PlaceBuilding and PlayMergeAnimation end a
 * placement, and their paths meet in CleanUp.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>
/// The building under the player's finger: lifted off the ground, its footprint snapping from cell to cell, red where it cannot
/// stand, in the merge colour over its twin. It drops back with an outro, or plays the merge.
/// </summary>
public sealed partial class BuildingPreviewView : Component, IBeginPinchHandler, IPinchHandler, IEndPinchHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IDragHandler
{
    public const string MergeTriggerKey = "merge";

    /// <summary>
    /// The footprint for which the floor tiles have scale 1 and the arrow positions below hold as
    /// written; SetUpFloorAndArrows scales both from here for other sizes.
    /// </summary>
    public static readonly GridSize DefaultHoleSize = new(2, 2);
    public static readonly Vector3 DefaultArrowNWLocalPosition = new(-50, 75, 0);
    public static readonly Vector3 DefaultArrowNELocalPosition = new(50, 75, 0);
    public static readonly Vector3 DefaultArrowSWLocalPosition = new(-50, 25, 0);
    public static readonly Vector3 DefaultArrowSELocalPosition = new(50, 25, 0);

    private const float _maxScale = 8;
    /// <summary>
    /// Added on top of the row's sorting order in SnapToArea.
    /// </summary>
    private const int SortingOrderOffset = 3;
    private const float SmallestScalingZoom = IslandGroupCameraOperatorView.IslandThresholdZoom;
    private const float LargestScalingZoom = IslandGroupCameraOperatorView.WorldMapZoom;

    private static readonly Color LandmarkAreaOfEffectColor = new(0.390804f, 0.002136f, 0.45283f, 0.27451f);
    private static readonly Color Unbuildable = new(1, 0, 0, 1);

    // The middle of the footprint's front cell, seen from its front corner: a point that no rounding moves to another cell.
    private static readonly Vector3 FrontCellMiddle = new(0, IsometricGridView.ElementSize.Y / 2, 0);

    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    /// <summary>
    /// Null before Initialize and again after OnDestroy, so methods that can run at either time
    /// check it first.
    /// </summary>
    private BuildingPreview? _buildingPreview;
    private IslandGroupView _islandGroupView = null!;
    private IslandGroupCameraOperatorView? _cameraOperatorView;
    private OverlayManager _overlayManager = null!;
    private EventQuerier _eventQuerier = null!;
    /// <summary>
    /// The building that CleanUp shows again: the original after a cancel, the built or moved one
    /// after a placement, null when a new building is cancelled.
    /// </summary>
    private Building? _placedBuilding;
    /// <summary>
    /// The view hidden for the length of the merge animation; OnMergeAnimation_Finished shows it
    /// again and clears this.
    /// </summary>
    private BuildingView? _remainingBuildingView;
    private MergeInfoOverlay? _overlay;
    /// <summary>
    /// The hover's resting local position, read once in Initialize. Drags add their offset to this
    /// value rather than to the current position, so that offsets do not pile up.
    /// </summary>
    private Vector3 _buildingHoverOffset;
    private Vector3 _tileScale = Vector3.One;
    /// <summary>
    /// The underlay's normal colour, kept so that UpdateColor can restore it after red.
    /// </summary>
    private Color _buildingUnderlayColor;
    private Color _defaultFloorColor;
    /// <summary>
    /// True once a gesture drives the drag. A drag without one comes from a press that was handed
    /// over, and OnUpdate and OnPointerExit may end it.
    /// </summary>
    private bool _isPinching;
    private bool _transferDrag = true;
    private int _transferFinger;
    /// <summary>
    /// Keeps the frame rate pushes and pops in pairs, since a drag can start by more than one path.
    /// </summary>
    private bool _hasFrameRateRequest;
    private bool _isCleanedUp;
    /// <summary>
    /// The vector from the finger to the middle of the front cell, fixed for the length of a drag.
    /// Null means that FollowFinger takes it from the next finger position it gets.
    /// </summary>
    private Vector3? _grabOffset;
    private Vector3 _lastFinger;
    /// <summary>
    /// Where the last press on the preview landed, in world space; null after a drag has ended.
    /// </summary>
    private Vector3? _pressPosition;

    public delegate void OverlayChangedEventHandler();

    public delegate void MergeAnimationFinishedEventHandler();

    public event OverlayChangedEventHandler? OverlayChangedEvent;

    public event MergeAnimationFinishedEventHandler? MergeAnimationFinishedEvent;

    public BuildingPreview? BuildingPreview => _buildingPreview;

    public MergeInfoOverlay? Overlay => _overlay;

    public IReadOnlyList<BuildingView> MergableBuildingViews { get; set; } = [];

    /// <summary>A drag of the preview is in progress.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The part that is lifted off the ground and follows the finger.</summary>
    public Transform BuildingHover => _buildingHover;

    public GridObjectSpriteRenderer Renderer => _renderer;

    public MergeSign MergeSign => _mergeSign;

    /// <summary>The hover's scale for a camera zoom: 1 near the city, growing to its largest on the world map.</summary>
    public static float ZoomScale(float zoom) => zoom < SmallestScalingZoom ? 1
        : zoom > LargestScalingZoom ? _maxScale
        : 1 + ((zoom - SmallestScalingZoom) / (LargestScalingZoom - SmallestScalingZoom) * (_maxScale - 1));

    public void Initialize(
        BuildingPreview buildingPreview, IslandGroupView islandGroupView, GridObjectViewDependencies dependencies,
        IReadOnlyList<BuildingView> mergableBuildingViews)
    {
        (_overlayManager, _eventQuerier) = (dependencies.OverlayManager, dependencies.EventQuerier);
        (_buildingPreview, _islandGroupView, _cameraOperatorView) = (buildingPreview, islandGroupView, islandGroupView.CameraOperatorView);
        MergableBuildingViews = mergableBuildingViews;
        // A finger lifted in this very frame, as by the click on the button that started the placement, has nothing to hand over.
        _transferDrag = InputState.Touches is [var finger, ..] && finger.Phase != TouchPhase.Ended;
        // The index is in range because the pattern above has matched a first touch. The 0 is not
        // used as a finger, since IsPressInProgress and OnUpdate test _transferDrag first.
        _transferFinger = _transferDrag ? InputState.Touches[0].FingerId : 0;

        var properties = buildingPreview.BuildingProperties;
        // The parent has to be set before SnapToArea, which writes a local position that is meant
        // in the grid's space.
        if (IslandGridView(buildingPreview.IslandId) is { } gridView)
        {
            Transform.SetParent(gridView.Transform);
        }

        SnapToArea();
        CopyBuildingPicture(properties, buildingPreview.OriginalBuilding?.DyeData ?? buildingPreview.DyeData);
        ApplyMirroring();
        _currencyAnimationSource.Initialize(buildingPreview);
        // The pattern also matches when there is no original, so the sign is hidden for a new
        // building as well as for one of a type that does not merge.
        if (buildingPreview.OriginalBuilding is not { IsMergeableType: true })
        {
            _mergeSign.SetHidden(true);
        }

        // Has to be read before a drag can shift the hover.
        _buildingHoverOffset = _buildingHover.LocalPosition;
        Owner.Name = "(PREVIEW) " + properties.BaseKey;
        SetUpFloorAndArrows(properties);
        SetUpAreaOfEffect(buildingPreview);
        // Reads the sprite's outline, so it has to follow CopyBuildingPicture.
        SetUpColliders(buildingPreview.Area.Size);
        // The index is the preview's own and nothing is forced, so the model does not move; the
        // call just sets the first colour, sign, card and draw order.
        MoveTo(buildingPreview.Area.Index, forceMove: false);

        // A building that already stands on an island is hidden there while its preview is
        // carried, and gets the move intro. A new building, or one that is on no island, gets the
        // build intro.
        if (buildingPreview.OriginalBuilding is { IsOnIsland: true } original && _islandGroupView.GetGridObjectView(original) is BuildingView originalView)
        {
            originalView.SetHidden(true);
            originalView.UpdateUpgradeSign(forceHide: true);
            StartIntro(_moveIntroTweener, _moveIntroParticles, Clip.LiftBuilding);
        }
        else
        {
            StartIntro(_buildIntroTweener, _buildIntroParticles, Clip.NewBuilding);
        }

        // Both ends that drop the building wait for this event: without it PlayOutro would run but
        // CleanUp would not follow.
        _outroTweener.FinishedPlaying += OnOutroFinished;
        _flipIntroTweener.FinishedPlaying += OnFlipIntroFinished;
        buildingPreview.MovedEvent += OnPreviewMoved;
        buildingPreview.FlippedEvent += OnPreviewFlipped;
        buildingPreview.IslandChangedEvent += OnPreviewIslandChanged;
        _cameraOperatorView.ZoomChangedEvent += OnZoomChanged;
        _cameraOperatorView.ZoomToIslandStartedEvent += OnZoomToIslandStarted;
        // The event reports later changes, so the current zoom is applied by hand once.
        OnZoomChanged(_cameraOperatorView.Zoom);
    }

    /// <summary>Moves the preview to a cell of its island, and refreshes its colour, its sign, the merge card and the draw order.</summary>
    public void MoveTo(GridIndex index, bool forceMove)
    {
        if (_buildingPreview is not { } preview)
        {
            return;
        }

        // A cell outside the grid is ignored and the preview keeps its last cell; the refresh
        // below runs all the same. With forceMove the model is told to move even to the cell it is
        // already on, which is needed after an island change, when an equal index means another
        // place.
        if ((forceMove || index != preview.Area.Index) && preview.Island is { } island && island.IsometricGrid.IsWithinBounds(index.U, index.V))
        {
            preview.MoveTo(index);
        }

        UpdateColor(preview.CanPlace, preview.OverlappedMergableBuilding is not null);
        // A new building has no level to show and nothing to merge with, so the colour was all
        // there was to refresh.
        if (preview.OriginalBuilding is not { } original)
        {
            return;
        }

        // The arrow needs both a twin underneath and a camera that is on an island, the same
        // condition under which UpdateInfoOverlay shows the card.
        if (preview.OverlappedMergableBuilding is not null && _cameraOperatorView?.IsOnIsland == true)
        {
            _mergeSign.ShowArrow();
        }
        else
        {
            _mergeSign.ShowLevel(original.CurrentLevel, preview.BuildingProperties.BuildingRarity, preview.IsFlipped);
        }

        UpdateInfoOverlay();
        // The layers are stacked around the preview's own order, which SnapToArea has set. With an
        // order of 10, the copy gets 8, the copy's sign 9, the preview 10, the merge card 11 and
        // the preview's sign 12.
        var order = _renderer.SortingOrder;
        _mergeSign.UpdateSortingOrder(order + 2);
        _copyRenderer.SetSortingOrder(order - 2);
        _copyMergeSign.UpdateSortingOrder(order - 1);
    }

    /// <summary>Puts the preview on another island's cell; the build confirmation uses it to jump onto a merge target.</summary>
    public void MoveTo(GridIndex index, Island island)
    {
        if (_buildingPreview is not { } preview)
        {
            return;
        }

        // Compared before AddToIsland, which changes the answer. Moving to the same index on
        // another island is thus forced and not skipped as no change.
        var changed = preview.IslandId != island.IslandId;
        preview.AddToIsland(island);
        MoveTo(index, forceMove: changed);
    }

    /// <summary>Ends the placement without building: a moved building drops back to where it stood, a new one just goes.</summary>
    public void CancelPreview(bool instant)
    {
        // Stored before the branch, because CleanUp needs it on both paths.
        _placedBuilding = _buildingPreview?.OriginalBuilding;
        if (_placedBuilding is { Island: { } island } original && !instant && _buildingPreview is { } preview)
        {
            // The model goes back to the original's island and cell first, so that the outro plays
            // where the building stood.
            preview.AddToIsland(island);
            MoveTo(original.Area.Index, forceMove: false);
            PlayOutro();
        }
        else
        {
            // Reached for an instant cancel, for a new building and for an original that is on no
            // island; there is no outro to wait for.
            CleanUp();
        }
    }

    /// <summary>Ends the placement once the builder has built or moved the building: the preview drops into its place.</summary>
    public void PlaceBuilding(Building building)
    {
        _placedBuilding = building;
        // The real building stays hidden while the preview drops onto its cell; CleanUp shows it
        // when the outro is over, so the two are not seen together.
        if (IslandGridView(building.IslandId) is { } gridView)
        {
            gridView.HideGridObject(building);
        }

        PlayOutro();
    }

    public void PlayMergeAnimation(int otherLevel, bool isFlipped, Building remainingBuilding)
    {
        if (_buildingPreview is not { } preview)
        {
            return;
        }

        // The copy stands for the other building of the merge, so it takes that building's level
        // and mirroring, while the preview keeps its own.
        _copyMergeSign.ShowLevel(otherLevel, preview.BuildingProperties.BuildingRarity, isFlipped);
        _copyRenderer.SetMirrored(isFlipped);
        _remainingBuildingView = _islandGroupView.GetGridObjectView(remainingBuilding) as BuildingView;
        // The result stays out of sight until the animation is done. A building without a view is
        // skipped here and in OnMergeAnimation_Finished.
        if (_remainingBuildingView is { } remaining)
        {
            remaining.SetHidden(true);
            remaining.HideMergeIcon();
            remaining.UpdateUpgradeSign(forceHide: true);
        }

        RemoveOverlay();
        // The idle motion is reset before the trigger, so that the merge starts from the resting
        // pose.
        _idleTweener.StopAndReset();
        _mergeAnimator.SetTrigger(MergeTriggerKey);
    }

    public void OnMergeAnimation_BuildingTrails()
    {
        _leftBuildingTrailParticles.Play();
        _rightBuildingTrailParticles.Play();
    }

    public void OnMergeAnimation_Collide() => _mergeParticles.Play();

    public void OnMergeAnimation_OutroParticles()
    {
        // Moved to the preview's parent so that the particles outlive the preview, and given their
        // own delayed destruction for the same reason.
        _outroParticles.Transform.SetParent(Transform.Parent);
        _outroParticles.Play();
        _outroParticles.Owner.Destroy(_outroParticles.TotalDuration);
        AudioManager.PlayClip(Clip.DropBuilding);
    }

    public void OnMergeAnimation_Finished()
    {
        // The merged building appears before the preview goes, so there is no gap between them.
        // Listeners are called before CleanUp, while the preview has not yet been told to destroy
        // itself.
        if (_remainingBuildingView is { } remaining)
        {
            remaining.SetHidden(false);
            remaining.UpdateUpgradeSign(forceHide: false);
        }

        _remainingBuildingView = null;
        MergeAnimationFinishedEvent?.Invoke();
        CleanUp();
    }

    public void OnBeginPinch(PinchEventData eventData)
    {
        // A drag starts with one finger; the mouse wheel and gestures of several fingers do not
        // pick the building up.
        if (eventData.IsWheel || eventData.Pointers != 1)
        {
            return;
        }

        (IsDragging, _isPinching) = (true, true);
        // Measured from the press and not from where the gesture was recognised, so the distance
        // the finger covered in between is not lost. If the press was 30 units right of the front
        // cell's middle, the offset's X is -30 and that hold is kept. Without a known press,
        // FollowFinger sets it.
        _grabOffset = _pressPosition is { } press ? Transform.Position + FrontCellMiddle - press : null;
        PushFrameRateRequest();
    }

    public void OnPinch(PinchEventData eventData)
    {
        if (_ignoreInput || !IsDragging || eventData.IsWheel)
        {
            return;
        }

        // A press handed over in the middle of a gesture goes on as that gesture.
        _isPinching = true;
        FollowFinger(eventData.CenterWorld);
    }

    public void OnEndPinch(PinchEventData eventData)
    {
        if (!IsDragging && !_isPinching)
        {
            return;
        }

        EndDrag();
    }

    /// <summary>Remembers where the building was taken, so that the drag that follows moves it from there.</summary>
    public void OnPointerDown(PointerEventData eventData) => _pressPosition = eventData.PressRaycast.WorldPosition;

    /// <summary>Holds on to the drags of a press on the preview, so that its gesture comes here and not to the camera.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        // A finger that was pressed elsewhere and slides onto the preview takes hold of it here.
        if (IsPressInProgress(eventData))
        {
            TakeOverPress(eventData);
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // A handed-over press that has not become a gesture lets go when the pointer leaves.
        // During a gesture, leaving means nothing, because a quick finger can outrun the building.
        if (IsDragging && !_isPinching)
        {
            IsDragging = false;
        }
    }

    /// <summary>Shows whether the building can stand here, or would merge.</summary>
    public void UpdateColor(bool canBeBuilt, bool canMerge)
    {
        // The merge is tested first, so it wins whatever canBeBuilt says.
        if (canMerge)
        {
            _renderer.SetColor(Color.White);
            _floor.Color = _defaultFloorColor;
            _shadow.Color = _mergePossibleColour;
        }
        else if (canBeBuilt)
        {
            _renderer.SetColor(Color.White);
            _floor.Color = _defaultFloorColor;
            _shadow.Color = _defaultShadowColor;
            _buildingUnderlay.SetColor(_buildingUnderlayColor);
        }
        else
        {
            _renderer.SetColor(Unbuildable);
            _floor.Color = Unbuildable;
            _shadow.Color = _unbuildableShadowColor;
            _buildingUnderlay.SetColor(Unbuildable);
        }
    }

    protected override void OnUpdate()
    {
        // Only the press that was under way when the preview came can be handed over: once that finger is lifted, a new press
        // belongs to whatever it lands on.
        if (_transferDrag && !IsFingerDown(_transferFinger))
        {
            _transferDrag = false;
        }

        // The press that brought the preview, from a held building or the warehouse list, goes on moving it.
        if (_transferDrag && EventSystem.Current.Module.GetPointer(_transferFinger) is { } press && IsPressInProgress(press))
        {
            TakeOverPress(press);
        }

        if (!IsDragging)
        {
            return;
        }

        // While a gesture is under way, a missing touch is left to OnEndPinch, which ends the
        // drag.
        if (InputState.Touches is not [var finger, ..])
        {
            // A press handed over without a gesture ends with no gesture's end.
            if (!_isPinching)
            {
                EndDrag();
            }

            return;
        }

        // The camera may scroll under a finger that holds still.
        if (!_ignoreInput && _cameraOperatorView is { } camera)
        {
            // If neither the finger nor the camera has moved, the world point is the same as
            // before and FollowFinger returns early, so calling it on each update of a drag costs
            // little.
            FollowFinger(camera.CameraToOperate.ScreenToWorldPoint(finger.Position).WithZ());
        }
    }

    protected override void OnDestroy()
    {
        // StartIntro has hooked one of the two intro tweeners at most, and it may have unhooked
        // itself since; removing a handler that is not there does nothing.
        _buildIntroTweener.FinishedPlaying -= OnIntroFinished;
        _moveIntroTweener.FinishedPlaying -= OnIntroFinished;
        _outroTweener.FinishedPlaying -= OnOutroFinished;
        _flipIntroTweener.FinishedPlaying -= OnFlipIntroFinished;
        // The handlers are removed while the references are still held; the fields are cleared
        // after that.
        if (_buildingPreview is { } preview)
        {
            preview.MovedEvent -= OnPreviewMoved;
            preview.FlippedEvent -= OnPreviewFlipped;
            preview.IslandChangedEvent -= OnPreviewIslandChanged;
        }

        _cameraOperatorView?.ZoomChangedEvent -= OnZoomChanged;
        _cameraOperatorView?.ZoomToIslandStartedEvent -= OnZoomToIslandStarted;
        (_buildingPreview, _cameraOperatorView, _placedBuilding) = (null, null, null);
        RemoveOverlay();
        // Gives back the request if the preview is destroyed in the middle of a drag.
        PopFrameRateRequest();
    }

    /// <summary>Only the finger that was down when the preview came, and that pressed something else, is handed over; once.</summary>
    private bool IsPressInProgress(PointerEventData pointer)
    {
        // Tested here as well as in OnUpdate, because OnPointerEnter can ask before this frame's
        // update has noticed the lifted finger.
        if (_transferDrag && !IsFingerDown(_transferFinger))
        {
            _transferDrag = false;
        }

        // A press whose target lies under the preview's own transform reaches it through the
        // normal handlers and needs no handing over.
        return _transferDrag && pointer.PointerId == _transferFinger &&
            pointer.PressRaycast.Target is { } pressed && !pressed.Transform.IsChildOf(Transform);
    }

    private static bool IsFingerDown(int fingerId)
    {
        var touches = InputState.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            // A touch in its ended phase can still be in the list, and counts as lifted.
            if (touches[i].FingerId == fingerId && touches[i].Phase != TouchPhase.Ended)
            {
                return true;
            }
        }

        return false;
    }

    private void TakeOverPress(PointerEventData pointer)
    {
        // Makes the preview the owner of the running press, so the drag that follows is sent here.
        // The click is switched off so that lifting the finger does not also count as a click.
        pointer.PointerPress = pointer.PointerDrag = Owner;
        pointer.PressRaycast = pointer.CurrentRaycast with { Target = Owner };
        pointer.EligibleForClick = false;
        _transferDrag = false;
        (IsDragging, _grabOffset) = (true, null);
        PushFrameRateRequest();
    }

    /// <summary>
    /// The footprint snaps to the cell under the finger while the lifted building stays under it. The finger keeps the hold it
    /// took on the building, so that a press does not make the building jump.
    /// </summary>
    private void FollowFinger(Vector3 finger)
    {
        // An unchanged finger can be skipped only once the offset is known: the first call of a
        // drag has to set it even if the position equals the last one.
        if (_buildingPreview is not { } preview || (_lastFinger == finger && _grabOffset is not null))
        {
            return;
        }

        _lastFinger = finger;
        _grabOffset ??= Transform.Position + FrontCellMiddle - finger;
        // The point where the middle of the front cell should now be. It decides the island and
        // the cell, so the finger itself may be beside the footprint.
        var point = finger + _grabOffset.Value;
        var islandView = _islandGroupView.WorldPositionToIslandView(point);
        // Being over an island's view is not enough: the point's cell has to lie within that grid,
        // or the preview counts as being off every island.
        var island = islandView is { Island: Island candidate } && IsOnGrid(islandView, point) ? candidate : null;
        var islandChanged = (island?.IslandId ?? IslandId.None) != preview.IslandId;
        if (islandChanged)
        {
            // A null island takes the preview off its island; it then hangs under the island group
            // until it reaches a grid again.
            preview.AddToIsland(island);
            Transform.SetParent(island is null ? _islandGroupView.Transform : islandView!.IsometricGridView.Transform);
        }

        // The root moves in whole cells and the hover makes up the rest. If the point is 12 units
        // to the right of the snapped cell's middle, the hover is shifted by 12 from its resting
        // offset, so the picture glides while the footprint jumps. MoveTo has to come first,
        // because the sum uses the cell it has set.
        if (preview.Island is not null && islandView is not null)
        {
            var gridView = islandView.IsometricGridView;
            MoveTo(gridView.WorldPositionToGridIndex(point), forceMove: islandChanged);
            _buildingHover.LocalPosition = _buildingHoverOffset + (point - FrontCellMiddle - gridView.GridIndexToWorldPosition(preview.Area.Index));
        }
        else
        {
            // With no grid to snap to, the whole preview follows the finger and the hover rests.
            Transform.Position = point - FrontCellMiddle;
            _buildingHover.LocalPosition = _buildingHoverOffset;
        }
    }

    private static bool IsOnGrid(IslandView islandView, Vector3 point)
    {
        var cell = islandView.IsometricGridView.WorldPositionToGridIndex(point);
        return islandView.IsometricGridView.IsometricGrid.IsWithinBounds(cell.U, cell.V);
    }

    /// <summary>
    /// Null when the group has no view for the island, as can be the case for a preview on no
    /// island; callers test for it.
    /// </summary>
    private IsometricGridView? IslandGridView(IslandId islandId) => _islandGroupView.GetIslandView(islandId)?.IsometricGridView;

    private void SnapToArea()
    {
        if (_buildingPreview is { } preview)
        {
            Transform.LocalPosition = IsometricGridView.GridIndexToLocalPosition(preview.Area.Index);
            var (index, size) = (preview.Area.Index, preview.Area.Size);
            // The order grows with U + V, less the footprint's U size, and is spread by the orders
            // reserved per row. It has to be set again after each change of cell.
            _renderer.SetSortingOrder((index.U + index.V - size.U) * GridObjectBaseView.SortingOrdersPerRow + SortingOrderOffset);
        }
    }

    private void CopyBuildingPicture(BuildingProperties properties, BuildingDyeData? dyeData)
    {
        // Only buildings are placed; anything else cannot be shown here.
        var art = BuildingsAssetCollection.GetArt(properties);
        foreach (var renderer in (ReadOnlySpan<GridObjectSpriteRenderer>)[_renderer, _copyRenderer])
        {
            renderer.SpriteRenderer.Sprite = art.Sprite;
            renderer.SetShadow(art.Shadow);
            if (art.MovingPart.Count > 0)
            {
                renderer.AddChild(ChildSpriteRenderer.Create("Moving part", renderer.Transform, art.MovingPart, sortingOrderOffset: 1));
            }

            renderer.SetMaterial(MaterialType.SpriteTransparentColorable.ToMaterial());
            renderer.GetMaterialPropertyBlock().SetDyes(properties, dyeData);
            renderer.SetSortingLayer(SortingLayers.BuildingPreview);
            renderer.Shadow?.SortingLayer = SortingLayers.BuildingPreview;
        }

        // The copy is dressed like the preview now but stays inactive, as it has no part in the
        // placement before a merge.
        _copyRenderer.Owner.SetActive(false);
    }

    private void ApplyMirroring()
    {
        if (_buildingPreview is { } preview)
        {
            _renderer.SetMirrored(preview.IsFlipped);
            _mergeSign.CheckBuildingMirrored(preview.IsFlipped);
        }
    }

    private void SetUpFloorAndArrows(BuildingProperties properties)
    {
        var size = _buildingPreview!.Area.Size;
        // The casts keep fractions: a footprint of 3 by 3 gives 1.5 by 1.5, which puts the
        // north-west arrow at (-75, 112.5) instead of (-50, 75).
        _tileScale = new Vector3((float)size.U / DefaultHoleSize.U, (float)size.V / DefaultHoleSize.V, 1);
        foreach (var tile in _buildingTileTransforms)
        {
            tile.LocalScale = _tileScale;
        }

        // A building without a surface asset gets the clear colour, whose alpha of 0 turns the
        // floor renderer off. It then stays unseen even when UpdateColor gives it red.
        _defaultFloorColor = SurfaceSpriteAssetCollection.GetAsset(properties.SurfaceType)?.FloorColor ?? Color.Clear;
        _floor.Color = _defaultFloorColor;
        _floor.Enabled = !Mathf.Approximately(_defaultFloorColor.A, 0);
        _arrowNW.LocalPosition = DefaultArrowNWLocalPosition * _tileScale;
        _arrowNE.LocalPosition = DefaultArrowNELocalPosition * _tileScale;
        _arrowSW.LocalPosition = DefaultArrowSWLocalPosition * _tileScale;
        _arrowSE.LocalPosition = DefaultArrowSELocalPosition * _tileScale;
    }

    private void SetUpAreaOfEffect(BuildingPreview preview)
    {
        if (preview.BuildingProperties is not LandmarkBuildingProperties landmark || IslandGridView(preview.IslandId) is not { } gridView)
        {
            _buildingUnderlay.Owner.SetActive(false);
            return;
        }

        // A landmark that already exists shows its own current range; a new one shows the first
        // entry of the per-level list, which therefore must not be empty.
        var range = (preview.OriginalBuilding as LandmarkBuilding)?.BoostTiles ?? landmark.BoostTilesPerLevel[0];
        _buildingUnderlay.Owner.SetActive(true);
        _buildingUnderlayColor = LandmarkAreaOfEffectColor;
        _buildingUnderlay.SetColor(_buildingUnderlayColor);
        _buildingUnderlay.SetWorldPositionWithArea(gridView, preview.Area.AddRange(range));
    }

    private void SetUpColliders(GridSize size)
    {
        // The building is picked by its sprite's outline; a sprite without one, or no sprite,
        // falls back to a box.
        var outline = _renderer.SpriteRenderer.Sprite?.Outline ?? [];
        _buildingCollider.Paths = outline.Length > 0 ? [outline] : [BoxPath(_renderer.SpriteRenderer.Sprite)];
        var (width, height) = ((int)IsometricGridView.ElementSize.X * size.U, (int)IsometricGridView.ElementSize.Y * size.V);
        // The diamond runs from the front corner at the origin to the right, back and left
        // corners. If a cell measured 100 by 50, a footprint of 2 by 2 would give (0, 0), (100,
        // 50), (0, 100) and (-100, 50).
        _floorCollider.SetPath(new Vector2(0, 0), new Vector2(width / 2f, height / 2f), new Vector2(0, height), new Vector2(-width / 2f, height / 2f));
    }

    private static Vector2[] BoxPath(Sprite? sprite)
    {
        // Without a sprite the box is 100 by 100, centred on the root's X and standing on its Y.
        var bounds = sprite?.Bounds ?? new Rect(-50, 0, 100, 100);
        return [new(bounds.X, bounds.Y), new(bounds.XMax, bounds.Y), new(bounds.XMax, bounds.YMax), new(bounds.X, bounds.YMax)];
    }

    private void UpdateInfoOverlay()
    {
        if (_buildingPreview is not { OriginalBuilding: { } original } preview)
        {
            return;
        }

        if (preview.OverlappedMergableBuilding is { } target && _cameraOperatorView?.IsOnIsland == true)
        {
            // The card for this target is already up. Returning here keeps it from being rebuilt,
            // and the event from being raised, on each refresh while the drag stays over the same
            // twin.
            if (_overlay is { } shown && shown.Overlappedbuilding == target)
            {
                return;
            }

            _overlay?.Remove();
            _overlay = _overlayManager.CreateOverlay<MergeInfoOverlay>(_renderer.Owner, MergeInfoOverlay.Template, _renderer.SpriteRenderer);
            _overlay.Initialize(original, _eventQuerier);
            _overlay.Show(target, _renderer.SortingOrder + 1);
            OverlayChangedEvent?.Invoke();
        }
        else if (_overlay is not null)
        {
            // The twin has been left or the camera is no longer on an island. Listeners hear of it
            // after the field is null, so Overlay already gives them the new state.
            RemoveOverlay();
            OverlayChangedEvent?.Invoke();
        }
    }

    // The card goes with the preview's object when that is destroyed first.
    private void RemoveOverlay()
    {
        if (_overlay.IsAlive())
        {
            _overlay.Remove();
        }

        _overlay = null;
    }

    private void StartIntro(Tweener tweener, ParticleSystem particles, Clip clip)
    {
        // Hooked just for this run: OnIntroFinished unhooks itself and passes on to the idle
        // motion.
        tweener.FinishedPlaying += OnIntroFinished;
        tweener.Play();
        particles.Play();
        AudioManager.PlayClip(clip);
    }

    private void OnIntroFinished(Tweener tweener)
    {
        tweener.FinishedPlaying -= OnIntroFinished;
        _idleTweener.Play();
    }

    private void PlayOutro()
    {
        AudioManager.PlayClip(Clip.DropBuilding);
        _idleTweener.StopAndReset();
        // With its colliders off, the dropping building cannot be taken hold of again before it is
        // cleaned up.
        _buildingCollider.Enabled = _floorCollider.Enabled = false;
        _outroTweener.PlayFromStart();
    }

    private void OnOutroFinished(Tweener tweener)
    {
        // Unhooked before the final steps, so that the particles are detached and played once.
        _outroTweener.FinishedPlaying -= OnOutroFinished;
        _outroParticles.Transform.SetParent(Transform.Parent);
        _outroParticles.Play();
        _outroParticles.Owner.Destroy(_outroParticles.TotalDuration);
        CleanUp();
    }

    private void CleanUp()
    {
        // Cancelling, the outro's end and the merge's end all lead here; the flag lets the first
        // call through and makes later ones do nothing.
        if (_isCleanedUp)
        {
            return;
        }

        _isCleanedUp = true;
        if (_placedBuilding is { IsOnIsland: true } placed && IslandGridView(placed.IslandId) is { } gridView)
        {
            gridView.ShowGridObject(placed);
        }

        Owner.Destroy();
    }

    private void EndDrag()
    {
        (IsDragging, _isPinching, _pressPosition) = (false, false, null);
        PopFrameRateRequest();
        // The forced move settles the model on its current cell and refreshes the colour, then the
        // hover goes back to rest above that cell. Off every island there is no cell to settle on,
        // so the preview stays where it was let go.
        if (_buildingPreview is { Island: not null } preview)
        {
            MoveTo(preview.Area.Index, forceMove: true);
            _buildingHover.LocalPosition = _buildingHoverOffset;
        }
    }

    private void PushFrameRateRequest()
    {
        // A press that is taken over and then becomes a gesture comes here twice, but pushes one
        // request.
        if (!_hasFrameRateRequest)
        {
            _hasFrameRateRequest = true;
            FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BuildingBuilder);
        }
    }

    private void PopFrameRateRequest()
    {
        if (_hasFrameRateRequest)
        {
            _hasFrameRateRequest = false;
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BuildingBuilder);
        }
    }

    private void OnPreviewMoved(IGridObject gridObject)
    {
        // This is where the root follows the model: MoveTo changes the preview's cell, and the
        // transform and draw order are updated from the event.
        SnapToArea();
        AudioManager.PlayClip(Clip.MoveBuilding);
    }

    private void OnPreviewFlipped(IGridObject gridObject)
    {
        // Both halves are reset, so a second flip during the first starts the motion again from
        // the beginning.
        _flipOutroTweener.StopAndReset();
        _flipIntroTweener.StopAndReset();
        _flipIntroTweener.Play();
        AudioManager.PlayClip(Clip.FlipBuilding);
    }

    private void OnFlipIntroFinished(Tweener tweener)
    {
        // The picture is mirrored between the two halves of the motion. The state is read from the
        // model at this moment, so after quick repeated flips the picture matches the latest one.
        ApplyMirroring();
        _flipOutroTweener.Play();
    }

    private void OnPreviewIslandChanged()
    {
        if (_buildingPreview is not { } preview)
        {
            return;
        }

        if (IslandGridView(preview.IslandId) is { } gridView)
        {
            // The cell's local position counts from the parent, so the new grid has to be the
            // parent before the snap.
            Transform.SetParent(gridView.Transform);
            SnapToArea();
        }

        // Off every island the building can stand nowhere, even when a quick drag left the last cell it was over a good one.
        UpdateColor(preview.CanPlace, preview.OverlappedMergableBuilding is not null);
    }

    private void OnZoomToIslandStarted(IslandView islandView)
    {
        // When the camera heads for another island, the preview goes along and lands on the cell
        // under the middle of that island's bounds. If that cell is outside the grid, MoveTo
        // leaves the index alone.
        if (_buildingPreview is { } preview && islandView.Island is Island island && island.IslandId != preview.IslandId)
        {
            preview.AddToIsland(island);
            Transform.SetParent(islandView.IsometricGridView.Transform);
            MoveTo(islandView.IsometricGridView.WorldPositionToGridIndex(islandView.BoundsCenterWorldPosition), forceMove: true);
        }

        // Needed when the preview is already on the target island, where the branch above is
        // skipped.
        UpdateInfoOverlay();
    }

    private void OnZoomChanged(float zoom)
    {
        // Halfway between the two zoom limits the scale is 1 + 0.5 * 7 = 4.5. The card is checked
        // as well, since a zoom can change whether the camera counts as being on an island.
        var scale = ZoomScale(zoom);
        _buildingHover.LocalScale = new Vector3(scale, scale, 1);
        UpdateInfoOverlay();
    }
}
