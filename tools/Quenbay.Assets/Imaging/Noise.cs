namespace Quenbay.Assets.Imaging;

/// <summary>Repeatable two-dimensional noise.</summary>
internal static class Noise
{
    /// <summary>An unrelated value from 0 to 1 for every lattice point.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xffff) / 65535f;
    }

    /// <summary>Smooth noise from 0 to 1 with features about one unit wide.</summary>
    public static float Value(float x, float y)
    {
        var (column, row) = ((int)Floor(x), (int)Floor(y));
        var across = SmoothStep(0, 1, x - column);
        var near = Mix(Hash(column, row), Hash(column + 1, row), across);
        var far = Mix(Hash(column, row + 1), Hash(column + 1, row + 1), across);
        return Mix(near, far, SmoothStep(0, 1, y - row));
    }

    /// <summary>Three octaves of <see cref="Value"/>, turned against each other to hide the lattice.</summary>
    public static float Fractal(float x, float y) =>
        Value(x, y) * .57f + Value(x * 1.7f + y * 1.1f + 7, y * 1.7f - x * 1.1f + 3) * .29f + Value(x * 4.1f + 1, y * 4.1f + 9) * .14f;

    /// <summary>Zero on the borders of wobbly cells about one unit wide, rising towards their middles: caustics and cracks.</summary>
    public static float CellEdges(float x, float y)
    {
        var point = new Vector2(x + (Value(x * 1.6f, y * 1.6f) - .5f) * .7f, y + (Value(x * 1.6f + 9, y * 1.6f + 4) - .5f) * .7f);
        var (column, row) = ((int)Floor(point.X), (int)Floor(point.Y));
        float nearest = 9, second = 9;
        for (var i = column - 1; i <= column + 1; i++)
        {
            for (var j = row - 1; j <= row + 1; j++)
            {
                var distance = Vector2.Distance(point, new(i + Hash(i, j), j + Hash(j + 77, i)));
                second = Min(second, Max(nearest, distance));
                nearest = Min(nearest, distance);
            }
        }

        return second - nearest;
    }
}
