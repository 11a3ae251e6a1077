/*
 * Draws the region's trades. The public methods are complete recipes, and the private ones are
 * parts they repeat, place or animate. Most placing goes through At, Along, OnFront and similar
 * helpers, which shift the origin for the lambda they run, so parts such as SpiceHeap and Teapot
 * are drawn about zero. A scope held by a using declaration lasts until its method ends, so
 * anything measured from the lot has to be drawn before it.
 */
using static Quenbay.Assets.Recipes.Buildings.AmberDunes.AmberDunesKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.AmberDunes;

/// <summary>The trades of Amber Dunes.</summary>
internal static class Businesses
{
    public static void SpiceStall()
    {
        Lot(1, Courtyard);
        Storey(Adobe(-2, -11, 28, 10, 20, Lime), 0, "AA", "");
        // This bare block repeats the room's footprint merely to give the awning a front wall at y
        // -6; keep it in step with the Adobe call above.
        OnFront(new Block(-2, -11, 0, 28, 10, 0), 0, () => Awning(0, 18, 30, 8, Purple));
        Along(-11, 10, 11, 10, 3, i => SpiceHeap(i == 1 ? Yellow : i == 0 ? Crimson : Green));
        At(14, -1, 0, () => SpiceHeap(Orange));
        using var chilli = At(-2, -11, 22, turn: -35);
        // The pod runs from (9, 0, 10) to (-11, 0, 7) and dips to about 4.1 near t .59, which
        // gives the chilli its curve. The stalk starts just beyond the thick end.
        Tube(t => new(9 - 20 * t, 0, 10 - 20 * t + 17 * t * t), 4.2f, Red.Shiny, 8, .6f);
        Rod(new(10, 0, 11), new(13, 0, 16), 2, Green, .7f);
    }

    public static void Pottery()
    {
        Lot(1, Sand);
        var shed = Adobe(-7, -6, 18, 20, 16, Lime);
        Storey(shed, 0, "D", "", Crimson);
        Jar(-7, -6, Turquoise, 2.6f, 16.5f);
        Hoop(-7, -6, 27, 8.2f, .8f, White);
        Lathe(10, -6, 0, Clay.With(Pattern.Brick), [(7.5f, 0), (7.5f, 6), (5, 12), (2.2f, 15), (2.2f, 20), (0, 19)], shading: Shading.Smooth);
        // The glowing mouth starts at y 1.2, slightly inside the kiln's foot, whose front is at
        // 1.5, so that no gap shows behind it.
        At(11, 1.2f, 0, () => Extrude(0, 0, 0, .6f, Orange.Lit(1), Arch(5, 6)), turn: -15);
        Smoke(10, -6, 21, .8f);
        Along(-13, 14, 13, 13, 4, i => Jar(0, 0, i % 2 == 0 ? Terracotta : Lapis, Between(.7f, 1)));
    }

    public static void DateGrove()
    {
        Lot(2, Sand);
        Patch(6, 4, 58, 60, Lawn, 8);
        Pool(8, 4, 4, 60, 1, Ochre);
        var store = Adobe(-22, -20, 24, 26, 18, Ochre);
        Storey(store, 0, "D", "h", Crimson);
        Dome(-22, -20, 18, 8, Lime);
        DatePalm(22, -20, 1.15f);
        DatePalm(24, 14, .9f);
        DatePalm(-4, -4, 1.05f);
        DatePalm(-22, 22, .85f);
        Along(-6, 31, 22, 32, 3, _ => Crate(0, 0, 0xb85a24));
        Bystander(-4, 20, 1);
    }

    public static void CarpetShop()
    {
        Lot(2, Courtyard);
        var shop = Adobe(-6, -12, 54, 40, 32, Dye1);
        Storey(shop, 0, "APA", "AA", Dye3);
        OnFront(shop, 0, () => Awning(0, 18, 54, 7, Dye2));
        // A tilt of -90 stands the lying rug up against the wall. Rugs are centred on their
        // origin, so a length of 15 hung at 26 covers heights 18.5 to 33.5.
        OnFront(shop, 26, () => Along(-17, 3, 17, 3, 3, i => At(0, 0, 0, () => Rug(12, 15, i == 1 ? Dye3 : Lapis, Yellow), tilt: -90)));
        OnSide(shop, 24, () => At(0, 3.4f, 0, () => Rug(24, 17, Dye2, Cream), tilt: -90));
        At(-16, 27, 0, () => Rug(26, 15, Dye3, Cream));
        At(14, 26, 0, () => Rug(16, 18, Turquoise, Yellow), turn: 12);
        Along(30, -24, 30, -6, 4, i => Cylinder(0, 0, 0, 2.6f, 13 + i % 2 * 3, Bright(i)));
        // The sheet is rebuilt for each phase, with FlyingCarpet giving the position of every
        // point.
        Moving(phase => Sheet(9, 8, (u, v) => FlyingCarpet(u, v, phase), Crimson.Lit(.3f), Yellow.Lit(.3f)));
    }

    public static void TeaHouse()
    {
        Lot(2, Courtyard);
        Prism(-8, -8, 0, 26, 21, Lime, 8);
        // The bays sit on the flat faces of the octagon, not on its corners: a corner radius of 26
        // puts the faces at 26 × cos 22.5°, about 24. The starting angle is half of one 45-degree
        // side, and only bay 0 gets the capital pattern letter.
        At(-8, -8, 2, () => Around(8, 24, i => Bay(i == 0 ? 'P' : 'p', 14, Lapis), -22.5f));
        Lathe(-8, -8, 20, Turquoise, [(31, -1.5f), (31, 0), (16, 6), (0, 6)], White, 16, 1, Shading.Faceted);
        At(-8, -8, 26, Teapot, turn: -45);
        At(20, 24, 0, () => Rug(26, 20, Crimson, Yellow));
        Table(20, 23, .6f);
        Parasol(-22, 28, Turquoise);
        Palm(28, -24, .85f, 200);
        Jar(31, 2, Lapis);
    }

    public static void DhowWharf()
    {
        Jetty(-4, -22, 66, 28, Sandstone);
        Jetty(-28, 8, 18, 34);
        // From here on, 6 is the deck height, and whatever stands on the jetties has to pass it.
        var store = Adobe(-18, -23, 32, 22, 19, Lime, 6);
        Storey(store, 6, "hD", "h", Lapis);
        Dome(-18, -23, 25, 8.5f, Turquoise);
        Canopy(14, -23, 20, 16, Crimson, 6);
        Along(8, -13, 24, -13, 3, i => Jar(0, 0, i == 1 ? Lapis : Terracotta, z: 6));
        Crate(-28, 12, Orange, 6);
        // Opened last because it also scales: all that follows is in the boat's own units, 1.35
        // times larger on the lot.
        using var dhow = At(10, 18, 0, scale: 1.35f);
        Hull(DarkWood, Wood);
        Box(-11, 0, 5, 7, 9, 3.4f, Turquoise);
        Post(2, 0, 5, 22, .7f, DarkWood);
        Rod(new(17, 1, 9), new(-11, 1, 38), .5f, DarkWood);
        // The inner Mix runs along the yard and the outer one draws every point towards one
        // corner, so the square sheet closes to a triangle at v 1. The sine adds a belly of 3 at v
        // .5 and nothing at the edges. The first two points repeat the rod's ends above, and must
        // do so for the sail to hang from it.
        Sheet(6, 6, (u, v) =>
            Mix(Mix(new(17, 1, 9), new Vector3(-11, 1, 38), u), new(-9, 2, 10), v) + Vector3.UnitY * 3 * Sin(v * PI), Cream.Lit(.5f));
    }

    public static void OilPump()
    {
        Lot(2, Sand);
        Truss(-22, -20, 0, 20, 6, 58, Red);
        Box(-22, -20, 58, 10, 10, 2, Dark);
        Flame(-22, -20, 60, 1.4f);
        Cylinder(18, -20, 0, 14, 22, White.With(Pattern.Ribs));
        Cylinder(18, -20, 12, 14.3f, 5, Turquoise);
        Dome(18, -20, 22, 14, Steel, .3f);
        Along(-28, 29, -14, 31, 3, _ => Barrel(0, 0, material: Lapis));
        using var jack = At(6, 16, 0);
        Box(0, 0, 0, 50, 14, 2.5f, Steel);
        Truss(0, 0, 2, 11, 3, 22, Dark);
        Box(-17, 0, 2, 10, 8, 8, Red, 1);
        Cylinder(21, 0, 2, 2.4f, 6, Red);
        // The nod swings between -13 and 13 degrees, inside the jack's scope opened above.
        Moving(phase => NoddingBeam(13 * Sin(phase * Tau)));
    }

    public static void GrandBazaar()
    {
        Lot(3, Courtyard);
        var hall = Body(-4, -22, 98, 60, 28, Sandstone, corners: false);
        Storey(hall, 0, "SS   SS", "SSSS");
        OnSide(hall, 0, () => Awning(0, 20, 58, 8, Crimson));
        Band(hall, 22, Crimson, 2);
        FlatRoof(hall, Lime, Ochre);
        Portal(hall, 32, 42, Sandstone, Turquoise);
        // Integer division and remainder lay out two rows of three: x is -35, -4 or 27 and y is
        // -37 or -9. With three to a row, alternating on i also makes a checkerboard. The finials
        // below repeat the same sums to land on the domes.
        Repeat(6, i => Dome(i % 3 * 31 - 35, i / 3 * 28 - 37, 28, 12.5f, i % 2 == 0 ? Turquoise : Lime));
        Repeat(6, i => Cone(i % 3 * 31 - 35, i / 3 * 28 - 37, 40, 1.4f, 6, Gold));
        MarketStall(-42, 26, Purple, Orange);
        MarketStall(-34, 46, Orange, Green);
        MarketStall(26, 26, Lapis, Yellow);
        MarketStall(45, 44, Green, Red);
        At(-4, 34, 0, () => Rug(14, 36, Crimson, Yellow));
        Bystander(-6, 30, 1);
        Bystander(8, 46, 3);
    }

    public static void Caravanserai()
    {
        Lot(3, Sand);
        var north = Body(0, -40, 100, 22, 36, Sandstone, corners: false);
        Storeys(north, 0, 2, " AAAAAA ", "p", height: 17);
        Battlements(north, Ochre);
        var west = Body(-40, 6, 22, 78, 36, Sandstone, corners: false);
        Storeys(west, 0, 2, "p", "AAAAA ", height: 17);
        Battlements(west, Ochre);
        Battlements(Box(48, 8, 0, 4, 80, 8, Sandstone), Ochre);
        Battlements(Box(8, 48, 0, 80, 4, 8, Sandstone), Ochre);
        // Portal needs just a front plane, so a block of no width or height will do: 46 plus half
        // of 4 puts the gate on the low wall's centre line at y 48.
        Portal(new Block(-4, 46, 0, 0, 4, 0), 26, 28, Ochre, Lapis);
        foreach (var (x, y) in Corners)
        {
            // The sum is 2 only at the corner where x and y are both 1, where the two low walls
            // meet. That turret stays at 18 while the rest rise to 46, and its dome follows
            // through the same variable.
            var height = x + y == 2 ? 18 : 46;
            Turret(x * 44, y * 44, 0, 10.5f, height, Sandstone, Ochre);
            OnionDome(x * 44, y * 44, height, 9, Lapis);
        }

        Pool(12, 0, 18, 18, 9, Lime);
        Palm(-14, -14, 1.1f, 30);
        Camel(16, 24, 0, Crimson);
        Camel(32, -10, 80, Turquoise);
    }

    public static void MirageHotel()
    {
        Lot(3, Courtyard);
        var podium = Body(-6, -18, 96, 68, 20, Lime, corners: false);
        Storey(podium, 0, "AAAGAAA", "AAAAA");
        FlatRoof(podium, Turquoise, Lawn);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers stack at 20, 54 and 88, shrinking from 68 by 48 to 34 by 32. The last one ends
            // at 122, which is why the crowning dome starts at 123.
            var tower = Body(-10, -22, 68 - tier * 17, 48 - tier * 8, 34, Sandstone, 20 + tier * 34);
            // The range shortens the pattern as the tier narrows: "pbbbp" for tier 0 and "pbbb"
            // for tier 1. The top tier has its own "pbp", as the range would give "pbb".
            Storeys(tower, tower.Z, 2, tier == 2 ? "pbp" : "pbbbp"[..(5 - tier)], "pbp", Turquoise);
            Battlements(tower, Lime);
            AtCorners(-10, -22, tower.Width, tower.Depth, () => OnionDome(0, 0, tower.Top + 3, 4.6f, Gold));
        }

        OnionDome(-10, -22, 123, 15, Turquoise, White);
        Pool(14, 38, 56, 22, 11, Turquoise);
        Along(-46, 44, -28, 44, 3, _ => Lounger(0, 0, Orange));
        Palm(-48, 26, 1, 30);
        Palm(50, 22, 1, -80);
        Palm(33, 4, .6f, z: 20);
    }

    private static void SpiceHeap(Material spice)
    {
        Cylinder(0, 0, 0, 3.6f, 4, Straw, 4.4f);
        Cone(0, 0, 4, 4, 6, spice.Lit(.2f));
    }

    private static void DatePalm(float x, float y, float scale)
    {
        // Turn and scale cover the palm and its fruit together, so the dates stay under the crown
        // at any size: at 1.15 their 28.5 becomes about 32.8.
        using var scope = At(x, y, 0, Between(0, 360), scale);
        Palm(0, 0);
        At(7, 0, 28.5f, () => Around(4, 3, _ => Ball(0, 0, 0, 2, Orange, 1.4f)));
    }

    /// <summary>
    /// Maps the unit square to a carpet of 34 by 22 centred on the shop at (-6, -12). The height
    /// waves 2.2 either side of 45, and since phase is added before multiplying by Tau, a whole
    /// phase returns the same shape.
    /// </summary>
    private static Vector3 FlyingCarpet(float along, float across, float phase)
    {
        return new(along * 34 - 23, across * 22 - 23, 45 + 2.2f * Sin((along * 1.3f + phase) * Tau));
    }

    private static void Teapot()
    {
        Lathe(0, 0, 0, Silver, [(6, 0), (10, 4), (11, 9), (8, 15), (5, 19), (6.4f, 21)], shading: Shading.Smooth);
        Hoop(0, 0, 9, 11, .9f, Gold);
        OnionDome(0, 0, 20, 5.6f, Gold);
        // The spout ends at (-19, 0, 21), and the steam below starts 2 above that point.
        Tube(t => new(-9 - 10 * t, 0, 7 + 14 * t * t), 2.4f, Silver, 6, 1);
        Ring(10, 0, 12, 6.5f, 1.2f, Gold, -100, 120);
        Smoke(-19, 0, 23, .7f);
    }

    private static void NoddingBeam(float nod)
    {
        // Both rods are drawn before the beam's scope opens, so they stay upright while their ends
        // follow the beam. The factors approximate its swing per degree: 21 × sin 13° is 4.72
        // against 13 × .36 = 4.68, and likewise 17 goes with .3. Moving an attachment point means
        // working out its factor again.
        Post(21, 0, 6, 16 - nod * .36f, .5f, Dark);
        Rod(new(-17, 0, 8), new(-17, 0, 25 + nod * .3f), .9f, Dark);
        using var beam = At(0, 0, 25, roll: nod);
        Box(-1, 0, -1.5f, 38, 3.4f, 3.4f, Yellow);
        Extrude(16, -2.4f, 0, 4.8f, Orange, Polygon((0, 6), (3, 7), (6, 1), (5, -8), (0, -3)));
    }

    private static void MarketStall(float x, float y, Material cloth, Material goods)
    {
        Canopy(x, y, 20, 14, cloth);
        // The crates stand on the front edge, as 7 is half the canopy's depth of 14.
        BothSides(side => Crate(x + side * 4.5f, y + 7, goods));
    }
}
