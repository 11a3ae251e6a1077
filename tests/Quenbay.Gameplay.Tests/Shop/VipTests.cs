/*
 * Covers what being a VIP changes: the speed of building, the sequence shown before a VIP chest,
 * and the music and interstitials while it plays. Tests of time and store run on a GameFixture
 * started through Commerce, with the test store's answer set in AppSettings; tests of the sequence
 * run on a GameHarness with a real scene. The store answers late, so AwaitServices has to come
 * before a check that depends on its reply.
 */
using Quenbay.Engine.Audio;
using Quenbay.Foundation;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Features.Shop.Views.Vip;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class VipTests : IDisposable
{
    /// <summary>
    /// Filled only by the tests that start a game through Commerce; the others own their harness
    /// with a using declaration, so it may still be null at Dispose.
    /// </summary>
    private GameFixture? _game;

    public void Dispose()
    {
        _game?.Dispose();
        // The settings are static and would carry a test's VIP switch into the next one.
        AppSettings.Current = new AppSettings();
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void With_vip_on_building_takes_half_the_time(bool vip, int level)
    {
        // The host resets the settings when it starts, so the switch goes in just before the game starts.
        var game = _game = Commerce.StartGame(beforeStart: _ => AppSettings.Current = new AppSettings { TestStoreVip = vip });
        Assert.Equal(vip, game.Game.VIPGameManager.IsVIP);

        var cottage = game.Build("cottage");
        game.SetBalance(Currency.CashCurrency(1_000_000));
        cottage.StartUpgrade(instant: false, cottage.UpgradeCost);
        var duration = cottage.UpgradeUpspeedableProcess!.RemainingTimeSeconds;
        // For an upgrade of 60 seconds this skips 31: at double speed 62 seconds are done and it
        // is over, at the usual speed only 31 are.
        game.Skip(TimeSpan.FromSeconds((duration / 2) + 1));
        // The press is what takes a finished upgrade to its new level; on an unfinished one the
        // level stays at 1.
        cottage.OnPressed();

        Assert.Equal(level, cottage.CurrentLevel);
    }

    [Fact]
    public void A_vip_bought_during_an_upgrade_speeds_up_the_rest_of_it()
    {
        var game = _game = Commerce.StartGame();
        var cottage = game.Build("cottage");
        game.SetBalance(Currency.CashCurrency(1_000_000));
        cottage.StartUpgrade(instant: false, cottage.UpgradeCost);
        var duration = cottage.UpgradeUpspeedableProcess!.RemainingTimeSeconds;
        game.Skip(TimeSpan.FromSeconds(duration * 0.5));
        var store = game.Model.Dozurod.GameServer.IAPStore;
        // The product is looked up by its category, so the test does not hang on an identifier.
        store.InitiatePurchase(store.FindProduct(product => product.Category == StoreProductCategory.VIP));
        game.AwaitServices();
        Assert.True(game.Game.VIPGameManager.IsVIP);

        // Half the time has passed at the usual speed; the rest goes twice as fast.
        game.Skip(TimeSpan.FromSeconds(duration * 0.3));
        // 0.5 + 2 × 0.3 = 1.1 of the duration is done, enough to finish. Without the change of
        // speed it would be 0.8 and the level would stay at 1.
        cottage.OnPressed();
        Assert.Equal(2, cottage.CurrentLevel);
    }

    [Fact]
    public void The_vip_sequence_plays_before_the_first_vip_chest_of_a_scene_only()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var sequence = game.WaitFor<VIPSequenceManager>().VIPSequenceView;
        var chests = game.Game.TreasureChestManager;

        chests.EarnTreasureChest(TreasureChestType.Gold, 1, isVIP: true);
        // Half a second is long enough for the sequence to be on screen and too short for it to
        // end; the same wait after the second chest shows that it does not start again.
        game.Settle(0.5);
        Assert.True(sequence.Owner.ActiveInHierarchy);
        game.Settle(3);
        Assert.True(sequence.HasPlayedAnimation);
        Assert.False(sequence.Owner.ActiveInHierarchy);
        game.Game.PopupManager.CloseAllPopups(instant: true);

        chests.EarnTreasureChest(TreasureChestType.Gold, 1, isVIP: true);
        game.Settle(0.5);
        Assert.False(sequence.Owner.ActiveInHierarchy);
    }

    /// <summary>The saved answer holds until the store gives its own: a store that cannot start keeps a VIP, one that sells none ends it.</summary>
    [Fact]
    public void A_saved_vip_holds_while_the_store_cannot_start_and_ends_when_the_store_reports_no_subscription()
    {
        // The start hook captures both variables, so giving them new values changes what the store
        // does at the next Reload.
        var (subscribed, failure) = (true, (ServiceStartFailure?)null);
        var game = _game = Commerce.StartGame(beforeStart: _ =>
        {
            AppSettings.Current = new AppSettings { TestStoreVip = subscribed };
            ((TestStore)PlatformServices.Current.Purchases!).StartFailure = failure;
        });
        Assert.True(game.Game.VIPGameManager.IsVIP);

        (subscribed, failure) = (false, ServiceStartFailure.AppNotKnown);
        game.Reload();
        game.AwaitServices();
        // The switch is already off here, but a store that failed to start has given no answer, so
        // the saved VIP and its double speed stay.
        Assert.True(game.Game.VIPGameManager.IsVIP);
        Assert.Equal(2, game.Game.TimeKeeper.GetTimeScale(TimeGroup.VIPTime));

        failure = null;
        game.Reload();
        var changes = new List<bool>();
        // Subscribed after the reload, on the new game's manager, and before the store answers, so
        // that the list holds just the change made by that answer.
        game.Game.VIPGameManager.IsVIPChangedEvent += changes.Add;
        Assert.Equal(2, game.Game.TimeKeeper.GetTimeScale(TimeGroup.VIPTime));
        game.AwaitServices();
        Assert.Equal([false], changes);
        Assert.Equal(1, game.Game.TimeKeeper.GetTimeScale(TimeGroup.VIPTime));
        // Losing the subscription ends IsVIP but leaves VIPEnabled on: the two are separate
        // states.
        Assert.True(game.Game.VIPGameManager.VIPEnabled);
    }

    [Fact]
    public void The_music_and_the_interstitials_come_back_when_the_scene_is_replaced_while_the_vip_sequence_plays()
    {
        // With no waiting times and a high cap the interstitials are ready before the chest is
        // earned, so the later change of IsReady can be put down to the sequence.
        using var game = new GameHarness
        {
            Balance = """
                admobInterstitials.enabled = true
                interstitialAds.secondsToFirst = 0
                interstitialAds.ingameMinutesPlayed = 0
                interstitialAds.levelMinutesPlayed = 0
                interstitialAds.maxPerSession = 100
                """,
        };
        game.EnterCity();
        game.Settle(3);
        var sources = new List<AudioSource>();
        AudioManager.Instance!.Owner.GetAll(sources);
        // Looping sources count as the music. Taking the loudest means that a result of 0 shows
        // them all silent. The list is filled once and read again after the scene change, so it
        // relies on these sources outliving the scene.
        float Music() => sources.Where(source => source.Loop).Max(source => source.Volume);
        Assert.True(Music() > 0.5f);
        Assert.True(game.Game.InterstitialAdsManager.IsReady);

        game.Game.TreasureChestManager.EarnTreasureChest(TreasureChestType.Gold, 1, isVIP: true);
        game.Settle(0.5);
        Assert.True(game.WaitFor<VIPSequenceManager>().VIPSequenceView.Owner.ActiveInHierarchy);
        Assert.Equal(0, Music());
        Assert.False(game.Game.InterstitialAdsManager.IsReady);

        // A return from a long absence replaces the scene whatever is on screen; the ads manager is the game's and stays.
        Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(game.Model));
        // The new scene and then its world must be there before the last wait, which gives the
        // music the same three seconds as after the first entry. The old sequence was cut off
        // midway, so its mute and its hold on the ads have to be lifted without its normal end.
        game.WaitForScene(SceneNames.Game);
        game.WaitForWorld();
        game.Settle(3);
        Assert.True(Music() > 0.5f);
        Assert.True(game.Game.InterstitialAdsManager.IsReady);
    }
}
