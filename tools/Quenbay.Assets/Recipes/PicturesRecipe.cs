using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes;

/// <summary>Any number of sprites from one slow computation, known by its source files.</summary>
internal sealed class PicturesRecipe(string name, Func<IEnumerable<SpriteImage>> paint) : SpriteRecipe(name, standsAlone: true)
{
    protected override Func<IReadOnlyList<SpriteImage>> PrepareSprites(ContentKey key)
    {
        key.AddSources(Sources);
        return () => [.. paint()];
    }
}
