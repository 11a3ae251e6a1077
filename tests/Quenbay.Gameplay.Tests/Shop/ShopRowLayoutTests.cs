using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class ShopRowLayoutTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A tab's row that the window can hold whole stands in its middle, with no empty band on one side; one too long for it
    /// starts at its left end, so that its first item is never cut.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ShopMenuTabs.DailyDeals, true)]
    [InlineData(1920, 1080, ShopMenuTabs.Chests, true)]
    [InlineData(1280, 720, ShopMenuTabs.Chests, true)]
    [InlineData(1024, 768, ShopMenuTabs.Gold, false)]
    public void A_short_row_is_centred_in_the_tab_and_a_long_one_starts_at_its_first_item(int width, int height, ShopMenuTabs tab, bool fits)
    {
        Screen.Resize(width, height);
        _game.EnterCity();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        var (view, items) = OpenRow(tab);
        var (left, right) = (items.Min(item => item.X), items.Max(item => item.XMax));

        Assert.Equal(fits, right - left <= view.Width);
        if (fits)
        {
            Assert.True(Math.Abs((left - view.X) - (view.XMax - right)) <= 2, $"The row {left}..{right} is off the middle of {view}");
        }
        else
        {
            Assert.InRange(left - view.X, 0, Space.Large);
        }
    }

    /// <summary>A row too long for the screen scrolls under its edges, not under a line short of them; at rest it keeps a margin.</summary>
    [Theory]
    [InlineData(1920, 1080, ShopMenuTabs.CardPacks)]
    [InlineData(1280, 720, ShopMenuTabs.Gold)]
    public void A_long_row_runs_to_both_edges_of_the_screen(int width, int height, ShopMenuTabs tab)
    {
        Screen.Resize(width, height);
        _game.EnterCity();
        var (view, items) = OpenRow(tab);
        Assert.True(items.Max(item => item.XMax) > view.XMax, $"The row of {tab} fits the screen: nothing to show");
        Assert.True(view.X <= 1 && view.XMax >= width - 1, $"The row's window {view} stops short of the screen's edges 0..{width}");
        Assert.True(items.Min(item => item.X) - view.X >= 16, $"The first offer at {items.Min(item => item.X)} touches the screen's edge");
    }

    /// <summary>Opens the shop on a tab and gives its row's window and the places of the offers shown in it.</summary>
    private (Rect View, List<Rect> Items) OpenRow(ShopMenuTabs tab)
    {
        _game.Show(new ShopPopupRequest(tab));
        _game.WaitFor<ShopPopup>();
        _game.Settle(1);

        var scroll = Widgets.FindAll("Scroller").Select(widget => widget.Get<ScrollView>()).OfType<ScrollView>()
            .Single(view => view.Content.Children.OfType<RectTransform>().Any(item => item.Owner.ActiveInHierarchy));
        var items = scroll.Content.Children.OfType<RectTransform>().Where(item => item.Owner.ActiveInHierarchy).Select(item => item.ScreenRect).ToList();
        return (scroll.Viewport.ScreenRect, items);
    }
}
