namespace Quenbay.Foundation.Timing;

/// <summary>A countdown that can be paused, rescaled, cancelled and finished early.</summary>
public interface IDelayedAction
{
    event Action<IDelayedAction>? CompletedEvent;

    event Action<IDelayedAction>? CancelledEvent;

    event Action<double>? TimeScaleChangedEvent;

    event Action<double>? DelayChangedEvent;

    event Action? PausedEvent;

    event Action? ResumedEvent;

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
