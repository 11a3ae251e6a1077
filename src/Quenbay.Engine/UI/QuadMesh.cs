using System.Runtime.InteropServices;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.UI;

/// <summary>The retained geometry of a graphic: quads of four corners, in the order bottom left, top left, top right, bottom right.</summary>
public sealed class QuadMesh
{
    public const int CornersPerQuad = 4;

    private readonly List<Vertex> _vertices = [];

    /// <summary>The number of vertices.</summary>
    public int Count => _vertices.Count;

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => _vertices.AddRange(a, b, c, d);

    /// <summary>Adds an upright quad, given the texels at its bottom left and top right corners.</summary>
    public void AddQuad(Rect rect, Vector2 uvAtMin, Vector2 uvAtMax, Color color) => AddQuad(
        new Vertex(rect.Min, uvAtMin, color),
        new Vertex(new Vector2(rect.X, rect.YMax), new Vector2(uvAtMin.X, uvAtMax.Y), color),
        new Vertex(rect.Max, uvAtMax, color),
        new Vertex(new Vector2(rect.XMax, rect.Y), new Vector2(uvAtMax.X, uvAtMin.Y), color));

    /// <summary>Puts copies of the whole mesh behind it and returns their vertices.</summary>
    public Span<Vertex> DuplicateBehind(int copies = 1)
    {
        var count = Count;
        CollectionsMarshal.SetCount(_vertices, count * (copies + 1));
        for (var copy = 1; copy <= copies; copy++)
        {
            Vertices[..count].CopyTo(Vertices[(count * copy)..]);
        }

        return Vertices[..(count * copies)];
    }

    public Rect CalculateBounds()
    {
        if (Count == 0)
        {
            return default;
        }

        Vector2 min = _vertices[0].Position, max = min;
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        return Rect.FromMinMax(min, max);
    }
}
