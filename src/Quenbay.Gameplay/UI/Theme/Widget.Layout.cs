using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Theme;

public sealed partial class Widget
{
    private bool _hasWidth;
    private bool _hasHeight;
    private bool _isFree;

    private LayoutElement Element => Owner.GetOrAdd<LayoutElement>();

    public Widget Size(float size) => Size(size, size);

    public Widget Size(float width, float height) => Width(width).Height(height);

    public Widget Width(float width)
    {
        _hasWidth = true;
        Element.MinWidth = Element.PreferredWidth = width;
        Element.FlexibleWidth = 0;
        Rect.SizeDelta = Rect.SizeDelta with { X = width };
        return FitIfFree();
    }

    public Widget Height(float height)
    {
        _hasHeight = true;
        Element.MinHeight = Element.PreferredHeight = height;
        Element.FlexibleHeight = 0;
        Rect.SizeDelta = Rect.SizeDelta with { Y = height };
        return FitIfFree();
    }

    public Widget MinWidth(float width)
    {
        Element.MinWidth = width;
        return this;
    }

    public Widget MinHeight(float height)
    {
        Element.MinHeight = height;
        return this;
    }

    /// <summary>Draws the labels of the buttons in it at one size, as far as they can share one.</summary>
    public Widget OneLabelSize() => With(new MatchedLabelSizes());

    /// <summary>Takes a share of the spare width.</summary>
    public Widget Fill(float weight = 1)
    {
        Element.FlexibleWidth = weight;
        return this;
    }

    public Widget FillHeight(float weight = 1)
    {
        Element.FlexibleHeight = weight;
        return this;
    }

    public Widget Gap(float gap)
    {
        Owner.Get<LinearLayoutGroup>()?.Spacing = gap;
        Owner.Get<FlowGridLayoutGroup>()?.Spacing = new Vector2(gap);
        return this;
    }

    public Widget Pad(float horizontal, float vertical) => Pad(new Padding(horizontal, vertical));

    public Widget Pad(Padding padding) => Set<LayoutGroup>(group => group.Padding = padding);

    /// <summary>
    /// As <see cref="Pad(Padding)"/>, for a row whose two ends differ, as a label with a picture at its start: right-to-left
    /// languages, which turn the row round, take the left padding to the right.
    /// </summary>
    public Widget PadAlongReading(Padding padding) =>
        Pad(TextDirection.IsRightToLeft ? padding with { Left = padding.Right, Right = padding.Left } : padding);

    /// <summary>Aligns the children of a group, or a text, as it reads from left to right; right-to-left cultures mirror it.</summary>
    public Widget Align(TextAnchor alignment)
    {
        Owner.Get<VorrText>()?.SetAlignment(alignment);
        Owner.Get<LayoutGroup>()?.ChildAlignment = TextDirection.IsRightToLeft ? TextDirection.HorizontallySwapTextAnchor(
            alignment) : alignment;
        return this;
    }

    /// <summary>
    /// Aligns the children of a group the same way in every language: for a group held against an edge of the screen, whose
    /// children stay against that edge while a right-to-left row only turns their order round.
    /// </summary>
    public Widget AlignToEdge(TextAnchor alignment) => Set<LayoutGroup>(group => group.ChildAlignment = alignment);

    /// <summary>Leaves the layout and puts a point of the widget on the same point of its parent.</summary>
    public Widget At(TextAnchor anchor, float x = 0, float y = 0) => Pin(anchor, anchor.ToPoint(), new Vector2(x, y));

    /// <summary>Leaves the layout and puts the widget's centre on a point of its parent.</summary>
    public Widget On(TextAnchor anchor, float x = 0, float y = 0) => Pin(anchor, new Vector2(0.5f), new Vector2(x, y));

    /// <summary>
    /// As <see cref="On"/>, for what stands at the end of the reading line, as a window's close button: right-to-left languages
    /// take it to the mirrored point.
    /// </summary>
    public Widget OnReadingEnd(TextAnchor anchor, float x = 0, float y = 0) => TextDirection.IsRightToLeft
        ? On(TextDirection.HorizontallySwapTextAnchor(anchor), -x, y)
        : On(anchor, x, y);

    /// <summary>
    /// Wraps a button in a slot of its row that is as wide as <paramref name="timer"/>, which hangs centred below the button: a row of
    /// such slots keeps its timers clear of each other, of their neighbours' badges and of the screen's edge, whichever way it reads.
    /// </summary>
    public static Widget WithTimerBelow(Widget button, Widget timer, float y = 0)
    {
        button.Add(timer.On(TextAnchor.LowerCenter, 0, y));
        var room = new HangingRoom(timer.Rect);
        timer.With(new HangingRoom.Watcher(room));
        return Ui.Row(button).Gap(0).Named($"{button.Owner.Name}Room").With(room);
    }

    /// <summary>Leaves the layout and fills the parent.</summary>
    public Widget Stretch(Padding margin = default)
    {
        Element.IgnoreLayout = true;
        Rect.Stretch(margin);
        return SetFree();
    }

    private Widget Pin(TextAnchor anchor, Vector2 pivot, Vector2 offset)
    {
        Element.IgnoreLayout = true;
        Rect.Pivot = pivot;
        Rect.Place(anchor.ToPoint(), anchor.ToPoint(), offset, Rect.SizeDelta);
        return SetFree();
    }

    private Widget SetFree()
    {
        _isFree = true;
        return FitIfFree();
    }

    // No group sizes a free widget, so a text or a group sizes itself along any axis that is neither fixed nor stretched.
    private Widget FitIfFree()
    {
        if (_isFree && (Owner.Get<LayoutGroup>() is not null || Owner.Get<TextGraphic>() is not null))
        {
            var fitter = Owner.GetOrAdd<ContentSizeFitter>();
            fitter.FitsWidth = !_hasWidth && Rect.AnchorMin.X == Rect.AnchorMax.X;
            fitter.FitsHeight = !_hasHeight && Rect.AnchorMin.Y == Rect.AnchorMax.Y;
            fitter.Enabled = fitter.FitsWidth || fitter.FitsHeight;
        }

        return this;
    }
}
