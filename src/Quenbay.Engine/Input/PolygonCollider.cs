/*
 * Decides whether a point lies in the shape by counting the path edges to its right, and
 * recomputes the bounds when Paths is assigned, not when a list inside it changes.
 */
using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Input;

/// <summary>A touch area made of closed paths; a path inside another is a hole.</summary>
public sealed class PolygonCollider : Collider
{
    private Rect _bounds;

    public IReadOnlyList<IReadOnlyList<Vector2>> Paths
    {
        get;
        set
        {
            field = value;
            // Aggregate throws on an empty sequence, so no points become one zero vector and an
            // empty rectangle.
            var points = value.SelectMany(path => path).DefaultIfEmpty().ToList();
            var min = points.Aggregate(Vector2.Min);
            var size = points.Aggregate(Vector2.Max) - min;
            _bounds = new Rect(min.X, min.Y, size.X, size.Y);
        }
    } = [];

    public override Rect LocalBounds => _bounds;

    public void SetPath(params IReadOnlyList<Vector2> path) => Paths = [path];

    protected override bool ContainsWithinBounds(Vector2 localPoint)
    {
        // Flips at each crossing over all paths: a point in a hole crosses twice and ends up
        // outside.
        var inside = false;
        for (var p = 0; p < Paths.Count; p++)
        {
            var path = Paths[p];
            for (int i = 0, previous = path.Count - 1; i < path.Count; previous = i++)
            {
                var (a, b) = (path[i], path[previous]);
                // True for one end above and the other not, which skips level edges and keeps the
                // division below from dividing by zero.
                var straddles = a.Y > localPoint.Y != b.Y > localPoint.Y;
                if (straddles && localPoint.X < a.X + ((b.X - a.X) * (localPoint.Y - a.Y) / (b.Y - a.Y)))
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }
}
