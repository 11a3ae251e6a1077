/*
 * Registers the button and menu pictures under their names and holds the methods that model them.
 * Define hands each drawing to the book as a delegate, so one method can serve several names:
 * Globe makes both world and language, and Book takes a cover and an emblem to make album and
 * story. Drawings given to Standing are built upwards from height zero, while those given to
 * Facing are laid out around the origin, with larger y nearer the viewer.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The pictures on the HUD's buttons and in the menus.</summary>
internal sealed class MenuIcons : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        book.Facing("wheel", Wheel, turn: 8);
        book.Standing("warehouse", Warehouse);
        book.Facing("album", () => Book(Purple, () => FacetedStar(0, 0, 0, 8, Gold)));
        book.Facing("story", () => Book(Red, () => Plaque(Gold, Heart(7.5f), y: -2)));
        book.Facing("cards", Cards, turn: 5);
        book.Facing("quests", Clipboard);
        book.Facing("settings", Gear);
        book.Facing("support", () => Ring(0, 0, 0, 11, 4.8f, Candy(Red), stripe: Paper));
        book.Facing("magnifier", Magnifier, turn: 6);
        book.Facing("camera", Camera);
        book.Facing("video", Screen);
        book.Facing("deal", PriceTag, turn: 6);
        book.Standing("pedestal", Pedestal);
        book.Facing("forge", Anvil, turn: 22);
        book.Facing("fire", Flame, turn: 4);
        book.Facing("world", Globe, turn: 0, size: 256);
        book.Facing("language", Globe, turn: 40);
        book.Facing("music", Notes, turn: 8);
        book.Facing("sound", Speaker, turn: 6);
        book.Facing("bell", Bell);
        book.Facing("mail", Envelope);
        book.Facing("calendar", Calendar);
        book.Facing("crown", Crown, turn: 0, size: 256);
        book.Facing("balloon", Balloon);
        book.Standing("water_bucket", WaterBucket);
    }

    internal static void Wheel()
    {
        const int Slices = 8;
        // A wedge spans 2 * atan(5.6 / 13.4), about 45.4 degrees, so neighbours placed 45 degrees
        // apart overlap slightly and leave no gap. Another number of slices needs a new step and a
        // new wedge width.
        Repeat(Slices, slice => At(0, 0, 0, () => Extrude(0, 0, 0, 1.5f, Candy(Bright(slice)), Polygon((0, 0), (5.6f, 13.4f), (-5.6f, 13.4f))), roll: slice * 45));
        Ring(0, 1, 0, 14.4f, 1.8f, Gold);
        Ball(0, 1.5f, 0, 3.2f, Gold);
        Extrude(0, 3, 10, 1.6f, Paper, Polygon((0, 0), (3.6f, 8), (-3.6f, 8)));
    }

    private static void Warehouse()
    {
        var barn = Box(0, 0, 0, 28, 26, 17, Red.With(Pattern.Ribs).Lit(.2f));
        Gable(barn, 10, Steel, Red, toFront: true, overhang: 2.4f);
        OnFront(barn, 0, () => Box(0, 0, 0, 18, 1.4f, 15, White));
        OnFront(barn, 0, () => Box(0, .3f, 0, 15, 1.4f, 13.4f, 0x3a3448));
        Box(-3, 17, 0, 9, 9, 9, 0xe8b064);
        Box(-3, 17, .1f, 2, 9.2f, 9.1f, Cream);
        Box(8, 19, 0, 7, 7, 7, 0xe8b064);
    }

    private static void Book(Material cover, Action emblem)
    {
        Box(.4f, 0, -14.5f, 23, 6, 29, Paper);
        // Draws the back and front covers at y -3.6 and 3.6. The page block reaches 3 either way
        // and a cover is 1.8 thick, so each bites .3 into the pages.
        Along(0, -3.6f, 0, 3.6f, 2, _ => Box(0, 0, -16, 26, 1.8f, 31, Candy(cover), bevel: .8f));
        Cylinder(-12, 0, -16, 4.6f, 31, Candy(cover).Shade(.8f));
        Box(7, 1, -20, 4, .6f, 6, Candy(Yellow));
        // The emblem draws around its own origin; this sets it at the face of the front cover, to
        // the right of the spine.
        At(2, 4.4f, 0, emblem);
    }

    private static void Cards()
    {
        foreach (var (index, color) in new[] { Blue, Purple, Orange }.Index())
        {
            // The placement ends with each pass, so the rolls don't add up: the cards lie at -25,
            // -3 and 19 degrees, each 1.6 in front of the last, and turn about a point below their
            // lower edge.
            using var fanned = At(0, index * 1.6f, -18, roll: index * 22 - 25);
            Box(0, 0, 4, 20, 1, 28, Paper);
            Box(0, .4f, 5.6f, 17, 1, 24.8f, color.Lit(.4f));
        }

        // Repeats the pivot and the roll of the last card, 2 * 22 - 25 = 19, so the star stays
        // centred on it; the two must change together.
        At(0, 4.2f, -18, () => FacetedStar(0, 0, 18, 7.5f, PaleGold), roll: 19);
    }

    internal static void Clipboard()
    {
        Box(0, 0, -16, 25, 2.4f, 32, Wood, bevel: 1);
        Box(0, 1.2f, -13.6f, 20.5f, 1, 26.5f, Paper);
        Box(0, 1.4f, 12, 11, 3, 5.4f, Candy(Red), bevel: 1.3f);
        foreach (var z in new[] { 6, -1.4f, -8.8f })
        {
            Box(3.5f, 1.8f, z - 1, 9, .5f, 2, 0x8fa2bc);
            Stroke(2.2f, 1, Candy(Green), (-8, z), (-6, z - 2), (-2.6f, z + 2.6f));
        }
    }

    private static void Gear()
    {
        var steel = Candy(0xdfe8f2);
        Ring(0, 0, 0, 8.6f, 3.8f, steel);
        // Each tooth is drawn at the top and rolled about the centre; 8 steps of 45 degrees close
        // the circle.
        Repeat(8, tooth => At(0, 0, 0, () => Box(0, 0, 9, 6, 5.6f, 6.6f, steel, bevel: 1.1f), roll: tooth * 45));
    }

    private static void Magnifier()
    {
        Ball(-4, 0, 4, 10, Candy(0xa8e6ff), depth: .25f);
        Ring(-4, 0, 4, 10.4f, 2, Gold);
        Stroke(0, 2.8f, Candy(Red), (5.5f, -5.5f), (13, -13));
    }

    private static void Camera()
    {
        Box(0, 0, -10, 31, 11, 20, Paper, bevel: 2.4f);
        Box(0, 0, -7, 31.6f, 11.6f, 11, Candy(Teal));
        Box(0, 0, 9, 12, 8, 4.5f, Paper, bevel: 1.4f);
        Cylinder(10.5f, 0, 10, 2.4f, 2.2f, Candy(Red));
        Disc(0, 5, -1, 8, 4, Dark);
        Ball(0, 8.6f, -1, 5.4f, Candy(Blue), depth: .45f);
    }

    private static void Screen()
    {
        Box(0, 0, -12, 32, 6, 24, Candy(Purple), bevel: 2.6f);
        Extrude(1, 3, 0, 1.2f, Paper, Polygon((-5.5f, -7.5f), (7.5f, 0), (-5.5f, 7.5f)), inset: .85f, rise: .8f);
        // One strip of three holes at each side. They start at -7.6, -1.6 and 4.4, which with a
        // height of 3.2 centres the strip on zero.
        Along(-13, 3, 13, 3, 2, _ => Repeat(3, hole => Box(0, 0, hole * 6 - 7.6f, 2.4f, .6f, 3.2f, Paper)));
    }

    internal static void PriceTag()
    {
        Plaque(Candy(Red), Star(12, 17, 14));
        // Two rings and a slash make a percent sign in front of the tag.
        Ring(-4.6f, 4, 4.4f, 2.8f, 1.2f, Paper);
        Ring(4.6f, 4, -4.4f, 2.8f, 1.2f, Paper);
        Stroke(4, 1.3f, Paper, (-5.5f, -7), (5.5f, 7));
    }

    private static void Pedestal()
    {
        Lathe(0, 0, 0, Cream.Lit(.3f), [(0, 0), (14, 0), (14, 3), (9, 5), (9, 10), (13, 12), (13, 14), (0, 14)]);
        Lathe(0, 0, 25, Diamond, [(0, -9), (10, 2), (6, 7), (0, 7)], segments: 6, shading: Shading.Faceted);
    }

    private static void Anvil()
    {
        Extrude(0, -5, 0, 10, Candy(0x7484a4), Polygon(
            (-11, -14), (11, -14), (10, -10), (5, -8), (5, -2), (13, 1), (13, 6), (-19, 6), (-13, 0), (-5, -2), (-5, -8), (-10, -10)));
        Taper(0, 0, 6, 15, 7, 4.5f, Candy(Orange).Lit(.8f), topScale: .75f);
        foreach (var (x, z, size) in new[] { (-9f, 15f, 3.4f), (2, 18, 4.4f), (11, 14, 3) })
        {
            Extrude(x, 0, z, .6f, PaleGold, Star(4, size, size * .4f));
        }
    }

    private static void Flame()
    {
        Tongue(-7, -1, -6, .55f, Red);
        Tongue(7, -1, -5, .62f, Red);
        Tongue(0, 0, -5, 1, Red);
        Tongue(0, 3, -8, .7f, Orange);
        Tongue(0, 6, -10, .42f, Yellow);

        // The roll follows x, so the outer tongues lean 14 degrees opposite ways and the middle
        // ones stand straight. The calls raise y to 0, 3 and 6 as the scale shrinks, which keeps
        // each smaller flame in front of the larger one.
        static void Tongue(float x, float y, float z, float scale, Material color)
        {
            using var placed = At(x, y, z, scale: scale, roll: x * 2);
            using var flattened = Stretched(1, .45f, 1);
            Lathe(0, 0, 0, color.Lit(.75f), [(0, -11), (7, -9), (11, -3), (10.5f, 3), (6.5f, 10), (2.4f, 16), (0, 23)], shading: Shading.Smooth);
        }
    }

    private static void Globe()
    {
        Ball(0, 0, 0, 15, Candy(0x2fa4f0));
        foreach (var (turn, tilt, size) in new[] { (30f, 28f, 6.4f), (44, 2, 5), (26, -26, 5.2f), (-34, 34, 5.4f), (-52, 14, 6), (-30, -22, 4.4f) })
        {
            // Turn and tilt carry the patch from the front to its place on the globe. Size 5 puts
            // its centre at 10.6 and its front at 10.6 + 5 * 1.3 * .8 = 15.8, so only a shallow
            // cap shows above the sea's radius of 15.
            At(0, 0, 0, () => Ball(0, 15.6f - size, 0, size * 1.3f, Candy(0x6cd048), depth: .8f), turn: turn, tilt: tilt);
        }
    }

    private static void Notes()
    {
        var color = Candy(Purple);
        Ball(-9, 0, -11, 5.6f, color, squash: .8f, depth: .6f);
        Ball(7, 0, -8, 5.6f, color, squash: .8f, depth: .6f);
        Stroke(0, 1.7f, color, (-5, -11), (-5, 11));
        Stroke(0, 1.7f, color, (11, -8), (11, 14));
        Stroke(0, 3, color, (-3.8f, 10), (9.8f, 13));
    }

    private static void Speaker()
    {
        Plaque(Candy(Blue), Polygon((-16, -6), (-9, -6), (1, -14), (1, 14), (-9, 6), (-16, 6)));
        Ring(1, 1, 0, 7, 1.6f, Candy(Orange), -50, 50);
        Ring(1, 1, 0, 13.5f, 1.6f, Candy(Orange), -50, 50);
    }

    private static void Bell()
    {
        // Holds until the method returns, so the bell, its loop and its clapper tilt as one.
        using var swinging = At(0, 0, 0, roll: 14);
        Lathe(0, 0, 0, Gold, [(14, -11), (13.5f, -8), (10, -4), (9, 5), (6, 11), (0, 13)], shading: Shading.Smooth);
        Ring(0, 0, 14, 2.6f, 1.2f, Gold);
        Ball(0, 2, -13, 4, Candy(Orange));
    }

    private static void Envelope()
    {
        Box(0, 0, -11, 32, 2.4f, 22, Cream.Lit(.4f), bevel: 1);
        Extrude(0, 1, 0, 1.2f, Paper, Polygon((0, -3), (15.5f, 10.5f), (-15.5f, 10.5f)));
        Plaque(Candy(Red), Heart(4.6f), y: .6f, z: -2);
    }

    private static void Calendar()
    {
        Box(0, 0, -15, 28, 4, 28, Paper, bevel: 1.6f);
        Box(0, .2f, 5, 28.6f, 4.6f, 9, Candy(Red), bevel: 1.6f);
        Along(-7, 1.5f, 7, 1.5f, 2, _ => Stroke(1, 1.5f, Silver, (0, 11), (0, 16)));
        FacetedStar(0, 2, -5, 8, Gold);
    }

    internal static void Crown()
    {
        Dome(0, 0, 3, 11.5f, Candy(Red));
        Cylinder(0, 0, -3, 13, 8, Gold, topRadius: 14);
        Hoop(0, 0, -3, 13, 1.8f, Paper);
        Around(6, 13.4f, index =>
        {
            Extrude(0, -1, 4, 1.6f, Gold, Polygon((-7, 0), (7, 0), (0, 12)));
            Ball(0, 0, 16, 2, Gold);
            Ball(0, .6f, 2.4f, 2.1f, Candy(index % 2 == 0 ? Red : Teal));
        });
    }

    internal static void Balloon()
    {
        Ball(0, 0, 6, 11, Candy(Red), squash: 1.15f);
        Cone(0, 0, -9, 2.4f, 4, Candy(Red));
        // One full sine wave brings the string back to x 0 at its end, 9 below its start.
        Tube(t => new(Sin(t * Tau) * 1.6f, 0, -9 - t * 9), .6f, Paper);
    }

    private static void WaterBucket()
    {
        Cylinder(0, 0, 0, 9.5f, 20, Candy(Red), topRadius: 13);
        Hoop(0, 0, 20, 13, 1.3f, Silver);
        Cylinder(0, 0, 20, 12, .7f, Water);
        // The drops shrink as they climb: radius 3, 2.6 and 2.2 at heights 25, 28 and 31.
        Around(3, 5, drop => Ball(0, 0, 25 + drop * 3, 3 - drop * .4f, Candy(0x58d0f8), squash: 1.25f));
    }
}
