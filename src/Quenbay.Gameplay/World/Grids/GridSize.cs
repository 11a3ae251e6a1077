/*
 * Holds the width and height of an area in cells, from which GridArea derives its centre and its
 * cell count.
 */
namespace Quenbay.Gameplay.World.Grids;

/// <summary>An extent in cells.</summary>
public readonly record struct GridSize(int U, int V)
{
    public static readonly GridSize One = new(1, 1);
    public static readonly GridSize Zero = new(0, 0);

    /// <summary>
    /// Zero is still valid here, although GridArea treats such a size as empty.
    /// </summary>
    public bool IsInvalid => U < 0 || V < 0;

    public GridPoint Half => new(U * 0.5f, V * 0.5f);

    /// <summary>The number of cells.</summary>
    public long Magnitude => U * V;

    public override int GetHashCode() => U + 1000 * V;

    public override string ToString() => FormattableString.Invariant($"({U}x{V})");
}
