/*
 * Shows a moving agent through an interface image. The base class calls SetSprites on every update
 * with the entry for the current heading, and SetAlpha while the agent fades out after its
 * removal.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>A moving agent drawn by an interface image, with the same rules as the sprite version.</summary>
public abstract class MovingImageAgentView : MovingAgentView
{
    private DirectionalSprite? _shown;

    protected Image Image { get; set; } = null!;

    protected AnimatedSpriteImage? AnimatedSpriteImage { get; set; }

    protected List<ChildImage> ChildImages { get; } = [];

    protected override void SetSprites(DirectionalSprite sprite)
    {
        // The same heading range yields the same entry object, so the frames are replaced only
        // when the agent turns into another range.
        if (ReferenceEquals(sprite, _shown))
        {
            return;
        }

        _shown = sprite;
        if (AnimatedSpriteImage is { } animated)
        {
            animated.ReplaceSprites(sprite.Sprites);
        }
        else if (sprite.Sprites.Length > 0)
        {
            Image.Sprite = sprite.Sprites[0];
        }

        var scale = Image.Transform.LocalScale;
        // Only the sign of X changes, so the size is kept: 2 becomes -2 when flipped and 2 again
        // when not.
        Image.Transform.LocalScale = scale with { X = MathF.CopySign(scale.X, sprite.IsFlipped ? -1 : 1) };
        // Stops at the shorter list, so surplus images keep their sprites.
        for (var i = 0; i < ChildImages.Count && i < sprite.ChildSprites.Count; i++)
        {
            ChildImages[i].SetSprites(sprite.ChildSprites[i].Sprites);
        }
    }

    protected override void SetAlpha(float alpha) => Image.Color = Image.Color with { A = alpha };
}
