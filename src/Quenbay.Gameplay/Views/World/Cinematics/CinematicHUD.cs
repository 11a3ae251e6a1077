/*
 * Slides a navy bar in from the top and a titled one from the bottom of a canvas of its own.
 * OnCreate builds both bars and one tweener whose start is hidden and whose end is shown, so Show
 * plays it forwards and Hide plays it in reverse. Initialize uses that tweener, so it must come
 * after OnCreate, and it leaves the bars hidden.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Cinematics;

/// <summary>The two bars, with a greeting, that frame the world map during the intro.</summary>
public sealed class CinematicHUD : Component
{
    private const float BarHeight = 210;
    private const float SlideSeconds = 0.9f;

    private Tweener _tweener = null!;

    public bool IsAnimating => _tweener.IsPlaying;

    public void Initialize() => Hide(instant: true);

    public void Show(bool instant)
    {
        // An instant show jumps to the end and stays there. Otherwise the tween rewinds first, so
        // the slide begins off screen even if another was under way.
        _tweener.StopAndReset(resetToEnd: instant);
        if (!instant)
        {
            _tweener.Play();
        }
    }

    public void Hide(bool instant)
    {
        _tweener.StopAndReset(resetToEnd: !instant);
        if (!instant)
        {
            _tweener.PlayReverse();
        }
    }

    protected override void OnCreate()
    {
        var canvas = GameCanvas.Create(nameof(CinematicHUD), GameCanvas.HudOrder).Canvas;
        // The third track switches the canvas off only at exactly 0, the hidden end, so it stays
        // enabled throughout either slide.
        _tweener = Owner.Add(new Tweener(
            SlideIn(Solid(Palette.Navy), canvas, edge: 1),
            SlideIn(Solid(Palette.Navy).Add(Title("cinematic_welcome").Stretch(Space.Large)), canvas, edge: 0),
            new FloatTrack<Canvas>(canvas, 0, 1, _ => 0, (target, shown) => target.Enabled = shown > 0) { Duration = SlideSeconds }));
    }

    /// <summary>Lays a bar along the bottom (0) or the top (1) of the screen.</summary>
    private static FloatTrack<RectTransform> SlideIn(Widget bar, Canvas canvas, float edge)
    {
        bar.Show(canvas.Transform);
        bar.Rect.Pivot = new Vector2(0.5f, edge);
        bar.Rect.Place(new Vector2(0, edge), new Vector2(1, edge), Vector2.Zero, new Vector2(0, BarHeight));
        // The top bar hides 210 above its place and the bottom bar 210 below.
        var hiddenY = edge > 0 ? BarHeight : -BarHeight;
        return new(bar.Rect, hiddenY, 0, rect => rect.AnchoredPosition.Y, (rect, y) => rect.AnchoredPosition = new Vector2(0, y))
        {
            Duration = SlideSeconds,
            Curve = Curve.EaseInOut,
        };
    }
}
