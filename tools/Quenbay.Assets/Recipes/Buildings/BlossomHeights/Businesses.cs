/*
 * Draws the shops, works and transport buildings, most of them topped or fronted by an outsized
 * object that shows the trade. Recipes often keep the block returned for a wall and hang storeys,
 * bands and signs on it. Private methods draw parts around their own origin or at given
 * coordinates. A scope opened with a using declaration shifts all later drawing until its
 * enclosing block ends, so shapes meant for the outer frame must come before it.
 */
using static Quenbay.Assets.Recipes.Buildings.BlossomHeights.BlossomHeightsKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.BlossomHeights;

/// <summary>The trades of Blossom Heights.</summary>
internal static class Businesses
{
    public static void NoodleBar()
    {
        UseStyle(Traditional);
        Lot(1, Plaza);
        var bar = Body(-3, -4, 24, 20, 19, Wood.With(Pattern.Ribs));
        Storey(bar, 0, "SS", "j");
        SweptRoof(bar, 5, Vermilion, 4, top: .5f);
        BothSides(side => PaperLantern(-3 + side * 12, 10, 13));
        Along(-10, 13, 4, 13, 3, _ => Cylinder(0, 0, 0, 1.8f, 4, Red));
        // The profile climbs to the rim at radius 11.4 and turns back inside to 10.4, giving the
        // bowl a lip. The rim lies at z 33, above the broth, which ends at 32.
        Lathe(-3, -4, 22, White.Shiny, [(4, 0), (4, 1.5f), (9, 4.5f), (11.4f, 11), (10.4f, 10)], shading: Shading.Smooth);
        Hoop(-3, -4, 30.5f, 10.4f, .7f, Blue);
        Cylinder(-3, -4, 30, 10, 2, 0xe8a040);
        // Coils shrink as they rise, with radii 6.4, 4.4 and 2.4, and so form a mound.
        Repeat(3, coil => Hoop(-3, -4, 32.2f + coil * .8f, 6.4f - coil * 2, .85f, 0xffe890));
        Dome(3, -1, 32, 2.6f, White, .6f);
        BothSides(side => Rod(new(-3, -4 + side, 33), new(6, -14 + side * 2, 46), .55f, Red));
        Smoke(-6, -2, 35, .7f);
    }

    public static void BubbleTea()
    {
        Lot(1, Plaza);
        var kiosk = Box(-3, -3, 0, 24, 22, 18, Dye1, .5f, 3);
        Storey(kiosk, 0, "S", "G");
        OnFront(kiosk, 0, () => Awning(0, 17.5f, 22, 6, Dye2));
        Band(kiosk, 17, White, 2, 1);
        Cylinder(-3, -3, 19, 6, 18, new Material(Rgb(0xf4dcc0), Gloss: .4f, Foot: Rgb(0xd09860)), 8);
        // Around circles the local origin, so At first moves it to the cup's axis. The pearls must
        // break through the cup to be seen: row 0 reaches 5.8 + 1.3 = 7.1, past the cup's radius
        // of 6 at its foot.
        At(-3, -3, 0, () => Repeat(2, row => Around(9, 5.8f + row * .4f, _ => Ball(0, 0, 21 + row * 2.8f, 1.3f, 0x40241c), row * 20)));
        Cylinder(-3, -3, 36.5f, 8.6f, 1.4f, White);
        Dome(-3, -3, 37.5f, 7.6f, Dye1.Shiny, .6f);
        Rod(new(-3, -3, 38), new(0, -6, 52), 1.3f, Dye2);
        Table(11, 12);
    }

    public static void CornerStore()
    {
        Lot(2, Plaza);
        var store = Body(-6, -10, 54, 44, 40, Dye1, corners: false);
        Storey(store, 0, "SGGS", "SGS");
        Band(store, 15, Dye2.Lit(.4f), 3, 2);
        Band(store, 18, Dye3.Lit(.4f), 2.4f, 2);
        Storey(store, 22, "ggg", "gg ");
        FlatRoof(store, Dye2);
        At(26, 12, 22, () => Billboard(9, 26, 0xff5c98));
        Vent(-20, -20, 40);
        Cylinder(4, -18, 40, 7, 11, Silver);
        At(-8, 6, 43, () => Billboard(28, 11, 0x30b8f0));
        Along(-30, 22, -20, 22, 2, i => OnFront(Box(0, 0, 0, 8, 6, 13, Bright(i * 4)), 0, () => Box(0, 0, 6, 6, .6f, 5.4f, Lamplight)));
        At(16, 29, 0, () => Van(Green), scale: .9f);
    }

    public static void SushiRestaurant()
    {
        UseStyle(Traditional);
        Lot(2, Gravel);
        var ground = Body(-5, -10, 52, 42, 20, Cream);
        Storey(ground, 0, "jSdSj", "jjj", Vermilion);
        SweptRoof(ground, 10, Jade, 7, top: .55f);
        Box(-5, -10, 27, 42, 30, 3.4f, Wood);
        Along(-26, 17, 16, 17, 4, _ => PaperLantern(0, 0, 14));
        Box(-14, -10, 30, 13, 24, 9, White.Lit(.3f), 4, 6);
        // The topping starts at 37, inside the rice that ends at 39, so no gap shows. The dark
        // strip on the next line is wider (15.6 against 15) and ends higher (42 against 41.6), so
        // it wraps over both.
        Box(-14, -10, 37, 15, 28, 4.6f, new Material(Rgb(0xff7c48), Pattern.Planks, Gloss: .4f), 2.2f, 6);
        Box(-14, -10, 30, 15.6f, 5, 12, 0x1c4434, 2);
        Cylinder(6, -10, 30, 8.5f, 12, 0x1c4434);
        Cylinder(6, -10, 41, 7.4f, 1.6f, White.Lit(.3f));
        Cylinder(6, -10, 42, 3.6f, 1.2f, Red);
        Parasol(20, 28, Vermilion);
        StoneLantern(-14, 29);
        Bamboo(-30, 29, .8f);
        Bush(32, -24, 4, Pink);
    }

    public static void Arcade()
    {
        Lot(2, Plaza);
        var hall = Box(-5, -8, 0, 54, 48, 36, 0x5c40b8, .6f, 3);
        Storey(hall, 0, "SGGS", "SSS");
        Band(hall, 15, Neon(0x40f0f0), 1.4f, 1);
        Band(hall, 34, Neon(0xff58c0), 2.4f, 1);
        // Each wall passes its own length, and the lights keep 7 clear of both ends. The cast
        // turns phase into steps 0 to 5, which moves the pattern along by one light at a time.
        // Heights repeat every 3 steps, so after 6 they are back where they began.
        Moving(phase => OnWalls(hall, 20, length => Along(7 - length / 2, 0, length / 2 - 7, 0, 6, i => ArcadeLight(i + (int)(phase * 6)))));
        Box(-5, -8, 36, 44, 28, 6, Dark, 2, 5);
        Rod(new(-16, -8, 42), new(-19, -6, 58), 1.8f, Silver);
        Ball(-19, -6, 61, 6.6f, Red.Shiny);
        // Lays the buttons out two by two: the remainder picks x 0 or 10 and the whole division
        // picks y -14 or -3.
        Repeat(4, i => Dome(i % 2 * 10, i / 2 * 11 - 14, 42, 4, Bright(i + 1).Shiny.Lit(.4f), .7f));
        At(28, 16, 14, () => Billboard(9, 31, 0xffb020));
        Bystander(-8, 27, 2);
        Bystander(6, 30, 3);
        Balloons(-28, 28, 0);
    }

    public static void ContainerPort()
    {
        Jetty(0, -26, 112, 60, Plaza);
        // The index unfolds into two columns, two rows and two layers. For i 5 the column is 1,
        // the row 5 / 2 % 2 = 0 and the layer 1, which gives (-19, -46, 15.5). The steps of 23, 11
        // and 9.5 just clear a container of 22 by 9.6 by 9.4.
        Repeat(8, i => Container(-42 + i % 2 * 23, -46 + i / 2 % 2 * 11, 6 + i / 4 * 9.5f, i));
        Repeat(2, i => Container(-32, -12, 6 + i * 9.5f, i + 3));
        AtCorners(24, -22, 24, 30, () => Box(0, 0, 6, 3.4f, 3.4f, 56, Orange));
        BothSides(side => Rod(new(24 + side * 12, -37, 12), new(24 + side * 12, -7, 58), 1, Orange));
        Box(24, -22, 58, 29, 35, 4, Orange);
        Box(24, 0, 62, 9, 96, 4.4f, White);
        Storey(Box(24, -38, 66, 16, 18, 12, Blue), 63, "w", "w");
        Truss(24, -10, 66, 8, 3, 22, Orange);
        Rod(new(24, -10, 88), new(24, 44, 66), .6f, Dark);
        // The load travels between y 0 and 32, from the jetty out over the ship. At leaves z at 0,
        // so the heights inside HoistedContainer are measured from the ground.
        Moving(phase => At(24, 16 + 16 * Sin(phase * Tau), 0, HoistedContainer));
        // From here to the end of the method coordinates are relative to the ship, so anything
        // that belongs on the jetty has to be drawn earlier.
        using var ship = At(-4, 32, 0);
        // This scope closes before the cargo is drawn, so only the hull is stretched and the
        // containers keep their size.
        using (Stretched(3, 2.6f, 2))
        {
            Hull(Red, Ink);
        }

        Repeat(6, i => Container(-10 + i % 2 * 23, i / 2 % 2 * 10 - 5, 10.4f + i / 4 * 9.5f, i + 1));
        var bridge = Box(-33, 0, 10, 15, 24, 26, White);
        Band(bridge, 28, Glass, 4.4f, .2f);
        Cylinder(-35, 0, 36, 3.4f, 8, Red);
    }

    public static void RobotFactory()
    {
        Lot(2, Plaza);
        var plant = Body(-10, -14, 48, 40, 26, Concrete.With(Pattern.Ribs), corners: false);
        Storey(plant, 0, "RR", "ggg", Orange);
        Band(plant, 19, Blue, 3.4f, .4f);
        FlatRoof(plant, Blue);
        Vent(-26, -26, 26);
        Box(-22, 21, 0, 10, 28, 4, Dark);
        // Each box moves on by exactly one spacing. At phase 1 box 0 stands at y 20.5, where box 1
        // stood at phase 0, so the belt seems to run on endlessly.
        Moving(phase => Repeat(2, i => Box(-22, 10 + (i + phase) * 10.5f, 4, 6, 6, 5.4f, Yellow)));
        At(14, 27, 0, () => Van(Blue));
        Cylinder(27, -16, 0, 7, 24, Silver);
        Dome(27, -16, 24, 7, Orange, .6f);
        // Stays open to the end of the method, so the robot's parts are placed from its feet on
        // the roof at z 26.
        using var robot = At(-8, -12, 26, turn: -25);
        Box(0, 0, 0, 22, 16, 17, Teal.Shiny, 2.5f);
        Disc(0, 8, 9, 4.4f, 1, Neon(0xffe050));
        Box(0, 0, 18, 19, 15, 14, Concrete.Shiny, 3);
        Box(0, 7, 21, 14.5f, 2, 8, Dark, .9f);
        BothSides(side => Disc(side * 3.6f, 7.6f, 25, 2, .8f, Neon(0x50f0ff)));
        Beacon(0, 0, 32, 6);
        Rod(new(-12, 0, 14), new(-16, 3, 2), 2.4f, Steel);
        Moving(phase => At(12, 0, 13, RobotArm, roll: 42 + 22 * Sin(phase * Tau)));
    }

    public static void ShoppingMall()
    {
        Lot(3, Plaza);
        var mall = Box(-4, -16, 0, 100, 72, 42, 0xffe4d4, .8f, 5);
        // The front and the sides are filled by separate calls, so that each can use a copy
        // narrowed along its own wall: 92 of 100 here and 62 of 72 in the next call. The drawn box
        // keeps its size.
        Storey(mall.Grown(.1f) with { Width = 92 }, 0, "SSS  SS", "");
        Storey(mall with { Depth = 62 }, 0, "", "SSSSS");
        Band(mall, 16, Pink, 2.5f, 1.5f);
        OnSide(mall, 21, () => Along(-22, 0, 22, 0, 3, i => Billboard(17, 16, i == 1 ? 0xffb020 : 0x30b8f0)));
        OnFront(mall, 21, () => At(-30, 0, 0, () => Billboard(28, 16, 0x9a6ae0)));
        FlatRoof(mall, White, Lawn);
        // The block is only a measure and is not drawn. Its height of 42 puts the vault on the
        // mall's roof.
        Vault(new Block(-32, -16, 0, 26, 56, 42), 12, Curtain, Curtain);
        // A rounding of 20 is half of the 40 width, which makes the floors circular.
        var atrium = Floors(10, 14, 0, 40, 40, 5, 20);
        Cylinder(10, 14, atrium.Top, 21, 2, Pink);
        At(10, 14, 62, ShoppingBag, turn: -25);
        Cherry(30, -34, .7f, 42);
        Along(-44, 42, -18, 42, 3, i => At(0, 0, 0, () => Car(Bright(i * 2)), turn: 90));
        Bystander(16, 44, 3);
        Bystander(28, 40, 0);
        Cherry(47, 46, .7f);
    }

    public static void SkybridgeTowers()
    {
        Material steel = new(Rgb(0x5860dc), Pattern.Glass, Gloss: .4f, Glow: .4f);
        Lot(3, Plaza);
        Patch(0, 0, 108, 108, Lawn, 30);
        Pool(28, 28, 34, 34, 17);
        At(28, 28, 0, () => Jets(8, (0, 2), (11, 1.3f), 14));
        RoofGarden(Floors(-10, -10, 0, 62, 62, 2, 20), 19);
        foreach (var side in Signs)
        {
            // The towers stand at (20, -32) and (-32, 20), opposite each other about (-6, -6),
            // where the bridge is drawn. The scope ends with each pass, so the second tower is not
            // shifted by the first.
            using var tower = At(side * 26 - 6, -side * 26 - 6, 0);
            // The tiers take 11, 3 and 2 floors of 10, so they begin at 0, 110 and 140 and end at
            // 160, where the spire starts.
            Repeat(11, floor => StarFloor(floor * 10, 22, steel));
            Repeat(3, floor => StarFloor(110 + floor * 10, 17, steel));
            Repeat(2, floor => StarFloor(140 + floor * 10, 11.5f, steel));
            Cone(0, 0, 160, 8, 14, Gold);
            Beacon(0, 0, 170, 22);
            // Adding the tower's own offset to the far end gives (-6, -6, 84) for either side, so
            // both struts meet under the middle of the bridge.
            Rod(new(-side * 14, side * 14, 56), new(-side * 26, side * 26, 84), 1.2f, Concrete);
        }

        At(-6, -6, 84, () => Band(Box(0, 0, 0, 40, 9, 10, Concrete), 2.5f, WarmGlass, 5, .2f), turn: -45);
        Cherry(-6, 47, .6f);
        Cherry(47, -6, .6f);
    }

    public static void Spaceport()
    {
        Lot(4, Plaza);
        Cylinder(-14, -20, 0, 48, 6, Ink, 45);
        Hoop(-14, -20, 6, 39, 1.2f, Yellow, Dark);
        Truss(-46, -24, 6, 18, 14, 140, Vermilion);
        Beacon(-46, -24, 146, 16);
        Repeat(3, arm => Box(-32, -22, 50 + arm * 36, 22, 6, 3, Concrete));
        At(-10, -20, 6, Rocket);
        Along(-28, 0, 12, -8, 3, _ => Smoke(0, 0, 7, 1.5f));
        var terminal = Floors(-34, 52, 0, 70, 34, 2, 16);
        RoofGarden(terminal, 14);
        Dome(-46, 52, terminal.Top, 11, Silver);
        Cylinder(52, 44, 0, 8, 44, Concrete, 5.5f);
        Lathe(52, 44, 42, Concrete, [(5, 0), (13, 5), (0, 5)]);
        Cylinder(52, 44, 47, 12, 8, Glass, 14);
        Dome(52, 44, 55, 15, Vermilion, .35f);
        Along(56, -52, 56, -18, 2, _ => FuelSphere());
        At(22, 56, 0, () => Bus(Teal), turn: 70);
        Hedge(73, 4, 73, 72, Pink);
    }

    private static void ArcadeLight(int step)
    {
        // Gives heights of 4, 7.4 and 10.8 in turn. The step must not be negative, or the
        // remainder could shrink the light.
        Box(0, 0, 0, 5, 1.4f, 4 + step % 3 * 3.4f, Bright(step).Lit(1));
    }

    private static void Container(float x, float y, float z, int variant)
    {
        Box(x, y, z, 22, 9.6f, 9.4f, Bright(variant).With(Pattern.Ribs));
    }

    private static void HoistedContainer()
    {
        // Ends at z 62, the underside of the crane's long beam.
        Box(0, 0, 58, 11, 8, 4, Dark);
        BothSides(side => Rod(new(side * 3, 0, 58), new(side * 8, 0, 44), .35f, Dark));
        Container(0, 0, 35, 2);
    }

    private static void RobotArm()
    {
        Post(0, 0, 0, 14, 2.4f, Steel);
        Ball(0, 0, 16, 3.6f, Orange.Shiny);
    }

    private static void ShoppingBag()
    {
        Taper(0, 0, 0, 22, 11, 21, Yellow.Lit(.2f), .9f);
        BothSides(side => Ring(0, side * 3.4f, 21, 5.4f, .8f, White, 0, 180));
        Extrude(0, 5.2f, 11, .6f, Red.Lit(.3f), Heart(5.4f));
    }

    private static void StarFloor(float z, float radius, Material glazing)
    {
        // Glazing of 8.4 and a slab of 1.6 make a floor of exactly 10, the step the callers use.
        // Change them together.
        Slab(0, 0, z, 8.4f, glazing, Star(8, radius, radius * .84f));
        Slab(0, 0, z + 8.4f, 1.6f, Concrete, Star(8, radius + 1, radius * .84f + 1));
    }

    private static void Rocket()
    {
        Cylinder(0, 0, 0, 11, 10, Dark, 7);
        Lathe(0, 0, 8, White.Shiny, [(10, 0), (14, 24), (15, 60), (14, 96), (11.4f, 118)], shading: Shading.Smooth);
        // Starts at z 126 with radius 11.4, where the hull's profile ends (8 + 118), so the nose
        // joins without a step.
        Lathe(0, 0, 126, Vermilion.Shiny, [(11.4f, 0), (8, 15), (3.6f, 28), (0, 35)], shading: Shading.Smooth);
        Lathe(0, 0, 56, Vermilion, [(15, 0), (15.3f, 12)], White, 32, 4);
        // The outer At turns about the rocket's axis and the inner one then moves out to the hull.
        // Swapped, the window would turn on the spot instead of travelling round.
        Repeat(2, window => At(0, 0, 84 + window * 18, () => At(0, 14.2f - window, 0, () => Bay('o', 0, Blue), scale: 1.6f), turn: -35));
        Around(4, 0, _ => Extrude(0, -1.2f, 0, 2.4f, Vermilion.Shiny, Polygon((11, 16), (29, 0), (28, 22), (13, 46))));
    }

    private static void FuelSphere()
    {
        // The legs stop at z 16, inside the sphere, whose surface is at about 7.2 above radius 10.
        Around(5, 10, _ => Post(0, 0, 0, 16, 1, Steel));
        Ball(0, 0, 17, 14, Concrete.Shiny);
        Hoop(0, 0, 17, 13.8f, 1.2f, Blue);
    }
}
