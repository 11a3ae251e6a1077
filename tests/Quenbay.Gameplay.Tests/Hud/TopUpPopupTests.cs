/*
 * Checks what happens to a purchase the player cannot afford: it waits while a top-up popup offers
 * a pack, and its callback is answered when the popup is closed or the price is paid. The tests
 * set the balances, start the purchase with SpendCurrencies and collect every answer in a list, so
 * that a second answer would show up as well as a missing one. The constructor settles the game
 * first, before balances are set and popups counted.
 */
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.TopUp;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class TopUpPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public TopUpPopupTests()
    {
        _game.EnterCity();
        _game.Settle();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_shortfall_as_large_as_a_pack_is_offered_the_next_pack_and_closing_fails_the_waiting_purchase_once()
    {
        // Gold amounts in rising order, so packs[0] is the smallest. Bundles whose active product
        // is not a VorrStoreProduct are dropped.
        var packs = _game.Game.ShopManager.GetShopBundles(GameState.GoldCurrency).Select(bundle => bundle.ActiveProduct)
            .OfType<VorrStoreProduct>().Select(product => product.Currencies.GetValue(GameState.GoldCurrency)).Order().ToList();
        Assert.True(packs.Count >= 2, "The shop has no two gold packs to choose between.");
        _game.SetBalance(Currency.GoldCurrency(0));
        var answers = new List<bool>();

        // With a balance of 0, the shortfall is exactly packs[0]. That pack would just cover it,
        // yet packs[1] must be the one on offer.
        _game.State.SpendCurrencies(new Currencies(Currency.GoldCurrency(packs[0])), CurrenciesSpentReason.CashExchange, (success, _, _) => answers.Add(success));
        _game.Settle();
        var shown = _game.ShownTexts();
        Assert.Contains($"+{packs[1]:N0}", shown);
        Assert.DoesNotContain($"+{packs[0]:N0}", shown);
        Assert.Empty(answers);

        Scenes.Find<MoreCashGoldPopup>()!.OnCloseClicked();
        _game.Settle();
        Assert.Equal([false], answers);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
    }

    // Gold is offered first; the bought gold leaves the cash short, so a fresh popup offers cash for the same waiting purchase,
    // which is paid whole, once, when the second pack is bought.
    [Fact]
    public void A_price_short_of_gold_and_cash_is_topped_up_in_two_purchases_and_paid_once()
    {
        Commerce.Store.Answer = TestStoreAnswer.Approve;
        _game.SetBalance(Currency.GoldCurrency(0));
        _game.SetBalance(Currency.CashCurrency(0));
        var answers = new List<bool>();
        var price = new Currencies(Currency.GoldCurrency(10), Currency.CashCurrency(1000));
        _game.State.SpendCurrencies(price, CurrenciesSpentReason.CashExchange, (success, _, _) => answers.Add(success));
        _game.Settle();
        // Kept so that the popup after the first purchase can be told from this one by reference.
        var first = Assert.Single(_game.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>());
        Assert.Contains("You need more gold", _game.ShownTexts());

        BuyOfferedPack();
        Assert.Empty(answers);
        var second = Assert.Single(_game.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>());
        Assert.NotSame(first, second);
        Assert.Contains("You need more cash", _game.ShownTexts());
        var (gold, cash) = (_game.State.GetBalance(CurrencyType.Gold), _game.State.GetBalance(CurrencyType.Cash));
        // Guards the setup: the first pack must cover the 10 gold and leave the cash short, or the
        // second purchase would prove nothing.
        Assert.True(gold >= 10 && cash < 1000, $"{gold} gold, {cash} cash");

        BuyOfferedPack();
        _game.Settle(5);
        Assert.Equal([true], answers);
        // Paying twice would leave gold - 20 here.
        Assert.Equal(gold - 10, _game.State.GetBalance(CurrencyType.Gold));
        Assert.True(_game.State.GetBalance(CurrencyType.Cash) > 0);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    // The store's pack comes in its own reward popup, which grants it when collected.
    private void BuyOfferedPack()
    {
        _game.Click("BuyPack");
        // The reward popup with its Collect button comes only after the store has answered, so
        // waiting must precede that click.
        _game.AwaitServices();
        _game.Settle(3);
        _game.Click("Collect");
        _game.Settle(3);
    }
}
