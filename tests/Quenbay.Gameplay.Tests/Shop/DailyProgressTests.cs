using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.GameModel.Economy;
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
        Assert.False(Track.HasStarted && Track.IsActive);
        var unlocked = 0;
        Returning.LockedStateChangedEvent += () => unlocked++;
        _game.ReachLevel(Returning.UnlockLevel);
        Assert.Equal(1, unlocked);

        var determined = _game.Game.Properties.ReturningRewardsProperties.DailyProgressProperties.DeterminedRewards;
        for (var day = 1; day <= 7; day++)
        {
            Assert.Equal(day, Track.CurrentDay);
            Assert.Contains(_game.Game.PopupManager.TakeAll(), request => request is DailyProgressPopupRequest { Reward.State: DailyRewardState.Pending });
            var reward = determined[day - 1].Reward;
            var before = _game.State.GetBalance(reward.ToCurrencyType());

            Track.Collect();
            var collect = _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().Single();
            var watched = day % 2 == 0;
            if (watched)
            {
                collect.VideoMultipliedReward.MultiplyWithVideo(null);
                _game.WatchAd();
            }

            collect.OnCollect!();
            Assert.Equal(before + (watched ? reward.Value : reward.Value / 2), _game.State.GetBalance(reward.ToCurrencyType()));

            // One reward a day: the popup stays shut until midnight UTC, however often the game starts.
            Assert.False(Track.CanOpenPopup);
            _game.Reload();
            Assert.DoesNotContain(_game.Game.PopupManager.TakeAll(), request => request is DailyProgressPopupRequest);
            _game.Skip(Returning.TimeLeft + TimeSpan.FromSeconds(1));
            _game.AwaitServices();
        }

        Assert.Equal(DailyProgressManager.MaxCollected, Track.Collected.Count);
        Assert.Equal(7, Track.LastCollectedTarget);
        Assert.Equal(DailyProgressManager.LookAheadSize, Track.Upcoming.Count);
    }

    [Fact]
    public void A_collect_popup_asked_for_twice_gives_its_reward_once_and_not_the_next_one()
    {
        _game.ReachLevel(Returning.UnlockLevel);
        _game.Skip(Returning.TimeLeft + TimeSpan.FromSeconds(1));
        _game.AwaitServices();
        Assert.Equal([DailyRewardState.Pending, DailyRewardState.Stored], Track.Upcoming.Take(2).Select(reward => reward.State));
        var (first, second) = (Track.Upcoming[0].Reward.Currency, Track.Upcoming[1].Reward.Currency);
        var balances = new[] { first, second }.Select(currency => _game.State.GetBalance(currency.ToCurrencyType())).ToArray();

        // A second tap on the strip's collect button before it has closed.
        Track.Collect();
        Track.Collect();
        var collects = _game.Game.PopupManager.TakeAll().OfType<CollectVideoMultipliedRewardPopupRequest>().ToList();
        collects.ForEach(collect => collect.OnCollect!());

        Assert.Equal(balances[0] + first.Value, _game.State.GetBalance(first.ToCurrencyType()));
        Assert.Equal(balances[1], _game.State.GetBalance(second.ToCurrencyType()));
        Assert.Equal(1, Track.LastCollectedTarget);
    }

    [Fact]
    public void The_track_lays_out_the_configured_days_then_random_ones_at_their_spacing()
    {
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
        Assert.Equal([0, 1, 3, 7, 12, 17, 22, 27], upcoming.Select(reward => reward.Start));
        Assert.Equal([DailyRewardState.Pending, .. Enumerable.Repeat(DailyRewardState.Locked, 7)], upcoming.Select(reward => reward.State));
    }
}
