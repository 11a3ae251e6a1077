using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>Gives each material type its material. Masks clip whatever is drawn, so the clipping types need none of their own.</summary>
public static class MaterialTypeExtensions
{
    public static Material ToMaterial(this MaterialType type) => type switch
    {
        MaterialType.UIClipGreyscale or MaterialType.UITransparentGreyscale or MaterialType.SpriteGreyScale => Material.Greyscale,
        MaterialType.SpriteTransparentColorable or MaterialType.UIClipColorable or MaterialType.UITransparentColorable => Material.Colorable,
        MaterialType.SpriteGreyscaleTint => Material.GreyscaleTint,
        MaterialType.SpriteAddColor => Material.AddColor,
        MaterialType.SpriteAddColorPop => Material.AddColorPop,
        MaterialType.UIClipSilhouette => Material.Silhouette,
        MaterialType.UIClipDesaturated => Material.Desaturated,
        _ => Material.Default,
    };
}
