using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing;

/// <summary>Shortcuts for setting up a city on the first island.</summary>
public static class CityActions
{
    public static Island FirstIsland(this GameHost host) => host.Game.IslandsManager.CurrentIslandGroup.Islands[0];

    /// <summary>The forge that every game starts with.</summary>
    public static ForgeBuilding Forge(this GameHost host) =>
        host.Game.IslandsManager.AllIslandGroups.Select(group => group.FindBuilding<ForgeBuilding>()).First(forge => forge is not null)!;

    public static BuildingProperties Record(this GameHost host, string baseKey) =>
        host.Game.Properties.BuildingPropertiesList.GetBuildingProperties(baseKey)
        ?? throw new ArgumentException($"No building '{baseKey}'.");

    /// <summary>
    /// Puts a finished building on its own island for nothing, at the free spot nearest to the cell or to the island's start.
    /// </summary>
    public static Building Build(this GameHost host, string baseKey, GridIndex? near = null)
    {
        var record = host.Record(baseKey);
        var island = host.Game.IslandsManager.CurrentIslandGroup.GetIsland(record.GameOrigin)!;
        var spot = OpenSpotSearch.FindOpenIndex(island, near ?? island.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType);
        return island.Build(record, spot);
    }

    /// <summary>Starts the construction of a building on its own island for nothing, at the free spot nearest to the island's start.</summary>
    public static Building PlaceUnbuilt(this GameHost host, string baseKey, bool isFlipped = false)
    {
        var record = host.Record(baseKey);
        var island = host.Game.IslandsManager.CurrentIslandGroup.GetIsland(record.GameOrigin)!;
        var spot = OpenSpotSearch.FindOpenIndex(island, island.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType);
        return island.PlaceNewBuilding(record, spot, instant: false, isFlipped, BuildingObtainSource.Reward, useTemporaryCrane: false);
    }

    /// <summary>Puts a finished building on the spot for nothing.</summary>
    public static Building Build(this Island island, BuildingProperties record, GridIndex spot)
    {
        var building =
            island.PlaceNewBuilding(record, spot, instant: true, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        building.FinishConstruction(isNewBuilding: true);
        return building;
    }

    /// <summary>Taps every cell of the area with a road tool, and confirms.</summary>
    public static void LayRoad(this GameHost host, GridArea cells, RoadType tool = RoadType.Road) =>
        host.FirstIsland().LayRoad(cells.Indices, tool);

    public static void LayRoad(this Island island, IEnumerable<GridIndex> cells, RoadType tool = RoadType.Road)
    {
        island.IslandGroup.RoadBuilder.BeginRoad(tool);
        foreach (var cell in cells)
        {
            island.IslandRoadBuilder.PlaceRoad(cell, tool);
        }

        island.IslandGroup.RoadBuilder.ApplyRoads();
    }

    /// <summary>Lays a road along one side of a building, on the row of cells next to it.</summary>
    public static void LayRoadAlongside(this Building building)
    {
        var area = building.Area;
        building.Island!.LayRoad(new GridArea(area.Index.U + 1, area.Index.V, 1, area.Size.V).Indices);
    }

    /// <summary>Upgrades at once and for nothing, as far as the level, and dismisses the popups that this brings.</summary>
    public static void Upgrade(this GameHost host, Building building, int level)
    {
        while (building.CurrentLevel < level && building.CanUpgrade)
        {
            building.FinishNextUpgrade();
        }

        host.Game.PopupManager.CloseAllPopups(instant: true);
    }

    /// <summary>Upgrades as <see cref="Upgrade"/> does until the next upgrade's reward holds some of the currency.</summary>
    public static void UpgradeUntilRewardHolds(this GameHost host, Building building, CurrencyType currency)
    {
        while (building.UpgradeReward is { } next && next.Currencies.GetValue(currency) == 0 && building.CanUpgrade)
        {
            host.Upgrade(building, building.CurrentLevel + 1);
        }
    }

    /// <summary>Upgrades one level at once and for nothing, and taps the building to finish it; its popups stay.</summary>
    public static void FinishNextUpgrade(this Building building)
    {
        building.StartUpgrade(instant: true, Currency.GoldCurrency(0));
        while (building.UpgradeState != UpgradeState.Idle)
        {
            building.OnPressed();
        }
    }
}
