/*
 * Builds the parks, monuments and rides of Sunny Bay from the same shape helpers as the homes,
 * with one public method for each. Shapes are added in world coordinates until At, Raise or a
 * similar call moves the frame, after which numbers count from the new origin, so the order of
 * calls matters. Moving parts are drawn from a phase, and each motion ends in a picture equal to
 * its start. TurbineBlade, BigWheel and Gondola draw around their own hub and rely on the caller
 * to place them.
 */
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The decorations and landmarks of Sunny Bay.</summary>
internal static class Sights
{
    public static void FlowerGarden()
    {
        Lot(1, Lawn);
        Patch(0, 0, 7, 35, Sand);
        Patch(0, 0, 35, 7, Sand);
        // Beds 9 wide centred at 10.5 cover 6 to 15 on each axis, which leaves the crossing paths,
        // 3.5 to either side of the middle, clear.
        Repeat(4, i => FlowerBed(Corners[i].X * 10.5f, Corners[i].Y * 10.5f, 9, 9, Bright(i * 3), Bright(i + 1)));
        BothSides(side => Post(side * 6, -8, 0, 12, .8f, White));
        Ring(0, -8, 12, 6, .8f, White, 0, 180);
        // Seven bushes, not six, because both ends of the half circle get one: steps of 30 degrees
        // run from 0 to 180. The first is at x 6, height 10.5, the fourth at the crown, x 0,
        // height 16.5.
        Repeat(7, i => Bush(6 * Cos(i * PI / 6), -8, 2.2f, Red, 10.5f + 6 * Sin(i * PI / 6)));
        Lathe(0, 3, 0, White, [(2, 0), (.9f, 1.5f), (.9f, 5), (4, 7), (0, 6.6f)]);
        Cylinder(0, 3, 6.4f, 3.2f, .7f, Water);
    }

    public static void WindTurbine()
    {
        Lot(1, Lawn);
        Cylinder(0, 0, 0, 7, 3, Stone);
        Cylinder(0, 0, 3, 3.6f, 54, White, 2);
        Cylinder(0, 0, 3, 3.8f, 9, Teal, 3.6f);
        Bush(11, 11, 4, Yellow);
        Bush(-12, 12, 3);
        Vent(12, -8, 0);
        // The frame stays in force to the end of the method, so everything below is measured from
        // the top of the mast and turned with it. Things on the ground have to come before this
        // line.
        using var nacelle = At(0, 0, 58, turn: -25);
        Box(0, -1, -3, 6, 12, 6, White, 2.4f);
        Ball(0, 6, 0, 3, Red);
        // A third of a turn is enough for a seamless loop, since the blades are alike: they start
        // at 20, 140 and 260 degrees and end at 140, 260 and 380, which is 20 again.
        Moving(phase => Repeat(3, blade => At(0, 6, 0, TurbineBlade, roll: (blade + phase) * 120 + 20)));
    }

    public static void Sandcastle()
    {
        Material sand = new(Rgb(0xf0c070), Pattern.Plaster);
        Dome(0, 0, 0, 19, Sand, .14f);
        Battlements(Box(-1, -1, 1, 19, 19, 8, sand), sand);
        // Profile points are pairs of radius and height. Two radii at the same height, 3.6 and 4.4
        // at 13, make the ledge under the pointed top.
        AtCorners(-1, -1, 20, 20, () => Lathe(0, 0, 0, sand, [(4.6f, 0), (3.6f, 13), (4.4f, 13), (0, 20)]));
        Lathe(-1, -1, 8, sand, [(6, 0), (5, 14), (6.2f, 14), (0, 23)]);
        // The castle wall ends at y 8.5, so the gate stands .1 proud of it and stays visible.
        At(-1, 8.6f, 1.5f, () => Archway(5, 6.5f, sand));
        Flag(-1, -1, 30, 9, Red);
        Cylinder(15, 5, .5f, 2.4f, 5, Blue.Shiny, 3.2f);
        Slab(6, 15, 1, .9f, Orange, Star(5, 3.4f, 1.4f));
    }

    public static void Park()
    {
        Lot(2, Lawn);
        Patch(-14, 14, 9, 46, Sand);
        Patch(9, -12, 54, 9, Sand);
        Pond(15, 17, 32, 25);
        Cylinder(10, 20, .9f, 2.4f, .2f, Green);
        Ball(10, 20, 1.6f, 1, Pink);
        At(19, 19, .9f, () => Bird(White), turn: 20, scale: .7f);
        Cylinder(-14, -13, 0, 14, 2.2f, White);
        At(-14, -13, 0, () => Around(8, 11.5f, _ => Cylinder(0, 0, 2, .9f, 16, White)));
        // Eight segments with flat shading give an eight-sided roof to go with the eight posts. It
        // starts at 17 while the posts reach 18, so they end inside it.
        Lathe(-14, -13, 17, Teal, [(16, 0), (16, 1), (8, 5.5f), (3, 10), (0, 15)], Teal.Shade(.9f), 8, 1, Shading.Faceted);
        Ball(-14, -13, 32, 1.5f, Gold);
        Tree(24, -26, 1.05f, Foliage.Blossom);
        Tree(-28, 26, .85f);
        Tree(2, -30, .8f, Foliage.Deep);
        Bush(33, 33, 3.5f, Yellow);
        Lamp(-7, -1);
        Bench(-23, 8, -90);
    }

    public static void Fountain()
    {
        Lot(2, Paving);
        Cylinder(0, 0, 0, 31, .5f, new Material(Rgb(0xf0b48c), Pattern.Paving));
        Lathe(0, 0, 0, White, [(24, 0), (24, 4), (25, 4), (25, 5.6f), (21.5f, 5.6f), (21.5f, 2)], segments: 40);
        // The water's radius of 22 runs past the basin's inner wall at 21.5 and ends within the
        // stone, which leaves no gap at the edge. The upper bowl does the same with 10.8 against
        // 10.6.
        Cylinder(0, 0, 0, 22, 4, Water);
        Lathe(0, 0, 4, White, [(5, 0), (3, 3), (2.4f, 8), (6, 10), (12, 13), (12, 14.4f), (10.6f, 14.4f), (10.6f, 13)]);
        Cylinder(0, 0, 17, 10.8f, .9f, Water);
        Lathe(0, 0, 17, White, [(2.6f, 0), (1.6f, 7), (6, 10), (6, 11), (0, 11)]);
        Ball(0, 0, 31, 3, Gold);
        // The pairs are distance from the middle and height: these jets fall from the golden ball
        // to the upper bowl, the next ones from that bowl's rim to the water at 4.
        Jets(6, (0, 33), (9, 18), 6);
        Jets(10, (11.5f, 18), (18, 4), 2.5f);
        AtCorners(0, 0, 60, 60, () => FlowerBed(0, 0, 9, 9, Red, Yellow));
        Lamp(-33, 18);
        Lamp(18, -33);
        Bench(-6, -33);
        Bench(-33, -4, -90);
    }

    public static void Lighthouse()
    {
        Around(15, 28, _ => Boulder(0, 0, Between(9, 12), Between(.9f, 1.3f)));
        Cylinder(0, 0, 0, 30, 10, Stone, 29);
        Cylinder(0, 0, 10, 29, 1.5f, Lawn);
        // Lifts all that follows onto the island, whose stone and grass end at 10 + 1.5 = 11.5.
        // Heights below count from the grass, so the rocks and the island itself must come first.
        Raise(11.5f);
        var keepersHouse = Body(12, -8, 24, 20, 14, White, corners: false);
        Storey(keepersHouse, -1, " w", "s");
        Gable(keepersHouse, 9, Blue, White);
        Bush(16, 15, 4, Pink);
        Bush(7, 23, 3, Yellow);
        using var tower = At(-7, 5, 0);
        Cylinder(0, 0, 0, 14.5f, 4, Stone);
        // Each ring starts at the radius where the one below ended, 13 to 12, then 12 to 11, up to
        // 9 to 8, so the taper has no steps. The windows' radii follow this taper and need
        // changing with it.
        Repeat(5, ring => Lathe(0, 0, 4 + ring * 14, ring % 2 == 0 ? Red : White, [(13 - ring, 0), (12 - ring, 14)], segments: 36));
        RoundStorey(0, 0, 3, 12.8f, "D");
        RoundStorey(0, 0, 34, 10.4f, "o");
        RoundStorey(0, 0, 60, 8.5f, "o");
        Lathe(0, 0, 72, White, [(8, 0), (13, 4), (13, 5.5f), (0, 5.5f)]);
        RoundRailing(0, 0, 77.5f, 12.3f, Dark);
        Cylinder(0, 0, 77, 6.2f, 13, new Material(Rgb(0xffd850), Glow: .95f));
        Around(6, 6.6f, _ => Post(0, 0, 77, 13, .55f, Dark));
        // Two equal lights sit opposite each other, so after half a turn they have swapped places
        // and the loop closes. At 4.4 out with radius 3.4 they reach 7.8, past the lantern's glass
        // at 6.2.
        Moving(phase => Around(2, 4.4f, _ => Ball(0, 0, 85, 3.4f, White.Lit(1)), phase * 180));
        Lathe(0, 0, 90, Red.Shiny, [(9, 0), (9, 1), (6, 5), (0, 9)], shading: Shading.Smooth);
        Ball(0, 0, 100, 1.6f, Gold);
    }

    public static void FerrisWheel()
    {
        Lot(3, Paving);
        Box(0, -8, 0, 84, 38, 3, Deck, .5f, 6);
        // The hub's height leaves room for the cabins: the lowest hangs at 70 - 50 - 13.5 = 6.5,
        // above the deck's top at 3. The legs go down 68, to 2, and so end inside the deck.
        At(0, -8, 70, BigWheel);
        Lathe(38, 36, 0, Red, [(12.1f, 0), (12.1f, 11)], White, 32);
        Lathe(38, 36, 11, Red, [(15, -1.4f), (15, 0), (7, 5), (0, 13)], White, 32);
        Flag(38, 36, 23, 9, Yellow);
        var booth = Box(-36, 36, 0, 16, 14, 15, Teal);
        Storey(booth, 0, "S", "w");
        Hip(booth, 7, Yellow, 3);
        Box(-8, 42, 0, 7, 5, 5, Pink);
        Balloons(-8, 42, 4);
        Bystander(6, 32, 1);
        Bystander(-20, 48, 2);
        FlowerBed(10, 52, 16, 5, Red, Yellow);
        Hedge(53, -50, 53, 10, Pink);
        Lamp(-53, 53);
    }

    /// <summary>
    /// One blade from its root at 0 to its tip at 26. The white and red parts share the edge at 20,
    /// so those two points must change together.
    /// </summary>
    private static void TurbineBlade()
    {
        Extrude(0, 0, 0, .7f, White.Lit(.4f), Polygon((-1, 0), (1, 0), (3.6f, 7), (1.8f, 20), (-.9f, 20)));
        Extrude(0, 0, 0, .7f, Red, Polygon((-.9f, 20), (1.8f, 20), (.4f, 26), (-.8f, 26)));
    }

    private static void BigWheel()
    {
        // Must stay even: with 13, gondola 11 would end a loop in the place of gondola 0 but in
        // the other colour, and the picture would jump.
        const int Gondolas = 12;
        foreach (var side in Signs)
        {
            Ring(0, side * 6.5f, 0, 50, 1.3f, White);
            Ring(0, side * 6.5f, 0, 34, .9f, Pink);
            Ring(0, side * 6.5f, 0, 17, .8f, Yellow);
            BothSides(leg => Rod(new(0, side * 10, 0), new(leg * 27, side * 15, -68), 1.9f, Blue, 2.6f));
            // The crossbar's ends are points on the legs: 42 of 68 down, a leg is at about x 16.7
            // and y 13.1.
            Rod(new(-17, side * 13, -42), new(17, side * 13, -42), 1.3f, Blue);
        }

        Disc(0, -11, 0, 7.5f, 23, Red);
        Extrude(0, 12, 0, 1, Gold, Star(5, 7, 3.3f), .05f, 2);

        // The colours repeat every two gondolas, so turning by two closes the loop.
        Moving(phase => Repeat(Gondolas, i => Gondola((i + 2 * phase) * Tau / Gondolas, i % 2 == 0 ? Red : Teal)));
    }

    /// <summary>
    /// Only the cabin's position follows the angle. Its parts are stacked straight down from the
    /// rim point without a turn, so it hangs upright all the way round.
    /// </summary>
    private static void Gondola(float angle, Material paint)
    {
        var (x, z) = (50 * Cos(angle), 50 * Sin(angle));
        BothSides(side => Rod(new(0, side * 6.5f, 0), new(x, side * 6.5f, z), .7f, White));
        Ball(x, 7.5f, z, 1.8f, Yellow.Lit(.6f));
        Dome(x, 0, z - 4, 5.6f, Yellow.Shiny, .6f);
        Cylinder(x, 0, z - 9, 4.4f, 5, Glass);
        Lathe(x, 0, z - 13.5f, paint.Shiny, [(0, 0), (3.6f, 0), (5.2f, 2), (5.4f, 5), (0, 5)]);
    }
}
