using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.World.Grids;

/// <summary>One cell of an island: u grows down to the right on screen, v down to the left.</summary>
public readonly record struct GridIndex(int U, int V) : IStorable
{
    public const string UKey = "U";
    public const string VKey = "V";

    public static readonly GridIndex Invalid = new(-1, -1);

    /// <summary>The cell that the point lies in.</summary>
    public GridIndex(GridPoint point)
        : this((int)MathF.Floor(point.U), (int)MathF.Floor(point.V))
    {
    }

    public GridIndex(StorageDictionary storage)
        : this(storage.Get(UKey, -1), storage.Get(VKey, -1))
    {
    }

    public bool IsInvalid => U < 0 || V < 0;

    public static GridIndex Read(StorageDictionary storage, string key) =>
        storage.TryGetStorageDict(key, out var node) ? new GridIndex(node) : Invalid;

    /// <summary>The adjacent cell; of two opposite sides, the one towards the origin wins.</summary>
    public GridIndex GetNeighbour(Direction direction) =>
        new(U + Step(direction, Direction.NW, Direction.SE), V + Step(direction, Direction.NE, Direction.SW));

    public bool IsNeighbour(GridIndex other) => Math.Abs(U - other.U) + Math.Abs(V - other.V) == 1;

    public int SquaredDistanceTo(GridIndex other) => (U - other.U) * (U - other.U) + (V - other.V) * (V - other.V);

    public Vector2 ToVector2() => new(U, V);

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(UKey, U);
        storage.Set(VKey, V);
        return storage;
    }

    public override int GetHashCode() => U + 1000 * V;

    /// <summary>Also the key of a cell in the save, so it never depends on the player's culture.</summary>
    public override string ToString() => FormattableString.Invariant($"({U},{V})");

    private static int Step(Direction direction, Direction back, Direction forward) =>
        (direction & back) != 0 ? -1 : (direction & forward) != 0 ? 1 : 0;
}
