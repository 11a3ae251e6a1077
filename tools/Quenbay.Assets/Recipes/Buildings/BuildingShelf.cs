namespace Quenbay.Assets.Recipes.Buildings;

/// <summary>Registers the buildings of one island, in its style and on its atlas.</summary>
internal sealed class BuildingShelf(RecipeBook book, string atlas, BuildingStyle style)
{
    /// <param name="cells">The side of the square footprint.</param>
    public ModelRecipe Add(string key, int cells, Action build)
    {
        return book.Model($"buildings/{key}", BuildInStyle).Footprint(cells).InAtlas(atlas);

        void BuildInStyle()
        {
            UseStyle(style);
            build();
        }
    }
}
