using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>A shading with its colours. The static ones are shared: <see cref="Clone"/> one before changing it.</summary>
public sealed class Material(Shading shading) : MaterialPropertyBlock
{
    public static Material Default { get; } = new(Shading.Plain);

    public static Material Greyscale { get; } = new(Shading.Greyscale);

    public static Material GreyscaleTint { get; } = new(Shading.GreyscaleTint);

    public static Material Desaturated { get; } = new(Shading.Desaturated);

    public static Material Silhouette { get; } = new(Shading.Silhouette) { Color = new Color(0.09f, 0.2f, 0.36f, 0.75f) };

    public static Material Additive { get; } = new(Shading.Additive);

    public static Material AddColor { get; } = new(Shading.AddVertexColor);

    public static Material AddColorPop { get; } = new(Shading.AddMaterialColor) { Color = new Color(0.004f, 0.0036f, 0.002f, 0) };

    public static Material Colorable { get; } = new(Shading.Colorable);

    public Shading Shading { get; } = shading;

    /// <summary>Tints what is drawn; with <see cref="Shading.AddMaterialColor"/> it is added instead.</summary>
    public Color Color
    {
        get => TryGetColor(ShaderProperty.Color, out var color) ? color : Color.White;
        set => SetColor(ShaderProperty.Color, value);
    }

    /// <summary>
    /// Shifts the picture of a sprite across the sprite, in fractions of its size: what leaves one edge comes in at the other, so
    /// that a growing offset scrolls it without end.
    /// </summary>
    public Vector2 MainTextureOffset { get; set; }

    public Material Clone()
    {
        var clone = new Material(Shading) { MainTextureOffset = MainTextureOffset };
        clone.CopyFrom(this);
        return clone;
    }
}
