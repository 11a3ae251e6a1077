namespace Quenbay.Foundation.Timing;

public delegate void CompletedEventHandler(IDelayedAction delayedAction);

public delegate void CancelledEventHandler(IDelayedAction delayedAction);

public delegate void TimeScaleChangedEventHandler(double timeScale);

public delegate void DelayChangedEventHandler(double delay);

public delegate void PausedEventHandler();

public delegate void ResumedEventHandler();

/// <summary>A countdown that can be paused, rescaled, cancelled and finished early.</summary>
public interface IDelayedAction
{
    event CompletedEventHandler? CompletedEvent;

    event CancelledEventHandler? CancelledEvent;

    event TimeScaleChangedEventHandler? TimeScaleChangedEvent;

    event DelayChangedEventHandler? DelayChangedEvent;

    event PausedEventHandler? PausedEvent;

    event ResumedEventHandler? ResumedEvent;

    /// <summary>Process seconds for each second of its timeline.</summary>
    double TimeScale { get; }

    /// <summary>Seconds of trusted time left.</summary>
    double RemainingRealTimeSeconds { get; }

    /// <summary>Process seconds left.</summary>
    double RemainingTimeSeconds { get; }

    double TotalTimeSeconds { get; }

    /// <summary>Progress from 0 to 1.</summary>
    float CompletionPercentage { get; }

    bool HasRemainingTime { get; }

    bool IsPaused { get; }

    bool IsRunning { get; }

    Wait WaitForProcessSeconds(double seconds);

    double CalcProcessSeconds(double seconds);

    void Resume();

    void Pause();

    void RescheduleWithDelay(double delay, bool retainElapsedSeconds);

    void SetTimeScale(double scale);

    void CancelAction();

    void CompleteAction();
}
