using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.EventButtons;

namespace Quenbay.Testing.Screens;

/// <summary>The HUD over the city, at the screen shapes that players use, and its tips.</summary>
public sealed class HudScreens : IScreenSet
{
    /// <summary>Well past the ten minutes of play between offers and the five that one stays.</summary>
    private const int MostMinutesForAnOffer = 30;

    public void Register(ScreenBook screens)
    {
        screens.Add("hud/city", _ => { });
        screens.AddBare("hud/4x3", game => ShowAt(game, 1440, 1080));
        screens.AddBare("hud/21x9", game => ShowAt(game, 2520, 1080));
        screens.Add("hud/xp-needed", game => game.Click("HUDLevelView"));
        screens.Add("hud/tooltip", game => game.Click("Jobs"));
        // The bar at the screen's edge, over the support and settings buttons, in a left-to-right language.
        screens.Add("hud/tooltip-edge", game => game.Click("Happiness"));
        // The special deal's button on a HUD whose level bar has caught up with the fifth level: the level-ups and the daily rewards
        // that they unlock are put away, as a player would, so that the deal's button and its timer are what the picture shows.
        screens.Add("hud/special-deal", game =>
        {
            game.ReachLevel(5);
            game.AwaitServices();
            PlacementActions.PlayOutLevelUps(game);
        });

        // Eleven minutes of play bring the first video offer beside the support button.
        screens.Add("hud/video-offer", AwaitVideoOffer);

        // The video offer tapped: the player is asked before the video plays.
        screens.Add("hud/video-confirm", game =>
        {
            AwaitVideoOffer(game);
            game.Click(nameof(HUDVideoButtonView));
            game.Settle();
        });

        // The video offer watched: its reward is paid and shown in the reward popup, while the wallets behind it wait.
        screens.Add("hud/video-reward", game => WatchVideoOffer(game));

        // ...and collected: its coins land on the cash wallet, which counts them up only now.
        screens.Add("hud/video-reward-collected", game =>
        {
            WatchVideoOffer(game);
            game.Click("collect");
            game.Step(3);
        });

        // A fire and a video offer at once: both stand beside the support and settings buttons, each with its time left under it.
        screens.Add("hud/offers", game =>
        {
            game.Focus(game.BuildYoungCity());
            game.WaitForFire();
            game.Game.HUDVideoButtonManager.SetState(HUDVideoButtonManager.State.OfferActive);
            game.Settle(2);
        });

        // Live events beside the presents: their buttons go on in a line of their own, each with its time left under it.
        screens.Add("hud/event-buttons", game =>
        {
            game.AwaitServices();
            var now = AntiCheatDateTime.UtcNow;
            var schedule = new EventSchedule(now - TimeSpan.FromHours(1), now + TimeSpan.FromDays(3), PreStartDate: now - TimeSpan.FromHours(2));
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(
                EventType.Wonders, new RequestableAssetEventOrganizerSpecs<WondersEventSpecs>(new("R-900", ""), schedule, "", ""));
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(
                EventType.MultipliedXP,
                new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(new("R-901", "", 2m), schedule with { EndDate = now + TimeSpan.FromHours(20) }));
            game.RunUntil(() => Scenes.Find<EventButtonsView>() is { EventButtonViews.Count: >= 3 });
            game.DismissPopups();
            game.Settle(2);
        });

        // A sale of cash and gold tags both wallets with its time left, under their amounts.
        screens.Add("hud/currency-sale", game =>
        {
            var sale = new CurrencyIAPSaleEventSpecs("currency_sale", null, CurrencyIAPSaleEvent.IAPSaleType.CashAndGold);
            game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 24 * 3600, sale);
            game.Settle();
        });

        // An empty city has room for citizens, and says so on the population bar.
        screens.Add("hud/warning", game => game.Click("Population"));
    }

    private static void WatchVideoOffer(GameHarness game)
    {
        AwaitVideoOffer(game);
        game.Click(nameof(HUDVideoButtonView));
        game.Settle();
        game.Click("Green");
        game.WatchAd(toTheEnd: true);
        game.Settle(4);
    }

    /// <summary>
    /// Plays on a minute at a time until a video offer stands beside the support button: the first comes after eleven minutes of
    /// play, the next a while after the last one shown, and one still on offer stays.
    /// </summary>
    private static void AwaitVideoOffer(GameHarness game)
    {
        var offers = game.Game.HUDVideoButtonManager;
        for (var minute = 0; minute < MostMinutesForAnOffer && offers.CurrentState != HUDVideoButtonManager.State.OfferActive; minute++)
        {
            game.Skip(TimeSpan.FromSeconds(61));
        }

        game.Settle();
    }

    private static void ShowAt(GameHarness game, int width, int height)
    {
        Screen.Resize(width, height);
        game.EnterCity();
        game.Settle();
        _ = Scenes.Find<HUDView>();
    }
}
