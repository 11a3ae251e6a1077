/*
 * Tests the building warehouse on three levels: the filter that groups and sorts the stored
 * buildings, the popup whose cards show those groups, and the drag that carries a card out to
 * placement on the island. Filter tests need no popup and build a BuildingWarehouseFilter straight
 * from the manager. The others open the popup and send presses and moves at screen points. Each
 * test starts from the stock that FillWarehouse puts in, and the expected keys and counts depend
 * on it.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Views.Hud.Warehouse;
using Quenbay.Gameplay.Views.Hud.Warehouse.Filters;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class WarehouseTests : IDisposable
{
    private readonly GameHarness _game = new();

    public WarehouseTests()
    {
        _game.EnterCity();
        WarehouseScreens.FillWarehouse(_game);
    }

    private BuildingWarehouseManager Warehouse => _game.Game.BuildingWarehouseManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Equal_buildings_of_equal_level_share_a_card_sorted_by_rarity_then_key_then_level_and_rewards_stay_out()
    {
        var filter = new BuildingWarehouseFilter(Warehouse, BuildingType.Residential);

        string[] shown = [.. filter.FilteredAndGroupedBuildings.Select(group => $"{group.BuildingProperties.BaseKey} {group.Level} x{group.Amount}")];

        // Seven buildings make six cards. The two cottages of level 2 share one, while the cottage
        // of level 1 gets its own and comes after them, so higher levels stand first.
        Assert.Equal(["villa 1 x1", "bungalow 2 x1", "beach_hut 1 x1", "cottage 2 x2", "cottage 1 x1", "family_house 3 x1"], shown);
        Assert.Empty(new BuildingWarehouseFilter(Warehouse, BuildingType.Landmark).FilteredAndGroupedBuildings);
    }

    [Fact]
    public void Land_toggles_keep_buildings_for_any_land_in_step_and_every_change_is_announced_once()
    {
        var filter = new BuildingWarehouseFilter(Warehouse, BuildingType.Residential);
        var changes = 0;
        filter.FilterChangedEvent += () => changes++;

        // Choosing one kind of land brings AnyTypeOfLand in with it, as such buildings fit there
        // too. All six groups still pass.
        filter.AddAllowedSurfaceType(SurfaceType.Beach);
        Assert.Equal([SurfaceType.Beach, SurfaceType.AnyTypeOfLand], filter.AllowedSurfaceTypes.Order());
        Assert.Equal(6, filter.FilteredAndGroupedBuildings.Count);

        filter.AddAllowedSurfaceType(SurfaceType.Water);
        filter.RemoveAllowedSurfaceType(SurfaceType.Beach);
        // Water is no land: once Beach goes, AnyTypeOfLand goes with it, and no stored residential
        // building is left.
        Assert.Equal([SurfaceType.Water], filter.AllowedSurfaceTypes);
        Assert.Empty(filter.FilteredAndGroupedBuildings);

        // Water has to go first, or the empty list after the next step could be its doing and not
        // the origin's.
        filter.RemoveAllowedSurfaceType(SurfaceType.Water);
        filter.AddAllowedGameOrigin(GameOrigin.Vorr2);
        Assert.Empty(filter.FilteredAndGroupedBuildings);
        filter.ResetAll();
        Assert.True(filter.IsClear);
        Assert.Equal(6, filter.FilteredAndGroupedBuildings.Count);
        // Three surface changes, the removal of Water, the added origin and the reset make six.
        // AnyTypeOfLand coming or going along with Beach adds no event of its own.
        Assert.Equal(6, changes);
    }

    // A resize lays the row out anew; every card in sight must still be one of the filtered groups.
    [Fact]
    public void A_full_warehouse_keeps_its_cards_on_the_filtered_list_through_resizes()
    {
        // Repeats the five keys five times in turn, which adds 25 buildings with equal ones never
        // next to each other, so grouping has to bring them together.
        foreach (var key in Enumerable.Repeat((string[])["cottage", "beach_hut", "family_house", "villa", "bungalow"], 5).SelectMany(keys => keys))
        {
            Warehouse.AddBuilding(_game.Build(key));
        }

        _game.PlayOutLevelUps();
        _game.Show(new BuildingWarehousePopupRequest());
        var content = Widgets.FindAll(nameof(BuildingWarehousePopup)).Single().Get<BuildingWarehousePopup>()!.Contents[0];
        var filter = content.Filter!;
        Assert.Equal(5, filter.FilteredAndGroupedBuildings.Count(group => group.Amount >= 5));
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(800, 1280), (2560, 1080), (1280, 720)])
        {
            Screen.Resize(width, height);
            _game.Settle();
            filter.AddAllowedSurfaceType(SurfaceType.Beach);
            _game.Settle();
            // Taken after the filter change has settled, since each card is compared with the
            // stored building its group gives out now.
            var listed = filter.FilteredAndGroupedBuildings.Select(group => group.GetStoredBuilding()).ToHashSet();
            var shown = Scenes.FindAll<BuildingWarehouseItemView>().Where(view => view.Owner.ActiveInHierarchy).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, view => Assert.Contains(view.BuildingWarehouseSlot, listed));
            filter.ResetAll();
        }

        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_steep_drag_lifts_the_building_a_flat_one_scrolls_and_closing_by_hand_stops_the_warehouse_coming_back()
    {
        Warehouse.OpenWarehouse();
        _game.Settle();
        var popup = Widgets.FindAll(nameof(BuildingWarehousePopup)).Single().Get<BuildingWarehousePopup>()!;
        Assert.Equal(BuildingType.Residential, popup.SelectedTab);
        var row = popup.Contents[0].RecyclerScrollRect;
        var card = Widgets.FindAll(nameof(BuildingWarehouseItemView)).First().ScreenPoint();

        (Vector2 Move, ItemViewDragMode Mode)[] cases =
        [
            (new Vector2(25, 15), ItemViewDragMode.DragScrollRect),
            (new Vector2(25, 25), ItemViewDragMode.DragItem),
            (new Vector2(0, -25), ItemViewDragMode.DragItem),
        ];
        // The angle decides, not the direction: (25, 15) rises about 31 degrees and scrolls, (25,
        // 25) is at 45 and lifts, and straight down lifts as well.
        foreach (var (move, mode) in cases)
        {
            _game.PressAt(card);
            for (var step = 1; step <= 5; step++)
            {
                _game.MoveTo(card + (move * step / 5));
            }

            // Read while the pointer is still down, because the release sets the mode back to
            // None.
            Assert.Equal(mode, row.DragMode);
            _game.ReleaseAt(card + move);
            Assert.Equal(ItemViewDragMode.None, row.DragMode);
            _game.Settle(0.5);
        }

        _game.Click("close");
        _game.Settle();

        // Experience that landed while the warehouse hid the level bar may bring a level-up now, but not the warehouse.
        Assert.DoesNotContain(_game.Game.PopupManager.OpenedPopupRequests, request => request is BuildingWarehousePopupRequest);
    }

    [Fact]
    public void A_card_dragged_up_onto_the_island_becomes_the_preview_in_the_same_press_and_the_warehouse_returns_after_placing()
    {
        Warehouse.OpenWarehouse();
        _game.Settle();
        var stored = Warehouse.StoredBuildingCount;
        var card = Widgets.FindAll(nameof(BuildingWarehouseItemView)).First().ScreenPoint();

        _game.PressAt(card);
        // Ends 200 to the right and 700 up, steep enough to lift the card and far enough to reach
        // the island. There is no release, so the same press can pass to the preview.
        for (var step = 1; step <= 20; step++)
        {
            _game.MoveTo(card + new Vector2(10 * step, 35 * step));
        }

        _game.Settle(0.5);
        var preview = _game.Preview() ?? throw new InvalidOperationException("The building was not handed to placement.");
        Assert.True(preview.IsDragging, "The press goes on with the preview.");
        Assert.Equal("villa", preview.BuildingPreview!.BuildingProperties.BaseKey);
        // The warehouse must be out of the way while the building is being placed.
        Assert.False(_game.Game.PopupManager.IsPopupRequested<BuildingWarehousePopupRequest>());
        var lifted = _game.PreviewCell();
        // The first point is where the drag above ended, so the pointer goes on without a jump and
        // any change of cell comes from this second move.
        var (over, further) = (card + new Vector2(200, 700), card + new Vector2(450, 580));
        for (var step = 1; step <= 10; step++)
        {
            _game.MoveTo(Vector2.Lerp(over, further, step / 10f));
        }

        Assert.NotEqual(lifted, _game.PreviewCell());
        _game.ReleaseAt(further);

        var island = _game.FirstIsland();
        var record = _game.Record("villa");
        // The spot under the release may not be free, so the preview is set on an open one that
        // fits the building's size and surface before confirming.
        preview.MoveTo(OpenSpotSearch.FindOpenIndex(island, island.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType), island);
        _game.Click("BuildConfirmPopup/confirm");
        _game.Settle();

        // Exactly one building has left the stock, and the next check finds it standing on the
        // island.
        Assert.Equal(stored - 1, Warehouse.StoredBuildingCount);
        Assert.Single(island.FindBuildings<Building>(building => building.BaseKey == "villa"));
        Assert.True(_game.Game.PopupManager.IsPopupRequested<BuildingWarehousePopupRequest>());
    }
}
