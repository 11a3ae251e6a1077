/*
 * Passes the picture changes of a ChildRenderer on to an interface image and, if there is one, to
 * the flip-book that animates it. Without a flip-book the part is a still image, and pausing it or
 * switching its animation does nothing.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Flipbooks;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>An extra part of a building's picture in the interface.</summary>
public sealed class ChildImage(Image image, AnimatedSpriteImage? animatedSpriteImage) : ChildRenderer
{
    public Image Image => image;

    public AnimatedSpriteImage? AnimatedSpriteImage => animatedSpriteImage;

    public void SetSprite(Sprite sprite) => image.Sprite = sprite;

    public override void SetSprites(IReadOnlyList<Sprite> sprites)
    {
        // Needs at least one sprite. The first is shown at once, and it is the only one a still
        // part uses.
        SetSprite(sprites[0]);
        animatedSpriteImage?.ReplaceSprites(sprites);
    }

    public override void SetMaterial(Material material) => image.Material = material;

    public override void SetColor(Color color) => image.Color = color;

    public override void SetHidden(bool hidden) => image.Enabled = !hidden;

    public override void SetPaused(bool paused) => animatedSpriteImage?.SetPaused(paused);

    public override void SetAnimationActive(bool active) => animatedSpriteImage?.Enabled = active;
}
