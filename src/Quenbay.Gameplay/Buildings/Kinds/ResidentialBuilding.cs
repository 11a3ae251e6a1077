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

    private readonly OccupancyProcess _peopleProcess;

    public ResidentialBuilding(
        StorageDictionary storage, ResidentialBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
        BuildingObtainSource obtainSource)
        : base(storage, properties, dependencies, index, obtainSource)
    {
        ResidentialProperties = properties;
        People = storage.Get(PeopleKey, 0);
        MaxPeople = storage.Get(MaxPeopleKey, 0);
        CurrencyConversion = CurrencyConversion.ForBuilding(storage, dependencies);
        _peopleProcess = new OccupancyProcess(dependencies.TimeKeeper, UpdatePeople);
    }

    /// <summary>Raised with the new count and the signed change.</summary>
    public event Action<int, int>? CitizenCountChangedEvent;

    public ResidentialBuildingProperties ResidentialProperties { get; }

    public int People { get; private set; }

    public int MaxPeople { get; private set; }

    public int UnboostedMaxPeople => AtLevel(ResidentialProperties.PeoplePerLevel);

    public int ExtraPeopleNextLevel => ExtraAtNextLevel(ResidentialProperties.PeoplePerLevel);

    public CurrencyConversion CurrencyConversion { get; }

    public CurrencyConversionType CurrencyConversionType => CurrencyConversionType.Residential;

    public override CityTotals Totals => new(Population: People, Housing: MaxPeople);

    public override bool IsMergeableType => true;

    public override void EnterBuildingState()
    {
        base.EnterBuildingState();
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

    protected override void OnDemolishCancelled() => Open();

    protected override void OnDemolishCompleted() => CurrencyConversion.Release();

    protected override void OnPrepareForWarehouse() => Close();

    protected override void OnDestroy() => _peopleProcess.Stop();

    protected override void OnStartMerge(Building otherBuilding)
    {
        SetMaxPeople(MaxPeople + otherBuilding.Totals.Housing);
        SetPeople(People + otherBuilding.Totals.Population);
    }

    private void Open()
    {
        UpdateHousing();
        _peopleProcess.Start();
    }

    private void Close()
    {
        _peopleProcess.Stop();
        SetPeople(0);
        SetMaxPeople(0);
    }

    private void UpdateHousing()
    {
        if (UpgradeState == UpgradeState.Idle)
        {
            SetMaxPeople(Boosted(UnboostedMaxPeople));
            SetPeople(Math.Min(People, MaxPeople));
        }
    }

    private bool UpdatePeople() => IslandState is { } city &&
        SetPeople(OccupancyProcess.NextCount(this, People, MaxPeople, city.AvailablePopulation, city.AvailableHappiness));

    private bool SetPeople(int people)
    {
        int change = people - People;
        if (change == 0)
        {
            return false;
        }

        People = people;
        IslandState?.AddPopulation(change);
        CitizenCountChangedEvent?.Invoke(people, change);
        return true;
    }

    private void SetMaxPeople(int maxPeople)
    {
        int change = maxPeople - MaxPeople;
        MaxPeople = maxPeople;
        IslandState?.AddHousing(change);
    }
}
