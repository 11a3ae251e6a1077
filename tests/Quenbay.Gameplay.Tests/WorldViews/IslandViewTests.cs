using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Views.World.Backgrounds;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Clouds;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Visibility;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class IslandViewTests
{
    [Fact]
    public void The_intro_locks_the_islands_while_it_plays_and_plays_again_only_after_a_stop_in_the_middle_of_it()
    {
        using var game = new GameHarness();
        StartGame(game);
        var intro = game.World().IslandCinematicView;
        Assert.True(intro.IsShowingCinematic, "A new game opens with the intro.");
        Assert.True(game.IslandCamera().IsInputDisabled, "The camera is locked during the intro.");

        // Quit in the middle of it: the intro has not been seen.
        game.Restart();
        StartGame(game);
        intro = game.World().IslandCinematicView;
        Assert.True(intro.IsShowingCinematic);
        game.RunUntil(() => !intro.IsShowingCinematic);
        Assert.False(game.IslandCamera().IsInputDisabled, "The controls come back after the intro.");
        Assert.True(game.Game.IslandsManager.CurrentIslandGroup.IslandCinematic.HasShownCinematic);

        game.Restart();
        StartGame(game);
        Assert.False(game.World().IslandCinematicView.IsShowingCinematic, "The intro plays once.");
        Assert.False(game.IslandCamera().IsInputDisabled);
    }

    [Fact]
    public void On_the_world_map_every_island_shows_its_emblem_and_each_locked_one_the_level_that_opens_it()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var views = game.World().IslandViews;
        Assert.All(views, view => Assert.Equal((false, false), Shown(view)));

        game.ShowWorldMap();
        game.Settle();
        Assert.All(views, view => Assert.Equal((true, view.Island is Island { Unlocked: false }), Shown(view)));
        Assert.Contains(views, view => !Shown(view).Level);
        Assert.Contains(views, view => Shown(view).Level);

        // An island that opens while the map shows it drops its level at once, and the clouds over its first land lift.
        var second = views[1];
        var island = (Island)second.Island;
        var clouded = CloudsShown(second);
        Assert.Equal((true, true, Clouds(island)), (Shown(second).Emblem, Shown(second).Level, clouded));
        game.OpenIsland(1);
        game.Settle(3);
        Assert.True(island.Unlocked);
        Assert.Equal((true, false, Clouds(island)), (Shown(second).Emblem, Shown(second).Level, CloudsShown(second)));
        Assert.True(CloudsShown(second) < clouded, "No cloud lifted.");

        game.Focus(game.FirstIsland());
        game.Settle();
        Assert.All(views, view => Assert.Equal((false, false), Shown(view)));
    }

    [Fact]
    public void The_sharp_ground_tiles_are_held_while_the_island_is_near_and_let_go_two_seconds_after_it_is_not()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var view = game.World().GetIslandView(game.FirstIsland().IslandId)!;
        var loader = view.Owner.GetInChildren<IslandBackgroundLoader>()!;
        var tile = view.Owner.GetInChildren<IslandBackgroundSpriteLoader>()!;
        game.RunUntil(() => !loader.RootSpriteRenderer.Enabled);
        Assert.True(tile.IsLoaded);

        // Out and back within the delay keeps them; out for longer lets them go, and the coarse picture stands in.
        game.ShowWorldMap();
        game.Advance(TimeSpan.FromSeconds(0.8));
        Assert.True(loader.RootSpriteRenderer.Enabled);
        Assert.True(tile.IsLoaded, "A tile is held for a while after the island left the view.");
        game.Focus(game.FirstIsland());
        game.Advance(TimeSpan.FromSeconds(1.5));
        Assert.True(tile.IsLoaded, "Coming back within the delay cancels the release.");
        Assert.False(loader.RootSpriteRenderer.Enabled);

        game.ShowWorldMap();
        game.Advance(TimeSpan.FromSeconds(2.5));
        Assert.False(tile.IsLoaded);
        Assert.True(loader.RootSpriteRenderer.Enabled);
    }

    [Fact]
    public void Ground_tiles_of_an_island_that_leaves_the_view_before_they_are_ready_go_at_once()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var view = game.World().GetIslandView(game.FirstIsland().IslandId)!;
        var loader = view.Owner.GetInChildren<IslandBackgroundLoader>()!;
        var tile = view.Owner.GetInChildren<IslandBackgroundSpriteLoader>()!;
        game.ShowWorldMap();
        game.Advance(TimeSpan.FromSeconds(2.5));
        Assert.False(tile.IsLoaded);

        // In the view and out again while its tiles are still being read, as an island that the camera passes over.
        loader.UpdateVisibility(true);
        loader.UpdateVisibility(false);
        game.Step(3);
        Assert.False(tile.IsLoaded, "Tiles that never showed are not held for the delay.");
        Assert.True(loader.RootSpriteRenderer.Enabled);

        // Where the camera stops, they are read again and shown.
        game.Focus(game.FirstIsland());
        game.RunUntil(() => !loader.RootSpriteRenderer.Enabled);
        Assert.True(tile.IsLoaded);
    }

    [Fact]
    public void A_neighbour_that_the_view_reaches_into_reads_only_its_tiles_in_the_view_and_shows_them_once_they_are_all_in()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.FirstIsland());
        var focused = game.World().GetIslandView(game.FirstIsland().IslandId)!;
        var picture = Picture(focused);
        var neighbour = game.World().IslandViews.Where(view => view != focused)
            .MinBy(view => Vector2.Distance(Picture(view).Center, picture.Center))!;

        // The camera stays on the island, at the edge of the neighbour's picture, so that the view reaches into it.
        var camera = game.IslandCamera();
        var towards = Vector2.Normalize(Picture(neighbour).Center - picture.Center);
        var spot = picture.Center;
        while (!Picture(neighbour).Contains(spot + (towards * 10)))
        {
            spot += towards * 10;
        }

        camera.CameraPosition = spot;

        // Past the delay that keeps tiles the view left on the way.
        game.Settle(3);
        Assert.True(picture.Contains(ViewportVisibilityUpdater.Instance!.Camera.VisibleArea.Center));
        Assert.All(Tiles(focused), tile => Assert.True(tile.IsLoaded, "The island looked at holds every tile, in view or not."));
        var viewport = ViewportVisibilityUpdater.Instance!.Viewport;
        Assert.All(Tiles(neighbour), tile => Assert.Equal(tile.Bounds.Overlaps(viewport), tile.IsLoaded));
        Assert.Contains(Tiles(neighbour), tile => tile.IsLoaded);
        Assert.Contains(Tiles(neighbour), tile => !tile.IsLoaded);
        Assert.False(Loader(neighbour).RootSpriteRenderer.Enabled, "The tiles in view show once they are all in, with no hole.");

        // Panning on, a tile that the margin round the view reaches is read there, and the tiles go on showing meanwhile.
        var offset = spot;
        while (Tiles(neighbour).TrueForAll(static tile => !tile.IsWanted || tile.IsLoaded))
        {
            offset += towards * 4;
            Assert.True(picture.Contains(offset), "The view's margin reaches another tile before the island is left.");
            camera.CameraPosition = offset;
            game.Step(1);
        }

        var screen = ViewportVisibilityUpdater.Instance!.Camera.VisibleArea;
        Assert.DoesNotContain(Tiles(neighbour), tile => tile.IsWanted && !tile.IsLoaded && tile.Bounds.Overlaps(screen));
        Assert.False(Loader(neighbour).RootSpriteRenderer.Enabled, "A tile read in the margin brings back no coarse picture.");

        // Looked at in its turn, the neighbour reads the rest of its tiles, and the coarse picture covers those on the screen
        // until they are in.
        camera.CameraPosition = Picture(neighbour).Center;
        game.Step(1);
        Assert.Contains(Tiles(neighbour), tile => tile.IsWanted && !tile.IsLoaded);
        Assert.True(Loader(neighbour).RootSpriteRenderer.Enabled, "A tile on the screen that is not read yet leaves no hole.");
        game.Settle();
        Assert.All(Tiles(neighbour), tile => Assert.True(tile.IsLoaded));
        Assert.False(Loader(neighbour).RootSpriteRenderer.Enabled);
    }

    [Fact]
    public void Close_in_the_island_looked_at_reads_the_tiles_that_zooming_out_would_show_and_zooming_out_finds_them_ready()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.FirstIsland());
        var island = game.World().GetIslandView(game.FirstIsland().IslandId)!;
        var picture = Picture(island);
        var camera = game.IslandCamera();
        camera.Zoom = IslandGroupCameraOperatorView.IslandMaxZoom;
        camera.CameraPosition = new Vector2(picture.Center.X, picture.Center.Y + (picture.Height * 0.3f));
        game.Settle(3);
        Assert.False(Loader(island).RootSpriteRenderer.Enabled);
        Assert.Contains(Tiles(island), tile => !tile.IsLoaded);

        // As far out as the tiles show, every tile in the view is ready, and none of the coarse picture comes back.
        camera.Zoom = IslandGroupCameraOperatorView.IslandThresholdZoom;
        game.Step(1);
        Assert.False(Loader(island).RootSpriteRenderer.Enabled, "Zooming out finds every tile in view read ahead.");
        var screen = ViewportVisibilityUpdater.Instance!.Camera.VisibleArea;
        Assert.All(Tiles(island).Where(tile => tile.Bounds.Overlaps(screen)), tile => Assert.True(tile.IsLoaded));
    }

    private static IslandBackgroundLoader Loader(IslandView view) => view.Owner.GetInChildren<IslandBackgroundLoader>()!;

    private static Rect Picture(IslandView view) => Loader(view).Bounds!.Value;

    private static List<IslandBackgroundSpriteLoader> Tiles(IslandView view) => view.Owner.GetAllInChildren<IslandBackgroundSpriteLoader>();

    private static (bool Emblem, bool Level) Shown(IslandView view)
    {
        var overlays = view.Owner.Get<OverlayLink>()!.OverlayParent.Owner;
        return (overlays.GetInChildren<GameOriginOverlay>()!.IsVisible, overlays.GetInChildren<LevelLockedOverlay>()?.IsVisible == true);
    }

    /// <summary>The clouds that the island wants: its static ones, and one over each block still locked that asks for one.</summary>
    private static int Clouds(Island island) =>
        island.IslandCloudManager.IslandClouds.Count + island.ExpansionManager.AllExpansionBlocks.Count(block => block.ShouldPlaceClouds);

    private static int CloudsShown(IslandView view) => view.Owner.GetAllInChildren<IslandCloudView>(includeInactive: true).Count;

    private static void StartGame(GameHarness game)
    {
        game.EnterTitle();
        game.Click("WelcomeView/Play");
        game.WaitForScene(SceneNames.Game);
    }
}
