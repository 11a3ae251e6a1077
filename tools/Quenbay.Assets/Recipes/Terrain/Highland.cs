/*
 * Builds the height of the mountain cells and the sunlight that reaches the ground around them,
 * both stored as fields when the object is made. The constructor's order matters: Summit is found
 * from the distances inside, Rise needs Summit for volcanoes, and TraceSun reads the finished
 * Height. Afterwards Normal turns Height into a slope, and Light joins that slope with the stored
 * shadow.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>The hills, mesas or peaks that stand on an island's mountain cells, and the shadows they cast.</summary>
internal sealed class Highland
{
    /// <summary>
    /// The painter starts its columns this far above the grid's top corner, so ground that rises
    /// higher can be cut off. Peaks are held 20 pixels below it.
    /// </summary>
    public const float MaxHeight = 480;
    public const float CraterRadius = 1.5f;

    private const float PixelsPerCellOfHeight = 61;

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-.3f, .68f, .7f));

    private readonly Field _inside;
    private readonly Field _sunlight;

    public Highland(IslandMap map, Relief relief)
    {
        _inside = Field.DistanceInside(map.Size, (u, v) => map[u, v] == Ground.Mountain);
        var cells = Enumerable.Range(0, map.Size);
        Summit = cells.SelectMany(u => cells.Select(v => new Vector2(u, v))).MaxBy(point => _inside[point]);
        Height = new Field(map.Size, 24, point => _inside[point] is > 0 and var depth ? Rise(relief, point, depth) : 0);
        // The ray in TraceSun covers at most about 6.6 cells of ground, since .73 of each step is
        // level. Points 8 or more cells outside the high ground can therefore skip it.
        _sunlight = new Field(map.Size, 12, point => _inside[point] > -8 ? TraceSun(point) : 1);
    }

    /// <summary>The height in pixels above the plain.</summary>
    public Field Height { get; }

    /// <summary>The point furthest inside the high ground, where a volcano has its crater.</summary>
    public Vector2 Summit { get; }

    public Vector3 Normal(Vector2 point)
    {
        const float step = .05f;
        float alongU = Height[point + new Vector2(step, 0)] - Height[point - new Vector2(step, 0)];
        float alongV = Height[point + new Vector2(0, step)] - Height[point - new Vector2(0, step)];
        // Heights are in pixels and steps in cells, so z is scaled to match. A rise of 61 pixels
        // per cell gives 6.1 against 6.1, a slope of 45 degrees.
        return Vector3.Normalize(new Vector3(-alongU, -alongV, 2 * step * PixelsPerCellOfHeight));
    }

    /// <summary>The light on a slope, relative to that on open level ground.</summary>
    public Vector3 Light(Vector2 point, Vector3 normal)
    {
        // Dividing by the value for an upright normal makes open level ground exactly 1, so the
        // plain keeps its painted colour.
        float sun = Saturate(Vector3.Dot(normal, Sun) + .1f) / (Sun.Z + .1f) * _sunlight[point];
        return Mix(new Vector3(.62f, .68f, .86f), Vector3.One, Min(sun, 1.2f));
    }

    private static float Ridges(Vector2 point, float frequency)
    {
        Vector2 turned = new Vector2(point.X * .8f + point.Y * .6f, point.Y * .8f - point.X * .6f) * frequency;
        return Saturate(Noise.CellEdges(turned.X + 31, turned.Y + 7));
    }

    /// <summary>
    /// Each whole level is a steep riser followed by a flat tread. With riser .22, level 1.11 is
    /// halfway up and gives 1.5, and from 1.22 to 2 it gives 2.
    /// </summary>
    private static float Terraces(float level, float riser) => Floor(level) + SmoothStep(0, riser, Fraction(level));

    private float Rise(Relief relief, Vector2 point, float depth)
    {
        float swell = Noise.Fractal(point.X * .33f + 5, point.Y * .33f);
        float rough = Noise.Fractal(point.X * 1.6f, point.Y * 1.6f) - .5f;
        float foot = SmoothStep(0, 1.2f, depth);
        switch (relief)
        {
            case Relief.Hills:
                return Terraces(Max(0, depth * (.3f + swell * .85f) + rough * .14f * foot), .22f) * 42 + depth * swell * 22;
            case Relief.Mesas:
                return Terraces(Max(0, depth * (.2f + swell * 1.05f) + rough * .2f * foot), .3f) * 68 + depth * 4;
            case Relief.Peaks:
                float massif = depth * (30 + 46 * Ridges(point, .24f) + 16 * swell);
                return Min(MaxHeight - 20, massif + foot * (Ridges(point, .7f) * 40 + Ridges(point, 1.7f) * 11));
            case Relief.Volcano:
                return Volcano(point, depth) + foot * rough * 12;
            default:
                float towers = SmoothStep(.08f, .62f, Ridges(point, .3f) + rough * .1f);
                return SmoothStep(0, 1.7f, depth) * (26 + towers * (70 + depth * 42)) + foot * (rough * 16 + Ridges(point, 1.2f) * 14);
        }
    }

    private float Volcano(Vector2 point, float depth)
    {
        Vector2 away = point - Summit;
        float radius = away.Length();
        // Runs from 0 at the foot to 1 at the crater's edge, whatever the outline of the cells.
        // Depth 2 at radius 3.5 gives 2 / (2 + 2) = .5, or about 123 pixels of cone. The caller
        // passes only depths above 0, so 0 / 0 cannot arise.
        float climb = depth / (depth + Max(0, radius - CraterRadius));
        Vector2 bearing = away / (radius + .01f) * 3.4f;
        float gullies = Abs(Noise.Value(bearing.X + 9 + radius * .12f, bearing.Y + 9) - .5f);
        float cone = Pow(climb, 1.55f) * 360 + gullies * 70 * Sin(climb * 2.8f);
        return cone - SmoothStep(CraterRadius, CraterRadius * .6f, radius) * 34;
    }

    private float TraceSun(Vector2 point)
    {
        float start = Height[point] + 5;
        float light = 1;
        for (float distance = .2f; distance < 9; distance += .12f)
        {
            Vector3 offset = Sun * distance;
            float clearance = start + offset.Z * PixelsPerCellOfHeight - Height[point + new Vector2(offset.X, offset.Y)];
            // No clearance lets through half the light. The divisor grows with distance, so
            // shadows get softer further from what casts them.
            light = Min(light, SmoothStep(-1, 1, clearance / (4 + distance * 5)));
        }

        return light;
    }
}
