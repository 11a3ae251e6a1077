using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Moves a rectangle against its anchors.</summary>
public sealed class AnchoredPositionTweenerTrack(RectTransform target, Vector2? from, Vector2 to)
    : Vector2Track<RectTransform>(target, from, to, c => c.AnchoredPosition, (c, value) => c.AnchoredPosition = value);

/// <summary>Moves a rectangle sideways.</summary>
public sealed class AnchoredPositionXTweenerTrack(RectTransform target, float? from, float to)
    : FloatTrack<RectTransform>(
        target, from, to, c => c.AnchoredPosition.X, (c, value) => c.AnchoredPosition = c.AnchoredPosition with { X = value });

/// <summary>Moves a rectangle up or down.</summary>
public sealed class AnchoredPositionYTweenerTrack(RectTransform target, float? from, float to)
    : FloatTrack<RectTransform>(
        target, from, to, c => c.AnchoredPosition.Y, (c, value) => c.AnchoredPosition = c.AnchoredPosition with { Y = value });

/// <summary>Changes a rectangle's depth.</summary>
public sealed class AnchoredPositionZTweenerTrack(RectTransform target, float? from, float to)
    : FloatTrack<RectTransform>(
        target, from, to, c => c.LocalPosition.Z, (c, value) => c.LocalPosition = c.LocalPosition with { Z = value });

/// <summary>Moves a rectangle against its anchors, ignoring depth.</summary>
public sealed class RectTransformAnchoredPositionTweenerTrack(RectTransform target, Vector3? from, Vector3 to)
    : Vector3Track<RectTransform>(target, from, to, c => c.AnchoredPosition.WithZ(), (c, value) => c.AnchoredPosition = value.XY());

/// <summary>Changes a rectangle's width.</summary>
public sealed class RectTransformWidthTweenerTrack(RectTransform target, float? from, float to)
    : FloatTrack<RectTransform>(target, from, to, c => c.SizeDelta.X, (c, value) => c.SetSize(LayoutAxis.Horizontal, value));

/// <summary>Changes a rectangle's height.</summary>
public sealed class RectTransformHeightTweenerTrack(RectTransform target, float? from, float to)
    : FloatTrack<RectTransform>(target, from, to, c => c.SizeDelta.Y, (c, value) => c.SetSize(LayoutAxis.Vertical, value));

/// <summary>Moves a rectangle along some axes to another object, following it if it moves.</summary>
public abstract class ChaseTrack(RectTransform target, Vector3? from, Transform? to, Vector3 axes)
    : TweenerTrack<RectTransform, Vector3, Transform?>(target, from, to, c => c.Position)
{
    public override void UpdateComponentValue(float evaluatedTime) =>
        Component.Position = Vector3.Lerp(Component.Position, Vector3.Lerp(From, To?.Position ?? From, evaluatedTime), axes);
}

/// <summary>Moves a rectangle to another object.</summary>
public sealed class RectTransformPositionTweenerTrack(RectTransform target, Vector3? from, Transform? to)
    : ChaseTrack(target, from, to, Vector3.One);

/// <summary>Moves a rectangle to another object's x.</summary>
public sealed class RectTransformPositionXTweenerTrack(RectTransform target, float? from, Transform? to)
    : ChaseTrack(target, from * Vector3.UnitX, to, Vector3.UnitX);

/// <summary>Moves a rectangle to another object's y.</summary>
public sealed class RectTransformPositionYTweenerTrack(RectTransform target, float? from, Transform? to)
    : ChaseTrack(target, from * Vector3.UnitY, to, Vector3.UnitY);

/// <summary>Moves a rectangle to another object's z.</summary>
public sealed class RectTransformPositionZTweenerTrack(RectTransform target, float? from, Transform? to)
    : ChaseTrack(target, from * Vector3.UnitZ, to, Vector3.UnitZ);
