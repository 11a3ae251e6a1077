using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes;

/// <summary>A recipe that makes one or more sprites.</summary>
internal abstract class SpriteRecipe(string name, bool standsAlone = false) : Recipe(name)
{
    /// <summary>The atlas that the sprites are packed into; without one, each has a page to itself.</summary>
    public string? Atlas { get; set; } = standsAlone ? null : name.Split('/')[0];

    /// <summary>Makes the sprites without the cache, the main one first.</summary>
    public IReadOnlyList<SpriteImage> Render()
    {
        using var key = new ContentKey();
        return PrepareSprites(key)();
    }

    public sealed override Action<string> Prepare(ContentKey key)
    {
        var render = PrepareSprites(key.AddSource("tools/Quenbay.Assets/Baking/SpriteFile.cs"));
        return folder => SpriteFile.Write(folder, render());
    }

    protected abstract Func<IReadOnlyList<SpriteImage>> PrepareSprites(ContentKey key);
}
