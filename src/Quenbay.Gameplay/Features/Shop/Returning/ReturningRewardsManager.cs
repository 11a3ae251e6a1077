/*
 * Ties the daily reward track to the player's level, the change of days, popups and reminders. The
 * constructor restores the track, makes it the active module and tries to unlock; below the unlock
 * level it waits for OnLevelUp instead. Once unlocked, a lapsed day goes through OnDayLapsed to
 * the active module, which moves its track on before the popup is tried. GetNotifications works
 * out the reminders from the end of the current day and the module's state.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>Rewards a player for coming back day after day, from a level on, and reminds them twice a day.</summary>
public sealed class ReturningRewardsManager : DailyManager, INotificationProvider
{
    private const string PopupLastOpenedTimeKey = "PopupLastOpenedTime";
    private const string DailyProgressManagerKey = "DailyProgressManager";

    private readonly GameState _gameState;
    private readonly ReturningRewardsProperties _properties;
    private readonly DailyFirstAppOpenTracker _dailyFirstAppOpenTracker;
    private ReturningRewardsModule _activeModule = null!;
    /// <summary>
    /// Not saved: it keeps the unlocking steps to one run per instance, so they run again at the
    /// next start.
    /// </summary>
    private bool _wasUnlocked;

    public ReturningRewardsManager(
        StorageDictionary storage, GameState gameState, LocalNotificationManager localNotificationManager, PopupManager popupManager,
        ReturningRewardsProperties properties, VideoAds3Manager videoAds3Manager, DailyFirstAppOpenTracker dailyFirstAppOpenTracker,
        RoutineRunner routineRunner, FeatureFlagProperties featureFlagProperties)
        : base(storage, routineRunner)
    {
        (_gameState, _properties, _dailyFirstAppOpenTracker) = (gameState, properties, dailyFirstAppOpenTracker);
        // Without a saved time the popup counts as last opened a day ago.
        PopupLastOpenedTime = storage.GetDateTime(PopupLastOpenedTimeKey, AntiCheatDateTime.UtcNow.AddDays(-1));
        DailyProgressManager = new DailyProgressManager(
            this, storage.GetStorageDict(DailyProgressManagerKey), gameState, popupManager, properties.DailyProgressProperties, videoAds3Manager,
            featureFlagProperties);
        DailyProgressManager.RewardCollectedEvent += OnRewardCollected;
        DailyProgressManager.PopupClosedEvent += OnPopupClosed;
        localNotificationManager.RegisterNotificationProvider(this);
        // Has to come before TryUnlock, which works on the active module.
        ActiveModule = DailyProgressManager;
        TryUnlock();
        if (!IsLevelUnLocked)
        {
            _gameState.LevelUpEvent += OnLevelUp;
        }
    }

    public event Action? RewardCollectedEvent;

    public event Action? NewDayEvent;

    public event Action? LockedStateChangedEvent;

    public event Action? PopupClosedEvent;

    public DailyProgressManager DailyProgressManager { get; }

    public ReturningRewardsModule ActiveModule
    {
        get => _activeModule;
        set
        {
            _activeModule = value;
            // Making another module active switches the daily track off.
            DailyProgressManager.SetIsEnabled(value == DailyProgressManager);
        }
    }

    public int UnlockLevel => _properties.UnlockLevel;

    public bool IsLevelUnLocked => _gameState.Level >= UnlockLevel;

    public bool IsUnlocked => IsLevelUnLocked;

    public bool HasPendingReward => _activeModule.HasPendingReward;

    public bool CanShowPopup => _activeModule.CanOpenPopup;

    public DateTime PopupLastOpenedTime { get; private set; }

    public INotificationData[]? GetNotifications()
    {
        // No reminder points to a track that is switched off or has no reward left to give.
        if (!IsLevelUnLocked || EndTimestampUTC is not { } end || !_activeModule.IsActive || !_activeModule.HasStarted)
        {
            return [];
        }

        // Brought to the system clock, so that it can be compared with the time read from that
        // clock below.
        var dayEnd = AntiCheatDateTime.ConvertToSystemDateTime(end, DateTimeKind.Utc);
        var now = SystemClock.UtcNow;
        var (first, second) = GetReminderTimes(dayEnd, now);
        var (key1, key2) = _activeModule.GetNotificationsKeys();
        // Reminders that are still not ahead of now after the shift to tomorrow are dropped, so
        // the delay is not negative and the result can hold fewer than two.
        return [.. new[] { (first, key1), (second, key2) }
            .Where(reminder => reminder.Item1 > now)
            .Select(reminder => (INotificationData)new NotificationData(
                NotificationId.DailyRewards, NotificationChannelId.FreeRewards, (int)(reminder.Item1 - now).TotalSeconds,
                Localization.Key(reminder.Item2)))];
    }

    public override void Serialize()
    {
        base.Serialize();
        Storage.Set(PopupLastOpenedTimeKey, PopupLastOpenedTime);
        // The module writes into the nested dictionary it was given in the constructor, so nothing
        // is set here.
        DailyProgressManager.Serialize();
    }

    protected override void OnDayLapsed(TimeSpan timeSinceEnd)
    {
        // Days that pass below the unlock level do not move the track.
        if (!IsLevelUnLocked)
        {
            return;
        }

        _activeModule.LapseDay(timeSinceEnd);
        TryOpenPopup();
        // Raised last, so listeners see the new day already counted and the popup already tried.
        NewDayEvent?.Invoke();
    }

    private (DateTime First, DateTime Second) GetReminderTimes(DateTime dayEnd, DateTime now)
    {
        var mode = _properties.NotificationMode;
        if (mode is not (DailyRewardsNotificationMode.Default or DailyRewardsNotificationMode.Mean or DailyRewardsNotificationMode.Median))
        {
            Log.Error($"Invalid {nameof(DailyRewardsNotificationMode)}: '{mode}'. Falling back to {DailyRewardsNotificationMode.Default}");
            mode = DailyRewardsNotificationMode.Default;
        }

        if (mode == DailyRewardsNotificationMode.Default)
        {
            // With a day ending at midnight and now at 14:00, the 12:00 reminder moves to tomorrow
            // while the 18:00 one stays today, so the first can come after the second.
            return (Adjust(dayEnd.AddHours(-12), now), Adjust(dayEnd.AddHours(-6), now));
        }

        var usualFirstOpen = mode == DailyRewardsNotificationMode.Mean
            ? _dailyFirstAppOpenTracker.GetMeanDailyFirstAppOpenUTC()
            : _dailyFirstAppOpenTracker.GetMedianDailyFirstAppOpenUTC();
        // A usual first opening at 08:00 with 1800 seconds of lead gives 07:30, or the same time
        // tomorrow if that has passed.
        var beforeUsual = Adjust(AntiCheatDateTime.ConvertToSystemDateTime(usualFirstOpen, DateTimeKind.Utc).AddSeconds(-_properties.NotificationPreSeconds), now);
        var evening = Adjust(dayEnd.AddHours(-6), now);
        // Sorted after the shift to tomorrow, so the first message key goes with the earlier
        // reminder.
        return beforeUsual.Ticks <= evening.Ticks ? (beforeUsual, evening) : (evening, beforeUsual);
    }

    // A reminder that has passed, or any reminder once today's reward is collected, goes out at the same time tomorrow.
    private DateTime Adjust(DateTime time, DateTime now) => _activeModule.HasCollected || time <= now ? time.AddDays(1) : time;

    private bool TryUnlock()
    {
        if (!IsLevelUnLocked || _wasUnlocked)
        {
            return false;
        }

        _wasUnlocked = true;
        // The module is enabled before the day is checked, since it ignores a lapse while
        // inactive. The routine then watches for later days.
        _activeModule.SetIsEnabled(true);
        TryLapseDay();
        StartLapseDayRoutine();
        // Covers a start on which no day lapsed but a reward is still waiting to be collected.
        if (_activeModule.HasPendingReward)
        {
            TryOpenPopup();
        }

        return true;
    }

    private void OnLevelUp(int oldLevel, int newLevel)
    {
        // With an unlock level of 10, going from 9 to 10 or from 8 to 11 unlocks, while 10 to 11
        // is ignored.
        if (!IsLevelUnLocked || oldLevel >= UnlockLevel)
        {
            return;
        }

        _gameState.LevelUpEvent -= OnLevelUp;
        if (TryUnlock())
        {
            // Raised for an unlock during play; one in the constructor passes without it.
            LockedStateChangedEvent?.Invoke();
        }
    }

    private void TryOpenPopup()
    {
        if (_activeModule.TryOpenPopup())
        {
            // Moves on when the module did open its popup, not on a refused try.
            PopupLastOpenedTime = AntiCheatDateTime.UtcNow;
        }
    }

    private void OnRewardCollected() => RewardCollectedEvent?.Invoke();

    private void OnPopupClosed() => PopupClosedEvent?.Invoke();
}
