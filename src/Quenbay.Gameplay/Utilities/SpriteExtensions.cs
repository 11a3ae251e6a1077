using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Utilities;

/// <summary>Reaches the textures that go with a sprite's own.</summary>
public static class SpriteExtensions
{
    /// <summary>A sprite has at most one secondary texture: that of its dye mask.</summary>
    public static Texture? GetSecondaryTexture(this Sprite sprite, int index) => index == 0 ? sprite.DyeMask?.Texture : null;
}
