/*
 * Names the ways to draw a picture, which ToMaterial turns into materials; several share one, and
 * those without a case there, such as UIClip, get the default.
 */
namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The materials of images, texts and world sprites.</summary>
public enum MaterialType
{
    None = -1,
    UITransparent = 0,
    UIClip = 1,
    UIClipGreyscale = 2,
    SpriteTransparent = 3,
    SpriteGreyScale = 4,
    SpriteAddColor = 5,
    SpriteGreyscaleTint = 6,
    UITransparentGreyscale = 7,
    UIClipSilhouette = 8,
    SpriteTransparentColorable = 9,
    UIClipColorable = 10,
    UITransparentColorable = 11,
    SpriteAddColorPop = 12,
    UIClipDesaturated = 13,
}
