using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views.DailyDeals;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Testing.Screens;

/// <summary>The shop on each of its tabs, and the offers that it opens.</summary>
public sealed class ShopScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("shop/gold", game => OpenShop(game, ShopMenuTabs.Gold));
        screens.Add("shop/cash", game => OpenShop(game, ShopMenuTabs.Cash));
        screens.Add("shop/chests", game => OpenShop(game, ShopMenuTabs.Chests));
        screens.Add("shop/card-packs", game => OpenShop(game, ShopMenuTabs.CardPacks));
        screens.Add("shop/daily-deals-locked", game => OpenShop(game, ShopMenuTabs.Gold));
        screens.Add("shop/daily-deals", game =>
        {
            ReachLevel(game, game.Game.DailyDealsManager.UnlockLevel);
            OpenShop(game, ShopMenuTabs.DailyDeals);
        });
        screens.Add("shop/daily-deal-contents", game =>
        {
            ReachLevel(game, game.Game.DailyDealsManager.UnlockLevel);
            game.AwaitServices();
            game.Show(new SpecialDailyDealContentsPopupRequest(game.Game.DailyDealsManager.SpecialDeal!));
        });
        screens.Add("shop/special-deal", game =>
        {
            ReachLevel(game, 5);
            game.AwaitServices();
            game.Game.SpecialDealsManager.OpenActiveSpecialDeal();
        });
    }

    /// <summary>Earns the experience of every level up to the given one, and lets the level-up popups go.</summary>
    public static void ReachLevel(GameHarness game, int level)
    {
        var state = game.State;
        while (state.Level < level)
        {
            state.EarnCurrencies(Currency.XPCurrency(state.GetRemainingXpForLevel()), CurrenciesEarnedReason.CheatMenu);
        }

        game.Game.PopupManager.CloseAllPopups(instant: true);
    }

    private static void OpenShop(GameHarness game, ShopMenuTabs tab)
    {
        game.AwaitServices();
        game.Show(new ShopPopupRequest(tab));
    }
}
