/*
 * Runs the state machine of a city incident and keeps its rewards. The constructor restores the
 * state and its timer, Initialize settles what the save left open, and Start, called from outside,
 * moves the situation to Active. The duration timer or a subclass then calls Complete, which pays,
 * holds the situation in LastChance or starts the cooldown. Two waits, the saved cooldown and an
 * unsaved one for session time, lead back to Ready. Rewards form a queue of their own, shown one
 * popup at a time whatever the state is.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>
/// A timed incident in the city: it waits, is started by the manager, runs for its duration, pays a reward when the player wins
/// it, and rests before it may happen again. Earned rewards are kept until the player collects them.
/// </summary>
public abstract class BaseCitySituation : IStorable
{
    private const string StateKey = "State";
    private const string ActiveDurationTimeKey = "ActiveDurationTime";
    private const string CooldownTimeKey = "CooldownTime";
    private const string UnconsumedRewardKey = "UnconsumedReward";

    private readonly BaseCitySituationProperties _properties;
    private readonly TimeKeeper _timeKeeper;
    private readonly PopupManager _popupManager;
    private readonly CitySituationType _type;
    private readonly List<Reward> _unconsumedRewards;
    private State _state;
    private DelayedAction? _minimumSessionTimeProcess;
    private DelayedAction? _activeDurationProcess;
    private DelayedAction? _cooldownProcess;
    private ReceiveRewardPopupRequest? _rewardRequest;
    private bool _initialized;

    protected BaseCitySituation(
        StorageDictionary storage, BaseCitySituationProperties properties, TimeKeeper timeKeeper, PopupManager popupManager, CitySituationType type)
    {
        (_properties, _timeKeeper, _popupManager, _type) = (properties, timeKeeper, popupManager, type);
        _state = storage.GetEnum(StateKey, State.Inactive);
        if (_state == State.Cooldown)
        {
            _cooldownProcess = LoadTimer(storage, CooldownTimeKey, OnCooldownDone);
        }
        else if (_state == State.Active)
        {
            _activeDurationProcess = LoadTimer(storage, ActiveDurationTimeKey, OnActiveDurationDone);
        }

        // Without its timer, either state would have nothing to end it, so it falls back to
        // Inactive and Initialize starts a new wait. LastChance is left out because it has no
        // timer.
        if (_state is State.Cooldown or State.Active && _cooldownProcess is null && _activeDurationProcess is null)
        {
            _state = State.Inactive;
        }

        _unconsumedRewards = storage.GetModels(UnconsumedRewardKey, node => new Reward(node));
    }

    public delegate void StateChangedEventHandler(BaseCitySituation citySituation);

    public delegate void CompletedEventHandler(BaseCitySituation citySituation);

    public enum State
    {
        Inactive = 0,
        Ready = 1,
        Active = 2,
        LastChance = 3,
        Cooldown = 4,
    }

    public event StateChangedEventHandler? StateChangedEvent;

    /// <summary>Raised when the player has won the situation, before its fires are cleared.</summary>
    public event CompletedEventHandler? CompletedEvent;

    public string Identifier => _properties.Identifier;

    public ILocalizedString? NotificationLocalizationKey => _properties.NotificationLocalizationKey;

    public CitySituationType Type => _type;

    public State CurrentState => _state;

    public bool IsReady => _state == State.Ready;

    public bool IsActive => _state is State.Active or State.LastChance;

    public IDelayedAction? ActiveDurationProcess => _activeDurationProcess;

    public IDelayedAction? CooldownProcess => _cooldownProcess;

    /// <summary>Earned and not yet collected, oldest first.</summary>
    public IReadOnlyList<Reward> UnconsumedRewards => _unconsumedRewards;

    public abstract bool CanStart { get; }

    /// <summary>True when the player has won the situation.</summary>
    public abstract bool RequirementMet { get; }

    /// <summary>True while the player may still finish after the duration is over.</summary>
    public abstract bool HasLastChance { get; }

    /// <summary>Once a session, after every manager exists.</summary>
    public virtual void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        // Set before the call to Complete below, which would otherwise end in Inactive instead of
        // starting a cooldown.
        _initialized = true;

        // Saved while the situation popup was open; no popup is open now, so it ends, with its reward if it was won.
        if (_state == State.LastChance)
        {
            Complete();
        }

        if (!IsActive)
        {
            // Drawn anew each session, as this wait is never saved; a draw of 2 minutes gives a
            // timer of 120 seconds.
            var minutes = _properties.MinimumSessionTimeInMinutes is { } range ? range.PickRandom() : 0;
            if (minutes * 60 > 0)
            {
                // A situation saved as Ready has to wait again. One in Cooldown keeps its state,
                // and both timers run side by side.
                if (_state == State.Ready)
                {
                    _state = State.Inactive;
                }

                _minimumSessionTimeProcess = new DelayedAction(_timeKeeper, minutes * 60, TimeGroup.GameTime, OnMinimumSessionTimeDone);
            }
            else if (_state == State.Inactive)
            {
                StartCooldown();
            }
        }

        // Offers rewards that were saved before the player collected them.
        RequestRewardPopup();
    }

    /// <summary>Sets the situation going; the manager decides when.</summary>
    public void Start()
    {
        // Set before Activate, so that code run from there already sees IsActive as true. Neither
        // IsReady nor CanStart is checked here; that is up to the caller.
        _state = State.Active;
        Activate();
        StateChangedEvent?.Invoke(this);
    }

    public abstract void OpenCitySituationPopup();

    public virtual StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.SetEnum(StateKey, _state);
        storage.SetOrRemove(ActiveDurationTimeKey, _activeDurationProcess);
        storage.SetOrRemove(CooldownTimeKey, _cooldownProcess);
        storage.Set(UnconsumedRewardKey, _unconsumedRewards);
        return storage;
    }

    protected virtual void Activate() =>
        _activeDurationProcess = new DelayedAction(_timeKeeper, _properties.DurationInSeconds, TimeGroup.GameTime, OnActiveDurationDone);

    protected virtual void Deactivate()
    {
        // Cancelled so that a situation won early does not get its timer's call later, when
        // another run may be active.
        _activeDurationProcess?.CancelAction();
        _activeDurationProcess = null;
    }

    /// <summary>Ends the running situation: won, held open for a last chance, or lost.</summary>
    protected void Complete()
    {
        // Asked before Deactivate, because a subclass may judge the win by objects it clears
        // there. A win also goes before a last chance.
        if (RequirementMet)
        {
            _unconsumedRewards.Add(new Reward(_properties.CreateReward()));
            RequestRewardPopup();
            CompletedEvent?.Invoke(this);
        }
        else if (HasLastChance)
        {
            _state = State.LastChance;
            StateChangedEvent?.Invoke(this);
            // Returns without Deactivate, so the situation's objects stay in place; Complete has
            // to be called again to end it.
            return;
        }

        // A subclass constructor can get here before Initialize has run. Inactive then leaves it
        // to Initialize to choose between the session wait and a cooldown.
        if (_initialized)
        {
            StartCooldown();
        }
        else
        {
            _state = State.Inactive;
        }

        Deactivate();
        StateChangedEvent?.Invoke(this);
    }

    private DelayedAction? LoadTimer(StorageDictionary storage, string key, Action onDone) =>
        storage.TryGetStorageDict(key, out var timer) ? DelayedAction.RestoreUnfinished(timer, _timeKeeper, onDone) : null;

    private void StartCooldown()
    {
        _state = State.Cooldown;
        // The range is in minutes and the timer in seconds: a draw of 30 gives 1800.
        _cooldownProcess = new DelayedAction(_timeKeeper, _properties.CooldownInMinutes.PickRandom() * 60, TimeGroup.GameTime, OnCooldownDone);
    }

    private void OnActiveDurationDone()
    {
        if (IsActive)
        {
            // The timer has run out, so it is dropped: Deactivate has nothing to cancel, and a
            // save made during LastChance holds no finished timer.
            _activeDurationProcess = null;
            Complete();
        }
    }

    private void OnCooldownDone()
    {
        if (_state != State.Cooldown)
        {
            return;
        }

        _cooldownProcess = null;
        // The later of the two waits decides. With the cooldown over at minute 5 and the session
        // wait at 10, the state is Inactive at 5 and Ready at 10; with the cooldown over at 12, it
        // is Ready at 12.
        _state = _minimumSessionTimeProcess is not { HasRemainingTime: true } ? State.Ready : State.Inactive;
        StateChangedEvent?.Invoke(this);
    }

    private void OnMinimumSessionTimeDone()
    {
        // While a cooldown still runs, nothing changes here; OnCooldownDone finds this wait over
        // and sets Ready itself.
        if (_state != State.Inactive)
        {
            return;
        }

        _minimumSessionTimeProcess = null;
        _state = State.Ready;
        StateChangedEvent?.Invoke(this);
    }

    // One reward popup at a time: a second request for the same oldest reward would pay it twice.
    private void RequestRewardPopup()
    {
        // The manager is asked as well, so a request it no longer holds does not block the queue.
        if (_unconsumedRewards is [] || (_rewardRequest is { } pending && _popupManager.IsPopupRequested(pending)))
        {
            return;
        }

        var reward = _unconsumedRewards[0];
        // The reward stays in the list until this callback runs, so a save made while the popup is
        // open still contains it.
        _rewardRequest = new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.CitySituation, _ => OnRewardCollected(reward));
        _popupManager.RequestInActiveSequence(_rewardRequest);
    }

    private void OnRewardCollected(Reward reward)
    {
        _unconsumedRewards.Remove(reward);
        // Cleared before the next request, so that the popup just collected cannot hold it back.
        // With two rewards waiting, the second is requested as soon as the first is collected.
        _rewardRequest = null;
        RequestRewardPopup();
    }
}
