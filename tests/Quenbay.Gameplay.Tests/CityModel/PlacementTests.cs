/*
 * Checks where buildings and roads may stand as they are moved, bought, stored, laid and loaded.
 * The tests of refused buildings start from StartMovingHallOnReload, which hands back an action
 * that reloads the city once with its hall on cells that cannot take it; they differ in the hall's
 * state at that moment, and so in what becomes of it. A reload replaces the island and its
 * buildings, so the tests fetch them again afterwards.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

public sealed class PlacementTests
{
    [Fact]
    public void An_area_grows_back_from_its_front_corner()
    {
        var area = new GridArea(3, 4, 2, 2);
        // The index is the corner with the highest u and v, and the cells run with u fastest.
        Assert.Equal([new(2, 3), new(3, 3), new(2, 4), new GridIndex(3, 4)], area.Indices);
        // The frame covers -1 to 9 in both directions, so the two ways of asking must agree on
        // negative cells too.
        Assert.All(new GridArea(9, 9, 11, 11).Indices, cell => Assert.Equal(area.Indices.Contains(cell), area.IsOverlapping(cell)));
        // One cell more on each side moves the corner by 1 and adds 2 to each size.
        Assert.Equal("((4,5);(4x4))", area.AddRange(1).ToString());
        // Rounds down, not towards zero: -0.5 lies in cell -1.
        Assert.Equal(new GridIndex(-1, 2), new GridIndex(new GridPoint(-0.5f, 2.7f)));
    }

    [Theory]
    [InlineData(3, 3, true)] // Its own cells.
    [InlineData(4, 4, true)]
    [InlineData(5, 5, false)] // Overlaps the shop.
    [InlineData(0, 3, false)] // Partly outside the grid.
    [InlineData(2, 15, false)] // Partly in the water.
    [InlineData(8, 3, false)] // Partly on a block that is not bought.
    public void A_building_moves_only_to_free_land_that_the_player_owns(int u, int v, bool allowed)
    {
        using var game = TestCity.Start();
        var house = game.Build<Building>("house", 3, 3);
        game.Build<Building>("shop", 6, 6);
        var builder = game.FirstIsland().BuildingBuilder;
        builder.StartMoving(new MoveBuildingBuilderRequest(house), moveCameraToTarget: false);
        builder.BuildingPreview!.MoveTo(new GridIndex(u, v));
        // Flipped before the attempt, so that a refused move must lose the flip along with the new
        // place.
        builder.FlipPreviewBuilding();
        builder.FinishBuild(instant: false);
        // A refused move leaves the builder active; the reload then shows that none of it reached
        // the save.
        Assert.Equal(!allowed, builder.IsActive);

        game.Reload();
        house = game.Find<ResidentialBuilding>();
        Assert.Equal((allowed ? new GridIndex(u, v) : new GridIndex(3, 3), allowed), (house.Area.Index, house.IsFlipped));
        game.AssertSound();
    }

    [Fact]
    public void Stored_buildings_of_a_kind_are_placed_one_after_another_at_the_nearest_free_spot()
    {
        using var game = TestCity.Start();
        var warehouse = game.Game.BuildingWarehouseManager;
        warehouse.AddBuilding(game.Build("hall"));
        warehouse.AddBuilding(game.Build("hall"));
        var builder = game.FirstIsland().BuildingBuilder;

        // Placing one hall makes the builder go on by itself with the next stored one, its preview
        // already on the nearest free spot, here two cells back in v.
        game.PlaceFromWarehouse(warehouse.FindStoredBuilding("hall")!, new GridIndex(4, 4));
        Assert.Equal(new GridIndex(4, 2), builder.BuildingPreview?.Area.Index);
        builder.FinishBuild(instant: false);

        Assert.Equal((false, 0), (builder.IsActive, warehouse.StoredBuildingCount));
        Assert.All(game.FirstIsland().FindBuildings<Building>(), hall => Assert.Equal(BuildingState.Normal, hall.State));
    }

    [Theory]
    [InlineData(3, 3, false)] // On the house.
    [InlineData(3, 3, true)] // On the house, and with the house's identifier.
    [InlineData(30, 30, false)] // Off the grid.
    [InlineData(1, 15, false)] // Partly in the water.
    public void A_saved_building_that_its_cells_no_longer_take_goes_to_the_warehouse_with_its_level(int u, int v, bool twin)
    {
        using var game = StartMovingHallOnReload(out var reloadWithHallMoved, new GridIndex(u, v), twin);
        game.Build<Building>("house", 3, 3);
        var hall = game.Build<Building>("hall", 6, 3);
        game.SetBalance(Currency.CashCurrency(1000));
        hall.StartUpgrade(instant: false, hall.UpgradeCost);
        game.Wait(700);
        hall.OnPressed();
        Assert.Equal(2, hall.CurrentLevel);

        // The first reload reads the damaged save and refuses the hall, the second reads what was
        // saved after that. One error in all means that the second found nothing left to refuse.
        reloadWithHallMoved();
        game.Reload();

        var island = game.FirstIsland();
        Assert.Equal(["house"], island.FindBuildings<Building>().Select(building => building.BaseKey));
        // A hall known to only one of the two, the island or its grid, would upset this count.
        Assert.Equal(island.Buildings.Count + island.Roads.Count, island.IsometricGrid.GridObjects.Count);
        Assert.Equal(island.IslandState.Totals.Happiness, island.BaseHappiness);
        Assert.Single(game.Errors); // The refusal, and no totals to repair.
        var stored = game.Game.BuildingWarehouseManager.StoredBuildings;
        Assert.Equal([("hall", 2)], stored.Select(slot => (slot.BuildingProperties.BaseKey, slot.Level)));
    }

    // Stored, its demolition would end in the warehouse and leave a demolished building there, to be placed again.
    [Fact]
    public void A_saved_building_being_demolished_that_its_cells_no_longer_take_is_gone_and_not_stored()
    {
        using var game = StartMovingHallOnReload(out var reloadWithHallMoved, new GridIndex(30, 30));
        game.Build<Building>("hall", 6, 3).StartDemolishing();
        int stored = game.Game.BuildingWarehouseManager.BuildingCount;

        reloadWithHallMoved();
        // Gives a demolition timer that had survived the refusal time to end and show in the
        // count.
        game.Wait(60);
        game.Reload();

        Assert.Empty(game.FirstIsland().FindBuildings<Building>());
        Assert.Equal(stored, game.Game.BuildingWarehouseManager.BuildingCount);
        Assert.Equal(game.FirstIsland().BaseHappiness, game.FirstIsland().IslandState.Totals.Happiness);
        Assert.Single(game.Errors); // The refusal.
    }

    [Fact]
    public void A_saved_building_under_construction_that_its_cells_no_longer_take_is_stored_as_one_to_build_with_its_builder_free()
    {
        using var game = StartMovingHallOnReload(out var reloadWithHallMoved, new GridIndex(30, 30));
        game.LayRoad(TestCity.Street);
        // Counted before the purchase, as the hall's construction takes a builder that the refusal
        // must give back.
        int free = game.Game.CraneManager.AvailableCraneCount;
        game.FirstIsland().BuyBuilding(
            game.Record("hall"), new GridIndex(8, 4), Currency.Invalid, false, false, BuildingObtainSource.ShopPurchase, _ => { });
        Assert.Equal(free - 1, game.Game.CraneManager.AvailableCraneCount);

        reloadWithHallMoved();

        // Its timer would have ended in the warehouse, and the hall come back built, without its reward.
        var slot = game.Game.BuildingWarehouseManager.StoredBuildings[^1];
        // A reward slot is built from the start when placed, unlike a stored finished building,
        // which comes back Normal.
        Assert.True(slot.IsReward);
        Assert.Equal(("hall", BuildingObtainSource.ShopPurchase), (slot.BuildingProperties.BaseKey, slot.ObtainSource));
        Assert.Equal(free, game.Game.CraneManager.AvailableCraneCount);
        Assert.Empty(game.FirstIsland().FindBuildings<Building>());

        game.PlaceFromWarehouse(slot, new GridIndex(8, 4));
        var hall = game.FirstIsland().FindBuildings<Building>().Single();
        Assert.Equal(BuildingState.Constructing, hall.State);
        game.Wait(60);
        int rewards = 0;
        // Added only after the timer has ended, so a count of 1 shows that the reward comes with
        // the tap.
        hall.ConstructionRewardEarnedEvent += (_, _) => rewards++;
        hall.OnPressed();
        Assert.Equal((BuildingState.Normal, 1), (hall.State, rewards));
        Assert.Single(game.Errors); // The refusal.
    }

    // Nothing of it runs on in the warehouse, but it would come back built without what the tap it waited for pays.
    [Fact]
    public void A_saved_building_waiting_for_its_tap_that_its_cells_no_longer_take_pays_for_its_construction_as_it_is_stored()
    {
        using var game = StartMovingHallOnReload(out var reloadWithHallMoved, new GridIndex(30, 30), balance: "hall.constructionXP = [7]");
        game.LayRoad(TestCity.Street);
        // The fourth argument is true here and false in the test above: the hall skips its timer
        // and waits for its tap at once.
        game.FirstIsland().BuyBuilding(
            game.Record("hall"), new GridIndex(8, 4), Currency.Invalid, true, false, BuildingObtainSource.ShopPurchase, _ => { });
        Assert.Equal(BuildingState.WaitingForConstructionFinish, game.Find<Building>().State);
        long xp = game.State.GetBalance(CurrencyType.XP);

        reloadWithHallMoved();

        var slot = game.Game.BuildingWarehouseManager.StoredBuildings[^1];
        Assert.Equal(("hall", BuildingState.Warehouse), (slot.BuildingProperties.BaseKey, slot.Building?.State));
        Assert.Equal((xp + 7, 1), (game.State.GetBalance(CurrencyType.XP), game.Game.GameStats.GetBuildingCountProperty("hall").Value));

        // Loaded and placed again, the hall must not pay or count a second time, so the same
        // totals are expected below.
        game.Reload();
        game.PlaceFromWarehouse(game.Game.BuildingWarehouseManager.StoredBuildings[^1], new GridIndex(8, 4));
        var hall = game.Find<HappinessBuilding>();
        Assert.Equal((BuildingState.Normal, 10), (hall.State, hall.CurrentHappiness));
        Assert.Equal((xp + 7, 1), (game.State.GetBalance(CurrencyType.XP), game.Game.GameStats.GetBuildingCountProperty("hall").Value));
        Assert.Single(game.Errors); // The refusal.
    }

    [Fact]
    public void A_decoration_that_takes_no_time_is_bought_without_a_builder_while_every_builder_is_busy()
    {
        using var game = TestCity.Start("""
            bench.type = decoration
            bench.game = Vorr1
            bench.rarity = Common
            bench.blocksX = 1
            bench.blocksY = 1
            bench.surface = AnyTypeOfLand
            bench.constructionCost = [Cash,5]
            bench.instantConstructionCostGold = [1]
            bench.constructionDurationSeconds = [0]
            bench.demolishDurationSeconds = 5
            bench.happiness = [10]
            """);
        var island = game.FirstIsland();
        List<Building?> bought = [];
        island.BuyBuilding(
            game.Record("house"), new GridIndex(3, 3), Currency.Invalid, false, false, BuildingObtainSource.ShopPurchase, bought.Add);
        // The house has taken the last builder, so a request to hire a crane for the bench would
        // show as the top popup.
        Assert.Equal(0, game.Game.CraneManager.AvailableCraneCount);

        island.BuyBuilding(
            game.Record("bench"), new GridIndex(5, 5), Currency.Invalid, false, false, BuildingObtainSource.ShopPurchase, bought.Add);
        Assert.Null(game.Game.PopupManager.TopPopupRequest);
        // The callbacks fill the list in order of purchase, house then bench. A duration of 0
        // takes the bench straight past Constructing.
        Assert.Equal(
            [BuildingState.Constructing, BuildingState.WaitingForConstructionFinish], bought.Select(building => building!.State));
        Assert.Equal(0, game.Game.CraneManager.AvailableCraneCount);
        game.AssertSound();
    }

    /// <summary>
    /// The first value is the road expected, the rest are the tools in order. Road twice clears the
    /// cell, Road then Path combine into RoadOverPath, and a final None leaves the cell empty.
    /// </summary>
    [Theory]
    [InlineData(RoadType.Road, RoadType.Road)]
    [InlineData(RoadType.None, RoadType.Road, RoadType.Road)]
    [InlineData(RoadType.RoadOverPath, RoadType.Road, RoadType.Path)]
    [InlineData(RoadType.River, RoadType.Road, RoadType.River, RoadType.Road)]
    [InlineData(RoadType.RoadOverPath, RoadType.Road, RoadType.Path, RoadType.River)]
    [InlineData(RoadType.None, RoadType.River, RoadType.Path, RoadType.None)]
    public void Road_tools_toggle_their_kind_on_a_cell(RoadType expected, params RoadType[] tools)
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        // Each LayRoad is applied before the next, while the cell at (5, 5) gets all its tools
        // before one ApplyRoads. Both must end alike, so a toggle has to see changes that are
        // still pending.
        foreach (var tool in tools)
        {
            game.LayRoad(new GridArea(1, 1, 1, 1), tool);
        }

        // The same taps within one edit.
        Array.ForEach(tools, tool => island.IslandRoadBuilder.PlaceRoad(new GridIndex(5, 5), tool));
        island.IslandRoadBuilder.ApplyRoads();

        Assert.Equal(expected, island.GetRoad(new GridIndex(1, 1))?.RoadType ?? RoadType.None);
        Assert.Equal(expected, island.GetRoad(new GridIndex(5, 5))?.RoadType ?? RoadType.None);
        game.AssertSound();
    }

    [Fact]
    public void A_road_joins_a_preview_until_it_is_cancelled_but_traffic_never_sees_it()
    {
        using var game = TestCity.Start();
        var island = game.FirstIsland();
        // Covers u = 2, v = 1 to 3, so the middle cell has a road on its SW side and one on its NE
        // side.
        game.LayRoad(new GridArea(2, 3, 1, 3));
        var middle = island.GetRoad(new GridIndex(2, 2))!;

        island.IslandRoadBuilder.PlaceRoad(new GridIndex(3, 2), RoadType.Road);
        // The directions include SE for the preview at (3, 2), while GetNeighbour still reports no
        // road there.
        Assert.Equal((Direction.SW_SE_NE, RoadType.None), (middle.Tile.Directions, middle.Tile.GetNeighbour(Direction.SE)));

        island.IslandGroup.RoadBuilder.CancelRoads();
        Assert.Equal(Direction.SW_NE, middle.Tile.Directions);
    }

    [Fact]
    public void Saved_weather_resumes_unless_the_view_has_lost_that_state()
    {
        using var game = TestCity.Start();
        game.FirstIsland().WeatherManager.SetState(2, 100);
        game.Reload();
        var weather = game.FirstIsland().WeatherManager;
        // State 2 resumes when 3 is passed and not when 2 is: as a zero-based index it needs a
        // count of at least 3.
        Assert.Equal((true, false), (weather.CanResumeState(3), weather.CanResumeState(2)));

        // One second past the 100 for which the state was set.
        game.Wait(101);
        Assert.False(weather.CanResumeState(3));
    }

    /// <summary>
    /// A city whose save, read again by <paramref name="reloadWithHallMoved"/>, has its hall moved to <paramref name="index"/> and,
    /// for a <paramref name="twin"/>, given the house's identifier, as a damaged save may.
    /// </summary>
    private static GameFixture StartMovingHallOnReload(
        out Action reloadWithHallMoved, GridIndex index, bool twin = false, string balance = "")
    {
        // Shared by the two lambdas: the edit leaves the save alone while this is false, so only a
        // reload through reloadWithHallMoved is damaged.
        var damage = false;
        var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("IslandsManager", out var islands))
            {
                var grid = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A").GetStorageDict("IsometricGrid");
                var entries = grid.InternalDictionary.Keys.Select(grid.GetStorageDict).ToList();
                // Single throws unless the save holds exactly one hall, so a test must have built
                // one before it calls the action.
                var entry = entries.Single(node => node.Get("PrefabName", "") == "hall");
                entry.Set("Index", index);
                if (twin)
                {
                    var house = entries.Single(node => node.Get("PrefabName", "") == "house").GetStorageDict("GridTile");
                    entry.GetStorageDict("GridTile").Set("UniqueIdentifier", house.Get("UniqueIdentifier", ""));
                }
            }
        }, balance);
        reloadWithHallMoved = () =>
        {
            damage = true;
            game.Reload();
            // Cleared again so that a later Reload reads the save as the game wrote it.
            damage = false;
        };
        return game;
    }
}
