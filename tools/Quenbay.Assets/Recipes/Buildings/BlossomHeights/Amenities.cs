/*
 * Draws the public buildings as runs of calls that place shapes by coordinates, with z pointing up
 * and Lot called before the building itself. The public methods take no arguments and return
 * nothing, so they can be handed to a shelf as recipes. The private methods draw parts that the
 * recipes place or repeat. Whatever moves is drawn inside Moving, whose phase sets its place or
 * colour.
 */
using static Quenbay.Assets.Recipes.Buildings.BlossomHeights.BlossomHeightsKit;

namespace Quenbay.Assets.Recipes.Buildings.BlossomHeights;

/// <summary>The public buildings of Blossom Heights.</summary>
internal static class Amenities
{
    public static void PoliceBox()
    {
        Lot(1, Plaza);
        var post = Box(-3, -3, 0, 22, 22, 29, Concrete, .6f, 3);
        Storey(post, 0, "G", "g");
        Storey(post, 16, "", "o");
        Band(post, 14.5f, Blue, 3);
        OnFront(post, 23, () => Extrude(0, 0, 0, 1, Gold, Star(6, 5, 3), .2f, 1));
        Taper(-3, -3, 29, 27, 27, 8, Blue, .25f);
        Moving(phase => Dome(-3, -3, 37, 3, Neon(phase < .5f ? 0xff4030 : 0x50b0ff), 1.4f));
        At(8, 14, 0, () => Person(Blue, Dark), turn: 60);
        Bush(-14, 14, 3, Pink);
        Cone(15, 4, 0, 2, 5.5f, Orange);
    }

    public static void Dojo()
    {
        UseStyle(Traditional);
        Lot(2, Gravel);
        Box(-4, -13, 0, 62, 44, 4, Steel.With(Pattern.Masonry));
        Steps(-4, 9, 0, 16, 6, 4, Steel);
        var hall = Body(-4, -15, 50, 32, 21, White, 4);
        Storey(hall, 4, "jjdjj", "jjj", Vermilion);
        Along(-30, 6, 22, 6, 4, _ => Post(0, 0, 4, 21, 1.3f, Vermilion));
        SweptRoof(hall, 22, Vermilion.Shade(.9f), 9);
        Patch(2, 26, 36, 18, Blue);
        foreach (var side in Signs)
        {
            // For side 1 the x swings between 7 and 11, and for side -1 between -7 and -3, so the
            // two figures approach and part together without meeting. Their turns, 180 and 0, are
            // half a circle apart.
            Moving(phase => At(2 + side * (7 + 2 * Sin(phase * Tau)), 26, .4f, () => Person(White, White, side + 1), turn: 90 + side * 90));
        }

        Disc(30, 14, 10, 5.4f, 1, Gold);
        Gate(30, 14, .7f);
        Cherry(-29, 27, .65f);
    }

    public static void MonorailStation()
    {
        Lot(3, Plaza);
        Along(-46, 16, 46, 16, 4, _ => Taper(0, 0, 0, 5, 7, 26, Concrete, 1.5f));
        Box(0, 16, 26, 114, 7, 4, Concrete);
        var concourse = Box(0, -20, 0, 84, 46, 28, Concrete);
        Storey(concourse, 0, "GGGGGG", "GGG");
        Storey(concourse, 13, "", "ggg");
        Box(0, -16, 28, 92, 54, 2.4f, Teal);
        At(0, -22, 30, () => Vault(new Block(0, 0, 0, 44, 84, 6), 20, Curtain, WarmGlass), turn: 90);
        Box(0, -22, 30, 84, 43, 6, Concrete);
        OnSide(concourse, 0, () => ClockFace(44, 5.5f));
        // The sine is back at its start when phase reaches 1, so the loop closes without a jump.
        // At z 29 the train sits 1 below the top of the beam (26 + 4), and at 13 deep it overhangs
        // the 7 deep beam on both sides.
        Moving(phase => At(9 * Sin(phase * Tau), 16, 29, Train));
        Patch(-26, 42, 52, 22, Lawn, 8);
        Cherry(-44, 44, .7f);
        FlowerBed(-16, 44, 20, 8, Pink, White);
        At(32, 44, 0, () => Bus(Green));
        Bystander(6, 36, 1);
    }

    public static void ConcertHall()
    {
        Lot(3, Plaza);
        Pool(0, 0, 106, 106, 12);
        Box(0, -6, 0, 92, 82, 9, new Material(Rgb(0xf0c8a8), Pattern.Masonry), .6f, 8);
        Steps(0, 35, 0, 50, 20, 9, Concrete);
        // Each shell further forward is smaller: y -22, -2, 18 with half widths 24, 21, 18 and
        // heights 66, 51, 36.
        Repeat(3, i => Shell(-20, -22 + i * 20, 24 - i * 3, 66 - i * 15));
        Repeat(3, i => Shell(25, -18 + i * 19, 19 - i * 2.5f, 50 - i * 11));
        BothSides(side => Flag(side * 30, 50, 0, 26, Pink));
        Bystander(-6, 33, 0, 9);
        Bystander(6, 31, 2, 9);
    }

    public static void Stadium()
    {
        Lot(4, Plaza);
        Lathe(0, 0, 0, Concrete, [(64, 0), (71, 32)], segments: 48);
        Around(24, 67, _ => At(0, -2.4f, 0, () => Bay('A', 14, Blue), tilt: -12));
        Lathe(0, 0, 19, Curtain, [(68.6f, 0), (70.8f, 9)], segments: 48);
        // The tiers join into one staircase, because each ends where the next begins. Row 0 runs
        // from radius 40 to 45 and rises from z 3 to 8.6, which are the inner radius and base of
        // row 1. Change a step of 5 or 5.6 only together with the crowd on the next line.
        Repeat(5, row => Lathe(0, 0, 3 + row * 5.6f, row % 2 == 0 ? Vermilion : Blue, [(45 + row * 5, 5.6f), (40 + row * 5, 5.6f), (40 + row * 5, 0)], White, 48, 6));
        Repeat(4, row => Around(40, 43 + row * 5, _ => Ball(0, 0, 10 + row * 5.6f, 1.5f, Bright((int)Between(0, 6))), row * 4));
        Lathe(0, 0, 32, Concrete, [(71, 0), (73, 3), (64, 6), (64, 4)], Pink, 48, 2);
        Cylinder(0, 0, 0, 41, 7, Terracotta);
        Box(0, 0, 7, 62, 44, .4f, White, .01f);
        // The two lawns leave the white box showing as pitch lines. Each spans x .4 to 30, so a .8
        // wide halfway line remains, and a border of 1 remains inside the box edge at 31.
        BothSides(side => Box(side * 15.2f, 0, 7, 29.6f, 42, .6f, Lawn, .01f));
        Hoop(0, 0, 7.6f, 7, .4f, White);
        Repeat(5, i => Bystander(i * 9 - 24, i * 13 % 24 - 16, i % 2 * 4, 7.6f));
        Along(-66, 44, 44, -66, 2, _ => At(0, 0, 0, Floodlight, turn: -45));
        AtCorners(0, 0, 128, 128, () => Cherry(0, 0, .8f));
        At(-44, -44, 38, () => Billboard(34, 17, 0x30b8f0), turn: -45);
    }

    private static void Train()
    {
        // The band follows a copy narrowed to 78, while the body stays 92 long. That keeps the
        // glass on the straight sides, clear of the 6.5 rounding at either end.
        Band(Box(0, 0, 0, 92, 13, 14, Pink.Shiny, 4, 6.5f) with { Width = 78 }, 6, Glass, 4, .2f);
        Box(0, 0, 2.6f, 90, 13.4f, 2, White, .5f, 6);
        Along(-26, 0, 26, 0, 5, _ => Box(0, 0, 5, 1.6f, 13.8f, 6, White));
        Ball(42, 0, 8.6f, 4.6f, Glass, .8f, 1.1f);
    }

    /// <summary>A roof like a petal that leans out over its glazed mouth.</summary>
    private static void Shell(float x, float y, float halfWidth, float height)
    {
        using var scope = At(x, y, 9);
        BothSides(side => Sheet(12, 10, (back, up) => Point(side, back, up), White.Lit(.2f), new Material(Rgb(0xffe4ec), Glow: .2f)));
        BothSides(side => Tube(up => Point(side, 0, up), 1.1f, Pink));
        Sheet(8, 8, (across, up) => Mix(Point(-1, .12f, up), Point(1, .12f, up), across), Glass, new Material(Rgb(0x58c0ee), Glow: .5f));

        Vector3 Point(int side, float back, float up)
        {
            // The x factor 1 - up * up is 0 at the top, so both halves meet in a ridge there. With
            // halfWidth 24, height 66, back 0 and up .5 the point is (18, 1.5, 33). At back 1 the
            // cosine is practically 0, which brings the height down to the podium.
            var size = Cos(back * PI / 2);
            return new(side * halfWidth * (1 - up * up) * (.4f + .6f * size), (14 * up * up - 2) * (1 - back) - 26 * back,
                height * up * size);
        }
    }

    private static void Floodlight()
    {
        Rod(Vector3.Zero, new(0, -4, 62), 1.8f, Steel, 1);
        Box(0, -4, 60, 16, 3, 9, Dark);
        // Deeper than the dark housing by .3 on each face, so the light shows, and smaller by 1 at
        // each edge, which leaves a dark rim.
        Box(0, -4, 61, 14, 3.6f, 7, Lamplight);
    }
}
