using Quenbay.Engine.Text;

namespace Quenbay.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private const float Size = 40;

    [Fact]
    public void A_text_stored_from_the_right_wraps_its_arabic_paragraphs_from_the_right_and_the_others_from_the_left()
    {
        // Shaped letters in drawing order, then a file name with Arabic-Indic digits on a line of its own, too long for one line.
        const string arabic = "\uFEE1\uFEAE\uFEA3\uFE91\uFE8E \uFEFB";
        var layout = new TextLayout();
        layout.SetText($"{arabic}\ncd/efgh ijkl\u0661", Font.Default, readsTags: false, fromRight: true);

        layout.Arrange(Size, maxWidth: Font.Default.MeasureWidth("cd/efgh i") * Size);

        Assert.Equal([arabic, "cd/efgh", "ijkl\u0661"], Drawn(layout));
    }

    [Fact]
    public void An_arabic_paragraph_too_long_for_its_line_begins_with_its_first_words()
    {
        // Drawn left to right, the first word of the sentence stands at the right end.
        const string first = "\uFEE1\uFEAE\uFEA3\uFE91\uFE8E";
        const string second = "\uFEAA\uFEF4\uFEA8\uFEB7";
        var layout = new TextLayout();
        layout.SetText($"{second} {first}", Font.Default, readsTags: false, fromRight: true);

        layout.Arrange(Size, maxWidth: Font.Default.MeasureWidth(first) * Size * 1.2f);

        Assert.Equal([first, second], Drawn(layout));
    }

    [Fact]
    public void A_file_path_breaks_after_its_last_separator_that_fits_and_never_at_a_hyphen_held_by_a_word_joiner()
    {
        // Zero-width spaces after the separators, word joiners after the hyphens, as file paths are shown.
        const string path = "/\u200Btmp/\u200Bquen-\u2060bay/\u200Bdata/\u200Bphoto-\u20601.png";
        var layout = new TextLayout();
        layout.SetText(path, Font.Default, readsTags: false);

        // So narrow that a hyphen would be the last place to break on two of the lines.
        layout.Arrange(Size, maxWidth: Font.Default.MeasureWidth("/tmp/quen-ba") * Size);

        Assert.Equal(["/\u200Btmp/", "quen-\u2060bay/", "data/", "photo-\u20601.png"], Drawn(layout));
        Assert.False(layout.SplitsWord);

        // Without the joiner the hyphen is a place to break, as in running text.
        layout.SetText("quen-bay photo", Font.Default, readsTags: false);
        layout.Arrange(Size, maxWidth: Font.Default.MeasureWidth("quen-ba") * Size);
        Assert.Equal(["quen-", "bay", "photo"], Drawn(layout));
    }

    [Fact]
    public void A_short_last_word_alone_on_its_line_pulls_the_lines_even_but_a_writers_line_break_and_a_long_last_word_are_kept()
    {
        var layout = new TextLayout();
        var width = Font.Default.MeasureWidth("This pack is on the house. Take") * Size;
        layout.SetText("This pack is on the house. Take it!", Font.Default, readsTags: false);

        layout.Arrange(Size, maxWidth: width);

        Assert.Equal(["This pack is on", "the house. Take it!"], Drawn(layout));
        Assert.True(layout.Size.X < width * 0.75f, $"{layout.Size.X} of {width}");

        // The writer's own break, and a last word long enough to stand alone.
        foreach (var (text, lines) in new[]
        {
            ("Open the\nshop. Go", new[] { "Open the", "shop. Go" }),
            ("Tap the shop to see everything", new[] { "Tap the shop to see", "everything" }),
        })
        {
            layout.SetText(text, Font.Default, readsTags: false);
            layout.Arrange(Size, maxWidth: Font.Default.MeasureWidth("Tap the shop to see") * Size);
            Assert.Equal(lines, Drawn(layout));
        }
    }

    // A soft hyphen is drawn at the end of a line that breaks there, and nowhere else.
    [Fact]
    public void A_long_word_breaks_at_its_soft_hyphen_with_a_hyphen_only_where_the_hyphen_fits()
    {
        var layout = new TextLayout();
        layout.SetText("Baue ein Gemeinschafts\u00ADgebäude", Font.Default, readsTags: false);

        layout.Arrange(Size);
        Assert.Equal(["Baue ein Gemeinschaftsgebäude"], Drawn(layout));
        Assert.Equal(Font.Default.MeasureWidth("Baue ein Gemeinschaftsgebäude") * Size, layout.Size.X, 0.01);

        var hyphenated = Font.Default.MeasureWidth("Gemeinschafts-") * Size;
        layout.Arrange(Size, maxWidth: hyphenated);
        Assert.Equal(["Baue ein", "Gemeinschafts-", "gebäude"], Drawn(layout));
        Assert.False(layout.SplitsWord);
        Assert.Equal(hyphenated, layout.Size.X, 0.01);

        // One hyphen too narrow, the word has no place left to break whole.
        var narrow = Font.Default.MeasureWidth("Gemeinschafts") * Size;
        layout.Arrange(Size, maxWidth: narrow);
        Assert.True(layout.SplitsWord);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= narrow + 0.1f, $"a line {line.Width} wide in {narrow}"));
    }

    private static string[] Drawn(TextLayout layout) =>
    [
        .. layout.Lines.Select(line => string.Concat(
            Enumerable.Range(line.Start, line.End - line.Start)
                .Select(i => line.FromRight ? line.End - 1 - (i - line.Start) : i)
                .Where(i => layout.Shows(i, line.End))
                .Select(i => layout.Glyphs[i].IsSoftHyphen ? "-" : char.ConvertFromUtf32(layout.Glyphs[i].CodePoint)))),
    ];
}
