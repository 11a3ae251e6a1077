using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Services;
using Quenbay.StandIns;
using Quenbay.StandIns.Ads;
using Quenbay.StandIns.Store;
using Quenbay.Testing.Screens;

namespace Quenbay.Testing;

/// <summary>Brings the ad placeholder and the test store into a test, and works them as a player would.</summary>
public static class Commerce
{
    public static PlaceholderAds Ads => (PlaceholderAds)PlatformServices.Current.Ads!;

    public static TestStore Store => (TestStore)PlatformServices.Current.Purchases!;

    /// <summary>A game whose videos are loaded and whose store is open and approves every purchase.</summary>
    public static GameFixture StartGame(string balance = "", Action<GameFixture>? beforeStart = null)
    {
        var game = new GameFixture(balance, beforeStart: fixture =>
        {
            new PlatformServices { Ads = new PlaceholderAds(), Purchases = new TestStore { Answer = TestStoreAnswer.Approve } }.Install();
            beforeStart?.Invoke(fixture);
        });
        game.AwaitServices();
        return game;
    }

    /// <summary>The city at level 9, where the first special deal opens, with a store that opens or, when told, fails to.</summary>
    public static GameHarness AtFirstSpecialDeal(bool storeFails)
    {
        var game = new GameHarness
        {
            Services = () => StandInServices.Create() with
            {
                EventCalendar = null,
                Purchases = new TestStore { StartFailure = storeFails ? ServiceStartFailure.AppNotKnown : null },
            },
        };
        game.EnterCity();
        ShopScreens.ReachLevel(game, 9);
        game.PlayOutLevelUps();
        return game;
    }

    /// <summary>Runs the frames that the store and the ads need to answer.</summary>
    public static void AwaitServices(this GameHost game) => game.Step(20);

    /// <summary>Sits through the ad that has just been asked for, or closes it at once.</summary>
    public static void WatchAd(this GameHost game, bool toTheEnd = true)
    {
        game.Step(2);
        var ad = Ads.Showing ?? throw new InvalidOperationException("No ad is on screen.");
        if (!toTheEnd)
        {
            ad.Close();
        }

        game.RunUntil(() => Ads.Showing is null);
        game.AwaitServices();
    }
}
