/*
 * Plays the wheel of fortune through a running game: spins for tokens, gold or a video, collects
 * what was drawn, and restores the wheel from storage. Most tests go the same way: spin, read
 * PendingRewards from CurrentWheel, collect one of them, then compare the balance and the wheel
 * that follows. The tests of damaged or outdated saves fill a StorageDictionary by hand and build
 * a second WheelOfFortuneManager over it, handing it the running game's services and state.
 * Collecting can put another wheel in CurrentWheel, so whatever a test needs from the old one is
 * read first.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Wheel;

/// <summary>
/// xUnit makes a new instance of the class for each test case, every InlineData row included, so no
/// case sees the balance, wheel or clock another one left.
/// </summary>
public sealed class WheelTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    /// <summary>
    /// Goes through the fixture on each use, so that after a Reload it reaches the manager of the
    /// game then running, not one kept from before.
    /// </summary>
    private WheelOfFortuneManager Wheel => _game.Game.WheelOfFortuneManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_spin_for_tokens_or_gold_pays_the_slice_it_drew_and_brings_a_fresh_wheel()
    {
        // Funds both spins up front; the first spin's prize is the only thing the test adds in
        // between.
        _game.SetBalance(new Currency(CurrencyType.Token, 1), Currency.GoldCurrency(5));
        var spun = 0;
        Wheel.WheelSpinStartedEvent += () => spun++;
        // Both delegates are bound to the manager before the first spin. That holds for the second
        // round because a collect replaces the wheel, not the manager.
        foreach (var spin in new Action[] { Wheel.NormalSpin, Wheel.PremiumSpin })
        {
            // Kept from before the spin, because the collect below replaces CurrentWheel and the
            // drawn index only has meaning against this wheel's Rewards.
            var wheel = Wheel.CurrentWheel;
            spin();
            // Single also fails when an ordinary spin draws no slice or more than one.
            var won = wheel.PendingRewards!.Single();
            Assert.Equal(wheel.Rewards[won.Index], won.Reward);
            // Read after the spin, so that the price already paid stays out of the sum and the
            // difference is the prize alone.
            var before = _game.State.GetBalance(won.Reward.Name);

            Assert.True(Wheel.CollectReward(won, earnSource: null));

            Assert.Equal(before + won.Reward.Value, _game.State.GetBalance(won.Reward.Name));
            Assert.NotSame(wheel, Wheel.CurrentWheel);
            Assert.False(Wheel.CurrentWheel.HasPendingRewards);
        }

        // One start event for each of the two spins; the collects and the new wheels must not
        // raise it.
        Assert.Equal(2, spun);
    }

    [Fact]
    public void A_video_spin_cools_down_across_a_reload_and_ignores_spins_meanwhile()
    {
        Wheel.VideoSpin();
        // The spin is made only once the video has been watched; VideoSpin itself just asks for
        // it.
        _game.WatchAd();
        Assert.True(Wheel.CurrentWheel.HasPendingRewards);
        Wheel.CollectReward(Wheel.CurrentWheel.PendingRewards![0], null);
        Assert.NotNull(Wheel.VideoSpinCooldownProcess);

        // Ten minutes pass here and twenty-five more below. The spin must still be blocked at 10
        // and free at 35, so a configured cool-down has to end between those two for this test to
        // hold.
        _game.Reload(TimeSpan.FromMinutes(10));
        _game.AwaitServices();
        Assert.False(_game.Game.WheelOfFortuneManager.IsVideoSpinReady);
        // Asked for during the cool-down, the spin must be ignored, which shows in the wheel
        // having nothing to collect.
        _game.Game.WheelOfFortuneManager.VideoSpin();
        Assert.False(_game.Game.WheelOfFortuneManager.CurrentWheel.HasPendingRewards);

        _game.Skip(TimeSpan.FromMinutes(25));
        _game.AwaitServices();
        Assert.Null(_game.Game.WheelOfFortuneManager.VideoSpinCooldownProcess);
        Assert.True(_game.Game.WheelOfFortuneManager.IsVideoSpinReady);
    }

    /// <summary>
    /// Offline after a reboot with the device's date set a month ahead, the game trusts that date until the time server sets it
    /// right; the video watched meanwhile then holds the next one back for its time-out only, not for a month.
    /// </summary>
    [Fact]
    public void A_video_spin_is_ready_again_soon_after_a_trusted_clock_that_ran_ahead_is_set_back()
    {
        // The same thirty days are given to SetClockRight below, which takes back exactly the lead
        // the clock has here.
        _game.ReloadOfflineAhead(TimeSpan.FromDays(30));
        var wheel = _game.Game.WheelOfFortuneManager;
        wheel.VideoSpin();
        _game.WatchAd();
        wheel.CollectReward(wheel.CurrentWheel.PendingRewards![0], earnSource: null);

        _game.SetClockRight(TimeSpan.FromDays(30));
        // Two hours are plenty for a time-out but nothing against thirty days: a wait still
        // measured from the wrong date would have about a month left. The services get their turn
        // after each hour.
        for (var hour = 0; hour < 2; hour++)
        {
            _game.Skip(TimeSpan.FromHours(1));
            _game.AwaitServices();
        }

        // Two waits have to be over: the one the video manager keeps between videos and the
        // wheel's own cool-down.
        Assert.True(_game.Game.VideoAds3Manager.RemainingSecondsUntilNextVideo <= 0);
        Assert.True(wheel.IsVideoSpinReady);
    }

    [Fact]
    public void A_lucky_spin_swaps_the_wheel_but_waits_for_rewards_still_to_be_collected()
    {
        var lucky = _game.Game.Properties.WheelOfFortunePropertiesList.GetProperties("luckySpinWheel")!;
        var changes = 0;
        // Subscribed before the event starts, so the count of 1 below means the swap is announced
        // once and not repeated.
        Wheel.WheelChangedEvent += () => changes++;

        StartLuckySpin();
        Assert.Equal((lucky, 1), (Wheel.CurrentWheel.Props, changes));

        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        Wheel.NormalSpin();
        var pending = Wheel.CurrentWheel.PendingRewards!;
        Assert.Equal(2, pending.Length);
        // The two prizes lie opposite each other on the twelve slices: with the first at 9, the
        // second is (9 + 6) % 12 = 3.
        Assert.Equal((pending[0].Index + 6) % 12, pending[1].Index);

        // Outlasts the one-hour event. The uncollected prizes alone keep the lucky wheel in place.
        _game.Skip(TimeSpan.FromHours(2));
        Assert.Same(lucky, Wheel.CurrentWheel.Props);
        // Taking one of the two is enough to release the wheel; the other prize is given up and
        // the default wheel returns.
        Wheel.CollectReward(pending[1], null);
        Assert.Same(_game.Game.Properties.WheelOfFortunePropertiesList.DefaultWheelOfFortuneProperties, Wheel.CurrentWheel.Props);
    }

    // The lucky spin ends while the game is closed: the restored game loads its wheel with the prizes still to be chosen, which
    // stay until one is taken.
    [Fact]
    public void Prizes_won_on_a_lucky_spin_wait_through_a_restart_that_outlives_the_event()
    {
        var lucky = _game.Game.Properties.WheelOfFortunePropertiesList.GetProperties("luckySpinWheel")!;
        StartLuckySpin();
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        Wheel.NormalSpin();
        // Kept as index and reward pairs in a list made now, because the restored game has reward
        // objects of its own and can only be compared by value.
        var pending = Wheel.CurrentWheel.PendingRewards!.Select(reward => (reward.Index, reward.Reward)).ToList();

        // Three hours closed against an event of one hour, so the event is over before the game is
        // back.
        _game.Reload(TimeSpan.FromHours(3));
        _game.Step(2);

        Assert.Null(_game.Game.EventDirector.GetActiveEvent<LuckySpinEvent>());
        // Compared by key, since the properties in lucky were read before the reload. The default
        // wheel at the end is looked up afresh and can be compared by reference.
        Assert.Equal(lucky.FullBaseKey, Wheel.CurrentWheel.Props.FullBaseKey);
        var kept = Wheel.CurrentWheel.PendingRewards!;
        Assert.Equal(pending, kept.Select(reward => (reward.Index, reward.Reward)));
        // The reward is paid by the restored manager into the restored state, so the balance is
        // read anew here.
        var before = _game.State.GetBalance(kept[0].Reward.Name);
        Assert.True(Wheel.CollectReward(kept[0], null));
        Assert.Equal(before + kept[0].Reward.Value, _game.State.GetBalance(kept[0].Reward.Name));
        Assert.Same(_game.Game.Properties.WheelOfFortunePropertiesList.DefaultWheelOfFortuneProperties, Wheel.CurrentWheel.Props);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_video_collect_calls_back_with_nothing_when_the_rewards_went_while_the_video_played()
    {
        // A lucky spin leaves two prizes, so there is something for a collect-all to lose.
        StartLuckySpin();
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        Wheel.NormalSpin();
        var results = new List<WheelOfFortuneReward[]>();

        Wheel.VideoCollectAllRewards(results.Add, earnSources: null);
        _game.Step(2);
        // Takes the prizes away between the request and the end of the video, the moment this test
        // is about.
        Wheel.RefreshWheel();
        // A separate object, so that the comparison below is not the live balance with itself.
        var balance = new Currencies(_game.State.Balance);
        _game.WatchAd();

        // One entry of length 0 means the callback ran once with an empty array: the caller is
        // answered, but nothing is paid.
        Assert.Equal([0], results.Select(collected => collected.Length));
        Assert.Equal(balance, _game.State.Balance);

        // With nothing left to collect, the callback comes at once, without another video; the
        // second 0 arrives before any step is run.
        Wheel.VideoCollectAllRewards(results.Add, earnSources: null);
        Assert.Equal([0, 0], results.Select(collected => collected.Length));
    }

    [Fact]
    public void A_saved_wheel_that_is_no_longer_configured_is_replaced_by_a_new_one()
    {
        var storage = new StorageDictionary();
        var gone = new StorageDictionary();
        gone.Set("PropsBaseKey", "retiredWheel");
        // A single slice, so that the twelve counted below can only come from a new wheel.
        gone.Set("Rewards", new[] { Currency.GoldCurrency(5) });
        storage.Set("CurrentWheel", gone);
        var game = _game.Game;

        // Initialize is not called: the constructor alone has to replace a wheel whose key matches
        // no configured one.
        var manager = new WheelOfFortuneManager(storage, game.Properties, game.TimeKeeper, game.VideoAds3Manager, game.EventQuerier, game.GameState, game.GameStats);

        Assert.Same(game.Properties.WheelOfFortunePropertiesList.DefaultWheelOfFortuneProperties, manager.CurrentWheel.Props);
        Assert.Equal(12, manager.CurrentWheel.Rewards.Length);
    }

    [Fact]
    public void A_spin_left_uncollected_rests_on_the_same_slices_and_prize_after_a_restart()
    {
        _game.SetBalance(new Currency(CurrencyType.Token, 1));
        Wheel.NormalSpin();
        // The slices are kept along with the index, because the same index on reshuffled slices
        // would be another prize.
        var (rewards, won) = (Wheel.CurrentWheel.Rewards, Wheel.CurrentWheel.PendingRewards!.Single().Index);

        _game.Reload(TimeSpan.FromMinutes(5));
        _game.AwaitServices();

        var restored = _game.Game.WheelOfFortuneManager.CurrentWheel;
        Assert.Equal(rewards, restored.Rewards);
        Assert.Equal(won, restored.PendingRewards!.Single().Index);
    }

    /// <summary>A present won on the presents wheel is not paid once the event is over; a cash prize beside it goes too.</summary>
    [Fact]
    public void A_present_left_on_the_wheel_after_its_event_ended_is_dropped_with_the_event_wheel()
    {
        var game = _game.Game;
        var presents = game.Properties.PresentsEventProperties.WheelOfFortuneProperties!;
        var rewards = presents.StreakProperties[0].Rewards;
        // Looked up by name, so the order of the configured slices does not matter. Both must be
        // on the first streak's wheel.
        int present = rewards.ToList().FindIndex(reward => reward.Name == "Present"), cash = rewards.ToList().FindIndex(reward => reward.Name == "Cash");
        var wheel = new StorageDictionary();
        wheel.Set("PropsBaseKey", presents.FullBaseKey);
        wheel.Set("Rewards", rewards);
        // The pending rewards carry only the index of their slice; the reward itself is left null.
        wheel.Set("PendingRewards", new[] { new WheelOfFortuneReward(present, null!), new WheelOfFortuneReward(cash, null!) });
        var storage = new StorageDictionary();
        storage.Set("CurrentWheel", wheel);
        var manager = new WheelOfFortuneManager(storage, game.Properties, game.TimeKeeper, game.VideoAds3Manager, game.EventQuerier, game.GameState, game.GameStats);
        // The constructor still restores the event's wheel as saved. Initialize is what drops it,
        // as this test starts no presents event, so the balance is taken between the two.
        Assert.Same(presents, manager.CurrentWheel.Props);
        var balance = new Currencies(_game.State.Balance);

        manager.Initialize();

        Assert.Same(game.Properties.WheelOfFortunePropertiesList.DefaultWheelOfFortuneProperties, manager.CurrentWheel.Props);
        Assert.False(manager.CurrentWheel.HasPendingRewards);
        Assert.Equal(balance, _game.State.Balance);
    }

    /// <summary>A damaged save must neither stop the game from starting nor leave a wheel that waits for a collect forever.</summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 99 }, new int[0])]
    [InlineData(new[] { -1 }, new int[0])]
    [InlineData(new[] { 3, 12 }, new[] { 3 })]
    public void Saved_pending_rewards_without_a_slice_are_dropped_and_the_rest_kept(int[] saved, int[] kept)
    {
        var game = _game.Game;
        var props = game.Properties.WheelOfFortunePropertiesList.DefaultWheelOfFortuneProperties;
        var wheel = new StorageDictionary();
        wheel.Set("PropsBaseKey", props.FullBaseKey);
        wheel.Set("Rewards", props.StreakProperties[0].Rewards);
        // The default wheel has twelve slices, so the valid indexes run from 0 to 11. That makes
        // 99, -1 and 12 prizes without a slice, and of 3 and 12 only 3 is kept.
        wheel.Set("PendingRewards", saved.Select(index => new WheelOfFortuneReward(index, null!)).ToArray());
        var storage = new StorageDictionary();
        storage.Set("CurrentWheel", wheel);

        var manager = new WheelOfFortuneManager(storage, game.Properties, game.TimeKeeper, game.VideoAds3Manager, game.EventQuerier, game.GameState, game.GameStats);
        manager.Initialize();

        // PendingRewards may be null when nothing is kept; null and an empty list both count as
        // none here.
        Assert.Equal(kept, manager.CurrentWheel.PendingRewards?.Select(reward => reward.Index) ?? []);
        Assert.Equal(kept.Length > 0, manager.CurrentWheel.HasPendingRewards);
        // With no prize left the wheel must be free again, and a new spin that draws something
        // proves it. With a prize kept, the wheel rightly waits for its collect.
        if (kept.Length == 0)
        {
            _game.SetBalance(new Currency(CurrencyType.Token, 1));
            manager.NormalSpin();
            Assert.True(manager.CurrentWheel.HasPendingRewards);
        }
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("premium")]
    [InlineData("video")]
    public void A_wheel_with_no_slices_takes_no_price_and_no_video_for_a_spin_it_cannot_make(string spin)
    {
        // Needs a game of its own, because the configuration is set at the start: the wheel's only
        // streak is one with an empty list of slices.
        using var game = Commerce.StartGame("wheelOfFortune.streaks = [bare1]\nbare1.type = wheelOfFortuneStreak\nbare1.rewards = []");
        var wheel = game.Game.WheelOfFortuneManager;
        Assert.Empty(wheel.CurrentWheel.Rewards);
        // Enough for either paid spin, so the missing slices are the only thing that can stop it.
        game.SetBalance(new Currency(CurrencyType.Token, 1), Currency.GoldCurrency(5));
        var balance = new Currencies(game.State.Balance);

        switch (spin)
        {
            case "normal":
                wheel.NormalSpin();
                break;
            case "premium":
                wheel.PremiumSpin();
                break;
            default:
                wheel.VideoSpin();
                // Gives a video the time to come up, so that finding none showing means none was
                // asked for.
                game.Step(2);
                Assert.Null(Commerce.Ads.Showing);
                break;
        }

        Assert.Equal(balance, game.State.Balance);
        // Checked after each kind of spin: a failed one must not start the wait for the next video
        // either.
        Assert.Null(wheel.VideoSpinCooldownProcess);
        Assert.False(wheel.CurrentWheel.HasPendingRewards);
    }

    /// <summary>A saved cool-down that can never run out must not hold the video spin back for good.</summary>
    [Theory]
    [InlineData("noCompletion")]
    [InlineData("paused")]
    public void A_damaged_saved_video_spin_cool_down_does_not_lock_the_video_spin_for_good(string damage)
    {
        var game = _game.Game;
        var cooldown = new StorageDictionary();
        // These three entries alone are the "noCompletion" case, which says how long the wait is
        // but not when it ends. The "paused" case adds a remaining time that does not count down
        // while the pause lasts.
        cooldown.Set("Delay", 60.0);
        cooldown.Set("TimeScale", 1.0);
        cooldown.SetEnum("TimeGroup", Quenbay.Foundation.Timing.TimeGroup.RealTime);
        if (damage == "paused")
        {
            cooldown.Set("PausedRemainingTime", 60.0);
        }

        var storage = new StorageDictionary();
        storage.Set("VideoSpinCooldownProcess", cooldown);

        var manager = new WheelOfFortuneManager(storage, game.Properties, game.TimeKeeper, game.VideoAds3Manager, game.EventQuerier, game.GameState, game.GameStats);
        manager.Initialize();
        _game.Skip(TimeSpan.FromMinutes(5));
        _game.AwaitServices();

        Assert.Null(manager.VideoSpinCooldownProcess);
        Assert.True(manager.IsVideoSpinReady);
    }

    /// <summary>
    /// Runs for one hour, which the tests rely on when they skip two or three to outlive it. The
    /// last argument is the key under which they look up the lucky wheel's properties.
    /// </summary>
    private void StartLuckySpin() =>
        _game.Game.EventDirector.StartEvent(EventType.LuckySpin, TimeSpan.FromHours(1).TotalSeconds, new PropertiesEventSpecs("L9", null, "luckySpinWheel"));
}
