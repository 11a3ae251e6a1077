/*
 * Builds the treasure chests, most of them both shut and open, from one parametric model. Define
 * lists the materials of each kind and registers callbacks that call Chest with a lid angle of 0
 * or 72; AnnouncementRecipes calls it too. Chest adds the box, then the treasure if the lid is
 * raised, and last the lid inside a hinge transform.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The treasure chests, shut and open.</summary>
internal sealed class ChestIcons : IRecipeSet
{
    private const int Size = 420;

    public void Define(RecipeBook book)
    {
        (string Name, Material Body, Material Bands, Material? Gem)[] chests =
        [
            ("wooden", Wood, Dark.Shiny, null),
            ("silver", Blue, Silver, null),
            ("gold", Red, Gold, Candy(Teal)),
            ("platinum", Purple, Diamond, Candy(Pink)),
        ];

        foreach (var (name, body, bands, gem) in chests)
        {
            book.Standing($"chest_{name}", () => Chest(body, bands, gem, lidAngle: 0), Size);
            book.Standing($"chest_{name}_open", () => Chest(body, bands, gem, lidAngle: 72), Size);
        }

        book.Standing("expansion_chest", () => Chest(Wood, Gold, null, lidAngle: 0), Size);
    }

    internal static void Chest(Material body, Material bands, Material? gem, float lidAngle)
    {
        using var turned = At(0, 0, 0, turn: -20);
        Box(0, 0, 0, 30, 20, 13, body.With(Pattern.Siding).Lit(.2f), bevel: 1);
        Box(0, 0, -.4f, 31, 21, 2.2f, bands);
        Box(0, 0, 11.4f, 31, 21, 1.8f, bands);
        Box(0, 10.6f, 6.4f, 7.4f, 2, 8.4f, bands, bevel: .9f);
        // A chest without a gem gets a smaller dark ball in its place on the clasp.
        Ball(0, 11.5f, 10.6f, gem is null ? 1.4f : 2.4f, gem ?? Ink);
        Along(-11.5f, 0, 11.5f, 0, 2, _ => Box(0, 0, 0, 4, 21.2f, 13, bands));
        if (lidAngle > 0)
        {
            Treasure();
        }

        // Puts the origin on the box's top back edge, so the lid swings there and its parts count
        // y forward from the hinge. The transform lasts to the end of the method, so anything that
        // should not tilt, such as the treasure, must come before it.
        using var hinge = At(0, -10, 13, tilt: lidAngle);
        if (lidAngle > 0)
        {
            // The underside of a raised lid faces the viewer edge-on to the sun; a lit lining keeps it from streaking.
            Box(0, 10, -.7f, 29.4f, 19.4f, .7f, body.Shade(.72f).Lit(.7f), bevel: .3f);
        }

        At(-15, 10, 0, () => Extrude(0, 0, 0, 30, body.Lit(.3f), Arch(20, 10.1f)), turn: -90);
        // Extrude grows along y, and the turn of -90 lays that along x. Bands starting at -13.5
        // and 9.5 and 4 wide are thus centred on -11.5 and 11.5, in line with those on the box.
        Along(-13.5f, 10, 9.5f, 10, 2, _ => At(0, 0, 0, () => Extrude(0, 0, 0, 4, bands, Arch(21.4f, 10.9f)), turn: -90));
    }

    private static void Treasure()
    {
        Ball(0, 0, 13, 13.5f, Gold, squash: .36f, depth: .66f);
        Repeat(14, _ => At(Between(-10, 10), Between(-4, 7), Between(16, 18), Coin, turn: Between(-40, 40), scale: .22f, tilt: Between(20, 70)));
    }
}
