/*
 * Registers the icons of currencies, keys, ores, presents, paint and cranes, and holds the models
 * that other icon sets reuse. Define stores callbacks only, using Facing for flat models and
 * Standing for solid ones. Pyramid and Hoard take the piece to stack as an action, so one layout
 * serves both ingots and banknotes; the pitch and row height passed with the piece must match its
 * size. Methods that open a transform with a using declaration move everything added after it, so
 * the order of their lines matters.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>Everything that can be earned or spent.</summary>
internal sealed class CurrencyIcons : IRecipeSet
{
    private const int Large = 320;
    /// <summary>
    /// Sizes run from 0 to 5, one for each look that Hoard knows. A higher count would repeat the
    /// strongroom with more coins, since Hoard's default case takes every larger size.
    /// </summary>
    private const int PackSizes = 6;

    public void Define(RecipeBook book)
    {
        book.Facing("coin", Coin);
        book.Standing("cash", Cash, Large);
        book.Standing("gold", () => Pyramid(2, 12.8f, 7, Ingot), Large);
        book.Facing("xp", () => FacetedStar(0, 0, 0, 16, Candy(0xb26cff)), turn: 6, Large);
        book.Facing("token", Token, size: Large);
        book.Standing("present", () => Present(Red), Large);
        book.Standing("gift", () => Present(Teal));
        book.Facing("ticket", Ticket, size: Large);
        book.Facing("wonder_point", WonderPoint, size: Large);
        book.Standing("paint_bucket", () => PaintBucket(Candy(Pink)), Large);
        book.Standing("paint_bucket_plain", () => PaintBucket(Paper), Large);
        book.Standing("crane", () => HardHat(Yellow), Large);
        book.Standing("temporary_crane", () => HardHat(Blue), Large);
        foreach (var (name, metal) in new[] { ("silver", Silver), ("gold", Gold), ("diamond", Diamond) })
        {
            book.Facing($"{name}_key", () => Key(metal), size: Large);
            book.Standing($"{name}_ore", () => Ore(metal), Large);
            book.Standing($"{name}_nugget", () => Nugget(metal), Large);
        }

        // The callbacks run later, and foreach gives each its own size. The counter of a plain for
        // loop would be shared, and every pack would come out at the final value.
        foreach (var size in Enumerable.Range(0, PackSizes))
        {
            // An ingot is 12.4 deep and 7 high, so a pitch of 12.8 leaves a narrow gap and rows
            // rest on each other; banknotes are 18.5 deep and about 6.9 high, hence 19 and 7.2.
            book.Standing($"gold_pack_{size}", () => Hoard(size, 12.8f, 7, Ingot), 420);
            book.Standing($"cash_pack_{size}", () => Hoard(size, 19, 7.2f, Banknotes), 420);
        }
    }

    internal static void Ingot() => Taper(0, 0, 0, 26, 12.4f, 7, Gold, topScale: .76f);

    internal static void Banknotes()
    {
        Box(0, 0, 0, 32, 18, 6.6f, ((Material)0x4cbf4a).With(Pattern.Siding));
        Box(0, 0, 6.4f, 28, 14, .3f, 0x9ae87c);
        // The paper band is a little deeper and taller than the notes, 18.5 against 18 and a top
        // at 6.9 against 6.6, so it shows on the outside of the bundle.
        Box(0, 0, -.1f, 7, 18.5f, 7, Cream.Lit(.3f));
    }

    internal static void Cash()
    {
        At(0, 0, 0, Banknotes, turn: -22);
        At(0, 0, 7, Banknotes, turn: -4);
        At(13, 13, 8, () => Face(Coin), scale: .62f);
    }

    /// <summary>
    /// Row 0 is the bottom and each higher row holds one piece fewer, centred on y 0. With 3 rows
    /// and a pitch of 12.8 the pieces lie at -12.8, 0 and 12.8, then at -6.4 and 6.4, then at 0.
    /// </summary>
    internal static void Pyramid(int rows, float pitch, float height, Action piece) => Repeat(rows, row =>
        Repeat(rows - row, index => At(0, (index - (rows - row - 1) / 2f) * pitch, row * height, piece)));

    // The packs grow from a single piece, through a stack, to a barrow and a strongroom.
    internal static void Hoard(int size, float pitch, float height, Action piece)
    {
        switch (size)
        {
            case < 3:
                Pyramid(size + 1, pitch, height, piece);
                break;
            case 3:
                // The deck's top is at z 0, where the pile starts. For ingots it is 4 * 12.8 + 4 =
                // 55.2 long under a row of 50.8, which leaves 2.2 free at each end.
                Box(0, 0, -5, 40, pitch * 4 + 4, 5, Deck);
                Pyramid(4, pitch, height, piece);
                break;
            case 4:
                Barrow(pitch * 3 + 6);
                At(0, 0, 17, () => Pyramid(3, pitch, height, piece));
                break;
            default:
                At(-34, 0, 0, Safe);
                At(8, 0, 0, () => Pyramid(3, pitch, height, piece));
                // The safe is 52 high, so this second pile stands on its roof and must move if
                // that height changes.
                At(-34, 0, 52, () => Pyramid(2, pitch, height, piece));
                break;
        }

        // One loose coin per size step, so size 0 has none. They run back from y 20 in steps of 10
        // while x alternates between 24 and 29; size 5 ends at y -20.
        Repeat(size, index => At(24 + index % 2 * 5, 20 - index * 10, 5, () => Face(Coin, turn: index * 14 - 20), scale: .42f));
    }

    private static void Barrow(float length)
    {
        Taper(0, 0, 4, 30, length * .8f, 14, Candy(Red), topScale: 1.25f);
        Box(0, 0, 16, 39, length + 2, 2, Steel);
        // The disc is 3 thick and grows forward from its y, so -1.5 centres the wheel on its
        // corner.
        AtCorners(0, 0, 36, length * .5f, () => At(0, 0, 3, () => Disc(0, -1.5f, 0, 6.5f, 3, Dark), turn: 90));
    }

    private static void Safe()
    {
        var safe = Box(0, 0, 0, 44, 52, 52, Blue.Shiny, bevel: 3);
        OnFront(safe, 26, () =>
        {
            Disc(0, 0, 0, 17, 2.5f, Silver);
            Ring(0, 5, 0, 9, 1.6f, Gold);
            // Each stroke spans the whole wheel, so three of them, rolled by 0, 60 and 120, make
            // six handles.
            Repeat(3, spoke => At(0, 5, 0, () => Stroke(0, 1.3f, Gold, (-12, 0), (12, 0)), roll: spoke * 60));
        });
    }

    private static void Token()
    {
        Disc(0, -2, 0, 14, 4, Candy(Purple));
        Ring(0, 1, 0, 13, 2, Candy(Pink), stripe: Paper);
        FacetedStar(0, 2, 0, 8.5f, Gold);
    }

    internal static void Key(Material metal)
    {
        using var leaning = At(0, 0, 0, roll: -42);
        Ring(0, 0, 11, 6.2f, 2.5f, metal);
        Ball(0, 0, 19, 2.4f, metal);
        Stroke(0, 2.3f, metal, (0, 4), (0, -18));
        Hoop(0, 0, 2.5f, 2.6f, 1.3f, metal);
        Box(4.6f, 0, -17.5f, 7, 3.4f, 3.6f, metal, bevel: .9f);
        Box(3.8f, 0, -11.5f, 5.4f, 3.4f, 3.6f, metal, bevel: .9f);
    }

    internal static void Ore(Material metal)
    {
        Boulder(0, 0, 14, material: 0x8c8496);
        // The crystals' heights alternate between 5 and 8 around the rock; with five of them, the
        // first and last are both short.
        Around(5, 7.5f, index => At(0, 0, 6, () => Prism(0, 0, 0, 3.6f, 5 + index % 2 * 3, metal, sides: 5, point: 4), tilt: -38), start: 20);
        Prism(0, 0, 8, 4.4f, 9, metal, sides: 5, point: 5);
    }

    internal static void Nugget(Material metal)
    {
        using var leaning = At(0, 0, 0, turn: -45, tilt: 12, roll: 14);
        // The profile starts and ends at radius 0, which closes the solid, and seven faceted
        // segments make it a rough lump instead of a smooth one.
        Lathe(0, 0, 0, metal, [(0, -14), (16, 3), (15, 5), (9.5f, 10), (0, 10)], segments: 7, shading: Shading.Faceted);
    }

    internal static void Present(Material wrapping)
    {
        Box(0, 0, 0, 24, 24, 18, Candy(wrapping), bevel: 1);
        Box(0, 0, 16, 27, 27, 6, Candy(wrapping), bevel: 1);
        // The ribbons are .3 proud of the lid on each side and end at z 22.4, above the lid's top
        // at 22; at equal sizes the faces would coincide.
        Box(0, 0, -.1f, 6, 27.6f, 22.5f, Gold);
        Box(0, 0, -.1f, 27.6f, 6, 22.5f, Gold);
        // Opened only now, so that the turn applies to the bow and not to the box.
        using var bow = At(0, 0, 23, turn: -45);
        Ball(0, 0, 1, 3, Gold);
        Ring(-6, 0, 4, 4.6f, 2, Gold);
        Ring(6, 0, 4, 4.6f, 2, Gold);
    }

    private static void Ticket()
    {
        using var leaning = At(0, 0, 0, roll: -20);
        Extrude(0, 0, 0, 1.6f, Candy(Pink), Polygon(
            (-17, -10), (17, -10), (17, -4), (14, -2), (14, 2), (17, 4), (17, 10), (-17, 10), (-17, 4), (-14, 2), (-14, -2), (-17, -4)));
        Box(0, 1.4f, -7, 22, 1, 14, Paper, bevel: .3f);
        FacetedStar(0, 2, 0, 6.4f, Gold);
    }

    internal static void WonderPoint()
    {
        Plaque(Gold, Star(12, 17, 14), y: -3);
        Disc(0, 0, 0, 11.6f, 1.2f, Candy(Teal));
        Extrude(0, 1, 2.6f, 1.6f, Paper, Polygon((-8, 0), (8, 0), (0, 5.4f)));
        Box(0, 1.8f, -7, 15, 1.6f, 2, Paper);
        Along(-5, 1.8f, 5, 1.8f, 3, _ => Post(0, 0, -5, 7.4f, 1.3f, Paper));
    }

    private static void PaintBucket(Material paint)
    {
        Cylinder(0, 0, 0, 11, 21, Silver, topRadius: 13);
        Cylinder(0, 0, 4, 11.7f, 9, paint, topRadius: 12.5f);
        Hoop(0, 0, 21, 13, 1.2f, Silver);
        Cylinder(0, 0, 21, 12, .8f, paint);
        // Paint runs from the rim down to z 18, 14 and 18, so the middle drip is the longest.
        Around(3, 13, drip => Stroke(.4f, 2, paint, (0, 21.4f), (0, 18 - drip % 2 * 4)), start: -60);
        At(0, 0, 20, () => Ring(0, 0, 0, 13.6f, .95f, Dark, 0, 180), turn: -45, tilt: 25);
    }

    private static void HardHat(Material color)
    {
        using var leaning = At(0, 0, 0, turn: -15, tilt: 8);
        Dome(0, 0, 0, 13, Candy(color), squash: 1.02f);
        Box(0, 2.5f, -1, 29, 33, 2, Candy(color), bevel: .9f, round: 14.4f);
        // The comparison needs the plain Yellow, before Candy changes it: a yellow hat gets an
        // orange ridge, any other a white one. The ridge reaches 12 + 2.4 = 14.4 and so stands out
        // from the dome of radius 13.
        At(0, 0, 0, () => Ring(0, 0, 0, 12, 2.4f, Candy(color == Yellow ? Orange : White), 15, 165), turn: 90);
    }
}
