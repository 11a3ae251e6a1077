/*
 * Draws a tree of solids as flat quads. Draw refills one reused list: Collect walks the tree,
 * composes the transforms and keeps just the faces turned to the eye, each with its light and
 * distance. The list is then sorted so that nearer faces paint over farther ones. DrawFace
 * projects each face, adds soft edges and then draws its decals.
 */
using System.Runtime.InteropServices;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Solids;

/// <summary>Draws a <see cref="Solid"/> in perspective at its object, lit by one sun, its faces from far to near.</summary>
public sealed class SolidRenderer : Renderer
{
    /// <summary>Textures are mapped without perspective, so a textured face is cut into this many strips each way.</summary>
    private const int Subdivisions = 6;

    /// <summary>
    /// Clockwise from the bottom left, with y up; DrawFace relies on this order to tell which side
    /// of an edge is outside.
    /// </summary>
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.4f, 0.65f, 0.65f));
    private static readonly Color Shade = new(0.56f, 0.54f, 0.7f);

    private readonly List<PlacedFace> _faces = [];

    public Solid Model { get; set; } = new();

    /// <summary>How far in front of the object the eye is, in the object's units.</summary>
    public float EyeDistance { get; set; } = 1000;

    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(Batcher batcher)
    {
        _faces.Clear();
        Collect(Model, Matrix4x4.Identity);
        CollectionsMarshal.AsSpan(_faces).Sort();
        foreach (var (face, toView, light, _) in _faces)
        {
            DrawFace(batcher, face, toView, light);
        }
    }

    private void Collect(Solid solid, in Matrix4x4 parentToView)
    {
        if (!solid.IsVisible)
        {
            return;
        }

        var toView = solid.ToParent * parentToView;
        foreach (var face in solid.Faces)
        {
            // Crossing the diagonals still gives a normal when two neighbouring corners coincide,
            // as in a triangle, where an edge would have no length. They are transformed first, so
            // uneven scaling cannot tilt the result.
            var normal = Vector3.Cross(
                Vector3.TransformNormal(face.TopRight - face.BottomLeft, toView),
                Vector3.TransformNormal(face.TopLeft - face.BottomRight, toView));
            var toEye = Vector3.UnitZ * EyeDistance - Vector3.Transform(face.At(new Vector2(0.5f)), toView);
            if (Vector3.Dot(normal, toEye) > 0)
            {
                // A face square to the sun gets 1.25, and one edge-on to it 0.25, as the fraction
                // from Shade to white.
                var light = Color.Lerp(Shade, Color.White, 0.25f + Vector3.Dot(Vector3.Normalize(normal), ToSun));
                _faces.Add(new PlacedFace(face, toView, light, toEye.LengthSquared()));
            }
        }

        foreach (var child in solid.Children)
        {
            Collect(child, toView);
        }
    }

    private void DrawFace(Batcher batcher, Face face, in Matrix4x4 toView, Color light)
    {
        var fill = new Fill(face.Sprite?.Texture ?? Texture.White, Material, OwnProperties);
        var tint = face.Color * Color * (face.IsLit ? light : Color.White);
        var cuts = face.Sprite is null ? 1 : Subdivisions;
        Span<Vertex> corners = stackalloc Vertex[Corners.Length];
        for (var cell = 0; cell < cuts * cuts; cell++)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = Project(face, (new Vector2(cell % cuts, cell / cuts) + Corners[i]) / cuts, toView);
            }

            batcher.DrawQuads(fill, corners, Transform.LocalToWorld, tint);
        }

        // Triangles are not antialiased, so every edge gets a fringe that fades out over a pixel.
        var pixel = 1 / (batcher.PixelsPerUnit * MathF.Abs(Transform.WorldScale.Y));
        // At a zero scale the pixel is infinite, and the fringe is left out.
        for (var i = 0; i < Corners.Length && Graphics.AntiAliasing && float.IsFinite(pixel); i++)
        {
            Vertex from = Project(face, Corners[i], toView), to = Project(face, Corners[(i + 1) % Corners.Length], toView);
            var along = (to.Position - from.Position).Normalized() * pixel;
            // A left turn from a clockwise edge points out: going up the left side, (0, 1) becomes
            // (-1, 0).
            var outwards = new Vector2(-along.Y, along.X);
            (corners[0], corners[1]) = (from, to);
            corners[2] = new Vertex(to.Position + outwards, to.Uv, Color.White.WithAlpha(0));
            corners[3] = new Vertex(from.Position + outwards, from.Uv, Color.White.WithAlpha(0));
            batcher.DrawQuads(fill, corners, Transform.LocalToWorld, tint);
        }

        foreach (var decal in face.Decals)
        {
            // Decals skip the facing test and the sort, and take the matrix and light of the face
            // they lie on.
            DrawFace(batcher, decal, toView, light);
        }
    }

    private Vertex Project(Face face, Vector2 fraction, in Matrix4x4 toView)
    {
        var point = Vector3.Transform(face.At(fraction), toView);
        // A point halfway to the eye is divided by 0.5 and so drawn twice as large; the floor of
        // 0.01 keeps points at or behind the eye from dividing by zero or flipping over.
        return new Vertex(point.XY() / Math.Max(1 - point.Z / EyeDistance, 0.01f), (face.Sprite ?? Sprite.White).UvAt(fraction), Color.White);
    }

    private readonly record struct PlacedFace(Face Face, Matrix4x4 ToView, Color Light, float Distance) : IComparable<PlacedFace>
    {
        public int CompareTo(PlacedFace other) => other.Distance.CompareTo(Distance);
    }
}
