using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications.ComeBack;

/// <summary>Reminds a player who stays away, and pays the rewards that the reminders promised.</summary>
public sealed class ComeBackNotificationsManager : INotificationProvider
{
    private const string ScheduledRewardsKey = "ScheduledRewards";
    private const string PendingRewardKey = "PendingReward";
    private const string LastGrantedRewardDaysKey = "LastGrantedRewardDays";
    private const double DefaultScheduleTime = 12;
    private const int RepeatTextCount = 7;

    private static readonly int[] RepeatDays = [7, 15, 30, 60, 120, 240];

    private readonly StorageDictionary _storage;
    private readonly ComeBackNotificationProperties _properties;
    private readonly FeatureFlagProperties _featureFlags;
    private readonly GameStats _gameStats;
    private readonly PopupManager _popupManager;
    private readonly DailyFirstAppOpenTracker _firstAppOpenTracker;
    private readonly List<ScheduledComeBackReward> _scheduledRewards;
    private Reward _pendingReward;
    private int _lastGrantedRewardDays;
    private ReceiveRewardPopupRequest? _rewardPopupRequest;

    public ComeBackNotificationsManager(
        LocalNotificationManager notificationManager,
        StorageDictionary storage,
        ComeBackNotificationProperties properties,
        BuildingPropertiesList buildings,
        FeatureFlagProperties featureFlags,
        GameStats gameStats,
        PopupManager popupManager,
        DailyFirstAppOpenTracker firstAppOpenTracker)
    {
        _storage = storage;
        _properties = properties;
        _featureFlags = featureFlags;
        _gameStats = gameStats;
        _popupManager = popupManager;
        _firstAppOpenTracker = firstAppOpenTracker;
        _scheduledRewards = storage.GetModels(ScheduledRewardsKey, node => ScheduledComeBackReward.FromStorage(node, buildings))
            .ConvertAll(promise => promise.Days == ScheduledComeBackReward.UnknownDays ? promise with { Days = GuessRewardDays(promise) } : promise);
        _pendingReward = storage.GetModel(PendingRewardKey, node => new Reward(node, buildings), () => new Reward());
        _lastGrantedRewardDays = storage.Get(LastGrantedRewardDaysKey, ScheduledComeBackReward.UnknownDays);
        notificationManager.RegisterNotificationProvider(this);
        GiveEarnedRewards();
    }

    public bool AreRewardNotificationsActive => _featureFlags.ComeBackRewardNotificationsEnabled && _properties.HasRewards;

    public bool HasRewardNotificationsLeftToShow =>
        _properties.HasRewards && DaysSinceFirstSession < LastRewardDays && _lastGrantedRewardDays < LastRewardDays;

    private int LastRewardDays => _properties.RewardProperties[^1].Days;

    private int DaysSinceFirstSession => (int)(SystemClock.UtcNow - _gameStats.FirstDateTimePlayed).TotalDays;

    public INotificationData[] GetNotifications()
    {
        // Promises that have not come due are made anew; due ones stay until they are granted.
        _scheduledRewards.RemoveAll(promise => promise.Date > SystemClock.UtcNow);
        var baseTime = GetFirstAppOpenDateTime();
        return AreRewardNotificationsActive && HasRewardNotificationsLeftToShow
            ? PromiseRewards(baseTime)
            : CreateRepeatNotifications(baseTime);
    }

    public void GiveEarnedRewards()
    {
        foreach (var promise in _scheduledRewards.FindAll(promise => promise.Date < SystemClock.UtcNow))
        {
            _pendingReward += promise.Reward;
            _lastGrantedRewardDays = Math.Max(_lastGrantedRewardDays, promise.Days);
            _scheduledRewards.Remove(promise);
        }

        if (!_pendingReward.IsEmpty && _rewardPopupRequest is null)
        {
            _rewardPopupRequest =
                new ReceiveRewardPopupRequest(_pendingReward, CurrenciesEarnedReason.ComeBackNotification, OnRewardCollected);
            _popupManager.RequestSinglePopup(_rewardPopupRequest);
        }
    }

    public void ApplicationPaused(bool paused)
    {
        if (!paused)
        {
            GiveEarnedRewards();
        }
    }

    public void Serialize()
    {
        _storage.Set(ScheduledRewardsKey, _scheduledRewards);
        _storage.Set(PendingRewardKey, _pendingReward);
        _storage.Set(LastGrantedRewardDaysKey, _lastGrantedRewardDays);
    }

    private static NotificationData CreateNotification(DateTime date, ILocalizedString text) =>
        new(NotificationId.ComeBack, NotificationChannelId.General, (int)(date - SystemClock.UtcNow).TotalSeconds, text);

    private static INotificationData[] CreateRepeatNotifications(DateTime baseTime)
    {
        var texts = Enumerable.Range(1, RepeatTextCount).Select(number => Localization.Key($"come_back_notification{number}")).ToList();
        texts.ShuffleNonAlloc();
        return [.. RepeatDays.Zip(texts, (days, text) => CreateNotification(baseTime.AddDays(days), text))];
    }

    private INotificationData[] PromiseRewards(DateTime baseTime)
    {
        var text = Localization.Format(Localization.Key("come_back_reward_notification"), Localization.Literal(VorrGameConstants.GameTitle));
        var today = DaysSinceFirstSession;

        // The base time of day may lie before the hour of the first session, so a promise can come due while the
        // day count has not moved on yet: a reward day that was paid is never promised again.
        var promises = _properties.RewardProperties
            .Where(entry => entry.IsEnabled && entry.Days > today && entry.Days > _lastGrantedRewardDays)
            .Select(entry => new ScheduledComeBackReward(baseTime.AddDays(entry.Days - today), entry.Reward, entry.Days))
            .ToList();
        _scheduledRewards.AddRange(promises);
        return [.. promises.Select(promise => CreateNotification(promise.Date, text))];
    }

    private static bool IsSameReward(Reward left, Reward right) =>
        left.Currencies == right.Currencies
        && left.Buildings.Select(building => building.BaseKey).SequenceEqual(right.Buildings.Select(building => building.BaseKey));

    /// <summary>
    /// The reward day of a promise saved before promises carried theirs: the one that promises the same reward, nearest to the
    /// promise's date. That date lies between one day before and two days after its day's turn, by the time of day it was made at.
    /// </summary>
    private int GuessRewardDays(ScheduledComeBackReward promise)
    {
        var daysAfterFirstSession = (promise.Date - _gameStats.FirstDateTimePlayed).TotalDays - 0.5;
        return _properties.RewardProperties
            .Where(entry => entry.IsEnabled && IsSameReward(entry.Reward, promise.Reward))
            .Select(entry => entry.Days)
            .DefaultIfEmpty(ScheduledComeBackReward.UnknownDays)
            .MinBy(days => Math.Abs(days - daysAfterFirstSession));
    }

    private DateTime GetFirstAppOpenDateTime() => _properties.NotificationMode switch
    {
        DailyRewardsNotificationMode.Mean =>
            AntiCheatDateTime.ConvertToSystemDateTime(_firstAppOpenTracker.GetMeanDailyFirstAppOpenUTC(), DateTimeKind.Utc),
        DailyRewardsNotificationMode.Median =>
            AntiCheatDateTime.ConvertToSystemDateTime(_firstAppOpenTracker.GetMedianDailyFirstAppOpenUTC(), DateTimeKind.Utc),
        // Noon of the trusted day, on the device's clock like the promises and the notification delays.
        _ => SystemClock.UtcNow + (AntiCheatDateTime.Today.AddHours(DefaultScheduleTime) - AntiCheatDateTime.Now),
    };

    // One copy of each collected building leaves what is owed: a building that a promise due while the popup was open gives
    // again is still to come.
    private void OnRewardCollected(Reward reward)
    {
        var owedBuildings = _pendingReward.Buildings.ToList();
        foreach (var building in reward.Buildings)
        {
            owedBuildings.Remove(building);
        }

        _pendingReward = new Reward(_pendingReward.Currencies - reward.Currencies, owedBuildings);
        _rewardPopupRequest = null;
    }
}
