/*
 * Checks how texts, numbers, durations and amounts come out in the player's language, and how the
 * language list and the translation texts are read. A test puts its own XML or key lines in place
 * with Resources.Replace, picks a culture through Localization.CurrentCulture, builds
 * ILocalizedString values and compares what Translate returns. The replacement has to come before
 * the first lookup that needs it. Slips in the data are not thrown: the host collects them as
 * warnings and errors, and some tests pin their exact wording and order.
 */
using System.Globalization;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit builds this class anew for each test case, so each gets a host of its own.
    /// Localization is static, so a test that expects English without choosing it counts on no
    /// language being left over from an earlier one.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The region need not match: de-AT finds German by its language. Japanese finds no match and
    /// ends on English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("fa-IR", "Persian")]
    [InlineData("ja-JP", "English")]
    public void The_first_culture_follows_the_system(string locale, string identifier)
    {
        // The locale is changed after the host was built and still counts, because the culture is
        // chosen when it is first asked for.
        _host.SystemCulture = CultureInfo.GetCultureInfo(locale);

        Assert.Equal(identifier, Localization.CurrentCulture.Identifier);
    }

    [Fact]
    public void Lookups_prefer_the_current_language_then_english_then_the_key()
    {
        // Only the first equals sign splits a line, so dog keeps "a = b". In the text itself \n
        // turns into a line break, a doubled backslash into a single one, and \- into a soft
        // hyphen.
        Resources.Replace("translations/English", "cat$1 = a cat\ncat$3 = three cats\ndog = a = b\\n\\\\n\\-c");
        Resources.Replace("translations/German", "cat$1 = Katze\r\ncat = Katzen");
        Localization.CurrentCulture = Localization.AvailableCultures[1];

        // German has no cat$3, yet its plain cat wins over the exact English cat$3, because the
        // other forms of the current language are tried before English. Only English knows dog,
        // and neither knows owl, which shows as its key.
        ILocalizedString[] texts = [Localization.PluralKey("cat", 1), Localization.PluralKey("cat", 3), Localization.Key("dog"), Localization.Key("owl")];

        Assert.Equal(["Katze", "Katzen", "a = b\n\\n\u00ADc", "owl"], texts.Select(text => text.Translate()));
        Assert.Equal((1, 1), (_host.Warnings.Count, _host.Errors.Count));
    }

    [Fact]
    public void A_translation_text_is_read_line_by_line_and_its_slips_are_reported_where_they_are()
    {
        // Blanks go before the escapes are decoded; an empty line is still counted.
        Resources.Replace("translations/English", "a =  x\\ty\\t  \n   \n\nb = 1\nb = 2\nc = p\\qr\nd = \\\\n\ne = end\\");

        // Of the two values for b the later one wins. An unknown escape such as \q stays as
        // written, and so does a lone backslash at the end of a line.
        Assert.Equal(["x\ty\t", "2", "p\\qr", "\\n", "end\\"], new[] { "a", "b", "c", "d", "e" }.Select(key => Localization.Key(key).Translate()));
        Assert.Equal(
            [
                "NUVIX Localization: No equals character found in translation (translations/English at line 2)",
                "NUVIX Localization: Duplicate translation found for 'b' (translations/English at line 5)",
                "NUVIX Localization: Found unknown escape sequence \\q (translations/English at line 6)",
            ],
            _host.Warnings.Where(warning => warning.Contains("translations/English")));
    }

    [Fact]
    public void The_list_of_languages_skips_what_it_cannot_use_and_refuses_a_language_not_on_it()
    {
        Resources.Replace("Localization/Cultures", """
            <Cultures>
              <Culture>
                <Identifier>Englisch</Identifier>
                <Identifier>English</Identifier>
                <Name>en-US</Name>
                <NativeName>English</NativeName>
                <TextAsset>translations/English</TextAsset>
              </Culture>
              <Language/>
              <Culture><Identifier>Nameless</Identifier></Culture>
              <Culture><Identifier>German</Identifier><Name>de-DE</Name><NativeName>Deutsch</NativeName><TextAsset>translations/German</TextAsset><ISOCode>de</ISOCode></Culture>
            </Cultures>
            """);

        // The first entry survives a doubled Identifier, with the later value in force, and a
        // missing ISOCode. The entry without a Name is dropped.
        Assert.Equal(["English", "German"], Localization.AvailableCultures.Select(culture => culture.Identifier));
        // The warnings follow the order of the XML. The nameless entry also lacks an ISOCode, but
        // gets only the one warning that explains why it is skipped.
        Assert.Equal(
            [
                "NUVIX Localization: Encountered a second Identifier node for a Culture (existing Identifier 'Englisch')",
                "NUVIX Localization: No ISOCode encountered for a Culture",
                "NUVIX Localization: Encountered an unexpected element in Cultures: Language",
                "NUVIX Localization: No Names encountered for a Culture (skipping)",
            ],
            _host.Warnings.Where(warning => warning.Contains("Culture")));

        // A language that is not on the list is refused, and nothing changes.
        var stranger = new Localization.Culture("German", "Deutsch", ["de-DE"], CultureInfo.GetCultureInfo("de-DE"), "translations/German", "de");
        // The stranger has the same identifier, names, text asset and code as the listed German
        // and is still refused, so callers must pass an entry taken from AvailableCultures.
        Assert.Throws<ArgumentException>(() => Localization.CurrentCulture = stranger);
        Assert.Equal("English", Localization.CurrentCulture.Identifier);
    }

    [Fact]
    public void A_list_of_languages_that_cannot_be_read_leaves_english_alone()
    {
        Resources.Replace("Localization/Cultures", "<Languages><Culture><Name>de-DE</Name></Culture></Languages>");

        Assert.Equal(["English"], Localization.AvailableCultures.Select(culture => culture.Identifier));
        Assert.Equal("ok", Localization.Key("ok").Translate());
        // A wrong root element is an error, since the whole list is lost; a wrong element inside a
        // readable list only earns a warning.
        Assert.Contains(_host.Errors, error => error.Contains("NUVIX Localization: Unexpected document element: Languages"));
    }

    /// <summary>
    /// Leading zero units are dropped even when hideZero is false: 00:03:10 starts at minutes. With
    /// hideZero the text stops at the first zero unit, so 1 day, 0 hours, 5 minutes and 3 seconds
    /// is just "1d" even in full. A zero span then leaves nothing to write, except in the short
    /// form, which takes no such flag and gives "0s".
    /// </summary>
    [Theory]
    [InlineData("1.05:03:00", false, "1d", "1d 5h", "1d 5h 3m 0s")]
    [InlineData("1.00:05:03", true, "1d", "1d", "1d")]
    [InlineData("00:03:10", false, "3m", "3m 10s", "3m 10s")]
    [InlineData("00:00:00", true, "0s", "", "")]
    public void Durations_start_at_their_largest_unit(string time, bool hideZero, string brief, string normal, string full)
    {
        var span = TimeSpan.Parse(time, CultureInfo.InvariantCulture);

        Assert.Equal(brief, Localization.ShortTimeSpan(span).Translate());
        Assert.Equal(normal, Localization.TimeSpan(span, hideZero).Translate());
        Assert.Equal(full, Localization.FullTimeSpan(span, hideZero).Translate());
    }

    [Fact]
    public void Values_are_written_when_they_are_shown_in_the_culture_current_then()
    {
        // These objects are built once, under English, and translated under both languages, so
        // they must hold the number and not its finished text.
        ILocalizedString[] values =
        [
            Localization.Integer(1234567),
            Localization.Float(1234.5m, 2, showTrailingZeroes: true),
            Localization.Float(1234.5m, 2),
            Localization.Float(7.25, 0),
            Localization.Percentage(0.125f, 1),
            Localization.Percentage(50),
            Localization.DayOfWeek(DayOfWeek.Monday, plural: true),
            Localization.Substring(Localization.Literal("abcdef"), -3),
            Localization.Bold(Localization.Join(Localization.Literal("-"), Localization.Literal("a"), Localization.Integer(2))),
            Localization.Ratio(1234, 5000),
            Localization.Float(-0.004f, 2),
            Localization.Float(-0.4, 0, showTrailingZeroes: true),
            Localization.Percentage(-0.001f, 0),
            Localization.Float(-1.5, 1),
            Localization.Integer(int.MinValue),
            Localization.Cached(Localization.Float(0.5m, 1)),
        ];
        // Asking for trailing zeroes also brings grouping: 1,234.50 against 1234.5. A fractional
        // percentage is multiplied by 100, so 0.125 gives 12.5%, while the whole number 50 is
        // taken as it is. A negative value that rounds to nothing loses its sign: -0.004 at two
        // places is "0", not "-0". A negative start for Substring counts from the end.
        string[] english = ["1,234,567", "1,234.50", "1234.5", "7", "12.5%", "50%", "Mondays", "def", "<b>a-2</b>", "1,234/5,000", "0", "0", "0%", "-1.5", "-2,147,483,648", "0.5"];
        string[] german = ["1.234.567", "1.234,50", "1234,5", "7", "12,5 %", "50 %", "Montage", "def", "<b>a-2</b>", "1.234/5.000", "0", "0", "0 %", "-1,5", "-2.147.483.648", "0,5"];

        Assert.Equal(english, values.Select(value => value.Translate()));
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.Identifier == "German");
        // The cached value moves from 0.5 to 0,5 here, so its cache must not outlast a change of
        // culture.
        Assert.Equal(german, values.Select(value => value.Translate()));

        // A cached text is translated once a culture: shown again, it is the very same string.
        Assert.Same(values[^1].Translate(), values[^1].Translate());
    }

    // Arabic and Persian are drawn with digits of their own, and their numbers are grouped with the separators that go with those
    // digits: a Latin point beside the Arabic nought, itself a dot, would make 1.99 read as 1099.
    [Theory]
    [InlineData("Arabic", "\u0661\u0662\u066C\u0665\u0660\u0660", "\u0661\u066C\u0662\u0663\u0664\u066B\u0665\u0660")]
    [InlineData("Persian", "\u06F1\u06F2\u066C\u06F5\u06F0\u06F0", "\u06F1\u066C\u06F2\u06F3\u06F4\u066B\u06F5\u06F0")]
    public void Arabic_script_numbers_use_the_separators_of_their_own_digits(string language, string wallet, string price)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.Identifier == language);

        // Shaping keeps the highest digit first: 12500 reads 12, the thousands sign U+066C, then
        // 500. In the price, U+066B marks the decimals.
        Assert.Equal(wallet, TextDirection.Shape(Localization.Integer(12500).Translate()));
        Assert.Equal(price, TextDirection.Shape(Localization.Float(1234.5m, 2, showTrailingZeroes: true).Translate()));
        // A ratio joins two grouped numbers, 1,234 and 5,000 in English, and neither may keep the
        // Latin comma.
        Assert.DoesNotContain(',', TextDirection.Shape(Localization.Ratio(1234, 5000).Translate()));
    }

    // The medal's number is part of its picture, so each language that has digits of its own has a medal of its own.
    [Theory]
    [InlineData("English", "cards/chapter7")]
    [InlineData("German", "cards/chapter7")]
    [InlineData("Arabic", "cards/chapter7_ar")]
    [InlineData("Persian", "cards/chapter7_fa")]
    public void A_chapter_medal_writes_its_number_in_the_digits_of_the_language(string identifier, string medal)
    {
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.Identifier == identifier);

        // The medal is reached by two routes, by chapter number and through the chapter's asset,
        // and both must follow the language. A null medal or asset fails the comparison.
        Assert.Equal(medal, ChapterSettings.FindMedal(7)?.Name);
        Assert.Equal(medal, ChapterSettingsAssetCollection.GetAsset(Chapter.Chapter07)?.Icon.Name);
    }

    /// <summary>
    /// In a mismatch the count found comes first and the expected one second. A placeholder with a
    /// format, such as {1:D}, counts, and doubled braces do not. With 0 expected, "only {0}" still
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("{0} and {1:D}", 2, null)]
    [InlineData("{0} and {1}", 1, "2 != 1")]
    [InlineData("no number", 0, null)]
    [InlineData("only {0}", 0, null)]
    [InlineData("{{0}} is no placeholder", 1, "0 != 1")]
    public void A_downloaded_text_must_have_the_placeholders_its_caller_fills(string text, int expected, string? mismatch)
    {
        var valid = LocalizationUtilities.TryValidateFormatPlaceholders(Localization.Literal(text), expected, out var error);

        Assert.Equal(mismatch is null, valid);
        Assert.Equal(
            mismatch is null ? null : $"The expected amount of placeholder does not match the actual amount: {mismatch}\n{text}", error);
    }

    [Fact]
    public void Amounts_and_numbers_of_times_read_as_words()
    {
        // Cash comes before experience whatever the order of the input. The zero gold and the
        // token are left out, and when nothing is left to list, as with -5 cash, the text is "0".
        Assert.Equal("500 cash, 20 experience", Currencies.Parse("XP,20,Token,3,Gold,0,Cash,500").LocalizedString().Translate());
        Assert.Equal("0", Currencies.Parse("Cash,-5").LocalizedString().Translate());

        // The flag decides whether exactly once is written at all: "1x" or nothing. The range 2 to
        // 5 is written even with the flag off.
        ILocalizedString[] times = [new Range<int>(1, 1).ToLocalizedString(false), new Range<int>(1, 1).ToLocalizedString(true), new Range<int>(2, 5).ToLocalizedString(false)];
        Assert.Equal(["", "1x", "2x - 5x"], times.Select(text => text.Translate()));
    }
}
