using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Renderers;

/// <summary>An extra part of a picture, which is coloured, hidden and paused together with the main sprite.</summary>
public abstract class ChildRenderer : Component
{
    public bool CanCopy { get; init; } = true;

    public abstract void SetSprites(IReadOnlyList<Sprite> sprites);

    public abstract void SetMaterial(Material material);

    public abstract void SetColor(Color color);

    public abstract void SetHidden(bool hidden);

    public abstract void SetPaused(bool paused);

    public abstract void SetAnimationActive(bool active);
}
