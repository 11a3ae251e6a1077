/*
 * Registers three pictures that place the shared Person, Car and SailingBoat models in red, each
 * turned through At and the first two enlarged.
 */
namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The passers-by whose balloons a quest asks for.</summary>
internal sealed class QuestIcons : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        book.Standing("quest_pedestrian", () => At(0, 0, 0, () => Person(Red, Blue, 0), turn: 45, scale: 2.6f));
        book.Standing("quest_car", () => At(0, 0, 0, () => Car(Red), turn: 90, scale: 1.6f));
        book.Standing("quest_boat", () => At(0, 0, 0, () => SailingBoat(Red), turn: 90));
    }
}
