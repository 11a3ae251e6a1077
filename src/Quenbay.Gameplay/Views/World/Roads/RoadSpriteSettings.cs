using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Roads;

/// <summary>The sixteen shapes of one kind of road, indexed by the sides it connects to. Only bridges have a foreground.</summary>
public sealed class RoadSpriteSettings(string name)
{
    private const int ShapeCount = 16;

    public IReadOnlyList<Sprite> Sprites { get; } = [.. Enumerable.Range(0, ShapeCount).Select(mask => SpriteLibrary.Get($"roads/{name}.{mask}"))];

    public IReadOnlyList<Sprite?> ForegroundSprites { get; } =
        [.. Enumerable.Range(0, ShapeCount).Select(mask => SpriteLibrary.Find($"roads/{name}.{mask}.front"))];
}
