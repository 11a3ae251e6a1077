/*
 * Draws one business per public method from hand-set coordinates, with private helpers for the
 * props. Surfboard, Pineapple, Compass, MarketBooth, ChocolateBar and Funnel draw around the
 * current origin, so At or Along must place them. VolcanoSlope draws nothing: it returns points
 * that VolcanoSpa uses for both the mountain and its lava. Heights are chained by number, or
 * through the Top of a block where one is at hand.
 */
using static Quenbay.Assets.Recipes.Buildings.EmeraldWilds.EmeraldWildsKit;

namespace Quenbay.Assets.Recipes.Buildings.EmeraldWilds;

/// <summary>The trades of the Emerald Wilds.</summary>
internal static class Businesses
{
    public static void CoconutBar()
    {
        Lot(1, Sand);
        Cylinder(-2, -2, 0, 10.5f, 7, Cane);
        Cylinder(-2, -2, 7, 12, 1.2f, Teak);
        At(-2, -2, 0, () => Around(4, 9, _ => Post(0, 0, 8, 12, .8f, DarkWood)));
        Thatch(-2, -2, 19, 15, 9);
        Lathe(-2, -2, 24, 0x8a5228, [(0, 0), (6, 2), (8.6f, 7), (7.6f, 12)], shading: Shading.Smooth);
        // The milk reaches 36.2, just above the shell's rim at 24 + 12 = 36, and its radius of 7.5
        // keeps it inside the rim's 7.6.
        Cylinder(-2, -2, 35, 7.5f, 1.2f, White.Lit(.4f));
        Rod(new(-2, -2, 35), new(-6, 2, 47), .7f, Pink);
        At(1, -5, 35, () => Parasol(0, 0, Teal, table: false), scale: .65f, roll: 20);
        At(-2, -2, 0, () => Around(6, 15, i => Cylinder(0, 0, 0, 1.9f, 4.4f, Bright(i))));
    }

    public static void SurfShack()
    {
        var deck = Platform(-2, -2, 32, 30, 3);
        var shack = Body(-4, -7, 24, 18, 17, Dye1.With(Pattern.Siding), deck.Top);
        Storey(shack, deck.Top, "Sd", "w", Dye2);
        LeanTo(shack, 7, Dye2, Cane);
        At(-4, -6, 33, () => Surfboard(Yellow), turn: -30, scale: 1.3f, roll: 65);
        Along(14, -8, 12, 14, 3, i => At(0, 0, 10, () => Surfboard(Bright(i * 2)), turn: -50, tilt: 10));
        Torch(-15, 15);
    }

    public static void PineappleFarm()
    {
        Lot(2, Moss);
        Patch(8, 18, 54, 34, Earth.Shade(.8f));
        // The inner row is relative to each place of the outer one, which gives 3 rows of 5 plants
        // from x -12 to 28. They are the big pineapple beside the barn at a fifth of its size.
        Along(-12, 8, -12, 29, 3, _ => Along(0, 0, 40, 0, 5, _ => At(0, 0, 0, Pineapple, scale: .2f)));
        var barn = Body(-16, -18, 34, 28, 19, Cane);
        Storey(barn, 0, "Rh", "h", Green);
        Thatch(barn, 17);
        At(20, -19, 0, Pineapple);
        Crate(-29, 10, Yellow);
        Crate(-29, 19, Yellow);
        Bystander(-26, 30, 3);
    }

    public static void MaskCarver()
    {
        Lot(2, Earth);
        var shop = Body(-8, -12, 42, 40, 12, Teak, corners: false);
        Gable(shop, 32, Straw, Cane, toFront: true, overhang: 4);
        Storey(shop, 0, "SdS", "", Red);
        OnFront(shop, 29, () => At(0, 5, 0, () => Mask(Red, Yellow), scale: 1.25f));
        Along(12, 29, 30, 12, 2, _ => Post(0, -1, 0, 12, 1, DarkWood));
        // Uses the same line and count as the posts above, so a mask lands on each post; change
        // both together.
        Along(12, 29, 30, 12, 2, i => At(0, 0, 13, () => Mask(i == 0 ? Teal : Purple, Orange), turn: -35, scale: .7f));
        LogPile(-24, 27, 14, 90);
        Torch(-4, 22);
        Palm(29, -26, .95f, 150);
    }

    public static void TradingPost()
    {
        Lot(2, Earth);
        var store = Body(-8, -14, 48, 36, 22, Dye1.With(Pattern.Siding));
        Storey(store, 2, "SdS", "ww", Dye3);
        Gable(store, 12, Dye2, Dye1, toFront: true);
        // The store's front is at y 4 and the sign's back at y 5, so the sign stands clear of the
        // wall. It spans heights 21 to 32, where the band caps it.
        var sign = Box(-8, 6, 21, 48, 2, 11, Dye1.With(Pattern.Siding));
        Band(sign, 32, Dye3);
        OnFront(sign, 0, () => Awning(0, 21, 48, 9, Dye3));
        Box(-8, 10, 0, 50, 12, 2, Deck);
        At(-8, 8, 36, Compass);
        Truss(27, -24, 0, 13, 10, 28, DarkWood);
        At(27, -24, 28, () => Barrel(0, 0), scale: 2.4f);
        At(16, 27, 0, () => Car(0x7c9c40), turn: -10);
        Crate(-28, 27, Yellow);
        Barrel(-18, 29);
        Fern(30, 6);
    }

    public static void FloatingMarket()
    {
        Jetty(-4, -23, 66, 26);
        Jetty(-26, 6, 22, 32);
        Along(-24, -23, 16, -23, 3, i => MarketBooth(Bright(i * 2)));
        At(-26, 8, 0, () => MarketBooth(Pink));
        Canoe(12, 4, 5, Blue, Orange);
        Canoe(-8, 29, -15, Teal, Red);
        Moving(phase => At(0, 0, .4f * Sin(phase * Tau), () => Canoe(22, 20, -25, Red, Yellow)));
        // Both ends hang at 22, the top of the posts below: 6 + 16.
        Bunting(new(-16, 20, 22), new(28, -12, 22));
        Post(-16, 20, 6, 16, .5f, DarkWood);
        Post(28, -12, 6, 16, .5f, DarkWood);
    }

    public static void ChocolateWorks()
    {
        Material chocolate = new(Rgb(0x7a4020), Gloss: .5f);
        Lot(2, Paving);
        var works = Body(-10, -12, 48, 42, 30, new Material(Rgb(0xffb4a8), Pattern.Brick));
        Storey(works, 0, "aRa", "aaa", chocolate);
        Storey(works, 14, "aaa", "aaa");
        FlatRoof(works, chocolate, Cream);
        At(-8, -6, 31, ChocolateBar, turn: -20, tilt: 14);
        Cylinder(-27, -27, 30, 4.4f, 30, Terracotta.With(Pattern.Brick), 3.4f);
        Smoke(-27, -27, 61, 1.2f);
        Cylinder(24, 20, 0, 11.5f, 11, Silver);
        Cylinder(24, 20, 11, 10, .3f, chocolate);
        // The pipe ends at (24, 18, 19), which is where the drops below begin to fall.
        Tube(t => new(14 + 10 * Sin(t * PI / 2), 2 + 16 * Sin(t * PI / 2), 26 - 7 * t * t), 1.8f, Gold, 6);
        // Two drops half a cycle apart fall from 19 to 11, the height of the chocolate in the vat,
        // where Fraction sends them back to the pipe.
        Moving(phase => Repeat(2, drop => Ball(24, 18, 19 - 8 * Fraction(phase + drop * .5f), 1.5f, chocolate, 1.6f)));
        Tree(28, -24, .75f, Foliage.Deep);
        Along(-28, 28, -8, 29, 3, _ => Crate(0, 0, Orange));
    }

    public static void RiceTerraces()
    {
        Material paddy = new(Rgb(0x7cdcc0), Pattern.Water, Glow: .3f);
        Lot(3, Moss);
        for (var tier = 0; tier < 5; tier++)
        {
            // Sizes shrink by 19 while centres move back by 8, so the front edges step in by 17.5
            // (55, 37.5, 20, 2.5, -15) and the back edges by only 1.5. That leaves broad fields in
            // front and a steep rear.
            var (centre, size) = (-tier * 8f, 110f - tier * 19);
            Box(centre, centre, tier * 7, size, size, 7, Earth.Shade(.85f), .8f, size * .36f);
            Box(centre, centre, tier * 7 + 6, size + .8f, size + .8f, 1.4f, Moss, .5f, size * .36f);
            // The field is inset by 2.5 on each side, so the moss below it stays visible as a rim.
            Box(centre, centre, tier * 7 + 7, size - 5, size - 5, .6f, tier % 2 == 0 ? paddy : 0xb4dc40, .1f, size * .33f);
            At(centre, centre, tier * 7 + 7.5f, () => Around((int)(size * .4f), size / 2 - 6, _ => Fern(0, 0, .28f)));
        }

        Hut(-32, -32, 35.5f, 10, Cane);
        // Height 14 is the top of the second terrace, whose open strip runs from 20 to 37.5 here,
        // so the farmer stands in its field.
        At(22, 22, 14, () => Person(Red, Dark, 1));
        Cone(22, 22, 25, 4, 2.4f, Straw);
        Palm(48, -46, 1.1f, 140);
        Palm(-47, 48, .9f, -40);
    }

    public static void PaddleSteamer()
    {
        Jetty(-4, -44, 96, 20);
        Along(-40, -44, 30, -44, 4, i => Crate(0, 0, Bright(i), 6));
        using var ship = At(-6, 4, 0);
        // The block form ends the stretch right after the hull; the ship scope above stays open to
        // the end of the method.
        using (Stretched(3.1f, 3.6f, 1.6f))
        {
            Hull(Red, White);
        }

        for (var level = 0; level < 2; level++)
        {
            // Levels start 16.5 apart: 15 of wall plus the 1.5 deck drawn on top. The second deck
            // thus ends at 24.5 + 15 + 1.5 = 41, where the wheelhouse stands. Width shrinks by 16
            // per level, and the slice drops one bay to match, from six to five.
            var saloon = Body(-2, 0, 70 - level * 16, 28 - level * 4, 15, White, 8 + level * 16.5f, corners: false);
            Storey(saloon, saloon.Z - 1, "aaaaaa"[level..], "aa");
            Railing(Box(-2, 0, saloon.Top, saloon.Width + 10, saloon.Depth + 9, 1.5f, Teal), White);
        }

        var wheelhouse = Body(14, 0, 16, 15, 14, Yellow, 41);
        Storey(wheelhouse, 39, "g", "g");
        Hip(wheelhouse, 5, Red, 2);
        Along(-18, 0, -4, 0, 2, _ => Funnel());
        At(-8, 29, 13, () => PaddleWheel(15, 8, Red));
        Ring(-8, 29, 13, 17, 1.4f, White, 0, 180);
        Flag(52, 0, 8, 20, Yellow);
    }

    public static void VolcanoSpa()
    {
        Material lava = new(Rgb(0xff5420), Pattern.Lava, Glow: 1);
        Lot(4, Moss);
        Patch(20, 26, 108, 96, Deck, 24);
        Sheet(22, 7, (around, up) => VolcanoSlope(around, up, 0), Basalt.With(Pattern.Rock));
        // The lava ends at 79, just below the rim at 80. Its radius of 13 fits inside the rim,
        // which ripples between about 13 and 15.
        Cylinder(-26, -26, 70, 13, 9, lava);
        // The flows start at the rim, and the middle one runs further down, to .2 of the height
        // against .5 for the others. The lift of .6 keeps them above the rock, and the sine makes
        // them wander.
        Repeat(3, flow =>
            Tube(t => VolcanoSlope(.02f + flow * .11f + .015f * Sin(t * 9), 1 - t * (.5f + flow % 2 * .3f), .6f), 3, lava, 14, 1.2f));
        Smoke(-26, -26, 82, 2.6f);
        Pond(34, 36, 56, 46, Basalt, Lagoon);
        Cylinder(16, 14, 0, 17, 8, Basalt.With(Pattern.Rock));
        // The pond is raised by 8 to sit on top of the rock cylinder drawn before it.
        At(0, 0, 8, () => Pond(16, 14, 24, 24, Basalt, Lagoon));
        Smoke(16, 14, 10, 1.2f);
        Bystander(34, 42, 0, -5);
        Bystander(46, 30, 3, -5);
        var lodge = Body(-44, 48, 48, 32, 22, Teak);
        Storey(lodge, 1, "GGG", "ss", Orange);
        Thatch(lodge, 24, 6);
        Hut(54, -46, 0, 15, Orange.With(Pattern.Ribs));
        Hut(56, -10, 0, 11, Cane);
        Along(6, 69, 42, 69, 5, i => Lounger(0, 0, i % 2 == 0 ? Pink : White));
        Fern(68, 64, 1.3f);
        Palm(-68, 16, 1.3f, 60);
        Palm(24, -68, 1.3f);
        Torch(-8, 66);
        Torch(70, 14);
    }

    private static void Surfboard(Material paint)
    {
        Ball(0, 0, 0, 3.2f, paint.Shiny, 3.3f, .22f);
        Box(0, .2f, -9, 1, 1.2f, 18, White);
    }

    private static void Pineapple()
    {
        Ball(0, 0, 14, 12.5f, Orange, 1.25f);
        // The sine makes the rows follow the body: their radius is about 5.6 in the first and last
        // rows and close to 12 in the middle. Each row turns by 15 degrees, half the 30 between
        // neighbours, so the studs interlock.
        Repeat(6, row => Around(12, 12.2f * Sin((row + 1.1f) * PI / 7.2f), _ => Ball(0, 0, 3 + row * 4.5f, 2.5f, Yellow), row * 15));
        // Three whorls of six leaves go from wide and low to narrow and high, getting lighter; the
        // turn of 30 sets each whorl in the gaps of the last.
        Repeat(3, whorl => Around(6, 0, _ => Rod(new(0, 0, 28), new(0, 11 - whorl * 4, 36 + whorl * 5), 2.4f, Green.Shade(.8f + whorl * .12f), .2f), whorl * 30));
    }

    private static void Compass()
    {
        Disc(0, 0, 0, 9, 2, Gold);
        Disc(0, 0, 0, 7.4f, 2.4f, White.Lit(.4f));
        Extrude(0, 2.4f, 0, .3f, Red, Star(4, 7, 1.8f), .1f, 1);
    }

    private static void MarketBooth(Material cloth)
    {
        AtCorners(0, 0, 15, 15, () => Post(0, 0, 6, 15, .6f, DarkWood));
        Taper(0, 0, 20, 19, 19, 8, cloth.Lit(.15f), 0);
        BothSides(side => Crate(side * 3.8f, 8, side > 0 ? Yellow : Green, 6));
    }

    private static void ChocolateBar()
    {
        Box(0, 0, 0, 22, 3, 32, 0x6a341c);
        // The remainder picks one of three columns at -7, 0 and 7, and the whole-number division
        // one of two rows, both above the wrapper.
        Repeat(6, i => Box(i % 3 * 7 - 7, 1, 17.5f + i / 3 * 7, 5.8f, 3, 5.8f, 0x8a4a26, 1));
        Box(0, 0, 0, 23, 5, 14, Purple);
        Box(0, 0, 14, 23.4f, 5.4f, 3, Gold);
        Disc(0, 2.4f, 7, 4, .6f, Cream);
    }

    private static void Funnel()
    {
        Cylinder(0, 0, 40, 3.8f, 24, Dark);
        Cylinder(0, 0, 62, 4, 4, Gold, 5.4f);
        Smoke(0, 0, 67, 1.2f);
    }

    /// <summary>
    /// Gives a point on the mountain for around and up in 0 to 1. The radius falls from 49 to 14,
    /// and the power of .7 makes the side hollow: halfway up it is about 27, not 31.5. The ripple
    /// has seven ridges, a whole number, so the surface meets itself where around wraps from 1 to
    /// 0. Lift moves the point outwards and up.
    /// </summary>
    private static Vector3 VolcanoSlope(float around, float up, float lift)
    {
        var radius = (Mix(49, 14, Pow(up, .7f)) + lift) * (1 + .07f * Sin(around * Tau * 7 + up * 3));
        return new(-26 + Cos(around * Tau) * radius, -26 + Sin(around * Tau) * radius, up * 80 + lift);
    }
}
