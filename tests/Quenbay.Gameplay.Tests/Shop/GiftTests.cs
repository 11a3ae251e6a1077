using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class GiftTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_gift_left_uncollected_is_offered_again_and_what_the_popup_dropped_is_not()
    {
        var gifts = _game.Game.ServerGifts;
        gifts.AddGift(new Currencies(Currency.GoldCurrency(10), new Currency(CurrencyType.Present, 5)));
        gifts.AddGift(new Currencies(Currency.CashCurrency(300)));
        gifts.ReceiveUndeliveredGifts();
        var shown = Assert.Single(Gifts());
        Assert.Equal(300, shown.Reward.Currencies.GetValue(CurrencyType.Cash));

        _game.Reload();
        shown = Assert.Single(Gifts());

        // With no presents event running, the popup grants the gold and the cash and drops the presents.
        shown.OnCollect!(new Reward(new Currencies(Currency.GoldCurrency(10), Currency.CashCurrency(300))));
        _game.Reload();
        Assert.Empty(Gifts());
    }

    [Fact]
    public void Currencies_that_stand_for_goods_become_those_goods()
    {
        var cranes = _game.Game.CraneManager.TotalPermanentCranes;
        var level = _game.State.Level;
        _game.State.EarnCurrencies(
            new Currencies(Currency.GoldCurrency(100), new Currency(CurrencyType.Crane, 2), new Currency(CurrencyType.LevelUp, 1)),
            CurrenciesEarnedReason.CheatMenu);

        Assert.Equal(cranes + 2, _game.Game.CraneManager.TotalPermanentCranes);
        Assert.Equal(level + 1, _game.State.Level);
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Crane));
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.LevelUp));
    }

    private List<ReceiveRewardPopupRequest> Gifts() =>
        [.. _game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Where(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.ServerGift)];
}
