/*
 * Models the sights of Frostpeak as scenes built from simple solids. Each public method takes no
 * input and returns nothing: it lays the lot, then places parts at fixed coordinates in the
 * current frame. At shifts that frame, either for one callback or until the scope it returns is
 * disposed, so the order of calls matters around a using scope. Callbacks given to Moving receive
 * a phase and hold the animated parts. Garland and Inrun are curves shared by still and moving
 * parts, which keeps the baubles on the chain and the skier on the track.
 */
using static Quenbay.Assets.Recipes.Buildings.Frostpeak.FrostpeakKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.Frostpeak;

/// <summary>The decorations and landmarks of Frostpeak.</summary>
internal static class Sights
{
    public static void Snowman()
    {
        SnowLot(1);
        Fir(-11, -11, .6f);
        // The scope lasts to the end of the method and moves and turns all that follows, so the
        // lot and the fir have to come before it.
        using var scope = At(2, 2, 0, turn: -30);
        Ball(0, 0, 7, 8.6f, Snow);
        Ball(0, 0, 18, 6.4f, Snow);
        Ball(0, 0, 27, 4.8f, Snow);
        Hoop(0, 0, 23, 4.2f, 1.4f, Red, White);
        Box(3, 5.6f, 15, 2.6f, 1.2f, 8, Red);
        Cylinder(0, 0, 30.4f, 5.8f, .9f, Dark);
        Cylinder(0, 0, 31, 3.6f, 6, Dark);
        Eyes(4.2f, 28.4f, 3.4f, .75f);
        Rod(new(0, 4, 26.8f), new(0, 9.5f, 26.6f), 1, Orange, .15f);
        Repeat(2, button => Ball(-.5f, 6.2f, 16.6f + button * 2.8f, .8f, Dark));
        BothSides(side => Rod(new(side * 5, 0, 19), new(side * 14, 0, 25), .6f, DarkWood));
    }

    public static void FestiveFir()
    {
        SnowLot(1);
        Pine(0, 0, 1.3f);
        At(0, 0, 52, () => Extrude(0, 0, 0, 1.2f, Gold, Star(5, 5, 2.2f), .1f, 1), turn: -45);
        Tube(Garland, .55f, Gold, 60);
        // Dividing by 24 puts the last bauble at 23/24 of the curve, just short of its upper end.
        Moving(phase => Repeat(24, i => At(Garland(i / 24f).X, Garland(i / 24f).Y, Garland(i / 24f).Z, () => Bauble(i, phase))));
        Gift(12, 11, 6, Red);
        Gift(3, 14, 4.6f, Blue);
        Gift(14, 1, 4.6f, Purple);
    }

    public static void IceSculpture()
    {
        SnowLot(1);
        Prism(0, 0, 0, 13, 3, Granite, 6);
        Prism(0, 0, 3, 10, 7, Ice, 6);
        Crystals(-13, 12, .6f, Ice);
        Crystals(13, -12, .7f, Ice);
        using var swan = At(0, 0, 10, turn: -50, scale: 2.3f);
        Bird(Ice);
        BothSides(side => At(0, side * 1.8f, 2, () => Extrude(0, 0, 0, .6f, Ice, Polygon((2, 0), (0, 5), (-5, 8), (-4, 5), (-6, 4), (-3, 0))), tilt: -side * 18));
    }

    public static void HotSpring()
    {
        Material mineral = new(Rgb(0x48e0d0), Pattern.Water, Glow: .45f);
        SnowLot(2);
        Pond(8, 12, 44, 36, 0x9aa4bc, mineral);
        Cylinder(-10, -16, 0, 19, 10, Granite.With(Pattern.Rock), 16);
        // Pond is given no height, so At lifts the upper basin to 10, the top of the rock cylinder
        // below it.
        At(0, 0, 10, () => Pond(-10, -16, 23, 23, 0x9aa4bc, mineral));
        Waterfall(-6, -2, 11, 9, 10);
        Peak(-26, -27, 11, 2.2f);
        Smoke(-10, -16, 12, 1.4f);
        Smoke(18, 12, 2, 1.2f);
        Bystander(4, 18, 0, -5);
        Bystander(16, 22, 1, -5);
        Fir(24, -24, 1.05f);
        Fir(-29, 16, .75f);
    }

    public static void ClockTower()
    {
        Material wall = new(Rgb(0xf4ecdc), Pattern.Masonry);
        Lot(2, Cobbles);
        var foot = Body(-2, -2, 42, 42, 22, Granite, corners: false);
        Storey(foot, 1, "aDa", "aaa", Red);
        Mansard(foot, 8, Red, 9, 3);
        var shaft = Body(-2, -2, 28, 28, 40, wall, 28);
        Storeys(shaft, 31, 2, "aa", "aa");
        var clockRoom = Body(-2, -2, 34, 34, 28, BarnRed, 66);
        Band(clockRoom, 65, White, 2.5f, 1.5f);
        OnWalls(clockRoom, 0, _ => ClockFace(80, 9.5f));
        var lantern = Mansard(clockRoom, 14, Spruce, 12, 3);
        AtCorners(-2, -2, 11, 11, () => Post(0, 0, lantern.Top, 14, 1, White));
        // The frame's origin at 120 is the pivot, and the bell hangs 8 below it. The sine is zero
        // at phase 0 and 1, so the swing joins up when it repeats.
        Moving(phase => At(-2, -2, 120, () => Bell(0, 0, -8), roll: 22 * Sin(phase * Tau)));
        Spire(-2, -2, 121, 11, 24, Spruce);
        Fir(-29, 29, .6f);
        Fir(29, -29, .6f);
        Lamp(30, 30);
    }

    public static void SkiJump()
    {
        SnowLot(3);
        var tower = Body(-42, -14, 20, 22, 84, Granite, corners: false);
        Storeys(tower, 0, 5, "w", "");
        var startHouse = Body(-42, -14, 28, 28, 17, BarnRed, 84);
        Storey(startHouse, 84, "gg", "A");
        Hip(startHouse, 12, Slate);
        Flag(-42, -14, 112, 14, Yellow);
        Sheet(20, 1, (along, across) => Inrun(along, across * 18 - 9), Snow);
        BothSides(side => Sheet(20, 1, (along, up) => Inrun(along, side * 9) + Vector3.UnitZ * (up * 7 - 4), Blue, White));
        // Each truss takes its place and height from the track above it: at i = 0 the track is at
        // x = -8 and z = 52, which gives a height of 41.
        Repeat(3, i => Truss(Inrun(.25f + i * .33f, 0).X, -14, 0, 15, 12, Inrun(.25f + i * .33f, 0).Z - 11 + i * 4, Yellow));
        Moving(phase => At(Inrun(phase, 0).X, -14, Inrun(phase, 0).Z, () => Person(Red, Dark), roll: 30));
        Repeat(3, row => Box(0, 22 + row * 8, 0, 62, 8, 9 - row * 3, Deck));
        // The remainder i % 3 picks the terrace row and its floor height together: i = 4 stands at
        // y = 30 on the step that is 6 high.
        Repeat(9, i => Bystander(i * 6.5f - 26, 22 + i % 3 * 8, i, 9 - i % 3 * 3));
        Along(-30, 52, 30, 52, 4, i => Flag(0, 0, 0, 18, Bright(i)));
        Fir(-46, 36);
        Fir(46, 36, .8f);
        Fir(20, -44, .9f);
    }

    private static Vector3 Garland(float along)
    {
        var radius = Mix(14, 2.6f, along);
        return new(Cos(along * 4.4f * Tau) * radius, Sin(along * 4.4f * Tau) * radius, 8 + along * 37);
    }

    private static void Bauble(int index, float phase)
    {
        // Even baubles are lit while phase is below .5 and odd ones from .5 up to 1, so neighbours
        // alternate.
        var isLit = (index + (int)(phase * 2)) % 2 == 0;
        Ball(0, 0, 0, isLit ? 1.7f : 1.3f, Bright(index).Lit(isLit ? 1 : .2f));
    }

    private static Vector3 Inrun(float along, float across)
    {
        // The track leaves the start house's edge at x = -28, z = 84, dips to about 20 near along
        // = .85 and rises to 22 at the lip.
        return new(-28 + along * 80, -14 + across, 84 - 150 * along + 88 * along * along);
    }
}
