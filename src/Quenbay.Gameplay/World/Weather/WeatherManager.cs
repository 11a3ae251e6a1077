/*
 * Holds the index of an island's current weather state and a timer for how long it lasts, and
 * saves both. A view calls CanResumeState to learn whether the saved state can go on, and SetState
 * to start another one. When the timer runs out, StateExpiredEvent tells listeners that a new
 * state is due. The performance listener switches the whole weather on and off through
 * OnFeatureToggled.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Performance;

namespace Quenbay.Gameplay.World.Weather;

/// <summary>Remembers which weather an island has and for how long; its view picks the states.</summary>
public sealed class WeatherManager : IStorable
{
    private const string CurrentStateKey = "CurrentState";
    private const string WeatherProcessKey = "WeatherProcess";

    private readonly StorageDictionary _storage;
    private readonly TimeKeeper _timeKeeper;
    private DelayedAction? _weatherProcess;

    public WeatherManager(StorageDictionary storage, TimeKeeper timeKeeper, PerformanceListener performanceListener)
    {
        _storage = storage;
        _timeKeeper = timeKeeper;
        CurrentStateIndex = storage.Get(CurrentStateKey, 0);
        // A restored timer gets the same callback as one made by SetState, so a state continued
        // from a save expires in the same way.
        _weatherProcess = storage.GetModel(WeatherProcessKey, node => new DelayedAction(node, timeKeeper, OnWeatherProcessCompleted));
        IsEnabled = performanceListener.IsFeatureActive;
        performanceListener.FeatureToggledEvent += OnFeatureToggled;
    }

    public event Action<bool>? IsEnabledChangedEvent;

    public event Action<int>? StateChangedEvent;

    public event Action? StateExpiredEvent;

    public int CurrentStateIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public bool IsStateExpired => _weatherProcess is not { HasRemainingTime: true };

    /// <summary>
    /// Whether a view with that many states can show the saved one again; a state that it no longer has counts as expired.
    /// </summary>
    public bool CanResumeState(int stateCount) => !IsStateExpired && CurrentStateIndex >= 0 && CurrentStateIndex < stateCount;

    /// <summary>
    /// StateChangedEvent is raised before the timer is exchanged, so during that event
    /// IsStateExpired still speaks of the previous state. The old timer is cancelled because its
    /// completion would clear the field and report the new state as expired.
    /// </summary>
    public void SetState(int index, double durationSeconds)
    {
        CurrentStateIndex = index;
        StateChangedEvent?.Invoke(index);
        _weatherProcess?.CancelAction();
        _weatherProcess = new DelayedAction(_timeKeeper, durationSeconds, TimeGroup.GameTime, OnWeatherProcessCompleted);
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(CurrentStateKey, CurrentStateIndex);
        _storage.SetOrRemove(WeatherProcessKey, _weatherProcess);
        return _storage;
    }

    private void OnWeatherProcessCompleted()
    {
        // Cleared before the event, so that a handler may call SetState at once without its new
        // timer being overwritten here.
        _weatherProcess = null;
        StateExpiredEvent?.Invoke();
    }

    private void OnFeatureToggled(bool active)
    {
        // The index goes back to 0 on every toggle event, while listeners hear only of a real
        // change of IsEnabled.
        CurrentStateIndex = 0;
        if (IsEnabled != active)
        {
            IsEnabled = active;
            IsEnabledChangedEvent?.Invoke(active);
        }
    }
}
