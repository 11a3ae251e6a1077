using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Views.World.Cameras.Animations;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Cameras;

/// <summary>Runs the moves of a camera, one at a time and in order.</summary>
public abstract class CameraOperatorView : Component, IInputHandler
{
    /// <summary>The slowest drag, in pixels a second, that starts a fling.</summary>
    protected const float VelocityStartMagnitudeThreshold = 30;

    private const float VelocityReductionFactor = 0.95f;
    private const float VelocityEndMagnitudeThreshold = 5;
    private const float ReductionsPerSecond = 60;

    private readonly Queue<CameraAnimationBuilder> _cameraAnimationQueue = [];
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    private CameraAnimation? _activeCameraAnimation;

    public InputHandlerFlags Flags { get; private set; }

    /// <summary>How a scroll eases when its caller names no curve.</summary>
    public Curve PositionAnimationCurve { get; set; } = Curve.EaseInOut;

    /// <summary>How a fling slows down when its caller names no curve.</summary>
    public Curve VelocityAnimationCurve { get; set; } = Curve.EaseInOut;

    /// <summary>How a zoom eases when its caller names no curve.</summary>
    public Curve ZoomAnimationCurve { get; set; } = Curve.EaseInOut;

    public bool IsInputDisabled { get; private set; }

    public bool IsAnimating => _activeCameraAnimation is not null;

    /// <summary>Half the height of the view in world units.</summary>
    public abstract float Zoom { get; set; }

    public abstract Vector2 CameraPosition { get; set; }

    public void EnableInput() => IsInputDisabled = false;

    public void DisableInput()
    {
        IsInputDisabled = true;
        OnInputDisabled();
    }

    public void ScrollTo(
        SceneObject target, float yOffset = 0, float duration = IslandCameraOperator.DefaultAnimationDuration, bool stopQueuedAnimations = false)
    {
        if (stopQueuedAnimations)
        {
            StopAllAnimations();
        }

        StartAnimation(new CameraAnimationBuilder(duration).SetPosition(target, yOffset));
    }

    public void ScrollTo(Vector2? fromPosition, Vector2 toPosition, float duration = IslandCameraOperator.DefaultAnimationDuration) =>
        StartAnimation(new CameraAnimationBuilder(duration).SetPosition(fromPosition, toPosition));

    public void ZoomTo(float? fromZoom, float toZoom, float duration = IslandCameraOperator.DefaultAnimationDuration) =>
        StartAnimation(new CameraAnimationBuilder(duration).SetZoom(fromZoom, toZoom));

    public void ScrollAndZoom(
        SceneObject target, float toZoom, float yOffset = 0, float duration = IslandCameraOperator.DefaultAnimationDuration, Curve? zoomCurve = null) =>
        StartAnimation(new CameraAnimationBuilder(duration).SetZoom(null, toZoom, zoomCurve).SetPosition(target, yOffset));

    /// <summary>Starts the animation now or, while another runs, when its turn comes.</summary>
    public void StartAnimation(CameraAnimationBuilder builder)
    {
        if (IsAnimating)
        {
            _cameraAnimationQueue.Enqueue(builder);
            return;
        }

        _activeCameraAnimation = Build(builder);
        OnAnimationStarted();
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);
    }

    public void StopAllAnimations()
    {
        _cameraAnimationQueue.Clear();
        StopAnimation();
    }

    public void StopAnimation()
    {
        var ending = _activeCameraAnimation;
        ending?.AnimationEnded();
        if (_activeCameraAnimation != ending)
        {
            // Its callback has stopped it already.
            return;
        }

        _activeCameraAnimation = _cameraAnimationQueue.TryDequeue(out var next) ? Build(next) : null;
        if (!IsAnimating)
        {
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);
            OnAnimationFinished();
        }
    }

    /// <summary>Turns a displacement in pixels into the move of the camera that makes the world follow it.</summary>
    public abstract Vector2 ScaleVelocity(Vector2 velocity);

    protected void InitializeCameraOperator(InputDisableRequestHandler inputDisableRequestHandler, InputHandlerFlags flags)
    {
        _inputDisableRequestHandler = inputDisableRequestHandler;
        Flags = flags;
        inputDisableRequestHandler.RegisterInputHandler(this);
    }

    /// <summary>Flings for as long as a speed that shrinks by a fixed factor every frame would take to die down.</summary>
    protected void SetVelocityAnimation(Vector2 velocity)
    {
        var duration = MathF.Log(VelocityEndMagnitudeThreshold / velocity.Length(), VelocityReductionFactor) / ReductionsPerSecond;
        StartAnimation(new CameraAnimationBuilder(duration).SetVelocity(velocity));
    }

    /// <summary>Makes the animation; whatever has no start of its own starts from where the camera is now.</summary>
    private CameraAnimation Build(CameraAnimationBuilder builder)
    {
        BasePositionAnimationModule? position = builder switch
        {
            { FollowTarget: { } target } => new FollowPositionAnimationModule(target, builder.FollowOffset),
            { ToPosition: { } to } => new LerpPositionAnimationModule(builder.FromPosition ?? CameraPosition, to, builder.PositionAnimationCurve ?? PositionAnimationCurve),
            _ => null,
        };
        var velocity = builder.Velocity is { } start
            ? new LerpVelocityAnimationModule(start, Vector2.Zero, builder.VelocityAnimationCurve ?? VelocityAnimationCurve)
            : null;
        var zoom = builder.ToZoom is { } toZoom
            ? new LerpZoomAnimationModule(builder.FromZoom ?? Zoom, toZoom, builder.ZoomAnimationCurve ?? ZoomAnimationCurve)
            : null;
        return new CameraAnimation(builder.Duration, position, velocity, zoom, builder.FinishedCallback);
    }

    /// <summary>The frame's step; answers whether an animation ran.</summary>
    protected bool ApplyCameraAnimation()
    {
        if (_activeCameraAnimation is not { } animation)
        {
            return false;
        }

        // The size comes first, because it decides how near to the edge of the world the camera may go.
        if (animation.GetZoom() is { } zoom)
        {
            Zoom = zoom;
        }

        if (animation.GetPosition() is { } position)
        {
            CameraPosition = position;
        }

        if (animation.GetVelocity() is { } displacement)
        {
            CameraPosition += ScaleVelocity(displacement);
        }

        if (animation == _activeCameraAnimation && animation.GetIsFinished())
        {
            StopAnimation();
        }

        return true;
    }

    protected virtual void OnInputDisabled()
    {
    }

    /// <summary>Called when a chain of animations begins.</summary>
    protected virtual void OnAnimationStarted()
    {
    }

    /// <summary>Called when the last animation of a chain has ended.</summary>
    protected virtual void OnAnimationFinished()
    {
    }

    protected override void OnDestroy()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);
        _inputDisableRequestHandler?.UnregisterInputHandler(this);
    }
}
