/*
 * Assembles the shops and workplaces of a snowy set, one parameterless method per building. Most
 * lay a SnowLot, raise walls with Body, Cabin or Box, and feed the returned block to Storey, a
 * roof and OnFront, so sizes are stated once and the details follow the block. Small props are
 * private helpers built around their own origin and placed by At or Along, except CandyCane, which
 * takes a position. Moving passes a phase to animated parts, and their paths are periodic so that
 * the animation can repeat. Cable is shared by the ropes and cabins of CableCar, which keeps the
 * cabins on their ropes.
 */
using static Quenbay.Assets.Recipes.Buildings.Frostpeak.FrostpeakKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.Frostpeak;

/// <summary>The trades of Frostpeak.</summary>
internal static class Businesses
{
    public static void CocoaStand()
    {
        SnowLot(1);
        var stand = Body(-3, -3, 22, 20, 18, Logs);
        Storey(stand, 0, "S", "S");
        Awnings(stand, 17.5f, 5, Red);
        FlatRoof(stand, Wood);
        At(-3, -3, 19, () => Cup(Red), scale: .8f);
        Lathe(-3, -3, 33, White.Lit(.4f), [(7, 0), (6, 2), (4, 2.6f), (3.6f, 4.4f), (0, 7.5f)], shading: Shading.Smooth);
        Smoke(-3, -3, 40, .6f);
        Barrel(14, 14);
    }

    public static void Smokehouse()
    {
        SnowLot(1);
        var shed = Body(-5, -6, 21, 20, 22, Tarred);
        Storey(shed, 0, "d", "h", Blue);
        Hip(shed, 13, Slate, 2.5f);
        SmokingChimney(-5, -6, 32, 6);
        // The posts stand at x -11 and 15, and the rail below runs from -12 to 16, so it passes
        // each post by 1.
        BothSides(side => Post(2 + side * 13, 14, 0, 15, .8f, DarkWood));
        Rod(new(-12, 14, 14.5f), new(16, 14, 14.5f), .7f, DarkWood);
        Along(-6, 14, 11, 14, 4, i => At(0, 0, 7.5f, () => Fish(i % 2 == 0 ? 0xff8860 : 0x6cb4e0), scale: .42f, roll: 90));
        Barrel(13, -4);
    }

    public static void SkiShop()
    {
        SnowLot(2);
        Patch(-4, 22, 56, 22, Cobbles);
        var shop = Body(-6, -12, 52, 38, 22, Dye1.With(Pattern.Ribs));
        Storey(shop, 1, "SGS", "gg");
        OnFront(shop, 0, () => Awning(0, 19, 50, 6, Dye3));
        LeanTo(shop, 12, Dye2, Logs);
        // Both skis share one pivot and roll by 28 either way. Ski has its origin near the middle
        // of its length, so they form a cross.
        BothSides(side => At(-6, -4, 44, () => Ski(Dye3), turn: -25, roll: side * 28));
        Along(8, 30, 26, 30, 5, i => At(0, 0, 8, () => Ski(Bright(i)), scale: .38f, tilt: 12));
        Box(17, 28.5f, 8, 24, 1.2f, 1.2f, DarkWood);
        Bystander(-14, 24, 0);
        Fir(30, -20, .85f);
        Sledge(-26, 30, 0);
    }

    public static void Sawmill()
    {
        SnowLot(2);
        Pool(28, -4, 12, 62, 3, Granite);
        var mill = Body(-8, -16, 50, 34, 28, BarnRed);
        Storey(mill, 0, "Rw", "", Wood);
        Storey(mill, 13, "www", "");
        Gable(mill, 16, Slate, BarnRed);
        Storey(mill, 27, "", "o");
        At(27, -14, 15, () => PaddleWheel(16, 8, Wood), turn: -90);
        Box(-8, 20, 0, 46, 9, 5, Deck);
        Rod(new(-30, 20, 8), new(-6, 20, 8), 3.2f, DarkWood);
        // A quarter turn moves a 12-pointed blade by three of its 30-degree steps, so the last
        // frame meets the first.
        Moving(phase => At(2, 20, 7, () => Extrude(0, 0, 0, .8f, Silver, Star(12, 10, 8)), roll: phase * 90));
        LogPile(-22, 31, 22, 90);
        // The stack narrows as it grows: planks 18, 16 and 14 long at heights 0, 1.4 and 2.8, with
        // a gap of 0.2 between them.
        Repeat(3, plank => Box(10, 31, plank * 1.4f, 18 - plank * 2, 7, 1.2f, 0xf3cf94));
    }

    public static void ToyWorkshop()
    {
        SnowLot(2);
        Patch(-6, 24, 14, 24, Cobbles);
        var shop = Body(-8, -12, 46, 38, 30, Dye1.With(Pattern.Siding));
        Storey(shop, 0, "SDS", "SS", Dye2);
        Storey(shop, 15, "sss", "ss", Dye3);
        Gable(shop, 24, Dye2, Dye3, toFront: true);
        OnFront(shop, 0, () => ClockFace(39, 4.6f));
        SmokingChimney(2, -22, 42, 14);
        Gift(-26, 24, 11, Blue);
        // The pink parcel rests on the blue one: Gift makes a box 0.85 of its size high, so size
        // 11 gives 9.35, just under 9.4.
        Gift(-25, 24, 7, Pink, 9.4f);
        Gift(8, 29, 7, Red);
        At(26, 20, 0, Teddy, turn: -30);
    }

    public static void TrawlerDock()
    {
        Jetty(-4, -22, 66, 28);
        // The jetty's working level is 6, hence the 6 given as base height to the shed, its
        // storey, the crane and the crate.
        var shed = Body(-16, -23, 36, 22, 19, BarnRed, 6);
        Storey(shed, 6, "wR", "w", White);
        Gable(shed, 12, Slate, BarnRed);
        Truss(20, -22, 6, 7, 4, 26, Yellow);
        // The boom rises towards the water and is about 41.6 high at y 5. The hoist line there
        // spans 28 to 41 and enters the ball, whose centre is at 25.
        Rod(new(20, -26, 30), new(20, 6, 42), 1.2f, Yellow);
        Post(20, 5, 28, 13, .25f, Dark);
        Ball(20, 5, 25, 4.4f, Silver.With(Pattern.Paving), 1.2f);
        Crate(8, -13, Silver, 6);
        // The radius is drawn afresh for each corner, which makes the floe's outline irregular.
        Slab(-29, 28, 0, 1.8f, Snow, Radial(7, _ => Between(5, 8)));
        Slab(30, 32, 0, 1.4f, Snow, Radial(6, _ => Between(3, 5)));
        // Everything below is drawn in the boat's frame, 1.55 times larger; anything meant for the
        // dock has to come before this line.
        using var trawler = At(0, 12, 0, scale: 1.55f);
        Hull(Red, Blue);
        var bridge = Box(-5, 0, 5, 11, 8, 8, White);
        Band(bridge, 9, WarmGlass, 2.6f, .15f);
        Band(bridge, 13, Snow, 1.2f, 1);
        Cylinder(-7, 0, 14, 1.6f, 5, Yellow);
        Smoke(-7, 0, 20, .6f);
        Post(8, 0, 5, 16, .5f, White);
    }

    public static void GingerbreadShop()
    {
        Material biscuit = 0xcc8040;
        SnowLot(2);
        Along(-6, 15, -6, 33, 4, i => Cylinder(0, 0, 0, 3.4f, .8f, Bright(i)));
        var house = Body(-6, -12, 46, 42, 22, biscuit);
        Storey(house, 0, "aDa", "SS", Pink);
        Gable(house, 28, 0x7a4224, biscuit, toFront: true, overhang: 5);
        OnFront(house, 33, () => Extrude(0, 0, 0, 1.5f, Red.Shiny, Heart(6.5f)));
        Along(-6, -34, -6, 12, 6, i => Dome(0, 0, 53, 3.2f, Bright(i).Shiny, 1.3f));
        // Sweets alternate between two rows on one roof slope. The outer row is 7 further out and
        // 8.6 lower, close to the pitch of the roof, which falls 28 over half of 46, or about 8.5
        // in 7.
        Repeat(12, i => Ball(3 + i % 2 * 7, -32 + i * 3.8f, 44.5f - i % 2 * 8.6f, 2, Bright(i).Shiny));
        CandyCane(-28, 24);
        CandyCane(8, 26);
        Along(30, -24, 30, 24, 3, i => Lollipop(Bright(i * 2 + 3), 20 - i * 3));
    }

    public static void CrystalMine()
    {
        Material amethyst = new(Rgb(0xd09aff), Gloss: .5f, Glow: .4f, Foot: Rgb(0x8a50e0));
        SnowLot(3);
        Peak(-18, -22, 38, 1.7f);
        Peak(22, -32, 24, 1.5f);
        Peak(-40, 10, 16, 1.2f);
        var adit = Box(-12, 10, 0, 26, 18, 22, Tarred);
        OnFront(adit, 0, () => Archway(15, 18, Wood));
        Gable(adit, 8, Red, Wood, toFront: true);
        BothSides(side => Box(-12 + side * 3.4f, 37, .6f, 1, 38, 1, Dark));
        Along(-12, 21, -12, 54, 8, _ => Box(0, 0, 0, 11, 2, .8f, DarkWood));
        // The cart travels between y 27 and 47, inside rails that run from 18 to 56, and is back
        // at 37 at phase 1.
        Moving(phase => At(-12, 37 + 10 * Sin(phase * Tau), 0, () => MineCart(amethyst)));
        Truss(34, 12, 0, 20, 9, 46, Red);
        At(34, 12, 52, () => PaddleWheel(9, 3, Yellow, 8));
        Crystals(14, -2, 1.7f, amethyst, 4);
        Crystals(12, -14, 1.3f, Ice, 20);
        Crystals(-40, 38, 1.4f, amethyst);
        Crystals(40, 44, 1.1f, Ice);
        Crate(14, 42, amethyst);
        Lamp(4, 26);
    }

    public static void CableCar()
    {
        SnowLot(3);
        Boulder(-28, -30, 29, 2.7f, material: 0x9aa4bc);
        Peak(8, -38, 19, 1.8f);
        Peak(-40, 2, 17, 1.6f);
        var summit = Body(-28, -30, 24, 22, 16, BarnRed, 64);
        Band(summit, 62, Deck, 2, 4);
        Storey(summit, 64, "gg", "A");
        Gable(summit, 10, Slate, BarnRed);
        Flag(-28, -30, 90, 14, Red);
        var valley = Cabin(-20, 36, 44, 28, 20, Logs);
        Storey(valley, 0, "SdS", "g", Red);
        Gable(valley, 13, Red, Logs);
        Box(42, -4, 0, 22, 30, 5, Granite);
        Truss(42, -4, 5, 10, 6, 30, Yellow);
        // The wheel spans heights 35 to 37 with radius 9, so the ropes, which start at height 36
        // and 8 to either side, meet its edge. Cable repeats this position as numbers and must
        // change with it.
        Cylinder(42, -4, 35, 9, 2, Dark);
        BothSides(side => Rod(Cable(0, side), Cable(1, side), .4f, Dark));
        // The cabins move in opposition: at phase 0.25 one is 0.88 of the way up and the other
        // 0.12. The factor 0.38 keeps both clear of the rope ends.
        Moving(phase => BothSides(side => CableCabin(Cable(.5f + side * .38f * Sin(phase * Tau), side), side > 0 ? Red : Yellow)));
        Fir(42, 40);
        Fir(22, 46, .7f);
        Fir(44, -42, .9f);
    }

    public static void AlpineHotel()
    {
        Material wall = 0xffe0a0;
        // The copy changes the glazing for this building and leaves the kit's shared Style as it
        // was. It comes before the storeys that are to use it.
        UseStyle(Style with { Glazing = Glass });
        SnowLot(4);
        Patch(0, 36, 36, 80, Cobbles);
        foreach (var side in Signs)
        {
            // A wing spans x 17 to 69 while the centre reaches 22, so they overlap by 5 and no
            // slit shows between them.
            var wing = Body(side * 43, -30, 52, 52, 52, wall);
            Storey(wing, 1, "aaa", "aaa");
            Storeys(wing, 18, 2, "bbb", "sbs", Spruce);
            Hip(wing, 22, Red, 4);
            Dormer(side * 43, -6, 56, Red, White);
            Turret(side * 66, -4, 0, 9, 62, wall, White);
            Spire(side * 66, -4, 62, 12, 26, Spruce);
            Lamp(side * 22, 60);
        }

        var centre = Body(0, -24, 44, 64, 84, wall);
        Storey(centre, 1, "GGG", "");
        Storeys(centre, 19, 4, "sbs", "wwww", Red);
        Gable(centre, 28, Red, Logs, toFront: true, overhang: 4);
        OnFront(centre, 0, () => ClockFace(94, 5.5f));
        OnFront(centre, 0, () => Awning(0, 18, 40, 12, Spruce));
        SmokingChimney(10, -40, 98, 16);
        Pool(48, 42, 38, 30, 12, Wood);
        Smoke(44, 40, 2, 1.2f);
        At(4, 48, .4f, () => Car(Blue), turn: 90);
        Fir(-46, 36, 1.3f);
        Fir(-62, 58);
        Fir(-36, 64, .7f);
    }

    /// <summary>
    /// The blade runs from -20 to 18 and the pointed tip starts at 18. Callers roll, tilt and scale
    /// it about the origin, near the binding.
    /// </summary>
    private static void Ski(Material paint)
    {
        Box(0, 0, -20, 4.6f, 1.4f, 38, paint.Shiny);
        Extrude(0, -.7f, 18, 1.4f, White, PointedArch(4.6f, 6));
        Box(0, 1, -4, 3.4f, 1.6f, 7, Dark);
    }

    private static void Teddy()
    {
        Material fur = 0xd08c48;
        Ball(0, 0, 8, 8, fur, 1.1f);
        // The head reaches y 7.6, the muzzle 9.2 and the nose 10, so each part pokes out of the
        // one behind it.
        Ball(0, 1, 21, 6.6f, fur);
        Ball(0, 6.4f, 19.6f, 2.8f, Cream);
        Ball(0, 9, 20.4f, 1, Dark);
        Eyes(6.8f, 23, 5, .9f);
        Hoop(0, .5f, 15.6f, 5, 1.3f, Red);
        BothSides(side => Ball(side * 5, 0, 26.6f, 2.6f, fur));
        BothSides(side => Ball(side * 7.6f, 3, 11, 2.8f, fur, 1.5f));
        BothSides(side => Ball(side * 5, 8, 3, 3.2f, fur, 1, 1.5f));
    }

    private static void CandyCane(float x, float y)
    {
        // Six bands of 3 make a stick 18 high, where the hook starts. Its ring has radius 3.4 and
        // is centred 3.4 to the side, so it meets the stick.
        Repeat(6, band => Post(x, y, band * 3, 3, 1.4f, band % 2 == 0 ? Red : White));
        At(x, y, 18, () => Ring(3.4f, 0, 0, 3.4f, 1.4f, Red, -20, 180, White), turn: -45);
    }

    /// <summary>
    /// Takes no position because Along has already moved the origin to the spot.
    /// </summary>
    private static void Lollipop(Material sweet, float height)
    {
        using var scope = At(0, 0, 0, turn: -35);
        Post(0, 0, 0, height, .6f, White);
        // Each smaller disc is 0.1 thicker than the last, so it stands out from the larger one
        // instead of vanishing inside it.
        Repeat(4, ring => Disc(0, 0, height, 5.6f - ring * 1.4f, 1.6f + ring * .1f, ring % 2 == 0 ? sweet.Shiny : White));
    }

    private static void MineCart(Material load)
    {
        Taper(0, 0, 2.5f, 8, 10, 6, Dark, 1.25f);
        AtCorners(0, 0, 8, 6, () => Ball(0, 0, 2.6f, 1.7f, Red));
        Crystals(0, 0, .6f, load, 7);
    }

    /// <summary>
    /// Interpolates along one rope: 0 is the lower wheel at height 36 and 1 the summit station at
    /// height 76, on its wall at x -16. The side shifts the whole rope by 8.
    /// </summary>
    private static Vector3 Cable(float along, int side)
    {
        return Mix(new(42, -4 + side * 8, 36), new Vector3(-16, -30 + side * 8, 76), along);
    }

    private static void CableCabin(Vector3 hook, Material paint)
    {
        // The frame hangs 14 below the rope, and the hanger, from 9 to 14, runs from inside the
        // cabin's roof up to the hook.
        using var scope = At(hook.X, hook.Y, hook.Z - 14);
        Post(0, 0, 9, 5, .5f, Dark);
        Band(Box(0, 0, 0, 10, 8, 10, paint.Shiny, 1.6f, 2.5f), 4.5f, Glass, 3, .1f);
    }
}
