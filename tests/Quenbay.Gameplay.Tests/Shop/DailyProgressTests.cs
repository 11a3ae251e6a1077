/*
 * Follows the daily reward track through unlocking, collecting, doubling by video, midnight and
 * restarts, and checks the reminders it schedules and the layout of its upcoming cards. Collecting
 * takes two steps: Collect queues a popup, and that popup's OnCollect pays the reward and moves
 * the track on. Tests therefore take the popup from the queue, call OnCollect themselves and
 * compare balances from before and after. Skipping one second past TimeLeft brings the next day.
 */
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class DailyProgressTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    private ReturningRewardsManager Returning => _game.Game.ReturningRewardsManager;

    private DailyProgressManager Track => Returning.DailyProgressManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_week_of_daily_rewards_is_collected_one_a_day_and_a_video_doubles_each()
    {
        // Holds if either part is false: before the unlock level the track may not be both started
        // and active.
        Assert.False(Track.HasStarted && Track.IsActive);
        var unlocked = 0;
        Returning.LockedStateChangedEvent += () => unlocked++;
        _game.ReachLevel(Returning.UnlockLevel);
        Assert.Equal(1, unlocked);

        // The configured rewards are indexed from 0 while days count from 1, hence the day - 1
        // below.
        var determined = _game.Game.Properties.ReturningRewardsProperties.DailyProgressProperties.DeterminedRewards;
        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal(day, Track.CurrentDay);
            // TakeAll also empties the queue, so the popup found after Collect cannot be a
            // leftover.
            Assert.Contains(_game.Game.PopupManager.TakeAll(), request => request is DailyProgressPopupRequest { Reward.State: DailyRewardState.Pending });
            var reward = determined[day - 1].Reward;
            var before = _game.State.GetBalance(reward.ToCurrencyType());

            Track.Collect();
            var collect = _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single();
            // Even days watch the video and odd days do not, so one week covers both payouts.
            var watched = day % 2 == 0;
            if (watched)
            {
                collect.VideoMultipliedReward.MultiplyWithVideo(null);
                _game.WatchAd();
            }

            collect.OnCollect!();
            // The configured value is the amount with the video, and going without pays half: a
            // reward set to 100 would give 50, or 100 after the video.
            Assert.Equal(before + (watched ? reward.Value : reward.Value / 2), _game.State.GetBalance(reward.ToCurrencyType()));

            // One reward a day: the popup stays shut until midnight UTC, however often the game starts.
            Assert.False(Track.CanOpenPopup);
            _game.Reload();
            Assert.DoesNotContain(_game.Game.PopupManager.TakeAll(), request => request is DailyProgressPopupRequest);
            // TimeLeft runs to midnight UTC; the extra second makes sure that the new day has
            // begun.
            _game.Skip(Returning.TimeLeft + TimeSpan.FromSeconds(1));
            _game.AwaitServices();
        }

        Assert.Equal(DailyProgressManager.MaxCollected, Track.Collected.Count);
        Assert.Equal(7, Track.LastCollectedTarget);
        // However many rewards are collected, the track is filled up again to its full look-ahead.
        Assert.Equal(DailyProgressManager.LookAheadSize, Track.Upcoming.Count);
    }

    [Fact]
    public void A_player_already_at_the_unlock_level_on_the_first_start_is_offered_day_one_at_once()
    {
        // With the unlock level at 1 there is no level-up to open the track, so the start itself
        // has to do it.
        using var game = Commerce.StartGame("returningRewards.minimumLevel = 1");
        var track = game.Game.ReturningRewardsManager.DailyProgressManager;

        Assert.Equal(1, track.CurrentDay);
        var offer = Assert.Single(game.Game.PopupManager.TakeAll().OfType<DailyProgressPopupRequest>());
        Assert.Equal((1, DailyRewardState.Pending), (offer.Reward.Target, offer.Reward.State));
    }

    /// <summary>The video was paid for with the player's time: a restart before collecting must not take the doubling back.</summary>
    [Fact]
    public void A_reward_doubled_by_a_video_and_left_uncollected_is_still_doubled_after_a_restart()
    {
        _game.ReachLevel(Returning.UnlockLevel);
        Track.Collect();
        var collect = _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single();
        collect.VideoMultipliedReward.MultiplyWithVideo(null);
        _game.WatchAd();
        // Read after the video, so this is the doubled amount that the payout must match.
        var doubled = collect.VideoMultipliedReward.MultipliedCurrency;

        // OnCollect has not been called, so the reward is still unpaid when the game restarts.
        _game.Reload();
        Assert.Contains(_game.Game.PopupManager.TakeAll(), request => request is DailyProgressPopupRequest { Reward.State: DailyRewardState.Pending });
        // Measured after the restart, so that the difference is the payout and nothing else.
        var before = _game.State.GetBalance(doubled.ToCurrencyType());
        // No video is watched this time; the doubling has to come from the save.
        Track.Collect();
        _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();

        Assert.Equal(before + doubled.Value, _game.State.GetBalance(doubled.ToCurrencyType()));
    }

    [Fact]
    public void A_collect_popup_asked_for_twice_gives_its_reward_once_and_not_the_next_one()
    {
        _game.ReachLevel(Returning.UnlockLevel);
        // Letting the first day go by uncollected makes a second reward due behind it, the one
        // that a double tap could wrongly pay out.
        _game.Skip(Returning.TimeLeft + TimeSpan.FromSeconds(1));
        _game.AwaitServices();
        Assert.Equal([DailyRewardState.Pending, DailyRewardState.Stored], Track.Upcoming.Take(2).Select(reward => reward.State));
        // Noted now, because the list of upcoming rewards moves on once one is collected.
        var (first, second) = (Track.Upcoming[0].Reward.Currency, Track.Upcoming[1].Reward.Currency);
        // The check on the second balance relies on the first two rewards being in different
        // currencies; in the same one, the first payout would change it too.
        var balances = new[] { first, second }.Select(currency => _game.State.GetBalance(currency.ToCurrencyType())).ToArray();

        // A second tap on the strip's collect button before it has closed.
        Track.Collect();
        Track.Collect();
        var collects = _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().ToList();
        // Confirms whatever popups were queued, be it one or two, since only the payout matters
        // here.
        collects.ForEach(collect => collect.OnCollect!());

        Assert.Equal(balances[0] + first.Value, _game.State.GetBalance(first.ToCurrencyType()));
        Assert.Equal(balances[1], _game.State.GetBalance(second.ToCurrencyType()));
        Assert.Equal(1, Track.LastCollectedTarget);
    }

    /// <summary>Midnight can pass while the collect popup is open: collecting then pays the reward that it shows, once.</summary>
    [Fact]
    public void A_reward_whose_collect_popup_stays_open_past_midnight_is_paid_once_when_collected()
    {
        _game.ReachLevel(Returning.UnlockLevel);
        // Keeps hold of the reward that the popup shows, as midnight and collecting both change
        // the track around it.
        var shown = Track.Upcoming[0];
        Track.Collect();
        var collect = _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single();
        _game.Skip(Returning.TimeLeft + TimeSpan.FromSeconds(1));
        _game.AwaitServices();
        var currency = shown.Reward.Currency;
        var before = _game.State.GetBalance(currency.Name);

        collect.OnCollect!();
        // The second call must neither pay again nor collect the reward that fell due at midnight.
        collect.OnCollect!();

        Assert.Equal(before + currency.Value, _game.State.GetBalance(currency.Name));
        // The day has moved on to 2, yet the last collected target is 1: the payout counted for
        // the day shown.
        Assert.Equal((DailyRewardState.Collected, 2, 1), (shown.State, Track.CurrentDay, Track.LastCollectedTarget));
        _game.Reload();
        Assert.Equal((2, 1), (Track.CurrentDay, Track.Collected.Count));
    }

    // The game starts at 9:00 UTC; the player's first start of the day is then 9:00 too, and the early reminder goes out half an
    // hour before it. A reminder that has passed, or any once the day's reward is collected, waits for the same time tomorrow.
    [Theory]
    [InlineData("Default", 0, false, 3, 9)]
    [InlineData("Default", 4, false, 23, 5)]
    [InlineData("Default", 0, true, 27, 33)]
    [InlineData("Median", 0, false, 9, 23.5)]
    public void The_two_reminders_of_the_day_come_at_their_hours_and_move_to_tomorrow_once_passed_or_collected(
        string mode, int hoursLater, bool collected, double firstHours, double secondHours)
    {
        using var game = Commerce.StartGame($"returningRewards.notificationMode = {mode}");
        var returning = game.Game.ReturningRewardsManager;
        // Before the unlock level the list is empty but not null.
        Assert.Empty(returning.GetNotifications()!);
        game.ReachLevel(returning.UnlockLevel);
        game.Skip(TimeSpan.FromHours(hoursLater));
        if (collected)
        {
            returning.DailyProgressManager.Collect();
            game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();
        }

        var reminders = returning.GetNotifications()!;

        // From 9:00, reminders at 12:00 and 18:00 are 3 and 9 hours off. Four hours later it is
        // 13:00: noon has passed and is 23 hours away, 18:00 is 5. Once collected, both gain a
        // day: 27 and 33. In Median mode they fall at 18:00 and at 8:30 tomorrow, 23.5 hours off.
        // The list keeps its order even when the first reminder comes later than the second.
        Assert.Equal(
            [(firstHours, "Your daily reward is waiting for you!"), (secondHours, "Don't forget today's reward. It's yours for the taking!")],
            reminders.Select(reminder => (Math.Round(reminder.Seconds / 3600.0, 1), reminder.Description)));
        Assert.All(reminders, reminder => Assert.Equal(
            ((int)NotificationId.DailyRewards, nameof(NotificationChannelId.FreeRewards)), (reminder.NotificationId, reminder.ChannelId)));
    }

    // With every configured day switched off, as a server's settings can leave it, the track has nothing to give.
    [Theory]
    [InlineData("featureFlags.dailyRewardsEnabled = false")]
    [InlineData("dailyProgress.day1.enabled = false\ndailyProgress.day2.enabled = false\ndailyProgress.day3.enabled = false\n" +
        "dailyProgress.day4.enabled = false\ndailyProgress.day5.enabled = false\ndailyProgress.day6.enabled = false\n" +
        "dailyProgress.day7.enabled = false\ndailyProgress.day10.enabled = false")]
    public void No_reminder_goes_out_for_a_track_that_is_switched_off_or_has_nothing_to_give(string balance)
    {
        using var game = Commerce.StartGame(balance);
        var returning = game.Game.ReturningRewardsManager;
        game.ReachLevel(returning.UnlockLevel);

        // The manager still has an end time, so the missing reminders are down to the lack of a
        // reward and not to a manager that never started.
        Assert.NotNull(returning.EndTimestampUTC);
        Assert.False(returning.HasPendingReward);
        Assert.Empty(returning.GetNotifications()!);
    }

    /// <summary>A track left without random rewards, as a server's settings can leave it, ends with its configured days.</summary>
    [Fact]
    public void Without_random_rewards_the_track_ends_after_its_configured_days_and_offers_no_empty_card()
    {
        using var game = Commerce.StartGame("dailyProgress.randomStreakRewards = []");
        var returning = game.Game.ReturningRewardsManager;
        game.ReachLevel(returning.UnlockLevel);
        returning.DailyProgressManager.Collect();
        game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single().OnCollect!();
        game.Reload();

        var configured = game.Game.Properties.ReturningRewardsProperties.DailyProgressProperties.DeterminedRewards;
        // Day one is collected, so the cards left must be exactly the other configured days, with
        // nothing appended after them.
        Assert.Equal(
            configured.Skip(1).Select(reward => (reward.Target, reward.Reward.Name)),
            game.Game.ReturningRewardsManager.DailyProgressManager.Upcoming.Select(reward => (reward.Target, reward.Reward.MultipliedCurrency.Name)));
    }

    [Fact]
    public void The_track_lays_out_the_configured_days_then_random_ones_at_their_spacing()
    {
        // Days 1, 3 and 7 remain, with targets 7, 3 and 1: the others are disabled, and day 4
        // drops out through its target of 0. The track sorts them to 1, 3, 7 and goes on in steps
        // of 5 with 12, 17, 22, 27 and 32.
        using var game = new GameFixture("""
            dailyProgress.day2.enabled = false
            dailyProgress.day4.target = 0
            dailyProgress.day5.enabled = false
            dailyProgress.day6.enabled = false
            dailyProgress.day10.enabled = false
            dailyProgress.day1.target = 7
            dailyProgress.day7.target = 1
            dailyProgress.randomStreakTargetIncrement = 5
            """);
        game.ReachLevel(game.Game.ReturningRewardsManager.UnlockLevel);
        var upcoming = game.Game.ReturningRewardsManager.DailyProgressManager.Upcoming;

        Assert.Equal([1, 3, 7, 12, 17, 22, 27, 32], upcoming.Select(reward => reward.Target));
        // A card starts where the one before it ends, and the first starts at 0.
        Assert.Equal([0, 1, 3, 7, 12, 17, 22, 27], upcoming.Select(reward => reward.Start));
        // On day 1 only target 1 has been reached, so the other seven cards are locked.
        Assert.Equal([DailyRewardState.Pending, .. Enumerable.Repeat(DailyRewardState.Locked, 7)], upcoming.Select(reward => reward.State));
    }
}
