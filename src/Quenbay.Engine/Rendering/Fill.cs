using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>What triangles are filled with. The sprite is needed only for its dye mask.</summary>
public readonly record struct Fill(Texture Texture, Material? Material = null, MaterialPropertyBlock? Properties = null, Sprite? Sprite = null)
{
    public Fill(Sprite sprite, Material? material = null, MaterialPropertyBlock? properties = null)
        : this(sprite.Texture, material, properties, sprite)
    {
    }

    internal Shading Shading => Material?.Shading ?? Shading.Plain;

    internal bool TryGetColor(int id, out Color color)
    {
        color = default;
        return (Properties?.TryGetColor(id, out color) ?? false) || (Material?.TryGetColor(id, out color) ?? false);
    }
}
