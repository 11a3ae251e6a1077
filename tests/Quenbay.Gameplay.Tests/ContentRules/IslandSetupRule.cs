/*
 * Checks every island of every island group against its balance record, its blocks, its background
 * and its static buildings. FindFaults loads the setups, joins the four checks for each island and
 * puts the island's id before each fault. The checks share no state and do not depend on each
 * other's order. One mistake may therefore show up in more than one of them.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Visibility;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every island can be unlocked, reached block by block, has room for its static buildings, and lies on its background,
/// whose tiles decide where its objects are drawn.
/// </summary>
public sealed class IslandSetupRule : IContentRule
{
    /// <summary>
    /// The checks are lazy iterators, so they run only as the caller enumerates the faults.
    /// </summary>
    public IEnumerable<string> FindFaults(ShippedContent content) =>
        from setup in IslandGroupSetup.LoadAll().SelectMany(islands => islands.Islands)
        from fault in CheckRecord(setup, content.Properties)
            .Concat(CheckBlocks(setup))
            .Concat(CheckBackground(setup))
            .Concat(CheckStaticBuildings(setup, content.Properties.BuildingPropertiesList))
        select $"{setup.IslandId}: {fault}";

    private static IEnumerable<string> CheckRecord(IslandSetup setup, Properties properties)
    {
        var record = properties.IslandPropertiesList.GetProperties(setup.IslandId);
        // The pattern also fails for null, so an island without a record is reported here. Its
        // unlock chapter is then null too, which brings up the chapter fault below as well.
        if (record is not { BaseHappiness: > 0 })
        {
            yield return "needs an island record with a base happiness above 0, or nobody moves in";
        }

        if (!properties.ChapterPropertiesList.Any(chapter => chapter.Chapter == record?.UnlockChapter))
        {
            yield return "its unlock chapter is not in the chapter table";
        }

        // The tutorials count on the first two.
        if ((setup.IslandId, record?.UnlockChapter) is (IslandId.Vorr1_A, not Chapter.Chapter01) or (IslandId.Vorr2_A, not Chapter.Chapter02))
        {
            yield return "must unlock with the chapter of its own number";
        }
    }

    private static IEnumerable<string> CheckBlocks(IslandSetup setup)
    {
        // The search for reachable blocks starts from all the initially unlocked ones.
        List<GridIndex> reached = [.. setup.Expansions.Where(block => block.InitiallyUnlocked).Select(block => block.Index)];
        if (reached is [])
        {
            yield return "has no initially unlocked block";
        }

        // A breadth-first search that uses the list as its own queue: Count is read again on each
        // pass, so blocks added at the end are visited later. A foreach would throw when the list
        // grows. Only blocks not yet in the list are added, so the loop ends.
        for (int i = 0; i < reached.Count; i++)
        {
            reached.AddRange(
                setup.Expansions.Select(block => block.Index).Where(block => block.IsNeighbour(reached[i]) && !reached.Contains(block)));
        }

        // CountBy yields each block once with the number of times it is listed, so a duplicate
        // gives one fault and not two.
        foreach (var (block, count) in setup.Expansions.CountBy(block => block.Index))
        {
            var origin = ExpansionManager.GetBlockOrigin(block);
            // A block may end exactly at the grid's edge; only an origin plus block size greater
            // than the grid size is outside.
            if (block.IsInvalid ||
                origin.U + ExpansionManager.BlockSizeU > setup.Size.U || origin.V + ExpansionManager.BlockSizeV > setup.Size.V)
            {
                yield return $"block {block} lies outside the grid";
            }

            if (count > 1 || !reached.Contains(block))
            {
                yield return $"block {block} is listed twice or cannot be reached from the start";
            }
        }
    }

    // An object is drawn only while the background tile under it is near enough, so a cell off the tiles is never seen.
    private static IEnumerable<string> CheckBackground(IslandSetup setup)
    {
        var side = setup.BackgroundImagesPerRow * IslandVisibilityGrid.ChunkSize;
        // The map position is the corner with the smallest x and the largest y, and the tiles
        // extend downwards from it. With position (0, 0) and side 100 the square runs from (0,
        // -100) to (100, 0).
        var square = new Rect(setup.WorldMapPosition - new Vector2(0, side), new Vector2(side));
        // The corners use the full size and not the last index, so the outer edges of the last
        // cells must lie on the tiles too.
        GridPoint[] corners = [new(0, 0), new(setup.Size.U, 0), new(0, setup.Size.V), new(setup.Size.U, setup.Size.V)];
        foreach (var corner in corners)
        {
            var position = setup.WorldMapPosition + setup.Offset + IsometricGridView.GridPointToLocalPosition(corner).XY();
            // Clamping leaves a point inside the square or on its edge unchanged, so any
            // difference means that the corner is off the tiles.
            if (Vector2.Clamp(position, square.Min, square.Max) != position)
            {
                yield return $"grid corner {corner} lies off the background tiles";
            }
        }
    }

    private static IEnumerable<string> CheckStaticBuildings(IslandSetup setup, BuildingPropertiesList catalogue)
    {
        foreach (var (index, baseKey) in setup.StaticBuildings)
        {
            // An unknown key gives null and fails the pattern like a building that does not clear
            // its area. Without a record there is no size or surface to go on with, hence the
            // continue.
            if (catalogue.GetStaticBuildingProperties(baseKey) is not { ClearArea: true } record)
            {
                yield return $"{baseKey} is not a forge or wonder that clears its area";
                continue;
            }

            var area = new GridArea(index, record.Size);
            var blocks = area.Indices.Select(cell => ExpansionManager.GetExpansionIndex(cell.U, cell.V)).Distinct().ToList();
            // The list pattern matches only when all cells fall into a single block. That block
            // must also be one of the island's own expansions.
            if (blocks is not [var block] || !setup.Expansions.Any(expansion => expansion.Index == block))
            {
                yield return $"{baseKey} does not lie in one block";
            }

            // The grid is built from the setup, so the building's surface is compared with the
            // ground that the island itself defines.
            if (!new IsometricGrid(setup).IsOpenArea(area, record.SurfaceType))
            {
                yield return $"{baseKey} stands on the wrong ground";
            }
        }
    }
}
