/*
 * Draws one public building per public method, mixing kit helpers with the private Drum, Tent,
 * Butterfly and Elephant. Drum, Butterfly and Elephant draw around the current origin, so callers
 * place, turn and scale them with At or Around, while Tent takes its own position. A scope opened
 * with a using declaration shifts whatever is drawn after it until its block ends, which makes the
 * order of calls matter.
 */
using static Quenbay.Assets.Recipes.Buildings.EmeraldWilds.EmeraldWildsKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.EmeraldWilds;

/// <summary>The public buildings of the Emerald Wilds.</summary>
internal static class Amenities
{
    public static void RangerTower()
    {
        Lot(1, Moss);
        // Heights stack by hand: the truss ends at 30, the deck at 31.6, the room at 46.6 and the
        // roof about 9 higher, so the flag at 55 starts just inside the peak.
        Truss(-1, -1, 0, 24, 15, 30, DarkWood);
        Railing(Box(-1, -1, 30, 26, 26, 1.6f, Deck), Wood);
        var lookout = Body(-2, -2, 17, 17, 15, Green.With(Pattern.Siding), 31.6f);
        Storey(lookout, 31, "g", "g");
        Hip(lookout, 9, Red, 3.5f);
        Flag(-2, -2, 55, 10, Yellow);
        Ladder(new(-1, 17, 0), new(-1, 12, 31), Wood);
        Fern(14, 12, .8f);
    }

    public static void DrumCircle()
    {
        Lot(2, Moss);
        Cylinder(2, 2, 0, 32, .6f, Earth);
        Hoop(2, 2, .4f, 17, .7f, White, Red);
        Campfire(2, 2, 2);
        At(2, 2, 0, () => Around(7, 23, i => Drum(Bright(i), 1 + i % 2 * .35f)));
        // Abs turns one sine wave into two hops per phase. Dancers 0 and 2 leave the ground
        // together, and 1 and 3 are at full height when those two land. The division must stay in
        // floats, since i / 4 would be 0 for all four.
        Moving(phase =>
            At(2, 2, 0, () => Around(4, 13, i => At(0, 0, 2 * Abs(Sin((phase + i / 4f) * Tau)), () => Person(Bright(i), Straw, 3)), 15)));
        Platform(-24, -24, 24, 24, 5);
        AtCorners(-24, -24, 20, 20, () => Post(0, 0, 5, 24, 1.1f, Red));
        // This block only tells the roof where to rest: 29 is the platform's 5 plus the posts' 24.
        Thatch(new Block(-24, -24, 0, 20, 20, 29), 16);
        At(-24, -24, 5, () => Drum(Red, 1.8f));
        Torch(-32, 30);
        Torch(30, -32);
        Fern(31, 31, .8f);
    }

    public static void ExplorersCamp()
    {
        Lot(2, Moss);
        Patch(4, 8, 60, 52, Earth, 18);
        Tent(-22, 14, Orange);
        Tent(16, -22, Cream);
        Campfire(4, 16);
        At(24, 22, 0, () => Car(0x7c9c40), turn: 110);
        Crate(-6, 30, Gold);
        Bystander(-4, 8, 2);
        Fern(-30, 32, .8f);
        // From here to the end of the method, positions are relative to the balloon's basket, so
        // anything that belongs to the camp itself goes above this line.
        using var mooring = At(-16, -18, 0);
        Cylinder(0, 0, 0, 5, 6, Straw.With(Pattern.Brick), 6);
        Around(4, 0, _ => Rod(new(0, 5, 6), new(0, 6, 22), .3f, Dark));
        Flame(0, 0, 12);
        Lathe(0, 0, 21, Red.Lit(.2f), [(5, 0), (12, 9), (19, 20), (21, 29), (18.5f, 39), (11, 46), (0, 48)], Yellow.Lit(.2f), 32, 2,
            Shading.Smooth);
    }

    public static void ButterflyHouse()
    {
        Material panes = new(Rgb(0x9cecdc), Pattern.Glass, Gloss: .4f, Glow: .35f, Foot: Rgb(0x28a888));
        Lot(3, Moss);
        Patch(0, 38, 16, 36, Paving);
        var wings = Body(0, -14, 102, 36, 18, panes);
        Storey(wings, 1, "aa   aa", "aaa");
        // The vault is turned by 90 degrees, so its 36 by 102 block covers the 102 by 36 wings.
        At(0, -14, 18, () => Vault(new Block(0, 0, 0, 36, 102, 0), 16, panes, panes, White), turn: 90);
        var porch = Body(0, 14, 22, 20, 18, White);
        Storey(porch, 0, "G", "a");
        Vault(porch, 11, panes, White, White);
        Cylinder(0, -14, 0, 27, 40, panes);
        At(0, -14, 0, () => Around(16, 27, _ => Post(0, 0, 0, 40, .8f, White)));
        Hoop(0, -14, 40, 27, 1.6f, White);
        Dome(0, -14, 40, 26.5f, panes);
        At(0, -14, 0, () => Around(8, 0, _ => Ring(0, 0, 40, 26.6f, .7f, White, 0, 180)));
        Post(0, -14, 66, 8, 1, Gold);
        Moving(phase => At(0, -14, 80, () => Butterfly(phase, Orange), turn: -45));
        Moving(phase => At(-34, 34, 16, () => Butterfly(phase * 2, Blue), turn: -30, scale: .35f));
        // Whole multiples of the phase keep the wing beat seamless over the loop; the added .3
        // only puts this butterfly out of step with the one before.
        Moving(phase => At(36, 30, 18, () => Butterfly(phase * 2 + .3f, Pink), turn: -60, scale: .35f));
        BothSides(side => FlowerBed(side * 32, 40, 32, 16, Purple, Yellow));
        BothSides(side => Fern(side * 48, 16, 1.2f));
    }

    public static void ElephantSanctuary()
    {
        Lot(3, Moss);
        Patch(4, 14, 96, 78, Earth, 26);
        Pond(26, 26, 42, 36, Ruin, Lagoon);
        var stable = Body(-8, -36, 78, 32, 30, Ruin, corners: false);
        OnFront(stable, 0, () => Along(-25, 0, 25, 0, 3, _ => Archway(16, 24, Terracotta, pointed: true)));
        Storey(stable, 6, "", "pp");
        Battlements(stable, Ruin);
        Along(-34, -36, 18, -36, 3, i => OnionDome(0, 0, 31, i == 1 ? 14 : 9.5f, i == 1 ? Gold : Terracotta));
        Vine(31, -20, 30, 22);
        At(-24, 16, 0, () => Elephant(Red), turn: -25, scale: 1.25f);
        At(16, 16, -1, () => Elephant(Teal), turn: -70, scale: .8f);
        At(29, 21, 0, () => Jets(3, (0, 19), (8, 1), 9));
        Fence(-54, 54, 54, 54, Wood);
        Fence(54, 54, 54, -14, Wood);
        Palm(46, -42, 1.3f, 120);
        Fern(-50, 44);
    }

    private static void Drum(Material paint, float scale)
    {
        using var scope = At(0, 0, 0, scale: scale);
        Lathe(0, 0, 0, paint, [(2.6f, 0), (1.6f, 2.5f), (3.6f, 5.5f), (3.6f, 7.4f)], Teak, 12, 1);
        Cylinder(0, 0, 7.2f, 3.8f, .9f, Cream);
    }

    private static void Tent(float x, float y, Material canvas)
    {
        Extrude(x, y - 11, 0, 22, canvas.Lit(.15f), Polygon((-11, 0), (11, 0), (10, 5), (0, 17), (-10, 5)));
        // The dark doorway is a thin slab set against the front end of the canvas, which runs from
        // y - 11 to y + 11.
        Extrude(x, y + 11, 0, .3f, 0x5a3c3c, Polygon((-4.5f, 0), (4.5f, 0), (0, 13)));
        Rod(new(x, y - 13, 17), new(x, y + 13, 17), .7f, DarkWood);
    }

    private static void Butterfly(float phase, Material color)
    {
        Ball(0, 0, 0, 1.4f, Dark, 5);
        foreach (var side in Signs)
        {
            // The wings swing between 3 and 47 degrees, mirrored by side. The scope ends with each
            // pass of the loop, so the second wing does not inherit the turn of the first.
            using var wing = At(0, 0, 0, turn: side * (25 + 22 * Sin(phase * Tau)));
            Ball(side * 8, 0, 5, 7.5f, color.Lit(.6f), .9f, .1f);
            Ball(side * 6, 0, -5, 5, Yellow.Lit(.6f), 1, .1f);
            Ball(side * 9.5f, .6f, 6, 2.6f, White.Lit(.8f), 1, .2f);
        }
    }

    private static void Elephant(Material blanket)
    {
        Material hide = 0xa4accc;
        AtCorners(0, -1, 9, 14, () => Cylinder(0, 0, 0, 3.2f, 11, hide));
        Ball(0, -1, 16, 9.5f, hide, .95f, 1.35f);
        // The blanket is slightly fatter than the body, 9.9 against 9.5, so it shows on top, and
        // much shorter in y, so hide remains visible at both ends.
        Ball(0, -2, 16.6f, 9.9f, blanket, .95f, .75f, Yellow);
        Ball(0, 13, 20, 6.6f, hide);
        Eyes(18.2f, 22, 6.4f, .8f);
        // The trunk leaves the head at height 18, dips to about 12.4 and curls up to 22 at its
        // tip.
        Tube(t => new(0, 18 + 9 * t, 18 - 26 * t + 30 * t * t), 2.6f, hide, 8, 1.3f);
        BothSides(side => Ball(side * 8.5f, 11, 20, 5.6f, hide, 1.2f, .25f));
        BothSides(side => Rod(new(side * 3, 17, 16), new(side * 4, 23, 14), 1, White, .3f));
    }
}
