/*
 * Writes the state of the running game into its storage. Model calls Serialize when the storage
 * controller raises its serialize event. State goes out by one of two routes: some objects are
 * handed to the storage together with their key, while the other managers write themselves into
 * the node they received when they were built. The keys tie saving to loading, because the Game
 * constructor opens its nodes with the same constants that are used here. A new manager with saved
 * state therefore needs a key, a node in the constructor and a line in Serialize.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Notifications.ComeBack;
using Quenbay.Gameplay.Services.Notifications.Permission;
using Quenbay.Gameplay.Services.Updates;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.GameModel.Composition;

public sealed partial class Game
{
    /// <summary>
    /// The values of these constants are the names under which the state lies in a player's save.
    /// Changing one makes the constructor look under a name that existing saves do not have, so
    /// that part of the progress would no longer be found. Each value must also stay distinct, or
    /// two managers would share one node.
    /// </summary>
    private const string FirstVersionKey = "FirstVersion";
    private const string TutorialIntermediaryKey = "TutorialIntermediary";
    private const string TimeKeeperKey = "TimeKeeper";
    private const string DailyFirstAppOpenTrackerKey = "DailyFirstAppOpenTracker";
    /// <summary>
    /// Used twice in the constructor: to open the listener's node and as a separate argument to the
    /// listener itself.
    /// </summary>
    private const string AntiAliasingPerformanceListenerKey = "AntiAliasingPerformanceListener";
    private const string GameStatsKey = "GameStats";
    private const string GameStateKey = "GameState";
    private const string ChapterManagerKey = "ChapterManager";
    private const string CraneManagerKey = "CraneManager";
    private const string VideoAds1ManagerKey = "VideoAds1Manager";
    private const string VideoAds2ManagerKey = "VideoAds2Manager";
    private const string VideoAds3ManagerKey = "VideoAds3Manager";
    private const string RewardedInterstitialManagerKey = "RewardedInterstitialManager";
    private const string AppOpenAdsManagerKey = "AppOpenAdsManager";
    /// <summary>
    /// The stored name does not follow the constant's name, so it cannot be derived from the
    /// manager when reading a save.
    /// </summary>
    private const string StartingCurrenciesManagerKey = "StartingCurrenciesManagerStorageKey";
    private const string ExpansionRequirementManagerKey = "ExpansionRequirementManager";
    private const string EventDirectorKey = "EventDirector";
    private const string EventRosterKey = "EventRoster";
    private const string CurrencyConversionManagerKey = "CurrencyConversionManager";
    private const string BuildingWarehouseManagerKey = "BuildingWarehouseManager";
    /// <summary>
    /// The stored name lacks the word Button that the manager's name has.
    /// </summary>
    private const string HUDVideoButtonManagerKey = "HUDVideoManager";
    private const string ReturningRewardsManagerKey = "ReturningRewardsManager";
    private const string IslandsManagerKey = "IslandsManager";
    private const string BuildingCardCollectionKey = "BuildingCardCollection";
    private const string CrossPromoPopupSchedulerKey = "CrossPromo";
    private const string WheelOfFortuneManagerKey = "WheelOfFortuneManager";
    /// <summary>
    /// Public, unlike the other keys, so code outside this class can refer to the node by the same
    /// constant.
    /// </summary>
    public const string CitySituationsManagerStorageKey = "CitySituationsManager";
    private const string InterstitialAdsManagerKey = "InterstitialAdsManager";
    private const string QuestsManagerKey = "QuestsManager";
    private const string StoryChaptersManagerKey = "StoryChaptersManager";
    private const string SpecialDealsManagerKey = "SpecialDealsManager";
    private const string DailyDealsManagerKey = "DailyDealsManager";
    private const string TreasureChestManagerKey = "TreasureChestManager";
    private const string ServerGiftsKey = "ServerGifts";
    private const string NewsletterManagerKey = "NewsletterManager";
    private const string ComeBackNotificationsManagerKey = "ComeBackNotificationStorage";
    private const string BuildingCardPackManagerKey = "BuildingCardPackManager";
    private const string LevelUpRewardsKey = "LevelUpRewards";
    private const string TutorialManagerKey = "TutorialManager";
    private const string RatingRequesterKey = "RatingRequester";
    private const string UpdateCheckManagerKey = "UpdateCheckManager";
    private const string LocalNotificationPermissionRequesterKey = "LocalNotificationPermissionRequester";

    /// <summary>
    /// Covers each node that the constructor opens. A manager left out here would start the next
    /// game from whatever its node held before.
    /// </summary>
    public void Serialize()
    {
        // A plain value, stored directly in the root under its key; the constructor reads it back
        // from there and not from a node.
        _storage.Set(FirstVersionKey, FirstVersion);

        _storage.Set(VideoAds1ManagerKey, VideoAds1Manager);

        _storage.Set(VideoAds2ManagerKey, VideoAds2Manager);

        _storage.Set(VideoAds3ManagerKey, VideoAds3Manager);

        _storage.Set(RewardedInterstitialManagerKey, RewardedInterstitialManager);

        _storage.Set(AppOpenAdsManagerKey, AppOpenAdsManager);

        // Needs no key here, as do the other direct Serialize calls below: the manager was given
        // its node in the constructor.
        InterstitialAdsManager.Serialize();

        _storage.Set(TimeKeeperKey, TimeKeeper);

        _storage.Set(GameStateKey, GameState);

        _storage.Set(GameStatsKey, GameStats);

        _storage.Set(HUDVideoButtonManagerKey, HUDVideoButtonManager);

        _storage.Set(EventRosterKey, EventRoster);

        _storage.Set(EventDirectorKey, EventDirector);

        ExpansionRequirementManager.Serialize();

        CraneManager.Serialize();

        BuildingWarehouseManager.Serialize();

        TreasureChestManager.Serialize();

        IslandsManager.Serialize();

        WheelOfFortuneManager.Serialize();

        ReturningRewardsManager.Serialize();

        ServerGifts.Serialize();

        QuestsManager.Serialize();

        StoryChaptersManager.Serialize();

        CrossPromoPopupScheduler.Serialize();

        NewsletterManager.Serialize();

        AntiAliasingPerformanceListener.Serialize();

        ComeBackNotificationsManager.Serialize();

        RatingRequester.Serialize();

        StartingCurrenciesManager.Serialize();

        UpdateCheckManager.Serialize();

        LocalNotificationPermissionRequester.Serialize();

        // Held in a private field, so its saving has to be started from within this class.
        _tutorialIntermediary.Serialize();

        CurrencyConversionManager.Serialize();

        CitySituationsManager.Serialize();

        SpecialDealsManager.Serialize();

        DailyDealsManager.Serialize();

        _storage.Set(BuildingCardPackManagerKey, BuildingCardPackManager);

        _storage.Set(LevelUpRewardsKey, LevelUpRewards);

        _storage.Set(BuildingCardCollectionKey, BuildingCardCollection);

        _storage.Set(ChapterManagerKey, ChapterManager);

        _storage.Set(TutorialManagerKey, TutorialManager);

        DailyFirstAppOpenTracker.Serialize();
    }
}
