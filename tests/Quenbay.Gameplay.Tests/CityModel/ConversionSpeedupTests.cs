using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services;
using Quenbay.StandIns.Ads;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

public sealed class ConversionSpeedupTests
{
    // With gold offered only in addition, a shop's conversions are finished by video up to the day's limit and then by gold. The
    // conversion runs on while a video plays: one that ran out before its video ended was not finished by it, and costs none of
    // the day's videos. A restart begins the day's count afresh.
    [Fact]
    public void Videos_finish_conversions_up_to_the_day_s_limit_and_one_that_came_too_late_is_not_counted()
    {
        using var game = TestCity.Start(
            """
            currencyConversions.goldSpeedUp = Addition
            currencyConversions.maximumAmountOfVideosPerDay = 2
            videoAds2.timeoutSeconds = 0
            """,
            beforeStart: _ => new PlatformServices { Ads = new PlaceholderAds(), Purchases = new TestStore() }.Install());
        game.AwaitServices();
        var recipe = game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        game.SetBalance(Currency.GoldCurrency(10), Currency.TokenCurrency(0));
        var shop = game.Build<CommercialBuilding>("shop", 1, 1);
        var conversion = shop.CurrencyConversion;

        // Two seconds left: the conversion ends while the video plays.
        SpeedUp(secondsLeft: 2);
        // Plenty left: the video finishes it, twice.
        SpeedUp(secondsLeft: 200);
        SpeedUp(secondsLeft: 200);

        shop.StartCurrencyConversion(recipe);
        Assert.Equal((false, true), (conversion.Process!.CanSpeedUpWithVideo, conversion.Process.CanSpeedUpWithGold));
        game.Reload();
        var process = game.Find<CommercialBuilding>().CurrencyConversion.Process!;
        Assert.Equal((true, false), (process.CanSpeedUpWithVideo, process.CanSpeedUpWithGold));
        Assert.Empty(game.Errors);

        void SpeedUp(double secondsLeft)
        {
            shop.StartCurrencyConversion(recipe);
            var running = conversion.Process!;
            Assert.Equal((true, false), (running.CanSpeedUpWithVideo, running.CanSpeedUpWithGold));
            game.Wait(running.RemainingTimeSeconds - secondsLeft);
            running.SpeedupWithVideo(onComplete: null);
            game.WatchAd();
            while (conversion.TryCollect(out _, out _, out _))
            {
            }

            Assert.Equal(CurrencyConversionState.Idle, conversion.State);
        }
    }
}
