using Quenbay.Engine.Input;

namespace Quenbay.Gameplay.Views.World.Cameras.Animations;

/// <summary>Collects what a move of the camera is to change. A position, a followed object and a velocity exclude one another.</summary>
public sealed class CameraAnimationBuilder(float duration)
{
    private static readonly Curve DefaultCurve = Curve.EaseInOut;

    private (Vector2? From, Vector2 To, Curve? Curve)? _position;
    private FollowPositionAnimationModule? _follow;
    private LerpVelocityAnimationModule? _velocity;
    private (float? From, float To, Curve? Curve)? _zoom;
    private CameraAnimation.AnimationFinishedDelegate? _finishedCallback;

    /// <summary>Aims at the middle of the object's collider or, without one, at its position.</summary>
    public CameraAnimationBuilder SetPosition(SceneObject target, float yOffset, Curve? animationCurve = null)
    {
        var centre = target.Get<Collider>()?.Bounds.Center ?? target.Transform.Position.XY();
        return SetPosition(null, centre + new Vector2(0, yOffset), animationCurve);
    }

    public CameraAnimationBuilder SetPosition(Vector2? fromPosition, Vector2 toPosition, Curve? animationCurve = null)
    {
        _position = (fromPosition, toPosition, animationCurve);
        return RemoveFollowTarget().RemoveVelocity();
    }

    public CameraAnimationBuilder SetFollowTarget(Transform followTarget, Vector2? followOffset = null)
    {
        _follow = new FollowPositionAnimationModule(followTarget, followOffset ?? Vector2.Zero);
        return RemovePosition().RemoveVelocity();
    }

    /// <summary>Starts at <paramref name="velocity"/>, in pixels a second, and slows to a halt.</summary>
    public CameraAnimationBuilder SetVelocity(Vector2 velocity, Curve? animationCurve = null)
    {
        _velocity = new LerpVelocityAnimationModule(velocity, Vector2.Zero, animationCurve ?? DefaultCurve);
        return RemovePosition().RemoveFollowTarget();
    }

    public CameraAnimationBuilder SetZoom(float? fromZoom, float toZoom, Curve? animationCurve = null)
    {
        _zoom = (fromZoom, toZoom, animationCurve);
        return this;
    }

    public CameraAnimationBuilder SetFinishedCallback(CameraAnimation.AnimationFinishedDelegate? callback)
    {
        _finishedCallback = callback;
        return this;
    }

    public CameraAnimationBuilder RemovePosition()
    {
        _position = null;
        return this;
    }

    public CameraAnimationBuilder RemoveFollowTarget()
    {
        _follow = null;
        return this;
    }

    public CameraAnimationBuilder RemoveVelocity()
    {
        _velocity = null;
        return this;
    }

    /// <summary>Makes the animation; whatever has no start of its own starts from the given state of the camera.</summary>
    public CameraAnimation Build(Vector2 currentPosition, float currentZoom) => new(
        duration,
        _position is { } move ? new LerpPositionAnimationModule(move.From ?? currentPosition, move.To, move.Curve ?? DefaultCurve) : _follow,
        _velocity,
        _zoom is { } zoom ? new LerpZoomAnimationModule(zoom.From ?? currentZoom, zoom.To, zoom.Curve ?? DefaultCurve) : null,
        _finishedCallback);
}
