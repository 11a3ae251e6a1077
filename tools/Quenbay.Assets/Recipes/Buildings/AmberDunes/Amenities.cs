/*
 * Draws the region's public buildings, one parameterless recipe per building. A recipe lays its
 * Lot, raises a main block, then dresses it using the block that was returned, with later heights
 * worked out by hand from the earlier ones. Changing a wall height therefore means moving the
 * roofs, domes and ornaments above it too. Moving parts are lambdas of a phase, written so that
 * the shape at phase 1 matches the shape at phase 0.
 */
using static Quenbay.Assets.Recipes.Buildings.AmberDunes.AmberDunesKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.AmberDunes;

/// <summary>The public buildings of Amber Dunes.</summary>
internal static class Amenities
{
    public static void VillageWell()
    {
        Lot(1, Courtyard);
        Lathe(-2, -2, 0, Sandstone, [(9, 0), (9, 7), (6.8f, 7), (6.8f, 3)]);
        Cylinder(-2, -2, 0, 7, 5.4f, Water);
        AtCorners(-2, -2, 17, 17, () => Column(0, 0, 0, 22, Lime, 1.4f));
        Box(-2, -2, 22, 22, 22, 2.6f, Ochre);
        OnionDome(-2, -2, 24.6f, 9, Lapis, Turquoise);
        // The bucket travels between heights 7 and 11 and is back at 9 after one full phase.
        Moving(phase => Cylinder(-2, -2, 9 + 2 * Sin(phase * Tau), 2, 3.6f, Wood, 2.6f));
        Post(-2, -2, 10, 12, .25f, Dark);
        Jar(14, 10, Terracotta);
        Jar(9, 14, Turquoise, .7f);
        Bush(-14, 14, 3, Pink);
    }

    public static void WaterWheel()
    {
        Lot(2, Sand);
        Pool(0, 10, 66, 16, 3, Sandstone);
        var aqueduct = Box(-6, -8, 0, 60, 10, 40, Sandstone);
        Storeys(aqueduct, 0, 2, "AAAA", "", height: 19);
        // Water as a roof material turns the top of the aqueduct into its channel.
        FlatRoof(aqueduct, Lime, Water);
        var pumpHouse = Adobe(24, -20, 22, 28, 44, Ochre);
        Storeys(pumpHouse, 4, 2, "p", "pp", height: 18);
        Dome(24, -20, 44, 9, Turquoise);
        At(-6, 9, 24, () => PaddleWheel(25, 8, Wood, 12));
        // The support rises to 25, just past the wheel's centre at 24, and must follow it if the
        // wheel moves.
        Box(-6, 19, 0, 5, 3, 25, Sandstone);
        Patch(0, 30, 66, 10, 0xb98a4c);
        Along(-29, 30, 29, 30, 9, _ => Bush(0, 0, 2.8f, Yellow));
        Palm(-28, -26, 1.3f, 120);
    }

    public static void Bathhouse()
    {
        Lot(2, Courtyard);
        var baths = Body(-8, -14, 54, 40, 22, new Material(Rgb(0xffb8a0), Pattern.Masonry), corners: false);
        Storey(baths, 1, "pp pp", "ppp");
        Band(baths, 17, White, 2);
        FlatRoof(baths, White, Lime);
        Portal(baths, 18, 27, White, Turquoise);
        Dome(-8, -16, 22, 16, Lapis, 1.05f);
        // The lamps lie on the dome's skin: at 13 from the axis, a radius of 16 stretched by 1.05
        // is about 9.8 high, so 9.6 sinks them slightly.
        At(-8, -16, 22, () => Around(10, 13, _ => Ball(0, 0, 9.6f, 1.6f, Lamplight)));
        Cylinder(-8, -16, 37, 3.4f, 5, White);
        Smoke(-8, -16, 43, 1.1f);
        Minaret(28, -24, 34, Lime, Turquoise);
        Pool(10, 25, 40, 16, 3, Turquoise);
        Along(-12, 35, 32, 35, 3, _ => Jar(0, 0, White, .7f));
        Palm(-28, 24, .8f, 60);
    }

    public static void Observatory()
    {
        Lot(3, Sand);
        var terrace = Body(-4, -6, 96, 92, 16, Sandstone, corners: false);
        Storey(terrace, -1, "pp   pp", "pppppp");
        FlatRoof(terrace, Lime, Courtyard);
        Steps(-4, 40, 0, 22, 16, 18, Lime);
        Turret(-14, -18, 16, 27, 40, Lime, Ochre);
        RoundStorey(-14, -18, 17, 27, "Ppppppppp", Lapis);
        Dome(-14, -18, 56, 26, Lapis);
        // The ring radius is 0, so the nine stars share the dome's centre and differ only in turn
        // and in tilt, alternately 20 and 42. Each spans 25.6 to 26.4 from that centre, just
        // breaking the dome's radius of 26.
        At(-14, -18, 56, () =>
            Around(9, 0, i => At(0, 0, 0, () => Extrude(0, 25.6f, 0, .8f, Gold, Star(5, 3, 1.3f)), tilt: 20 + i % 2 * 22)));
        At(-14, -18, 60, Telescope, turn: 15, tilt: -50);
        Cylinder(26, 22, 16, 5, 8, Lime, 3);
        Ball(26, 22, 35, 4, Orange.Lit(.7f));
        Ring(26, 22, 35, 11, .9f, Gold);
        Hoop(26, 22, 35, 11, .9f, Gold);
        // Half a turn is enough for a seamless loop, because a ring looks the same from behind.
        Moving(phase => At(26, 22, 35, () => Ring(0, 0, 0, 8.5f, .8f, Turquoise), turn: phase * 180));
        Cactus(52, 30);
        Cactus(-40, 50, .8f);
    }

    public static void GreatLibrary()
    {
        Lot(3, Courtyard);
        var library = Body(0, -20, 88, 60, 40, Sandstone, corners: false);
        // The four spaces leave the middle of the front bare for the portal: half of the 88 width
        // is 44, and the gate is 42 wide.
        Storeys(library, 2, 2, "pp    pp", "ppppp", height: 18);
        Band(library, 18.5f, Lapis, 2);
        Battlements(library, Lime);
        Portal(library, 42, 62, Sandstone, Lapis);
        DomeOnDrum(0, -24, 44, 25, Lime, Turquoise);
        Box(0, -24, 40, 48, 48, 5, Lime);
        BothSides(side => Minaret(side * 48, 12, 72, Sandstone, Lapis));
        BothSides(side => FlowerBed(side * 38, 44, 24, 12, Crimson, Yellow));
        Cylinder(0, 40, 0, 9, 6, Lapis, 7);
        // The scope stays open to the end of the method, so covers and pages share one pose. Each
        // half rolls 12 degrees about the spine at x 0, and the pages are 2 narrower and 1 higher,
        // which leaves a rim of cover showing.
        using var book = At(0, 40, 11, turn: -25, tilt: -35);
        BothSides(side => At(0, 0, 0, () => Box(side * 7.5f, 0, 0, 15, 19, 1.2f, Crimson), roll: -side * 12));
        BothSides(side => At(0, 0, 1, () => Box(side * 6.7f, 0, 0, 13, 17, 2.4f, White.Lit(.4f), 1), roll: -side * 12));
    }

    /// <summary>
    /// Modelled upright from the origin; Observatory supplies the position, turn and tilt.
    /// </summary>
    private static void Telescope()
    {
        Cylinder(0, 0, 0, 5, 44, Gold, 6.4f);
        Cylinder(0, 0, 42, 7.4f, 4, Crimson);
        Cylinder(0, 0, 46, 6, .6f, Glass);
    }
}
