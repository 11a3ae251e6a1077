/*
 * Each class here ties one kind of value to its way of interpolating, and leaves access to the
 * component to two delegates. The read delegate goes to the base track along with the two ends,
 * while write stays here and receives the value worked out at each UpdateComponentValue. A
 * concrete track therefore only needs to supply the delegates.
 */
namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Interpolates a number.</summary>
public class FloatTrack<T>(T component, float? from, float to, Func<T, float> read, Action<T, float> write)
    : TweenerTrack<T, float, float>(component, from, to, read)
{
    /// <summary>
    /// Time is not clamped, so an easing that overshoots carries through: from 10 to 20 at 1.1
    /// writes 21.
    /// </summary>
    public override void UpdateComponentValue(float evaluatedTime) => write(Component, Mathf.LerpUnclamped(From, To, evaluatedTime));
}

/// <summary>Interpolates a point in the plane.</summary>
public class Vector2Track<T>(T component, Vector2? from, Vector2 to, Func<T, Vector2> read, Action<T, Vector2> write)
    : TweenerTrack<T, Vector2, Vector2>(component, from, to, read)
{
    public override void UpdateComponentValue(float evaluatedTime) => write(Component, Vector2.Lerp(From, To, evaluatedTime));
}

/// <summary>Interpolates a three-component vector.</summary>
public class Vector3Track<T>(T component, Vector3? from, Vector3 to, Func<T, Vector3> read, Action<T, Vector3> write)
    : TweenerTrack<T, Vector3, Vector3>(component, from, to, read)
{
    public override void UpdateComponentValue(float evaluatedTime) => write(Component, Vector3.Lerp(From, To, evaluatedTime));
}

/// <summary>Interpolates a colour.</summary>
public class ColorTrack<T>(T component, Color? from, Color to, Func<T, Color> read, Action<T, Color> write)
    : TweenerTrack<T, Color, Color>(component, from, to, read)
{
    public override void UpdateComponentValue(float evaluatedTime) => write(Component, Color.LerpUnclamped(From, To, evaluatedTime));
}

/// <summary>Interpolates a rectangle, each of its four numbers on its own.</summary>
public class RectTrack<T>(T component, Rect? from, Rect to, Func<T, Rect> read, Action<T, Rect> write)
    : TweenerTrack<T, Rect, Rect>(component, from, to, read)
{
    /// <summary>
    /// A width from 100 to 200 at 0.25 gives 125. Past the ends a size can turn negative: from 10
    /// to 0 at 1.1 gives -1.
    /// </summary>
    public static Rect LerpRectUnclamped(Rect from, Rect to, float t) => new(
        Mathf.LerpUnclamped(from.X, to.X, t),
        Mathf.LerpUnclamped(from.Y, to.Y, t),
        Mathf.LerpUnclamped(from.Width, to.Width, t),
        Mathf.LerpUnclamped(from.Height, to.Height, t));

    public override void UpdateComponentValue(float evaluatedTime) => write(Component, LerpRectUnclamped(From, To, evaluatedTime));
}
