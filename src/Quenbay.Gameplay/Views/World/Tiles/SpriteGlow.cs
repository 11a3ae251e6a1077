using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>Adds light to a sprite by drawing it once more over itself, which leaves its own material and dyes alone.</summary>
public sealed class SpriteGlow(SpriteRenderer source) : SpriteRenderer
{
    // Above the source's moving part.
    private const int SortingOrderOffset = 2;

    public static SpriteGlow Over(SpriteRenderer source) =>
        new SceneObject("Glow", source.Transform).Add(new SpriteGlow(source) { Material = Material.Additive, Enabled = false });

    public void Show(Color color, float strength)
    {
        (Sprite, SortingLayer, SortingOrder) = (source.Sprite, source.SortingLayer, source.SortingOrder + SortingOrderOffset);
        Color = color.WithAlpha(strength);
        Enabled = source.Enabled;
    }

    public void Hide() => Enabled = false;
}
