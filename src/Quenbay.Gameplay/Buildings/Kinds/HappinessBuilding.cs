/*
 * Keeps the happiness a building gives in step with its state, road, level and boost. The hooks of
 * the base class lead either to UpdateHappiness, which works the value out again, or straight to
 * SetHappiness, which sets a given one. SetHappiness is the one place that changes the value after
 * loading, and it reports only the difference to the island. The current value is saved, so after
 * a load the first update starts from it.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>A building that adds happiness while it is finished and has a road.</summary>
public abstract class HappinessBuilding(
    StorageDictionary storage, HappinessBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
    BuildingObtainSource obtainSource)
    : Building(storage, properties, dependencies, index, obtainSource)
{
    private const string HappinessKey = "happiness";

    public HappinessBuildingProperties HappinessProperties { get; } = properties;

    /// <summary>What the building adds to its island right now.</summary>
    public int CurrentHappiness { get; private set; } = storage.Get(HappinessKey, 0);

    /// <summary>What it adds when it works, boost included.</summary>
    public int Happiness => Boosted(HappinessProperties.HappinessPerLevel.ElementAtOrDefault(CurrentLevel));

    public int UnboostedHappiness => AtLevel(HappinessProperties.HappinessPerLevel);

    public int ExtraHappinessNextLevel => ExtraAtNextLevel(HappinessProperties.HappinessPerLevel);

    public override CityTotals Totals => new(Happiness: CurrentHappiness);

    public override void EnterBuildingState()
    {
        base.EnterBuildingState();
        UpdateHappiness();
    }

    public override StorageDictionary Serialize()
    {
        var node = base.Serialize();
        node.Set(HappinessKey, CurrentHappiness);
        return node;
    }

    protected override void OnConstructionFinished() => UpdateHappiness();

    /// <summary>
    /// Skips UpdateHappiness and its upgrade test, so the happiness goes at once.
    /// </summary>
    protected override void OnDemolishStarted() => SetHappiness(0);

    protected override void OnDemolishCancelled() => UpdateHappiness();

    protected override void OnUpgradeFinished() => UpdateHappiness();

    protected override void OnBoostedPercentageChanged() => UpdateHappiness();

    protected override void OnHasRoadChanged() => UpdateHappiness();

    /// <summary>
    /// Takes over what the other building gives now: 10 and 15 make 25. The sum stands until an
    /// update finds the upgrade state idle and works the value out from the level.
    /// </summary>
    protected override void OnStartMerge(Building otherBuilding) => SetHappiness(CurrentHappiness + otherBuilding.Totals.Happiness);

    protected override void OnPrepareForWarehouse() => SetHappiness(0);

    private void UpdateHappiness()
    {
        // While an upgrade is under way the value stays as it was; OnUpgradeFinished brings it up
        // to date.
        if (UpgradeState == UpgradeState.Idle)
        {
            SetHappiness(HasRoad && State == BuildingState.Normal ? Happiness : 0);
        }
    }

    private void SetHappiness(int happiness)
    {
        // Taken before the old value is overwritten: going from 30 to 45 reports 15, and going
        // from 30 to 0 reports -30. An unchanged value reports 0, so repeated updates do not add
        // up.
        int change = happiness - CurrentHappiness;
        CurrentHappiness = happiness;
        // Without an island only the building's own value changes.
        IslandState?.AddHappiness(change);
    }
}
