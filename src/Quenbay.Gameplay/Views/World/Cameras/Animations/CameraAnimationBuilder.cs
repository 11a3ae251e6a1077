using Quenbay.Engine.Input;

namespace Quenbay.Gameplay.Views.World.Cameras.Animations;

/// <summary>Collects what a move of the camera is to change. A position, a followed object and a velocity exclude one another; a zoom goes with any.</summary>
public sealed class CameraAnimationBuilder(float duration)
{
    public float Duration { get; } = duration;

    /// <summary>Null starts from wherever the camera is when the animation begins.</summary>
    public Vector2? FromPosition { get; private set; }

    public Vector2? ToPosition { get; private set; }

    /// <summary>Null takes the camera operator's own curve.</summary>
    public Curve? PositionAnimationCurve { get; private set; }

    public Transform? FollowTarget { get; private set; }

    public Vector2 FollowOffset { get; private set; }

    /// <summary>The start speed of a fling, in screen pixels a second.</summary>
    public Vector2? Velocity { get; private set; }

    public Curve? VelocityAnimationCurve { get; private set; }

    public float? FromZoom { get; private set; }

    public float? ToZoom { get; private set; }

    public Curve? ZoomAnimationCurve { get; private set; }

    public CameraAnimation.AnimationFinishedDelegate? FinishedCallback { get; private set; }

    /// <summary>Aims at the middle of the object's collider or, without one, at its position.</summary>
    public CameraAnimationBuilder SetPosition(SceneObject target, float yOffset, Curve? animationCurve = null)
    {
        var centre = target.Get<Collider>()?.Bounds.Center ?? target.Transform.Position.XY();
        return SetPosition(null, centre + new Vector2(0, yOffset), animationCurve);
    }

    public CameraAnimationBuilder SetPosition(Vector2? fromPosition, Vector2? toPosition, Curve? animationCurve = null)
    {
        (FromPosition, ToPosition, PositionAnimationCurve) = (fromPosition, toPosition, animationCurve);
        return RemoveFollowTarget().RemoveVelocity();
    }

    public CameraAnimationBuilder SetFollowTarget(Transform followTarget, Vector2? followOffset = null)
    {
        (FollowTarget, FollowOffset) = (followTarget, followOffset ?? Vector2.Zero);
        return RemovePosition().RemoveVelocity();
    }

    /// <summary>Starts at <paramref name="velocity"/>, in pixels a second, and slows to a halt.</summary>
    public CameraAnimationBuilder SetVelocity(Vector2 velocity, Curve? animationCurve = null)
    {
        (Velocity, VelocityAnimationCurve) = (velocity, animationCurve);
        return RemovePosition().RemoveFollowTarget();
    }

    public CameraAnimationBuilder SetZoom(float? fromZoom, float toZoom, Curve? animationCurve = null)
    {
        (FromZoom, ToZoom, ZoomAnimationCurve) = (fromZoom, toZoom, animationCurve);
        return this;
    }

    public CameraAnimationBuilder SetFinishedCallback(CameraAnimation.AnimationFinishedDelegate? callback)
    {
        FinishedCallback = callback;
        return this;
    }

    public CameraAnimationBuilder RemovePosition()
    {
        (FromPosition, ToPosition, PositionAnimationCurve) = (null, null, null);
        return this;
    }

    public CameraAnimationBuilder RemoveFollowTarget()
    {
        (FollowTarget, FollowOffset) = (null, Vector2.Zero);
        return this;
    }

    public CameraAnimationBuilder RemoveVelocity()
    {
        (Velocity, VelocityAnimationCurve) = (null, null);
        return this;
    }
}
