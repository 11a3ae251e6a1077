using System.Collections;
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.UI.Timers;

/// <summary>Shows a remaining time and refreshes it every second until it runs out.</summary>
public abstract class TimerView : ActivatableBehaviour
{
    private Routine? _timerRoutine;

    public bool HasTimeRemaining => TimeLeftSeconds > 0;

    protected override bool CanShow => HasTimeRemaining;

    protected abstract float TimeLeftSeconds { get; }

    public void StartTimer()
    {
        // A timer that ran out still counts as shown; it has to start afresh for its new time.
        Hide();
        Show();
        UpdateTime(TimeLeftSeconds);
    }

    public void StopTimer() => Hide();

    protected abstract void UpdateTime(float seconds);

    protected override void ShowInternal()
    {
        StopRoutine(_timerRoutine);
        _timerRoutine = StartRoutine(Tick());
    }

    protected override void HideInternal() => StopRoutine(_timerRoutine);

    private IEnumerator Tick()
    {
        while (HasTimeRemaining)
        {
            UpdateTime(TimeLeftSeconds);
            yield return new WaitForSeconds(1);
        }

        UpdateTime(0);
    }
}
