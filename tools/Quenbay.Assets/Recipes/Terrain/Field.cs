/*
 * Stores a square grid of samples and blends between them, so that a quantity can be read at any
 * point in cell coordinates. The constructor fills the grid from a function. DistanceInside builds
 * on that: it fills two grids with rough distances, subtracts one from the other and blurs the
 * result into smooth contours.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>A smooth quantity sampled over an island's grid and a margin of sea round it.</summary>
internal sealed class Field
{
    public const int Margin = 10;

    private const int DistanceSamples = 6;

    private readonly int _samplesPerCell;
    private readonly int _width;
    private float[] _values;

    /// <summary>
    /// Rows are filled in parallel, so valueAt must bear being called from several threads at once.
    /// It is also asked about points in the margin, from -10 cells up to 10 beyond the grid.
    /// </summary>
    public Field(int cells, int samplesPerCell, Func<Vector2, float> valueAt)
    {
        _samplesPerCell = samplesPerCell;
        _width = (cells + 2 * Margin) * samplesPerCell;
        _values = new float[_width * _width];
        Parallel.For(0, _width, y =>
        {
            for (int x = 0; x < _width; x++)
            {
                _values[y * _width + x] = valueAt(new Vector2(x + .5f, y + .5f) / samplesPerCell - new Vector2(Margin));
            }
        });
    }

    public float this[Vector2 point]
    {
        get
        {
            // Undoes the half-sample offset of the constructor. Stopping just short of the last
            // sample keeps the neighbours at i + 1 and i + _width inside the array, and points
            // beyond the margin read the edge value.
            float x = Math.Clamp((point.X + Margin) * _samplesPerCell - .5f, 0, _width - 1.001f);
            float y = Math.Clamp((point.Y + Margin) * _samplesPerCell - .5f, 0, _width - 1.001f);
            int column = (int)x;
            int row = (int)y;
            int i = row * _width + column;
            float upper = Mix(_values[i], _values[i + 1], x - column);
            float lower = Mix(_values[i + _width], _values[i + _width + 1], x - column);
            return Mix(upper, lower, y - row);
        }
    }

    /// <summary>The distance in cells to the rounded edge of a set of cells, positive inside it.</summary>
    public static Field DistanceInside(int cells, Func<int, int, bool> contains)
    {
        // Also the cap: no distance comes out greater than 20 cells either way.
        const float far = Margin * 2;
        bool Contains(Vector2 point) => contains((int)Floor(point.X), (int)Floor(point.Y));

        var inside = new Field(cells, DistanceSamples, point => Contains(point) ? far : 0);
        var outside = new Field(cells, DistanceSamples, point => Contains(point) ? 0 : far);
        inside.SpreadDistances();
        outside.SpreadDistances();
        for (int i = 0; i < inside._values.Length; i++)
        {
            // One of the two is zero at each sample, so the difference is positive inside and
            // negative outside. Next to a straight edge it steps from -1/6 to 1/6 of a cell.
            inside._values[i] -= outside._values[i];
        }

        // The number of passes must be even, because each one swaps the axes. Six give three blurs
        // along each axis and leave the grid the right way round.
        for (int pass = 0; pass < 6; pass++)
        {
            inside.BlurAndTranspose(radius: 3);
        }

        return inside;
    }

    /// <summary>
    /// Lowers each sample to the shortest route through its neighbours. Working in place matters: a
    /// sweep relies on the values it has just written, which carries a distance across the whole
    /// grid in one go. The outermost samples keep their starting values.
    /// </summary>
    private void SpreadDistances()
    {
        float straight = 1f / _samplesPerCell;
        float diagonal = straight * Sqrt(2);
        foreach (int step in Signs)
        {
            int first = step > 0 ? 1 : _width - 2;
            for (int y = first; y > 0 && y < _width - 1; y += step)
            {
                for (int x = first; x > 0 && x < _width - 1; x += step)
                {
                    int i = y * _width + x;
                    int behind = i - step * _width;
                    float viaSide = Min(_values[i - step], _values[behind]) + straight;
                    float viaCorner = Min(_values[behind - 1], _values[behind + 1]) + diagonal;
                    _values[i] = Min(_values[i], Min(viaSide, viaCorner));
                }
            }
        }
    }

    /// <summary>
    /// Averages along rows only and writes the result as columns, so the next pass blurs the other
    /// direction. Edge samples are repeated where the window overhangs.
    /// </summary>
    private void BlurAndTranspose(int radius)
    {
        float[] blurred = new float[_values.Length];
        for (int y = 0; y < _width; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                float sum = 0;
                for (int k = -radius; k <= radius; k++)
                {
                    sum += _values[y * _width + Math.Clamp(x + k, 0, _width - 1)];
                }

                blurred[x * _width + y] = sum / (2 * radius + 1);
            }
        }

        _values = blurred;
    }
}
