using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>A named region of a texture with a pivot and a size in units.</summary>
/// <param name="region">In texels from the texture's top left.</param>
/// <param name="pivot">In texels from the region's bottom left, y up.</param>
public sealed class Sprite(string name, Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = 1)
{
    /// <summary>A white square of one unit, pivoted at its centre.</summary>
    public static Sprite White { get; } = FromTexture(Texture.White, new Vector2(0.5f));

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>In texels from the texture's top left.</summary>
    public Rect Region { get; } = region;

    /// <summary>In texels from the region's bottom left, y up.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>The sprite's rectangle in units around its pivot, y up.</summary>
    public Rect Bounds { get; } =
        new(-pivot.X / pixelsPerUnit, -pivot.Y / pixelsPerUnit, region.Width / pixelsPerUnit, region.Height / pixelsPerUnit);

    /// <summary>The size in units.</summary>
    public Vector2 Size => new(Bounds.Width, Bounds.Height);

    /// <summary>The edges that slicing leaves unstretched, in texels: left (X), bottom (Y), right (Z), top (W).</summary>
    public Vector4 Border { get; init; }

    /// <summary>The hit polygon in units from the pivot; empty if the sprite has none.</summary>
    public Vector2[] Outline { get; init; } = [];

    /// <summary>The dyeable parts, lit as in the sprite, with each of three dyes in a colour channel of its own.</summary>
    public Sprite? DyeMask { get; set; }

    internal Matrix3x2 UnitsToTexels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Region.X + Pivot.X, Region.YMax - Pivot.Y);

    /// <summary>A sprite of a whole texture, with the pivot as a fraction of its size from the bottom left.</summary>
    public static Sprite FromTexture(Texture texture, Vector2 pivot, float pixelsPerUnit = 1) =>
        new("", texture, new Rect(0, 0, texture.Width, texture.Height), pivot * new Vector2(texture.Width, texture.Height), pixelsPerUnit);

    /// <summary>The texel at a fraction of the sprite's size from its bottom left.</summary>
    public Vector2 UvAt(Vector2 fraction) => new(Region.X + fraction.X * Region.Width, Region.Y + (1 - fraction.Y) * Region.Height);

    public override string ToString() => Name;
}
