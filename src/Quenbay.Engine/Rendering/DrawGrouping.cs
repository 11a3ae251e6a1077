using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>A draw that <see cref="DrawGrouping{T}"/> may move.</summary>
internal interface IGroupedDraw
{
    /// <summary>The upright rectangle in the view's world that holds all it draws.</summary>
    Rect Bounds { get; }

    /// <summary>The texture of the one run of triangles that it adds to; null where it is not known to add to one only.</summary>
    Texture? Texture { get; }

    Shading Shading { get; }
}

/// <summary>
/// Reorders runs of draws so that draws of one texture and shading follow each other where nothing drawn between them
/// overlaps: each draw joins the latest group of its texture unless something it overlaps was drawn in a later group, and the
/// groups are drawn in turn, each in the first order. Overlaps are looked up in a coarse grid over the view, which can only
/// find too many of them, so whatever overlaps keeps its order and the picture stays the same.
/// </summary>
internal sealed class DrawGrouping<T>
    where T : IGroupedDraw
{
    /// <summary>Cells across and up the view.</summary>
    private const int GridSide = 64;

    // Kept from frame to frame, so that reordering allocates nothing once they have grown.
    private readonly Dictionary<(Texture Texture, Shading Shading), int> _lastBatchOf = [];
    private readonly int[] _latestBatchIn = new int[GridSide * GridSide];
    private int[] _batchOf = [];
    private int[] _batchStarts = [];
    private T[] _sorted = [];

    /// <summary>Reorders <paramref name="count"/> draws from <paramref name="from"/>.</summary>
    /// <param name="margin">How far past its bounds, in the view's world, a draw may reach.</param>
    public void Group(List<T> draws, int from, int count, Rect visible, float margin = 0)
    {
        if (count < 3 || visible.Width <= 0 || visible.Height <= 0)
        {
            return;
        }

        if (_batchOf.Length < count)
        {
            var size = Math.Max(count, _batchOf.Length * 2);
            (_batchOf, _batchStarts, _sorted) = (new int[size], new int[size + 1], new T[size]);
        }

        Array.Fill(_latestBatchIn, -1);
        _lastBatchOf.Clear();
        var batches = 0;
        var cellsPerUnit = new Vector2(GridSide / visible.Width, GridSide / visible.Height);
        for (var i = 0; i < count; i++)
        {
            var draw = draws[from + i];
            var bounds = draw.Bounds;
            var (left, bottom) = Cell(bounds.Min - new Vector2(margin), visible, cellsPerUnit);
            var (right, top) = Cell(bounds.Max + new Vector2(margin), visible, cellsPerUnit);
            var after = -1;
            for (var y = bottom; y <= top; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    after = Math.Max(after, _latestBatchIn[(y * GridSide) + x]);
                }
            }

            int batch;
            if (draw.Texture is not { } texture)
            {
                batch = batches++;
            }
            else if (!_lastBatchOf.TryGetValue((texture, draw.Shading), out batch) || batch < after)
            {
                _lastBatchOf[(texture, draw.Shading)] = batch = batches++;
            }

            _batchOf[i] = batch;
            for (var y = bottom; y <= top; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    _latestBatchIn[(y * GridSide) + x] = batch;
                }
            }
        }

        if (batches == count)
        {
            return;
        }

        Array.Clear(_batchStarts, 0, batches + 1);
        for (var i = 0; i < count; i++)
        {
            _batchStarts[_batchOf[i] + 1]++;
        }

        for (var batch = 1; batch <= batches; batch++)
        {
            _batchStarts[batch] += _batchStarts[batch - 1];
        }

        for (var i = 0; i < count; i++)
        {
            _sorted[_batchStarts[_batchOf[i]]++] = draws[from + i];
        }

        for (var i = 0; i < count; i++)
        {
            draws[from + i] = _sorted[i];
        }

        Array.Clear(_sorted, 0, count);
    }

    private static (int X, int Y) Cell(Vector2 point, Rect visible, Vector2 cellsPerUnit) => (
        Math.Clamp((int)((point.X - visible.X) * cellsPerUnit.X), 0, GridSide - 1),
        Math.Clamp((int)((point.Y - visible.Y) * cellsPerUnit.Y), 0, GridSide - 1));
}
