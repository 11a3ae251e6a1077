namespace Quenbay.Assets.Recipes;

/// <summary>A family of recipes. Every implementation in this tool is found and baked.</summary>
internal interface IRecipeSet
{
    /// <summary>Registers the recipes. It runs in every build, so the work belongs in the callbacks.</summary>
    void Define(RecipeBook book);
}
