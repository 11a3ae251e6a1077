using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Expansions;

/// <summary>
/// The dashed white line round the land of a block that is not the player's yet, drawn on the ground under its trees. It runs
/// along the block's edges over land only, never across the sea, and goes once the block is unlocked.
/// </summary>
public static class ExpansionBlockBorder
{
    public const int SortingOrder = 3;

    private const float Thickness = 6;
    private static readonly Color LineColor = new(1, 1, 1, 0.75f);

    // Two dashes along each cell's edge, with gaps at the cell's corners, so that neighbouring edges read as one dashed line.
    private static readonly (float From, float To)[] Dashes = [(0.1f, 0.4f), (0.6f, 0.9f)];

    /// <summary>The renderer of the line on the block's view, placed already, or null when the block has no edge on land.</summary>
    public static MeshRenderer? Create(SceneObject owner, ExpansionBlock block)
    {
        var edges = LandEdges(block);
        if (edges is [])
        {
            return null;
        }

        var here = new Vector2(owner.Transform.LocalPosition.X, owner.Transform.LocalPosition.Y);
        var positions = new List<Vector2>();
        var triangles = new List<ushort>();
        foreach (var (from, to) in edges)
        {
            var along = to - from;
            var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (Thickness / 2);
            foreach (var (start, end) in Dashes)
            {
                var (a, b) = (from + (along * start) - here, from + (along * end) - here);
                var first = (ushort)positions.Count;
                positions.AddRange([a - across, b - across, b + across, a + across]);
                triangles.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), (ushort)(first + 2), (ushort)(first + 3), first]);
            }
        }

        var renderer = owner.Add(new MeshRenderer { SortingLayer = SortingLayers.Background, SortingOrder = SortingOrder, Color = LineColor });
        renderer.SetMesh(Texture.White, [.. positions], [.. positions.Select(_ => Vector2.Zero)], [.. triangles]);
        return renderer;
    }

    /// <summary>The edges of the block's cells on its rim that have land inside, from corner to corner, where the grid's view places cells.</summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)> LandEdges(ExpansionBlock block)
    {
        var (origin, size, grid) = (block.Origin, block.Size, block.Island.IsometricGrid);
        var edges = new List<(Vector2 From, Vector2 To)>();
        for (var u = origin.U; u < origin.U + size.U; u++)
        {
            AddIfLand(edges, grid, (u, origin.V), (u, origin.V), (u + 1, origin.V));
            AddIfLand(edges, grid, (u, origin.V + size.V - 1), (u, origin.V + size.V), (u + 1, origin.V + size.V));
        }

        for (var v = origin.V; v < origin.V + size.V; v++)
        {
            AddIfLand(edges, grid, (origin.U, v), (origin.U, v), (origin.U, v + 1));
            AddIfLand(edges, grid, (origin.U + size.U - 1, v), (origin.U + size.U, v), (origin.U + size.U, v + 1));
        }

        return edges;
    }

    private static void AddIfLand(List<(Vector2, Vector2)> edges, IsometricGrid grid, (int U, int V) inside, (int U, int V) from, (int U, int V) to)
    {
        if (grid.GetSurfaceType(inside.U, inside.V) is not (SurfaceType.None or SurfaceType.Water))
        {
            edges.Add((Corner(from.U, from.V), Corner(to.U, to.V)));
        }
    }

    // A corner of the cells, where cell (u, v) spans the corners (u, v) to (u + 1, v + 1) and has its front at the latter.
    private static Vector2 Corner(int u, int v)
    {
        var position = IsometricGridView.GridPointToLocalPosition(new GridPoint(u - 1, v - 1));
        return new Vector2(position.X, position.Y);
    }
}
