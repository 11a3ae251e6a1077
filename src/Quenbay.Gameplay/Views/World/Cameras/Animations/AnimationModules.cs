namespace Quenbay.Gameplay.Views.World.Cameras.Animations;

/// <summary>Says where the camera is at each point of an animation.</summary>
public abstract record BasePositionAnimationModule
{
    public abstract Vector2 GetPosition(float progress);
}

/// <summary>Keeps the camera on an object.</summary>
public sealed record FollowPositionAnimationModule(Transform Target, Vector2 Offset) : BasePositionAnimationModule
{
    public override Vector2 GetPosition(float progress) => Target.Position.XY() + Offset;
}

/// <summary>Takes the camera from one place to another.</summary>
public sealed record LerpPositionAnimationModule(Vector2 From, Vector2 To, Curve Curve) : BasePositionAnimationModule
{
    public override Vector2 GetPosition(float progress) => Vector2.Lerp(From, To, Mathf.Clamp01(Curve.Evaluate(progress)));
}

/// <summary>Changes the speed of a fling.</summary>
public sealed record LerpVelocityAnimationModule(Vector2 From, Vector2 To, Curve Curve)
{
    public Vector2 GetVelocity(float progress) => Vector2.Lerp(From, To, Mathf.Clamp01(Curve.Evaluate(progress)));
}

/// <summary>Takes the camera from one size to another.</summary>
public sealed record LerpZoomAnimationModule(float From, float To, Curve Curve)
{
    public float GetZoom(float progress) => Mathf.Lerp(From, To, Curve.Evaluate(progress));
}
