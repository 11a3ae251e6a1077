using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Grids;

// From cells and grid points to positions, and back.
public abstract partial class IsometricGridView
{
    /// <summary>The width and height of a cell's diamond in world units.</summary>
    public static Vector2 ElementSize => new(100, 50);

    /// <summary>The front corner of the cell.</summary>
    public static Vector3 GridIndexToLocalPosition(GridIndex index) => GridIndexToLocalPosition(index.U, index.V);

    public static Vector3 GridIndexToLocalPosition(int u, int v) => GridPointToLocalPosition(new GridPoint(u, v));

    public static Vector3 GridPointToLocalPosition(GridPoint point) =>
        new((point.U - point.V) * ElementSize.X * 0.5f, (point.U + point.V) * ElementSize.Y * -0.5f - ElementSize.Y, 0);

    /// <summary>Not the inverse of <see cref="GridPointToLocalPosition"/>: the front corner of cell (u, v) gives (u + 1, v + 1).</summary>
    public static GridPoint LocalPositionToGridPoint(Vector3 position) =>
        new(position.X / ElementSize.X - position.Y / ElementSize.Y, -position.X / ElementSize.X - position.Y / ElementSize.Y);

    public static GridIndex LocalPositionToGridIndex(Vector3 position) => new(LocalPositionToGridPoint(position));

    public Vector3 GridIndexToWorldPosition(GridIndex index) => Transform.Position + GridIndexToLocalPosition(index);

    public Vector3 GridPointToWorldPosition(GridPoint point) => Transform.Position + GridPointToLocalPosition(point);

    public GridPoint WorldPositionToGridPoint(Vector3 worldPosition) => LocalPositionToGridPoint(worldPosition - Transform.Position);

    public GridIndex WorldPositionToGridIndex(Vector3 worldPosition) => LocalPositionToGridIndex(worldPosition - Transform.Position);
}
