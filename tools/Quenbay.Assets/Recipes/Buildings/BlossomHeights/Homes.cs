/*
 * Draws the homes, from single houses to towers. A recipe lays its ground, builds upwards and puts
 * planting and roof fittings on top. Heights are either read from the Top of a block already drawn
 * or written out as sums of the parts below, so a change to a lower part must be carried through
 * to the written ones. Repeated floors come from loops, from Floors or from Storeys.
 */
using static Quenbay.Assets.Recipes.Buildings.BlossomHeights.BlossomHeightsKit;

namespace Quenbay.Assets.Recipes.Buildings.BlossomHeights;

/// <summary>The homes of Blossom Heights.</summary>
internal static class Homes
{
    public static void PaperHouse()
    {
        UseStyle(Traditional);
        Lot(1, Gravel);
        // The deck is 2.4 high, and the same number lifts the house onto it.
        Box(-2, -2, 0, 29, 27, 2.4f, Deck);
        var house = Body(-3, -4, 22, 20, 18, White, 2.4f);
        Storey(house, 1.5f, "jj", "jj");
        SweptRoof(house, 13, Ink, 5);
        StoneLantern(14, 14);
        Bush(-14, 14, 3.2f, Pink);
    }

    public static void CubeHouse()
    {
        Lot(1, Lawn);
        Patch(-5, 12, 9, 11, Plaza);
        var ground = Box(-3, -3, 0, 24, 22, 15, Dye1);
        Storey(ground, 0, "dG", "g", Dye3);
        // The upper box starts at z 15, on top of the lower one, and is shifted sideways: it ends
        // at x 14 while the ground floor ends at 9, so it overhangs by 5.
        var upper = Box(0, -4, 15, 28, 18, 15, Dye2.With(Pattern.Ribs));
        Storey(upper, 14, "g ", "g");
        Band(upper, 30, Dye3, 1.4f);
        SolarPanel(0, -4, 31);
        Hedge(4, 14, 14, 14);
        Cypress(-14, 13, .6f);
    }

    public static void GardenHouse()
    {
        UseStyle(Traditional);
        Lot(2, Lawn);
        Patch(8, 22, 52, 26, Gravel, 8);
        Box(-6, -10, 0, 58, 46, 2.4f, Deck);
        var ground = Body(-8, -13, 48, 34, 18, White, 2.4f);
        Storey(ground, 1.5f, "jjdj", "jjj", Wood);
        SweptRoof(ground, 9, Ink, 6, top: .5f);
        // Stands at z 26, well above the lower walls, which end at 20.4, to leave room for the
        // first roof between the storeys.
        var upper = Body(-8, -13, 34, 22, 18, White, 26);
        Storey(upper, 27, "jjj", "jj");
        SweptRoof(upper, 14, Ink, 6);
        Pond(16, 25, 20, 12);
        StoneLantern(-4, 28);
        Cherry(-27, 26, .75f);
        Bamboo(30, -24);
    }

    public static void CapsuleFlats()
    {
        Lot(2, Plaza);
        var core = Box(-6, -6, 0, 22, 22, 92, Ink.With(Pattern.Ribs));
        Storey(Box(-4, -4, 0, 46, 46, 15, Concrete), 0, "GGG", "GGG");
        for (var floor = 0; floor < 5; floor++)
        {
            using var level = At(-6, -6, 16 + floor * 14);
            // The + 3 keeps the sum positive, so the remainder falls within 0 to 3. For floor 0
            // and side 0 the halves give 1 and 5, both variant 1, so the two pods of a face match
            // and the variant moves on by one with each floor and side.
            Around(4, 14, side => BothSides(half => Capsule(half * 7.2f, (floor + side + half * 2 + 3) % 4)));
        }

        Beacon(-6, -6, core.Top, 16);
        Cherry(28, 28, .6f);
        Hedge(-30, 31, 8, 31);
    }

    public static void Houseboat()
    {
        Jetty(-4, -29, 60, 14);
        Box(0, 6, 0, 68, 42, 5, Ink, 1.5f, 12);
        var deck = Box(0, 6, 5, 65, 39, .8f, Deck, .1f, 11);
        var cabin = Box(-8, 4, deck.Top, 42, 26, 16, Wood.With(Pattern.Siding), .5f, 3);
        Storey(cabin, deck.Top, "oGGo", "G");
        // The slab passed to Railing is the cabin's roof. It ends at 5.8 + 16 + 2 = 23.8, the
        // height written out below for the loft and the parasol.
        Railing(Box(-6, 4, cabin.Top, 50, 30, 2, Concrete), White);
        var loft = Box(-17, 1, 23.8f, 22, 20, 14, Concrete, 1.5f, 4);
        Storey(loft, 22.5f, "g", "G");
        SolarPanel(-17, 1, loft.Top);
        Parasol(8, 4, Pink, z: 23.8f);
        Lounger(24, 10, Teal, deck.Top);
        Bush(24, -4, 3.6f, Pink, deck.Top);
        Along(-20, 27.6f, 20, 27.6f, 3, _ => Ring(0, 0, 3, 1.8f, .8f, Red, stripe: White));
    }

    public static void TerraceFlats()
    {
        Lot(2, Plaza);
        for (var floor = 0; floor < 5; floor++)
        {
            // The centre moves back by 4.5 while the depth shrinks by 9, so the back wall stays at
            // y -33 and only the front recedes, from 25 to 16 to 7 and so on. That frees a terrace
            // 9 deep on each floor.
            var flat = Box(-3, -4 - floor * 4.5f, floor * 16, 58, 58 - floor * 9, 16, floor % 2 == 0 ? Concrete : 0xffc8a0);
            // The range shortens the side pattern as the floors get shallower: 4, 4, 3, 3 and 2
            // bays from bottom to top.
            Storey(flat, flat.Z, "GGGG", "ggggg"[..(4 - floor / 2)]);
            Band(flat, flat.Top - 1, Concrete, 1.6f, 1.2f);
            // The copy is .2 taller than the flat, which lifts the lawn just clear of its roof.
            // The next floor then covers the back part.
            RoofGarden(flat with { Height = 16.2f }, 1);
            Hedge(-28, flat.Y + flat.Depth / 2 - 2, 22, flat.Y + flat.Depth / 2 - 2, Bright(floor * 2 + 1), flat.Top);
        }

        Cherry(-16, -24, .6f, 80);
        Parasol(12, -24, Teal, z: 81);
        Lamp(33, 33);
    }

    public static void GlassTower()
    {
        Lot(2, Plaza);
        var podium = Box(-2, -2, 0, 62, 60, 18, Concrete, .6f, 2);
        Storey(podium, 0, "GGGG", "GGGG");
        RoofGarden(Box(-2, -2, 17, 66, 64, 3, Dye2, .8f, 8), 6);
        // Starts at 20, where the garden slab below ends (17 + 3).
        var tower = Floors(-5, -6, 20, 46, 44, 8, 13);
        RoofGarden(tower, 12);
        var crown = Floors(-9, -10, tower.Top, 30, 28, 2, 9);
        Box(-9, -10, crown.Top, 34, 32, 3.4f, Dye2, 1, 11);
        var lift = Box(-14, 14, 20, 12, 13, 112, Dye1, 1);
        // Nine storeys of 12 from z 22 end at 130, within the shaft's top at 132.
        Storeys(lift, 22, 9, "o", "", height: 12);
        Band(lift, lift.Top, Concrete);
        Beacon(-9, -10, crown.Top + 3, 22);
        Bush(10, 8, 3.6f, Pink, tower.Top);
        Hedge(25, -24, 25, 22, Pink, 20);
        Cherry(32, 32, .5f);
    }

    public static void TwistingTower()
    {
        Material glazing = new(Rgb(0x38d0c8), Pattern.Panels, Gloss: .4f, Glow: .35f, Foot: Rgb(0x1880b8));
        Lot(2, Plaza);
        Pool(0, 0, 62, 62, 31);
        for (var floor = 0; floor < 17; floor++)
        {
            // Each floor is turned 7 degrees further than the one below, up to 112 at floor 16.
            // The scope must close within the pass, or the turns and heights would add up. A floor
            // is 10.2 high against a step of 10, so neighbours overlap slightly and leave no gap.
            using var level = At(0, 0, floor * 10, turn: floor * 7);
            var width = 42 - floor * .7f;
            Box(0, 0, 0, width, width, 8.4f, glazing, .2f, 4);
            Box(0, 0, 8.4f, width + 4, width + 4, 1.8f, Concrete, .5f, 5);
            // Drawn in the floor's own frame, so each rod is upright and the corners climb the
            // tower in steps of 7 degrees.
            AtCorners(0, 0, width, width, () => Rod(Vector3.Zero, new(0, 0, 10), 1.3f, Gold));
        }

        Helipad(0, 0, 170, 14);
        Cherry(-30, 30, .5f);
        Cherry(30, -30, .5f);
        Bush(32, 32, 3.4f, Pink);
    }

    public static void SkyGardens()
    {
        Lot(4, Lawn);
        Patch(0, 20, 140, 70, Plaza, 20);
        Pool(14, 52, 76, 28, 14);
        Along(-8, 52, 36, 52, 2, _ => Jets(6, (0, 2), (7, 1.3f), 13));
        Along(-48, -14, 48, -14, 3, _ => Floors(0, 0, 0, 30, 44, 11, 8));
        // The two bridges hang at different heights, 44 and 80. Each is 3 thick, so the trees on
        // the next line start at 47 and 83.
        Along(-24, -14, 24, -14, 2, i => RoofGarden(Box(0, 0, 44 + i * 36, 26, 46, 3, Concrete, 1, 8), 6));
        Along(-24, -14, 24, -14, 2, i => Cherry(0, 16, .6f, 47 + i * 36));
        // Rests on the three towers, whose 11 floors of 12 end at z 132. Changing the floor count
        // means moving the park too.
        var park = Box(0, -14, 132, 152, 54, 8, Concrete, 3.5f, 27);
        Band(park with { Width = 100 }, 135, Gold, 1.6f, .3f);
        RoofGarden(park.Grown(-3), 23);
        // Pool is given no height of its own, so At raises it to the roof.
        At(0, 0, park.Top + .6f, () => Pool(20, -2, 70, 14, 7));
        Along(-58, -14, 56, -24, 5, i => Tree(0, 0, .8f - i % 2 * .15f, i % 2 == 0 ? Foliage.Blossom : Foliage.Summer, park.Top));
        Along(-48, 16, 48, 16, 3, _ => Storey(Box(0, 0, 0, 34, 18, 16, Concrete), 0, "GGG", "G"));
        Cherry(-58, 58, 1.1f);
        Cherry(66, 40);
        Cherry(62, -60, 1.1f);
        Hedge(-30, 73, 70, 73, Pink);
    }

    private static void Capsule(float x, int variant)
    {
        // Odd variants slide out by 3, which breaks up the façade. A pod is 16 deep and centred 14
        // from the core's axis, so even then its inner end, at 9, stays inside the core, which
        // reaches 11. Variants 1 and 2 share Dye1.
        var pod = Box(x, variant % 2 * 3, 0, 13.4f, 16, 13.2f, variant switch { 0 => Dye2, 3 => Dye3, _ => Dye1 }, 1.3f);
        OnFront(pod, -.2f, () => At(0, 0, 0, () => Bay('o', 0, Blue), scale: 1.35f));
    }
}
