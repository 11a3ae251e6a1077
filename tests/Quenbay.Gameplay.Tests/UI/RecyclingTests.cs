/*
 * Checks the scrolling grid and list, which build views only for the elements in sight, and the
 * layout calculation for grids. The constructor builds a canvas, a 300 by 300 viewport and an
 * empty content; each scrolling test adds a Grid or a Row to the viewport, fills it from the
 * shared items and reads back the numbers of the active cells. The elements are 100 by 100, so the
 * expected indices follow from the window size, the spacing and the padding. The two layout tests
 * call the utility directly and need no views.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Scroll.Grid;
using Quenbay.Gameplay.UI.Scroll.List;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class RecyclingTests : IDisposable
{
    /// <summary>
    /// The cell's object is created inactive, so a cell counts as shown only after the grid or list
    /// has activated it.
    /// </summary>
    private static readonly Template<Cell> CellTemplate = new(() => RectTransform.Create("Cell", active: false).Owner.Add<Cell>());
    /// <summary>
    /// Shared by all tests, which is possible because the records are immutable. Each item's number
    /// equals its index, so a cell's number tells which element it was given.
    /// </summary>
    private static readonly Item[] Items = [.. Enumerable.Range(0, 10_000).Select(number => new Item(number))];

    private readonly GameHarness _game = new();
    private readonly RectTransform _viewport;
    private readonly RectTransform _content;

    public RecyclingTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.Owner.Add<Canvas>();
        canvas.Owner.Add<GraphicRaycaster>();
        _viewport = RectTransform.Create("Viewport", canvas);
        _viewport.SizeDelta = new Vector2(300, 300);
        // The wheel and the drag find their target by raycast, so the viewport needs a graphic
        // that accepts hits.
        _viewport.Owner.Add(new Image { RaycastTarget = true });
        _content = RectTransform.Create("Content", _viewport);
    }

    /// <summary>
    /// Skips inactive cells, so views kept for reuse do not count. The order is that of the
    /// hierarchy, so comparing with a range also checks that the cells follow the order of their
    /// elements.
    /// </summary>
    private int[] Shown => [.. _content.Owner.GetAllInChildren<Cell>(includeInactive: false).Select(cell => cell.Number)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_long_grid_scrolls_by_code_wheel_and_drag_with_only_the_visible_views_alive()
    {
        var grid = _viewport.Owner.Add(new Grid { Content = _content, Horizontal = false });
        grid.Show();
        // Three columns and three rows of 100 fill the window of 300. The fourth row starts
        // exactly at its edge and gets no views.
        Assert.Equal(Enumerable.Range(0, 9), Shown);

        Assert.Equal(9000, grid.ScrollToElement(9000)!.Number);
        _game.Wheel(-2);
        _game.Settle();
        var afterWheel = Shown[0];
        _game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 250));

        // Element 9000 opens a row, so the wheel must move on by at least one row of three, to
        // 9003 or later, and the drag by at least one row more.
        Assert.InRange(afterWheel, 9003, Shown[0] - 3);
        Assert.Equal(Enumerable.Range(Shown[0], Shown.Length), Shown);
        // Between three and five rows of views may exist, although the list has 10,000 elements.
        Assert.InRange(_content.ChildCount, 9, 15);
    }

    [Fact]
    public void A_grid_given_a_new_list_starts_at_its_top()
    {
        var grid = _viewport.Owner.Add(new Grid { Content = _content, Horizontal = false });
        grid.Show();
        grid.ScrollToElement(9000);
        _game.Settle();

        // The new list is long enough to contain the old position, so the return to the top cannot
        // come from clamping to a shorter length.
        grid.Show(count: 9_500);
        _game.Settle();

        Assert.Equal(Enumerable.Range(0, 9), Shown);
    }

    [Fact]
    public void A_grid_that_fits_its_window_stays_centred_as_the_window_is_resized_and_scrolls_once_it_no_longer_fits()
    {
        // Stretches the viewport over its parent, so that Screen.Resize changes the size of the
        // window.
        _viewport.Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var grid = _viewport.Owner.Add(new Grid { Content = _content, Horizontal = false });
        grid.Show(count: 9);
        _game.Step();
        // A grid with nothing to scroll turns its own component off, so Enabled tells whether the
        // content fits.
        Assert.False(grid.Enabled);

        Screen.Resize(960, 600);
        _game.Step();
        // Nine elements make three rows, 300 high. In a window of 600 that leaves 300, and half of
        // it, 150, lies above the content.
        Assert.Equal(-150, _content.AnchoredPosition.Y);

        Screen.Resize(960, 200);
        _game.Step();
        Assert.True(grid.Enabled);
        // A height of 200 holds two of the three rows, hence six elements.
        Assert.Equal(Enumerable.Range(0, 6), Shown);
    }

    [Fact]
    public void A_padded_row_keeps_its_length_and_every_view_that_is_in_sight()
    {
        _content.Owner.Add<HorizontalLayoutGroup>();
        _content.Owner.Add(new ContentSizeFitter { FitsWidth = true });
        _viewport.Owner.Add(new ScrollView { Content = _content });
        var row = _viewport.Owner.Add(new Row { Padding = new Padding(60, 60, 0, 0), Spacing = 10 });
        row.Show();
        _game.Step();
        var length = _content.Rect.Width;

        // Element 20 starts at 60 + 20 × 110 = 2260, and the offset moves the window 90 further,
        // to 2350 through 2650. Element 20 still shows its last 10 units, and element 23, which
        // starts at 2590, is just in sight.
        row.ScrollToElement(20, offset: 90);
        _game.Step();

        Assert.Equal([20, 21, 22, 23], Shown);
        // The row's length must not depend on which views exist, or the content would change size
        // while it scrolls.
        Assert.Equal(length, _content.Rect.Width);
    }

    [Fact]
    public void A_list_gives_views_to_the_elements_that_a_widened_window_brings_into_sight()
    {
        _viewport.Place(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        _content.Owner.Add<HorizontalLayoutGroup>();
        _content.Owner.Add(new ContentSizeFitter { FitsWidth = true });
        _viewport.Owner.Add(new ScrollView { Content = _content });
        Screen.Resize(300, 300);
        var row = _viewport.Owner.Add(new Row());
        row.Show();
        _game.Step();
        // Four elements and not three: element 3 starts at 300, exactly on the window's edge. At a
        // width of 1200 the same rule brings in element 12, which makes thirteen.
        Assert.Equal(Enumerable.Range(0, 4), Shown);

        // An element counts from the moment it reaches the edge.
        Screen.Resize(1200, 300);
        _game.Settle();

        Assert.Equal(Enumerable.Range(0, 13), Shown);
    }

    [Fact]
    public void A_timed_scroll_calls_back_once_unless_another_replaces_it_and_a_grid_held_still_moves_only_by_code()
    {
        var grid = _viewport.Owner.Add(new Grid { Content = _content, Horizontal = false });
        grid.Show();
        var (replaced, arrived) = (0, 0);
        grid.ScrollToElementOverTime(1500, 1, () => replaced++);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        // Starts while the first scroll is half done. The first callback must then never run,
        // although the time advanced below goes past the moment when it would have been due.
        grid.ScrollToElementOverTime(900, 0.5f, () => arrived++);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((0, 1, 900), (replaced, arrived, Shown[0]));

        // A duration of zero arrives within the call: the callback has run and the views are in
        // place before any frame passes.
        grid.ScrollToElementOverTime(0, 0, () => arrived++);
        Assert.Equal((2, 0), (arrived, Shown[0]));

        // Blocks the player's drag but not calls from code; the last assertion still reaches
        // element 60 and gets its view back.
        grid.ToggleScrolling(false);
        _game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 250));
        _game.Settle();
        Assert.Equal(0, Shown[0]);
        Assert.Equal(60, grid.ScrollToElement(60)!.Number);
    }

    [Fact]
    public void A_list_s_timed_scroll_calls_back_once_unless_another_replaces_it_and_an_emptied_list_goes_back_to_its_start()
    {
        _content.Owner.Add<HorizontalLayoutGroup>();
        _content.Owner.Add(new ContentSizeFitter { FitsWidth = true });
        _viewport.Owner.Add(new ScrollView { Content = _content });
        var row = _viewport.Owner.Add(new Row { Spacing = 10 });
        row.Show();
        _game.Step();
        var (replaced, arrived, events) = (0, 0, 0);
        // The event is counted apart from the callbacks; across both scrolls it must be raised
        // once, for the one that arrives.
        row.ScrolledToItemEvent += _ => events++;

        row.ScrollToElementOverTime(50, 1, callback: _ => replaced++);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        row.ScrollToElementOverTime(20, 0.5f, callback: _ => arrived++);
        // 0.4 of the 0.5 seconds have passed, so the scroll is still under way; the next 0.2 carry
        // it past its end.
        _game.Advance(TimeSpan.FromSeconds(0.4));
        Assert.Equal((0, true), (arrived, row.IsScrollingToElement));
        _game.Advance(TimeSpan.FromSeconds(0.2));
        Assert.Equal((0, 1, 1, 20), (replaced, arrived, events, row.FirstIndex));

        // Emptying the list while it is scrolled to element 20 must also reset the content's
        // position, or the offset would outlive the elements it was meant for.
        row.Show(count: 0);
        _game.Step();
        Assert.Equal((0, 0f), (Shown.Length, _content.AnchoredPosition.X));
    }

    [Fact]
    public void A_list_in_a_row_that_runs_from_the_right_shows_its_elements_in_order_from_its_far_end_to_its_first()
    {
        _content.Owner.Add(new RightToLeftRow());
        _content.Owner.Add(new ContentSizeFitter { FitsWidth = true });
        _viewport.Owner.Add(new ScrollView { Content = _content });
        var row = _viewport.Owner.Add(new Row());
        row.Show();
        _game.Step();
        // The row runs from the right, so its left end holds the last elements, and that is the
        // end in view before any scroll.
        Assert.Equal([9999, 9998, 9997], FromLeft().Take(3));

        row.ScrollToElement(Items[0]);
        _game.Step();
        // Takes only the three rightmost cells, as a further one may be alive at the window's left
        // edge.
        Assert.Equal([2, 1, 0], FromLeft().TakeLast(3));

        // Sorts by position on screen, because the order in the hierarchy does not tell which way
        // the row runs.
        int[] FromLeft() =>
            [.. _content.Owner.GetAllInChildren<Cell>(includeInactive: false).OrderBy(cell => cell.Transform.Position.X).Select(cell => cell.Number)];
    }

    /// <summary>
    /// Seven boxes of 100 by 50 in three columns need three rows, so the size is 300 by 150 in both
    /// directions. Only the order differs: the fourth box opens the second row at 0,50 when filling
    /// rightwards, and the second column at 100,0 when filling downwards. With Columns at 0 the
    /// boxes form a single column, 7 × 50 = 350 high.
    /// </summary>
    [Theory]
    [InlineData(LayoutDirection.LeftToRight, 3, 300, 150, "0,0 100,0 200,0 0,50 100,50 200,50 0,100")]
    [InlineData(LayoutDirection.TopToBottom, 3, 300, 150, "0,0 0,50 0,100 100,0 100,50 100,100 200,0")]
    [InlineData(LayoutDirection.LeftToRight, 0, 100, 350, "0,0 0,50 0,100 0,150 0,200 0,250 0,300")]
    public void A_grid_fills_its_cells_in_its_layout_direction(LayoutDirection direction, int columns, float width, float height, string corners)
    {
        var layout = RecyclerScrollRectLayoutUtility.CalculateLayout(
            Enumerable.Repeat(new Box(100, 50), 7).ToList(),
            new RecyclerGrid { ScrollDirection = ScrollDirection.Vertical, LayoutDirection = direction, Columns = columns });

        Assert.Equal(new Vector2(width, height), layout.Size);
        Assert.Equal(corners, string.Join(' ', layout.LayoutElements.Select(element =>
            $"{layout.GetPositionRelativeToContentTopLeft(element).X},{layout.GetPositionRelativeToContentTopLeft(element).Y}")));
    }

    /// <summary>
    /// Columns are 100 and 120 wide and rows 80 and 30 high, each taken from its largest box. With
    /// the spacing and padding added, the width is 100 + 4 + 120 + 10 + 20 = 254 and the height 80
    /// + 6 + 30 + 5 + 15 = 136.
    /// </summary>
    [Theory]
    [InlineData(false, -57, -121, 40, 20)]
    [InlineData(true, -117, -121, 100, 30)]
    public void A_grid_line_is_as_large_as_its_largest_element_and_smaller_ones_sit_at_their_alignment(
        bool forceExpand, float x, float y, float width, float height)
    {
        var grid = new RecyclerGrid
        {
            ScrollDirection = ScrollDirection.Vertical,
            LayoutDirection = LayoutDirection.LeftToRight,
            Columns = 2,
            Padding = new Padding(10, 20, 5, 15),
            Spacing = new Vector2(4, 6),
            ElementAlignment = TextAnchor.LowerRight,
            ForceExpand = forceExpand,
        };

        var layout = RecyclerScrollRectLayoutUtility.CalculateLayout([new Box(100, 50), new Box(60, 80), new Box(40, 20), new Box(120, 30)], grid);

        Assert.Equal((new Vector2(254, 136), new Vector2(0.5f, 1)), (layout.Size, layout.Anchor));
        // Positions are measured from the top centre with y pointing up. The third box opens the
        // second row: its cell starts at -127 + 10 = -117, and its lower edge is at -(5 + 80 + 6 +
        // 30) = -121.
        Assert.Equal(new Rect(-117, -121, 100, 30), layout.LayoutElements[2].CellRect);
        // Aligned to the lower right, the box of 40 by 20 moves right by 100 - 40 = 60, from -117
        // to -57, and keeps the cell's lower edge. With ForceExpand it takes the whole cell, and
        // the alignment has no effect.
        Assert.Equal(new Rect(x, y, width, height), layout.LayoutElements[2].ElementRect);
    }

    private sealed record Box(float Width, float Height) : IRecyclerElement
    {
        public Vector2 Size => new(Width, Height);
    }

    /// <summary>
    /// Serves both the grid, which needs a size in two dimensions, and the list, which needs only a
    /// length. Both interfaces call it Size with different types, so one has to be implemented
    /// explicitly.
    /// </summary>
    private sealed record Item(int Number) : IRecyclerElement, IRecyclerLayoutElement
    {
        public Vector2 Size => new(100, 100);

        float IRecyclerLayoutElement.Size => 100;
    }

    private sealed class Cell : RecyclerLayoutElementView
    {
        public int Number { get; set; }
    }

    private sealed class RightToLeftRow : VorrLayoutGroup
    {
        public override bool IsVertical => false;

        public override bool IsRtl => true;
    }

    private sealed class Grid() : RecyclerScrollRect<Item, Cell>(
        CellTemplate, new RecyclerGrid { ScrollDirection = ScrollDirection.Vertical, LayoutDirection = LayoutDirection.LeftToRight, Columns = 3 })
    {
        // The range makes a new array of the first count items; a count above 10,000 throws.
        public void Show(int count = 10_000) => Initialize(Items[..count]);

        protected override void InitializeElementView(Cell elementView, Item element) => elementView.Number = element.Number;

        // No item has the number -1, so a cell that was released but left active would spoil the
        // numbers the tests read.
        protected override void DeinitializeElementView(Cell elementView) => elementView.Number = -1;
    }

    private sealed class Row() : RecyclerLayout<Item, Cell>(CellTemplate)
    {
        public void Show(int count = 10_000) => Initialize(Items[..count]);

        protected override void InitializeElementView(Cell elementView, Item element)
        {
            // The base class's own set-up of the view runs first, and the number is added to it.
            base.InitializeElementView(elementView, element);
            elementView.Number = element.Number;
        }

        protected override void DeinitializeElementView(Cell elementView) => elementView.Number = -1;
    }
}
