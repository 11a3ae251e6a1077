/*
 * Provides the vector arithmetic for positions between cells, with each operation returning a new
 * point. Whole cells convert to points with the same coordinates, without a half-cell offset.
 */
namespace Quenbay.Gameplay.World.Grids;

/// <summary>A fractional grid position, for things that move between cells.</summary>
public readonly record struct GridPoint(float U, float V)
{
    // Keeps the direction of the zero point finite.
    private const float LengthBias = 0.00005f;

    public GridPoint(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    public GridPoint(GridIndex index)
        : this(index.U, index.V)
    {
    }

    /// <summary>
    /// The bias makes the result slightly shorter than 1: (3,4) is divided by 5.00005. The zero
    /// point stays (0,0) instead of becoming NaN.
    /// </summary>
    public GridPoint Normalized => this / (DistanceTo(default) + LengthBias);

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.U + b.U, a.V + b.V);

    public static GridPoint operator -(GridPoint a, GridPoint b) => new(a.U - b.U, a.V - b.V);

    public static GridPoint operator +(GridPoint point, GridIndex index) => point + new GridPoint(index);

    public static GridPoint operator +(GridIndex index, GridPoint point) => point + index;

    public static GridPoint operator *(GridPoint point, float factor) => new(point.U * factor, point.V * factor);

    public static GridPoint operator *(float factor, GridPoint point) => point * factor;

    public static GridPoint operator /(GridPoint point, float divisor) => new(point.U / divisor, point.V / divisor);

    /// <summary>
    /// Clamping keeps the result between both ends: from (0,0) to (4,2), a t of 1.5 gives (4,2).
    /// </summary>
    public static GridPoint Lerp(GridPoint a, GridPoint b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public float DistanceTo(GridPoint other) => new Vector2(U - other.U, V - other.V).Length();

    public override string ToString() => FormattableString.Invariant($"({U}, {V})");
}
