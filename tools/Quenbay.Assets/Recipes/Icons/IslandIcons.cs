/*
 * Registers five island pictures, each modelled from simple solids by a method of its own. Define
 * numbers them by their place in the array, and every island begins with a call to Islet, which
 * lays the water, the shore and the ground. Islet leaves the top of the ground at height zero, so
 * the buildings, plants and peaks drawn after it use zero as their footing.
 */
namespace Quenbay.Assets.Recipes.Icons;

/// <summary>A miniature of each island, which stands for it and for the buildings of its origin.</summary>
internal sealed class IslandIcons : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        // The order sets the names: Index counts from 0, so SunnyBay becomes island1 and
        // BlossomHeights island5. Moving an entry renames the pictures.
        Action[] islands = [SunnyBay, AmberDunes, Frostpeak, EmeraldWilds, BlossomHeights];
        foreach (var (index, island) in islands.Index())
        {
            book.Icon($"icons/island{index + 1}", island, size: 400);
        }
    }

    private static void Islet(Material shore, Material ground)
    {
        Cylinder(0, 0, -7, 33, 2.4f, Water);
        // Both outlines carry the same wave, 36 / 7.2 = 5 whole waves, so they close without a
        // step and the ground stays 4 inside the shore all round.
        Slab(0, 0, -5, 3, shore, Radial(36, point => 28 + 1.4f * Sin(point * Tau / 7.2f)));
        Slab(0, 0, -2, 2, ground, Radial(36, point => 24 + 1.4f * Sin(point * Tau / 7.2f)));
    }

    private static void SunnyBay()
    {
        Islet(Sand, Lawn);
        Lathe(-6, -10, 0, Red, [(8, 0), (7, 11), (6, 22), (5, 33)]);
        // The white band sits just outside the red wall: 7.2 against 7 at height 11, and 6.3
        // against about 6.1 at height 21.
        Cylinder(-6, -10, 11, 7.2f, 10, White, topRadius: 6.3f);
        Cylinder(-6, -10, 33, 7.4f, 1.6f, White);
        Cylinder(-6, -10, 34.6f, 4, 6, Lamplight);
        Cone(-6, -10, 40.6f, 6, 6, Red);
        Palm(-14, 12, .9f, 0);
        var cottage = Body(10, 6, 17, 15, 15, Cream);
        Storey(cottage, 0, "D", "w", Teal);
        Gable(cottage, 8, Blue, Cream, overhang: 2);
    }

    private static void AmberDunes()
    {
        Islet(Sand, 0xf0b866);
        Taper(-4, -6, 0, 32, 32, 30, ((Material)0xf6cf86).With(Pattern.Masonry), topScale: .2f);
        Taper(-4, -6, 30, 6.6f, 6.6f, 7, Gold, topScale: .02f);
        Cactus(-8, 18);
        Palm(18, 4, .8f, 40);
    }

    private static void Frostpeak()
    {
        Islet(0xa8e0f8, Snow);
        Lathe(-6, -6, 0, 0x8a96b8, [(20, 0), (9, 24)], segments: 7, shading: Shading.Faceted);
        Lathe(-6, -6, 0, Snow, [(10.6f, 22), (0, 44)], segments: 7, shading: Shading.Faceted);
        Pine(16, 2, .75f, snowy: true);
        Pine(-2, 17, .65f, snowy: true);
    }

    private static void EmeraldWilds()
    {
        Islet(Sand, 0x2fa84e);
        Lathe(-5, -5, 0, 0x7a5a58, [(20, 0), (12, 14), (7, 31), (5.6f, 31)], segments: 9, shading: Shading.Faceted);
        Dome(-5, -5, 30, 6, Orange.Lit(.9f), squash: .5f);
        Repeat(3, puff => Ball(-5 + puff * 2.5f, -5 - puff * 2.5f, 37 + puff * 4, 3 + puff, White));
        Palm(17, 2, .8f, 0);
        Palm(-3, 18, .7f, 90);
        Bush(12, 14, 6, Pink);
    }

    private static void BlossomHeights()
    {
        Islet(Stone, Lawn);
        foreach (var (x, y, height, trim) in new[] { (-8f, -8f, 46f, Pink), (9, -10, 32, Teal), (-12, 9, 24, Yellow) })
        {
            var tower = Box(x, y, 0, 13, 13, height, Glass);
            // Whole division leaves the remainder plain below the roof: 46 / 7 gives 6 bands, the
            // last at 5 * 7 + 2 = 37.
            Repeat((int)height / 7, floor => Band(tower, floor * 7 + 2, White, height: 1.2f, overhang: .4f));
            Box(x, y, height, 14.4f, 14.4f, 2.4f, trim);
        }

        Tree(11, 11, .8f, Foliage.Blossom);
    }
}
