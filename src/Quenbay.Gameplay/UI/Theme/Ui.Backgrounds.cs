using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Theme;

public static partial class Ui
{
    private const float PatternSecondsPerTile = 7;

    /// <summary>The looks of <see cref="ScrollingBackground"/>: the blue of most screens, and a royal purple with a rosy glow.</summary>
    public static IReadOnlyList<BackgroundStyle> BackgroundStyles { get; } =
    [
        new(
            BackgroundStyleType.Default,
            new UIGradientSettings(Tone.Blue.Lip(), Color.Lerp(Tone.Blue.Bottom(), Tone.Blue.Top(), 0.7f)),
            Color.White,
            Color.Hex(0xD8F4FF, 0.4f)),
        new(
            BackgroundStyleType.Legendary,
            new UIGradientSettings(Color.Hex(0x4A1E9E), Color.Lerp(Tone.Purple.Bottom(), Tone.Pink.Top(), 0.35f)),
            Color.Hex(0xFFE9B0),
            Color.Hex(0xFFC4EE, 0.45f)),
    ];

    /// <summary>
    /// An opaque screen background whose pattern drifts without end under a glow, in the look of
    /// <see cref="BackgroundStyleType.Default"/> until its <see cref="PopupScrollingBackground"/> is given another.
    /// </summary>
    public static Widget ScrollingBackground()
    {
        var gradient = Solid(Color.White).Stretch().With(new UIGradient { GradientStyle = GradientStyle.Vertical });

        // One tile more to the left and below, so that moving up and right by a tile shows the same picture again.
        var sprite = SpriteLibrary.Get("ui/drift_pattern");
        var tile = sprite.Region.Size / sprite.PixelsPerUnit;
        var pattern = new Widget("Pattern").With(new Image { Sprite = sprite, Type = ImageType.Tiled })
            .Stretch(new Padding(-tile.X, 0, 0, -tile.Y));
        var rest = pattern.Rect.AnchoredPosition;
        var drift = new AnchoredPositionTweenerTrack(pattern.Rect, rest, rest + tile) { Duration = PatternSecondsPerTile, Curve = Curve.Linear };
        pattern.With(new Tweener(drift) { PlayOnStart = true, Loop = true });

        var glow = Glyph(Skin.Glow, 2400).On(TextAnchor.MiddleCenter, 0, 80);
        var background = new Widget(nameof(ScrollingBackground)).With(new RectMask()).Blocking().Stretch().Add(gradient, pattern, glow)
            .Ref(out UIGradient gradientEffect);
        var component = new PopupScrollingBackground(gradientEffect, pattern.Owner.Get<Image>()!, glow.Owner.Get<Image>()!, BackgroundStyles);
        component.SetBackgroundStyle(BackgroundStyleType.Default);
        return background.With(component);
    }
}
