/*
 * Ties a home's lifecycle to an OccupancyProcess, which holds the number of people and places and
 * reports each change to the city's totals. Opening sizes the housing for the level and boost and
 * starts the moving in and out; closing empties the home and takes its places from the city.
 * Upgrades and boost changes resize the housing while the process goes on. People and places are
 * saved, and the constructor hands them back to the process as its starting values.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>A home: people move in while the city has more happiness than people, and out while it has less.</summary>
public sealed class ResidentialBuilding : Building, ICurrencyConversionBuilding, ICitySituationBuilding
{
    private const string PeopleKey = "people";
    private const string MaxPeopleKey = "maxPeople";

    private readonly OccupancyProcess _people;

    public ResidentialBuilding(
        StorageDictionary storage, ResidentialBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
        BuildingObtainSource obtainSource)
        : base(storage, properties, dependencies, index, obtainSource)
    {
        ResidentialProperties = properties;
        // Starting values are not reported to the city as a change; only later differences from
        // them are.
        int people = storage.Get(PeopleKey, 0);
        int maxPeople = storage.Get(MaxPeopleKey, 0);
        CurrencyConversion = CurrencyConversion.ForBuilding(storage, dependencies);
        // The island is passed as a function because it is looked up at each change, and the home
        // may have none yet or move to another.
        _people = new OccupancyProcess(this, dependencies.TimeKeeper, Occupants.Residents, () => IslandState, people, maxPeople);
    }

    /// <summary>Raised with the new count and the signed change.</summary>
    public event Action<int, int>? CitizenCountChangedEvent
    {
        add => _people.CountChangedEvent += value;
        remove => _people.CountChangedEvent -= value;
    }

    /// <summary>Raised when the home gains or loses places, as it does when it opens, closes or is upgraded.</summary>
    public event Action? MaxPeopleChangedEvent
    {
        add => _people.CapacityChangedEvent += value;
        remove => _people.CapacityChangedEvent -= value;
    }

    public ResidentialBuildingProperties ResidentialProperties { get; }

    public int People => _people.Count;

    public int MaxPeople => _people.Capacity;

    /// <summary>
    /// The plain number for the level; UpdateHousing applies the boost on top, so MaxPeople can
    /// differ from it.
    /// </summary>
    public int UnboostedMaxPeople => AtLevel(ResidentialProperties.PeoplePerLevel);

    public int ExtraPeopleNextLevel => ExtraAtNextLevel(ResidentialProperties.PeoplePerLevel);

    public CurrencyConversion CurrencyConversion { get; }

    public CurrencyConversionType CurrencyConversionType => CurrencyConversionType.Residential;

    /// <summary>
    /// This is what another home reads in OnStartMerge when this one is merged into it.
    /// </summary>
    public override CityTotals Totals => new(Population: People, Housing: MaxPeople);

    public override bool IsMergeableType => true;

    public override void EnterBuildingState()
    {
        base.EnterBuildingState();
        // A home in any other state stays shut here and opens later through the construction or
        // demolition hooks.
        if (State == BuildingState.Normal)
        {
            Open();
        }
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(PeopleKey, People);
        storage.Set(MaxPeopleKey, MaxPeople);
        storage.Set(CurrencyConversion.StorageKey, CurrencyConversion);
        return storage;
    }

    protected override void OnConstructionFinished() => Open();

    protected override void OnUpgradeFinished() => UpdateHousing();

    protected override void OnBoostedPercentageChanged() => UpdateHousing();

    protected override void OnDemolishStarted() => Close();

    /// <summary>
    /// Closing sent everyone away, so the home gets its places back at once but fills again from
    /// zero, one person at a time.
    /// </summary>
    protected override void OnDemolishCancelled() => Open();

    protected override void OnDemolishCompleted() => CurrencyConversion.Release();

    protected override void OnPrepareForWarehouse() => Close();

    /// <summary>
    /// Just stops the timer; unlike Close, it leaves the people and places counted in the city's
    /// totals.
    /// </summary>
    protected override void OnDestroy() => _people.Stop();

    /// <summary>
    /// Adds both numbers: a home with 12 of 20 that takes in one with 5 of 10 ends with 17 of 30.
    /// </summary>
    protected override void OnStartMerge(Building otherBuilding) => _people.Merge(otherBuilding.Totals);

    private void Open()
    {
        // Sizing again a home whose places already match changes nothing, and starting a running
        // process keeps its timer, so a repeated Open does no harm.
        UpdateHousing();
        _people.Start();
    }

    private void Close() => _people.Close();

    private void UpdateHousing()
    {
        // A boost change during an upgrade is passed over; OnUpgradeFinished makes up for it,
        // which needs the upgrade state to be idle by then.
        if (UpgradeState == UpgradeState.Idle)
        {
            // Fewer places send people away at once: 18 people in a home cut from 20 to 15 places
            // become 15. More places fill step by step.
            _people.Resize(Boosted(UnboostedMaxPeople));
        }
    }
}
