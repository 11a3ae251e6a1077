/*
 * Plays building placement, moving, merging and road laying in a running game and checks what the
 * player sees and can press. A test that plays opens its own GameHarness, brings a city or a
 * sample screen up, and starts a placement that yields a preview. It then moves the preview with
 * mouse input, or directly with MoveTo, and presses the popup's buttons by name. Screen, Scenes,
 * Widgets and IsometricGridView are static, so what they hold is shared rather than owned by a
 * test. Input and layout need frames to take effect, which is why Settle, Step or RunUntil stands
 * between many an action and its check. The two theories near the end need no game and check plain
 * calculations.
 */
using Quenbay.Engine;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.Views.World.Roads;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class PlacementViewTests
{
    /// <summary>
    /// The stages share one preview and build on each other: each leaves it where the next can
    /// start, and the final confirm needs it back on good ground, still flipped.
    /// </summary>
    [Fact]
    public void A_new_house_snaps_by_cell_under_the_mouse_tints_on_bad_ground_flips_scrolls_at_the_edge_and_is_built()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var preview = game.StartPlacingNew("cottage");
        // The cell and the hover offset at rest are kept as references: the drag must leave the
        // first alone for small moves and bring the second back on release.
        var start = game.PreviewCell();
        var rest = preview.BuildingHover.LocalPosition;

        // Half a cell moves the building with the mouse but not its footprint; two cells move both.
        var from = game.ScreenPointOfPreview();
        var camera = game.IslandCamera().CameraToOperate;
        // One step along U is (50, -25) in the world. Subtracting the projected origin takes out
        // the camera's own position and leaves that step in pixels at the present zoom.
        var cell = camera.WorldToScreenPoint(new Vector3(50, -25, 0)) - camera.WorldToScreenPoint(Vector3.Zero);
        game.PressAt(from);
        game.MoveTo(from + (cell * 0.2f));
        game.MoveTo(from + (cell * 0.4f));
        Assert.True(preview.IsDragging);
        Assert.Equal(start, game.PreviewCell());
        // 0.4 of a cell is 20 units of world X, so a bound of 15 proves that the picture follows
        // the mouse while its cell stays, with some slack for rounding.
        Assert.True(preview.BuildingHover.LocalPosition.X > rest.X + 15, "The building stays under the mouse.");
        for (var step = 1; step <= 8; step++)
        {
            // Goes on from the 0.4 already covered: the first step reaches 0.6 of a cell and the
            // eighth 0.4 + 1.6 = 2 cells, where the button is released.
            game.MoveTo(from + (cell * (0.4f + (1.6f * step / 8))));
        }

        game.ReleaseAt(from + (cell * 2));
        Assert.Equal((new GridIndex(start.U + 2, start.V), false), (game.PreviewCell(), preview.IsDragging));
        // The offset under the mouse lasts as long as the drag. After release the picture must
        // stand exactly on its footprint again, or the player would confirm a place other than the
        // one shown.
        Assert.Equal(rest, preview.BuildingHover.LocalPosition);

        // Off its ground it turns red and cannot be confirmed.
        var water = FindCell(island, start, cell => island.IsometricGrid.GetSurfaceType(cell) == SurfaceType.Water);
        // MoveTo names the cell and its island, so the check of the ground does not depend on
        // pixels, zoom or the drag tried above.
        preview.MoveTo(water, island);
        Assert.Equal((new Color(1, 0, 0, 1), false), (preview.Renderer.SpriteRenderer.Color, preview.BuildingPreview!.CanPlace));
        Assert.Empty(Widgets.FindAll("BuildConfirmPopup/confirm"));
        // Colour must follow the ground both ways. A preview that stayed red here would also have
        // no confirm button for the last stage.
        preview.MoveTo(start, island);
        Assert.Equal(Color.White, preview.Renderer.SpriteRenderer.Color);

        // The flip is checked twice, as state on BuildingPreview and as a negative X scale on the
        // picture, since either could change without the other. Half a second lets the animation
        // pass the point where the scale changes sign.
        game.Click("flip");
        game.Settle(0.5);
        Assert.True(preview.BuildingPreview.IsFlipped);
        Assert.True(preview.Renderer.Transform.LocalScale.X < 0, "The picture turns in the middle of the flip.");

        // Held at the left edge, the drag scrolls the camera left.
        var position = game.IslandCamera().CameraPosition;
        // The press point is taken afresh, because the preview has been moved since the first drag
        // and the old point need not lie on it.
        from = game.ScreenPointOfPreview();
        game.PressAt(from);
        for (var step = 1; step <= 10; step++)
        {
            // Ten moves end at 2% of the screen's width, well inside the left band: the theory on
            // edge bands below expects scrolling at 10% and none at 25%.
            game.MoveTo(Vector2.Lerp(from, new Vector2(Screen.Size.X * 0.02f, from.Y), step / 10f));
        }

        // The finger rests here while frames pass. The scrolling has to come from holding at the
        // edge, not from further mouse moves.
        game.Step(20);
        Assert.True(game.IslandCamera().CameraPosition.X < position.X - 100, "The camera scrolls at the edge.");
        game.ReleaseAt(new Vector2(Screen.Size.X * 0.02f, from.Y));

        // The drag and the scroll have carried the preview off, so it is put back on the cell
        // where the finished house is looked up.
        preview.MoveTo(start, island);
        game.Click("BuildConfirmPopup/confirm");
        game.Settle();
        var house = Assert.Single(island.FindBuildings<Building>(building => building.BaseKey == "cottage" && building.Area.Index == start));
        // The flip made on the preview must be handed to the real building, which starts out under
        // construction rather than finished.
        Assert.Equal((BuildingState.Constructing, true), (house.State, house.IsFlipped));
        Assert.Null(game.Preview());
        Assert.False(game.Builder().IsActive);
    }

    /// <summary>
    /// A single frame for the whole drag gives the preview no cells in between, so it goes from
    /// good ground to no island at all without passing the shore.
    /// </summary>
    [Fact]
    public void A_house_flung_off_the_island_in_one_move_turns_red_and_offers_no_confirm_until_it_is_back()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var preview = game.StartPlacingNew("cottage");
        var start = game.PreviewCell();

        game.DragPreviewBy(-40, -40, frames: 1);
        game.Settle(0.3);
        // Off the island there is no grid to ask about the ground, so the preview reports
        // IslandId.None, and that alone must be enough to refuse the place.
        Assert.Equal(IslandId.None, preview.BuildingPreview!.IslandId);
        Assert.Equal(new Color(1, 0, 0, 1), preview.Renderer.SpriteRenderer.Color);
        Assert.Empty(Widgets.FindAll("BuildConfirmPopup/confirm"));

        // The same placement goes on after the excursion: colour and confirm button return without
        // starting a new one.
        preview.MoveTo(start, island);
        Assert.Equal(Color.White, preview.Renderer.SpriteRenderer.Color);
        Assert.Single(Widgets.FindAll("BuildConfirmPopup/confirm"));
    }

    [Fact]
    public void A_pier_that_finds_no_water_of_the_players_own_starts_red_and_offers_no_confirm()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var preview = game.StartPlacingNew("fishing_pier");

        // The footprint lies wholly on water, the surface a pier is tested against here, yet its
        // area is locked. The refusal therefore comes from the ground not being the player's, not
        // from the wrong surface.
        Assert.False(island.ExpansionManager.IsAreaUnlocked(preview.BuildingPreview!.Area));
        Assert.All(preview.BuildingPreview.Area.Indices, cell => Assert.Equal(SurfaceType.Water, island.IsometricGrid.GetSurfaceType(cell)));
        Assert.Equal(new Color(1, 0, 0, 1), preview.Renderer.SpriteRenderer.Color);
        Assert.Empty(Widgets.FindAll("BuildConfirmPopup/confirm"));
        // Finding the flip button proves that the popup is open, so the missing confirm button
        // above is a refusal and not a popup that has yet to appear.
        Assert.Single(Widgets.FindAll("BuildConfirmPopup/flip"));
    }

    [Fact]
    public void Holding_a_house_lifts_it_and_the_same_press_drags_it_to_its_new_place()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var house = game.Build("cottage", island.FirstExpansionCenterGridIndex);
        game.LookAt(house.Area.Index);
        var start = house.Area.Index;
        var camera = game.IslandCamera().CameraToOperate;
        // The step along V is (-50, -25), the mirror image of the U step, so two of them must
        // raise V by 2 and leave U alone.
        var cell = camera.WorldToScreenPoint(new Vector3(-50, -25, 0)) - camera.WorldToScreenPoint(Vector3.Zero);
        var view = game.ViewOf<BuildingView>(house);
        var from = view.Collider.Owner.ScreenPoint();

        game.PressAt(from);
        // The button stays down without moving for 0.6 seconds, long enough to count as a hold. No
        // release follows, because the lifted house has to take over this very press.
        game.Advance(TimeSpan.FromSeconds(0.6));
        var preview = game.Preview() ?? throw new InvalidOperationException("Holding did not lift the house.");
        Assert.True(preview.IsDragging, "The press is handed to the lifted house.");
        for (var step = 1; step <= 12; step++)
        {
            // Twelve moves of a sixth of a cell each add up to two cells.
            game.MoveTo(from + (cell * (2f * step / 12)));
        }

        game.ReleaseAt(from + (cell * 2));
        Assert.Equal(new GridIndex(start.U, start.V + 2), game.PreviewCell());
        // The release that ends the drag must not also count as a click on the house, which would
        // open its popup over the placement.
        Assert.Empty(Widgets.FindAll("BuildingPopup"));

        game.Click("BuildConfirmPopup/confirm");
        game.Settle();
        // A moved house keeps its finished state: unlike a new one, it does not go through
        // construction again after the confirm.
        Assert.Equal((new GridIndex(start.U, start.V + 2), BuildingState.Normal), (house.Area.Index, house.State));
        Assert.True(game.ViewOf<BuildingView>(house).Picture.SpriteRenderer.Enabled, "The moved house is drawn again.");
    }

    [Fact]
    public void A_cancelled_move_drops_the_house_back_and_shows_it_again_with_its_sign()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        // The sign is tied to a player level, so the city is raised to it first. The level-ups and
        // popups that follow are cleared away before the house is touched.
        game.ReachLevel((int)game.State!.ShowUpgradeSignLevel);
        game.PlayOutLevelUps();
        game.DismissPopups();
        var house = game.Build("cottage", island.FirstExpansionCenterGridIndex);
        var start = house.Area.Index;
        game.LookAt(start);
        game.Settle();
        var view = game.ViewOf<BuildingView>(house);
        Assert.True(Sign(), "An upgradable house shows its sign.");

        var preview = game.StartMoving(house);
        // The house's view is not destroyed during a move: its picture goes to a hidden layer and
        // its sign is switched off. Both have to be undone when the move ends.
        Assert.Equal((Layers.FromName(WorldLayers.GridObjectsHidden), false), (view.Picture.Owner.Layer, Sign()));
        // Two cells along V give the cancel something to undo.
        game.DragPreviewBy(0, 2);
        game.Click("BuildConfirmPopup/cancel");
        // The preview lives on after the click while it goes back, so the test waits for its end,
        // for at most three seconds, before it looks at the house.
        game.RunUntil(() => !preview.IsAlive(), limitSeconds: 3);
        Assert.False(game.Builder().IsActive);
        Assert.Equal(start, house.Area.Index);
        // Layer, collider and sign are checked together, since a house with one of them left
        // behind would be invisible, deaf to presses or without its sign.
        Assert.Equal((Layers.FromName(WorldLayers.GridObjects), true, true), (view.Picture.Owner.Layer, view.Collider.Enabled, Sign()));

        // A missing sign and an inactive one both give false, as the null passed on by the
        // conditional access is not true.
        bool Sign() => view.Owner.GetInChildren<UpgradeSign>()?.Owner.ActiveInHierarchy is true;
    }

    // The second island is of another game: a building of its own starts there wherever the camera looks, and a house of the
    // first can be dragged over it, red, and dropped back home.
    [Fact]
    public void A_second_islands_building_starts_on_its_own_island_and_a_house_taken_over_there_drops_back_home()
    {
        using var game = new GameHarness();
        var first = YoungCity(game);
        var second = game.OpenIsland(1);
        game.PlayOutLevelUps();
        game.DismissPopups();
        // The record is picked by the second island's origin from the game's own properties, so
        // the test names no building that might change there.
        var record = game.Game.Properties.BuildingPropertiesList.AllBuildingProperties
            .First(record => record.GameOrigin == second.IslandSetup.GameOrigin && record.BuildingType == BuildingType.Residential);
        var preview = game.StartPlacingNew(record!.BaseKey);
        Assert.Equal(second.IslandId, preview.BuildingPreview!.IslandId);
        // Besides the id, the preview's parent must be that island's grid, as its local position
        // is measured from the parent.
        Assert.Equal(game.World().GetIslandView(second.IslandId)!.IsometricGridView.Transform, preview.Transform.Parent);
        game.Click("BuildConfirmPopup/cancel");
        game.Settle();

        var house = game.Build("cottage", first.FirstExpansionCenterGridIndex);
        var start = house.Area.Index;
        game.LookAt(start);
        game.Settle();
        var view = game.ViewOf<BuildingView>(house);
        var moving = game.StartMoving(house);
        moving.MoveTo(second.FirstExpansionCenterGridIndex, second);
        // The preview does take on the second island's id, so CanPlace is what refuses the house
        // there, not a failure to leave home.
        Assert.Equal((second.IslandId, false), (moving.BuildingPreview!.IslandId, moving.BuildingPreview.CanPlace));
        Assert.Empty(Widgets.FindAll("BuildConfirmPopup/confirm"));
        game.Click("BuildConfirmPopup/cancel");
        game.RunUntil(() => !moving.IsAlive(), limitSeconds: 3);
        // MoveTo changes the preview alone. The house keeps its cell and island until a confirm,
        // so cancelling has nothing to move back in the city's data.
        Assert.Equal((start, first), (house.Area.Index, house.Island));
        Assert.Equal((Layers.FromName(WorldLayers.GridObjects), true), (view.Picture.Owner.Layer, view.Collider.Enabled));
    }

    [Fact]
    public void Tiles_hidden_during_a_placement_are_shown_again_and_tiles_hidden_before_it_stay_hidden()
    {
        using var game = new GameHarness();
        YoungCity(game);
        game.StartPlacingNew("cottage");
        // Set after the placement has begun, when the value to return to was false. The cancel
        // must bring back that earlier value, not the one found at the end.
        IsometricGridView.TilesHidden = true;
        game.Click("BuildConfirmPopup/cancel");
        game.Settle();
        Assert.False(IsometricGridView.TilesHidden);

        // Now the tiles are hidden before the placement starts, so true is the value that has to
        // survive it.
        IsometricGridView.TilesHidden = true;
        // The cottage put back by the cancel is the second of its slot, which comes up once the first is built.
        game.StartPlacingNew("cottage");
        game.Click("BuildConfirmPopup/confirm");
        game.Settle();
        Assert.True(IsometricGridView.TilesHidden);
        // Confirming one cottage leads straight into placing the next, so the tiles are checked
        // across the change from one placement to another and once more after the cancel.
        Assert.NotNull(game.Preview());
        game.Click("BuildConfirmPopup/cancel");
        game.Settle();
        Assert.False(game.Builder().IsActive);
        Assert.True(IsometricGridView.TilesHidden);
    }

    [Fact]
    public void A_new_landmark_shows_its_reach_grown_by_its_first_boost_range_and_no_merge_sign()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var landmark = game.Game.Properties.BuildingPropertiesList.AllBuildingProperties.OfType<LandmarkBuildingProperties>()
            .First(record => record.GameOrigin == island.IslandSetup.GameOrigin);
        var preview = game.StartPlacingNew(landmark.BaseKey);

        var reach = Assert.Single(preview.Owner.GetAllInChildren<BuildingUnderlay>(), underlay => underlay.Owner.ActiveInHierarchy);
        // The range reaches out on both sides, hence twice: a landmark 3 cells wide with a first
        // range of 2 would show an underlay of 3 + 2 * 2 = 7 cells.
        Assert.Equal(landmark.Size.U + (2 * landmark.BoostTilesPerLevel[0]), reach.Transform.LocalScale.X, 3);
        Assert.False(preview.MergeSign.Owner.ActiveSelf, "A new building merges with nothing.");
    }

    [Fact]
    public void A_move_started_by_a_button_leaves_the_next_press_to_the_button_that_it_lands_on()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var house = game.Build("cottage", island.FirstExpansionCenterGridIndex);
        game.LookAt(house.Area.Index);
        // This click opens the house's popup and ends there. The move then starts from the Move
        // button, so unlike after a hold, no press is left for the preview to take over.
        game.Click(game.ViewOf<BuildingView>(house).Collider.Owner.ScreenPoint());
        game.Settle();
        game.Click("Move");
        game.Settle();
        var preview = game.Preview() ?? throw new InvalidOperationException("The move button did not lift the house.");
        // Read after the placement has settled, so that any difference later comes from the press
        // on the flip button being taken for a drag of the map.
        var camera = game.IslandCamera().CameraPosition;

        // The click that opened the placement has ended; the buttons of the placement hear the presses that follow.
        game.Click("BuildConfirmPopup/flip");
        game.Settle(0.5);
        Assert.False(preview.IsDragging, "The press on the button is not handed to the house.");
        Assert.True(preview.BuildingPreview!.IsFlipped, "The flip button hears its click.");
        Assert.Equal(camera, game.IslandCamera().CameraPosition);
    }

    /// <summary>
    /// Press and release fall within one frame, so road mode must not rely on seeing the button
    /// held down in an update. The second tap proves that each tap counts once: counted twice, it
    /// would lay and remove the piece at once.
    /// </summary>
    [Fact]
    public void A_tap_quicker_than_a_frame_lays_one_road_piece_and_a_second_tap_takes_it_away()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var cell = FindCell(island, island.FirstExpansionCenterGridIndex, cell => island.IsOpenArea(new GridArea(cell.U, cell.V, 1, 1), SurfaceType.AnyTypeOfLand));
        game.LookAt(cell, zoom: 400);
        var previews = game.World().GetIslandView(island.IslandId)!.IslandRoadBuilderView;

        game.Show(new RoadSelectionPopupRequest(RoadType.Road));
        game.Settle();
        game.Tap(game.ScreenPointOf(cell));
        game.Settle(0.5);
        Assert.Equal(cell, Assert.Single(previews.RoadPreviewViews).Index);
        game.Tap(game.ScreenPointOf(cell));
        game.Settle(0.5);
        Assert.Empty(previews.RoadPreviewViews);
    }

    [Fact]
    public void Road_mode_shows_live_previews_that_cancel_restores_and_apply_keeps_across_a_restart()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        // Looks for a start from which six cells in a row along U are open land, one for each
        // piece laid below.
        var start = FindCell(island, island.FirstExpansionCenterGridIndex, cell =>
            Enumerable.Range(0, 6).All(u => island.IsOpenArea(new GridArea(cell.U + u, cell.V, 1, 1), SurfaceType.AnyTypeOfLand)));
        game.LookAt(start, zoom: 400);
        var cells = Enumerable.Range(0, 6).Select(u => new GridIndex(start.U + u, start.V)).ToArray();
        var previews = game.World().GetIslandView(island.IslandId)!.IslandRoadBuilderView;

        game.Show(new RoadSelectionPopupRequest(RoadType.Road));
        game.Settle();
        game.ClickCell(cells[0]);
        var laid = Assert.Single(previews.RoadPreviewViews);
        Assert.Equal((cells[0], IslandRoadBuilderView.PreviewColor), (laid.Index, laid.SpriteRenderer!.Color));
        // A second click with the same tool on the same cell takes the preview away, so the row
        // below starts from nothing.
        game.ClickCell(cells[0]);
        Assert.Empty(previews.RoadPreviewViews);

        // A road, a path, a river, a crossing of road and path, and a bridge of road over the river.
        game.ClickCell(cells[0]);
        game.ClickCell(cells[1]);
        game.Click("road_tool_walkway");
        game.ClickCell(cells[2]);
        game.ClickCell(cells[3]);
        game.Click("road_tool_river");
        game.ClickCell(cells[4]);
        game.ClickCell(cells[5]);
        game.Click("road_tool_road");
        game.ClickCell(cells[3]);
        game.ClickCell(cells[5]);
        // Eight clicks give six previews: the road clicked onto cells 3 and 5 turns the path and
        // the river there into a crossing and a bridge instead of adding pieces.
        Assert.Equal(6, previews.RoadPreviewViews.Count);
        // The pieces are still previews, and the island's own roads must not know of them before
        // the confirm.
        Assert.Empty(island.Roads.Where(road => cells.Contains(road.Area.Index)));

        game.Click("RoadSelectionPopup/cancel");
        // The cancel needs a second click, on the button named Green, before the previews are
        // dropped.
        game.Click("Green");
        game.Settle();
        Assert.Empty(previews.RoadPreviewViews);
        Assert.Empty(island.Roads.Where(road => cells.Contains(road.Area.Index)));

        game.Show(new RoadSelectionPopupRequest(RoadType.Road));
        game.Settle();
        // One tool for each cell, by index. The road over cells 3 and 5 comes afterwards, since a
        // crossing or bridge needs the path or river to be there first.
        RoadType[] tools = [RoadType.Road, RoadType.Road, RoadType.Path, RoadType.Path, RoadType.River, RoadType.River];
        for (var i = 0; i < cells.Length; i++)
        {
            game.Click(tools[i] switch { RoadType.Road => "road_tool_road", RoadType.Path => "road_tool_walkway", _ => "road_tool_river" });
            game.ClickCell(cells[i]);
        }

        game.Click("road_tool_road");
        game.ClickCell(cells[3]);
        game.ClickCell(cells[5]);
        game.Click("RoadSelectionPopup/confirm");
        game.Settle();
        RoadType[] expected = [RoadType.Road, RoadType.Road, RoadType.Path, RoadType.RoadOverPath, RoadType.River, RoadType.RoadOverWater];
        // A cell without a road counts as None, so a lost piece shows up as a difference in the
        // list rather than as a null reference.
        Assert.Equal(expected, cells.Select(cell => island.GetRoad(cell)?.RoadType ?? RoadType.None));
        Assert.Empty(previews.RoadPreviewViews);

        game.Restart();
        game.EnterCity();
        // The island from before the restart belongs to the old session. Fetching it again makes
        // the check read what was saved and loaded.
        island = game.FirstIsland();
        Assert.Equal(expected, cells.Select(cell => island.GetRoad(cell)?.RoadType ?? RoadType.None));
    }

    [Fact]
    public void A_level_five_house_dragged_onto_its_twin_makes_it_glow_shows_the_card_and_merges_after_the_animation()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var start = island.FirstExpansionCenterGridIndex;
        var dragged = game.Build("cottage", start);
        var twin = game.Build("cottage", new GridIndex(dragged.Area.Index.U + 4, dragged.Area.Index.V));
        // Both houses are raised to the merge level before the move starts, because the twins are
        // looked for among buildings ready to merge.
        game.Upgrade(dragged, BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, BuildingProperties.BuildingMergeLevel);
        game.LookAt(dragged.Area.Index);

        var preview = game.StartMoving(dragged);
        var twinView = game.ViewOf<BuildingView>(twin);
        Assert.Equal([twinView], preview.MergableBuildingViews);
        Assert.True(twinView.Owner.Get<Views.World.Tiles.GlowHighlight>()!.Enabled, "The twin glows.");

        // The pointer to the twin takes the camera and the preview there; back again, the mouse does the same.
        var popup = Scenes.Find<BuildConfirmPopup>()!;
        var icon = Assert.Single(popup.OffscreenIcons);
        // The event is fired directly instead of clicking the icon, so this works whether or not
        // the pointer is shown at the moment.
        icon.FireClickedEvent();
        // The preview is on the twin at once, while the camera is still on its way, so the two are
        // checked before any frame passes.
        Assert.Equal(twin, preview.BuildingPreview!.OverlappedMergableBuilding);
        Assert.True(game.IslandCamera().IsAnimating, "The camera scrolls to the twin.");
        game.Settle(1);
        preview.MoveTo(dragged.Area.Index, island);
        game.LookAt(dragged.Area.Index);
        Assert.Null(preview.BuildingPreview.OverlappedMergableBuilding);

        // The distance is read from the buildings as they stand, (4, 0) if both were built where
        // asked, and is what the mouse drag has to cover.
        var (du, dv) = (twin.Area.Index.U - dragged.Area.Index.U, twin.Area.Index.V - dragged.Area.Index.V);
        game.DragPreviewBy(du, dv);
        Assert.Equal(twin, preview.BuildingPreview!.OverlappedMergableBuilding);
        Assert.True(preview.MergeSign.IsShowingArrow);
        var card = preview.Overlay ?? throw new InvalidOperationException("No comparison card.");
        // The card names the building that stays, not the dragged one, and the level 10 that it
        // will reach.
        Assert.Equal((twin, 10), (card.Overlappedbuilding, card.LevelAfterMerge));
        var home = (ResidentialBuilding)twin;
        var shown = game.ShownTexts();
        Assert.Contains($"{home.People}/{home.MaxPeople}", shown);
        Assert.Contains($"+{home.ExtraPeopleNextLevel}", shown);
        // Besides the right figures, no text on the screen may read ERROR.
        Assert.DoesNotContain("ERROR", shown);
        Assert.NotEmpty(Widgets.FindAll("BuildConfirmPopup/merge"));
        // Over a twin the merge button takes the place of the confirm button, so the house cannot
        // be set down on top of another.
        Assert.Empty(Widgets.FindAll("BuildConfirmPopup/confirm"));

        game.Click("BuildConfirmPopup/merge");
        game.Settle(0.5);
        Assert.True(preview.IsAlive(), "The merge animation plays.");
        // The dragged house stays on the island while the animation plays and is destroyed once
        // the preview has gone.
        Assert.True(dragged.IsOnIsland);
        game.RunUntil(() => !preview.IsAlive(), limitSeconds: 5);
        Assert.Equal(BuildingState.Destroyed, dragged.State);
        Assert.DoesNotContain(dragged, island.FindBuildings<Building>());
        Assert.True(twin.IsOnIsland);
        Assert.False(game.Builder().IsActive);
        Assert.False(twinView.Owner.Get<Views.World.Tiles.GlowHighlight>()!.Enabled);
    }

    // A merge goes on as the upgrade of the building that stays; a restart before it ends must not lose the level it will reach.
    [Fact]
    public void A_merge_left_in_its_upgrade_by_a_restart_keeps_its_bar_and_opens_at_the_merged_level()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        game.ReachLevel((int)game.State.ShowUpgradeSignLevel);
        game.PlayOutLevelUps();
        game.DismissPopups();
        var dragged = game.Build("cottage", island.FirstExpansionCenterGridIndex);
        var twin = game.Build("cottage", new GridIndex(dragged.Area.Index.U + 4, dragged.Area.Index.V));
        game.Upgrade(dragged, BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, BuildingProperties.BuildingMergeLevel);
        game.LookAt(dragged.Area.Index);
        // Cells are kept rather than buildings, since the restart replaces the building objects
        // and only their places can identify them afterwards.
        var (spot, left) = (twin.Area.Index, dragged.Area.Index);
        var preview = game.StartMoving(dragged);
        preview.MoveTo(spot, island);
        game.Settle(0.5);
        game.Click("BuildConfirmPopup/merge");
        game.RunUntil(() => !preview.IsAlive(), limitSeconds: 5);
        game.DismissPopups();
        // Makes sure that the restart falls in the middle of the upgrade. With the upgrade already
        // over, the rest would prove nothing.
        Assert.Equal(UpgradeState.Upgrading, twin.UpgradeState);

        game.Restart();
        game.EnterCity();
        island = game.FirstIsland();
        game.DismissPopups();
        game.Focus(island);
        game.LookAt(spot);
        game.Settle();
        // The dragged house was used up by the merge, so its old place must be empty after
        // loading, or the player would have gained a house.
        Assert.Empty(island.FindBuildings<Building>(building => building.Area.Index == left));
        var merged = Assert.Single(island.FindBuildings<Building>(building => building.Area.Index == spot));
        var view = game.ViewOf<BuildingView>(merged);
        // The bar and the opening icon hang under the overlay parent that the view links to, not
        // under the view itself, so they are searched for there.
        var overlays = view.Owner.Get<OverlayLink>()!.OverlayParent.Owner;
        Assert.Equal(UpgradeState.Upgrading, merged.UpgradeState);
        Assert.Single(overlays.GetAllInChildren<ProgressOverlay>());
        Assert.Null(SignLevel(view));

        // One second beyond the remaining time makes sure that the upgrade has run out and is not
        // just about to.
        game.Skip(TimeSpan.FromSeconds(merged.UpgradeUpspeedableProcess!.RemainingTimeSeconds + 1));
        game.Settle();
        Assert.Empty(overlays.GetAllInChildren<ProgressOverlay>());
        // The end of the time does not finish the upgrade: an icon replaces the bar, and clicking
        // it brings the new level.
        game.Click(Assert.Single(overlays.GetAllInChildren<UpgradeOpeningGridTileIcon>()));
        game.Settle(3);
        game.DismissPopups();
        Assert.Equal((UpgradeState.Idle, 10), (merged.UpgradeState, merged.CurrentLevel));
        Assert.Equal("10", SignLevel(view));
        Assert.Empty(game.Errors);

        // Gives null for a missing sign, an inactive one or one without text, so the check during
        // the upgrade covers all three.
        static string? SignLevel(BuildingView view) =>
            view.Owner.GetInChildren<UpgradeSign>() is { Owner.ActiveSelf: true } sign ? sign.Owner.GetInChildren<VorrText>()?.Text : null;
    }

    // Between scenes, or while another view takes the screen, no camera draws the world for a frame or two.
    [Fact]
    public void The_pointer_to_an_offscreen_twin_comes_back_once_a_camera_draws_the_world_again()
    {
        using var game = new GameHarness();
        ScreenBook.All.Show("placement/merge-offscreen", game);
        game.Settle(0.5);
        var icon = Assert.Single(Scenes.Find<BuildConfirmPopup>()!.OffscreenIcons);
        Assert.True(icon.IsShowing);

        var camera = game.IslandCamera().CameraToOperate;
        // Switching the camera off stands for the gap between scenes. The pointer must hide for it
        // but keep its twin, as the click further down shows.
        camera.Enabled = false;
        game.Step(2);
        Assert.False(icon.IsShowing, "With nothing to tell where the twin is, the pointer waits.");

        camera.Enabled = true;
        game.Step();
        Assert.True(icon.IsShowing);
        icon.FireClickedEvent();
        Assert.True(game.IslandCamera().IsAnimating, "The pointer still takes the camera to the twin.");
    }

    // The pointer to a twin is hidden while the twin is on the screen, and then it must take no presses: over the twin lies the
    // house being moved, once it has been put on the twin, and a player who thinks better of the merge drags it away again.
    [Fact]
    public void A_house_put_on_its_twin_can_be_dragged_off_it_again_through_the_hidden_pointer_to_the_twin()
    {
        using var game = new GameHarness();
        var island = YoungCity(game);
        var start = island.FirstExpansionCenterGridIndex;
        var dragged = game.Build("cottage", start);
        var twin = game.Build("cottage", new GridIndex(start.U + 6, start.V));
        game.Upgrade(dragged, BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, BuildingProperties.BuildingMergeLevel);
        game.DismissPopups();
        // The view is centred on the twin, not on the house being moved, so that the pointer to it
        // is hidden.
        game.LookAt(twin.Area.Index);

        var preview = game.StartMoving(dragged);
        preview.MoveTo(twin.Area.Index, island);
        game.Settle(0.5);
        Assert.Equal(twin, preview.BuildingPreview!.OverlappedMergableBuilding);
        var icon = Assert.Single(Scenes.Find<BuildConfirmPopup>()!.OffscreenIcons);
        Assert.False(icon.IsShowing);
        var press = game.ScreenPointOfPreview();
        // Asks what lies under the very point that the drag will press. Nothing hit counts as
        // passed here, and the drag that follows proves that the press reaches the house.
        Assert.False(
            Engine.Input.Raycaster.RaycastAll(press).Target?.Transform.IsChildOf(icon.Transform) ?? false,
            $"The hidden pointer at {((RectTransform)icon.Transform).ScreenRect} takes the press at {press}");

        game.DragPreviewBy(-3, 0);
        game.Settle(0.5);
        Assert.Equal(new GridIndex(twin.Area.Index.U - 3, twin.Area.Index.V), game.PreviewCell());
        Assert.Null(preview.BuildingPreview.OverlappedMergableBuilding);

        // Shown, it takes a tap, which brings the house back onto the twin.
        game.IslandCamera().CameraPosition += new Vector2(-3000, 0);
        // The camera has been shifted 3000 units to the left, which takes the twin off the screen,
        // and the pointer needs some frames to appear.
        game.Settle(0.5);
        Assert.True(icon.IsShowing);
        // A real click at the icon's centre, unlike a fired event, also proves that the icon takes
        // presses again once it is shown.
        game.Click(((RectTransform)icon.Transform).ScreenRect.Center);
        Assert.Equal(twin, preview.BuildingPreview.OverlappedMergableBuilding);
    }

    // A tall window scales the interface by its height, so its width holds less of the bar: cancel and every price stay on screen.
    [Theory]
    [InlineData("placement/new-house", 1920, 1080)]
    [InlineData("placement/new-house", 960, 600)]
    [InlineData("placement/new-house", 960, 1500)]
    public void The_confirm_bar_stays_whole_on_the_screen_and_on_its_foot(string state, int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show(state, game);
        game.Settle();

        // Buttons that a placement does not show are simply not found, so the list holds the
        // visible ones. The count below keeps an empty list from passing the check on all buttons.
        var buttons = new[] { "cancel", "flip", "confirm", "instant", "merge" }
            .SelectMany(name => Widgets.FindAll($"BuildConfirmPopup/{name}"))
            .Select(button => ((RectTransform)button.Transform).ScreenRect).ToList();
        Assert.True(buttons.Count >= 3, $"Only {buttons.Count} buttons are shown");
        Assert.All(buttons, drawn => Assert.True(
            drawn.Min.X >= 0 && drawn.Max.X <= width && drawn.Min.Y >= 0 && drawn.Max.Y <= height,
            $"A button at {drawn} leaves the {width}x{height} screen"));
        // Y grows upwards from the foot of the screen, so the lowest button must start within the
        // bottom fifth: below 120 on a window 600 high.
        Assert.True(buttons.Min(drawn => drawn.Min.Y) < height / 5f, "The bar has left the foot of the screen");
    }

    // The island's name stays in its corner through a placement; the bar's buttons grow with long words and long times, as in
    // German on a 4:3 or an upright window, and they must not cover it.
    [Theory]
    [InlineData("German", "marina_towers", 1024, 768)]
    [InlineData("German", "beach_resort", 608, 1080)]
    [InlineData("Arabic", "marina_towers", 1024, 768)]
    public void The_confirm_bar_leaves_the_island_name_in_its_corner_whole(string language, string baseKey, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        YoungCity(game);
        game.StartPlacingNew(baseKey);
        game.Settle();

        var name = ((RectTransform)Scenes.Find<HUDView>()!.GameLogoTransform).ScreenRect;
        Assert.False(name.IsEmpty, "The island's name is not on the screen");
        var buttons = new[] { "cancel", "flip", "confirm", "instant" }
            .SelectMany(button => Widgets.FindAll($"BuildConfirmPopup/{button}"))
            .Select(button => ((RectTransform)button.Transform).ScreenRect).ToList();
        Assert.Equal(4, buttons.Count);
        // The union spans the gaps between the buttons too, so a name that showed through between
        // two of them would also fail.
        var bar = buttons.Aggregate((all, next) => all.Union(next));
        Assert.False(bar.Overlaps(name), $"The bar at {bar} covers the island's name at {name}");
        Assert.True(bar.Min.X >= 0 && bar.Max.X <= width, $"The bar at {bar} leaves the {width}x{height} screen");
    }

    /// <summary>
    /// The rows fit a band of a quarter of the screen at each side, with speed rising evenly to the
    /// edge: at 0.10 it is (0.25 - 0.10) / 0.25 = 0.6, negative on the left. Beyond the screen it
    /// is held at 1, as the rows for 1.20 and -0.5 show.
    /// </summary>
    [Theory]
    [InlineData(0.10f, -0.6f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.50f, 0f)]
    [InlineData(0.75f, 0f)]
    [InlineData(0.90f, 0.6f)]
    [InlineData(1.20f, 1f)]
    [InlineData(-0.5f, -1f)]
    public void The_edge_bands_scroll_faster_the_nearer_the_finger_is_to_the_edge(float share, float expected)
    {
        var controller = new BuildConfirmCameraController();
        Assert.Equal(expected, controller.CalculateDelta(share * 1000, 1000), 3);
    }

    /// <summary>
    /// The scale is 1 up to a zoom of 1400 and 8 from 6000 on, with a straight line between: 3700
    /// lies halfway, so it gives 1 + 7 / 2 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(500, 1)]
    [InlineData(1400, 1)]
    [InlineData(3700, 4.5f)]
    [InlineData(6000, 8)]
    [InlineData(9000, 8)]
    public void A_lifted_building_grows_as_the_camera_zooms_out(float zoom, float scale) =>
        Assert.Equal(scale, BuildingPreviewView.ZoomScale(zoom), 3);

    /// <summary>
    /// Brings up the first island with a small city, ready for input. Level-ups are played out
    /// before the camera is placed, and the last Settle lets the view come to rest, since callers
    /// turn cells into screen points right away.
    /// </summary>
    private static Island YoungCity(GameHarness game)
    {
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        game.PlayOutLevelUps();
        game.LookAt(island.FirstExpansionCenterGridIndex);
        game.Settle();
        return island;
    }

    /// <summary>
    /// Tries every cell of the grid and returns the fitting one with the fewest steps along U and V
    /// together: from (10, 10), the cell (12, 9) is 3 away. Of equals, the one with the lower U,
    /// then the lower V, wins, as that is the order of the scan. The caller must ask for something
    /// that the island has.
    /// </summary>
    private static GridIndex FindCell(Island island, GridIndex near, Func<GridIndex, bool> fits)
    {
        var size = island.IsometricGrid.Size;
        return Enumerable.Range(0, size.U).SelectMany(u => Enumerable.Range(0, size.V).Select(v => new GridIndex(u, v)))
            .Where(fits).MinBy(cell => Math.Abs(cell.U - near.U) + Math.Abs(cell.V - near.V));
    }
}
