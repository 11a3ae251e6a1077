using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Timing;

/// <summary>A saved countdown on a timeline. It stores what is left, so the first tick after loading completes it on time.</summary>
public class DelayedAction : IDelayedAction, IStorable
{
    private const string DelayKey = "Delay";
    private const string TimeScaleKey = "TimeScale";
    private const string TimeGroupKey = "TimeGroup";
    private const string PausedRemainingTimeKey = "PausedRemainingTime";
    private const string CompletionTimeKey = "CompletionTime";

    /// <summary>Made on the first save: most countdowns end long before one, and the game makes thousands of them.</summary>
    private StorageDictionary? _storage;
    private readonly Action? _action;
    private double? _pausedRemainingTime;
    private TimedAction? _timedAction;

    // Made once: a countdown that is wound up again every round would otherwise make a new delegate each time.
    private Action? _onCompleted;

    public DelayedAction(TimeKeeper timeKeeper, double delayInSeconds, double timeScale, TimeGroup timeGroup, bool paused, Action? action)
    {
        _action = action;
        TimeKeeper = timeKeeper;
        TimeGroup = timeGroup;
        TimeScale = UsableTimeScale(timeScale);
        TotalTimeSeconds = delayInSeconds;
        if (paused)
        {
            _pausedRemainingTime = delayInSeconds;
        }
        else
        {
            CreateTimedAction(delayInSeconds);
        }
    }

    public DelayedAction(TimeKeeper timeKeeper, double delayInSeconds, TimeGroup timeGroup, Action? action)
        : this(timeKeeper, delayInSeconds, 1, timeGroup, false, action)
    {
    }

    public DelayedAction(TimeKeeper timeKeeper, DateTime endDate, TimeGroup timeGroup, Action? action)
        : this(timeKeeper, timeKeeper.GetSecondsUntil(endDate, timeGroup), timeGroup, action)
    {
    }

    public DelayedAction(StorageDictionary storage, TimeKeeper timeKeeper, Action? completeAction)
    {
        _storage = storage;
        _action = completeAction;
        TimeKeeper = timeKeeper;
        // A number that names no timeline, from a damaged save, would throw out of the game's loading at every start.
        TimeGroup = storage.GetEnum(TimeGroupKey, TimeGroup.GameTime) is var group && Enum.IsDefined(group) ? group : TimeGroup.GameTime;
        // A damaged scale would make the remaining time unschedulable, which stopped the game from loading, or endless.
        TimeScale = UsableTimeScale(storage.Get(TimeScaleKey, 1.0));
        TotalTimeSeconds = storage.Get(DelayKey, double.Epsilon);
        _pausedRemainingTime = storage.Get(PausedRemainingTimeKey, (double?)null);
        if (!IsPaused && storage.Get(CompletionTimeKey, (double?)null) is { } remaining)
        {
            CreateTimedAction(remaining);
        }
    }

    /// <summary>
    /// Restores a countdown that its owner keeps only while it runs or is paused. One saved as neither, which only a damaged save
    /// holds, would never end and keep its owner waiting for ever: it is none, as if it had not been saved.
    /// </summary>
    public static DelayedAction? RestoreUnfinished(StorageDictionary storage, TimeKeeper timeKeeper, Action? completeAction)
    {
        var restored = new DelayedAction(storage, timeKeeper, completeAction);
        return restored.IsRunning || restored.IsPaused ? restored : null;
    }

    public event CompletedEventHandler? CompletedEvent;

    public event CancelledEventHandler? CancelledEvent;

    public event TimeScaleChangedEventHandler? TimeScaleChangedEvent;

    public event DelayChangedEventHandler? DelayChangedEvent;

    public event PausedEventHandler? PausedEvent;

    public event ResumedEventHandler? ResumedEvent;

    public TimeKeeper TimeKeeper { get; }

    public TimeGroup TimeGroup { get; }

    public double TimeScale { get; private set; }

    public double TotalTimeSeconds { get; private set; }

    /// <summary>Seconds of its timeline left.</summary>
    public double RemainingUnscaledTimeSeconds =>
        _timedAction is { } running ? Math.Max(running.RemainingTime, 0) : (_pausedRemainingTime ?? 0) / TimeScale;

    public double RemainingTimeSeconds => RemainingUnscaledTimeSeconds * TimeScale;

    public double RemainingRealTimeSeconds => RemainingUnscaledTimeSeconds / TimeKeeper.GetTimeScale(TimeGroup);

    public double ElapsedTimeSeconds => TotalTimeSeconds - RemainingTimeSeconds;

    public bool HasRemainingTime => RemainingTimeSeconds > 0;

    public float CompletionPercentage => HasRemainingTime ? (float)Math.Clamp(1 - (RemainingTimeSeconds / TotalTimeSeconds), 0, 1) : 1f;

    public bool IsRunning => _timedAction.HasValue;

    public bool IsPaused => _pausedRemainingTime.HasValue;

    public double CalcProcessSeconds(double seconds) => seconds / TimeScale;

    public Wait WaitForProcessSeconds(double seconds)
    {
        var start = TimeKeeper.GetTime(TimeGroup);
        return new WaitUntil(() => TimeKeeper.GetTime(TimeGroup) > start + CalcProcessSeconds(seconds));
    }

    public void CompleteAction()
    {
        if (IsRunning || IsPaused)
        {
            RemoveTimedAction();
            OnCompleted();
        }
    }

    public void CancelAction()
    {
        if (IsPaused)
        {
            _pausedRemainingTime = null;
            return;
        }

        RemoveTimedAction();
        CancelledEvent?.Invoke(this);
    }

    public void Pause()
    {
        if (IsRunning)
        {
            _pausedRemainingTime = RemainingTimeSeconds;
            RemoveTimedAction();
            PausedEvent?.Invoke();
        }
    }

    public void Resume()
    {
        if (_pausedRemainingTime is { } remaining)
        {
            CreateTimedAction(remaining);
            _pausedRemainingTime = null;
            ResumedEvent?.Invoke();
        }
    }

    public void SetTimeScale(double scale)
    {
        if (scale <= 0)
        {
            Log.Error("Timescale must be greater than 0.");
            return;
        }

        var remaining = RemainingTimeSeconds;
        TimeScale = scale;
        if (IsRunning)
        {
            CreateTimedAction(remaining);
        }

        TimeScaleChangedEvent?.Invoke(scale);
    }

    /// <summary>Gives the countdown a new total. A paused one stays paused; an idle one starts again.</summary>
    public void RescheduleWithDelay(double delay, bool retainElapsedSeconds)
    {
        var remaining = retainElapsedSeconds ? Math.Max(delay - ElapsedTimeSeconds, 0) : delay;
        if (IsPaused)
        {
            _pausedRemainingTime = remaining;
        }
        else
        {
            CreateTimedAction(remaining);
        }

        TotalTimeSeconds = delay;
        DelayChangedEvent?.Invoke(delay);
    }

    public void RescheduleWithDelay(DateTime endDate, bool retainElapsedSeconds) =>
        RescheduleWithDelay(TimeKeeper.GetSecondsUntil(endDate, TimeGroup), retainElapsedSeconds);

    /// <summary>Halves what is left and keeps the total, so the progress jumps forward.</summary>
    public void HalveRemainingTimeSeconds()
    {
        if (IsRunning)
        {
            var remaining = RemainingTimeSeconds / 2;
            CreateTimedAction(remaining);
            DelayChangedEvent?.Invoke(remaining);
        }
    }

    public virtual StorageDictionary Serialize()
    {
        _storage ??= new StorageDictionary();
        _storage.Set(DelayKey, TotalTimeSeconds);
        _storage.Set(TimeScaleKey, TimeScale);
        _storage.SetEnum(TimeGroupKey, TimeGroup);
        _storage.SetOrRemove(PausedRemainingTimeKey, _pausedRemainingTime);
        _storage.SetOrRemove(CompletionTimeKey, IsRunning ? RemainingTimeSeconds : (double?)null);
        return _storage;
    }

    public override string ToString() =>
        $"[Delay={TotalTimeSeconds},TimeScale={TimeScale},TimeGroup={TimeGroup},Action={_action?.GetFullMethodName()}]";

    private static double UsableTimeScale(double timeScale)
    {
        if (timeScale > 0 && double.IsFinite(timeScale))
        {
            return timeScale;
        }

        Log.Error("Timescale must be greater than 0. Will use 1.");
        return 1;
    }

    private void CreateTimedAction(double processSeconds)
    {
        RemoveTimedAction();
        _timedAction = TimeKeeper.ScheduleAction(_onCompleted ??= OnCompleted, processSeconds / TimeScale, TimeGroup);
    }

    private void RemoveTimedAction()
    {
        _timedAction?.Cancel();
        _timedAction = null;
    }

    private void OnCompleted()
    {
        _pausedRemainingTime = null;
        _timedAction = null;
        _action?.Invoke();
        CompletedEvent?.Invoke(this);
    }
}
