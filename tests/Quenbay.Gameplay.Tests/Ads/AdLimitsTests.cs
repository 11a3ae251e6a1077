/*
 * Runs rewarded, interstitial and app-open ads through time-outs, caps, failures and restarts. A
 * test starts a game with balance lines, moves the clock with Skip, and lets the game act on the
 * new time with Step or AwaitServices before it looks at the result. Commerce.Ads is the shared
 * placeholder network: tests read its load count and the ad on screen, and set its failures. Watch
 * and ClosePopupAndSeeAnAd play one ad to its end, so the next check begins with a free screen.
 */
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.StandIns.Consent;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Ads;

/// <summary>The limits that stand between a player and the next ad, run on the stepped clock against the placeholder network.</summary>
public sealed class AdLimitsTests
{
    /// <summary>
    /// The two families get different time-outs, 30 and 3 seconds, so a test can tell whose limit
    /// is at work. Only videoAds2 is given a cap here, two videos within an hour.
    /// </summary>
    private const string Families = """
        videoAds2.unlockSeconds = 0
        videoAds2.timeoutSeconds = 30
        videoAds2.timespanDurationHours = 1
        videoAds2.maxVideosPerTimespan = 2
        videoAds3.unlockSeconds = 0
        videoAds3.timeoutSeconds = 3
        """;

    /// <summary>
    /// The first interstitial is due at once, later ones 120 seconds apart or three levels apart,
    /// with two per session. Tests change single values by replacing text or adding lines, so the
    /// wording of these lines matters to them.
    /// </summary>
    private const string Interstitials = """
        admobInterstitials.enabled = true
        interstitialAds.secondsToFirst = 0
        interstitialAds.ingameMinutesPlayed = 0
        interstitialAds.ingameIntervalSeconds = 120
        interstitialAds.levelMinutesPlayed = 0
        interstitialAds.levelAmount = 3
        interstitialAds.maxPerSession = 2
        """;

    [Fact]
    public void Each_family_keeps_its_own_time_out_and_cap_while_an_ad_on_screen_holds_them_all_back()
    {
        using var game = Commerce.StartGame(Families);
        var (speedUps, rewards) = (game.Game.VideoAds2Manager, game.Game.VideoAds3Manager);
        Assert.True(speedUps.IsReady && rewards.IsReady);

        // The callback runs while the video is on screen, when neither family may be ready.
        // Afterwards only the family that showed it has to wait.
        Assert.True(Watch(game, speedUps, whileShowing: () => Assert.False(rewards.IsReady || speedUps.IsReady)));
        Assert.InRange(speedUps.RemainingSecondsUntilNextVideo, 25, 30);
        Assert.True(rewards.IsReady);

        game.Skip(TimeSpan.FromSeconds(31));
        game.Step();
        // The first video is now at least 31 seconds old, so it leaves the one-hour window in at
        // most about 3600 - 31 = 3569 seconds. A mere time-out would leave 30 or less.
        Assert.True(Watch(game, speedUps));

        // Two within the hour: the next waits for the first to leave the window, not for the time-out.
        Assert.InRange(speedUps.RemainingSecondsUntilNextVideo, 3500, 3570);
        // One second more than the wait steps clear of the window's edge.
        game.Skip(TimeSpan.FromSeconds(speedUps.RemainingSecondsUntilNextVideo + 1));
        game.AwaitServices();
        Assert.True(speedUps.IsReady);
    }

    [Fact]
    public void A_video_closed_early_reports_failure_and_still_starts_the_time_out()
    {
        using var game = Commerce.StartGame(Families);
        var rewards = game.Game.VideoAds3Manager;

        Assert.False(Watch(game, rewards, toTheEnd: false));

        Assert.InRange(rewards.RemainingSecondsUntilNextVideo, 0.5f, 3);
        // Starts as null, and Assert.False fails on null. As no step is taken after ShowAd, the
        // refusal has to arrive within the call itself.
        var refused = (bool?)null;
        rewards.ShowAd(success => refused = success, VideoSource.DoubleDailyReward);
        Assert.False(refused);
        Assert.Null(Commerce.Ads.Showing);
    }

    [Fact]
    public void A_video_that_fails_before_it_opens_frees_the_screen_for_the_next_and_counts_against_the_limits()
    {
        using var game = Commerce.StartGame(Families);
        var rewards = game.Game.VideoAds3Manager;
        // Taken before the failure, so that a higher count later proves a replacement was loaded.
        var loads = Commerce.Ads.LoadCount;
        // The failure stays set on the shared network until it is cleared, so it has to go before
        // the next video is tried.
        Commerce.Ads.ShowFailure = "internal error";
        var result = (bool?)null;
        rewards.ShowAd(success => result = success, VideoSource.OpenWoodenChest);
        game.Step(5);

        Assert.False(result);
        // An ad that never opened must not leave its critical process behind, or the screen would
        // stay taken.
        Assert.False(game.Game.CriticalProcesses.HasCriticalProcess);
        Assert.InRange(rewards.RemainingSecondsUntilNextVideo, 0.1f, 3);

        // The failed ad is replaced, and the next video plays once the time-out has passed.
        Commerce.Ads.ShowFailure = null;
        // Four seconds pass the 3-second time-out that the failed showing started.
        game.Skip(TimeSpan.FromSeconds(4));
        game.AwaitServices();
        Assert.True(Commerce.Ads.LoadCount > loads);
        Assert.True(Watch(game, rewards));
    }

    /// <summary>The unlock delay runs once per game, and the watched videos still hold the cap and the time-out after a restart.</summary>
    [Fact]
    public void The_unlock_delay_time_out_and_cap_are_kept_across_a_restart()
    {
        // videoAds1 is never watched here; it is added to follow an unlock delay across the
        // restart, while videoAds2 reaches its cap of two.
        using var game = Commerce.StartGame(Families + "\nvideoAds1.unlockSeconds = 120\nvideoAds1.timeoutSeconds = 0\n");
        game.Skip(TimeSpan.FromSeconds(60));
        game.Step();
        Assert.True(Watch(game, game.Game.VideoAds2Manager));
        game.Skip(TimeSpan.FromSeconds(31));
        game.Step();
        Assert.True(Watch(game, game.Game.VideoAds2Manager));
        // The wait just before the restart is what the later wait is measured against.
        var capped = game.Game.VideoAds2Manager.RemainingSecondsUntilNextVideo;

        game.Reload(TimeSpan.FromSeconds(10));
        game.AwaitServices();
        // The manager is fetched again, because the checks are about the game as it stands after
        // the reload.
        var speedUps = game.Game.VideoAds2Manager;
        Assert.False(speedUps.IsReady);
        // Ten seconds passed during the reload and a few may pass in the steps, so the wait has
        // shrunk by 9 to 15 seconds. A forgotten cap would leave no such wait.
        Assert.InRange(speedUps.RemainingSecondsUntilNextVideo, capped - 15, capped - 9);
        // At least 60 + 31 + 10 = 101 of the 120 seconds are gone, leaving about 19 or less. A
        // delay begun anew would leave nearly 120.
        Assert.InRange(game.Game.VideoAds1Manager.RemainingSecondsUntilNextVideo, 0.1f, 25);

        var announced = 0;
        speedUps.AvailabilityChangedEvent += () => announced++;
        // Some of this wait has already passed since it was read, so skipping all of it surely
        // ends the cap.
        game.Skip(TimeSpan.FromSeconds(capped));
        game.Step(3);
        Assert.True(speedUps.IsReady);
        Assert.True(announced > 0);
    }

    [Fact]
    public void A_locked_family_tells_its_listeners_when_its_unlock_delay_has_passed()
    {
        using var game = Commerce.StartGame("videoAds1.unlockSeconds = 120\nvideoAds1.timeoutSeconds = 0\n");
        var hud = game.Game.VideoAds1Manager;
        var announced = 0;
        hud.AvailabilityChangedEvent += () => announced++;
        Assert.False(hud.IsReady);

        // At 60 of 120 seconds the listeners must hear nothing; the 61 seconds after that pass the
        // delay, and exactly one announcement follows.
        game.Skip(TimeSpan.FromSeconds(60));
        game.Step();
        Assert.Equal(0, announced);
        game.Skip(TimeSpan.FromSeconds(61));
        game.Step(3);

        Assert.True(hud.IsReady);
        Assert.Equal(1, announced);
    }

    /// <summary>A cap of none switches a family off for good, while the other families go on drawing on the same loaded videos.</summary>
    [Fact]
    public void A_family_capped_at_none_never_shows_counts_nothing_and_waits_for_ever()
    {
        using var game = Commerce.StartGame(Families + "\nvideoAds1.unlockSeconds = 0\nvideoAds1.maxVideosPerTimespan = 0\n");
        var (off, rewards, stats) = (game.Game.VideoAds1Manager, game.Game.VideoAds3Manager, game.Game.GameStats);
        game.AwaitServices();
        Assert.True(rewards.IsReady);
        Assert.False(off.IsReady);
        // No passing of time can lift a cap of zero, so the wait is infinite rather than some
        // large number.
        Assert.Equal(float.PositiveInfinity, off.RemainingSecondsUntilNextVideo);

        var announced = 0;
        // Counts only announcements made while the family is ready, so one that reports no
        // availability does not fail the test.
        off.AvailabilityChangedEvent += () => announced += off.IsReady ? 1 : 0;
        var result = (bool?)null;
        off.ShowAd(success => result = success, VideoSource.HUDVideoButton);
        game.Step(2);
        Assert.False(result);
        Assert.Null(Commerce.Ads.Showing);
        // A refused showing must leave the player's video statistics untouched.
        Assert.Equal((0, 0), (stats.NumberOfVideosOpened, stats.NumberOfVideosCanceled));

        game.Skip(TimeSpan.FromDays(2));
        game.AwaitServices();
        Assert.False(off.IsReady);
        Assert.Equal(0, announced);
        // The other family still plays, so the zero cap has not stopped the loading they share.
        Assert.True(Watch(game, rewards));
    }

    [Fact]
    public void Failed_loads_are_tried_again_after_ever_longer_waits_until_one_succeeds()
    {
        // The failure is set before the start, so the very first loads fail and the retry waits
        // begin there.
        using var game = Commerce.StartGame(Families, beforeStart: _ => Commerce.Ads.LoadFailure = "no fill");
        Assert.False(game.Game.VideoAds3Manager.IsReady);

        var loads = Commerce.Ads.LoadCount;
        // The wait grows by 10 seconds. Two seconds before its end, at 118 and then 128, no load
        // may have been made; three seconds later, at 121 and then 131, one must have been.
        foreach (var wait in (int[])[120, 130])
        {
            game.Skip(TimeSpan.FromSeconds(wait - 2));
            game.AwaitServices();
            Assert.Equal(loads, Commerce.Ads.LoadCount);
            game.Skip(TimeSpan.FromSeconds(3));
            game.AwaitServices();
            Assert.True(Commerce.Ads.LoadCount > loads, $"No new load {wait} s after the last failure.");
            loads = Commerce.Ads.LoadCount;
        }

        Commerce.Ads.LoadFailure = null;
        // Long enough for a third wait of 140 seconds, should it grow by the same step.
        game.Skip(TimeSpan.FromSeconds(141));
        game.AwaitServices();
        Assert.True(game.Game.VideoAds3Manager.IsReady);
        // After a success the count must stand still for ten minutes, which shows that the retries
        // have ended.
        loads = Commerce.Ads.LoadCount;
        game.Skip(TimeSpan.FromSeconds(600));
        game.AwaitServices();
        Assert.Equal(loads, Commerce.Ads.LoadCount);
    }

    [Fact]
    public void Interstitials_follow_popups_at_their_interval_and_stop_at_the_session_cap()
    {
        using var game = Commerce.StartGame(Interstitials);

        // The first ad comes at once because secondsToFirst is 0; the second popup closes well
        // inside the 120-second interval and brings none.
        Assert.True(ClosePopupAndSeeAnAd(game));
        Assert.False(ClosePopupAndSeeAnAd(game));

        PlaySeconds(game, 125);
        Assert.True(ClosePopupAndSeeAnAd(game));

        // The interval has passed again, so only the session cap of two can refuse this one.
        PlaySeconds(game, 125);
        Assert.False(ClosePopupAndSeeAnAd(game));
        Assert.False(game.Game.InterstitialAdsManager.IsReady);
    }

    /// <summary>Level 2 is the first that may bring one; the next waits three levels, and that survives a restart.</summary>
    [Fact]
    public void Level_up_interstitials_come_every_few_levels_and_the_next_level_is_kept_across_a_restart()
    {
        // The long delay keeps ordinary popups from bringing an ad, so what shows comes from the
        // level-ups. Replace leaves the text as it is when nothing matches, so the constant must
        // keep this exact wording.
        using var game = Commerce.StartGame(Interstitials.Replace("secondsToFirst = 0", "secondsToFirst = 100000"));
        game.Game.PopupManager.TakeAll();
        var shown = new List<int>();
        for (var level = 2; level <= 5; level++)
        {
            // The ad at level 2 puts the next at 2 + 3 = 5. Restarting before level 4 would bring
            // one there if that number were lost.
            if (level == 4)
            {
                game.Reload(TimeSpan.FromMinutes(1));
                game.AwaitServices();
                game.Game.PopupManager.TakeAll();
            }

            game.ReachLevel(level);
            game.Game.PopupManager.RequestSinglePopup(new LevelUpPopupRequest(level));
            game.Game.PopupManager.TakeAll();
            // Taking the popups closes the level-up notice; the steps give an interstitial time to
            // open.
            game.Step(2);
            if (Commerce.Ads.Showing is not null)
            {
                shown.Add(level);
                game.WatchAd();
            }
        }

        Assert.Equal([2, 5], shown);
    }

    [Fact]
    public void No_interstitial_follows_a_purchase_within_its_cooldown()
    {
        using var game = Commerce.StartGame(Interstitials + "\ninterstitialAds.cooldownAfterIapSeconds = 600\ninterstitialAds.maxPerSession = 5\n");
        var store = game.Model.Dozurod.GameServer.IAPStore;
        // A real purchase through the store starts the cooldown, and its popups are cleared away
        // before the first check.
        store.InitiatePurchase(store.FindProduct(product => product.Category == StoreProductCategory.Shop)!);
        game.AwaitServices();
        game.Game.PopupManager.TakeAll();

        Assert.False(ClosePopupAndSeeAnAd(game));
        // 300 seconds is past the 120-second interval, so only the 600-second cooldown can refuse
        // here. The next wait brings the total to 605.
        PlaySeconds(game, 300);
        Assert.False(ClosePopupAndSeeAnAd(game));
        PlaySeconds(game, 305);
        Assert.True(ClosePopupAndSeeAnAd(game));
    }

    [Fact]
    public void A_video_the_player_agreed_to_is_not_pushed_aside_by_an_interstitial()
    {
        // Interstitials are on and due at once, so closing the question is a real chance for one
        // to take the screen.
        using var game = Commerce.StartGame(Families + "\n" + Interstitials);
        var result = (bool?)null;
        game.Game.VideoAds3Manager.ShowAdWithConfirmation(
            success => result = success, VideoSource.DoubleDailyReward, Localization.Literal("Twice the reward?"), icon: null);

        // The question closes before its button's action runs, as a tapped button does.
        var question = game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().Single();
        question.GreenButton!.Action!.Invoke();
        game.Step(2);

        Assert.Equal(AdType.Video, Commerce.Ads.Showing?.Format);
        game.WatchAd();
        Assert.True(result);
        Assert.Null(Commerce.Ads.Showing);
    }

    [Fact]
    public void Coming_back_to_the_game_shows_an_app_open_ad_within_its_time_out_and_never_over_another_ad()
    {
        using var game = Commerce.StartGame("""
            admobAppOpenAds.enabled = true
            appOpenAds.unlockSeconds = 0
            appOpenAds.timeoutSeconds = 600
            videoAds3.unlockSeconds = 0
            """);

        // The first return shows an ad and starts its 600-second time-out; the return after 60
        // seconds must therefore show none.
        game.Minimise(TimeSpan.FromSeconds(30));
        game.Step(2);
        Assert.Equal(AdType.AppOpen, Commerce.Ads.Showing?.Format);
        game.WatchAd();

        game.Minimise(TimeSpan.FromSeconds(60));
        game.Step(2);
        Assert.Null(Commerce.Ads.Showing);

        // Past the time-out, but a rewarded video is on screen.
        game.Skip(TimeSpan.FromSeconds(600));
        game.AwaitServices();
        // A null callback is accepted, as nothing here needs the video's outcome.
        game.Game.VideoAds3Manager.ShowAd(null, VideoSource.OpenWoodenChest);
        game.Step(2);
        game.Minimise(TimeSpan.FromSeconds(1));
        game.Step(2);
        Assert.Equal(AdType.Video, Commerce.Ads.Showing?.Format);
        game.WatchAd();

        // Shows that the return blocked by the video did not start the time-out again: the
        // app-open ad is still due.
        game.Minimise(TimeSpan.FromSeconds(1));
        game.Step(2);
        Assert.Equal(AdType.AppOpen, Commerce.Ads.Showing?.Format);
        game.WatchAd();
    }

    [Fact]
    public void Interstitials_without_advertising_consent_never_load()
    {
        // Consent has to be refused and installed before the start, because loading begins while
        // the game starts. No consent means no load of either kind, so the count is 0 and the
        // videos are not ready either.
        using var game = Commerce.StartGame(Interstitials, beforeStart: _ =>
        {
            AdConsentForm.Remember(allowed: false);
            (PlatformServices.Current with { AdConsent = new AdConsentForm() }).Install();
        });

        Assert.Equal(0, Commerce.Ads.LoadCount);
        Assert.False(ClosePopupAndSeeAnAd(game));
        Assert.False(game.Game.VideoAds3Manager.IsReady);
    }

    /// <summary>
    /// Shows one ad and returns the answer its callback gave. The two steps let the ad open before
    /// whileShowing looks at the screen, and a callback that never comes throws instead of passing
    /// for a failure. The source is the same for every manager, as the limits belong to the
    /// manager.
    /// </summary>
    private static bool Watch(GameFixture game, BaseAdsManager manager, bool toTheEnd = true, Action? whileShowing = null)
    {
        var result = (bool?)null;
        manager.ShowAd(success => result = success, VideoSource.BuildingUpgradeSpeedup);
        game.Step(2);
        whileShowing?.Invoke();
        game.WatchAd(toTheEnd);
        return result ?? throw new InvalidOperationException("The ad never answered.");
    }

    /// <summary>
    /// Requesting a popup and taking it away stands for the player closing it, the moment an
    /// interstitial may follow. An ad that appears is watched to its end, so it cannot block the
    /// next call.
    /// </summary>
    private static bool ClosePopupAndSeeAnAd(GameFixture game)
    {
        game.Game.PopupManager.RequestSinglePopup(new GenericPopupRequest("some_notice"));
        game.Game.PopupManager.TakeAll();
        game.Step(2);
        if (Commerce.Ads.Showing is null)
        {
            return false;
        }

        game.WatchAd();
        return true;
    }

    // The session's play time grows in steps of a few seconds, so long waits go by in short leaps.
    private static void PlaySeconds(GameFixture game, int seconds)
    {
        // Time goes by in whole leaps of five seconds: 125 takes 25 leaps, and a number that is no
        // multiple of five is rounded up.
        for (var played = 0; played < seconds; played += 5)
        {
            game.Skip(TimeSpan.FromSeconds(5));
        }

        game.AwaitServices();
    }
}
