namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>A moving agent drawn by a sprite renderer: its animation when it has one, else a still picture, and its extra parts.</summary>
public abstract class MovingSpriteAgentView : MovingAgentView
{
    private DirectionalSprite? _shown;

    protected override void SetSprites(DirectionalSprite sprite)
    {
        // The same picture as last frame costs nothing.
        if (ReferenceEquals(sprite, _shown) || Renderer is not { } renderer)
        {
            return;
        }

        _shown = sprite;
        if (renderer.AnimatedSprite is { } animated)
        {
            animated.ReplaceSprites(sprite.Sprites);
        }
        else if (sprite.Sprites.Length > 0)
        {
            renderer.SpriteRenderer.Sprite = sprite.Sprites[0];
        }

        renderer.SetMirrored(sprite.IsFlipped);
        for (var i = 0; i < renderer.ChildSpriteRenderers.Count && i < sprite.ChildSprites.Count; i++)
        {
            renderer.ChildSpriteRenderers[i].SetSprites(sprite.ChildSprites[i].Sprites);
        }
    }

    protected override void SetAlpha(float alpha)
    {
        if (Renderer is { } renderer)
        {
            renderer.SpriteRenderer.Color = renderer.SpriteRenderer.Color with { A = alpha };
        }
    }
}
