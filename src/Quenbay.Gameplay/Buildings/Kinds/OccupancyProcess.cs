using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>Lets people move in or out of a building, or take or leave its jobs, one at a time.</summary>
/// <param name="step">Moves at most one person and answers whether it did.</param>
internal sealed class OccupancyProcess(TimeKeeper timeKeeper, Func<bool> step)
{
    private const float ShortestDelay = 0.2f;
    private const float LongestDelay = 1f;
    private const double IdlePeriod = 1;

    private DelayedAction? _nextStep;

    /// <summary>The count after one step towards the city's balance; a building that is cut off from the roads empties.</summary>
    public static int NextCount(Building building, int count, int capacity, int cityHas, int cityAllows)
    {
        if (!building.IsActive || building.UpgradeState != UpgradeState.Idle)
        {
            return count;
        }

        bool cutOff = building.BuildingProperties.CheckForRoad && !building.HasRoad;
        return Math.Max(0, Math.Min(count + (cutOff ? -1 : Math.Sign(cityAllows - cityHas)), capacity));
    }

    public void Start() => _nextStep ??= new DelayedAction(timeKeeper, Rng.Range(ShortestDelay, LongestDelay), TimeGroup.GameTime, OnStep);

    public void Stop()
    {
        _nextStep?.CancelAction();
        _nextStep = null;
    }

    /// <summary>Every building with people steps about once a second, so the countdown that just ended is wound up again.</summary>
    private void OnStep()
    {
        var ended = _nextStep;
        _nextStep = null;

        // An idle round sleeps through the rest of a catch-up, whose cost so depends on who moves and not on the length of the absence.
        var delay = step() ? Rng.Range(ShortestDelay, LongestDelay) : RepeatingDelayedAction.CalculateDelay(timeKeeper, IdlePeriod);
        if (_nextStep is null && ended is not null)
        {
            ended.RescheduleWithDelay(delay, retainElapsedSeconds: false);
            _nextStep = ended;
        }
    }
}
