using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The game's own typeface, for the few pictures that carry a number or a name.</summary>
internal static class Lettering
{
    /// <summary>The file that a picture with lettering depends on.</summary>
    public const string FontFile = "content/fonts/Baloo2-ExtraBold.ttf";

    private static readonly Lazy<SKTypeface> Face =
        new(() => SKTypeface.FromFile(Path.Combine(SourceFiles.RepositoryRoot, FontFile)) ?? SKTypeface.CreateDefault());

    /// <summary>
    /// White letters over a round stroke of a fifth of their size, repeated a little lower, as the interface writes its titles;
    /// centred on the point.
    /// </summary>
    public static void Title(SKCanvas canvas, string text, float x, float y, float size, uint stroke, uint fill = Brush.PureWhite)
    {
        using var font = new SKFont(Face.Value, size) { Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds);
        var baseline = y - bounds.MidY;
        using var rim = Brush.Flat(stroke).Stroked(size * .2f);
        canvas.DrawText(text, x, baseline + (size * .07f), SKTextAlign.Center, font, rim);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, rim);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, Brush.Flat(fill));
    }
}
