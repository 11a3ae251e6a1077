/*
 * Puts each static building of an island setup on its cell and removes what stands in the way.
 * PlaceBuilding destroys copies that stand elsewhere, stops if the building is already there, lets
 * TryClear empty the area if the properties allow it, and then builds. Ordinary buildings cleared
 * this way are collected in one Reward, which Serialize saves and TryShowPopup offers to the
 * player. That popup is therefore of use only after the placing or after loading a save that still
 * holds such a reward.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Keeps the forge and the wonders where the setups want them, and hands back the buildings that had to make room.</summary>
public sealed class StaticBuildingManager(StorageDictionary storage, BuildingPropertiesList catalogue, PopupManager popupManager)
    : IStorable
{
    private const string ToBeStoredBuildingsKey = "ToBeStoredBuildings";

    private Reward _toBeStoredBuildings = new(storage.GetStorageDict(ToBeStoredBuildingsKey), catalogue);

    public void PlaceBuildings(IEnumerable<IslandSetupStaticBuilding> staticBuildings, Island island)
    {
        foreach (var staticBuilding in staticBuildings)
        {
            PlaceBuilding(staticBuilding, island);
        }
    }

    public void PlaceBuilding(IslandSetupStaticBuilding staticBuilding, Island island)
    {
        var (index, baseKey) = staticBuilding;
        // A key that the catalogue does not know is skipped without a message.
        if (catalogue.GetStaticBuildingProperties(baseKey) is not { } properties)
        {
            return;
        }

        var grid = island.IsometricGrid;
        // A copy that does not cover the wanted cell is left from another position. It goes first,
        // so that it is no longer among the obstacles if it reaches into the new area.
        grid.FindGridObjects<GridTile>(tile => tile.Properties == properties && !tile.Area.IsOverlapping(index))
            .ForEach(movedCopy => movedCopy.Destroy());

        var obstacles = grid.GetInArea(new GridArea(index, properties.Size));
        // The building already stands in the area, so placing is repeatable: a second call with
        // the same setup changes nothing here.
        if (obstacles.Exists(obstacle => obstacle.BaseKey == baseKey))
        {
            return;
        }

        // Runs backwards because RemoveAt shifts the later items. Without ClearArea the body never
        // runs, so any obstacle stays in the list and prevents the building below.
        for (int i = obstacles.Count - 1; properties.ClearArea && i >= 0; i--)
        {
            if (TryClear(obstacles[i]))
            {
                obstacles.RemoveAt(i);
            }
        }

        if (obstacles.Count > 0)
        {
            Log.Error($"Tile with index {index} is already occupied by {string.Join(",", obstacles.Select(o => o.BaseKey))}");
        }
        else if (!island.TryBuildSpecialGridTile(properties, index, out GridTile? _))
        {
            Log.Warning($"Could not build static building {baseKey} at {index}");
        }
    }

    /// <summary>Offers the displaced buildings; they stay in the save until the player collects them.</summary>
    public void TryShowPopup()
    {
        if (_toBeStoredBuildings.IsEmpty)
        {
            return;
        }

        // The field is replaced by an empty reward only on collection, so a popup that was not
        // collected can be requested again from the same content.
        popupManager.RequestSinglePopup(new ReceiveRewardPopupRequest(
            _toBeStoredBuildings,
            CurrenciesEarnedReason.Unknown,
            onCollect: _ => _toBeStoredBuildings = new Reward(),
            title: Localization.Key("feature_announcement_title"),
            subtitle: Localization.Key("note_new_feature_move_to_warehouse"),
            bannerText: Localization.Key("buildings"),
            giveReward: true));
    }

    public StorageDictionary Serialize()
    {
        storage.Set(ToBeStoredBuildingsKey, _toBeStoredBuildings);
        return storage;
    }

    private bool TryClear(IGridObject obstacle)
    {
        switch (obstacle)
        {
            // A sign or chest that its block refers to is removed through the block, which holds
            // that reference. One that the block does not refer to is tried against the cases
            // below.
            case ExpansionSign { ExpansionBlock: { } block } sign when block.BuySign == sign:
                block.RemoveBuySign();
                return true;
            case ExpansionChest { ExpansionBlock: { } block } chest when block.Chest == chest:
                block.RemoveChest(allowChestReplacement: true);
                return true;
            // These go without compensation. The case has to stay above the one for Building, or a
            // static building that is also a Building would end up in the player's reward.
            case Road or Scenery or ExpansionTile or GridTile { Properties: StaticBuildingProperties }:
                ((GridTile)obstacle).Destroy();
                return true;
            case Building building:
                Log.Error($"The building {building.BaseKey} has been removed to make room for a static building. " +
                    "Its data will be lost, but a level 1 version will be added to the warehouse.");
                // Only the properties are kept, not the state of this one building, which is what
                // the message above announces.
                _toBeStoredBuildings.AddBuilding(building.BuildingProperties);
                building.DemolishImmediately();
                return true;
            default:
                // Returning false keeps the obstacle in the caller's list, so the static building
                // is not placed over something unknown.
                Log.Error($"Missing case for IGridObject implementor '{obstacle.GetType().Name}'");
                return false;
        }
    }
}
