using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>An extra part of a picture that has one look while some state holds and another while it does not.</summary>
public sealed record StateBasedChildSpriteRendererSettings(
    ChildSpriteRenderer ChildSpriteRenderer, ChildSpriteRendererOptions ActiveOptions, ChildSpriteRendererOptions InactiveOptions)
{
    public void UpdateState(bool active) => (active ? ActiveOptions : InactiveOptions).Apply(ChildSpriteRenderer);
}
