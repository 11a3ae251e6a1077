using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class ShopPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_locked_daily_deals_ignore_a_click_until_the_level_that_unlocks_them()
    {
        _game.EnterCity();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Cash));
        var shop = _game.WaitFor<ShopPopup>();
        Assert.Equal(ShopMenuTabs.Cash, shop.LastOpenedTab);

        Assert.Throws<TimeoutException>(() => _game.Click("shop_daily_deals"));
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.Settle();
        _game.Click("shop_daily_deals");
        _game.Settle();

        Assert.Equal(ShopMenuTabs.DailyDeals, shop.LastOpenedTab);
        Assert.Contains("Daily Deals", _game.ShownTexts());
    }

    [Fact]
    public void A_bought_daily_deal_cannot_be_bought_again()
    {
        _game.EnterCity();
        _game.ReachLevel(_game.Game.DailyDealsManager.UnlockLevel);
        _game.SetBalance(Currency.CashCurrency(1_000_000));
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new ShopPopupRequest(ShopMenuTabs.DailyDeals));

        _game.Click("BuyDeal");
        _game.Settle();

        var deal = _game.Game.DailyDealsManager.CashDeal!;
        Assert.Equal(DailyDeal.State.Purchased, deal.CurrentState);
        var buttons = Widgets.FindAll("BuyDeal").Select(widget => widget.Get<VorrButton>()).OfType<VorrButton>().ToList();
        var bought = buttons.Find(button => !button.Interactable) ?? throw new InvalidOperationException("The bought deal can still be bought.");
        var balance = _game.State.GetBalance(CurrencyType.Cash);
        Assert.Throws<TimeoutException>(() => _game.Click(bought));
        Assert.Equal(balance, _game.State.GetBalance(CurrencyType.Cash));
    }

    [Fact]
    public void A_sale_wears_its_badge_on_the_plain_tab_until_its_own_artwork_arrives_and_leaves_no_trace_when_it_ends()
    {
        using var game = new GameHarness { Services = () => StandInServices.Create() };
        game.EnterCity();
        var specs = new CurrencyIAPSaleEventSpecs("gold_sale", "currency_sale", CurrencyIAPSaleEvent.IAPSaleType.Gold);
        var sale = game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, specs)!;
        game.Show(new ShopPopupRequest(ShopMenuTabs.Cash));
        game.WaitFor<ShopPopup>();
        var tabs = Widgets.FindAll("shop_gold").Select(tab => tab.Get<ShopPopupCurrencyTabView>()).OfType<ShopPopupCurrencyTabView>().ToList();
        var gold = Assert.Single(tabs);
        var cash = Widgets.FindAll("shop_cash").Select(tab => tab.Get<ShopPopupCurrencyTabView>()).OfType<ShopPopupCurrencyTabView>().First();
        Assert.True(gold.ShowsSaleBadge || gold.ShowsEventArtwork);

        game.RunUntil(() => gold.ShowsEventArtwork, describeFailure: () => string.Join('\n', game.Warnings));
        Assert.False(gold.ShowsSaleBadge);
        Assert.False(cash.ShowsSaleBadge || cash.ShowsEventArtwork);

        sale.Cancel();
        game.Settle();
        Assert.False(gold.ShowsSaleBadge || gold.ShowsEventArtwork);
    }
}
