/*
 * Models a bust of the advisor from simple solids and registers it as a square icon. Define only
 * hands the book a callback; when that runs, Face turns the x-z plane to the viewer and Advisor
 * lays the torso, the head, the arms and the clipboard into one shared space, with y growing
 * toward the viewer and z upward. TutorialAdvisorRecipes poses the same Body, Head and Jacket, so
 * a change to any of them alters both portraits, and moving the torso or head there means moving
 * the arms in both classes.
 */
using Quenbay.Assets.Recipes.Icons;
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Characters;

/// <summary>The town's advisor, who explains the game and reports on the city: a cheerful planner with her plans to hand.</summary>
internal sealed class AdvisorRecipes : IRecipeSet
{
    private const int Size = 512;

    private static readonly Material Hair = ((Material)0x8a4a2a).Shiny;
    internal static readonly Material Jacket = Candy(0x2f8fe0);
    private static readonly Material Cheek = new(Rgb(0xff9a9a), Glow: .3f);

    public void Define(RecipeBook book)
    {
        book.Icon("characters/advisor", () => Face(Advisor, turn: 12), Size);
    }

    private static void Advisor()
    {
        Body();
        Head(cheer: false);
        Rod(new(9, 0, -6), new(8, 5, -16), 2.6f, Jacket, endRadius: 2.4f);
        At(3, 7, -24, MenuIcons.Clipboard, scale: .5f, roll: 8);
        Ball(8, 8.4f, -16, 2.8f, Skin);
        Rod(new(-9, 0, -6), new(-9.5f, 3, -18), 2.6f, Jacket, endRadius: 2.4f);
        Ball(-9.6f, 3.8f, -19.6f, 2.7f, Skin);
    }

    internal static void Body()
    {
        // A rounded torso, flattened front to back, with sloping shoulders.
        using (Stretched(1, .62f, 1))
        {
            Lathe(0, 0, -30, Jacket, [(9.6f, 0), (10.2f, 9), (10, 17), (8.4f, 21.5f), (4.6f, 24.6f), (3, 25)], segments: 32, shading: Shading.Smooth);
        }

        // These pieces lie outside the stretched scope, so their depths are true. The jacket's
        // radius of 10.2 shrinks to about 6.3 in front, and the shirt, lapels and tie start at y
        // 5.9, 6.2 and 6.4 to show one over the other.
        Extrude(0, 5.9f, -12, .8f, Paper, Polygon((-4.2f, 5.6f), (4.2f, 5.6f), (0, -3)));
        Extrude(0, 6.4f, -13, .8f, Candy(Red), Polygon((-1.3f, 4.6f), (1.3f, 4.6f), (1.6f, -4), (0, -6), (-1.6f, -4)));
        BothSides(side => Extrude(side * 3.6f, 6.2f, -10, .7f, Jacket.Shade(.85f), Polygon((0, 4.5f), (side * 3, 3), (side * .6f, -7))));
        Ball(-5.4f, 6, -15, 1.3f, Candy(Yellow));
        Cylinder(0, 0, -7, 3.2f, 5, Skin);
    }

    internal static void Head(bool cheer)
    {
        Ball(0, 0, 4, 9, Skin, squash: 1.02f);
        BothSides(side => Ball(side * 8.6f, -.5f, 3.6f, 2.1f, Skin));

        // Hair: a cap over the crown, a fringe swept to one side and a bun behind.
        Ball(0, -1.6f, 6.6f, 9.6f, Hair, squash: .86f, depth: .9f);
        Ball(-3.6f, 5.8f, 10.4f, 4.6f, Hair, squash: .6f, depth: .6f);
        Ball(3.4f, 6.2f, 11, 3.8f, Hair, squash: .55f, depth: .55f);
        Ball(0, -6.5f, 13.6f, 4.4f, Hair);

        BothSides(side =>
        {
            var x = side * 3.3f;
            if (cheer)
            {
                Ring(x, 8.3f, 4.2f, 1.5f, .45f, Ink, 20, 160);
            }
            else
            {
                At(x, 8.1f, 4.4f, () => Disc(0, 0, 0, 1.5f, .6f, Ink.Shiny), scale: 1);
                At(x + .5f, 8.8f, 5.1f, () => Disc(0, 0, 0, .55f, .3f, White.Lit(.8f)));
            }

            // Only one brow is raised: for side 1 the rod climbs from 7.4 to 8 toward the temple,
            // while for side -1 both ends are at 7.4.
            Rod(new(x - 1.5f, 8.4f, 7.4f), new(x + 1.5f, 8.4f, 7.7f + (side * .3f)), .4f, Hair);
            Ball(side * 5.4f, 7.3f, 1.7f, 1.7f, Cheek, squash: .7f, depth: .4f);
        });

        Ball(0, 9, 2.7f, 1.1f, Skin);
        Ring(0, 8.3f, 1.6f, cheer ? 2.8f : 2.4f, .45f, Ink, 205, 335);
        if (cheer)
        {
            // Fills the open smile: its lowest point, -.9 - .3 = -1.2, meets the bottom of the
            // mouth's arc at 1.6 - 2.8, and y 8.2 keeps it just behind the line.
            Extrude(0, 8.2f, -.9f, .4f, Candy(0xd84848), Polygon((-2.2f, 1.4f), (2.2f, 1.4f), (1.4f, .2f), (0, -.3f), (-1.4f, .2f)));
        }
    }
}
