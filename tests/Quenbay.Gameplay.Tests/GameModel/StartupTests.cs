/*
 * Runs whole starts, restarts and exits of the game through a GameHarness and checks what survives
 * them: savings, settings, popups, save files and the model itself. A typical test enters the
 * city, disturbs the clock, the network, the balance text, a save file or a server reply, then
 * restarts and enters again. Managers belong to the run they were taken from, so the tests fetch
 * them anew after a restart. EnterCityWithSavings and SaveTwoDays set up known gold, Damage spoils
 * a save, and SaveFiles captures the save folder for comparison.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.GameModel.Startup.Splash;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.Hud.Welcome;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class StartupTests : IDisposable
{
    private static readonly Currency Savings = Currency.GoldCurrency(1234);
    /// <summary>
    /// Must match the 600 seconds in the balance text below, as the tests place their absences on
    /// either side of it.
    /// </summary>
    private static readonly TimeSpan Threshold = TimeSpan.FromSeconds(600);

    private readonly GameHarness _game = new() { Balance = "sessionRestarter.restartAfterReturnFromBackgroundSeconds = 600" };

    private long Gold => _game.State.GetBalance(CurrencyType.Gold);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cold_start_without_a_network_reaches_the_city_and_the_autosave_survives_a_kill()
    {
        _game.IsNetworkReachable = false;
        EnterCityWithSavings();
        _game.Model.Device.Settings.ToggleMusic(false);
        // An autosave falls within these 61 s. The kill gives no chance to save, so the gold and
        // the music setting found afterwards must come from it.
        _game.Skip(TimeSpan.FromSeconds(61));

        _game.Restart(TimeSpan.FromDays(1), kill: true);
        _game.EnterCity();

        Assert.Equal((Savings.Value, false), (Gold, _game.Model.Device.Settings.MusicEnabled));
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void Leaving_during_a_scene_switch_saves_once(int scenesUp, bool quit)
    {
        EnterCityWithSavings();
        Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(_game.Model));
        // Stops in the middle of the switch, with the loading scene up either alone or beside one
        // other scene.
        _game.RunUntil(() => Scenes.Loaded.Count == scenesUp && Scenes.Loaded.Any(scene => scene.Name == SceneNames.Loading));
        var saves = 0;
        _game.Model.StorageController.SerializedEvent += () => saves++;

        // A kill is preceded by a pause, which is what saves; a quit comes without a pause and
        // saves by itself. Both ways must give one save, not none and not two.
        EngineLoop.SetPaused(!quit);
        _game.Restart(kill: !quit);
        _game.EnterCity();

        Assert.Equal((1, Savings.Value), (saves, Gold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_play_time_up_to_a_quit_or_to_a_kill_in_the_background_is_kept_for_analytics(bool quit)
    {
        _game.IsNetworkReachable = false;
        _game.EnterCity();
        _game.Settle(30);
        // A tick is 100 ns, so dividing by 10 gives microseconds since 1970, the unit of the event
        // timestamps. The last engagement event must not be older than this moment.
        var left = (AntiCheatDateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10;

        EngineLoop.SetPaused(!quit);
        _game.Restart(kill: !quit);

        // Reads the queue straight from its file. The network is off, so the events cannot have
        // been sent and must still be pending there.
        var file = SaveFile.LoadOrNew(Path.Combine(Application.DataFolder, "QuessaAnalytics", "QuessaAnalytics.dat"));
        var pending = file.Root.GetStorageDict("EventQueue").GetQueueModel("PendingEvents", node => new StoredEvent(node));
        Assert.Contains(pending, logged => logged is { EventName: "qv_engagement" } && logged.EventTimestamp >= left);
    }

    [Fact]
    public void A_long_absence_rebuilds_the_game_on_the_same_model()
    {
        EnterCityWithSavings();
        var (model, game) = (_game.Model, _game.Game);

        // One second short of the threshold must start no load; the next absence, one second past
        // it, must.
        _game.Minimise(Threshold - TimeSpan.FromSeconds(1));
        Assert.False(Loader.IsLoading);

        _game.Minimise(Threshold + TimeSpan.FromSeconds(1));

        // The first frame after the return lasts the whole absence, and must not play the splash's intro away unseen.
        Assert.Equal(SplashScreenAnimationView.State.Intro, Assert.Single(Scenes.FindAll<SplashScreenAnimationView>()).LoadingState);
        _game.WaitForScene(SceneNames.Game);

        // The restart keeps the model instance and replaces only the game built on it, so
        // references to the old game go stale while those to the model hold.
        Assert.Same(model, _game.Model);
        Assert.NotSame(game, _game.Game);
        Assert.Equal(Savings.Value, Gold);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Without_restarts_a_long_absence_plays_the_splash_to_its_end()
    {
        // Replaces the balance given to the field, so that the restarter is off and the splash
        // gets a 600 s threshold of its own.
        _game.Balance = "featureFlags.sessionRestarterEnabled = false\nsplashScreen.showAfterReturnFromBackgroundSeconds = 600";
        _game.EnterCity();
        var game = _game.Game;
        Assert.Empty(Scenes.FindAll<SplashScreenAnimationView>());

        _game.Minimise(Threshold * 2);
        var splash = Assert.Single(Scenes.FindAll<SplashScreenAnimationView>());
        Assert.Equal(SplashScreenAnimationView.State.Intro, splash.LoadingState);
        // The splash has ended once its owner is inactive, which must happen within 5 seconds. The
        // game instance must be the same one afterwards.
        _game.RunUntil(() => !splash.Owner.ActiveSelf, limitSeconds: 5);

        Assert.Same(game, _game.Game);
    }

    [Fact]
    public void The_first_save_writes_the_node_of_every_manager_that_keeps_state()
    {
        // These are the names under which the state is stored. Renaming one fails here, and would
        // also leave the progress in existing saves unfound under its old name.
        string[] keys =
        [
            "FirstVersion", "TutorialIntermediary", "TimeKeeper", "DailyFirstAppOpenTracker", "AntiAliasingPerformanceListener",
            "GameStats", "GameState", "ChapterManager", "CraneManager", "VideoAds1Manager", "VideoAds2Manager", "VideoAds3Manager",
            "RewardedInterstitialManager", "AppOpenAdsManager", "StartingCurrenciesManagerStorageKey", "ExpansionRequirementManager",
            "EventDirector", "EventRoster", "CurrencyConversionManager", "BuildingWarehouseManager", "HUDVideoManager",
            "ReturningRewardsManager", "IslandsManager", "BuildingCardCollection", "CrossPromo", "WheelOfFortuneManager",
            "CitySituationsManager", "InterstitialAdsManager", "QuestsManager", "StoryChaptersManager", "SpecialDealsManager",
            "DailyDealsManager", "TreasureChestManager", "ServerGifts", "NewsletterManager", "ComeBackNotificationStorage",
            "BuildingCardPackManager", "LevelUpRewards", "TutorialManager", "RatingRequester", "UpdateCheckManager",
            "LocalNotificationPermissionRequester",
        ];
        _game.EnterCity();

        _game.Model.StorageController.Save();

        // A new controller loads from disk, so the check covers what was written and not what the
        // running game holds in memory.
        var saved = new StorageController().GameRoot;
        Assert.Empty(keys.Where(key => !saved.Contains(key)));
        Assert.Equal(VorrGameVersion.GetCurrentVersion(), saved.GetModel("FirstVersion", storage => new VorrGameVersion(storage)));
    }

    [Fact]
    public void A_poor_frame_rate_in_the_city_smooths_edges_no_more_until_it_recovers_even_across_a_restart()
    {
        _game.EnterCity();
        Feed(frameRate: 1);
        Assert.Equal((false, false), (_game.Game.AntiAliasingPerformanceListener.IsFeatureActive, Graphics.AntiAliasing));

        _game.Restart(TimeSpan.FromMinutes(1));
        _game.EnterCity();
        var listener = _game.Game.AntiAliasingPerformanceListener;
        // This is a new listener in a new game, so the switched-off state must have been carried
        // over by the save.
        Assert.Equal((false, false), (listener.IsFeatureActive, Graphics.AntiAliasing));

        _game.Skip(TimeSpan.FromHours(1));
        Feed(frameRate: 60);
        Assert.Equal((true, true), (listener.IsFeatureActive, Graphics.AntiAliasing));

        void Feed(int frameRate)
        {
            // Long enough for the samples before to leave the window and for the pause after a decision to run out.
            for (var second = 0; second < 4 * _game.Game.Properties.PerformanceMonitorProperties.RollingAverageFrameRateSeconds; second++)
            {
                // Each sample stands for one second: a window of 10 s, for example, would get 40
                // samples.
                _game.Game.PerformanceMonitor.CreateFrameRateSample(frameRate, 1);
            }
        }
    }

    [Fact]
    public void Frames_slowed_behind_another_window_or_frozen_while_the_computer_slept_say_nothing_about_the_machine()
    {
        _game.EnterCity();
        var listener = _game.Game.AntiAliasingPerformanceListener;

        // A computer put to sleep with the game open, and no minimising: one frame lasts the whole night.
        _game.Advance(TimeSpan.FromSeconds(10));
        // Skip passes the time in a single frame, whereas Advance spreads it over many. Using
        // Advance here would not produce the one huge frame that the test is about.
        _game.Skip(TimeSpan.FromHours(8));
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.True(listener.IsFeatureActive);

        // The desktop host draws ten frames a second behind another window.
        EngineLoop.SetFocused(false);
        RunSlowly(seconds: 20);
        EngineLoop.SetFocused(true);
        _game.Step();
        Assert.True(listener.IsFeatureActive);

        // The same 20 s of slow frames do count once the window has focus. This shows that the
        // earlier ones were left out for want of focus and not because they were too few to
        // matter.
        RunSlowly(seconds: 20);
        Assert.False(listener.IsFeatureActive);

        void RunSlowly(int seconds)
        {
            for (var frame = 0; frame < seconds * 10; frame++)
            {
                // One skip is one frame of 0.1 s, or ten frames a second, so 20 s take 200 frames.
                _game.Skip(TimeSpan.FromSeconds(0.1));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void The_autosave_interval_starts_over_after_every_return(int secondsAway)
    {
        _game.EnterCity();
        _game.Minimise(TimeSpan.FromSeconds(secondsAway));
        var saves = 0;
        // Attached after the first return, so the save made by that pause is not counted.
        _game.Model.StorageController.SerializedEvent += () => saves++;

        _game.Skip(TimeSpan.FromSeconds(50));
        Assert.Equal(0, saves);

        // The pause itself saves; neither the 50 s already waited nor the time away count towards the next autosave.
        _game.Minimise(TimeSpan.FromSeconds(secondsAway));
        Assert.Equal(1, saves);
        // With the 50 s from before the pause this makes 65 s of play, so a timer that had carried
        // on would have saved by now.
        _game.Skip(TimeSpan.FromSeconds(15));
        Assert.Equal(1, saves);

        // 15 s and 46 s make 61 s since the second return, enough for the interval that began
        // there to run out.
        _game.Skip(TimeSpan.FromSeconds(46));
        Assert.Equal(2, saves);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_first_then_asks_to_quit_and_asks_again_after_a_no()
    {
        _game.EnterCity();
        // A popup left over from the start would take the first press of the back key in place of
        // the settings.
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Show(new SettingsPopupRequest());

        _game.Press(Key.Escape);
        _game.Settle();
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.False(_game.Model.GameQuitter.HasQuitGameRequest);

        _game.Press(Key.Escape);
        _game.Settle();
        Assert.True(_game.Model.GameQuitter.HasQuitGameRequest);
        Assert.IsType<QuitGamePopupGame>(Scenes.Find<PopupManagerView>()!.TopPopup);

        // The no must clear the request on the model, otherwise the last press would find it still
        // set and prove nothing about asking again.
        _game.Click("Keep playing");
        _game.Settle();
        Assert.False(_game.Model.GameQuitter.HasQuitGameRequest);
        _game.Press(Key.Escape);
        _game.Settle();
        Assert.True(_game.Model.GameQuitter.HasQuitGameRequest);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_question_left_open_across_a_reload_or_a_restart_is_asked_once_in_the_new_city(bool restart)
    {
        _game.EnterCity();
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Press(Key.Escape);
        _game.Settle();

        if (restart)
        {
            _game.Minimise(Threshold * 2);
            _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
        }
        else
        {
            Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(_game.Model));
            _game.WaitForScene(SceneNames.Game);
        }

        _game.WaitForWorld();
        _game.Settle(3);
        // The pending request sits on the model, which outlives the city, while the popup goes
        // with the old scene. The new city must raise it again, and only once.
        Assert.Single(Scenes.FindAll<QuitGamePopupGame>(), popup => popup.IsOpen);
        Assert.IsType<QuitGamePopupGame>(Scenes.Find<PopupManagerView>()!.TopPopup);

        // One answer must be enough: a second question waiting underneath would still show as an
        // open popup below.
        _game.Click("Keep playing");
        _game.Settle(3);
        Assert.False(_game.Model.GameQuitter.HasQuitGameRequest);
        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_critical_process_drops_an_automatic_restart_and_delays_a_requested_one()
    {
        _game.EnterCity();
        var processes = _game.Game.CriticalProcesses;
        // The test object itself is the key of the process, so the same object must be passed to
        // unregister it.
        processes.RegisterCriticalProcess(this);
        // The whole return falls inside the critical process. The automatic restart is dropped
        // rather than queued, so unregistering afterwards starts no load.
        _game.Minimise(Threshold * 2);
        processes.UnregisterCriticalProcess(this);
        Assert.False(Loader.IsLoading);

        processes.RegisterCriticalProcess(this);
        // A restart asked for outright is remembered. It begins within the unregister call itself,
        // as no frame runs between that call and the last assert.
        Scenes.Find<SessionRestarter>()!.RequestSessionRestart();
        Assert.False(Loader.IsLoading);

        processes.UnregisterCriticalProcess(this);
        Assert.True(Loader.IsLoading);
    }

    [Fact]
    public void A_broken_balance_ends_on_the_title_and_leaves_the_save_untouched()
    {
        EnterCityWithSavings();
        _game.Restart();
        // Taken after the restart has written the savings and before the broken start, so that a
        // write made by that start shows as a difference.
        var files = SaveFiles();

        _game.Balance = "level2.xpNeeded = soon";
        _game.EnterTitle();
        // Going to the background and two minutes of waiting are both occasions to save. Without a
        // model neither may touch the files.
        _game.Minimise(Threshold);
        _game.Skip(TimeSpan.FromMinutes(2));
        Assert.Null(GameLauncher.Model);
        _game.Restart();

        Assert.Contains(_game.Warnings, warning => warning.StartsWith("Handled exception occured") && warning.Contains("soon"));
        Assert.Equal(files, SaveFiles());
    }

    [Fact]
    public void A_save_the_model_cannot_read_ends_on_the_title_without_a_model_where_the_back_key_still_asks_to_quit()
    {
        _game.EnterTitle();
        var model = _game.Model;
        model.StopGame();
        // Text where the model reads a number: the file itself still loads, but the model cannot
        // be built from it.
        model.StorageController.DeviceRoot.GetStorageDict("Device").Set("SecondsPlayed", "lots");
        model.StorageController.Save();
        // A kill is needed here, as an orderly quit could save again over the damaged value.
        _game.Restart(kill: true);

        _game.EnterTitle();

        Assert.Null(GameLauncher.Model);
        Assert.Empty(Scenes.FindAll<Quenbay.Gameplay.GameModel.Session.AutoSaver>());
        Assert.Contains(_game.Warnings, warning => warning.StartsWith("Handled exception occured"));
        _game.Press(Key.Escape);
        _game.Settle();
        Assert.IsType<QuitGamePopupWelcome>(Scenes.Find<WelcomeScenePopupManagerView>()!.TopPopup);
    }

    /// <summary>
    /// Each row is the path of keys to the value that gets spoiled. The shorter rows name a whole
    /// root, so everything beneath it is lost and not just one entry.
    /// </summary>
    [Theory]
    [InlineData("DeviceRoot", "Device", "SecondsPlayed")]
    [InlineData("CloudStorageRoot", "GameRoot", "GameState")]
    [InlineData("DeviceRoot")]
    [InlineData("CloudStorageRoot", "GameRoot")]
    public void A_newest_save_the_model_cannot_read_gives_way_to_the_older_city_and_is_set_aside(params string[] damaged)
    {
        var newest = SaveTwoDays();
        Damage(newest, damaged);
        _game.Restart(kill: true);

        _game.EnterCity();

        Assert.Equal(Savings.Value, Gold);
        Assert.Contains(_game.Warnings, warning => warning.StartsWith($"Unable to read the game from {newest}"));
        Assert.Empty(_game.Errors);
        // Saving again must not destroy the unreadable file: it is kept under a prefixed name,
        // while the older city's progress goes on in a readable save.
        _game.Model.StorageController.Save();
        Assert.True(File.Exists(Path.Combine(StorageController.StoragePath, "unreadable_Data2")));
        _game.ClearLogs();
        // The third start must raise no handled exception, which shows that the file set aside is
        // no longer read as a save.
        _game.Restart(kill: true);
        _game.EnterCity();
        Assert.Equal(Savings.Value, Gold);
        Assert.DoesNotContain(_game.Warnings, warning => warning.StartsWith("Handled exception occured"));
    }

    [Fact]
    public void When_the_model_can_read_no_save_it_ends_on_the_title_and_leaves_the_saves_untouched()
    {
        SaveTwoDays();
        // Both files lose their GameState, so there is no older city left to fall back on.
        Storage.ListSaveFiles(StorageController.StoragePath).ForEach(file => Damage(file, ["CloudStorageRoot", "GameRoot", "GameState"]));
        var files = SaveFiles();
        _game.Restart(kill: true);

        _game.EnterTitle();
        _game.Restart();

        Assert.Null(GameLauncher.Model);
        // One warning for each of the two saves, since both are tried before the start gives up.
        Assert.Equal(2, _game.Warnings.Count(warning => warning.StartsWith("Handled exception occured")));
        Assert.Equal(files, SaveFiles());
    }

    [Fact]
    public void A_service_that_throws_does_not_keep_the_player_out()
    {
        // The factory is captured before it is replaced. Reading _game.Services inside the lambda
        // instead would make it call itself without end.
        var services = _game.Services;
        _game.Services = () => services() with { OnlineServices = new BrokenServices() };

        _game.EnterCity();

        Assert.Contains(_game.Warnings, warning => warning.Contains("The services are broken."));
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void An_ab_reply_tunes_the_game_of_the_same_start_and_holds_offline()
    {
        using var server = new LoopbackServer();
        // The reply mixes an override that works, one that does not parse and one that would
        // change a quest's kind. Only the first may take effect, and the others must not take it
        // down with them.
        server.On(
            "/vopa",
            "abgroup = 12a3b12c\nproperty.gameState.showUpgradeSignLevel = 41\nproperty.level2.xpNeeded = soon\n" +
            "property.daily_firstProfit.questType = Population");
        AppSettings.Current = new AppSettings { AbGroupsUrl = server.Url };
        _game.EnterCity();
        Assert.Equal(41, _game.State.ShowUpgradeSignLevel);

        // What kind a quest is stays as shipped: the progress saved for it means nothing to another kind.
        var dailyQuests = _game.Game.Properties.QuestsManagerProperties.DailyQuestsManagerProperties;
        Assert.Equal(QuestType.Collect, dailyQuests.FindDailyQuest("daily_firstProfit")!.QuestType);
        Assert.Contains(_game.Warnings, warning => warning.EndsWith("can no be overridden: 'daily_firstProfit.questType = Population'"));

        _game.Restart();
        // The second start has no server address, so the 41 asserted below can only come from the
        // reply kept in the save.
        AppSettings.Current = new AppSettings();
        _game.EnterCity();

        Assert.Equal(41, _game.State.ShowUpgradeSignLevel);
        // Failing to parse 'soon' is the one error allowed, however often it is logged.
        Assert.All(_game.Errors, error => Assert.StartsWith("Failed to parse 'soon'", error));
    }

    [Fact]
    public void An_ab_reply_that_breaks_the_balance_costs_no_progress()
    {
        // The newest save holds 5678 gold and the older one 1234, so the gold found later tells
        // which of them was loaded.
        SaveTwoDays();
        _game.Restart();
        using var server = new LoopbackServer();
        server.On("/vopa", "abgroup = 1a\nproperty.starterPack.activeStarterPackVariant = nope");
        AppSettings.Current = new AppSettings { AbGroupsUrl = server.Url };

        // The reply is the fault, not the newest save: the city starts without that override, and yesterday's does not take its place.
        _game.EnterCity();
        Assert.Equal(5678, Gold);
        Assert.Contains(
            _game.Warnings,
            warning => warning.StartsWith("Property override from 'MABManager' will be ignored. The balance cannot be built with it: " +
                "'starterPack.activeStarterPackVariant = nope'"));
        _game.Restart();
        // A file with this prefix would mean that the newest save had been blamed for the override
        // and set aside.
        Assert.DoesNotContain(Directory.EnumerateFiles(StorageController.StoragePath), file => Path.GetFileName(file).StartsWith("unreadable_"));
    }

    [Fact]
    public void A_balance_that_cannot_be_built_ends_on_the_title_and_costs_no_progress()
    {
        SaveTwoDays();
        _game.Restart();
        var files = SaveFiles();
        var balance = _game.Balance;
        _game.Balance += "\nstarterPack.activeStarterPackVariant = nope";

        // The balance is the fault, not the newest save: yesterday's city must not take its place, nor is it tried.
        _game.EnterTitle();
        Assert.Null(GameLauncher.Model);
        // Exactly one failure: a second would mean that the older save had been tried as well.
        Assert.Single(_game.Warnings, warning => warning.StartsWith("Handled exception occured"));
        _game.Restart();
        Assert.Equal(files, SaveFiles());

        // With the balance mended, the newest city opens with its own gold, so the failed start
        // has cost nothing.
        _game.Balance = balance;
        _game.EnterCity();
        Assert.Equal(5678, Gold);
    }

    [Fact]
    public void A_saved_reply_whose_override_breaks_the_balance_starts_the_city_without_that_override()
    {
        using var server = new LoopbackServer();
        // The first reply carries the account alone, so the city starts normally and the broken
        // override arrives only with the later sync.
        const string Account = "userId = 7\nuserKey = K\ntime = 86400\n";
        const string Broken = "starterPack.activeStarterPackVariant = nope";
        server.On("/v2/vopa/userprops.php", Account);
        AppSettings.Current = new AppSettings { GameServerUrl = server.Url };
        _game.EnterCity();
        _game.SetBalance(Currency.GoldCurrency(5678));

        // A sync in the city brings an override that parses but names no starter pack; the save keeps the reply.
        server.On("/v2/vopa/userprops.php", $"{Account}property.gameState.showUpgradeSignLevel = 41\nproperty.{Broken}");
        var gameServer = _game.Model.Dozurod.GameServer;
        // The sync is a routine that needs frames to progress, so the next line runs the game
        // until the overrides have arrived.
        _game.Game.GameRoutineRunner.StartRoutine(gameServer.SyncWithServer(_game.Game));
        _game.RunUntil(() => gameServer.WebService.GetPropertyOverrides().Count > 0);

        // Offline, and while the server still sends that reply, the city starts with the reply's other override.
        foreach (var online in new[] { false, true })
        {
            _game.Restart();
            // Set after the restart and before entering, so that the new start uses it. The
            // offline pass depends on the saved reply alone; the online one receives the same
            // reply again.
            AppSettings.Current = online ? new AppSettings { GameServerUrl = server.Url } : new AppSettings();
            _game.ClearLogs();
            _game.EnterCity();
            Assert.Equal((5678, 41), (Gold, _game.State.ShowUpgradeSignLevel));
            Assert.Single(_game.Warnings, warning => warning.StartsWith("Property override from 'WebService' will be ignored") && warning.Contains(Broken));
            Assert.DoesNotContain(_game.Warnings, warning => warning.StartsWith("Handled exception occured"));
        }

        Assert.DoesNotContain(Directory.EnumerateFiles(StorageController.StoragePath), file => Path.GetFileName(file).StartsWith("unreadable_"));

        // A good reply then applies as before.
        server.On("/v2/vopa/userprops.php", $"{Account}property.gameState.showUpgradeSignLevel = 42");
        _game.Restart();
        AppSettings.Current = new AppSettings { GameServerUrl = server.Url };
        _game.ClearLogs();
        _game.EnterCity();
        Assert.Equal((5678, 42), (Gold, _game.State.ShowUpgradeSignLevel));
        // The good reply has taken the place of the saved one, so the broken override is not even
        // met, let alone ignored with a warning.
        Assert.DoesNotContain(_game.Warnings, warning => warning.Contains(Broken));
    }

    /// <summary>
    /// A group is a number and the letter after it. In "12a3b12c" the second 12 is dropped because
    /// that number already has its letter. In "a12-b7" the leading letter and the trailing number
    /// have no partner, and the dash is skipped. Empty text gives an empty result, while text that
    /// is no group list gives null.
    /// </summary>
    [Theory]
    [InlineData("12a3b12c", "12a 3b")]
    [InlineData("a12-b7", "12b")]
    [InlineData("", "")]
    [InlineData("error 500a", null)]
    public void Ab_groups_are_read_from_their_text(string text, string? expected) =>
        Assert.Equal(expected, MABManager.ParseGroups(text) is { } groups ? string.Join(' ', groups.Select(g => g.Key + g.Value)) : null);

    /// <summary>
    /// Sets the gold in the running game only. It reaches the disk with the next save, so a caller
    /// that kills the game must let one happen first.
    /// </summary>
    private void EnterCityWithSavings()
    {
        _game.EnterCity();
        _game.SetBalance(Savings);
    }

    /// <summary>The city with its savings a day ago, in the older file, and with other savings today, in the newest.</summary>
    private string SaveTwoDays()
    {
        EnterCityWithSavings();
        // This exit saves the savings and moves the clock on by a day. The save made below then
        // goes to a second file instead of replacing the first.
        _game.Restart(TimeSpan.FromDays(1));
        _game.EnterCity();
        _game.SetBalance(Currency.GoldCurrency(5678));
        _game.Model.StorageController.Save();
        var files = Storage.ListSaveFiles(StorageController.StoragePath);
        // The list runs from oldest to newest, so the last entry is today's file, the one that
        // callers damage.
        Assert.Equal(["Data1", "Data2"], files.Select(Path.GetFileName));
        return files[^1];
    }

    /// <summary>The file still decodes, but holds a value of another kind where the model reads one.</summary>
    private static void Damage(string file, string[] keys)
    {
        var store = new Storage(null);
        var root = store.LoadDictionary(file, out _)!;
        // Walks down through all keys but the last, whose value is then overwritten. For
        // CloudStorageRoot, GameRoot, GameState it enters two dictionaries and sets GameState to
        // true; with a single key it stays at the root. A key missing on the way throws, so a
        // mistyped path cannot pass unnoticed.
        var node = keys[..^1].Aggregate(root, (map, key) => (Dictionary<string, object?>)map[key]!);
        node[keys[^1]] = true;
        Assert.True(store.SaveDictionary(root, file, out _));
    }

    /// <summary>
    /// Joins each path with its contents, so a file added, removed or changed makes the arrays
    /// differ. Sorting is needed because the enumeration promises no order.
    /// </summary>
    private static string[] SaveFiles() => [.. Directory.EnumerateFiles(StorageController.StoragePath).Order().Select(Fingerprint)];

    private static string Fingerprint(string file) => file + Convert.ToBase64String(File.ReadAllBytes(file));

    private sealed class BrokenServices : IOnlineServices
    {
        public string Name => nameof(BrokenServices);

        public bool IsUninitialized => true;

        /// <summary>
        /// Throws at the call itself and returns no faulted task, so a caller that guards only the
        /// awaiting of the task would not catch it.
        /// </summary>
        public Task InitializeAsync(string environmentName) => throw new InvalidOperationException("The services are broken.");
    }
}
