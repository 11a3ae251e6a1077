using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using SkiaSharp;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every letter of every text, as it is drawn after shaping, is in one of the fonts that the heavy or the light weight
/// falls back through. A letter that none has shows as an empty box.
/// </summary>
public sealed partial class GlyphsRule : IContentRule
{
    private static readonly string[][] Weights = [["Baloo2-ExtraBold", "Vazirmatn-ExtraBold"], ["Baloo2-SemiBold", "Vazirmatn-ExtraBold"]];

    private static readonly Lazy<SKFont[][]> Faces = new(() => [.. Weights.Select(fonts => fonts.Select(Load).ToArray())]);

    public IEnumerable<string> FindFaults(ShippedContent content) =>
        from culture in Localization.AvailableCultures
        from text in TranslationFile.ReadTranslations(culture.TextAssetName)
        let missing = MissingGlyphs(culture.Info.TwoLetterISOLanguageName, text.Value)
        where missing.Count > 0
        select $"{text.Key}: has no glyph for {string.Join(" ", missing.Select(rune => $"U+{rune.Value:X4}"))} in {culture.Identifier}";

    /// <summary>The letters of a text in a language that some weight cannot draw.</summary>
    public static IReadOnlyList<Rune> MissingGlyphs(string language, string text)
    {
        var drawn = language switch
        {
            "ar" => ArabicFixer.Fix(text),
            "fa" => ArabicFixer.FixPersian(text),
            _ => text,
        };
        return
        [
            .. Tag().Replace(drawn, "").EnumerateRunes()
                .Where(rune => !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                .Where(rune => Faces.Value.Any(weight => !weight.Any(face => face.ContainsGlyph(rune.Value))))
                .Distinct(),
        ];
    }

    private static SKFont Load(string font)
    {
        var path = $"fonts/{font}.ttf";
        using var data = SKData.CreateCopy(Resources.LoadBytes(path) ?? throw new FileNotFoundException("A font is missing.", path));
        return new SKFont(SKTypeface.FromData(data));
    }

    [GeneratedRegex("</?(?:color|size|b|i)(?:=[^<>]*)?>")]
    private static partial Regex Tag();
}
