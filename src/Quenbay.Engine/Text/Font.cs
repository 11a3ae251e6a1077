/*
 * Turns code points into outlines and advances measured in ems, so that one cached glyph serves
 * every size. GetGlyph answers from its font's cache or asks LookUp, which passes characters that
 * the typeface lacks to the fallback font. The shared fonts load on first use and refer to each
 * other lazily, so a fallback or bold file is read only once it is needed.
 */
using System.Globalization;
using System.Text;
using Quenbay.Engine.Platform;
using SkiaSharp;

namespace Quenbay.Engine.Text;

/// <summary>A typeface with the fonts that stand in for its bold weight and for the characters it lacks.</summary>
public sealed class Font
{
    private const float MeasuringSize = 256;

    // In ems. Any narrower, and the outlines of neighbouring words run together.
    private const float NarrowestSpace = 0.25f;

    private static readonly Lazy<Font> RightToLeft = new(() => Load("Vazirmatn-ExtraBold"));
    private static readonly Lazy<Font> Heavy = new(() => Load("Baloo2-ExtraBold", RightToLeft));
    private static readonly Lazy<Font> Light = new(() => Load("Baloo2-SemiBold", RightToLeft, Heavy));

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Lazy<Font>? _fallback;
    private readonly Lazy<Font>? _bold;
    private readonly SKFont _face;

    private Font(SKTypeface typeface, Lazy<Font>? fallback, Lazy<Font>? bold)
    {
        _face = new SKFont(typeface, MeasuringSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        _fallback = fallback;
        _bold = bold;
    }

    /// <summary>The heavy weight that nearly all text uses.</summary>
    public static Font Default => Heavy.Value;

    /// <summary>A lighter weight, for captions and running text.</summary>
    public static Font Body => Light.Value;

    /// <summary>
    /// Heavy and RightToLeft are given no bold font, so they answer with themselves.
    /// </summary>
    public Font Bold => _bold?.Value ?? this;

    public Glyph GetGlyph(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
        {
            _glyphs[codePoint] = glyph = LookUp(codePoint);
        }

        return glyph;
    }

    /// <summary>The width of plain text on one line, in ems.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += GetGlyph(rune.Value).Advance;
        }

        return width;
    }

    private static Font Load(string name, Lazy<Font>? fallback = null, Lazy<Font>? bold = null)
    {
        var path = $"fonts/{name}.ttf";
        using var data = SKData.CreateCopy(Resources.LoadBytes(path) ?? throw new FileNotFoundException("A font is missing.", path));
        return new Font(SKTypeface.FromData(data), fallback, bold);
    }

    private Glyph LookUp(int codePoint)
    {
        var rune = new Rune(codePoint);
        // Line breaks, joiners and the like take no room. The soft hyphen falls here too, which is
        // why RichText asks for '-' in its place.
        if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
        {
            return new Glyph(null, 0);
        }

        var id = _face.GetGlyph(codePoint);
        // Glyph 0 means that the typeface lacks the character. Blanks are tested before the
        // fallback, so a missing no-break space is as wide as this font's own space.
        if (id == 0 && Rune.IsWhiteSpace(rune))
        {
            return GetGlyph(' ');
        }

        if (id == 0 && _fallback is not null)
        {
            return _fallback.Value.GetGlyph(codePoint);
        }

        // With no fallback left, glyph 0 goes on from here and gives the typeface's own
        // missing-character shape.
        var shape = _face.GetGlyphPath(id);
        shape?.Transform(SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize));
        var advance = _face.MeasureText([id]) / MeasuringSize;
        return new Glyph(shape is { IsEmpty: false } ? shape : null, codePoint == ' ' ? Math.Max(advance, NarrowestSpace) : advance);
    }
}
