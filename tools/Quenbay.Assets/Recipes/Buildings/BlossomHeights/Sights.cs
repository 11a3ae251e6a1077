/*
 * Draws one model per public method through static helpers that place shapes at hand-set x, y and
 * z, with z pointing up; nothing is returned, so the run of calls is the result. Heights are plain
 * numbers that fit part to part, so moving one part means moving what rests on it. KoiGarden and
 * Pagoda switch style before they draw. Moving closures turn a phase into a pose, chosen so that
 * the end of a cycle meets its start.
 */
using static Quenbay.Assets.Recipes.Buildings.BlossomHeights.BlossomHeightsKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.BlossomHeights;

/// <summary>The decorations and landmarks of Blossom Heights.</summary>
internal static class Sights
{
    public static void CherryTree()
    {
        Lot(1, Lawn);
        Cherry(-2, -2, 1.3f);
        Repeat(40, _ => Cylinder(Between(-15, 15), Between(-15, 15), 0, .8f, .3f, Pink.Lit(.4f)));
        Bench(0, 13);
        StoneLantern(13, 8);
        // Fraction wraps the petal's shifted phase into 0 to 1: phase .9 with an offset of .3
        // gives .2, so petals fall out of step and start again at the top.
        Moving(phase => Repeat(7, _ => Petal(Between(-12, 12), Between(4, 14), Fraction(phase + Between(0, 1)))));
    }

    public static void LuckyCat()
    {
        Material fur = White.Shiny.Lit(.2f);
        Lot(1, Plaza);
        Box(0, 0, 0, 24, 24, 4, Vermilion, 1.8f, 4);
        AtCorners(0, 0, 29, 29, () => Bush(0, 0, 2.4f, Pink));
        using var cat = At(0, 0, 4, turn: -35);
        Ball(0, 0, 9, 9.4f, fur, 1.1f);
        Ball(0, 1, 23, 9, fur, .82f, .88f);
        Hoop(0, 1, 17, 6.6f, 1.2f, Red);
        Ball(0, 9, 15.4f, 1.8f, Gold);
        Ball(-2, 8.6f, 7.5f, 4, Gold, 1.4f, .35f);
        Eyes(8.2f, 24.4f, 7, 1.1f);
        Ball(0, 9, 22.4f, .9f, Pink);
        BothSides(side => Rod(new(side * 5, 1, 27), new(side * 7.4f, 1, 34), 3.2f, side > 0 ? Orange : Dark, .3f));
        BothSides(side => Ball(side * 5.4f, 6.6f, 2, 3, fur));
        Moving(phase => At(10, 2, 14, () => Ball(0, 0, 5, 2.9f, fur, 2.3f), tilt: -25 - 22 * Sin(phase * Tau)));
    }

    public static void WaterGate()
    {
        Gate(0, 0, 1.5f, -15);
        // Gate took the turn of -15 as an argument, so this scope repeats it to line up the
        // remaining parts; change both together.
        using var scope = At(0, 0, 0, turn: -15);
        BothSides(side => Hoop(side * 13, 0, 0, 4.4f, .6f, Spray));
        AtCorners(0, 0, 26, 14, () => Cylinder(0, 0, 0, 1.4f, 12, Vermilion));
        AtCorners(0, 0, 26, 14, () => Taper(0, 0, 12, 4.4f, 4.4f, 2, Dark, 0));
        BothSides(side => Box(side * 13, 0, 8, 1.4f, 17, 1.8f, Vermilion));
    }

    public static void KoiGarden()
    {
        UseStyle(Traditional);
        Lot(2, Lawn);
        Pond(6, 8, 52, 46);
        Sheet(12, 1, (along, across) => BridgeDeck(along, across * 9 - 4.5f), Wood, Wood.Shade(.85f));
        BothSides(side => Tube(along => BridgeDeck(along, side * 4.5f) + Vector3.UnitZ * 4.4f, .8f, Vermilion));
        // Dividing by 6f spreads seven posts over the whole deck, from 0 to 1. The -2 repeats the
        // y shift inside BridgeDeck.
        BothSides(side => Repeat(7, i => Post(BridgeDeck(i / 6f, 0).X, side * 4.5f - 2, BridgeDeck(i / 6f, 0).Z - 1, 6, .7f, Vermilion)));
        // Three fish swim 120 degrees apart, so a turn of 120 brings one onto the place of the
        // next and the loop closes.
        Moving(phase => At(10, 18, 1, () => Around(3, 8, _ => At(0, 0, 0, () => Fish(Orange), scale: .34f, tilt: 90), -phase * 120)));
        AtCorners(-24, -24, 15, 15, () => Post(0, 0, 0, 19, 1.1f, Vermilion));
        SweptRoof(new Block(-24, -24, 0, 15, 15, 19), 12, Jade, 5);
        Tree(24, -27, .85f, Foliage.Autumn);
        Cherry(-29, 24, .65f);
        StoneLantern(31, 31);
    }

    public static void Pagoda()
    {
        UseStyle(Traditional with { Trim = Vermilion });
        Lot(2, Gravel);
        Railing(Box(-2, -2, 0, 54, 54, 5, Steel.With(Pattern.Masonry)), Vermilion);
        Steps(-2, 25, 0, 14, 8, 5, Steel);
        for (var tier = 0; tier < 5; tier++)
        {
            var room = Body(-2, -2, 38 - tier * 4.6f, 38 - tier * 4.6f, 21, White, 5 + tier * 22);
            Storey(room, room.Z + 1, tier == 0 ? "jdj" : "jj", "jj", Vermilion);
            SweptRoof(room, tier == 4 ? 13 : 7, Jade, 8, tier == 4 ? 0 : .55f);
        }

        Post(-2, -2, 124, 24, .8f, Gold);
        Repeat(5, ring => Cylinder(-2, -2, 129 + ring * 3, 3.2f - ring * .4f, 1.2f, Gold));
        Cherry(-29, 30, .55f);
        Cherry(31, -28, .55f);
        StoneLantern(31, 31);
    }

    public static void SkyNeedle()
    {
        Lot(3, Plaza);
        Cylinder(0, 0, 0, 53, .6f, Lawn);
        RoofGarden(Floors(0, 0, 0, 58, 58, 2, 29), 28);
        // The legs stand 43 from the axis at the foot, about 11.5 halfway and 16 at the top. The
        // rings below must stay wider than them: at height 56 the legs are at about 14.8 and the
        // ring is 17.
        Around(6, 0, _ => Tube(t => new(0, 7 + 36 * Pow(1 - t, 3) + 9 * Pow(t, 8), t * 140), 2.8f, Concrete, 14, 1.6f), 15);
        Cylinder(0, 0, 20, 6, 120, Vermilion, 4.4f);
        Repeat(3, ring => Cylinder(0, 0, 56 + ring * 26, 17 - ring * 3.6f, 3, Concrete));
        Lathe(0, 0, 132, Concrete, [(6, 0), (26, 10), (31, 12), (31, 14), (0, 14)], segments: 40);
        Cylinder(0, 0, 146, 27, 10, Curtain, 25);
        Lathe(0, 0, 156, Vermilion.Shiny, [(28, 0), (28, 1.4f), (12, 8), (7, 14), (0, 15)], segments: 40);
        // The 18 lamps are 20 degrees apart and alternate in colour, so the turn must be a
        // multiple of 40; a turn of 20 would swap the colours when the loop restarts.
        Moving(phase => Around(18, 31, i => Ball(0, 0, 145, 1.5f, Neon(i % 2 == 0 ? 0xffe050 : 0xff58c0)), phase * 40));
        Beacon(0, 0, 170, 34);
        AtCorners(0, 0, 92, 92, () => Cherry(0, 0, .7f));
    }

    private static void Petal(float x, float y, float fallen)
    {
        Ball(x + 2 * Sin(fallen * Tau), y, 18 * (1 - fallen), .9f, new Material(Rgb(0xffd0e0), Pattern.Vapour, Glow: .8f), .5f);
    }

    /// <summary>
    /// Maps 0 to 1 along the bridge to x -22 to 34, rising from height 1 to 11 at the middle and
    /// back to 1. Deck, rails and posts share this curve, so a change to the arch moves them
    /// together.
    /// </summary>
    private static Vector3 BridgeDeck(float along, float across)
    {
        return new(along * 56 - 22, across - 2, 1 + 10 * Sin(along * PI));
    }
}
