using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Scroll.Grid;
using Quenbay.Gameplay.UI.Scroll.List;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class RecyclingTests : IDisposable
{
    private static readonly Template<Cell> CellTemplate = new(() => RectTransform.Create("Cell", active: false).Owner.Add<Cell>());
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
        _viewport.Owner.Add(new Image { RaycastTarget = true });
        _content = RectTransform.Create("Content", _viewport);
    }

    private int[] Shown => [.. _content.Owner.GetAllInChildren<Cell>(includeInactive: false).Select(cell => cell.Number)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_long_grid_scrolls_by_code_wheel_and_drag_with_only_the_visible_views_alive()
    {
        var grid = _viewport.Owner.Add(new Grid { Content = _content, Horizontal = false });
        grid.Show();
        Assert.Equal(Enumerable.Range(0, 9), Shown);

        Assert.Equal(9000, grid.ScrollToElement(9000)!.Number);
        _game.Wheel(-2);
        _game.Settle();
        var afterWheel = Shown[0];
        _game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 250));

        Assert.InRange(afterWheel, 9003, Shown[0] - 3);
        Assert.Equal(Enumerable.Range(Shown[0], Shown.Length), Shown);
        Assert.InRange(_content.ChildCount, 9, 15);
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

        row.ScrollToElement(20, offset: 90);
        _game.Step();

        Assert.Equal([20, 21, 22, 23], Shown);
        Assert.Equal(length, _content.Rect.Width);
    }

    private sealed record Item(int Number) : IRecyclerElement, IRecyclerLayoutElement
    {
        public Vector2 Size => new(100, 100);

        float IRecyclerLayoutElement.Size => 100;
    }

    private sealed class Cell : RecyclerLayoutElementView
    {
        public int Number { get; set; }
    }

    private sealed class Grid() : RecyclerScrollRect<Item, Cell>(
        CellTemplate, new RecyclerGrid { ScrollDirection = ScrollDirection.Vertical, LayoutDirection = LayoutDirection.LeftToRight, Columns = 3 })
    {
        public void Show() => Initialize(Items);

        protected override void InitializeElementView(Cell elementView, Item element) => elementView.Number = element.Number;

        protected override void DeinitializeElementView(Cell elementView) => elementView.Number = -1;
    }

    private sealed class Row() : RecyclerLayout<Item, Cell>(CellTemplate)
    {
        public void Show() => Initialize(Items);

        protected override void InitializeElementView(Cell elementView, Item element)
        {
            base.InitializeElementView(elementView, element);
            elementView.Number = element.Number;
        }

        protected override void DeinitializeElementView(Cell elementView) => elementView.Number = -1;
    }
}
