using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>
/// A row of children at their preferred sizes that goes on in a new line below once a line would grow wider than
/// <see cref="MaxLineWidth"/>. Each line runs in the reading direction of the current language.
/// </summary>
public sealed class FlowRowLayoutGroup : LayoutGroup
{
    // The line of each child and the height of each line, as the last pass found them.
    private readonly List<int> _lineOfChild = [];
    private readonly List<float> _lineHeights = [];

    public float Spacing { get; set => SetLayoutProperty(ref field, value); }

    public float LineSpacing { get; set => SetLayoutProperty(ref field, value); }

    public float MaxLineWidth { get; set => SetLayoutProperty(ref field, value); } = float.PositiveInfinity;

    /// <summary>
    /// Whether the lines also break at the width that the row is given, for a row whose width comes from its parent (one
    /// that fills a panel spanning the screen): it then asks for no least width of its own, and wraps where the panel ends. A
    /// child wider than a whole line then stands alone on its line at the line's width, so that a group such as a row of tabs
    /// gives up a little of its width rather than running past the panel's edge.
    /// </summary>
    public bool WrapsAtGivenWidth { get; set => SetLayoutProperty(ref field, value); }

    // The line width of the last pass: MaxLineWidth, or less where the row was given less.
    private float _lineWidth = float.PositiveInfinity;

    /// <summary>
    /// Whether the row takes the whole of a finite <see cref="MaxLineWidth"/> however short its lines, so that the start of
    /// each line stays put while other lines grow or shrink: in a right-to-left language the lines then start against that
    /// width rather than against the widest line of the moment.
    /// </summary>
    public bool SpansMaxLineWidth { get; set => SetLayoutProperty(ref field, value); }

    public override void SetLayout(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal)
        {
            if (WrapsAtGivenWidth)
            {
                _lineWidth = Math.Max(0, Math.Min(MaxLineWidth, RectTransform.GetSize(LayoutAxis.Horizontal) - Padding.Total(axis)));
                BreakIntoLines();
            }

            PlaceLinesAlong();
        }
        else
        {
            PlaceLinesBelowEachOther();
        }
    }

    protected override LayoutSize Measure(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal)
        {
            _lineWidth = MaxLineWidth;
        }

        var size = axis == LayoutAxis.Horizontal ? BreakIntoLines() : TotalHeight();
        if (axis == LayoutAxis.Horizontal && SpansMaxLineWidth && float.IsFinite(MaxLineWidth))
        {
            size = Math.Max(size, MaxLineWidth);
        }

        size += Padding.Total(axis);
        var least = axis == LayoutAxis.Horizontal && WrapsAtGivenWidth ? Padding.Total(axis) : size;
        return new LayoutSize(least, size, LayoutSize.Unset);
    }

    private static float Preferred(RectTransform child, LayoutAxis axis) => LayoutSystem.GetSize(child, axis).Preferred;

    // The width a child is given along its line: its preferred width, but in a row that wraps at its given width never more
    // than a whole line.
    private float Along(RectTransform child) =>
        WrapsAtGivenWidth ? Math.Min(Preferred(child, LayoutAxis.Horizontal), _lineWidth) : Preferred(child, LayoutAxis.Horizontal);

    // Returns the width of the widest line.
    private float BreakIntoLines()
    {
        _lineOfChild.Clear();
        float widest = 0, width = 0;
        var line = 0;
        for (var i = 0; i < LayoutChildren.Count; i++)
        {
            var child = Along(LayoutChildren[i]);
            if (i > 0 && width + Spacing + child > _lineWidth)
            {
                (line, width) = (line + 1, child);
            }
            else
            {
                width += (i > 0 ? Spacing : 0) + child;
            }

            _lineOfChild.Add(line);
            widest = Math.Max(widest, width);
        }

        return widest;
    }

    private float TotalHeight()
    {
        _lineHeights.Clear();
        for (var i = 0; i < LayoutChildren.Count && i < _lineOfChild.Count; i++)
        {
            var line = _lineOfChild[i];
            if (line == _lineHeights.Count)
            {
                _lineHeights.Add(0);
            }

            _lineHeights[line] = Math.Max(_lineHeights[line], Preferred(LayoutChildren[i], LayoutAxis.Vertical));
        }

        var total = 0f;
        for (var line = 0; line < _lineHeights.Count; line++)
        {
            total += _lineHeights[line] + (line > 0 ? LineSpacing : 0);
        }

        return total;
    }

    private void PlaceLinesAlong()
    {
        var rtl = TextDirection.IsRightToLeft;
        for (int first = 0, next; first < _lineOfChild.Count; first = next)
        {
            var width = Along(LayoutChildren[first]);
            for (next = first + 1; next < _lineOfChild.Count && _lineOfChild[next] == _lineOfChild[first]; next++)
            {
                width += Spacing + Along(LayoutChildren[next]);
            }

            // A line that starts afresh starts at the reading start, under the start of the line above.
            var offset = GetStartOffset(LayoutAxis.Horizontal, width);
            if (rtl)
            {
                offset = RectTransform.GetSize(LayoutAxis.Horizontal) - Padding.Total(LayoutAxis.Horizontal) - width - offset
                    + (2 * Padding.Leading(LayoutAxis.Horizontal));
            }
            for (var i = 0; i < next - first; i++)
            {
                var child = LayoutChildren[rtl ? next - 1 - i : first + i];
                var size = Along(child);
                PlaceChild(child, LayoutAxis.Horizontal, offset, size);
                offset += size + Spacing;
            }
        }
    }

    private void PlaceLinesBelowEachOther()
    {
        var top = GetStartOffset(LayoutAxis.Vertical, TotalHeight());
        var line = 0;
        for (var i = 0; i < LayoutChildren.Count && i < _lineOfChild.Count; i++)
        {
            for (; line < _lineOfChild[i]; line++)
            {
                top += _lineHeights[line] + LineSpacing;
            }

            var child = LayoutChildren[i];
            var size = Preferred(child, LayoutAxis.Vertical);
            PlaceChild(child, LayoutAxis.Vertical, top + ((_lineHeights[line] - size) * ChildAlignment.Fraction(LayoutAxis.Vertical)), size);
        }
    }
}
