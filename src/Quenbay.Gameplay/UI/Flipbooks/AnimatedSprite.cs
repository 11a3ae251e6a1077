using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Flipbooks;

/// <summary>A flip-book on a sprite in the world.</summary>
public sealed class AnimatedSprite(SpriteRenderer spriteRenderer, params IReadOnlyList<Sprite> sprites) : AnimatedSpriteBase(sprites)
{
    protected override void UpdateSprite(Sprite sprite) => spriteRenderer.Sprite = sprite;
}
