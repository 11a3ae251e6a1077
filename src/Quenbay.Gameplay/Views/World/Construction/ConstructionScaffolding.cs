using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Construction;

/// <summary>One piece of scaffolding along one side of one cell.</summary>
public sealed class ConstructionScaffolding(IReadOnlyList<Sprite> sprites) : SpriteRenderer
{
    /// <summary>A stage below 0 takes the piece away.</summary>
    public void SetStage(int stage)
    {
        Enabled = stage >= 0;
        Sprite = sprites[Math.Clamp(stage, 0, sprites.Count - 1)];
    }
}
