using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Theme;

public static partial class Ui
{
    public static Widget Title(string? key = null) => Outlined(key, FontSize.Size84);

    public static Widget Heading(string? key = null) => Label(key).Font(FontSize.Size58);

    /// <summary>One line of ink that shrinks rather than overflows.</summary>
    public static Widget Label(string? key = null) => new Widget(key ?? nameof(Label))
        .With(new VorrText { LocalizedTextKey = key, Alignment = TextAnchor.MiddleCenter, Wraps = false, BestFit = true })
        .Font(FontSize.Size44)
        .Style(TextStyleType.Brown);

    public static Widget Caption(string? key = null) =>
        Label(key).Font(FontSize.Size36).Style(TextStyleType.OrangeDark).Set<VorrText>(text => text.Font = Font.Body);

    public static Widget Paragraph(string? key = null) => Label(key).Wrap().Set<VorrText>(text => text.Font = Font.Body);

    /// <summary>White letters with an outline, for text on pictures and colour.</summary>
    public static Widget Outlined(string? key = null, FontSize size = FontSize.Size44, Tone tone = Tone.Blue) =>
        Label(key).Font(size).Style(tone.TextStyle());

    /// <summary>Slides a label that is too long for its room instead of shrinking it.</summary>
    public static Widget Marquee(Widget label)
    {
        var view = Clipped(label.Ref(out VorrText text)).Height(text.PointSize * 1.4f).Fill().Ref(out RectMask mask);
        return view.With(new ScrollingText(view.Rect, label.Rect, mask) { ScrollSpeed = 60 });
    }
}
