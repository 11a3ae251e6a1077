using Quenbay.Assets.Recipes.Icons;
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Characters;

/// <summary>
/// The advisor as she guides a new mayor: smiling, one finger raised as she explains, her plans under the other arm; and the hand
/// that points at what to tap.
/// </summary>
internal sealed class TutorialAdvisorRecipes : IRecipeSet
{
    private const int PortraitSize = 640;
    private const int HandSize = 192;

    private static readonly Material Cuff = Candy(0x2f8fe0);
    private static readonly Material Glove = White.Lit(.55f);

    public void Define(RecipeBook book)
    {
        book.Icon("characters/tutorial_advisor", () => Face(Explaining, turn: 14), PortraitSize);
        book.Icon("icons/tutorial_hand", () => Face(PointingHand, turn: 10), HandSize);
    }

    private static void Explaining()
    {
        AdvisorRecipes.Body();
        AdvisorRecipes.Head(cheer: true);

        // The right arm bent up beside her face, the index finger raised.
        Rod(new(9, 0, -6), new(13.5f, 2, 2), 2.6f, AdvisorRecipes.Jacket, endRadius: 2.4f);
        Ball(14, 2.4f, 3.6f, 2.6f, Skin);
        Rod(new(14.4f, 2.8f, 4.6f), new(14.8f, 3, 9.6f), .9f, Skin, endRadius: .9f);
        Ball(14.8f, 3, 9.6f, .95f, Skin);

        // The left arm holds the plans to her side.
        Rod(new(-9, 0, -6), new(-9.5f, 3, -18), 2.6f, AdvisorRecipes.Jacket, endRadius: 2.4f);
        At(-11, 4.5f, -19, MenuIcons.Clipboard, scale: .44f, roll: -12);
        Ball(-8.4f, 5.6f, -16.4f, 2.5f, Skin);
    }

    private static void PointingHand()
    {
        // A gloved cartoon hand pointing straight down, with its sleeve's cuff at the top.
        Cylinder(0, 0, 7.4f, 5.2f, 3.8f, Cuff, topRadius: 5.6f);
        Lathe(0, 0, 6.8f, Cuff.Shade(.85f), [(5.6f, 0), (6, .6f), (5.6f, 1.2f)], segments: 28);
        Ball(0, 0, 2.2f, 6.4f, Glove, squash: .95f, depth: .78f);
        Rod(new(1.6f, 1.2f, -1), new(1.6f, 1.4f, -12.8f), 2.05f, Glove, endRadius: 1.9f);
        Ball(1.6f, 1.4f, -12.8f, 1.95f, Glove);
        Ball(-1.8f, 3.4f, -2.6f, 2.3f, Glove);
        Ball(-4.4f, 2.8f, -1.4f, 2.2f, Glove);
        Ball(-6, 1.8f, .6f, 2, Glove);
        Rod(new(5.2f, 1.6f, 2.4f), new(6.4f, 2.6f, -2.2f), 1.8f, Glove, endRadius: 1.7f);
    }
}
