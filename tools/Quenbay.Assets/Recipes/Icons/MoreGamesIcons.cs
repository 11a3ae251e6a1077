using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The badge of a promoted game that is not installed yet: get it.</summary>
internal sealed class MoreGamesIcons : IRecipeSet
{
    public void Define(RecipeBook book) => book.Facing("download", Download, turn: 0);

    private static void Download()
    {
        Ball(0, -2, 0, 14, Candy(Blue), depth: .3f);
        Arrow(0, 0, 0, Paper, scale: .62f, roll: 180);
    }
}
