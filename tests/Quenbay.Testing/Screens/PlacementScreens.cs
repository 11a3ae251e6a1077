/*
 * Registers pictures of a building or road being placed, each set up on a young city on the first
 * island. City prepares the island and camera, and Twins adds two cottages ready to merge. The
 * states then start a placement or a move and stop before it is confirmed, except for the merging
 * one, which confirms and stops shortly after. Cells are searched for with FindCell, so the
 * pictures don't depend on fixed coordinates.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>Placing, moving, merging and laying roads on the first island.</summary>
public sealed class PlacementScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("placement/new-house", game =>
        {
            City(game);
            game.StartPlacingNew("cottage");
        });
        screens.Add("placement/bad-ground", game =>
        {
            var island = City(game);
            var preview = game.StartPlacingNew("cottage");
            // The search starts from the cell where the preview already stands, so it moves no
            // further than the nearest water.
            preview.MoveTo(NearestWater(island, preview.BuildingPreview!.Area.Index), island);
            game.Settle(0.3);
        });
        screens.Add("placement/dragging", game =>
        {
            var island = City(game);
            var house = game.Build("cottage", island.FirstExpansionCenterGridIndex);
            game.LookAt(house.Area.Index);
            game.StartMoving(house);
            // Without the release the drag is still under way when the picture is taken.
            game.DragPreviewBy(2, -1, release: false);
        });
        screens.Add("placement/flipped", game =>
        {
            City(game);
            game.StartPlacingNew("cottage");
            game.Click("flip");
            game.Settle(0.5);
        });
        screens.Add("placement/merge", game =>
        {
            var (dragged, twin) = Twins(game);
            // The preview is moved onto the twin's own cell, which is what offers the merge.
            game.StartMoving(dragged).MoveTo(twin.Area.Index, twin.Island!);
            game.LookAt(twin.Area.Index, 420);
            game.Settle();
        });
        screens.Add("placement/merge-offscreen", game =>
        {
            var (dragged, twin) = Twins(game, apart: 12, zoom: 350);
            // Looks at the twin's mirror image across the dragged house, which keeps the twin out
            // of view. With the house at (20, 20) and the twin at (32, 20), the camera goes to (8,
            // 20), 24 cells from the twin.
            game.LookAt(new GridIndex(2 * dragged.Area.Index.U - twin.Area.Index.U, 2 * dragged.Area.Index.V - twin.Area.Index.V), 350);
            game.StartMoving(dragged);
        });
        screens.AddBare("placement/merging", game =>
        {
            game.EnterCity();
            var (dragged, twin) = Twins(game);
            game.StartMoving(dragged).MoveTo(twin.Area.Index, twin.Island!);
            game.LookAt(twin.Area.Index, 420);
            game.Settle();
            game.Click("BuildConfirmPopup/merge");
            // Stops 0.72 seconds after the tap, to catch the merge in motion.
            game.Settle(0.72);
        });
        screens.Add("roads/previews", game =>
        {
            var island = City(game);
            // The index is the far corner of the 7 by 2 strip that the loop below lays: for a
            // start at (10, 10) it is (16, 11).
            var start = FindCell(island, island.FirstExpansionCenterGridIndex, cell =>
                island.IsOpenArea(new GridArea(cell.U + 6, cell.V + 1, 7, 2), SurfaceType.AnyTypeOfLand));
            game.LookAt(new GridIndex(start.U + 3, start.V + 1), 420);
            game.Show(new RoadSelectionPopupRequest(RoadType.Road));
            game.Settle();
            var roads = island.IslandRoadBuilder;
            // The first row is all road; the second is path in columns 0 to 3 and river in columns
            // 4 to 6.
            for (var u = 0; u < 7; u++)
            {
                roads.PlaceRoad(new GridIndex(start.U + u, start.V), RoadType.Road);
                roads.PlaceRoad(new GridIndex(start.U + u, start.V + 1), u < 4 ? RoadType.Path : RoadType.River);
            }

            // A lone piece of road, which still reads as one.
            roads.PlaceRoad(new GridIndex(start.U + 3, start.V + 3), RoadType.Road);

            // A crossing of road and path, and a bridge over the river.
            roads.PlaceRoad(new GridIndex(start.U + 2, start.V + 1), RoadType.Road);
            // Column 5 was laid as river just above, as column 2 was laid as path, so road now
            // replaces both.
            roads.PlaceRoad(new GridIndex(start.U + 5, start.V + 1), RoadType.Road);
            // Marks the existing road nearest to the start, counted in steps along U and V, for
            // removal by placing None on it; with no road found this is left out.
            if (island.Roads.MinBy(road => Math.Abs(road.Area.Index.U - start.U) + Math.Abs(road.Area.Index.V - start.V)) is { } existing)
            {
                roads.PlaceRoad(existing.Area.Index, RoadType.None);
            }

            game.Settle();
        });
    }

    private static Island City(GameHarness game)
    {
        // Building the city raises the player's level, so the level-ups are played out before the
        // camera is set. LookAt follows Focus, which moves the camera too.
        var island = game.BuildYoungCity(0);
        game.PlayOutLevelUps();
        game.Focus(island);
        game.LookAt(island.FirstExpansionCenterGridIndex);
        return island;
    }

    /// <summary>Two houses at the merge level, some cells apart, with the camera on the first.</summary>
    private static (Building Dragged, Building Twin) Twins(GameHarness game, int apart = 4, float zoom = 420)
    {
        var island = City(game);
        var start = island.FirstExpansionCenterGridIndex;
        var dragged = game.Build("cottage", start);
        var record = dragged.BuildingProperties;
        // The distance is the sum of the steps along U and V, so with 4 apart a cell at (+3, +1)
        // is far enough. The first house is built before the search, so its ground no longer
        // counts as open, and the twin shares its record so that the two are of the same kind.
        var twin = island.Build(record, FindCell(island, start, cell =>
            Math.Abs(cell.U - dragged.Area.Index.U) + Math.Abs(cell.V - dragged.Area.Index.V) >= apart &&
            island.IsOpenArea(new GridArea(cell, record.Size), record.SurfaceType)));
        // Both houses have to be at the merge level, not just the dragged one.
        game.Upgrade(dragged, BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, BuildingProperties.BuildingMergeLevel);

        game.LookAt(dragged.Area.Index, zoom);
        return (dragged, twin);
    }

    private static GridIndex NearestWater(Island island, GridIndex from) =>
        FindCell(island, from, cell => island.IsometricGrid.GetSurfaceType(cell) == SurfaceType.Water);

    private static GridIndex FindCell(Island island, GridIndex from, Func<GridIndex, bool> fits) => island.FindNearestCell(from, fits);
}
