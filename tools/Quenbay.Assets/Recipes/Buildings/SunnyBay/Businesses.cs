/*
 * Models the shops, works and leisure places of Sunny Bay, each with a parameterless method that
 * lays a lot, raises its blocks and adds fittings and props. Signs and repeated parts such as
 * Doughnut, Burger, Sail and Popcorn are private methods drawn around a local origin, which At or
 * Along then places. Heights are plain numbers carried from one call to the next, so a taller wall
 * also means moving what stands on it. Moving callbacks derive their pose from a phase, mostly so
 * that its end matches its start.
 */
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The shops and works of Sunny Bay, each with one oversized prop for a sign.</summary>
internal static class Businesses
{
    public static void IceCreamKiosk()
    {
        Lot(1, Paving);
        var kiosk = Body(-3, -3, 22, 20, 18, Dye1.With(Pattern.Siding));
        Storey(kiosk, 0, "S", "S");
        Awnings(kiosk, 17.5f, 6, Dye3);
        FlatRoof(kiosk, White, Dye2);
        Lathe(-3, -3, 18, 0xe8ae5e, [(1.5f, 0), (6, 14), (0, 14)], 0xd99a48, 16, 1);
        Ball(-3, -3, 34, 6.4f, Pink.Lit(.2f), .8f);
        Ball(-3, -3, 40, 5, Cream.Lit(.2f), .85f);
        Ball(-3, -3, 45, 1.7f, Red.Shiny);
        Bush(15, 15, 2.6f, Yellow);
    }

    public static void FruitStall()
    {
        Lot(1, Paving);
        var stall = Box(-2, -6, 0, 26, 14, 22, Wood.With(Pattern.Siding));
        OnFront(stall, 0, () => Window(20, 9, 7, WarmGlass, bars: false));
        OnFront(stall, 0, () => Awning(0, 22.5f, 29, 8, Green));
        Band(stall, 22, Green);
        Box(-2, 7, 0, 25, 8, 3, DarkWood);
        Along(-10, 7, 6, 7, 3, i => Crate(0, 0, Bright(i * 5), 3));
        Crate(12, 14, Yellow);
        Barrel(15, -6);
        Ball(-2, -6, 31, 8.5f, Red.Shiny, .9f);
        Rod(new(-2, -6, 37), new(-3, -5, 42.5f), .8f, DarkWood);
        // The leaf is a flattened ball drawn at the origin of its own frame, so that the turn and
        // roll can tip it about its centre.
        At(2, -8, 41, () => Ball(0, 0, 0, 3.8f, Green, .25f, .55f), turn: -45, roll: -30);
    }

    public static void Bakery()
    {
        Lot(2, Paving);
        var shop = Body(-5, -9, 52, 40, 33, Dye1);
        Storey(shop, 0, "SDS", "SS", Dye3);
        Storey(shop, 17, "fff", "ff");
        Awnings(shop, 19, 8, Dye3);
        Hip(shop, 11, Dye2);
        Chimney(-22, -18, 36, 13);
        Smoke(-22, -18, 53);
        At(-2, -6, 56, Doughnut, turn: -22, tilt: 10);
        Parasol(-24, 29, Dye3);
        Crate(12, 27, 0xe8a552);
        Crate(21, 29, Cream);
        Bush(32, 32, 4, Pink);
        Lamp(33, -30);
    }

    public static void Cafe()
    {
        Lot(2, Paving);
        // The deck is 1 high, which is why the parasols and the table on it are given z = 1. The
        // block is kept so that the railing can follow its edges.
        var terrace = Box(2, 19, 0, 68, 32, 1, Deck);
        var cafe = Body(-7, -15, 50, 36, 23, new Material(Rgb(0xf0c08a), Pattern.Brick));
        Storey(cafe, 0, "SDS", "SS", Teal);
        Awnings(cafe, 20, 8, Teal);
        FlatRoof(cafe, White, 0x1d9a90);
        At(-7, -15, 24, () => Cup(Teal));
        Smoke(-7, -15, 43);
        Parasol(-20, 26, Orange, z: 1);
        Parasol(24, 24, Orange, z: 1);
        Table(2, 26, 1);
        Railing(terrace, White);
        Palm(28, -27, .8f, 150);
        Bush(31, -14, 3.6f, Red);
    }

    public static void BurgerDiner()
    {
        Lot(2, new Material(Rgb(0xd8dae0), Pattern.Paving));
        Box(-5, -12, 0, 58, 40, 8, Red.Shiny, .5f, 12);
        Box(-5, -12, 8, 56, 38, 10, WarmGlass, .1f, 11);
        // The posts follow the edges of the glass layer, whose front is at y = -12 + 19 = 7 and
        // whose side is at x = -5 + 28 = 23. They fill the 10 units between the base and the roof
        // slab at 18.
        Along(-22, 7, 12, 7, 5, _ => Post(0, 0, 8, 10, .8f, White));
        Along(23, -20, 23, -4, 3, _ => Post(0, 0, 8, 10, .8f, White));
        Box(-5, -12, 5, 59, 41, 1.4f, Silver, .4f, 12);
        Box(-5, -12, 18, 62, 44, 4.5f, White, 1.8f, 14);
        Box(-5, -12, 19.4f, 62.8f, 44.8f, 1.5f, Red, .3f, 14);
        Storey(Box(-5, 8, 0, 14, 6, 17, Red), 0, "G", "");
        // The burger rests on the roof slab, at 18 + 4.5 = 22.5.
        At(-5, -12, 22.5f, Burger);
        At(14, 27, 0, () => Car(Teal));
        Parasol(-24, 26, Red);
        Post(32, 10, 0, 30, 1, White);
        At(32, 10, 34, () => Extrude(0, 0, 0, 2, Yellow.Lit(.5f), Star(5, 8, 4), .1f, 1.5f), turn: -35);
        Hedge(33, -32, 33, -10);
    }

    public static void FishingPier()
    {
        Jetty(-8, -14, 54, 42);
        Jetty(-20, 21, 18, 28);
        // The last argument stands the shed on the jetty at height 6, the same level given to the
        // crate, barrels and bystander.
        var shed = Body(-14, -17, 34, 26, 19, new Material(Rgb(0x6cc4ec), Pattern.Siding), 6);
        Storey(shed, 6, "dS", "ww", Red);
        Gable(shed, 11, Red, White.With(Pattern.Siding));
        At(-14, -17, 47, () => Fish(Orange), turn: -25);
        Post(-14, -17, 36, 7, .8f, Dark);
        Crate(12, -2, Silver, 6);
        Barrel(13, -12, 6);
        Barrel(13, -20, 6, Blue);
        Bystander(-18, 28, 1, 6);
        Rod(new(-16, 29, 12), new(-4, 35, 22), .3f, Dark);
        // The fishing line starts at the rod's tip and drops to z = 0; both calls must share the
        // point (-4, 35, 22).
        Rod(new(-4, 35, 22), new(-4, 35, 0), .15f, White);
        // Sine lifts the boat while cosine tilts it, so it leans most when passing its middle
        // height and is level at the top and bottom of the wave.
        Moving(phase => At(16, 21, .4f * Sin(phase * Tau), () => Boat(Red), scale: .95f, tilt: 4 * Cos(phase * Tau)));
    }

    public static void Windmill()
    {
        Lot(2, Lawn);
        Patch(4, 22, 10, 30, Sand);
        Patch(-22, 22, 26, 26, 0xb98a4c);
        // Five rows, 4.5 apart, each hold nine stalks, 2.5 apart. The inner Along works in the
        // frame of its row, so it starts at 0, and each stalk gets its own height and lean.
        Along(-32, 13, -32, 31, 5, _ =>
            Along(0, 0, 20, 0, 9, _ => Rod(Vector3.Zero, new(Between(-.6f, .6f), 0, Between(5, 7)), .4f, Straw, 1.3f)));
        Cylinder(0, -8, 0, 21, 17, new Material(Rgb(0xd8764c), Pattern.Brick), 19.5f);
        RoundStorey(0, -8, 0, 20.6f, "Dw     w", Green);
        Cylinder(0, -8, 17, 25, 1.6f, Deck);
        RoundRailing(0, -8, 18.6f, 24, White);
        Cylinder(0, -8, 18, 17, 40, White.With(Pattern.Siding), 11);
        RoundStorey(0, -8, 21, 16, "w    w");
        Dome(0, -8, 57, 13.5f, Red, 1.05f, Red.Shade(.9f));
        Barrel(24, 20);
        Barrel(30, 13);
        Tree(28, -28, .7f);
        Fence(12, 35, 35, 35);
        // The hub and the sails share this frame, so both tilt back by 8 degrees. It stays in
        // force to the end of the method, so ground props belong above it.
        using var hub = At(0, -8, 61, turn: -20, tilt: 8);
        Disc(0, 8, 0, 3, 13, DarkWood);
        // One loop turns the sails by 90 degrees, the angle between neighbours, so each ends where
        // the next began and the repeat is seamless. The 30 sets the resting angle.
        Moving(phase => Repeat(4, sail => At(0, 19, 0, Sail, roll: (sail + phase) * 90 + 30)));
    }

    public static void JuiceFactory()
    {
        Material brick = new(Rgb(0xe08050), Pattern.Brick);
        Lot(3, new Material(Rgb(0xcfd0d4), Pattern.Paving));
        var hall = Body(-12, -6, 78, 54, 30, brick);
        Storey(hall, 0, "RRR", "wDw", Teal);
        Storey(hall, 13, "ggggg", "ggg");
        Band(hall, 28.5f, White);
        // The roof units are 26 wide and stand at -38, -12 and 14, so together they cover the hall
        // exactly from -51 to 27. A change to the hall's width needs a new count or spacing.
        Along(-38, -6, 14, -6, 3, _ => SawtoothRoof(brick));
        Along(-36, -45, -12, -45, 2, _ => Smokestack());
        Along(43, -40, 43, -15, 2, _ => JuiceTank());
        At(-12, 38, 0, () => Van(Orange), turn: 90, scale: 1.15f);
        Along(14, 40, 23, 40, 2, _ => Crate(0, 0, Orange));
        Crate(18, 40, Yellow, 4.5f);
        AtCorners(41, 17, 7, 7, () => Barrel(0, 0, material: Blue));
        Tree(47, 46, .8f);
        Hedge(-53, 53, -30, 53);
    }

    public static void Cinema()
    {
        Material wall = 0x8a68d8;
        Lot(3, Paving);
        Patch(-6, 38, 18, 38, Red);
        var house = Body(-6, -16, 86, 66, 42, wall, corners: false);
        Storey(house, 0, "SGGGS", "SSSS");
        Storey(house, 22, "aa aa", "oooo");
        Band(house, 36, Yellow);
        FlatRoof(house, Cream);
        // Each step is narrower, deeper and taller than the one before: 40, 28 and 16 wide with
        // tops at 50, 58 and 66. The growing depth keeps the inner slabs in front.
        Repeat(3, step => Box(-6, 15, 20, 40 - step * 12, 7 + step * 2, 30 + step * 8, step == 1 ? Pink : Cream, 1));
        At(-6, 20.5f, 52, () => Extrude(0, 0, 0, 1, Gold, Star(5, 9, 4.2f), .05f, 2.5f));
        var marquee = Box(-6, 24, 16, 58, 20, 9, Red, 1);
        Band(marquee, 18.5f, Lamplight, 4, .3f);
        // Every third bulb is lit, and the pattern shifts by one bulb six times per loop. Six is a
        // multiple of three, so the chase ends where it started: bulb 0 is lit at steps 0 and 3.
        Moving(phase => Along(-33, 34.5f, 21, 34.5f, 16, i => Ball(0, 0, 25, 1.2f, (i + (int)(phase * 6)) % 3 == 0 ? White.Lit(1) : Orange)));
        At(14, -28, 43, Popcorn);
        Vent(-32, -34, 42);
        Vent(-32, -20, 42);
        BothSides(side => Railing(-6 + side * 11, 38, -6 + side * 11, 54, 0, Gold));
        Bystander(-8, 44, 0);
        Bystander(-2, 50, 2);
        At(34, 44, 0, () => Car(Yellow));
        Palm(-47, 40, 1, 40);
        Palm(48, 20, 1, -60);
        Hedge(49, -48, 49, 4, Pink);
    }

    public static void BeachResort()
    {
        Lot(4, Lawn);
        Patch(12, 32, 122, 84, Paving, 10);
        var westWing = Body(-48, 2, 42, 66, 50, Dye1);
        Storey(westWing, 1, "aaa", "aaaa");
        Storeys(westWing, 17, 2, "nnn", "wbbw", Dye3);
        Hip(westWing, 14, Dye2);
        var eastWing = Body(22, -48, 98, 42, 66, Dye1);
        Storey(eastWing, 1, "aaDaa", "aaa", Dye3);
        Storeys(eastWing, 17, 3, "bbbbb", "nnn", Dye3);
        Hip(eastWing, 15, Dye2);
        var tower = Body(-46, -46, 48, 48, 100, White, corners: false);
        // Windows begin at 65 because both wings run into the tower's lower part, the east one up
        // to 66.
        Storeys(tower, 65, 2, "aaa", "aaa", height: 17);
        Band(tower, 81, Dye3);
        Hip(tower, 22, Dye2, 5);
        Flag(-46, -46, 121, 16, Teal);
        Pool(26, 26, 70, 42, 18);
        // The sand island stands inside the pool and is 2.4 high; the palm starts at 2, slightly
        // sunk into it.
        Cylinder(34, 24, 0, 8, 2.4f, Sand);
        Palm(34, 24, .7f, 30, 2);
        Hoop(8, 32, 1.7f, 3, 1.3f, Pink, White);
        Along(-6, 62, 49, 62, 6, i => Lounger(0, 0, i % 2 == 0 ? Teal : Orange));
        Along(0, -10, 52, -10, 3, _ => Parasol(0, 0, Orange));
        Cylinder(-30, 58, 0, 8, 6, Wood.With(Pattern.Ribs));
        Post(-30, 58, 0, 14, 1.5f, Wood);
        Thatch(-30, 58, 13, 14, 11);
        Palm(-66, 62, 1.2f, 100);
        Palm(70, -10, 1.15f, -60);
        Bush(68, 66, 6, Pink);
        Hedge(-74, 74, -44, 74, Pink);
        Hedge(74, 4, 74, 50, Red);
    }

    private static void Doughnut()
    {
        Ring(0, 0, 0, 9.5f, 5.4f, 0xe8a552);
        // The icing is a thinner ring of the same diameter pushed 1.7 towards +y, so it shows on
        // the front, at 6.5 against the dough's 5.4, and leaves the back plain.
        Ring(0, 1.7f, 0, 9.5f, 4.8f, Pink.Shiny.Lit(.2f));
        // Steps of 52 degrees do not repeat an angle within 30 sprinkles, so they scatter round
        // the ring instead of lining up.
        Repeat(30, i => At(0, 0, 0, () => Box(0, 6.2f, Between(7.5f, 11), 2, .8f, .9f, i % 2 == 0 ? White : Bright(i)), roll: i * 52));
    }

    private static void Burger()
    {
        Material bun = 0xeaa64c;
        // A corner radius of half the width makes the bun round, and the patty above it is made
        // the same way.
        Box(0, 0, 0, 29, 29, 5, bun, 2, 14.5f);
        Box(0, 0, 5, 31, 31, 4, 0x7a4224, 1.8f, 15.5f);
        // The cheese is left square: its corners reach about 18.4 from the centre, past the
        // patty's radius of 15.5, so they stick out.
        Box(0, 0, 9, 26, 26, 1, Yellow);
        Cylinder(0, 0, 10, 14.5f, 2, Red);
        Around(14, 13, _ => Ball(0, 0, 12.6f, 3.4f, Green, .35f));
        Dome(0, 0, 13.4f, 14.6f, bun, .72f);
        Around(9, 9.6f, _ => Ball(0, 0, 21.3f, .9f, Cream, .6f));
        Around(5, 4.6f, _ => Ball(0, 0, 23.4f, .9f, Cream, .6f));
    }

    private static void Sail()
    {
        Post(0, 0, 0, 39, .9f, DarkWood);
        // The cloth is centred at x = 5 and so lies on one side of the spar, from 9 to 38 along
        // it. The slats repeat every 7 units over the same stretch, the last at 37.
        Box(5, -.3f, 9, 9, .5f, 29, White.Lit(.45f));
        Repeat(5, slat => Box(4.5f, .2f, 9 + slat * 7, 10, .6f, .7f, Wood));
    }

    private static void SawtoothRoof(Material wall)
    {
        // The wedge rises from 0 to 14 across its 26 units and sits at 30, the height of the
        // hall's walls, so it only fits a hall of that height.
        Extrude(-13, -27, 30, 54, wall, Polygon((0, 0), (26, 0), (26, 14)));
        // The blue slope lies .6 or more above the wedge and runs 2 units past it at both ends.
        Slope(new(-13, -29, 30.6f), new(-13, 29, 30.6f), new(14, 29, 45), new(14, -29, 45), 0x4a92d8);
        Rod(new(-13, 29, 30.6f), new(14, 29, 45), 1, White);
        Rod(new(14, -29, 45.3f), new(14, 29, 45.3f), 1.1f, White);
        // The block has no height and draws no wall; it only gives Storey the footprint on which
        // to set the side windows.
        Storey(new Block(0, 0, 0, 26, 54, 0), 29, "", "gggg");
    }

    private static void Smokestack()
    {
        Box(0, 0, 0, 16, 16, 22, Stone.With(Pattern.Brick));
        // Each ring narrows by .35 to the radius at which the next begins, and its height of 10.3
        // over a spacing of 10 sinks it .3 into its neighbour, so the stack shows no steps or
        // gaps.
        Repeat(6, ring => Cylinder(0, 0, 22 + ring * 10, 6.8f - ring * .35f, 10.3f, ring % 2 == 0 ? White : Red, 6.45f - ring * .35f));
        Cylinder(0, 0, 82, 5.6f, 2.4f, Dark);
        Smoke(0, 0, 86, 1.4f);
    }

    private static void JuiceTank()
    {
        Cylinder(0, 0, 0, 10.5f, 14, Steel.Shiny, 7);
        Ball(0, 0, 23, 11.5f, Orange.Shiny);
        At(0, 3, 35, () => Ball(0, 0, 0, 4.5f, Green, .25f, .55f), turn: 40);
        // The pipe leaves the tank upwards at z = 33 and bends over to end 22 units away in -x at
        // z = 41.
        Tube(t => new(-22 * t * t, 0, 33 + 8 * Sin(t * PI / 2)), 1.4f, Yellow, 6);
    }

    private static void Popcorn()
    {
        Lathe(0, 0, 0, Red, [(9, 0), (13, 24), (0, 24)], White, 16, 1);
        // The outer ring of kernels lies at the bucket's rim, 24 high, and the smaller inner ring
        // sits higher, which heaps the popcorn towards the middle.
        Around(9, 9.5f, _ => Ball(0, 0, Between(24, 26), 3.8f, 0xfff0b0));
        Around(5, 4.5f, _ => Ball(0, 0, Between(28, 31), 3.9f, 0xfff6d0));
    }
}
