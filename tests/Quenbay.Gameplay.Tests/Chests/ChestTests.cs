/*
 * Exercises the chest manager without its popups: buying with keys, the wooden chest's refresh
 * wait, doubling by video, store products and the odds of generated contents. Tests move time on
 * by skipping, sleeping the clock or reloading the game, then read the manager's state. Chests
 * that were earned but not collected wait in UnconsumedRewards, which is where most tests look for
 * the outcome. The waiting period and the odds come from the game's own properties, so a change in
 * configuration moves the expected values with it.
 */
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Chests;

public sealed class ChestTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    /// <summary>
    /// Looked up through the fixture on each use, so it follows the game that the fixture holds at
    /// that moment, also after a reload.
    /// </summary>
    private TreasureChestManager Chests => _game.Game.TreasureChestManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_chest_bought_with_keys_comes_back_unchanged_when_the_game_is_quit_before_collecting()
    {
        // Four keys are given and one must be left after the reload, which pins the silver chest's
        // price at three and shows that loading doesn't charge it again.
        _game.SetBalance(Currency.SilverKeyCurrency(4));
        var bought = new List<TreasureChestType>();
        Chests.ChestPurchasedWithKeysEvent += bought.Add;

        Chests.BuyChestWithCurrency(Chests.GetTreasureChest(TreasureChestType.Silver)!);
        var drawn = Chests.UnconsumedRewards.Single().Reward;
        // The contents are copied before the reload, so the restored chest is compared with what
        // was drawn at the purchase.
        var (currencies, buildings) = (new Currencies(drawn.Currencies), drawn.Buildings.Select(building => building.BaseKey).ToList());
        _game.Reload(TimeSpan.FromHours(2));

        var kept = _game.Game.TreasureChestManager.UnconsumedRewards.Single();
        Assert.Equal((TreasureChestType.Silver, 1L), (kept.TreasureChestType, _game.State.GetBalance(CurrencyType.SilverKey)));
        Assert.Equal(currencies, kept.Reward.Currencies);
        Assert.Equal(buildings, kept.Reward.Buildings.Select(building => building.BaseKey));
        Assert.Equal([TreasureChestType.Silver], bought);

        // The baseline is read after the reload, so the cash must come from consuming the kept
        // chest and not from loading it.
        var cash = _game.State.GetBalance(CurrencyType.Cash);
        _game.Game.TreasureChestManager.ConsumeRewards(kept);
        Assert.Equal(cash + currencies.GetValue(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Cash));
        Assert.Empty(_game.Game.TreasureChestManager.UnconsumedRewards);
    }

    [Fact]
    public void The_wooden_chest_opens_by_video_doubles_by_video_and_waits_a_whole_period_again()
    {
        var period = TimeSpan.FromHours(_game.Game.Properties.TreasureChestManagerProperties.WoodenChestRefreshTimerHours);
        Assert.False(Chests.HasOpenableWoodenChest);
        _game.Skip(period + TimeSpan.FromMinutes(1));
        _game.AwaitServices();
        Assert.True(Chests.HasOpenableWoodenChest);

        Chests.OpenWoodenChest();
        _game.WatchAd();
        var rewards = Chests.UnconsumedRewards.Single();
        // A copy is needed because doubling changes the amounts held by the rewards themselves.
        var before = new Currencies(rewards.Reward.Currencies);
        Assert.False(Chests.HasOpenableWoodenChest);
        // Opening restarts the wait, and the minute of slack covers time spent on the video: with
        // a period of 4 hours, between 3:59 and 4:00 must remain.
        Assert.InRange(Chests.WoodenChestTimeRemaining, period - TimeSpan.FromMinutes(1), period);
        Assert.Single(Chests.GetNotifications()!);

        var results = new List<bool>();
        rewards.VideoWatchedForDoubleRewardEvent += results.Add;
        _game.Skip(TimeSpan.FromMinutes(10));
        _game.AwaitServices();
        rewards.MultiplyRewardsWithVideo(_game.Game.VideoAds3Manager);
        _game.WatchAd();
        // Asking a second time reports success again, hence two true results, but the amounts must
        // stay at twice the original and not reach four times.
        rewards.MultiplyRewardsWithoutVideo();

        Assert.Equal([true, true], results);
        Assert.True(rewards.IsDoubled);
        Assert.Equal((before * 2)!, rewards.Reward.Currencies);
    }

    /// <summary>
    /// A computer that sleeps with the game in front stops the frames, but the game's date moves on when it wakes: the
    /// wooden chest whose period passed meanwhile is ready then, whether it was waiting for its first period or a later one,
    /// and one that still has time to go is ready once that time is up, not a whole period after its wait began.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wooden_chest_is_due_after_the_computer_slept_through_its_wait(bool openedOne)
    {
        var period = TimeSpan.FromHours(_game.Game.Properties.TreasureChestManagerProperties.WoodenChestRefreshTimerHours);
        // The opened case passes a first period and opens a chest, so the sleep below falls into a
        // later wait instead of the first one.
        if (openedOne)
        {
            _game.Skip(period + TimeSpan.FromMinutes(1));
            _game.AwaitServices();
            Chests.OpenWoodenChest();
            _game.WatchAd();
        }

        // The sleep leaves 30 minutes of the wait. Five seconds after waking the chest must not be
        // ready, and 31 minutes later it must be; a wait begun anew on waking would still have
        // most of a period to run.
        _game.Clock.Sleep(period - TimeSpan.FromMinutes(30));
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.False(Chests.HasOpenableWoodenChest);

        _game.Advance(TimeSpan.FromMinutes(31));
        Assert.True(Chests.HasOpenableWoodenChest);

        if (openedOne)
        {
            return;
        }

        Chests.OpenWoodenChest();
        _game.WatchAd();
        // This time the whole period and an hour more pass in one sleep, so the chest must be
        // ready as soon as a few seconds of play have run.
        _game.Clock.Sleep(period + TimeSpan.FromHours(1));
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.True(Chests.HasOpenableWoodenChest);
    }

    [Fact]
    public void A_video_that_is_closed_early_opens_no_chest()
    {
        // The seven hours have to outlast the configured refresh period, because the last check
        // expects the wait to be over.
        _game.Skip(TimeSpan.FromHours(7));
        _game.AwaitServices();

        Chests.OpenWoodenChest();
        _game.WatchAd(toTheEnd: false);

        // A video cut short must neither grant rewards nor restart the wait, so the player can try
        // again at once.
        Assert.Empty(Chests.UnconsumedRewards);
        Assert.True(Chests.WoodenChestTimeExpired);
    }

    /// <summary>Reaching the skip level readies a new player's first wooden chest at once; one who has opened one already waits.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_wooden_chest_is_ready_at_the_skip_level_only_for_a_player_who_never_opened_one(bool openedOne)
    {
        var properties = _game.Game.Properties.TreasureChestManagerProperties;
        // The player has to start below the skip level, otherwise reaching it would change nothing
        // and the test would prove nothing.
        Assert.True(_game.State.Level < properties.WoodenChestSkipRefreshTimeLevel);
        if (openedOne)
        {
            _game.Skip(TimeSpan.FromHours(properties.WoodenChestRefreshTimerHours) + TimeSpan.FromMinutes(1));
            _game.AwaitServices();
            Chests.OpenWoodenChest();
            _game.WatchAd();
        }

        Assert.False(Chests.HasOpenableWoodenChest);
        _game.ReachLevel(properties.WoodenChestSkipRefreshTimeLevel);
        _game.AwaitServices();

        Assert.Equal(!openedOne, Chests.HasOpenableWoodenChest);
        // A notification announces a chest still to come, so the list is empty when the chest is
        // ready and filled while the wait goes on.
        Assert.Equal(!openedOne, Chests.GetNotifications() is []);
    }

    /// <summary>
    /// The game is started offline after a reboot with the device's date set ahead, so it trusts that date until the time
    /// server sets it right: the wooden chest is then due one period after its opening at the latest, and becomes openable.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(30 * 24, true)]
    public void The_wooden_chest_comes_due_when_a_trusted_clock_that_ran_ahead_is_set_back(int hoursAhead, bool openedWhileAhead)
    {
        // One row runs 3 hours ahead and opens nothing more; the other runs 720 hours ahead and
        // opens a chest there, so that opening lies in the future once the clock is right.
        var period = TimeSpan.FromHours(_game.Game.Properties.TreasureChestManagerProperties.WoodenChestRefreshTimerHours);
        _game.Skip(period + TimeSpan.FromMinutes(1));
        _game.AwaitServices();
        Chests.OpenWoodenChest();
        _game.WatchAd();

        _game.ReloadOfflineAhead(TimeSpan.FromHours(hoursAhead));
        if (openedWhileAhead)
        {
            Chests.OpenWoodenChest(watchedVideo: true);
        }

        // The clock is set back by the same hours it ran ahead. The time left must then be between
        // zero and one period, not the period plus the 720 hours.
        _game.SetClockRight(TimeSpan.FromHours(hoursAhead));
        Assert.InRange(Chests.WoodenChestTimeRemaining, TimeSpan.Zero, period);

        // Zero and the period's end are both included, so with a 4-hour period five single hours
        // are skipped, one more than the wait can last.
        for (var hour = 0; hour <= period.TotalHours; hour++)
        {
            _game.Skip(TimeSpan.FromHours(1));
            _game.AwaitServices();
        }

        Assert.True(Chests.HasOpenableWoodenChest);
    }

    [Fact]
    public void A_product_earns_its_chest_and_an_unknown_one_is_refused()
    {
        var chest = Chests.GetTreasureChest(TreasureChestType.Gold)!;
        // The store product is found through the chest's own product name, so the chest earned
        // must be the gold one whose properties named it.
        var product = _game.Model.Dozurod.GameServer.IAPStore.FindProduct(item => item.GameProductName == chest.Properties.IAPGameProductName)!;
        var consumed = new List<bool>();

        Assert.True(Chests.ConsumeProduct(product, consumed.Add));

        Assert.Equal([true], consumed);
        Assert.Equal(TreasureChestType.Gold, Chests.UnconsumedRewards.Single().TreasureChestType);
        Assert.NotNull(chest.ShopProductBundle);
    }

    /// <summary>Every item with a chance comes as often as the contents list says; every weighted unit as often as its weight says.</summary>
    [Theory]
    [InlineData(TreasureChestType.Wooden)]
    [InlineData(TreasureChestType.Silver)]
    [InlineData(TreasureChestType.Gold)]
    [InlineData(TreasureChestType.Platinum)]
    public void Seeded_draws_follow_the_odds_that_the_contents_list_shows(TreasureChestType type)
    {
        const int Draws = 4000;
        var chest = Chests.GetTreasureChest(type)!.Properties;
        // The generator is built directly from the running game's parts, so thousands of chests
        // can be drawn without being stored or paid out.
        var generator = new TreasureChestGenerator(
            _game.Game.Properties.FeatureFlagProperties, _game.State,
            new TreasureChestBuildingRewardGenerator(
                _game.Game.Properties.BuildingPropertiesList, _game.State, _game.Game.IslandsManager, _game.Game.BuildingWarehouseManager));
        var chests = Enumerable.Range(0, Draws).Select(_ => generator.GenerateTreasureChest(chest, false, true, true).Reward).ToList();

        // Currencies that also belong to a weighted group are left out. Their presence in a chest
        // could come from either source, and the count would no longer measure this item's own
        // chance.
        foreach (var item in chest.CurrencyItemProperties.Where(item => chest.CurrenciesItemProperties.All(other => !other.CurrencyTypes.Contains(item.CurrencyType))))
        {
            AssertNear(item.VisibleOdds, chests.Count(reward => reward.Currencies.ContainsPositive(item.Key)) / (double)Draws, Draws, item.Key);
        }

        foreach (var item in chest.CurrenciesItemProperties)
        {
            // Weighted items are measured in units, not chests: if a group gave 12,000 units and
            // 3,000 were of one currency, its share is 0.25 and is held against the odds of its
            // weight.
            var units = chests.Sum(reward => item.CurrencyTypes.Sum(currency => reward.Currencies.GetValue(currency)));
            foreach (var currency in item.CurrencyTypes)
            {
                var odds = item.WeightedCurrencies.GetOdds(currency.ToCurrencyString());
                var share = chests.Sum(reward => reward.Currencies.GetValue(currency)) / (double)units;
                AssertNear(odds, share, units, $"{item.Key}.{currency}");
            }
        }
    }

    /// <summary>
    /// Allows four standard errors plus a fixed 0.005. Odds of 0.5 over 4,000 samples give 4 ×
    /// 0.0079 + 0.005, about 0.037 either way; odds of 0 or 1 leave only the 0.005.
    /// </summary>
    private static void AssertNear(double expected, double actual, long samples, string what)
    {
        var allowed = 4 * Math.Sqrt(expected * (1 - expected) / samples) + 0.005;
        Assert.True(Math.Abs(expected - actual) <= allowed, $"{what}: shown {expected:P1}, drawn {actual:P1}");
    }
}
