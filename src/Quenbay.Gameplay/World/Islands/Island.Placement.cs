/*
 * Carries each tile from creation to removal. New tiles come from the factory with empty storage
 * and pass through AddGridTile, which lists them and hands them to the initialization queue; only
 * then are they announced. Removal runs the other way: the grid is asked to drop the object, and
 * its removed event leads to OnGridObjectRemoved, which refreshes the neighbours, adjusts the road
 * count and untracks the tile. Callers choose the cell, and only TryBuildSpecialGridTile checks
 * here that the ground is open.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

// Putting tiles on the island, moving them and taking them off.
public sealed partial class Island
{
    /// <summary>
    /// Finds a builder, pays and places a new building. The callback may come after a popup, gets null when the payment
    /// failed, and never comes when the player declines to hire a builder. A building that takes no time to build needs no
    /// builder, so it never leads to a hire.
    /// </summary>
    public void BuyBuilding(
        BuildingProperties properties, GridIndex index, Currency cost, bool instant, bool isFlipped,
        BuildingObtainSource obtainSource, Action<Building?>? callback)
    {
        // The currency is read from the building's own construction cost, not from the cost
        // argument, and anything but cash is filed under gold. A cash building bought without
        // instant gives CashBuilding.
        var reason = (properties.ConstructionCost.IsMatchingName(CurrencyType.Cash), instant) switch
        {
            (true, true) => CurrenciesSpentReason.CashBuildingInstant,
            (true, false) => CurrenciesSpentReason.CashBuilding,
            (false, true) => CurrenciesSpentReason.GoldBuildingInstant,
            (false, false) => CurrenciesSpentReason.GoldBuilding,
        };

        _dependencies.Buildings.CraneManager.PayForBuild(
            new BuildPrice(cost, reason, NeedsCrane: !instant && properties.ConstructionDurationSeconds > 0),
            onPaid: useTemporaryCrane =>
            {
                var building = PlaceNewBuilding(properties, index, instant, isFlipped, obtainSource, useTemporaryCrane);
                callback?.Invoke(building);
            },
            onPaymentFailed: () => callback?.Invoke(null));
    }

    public Building PlaceNewBuilding(
        BuildingProperties properties, GridIndex index, bool instant, bool isFlipped, BuildingObtainSource obtainSource,
        bool useTemporaryCrane)
    {
        var building = _dependencies.GridTileFactory.DeserializeBuilding(new StorageDictionary(), properties, index, obtainSource);
        // The tile is tracked and its queue handled before construction starts, and the event
        // comes last, so listeners meet a building that is listed, flipped and already told to
        // construct.
        AddGridTile(building, instant: true);
        building.Flip(isFlipped);
        building.StartConstructing(instant, useTemporaryCrane);
        Analytics.NewBuildingPlaced();
        _dependencies.GameStats.BuildingAdded(properties.BuildingType, properties.BuildingRarity, properties.SurfaceType);
        FireBuildingAddedEvent(building);
        return building;
    }

    /// <summary>Puts down an existing building that stands on no island.</summary>
    public void PlaceBuilding(Building building, GridIndex index, bool isFlipped)
    {
        // The cell and the flip are set before the building joins the island, so it starts out in
        // its final position. Unlike PlaceNewBuilding, this neither starts construction nor counts
        // the building in the game stats.
        building.MoveTo(index);
        building.Flip(isFlipped);
        AddGridTile(building, instant: true);
        FireBuildingAddedEvent(building);
    }

    public Building MoveBuilding(Building building, GridIndex newIndex, bool flipped)
    {
        // Read before MoveTo changes the area, because the event reports the cell that was left.
        // The building stays tracked throughout, and the same instance is returned.
        var oldIndex = building.Area.Index;
        building.MoveTo(newIndex);
        building.Flip(flipped);
        FireBuildingMovedEvent(building, oldIndex);
        return building;
    }

    /// <summary>
    /// Only asks the grid; untracking and the removal event follow from the grid's own event
    /// through OnGridObjectRemoved.
    /// </summary>
    public void RemoveBuilding(Building building) => IsometricGrid.RemoveGridObject(building);

    public void PlaceRoad(RoadProperties properties, GridIndex index)
    {
        // The cast throws if the factory makes anything but a road from these properties, before
        // anything is tracked or counted.
        var road = (Road)CreateGridTile(properties, index, BuildingObtainSource.RoadBuilder);
        AddGridTile(road, instant: true);
        _dependencies.GameStats.RoadAdded(road.RoadType);
        FireRoadAddedEvent(road);
    }

    /// <summary>
    /// A preview on the cell is refreshed in place of the road beneath it; a cell with neither is
    /// left alone.
    /// </summary>
    public void UpdateRoad(GridIndex index) => (GetPreviewRoad(index) ?? GetRoad(index))?.UpdateWithNeighbours();

    /// <summary>Places a tile that the game itself puts down; it may stand on a locked block.</summary>
    public bool TryBuildSpecialGridTile<TTile>(ISpecialGridTileProperties special, GridIndex index, [NotNullWhen(true)] out TTile? gridTile)
        where TTile : GridTile
    {
        var properties = (GridTileProperties)special;
        gridTile = null;
        // Asks the grid directly, because the island's own IsOpenArea would also demand that the
        // area be unlocked.
        if (!IsometricGrid.IsOpenArea(new GridArea(index, properties.Size), properties.SurfaceType))
        {
            return false;
        }

        var tile = CreateGridTile(properties, index, BuildingObtainSource.SpecialBuilding);
        // The type is known only once the tile exists. A mismatch is caught before AddGridTile, so
        // the tile can be destroyed without untracking, and the caller gets false and null.
        if (tile is not TTile wanted)
        {
            Log.Error($"GridTile of type {tile.GetType().Name} cannot be cast to {typeof(TTile).Name}");
            tile.Destroy();
            return false;
        }

        AddGridTile(wanted, instant: true);
        gridTile = wanted;
        return true;
    }

    /// <summary>Without <paramref name="instant"/> the tile waits to come to life together with the ones that follow.</summary>
    public void AddGridTile(GridTile gridTile, bool instant)
    {
        // Listed before the queue is handled, so the tile can already be found on the island when
        // it comes to life. An instant add handles the whole queue, including tiles left waiting
        // by earlier calls; loading instead adds all its tiles first and handles the queue once.
        Track(gridTile);
        _initializationQueue.Enqueue(gridTile);
        if (instant)
        {
            _initializationQueue.HandleQueue();
        }
    }

    private GridTile CreateGridTile(GridTileProperties properties, GridIndex index, BuildingObtainSource obtainSource) =>
        _dependencies.GridTileFactory.DeserializeGridTile(new StorageDictionary(), properties, index, obtainSource);

    private void UpdateGridTilesWithNeighbours(GridArea area)
    {
        // Grid objects next to the area that are not grid tiles are skipped.
        foreach (var neighbour in IsometricGrid.GetDirectNeighbours(area))
        {
            (neighbour as GridTile)?.UpdateWithNeighbours();
        }
    }

    private void OnGridObjectRemoved(IGridObject gridObject)
    {
        // Neighbours and stats come before Untrack, so by the time the removal event goes out both
        // are up to date. The road count falls here to match the rise in PlaceRoad.
        UpdateGridTilesWithNeighbours(gridObject.Area);
        if (gridObject is Road road)
        {
            _dependencies.GameStats.RoadRemoved(road.RoadType);
        }

        if (gridObject is GridTile tile)
        {
            Untrack(tile);
        }
    }
}
