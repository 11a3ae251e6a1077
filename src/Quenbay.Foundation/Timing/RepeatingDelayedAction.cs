using Quenbay.Foundation.Saving;

namespace Quenbay.Foundation.Timing;

/// <summary>One round of a periodic check. Made during a long catch-up, it lands after it, so the missed rounds are skipped.</summary>
public sealed class RepeatingDelayedAction : DelayedAction
{
    public RepeatingDelayedAction(TimeKeeper timeKeeper, double period, double timeScale, TimeGroup timeGroup, bool paused, Action? action)
        : base(timeKeeper, CalculateDelay(timeKeeper, period), timeScale, timeGroup, paused, action)
    {
    }

    public RepeatingDelayedAction(TimeKeeper timeKeeper, double period, TimeGroup timeGroup, Action? action)
        : this(timeKeeper, period, 1, timeGroup, false, action)
    {
    }

    public RepeatingDelayedAction(StorageDictionary storage, TimeKeeper timeKeeper, Action? action)
        : base(storage, timeKeeper, action)
    {
    }

    public static double CalculateDelay(TimeKeeper timeKeeper, double period) =>
        period * (Math.Floor(timeKeeper.RemainingDeltaSeconds / period) + 1);
}
