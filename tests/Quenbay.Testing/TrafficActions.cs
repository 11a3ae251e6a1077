using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing;

/// <summary>Finds room for ways of traffic on an island.</summary>
public static class TrafficActions
{
    /// <summary>The back corner of the open land nearest the cell that holds rows of that length side by side, running along u.</summary>
    public static GridIndex FindOpenRows(this Island island, GridIndex from, int length, int rows) =>
        island.FindNearestCell(from, cell =>
            island.IsOpenArea(new GridArea(cell.U + length - 1, cell.V + rows - 1, length, rows), SurfaceType.AnyTypeOfLand));

    /// <summary>The cell nearest the given one, counting steps along u and v, that fits; the given one if none does.</summary>
    public static GridIndex FindNearestCell(this Island island, GridIndex from, Func<GridIndex, bool> fits)
    {
        var grid = island.IsometricGrid;
        var best = from;
        var bestDistance = int.MaxValue;
        for (var u = 0; u < grid.Size.U; u++)
        {
            for (var v = 0; v < grid.Size.V; v++)
            {
                var distance = Math.Abs(u - from.U) + Math.Abs(v - from.V);
                if (distance < bestDistance && fits(new GridIndex(u, v)))
                {
                    (best, bestDistance) = (new GridIndex(u, v), distance);
                }
            }
        }

        return best;
    }

    /// <summary>The cells of one of those rows.</summary>
    public static IEnumerable<GridIndex> Row(GridIndex start, int length, int offset) =>
        Enumerable.Range(0, length).Select(u => new GridIndex(start.U + u, start.V + offset));
}
