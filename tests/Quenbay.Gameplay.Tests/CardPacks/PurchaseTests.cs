/*
 * Tests buying packs through the shop item and the pack popup, from the click to the packs waiting
 * among the manager's UnconsumedRewards. The price is set as the balance beforehand, so what
 * remains tells whether it was paid. The constructor enters the city first, since both views need
 * a running game.
 */
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class PurchaseTests : IDisposable
{
    private readonly GameHarness _game = new();

    public PurchaseTests()
    {
        _game.EnterCity();
        _game.Settle();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_is_granted_once_when_its_price_is_paid_at_once_or_after_a_top_up(bool canPay)
    {
        var manager = _game.Game.BuildingCardPackManager;
        var pack = manager.ShopBuildingCardPacks.First(candidate => candidate.Cost.IsMatchingName(CurrencyType.Gold))!;
        // The balance is either exactly the price or nothing, so both cases must end at 0.
        _game.SetBalance(Currency.GoldCurrency(canPay ? pack.Cost.Value : 0));
        // The item is created from its template on a canvas of its own, which spares the test
        // opening the shop.
        var item = Ui.TemplateOf<CardPackShopItemView>().Instantiate(GameCanvas.Create("Shop", GameCanvas.PopupOrder).Transform);
        item.Initialize(pack, manager, _game.State, _game.Game.PopupManager, Scenes.Find<CardPackRenderer>()!, isNew: false);

        item.OnBuyClicked();
        if (!canPay)
        {
            // A click without enough gold must grant nothing yet. It opens the top-up request,
            // which carries the price and the callback that completes the purchase.
            Assert.Empty(manager.UnconsumedRewards);
            var topUp = _game.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>().Single();

            // What the top-up popup does once the gold has been bought.
            _game.SetBalance(Currency.GoldCurrency(pack.Cost.Value));
            _game.State.SpendCurrencies(topUp.PurchasePrice, CurrenciesSpentReason.CashExchange, topUp.PurchaseCallback);
        }

        // Both paths must end alike, with one pack and no gold; a second grant or a price left
        // unpaid would show here.
        Assert.Single(manager.UnconsumedRewards);
        Assert.Equal(0, _game.State.GetBalance(GameState.GoldCurrency));
    }

    [Fact]
    public void Three_packs_bought_at_once_from_the_pack_popup_open_one_after_the_other()
    {
        var manager = _game.Game.BuildingCardPackManager;
        var pack = manager.ShopBuildingCardPacks.First(candidate => candidate.BaseKey == "chapter1_mixed")!;
        // The cash covers three packs at full price, so no top-up gets in the way.
        _game.SetBalance(Currency.CashCurrency(pack.Cost.Value * 3));
        _game.Show(new CardPackInfoPopupRequest(pack));
        _game.Settle();

        _game.Click("Buy 3");
        _game.WaitForEarnPopup();
        // No pack has been opened yet, so one click must already have added all three.
        Assert.Equal(3, manager.UnconsumedRewards.Count);
        Assert.True(_game.State.GetBalance(GameState.CashCurrency) < pack.Cost.Value * 3);

        // Three packs need more taps than one, hence the explicit limit.
        _game.OpenEveryPack(tapLimit: 120);
        Assert.Empty(manager.UnconsumedRewards);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }
}
