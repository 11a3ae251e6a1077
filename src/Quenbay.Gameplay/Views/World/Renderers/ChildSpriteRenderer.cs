/*
 * Draws one extra part of a world picture with its own sprite renderer, optionally moved by a
 * flip-book and a tweener. GridObjectSpriteRenderer holds such parts and forwards its own changes
 * to them, and its Copy calls CopyTo to rebuild them under another picture. The part stores its
 * sorting order only as an offset from the main sprite, so SetSortingOrder has to be called again
 * whenever the main order changes.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>An extra part of a picture in the world, such as the sails of a mill or the near railing of a bridge.</summary>
public sealed class ChildSpriteRenderer(SpriteRenderer spriteRenderer, AnimatedSprite? animatedSprite = null, Tweener? tweener = null)
    : ChildRenderer
{
    public SpriteRenderer SpriteRenderer => spriteRenderer;

    public AnimatedSprite? AnimatedSprite => animatedSprite;

    public int SortingOrderOffset { get; init; }

    public bool ShowInPreview { get; init; } = true;

    /// <summary>Makes a part under <paramref name="parent"/>. With several frames it is a looping flip-book.</summary>
    public static ChildSpriteRenderer Create(string name, Transform parent, IReadOnlyList<Sprite> frames, int sortingOrderOffset)
    {
        var owner = new SceneObject(name, parent);
        var sprite = owner.Add(new SpriteRenderer { Sprite = frames is [var first, ..] ? first : null, SortingLayer = SortingLayers.GridObjects });
        // No frames give an empty sprite and one frame a still one; only from two frames on is a
        // flip-book added.
        var animation = frames.Count > 1 ? owner.Add(new AnimatedSprite(sprite, frames) { FPS = TileArt.FramesPerSecond }) : null;
        return owner.Add(new ChildSpriteRenderer(sprite, animation) { SortingOrderOffset = sortingOrderOffset });
    }

    /// <summary>Makes a part that looks like this one under another picture.</summary>
    public ChildSpriteRenderer CopyTo(Transform parent)
    {
        // A still part has no flip-book to take frames from, so Create makes an empty sprite here,
        // and the current sprite is carried over further down.
        var copy = Create(Owner.Name, parent, animatedSprite?.Sprites ?? [], SortingOrderOffset);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.AnimatedSprite?.CopyFrom(animatedSprite);
        (copy.SpriteRenderer.Sprite, copy.SpriteRenderer.FlipX) = (spriteRenderer.Sprite, spriteRenderer.FlipX);
        return copy;
    }

    /// <summary>
    /// With an offset of 1, a main order of 40 puts this part at 41.
    /// </summary>
    public void SetSortingOrder(int sortingOrder) => spriteRenderer.SortingOrder = sortingOrder + SortingOrderOffset;

    public void SetSortingLayer(int sortingLayer) => spriteRenderer.SortingLayer = sortingLayer;

    public void SetObjectLayer(int layerId) => Owner.Layer = layerId;

    public override void SetSprites(IReadOnlyList<Sprite> sprites)
    {
        // The list must not be empty, since the first sprite is shown right away whether or not
        // the part is animated.
        spriteRenderer.Sprite = sprites[0];
        animatedSprite?.ReplaceSprites(sprites);
    }

    public override void SetMaterial(Material material) => spriteRenderer.Material = material;

    public override void SetColor(Color color) => spriteRenderer.Color = color;

    /// <summary>
    /// Switches off the renderer alone; the flip-book and the tweener keep their state.
    /// </summary>
    public override void SetHidden(bool hidden) => spriteRenderer.Enabled = !hidden;

    public override void SetPaused(bool paused)
    {
        animatedSprite?.SetPaused(paused);
        if (paused)
        {
            tweener?.StopIfPlaying();
        }
        else
        {
            tweener?.PlayIfStopped();
        }
    }

    public override void SetAnimationActive(bool active)
    {
        animatedSprite?.Enabled = active;
        tweener?.Enabled = active;
    }
}
