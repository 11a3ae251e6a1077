/*
 * Yields triangles lazily from its own copy of the corners, so the caller's array keeps its order.
 * Once the winding is positive, it yields the triangle at one ear, removes that corner and looks
 * again, so n corners give n - 2 triangles and fewer than three give none. The winding test and
 * IsEar both rest on the sign of Side.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>Cuts a simple polygon into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Of(Vector2[] polygon)
    {
        var points = polygon.ToList();
        if (points.Select((point, i) => Side(Vector2.Zero, point, points[(i + 1) % points.Count])).Sum() < 0)
        {
            points.Reverse();
        }

        while (points.Count >= 3)
        {
            // A polygon that touches itself may have no ear; clipping any corner still ends the loop.
            var ear = Enumerable.Range(0, points.Count).FirstOrDefault(index => IsEar(points, index));
            yield return CornerAt(points, ear);
            points.RemoveAt(ear);
        }
    }

    private static (Vector2 A, Vector2 B, Vector2 C) CornerAt(List<Vector2> points, int index) =>
        (points[(index + points.Count - 1) % points.Count], points[index], points[(index + 1) % points.Count]);

    private static bool IsEar(List<Vector2> points, int index)
    {
        var (a, b, c) = CornerAt(points, index);
        // Zero counts as inside, so a corner on a straight line may be clipped, while another
        // point on the triangle's edge blocks it.
        return Side(a, b, c) >= 0 && !points.Exists(point =>
            point != a && point != b && point != c && Side(a, b, point) >= 0 && Side(b, c, point) >= 0 && Side(c, a, point) >= 0);
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive for a left turn with y up.
    /// </summary>
    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
