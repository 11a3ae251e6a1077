using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>Lets plings out of the top of something in the world.</summary>
public sealed class SpriteRendererPlingManager(Renderer renderer) : PlingManager
{
    protected override Vector3 PlingPosition => new(renderer.Bounds.Center.X, renderer.Bounds.YMax, 0);
}
