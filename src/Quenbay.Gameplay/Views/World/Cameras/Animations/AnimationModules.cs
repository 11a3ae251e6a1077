namespace Quenbay.Gameplay.Views.World.Cameras.Animations;

/// <summary>Says where the camera is at each point of an animation.</summary>
public abstract record BasePositionAnimationModule
{
    public abstract Vector2 GetPosition(float progress);
}

/// <summary>Says how fast the camera moves at each point of an animation, in screen pixels a second.</summary>
public abstract record BaseVelocityAnimationModule
{
    public abstract Vector2 GetVelocity(float progress);
}

/// <summary>Says how far the camera is zoomed at each point of an animation.</summary>
public abstract record BaseZoomAnimationModule
{
    public abstract float GetZoom(float progress);
}

/// <summary>Keeps the camera on an object.</summary>
public sealed record FollowPositionAnimationModule(Transform Target, Vector2 Offset) : BasePositionAnimationModule
{
    public override Vector2 GetPosition(float progress) => Target.Position.XY() + Offset;
}

/// <summary>Takes the camera from one place to another.</summary>
public sealed record LerpPositionAnimationModule(Vector2 From, Vector2 To, Curve Curve) : BasePositionAnimationModule
{
    public override Vector2 GetPosition(float progress) => Vector2.Lerp(From, To, Curve.Evaluate(Mathf.Clamp01(progress)));
}

/// <summary>Changes the speed of a fling.</summary>
public sealed record LerpVelocityAnimationModule(Vector2 From, Vector2 To, Curve Curve) : BaseVelocityAnimationModule
{
    public override Vector2 GetVelocity(float progress) => Vector2.Lerp(From, To, Curve.Evaluate(Mathf.Clamp01(progress)));
}

/// <summary>Takes the camera from one size to another.</summary>
public sealed record LerpZoomAnimationModule(float From, float To, Curve Curve) : BaseZoomAnimationModule
{
    public override float GetZoom(float progress) => Mathf.Lerp(From, To, Curve.Evaluate(Mathf.Clamp01(progress)));
}
