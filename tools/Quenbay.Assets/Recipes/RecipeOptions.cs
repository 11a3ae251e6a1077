namespace Quenbay.Assets.Recipes;

/// <summary>The options that several kinds of recipe share.</summary>
internal static class RecipeOptions
{
    /// <summary>Names more files or folders, relative to the repository, whose change makes a picture or a sound stale.</summary>
    public static T DependsOn<T>(this T recipe, params string[] paths)
        where T : Recipe
    {
        recipe.Sources.AddRange(paths);
        return recipe;
    }

    /// <summary>Packs the sprites with the others of that atlas, so that what is shown together is loaded together.</summary>
    public static T InAtlas<T>(this T recipe, string atlas)
        where T : SpriteRecipe
    {
        recipe.Atlas = atlas;
        return recipe;
    }
}
