/*
 * Records where the object has been, oldest point first, and draws a quad between each two
 * neighbouring points. OnLateUpdate drops expired points and adds the current position; Draw then
 * asks EdgeAt for the two sides of the ribbon at each point. Points are stored in world space, so
 * the quads need no transform.
 */
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>Draws a ribbon along the way that its object has just come, narrowing and fading with age.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector2 Position, double Time)> _points = [];

    /// <summary>Seconds for which a point of the way stays.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public float Width { get; set; } = 10;

    public Color Color { get; set; } = Color.White;

    protected internal override bool IsEmpty => _points.Count < 2;

    public void Clear() => _points.Clear();

    protected internal override void Draw(Batcher batcher)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        // Neighbouring quads get the same edge from EdgeAt for the point they share, so the ribbon
        // has no cracks at bends.
        for (var i = 1; i < _points.Count; i++)
        {
            (corners[0], corners[1]) = EdgeAt(i - 1);
            (corners[3], corners[2]) = EdgeAt(i);
            batcher.DrawQuads(new Fill(SoftDot.Sprite, Material, OwnProperties), corners, Matrix3x2.Identity, Color);
        }
    }

    protected override void OnLateUpdate()
    {
        while (_points.Count > 0 && Time.Now - _points[0].Time > Lifetime)
        {
            _points.RemoveAt(0);
        }

        var position = Transform.Position.XY();
        // An object at rest adds no duplicates, so its trail runs out as the old points expire.
        if (_points.Count == 0 || _points[^1].Position != position)
        {
            _points.Add((position, Time.Now));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private (Vertex Left, Vertex Right) EdgeAt(int index)
    {
        var (position, time) = _points[index];
        // The direction runs from the previous point to the next; at either end the point itself
        // stands in for the missing neighbour.
        var along = (_points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position).Normalized();
        // With a Lifetime of 0.3 and a Width of 10, a point 0.15 seconds old has strength 0.5: it
        // reaches 2.5 to each side at half alpha.
        var strength = Mathf.Clamp01(1 - (float)(Time.Now - time) / Lifetime);
        var across = new Vector2(-along.Y, along.X) * (Width / 2 * strength);
        var color = Color.White.WithAlpha(strength);
        return (
            new Vertex(position + across, SoftDot.Sprite.UvAt(new Vector2(0.5f, 1)), color),
            new Vertex(position - across, SoftDot.Sprite.UvAt(new Vector2(0.5f, 0)), color));
    }
}
