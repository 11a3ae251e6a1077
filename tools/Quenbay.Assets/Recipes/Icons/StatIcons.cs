/*
 * Registers the pictures for city figures, building kinds and grounds, and models them with
 * methods that wrap one another. Lacking wraps another drawing for the no_ pictures, Lane puts a
 * traveller on a strip of the given surface, and Plot puts a dressing on a square of ground. These
 * take their content as a delegate, so a new surface or ground needs little more than another line
 * in Define. House, Shop and TownHall are internal, so other recipes can draw them too.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The figures of a city and its buildings, their kinds and the grounds they stand on.</summary>
internal sealed class StatIcons : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        book.Facing("citizens", Citizens, turn: 0);
        book.Facing("no_citizens", () => Lacking(Citizens), turn: 0);
        book.Facing("jobs", Briefcase);
        book.Facing("no_employees", () => Lacking(Briefcase));
        book.Facing("happiness", () => Smiley(happy: true), turn: 0);
        book.Facing("unhappiness", () => Smiley(happy: false), turn: 0);
        book.Facing("clock", Stopwatch);
        book.Facing("hourglass", Hourglass);
        book.Facing("star", () => FacetedStar(0, 0, 0, 16, Gold), turn: 6);
        book.Facing("star_empty", () => FacetedStar(0, 0, 0, 16, 0x5f7fb4), turn: 6);
        book.Facing("boost", Boost, turn: 8);
        book.Standing("size", () => AtCorners(0, 0, 16, 16, () => Box(0, 0, 0, 14.5f, 14.5f, 5, Candy(Blue), bevel: 1.2f)));
        book.Standing("roads", Roadworks);
        book.Standing("walkway", () => Lane(Paving, () => Person(Red, Blue, 0)));
        book.Standing("river", () => Lane(Water, () => Boat(Red)));
        book.Facing("no_road", () => Lacking(() => At(0, 0, 0, () => At(0, 0, 0, Road, turn: 45), scale: .75f, tilt: -22)), turn: 0);
        book.Standing("residential", House);
        book.Standing("commercial", () => Shop(Green, Orange));
        book.Standing("shop", () => Shop(Red, Blue), size: 256);
        book.Standing("community", TownHall);
        book.Standing("decoration", () => Plot(Lawn, () => Tree(0, 0, .95f, Foliage.Blossom)));
        book.Standing("landmark", Obelisk);
        book.Standing("surface_grass", () => Plot(Lawn, () => Bush(0, 0, 7, Yellow)));
        book.Standing("surface_sand", () => Plot(0xf0b866, () => Cactus(0, 0)));
        book.Standing("surface_beach", () => Plot(Sand, () => Parasol(0, 0, Red, table: false)));
        book.Standing("surface_water", () => Plot(Water, () => Hoop(0, 0, 1, 7, 2.6f, Red, stripe: White)));
        book.Standing("surface_snow", () => Plot(Snow, () => Pine(0, 0, .6f, snowy: true)));
        book.Standing("surface_rock", () => Plot(0x9c98a6, () => Boulder(0, 0, 9)));
        book.Standing("surface_jungle", () => Plot(0x2a9c4e, () => Palm(0, 0, .7f, 0)));
        book.Standing("surface_mud", () => Plot(0x8a6038, () => Ball(0, 0, 0, 10, DarkWood.Shade(.75f).Shiny, squash: .12f)));
        book.Standing("expansion", () => Plot(Lawn, Claim), size: 320);
    }

    private static void Citizens()
    {
        Bust(8, -6, Pink, 0xf0b040);
        Bust(-5, 2, Blue, 0x6a4028);
    }

    private static void Bust(float x, float y, Material shirt, Material hair)
    {
        Dome(x, y, -13, 10, Candy(shirt), squash: 1.15f);
        Ball(x, y, 4, 7, Skin);
        // The hair is a slightly larger ball set back and up: its front reaches y + 5.7 and the
        // head's y + 7, so the face stays clear.
        Ball(x, y - 1.6f, 6.2f, 7.3f, hair, squash: .85f);
        Along(x - 2.4f, y + 6.4f, x + 2.4f, y + 6.4f, 2, _ => Ball(0, 0, 3.8f, .95f, 0x30242a));
        Ring(x, y + 6.2f, 2.8f, 2.4f, .4f, 0xb0503c, 215, 325);
    }

    private static void Briefcase()
    {
        Box(0, 0, -11, 30, 9, 21, 0xb56a34, bevel: 2.4f);
        Box(0, .6f, 0, 30.8f, 9.4f, 10.4f, 0xd68a45, bevel: 2);
        Ring(0, 0, 10, 5.5f, 1.6f, 0x7a4422, 0, 180);
        Box(0, 5.4f, -3, 5.6f, 1.6f, 6.4f, Gold);
    }

    private static void Smiley(bool happy)
    {
        Ball(0, 0, 0, 14, Candy(happy ? Yellow : 0xff8050), depth: .5f);
        Along(-4.8f, 6.2f, 4.8f, 6.2f, 2, _ => Ball(0, 0, 3.8f, 1.8f, Ink, squash: 1.6f));
        // A frown is the smile's arc rolled by 180 degrees about its centre. The centre has to
        // drop as well: at .2 the flipped arc would peak at 7.6, above the eyes, while at -10.5 it
        // peaks at -3.1.
        At(0, 6.2f, happy ? .2f : -10.5f, () => Ring(0, 0, 0, 7.4f, 1.15f, Ink, 215, 325), roll: happy ? 0 : 180);
    }

    private static void Stopwatch()
    {
        Disc(0, -3, 0, 13, 4, Paper);
        Ring(0, 0, 0, 13, 2.4f, Candy(Blue));
        Box(0, -1, 14, 7, 4, 4.5f, Candy(Red), bevel: 1.2f);
        Stroke(1.4f, 1.2f, Dark, (0, 7.5f), (0, 0), (5.5f, -2.5f));
        Ball(0, 2, 0, 1.8f, Red);
    }

    private static void Hourglass()
    {
        Lathe(0, 0, 0, Candy(Yellow), [(8.5f, -13), (8, -8), (1.6f, -1), (1.6f, 1), (6.4f, 6)]);
        // Starts at radius 6.4 and height 6, where the yellow part ends, so the two read as one
        // glass; change both points together.
        Lathe(0, 0, 0, Candy(0xbfeaff), [(6.4f, 6), (8, 8), (8.5f, 13)]);
        Cylinder(0, 0, -16, 12, 3.4f, Candy(Blue));
        Cylinder(0, 0, 12.6f, 12, 3.4f, Candy(Blue));
        Along(-10.4f, 0, 10.4f, 0, 2, _ => Post(0, 0, -13, 26, 1.1f, Gold));
    }

    private static void Boost()
    {
        Arrow(-4, 0, 0, Candy(Purple));
        FacetedStar(9, 4, -8, 8.5f, Gold);
    }

    private static void Plot(Material ground, Action dressing)
    {
        Box(0, 0, -7, 30, 30, 5, 0xa8703c, bevel: 1, round: 3);
        // Its top is at -3 + 3 = 0, so a dressing stands on the ground at height 0.
        Box(0, 0, -3, 31, 31, 3, ground, bevel: 1, round: 3);
        dressing();
    }

    private static void Claim()
    {
        Tree(-7, -7, .62f);
        Post(5, 5, 0, 12, 1, DarkWood);
        // From here to the end of the method everything is drawn relative to the post's top and
        // turned with the sign, so the tree and the post have to come first.
        using var sign = At(5, 5, 12, turn: -45);
        Box(0, 1, -5, 17, 1.6f, 11, Wood.Lit(.3f));
        At(0, 2.4f, .5f, Coin, scale: .3f);
    }

    private static void Road()
    {
        Box(0, 0, 0, 34, 34, 4, Lawn, bevel: 1, round: 3);
        // Each layer is a little longer and higher than the one under it, so that their faces
        // don't coincide: the tops are at 4, 4.6 and 4.9.
        Box(0, 0, .2f, 34.4f, 24, 4.4f, White);
        Box(0, 0, .3f, 34.7f, 19.5f, 4.6f, 0x5d667e);
        Along(-11, 0, 11, 0, 3, _ => Box(0, 0, 4.9f, 6.5f, 2, .2f, Yellow));
    }

    private static void Lane(Material surface, Action traveller)
    {
        Box(0, 0, 0, 34, 34, 4, Lawn, bevel: 1, round: 3);
        Box(0, 0, .3f, 34.6f, 20, 4.2f, surface);
        // The surface ends at .3 + 4.2 = 4.5, which becomes height 0 for the traveller.
        At(0, 0, 4.5f, traveller, scale: 1.3f);
    }

    private static void Roadworks()
    {
        Road();
        Box(-6, -8, 4.8f, 13, 13, 1.6f, Candy(Orange));
        Cylinder(-6, -8, 6, 5.2f, 18, Candy(Orange), topRadius: 1.1f);
        // The sleeve follows the cone's slope from just outside: the cone's radius is about 3.83
        // at height 12 and 2.69 at 17, against 3.95 and 2.85 here.
        Cylinder(-6, -8, 12, 3.95f, 5, Paper, topRadius: 2.85f);
    }

    internal static void House()
    {
        var house = Body(0, 0, 26, 24, 17, Cream);
        Storey(house, 0, "Dw", "w", Blue);
        Gable(house, 13, Red, Cream, toFront: true);
    }

    internal static void Shop(Material awning, Material roof)
    {
        var shop = Body(0, 0, 28, 22, 24, Cream);
        Storey(shop, 0, "DS", "w", Teal);
        OnFront(shop, 0, () => Awning(0, 22, 31, 8, awning));
        Hip(shop, 9, roof, overhang: 2.6f);
    }

    internal static void TownHall()
    {
        Box(0, 0, 0, 32, 30, 3, Stone);
        Box(0, -3, 3, 24, 18, 16, Cream);
        // The columns run from the base's top at 3 up to 19, where the slab under the gable
        // starts.
        Along(-11, 11, 11, 11, 4, _ => Column(0, 0, 3, 16, White, radius: 2));
        Gable(Box(0, 0, 19, 28, 26, 2, White), 9, Teal, White, toFront: true, overhang: 2);
    }

    private static void Obelisk()
    {
        Box(0, 0, 0, 26, 26, 4, Stone, bevel: 1);
        Box(0, 0, 4, 18, 18, 5, White, bevel: 1);
        Taper(0, 0, 9, 12, 12, 20, Cream, topScale: .6f);
        At(0, 0, 35, () => Face(() => FacetedStar(0, 0, 0, 10, Gold), turn: 0));
    }
}
