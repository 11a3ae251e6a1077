/*
 * Raises AdTriggeredEvent either straight from ApplicationPause, if the subclass allows it, or
 * through the routine runner.
 */
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Features.Ads.AppOpening;

public delegate void AdTriggeredEventHandler();

/// <summary>Says when the moment for an app-open ad has come.</summary>
public abstract class AppOpenTrigger(RoutineRunner routineRunner)
{
    public event AdTriggeredEventHandler? AdTriggeredEvent;

    protected abstract bool TriggerOnAppPause { get; }

    public void ApplicationPause(bool paused)
    {
        if (TriggerOnAppPause)
        {
            AdTriggeredEvent?.Invoke();
        }
    }

    public virtual void Release()
    {
    }

    /// <summary>
    /// The event is read when the runner calls back, so a handler removed in the meantime is not
    /// called.
    /// </summary>
    protected void TriggerAdOnMainThread() => routineRunner.Invoke(() => AdTriggeredEvent?.Invoke(), 0);
}
