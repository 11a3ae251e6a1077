/*
 * Runs the life of each chest from earning to collecting. Wooden chests after a video, chests
 * bought for keys, store products and free grants all lead to the same EarnTreasureChest overload,
 * which draws the contents, adds them to the unconsumed list and requests a popup; ConsumeRewards
 * later gives them and removes them. Beside that, a cached flag for each type says whether a chest
 * can be opened, refreshed by balance changes, video availability and a routine that waits for the
 * wooden chest. Serialize saves the collect time and the uncollected chests, and Release detaches
 * from the clock and the store.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>
/// Owns the chests: the free wooden chest on its timer, paid chests for keys or as products, and every earned chest's
/// rewards, which are drawn at once, saved, shown and given only when the player collects them.
/// </summary>
public sealed class TreasureChestManager : IProductConsumer, INotificationProvider, IStorable
{
    public const string WoodenTreasureChestCurrency = "WoodenTreasureChest";
    public const string SilverTreasureChestCurrency = "SilverTreasureChest";
    public const string GoldTreasureChestCurrency = "GoldTreasureChest";
    public const string PlatinumTreasureChestCurrency = "PlatinumTreasureChest";

    /// <summary>
    /// Both keys are part of the saved game. With a changed one, an existing save would start a new
    /// wooden wait or lose its uncollected chests.
    /// </summary>
    private const string LastWoodenChestCollectTimeKey = "LastWoodenChestCollectTime";
    private const string UnconsumedRewardsKey = "UnconsumedRewards";

    private readonly StorageDictionary _storage;
    private readonly GameState _gameState;
    private readonly GameStats _gameStats;
    private readonly BuildingWarehouseManager _buildingWarehouseManager;
    private readonly RoutineRunner _routineRunner;
    private readonly PopupManager _popupManager;
    private readonly VideoAds3Manager _videoAdsManager;
    private readonly TutorialIntermediary _tutorialIntermediary;
    private readonly EventQuerier _eventQuerier;
    private readonly TreasureChestGenerator _treasureChestGenerator;
    private readonly double _woodenChestRefreshTimeHours;
    private readonly int _woodenChestSkipRefreshTimeLevel;
    private readonly List<TreasureChest> _treasureChests;
    /// <summary>
    /// The last computed answers, not live ones: CanOpenChest reads them, and UpdateOpenableChest
    /// alone writes them. A type without an entry counts as not openable.
    /// </summary>
    private readonly Dictionary<TreasureChestType, bool> _canOpenChest = [];
    private readonly List<TreasureChestRewards> _unconsumedRewards;
    /// <summary>
    /// Read it through the LastWoodenChestCollectTime property, which keeps it from lying in the
    /// future; only writes and the initial load use the field directly.
    /// </summary>
    private DateTime _lastWoodenChestCollectTime;
    /// <summary>
    /// Set while a wait is running; the routine clears it when the chest falls due.
    /// </summary>
    private IEnumerator? _waitForWoodenChestRoutine;

    public TreasureChestManager(
        StorageDictionary storage,
        GameState gameState,
        LocalNotificationManager localNotificationManager,
        IslandsManager islandsManager,
        BuildingWarehouseManager buildingWarehouseManager,
        RoutineRunner routineRunner,
        PopupManager popupManager,
        GameStats gameStats,
        BuildingPropertiesList buildingPropertiesList,
        TreasureChestManagerProperties treasureChestManagerProperties,
        FeatureFlagProperties featureFlagProperties,
        VideoAds3Manager videoAdsManager,
        TutorialIntermediary tutorialManager,
        EventQuerier eventQuerier,
        IAPStore<VorrStoreProduct> iapStore)
    {
        _storage = storage;
        _gameState = gameState;
        _gameStats = gameStats;
        _buildingWarehouseManager = buildingWarehouseManager;
        _routineRunner = routineRunner;
        _popupManager = popupManager;
        _videoAdsManager = videoAdsManager;
        _tutorialIntermediary = tutorialManager;
        _eventQuerier = eventQuerier;
        _treasureChestGenerator = new TreasureChestGenerator(
            featureFlagProperties, gameState,
            new TreasureChestBuildingRewardGenerator(buildingPropertiesList, gameState, islandsManager, buildingWarehouseManager));
        _woodenChestRefreshTimeHours = treasureChestManagerProperties.WoodenChestRefreshTimerHours;
        _woodenChestSkipRefreshTimeLevel = treasureChestManagerProperties.WoodenChestSkipRefreshTimeLevel;

        // A new game waits one whole period for its first wooden chest.
        if (!storage.Contains(LastWoodenChestCollectTimeKey))
        {
            storage.Set(LastWoodenChestCollectTimeKey, AntiCheatDateTime.UtcNow);
        }

        _lastWoodenChestCollectTime = storage.GetDateTime(LastWoodenChestCollectTimeKey, AntiCheatDateTime.UtcNow);
        _unconsumedRewards = storage.GetModels(UnconsumedRewardsKey, node => new TreasureChestRewards(node, buildingPropertiesList));
        _treasureChests = [.. treasureChestManagerProperties.AllTreasureChestProperties.Select(
            properties => new TreasureChest(gameState, properties, eventQuerier, iapStore))];

        // Needs the chests and the collect time loaded above. It fills the cache before the wait
        // below is decided on.
        UpdatePaidOpenableChests();
        UpdateOpenableWoodenChest();
        if (!CanOpenChest(TreasureChestType.Wooden))
        {
            StartWaitingForWoodenChest();
        }

        // Comes after the collect time is loaded, since GetNotifications computes from it.
        localNotificationManager.RegisterNotificationProvider(this);
        // Any balance change rechecks the paid chests, but listeners hear only of those whose
        // answer changed.
        gameState.BalanceChangedEvent += (_, _, _) => UpdatePaidOpenableChests();
        gameState.LevelUpEvent += OnLevelUp;
        videoAdsManager.AvailabilityChangedEvent += UpdateOpenableWoodenChest;
        // This event is static, so it would keep the manager alive and called until Release
        // removes the handler.
        AntiCheatDateTime.LastConfirmedTimestampUpdateEvent += OnTrustedTimeConfirmed;

        tutorialManager.TutorialFinishedEvent += tutorial =>
        {
            if (tutorial.TutorialType == TutorialType.Outro)
            {
                TryGiveFreeWoodenChest();
            }
        };

        // Chests that were earned but never collected are offered again at every start.
        ShowUnconsumedRewards();
    }

    public event Action<TreasureChestType>? ChestOpenableChangedEvent;

    public event Action? ChestOpenIntentEvent;

    public event Action<TreasureChestType>? ChestPurchasedWithKeysEvent;

    public event Action? OpenedWoodenChestEvent;

    /// <summary>
    /// The types whose opening depends on the balance. The wooden chest is left out because its
    /// rule is time and a ready video.
    /// </summary>
    public static IReadOnlyList<TreasureChestType> PaidChestTypes { get; } =
        [TreasureChestType.Silver, TreasureChestType.Gold, TreasureChestType.Platinum];

    public IReadOnlyList<TreasureChest> TreasureChests => _treasureChests;

    /// <summary>Earned and not yet collected, oldest first.</summary>
    public IReadOnlyList<TreasureChestRewards> UnconsumedRewards => _unconsumedRewards;

    public bool HasOpenableWoodenChest => CanOpenChest(TreasureChestType.Wooden);

    public bool HasOpenablePaidChest => PaidChestTypes.Any(CanOpenChest);

    /// <summary>
    /// Counts kinds, not chests: keys enough for five silver chests still add one, so the result
    /// lies between 0 and 4.
    /// </summary>
    public int OpenableChestCount => PaidChestTypes.Count(CanOpenChest) + (HasOpenableWoodenChest ? 1 : 0);

    /// <summary>
    /// With a period of 4 hours, a chest opened at 10:00 is due at 14:00. The period is counted
    /// from the corrected collect time, so the wait cannot exceed one period.
    /// </summary>
    public DateTime WoodenChestRefreshTime => LastWoodenChestCollectTime.AddHours(_woodenChestRefreshTimeHours);

    /// <summary>Negative once the wooden chest is due.</summary>
    public TimeSpan WoodenChestTimeRemaining => WoodenChestRefreshTime - AntiCheatDateTime.UtcNow;

    public bool WoodenChestTimeExpired => WoodenChestTimeRemaining <= TimeSpan.Zero;

    /// <summary>
    /// Answers from the cache, so a wooden chest whose time has just run out still reads as closed
    /// until UpdateOpenableWoodenChest has run.
    /// </summary>
    public bool CanOpenChest(TreasureChestType type) => _canOpenChest.GetValueOrDefault(type);

    /// <summary>
    /// The last opening, never later than now: a chest opened while the trusted clock ran ahead (a guess from a device set
    /// ahead, corrected later) starts its wait again from now rather than lasting until that moment comes.
    /// </summary>
    private DateTime LastWoodenChestCollectTime => PastMoments.NotLaterThanNow(ref _lastWoodenChestCollectTime);

    /// <summary>
    /// Null when the configuration holds no chest of this type, which callers have to handle.
    /// </summary>
    public TreasureChest? GetTreasureChest(TreasureChestType type) =>
        _treasureChests.Find(chest => chest.Properties.TreasureChestType == type);

    public string GetIAPGameProductNameFromChestType(TreasureChestType type) => GetTreasureChest(type)?.Properties.IAPGameProductName ?? "";

    public bool TryGetActiveChestSale(out EventBase? liveOpsEvent)
    {
        // Looks only at the first chest on sale, in configured order. The result is true only if
        // that chest's bundle names a sale event.
        liveOpsEvent = _treasureChests.Find(chest => chest.ShopProductBundle is { IsOnSale: true })?.ShopProductBundle!.SaleEvent;
        return liveOpsEvent is not null;
    }

    /// <summary>How many buildings of a rarity wait in chests that are not collected yet.</summary>
    public int GetPendingBuildingReward(BuildingRarity rarity) =>
        _unconsumedRewards.Sum(rewards => rewards.Reward.Buildings.Count(building => building.BuildingRarity == rarity));

    /// <summary>
    /// The intent event is raised before payment, so it also fires for a purchase that then fails.
    /// The chest is earned inside the spending callback, and only on success, so no contents are
    /// drawn without payment.
    /// </summary>
    public void BuyChestWithCurrency(TreasureChest treasureChest)
    {
        ChestOpenIntentEvent?.Invoke();
        var type = treasureChest.Properties.TreasureChestType;
        var reason = type switch
        {
            TreasureChestType.Silver => CurrenciesSpentReason.SilverTreasureChest,
            TreasureChestType.Gold => CurrenciesSpentReason.GoldTreasureChest,
            TreasureChestType.Platinum => CurrenciesSpentReason.PlatinumTreasureChest,
            _ => CurrenciesSpentReason.Unknown,
        };
        var cost = treasureChest.Properties.Cost;
        _gameState.SpendCurrencies(cost, reason, (success, _, _) =>
        {
            if (!success)
            {
                Log.Error("Trying to open a metallic chest while the player does not have enough keys.");
                return;
            }

            // Earned before the event below, so listeners already find the new chest in
            // UnconsumedRewards.
            EarnTreasureChest(treasureChest, isVIP: false, cost, watchedVideo: false);
            ChestPurchasedWithKeysEvent?.Invoke(type);
        });
    }

    /// <summary>Opens the wooden chest after a video. The caller checks that it can be opened.</summary>
    public void OpenWoodenChest()
    {
        ChestOpenIntentEvent?.Invoke();
        // The chest opens only from the success callback. A video that does not succeed leaves the
        // timer and the openable state as they were.
        _videoAdsManager.ShowAd(
            success =>
            {
                if (success)
                {
                    OpenWoodenChest(watchedVideo: true);
                }
            },
            VideoSource.OpenWoodenChest);
    }

    /// <summary>
    /// Does the actual opening and restarts the period. It checks neither the time nor the video,
    /// so the caller must have done so.
    /// </summary>
    public void OpenWoodenChest(bool watchedVideo)
    {
        // Must be set before the update and the wait below: both measure from it, and with the old
        // time the chest would still look due.
        _lastWoodenChestCollectTime = AntiCheatDateTime.UtcNow;
        if (GetTreasureChest(TreasureChestType.Wooden) is { } wooden)
        {
            EarnTreasureChest(wooden, isVIP: false, Currency.Invalid, watchedVideo);
        }

        UpdateOpenableWoodenChest();
        StartWaitingForWoodenChest();
        OpenedWoodenChestEvent?.Invoke();
    }

    /// <summary>Earns chests at no cost, one popup each.</summary>
    public void EarnTreasureChest(TreasureChestType type, int amount, bool isVIP)
    {
        if (GetTreasureChest(type) is not { } chest)
        {
            Log.Error($"There is no chest of type '{type}' to earn.");
            return;
        }

        // Each round draws its own contents, so three chests can differ. An amount of zero or less
        // earns nothing.
        for (var i = 0; i < amount; i++)
        {
            EarnTreasureChest(chest, isVIP, Currency.Invalid, watchedVideo: false);
        }
    }

    /// <summary>The one way by which every chest is earned: its contents are drawn now and kept until collected.</summary>
    public void EarnTreasureChest(TreasureChest treasureChest, bool isVIP, Currency cost, bool watchedVideo)
    {
        _ = watchedVideo;
        var properties = treasureChest.Properties;
        _gameStats.TreasureChestOpened(properties.TreasureChestType, cost);
        // The events running now decide the contents. A chest earned during an event keeps what
        // was drawn, even if it is collected after the event has ended.
        var rewards = _treasureChestGenerator.GenerateTreasureChest(
            properties, isVIP, _eventQuerier.HasActiveEvent<PresentsEvent>(), _eventQuerier.HasActiveEvent<WondersEvent>());
        // Stored before the popup is requested, so the chest is saved and can be offered again
        // even if its popup never opens.
        _unconsumedRewards.Add(rewards);
        ShowPopup(rewards);
    }

    /// <summary>
    /// Asks again for the popup of every chest not yet collected whose popup is neither open nor waiting: a scene that
    /// takes its popups with it when it goes forgets the requests made before the game's own scene was up.
    /// </summary>
    public void ShowUnconsumedRewards()
    {
        foreach (var rewards in _unconsumedRewards)
        {
            // Without this check, a call while a chest's popup is open or queued would request a
            // second popup for the same rewards.
            if (!_popupManager.IsPopupRequested<TreasureChestPopupRequest>(request => request.Rewards == rewards))
            {
                ShowPopup(rewards);
            }
        }
    }

    public void ShowPopup(TreasureChestRewards rewards) =>
        _popupManager.RequestInActiveSequence(new TreasureChestPopupRequest(rewards, skipToOverview: false));

    /// <summary>Gives a chest's rewards and forgets it. Only collecting in the chest popup calls this.</summary>
    public void ConsumeRewards(TreasureChestRewards rewards)
    {
        var reason = rewards.TreasureChestType switch
        {
            TreasureChestType.Wooden => CurrenciesEarnedReason.WoodenTreasureChest,
            TreasureChestType.Silver => CurrenciesEarnedReason.SilverTreasureChest,
            TreasureChestType.Gold => CurrenciesEarnedReason.GoldTreasureChest,
            TreasureChestType.Platinum => CurrenciesEarnedReason.PlatinumTreasureChest,
            _ => CurrenciesEarnedReason.Unknown,
        };
        // The XP multiplier is read at collecting, unlike the contents, which were fixed at
        // earning.
        rewards.Reward.Give(_gameState, _eventQuerier, _buildingWarehouseManager, _eventQuerier.GetXPMultiplier(), reason, earnSource: null);
        // From here on the chest is no longer saved or offered again. Calling ConsumeRewards twice
        // with the same rewards would give them twice, as nothing here checks that they are still
        // in the list.
        _unconsumedRewards.Remove(rewards);
    }

    public bool CanConsumeProduct(VorrStoreProduct product) =>
        product.Category is StoreProductCategory.Chest or StoreProductCategory.ChestOTO;

    /// <summary>
    /// Both chest categories lead to the same chest, matched by product name alone. On either error
    /// it returns false without invoking the callback.
    /// </summary>
    public bool ConsumeProduct(VorrStoreProduct product, ProductConsumedDelegate productConsumedCallback)
    {
        var chest = _treasureChests.Find(chest => chest.Properties.IAPGameProductName == product.GameProductName);
        if (chest is null)
        {
            Log.Error($"Can't consume product '{product.Title}' because game product name '{product.GameProductName}' can't be matched to a chest.");
            return false;
        }

        if (!CanConsumeProduct(product))
        {
            Log.Error($"Can't consume product '{product.Title}' because the product category is not handled as expected: {product.Category}");
            return false;
        }

        EarnTreasureChest(chest, isVIP: false, Currency.Invalid, watchedVideo: false);
        // Reported only after the rewards are in the unconsumed list, so a product counts as
        // consumed once its chest exists.
        productConsumedCallback(true);
        return true;
    }

    /// <summary>
    /// Announces the wooden chest for the moment it falls due, in whole seconds from now, so 90.7
    /// becomes 90. Once it is due the array is empty, and whether a video is ready plays no part.
    /// </summary>
    public INotificationData[]? GetNotifications() => WoodenChestTimeRemaining > TimeSpan.Zero
        ?
        [
            new NotificationData(
                NotificationId.TreasureChests, NotificationChannelId.FreeRewards, (int)WoodenChestTimeRemaining.TotalSeconds,
                Localization.Key("notification_wooden_chest")),
        ]
        : [];

    public StorageDictionary Serialize()
    {
        // Writes the corrected time through the property, so a collect time in the future is not
        // carried into the save.
        _storage.Set(LastWoodenChestCollectTimeKey, LastWoodenChestCollectTime);
        _storage.Set(UnconsumedRewardsKey, _unconsumedRewards);
        return _storage;
    }

    public void Release()
    {
        AntiCheatDateTime.LastConfirmedTimestampUpdateEvent -= OnTrustedTimeConfirmed;
        _treasureChests.ForEach(chest => chest.Release());
    }

    private void UpdatePaidOpenableChests()
    {
        foreach (var type in PaidChestTypes)
        {
            // A type missing from the configuration gives null, which compares as not openable.
            UpdateOpenableChest(type, GetTreasureChest(type)?.CanAfford == true, forceUpdate: false);
        }
    }

    /// <summary>
    /// Both the time and a ready video are needed. It is announced even when unchanged, because the
    /// due time can move while the answer stays false, for example when no video is ready, and a
    /// listener showing the countdown needs to know.
    /// </summary>
    private void UpdateOpenableWoodenChest() =>
        UpdateOpenableChest(TreasureChestType.Wooden, WoodenChestTimeExpired && _videoAdsManager.IsReady, forceUpdate: true);

    private void UpdateOpenableChest(TreasureChestType chestType, bool canOpen, bool forceUpdate)
    {
        var previous = CanOpenChest(chestType);
        // Stored before the event, so a listener that asks CanOpenChest gets the new answer.
        _canOpenChest[chestType] = canOpen;
        if (previous != canOpen || forceUpdate)
        {
            ChestOpenableChangedEvent?.Invoke(chestType);
        }
    }

    private void StartWaitingForWoodenChest()
    {
        // Keeps a single wait running. Otherwise each confirmed clock would add another, and an
        // older one would clear the field that belongs to the newer.
        if (_waitForWoodenChestRoutine is not null)
        {
            _routineRunner.StopRoutine(_waitForWoodenChestRoutine);
        }

        _waitForWoodenChestRoutine = WaitForWoodenChestRoutine();
        _routineRunner.StartRoutine(_waitForWoodenChestRoutine);
    }

    /// <summary>Waits again while the chest is not due yet, since the trusted clock may have been set back meanwhile.</summary>
    private IEnumerator WaitForWoodenChestRoutine()
    {
        var seconds = WoodenChestTimeRemaining.TotalSeconds;
        // Yields once even when no time is left, so the update at the end is not reached in the
        // routine's first step.
        yield return seconds > 0 ? new WaitForRealSeconds(seconds) : null;
        // Measured again after each wait: if the clock was set back ten minutes during the wait,
        // 600 seconds are left and are waited for too.
        while (WoodenChestTimeRemaining.TotalSeconds is var left and > 0)
        {
            yield return new WaitForRealSeconds(left);
        }

        // Cleared before the update, because a listener may open the chest and start a new wait,
        // which would otherwise try to stop this routine while it is finishing.
        _waitForWoodenChestRoutine = null;
        UpdateOpenableWoodenChest();
    }

    /// <summary>
    /// The wait counts the frames' time, which stands still while the computer sleeps, but the game's date moves on when the
    /// trusted clock is confirmed again: the wait is measured afresh, so that a chest whose period passed meanwhile is ready now.
    /// </summary>
    private void OnTrustedTimeConfirmed(TimestampSource source)
    {
        // A chest that is due but lacks a ready video also gets here; its new wait ends almost at
        // once and refreshes the state.
        if (!CanOpenChest(TreasureChestType.Wooden))
        {
            StartWaitingForWoodenChest();
        }
    }

    private void OnLevelUp(int oldLevel, int newLevel)
    {
        // Together with the tutorial handler in the constructor this covers both orders of events,
        // whichever of level and tutorial comes last. The method called checks both conditions
        // itself.
        if (newLevel == _woodenChestSkipRefreshTimeLevel)
        {
            TryGiveFreeWoodenChest();
        }
    }

    /// <summary>A new player's first wooden chest is ready once the initial tutorial is over and the skip level is reached.</summary>
    private void TryGiveFreeWoodenChest()
    {
        // One opened wooden chest ends this for good. Until then a repeated call only makes the
        // chest due again.
        if (_gameStats.NumberOfWoodenChestsOpened.Value != 0 || !_tutorialIntermediary.InitialTutorialFinished
            || _gameState.Level < _woodenChestSkipRefreshTimeLevel)
        {
            return;
        }

        // Moves the last opening back by one whole period, so the time left is zero, which counts
        // as expired. A wait still running is not stopped: it ends at its old time, finds nothing
        // left and refreshes once more.
        _lastWoodenChestCollectTime = AntiCheatDateTime.UtcNow.AddHours(-_woodenChestRefreshTimeHours);
        UpdateOpenableWoodenChest();
    }
}
