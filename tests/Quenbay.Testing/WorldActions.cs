using System.Numerics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing;

/// <summary>Finds things on the islands and moves the camera, as a player would.</summary>
public static class WorldActions
{
    public static IslandGroupView World(this GameHarness game) =>
        Scenes.Find<IslandsManagerView>()?.CurrentIslandGroupView ?? throw new InvalidOperationException("The city is not on screen.");

    public static IslandGroupCameraOperatorView IslandCamera(this GameHarness game) => game.World().CameraOperatorView;

    public static T ViewOf<T>(this GameHarness game, IGridObject tile)
        where T : GridObjectView => game.World().GetGridObjectView(tile) as T ?? throw new ArgumentException($"{tile} has no {typeof(T).Name}.");

    /// <summary>Waits until the islands are built, their cover has opened and any intro is over.</summary>
    public static void WaitForWorld(this GameHarness game)
    {
        var (cinematic, cover) = (game.World().IslandCinematicView, CinematicEffect.Instance!);
        game.RunUntil(() => !cover.IsShowing && !cinematic.IsShowingCinematic);
    }

    public static void ShowWorldMap(this GameHarness game)
    {
        var camera = game.IslandCamera();
        if (!camera.IsOnWorldMap)
        {
            camera.ZoomOutToWorldMap();
            game.RunUntil(() => camera.IsOnWorldMap);
        }
    }

    /// <summary>Goes to the island's start by way of the world map.</summary>
    public static void Focus(this GameHarness game, Island island)
    {
        var camera = game.IslandCamera();
        game.ShowWorldMap();
        camera.TryZoomToIsland(game.World().GetIslandView(island.IslandId));
        game.RunUntil(() => camera.IsOnIsland);
    }

    /// <summary>Jumps to a cell of the island in focus.</summary>
    public static void LookAt(this GameHarness game, GridIndex cell, float zoom = IslandGroupCameraOperatorView.IslandZoom)
    {
        var camera = game.IslandCamera();
        camera.Zoom = zoom;
        camera.CameraPosition = game.MiddleOf(cell);
        game.Step();
    }

    /// <summary>Where the middle of a cell of the island in focus is on screen.</summary>
    public static Vector2 ScreenPointOf(this GameHarness game, GridIndex cell) =>
        game.IslandCamera().CameraToOperate.WorldToScreenPoint(game.MiddleOf(cell));

    /// <summary>Clicks whatever is drawn over the middle of the cell, which must be on screen.</summary>
    public static void ClickCell(this GameHarness game, GridIndex cell, double holdSeconds = 0) => game.Click(game.ScreenPointOf(cell), holdSeconds);

    private static Vector2 MiddleOf(this GameHarness game, GridIndex cell)
    {
        var island = game.Game.IslandsManager.FocussedIsland ?? throw new InvalidOperationException("No island is in focus.");
        var frontCorner = game.World().GetIslandView(island.IslandId)!.IsometricGridView.GridIndexToWorldPosition(cell);
        return frontCorner.XY() + new Vector2(0, IsometricGridView.ElementSize.Y / 2);
    }
}
