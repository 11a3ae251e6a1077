using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>
/// Owns every city situation: it queues those that are ready, starts one at a time while the player is free, rests between
/// two, announces the next one by a local notification and saves all of it.
/// </summary>
public sealed class CitySituationsManager : INotificationProvider
{
    public const string QueueKey = "Queue";
    public const string CooldownTimeKey = "CooldownTime";
    public const string CitySituationsKey = "CitySituations";

    // The hour of the day at which a situation is announced when the player's habits say nothing else.
    private const int DefaultNotificationHour = 10;

    // A situation whose turn comes in a tick longer than this waits for the tick's end, a moment before it so that the same
    // tick still starts it.
    private const double LongestTickSeconds = 1;
    private const double EndOfTickSeconds = 0.001;

    private readonly StorageDictionary _storage;
    private readonly CitySituationsProperties _properties;
    private readonly TimeKeeper _timeKeeper;
    private readonly DailyFirstAppOpenTracker _dailyFirstAppOpenTracker;
    private readonly IslandsManager _islandsManager;
    private readonly GameState _gameState;
    private readonly TutorialIntermediary _tutorialIntermediary;
    private readonly PopupManager _popupManager;
    private readonly IReadOnlyList<BaseCitySituation> _citySituations;
    private readonly List<string> _citySituationsQueue;
    private DelayedAction? _cooldownProcess;
    private BaseCitySituation? _activeCitySituation;
    private bool _initialized;
    private bool _isStartDeferred;

    public CitySituationsManager(
        StorageDictionary storage, CitySituationsProperties properties, TimeKeeper timeKeeper,
        DailyFirstAppOpenTracker dailyFirstAppOpenTracker, IslandsManager islandsManager, GameState gameState,
        TutorialIntermediary tutorialIntermediary, PopupManager popupManager, LocalNotificationManager localNotificationManager)
    {
        (_storage, _properties, _timeKeeper, _dailyFirstAppOpenTracker) = (storage, properties, timeKeeper, dailyFirstAppOpenTracker);
        (_islandsManager, _gameState, _tutorialIntermediary, _popupManager) = (islandsManager, gameState, tutorialIntermediary, popupManager);
        _cooldownProcess = storage.TryGetStorageDict(CooldownTimeKey, out var pause) ? new DelayedAction(pause, timeKeeper, OnCooldownDone) : null;

        var saved = storage.GetStorageDict(CitySituationsKey);
        _citySituations = [.. properties.CitySituations.Select(situation => situation switch
        {
            FireOutbreakCitySituationProperties { Enabled: true } fire => new FireOutbreakCitySituation(
                saved.GetStorageDict(fire.Identifier), fire, timeKeeper, islandsManager, popupManager),
            _ => (BaseCitySituation?)null,
        }).OfType<BaseCitySituation>()];
        _citySituationsQueue = storage.GetList<string>(QueueKey).FindAll(identifier => Find(identifier) is not null);

        if (!TutorialRequirementMet)
        {
            tutorialIntermediary.NoNewTutorialStartedEvent += OnNoNewTutorialStarted;
        }

        if (!LevelRequirementMet)
        {
            gameState.LevelUpEvent += OnLevelUp;
        }

        islandsManager.IslandGroupChangedEvent += OnIslandGroupChanged;
        islandsManager.BuildingAddedEvent += OnBuildingAdded;
        popupManager.NoNewPopupOpenedEvent += OnNoNewPopupOpened;
        localNotificationManager.RegisterNotificationProvider(this);
    }

    public delegate void CitySituationChangedEventHandler();

    /// <summary>Raised when a situation starts and when the running one stops being active.</summary>
    public event CitySituationChangedEventHandler? CitySituationChangedEvent;

    public BaseCitySituation? ActiveCitySituation => _activeCitySituation;

    public IReadOnlyList<BaseCitySituation> CitySituations => _citySituations;

    /// <summary>Identifiers of the ready situations, in the order they became ready.</summary>
    public IReadOnlyList<string> Queue => _citySituationsQueue;

    public IDelayedAction? CooldownProcess => _cooldownProcess;

    public bool TutorialRequirementMet => _tutorialIntermediary is { InitialTutorialFinished: true, HasActiveTutorial: false };

    public bool LevelRequirementMet => _gameState.Level >= _properties.MinimumLevel;

    public bool IslandRequirementMet => _islandsManager.CurrentIslandGroup is not null;

    public bool PopupRequirementMet => !_popupManager.IsShowingOrWillShowPopup;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        foreach (var situation in _citySituations)
        {
            situation.Initialize();
            if (situation.IsActive)
            {
                _activeCitySituation = situation;
            }

            situation.StateChangedEvent += HandleCitySituationState;
            UpdateQueue(situation);
        }

        TryStartCitySituation();
    }

    public void Serialize()
    {
        _storage.Set(QueueKey, _citySituationsQueue);
        _storage.SetOrRemove(CooldownTimeKey, _cooldownProcess);
        var situations = new StorageDictionary();
        foreach (var situation in _citySituations)
        {
            situations.Set(situation.Identifier, situation.Serialize());
        }

        _storage.Set(CitySituationsKey, situations);
    }

    /// <summary>At most one notification: the next moment at which a situation can start.</summary>
    public INotificationData[]? GetNotifications()
    {
        if (NextAnnouncement() is not var (situation, timer))
        {
            return [];
        }

        var now = AntiCheatDateTime.Now;
        var end = now.AddSeconds(timer.RemainingRealTimeSeconds);
        var daily = NotificationUtils.GetNotificationTime(
            end.Date.AddHours(DefaultNotificationHour), _properties.NotificationProps, _dailyFirstAppOpenTracker);
        var time = end < daily ? daily
            : end > daily && end <= daily.AddSeconds(_properties.NotificationWindowInSeconds) ? end
            : daily.AddDays(1);
        return [new NotificationData(
            NotificationId.CitySituation, NotificationChannelId.Events, (int)(time - now).TotalSeconds, situation.NotificationLocalizationKey!)];
    }

    private BaseCitySituation? Find(string identifier) => _citySituations.FirstOrDefault(situation => situation.Identifier == identifier);

    // A queued situation waits for the pause; without a running pause it starts as soon as the player is free, unannounced.
    private (BaseCitySituation Situation, IDelayedAction Timer)? NextAnnouncement()
    {
        var queued = _citySituationsQueue.Select(Find).FirstOrDefault(situation => situation is not null && CanAnnounce(situation));
        if (queued is not null && _cooldownProcess is { HasRemainingTime: true } pause)
        {
            return (queued, pause);
        }

        var resting = _citySituations.Where(situation => situation.CooldownProcess is not null && CanAnnounce(situation))
            .MinBy(situation => situation.CooldownProcess!.RemainingTimeSeconds);
        return resting is { CooldownProcess: { HasRemainingTime: true } rest } ? (resting, rest) : null;
    }

    private bool CanAnnounce(BaseCitySituation situation) =>
        situation.NotificationLocalizationKey is not null && TutorialRequirementMet && LevelRequirementMet && situation.CanStart;

    private void TryStartCitySituation() => TryStartCitySituation(mayWait: true);

    private void TryStartCitySituation(bool mayWait)
    {
        if (!_initialized || !TutorialRequirementMet || !LevelRequirementMet || !IslandRequirementMet || !PopupRequirementMet
            || _activeCitySituation is not null || _citySituationsQueue is [] || _cooldownProcess is { HasRemainingTime: true })
        {
            return;
        }

        // Time that passes in one long tick, as when the game comes back after a night asleep, has nobody to fight a fire: one
        // started in its middle would burn out unseen before the tick reached the present, and the next one after its rest,
        // dozens in a week. The situation breaks out as the tick ends instead, once the player is back.
        if (mayWait && _timeKeeper.RemainingDeltaSeconds > LongestTickSeconds)
        {
            if (!_isStartDeferred)
            {
                _isStartDeferred = true;
                _timeKeeper.ScheduleAction(StartDeferred, _timeKeeper.RemainingDeltaSeconds - EndOfTickSeconds, TimeGroup.RealTime);
            }

            return;
        }

        foreach (var identifier in _citySituationsQueue)
        {
            if (Find(identifier) is { CanStart: true } situation)
            {
                _activeCitySituation = situation;
                situation.Start();
                CitySituationChangedEvent?.Invoke();
                return;
            }
        }
    }

    private void StartDeferred()
    {
        _isStartDeferred = false;
        TryStartCitySituation(mayWait: false);
    }

    private void UpdateQueue(BaseCitySituation situation)
    {
        var queued = _citySituationsQueue.Contains(situation.Identifier);
        if (situation.IsReady && !queued)
        {
            _citySituationsQueue.Add(situation.Identifier);
        }
        else if (!situation.IsReady && queued)
        {
            _citySituationsQueue.Remove(situation.Identifier);
        }
    }

    private void HandleCitySituationState(BaseCitySituation situation)
    {
        UpdateQueue(situation);
        if (situation == _activeCitySituation && !situation.IsActive)
        {
            _activeCitySituation = null;
            var minutes = _properties.CooldownBetweenCitySituationsInMinutes is { } range ? range.PickRandom() : 0;
            _cooldownProcess = new DelayedAction(_timeKeeper, minutes * 60, TimeGroup.GameTime, OnCooldownDone);
            CitySituationChangedEvent?.Invoke();
        }

        TryStartCitySituation();
    }

    private void OnCooldownDone()
    {
        _cooldownProcess = null;
        TryStartCitySituation();
    }

    private void OnLevelUp(int oldLevel, int newLevel)
    {
        if (LevelRequirementMet)
        {
            TryStartCitySituation();
            _gameState.LevelUpEvent -= OnLevelUp;
        }
    }

    private void OnNoNewTutorialStarted()
    {
        if (TutorialRequirementMet)
        {
            TryStartCitySituation();
        }
    }

    private void OnIslandGroupChanged(IslandGroup islandGroup)
    {
        if (IslandRequirementMet)
        {
            TryStartCitySituation();
        }
    }

    private void OnBuildingAdded(Building building, IslandId islandId) => TryStartCitySituation();

    private void OnNoNewPopupOpened()
    {
        if (PopupRequirementMet)
        {
            TryStartCitySituation();
        }
    }
}
