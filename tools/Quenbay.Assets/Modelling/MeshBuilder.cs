/*
 * Gathers the triangles of one model while its recipe runs. Build makes a fresh builder the
 * thread's current one, runs the recipe, puts the previous builder back and returns the lists as a
 * Mesh. Triangles enter through AddTriangle, directly or by way of AddLattice; it applies the
 * current transform and appends to _target, which is the still list except while AddMoving points
 * it at a frame.
 */
using Quenbay.Assets.Rendering;

namespace Quenbay.Assets.Modelling;

/// <summary>The model that the kit's functions are adding to. Each thread has its own, so recipes need not pass it around.</summary>
internal sealed class MeshBuilder
{
    [ThreadStatic]
    private static MeshBuilder? _current;

    private readonly List<Facet> _still = [];
    /// <summary>
    /// Filled on demand by AddMoving, so it stays empty for a model without moving parts.
    /// </summary>
    private readonly List<List<Facet>> _frames = [];
    private readonly int _frameCount;
    private List<Facet> _target;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    /// <summary>
    /// The inverse transpose of _transform, which keeps normals upright on unevenly stretched
    /// surfaces. Change it through Transform, or the two drift apart.
    /// </summary>
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    private MeshBuilder(int frameCount)
    {
        _frameCount = frameCount;
        _target = _still;
    }

    public static MeshBuilder Current =>
        _current ?? throw new InvalidOperationException("The modelling kit only works inside a model recipe.");

    public Dice Dice { get; set; } = new(7);

    public BuildingStyle Style { get; set; } = BuildingStyle.Default;

    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    public static Mesh Build(Action recipe, int frames)
    {
        // Remembering the outer builder lets a recipe build another model inside its own, even if
        // that one throws.
        var (outer, builder) = (_current, new MeshBuilder(frames));
        _current = builder;
        try
        {
            recipe();
        }
        finally
        {
            _current = outer;
        }

        // Moving parts do not count here: a model needs at least one still facet.
        return builder._still.Count > 0 ? new Mesh(builder._still,
            builder._frames) : throw new InvalidOperationException("the model is empty");
    }

    /// <summary>Models a part once for every frame, each time with the same random numbers.</summary>
    public void AddMoving(Action<float> part)
    {
        // The recipe's own dice are set aside, so what follows a moving part looks the same
        // whatever the number of frames.
        var dice = Dice;
        for (var frame = 0; frame < _frameCount; frame++)
        {
            // A second moving part finds the lists already there and adds to the same frames.
            if (frame == _frames.Count)
            {
                _frames.Add([]);
            }

            (_target, Dice) = (_frames[frame], new Dice(11));
            // With 8 frames the phase runs from 0 to 7/8; 1 would repeat the first frame.
            part((float)frame / _frameCount);
        }

        (_target, Dice) = (_still, dice);
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c, in Material material)
    {
        var first = Vector3.Transform(a.Position, _transform);
        var second = Vector3.Transform(b.Position, _transform);
        var third = Vector3.Transform(c.Position, _transform);
        var normal = Vector3.Cross(second - first, third - first);
        // Drops triangles without area, such as those at a lattice's poles. The negated test also
        // catches NaN.
        if (!(normal.LengthSquared() > 1e-8f))
        {
            return;
        }

        // Turning the normal towards the viewer makes the winding order of the corners irrelevant.
        normal = Vector3.Normalize(Vector3.Dot(normal, Projection.ToViewer) < 0 ? -normal : normal);
        _target.Add(new Facet(
            Place(a, first, normal), Place(b, second, normal), Place(c, third, normal),
            normal, material.Pattern, material.DyeChannel, material.Gloss, material.Glow));
    }

    /// <summary>Adds a sheet of quads between the points of a lattice, with a material for each column.</summary>
    /// <param name="vertex">The lattice point of a column and row; its colour multiplies the material's.</param>
    public void AddLattice(int columns, int rows, Func<int, int, Vertex> vertex, Func<int, Material> materialOfColumn)
    {
        // Keeping the previous column means that vertex runs once per lattice point, so
        // neighbouring quads share identical corners.
        Span<Vertex> left = stackalloc Vertex[rows + 1], right = stackalloc Vertex[rows + 1];
        for (var column = 0; column <= columns; column++)
        {
            right.CopyTo(left);
            for (var row = 0; row <= rows; row++)
            {
                right[row] = vertex(column, row);
            }

            if (column > 0)
            {
                AddStrip(left, right, materialOfColumn(column - 1));
            }
        }
    }

    private static Vertex Tinted(in Vertex vertex, in Material material) => vertex with { Color = vertex.Color * material.Color };

    private void AddStrip(ReadOnlySpan<Vertex> left, ReadOnlySpan<Vertex> right, in Material material)
    {
        for (var row = 0; row < left.Length - 1; row++)
        {
            var (near, far) = (Tinted(left[row], material), Tinted(right[row + 1], material));
            AddTriangle(near, Tinted(right[row], material), far, material);
            AddTriangle(near, far, Tinted(left[row + 1], material), material);
        }
    }

    /// <summary>
    /// A zero normal asks for flat shading.
    /// </summary>
    private Vertex Place(in Vertex vertex, Vector3 position, Vector3 flatNormal) => new(
        position,
        vertex.Normal == Vector3.Zero ? flatNormal : Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, _normalTransform)),
        vertex.Color);
}
