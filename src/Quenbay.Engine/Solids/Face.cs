using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Solids;

/// <summary>A flat, one-sided quad of a <see cref="Solid"/>. Its corners are named as seen from outside; two may coincide.</summary>
public sealed record Face(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Stretched over the face; null leaves it plain.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>False keeps the face at full brightness whichever way it turns.</summary>
    public bool IsLit { get; set; } = true;

    /// <summary>Faces drawn straight after this one, such as a label or a band, which depth sorting alone would lose.</summary>
    public List<Face> Decals { get; } = [];

    /// <summary>The point at a fraction of the face from its bottom left.</summary>
    public Vector3 At(Vector2 fraction) =>
        Vector3.Lerp(Vector3.Lerp(BottomLeft, BottomRight, fraction.X), Vector3.Lerp(TopLeft, TopRight, fraction.X), fraction.Y);

    /// <summary>Adds a decal over a part of the face, given in fractions of it.</summary>
    public Face AddDecal(Rect part, Color color, Sprite? sprite = null)
    {
        var decal = new Face(At(part.Min), At(new Vector2(part.XMax, part.Y)), At(part.Max), At(new Vector2(part.X, part.YMax)))
        {
            Color = color,
            Sprite = sprite,
        };
        Decals.Add(decal);
        return decal;
    }
}
