namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Animates the local position.</summary>
public sealed class TransformLocalPositionTweenerTrack(Transform target, Vector3? from, Vector3 to)
    : Vector3Track<Transform>(target, from, to, t => t.LocalPosition, (t, value) => t.LocalPosition = value);

/// <summary>Animates x of the local position.</summary>
public sealed class TransformLocalPositionXTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalPosition.X, (t, x) => t.LocalPosition = t.LocalPosition with { X = x });

/// <summary>Animates y of the local position.</summary>
public sealed class TransformLocalPositionYTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalPosition.Y, (t, y) => t.LocalPosition = t.LocalPosition with { Y = y });

/// <summary>Animates the world position.</summary>
public sealed class TransformPositionTweenerTrack(Transform target, Vector3? from, Vector3 to)
    : Vector3Track<Transform>(target, from, to, t => t.Position, (t, value) => t.Position = value);

/// <summary>Animates x of the world position.</summary>
public sealed class TransformPositionXTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.Position.X, (t, x) => t.Position = t.Position with { X = x });

/// <summary>Animates y of the world position.</summary>
public sealed class TransformPositionYTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.Position.Y, (t, y) => t.Position = t.Position with { Y = y });

/// <summary>Animates z of the world position.</summary>
public sealed class TransformPositionZTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.Position.Z, (t, z) => t.Position = t.Position with { Z = z });

/// <summary>Animates the local rotation in degrees.</summary>
public sealed class TransformRotationTweenerTrack(Transform target, Vector3? from, Vector3 to)
    : Vector3Track<Transform>(target, from, to, t => t.LocalEulerAngles, (t, value) => t.LocalEulerAngles = value);

/// <summary>Animates x of the local rotation in degrees.</summary>
public sealed class TransformRotationXTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalEulerAngles.X, (t, x) => t.LocalEulerAngles = t.LocalEulerAngles with { X = x });

/// <summary>Animates y of the local rotation in degrees.</summary>
public sealed class TransformRotationYTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalEulerAngles.Y, (t, y) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = y });

/// <summary>Animates z of the local rotation in degrees.</summary>
public sealed class TransformRotationZTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalEulerAngles.Z, (t, z) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = z });

/// <summary>Animates the local scale.</summary>
public sealed class TransformScaleTweenerTrack(Transform target, Vector3? from, Vector3 to)
    : Vector3Track<Transform>(target, from, to, t => t.LocalScale, (t, value) => t.LocalScale = value)
{
    public void SetFromAndToScale(Vector3 from, Vector3 to)
    {
        From = from;
        SetTarget(to);
    }
}

/// <summary>Animates x of the local scale.</summary>
public sealed class TransformScaleXTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalScale.X, (t, x) => t.LocalScale = t.LocalScale with { X = x });

/// <summary>Animates y of the local scale.</summary>
public sealed class TransformScaleYTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalScale.Y, (t, y) => t.LocalScale = t.LocalScale with { Y = y });

/// <summary>Animates z of the local scale.</summary>
public sealed class TransformScaleZTweenerTrack(Transform target, float? from, float to)
    : FloatTrack<Transform>(target, from, to, t => t.LocalScale.Z, (t, z) => t.LocalScale = t.LocalScale with { Z = z });
