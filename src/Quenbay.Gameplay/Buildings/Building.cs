/*
 * Drives a placed building through two state machines that run side by side: State for its life on
 * the grid and UpgradeState for its climb in levels. The constructor restores both, with their
 * timers, without raising events; EnterBuildingState must follow once the neighbours are on the
 * grid, to start a timer that is missing. From then on OnPressed collects, finishes a waiting step
 * or opens a popup, while timers move the states on by themselves. Moves and neighbour changes
 * refresh the cached road contact and boost, and a change of island shifts the building's totals.
 * Serialize writes what the constructor reads.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings;

/// <summary>A building that the player places: its state, its road contact, its boost and its answer to a tap.</summary>
public abstract partial class Building : GridTile, IBuilding
{
    /// <summary>
    /// The keys are the save format, shared by the constructor and Serialize: under a renamed key
    /// an existing save would no longer be found, and the building would load with the default.
    /// </summary>
    private const string StateKey = "State";
    private const string UpgradeStateKey = "UpgradeState";
    private const string HasRoadKey = "HasRoad";
    private const string BoostedPercentageKey = "BoostedPercentage";
    private const string ObtainSourceKey = "BuildingObtainSource";
    private const string LevelKey = "level";
    private const string DyeDataKey = "dyeData";
    private const string ConstructionProcessKey = "ConstructionUpspeedableProcess";
    private const string DemolishProcessKey = "DemolishUpspeedableProcess";
    private const string UpgradeProcessKey = "UpgradeUpspeedableProcess";
    private const string MergedBuildingLevelKey = "mergedBuildingLevel";
    private const int MaximumBoostPercentage = 100;

    private int _boostPercentage;
    /// <summary>
    /// Not saved, so a loaded building starts with false and its first island adds nothing; once
    /// true, it stays true.
    /// </summary>
    private bool _hasBeenOnIsland;

    /// <summary>
    /// A static event holds its handlers independently of any building, so the reset has to drop
    /// them here.
    /// </summary>
    static Building() => ProcessState.OnReset(() => AnyUpgradeStartedEvent = null);

    protected Building(
        StorageDictionary storage, BuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
        BuildingObtainSource obtainSource)
        : base(storage, properties, index)
    {
        BuildingProperties = properties;
        Dependencies = dependencies;
        HasRoad = storage.Get(HasRoadKey, false);
        _boostPercentage = storage.Get(BoostedPercentageKey, 0);
        ObtainSource = storage.GetEnum(ObtainSourceKey, obtainSource);
        CurrentLevel = storage.Get(LevelKey, 1);
        // Assigned directly, not through SetState, so that loading raises no StateChangedEvent.
        State = storage.GetEnum(StateKey, BuildingState.Preview);
        UpgradeState = storage.GetEnum(UpgradeStateKey, UpgradeState.Idle);
        // NoMerge (-1) marks an upgrade without a twin: GetLevelAfterMerge raises it to 1, so
        // level 3 becomes 4, whereas a stored 5 on level 5 gives 10, if the maximum allows.
        _mergingBuildingLevel = storage.Get(MergedBuildingLevelKey, NoMerge);
        DyeData = new BuildingDyeData(storage.GetStorageDict(DyeDataKey), dependencies.Properties.DyePropertiesList);

        var speedups = dependencies.Speedups;
        // A timer is read back just for the state that it belongs to, and gets its speedup terms
        // and its completion callback from here again.
        if (State == BuildingState.Demolishing)
        {
            DemolishUpspeedableProcess = Runnable(storage.GetModel(
                DemolishProcessKey, node => new UpspeedableProcess(node, speedups.Demolition, OnDemolishProcessCompleted)));
        }
        else if (State == BuildingState.Constructing)
        {
            ConstructionUpspeedableProcess = Runnable(storage.GetModel(
                ConstructionProcessKey, node =>
                    new BuildingUpspeedableProcess(node, speedups.Construction, OnConstructionProcessCompleted)));
        }

        // Checked on its own, since UpgradeState is independent of State.
        if (UpgradeState == UpgradeState.Upgrading)
        {
            UpgradeUpspeedableProcess = Runnable(storage.GetModel(
                UpgradeProcessKey, node => new BuildingUpspeedableProcess(node, speedups.Upgrade, OnUpgradeProcessCompleted)));
        }

        // A saved timer that can no longer run would hold the building in its state for ever, since it cannot be hurried
        // either: without it, the state's entry starts the process again, as for a save that has none.
        static T? Runnable<T>(T? process)
            where T : UpspeedableProcess => process is { IsRunning: true } or { IsPaused: true } ? process : null;
    }

    public event Action<BuildingState>? StateChangedEvent;

    public event Action<bool>? HasRoadChangedEvent;

    public BuildingProperties BuildingProperties { get; }

    public BuildingState State { get; private set; }

    public BuildingObtainSource ObtainSource { get; }

    public BuildingDyeData DyeData { get; }

    /// <summary>Always true for a building that needs no road.</summary>
    public bool HasRoad { get; private set; }

    /// <summary>
    /// The field keeps the raw value, which is also what gets saved. Boosted reads this one, so a
    /// raw 150 counts as 100 and at most doubles a positive amount.
    /// </summary>
    public int ClampedBoostPercentage => Math.Clamp(_boostPercentage, 0, MaximumBoostPercentage);

    /// <summary>What the building counts towards its island's totals right now.</summary>
    public virtual CityTotals Totals => default;

    public virtual bool CanMoveToWarehouse => BuildingProperties.Movable;

    protected BuildingDependencies Dependencies { get; }

    protected IslandState? IslandState => IslandRegistration?.IslandState;

    public bool CanBeDyed() => false;

    /// <summary>Resumes what the state calls for, once the building and its neighbours are on the grid.</summary>
    public virtual void EnterBuildingState()
    {
        // The Set methods create a timer only where none was restored, so a loaded one keeps its
        // remaining time, while a missing one starts with the full duration.
        if (State == BuildingState.Demolishing)
        {
            SetDemolishingState();
        }
        else if (State == BuildingState.Constructing)
        {
            // With a construction time of 0 this goes straight on to WaitingForConstructionFinish.
            SetConstructingState(useTemporaryCrane: true);
        }

        if (UpgradeState == UpgradeState.Upgrading)
        {
            SetUpgradingState(useTemporaryCrane: true);
        }
    }

    public void PrepareForWarehouse()
    {
        // The state changes first and the island is left last, so state handlers and the hook
        // still find the building on its island.
        SetState(BuildingState.Warehouse);
        OnPrepareForWarehouse();
        RemoveFromIsland();
    }

    public void BuiltFromWarehouse() => SetState(BuildingState.Normal);

    public void OpenCustomizationMode() => Dependencies.PopupManager.RequestSinglePopup(new DyeBuildingPopupRequest(this));

    public override void UpdateWithNeighbours()
    {
        // Without an island there is nothing to search, so the last known answer stays; a building
        // that needs no road skips the search.
        bool hasRoad = !BuildingProperties.CheckForRoad ||
            (Island?.IsometricGrid.ContainsDirectNeighbour(Area, neighbour => neighbour is Road) ?? HasRoad);
        if (hasRoad != HasRoad)
        {
            HasRoad = hasRoad;
            OnHasRoadChanged();
            HasRoadChangedEvent?.Invoke(hasRoad);
        }
    }

    public void UpdateBoostPercentage()
    {
        // Off the island the old boost stands. Raw values are compared, so a step from 120 to 150
        // also counts as a change, though both clamp to 100.
        int boost = IslandRegistration?.BoostGrid.GetBoostInArea(Area) ?? _boostPercentage;
        if (boost == _boostPercentage)
        {
            return;
        }

        _boostPercentage = boost;

        // Only an open building has jobs, housing and happiness to recompute: one that is not finished yet, or on its way out,
        // would be counted in its island's totals for nothing. Opening reads the boost that it has by then.
        if (State == BuildingState.Normal)
        {
            OnBoostedPercentageChanged();
        }
    }

    public override void OnPressed()
    {
        // Collecting comes before all else: a tap that pays does nothing more, so a finished
        // upgrade with a payment waiting takes at least one further tap.
        if (State == BuildingState.Normal && Collect())
        {
            return;
        }

        // States without a case, such as Preview and Warehouse, ignore the tap.
        switch (State, UpgradeState)
        {
            case (BuildingState.Constructing, _):
                OfferSpeedup(ConstructionUpspeedableProcess, ScreenView.SpeedupBuildingConstruction, "constructing_verb",
                    Dependencies.CraneManager.GetCraneSprite(UniqueIdentifier));
                break;
            case (BuildingState.WaitingForConstructionFinish, _):
                FinishConstruction(isNewBuilding: true);
                break;
            case (BuildingState.Normal, UpgradeState.WaitingForUpgradeFinish):
                FinishUpgrade();
                break;
            case (BuildingState.Normal, UpgradeState.Upgrading):
                OfferSpeedup(UpgradeUpspeedableProcess, ScreenView.SpeedupBuildingUpgrade, "upgrading_verb", UISpriteAssetCollection.GetAsset(
                    UISpriteType.UpgradeIcon));
                break;
            case (BuildingState.Normal, UpgradeState.Idle):
                Dependencies.PopupManager.RequestSinglePopup(new BuildingPopupRequest(this));
                break;
            case (BuildingState.Demolishing, _):
                OfferDemolishSpeedup();
                break;
        }
    }

    public override void OnLongPressed()
    {
        // Moving is offered only to a building at rest: neither under construction or demolition
        // nor in an upgrade, not even one that waits for its tap.
        if (IsIdle && BuildingProperties.Movable && Island is { } island)
        {
            Dependencies.PopupManager.RequestSinglePopup(
                new BuildConfirmPopupRequest(island.BuildingBuilder, new MoveBuildingBuilderRequest(this), moveCameraToTarget: false));
        }
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(StateKey, State);
        storage.SetEnum(UpgradeStateKey, UpgradeState);
        storage.Set(HasRoadKey, HasRoad);
        storage.Set(BoostedPercentageKey, _boostPercentage);
        storage.SetEnum(ObtainSourceKey, ObtainSource);
        storage.Set(LevelKey, CurrentLevel);
        storage.Set(DyeDataKey, DyeData);
        storage.SetOrRemove(ConstructionProcessKey, ConstructionUpspeedableProcess);
        storage.SetOrRemove(DemolishProcessKey, DemolishUpspeedableProcess);
        storage.SetOrRemove(UpgradeProcessKey, UpgradeUpspeedableProcess);
        // Saved because the twin is demolished once the merge has started: without its level,
        // FinishUpgrade would add one level instead of the twin's.
        storage.Set(MergedBuildingLevelKey, _mergingBuildingLevel);
        return storage;
    }

    /// <summary>The amount with the landmark boost on top, the extra rounded up.</summary>
    protected int Boosted(int amount) => amount + (int)MathF.Ceiling(amount * ClampedBoostPercentage / 100f);

    protected override void OnMoved()
    {
        UpdateWithNeighbours();
        UpdateBoostPercentage();
    }

    protected override void OnIslandChanged(IslandRegistration? previous, IslandRegistration? current)
    {
        // The old island loses the totals before the new one gains them; either may be null, and
        // that side is then skipped.
        previous?.IslandState.Add(-Totals);

        // A building that is being loaded is already part of its island's saved totals.
        if (_hasBeenOnIsland)
        {
            current?.IslandState.Add(Totals);
        }

        _hasBeenOnIsland |= current != null;
    }

    protected virtual void OnBoostedPercentageChanged()
    {
    }

    protected virtual void OnHasRoadChanged()
    {
    }

    protected virtual void OnPrepareForWarehouse()
    {
    }

    private void SetState(BuildingState state)
    {
        // Entering the same state again is silent, which lets EnterBuildingState run the entry
        // steps for a restored state without an event.
        if (State != state)
        {
            State = state;
            StateChangedEvent?.Invoke(state);
        }
    }

    private void OfferSpeedup(UpspeedableProcess? process, string screenName, string subtitleKey, Sprite? smallIcon) =>
        Dependencies.PopupManager.RequestSinglePopup(new SpeedupPopupRequest(process, screenName)
            .SetTexts(BuildingProperties.LocalizedName, Localization.Key(subtitleKey), Localization.Key("cut_time_in_half"))
            .SetIcon(BuildingProperties, smallIcon));

    private void OfferDemolishSpeedup()
    {
        var icon = UISpriteAssetCollection.GetAsset(UISpriteType.DemolishIcon);
        // Stopping goes through CancelDemolish, which drops the timer and returns the building to
        // Normal.
        Dependencies.PopupManager.RequestSinglePopup(new SpeedupPopupRequest(DemolishUpspeedableProcess, ScreenView.SpeedupBuildingDemolish)
            .SetTexts(BuildingProperties.LocalizedName, Localization.Key("demolishing"))
            .SetCancelButton(Localization.Key("stop"), CancelDemolish, icon)
            .SetIcon(BuildingProperties, icon));
    }
}
