using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.UI.Theme;

public static partial class Ui
{
    /// <summary>The sprite "icons/NAME", fitted into a square.</summary>
    public static Widget Icon(string name, float size = 96) => Picture($"icons/{name}", size, size);

    /// <summary>A square for a picture that code sets later.</summary>
    public static Widget Icon(float size = 96) => Picture((Sprite?)null, size, size);

    public static Widget Glyph(Sprite sprite, float size) => Picture(sprite, size, size);

    public static Widget Picture(string spriteName, float width, float height) => Picture(SpriteLibrary.Get(spriteName), width, height);

    public static Widget Picture(Sprite? sprite, float width, float height) => new Widget(sprite?.Name ?? nameof(Picture))
        .With(new Image { Sprite = sprite, PreserveAspect = true, HidesWithoutSprite = true })
        .Size(width, height);

    public static Widget Solid(Color color) => new Widget(nameof(Solid)).With(new Image { Color = color });

    public static Widget HitArea() => new Widget(nameof(HitArea)).Blocking();

    public static Widget Glow(Color color, float size) => Glyph(Skin.Glow, size).Tint(color);

    /// <summary>
    /// A small disc with a chevron, pointing left or right, shown where a row goes on beyond its edge; it reads on any picture beneath.
    /// </summary>
    public static Widget MoreHint(Tone tone, float size, bool pointsLeft = false)
    {
        var chevron = Glyph(Skin.Chevron, size * 0.56f).On(TextAnchor.MiddleCenter, (pointsLeft ? -1 : 1) * size * 0.04f, size * 0.04f);
        return Stack(Glyph(Skin.Round(tone), size), pointsLeft ? chevron.Rotate(180) : chevron).Named(nameof(MoreHint)).Size(size);
    }

    public static Widget Spinner(float size = 160) => Glyph(Skin.Spinner, size).Spin(1);

    /// <summary>Turning <see cref="Rays"/>.</summary>
    public static Widget Sunburst(Color color, float size) =>
        Glyph(Skin.Rays, size).Tint(color).Spin(24).Ref(out Image image).Ref(out Tweener tweener).With(new Rays(tweener, image));

    /// <summary>A few twinkles scattered over the parent.</summary>
    public static Widget Sparkles()
    {
        (float X, float Y, float Size, float Seconds)[] sparks =
            [(0.14f, 0.8f, 56, 1.7f), (0.88f, 0.66f, 44, 2.3f), (0.7f, 0.92f, 36, 1.3f), (0.22f, 0.24f, 34, 2.9f)];
        return Stack(sparks.Select(spark =>
        {
            var widget = Glyph(Skin.Spark, spark.Size);
            widget.Rect.AnchorMin = widget.Rect.AnchorMax = new Vector2(spark.X, spark.Y);
            return widget.With(Motion.Twinkle(widget.Rect, spark.Seconds));
        })).Stretch();
    }

    /// <summary>An opaque, softly patterned background for a whole screen.</summary>
    public static Widget Backdrop(Tone tone)
    {
        var pattern = new Widget(nameof(Skin.Pattern)).With(new Image { Sprite = Skin.Pattern, Type = ImageType.Tiled }).Stretch();
        var gradient = new Gradient((0, tone.Lip()), (0.45f, tone.Bottom()), (1, Color.Lerp(tone.Bottom(), tone.Top(), 0.75f)));
        return new Widget(nameof(Backdrop)).With(new BackgroundGradient { Gradient = gradient }).Blocking().Stretch().Add(pattern);
    }
}
