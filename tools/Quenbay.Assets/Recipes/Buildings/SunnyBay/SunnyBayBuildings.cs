namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The buildings of Sunny Bay.</summary>
internal sealed class SunnyBayBuildings : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "buildings1", BuildingStyle.Default);
        shelf.Add("cottage", 1, Homes.Cottage).Dyed(Dyes.Cream, Dyes.Red, Dyes.Blue);
    }
}
