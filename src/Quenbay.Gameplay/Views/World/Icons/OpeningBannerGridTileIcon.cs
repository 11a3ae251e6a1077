/*
 * Builds a ribbon with a bow and balloons, and the animation that takes them apart. BuildContent
 * lays out the pieces and collects their tracks into one tweener, which stays idle until
 * GrandOpeningRoutine plays it. The base class runs that routine when a live icon is removed, and
 * takes the icon away once it ends.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The ribbon across a finished building. A tap cuts it and lets the balloons go.</summary>
public sealed class OpeningBannerGridTileIcon(params string[] balloons) : GrandOpeningGridTileIcon
{
    private const float HalfWidth = 120;
    private const float ConfettiSeconds = 2.2f;

    private Tweener _openingTweener = null!;
    private Transform _bow = null!;

    public void Initialize(Action onClicked) => Clicked = onClicked;

    protected override Widget BuildContent()
    {
        List<TweenerTrackBase> opening = [];
        var banner = Stack().Named("OpeningBanner").Size(2 * HalfWidth, 170);
        foreach (var (index, name) in balloons.Index())
        {
            // Balloons alternate left and right, and each pair forms a row further out and lower.
            // Index 3 gives side 1 and row 1: y is 78 - 14 = 64, the tilt is 4 - 22 = -18, and it
            // flies 110 to the right and 430 up.
            var (side, row) = (index % 2 == 0 ? -1 : 1, index / 2);
            var place = new Vector2(side * (HalfWidth - Space.Small + (row * 30)), 78 - (row * 14));
            var balloon = Stack(Icon(name, 120).Rotate(side * (4 - (row * 22))).Bob()).On(TextAnchor.MiddleCenter, place.X, place.Y);
            var away = place + new Vector2(side * (40 + (row * 70)), 520 - (row * 90));
            opening.Add(new AnchoredPositionTweenerTrack(balloon.Rect, place, away) { Duration = 1.6f, Curve = Curve.EaseIn });
            // Fades from 1.2 to 1.6 seconds, so the balloon vanishes just as its flight ends.
            opening.Add(FadeOut(balloon, delay: 1.2f));
            banner.Add(balloon);
        }

        foreach (var side in (int[])[-1, 1])
        {
            // Each half swings down from its outer end.
            var half = Picture("tiles/ribbon", HalfWidth, 54).At(TextAnchor.MiddleLeft);
            var hinge = Stack(half).Size(0).On(TextAnchor.MiddleCenter, side * (HalfWidth - 2), Space.Tiny);
            // Mirrors the right half (side 1 gives x scale -1), so one picture and one -80 degree
            // turn serve both ends, each half reaching inwards from its hinge.
            hinge.Rect.LocalScale = new Vector3(-side, 1, 1);
            opening.Add(new TransformRotationZTweenerTrack(half.Rect, 0, -80) { Duration = 0.6f, Curve = Curve.Overshoot });
            opening.Add(FadeOut(half, delay: 0.5f));
            banner.Add(hinge);
        }

        var bow = Stack(Picture("tiles/bow", 102, 90).Pulse(), Icon("scissors", 70).Rotate(-30).On(TextAnchor.MiddleCenter, 52, -48).Bob()).Ref(out _bow);
        // UnitZ is (0, 0, 1), so the bow shrinks to nothing in width and height while its depth
        // scale stays 1.
        opening.Add(new TransformScaleTweenerTrack(bow.Rect, Vector3.One, Vector3.UnitZ) { Duration = 0.25f, Curve = Curve.Anticipate });
        return OnTile(Tappable(banner.Add(bow)).With(_openingTweener = new Tweener(opening)), height: 0.32f);
    }

    protected override IEnumerator GrandOpeningRoutine()
    {
        _openingTweener.PlayFromStart();
        Burst(ParticleType.Confetti, _bow);
        // The longest track ends at 1.6 seconds; the wait keeps the icon until 2.2, since the
        // confetti is spawned under its transform.
        yield return new WaitForRealSeconds(ConfettiSeconds);
    }

    /// <summary>
    /// Gives the widget a CanvasGroup of its own, so each piece fades with its children on its own
    /// schedule.
    /// </summary>
    private static CanvasGroupAlphaTweenerTrack FadeOut(Widget widget, float delay) =>
        new(widget.Owner.Add<CanvasGroup>(), 1, 0) { Delay = delay, Duration = 0.4f };
}
