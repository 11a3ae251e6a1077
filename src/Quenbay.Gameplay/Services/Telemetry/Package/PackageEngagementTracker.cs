/*
 * Measures elapsed time on the AntiCheatDateTime clock and logs it in milliseconds through
 * SpecialEventLogger. StartEngagementRoutine starts an endless loop on the routine runner, and
 * each pass calls SendEngagementEvent, as quitting the game does. That method reports the span
 * since the shared _lastEventSentTime and then moves the mark to now, so no span is counted twice.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>Reports the time spent in the game in slices of at most a minute.</summary>
public sealed class PackageEngagementTracker
{
    private const float IntervalSeconds = 60;

    private readonly ServiceRoutineRunner _routineRunner;
    private readonly SpecialEventLogger _logger;
    private DateTime _lastEventSentTime = AntiCheatDateTime.UtcNow;
    private IEnumerator? _routine;

    public PackageEngagementTracker(ServiceRoutineRunner routineRunner, SpecialEventLogger logger)
    {
        _routineRunner = routineRunner;
        _logger = logger;
        Application.Quitting += SendEngagementEvent;
        Application.FocusChanged += OnFocusChanged;
    }

    public void StartEngagementRoutine()
    {
        if (_routine is null)
        {
            _routine = EngagementRoutine();
            _routineRunner.StartRoutine(_routine);
        }
    }

    public void Release()
    {
        Application.Quitting -= SendEngagementEvent;
        Application.FocusChanged -= OnFocusChanged;
    }

    private IEnumerator EngagementRoutine()
    {
        while (true)
        {
            SendEngagementEvent();
            yield return new WaitForRealSeconds(IntervalSeconds);
        }
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            SendEngagementEvent();
        }
        else
        {
            _lastEventSentTime = AntiCheatDateTime.UtcNow;
        }
    }

    private void SendEngagementEvent()
    {
        var now = AntiCheatDateTime.UtcNow;
        var elapsed = (now - _lastEventSentTime).TotalMilliseconds;
        // A clock that stood still or stepped back sends nothing, yet the mark below still moves.
        if (elapsed > 0)
        {
            // 75 s since the mark go out as 60 * 1000 = 60000 ms; the other 15000 are dropped
            // because the mark still moves to now.
            _logger.SendEngagement((long)Math.Min(elapsed, IntervalSeconds * 1000));
        }

        _lastEventSentTime = now;
    }
}
