using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Scroll;

namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The vocabulary in which templates are written. Texts are given as translation keys.</summary>
public static partial class Ui
{
    public static Template<T> TemplateOf<T>()
        where T : Component, ITemplated, new() => TemplateOf(() => new T());

    public static Template<T> TemplateOf<T>(Func<T> create)
        where T : Component, ITemplated => new(() => Embed(create()).Owner.Get<T>()!);

    /// <summary>Uses a view inside another template.</summary>
    public static Widget Embed<T>(T view)
        where T : Component, ITemplated => view.Build().With(view);

    public static Widget Embed<T>(out T view)
        where T : Component, ITemplated, new() => Embed(view = new T());

    /// <summary>Stands a widget in the world, where it sorts like a sprite.</summary>
    public static Widget WorldCanvas(Widget content, int sortingLayer, int sortingOrder = 0, float scale = 1) =>
        Stack(content).Scale(scale).With(new Canvas { Mode = CanvasMode.World, SortingLayer = sortingLayer, SortingOrder = sortingOrder });

    public static Widget Column(params IEnumerable<Widget> children) => Group(nameof(Column), new VerticalLayoutGroup(), children);

    /// <summary>A row in the reading direction.</summary>
    public static Widget Row(params IEnumerable<Widget> children) => Group(nameof(Row), new CultureHorizontalLayoutGroup(), children);

    /// <summary>
    /// A row whose children stand from the screen's left to its right in every language, as the arrows on either side of a
    /// sideways <see cref="Scroller"/> do: each points to its own edge.
    /// </summary>
    public static Widget RowAcrossScreen(params IEnumerable<Widget> children) => Group(nameof(Row), new HorizontalLayoutGroup(), children);

    /// <summary>A row at its children's own sizes that goes on in a new line below once a line would pass <paramref name="maxLineWidth"/>.</summary>
    public static Widget FlowRow(float maxLineWidth, float gap, float lineGap, params IEnumerable<Widget> children) =>
        Group(nameof(FlowRow), new FlowRowLayoutGroup { MaxLineWidth = maxLineWidth, Spacing = gap, LineSpacing = lineGap }, children);

    public static Widget Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Widget> children) =>
        Group(nameof(Grid), new FlowGridLayoutGroup { ConstraintCount = columns, CellSize = new Vector2(cellWidth, cellHeight) }, children);

    /// <summary>Children on top of each other, each centred unless it places itself.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => new Widget(nameof(Stack)).Add(children);

    public static Widget Clipped(params IEnumerable<Widget> children) => Stack(children).With(new RectMask());

    /// <summary>Takes up spare room along its row or column, and none across it.</summary>
    public static Widget Spacer() => new Widget(nameof(Spacer)).With(new SpacerElement());

    public static Widget Gap(float size) => new Widget(nameof(Gap)).Size(size);

    public static Widget ScrollColumn(params IEnumerable<Widget> children) =>
        Scroller(new ScrollView(), Column(children).Pad(Space.Small).Align(TextAnchor.UpperCenter), vertical: true);

    public static Widget ScrollRow(params IEnumerable<Widget> children) =>
        Scroller(new ScrollView(), Row(children).Pad(Space.Small), vertical: false);

    /// <summary>Fills its room with a clipped scroll view over a content that starts at the top or on the left.</summary>
    public static Widget Scroller(ScrollView scrollView, Widget content, bool vertical)
    {
        content.Rect.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        content.Rect.Place(vertical ? Vector2.UnitY : Vector2.Zero, vertical ? Vector2.One : Vector2.UnitY, Vector2.Zero, Vector2.Zero);
        (scrollView.Content, scrollView.Vertical, scrollView.Horizontal) = (content.Rect, vertical, !vertical);
        return Clipped(content).Named(nameof(Scroller)).Blocking().Fill().FillHeight().With(scrollView);
    }

    /// <summary>A horizontal <see cref="Scroller"/> whose row, when it is too short to scroll, stands in the middle of the window.</summary>
    public static Widget CentredScrollRow(ScrollView scrollView, Widget row)
    {
        var scroller = Scroller(scrollView, row, vertical: false);
        row.Owner.Get<ContentSizeFitter>()?.FitsWidth = false;
        row.With(new ScrollRowFitter());
        return scroller;
    }

    /// <summary>The size of the arrows beside a sideways row that is wider than its room.</summary>
    public const float ScrollArrowSize = 96;

    /// <summary>
    /// Arrows for the two ends of a sideways <paramref name="scroller"/>, shown only while its <paramref name="row"/> is wider than it,
    /// so that an offer cut off at the edge reads as more to see: a tap takes the row to that end. An arrow whose end is already in
    /// view is hidden, so a row first shows only the arrow towards its far end. The caller places the arrows.
    /// </summary>
    public static ScrollRectScrollArrowsController ScrollArrows(
        Widget scroller, ScrollView scrollView, Widget row, out Widget left, out Widget right, string name = "ScrollArrow")
    {
        left = EndArrow(scrollView, ScrollArrow.Direction.Left).Rotate(180).Named(name + "Left");
        right = EndArrow(scrollView, ScrollArrow.Direction.Right).Named(name + "Right");
        var arrows = new ScrollRectScrollArrowsController(row.Rect, scrollView, left.Owner, right.Owner);
        scroller.With(arrows);
        return arrows;
    }

    // The disc and its chevron each hide, which also takes the button out of reach of taps.
    private static Widget EndArrow(ScrollView scrollView, ScrollArrow.Direction direction)
    {
        var end = direction == ScrollArrow.Direction.Left ? 0 : 1;
        var arrow = RoundButton(Skin.Chevron, () => scrollView.HorizontalNormalizedPosition = end, Tone.Blue, ScrollArrowSize);
        foreach (var picture in arrow.Owner.GetAllInChildren<Image>())
        {
            arrow.Owner.Add(new ScrollArrow(scrollView, picture, direction));
        }

        return arrow;
    }

    /// <summary>Centres a window on the screen and shrinks it when the screen is too small for it.</summary>
    public static Widget FitToScreen(Widget window) =>
        Stack(window.On(TextAnchor.MiddleCenter, 0, -Space.Medium)).With(new ScaleToFit(window.Rect, new Vector2(120, 200)));

    private static Widget Group(string name, LayoutGroup group, IEnumerable<Widget> children) =>
        new Widget(name).With(group).Gap(Space.Medium).Align(TextAnchor.MiddleCenter).Add(children);

    private sealed class SpacerElement : UIComponent, ILayoutElement
    {
        public int LayoutPriority => 0;

        public LayoutSize GetLayoutSize(LayoutAxis axis) =>
            new(0, 0, Transform.Parent?.Owner.Get<LinearLayoutGroup>()?.IsVertical == (axis == LayoutAxis.Vertical) ? 1 : 0);
    }
}
