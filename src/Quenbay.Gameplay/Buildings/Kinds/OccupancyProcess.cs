using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>
/// The people of a home, or the workers of a business: how many there are and how many places there are, each change
/// counted in the city's totals, and the process that lets them move in or out one at a time.
/// </summary>
internal sealed class OccupancyProcess(Building building, TimeKeeper timeKeeper, Occupants occupants, Func<IslandState?> city, int count, int capacity)
{
    private const float ShortestDelay = 0.2f;
    private const float LongestDelay = 1f;
    private const double IdlePeriod = 1;

    private DelayedAction? _nextStep;

    /// <summary>Raised with the new count and the signed change.</summary>
    public event Action<int, int>? CountChangedEvent;

    /// <summary>Raised when the number of places changes, which moves nobody in or out by itself.</summary>
    public event Action? CapacityChangedEvent;

    public int Count { get; private set; } = count;

    public int Capacity { get; private set; } = capacity;

    /// <summary>The count after one step towards the city's balance; a building that is cut off from the roads empties.</summary>
    private static int NextCount(Building building, int count, int capacity, int cityHas, int cityAllows)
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

    /// <summary>Stops, and sends everyone away with their places.</summary>
    public void Close()
    {
        Stop();
        SetCount(0);
        SetCapacity(0);
    }

    /// <summary>Sets the number of places, and sends away whoever no longer has one.</summary>
    public void Resize(int places)
    {
        SetCapacity(places);
        SetCount(Math.Min(Count, Capacity));
    }

    /// <summary>Takes in the places and the occupants of a building merged into this one.</summary>
    public void Merge(CityTotals other)
    {
        bool residents = occupants == Occupants.Residents;
        SetCapacity(Capacity + (residents ? other.Housing : other.Jobs));
        SetCount(Count + (residents ? other.Population : other.Employees));
    }

    private bool Step() => city() is { } state && SetCount(occupants == Occupants.Residents
        ? NextCount(building, Count, Capacity, state.AvailablePopulation, state.AvailableHappiness)
        : NextCount(building, Count, Capacity, state.AvailableEmployees, state.AvailablePopulation));

    private bool SetCount(int newCount)
    {
        int change = newCount - Count;
        if (change == 0)
        {
            return false;
        }

        Count = newCount;
        if (occupants == Occupants.Residents)
        {
            city()?.AddPopulation(change);
        }
        else
        {
            city()?.AddEmployees(change);
        }

        CountChangedEvent?.Invoke(newCount, change);
        return true;
    }

    private void SetCapacity(int places)
    {
        int change = places - Capacity;
        if (change == 0)
        {
            return;
        }

        Capacity = places;
        if (occupants == Occupants.Residents)
        {
            city()?.AddHousing(change);
        }
        else
        {
            city()?.AddJobs(change);
        }

        CapacityChangedEvent?.Invoke();
    }

    /// <summary>Every building with people steps about once a second, so the countdown that just ended is wound up again.</summary>
    private void OnStep()
    {
        var ended = _nextStep;
        _nextStep = null;

        // An idle round sleeps through the rest of a catch-up, whose cost so depends on who moves and not on the length of the absence.
        var delay = Step() ? Rng.Range(ShortestDelay, LongestDelay) : RepeatingDelayedAction.CalculateDelay(timeKeeper, IdlePeriod);
        if (_nextStep is null && ended is not null)
        {
            ended.RescheduleWithDelay(delay, retainElapsedSeconds: false);
            _nextStep = ended;
        }
    }
}
