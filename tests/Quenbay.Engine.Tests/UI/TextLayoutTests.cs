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

    private static string[] Drawn(TextLayout layout) =>
    [
        .. layout.Lines.Select(line => string.Concat(
            Enumerable.Range(line.Start, line.End - line.Start)
                .Select(i => layout.Glyphs[line.FromRight ? line.End - 1 - (i - line.Start) : i])
                .Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)))),
    ];
}
