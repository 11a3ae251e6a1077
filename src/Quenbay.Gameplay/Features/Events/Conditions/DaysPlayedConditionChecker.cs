using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Waits until the first session lies a number of whole days back.</summary>
public sealed class DaysPlayedConditionChecker(Action changed, int minimumDays, GameStats gameStats, TimeKeeper timeKeeper)
    : OneWayConditionChecker(changed)
{
    // A timer that fires a rounding error early must not come round again within the same tick, for ever.
    private const double ShortestWaitSeconds = 0.1;

    private DelayedAction? _timer;

    protected override bool Conditions => gameStats.TotalDaysSinceCleanGame >= minimumDays;

    protected override void StartWatching()
    {
        if (!Conditions)
        {
            var seconds = timeKeeper.GetSecondsUntilUnscaled(gameStats.FirstDateTimePlayed.AddDays(minimumDays));
            _timer = new DelayedAction(timeKeeper, Math.Max(seconds, ShortestWaitSeconds), TimeGroup.RealTime, OnTimerCompleted);
        }
    }

    protected override void StopWatching()
    {
        _timer?.CancelAction();
        _timer = null;
    }

    private void OnTimerCompleted()
    {
        _timer = null;
        StartWatching();
        Retest();
    }
}
