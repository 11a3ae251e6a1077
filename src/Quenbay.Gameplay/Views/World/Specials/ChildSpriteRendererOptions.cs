using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>How an extra part of a picture looks in one state.</summary>
public readonly record struct ChildSpriteRendererOptions(bool Hidden = false, bool Paused = false, MaterialType? MaterialType = null)
{
    public void Apply(ChildSpriteRenderer child)
    {
        child.SetHidden(Hidden);
        child.SetPaused(Paused);
        if (MaterialType is { } type)
        {
            child.SetMaterial(type.ToMaterial());
        }
    }
}
