/*
 * Exposes the parts of one running game as get-only properties, through which the rest of the code
 * reaches them. None has an initializer here, so each gets its value while the game is being
 * constructed, and reading one before its assignment yields only the type's default. Code that
 * runs during construction therefore depends on the order of assignment. Once set, a property
 * refers to the same object for the life of the game. Pause, quit and release calls reach only the
 * managers that the lifecycle methods name, so adding a property here does not connect it to them.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Ads.AppOpening;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Ads.Rating;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.LiveOps;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Gifts;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Starting;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Performance;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Notifications.ComeBack;
using Quenbay.Gameplay.Services.Notifications.Permission;
using Quenbay.Gameplay.Services.Social;
using Quenbay.Gameplay.Services.Updates;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.GameModel.Composition;

public sealed partial class Game
{
    /// <summary>The version with which this game was begun.</summary>
    public VorrGameVersion FirstVersion { get; }

    /// <summary>
    /// Runs routines that belong to this game and is the first thing Release stops. Work that must
    /// outlast the game belongs on Dozurod's ForeverRoutineRunner instead.
    /// </summary>
    public RoutineRunner GameRoutineRunner { get; }

    public Properties Properties { get; }

    public TimeKeeper TimeKeeper { get; }

    public DailyFirstAppOpenTracker DailyFirstAppOpenTracker { get; }

    public PerformanceMonitor PerformanceMonitor { get; }

    public PerformanceListener AntiAliasingPerformanceListener { get; }

    public CriticalProcesses CriticalProcesses { get; }

    public PopupManager PopupManager { get; }

    public GameStats GameStats { get; }

    /// <summary>
    /// The first to hear of a pause or a return, ahead of the trackers and notifications.
    /// </summary>
    public GameState GameState { get; }

    public ChapterManager ChapterManager { get; }

    public CraneManager CraneManager { get; }

    public StorageWarningHandler StorageWarningHandler { get; }

    /// <summary>
    /// Schedules on pause and on quit, and cancels on return, so its notifications are meant for
    /// the time the player is away.
    /// </summary>
    public LocalNotificationManager LocalNotificationManager { get; }

    /// <summary>
    /// Released before InterstitialAdsManager and AppOpenAdsManager, so their own release must not
    /// count on a working pool.
    /// </summary>
    public AdProviderPool AdProviderPool { get; }

    public VideoAds1Manager VideoAds1Manager { get; }

    public VideoAds2Manager VideoAds2Manager { get; }

    public VideoAds3Manager VideoAds3Manager { get; }

    public RewardedInterstitialAdsManager RewardedInterstitialManager { get; }

    public AppOpenAdsManager AppOpenAdsManager { get; }

    public StartingCurrenciesManager StartingCurrenciesManager { get; }

    public ExpansionRequirementManager ExpansionRequirementManager { get; }

    public VIPGameManager VIPGameManager { get; }

    /// <summary>
    /// Released just before EventRoster, while EventQuerier stays until the other managers are
    /// gone.
    /// </summary>
    public EventDirector EventDirector { get; }

    public EventRoster EventRoster { get; }

    public EventQuerier EventQuerier { get; }

    public LiveOpsEventsWebManager LiveOpsEventsWebManager { get; }

    public CurrencyConversionManager CurrencyConversionManager { get; }

    public ShopManager ShopManager { get; }

    public GridTileFactory GridTileFactory { get; }

    public BuildingWarehouseManager BuildingWarehouseManager { get; }

    public HUDVideoButtonManager HUDVideoButtonManager { get; }

    public ReturningRewardsManager ReturningRewardsManager { get; }

    public IslandsManager IslandsManager { get; }

    public BuildingCardCollection BuildingCardCollection { get; }

    public CrossPromoPopupScheduler CrossPromoPopupScheduler { get; }

    /// <summary>
    /// Release does not call this manager, so a subscription added to it would also need an entry
    /// there.
    /// </summary>
    public WheelOfFortuneManager WheelOfFortuneManager { get; }

    /// <summary>Answers whether tutorials run, before and after the tutorial manager exists.</summary>
    public ITutorialStatus TutorialStatus => _tutorialIntermediary;

    public CitySituationsManager CitySituationsManager { get; }

    public InterstitialAdsManager InterstitialAdsManager { get; }

    public QuestsManager QuestsManager { get; }

    public StoryChaptersManager StoryChaptersManager { get; }

    public SpecialDealsManager SpecialDealsManager { get; }

    public DailyDealsManager DailyDealsManager { get; }

    public TreasureChestManager TreasureChestManager { get; }

    public ServerGifts ServerGifts { get; }

    public NewsletterManager NewsletterManager { get; }

    /// <summary>
    /// Hands out earned rewards on each return to the app, not on a pause or a quit.
    /// </summary>
    public ComeBackNotificationsManager ComeBackNotificationsManager { get; }

    public SpecialRewardDistributor SpecialRewardDistributor { get; }

    /// <summary>
    /// Hears of a pause after GameState but is the first to hear of a quit.
    /// </summary>
    public EngagementTracker EngagementTracker { get; }

    public StarterPackProductConsumer StarterPackProductConsumer { get; }

    public BuildingCardPackManager BuildingCardPackManager { get; }

    public LevelUpRewards LevelUpRewards { get; }

    /// <summary>
    /// Code that may run before this is assigned should ask TutorialStatus, which can answer
    /// without it. Release ends it straight after the routine runner, ahead of the other managers.
    /// </summary>
    public TutorialManager TutorialManager { get; }

    public RatingRequester RatingRequester { get; }

    public UpdateCheckManager UpdateCheckManager { get; }

    public LocalNotificationPermissionRequester LocalNotificationPermissionRequester { get; }

    public FacebookGameManager FacebookGameManager { get; }

    public ProductConsumers ProductConsumers { get; }

    /// <summary>
    /// Told last of both a pause and a quit, once notifications have been dealt with.
    /// </summary>
    public NetworkStateTracker NetworkStateTracker { get; }

    public SessionLengthTracker SessionLengthTracker { get; }
}
