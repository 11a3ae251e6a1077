using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Solids;

/// <summary>A rigid part of a simple 3D model, with parts hinged on it. X is right, y up and z towards the viewer.</summary>
public sealed class Solid
{
    public List<Face> Faces { get; } = [];

    public List<Solid> Children { get; } = [];

    public Vector3 Position { get; set; }

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public bool IsVisible { get; set; } = true;

    internal Matrix4x4 ToParent => Matrix4x4.CreateScale(Scale) * Euler.ToMatrix(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Solid AddChild(Vector3 position)
    {
        Children.Add(new Solid { Position = position });
        return Children[^1];
    }

    /// <summary>Adds a box and returns its faces: front, top, back, bottom, right, left.</summary>
    public Face[] AddBox(Vector3 min, Vector3 max, Color color)
    {
        var sides = AddBand(min.X, max.X, color, [new(max.Z, min.Y), new(max.Z, max.Y), new(min.Z, max.Y), new(min.Z, min.Y)]);
        var (front, back) = (sides[0], sides[2]);
        Face[] ends =
        [
            new(front.BottomRight, back.TopRight, back.BottomRight, front.TopRight) { Color = color },
            new(back.TopLeft, front.BottomLeft, front.TopLeft, back.BottomLeft) { Color = color },
        ];
        Faces.AddRange(ends);
        return [.. sides, .. ends];
    }

    /// <summary>Sweeps a convex (z, y) profile, listed from the front over the top, along x. Returns the faces between the two ends.</summary>
    public Face[] AddPrism(float left, float right, Color color, Vector2[] profile)
    {
        for (var i = 2; i < profile.Length; i++)
        {
            Vector2 a = profile[0], b = profile[i - 1], c = profile[i];
            Faces.Add(new Face(Place(left, a), Place(left, b), Place(left, c), Place(left, c)) { Color = color });
            Faces.Add(new Face(Place(right, a), Place(right, c), Place(right, b), Place(right, b)) { Color = color });
        }

        return AddBand(left, right, color, profile);
    }

    private static Vector3 Place(float x, Vector2 profilePoint) => new(x, profilePoint.Y, profilePoint.X);

    private Face[] AddBand(float left, float right, Color color, Vector2[] profile)
    {
        var band = new Face[profile.Length];
        for (var i = 0; i < band.Length; i++)
        {
            Vector2 from = profile[i], to = profile[(i + 1) % band.Length];
            band[i] = new Face(Place(left, from), Place(right, from), Place(right, to), Place(left, to)) { Color = color };
        }

        Faces.AddRange(band);
        return band;
    }
}
