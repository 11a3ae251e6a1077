/*
 * Checks when the game asks for permission to send notifications, and when it holds back. A prompt
 * starts from a trigger, each with its own source; tests fire one directly or play the moment that
 * should fire it, then look for the popup by its analytics screen name. The first test runs the
 * whole harness with keys, clicks and the system's overlay, while the others take popups from the
 * manager without showing them. Those install a notification schedule before the game starts.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Notifications.Permission;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.Tests.CityModel;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.StandIns.Notifications;
using Quenbay.Testing;
using static Quenbay.Gameplay.Services.Notifications.Permission.NotificationPermissionRequestSource;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class NotificationPromptTests
{
    [Fact]
    public void Both_prompts_can_be_refused_with_the_back_key_and_a_refusal_is_not_asked_again()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var manager = game.Game.LocalNotificationManager;
        // Fires the trigger of one source and tells whether the prompt is then the top popup. The
        // pause gives the popup time to open, and other popups must be dismissed first because
        // only the top one is looked at.
        bool Offers(NotificationPermissionRequestSource source)
        {
            game.Game.LocalNotificationPermissionRequester.Triggers.Single(trigger => trigger.RequestSource == source).TryFireTrigger();
            game.Settle(0.6);
            return game.Game.PopupManager.TopPopupRequest is GenericPopupRequest { AnalyticsScreenName: ScreenView.NotificationPermissionRequest };
        }

        // The game's own question: the back key declines it without asking the system.
        Assert.True(Offers(DailyReward));
        game.Press(Key.Escape);
        game.Settle(0.6);
        Assert.False(game.Game.PopupManager.IsShowingPopup || SystemOverlay.IsShowing);
        // Still undetermined, so the system's question has not been used up and the game may ask
        // again later.
        Assert.Equal(NotificationPermissionStatus.NotDetermined, manager.PermissionStatus);

        // A day later it asks again; yes leads to the system's question, which the back key refuses.
        game.Skip(TimeSpan.FromDays(1.1));
        // Clears whatever popups the skipped time brought, which could otherwise cover the prompt.
        game.DismissPopups();
        Assert.True(Offers(WoodenChest));
        game.Click("Yes");
        game.Settle(0.6);
        Assert.True(SystemOverlay.IsShowing);
        game.Press(Key.Escape);
        game.Settle(0.6);
        Assert.False(SystemOverlay.IsShowing);
        Assert.Equal(NotificationPermissionStatus.Denied, manager.PermissionStatus);

        // Eight days is longer than the week for which a prompt holds back the next, and this
        // source has not been fired here before, so the refusal is what keeps the question away.
        game.Skip(TimeSpan.FromDays(8));
        game.DismissPopups();
        Assert.False(Offers(CurrencyConversion));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Offline after a reboot with the device's date set a year ahead, the game trusts that date until the time server sets it
    /// right; a question asked meanwhile then holds the next one back for a week at most, not for a year.
    /// </summary>
    [Fact]
    public void A_prompt_asked_while_the_trusted_clock_ran_ahead_holds_the_next_one_back_for_a_week_at_most()
    {
        using var game = new GameFixture(beforeStart: _ =>
            new PlatformServices { NotificationScheduler = new NotificationSchedule((_, _) => { }) }.Install());
        // Takes all waiting popups out of the manager, so each call starts from an empty queue and
        // sees only the prompt that its own trigger caused.
        bool Offers(NotificationPermissionRequestSource source)
        {
            game.Game.LocalNotificationPermissionRequester.Triggers.Single(trigger => trigger.RequestSource == source).TryFireTrigger();
            return game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>()
                .Any(popup => popup.AnalyticsScreenName == ScreenView.NotificationPermissionRequest);
        }

        game.ReloadOfflineAhead(TimeSpan.FromDays(365));
        // Asked while the trusted date is a year ahead, so the time of this prompt lies in the
        // future once the clock is set right.
        Assert.True(Offers(DailyReward));
        game.SetClockRight(TimeSpan.FromDays(365));

        // Just over the week. If the wait were counted from the date of the first prompt, about a
        // year would still be left.
        game.Reload(TimeSpan.FromDays(7.1));
        Assert.True(Offers(WoodenChest));
    }

    [Fact]
    public void The_moments_of_play_reach_their_triggers_and_the_first_one_asks()
    {
        using var game = TestCity.Start(beforeStart: _ =>
            new PlatformServices { NotificationScheduler = new NotificationSchedule((_, _) => { }) }.Install());
        var triggers = game.Game.LocalNotificationPermissionRequester.Triggers;

        // A shop built after the start, so watched only once it is placed, begins an exchange.
        var shop = game.Build<CommercialBuilding>("shop", 1, 1);
        // Gives the exchange enough to start with; without that the triggers would have nothing to
        // react to.
        game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(10_000));
        Assert.True(shop.CurrencyConversion.TryStartConversion(game.Game.Properties.CurrencyConversionsProperties.AllCurrencyConversionProperties[^1]));
        // Taken before the other two moments are played, so the single prompt found here can only
        // be the exchange's.
        var prompts = game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>()
            .Where(popup => popup.AnalyticsScreenName == ScreenView.NotificationPermissionRequest)
            .ToList();

        game.Game.TreasureChestManager.OpenWoodenChest(watchedVideo: false);
        var returning = game.Game.ReturningRewardsManager;
        // The daily rewards open at this level, so it has to be reached before one can be
        // collected.
        game.ReachLevel(returning.UnlockLevel);
        game.PlayOutLevelUps();
        // Empties the queue of what the level-ups left, so that the reward popup is looked for
        // among new popups only.
        game.Game.PopupManager.TakeAll();
        returning.DailyProgressManager.Collect();
        // Calls what the popup's collect button would, as no popup is shown here; the reward
        // counts as collected only through this.
        game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();

        Assert.Equal([true, true, true], triggers.Select(trigger => trigger.TriggerHasBeenFired));
        Assert.Equal(
            Localization.Key("notification_permission_request_exchange").Translate(), Assert.Single(prompts).Body!.Translate());
        // The daily reward fires its trigger but adds no second question so soon after the first.
        Assert.Empty(game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>());
    }

    [Fact]
    public void A_shop_loaded_from_the_save_fires_the_exchange_trigger_and_the_trigger_keeps_that_it_fired()
    {
        using var game = TestCity.Start(beforeStart: _ =>
            new PlatformServices { NotificationScheduler = new NotificationSchedule((_, _) => { }) }.Install());
        game.Build<CommercialBuilding>("shop", 1, 1);
        game.Reload();
        // Looks the trigger up on each call, because a reload builds the game anew and an old
        // reference would still show the state before it.
        BaseNotificationPermissionRequestTrigger Trigger() =>
            game.Game.LocalNotificationPermissionRequester.Triggers.Single(trigger => trigger.RequestSource == CurrencyConversion);
        // Loading a shop must not fire the trigger by itself; only an exchange does.
        Assert.False(Trigger().TriggerHasBeenFired);

        game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(10_000));
        // The shop is found again for the same reason: the one returned by Build belongs to the
        // game before the reload.
        Assert.True(game.Find<CommercialBuilding>().CurrencyConversion.TryStartConversion(
            game.Game.Properties.CurrencyConversionsProperties.AllCurrencyConversionProperties[^1]));
        Assert.True(Trigger().TriggerHasBeenFired);

        game.Reload();
        // No exchange is started after this reload, so both flags must have come from the save.
        Assert.Equal((true, true), (Trigger().TriggerHasBeenFired, Trigger().TriggerHasBeenFiredSinceReset));
    }
}
