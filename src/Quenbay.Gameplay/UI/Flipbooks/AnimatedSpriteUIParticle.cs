using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.UI.Flipbooks;

/// <summary>A flip-book on all particles of an effect in the interface.</summary>
public sealed class AnimatedSpriteUIParticle(UIParticleRenderer renderer, params IReadOnlyList<Sprite> sprites) : AnimatedSpriteBase(sprites)
{
    protected override void UpdateSprite(Sprite sprite) => renderer.ParticleSprite = sprite;
}
