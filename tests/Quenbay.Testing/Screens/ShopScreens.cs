/*
 * Registers the shop's tabs, sales, special offers and the reward popups that come with levels and
 * returning days. Most states first bring the game to a condition, such as a running sale event or
 * a high enough level, and then open a popup through OpenShop, Show or a manager. The order
 * matters, since events and levels must be in place before the popup that pictures them.
 * ReachLevel is public and static, and keeps no state of its own.
 */
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Views.PaintBuckets;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.StandIns;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Testing.Screens;

/// <summary>The shop on each of its tabs, and the offers that it opens.</summary>
public sealed class ShopScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("shop/gold", game => OpenShop(game, ShopMenuTabs.Gold));
        screens.Add("shop/cash", game => OpenShop(game, ShopMenuTabs.Cash));
        screens.Add("shop/gold-on-sale", game =>
        {
            var sale = new CurrencyIAPSaleEventSpecs("gold_sale", null, CurrencyIAPSaleEvent.IAPSaleType.Gold);
            // The sale runs for 24 * 3600 = 86,400 seconds, one day, and is started before the
            // shop opens so that the tab is built with it active.
            game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, sale);
            OpenShop(game, ShopMenuTabs.Gold);
        });
        screens.Add("shop/cash-on-sale", game =>
        {
            var sale = new CurrencyIAPSaleEventSpecs("cash_sale", null, CurrencyIAPSaleEvent.IAPSaleType.Cash);
            game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, sale);
            OpenShop(game, ShopMenuTabs.Cash);
        });
        // Bare because Services has to be replaced before EnterCity, which Add would already have
        // called.
        screens.AddBare("shop/gold-on-sale-artwork", game =>
        {
            // The sale's artwork comes from the event server, which the other states leave out.
            game.Services = () => StandInServices.Create();
            game.EnterCity();
            var sale = new CurrencyIAPSaleEventSpecs("gold_sale", "currency_sale", CurrencyIAPSaleEvent.IAPSaleType.Gold);
            game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, sale);
            OpenShop(game, ShopMenuTabs.Gold);
            // The artwork arrives some time after the tab opens. The pattern is also false while
            // no tab view exists, so the wait covers both the popup's opening and the download.
            game.RunUntil(() => Scenes.Find<ShopPopupCurrencyTabView>() is { ShowsEventArtwork: true });
            game.Settle();
        });
        screens.AddSheet("shop/paint-buckets", game =>
        {
            var list = new PaintBucketShopItemRecyclerLayout();
            // The list is placed in a window on its own canvas first, and only then given its data
            // and laid out by the two Initialize calls.
            Window(null, Scroller(list, Stack(), vertical: true).Size(420, 820), 520).Show(GameCanvas.Create("Paint buckets", GameCanvas.PopupOrder).Transform);
            list.Initialize(game.State, game.Game.Properties.DyePropertiesList);
            list.Initialize();
        });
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
            // SpecialDeal is read only once the level is reached and the services have answered;
            // the null-forgiving mark does no check if it is still null.
            game.AwaitServices();
            game.Show(new SpecialDailyDealContentsPopupRequest(game.Game.DailyDealsManager.SpecialDeal!));
        });
        screens.Add("shop/special-deal", game =>
        {
            // The level-ups play out first: else the HUD's badge is caught mid-spin behind the popup, its level turned on its side.
            ReachLevel(game, 5);
            game.AwaitServices();
            PlacementActions.PlayOutLevelUps(game);
            game.Game.SpecialDealsManager.OpenActiveSpecialDeal();
        });
        screens.Add("shop/starter-pack", game =>
        {
            game.AwaitServices();
            var specs = new StarterPackEventSpecs("starter_pack", null, "standard");
            // Lasts 72 * 3600 = 259,200 seconds, three days. The cast throws if the event started
            // is of another type.
            var starterPack = (StarterPackEvent)game.Game.EventDirector.StartEvent(EventType.StarterPack, 72 * 3600, specs)!;
            game.Show(new StarterPackPopupRequest(starterPack));
        });
        // Takes the same steps as shop/special-deal but stops before opening the deal, so the HUD
        // itself is the picture.
        screens.Add("hud/special-deal-button", game =>
        {
            ReachLevel(game, 5);
            game.AwaitServices();
            PlacementActions.PlayOutLevelUps(game);
        });
        screens.Add("rewards/vip-sequence", game => game.Game.TreasureChestManager.EarnTreasureChest(TreasureChestType.Gold, 1, isVIP: true));
        // No popup is requested here: what shows comes from the level-ups themselves, and
        // ReachLevel would close it without keepPopups.
        screens.Add("rewards/daily-progress", game => ReachLevel(game, game.Game.ReturningRewardsManager.UnlockLevel, keepPopups: true));
        screens.Add("rewards/daily-progress-later", game =>
        {
            var returning = game.Game.ReturningRewardsManager;
            ReachLevel(game, returning.UnlockLevel);

            // The level-ups' popups come once their experience has reached the bar, and would stand over the track.
            game.PlayOutLevelUps();
            // Each round collects one day's reward, then skips past the wait for the next.
            // TimeLeft is read afresh each time, and the extra second carries the clock beyond the
            // end: 20 hours left would skip 20:00:01. Closing the popups clears the screen for the
            // next round.
            for (var day = 0; day < 3; day++)
            {
                returning.DailyProgressManager.Collect();
                game.Settle();
                game.Click("Collect");
                game.Settle(3);
                game.Skip(returning.TimeLeft + TimeSpan.FromSeconds(1));
                game.Settle();
                game.Game.PopupManager.CloseAllPopups(instant: true);
            }

            // A fourth skip after three collections. Nothing closes the popups after this one, so
            // the track it brings up stays for the picture.
            game.Skip(returning.TimeLeft + TimeSpan.FromSeconds(1));
            game.Settle(3);
        });
    }

    /// <summary>Earns the experience of every level up to the given one, and lets the level-up popups go.</summary>
    public static void ReachLevel(GameHarness game, int level, bool keepPopups = false)
    {
        var state = game.State;
        // The remaining experience is asked for again on each pass because it depends on the level
        // just reached. Going from level 1 to 5 takes four passes if each award gives one level,
        // and a game already at the level earns nothing. The loop relies on Level rising within
        // EarnCurrencies.
        while (state.Level < level)
        {
            state.EarnCurrencies(Currency.XPCurrency(state.GetRemainingXpForLevel()), CurrenciesEarnedReason.CheatMenu);
        }

        if (!keepPopups)
        {
            game.Game.PopupManager.CloseAllPopups(instant: true);
        }
    }

    /// <summary>
    /// Services are awaited first so that the tab opens with what they supply. It does not settle:
    /// Add does so afterwards, and a bare state must do it itself.
    /// </summary>
    private static void OpenShop(GameHarness game, ShopMenuTabs tab)
    {
        game.AwaitServices();
        game.Show(new ShopPopupRequest(tab));
    }
}
