using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Playthroughs;

/// <summary>Where the player puts a building: on open land by a road, or by a road that it lays along the building's front.</summary>
public static class Layout
{
    /// <param name="Index">The building's area index.</param>
    /// <param name="Frontage">The road cells to lay first; empty when a road already passes.</param>
    public sealed record Spot(GridIndex Index, List<GridIndex> Frontage);

    private static readonly GridSize OneCell = new(1, 1);

    /// <summary>The spot nearest the island's start, preferring one that a way of the kind already serves; null when the land is full.</summary>
    public static Spot? FindSpot(Island island, BuildingProperties record, RoadType way)
    {
        var size = record.Size;
        var start = island.FirstExpansionCenterGridIndex;
        Spot? best = null;
        var bestScore = double.MaxValue;
        foreach (var block in island.ExpansionManager.AllExpansionBlocks.Where(block => block.State == ExpansionBlockUnlockState.Unlocked))
        {
            foreach (var cell in block.AvailableIndices)
            {
                var area = new GridArea(cell, size);
                if (!island.IsOpenArea(area, record.SurfaceType))
                {
                    continue;
                }

                var distance = Math.Abs(cell.U - start.U) + Math.Abs(cell.V - start.V);
                List<GridIndex> frontage = [];
                if (record.CheckForRoad && !island.IsometricGrid.ContainsDirectNeighbour(area, neighbour => neighbour is Road road && road.RoadType.HasFlag(way)))
                {
                    frontage = Frontage(island, area);
                    if (frontage.Count == 0)
                    {
                        continue;
                    }

                    // A new road costs land, so a spot on an existing road wins unless it lies much further away.
                    distance += 12;
                }

                if (distance < bestScore)
                {
                    (best, bestScore) = (new Spot(cell, frontage), distance);
                }
            }
        }

        return best;
    }

    /// <summary>A row of open land along one side of the area, on which a road can run; empty when no side is free.</summary>
    private static List<GridIndex> Frontage(Island island, GridArea area)
    {
        var (index, size) = (area.Index, area.Size);
        List<List<GridIndex>> sides =
        [
            [.. Enumerable.Range(index.U - size.U + 1, size.U).Select(u => new GridIndex(u, index.V + 1))],
            [.. Enumerable.Range(index.V - size.V + 1, size.V).Select(v => new GridIndex(index.U + 1, v))],
            [.. Enumerable.Range(index.U - size.U + 1, size.U).Select(u => new GridIndex(u, index.V - size.V))],
            [.. Enumerable.Range(index.V - size.V + 1, size.V).Select(v => new GridIndex(index.U - size.U, v))],
        ];
        return sides.FirstOrDefault(side => side.TrueForAll(cell =>
            island.ExpansionManager.IsAreaUnlocked(new GridArea(cell, OneCell)) &&
            island.IsOpenArea(new GridArea(cell, OneCell), SurfaceType.AnyTypeOfLand))) ?? [];
    }

    /// <summary>A straight row of open land on unlocked blocks, along either axis; null when there is none that long.</summary>
    public static List<GridIndex>? FindOpenRun(Island island, int length)
    {
        bool Open(GridIndex cell) => island.ExpansionManager.IsAreaUnlocked(new GridArea(cell, OneCell)) &&
            island.IsOpenArea(new GridArea(cell, OneCell), SurfaceType.AnyTypeOfLand);
        foreach (var block in island.ExpansionManager.AllExpansionBlocks.Where(block => block.State == ExpansionBlockUnlockState.Unlocked))
        {
            foreach (var start in block.AvailableIndices)
            {
                List<GridIndex> along = [.. Enumerable.Range(0, length).Select(step => new GridIndex(start.U + step, start.V))];
                if (along.TrueForAll(Open))
                {
                    return along;
                }

                List<GridIndex> across = [.. Enumerable.Range(0, length).Select(step => new GridIndex(start.U, start.V + step))];
                if (across.TrueForAll(Open))
                {
                    return across;
                }
            }
        }

        return null;
    }
}
