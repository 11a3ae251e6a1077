/*
 * Builds the tweeners that show widgets and those that keep things moving. Fade, Pop and Slide add
 * theirs to the widget's owner and share FadeIn, which raises the alpha of a canvas group from 0
 * to 1. The others return a tweener that is not yet added to anything, which is left to the
 * caller. Those made by Loop play on start and repeat; Throb repeats too, but does not set
 * PlayOnStart.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The theme's animations. Those for showing are added to their widget; played backwards they hide it.</summary>
public static class Motion
{
    private const float FadeSeconds = 0.18f;
    private const float MoveSeconds = 0.3f;

    public static Tweener Fade(Widget widget) => widget.Owner.Add(new Tweener(FadeIn(widget)));

    public static Tweener Pop(Widget widget) => widget.Owner.Add(new Tweener(
        FadeIn(widget),
        new TransformScaleTweenerTrack(
            widget.Rect, new Vector3(0.7f, 0.7f, 1), Vector3.One)
        { Duration = MoveSeconds, Curve = Curve.Overshoot }));

    /// <summary>Comes to the place that the widget has now; call it once the widget is placed.</summary>
    public static Tweener Slide(Widget widget, Vector2 fromOffset)
    {
        var place = widget.Rect.AnchoredPosition;
        var move = new AnchoredPositionTweenerTrack(widget.Rect, place + fromOffset, place) { Duration = MoveSeconds, Curve = Curve.EaseOut };
        return widget.Owner.Add(new Tweener(FadeIn(widget), move));
    }

    public static Tweener Pulse(Transform target) =>
        Loop(new TransformScaleTweenerTrack(target, Vector3.One, new Vector3(1.08f, 1.08f, 1)) { Duration = 1.1f, Curve = Curve.Pulse });

    /// <summary>A stronger pulse that waits to be played.</summary>
    public static Tweener Throb(Transform target) =>
        new(new TransformScaleTweenerTrack(target, Vector3.One, new Vector3(1.16f, 1.16f, 1)) { Duration = 0.9f, Curve = Curve.Pulse })
        {
            Loop = true,
        };

    public static Tweener Bob(RectTransform target)
    {
        // The resting height is read once, here, so place the target before calling this; the
        // track's two ends do not follow a later move.
        var rest = target.AnchoredPosition.Y;
        return Loop(new AnchoredPositionYTweenerTrack(target, rest, rest + Space.Small) { Duration = 1.6f, Curve = Curve.Pulse });
    }

    /// <summary>
    /// A full turn at an even pace ends at the angle where it began, so the repeat shows no jump. A
    /// negative duration is not a way to reverse it; the direction comes from the -360.
    /// </summary>
    public static Tweener Spin(Transform target, float secondsPerTurn) =>
        Loop(new TransformRotationZTweenerTrack(target, 0, -360) { Duration = secondsPerTurn, Curve = Curve.Linear });

    public static Tweener Twinkle(Transform target, float seconds) =>
        Loop(new TransformScaleTweenerTrack(target, new Vector3(0, 0, 1), Vector3.One) { Duration = seconds, Curve = Curve.Pulse });

    private static Tweener Loop(TweenerTrackBase track) => new(track) { PlayOnStart = true, Loop = true };

    /// <summary>
    /// Uses the canvas group that the widget already has, if any, so the fade shares its alpha with
    /// whatever else sets it.
    /// </summary>
    private static CanvasGroupAlphaTweenerTrack FadeIn(Widget widget) =>
        new(widget.Owner.GetOrAdd<CanvasGroup>(), 0, 1) { Duration = FadeSeconds };
}
