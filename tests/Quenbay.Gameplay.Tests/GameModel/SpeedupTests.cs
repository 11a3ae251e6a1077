/*
 * Exercises finishing a timed process early, with gold or with a video, in a game whose balance
 * sets three price steps and no wait between videos. The tests get their process from Start, whose
 * completion callback raises _completions, so a count of 1 means that it finished exactly once.
 * The fixture moves the clock, sets balances and plays the ads.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class SpeedupTests : IDisposable
{
    /// <summary>
    /// A step is minutes, then gold. 5 minutes are 300 s, so 300 costs 2 and 301 moves on to the
    /// 60-minute step at 10; 200,000 s lies past the last step (86,400 s) and still costs its 50.
    /// </summary>
    private readonly GameFixture _fixture = Commerce.StartGame("""
        speedupGoldCost.buildingUpgrade = [5,2|60,10|1440,50]
        videoAds3.timeoutSeconds = 0
        """);

    private int _completions;

    private GameState State => _fixture.Game.GameState;

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0, 2)]
    [InlineData(300, 2)]
    [InlineData(301, 10)]
    [InlineData(200_000, 50)]
    public void The_price_is_that_of_the_first_step_that_covers_the_time(double seconds, long gold) =>
        Assert.Equal(gold, Start(seconds).UpspeedCost.Value);

    [Fact]
    public void Gold_finishes_a_process_and_is_taken_only_once()
    {
        // 600 s cost 10 gold, so 20 more would pay for a second speedup too, and a double charge
        // would show in the balance.
        State.EarnCurrencies(Currency.GoldCurrency(20), CurrenciesEarnedReason.Quest);
        var gold = State.GetBalance(CurrencyType.Gold);
        var process = Start(600);

        Assert.True(process.TrySpeedupWithCurrency());
        Assert.False(process.TrySpeedupWithCurrency());

        Assert.Equal((1, gold - 10), (_completions, State.GetBalance(CurrencyType.Gold)));
    }

    [Fact]
    public void Gold_bought_in_the_top_up_popup_finishes_the_process_it_was_bought_for()
    {
        _fixture.SetBalance(Currency.GoldCurrency(0));
        var process = Start(600);

        Assert.False(process.TrySpeedupWithCurrency());
        // The refused attempt leaves a request that carries the price and the callback; the
        // process goes on until that callback runs.
        var topUp = _fixture.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>().Single();
        Assert.Equal(0, _completions);

        // What the top-up popup does once the gold has been bought.
        _fixture.SetBalance(Currency.GoldCurrency(10));
        State.SpendCurrencies(topUp.PurchasePrice, CurrenciesSpentReason.CashExchange, topUp.PurchaseCallback);

        Assert.Equal((1, 0L, false), (_completions, State.GetBalance(CurrencyType.Gold), process.IsRunning));
    }

    [Fact]
    public void Gold_bought_after_the_process_ran_out_is_not_taken_for_it()
    {
        _fixture.SetBalance(Currency.GoldCurrency(0));
        var process = Start(60);

        Assert.False(process.TrySpeedupWithCurrency());
        var topUp = _fixture.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>().Single();
        // Two minutes outlast the 60 s process, so it completes by itself while the request is
        // still held.
        _fixture.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal((1, false), (_completions, process.IsRunning));

        _fixture.SetBalance(Currency.GoldCurrency(10));
        State.SpendCurrencies(topUp.PurchasePrice, CurrenciesSpentReason.CashExchange, topUp.PurchaseCallback);

        Assert.Equal((1, 10L), (_completions, State.GetBalance(CurrencyType.Gold)));
    }

    [Fact]
    public void Only_a_watched_video_counts_but_the_caller_always_hears_back()
    {
        var process = Start(600);
        var answers = 0;
        process.SpeedupWithVideo(() => answers++);
        // A video broken off finishes nothing, but its callback still runs: it is the first of the
        // two answers counted below.
        _fixture.WatchAd(toTheEnd: false);
        Assert.True(process.CanHalveTime);

        process.HalveTimeWithVideo();
        _fixture.WatchAd();
        // Half of 600 s is 300; the lower bound leaves 10 s for time that passes around the ad. A
        // process can be halved only once.
        Assert.InRange(process.RemainingTimeSeconds, 290, 300);
        Assert.False(process.CanHalveTime);
        process.SpeedupWithVideo(() => answers++);
        _fixture.WatchAd();

        Assert.Equal((2, 1), (answers, _completions));
    }

    /// <summary>
    /// The price of a 600 s process just meets the minimum of 10 gold for halving, which the video
    /// test relies on.
    /// </summary>
    private UpspeedableProcess Start(double seconds)
    {
        var terms = new SpeedupTerms(
            _fixture.Game.TimeKeeper,
            _fixture.Game.Properties.GoldCostBucketsProperties.BuildingUpgradeBuckets,
            State,
            _fixture.Game.VideoAds3Manager,
            CurrenciesSpentReason.SpeedupUpgrade,
            VideoSource.BuildingUpgradeSpeedup,
            VideoSource.BuildingUpgradeHalveTime,
            MinimumGoldCostForHalveTime: 10);
        return new UpspeedableProcess(terms, seconds, TimeGroup.GameTime, () => _completions++);
    }
}
