/*
 * Builds one running game on top of the longer-lived device, server clients and storage that Model
 * passes in. The constructor first reads the configuration, then creates the managers in
 * dependency order, giving those with saved state their own node of the storage. Two cycles are
 * broken by hand: the warehouse is bound late, and the event objects get their dependencies only
 * when the other managers exist. After that the clock catches up, the managers that need it are
 * initialized, and the game starts listening to the web service for news of an update. Moving a
 * line in the constructor can hand a null to a manager below it.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Local;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Gifts;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Performance;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.GameModel.Composition;

/// <summary>The composition root of one running game: builds every manager, and passes on saving, pausing and release.</summary>
public sealed partial class Game
{
    /// <summary>
    /// Looked up in the properties the web service delivers, not in the game's storage, unlike the
    /// other keys of this class.
    /// </summary>
    private const string UpdateAvailableKey = "update_available";

    /// <summary>
    /// The root of this game's save. Node takes the children out of it, and Serialize writes back
    /// into it.
    /// </summary>
    private readonly StorageDictionary _storage;

    /// <summary>
    /// Belongs to GameServer and lives longer than this game: a restarted game is given the same
    /// instance, so the subscription made in the constructor ties the two together for as long as
    /// it stands.
    /// </summary>
    private readonly WebService _webService;

    private readonly TutorialIntermediary _tutorialIntermediary;

    /// <summary>The order is a contract: a manager's constructor may use every manager above it and none below.</summary>
    internal Game(
        StorageDictionary storage,
        Device device,
        Dozurod forever,
        IReadOnlyList<IslandGroupSetup> islandGroupSetups,
        StorageController storageController,
        RoutineRunner routineRunner)
    {
        var server = forever.GameServer;
        // Must come before the first call of Node, which reads this field.
        _storage = storage;
        // Takes the storage root and not a node, because Serialize stores the version there as a
        // plain value under the same key.
        FirstVersion = VorrGameVersion.SavedOrCurrent(storage, FirstVersionKey);

        // Created first because islands, city situations, story chapters, the event roster and
        // others need a link to the tutorials long before the tutorial manager can exist. It has
        // no tutorial manager until SetTutorialManager is called further down, so constructors in
        // between may store it but cannot get at a tutorial through it.
        _tutorialIntermediary = new(Node(TutorialIntermediaryKey));

        // The caller creates this runner and passes it in. That lets Model stop the routines
        // started here even if this constructor throws and no Game is ever returned.
        GameRoutineRunner = routineRunner;

        // Nearly every manager below takes a record from here, so the overrides are fixed at this
        // point: a server answer that arrives later does not change the records of this game.
        Properties = Properties.Build(server.PropertyOverrideProviders);

        TimeKeeper = new(Node(TimeKeeperKey));

        DailyFirstAppOpenTracker = new(Node(DailyFirstAppOpenTrackerKey), Properties.DailyFirstAppOpenTrackerProperties);

        PerformanceMonitor = new(Properties.PerformanceMonitorProperties);

        // Built after the monitor it is registered with and after the time keeper it is given.
        // Registration is a separate step because the monitor's constructor does not take
        // listeners.
        AntiAliasingPerformanceListener = new(Node(AntiAliasingPerformanceListenerKey), TimeKeeper, AntiAliasingPerformanceListenerKey);
        PerformanceMonitor.RegisterPerformanceListener(AntiAliasingPerformanceListener);

        CriticalProcesses = new();

        PopupManager = new();

        // The Facebook events object comes from the long-lived part of the model, so it is ready
        // although this game's own FacebookGameManager is built near the end.
        GameStats = new(Node(GameStatsKey), forever.FacebookForeverManager.EventsImplementation);

        GameState = new(
            Node(GameStateKey), PopupManager, GameRoutineRunner, Properties.GameStateProperties, GameStats,
            Properties.CustomizationWalkerBalloonProperties);

        ChapterManager = new(Node(ChapterManagerKey), Properties.ChapterPropertiesList, GameState);

        CraneManager = new(
            Node(CraneManagerKey), TimeKeeper, GameState, PopupManager, device.LocalAbTestManager,
            Properties.StartingCranesAbTestProperties, Properties.CraneManagerProperties, Properties.FeatureFlagProperties, server.IAPStore);

        StorageWarningHandler = new(PopupManager, storageController);

        LocalNotificationManager = new(device.Settings);

        AdProviderPool = new(GameRoutineRunner, device.User, CriticalProcesses, Properties.AdMobManagerProperties);

        // The three video ad managers share the provider pool, the critical processes, the runner,
        // the statistics and the popups; they differ in their storage node and their configuration
        // record. Features pick one by number: the video button takes the first, the city speedups
        // take the second and third.
        VideoAds1Manager = new(
            Node(VideoAds1ManagerKey), AdProviderPool, CriticalProcesses, GameRoutineRunner, Properties.VideoAds1Properties,
            GameStats, PopupManager);

        VideoAds2Manager = new(
            Node(VideoAds2ManagerKey), AdProviderPool, CriticalProcesses, GameRoutineRunner, Properties.VideoAds2Properties,
            GameStats, PopupManager);

        VideoAds3Manager = new(
            Node(VideoAds3ManagerKey), AdProviderPool, CriticalProcesses, GameRoutineRunner, Properties.VideoAds3Properties,
            GameStats, PopupManager);

        RewardedInterstitialManager = new(
            Node(RewardedInterstitialManagerKey), AdProviderPool, CriticalProcesses, GameRoutineRunner,
            Properties.RewardedInterstitialProperties, GameStats);

        AppOpenAdsManager = new(
            Node(AppOpenAdsManagerKey), AdProviderPool, CriticalProcesses, GameRoutineRunner, Properties.AppOpenAdsProperties,
            GameStats);

        StartingCurrenciesManager = new(
            Node(StartingCurrenciesManagerKey), GameState, Properties.StartingCurrenciesProperties, device.LocalAbTestManager);

        ExpansionRequirementManager = new(Node(ExpansionRequirementManagerKey), Properties.ExpansionRequirementProperties);

        VIPGameManager = new(server.VIPSubscriptionManager, TimeKeeper, Properties.FeatureFlagProperties);

        // Director and roster start with nothing but their node. They cannot be completed here:
        // the roster needs the currency conversions, which need the live event effects, which need
        // the querier, which needs the roster. ResolveDependencies closes that circle once the
        // remaining managers exist.
        EventDirector = new(Node(EventDirectorKey));

        EventRoster = new(Node(EventRosterKey));

        // Receives a director and a roster that are still incomplete, so it can be passed on from
        // here but is initialized only after both of them.
        EventQuerier = new(EventDirector, EventRoster, server.IAPStore);

        LiveOpsEventsWebManager = new(device.User, EventRoster, GameRoutineRunner);

        // Not kept by the game; the currency conversions and the building dependencies share this
        // one instance.
        var liveEvents = new LiveEventEffects(EventQuerier);
        CurrencyConversionManager = new(
            Node(CurrencyConversionManagerKey), Properties.CurrencyConversionsProperties, liveEvents, GameRoutineRunner);

        ShopManager = new(server.IAPStore, GameState, EventQuerier, Properties.CashIapsProperties, Properties.GoldIapsProperties);

        // Breaks a circle: the building dependencies need the warehouse, the tile factory needs
        // the building dependencies, and the warehouse needs the tile factory. The holder stands
        // in for the warehouse until it is bound below.
        var lateWarehouse = new LateDependency<BuildingWarehouseManager>();

        var speedups = new CitySpeedups(
            TimeKeeper, GameState, Properties.GoldCostBucketsProperties, VideoAds2Manager, VideoAds3Manager);
        // Bundles what buildings need, so the tile factory and the islands manager get the same
        // set. The warehouse holder in it is still empty here.
        var buildingDependencies = new BuildingDependencies(
            GameRoutineRunner, Properties, TimeKeeper, GameState, GameStats, PopupManager, CraneManager, liveEvents,
            CurrencyConversionManager, speedups, lateWarehouse);

        GridTileFactory = new(buildingDependencies);

        BuildingWarehouseManager = new(
            Node(BuildingWarehouseManagerKey), Properties.BuildingPropertiesList, GridTileFactory, PopupManager);
        // Must follow at once: the islands manager below receives both the tile factory and the
        // dependencies, and from then on buildings may ask for the warehouse.
        lateWarehouse.Bind(BuildingWarehouseManager);

        HUDVideoButtonManager = new(
            Node(HUDVideoButtonManagerKey), Properties.HUDVideoButtonProperties, VideoAds1Manager, GameState, GameRoutineRunner,
            PopupManager, EventQuerier, Properties.FeatureFlagProperties, Properties.DyePropertiesList);

        ReturningRewardsManager = new(
            Node(ReturningRewardsManagerKey), GameState, LocalNotificationManager, PopupManager, Properties.ReturningRewardsProperties,
            VideoAds3Manager, DailyFirstAppOpenTracker, GameRoutineRunner, Properties.FeatureFlagProperties);

        IslandsManager = new(
            Node(IslandsManagerKey), islandGroupSetups, GridTileFactory, buildingDependencies, LocalNotificationManager,
            ExpansionRequirementManager, _tutorialIntermediary, PerformanceMonitor, ChapterManager);

        BuildingCardCollection = new(
            Node(BuildingCardCollectionKey), Properties, IslandsManager, BuildingWarehouseManager,
            Properties.BuildingPropertiesList, ChapterManager);

        CrossPromoPopupScheduler = new(
            Node(CrossPromoPopupSchedulerKey), PopupManager, GameState, server.CrossPromo, Properties.CrossPromoProperties,
            _tutorialIntermediary);

        WheelOfFortuneManager = new(
            Node(WheelOfFortuneManagerKey), Properties, TimeKeeper, VideoAds3Manager, EventQuerier, GameState, GameStats);

        CitySituationsManager = new(
            Node(CitySituationsManagerStorageKey), Properties.CitySituationsProperties, TimeKeeper, DailyFirstAppOpenTracker,
            IslandsManager, GameState, _tutorialIntermediary, PopupManager, LocalNotificationManager);

        InterstitialAdsManager = new(
            Node(InterstitialAdsManagerKey), GameState, PopupManager, AdProviderPool, CriticalProcesses, server.IAPStore,
            Properties.InterstitialAdsProperties, GameStats, GameRoutineRunner);

        // One factory serves both the ordinary quests and the story chapters. It takes the islands
        // and the warehouse, which is why neither quest manager can move above those.
        var questFactory = new QuestFactory(
            GameState, GameStats, VideoAds3Manager, EventQuerier, forever.FacebookForeverManager.EventsImplementation,
            IslandsManager, GameRoutineRunner, PopupManager, BuildingWarehouseManager);

        QuestsManager = new(Node(QuestsManagerKey), GameStats, GameRoutineRunner, questFactory, Properties.QuestsManagerProperties);

        StoryChaptersManager = new(
            Node(StoryChaptersManagerKey), Properties.StoryChaptersProperties, questFactory, GameState, PopupManager,
            _tutorialIntermediary);

        SpecialDealsManager = new(
            Node(SpecialDealsManagerKey), Properties.SpecialDealsManagerProperties, TimeKeeper, PopupManager, GameState);

        DailyDealsManager = new(
            Node(DailyDealsManagerKey), GameRoutineRunner, Properties.DailyDealsManagerProperties, PopupManager, GameState,
            server.IAPStore, VideoAds3Manager, Properties.BuildingPropertiesList);

        TreasureChestManager = new(
            Node(TreasureChestManagerKey), GameState, LocalNotificationManager, IslandsManager, BuildingWarehouseManager,
            GameRoutineRunner, PopupManager, GameStats, Properties.BuildingPropertiesList,
            Properties.TreasureChestManagerProperties, Properties.FeatureFlagProperties, VideoAds3Manager, _tutorialIntermediary,
            EventQuerier, server.IAPStore);

        ServerGifts = new(
            Node(ServerGiftsKey), server.WebService, PopupManager, Properties.BuildingPropertiesList, storageController, GameRoutineRunner);

        // Depends on the server gifts built just above, so the two cannot be swapped.
        NewsletterManager = new(
            Node(NewsletterManagerKey), server.WebService, PopupManager, ServerGifts, GameRoutineRunner, Properties.NewsletterProperties,
            storageController);

        ComeBackNotificationsManager = new(
            LocalNotificationManager, Node(ComeBackNotificationsManagerKey), Properties.ComeBackNotificationProperties,
            Properties.BuildingPropertiesList, Properties.FeatureFlagProperties, GameStats, PopupManager, DailyFirstAppOpenTracker);

        SpecialRewardDistributor = new(GameState, CraneManager, TreasureChestManager);

        EngagementTracker = new(GameRoutineRunner);

        StarterPackProductConsumer = new(PopupManager, Properties.StarterPackProperties);

        BuildingCardPackManager = new(
            Node(BuildingCardPackManagerKey), Properties.BuildingCardPackManagerProperties, BuildingWarehouseManager, PopupManager,
            Properties.BuildingPropertiesList, ChapterManager);

        LevelUpRewards = new(Node(LevelUpRewardsKey), GameState, BuildingCardPackManager);

        TutorialManager = new(
            Node(TutorialManagerKey), GameState, GameStats, PopupManager, IslandsManager, InterstitialAdsManager,
            BuildingCardPackManager, WheelOfFortuneManager, TreasureChestManager, ChapterManager, StoryChaptersManager);
        // Completes the intermediary created at the top. It could not be done sooner, because the
        // tutorial manager itself needs the islands and the story chapters, and both of those
        // already hold the intermediary.
        _tutorialIntermediary.SetTutorialManager(TutorialManager);

        RatingRequester = new(
            Node(RatingRequesterKey), server.WebService, PopupManager, GameState, Properties.RatingRequesterProperties,
            TutorialManager);

        UpdateCheckManager = new(Node(UpdateCheckManagerKey), GameRoutineRunner, CriticalProcesses, PopupManager);

        LocalNotificationPermissionRequester = new(
            Node(LocalNotificationPermissionRequesterKey), LocalNotificationManager, PopupManager, IslandsManager, TreasureChestManager,
            ReturningRewardsManager);

        FacebookGameManager = new(forever.FacebookForeverManager, Properties.FacebookProperties, PopupManager);

        // Wraps the shop and the cranes as one consumer, so those two appear in the list below
        // only through it, while the chests and the deals are listed directly.
        var genericProductConsumer = new GenericProductConsumer(PopupManager, [ShopManager, CraneManager]);

        ProductConsumers = new(
        [
            genericProductConsumer,
            TreasureChestManager,
            SpecialDealsManager,
            StarterPackProductConsumer,
            DailyDealsManager,
        ]);

        NetworkStateTracker = new(GameRoutineRunner, GameState);

        SessionLengthTracker = new();

        // The second half of building the director; each object passed here now exists. It has to
        // happen before the clock catches up and before Initialize, since both may lead to work
        // that uses these dependencies.
        EventDirector.ResolveDependencies(new(
            TimeKeeper, forever.RequestableAssets, PopupManager, GameState, GameStats, BuildingWarehouseManager, Properties,
            IslandsManager, server.IAPStore));

        // The roster receives the director as a dependency, whose own dependencies were supplied
        // in the statement above.
        EventRoster.ResolveDependencies(new(
            EventDirector, TimeKeeper, _tutorialIntermediary, PopupManager, GameState, GameStats, LocalNotificationManager,
            forever.RequestableAssets, DailyFirstAppOpenTracker, Properties.AllEventsProperties, IslandsManager,
            CurrencyConversionManager, Properties.FeatureFlagProperties));

        // Everything that fell due while the game was closed happens before any manager looks at the present.
        TimeKeeper.AutoTick();

        // Roster, director and querier are started only now, with their dependencies in place and
        // the missed time already played out. The querier comes last because it was built on the
        // other two.
        EventRoster.Initialize();

        EventDirector.Initialize();

        EventQuerier.Initialize();

        WheelOfFortuneManager.Initialize();

        CitySituationsManager.Initialize();

        SpecialDealsManager.Initialize();

        // Works on the roster, so it waits until the roster has been initialized.
        LocalEventCoordinator.CoordinateLocalEvents(EventRoster, Properties);

        _webService = server.WebService;
        // Subscribed before the present properties are examined below, so that an answer is caught
        // either by the event or by the direct call.
        _webService.PullRequestCompletedEvent += OnPullRequestCompleted;
        // The web service may have finished a request before this game existed, and no event would
        // report that again. Calling the handler once by hand applies what is already known.
        OnPullRequestCompleted(_webService.Properties);
    }

    /// <summary>
    /// Gives a manager its own part of the save. Called with a different key for each manager,
    /// which keeps their entries from colliding; it relies on the storage field being set.
    /// </summary>
    private StorageDictionary Node(string key) => _storage.GetStorageDict(key);

    /// <summary>
    /// Runs once from the constructor and again for each completed pull request. It needs the game
    /// state, which is built long before the subscription. It only ever announces an update: a
    /// later answer without the flag does not take the announcement back.
    /// </summary>
    private void OnPullRequestCompleted(IReadOnlyDictionary<string, string> serverProperties)
    {
        // The false passed here is the fallback, so an answer that does not mention the key leaves
        // the game state alone.
        if (ParsingUtility.Get(serverProperties, UpdateAvailableKey, false))
        {
            GameState.ShowUpdate();
        }
    }
}
