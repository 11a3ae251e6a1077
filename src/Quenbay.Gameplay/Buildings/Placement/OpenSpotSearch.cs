using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Finds where to show a building first.</summary>
public static class OpenSpotSearch
{
    /// <summary>
    /// The nearest free spot on the player's land; failing that on any land; failing that any fitting ground; else the hint.
    /// </summary>
    public static GridIndex FindOpenIndex(Island island, GridIndex hint, GridSize size, SurfaceType surfaceType)
    {
        var grid = island.IsometricGrid;
        if (hint.IsInvalid)
        {
            hint = new GridIndex(grid.Size.U / 2, grid.Size.V / 2);
        }

        return FindNearest(area => island.IsOpenArea(area, surfaceType))
            ?? FindNearest(area => grid.IsOpenArea(area, surfaceType))
            ?? FindNearest(area => area.Indices.All(cell => grid.IsBuildable(cell.U, cell.V, surfaceType)))
            ?? hint;

        GridIndex? FindNearest(Func<GridArea, bool> fits)
        {
            for (int radius = 0; radius < grid.Size.U + grid.Size.V; radius++)
            {
                var spots = Ring(hint, radius).Where(cell => fits(new GridArea(cell, size))).ToList();
                if (spots.Count > 0)
                {
                    return spots.MinBy(hint.SquaredDistanceTo);
                }
            }

            return null;
        }
    }

    /// <summary>The rows come before the columns, which settles ties.</summary>
    private static IEnumerable<GridIndex> Ring(GridIndex centre, int radius)
    {
        for (int u = centre.U - radius; u <= centre.U + radius; u++)
        {
            yield return new GridIndex(u, centre.V - radius);
            yield return new GridIndex(u, centre.V + radius);
        }

        for (int v = centre.V - radius + 1; v < centre.V + radius; v++)
        {
            yield return new GridIndex(centre.U - radius, v);
            yield return new GridIndex(centre.U + radius, v);
        }
    }
}
