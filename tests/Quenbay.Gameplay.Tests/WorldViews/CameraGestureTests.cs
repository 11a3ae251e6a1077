using Quenbay.Engine.Input;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Input;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class CameraGestureTests
{
    [Fact]
    public void A_drag_pans_and_flings_the_wheel_zooms_about_the_cursor_and_on_out_to_the_world_map()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var camera = game.IslandCamera();
        var lens = camera.CameraToOperate;
        Assert.True(camera.IsOnIsland);

        // The world follows the mouse, and keeps going for a moment after a quick release.
        var centre = Screen.Size / 2;
        var start = camera.CameraPosition;
        var grabbed = lens.ScreenToWorldPoint(centre);
        game.Drag(centre, centre + new Vector2(-240, 0), frames: 6);
        var released = camera.CameraPosition;
        Assert.True(released.X > start.X + 100, "The camera moves against the drag.");
        Assert.InRange(lens.WorldToScreenPoint(grabbed.WithZ()).X, centre.X - 260, centre.X - 200);
        Assert.True(camera.IsAnimating, "A quick release flings.");
        game.Advance(TimeSpan.FromSeconds(3));
        Assert.False(camera.IsAnimating);
        Assert.True(camera.CameraPosition.X > released.X + 20, "The fling carries on the way of the drag.");

        // A notch in keeps the point under the cursor where it is.
        var cursor = centre + new Vector2(300, 120);
        var under = lens.ScreenToWorldPoint(cursor);
        var zoom = camera.Zoom;
        game.Wheel(1, cursor);
        game.Step(30);
        Assert.True(camera.Zoom < zoom, "The wheel zooms in.");
        Assert.True(Vector2.Distance(cursor, lens.WorldToScreenPoint(under.WithZ())) < 2, "The point under the cursor stays put.");

        for (var notch = 0; notch < 20 && !camera.IsOnWorldMap; notch++)
        {
            game.Wheel(-1, cursor);
            game.Step(10);
        }

        game.RunUntil(() => camera.IsOnWorldMap && !camera.IsAnimating, limitSeconds: 5);
    }

    [Theory]
    [InlineData(250)]
    [InlineData(500)]
    [InlineData(900)]
    [InlineData(1250)]
    public void A_click_picks_the_building_under_the_cursor_at_any_zoom_of_the_island(float zoom)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        var house = game.Build("cottage", island.FirstExpansionCenterGridIndex);
        game.Settle();
        game.LookAt(house.Area.Index, zoom);
        game.Settle(0.5);
        var view = game.ViewOf<BuildingView>(house);
        Assert.True(view.Picture.SpriteRenderer.Enabled, $"The house is drawn at {zoom}.");

        game.Click(view.Collider.Owner.ScreenPoint());
        game.Settle(0.5);
        Assert.NotEmpty(Widgets.FindAll("BuildingPopup"));
    }

    // A building takes the presses on its own picture, and the camera has to hear of them all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_touch_on_a_building_or_on_bare_ground_stops_a_fling(bool onBuilding)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var camera = game.IslandCamera();
        var centre = Screen.Size / 2;
        game.Drag(centre, centre + new Vector2(-240, 0), frames: 6);
        game.Step(2);
        Assert.True(camera.IsAnimating, "A quick release flings.");

        var touch = Enumerable.Range(0, 15 * 9)
            .Select(cell => new Vector2((cell % 15 + 1) * Screen.Size.X / 16, (cell / 15 + 1) * Screen.Size.Y / 10))
            .First(point => Raycaster.RaycastAll(point).Target?.GetInParent<GridTileView>() is not null == onBuilding
                && Raycaster.RaycastAll(point).Target?.GetInParent<IslandView>() is not null);
        game.PressAt(touch);
        Assert.False(camera.IsAnimating);
        var held = camera.CameraPosition;
        game.Step(10);
        game.ReleaseAt(touch);
        game.Step(10);
        Assert.Equal(held, camera.CameraPosition);
    }

    [Fact]
    public void The_flights_out_to_the_world_map_and_down_to_an_island_have_their_sounds()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var camera = game.IslandCamera();
        var heard = Sounds.HeardDuring(() =>
        {
            camera.ZoomOutToWorldMap();
            game.Settle();
            camera.TryZoomToIsland(game.World().IslandViews[0]);
            game.Settle();
        });

        Assert.Equal(["toworldmap", "toisland"], heard.Select(sound => sound.Name).Where(name => name is "toworldmap" or "toisland"));
    }

    // A "show me" of a quest, the advisor or a popup can be asked for while the world map is on screen.
    [Fact]
    public void A_request_of_the_game_to_show_a_building_or_land_for_sale_flies_down_to_it_from_the_world_map()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity(0);
        var house = game.Build("cottage", island.FirstExpansionCenterGridIndex);
        game.Settle();
        var camera = game.IslandCamera();
        var operatorOfGroup = game.Game.IslandsManager.CurrentIslandGroup.CameraOperator;
        var grid = game.World().GetIslandView(island.IslandId)!.IsometricGridView;

        game.ShowWorldMap();
        game.Settle(1);
        operatorOfGroup.ScrollTo(house);
        game.Settle(2);
        Assert.True(camera.IsOnIsland, "The camera flies down to the house.");
        Assert.Equal(IslandGroupCameraOperatorView.IslandZoom, camera.Zoom, 1f);
        Assert.True(Vector2.Distance(camera.CameraPosition, grid.GridPointToWorldPosition(house.Area.Center).XY()) < 1);

        // On an island the same request scrolls, keeping the zoom.
        camera.Zoom = 900;
        game.Step();
        operatorOfGroup.ScrollToClosestExpansion();
        game.Settle(2);
        Assert.Equal((true, 900f), (camera.IsOnIsland, MathF.Round(camera.Zoom)));

        // The land for sale nearest the world map's resting place is bought first, as the sign on it stands right there, so that
        // the flight down has somewhere else to go.
        game.ShowWorldMap();
        game.Settle(1);
        var home = camera.CameraPosition;
        Vector2 SignAt(ExpansionBlock block) => grid.GridPointToWorldPosition(block.BuySign!.Area.Center).XY();
        ExpansionBlock NearestForSale()
        {
            var cell = grid.WorldPositionToGridIndex(home.WithZ());
            return island.ExpansionManager.GetClosestExpansionBlock(cell.U, cell.V)!;
        }

        if (Vector2.Distance(SignAt(NearestForSale()), home) < 100)
        {
            NearestForSale().StartUnlocking(Currency.GoldCurrency(0), unlockTimeSeconds: 0);
            game.Advance(TimeSpan.FromSeconds(2 * ExpansionManager.DestroyDuration));
        }

        var sign = SignAt(NearestForSale());
        Assert.True(Vector2.Distance(sign, home) > 300, $"The sign at {sign} stands too near the map's resting place {home} to tell the flight.");
        game.ShowWorldMap();
        game.Settle(1);
        operatorOfGroup.ScrollToClosestExpansion();
        game.Settle(2);
        Assert.True(camera.IsOnIsland, "The camera flies down to the land for sale.");
        Assert.True(Vector2.Distance(camera.CameraPosition, sign) < 1, $"The camera came down at {camera.CameraPosition}, not at the sign at {sign}.");
        Assert.Equal(IslandGroupCameraOperatorView.IslandZoom, camera.Zoom, 1f);
    }

    [Fact]
    public void Two_fingers_zoom_about_their_middle_spring_back_into_the_resting_sizes_and_change_level_only_past_a_threshold()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var camera = game.IslandCamera();
        var lens = camera.CameraToOperate;
        camera.Zoom = 800;
        game.Step();

        // Spreading the fingers to twice their distance halves the size (but for the step that starts the drag), and the point
        // between them stays about where it was.
        var middle = (Screen.Size / 2) + new Vector2(200, -80);
        var under = lens.ScreenToWorldPoint(middle);
        game.Pinch(middle, 150, 300, frames: 30);
        Assert.InRange(camera.Zoom, 400, 420);
        Assert.True(Vector2.Distance(middle, lens.WorldToScreenPoint(under.WithZ())) < 8, "The point under the fingers stays put.");

        // Let go just beyond the widest resting size, the island springs back to it and stays.
        game.Pinch(middle, 300, 60);
        Assert.InRange(camera.Zoom, 1251, 1400);
        game.Settle();
        Assert.True(camera.IsOnIsland);
        Assert.Equal(1250, camera.Zoom, 0.1f);

        // On the world map a small pinch springs back home, and one let go below the threshold goes down to an island.
        game.ShowWorldMap();
        game.Settle();
        game.Pinch(Screen.Size / 2, 300, 330);
        Assert.InRange(camera.Zoom, 5500, 5999);
        game.Settle();
        Assert.True(camera.IsOnWorldMap);
        Assert.Equal(IslandGroupCameraOperatorView.WorldMapZoom, camera.Zoom, 0.1f);
        Assert.True(camera.CameraPosition.Length() < 0.1f, "The world map springs back to its home.");

        game.Pinch(Screen.Size / 2, 100, 200);
        game.Settle();
        Assert.Equal((true, IslandGroupCameraOperatorView.IslandZoom), (camera.IsOnIsland, camera.Zoom));
    }

    // The bounds hold the world map's size only up to a little over 2.6:1; a wider window shows the world map smaller, and its
    // thresholds have to shrink with it, or nothing but a tap on an island leaves it.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(3200, 900, false)]
    [InlineData(3200, 900, true)]
    public void On_a_window_of_any_width_the_wheel_and_two_fingers_go_down_from_the_world_map_to_an_island(int width, int height, bool fingers)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        game.EnterCity();
        var camera = game.IslandCamera();
        game.ShowWorldMap();
        game.Settle(1);

        if (fingers)
        {
            game.Pinch(Screen.Size / 2, 100, 200);
        }
        else
        {
            for (var notch = 0; notch < 20 && camera.IsOnWorldMap; notch++)
            {
                game.Wheel(1);
                game.Step(10);
            }
        }

        game.Settle();
        Assert.True(camera.IsOnIsland, $"Still on the world map at {camera.Zoom}.");

        // A small pinch on the world map still springs back to it.
        game.ShowWorldMap();
        game.Settle();
        var home = camera.Zoom;
        game.Pinch(Screen.Size / 2, 300, 310);
        game.Settle();
        Assert.True(camera.IsOnWorldMap);
        Assert.Equal(home, camera.Zoom, 0.1f);
    }

    // A level-up or a lesson may lock the islands, or free them, while two fingers are down: the camera follows the fingers only
    // while it is free, and once they lift it goes back to the low frame rate and to a resting size.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lock_that_comes_or_goes_during_a_pinch_leaves_the_camera_at_rest_once_the_fingers_lift(bool locksDuring)
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.WaitForWorld();
        var camera = game.IslandCamera();
        var locks = Scenes.Find<InputDisableRequestHandler>()!;
        var levelUp = new InputDisableRequest(InputDisableRequestSource.HUDLevelUp, InputHandlerFlags.Island);
        if (!locksDuring)
        {
            locks.RequestDisableInput(levelUp);
        }

        var middle = Screen.Size / 2;
        var apart = 400f;
        InputFeed.TouchBegan(0, middle - new Vector2(apart, 0));
        InputFeed.TouchBegan(1, middle + new Vector2(apart, 0));
        game.Step();
        List<float> sizes = [];
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 20)
            {
                (locksDuring ? (Action<InputDisableRequest>)locks.RequestDisableInput : locks.RequestEnableInput)(levelUp);
            }

            apart -= 8;
            InputFeed.TouchMoved(0, middle - new Vector2(apart, 0));
            InputFeed.TouchMoved(1, middle + new Vector2(apart, 0));
            game.Step();
            sizes.Add(camera.Zoom);
        }

        var (free, locked) = locksDuring ? (sizes[..19], sizes[21..]) : (sizes[21..], sizes[..19]);
        Assert.True(free[^1] > free[0] + 100, $"The fingers zoom out while the camera is free: {free[0]} to {free[^1]}.");
        Assert.All(locked, size => Assert.Equal(locked[0], size));

        InputFeed.TouchEnded(0, middle - new Vector2(apart, 0));
        InputFeed.TouchEnded(1, middle + new Vector2(apart, 0));
        game.Step();
        locks.RequestEnableInput(levelUp);
        game.Settle(3);
        Assert.True(camera.IsOnIsland);
        Assert.InRange(camera.Zoom, IslandGroupCameraOperatorView.IslandMaxZoom, 1250.1f);
        Assert.Equal(FPSLimiter.LimitedFPS, Application.TargetFrameRate);
    }

    [Theory]
    [InlineData(800, 2, 400)]
    [InlineData(400, 2, 360)]
    [InlineData(360, 2, 324)]
    [InlineData(1800, 0.5f, 2000)]
    public void A_pinch_step_beyond_the_resting_sizes_is_mostly_swallowed_and_never_passes_the_hard_limits(float from, float scale, float size) =>
        Assert.Equal(size, IslandGroupCameraOperatorView.IslandBoundaries.CalculateZoom(from, scale), 0.01f);

    [Theory]
    [InlineData(300, 0.18f, 350)]
    [InlineData(1300, 0.18f, 1250)]
    [InlineData(800, 0, 800)]
    public void Let_go_outside_the_resting_sizes_the_zoom_springs_back_a_share_of_the_way_each_frame(float from, float share, float rest) =>
        Assert.Equal(from + (share * (rest - from)), IslandGroupCameraOperatorView.IslandBoundaries.SoftRestrictZoom(from, 1 / 60f), 1f);
}
