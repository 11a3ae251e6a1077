/*
 * Tests the translation checks, and the search for missing glyphs, on small tables written in the
 * tests, so no shipped content is loaded. Texts turns "key = value" lines into a dictionary, which
 * serves for the complete tables and for the changes that a row makes to them.
 */
namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class TranslationsRuleTests
{
    /// <summary>
    /// Holds one example of each shape the comparison treats differently: a plain text, one
    /// placeholder, two placeholders, and a counted text with "$1" and "$n". The rows below refer
    /// to these keys.
    /// </summary>
    private static readonly Dictionary<string, string> English = new()
    {
        ["ok"] = "OK",
        ["level_x"] = "Level {0}",
        ["buy_x_of_y"] = "Buy {0} {1}",
        ["homes$1"] = "Build a home",
        ["homes$n"] = "Build {0} homes",
    };

    /// <summary>Each row changes a sound German table: a line replaces or adds a text, a value of "-" removes the key.</summary>
    [Theory]
    [InlineData("ok = -", "ok: has no German text")]
    [InlineData("level_x = Stufe", "level_x: fills no placeholder in German where English fills {0}")]
    [InlineData("level_x = Stufe {1}", "level_x: fills {1} in German where English fills {0}")]
    [InlineData("buy_x_of_y = {0} kaufen", "buy_x_of_y: fills {0} in German where English fills {0} {1}")]
    [InlineData("homes$1 = -\nhomes$n = -\nhomes = Baue Häuser", "homes: counts in English but not in German")]
    [InlineData("ok = -\nok$1 = OK", "ok: counts in German but not in English")]
    [InlineData("homes$n = -\nhomes$2 = Baue zwei Häuser", "homes: has no German form for other counts")]
    [InlineData("homes$n = Baue Häuser", "homes$n: fills no placeholder in German where English fills {0}")]
    [InlineData("homes$1 = Baue {1} Haus", "homes$1: fills {1} in German")]
    [InlineData("cancel = Abbrechen", "cancel: is a German text that English does not have")]
    public void A_missing_or_mismatched_text_is_reported_with_its_key(string changes, string fault)
    {
        var german = Texts("ok = OK\nlevel_x = Stufe {0}\nbuy_x_of_y = {0} {1} kaufen\nhomes$1 = Baue ein Haus\nhomes$n = Baue {0} Häuser");
        // Changes are applied in the order of their lines, so one row can remove both counted
        // forms of "homes" and add a plain one.
        foreach (var (key, value) in Texts(changes))
        {
            if (value == "-")
            {
                german.Remove(key);
            }
            else
            {
                german[key] = value;
            }
        }

        var faults = TranslationsRule.Compare("German", English, german).ToList();

        // Only the beginning has to match, and other faults may be present, so a row can leave out
        // the end of a long message.
        Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// The second row expects no fault: the markup and the placeholder are blanked out, and
    /// "settings.json" is dropped as a file name.
    /// </summary>
    [Theory]
    [InlineData("VIP لمدة شهر", "VIP")]
    [InlineData("<b>عريض</b> {0} ترسل settings.json", "")]
    public void A_right_to_left_text_that_keeps_an_english_word_is_reported(string text, string words)
    {
        var faults = TranslationsRule.FindLatinWords("Arabic", new Dictionary<string, string> { ["text"] = text }).ToList();

        Assert.Equal(words == "" ? [] : [$"text: says \"{words}\" in English words in Arabic"], faults);
    }

    [Fact]
    public void Counted_forms_may_leave_out_the_number_and_add_forms_of_their_own()
    {
        // "homes$1" leaves out {0} and "homes$2" has no English counterpart. Both pass because a
        // form other than "$n" may fill fewer placeholders than English, though no others.
        var arabic = Texts("ok = حسنًا\nlevel_x = المستوى {0}\nbuy_x_of_y = اشترِ {0} {1}\nhomes$1 = ابنِ منزلًا\nhomes$2 = ابنِ منزلين\nhomes$n = ابنِ {0} منازل");

        Assert.Empty(TranslationsRule.Compare("Arabic", English, arabic));
    }

    /// <summary>
    /// The last value lists the missing characters in text order as code points, and is empty if
    /// every character can be drawn.
    /// </summary>
    [Theory]
    [InlineData("de", "Größe: „gut“ … ×3", "")]
    [InlineData("ar", "ابنِ «منزلًا»، الآن؟ ٣", "")]
    [InlineData("fa", "پژوهش گچ‌کاری یک ۴", "")]
    [InlineData("en", "Tokyo 東京", "U+6771 U+4EAC")]
    public void A_letter_that_no_font_draws_is_found(string language, string text, string missing)
    {
        var found = GlyphsRule.MissingGlyphs(language, text).Select(rune => $"U+{rune.Value:X4}");

        Assert.Equal(missing, string.Join(" ", found));
    }

    /// <summary>
    /// Splits at the first equals sign only, so a value may contain more of them. A line without
    /// one, or a repeated key, throws.
    /// </summary>
    private static Dictionary<string, string> Texts(string lines) =>
        lines.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
            .ToDictionary(parts => parts[0], parts => parts[1]);
}
