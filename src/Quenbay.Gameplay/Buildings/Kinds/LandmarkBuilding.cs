/*
 * Keeps one boost entry per landmark in the boost grid of the island it stands on, keyed by the
 * building's identifier. The lifecycle hooks for construction, upgrade, road, demolition and
 * moving lead to UpdateBoostedArea, which sets or removes the entry from the present road and
 * state. The strength and reach are copies taken from the balance when a level is finished, and
 * they are saved with the building. Leaving an island or being destroyed removes the entry
 * directly.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>A building that boosts those around it while it is finished and has a road.</summary>
public sealed class LandmarkBuilding : Building
{
    private const string BoostPercentageKey = "CurrentBoostPercentage";
    private const string BoostTilesKey = "CurrentBoostTiles";

    public LandmarkBuilding(
        StorageDictionary storage, LandmarkBuildingProperties properties, BuildingDependencies dependencies, GridIndex index,
        BuildingObtainSource obtainSource)
        : base(storage, properties, dependencies, index, obtainSource)
    {
        LandmarkProperties = properties;
        // The balance is just the fallback for a save without these keys; a saved value wins even
        // when the balance has changed since.
        BoostPercentage = storage.Get(BoostPercentageKey, AtLevel(properties.BoostPercentagePerLevel));
        BoostTiles = storage.Get(BoostTilesKey, AtLevel(properties.BoostTilesPerLevel));
    }

    public LandmarkBuildingProperties LandmarkProperties { get; }

    /// <summary>Saved, so a change in the balance only reaches a landmark with its next level.</summary>
    public int BoostPercentage { get; private set; }

    public int BoostTiles { get; private set; }

    /// <summary>The area that it last boosted.</summary>
    public GridArea BoostedArea { get; private set; }

    public int ExtraBoostPercentageNextLevel => ExtraAtNextLevel(LandmarkProperties.BoostPercentagePerLevel);

    public int ExtraBoostTilesNextLevel => ExtraAtNextLevel(LandmarkProperties.BoostTilesPerLevel);

    public override bool IsMergeableType => true;

    public static GridArea GetBoostArea(GridArea area, int boostTiles) => area.AddRange(boostTiles);

    public override void EnterBuildingState()
    {
        // The base goes first, as the update reads the road and the state.
        base.EnterBuildingState();
        UpdateBoostedArea();
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(BoostPercentageKey, BoostPercentage);
        storage.Set(BoostTilesKey, BoostTiles);
        return storage;
    }

    protected override void OnConstructionFinished() => TakeBoostOfLevel();

    protected override void OnUpgradeFinished() => TakeBoostOfLevel();

    protected override void OnHasRoadChanged() => UpdateBoostedArea();

    /// <summary>
    /// Counts on State having left Normal by now; if it had not, the update would set the boost
    /// again.
    /// </summary>
    protected override void OnDemolishStarted() => UpdateBoostedArea();

    protected override void OnDemolishCancelled() => UpdateBoostedArea();

    /// <summary>
    /// Without this the grid would keep boosting for a building that no longer exists; off an
    /// island there is no entry to remove.
    /// </summary>
    protected override void OnDestroy() => IslandRegistration?.BoostGrid.RemoveBoost(UniqueIdentifier);

    protected override void OnMoved()
    {
        base.OnMoved();
        UpdateBoostedArea();
    }

    protected override void OnIslandChanged(IslandRegistration? previous, IslandRegistration? current)
    {
        base.OnIslandChanged(previous, current);
        // The entry belongs to the old island's grid, which UpdateBoostedArea can no longer reach
        // once the registration has changed.
        previous?.BoostGrid.RemoveBoost(UniqueIdentifier);
    }

    private void TakeBoostOfLevel()
    {
        // Both copies must be renewed before the update, which reads them and not the balance.
        BoostPercentage = AtLevel(LandmarkProperties.BoostPercentagePerLevel);
        BoostTiles = AtLevel(LandmarkProperties.BoostTilesPerLevel);
        UpdateBoostedArea();
    }

    /// <summary>
    /// Can be called at any time and repeatedly, since it works out the entry afresh from the
    /// present state instead of tracking changes.
    /// </summary>
    private void UpdateBoostedArea()
    {
        if (HasRoad && State == BuildingState.Normal)
        {
            BoostedArea = GetBoostArea(Area, BoostTiles);
            IslandRegistration?.BoostGrid.SetBoost(UniqueIdentifier, BoostedArea, BoostPercentage);
        }
        else
        {
            IslandRegistration?.BoostGrid.RemoveBoost(UniqueIdentifier);
        }
    }
}
