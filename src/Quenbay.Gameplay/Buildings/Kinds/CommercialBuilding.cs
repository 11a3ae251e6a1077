using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>A business: it hires while the city has people without a job, and pays by the share of its jobs that are filled.</summary>
public sealed partial class CommercialBuilding : Building, ICurrencyConversionBuilding, ICitySituationBuilding
{
    private const string MaxEmployeesKey = "maxEmployees";
    private const string EmployeesKey = "employees";
    private const string ProfitKey = "profit";
    private const string ProfitProcessKey = "ProfitProcess";
    private const string ProfitCollectBehaviourKey = "ProfitCollectBehaviour";
    private const string ProfitBehaviourTypeKey = "ProfitBehaviourType";

    private readonly OccupancyProcess _employees;

    public CommercialBuilding(
        StorageDictionary storage, CommercialBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
        BuildingObtainSource obtainSource)
        : base(storage, properties, dependencies, index, obtainSource)
    {
        CommercialProperties = properties;
        int maxEmployees = storage.Get(MaxEmployeesKey, 0);
        int employees = storage.Get(EmployeesKey, 0);
        CurrentProfit = storage.GetCurrencies(ProfitKey);
        _employees = new OccupancyProcess(this, dependencies.TimeKeeper, Occupants.Workers, () => IslandState, employees, maxEmployees);

        // A saved cycle that can no longer run would never end, and hold up every cycle after it: the shop starts a new one.
        _profitProcess = storage.GetModel(
            ProfitProcessKey, node => DelayedAction.RestoreUnfinished(node, dependencies.TimeKeeper, OnProfitCycleEnded));
        var behaviourType = storage.GetEnum(ProfitBehaviourTypeKey, ProfitCollectBehaviour.BehaviourType.Unknown);

        // A profit saved with nothing left to pay would wait for ever, and hold up every cycle after it.
        var waiting = storage.GetModel(ProfitCollectBehaviourKey, node => ProfitCollectBehaviour.Load(node, behaviourType));
        ProfitCollectBehaviour = waiting is { CanCollect: true } ? waiting : null;

        CurrencyConversion = CurrencyConversion.ForBuilding(storage, dependencies);
        CurrencyConversion.StateChangedEvent += OnConversionStateChanged;
        DropExpiredProfit(dependencies.LiveEvents.HoldsExpiredPresentsCurrency);
        dependencies.LiveEvents.PresentsCurrencyExpiredEvent += DropExpiredProfit;
    }

    /// <summary>Raised with the new count and the signed change.</summary>
    public event Action<int, int>? EmployeeCountChangedEvent
    {
        add => _employees.CountChangedEvent += value;
        remove => _employees.CountChangedEvent -= value;
    }

    /// <summary>Raised when the business gains or loses jobs, as it does when it opens, closes or is upgraded.</summary>
    public event Action? MaxEmployeesChangedEvent
    {
        add => _employees.CapacityChangedEvent += value;
        remove => _employees.CapacityChangedEvent -= value;
    }

    public CommercialBuildingProperties CommercialProperties { get; }

    public int Employees => _employees.Count;

    public int MaxEmployees => _employees.Capacity;

    public int UnboostedMaxEmployees => AtLevel(CommercialProperties.EmployeesPerLevel);

    public int ExtraEmployeesNextLevel => ExtraAtNextLevel(CommercialProperties.EmployeesPerLevel);

    public CurrencyConversion CurrencyConversion { get; }

    public CurrencyConversionType CurrencyConversionType => CurrencyConversionType.Commercial;

    public override CityTotals Totals => new(Employees: Employees, Jobs: MaxEmployees);

    public override bool IsMergeableType => true;

    public override bool CanUpgrade => IsConversionIdle && base.CanUpgrade;

    public override bool CanDemolish => IsConversionIdle && base.CanDemolish;

    public override bool CanMoveToWarehouse => IsConversionIdle && base.CanMoveToWarehouse;

    private bool IsConversionIdle => CurrencyConversion.State == CurrencyConversionState.Idle;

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
        storage.Set(MaxEmployeesKey, MaxEmployees);
        storage.Set(EmployeesKey, Employees);
        storage.Set(ProfitKey, CurrentProfit);
        storage.Set(CurrencyConversion.StorageKey, CurrencyConversion);
        storage.SetOrRemove(ProfitProcessKey, _profitProcess);
        storage.SetOrRemove(ProfitCollectBehaviourKey, ProfitCollectBehaviour);
        storage.SetOrRemoveEnum(ProfitBehaviourTypeKey, ProfitCollectBehaviour?.ProfitCollectBehaviourType);
        return storage;
    }

    protected override void OnConstructionFinished() => Open();

    protected override void OnUpgradeStarted() => _profitProcess?.Pause();

    protected override void OnUpgradeFinished()
    {
        SetMaxEmployeesAndProfit();
        int extraSeconds = CycleSeconds - CommercialProperties.ProfitDurationSecondsPerLevel.GetElementClamped(CurrentLevel - 1);
        _profitProcess?.RescheduleWithDelay(_profitProcess.TotalTimeSeconds + extraSeconds, retainElapsedSeconds: true);
        StartProfitProcess();
    }

    protected override void OnBoostedPercentageChanged() => SetMaxEmployeesAndProfit();

    protected override void OnDemolishStarted() => Close();

    protected override void OnDemolishCancelled()
    {
        Open();

        // The demolition took the waiting profit out of sight, not away.
        if (ProfitCollectBehaviour is { } waiting)
        {
            AvailableProfitChangedEvent?.Invoke(waiting);
        }
    }

    protected override void OnDemolishCompleted()
    {
        Dependencies.LiveEvents.PresentsCurrencyExpiredEvent -= DropExpiredProfit;
        CurrencyConversion.Release();
    }

    protected override void OnPrepareForWarehouse() => Close();

    protected override void OnDestroy() => StopProcesses();

    protected override void OnStartMerge(Building otherBuilding)
    {
        _employees.Merge(otherBuilding.Totals);

        // The shop that goes into the merge is demolished at once: what it had earned and not yet handed over is paid
        // now, or it would go with it.
        if (otherBuilding is CommercialBuilding other)
        {
            while (other.Collect())
            {
            }
        }
    }

    private void Open()
    {
        SetMaxEmployeesAndProfit();
        _employees.Start();
        StartProfitProcess();
    }

    private void Close()
    {
        StopProfitProcess();
        _employees.Close();
    }

    private void StopProcesses()
    {
        StopProfitProcess();
        _employees.Stop();
    }

    private void SetMaxEmployeesAndProfit()
    {
        if (UpgradeState == UpgradeState.Idle)
        {
            CurrentProfit = UnboostedCurrentProfit * (1 + ClampedBoostPercentage / 100m);
            _employees.Resize(Boosted(UnboostedMaxEmployees));
        }
    }
}
