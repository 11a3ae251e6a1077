/*
 * Drives local notifications, the come-back rewards and the permission prompt through a game whose
 * clock the tests move. The constructor installs a NotificationSchedule in place of the platform's
 * scheduler, and showing an entry there adds its text to _shown. Pausing the engine fills that
 * schedule and unpausing clears it, while Reload and Minimise stand for longer absences. Rewards
 * and prompts are read by taking the queued popups from the popup manager, so a test reads them
 * once per return. Tests that need permission call Allow first.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Notifications.Permission;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.StandIns.Notifications;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// The gold amounts are 1, 10 and 100 so that a sum tells which days were paid: 11 means days 1
    /// and 3, and 111 adds day 14. Day 7 is switched off and must add nothing.
    /// </summary>
    internal const string Balance = """
        comeBackNotification.notificationMode = Median
        comeBackNotification.day1.currencyReward = [Gold,1]
        comeBackNotification.day1.buildingReward = [cottage]
        comeBackNotification.day3.currencyReward = [Gold,10]
        comeBackNotification.day3.buildingReward = [cottage]
        comeBackNotification.day7.enabled = false
        comeBackNotification.day14.currencyReward = [Gold,100]
        """;

    private readonly List<string> _shown = [];
    private readonly GameFixture _game;
    /// <summary>
    /// Filled in by the beforeStart callback below, so it is set by the time a test body runs.
    /// </summary>
    private NotificationSchedule _schedule = null!;

    public NotificationTests() => _game = new GameFixture(Balance, beforeStart: _ =>
    {
        _schedule = new NotificationSchedule((_, text) => _shown.Add(text));
        new PlatformServices { NotificationScheduler = _schedule }.Install();
    });

    private LocalNotificationManager Manager => _game.Game.LocalNotificationManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_batch_is_numbered_soonest_first_shown_when_due_and_withdrawn_on_return()
    {
        Allow();
        // The delays are out of order and include a zero. The zero must be left out, and the other
        // three must be sorted before they are numbered.
        Manager.RegisterNotificationProvider(new Provider(50, 0, 10, 30));

        EngineLoop.SetPaused(true);
        // Only the first three entries are compared, because the game's own reminders may be
        // scheduled behind them.
        Assert.Equal(
            [(10, 1), (30, 2), (50, 3)],
            _schedule.Scheduled.Take(3).Select(entry => (entry.Notification.Seconds, entry.Notification.BadgeCount)));

        // 35 seconds lie past the delays of 10 and 30 but short of 50, so the last entry is still
        // waiting on return and has to be withdrawn unshown.
        _game.Clock.Advance(TimeSpan.FromSeconds(35));
        _schedule.ShowDueNotifications();
        EngineLoop.SetPaused(false);

        Assert.Equal(["in 10", "in 30"], _shown);
        Assert.Empty(_schedule.Scheduled);
    }

    [Fact]
    public void Leaving_the_game_schedules_the_reminders_of_the_city_the_chests_and_the_absence()
    {
        Allow();
        var converter = (ICurrencyConversionBuilding)_game.Build("cottage");
        _game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(1_000));
        // The start is asserted because the reminder for a finished conversion depends on one that
        // is running. The money set above pays for it.
        Assert.True(converter.CurrencyConversion.TryStartConversion(_game.Game.Properties.CurrencyConversionsProperties.AllCurrencyConversionProperties[0]));

        EngineLoop.SetPaused(true);

        var scheduled = _schedule.Scheduled.Select(entry => (NotificationId)entry.Notification.NotificationId).ToHashSet();
        Assert.All([NotificationId.CurrencyConversionReady, NotificationId.TreasureChests, NotificationId.ComeBack], id => Assert.Contains(id, scheduled));
    }

    /// <summary>
    /// Half a day is too short for any reward, 4 days pass days 1 and 3 (1 + 10), and 20 days also
    /// pass day 14 (1 + 10 + 100). Without permission nothing was promised, so nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5, 0)]
    [InlineData(true, 4, 11)]
    [InlineData(true, 20, 111)]
    [InlineData(false, 20, 0)]
    public void A_player_who_allowed_notifications_is_paid_what_those_that_came_due_promised(bool allow, double daysAway, long gold)
    {
        if (allow)
        {
            Allow();
        }

        _game.Reload(TimeSpan.FromDays(daysAway));
        Assert.Equal(gold, OfferedGold());

        // The reward waits for as long as it is not collected.
        _game.Reload();
        Assert.Equal(gold, OfferedGold());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-8)]
    public void Reminders_go_out_at_the_local_hour_at_which_the_player_usually_starts(int utcOffsetHours)
    {
        // Every start so far was at 09:00 UTC.
        _game.Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(utcOffsetHours), "test", "test");
        var properties = _game.Game.Properties.AllEventsProperties.NotificationProps;
        var tomorrow = SystemClock.Now.Date.AddDays(1);

        // The hour passed in, 10:00, differs from all three expected hours, so a result that
        // merely kept it would fail. With an offset of -8, 09:00 UTC is 01:00 local, and the
        // reminder moves to 01:00 plus the configured seconds.
        var time = NotificationUtils.GetNotificationTime(tomorrow.AddHours(10), properties, _game.Game.DailyFirstAppOpenTracker);

        Assert.Equal(tomorrow.AddHours(9 + utcOffsetHours).AddSeconds(properties.NotificationTimeAddSeconds), time);
    }

    [Fact]
    public void A_return_while_the_reward_popup_is_open_adds_to_what_is_owed_and_the_rest_is_offered_at_the_next_return()
    {
        Allow();
        var game = _game.Game;
        // Takes the whole popup queue and drops what does not match, so a second call without
        // another return finds nothing.
        List<ReceiveRewardPopupRequest> ComeBackOffers() => [.. TakePopups().OfType<ReceiveRewardPopupRequest>()
            .Where(popup => popup.CurrenciesEarnedReason == CurrenciesEarnedReason.ComeBackNotification)];

        // 1.6 days pass the first reward day only. The two days that follow bring the absence to
        // 3.6, past the third, although two days alone would not reach it.
        _game.Minimise(TimeSpan.FromDays(1.6));
        var first = Assert.Single(ComeBackOffers());

        // Away again before collecting: the third day's reward comes due while the first popup is still open.
        _game.Minimise(TimeSpan.FromDays(2));
        Assert.Empty(ComeBackOffers());
        // The popup was already taken off the queue, so its callback is called directly to collect
        // the reward.
        first.OnCollect!(first.Reward);
        _game.Minimise(TimeSpan.FromMinutes(1));

        // The third day gives the same building as the first, and it is still owed once the first is collected.
        Assert.Same(game, _game.Game);
        // Read only after the later return: the popup that was already open must still hold its
        // own 1 gold, without the third day's 10 mixed in.
        Assert.Equal(1, first.Reward.Currencies.GetValue(CurrencyType.Gold));
        var second = Assert.Single(ComeBackOffers()).Reward;
        Assert.Equal(10, second.Currencies.GetValue(CurrencyType.Gold));
        Assert.Equal(["cottage"], second.Buildings.Select(building => building.BaseKey));
    }

    [Fact]
    public void After_the_last_reward_day_six_different_reminders_take_over()
    {
        // 15 days pass day 14, the last day with a reward in the balance above, so only plain
        // reminders are left to schedule.
        _game.Reload(TimeSpan.FromDays(15));
        Allow();

        var reminders = _game.Game.ComeBackNotificationsManager.GetNotifications();

        // Seconds are rounded to whole days because a reminder need not fall on an exact multiple
        // of 24 hours.
        Assert.Equal([7, 15, 30, 60, 120, 240], reminders.Select(reminder => (int)Math.Round(reminder.Seconds / 86400.0)));
        Assert.Equal(6, reminders.Select(reminder => reminder.Description).Distinct().Count());
    }

    [Fact]
    public void The_permission_is_offered_at_most_once_a_day_and_rests_for_a_week_after_every_moment_was_used()
    {
        // Comes back after the given days, fires the trigger of one source and tells whether a
        // permission popup was queued. Time adds up over the calls, since they share one game
        // clock.
        bool Offers(NotificationPermissionRequestSource source, double afterDays)
        {
            _game.Reload(TimeSpan.FromDays(afterDays));
            _game.Game.LocalNotificationPermissionRequester.Triggers.Single(trigger => trigger.RequestSource == source).TryFireTrigger();
            return TakePopups().OfType<GenericPopupRequest>().Any(
                popup => popup.AnalyticsScreenName == ScreenView.NotificationPermissionRequest);
        }

        // Counted from the first offer, the calls fall on days 0, 0.5, 2.5, 2.5, 8.5 and 10.5.
        // Half a day is too soon for another offer. After the one on day 2.5, day 8.5 is only six
        // days later and still refused, while day 10.5 is eight days later and allowed.
        Assert.True(Offers(NotificationPermissionRequestSource.DailyReward, afterDays: 0));
        Assert.False(Offers(NotificationPermissionRequestSource.WoodenChest, afterDays: 0.5));
        Assert.False(Offers(NotificationPermissionRequestSource.WoodenChest, afterDays: 2));
        Assert.True(Offers(NotificationPermissionRequestSource.CurrencyConversion, afterDays: 0));
        Assert.False(Offers(NotificationPermissionRequestSource.DailyReward, afterDays: 6));
        Assert.True(Offers(NotificationPermissionRequestSource.WoodenChest, afterDays: 2));
    }

    private void Allow()
    {
        // Works once per game, because the question can only be answered while the status is still
        // undetermined.
        Assert.Equal(NotificationPermissionStatus.NotDetermined, Manager.PermissionStatus);
        Manager.RequestPermissions();
        _game.Click("Allow");
    }

    private List<PopupRequest> TakePopups() => _game.Game.PopupManager.TakeAll();

    /// <summary>
    /// Gives 0 when there is no come-back popup, so a missing offer and its amount are checked with
    /// one number.
    /// </summary>
    private long OfferedGold() => TakePopups().OfType<ReceiveRewardPopupRequest>()
        .Where(popup => popup.CurrenciesEarnedReason == CurrenciesEarnedReason.ComeBackNotification)
        .Sum(popup => popup.Reward.Currencies.GetValue(CurrencyType.Gold));

    /// <summary>
    /// Offers one notification per delay, in the order given, with the delay in its text so that
    /// _shown tells which ones appeared.
    /// </summary>
    private sealed class Provider(params int[] delays) : INotificationProvider
    {
        public INotificationData[] GetNotifications() =>
        [
            .. delays.Select(delay =>
                new NotificationData(NotificationId.Test, NotificationChannelId.General, delay, Localization.Literal($"in {delay}"))),
        ];
    }
}
