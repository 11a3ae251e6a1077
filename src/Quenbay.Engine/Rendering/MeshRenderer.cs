using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Rendering;

/// <summary>Draws flat triangles from a texture, such as a map of cells laid over the ground.</summary>
public sealed class MeshRenderer : Renderer
{
    private Vertex[] _vertices = [];
    private ushort[] _triangles = [];
    private Texture _texture = Texture.White;
    private Rect _bounds;

    public Color Color { get; set; } = Color.White;

    protected internal override Rect? LocalBounds => _bounds;

    /// <summary>Sets the mesh. Texture coordinates run from 0 to 1, starting at texel (0, 0).</summary>
    public void SetMesh(Texture texture, Vector2[] positions, Vector2[] uvs, ushort[] triangles)
    {
        var size = new Vector2(texture.Width, texture.Height);
        _texture = texture;
        _triangles = triangles;
        _vertices = [.. positions.Zip(uvs, (position, uv) => new Vertex(position, uv * size, Color.White))];
        _bounds = Rect.FromMinMax(positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max));
        BoundsChanged();
    }

    protected internal override void Draw(Batcher batcher) =>
        batcher.DrawTriangles(new Fill(_texture, Material, OwnProperties), _vertices, _triangles, Transform.LocalToWorld, Color);

    internal override void Queue(DrawQueue queue, Batcher batcher) => queue.Add(this, 0, Bounds, new Fill(_texture, Material, OwnProperties));
}
