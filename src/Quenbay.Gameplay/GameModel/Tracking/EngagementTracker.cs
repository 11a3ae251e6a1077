using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>Reports the time the player spends in the game, every minute and on leaving it.</summary>
public sealed class EngagementTracker
{
    private const double EventWaitTimeSeconds = 60;

    private DateTime _lastEventSentTime = AntiCheatDateTime.UtcNow;

    public EngagementTracker(RoutineRunner routineRunner) => routineRunner.StartRoutine(EngagementRoutine());

    public void ApplicationPaused(bool paused)
    {
        if (paused)
        {
            SendEngagementEvent();
        }
        else
        {
            _lastEventSentTime = AntiCheatDateTime.UtcNow;
        }
    }

    public void ApplicationQuit()
    {
        // A minimised window can be closed, and the time it spent minimised is no engagement.
        if (!Application.IsPaused)
        {
            SendEngagementEvent();
        }
    }

    private IEnumerator EngagementRoutine()
    {
        var interval = new WaitForRealSeconds(EventWaitTimeSeconds);
        while (true)
        {
            SendEngagementEvent();
            yield return interval;
        }
    }

    private void SendEngagementEvent()
    {
        var now = AntiCheatDateTime.UtcNow;
        if (now > _lastEventSentTime)
        {
            Analytics.Engagement((long)(now - _lastEventSentTime).TotalMilliseconds);
        }

        _lastEventSentTime = now;
    }
}
