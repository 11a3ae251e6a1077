namespace Quenbay.Assets.Recipes;

/// <summary>A recipe that cannot be baked; it fails the build.</summary>
internal sealed class RecipeException(string recipe, string problem, Exception? cause = null)
    : Exception($"Recipe '{recipe}' failed: {problem}", cause);
