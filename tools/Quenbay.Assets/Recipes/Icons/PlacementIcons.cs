using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The arrows around a building that the player is placing.</summary>
internal sealed class PlacementIcons : IRecipeSet
{
    public void Define(RecipeBook book) => book.Facing("placement_arrow", () => Arrow(0, 0, 0, Paper), turn: 0, size: 160);
}
