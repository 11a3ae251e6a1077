/*
 * Registers the icons for the player's actions and for signs such as the check, the cross and the
 * warning. Define binds each name to a model: Facing turns flat models in the x-z plane to the
 * viewer, while Standing shows the bulldozer from above. The short models are written inline and
 * the longer ones have a method each. OnButton and the marks drawn over it depend on each other's
 * depth, since a mark must reach in front of the button to be seen.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>What the player can do, and the signs that answer.</summary>
internal sealed class ActionIcons : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        book.Facing("move", Compass, turn: 6);
        book.Facing("flip", Flip, turn: 6);
        book.Facing("upgrade", () => Arrow(0, 0, 0, Candy(0x6cd83c)), turn: 8, size: 256);
        book.Facing("merge", Merge, turn: 6);
        book.Standing("demolish", Bulldozer, size: 256);
        book.Facing("paint", Roller);
        // The bolt's last three points are the first three with both signs flipped, so it looks
        // the same after a half turn; move points in such pairs to keep it balanced.
        book.Facing("speedup", () => Plaque(Candy(Yellow), Polygon((-5, -18), (11, 4), (2, 4), (5, 18), (-11, -4), (-2, -4))));
        book.Facing("build", Hammer);
        book.Facing("lock", Padlock, size: 256);
        book.Facing("alert", Warning, turn: 6, size: 256);
        book.Facing("exclamation", () => OnButton(Orange, () => ExclamationMark(2, Paper)), turn: 6);
        book.Facing("question", () => OnButton(Blue, QuestionMark), turn: 6);
        book.Facing("check", () => Stroke(0, 4, Candy(0x6cd83c), (-12, 0), (-4, -9), (12, 11)), turn: 0);
        // One diagonal bar is drawn twice, rolled by 0 and by 90.
        book.Facing("cross", () => Repeat(2, bar => At(0, 0, 0, () => Stroke(0, 4, Candy(Red), (-10, -10), (10, 10)), roll: bar * 90)), turn: 0);
    }

    private static void Compass()
    {
        Box(0, .8f, -3, 6, 1.6f, 6, Paper);
        // Scaled by .42 and centred 9 out, each arrow runs from 9 - 6.3 = 2.7 to 9 + 6.7 = 15.7,
        // so its tail overlaps the middle plate, which reaches 3.
        Repeat(4, way => At(0, 0, 0, () => Arrow(0, 0, 9, Paper, scale: .42f), roll: way * 90));
    }

    private static void Flip()
    {
        Arrow(2, 0, 8, Paper, scale: .72f, roll: 90);
        Arrow(-2, 0, -8, Candy(Yellow), scale: .72f, roll: -90);
    }

    private static void Merge()
    {
        Arrow(-10, 0, -9, Candy(Blue), scale: .56f, roll: 45);
        Arrow(10, 0, -9, Candy(Pink), scale: .56f, roll: -45);
        FacetedStar(0, 2, 7, 11.5f, Gold);
    }

    private static void Bulldozer()
    {
        Along(-8, 0, 8, 0, 2, _ => At(0, 0, 4, () => Box(0, 0, -4, 5.5f, 26, 8, Dark, bevel: 2.6f)));
        Box(0, 0, 5, 15, 23, 8, Candy(Yellow), bevel: 1.2f);
        Box(0, -4, 13, 12, 11, 8, Glass);
        Box(0, -4, 21, 15, 14, 2, Candy(Yellow), bevel: .8f);
        Post(4, 6, 13, 8, 1.2f, Dark);
        // At 27 wide the blade overhangs the tracks, whose outer edges lie at 8 + 2.75 = 10.75 on
        // either side.
        At(0, 17, 0, () => Box(0, 0, 0, 27, 2.4f, 11, Silver, bevel: .8f), tilt: 14);
    }

    private static void Roller()
    {
        // The lean lasts until the method returns, so it must be opened before the parts are
        // added; they are then modelled upright and tilt together.
        using var leaning = At(0, 0, 0, roll: -20);
        Rod(new(-11, 0, 10), new(11, 0, 10), 5.4f, Candy(Pink));
        Stroke(0, 1.15f, Paper, (11, 10), (14, 10), (14, 1), (0, -1), (0, -6));
        Stroke(0, 2.5f, Candy(Yellow), (0, -6), (0, -16));
    }

    private static void Hammer()
    {
        using var leaning = At(0, 0, 0, roll: 35);
        Stroke(0, 2.4f, Wood.Lit(.3f), (0, -17), (0, 10));
        Stroke(0, 3, Candy(Red), (0, -17), (0, -7));
        Box(0, 0, 7, 22, 9, 10, Silver, bevel: 1.8f);
    }

    private static void Padlock()
    {
        // The half ring ends at z 6, and the two posts carry its ends down to z 0. The body's top
        // is at -16 + 19 = 3, so the shackle is sunk 3 units into it.
        Ring(0, 0, 6, 7.6f, 2.4f, Silver, 0, 180);
        Along(-7.6f, 0, 7.6f, 0, 2, _ => Post(0, 0, 0, 6, 2.4f, Silver));
        Box(0, 0, -16, 25, 9, 19, Gold, bevel: 2.6f);
        // The body's front face is at y 4.5; both parts of the keyhole reach 4.8 and so stand just
        // proud of it.
        Disc(0, 4.2f, -4.6f, 2.8f, .6f, Ink);
        Box(0, 4.4f, -11.5f, 2.4f, .8f, 6, Ink, bevel: .1f);
    }

    private static void Warning()
    {
        Extrude(0, -1, 0, 2.6f, Candy(Yellow), Polygon((-15, -11), (15, -11), (0, 16)));
        // Stroke joins only neighbouring points, so the first corner is repeated to close the
        // border.
        Stroke(.6f, 2, Candy(Orange), (-15, -11), (15, -11), (0, 16), (-15, -11));
        At(0, 2, -2, () => ExclamationMark(0, Ink), scale: .75f);
    }

    private static void OnButton(Material color, Action mark)
    {
        // Flattened to .3, the ball's front reaches y -2 + 4.2 = 2.2. Marks are centred at about y
        // 2, so that their thickness carries them out of the surface.
        Ball(0, -2, 0, 14, Candy(color), depth: .3f);
        mark();
    }

    private static void QuestionMark()
    {
        // The arc starts at -70 degrees, which is x 1.4 and z .45, just where the stem's stroke
        // begins; the ball rounds off its other end at 180.
        Ring(0, 2, 4.4f, 4.2f, 1.9f, Paper, -70, 180);
        Ball(-4.2f, 2, 4.4f, 1.9f, Paper);
        Stroke(2, 1.9f, Paper, (1.4f, .4f), (0, -2));
        Ball(0, 2, -7.6f, 2.2f, Paper);
    }
}
