namespace Quenbay.Assets.Recipes.Branding;

/// <summary>The picture that stands for the game, on its window among other places: a house on an islet.</summary>
internal sealed class GameIconRecipes : IRecipeSet
{
    public void Define(RecipeBook book) => book.Icon("icons/game", Islet, size: 256);

    private static void Islet()
    {
        Cylinder(0, 0, -5, 27, 2, Water);
        Cylinder(0, 0, -3, 23, 2, Sand);
        Cylinder(0, 0, -1, 20, 1, Lawn);
        var house = Body(2, 0, 22, 20, 17, Yellow);
        Storey(house, 0, "Df", "s", Teal);
        Gable(house, 11, Red, Yellow, overhang: 2.6f);
        Palm(-15, 10, 1.1f, 0);
    }
}
