/*
 * Draws the region's decorations and landmarks. Most recipes stack simple solids on a Lot, each
 * starting where the last one ends. SpiralTower instead bends flat sheets through Ramp, the one
 * function that defines its path, and Sphinx hands its head to PharaohsHead, which is drawn about
 * its own centre.
 */
using static Quenbay.Assets.Recipes.Buildings.AmberDunes.AmberDunesKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.AmberDunes;

/// <summary>The decorations and landmarks of Amber Dunes.</summary>
internal static class Sights
{
    public static void CactusGarden()
    {
        Lot(1, Sand);
        Cactus(-5, -6, 1.5f);
        Cactus(11, -6, .8f, -20);
        Along(-11, 10, 3, 12, 2, _ => Ball(0, 0, 3, 4, 0x6cc05c, .9f, stripe: 0x54a84c));
        // The same line and count as the cacti above, so each ball gets a flower on top, the first
        // yellow and the second red.
        Along(-11, 10, 3, 12, 2, i => Ball(0, 0, 7, 1.4f, i == 0 ? Yellow : Red));
        Boulder(12, 10, 5, material: Clay);
        Boulder(-13, -12, 4, material: Clay);
    }

    public static void Obelisk()
    {
        Lot(1, Courtyard);
        Box(0, 0, 0, 22, 22, 3, Sandstone);
        Box(0, 0, 3, 15, 15, 6, Clay);
        var shaft = Taper(0, 0, 9, 10.5f, 10.5f, 40, Ochre, .68f);
        // The gold tip takes its height and footprint from the shaft's block, so it still fits if
        // the shaft changes.
        Taper(0, 0, shaft.Top, shaft.Width, shaft.Depth, 8, Gold, 0);
        // The block carries the shaft's narrow top, so each row is grown outwards to meet the
        // slope, less with height. At 15 the growth of 1.5 gives a half-width of 5.07 against a
        // face at about 5.0; at 41 it is 3.95 against 3.9. The signs have 3, 4, 5, 3 and 4 sides.
        Repeat(5, i => OnWalls(shaft.Grown(1.5f - i * .28f), 15 + i * 6.5f, _ => Extrude(0, 0, 0, .4f, Lapis, Circle(1.9f, 3 + i % 3))));
        Brazier(-13, 13, 0, Gold);
        Brazier(13, -13, 0, Gold);
    }

    public static void MagicLamp()
    {
        Lot(1, Courtyard);
        Prism(0, 0, 0, 13, 4, Lapis, 8);
        Box(0, 0, 4, 15, 15, 4, Crimson, 1.9f, 3);
        AtCorners(0, 0, 28, 28, () => Bush(0, 0, 2.6f, Pink));
        using var lamp = At(0, 0, 8, turn: -45);
        Lathe(0, 0, 0, Gold, [(5, 0), (2, 2.5f), (7, 6), (8.6f, 9), (5, 12), (0, 13)], shading: Shading.Smooth);
        OnionDome(0, 0, 12, 3.4f, Turquoise);
        // The spout ends at (-17, 0, 14), and the smoke starts 2 above it.
        Tube(t => new(-6 - 11 * t, 0, 8 + 6 * t * t), 2.8f, Gold, 6, 1);
        Ring(10, 0, 10, 4, 1, Gold, -120, 150);
        Smoke(-17, 0, 16);
    }

    public static void OasisPool()
    {
        Lot(2, Sand);
        Patch(0, 0, 68, 68, Lawn, 28);
        Pond(4, 6, 46, 40, Clay);
        Boulder(-14, -22, 15, 1.5f, material: Clay);
        Boulder(2, -26, 10, 1.2f, material: Ochre);
        Waterfall(-10, -14, 15, 8, 14);
        Palm(-28, -6, 1.15f, 10);
        Palm(24, -24, 1.05f, 110);
        Palm(-26, 22, .75f, -20);
        Fern(30, 22);
        Camel(14, 32, 180, Crimson);
    }

    public static void SpiralTower()
    {
        Lot(2, Courtyard);
        var plinth = Body(0, 0, 62, 62, 8, Sandstone, corners: false);
        Steps(0, 31, 0, 16, 6, 8, Lime);
        Cylinder(0, 0, plinth.Top, 23, 84, Sandstone, 6);
        // The path is 9 wide, and its inner edge runs inside the tower at both ends (20 against
        // about 23 at the foot, 1 against about 6 at the top), so no gap opens between them.
        Sheet(128, 1, (along, across) => Ramp(along, across * -9, 0), Lime);
        // The skirt hangs 14 from the outer edge, starting at the lift of 2 that the rail also
        // uses, so their edges meet.
        Sheet(128, 1, (along, down) => Ramp(along, 0, 2 - down * 14), Ochre.With(Pattern.Masonry));
        Tube(along => Ramp(along, 0, 2), 1, Turquoise, 128);
        Cylinder(0, 0, 90, 9, 3, Lime);
        At(0, 0, 93, () => Around(6, 6, _ => Post(0, 0, 0, 11, 1, Lime)));
        OnionDome(0, 0, 104, 8.5f, Gold);
        Brazier(-26, 26, 8, Gold);
        Brazier(26, -26, 8, Gold);
        Brazier(26, 26, 8, Gold);
    }

    public static void Sphinx()
    {
        Lot(3, Sand);
        Band(Box(0, -4, 0, 62, 104, 8, Sandstone), 6, Lapis, 1.4f, .3f);
        // The body parts start at 7, sunk 1 into the plinth, so that no seam shows.
        Box(0, -18, 7, 36, 66, 28, Ochre, 11, 15);
        Box(0, 8, 7, 34, 28, 40, Ochre, 9, 12);
        foreach (var side in Signs)
        {
            Box(side * 14, 28, 7, 13, 38, 11, Ochre, 4, 6);
            Ball(side * 17, -34, 18, 13, Ochre, 1, 1.2f);
            Box(side * 23, -20, 7, 10, 24, 8, Ochre, 3, 4);
            Brazier(side * 42, 48, 0, Gold);
            Palm(side * 46, -30, 1, 90 - side * 90);
        }

        At(0, 16, 56, PharaohsHead);
        Bystander(42, 20, 2);
        Camel(46, 2, 100, Crimson);
    }

    /// <summary>
    /// Maps a fraction along the path to a point on a spiral of four turns. The radius shrinks from
    /// 29 to 10 and the height climbs from 10 to 90, so along .5 gives radius 19.5 at height 50.
    /// The floor of 8 is the plinth's top: at the start the skirt would otherwise reach 10 + 2 - 14
    /// = -2.
    /// </summary>
    private static Vector3 Ramp(float along, float outwards, float lift)
    {
        var radius = Mix(29, 10, along) + outwards;
        return new(Cos(along * 4 * Tau) * radius, Sin(along * 4 * Tau) * radius, Max(8, 10 + along * 80 + lift));
    }

    private static void PharaohsHead()
    {
        // Eight bands, 4 high each, run from -14 to 18 and narrow from 40 to 23.2, alternating in
        // colour to form the striped headcloth. The face points towards positive y.
        for (var band = 0; band < 8; band++)
        {
            Box(0, -4, band * 4 - 14, 40 - band * 2.4f, 18, 4, band % 2 == 0 ? Lapis : Gold, .6f, 6);
        }

        Dome(0, -3, 16, 11.6f, Gold, .5f);
        BothSides(side => Box(side * 12, 6, -24, 8, 4, 20, Lapis.With(Pattern.Siding), 1));
        Ball(0, 5, 2, 10.5f, Ochre, 1.2f, .85f);
        Box(0, 5, 9, 20, 16, 3, Gold, .6f, 7);
        BothSides(side => Ball(side * 4.2f, 12.2f, 4.5f, 2.5f, White, .55f, .5f));
        Eyes(13.2f, 4.5f, 8.4f, 1.1f);
        Taper(0, 13.6f, -1, 4, 4, 6, Ochre, .3f);
        Ring(0, 12.4f, 1, 5.4f, .55f, Clay, 235, 305);
        Box(0, 11, -17, 4, 4, 9, Lapis, 1);
    }
}
