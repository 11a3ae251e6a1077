/*
 * Puts each frame that the base class hands to UpdateSprite on one image and enables the image
 * along with it, so an image that was disabled appears with its first frame.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Flipbooks;

/// <summary>A flip-book on an image in the interface.</summary>
public sealed class AnimatedSpriteImage(Image image, params IReadOnlyList<Sprite> sprites) : AnimatedSpriteBase(sprites)
{
    public Image Image => image;

    protected override void UpdateSprite(Sprite sprite)
    {
        image.Sprite = sprite;
        image.Enabled = true;
    }
}
