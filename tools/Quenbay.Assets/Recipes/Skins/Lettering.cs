using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The game's own typeface, for the few pictures that carry a number or a name.</summary>
internal static class Lettering
{
    /// <summary>The file that a picture with lettering depends on.</summary>
    public const string FontFile = "content/fonts/Baloo2-ExtraBold.ttf";

    /// <summary>The typeface of the Arabic and Persian screens, whose digits are their own.</summary>
    public const string RightToLeftFontFile = "content/fonts/Vazirmatn-ExtraBold.ttf";

    private static readonly Lazy<SKTypeface> Face = new(() => Load(FontFile));

    private static readonly Lazy<SKTypeface> RightToLeftFace = new(() => Load(RightToLeftFontFile));

    /// <summary>
    /// White letters over a round stroke of a fifth of their size, repeated a little lower, as the interface writes its titles;
    /// centred on the point.
    /// </summary>
    public static void Title(SKCanvas canvas, string text, float x, float y, float size, uint stroke, uint fill = Brush.PureWhite)
    {
        var face = text.All(char.IsAscii) ? Face.Value : RightToLeftFace.Value;
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds);
        var baseline = y - bounds.MidY;
        using var rim = Brush.Flat(stroke).Stroked(size * .2f);
        canvas.DrawText(text, x, baseline + (size * .07f), SKTextAlign.Center, font, rim);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, rim);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, Brush.Flat(fill));
    }

    private static SKTypeface Load(string file) => SKTypeface.FromFile(Path.Combine(SourceFiles.RepositoryRoot, file)) ?? SKTypeface.CreateDefault();
}
