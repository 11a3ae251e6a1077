using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Views.Hud.TopUp;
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
        var packs = _game.Game.ShopManager.GetShopBundles(GameState.GoldCurrency).Select(bundle => bundle.ActiveProduct)
            .OfType<VorrStoreProduct>().Select(product => product.Currencies.GetValue(GameState.GoldCurrency)).Order().ToList();
        Assert.True(packs.Count >= 2, "The shop has no two gold packs to choose between.");
        _game.SetBalance(Currency.GoldCurrency(0));
        var answers = new List<bool>();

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
}
