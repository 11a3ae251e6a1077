using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.StandIns.Notifications;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>A player whose first session was in the afternoon, while the reminders go out at noon.</summary>
public sealed class ComeBackRewardTests : IDisposable
{
    // The reward days of the other notification tests, timed to the plain noon.
    private static readonly string Balance = NotificationTests.Balance.Replace("= Median", "= Default", StringComparison.Ordinal);

    private readonly GameFixture _game;
    private bool _launched;
    private bool _saveFromBeforePromisesHadTheirDay;

    public ComeBackRewardTests() => _game = new GameFixture(Balance, beforeStart: game =>
    {
        if (!_launched)
        {
            game.Clock.Advance(TimeSpan.FromHours(5));
            _launched = true;
        }

        if (_saveFromBeforePromisesHadTheirDay)
        {
            _saveFromBeforePromisesHadTheirDay = false;
            var storage = new StorageController();
            var node = storage.GameRoot.GetStorageDict("ComeBackNotificationStorage");
            node.GetModels("ScheduledRewards", promise => promise).ForEach(promise => promise.Remove("Days"));
            node.Remove("LastGrantedRewardDays");
            storage.Save();
        }

        new PlatformServices { NotificationScheduler = new NotificationSchedule((_, _) => { }) }.Install();
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_reward_day_is_paid_once_even_when_its_promise_comes_due_before_the_day_count_moves_on()
    {
        _game.Game.LocalNotificationManager.RequestPermissions();
        _game.Click("Allow");

        // Away from 14:00 to 13:00 the next day, the first day's promise of noon has come due; then one day and two more.
        long[] paid = [.. new[] { 23, 24, 48 }.Select(hoursAway =>
        {
            _game.Reload(TimeSpan.FromHours(hoursAway));
            return CollectComeBackGold();
        })];

        Assert.Equal([1, 0, 10], paid);
    }

    [Fact]
    public void A_promise_saved_before_promises_carried_their_day_is_paid_once_too()
    {
        _game.Game.LocalNotificationManager.RequestPermissions();
        _game.Click("Allow");

        // The first day's promise of noon, made by a version that kept no reward days, comes due at 13:00 the next day.
        _saveFromBeforePromisesHadTheirDay = true;
        long[] paid = [.. new[] { 23, 24, 48 }.Select(hoursAway =>
        {
            _game.Reload(TimeSpan.FromHours(hoursAway));
            return CollectComeBackGold();
        })];

        Assert.Equal([1, 0, 10], paid);
    }

    [Fact]
    public void Once_the_last_reward_day_is_paid_the_plain_reminders_take_over_within_that_day()
    {
        _game.Game.LocalNotificationManager.RequestPermissions();
        _game.Click("Allow");

        // Back at 15:00 on the thirteenth day, then at 13:00 on the fourteenth, an hour after its promised noon.
        long[] paid = [.. new[] { (13 * 24) + 1, 22 }.Select(hoursAway =>
        {
            _game.Reload(TimeSpan.FromHours(hoursAway));
            return CollectComeBackGold();
        })];
        var reminders = _game.Game.ComeBackNotificationsManager.GetNotifications();

        Assert.Equal([11, 100], paid);
        Assert.Equal([7, 15, 30, 60, 120, 240], reminders.Select(reminder => (int)Math.Round(reminder.Seconds / 86400.0)));
    }

    [Fact]
    public void A_device_clock_set_ahead_moves_neither_the_noon_of_the_reminders_nor_their_promises()
    {
        _game.Clock.UtcNow += TimeSpan.FromHours(3);

        var firstDay = _game.Game.ComeBackNotificationsManager.GetNotifications()[0];

        // From 14:00 to noon the next day, whatever the device's clock says.
        Assert.Equal(TimeSpan.FromHours(22).TotalSeconds, firstDay.Seconds, tolerance: 1);
    }

    private long CollectComeBackGold()
    {
        var offers = _game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>()
            .Where(offer => offer.CurrenciesEarnedReason == CurrenciesEarnedReason.ComeBackNotification)
            .ToList();
        offers.ForEach(offer => offer.OnCollect?.Invoke(offer.Reward));
        return offers.Sum(offer => offer.Reward.Currencies.GetValue(CurrencyType.Gold));
    }
}
