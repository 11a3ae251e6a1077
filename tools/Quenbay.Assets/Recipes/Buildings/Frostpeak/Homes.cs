/*
 * Assembles the dwellings of a snowy set, from a one-cell cabin to a four-cell castle, one
 * parameterless method per dwelling. The usual path is ground first, then walls from Body or
 * Cabin, then storeys, roof and props fitted to the returned block. Heights are absolute, so an
 * upper part repeats the top of what carries it and both must change together. Private helpers
 * draw the parts that recur or need their own frame, such as castle towers, glass domes and the
 * ship. UseStyle affects what is drawn after it, so its place in a method matters.
 */
using static Quenbay.Assets.Recipes.Buildings.Frostpeak.FrostpeakKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.Frostpeak;

/// <summary>The homes of Frostpeak.</summary>
internal static class Homes
{
    public static void LogCabin()
    {
        SnowLot(1);
        var cabin = Cabin(-3, -4, 24, 20, 16, Logs);
        Storey(cabin, 0, "dw", "w", Red);
        Gable(cabin, 11, Spruce, Logs);
        SmokingChimney(-9, -6, 22, 10);
        LogPile(11, 13, 8);
        Fir(15, -12, .55f);
    }

    public static void Igloo()
    {
        SnowLot(1);
        Material blocks = new(Rgb(0xdcf0ff), Pattern.Masonry, Glow: .2f);
        Dome(-2, -4, 0, 14.5f, blocks, 1.15f);
        Extrude(-2, 4, 0, 11, blocks, Arch(13, 11.5f));
        // The entrance tunnel starts at y 4 and is 11 deep, so this lit, smaller arch sits on its
        // front end at 15.
        Extrude(-2, 15, 0, .3f, WarmGlass, Arch(8, 8.6f));
        Cylinder(-2, -4, 15.5f, 2.6f, 3, Ice);
        Smoke(-2, -4, 20, .8f);
        Sledge(13, 9, 70);
        Flag(13, -12, 0, 22, Red);
    }

    public static void AFrame()
    {
        SnowLot(2);
        var deck = Box(-4, 20, 0, 48, 18, 3, Deck);
        var lodge = Body(-4, -10, 44, 44, 4, Dye2, corners: false);
        Gable(lodge, 44, Dye1, Dye2.With(Pattern.Ribs), toFront: true, overhang: 2);
        // The walls are only 4 high and the gable rises 44 above them, so the windows sit in the
        // roof's triangle. Each row gets a narrower width to stay inside the slopes: at height 19
        // about 29 of the 44 remain, and the row uses 20.
        Storey(lodge.Grown(.1f) with { Width = 34 }, 3, "gdg", "", Dye1);
        Storey(lodge with { Width = 20 }, 19, "b", "", Wood);
        Storey(lodge, 31, "o", "");
        Railing(deck, Wood);
        SmokingChimney(8, -20, 20, 24);
        Fir(28, 6, .9f);
        Fir(-30, -26, 1.1f);
        Sledge(28, 28, 30);
    }

    public static void Chalet()
    {
        SnowLot(2);
        Patch(-12, 27, 10, 18, Cobbles);
        var ground = Body(-5, -8, 50, 46, 17, White.With(Pattern.Plaster), corners: false);
        Storey(ground, 0, "sDs", "sss", Spruce);
        // The log floor starts at 17, the height of the plaster floor, and is 2 wider and deeper,
        // so it juts out by 1 on each side.
        var upper = Cabin(-5, -8, 52, 48, 16, Logs, 17);
        Storey(upper, 17, "sds", "fff", Red);
        Storey(upper, 31, "w", "");
        Railing(Box(-5, 19, 16, 54, 8, 1.6f, Wood), DarkWood);
        Gable(upper, 17, Red, Logs, toFront: true, overhang: 6);
        SmokingChimney(6, -20, 42, 12);
        LogPile(30, 2, 14);
        Fir(29, 27, .7f);
        Lamp(-28, 31);
    }

    public static void WharfHouses()
    {
        Lot(2, Cobbles);
        // The houses are 21.5 wide and 22 apart, which leaves a gap of 0.5 between neighbours.
        WharfHouse(-23, 34, Dye1);
        WharfHouse(-1, 46, Dye2);
        WharfHouse(21, 31, Dye3);
        SmokingChimney(24, -18, 40, 10);
        Barrel(-30, 28);
        Crate(-20, 29, Silver);
        Dome(8, 31, 0, 5, Snow, .5f);
        Lamp(33, 32);
    }

    public static void TimberHouse()
    {
        Material oak = 0x74452c;
        SnowLot(2);
        Patch(0, 26, 50, 18, Cobbles);
        var ground = Body(-6, -8, 44, 42, 17, Granite, corners: false);
        Storey(ground, 0, "aDa", "aa", Dye3);
        // Placed after the ground storey, so only the upper floors take the oak trim.
        UseStyle(Style with { Trim = oak });
        for (var floor = 1; floor < 3; floor++)
        {
            // Each floor juts out further: floor 1 is 48 by 46 from height 17, and floor 2 is 52
            // by 50 from height 33.
            var jetty = Body(-6, -8, 44 + floor * 4, 42 + floor * 4, 16, Dye1, 1 + floor * 16);
            Storey(jetty, jetty.Z, "xfxfx", "xwxwx");
            Band(jetty, jetty.Z, oak);
        }

        // Restates floor 2 of the loop (base 33, 52 by 50, 16 high), because that block is out of
        // scope here. The gable therefore starts at 49; a change to the loop must be repeated
        // here.
        var attic = new Block(-6, -8, 33, 52, 50, 16);
        Gable(attic, 27, Dye2, Dye1, toFront: true);
        Storey(attic, 49, " s ", "", Dye3);
        // The stone column carries the turret from 14, and 14 + 38 = 52 is where the spire begins.
        Turret(21, 17, 14, 8, 38, Dye1, oak);
        Cylinder(21, 17, 0, 4, 14, Granite, 8);
        Spire(21, 17, 52, 11, 22, Dye3);
        SmokingChimney(4, -22, 62, 14);
        Fir(-30, 28, .65f);
    }

    public static void Longhouse()
    {
        SnowLot(3);
        Patch(-4, 32, 16, 46, Cobbles);
        var hall = Cabin(-4, -20, 90, 44, 20, Logs);
        Gable(hall, 32, 0xb0783c, Tarred, overhang: 5);
        DragonHeads(hall, 32, toFront: false);
        Storey(hall, 0, "", "hdh", Red);
        Storey(hall, 22, "", "o");
        var porch = Cabin(-4, 8, 28, 22, 19, Logs);
        Storey(porch, 0, "D", "h", Red);
        Gable(porch, 18, 0xb0783c, Tarred, toFront: true);
        DragonHeads(porch, 18, toFront: true);
        Along(-43, 2.5f, 35, 2.5f, 8, i => Disc(0, 0, 8, 4, 1.4f, Bright(i % 3 * 2)));
        Smoke(-24, -20, 55, 1.3f);
        BothSides(side => Brazier(-4 + side * 13, 34, 0, Dark));
        At(34, 38, 0, Longship, turn: -20);
        Fir(-42, 36, 1.1f);
        Fir(51, -44, .8f);
    }

    public static void AuroraDomes()
    {
        SnowLot(3);
        Peak(-34, -36, 22, 1.9f);
        GlassDome(0, -18, 27, 22, 0x62e8b8);
        GlassDome(-32, 28, 19, 6, 0xc490ff);
        GlassDome(34, 24, 18, 6, 0x62d0ff);
        Box(0, 26, 0, 34, 12, 6, Deck);
        // The stairs link three levels: the lower flight climbs 6 to the deck, and this one climbs
        // 16 more to 22, the base of the large dome.
        Steps(0, 10, 6, 11, 14, 16, Wood);
        Steps(0, 32, 0, 11, 8, 6, Wood);
        Fir(44, -30, 1.2f);
        Fir(46, -8, .8f);
        Fir(-48, -4, .9f);
        Campfire(12, 48);
    }

    public static void WinterCastle()
    {
        Material wall = new(Rgb(0xf4ecdc), Pattern.Masonry);
        UseStyle(Style with { Glazing = Glass });
        SnowLot(4);
        Patch(0, 66, 22, 22, Cobbles);
        var bailey = Body(0, -4, 124, 116, 22, Granite, corners: false);
        Battlements(bailey, Granite);
        Storey(bailey, 3, " h     h ", " h h h ", Granite);
        var gate = Body(0, 52, 34, 16, 36, new Material(Rgb(0xe07058), Pattern.Brick));
        OnFront(gate, 0, () => Archway(16, 22));
        Gable(gate, 14, Slate, wall, toFront: true, overhang: 1.5f);
        AtCorners(0, -4, 122, 114, () => CastleTower(0, 0, 0, 12, 42, wall));
        // The 22 used from here on is the top of the bailey, on which the palace, inner towers and
        // two firs stand.
        var palace = Body(-2, -20, 78, 48, 54, wall, 22);
        Storeys(palace, 24, 3, "aabaa", "aba", Red);
        Gable(palace, 30, Slate, wall);
        Along(-22, 3, 18, 3, 3, _ => Dormer(0, 0, 78, Slate, wall));
        CastleTower(-40, 6, 22, 10, 74, wall);
        CastleTower(38, 6, 22, 8, 60, wall);
        CastleTower(4, -44, 22, 14, 108, wall);
        // The tallest tower ends at 22 + 108 = 130 and its spire adds 14 * 2.6 = 36.4, so the flag
        // starts just inside the tip at 166.4.
        Flag(4, -44, 166, 14, Red);
        Fir(-22, 30, .8f, 22);
        Fir(34, 32, .7f, 22);
        BothSides(side => Fir(side * 34, 68, .7f));
    }

    private static void WharfHouse(float x, float height, Material paint)
    {
        var house = Body(x, -8, 21.5f, 50, height, paint.With(Pattern.Siding));
        Storey(house, 0, "d", "www", White);
        // The ground floor and the space under the roof are left out of the count: height 46 gives
        // 3 - 1 = 2 rows, while 34 and 31 give 1. A height below 30 would give none.
        Storeys(house, 15, (int)(height / 15) - 1, "ww", "www", height: 15);
        Storey(house, height - 1, "o", "");
        Gable(house, 17, Slate, paint.With(Pattern.Siding), toFront: true, overhang: 1.2f);
    }

    private static void Longship()
    {
        Hull(DarkWood, Wood);
        BothSides(side => Tube(t => new(2 + side * (15 + 4 * Sin(t * 2.4f)), 0, 3 + 11 * t), 1.6f, DarkWood, 5, 1));
        Post(1, 0, 5, 28, .7f, DarkWood);
        // The sail is flat at foot and head and bellies out by 3 halfway up, where the sine peaks.
        Sheet(7, 5, (u, v) => new(2 + 3 * Sin(v * PI), (u - .5f) * 22, 13 + v * 18), Red.Lit(.4f), White.Lit(.4f));
    }

    private static void GlassDome(float x, float y, float radius, float z, int tint)
    {
        using var scope = At(x, y, 0);
        Cylinder(0, 0, 0, radius, z, Logs);
        Cylinder(0, 0, z - 1, radius + 3, 2, Deck);
        Dome(0, 0, z + 1, radius - 1, new Material(Rgb(tint), Gloss: .5f, Glow: .6f, Foot: Rgb(0x2c70d8)));
        Around(5, 0, _ => Ring(0, 0, z + 1, radius - .8f, .6f, White, 0, 180));
        // The hoops shrink with height to follow the glass: 0.9 of the radius at 0.36 up, then
        // 0.68 at 0.69 up.
        Repeat(2, ring => Hoop(0, 0, z + 1 + radius * (.36f + ring * .33f), radius * (.9f - ring * .22f), .6f, White));
        Dome(0, 0, z + radius * .88f, radius * .42f, Snow, .4f);
        // Only a base higher than 16 gets the ten openings: the large dome on 22 has them from
        // height 3, while the two domes on 6 take the other branch.
        RoundStorey(0, 0, z - 19, radius, z > 16 ? "aaaaaaaaaa" : "");
    }

    private static void CastleTower(float x, float y, float z, float radius, float height, Material wall)
    {
        Turret(x, y, z, radius, height, wall, Granite);
        // The spire starts at the turret's top, overhangs it by 3 and grows with the radius, so
        // thick towers get taller roofs.
        Spire(x, y, z + height, radius + 3, radius * 2.6f, Slate);
    }
}
