namespace Quenbay.Assets.Modelling;

/// <summary>Flat shapes for <see cref="Solids.Extrude"/> and <see cref="Solids.Slab"/>.</summary>
internal static class Outlines
{
    public static Vector2[] Polygon(params ReadOnlySpan<(float X, float Y)> points) =>
        [.. points.ToArray().Select(point => new Vector2(point.X, point.Y))];

    public static Vector2[] Circle(float radius, int points = 20) => Radial(points, _ => radius);

    public static Vector2[] Star(int points, float outer, float inner) => Radial(points * 2, i => i % 2 == 0 ? outer : inner);

    /// <summary>A shape given by its radius at each of so many directions, clockwise from the top.</summary>
    public static Vector2[] Radial(int points, Func<int, float> radius) =>
        [.. Enumerable.Range(0, points).Select(i => new Vector2(Sin(i * Tau / points), Cos(i * Tau / points)) * radius(i))];

    /// <summary>A round-headed opening that stands on y = 0.</summary>
    public static Vector2[] Arch(float width, float height) =>
    [
        new(width / 2, 0),
        .. Enumerable.Range(0, 11).Select(i => new Vector2(Cos(i * PI / 10) * width / 2, height - width / 2 + Sin(i * PI / 10) * width / 2)),
        new(-width / 2, 0),
    ];

    public static Vector2[] PointedArch(float width, float height)
    {
        (float Out, float Down)[] curve = [(.5f, .75f), (.46f, .52f), (.33f, .32f), (.14f, .16f)];
        Vector2[] half = [new(width / 2, 0), .. curve.Select(point => new Vector2(point.Out * width, height - point.Down * width))];
        return [.. half, new(0, height), .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })];
    }

    /// <summary>A heart about the origin, twice <paramref name="size"/> wide.</summary>
    public static Vector2[] Heart(float size) =>
    [
        .. Enumerable.Range(0, 32).Select(i => i * Tau / 32)
            .Select(t => new Vector2(16 * Pow(Sin(t), 3), 13 * Cos(t) - 5 * Cos(2 * t) - 2 * Cos(3 * t) - Cos(4 * t)) * size / 16),
    ];
}
