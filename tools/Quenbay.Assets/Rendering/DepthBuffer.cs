/*
 * Rasterises triangles into row-major arrays of depth and owner, where a greater depth is nearer
 * the viewer. Draw computes, for each row, the run of columns in which all three corner weights
 * hold, by calling Narrow once per corner, and FillRun then compares depths along that run.
 * Samples are taken at cell centres, half a unit in from the cell's edge.
 */
namespace Quenbay.Assets.Rendering;

/// <summary>A triangle rasteriser that keeps the greatest depth, and optionally which triangle had it.</summary>
internal sealed class DepthBuffer
{
    public const int Nothing = -1;

    private const float Tolerance = 1e-5f;

    public DepthBuffer(int width, int height, bool keepsOwners)
    {
        (Width, Height) = (width, height);
        // The memory arrives uninitialised, so both fills below are required. An empty cell keeps
        // -1e9, which lies behind any ordinary depth.
        Depths = GC.AllocateUninitializedArray<float>(width * height);
        Owners = GC.AllocateUninitializedArray<int>(keepsOwners ? width * height : 0);
        Array.Fill(Depths, -1e9f);
        Array.Fill(Owners, Nothing);
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Depths { get; }

    public int[] Owners { get; }

    /// <summary>Draws a triangle whose corners are given as column, row and depth.</summary>
    public void Draw(Vector3 a, Vector3 b, Vector3 c, int owner = Nothing)
    {
        var low = Vector3.MinNative(a, Vector3.MinNative(b, c));
        var high = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
        // Keeps only rows whose centre is inside: a span from 2.3 to 5.2 gives rows 2 to 4, with
        // centres 2.5 to 4.5.
        var (top, bottom) = (Math.Max(0, (int)Ceiling(low.Y - .5f)), Math.Min(Height - 1, (int)Floor(high.Y - .5f)));
        var (left, right) = (Math.Max(0, (int)Ceiling(low.X - .5f)), Math.Min(Width - 1, (int)Floor(high.X - .5f)));
        var (ab, ac) = (b - a, c - a);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (top > bottom || left > right || Abs(area) < Tolerance)
        {
            return;
        }

        // The area is signed, and dividing by it cancels the sign, so triangles of either winding
        // are drawn.
        var inverse = 1 / area;
        var (stepB, stepC) = (ac.Y * inverse, -ab.Y * inverse);
        for (var y = top; y <= bottom; y++)
        {
            var (dx, dy) = (left + .5f - a.X, y + .5f - a.Y);
            var (startB, startC) = ((dx * ac.Y - dy * ac.X) * inverse, (ab.X * dy - ab.Y * dx) * inverse);
            float first = 0, last = right - left;
            Narrow(startB, stepB, ref first, ref last);
            Narrow(startC, stepC, ref first, ref last);
            Narrow(1 - startB - startC, -stepB - stepC, ref first, ref last);
            if (first <= last)
            {
                var depth = a.Z + startB * ab.Z + startC * ac.Z;
                FillRun(y * Width + left, (int)Ceiling(first), (int)last, depth, stepB * ab.Z + stepC * ac.Z, owner);
            }
        }
    }

    /// <summary>Shrinks a run of steps to those at which a corner's weight is not negative.</summary>
    private static void Narrow(float weight, float step, ref float first, ref float last)
    {
        // The slack lets triangles that share an edge both claim a centre lying on it, so rounding
        // leaves no pinhole.
        weight += Tolerance;
        if (step > 0)
        {
            // Solves weight + step * n >= 0 for n: a weight of -.5 that grows by .25 becomes valid
            // at n = 2.
            first = float.MaxNative(first, -weight / step);
        }
        else if (step < 0)
        {
            last = float.MinNative(last, -weight / step);
        }
        else if (weight < 0)
        {
            // The weight is negative along the whole row, and -1 is below any first, so the row is
            // skipped.
            last = -1;
        }
    }

    private void FillRun(int rowStart, int first, int last, float startDepth, float depthStep, int owner)
    {
        var (depths, owners) = (Depths, Owners);
        for (var step = first; step <= last; step++)
        {
            var (index, depth) = (rowStart + step, startDepth + step * depthStep);
            // On equal depth the triangle drawn earlier stays, so the order of Draw calls decides
            // ties.
            if (depth > depths[index])
            {
                depths[index] = depth;
                if (owners.Length > 0)
                {
                    owners[index] = owner;
                }
            }
        }
    }
}
