/*
 * Assembles the city scene from a finished model: input and HUD helpers first, then the islands,
 * the popups, the HUD, and the smaller views that depend on them. OnStart takes the model from the
 * request that loaded the scene, and only logs when there is none. Build runs straight through
 * once and hands objects on as arguments, so its order is the order of dependencies, and a line
 * can move up only as far as everything it is given already exists.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Features.Ads.CrossPromo.Views;
using Quenbay.Gameplay.Features.Ads.Rating;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Views.Vip;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Performance.Views;
using Quenbay.Gameplay.GameModel.Progress.Views;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Session.Views;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.GameModel.Startup.Splash;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Languages;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.World.Cinematics;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>Builds the game scene and hands each view the model objects that it shows.</summary>
public sealed class GameBootstrapper : Bootstrapper
{
    protected override void OnStart()
    {
        // The "or" joins the two type patterns, so the model test applies to both kinds of
        // request. GameLauncher.Model reads the same LastSceneRequest, and a model whose Game is
        // null also ends in the log branch, with nothing built.
        if (Loader.LastSceneRequest is GameSceneRequest or SessionRestartSceneRequest && GameLauncher.Model is { Game: { } game } model)
        {
            Build(model, game);
        }
        else
        {
            LogNotLoadedByLoader();
        }
    }

    /// <summary>A view may be given those above it.</summary>
    private static void Build(Model model, Game game)
    {
        var properties = game.Properties;
        var server = model.Dozurod.GameServer;

        // Created early because the session restarter takes it, but it learns of the islands view
        // only further down; until then it has no island input to switch off. The language popup
        // gets the same loader. A SceneLoader accepts one request in its life, so whichever of
        // them asks second is logged and ignored.
        var sceneLoader = Create<GameSceneLoader>();

        // The islands, popups, HUD, splash trigger and tutorial view all receive this one
        // instance, so their requests to disable input go to the same object.
        var inputHandler = Create<InputDisableRequestHandler>();

        var hudRegionUpdater = Create<HUDRegionUpdater>();

        Create<DynamicDragThresholdEventSystem>();
        CinematicEffect.Create();
        // Besides carrying the popup manager view, which is added to its owner below, this scaler
        // goes into the popup view model and to the tutorial view.
        var canvasScaler = GameCanvas.Create("Popups", GameCanvas.PopupOrder);

        // Shared by the building currency animator, set up before the HUD, and the currency
        // animator, set up after it.
        var currencySpawner = CurrencyAnimationSpawner.Create();
        currencySpawner.Initialize(properties);

        Create<TimeTicker>().Initialize(game.TimeKeeper);

        var cardPackRenderer = Create<CardPackRenderer>();
        cardPackRenderer.Initialize(game.PopupManager, game.BuildingCardCollection);

        var cinematicHud = Create<CinematicHUD>();
        cinematicHud.Initialize();

        var tutorialInputChecker = new TutorialInputChecker(game.TutorialManager);

        // The input handler, HUD region updater, cinematic HUD and tutorial checker must exist by
        // now, because the islands view receives them through this object. Photo mode, the popups
        // and the HUD in turn take the islands view, so it has to come before them.
        var islandViewDependencies = new IslandViewDependencies(
            game.GameRoutineRunner, game.GameState, game.IslandsManager, game.VIPGameManager, inputHandler, cinematicHud,
            hudRegionUpdater, game.CurrencyConversionManager, game.EventQuerier,
            tutorialInputChecker,
            game.PopupManager);
        var islandsView = Create<IslandsManagerView>();
        islandsView.Initialize(game.IslandsManager, islandViewDependencies);

        var photoModeView = Create<PhotoModeView>();
        photoModeView.Initialize(game.PopupManager, properties.PhotoModeProperties, islandsView);

        var sessionRestarter = Create<SessionRestarter>();
        sessionRestarter.Initialize(model, sceneLoader);

        var purchaseHandler = Create<PurchaseHandler>();
        purchaseHandler.Initialize(
            server.IAPStore, game.PopupManager, game.CriticalProcesses, game.GameStats, model.StorageController,
            game.ProductConsumers);

        var vipSequenceManager = Create<VIPSequenceManager>();
        vipSequenceManager.Initialize(game.InterstitialAdsManager);

        // Gathers the scene objects that the popup manager view takes besides the model. Something
        // new that a popup needs from the scene has to be created above this point.
        var popupViewModel = new PopupViewModel
        {
            CanvasScaler = canvasScaler,
            SessionRestarter = sessionRestarter,

            VIPSequenceManager = vipSequenceManager,

            IslandsManagerView = islandsView,

            PhotoModeView = photoModeView,

            HUDRegionUpdater = hudRegionUpdater,

            PurchaseHandler = purchaseHandler,

            InputDisableRequestHandler = inputHandler,

            CardPackRenderer = cardPackRenderer,

            TutorialInputChecker = tutorialInputChecker,
        };
        var popupManagerView = canvasScaler.Owner.Add<PopupManagerView>();
        popupManagerView.Initialize(game.PopupManager, model, popupViewModel);
        game.TreasureChestManager.ShowUnconsumedRewards();

        // Before the HUD, whose landing places it learns.
        Create<BuildingCurrencyAnimator>().Initialize(currencySpawner, islandsView);

        var hudView = HUDView.Create();
        // Takes the islands, photo mode and popup manager views, so none of the three can be made
        // after the HUD.
        hudView.Initialize(
            game.GameState, game.PopupManager, game.BuildingWarehouseManager, islandsView, game.CraneManager, game.QuestsManager,
            game.WheelOfFortuneManager, properties.FeatureFlagProperties, game.EventQuerier, photoModeView, inputHandler, hudRegionUpdater, game.EventRoster, game.StoryChaptersManager,
            game.CurrencyConversionManager, game.TutorialManager, game.TimeKeeper, game.LevelUpRewards, game.BuildingCardCollection, popupManagerView,
            game.SpecialDealsManager, server.IAPStore);

        hudView.InitializeVideoButton(game.HUDVideoButtonManager, properties.DyePropertiesList);
        hudView.InitializeCitySituationButton(game.CitySituationsManager);

        Create<GameStateView>().Initialize(game.GameState);

        Create<SplashScreenTriggerView>().Initialize(
            inputHandler,
            game.CriticalProcesses, properties.SplashScreenTriggerProperties, properties.FeatureFlagProperties);

        // Completes the loader created at the top. From here on, a scene switch turns off the
        // island input just before Loader begins its work.
        sceneLoader.Initialize(islandsView);

        Create<RatingRequesterView>().Initialize(game.RatingRequester, game.PopupManager);

        Create<GameScenePerformanceMonitorView>().Initialize(game.PerformanceMonitor, islandsView);

        // The title scene's view went with its scene, and a restarted session never shows the title: the city applies the switch too.
        Create<AntiAliasingPerformanceView>().Initialize(game.AntiAliasingPerformanceListener);

        Create<CrossPromoPopupSchedulerView>().Initialize(game.CrossPromoPopupScheduler, islandsView);


        Create<CurrencyAnimator>().Initialize(
            currencySpawner, game.GameState, game.CraneManager, game.BuildingWarehouseManager, game.PopupManager);


        // GetPopup must find this popup here: a null would throw and leave the rest of the scene
        // unbuilt, including the tutorial, the server syncer and the auto saver.
        popupManagerView.GetPopup<LanguageSelectPopup>()!.Initialize(sceneLoader);

        // The album is the heaviest window to build, with the card views that its pages share, and one that most players open:
        // it is built with the city, behind the loading screen, so that opening it only fills it in.
        popupManagerView.GetPopup<BuildingCollectionPopup>();

        Create<BackButtonHandlerViewGame>().Initialize(model.GameQuitter, popupManagerView);

        // The screen canvases are overlays, seen through no camera.
        Create<TutorialManagerView>().Initialize(
            game.TutorialManager, popupManagerView, islandsView, hudView, canvasScaler, uiCamera: null, inputHandler,
            properties.FeatureFlagProperties);

        Create<ServerSyncer>().Initialize(server, game);

        // VorrLoader also adds an AutoSaver for a GameSceneRequest, but that one goes when the
        // loader scene is unloaded. This one keeps saving while the city runs.
        Create<AutoSaver>().Initialize(model.StorageController);

        Create<NativeSharingView>();
        NativeSharingView.Initialize(
            properties.FeatureFlagProperties, properties.NativeSharingButtonProperties, properties.PhotoModeProperties);

        AudioManager.PlayMusic(MusicScene.Game);
    }
}
