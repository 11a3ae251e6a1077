using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.Views.World.Cameras.Animations;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Cameras;

/// <summary>Drives the camera over an island group: on the world map, down to an island, and about that island.</summary>
public sealed partial class IslandGroupCameraOperatorView(Camera cameraToOperate, Collider cameraBounds) : CameraOperatorView
{
    public const float IslandZoom = 500;
    public const float IslandMaxZoom = 350;
    public const float IslandThresholdZoom = 1400;
    public const float WorldMapZoom = 6000;

    public static readonly ZoomBoundaries IslandBoundaries = new(
        MaxZoomHard: 250, MaxZoomThreshold: 250, MaxZoomSoft: IslandMaxZoom,
        MinZoomSoft: 1250, MinZoomThreshold: IslandThresholdZoom, MinZoomHard: 2000,
        SoftBoundaryZoomScale: 0.8f, ZoomElasticity: 0.6f, CameraPosition: null);

    public static readonly ZoomBoundaries WorldMapBoundaries = new(
        MaxZoomHard: 5000, MaxZoomThreshold: 5500, MaxZoomSoft: WorldMapZoom,
        MinZoomSoft: WorldMapZoom, MinZoomThreshold: WorldMapZoom, MinZoomHard: WorldMapZoom,
        SoftBoundaryZoomScale: 0.8f, ZoomElasticity: 0.4f, CameraPosition: Vector2.Zero);

    private const float TransitionDuration = 0.6f;
    private const float SmallestSquaredMove = 1e-10f;

    private IslandCameraOperator? _islandCameraOperator;
    private IslandsManager _islandsManager = null!;
    private IslandGroupView _islandGroupView = null!;
    private IslandInput? _islandInput;
    private ZoomBoundaries _currentZoomBoundaries = WorldMapBoundaries;
    private (ZoomBoundaries Level, float LargestZoom, ZoomBoundaries Fitted) _fitted = (WorldMapBoundaries, float.NaN, WorldMapBoundaries);
    private CameraState _currentState = CameraState.WorldMap;

    public event Action<float>? ZoomChangedEvent;

    public event Action<IslandView>? ZoomToIslandStartedEvent;

    private enum CameraState
    {
        Island,
        IslandToWorldMap,
        WorldMap,
        WorldMapToIsland,
    }

    public Camera CameraToOperate => cameraToOperate;

    public bool IsOnWorldMap => _currentState == CameraState.WorldMap;

    public bool IsOnIsland => _currentState == CameraState.Island;

    public bool CanPinch => IsOnWorldMap || IsOnIsland;

    /// <summary>
    /// The size as a 4:3 window of this width would have it: an upright window shows the same width of the world as that one, and
    /// more above and below, so that the world map holds every island and an island the same stretch of coast.
    /// </summary>
    public override float Zoom
    {
        get => GameCanvas.LayoutHalfHeight(cameraToOperate);
        set
        {
            var before = Zoom;
            Place(CameraPosition, value);
            if (!Mathf.Approximately(before, Zoom))
            {
                ZoomChangedEvent?.Invoke(Zoom);
            }
        }
    }

    public override Vector2 CameraPosition
    {
        get => cameraToOperate.Transform.Position.XY();
        set => Place(value, Zoom);
    }

    public void Initialize(
        IslandCameraOperator islandCameraOperator,
        IslandsManager islandsManager,
        IslandGroupView islandGroupView,
        InputDisableRequestHandler inputDisableRequestHandler)
    {
        _islandCameraOperator = islandCameraOperator;
        _islandsManager = islandsManager;
        _islandGroupView = islandGroupView;
        _islandInput = islandGroupView.IslandInput;
        InitializeCameraOperator(inputDisableRequestHandler, InputHandlerFlags.IslandCamera);
        CameraPosition = Vector2.Zero;
        Zoom = WorldMapZoom;

        islandCameraOperator.ScrollToEvent += OnScrollTo;
        islandCameraOperator.ScrollToClosestExpansionEvent += OnScrollToClosestExpansion;
        _islandInput.BeginPinchEvent += OnBeginPinch;
        _islandInput.PinchEvent += OnPinch;
        _islandInput.EndPinchEvent += OnEndPinch;
        _islandInput.PointerDownEvent += OnPointerDown;
    }

    public void TryZoomToIsland(IslandView? islandView)
    {
        if (IsOnWorldMap && islandView is not null)
        {
            ZoomIn(islandView);
        }
    }

    public void TryZoomToBuilding(GridObjectView buildingView) => TryZoomToObject(buildingView.Owner);

    /// <summary>Answers false, and does nothing, anywhere but on the world map.</summary>
    public bool TryZoomToObject(SceneObject view)
    {
        if (!IsOnWorldMap)
        {
            return false;
        }

        ZoomIn(view.Transform.Position);
        return true;
    }

    public void ZoomOutToWorldMap() => StartTransition(CameraState.IslandToWorldMap, CameraState.WorldMap, Vector2.Zero, WorldMapZoom);

    public void Move(Vector2 delta) => CameraPosition += delta;

    public override Vector2 ScaleVelocity(Vector2 velocity) => -velocity * (2 * cameraToOperate.OrthographicSize / cameraToOperate.PixelSize.Y);

    protected override void OnLateUpdate()
    {
        if (!_pinching)
        {
            SpringBack();
        }

        ApplyCameraAnimation();

        // The window may have changed its shape.
        Place(CameraPosition, Zoom);
        _islandsManager.SetFocussedIsland(IsOnIsland ? _islandGroupView.WorldPositionToIslandView(CameraPosition.WithZ())?.Island : null);
    }

    protected override void OnDestroy()
    {
        _islandCameraOperator?.ScrollToEvent -= OnScrollTo;
        _islandCameraOperator?.ScrollToClosestExpansionEvent -= OnScrollToClosestExpansion;
        _islandInput?.BeginPinchEvent -= OnBeginPinch;
        _islandInput?.PinchEvent -= OnPinch;
        _islandInput?.EndPinchEvent -= OnEndPinch;
        _islandInput?.PointerDownEvent -= OnPointerDown;
        base.OnDestroy();
    }

    private void SpringBack()
    {
        var zoom = FittedZoomBoundaries.SoftRestrictZoom(Zoom, Time.Delta);
        if (!Mathf.Approximately(zoom, Zoom))
        {
            Zoom = zoom;
        }

        var position = FittedZoomBoundaries.SoftRestrictPosition(CameraPosition, Time.Delta);
        if (Vector2.DistanceSquared(position, CameraPosition) >= SmallestSquaredMove)
        {
            CameraPosition = position;
        }
    }

    /// <summary>
    /// Puts the camera as near to the wish as keeps the whole view inside the bounds; in an upright window, the view that a 4:3
    /// window of its width would have, the sea beyond the bounds filling the rest above and below.
    /// </summary>
    private void Place(Vector2 position, float size)
    {
        var box = cameraBounds.Bounds;
        var stretch = GameCanvas.UprightStretch(cameraToOperate);
        var aspect = cameraToOperate.Aspect * stretch;
        size = Math.Min(size, LargestZoom);
        var halfView = new Vector2(size * aspect, size);
        position = Vector2.Min(Vector2.Max(position, box.Min + halfView), box.Max - halfView);

        cameraToOperate.OrthographicSize = size * stretch;
        if (position != CameraPosition)
        {
            cameraToOperate.Transform.Position = position.WithZ(cameraToOperate.Transform.Position.Z);
        }
    }

    /// <summary>The widest size whose view the bounds still hold: on a very wide window, less than the world map's own.</summary>
    private float LargestZoom
    {
        get
        {
            var box = cameraBounds.Bounds;
            var aspect = cameraToOperate.Aspect * GameCanvas.UprightStretch(cameraToOperate);
            return Math.Min(box.Width / aspect, box.Height) / 2;
        }
    }

    /// <summary>The sizes of the level in force, shrunk where the window is too wide for its widest.</summary>
    private ZoomBoundaries FittedZoomBoundaries
    {
        get
        {
            var largest = LargestZoom;
            if (!ReferenceEquals(_fitted.Level, _currentZoomBoundaries) || largest != _fitted.LargestZoom)
            {
                _fitted = (_currentZoomBoundaries, largest, _currentZoomBoundaries.FittedTo(largest));
            }

            return _fitted.Fitted;
        }
    }

    private void ZoomIn(IslandView islandView)
    {
        ZoomIn(islandView.IsometricGridView.GridIndexToWorldPosition(islandView.Island.FirstExpansionCenterGridIndex));
        ZoomToIslandStartedEvent?.Invoke(islandView);
    }

    private void ZoomIn(Vector3 target) => StartTransition(CameraState.WorldMapToIsland, CameraState.Island, target.XY(), IslandZoom);

    private void StartTransition(CameraState during, CameraState after, Vector2 position, float zoom)
    {
        EndPinch();
        StopAllAnimations();
        _currentState = during;
        AudioManager.PlayClip(during == CameraState.WorldMapToIsland ? Clip.ToIsland : Clip.ToWorldMap);
        StartAnimation(new CameraAnimationBuilder(TransitionDuration).SetZoom(null, zoom).SetPosition(null, position).SetFinishedCallback(_ =>
        {
            _currentState = after;
            _currentZoomBoundaries = IsOnWorldMap ? WorldMapBoundaries : IslandBoundaries;
            ZoomChangedEvent?.Invoke(Zoom);
        }));
    }

    /// <summary>
    /// Scrolls to the point; from the world map it flies down to it instead, as the views' own requests do, since a scroll at the
    /// world map's size would only spring back home.
    /// </summary>
    private void OnScrollTo(GridPoint target, IslandId islandId, float duration)
    {
        if (_islandGroupView.GetIslandView(islandId) is not { } islandView)
        {
            return;
        }

        var position = islandView.IsometricGridView.GridPointToWorldPosition(target);
        if (IsOnWorldMap)
        {
            ZoomIn(position);
        }
        else
        {
            ScrollTo(null, position.XY(), duration);
        }
    }

    private void OnScrollToClosestExpansion(float duration)
    {
        if (_islandGroupView.GetClosestIslandView(CameraPosition.WithZ()) is not { Island: Island island } islandView)
        {
            return;
        }

        var cell = islandView.IsometricGridView.WorldPositionToGridIndex(CameraPosition.WithZ());
        if (island.ExpansionManager.GetClosestExpansionBlock(cell.U, cell.V) is { BuySign: { } sign })
        {
            OnScrollTo(sign.Area.Center, island.IslandId, duration);
        }
    }
}
