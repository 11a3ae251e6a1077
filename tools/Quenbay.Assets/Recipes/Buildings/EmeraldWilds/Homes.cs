/*
 * Draws one home per public method, from the lot up to the roof and then the plants and props.
 * Rooms on stilts take their floor from the Top of the block that Platform returns, while other
 * heights are fixed numbers that must agree with each other. Three private helpers serve single
 * models: Swing hangs in TreeHouse, HornedHouse is drawn twice at different scales in HornedLodge,
 * and Perch makes the platforms that the bridges of CanopyVillage join.
 */
using static Quenbay.Assets.Recipes.Buildings.EmeraldWilds.EmeraldWildsKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.EmeraldWilds;

/// <summary>The homes of the Emerald Wilds.</summary>
internal static class Homes
{
    public static void RoundHut()
    {
        Lot(1, Moss);
        Patch(2, 10, 10, 14, Earth, 5);
        Hut(-2, -3, 0, 12, new Material(Rgb(0xf08c50), Pattern.Plaster));
        Hoop(-2, -3, 3, 12, .7f, White);
        Fern(-13, 13, .8f);
        Fern(14, 2, .7f);
        Jar(13, 13, Teal, .8f);
    }

    public static void StiltHut()
    {
        Lot(1, Earth);
        var deck = Platform(-2, -2, 28, 28, 13);
        var hut = Body(-3, -5, 22, 19, 16, Cane, deck.Top, corners: false);
        Storey(hut, deck.Top, "hd", "h", Teal);
        Thatch(hut, 14);
        Ladder(new(3, 18, 0), new(3, 12, 15), Wood);
        Fern(-12, 14, .7f);
        Bush(14, 13, 3.2f, Red);
    }

    public static void BambooHouse()
    {
        Lot(2, Moss);
        Patch(-8, 28, 12, 16, Earth, 5);
        var deck = Platform(-4, -4, 58, 48, 6);
        var house = Body(-8, -11, 46, 30, 19, Cane, deck.Top);
        Storey(house, deck.Top, "sds", "ss", Orange);
        Thatch(house, 20, 6);
        // The loft starts at 38, well above the walls' top at 25, so that it rises out of the
        // thatch.
        var loft = Body(-8, -11, 16, 12, 10, Cane, 38);
        Storey(loft, 37, "o", "");
        Thatch(loft, 8);
        Railing(0, 19, 24, 19, deck.Top, Wood);
        Railing(24, 19, 24, -26, deck.Top, Wood);
        Steps(-8, 20, 0, 11, 7, 6, Wood);
        Bamboo(30, -26, 1.3f);
        Bamboo(-29, 28);
        Fern(28, 29);
        Torch(3, 28);
    }

    public static void LagoonBungalow()
    {
        Jetty(-6, -6, 54, 52);
        Jetty(-18, 28, 12, 18);
        var room = Body(-10, -14, 38, 30, 18, White.With(Pattern.Ribs), 6);
        Storey(room, 6, "GGG", "ss", Teal);
        Thatch(room, 22, 6);
        Lounger(2, 12, Teal, 6);
        Lounger(9, 12, Orange, 6);
        Parasol(16, 5, Pink, table: false, z: 6);
        Bush(-28, 12, 3.4f, Red, 6);
        Moving(phase => Hoop(14, 30, 1 + .4f * Sin(phase * Tau), 3.6f, 1.4f, Yellow, White));
        At(30, -6, 0, () => Boat(Teal), turn: 90, scale: .8f);
    }

    public static void VerandaHouse()
    {
        Lot(2, Moss);
        Patch(-6, 30, 12, 12, Earth);
        var house = Body(-8, -10, 42, 38, 37, Dye1.With(Pattern.Siding));
        Storeys(house, 3, 2, "sds", "sss", Dye3, 17);
        // The deck's centre is shifted by 4 from the house in x and y, so it sticks out only 2 at
        // the back but 10 at the front and right, where the veranda posts stand.
        Railing(Box(-4, -6, 0, 54, 50, 3, Deck), White);
        Railing(Box(-4, -6, 19, 54, 50, 1.5f, White), White);
        Along(-30, 18, 22, 18, 5, _ => Post(0, 0, 3, 36, .9f, White));
        Along(22, -30, 22, 6, 4, _ => Post(0, 0, 3, 36, .9f, White));
        // The roof rests at 39, the top of the posts (3 + 36), and not on the walls, which end at
        // 37; the wider block makes it cover the veranda.
        Hip(new Block(-4, -6, 0, 52, 48, 39), 17, Dye2, 2);
        Dormer(-4, 14, 43, Dye2, White);
        Vine(22, 19, 34, 18);
        Palm(-28, 29, .8f, 20);
        Fern(30, 28);
        Fern(31, -4, .8f);
    }

    public static void TreeHouse()
    {
        Lot(2, Moss);
        GiantTree(-10, -10, 76, 27);
        Cylinder(-2, -2, 24, 27, 2, Deck);
        Around(6, 0, _ => Rod(new(-8, -4, 8), new(0, 21, 24), 1, DarkWood));
        RoundRailing(-2, -2, 26, 26, Wood);
        var cabin = Body(2, 3, 28, 22, 16, Teal.With(Pattern.Siding), 26);
        Storey(cabin, 26, "Dw", "s", Yellow);
        Thatch(cabin, 13);
        Ladder(new(-8, 32, 0), new(-8, 24, 28), Wood);
        // The swing hangs from 24, the underside of the round deck, and swings 18 degrees either
        // way.
        Moving(phase => At(22, 6, 24, Swing, tilt: 18 * Sin(phase * Tau)));
        Fern(28, 28);
        Fern(-28, 26);
        Bush(28, -24, 5, Red);
    }

    public static void HornedLodge()
    {
        Lot(3, Moss);
        Patch(0, 36, 96, 26, Earth, 10);
        At(-22, -10, 0, () => HornedHouse(Red), scale: 1.25f);
        At(28, -8, 0, () => HornedHouse(Teal), scale: .9f);
        // The steps climb to 15 because the house's deck of 12 is scaled by 1.25.
        Steps(-22, 20, 0, 12, 14, 15, Wood);
        BothSides(side => Torch(-22 + side * 12, 38));
        Campfire(22, 38);
        Bystander(32, 42, 1);
        Palm(48, -46, 1.2f, 160);
        Fern(-48, 48);
        Fern(50, 50);
    }

    public static void CanopyVillage()
    {
        Lot(3, Moss);
        Pond(-6, 28, 40, 32, water: Lagoon);
        GiantTree(-24, -26, 112, 31);
        Perch(-20, -22, 56, 15, Orange);
        Perch(-36, 32, 28, 11, Teal);
        Perch(34, -28, 42, 12, Pink);
        Perch(34, 34, 12, 10, Yellow);
        // Bridge ends lie 1 above the height given to Perch, which is where its floor is: 28 gives
        // 29 and 56 gives 57. They also lie within the floor's radius, so moving a perch means
        // moving its bridges.
        RopeBridge(new(-32, 16, 29), new(-24, -2, 57));
        RopeBridge(new(0, -24, 57), new(18, -27, 43));
        RopeBridge(new(34, -11, 43), new(34, 19, 13));
        Ladder(new(-36, 54, 0), new(-36, 48, 30), Wood);
        Fern(50, 50, 1.2f);
        Palm(48, -50, 1.1f, 100);
        Fern(50, 4);
        Bush(16, 50, 4.5f, Red);
    }

    public static void WaterfallMansion()
    {
        Lot(3, Moss);
        Pond(8, 32, 74, 34, Ruin, Lagoon);
        Box(-4, -20, 0, 92, 62, 38, Ruin.With(Pattern.Rock).Shade(.85f), 3, 16);
        Along(-42, 8, 38, 6, 6, _ => Boulder(0, -2, Between(9, 12), 3.2f, material: Ruin));
        Along(42, -42, 42, -8, 3, _ => Boulder(0, 0, Between(10, 13), 2.8f, material: Ruin));
        Box(-4, -20, 37, 90, 60, 2, Moss, .8f, 16);
        Box(6, 6, 36, 38, 26, 4, White);
        At(0, 0, 39.2f, () => Pool(6, 7, 32, 21, 2, water: Lagoon));
        Waterfall(6, 19.5f, 40, 30, 39);
        for (var floor = 0; floor < 3; floor++)
        {
            // Floors shrink from 70 to 54 to 38 wide and the middle one is shifted by 10, which
            // leaves terraces. They start 17.5 apart but are 15 high; the white band fills the 2.5
            // between. The last band ends at 91.5, just under the roof's 92.
            var level = Body(-6 + floor % 2 * 10, -26, 70 - floor * 16, 36 - floor * 2, 15, Teak, 39 + floor * 17.5f, corners: false);
            Storey(level, level.Z, "GGGGG"[floor..], "GG");
            Band(level, level.Top, White, 2.5f, 5);
            Vine(level.X - level.Width / 2, -4, level.Top + 1, 14);
        }

        Thatch(new Block(-6, -26, 0, 38, 32, 92), 22, 5);
        Palm(-38, 0, 1.1f, 80, 38);
        Palm(36, -4, .9f, -30, 38);
        Fern(-46, 46, 1.3f);
    }

    private static void Swing()
    {
        BothSides(side => Post(side * 2.6f, 0, -18, 18, .3f, Cream));
        Box(0, 0, -19, 7, 3, 1, Red);
    }

    /// <summary>A house on stilts whose saddle roof sweeps up into two prows.</summary>
    private static void HornedHouse(Material paint)
    {
        var deck = Platform(0, 0, 32, 48, 12);
        var room = Body(0, 0, 24, 38, 17, Teak, deck.Top);
        Storey(room, deck.Top, "hd", "hhh", paint);
        Band(room, 26, paint, 3);
        Extrude(0, -19, 29, 38, paint.With(Pattern.Brick), Polygon((-12, 0), (12, 0), (0, 20)));
        // Both halves use the same curve; the sign of down picks the side, and they meet along the
        // ridge at 0.
        BothSides(side => Sheet(36, 4, (along, down) => Saddle(along, down * side), Straw, Straw.Shade(.88f)));
        Tube(along => Saddle(along, 0), 1.3f, DarkWood, 16);
        BothSides(side => Tube(down => Saddle(1, down * side), 1, paint, 4));
        Post(0, 25, 0, 54, .9f, DarkWood);

        // Gives a roof point for along in 0 to 1 and down in -1 to 1, where 0 is the ridge. The
        // ridge rises from 46 in the middle to 66 at the ends, but the eaves only from 27 to 30.
        // The ridge also reaches y 34 against 22 for the eaves, which pulls the ends out into
        // prows. The blend of drop bulges the slope slightly: halfway down it has covered .4 of
        // the fall, not .5.
        static Vector3 Saddle(float along, float down)
        {
            var (end, drop) = (along * 2 - 1, Abs(down));
            return new(down * 17, end * Mix(34, 22, drop), Mix(46 + 20 * end * end, 27 + 3 * end * end, drop * drop * .4f + drop * .6f));
        }
    }

    private static void Perch(float x, float y, float height, float radius, Material paint)
    {
        Cylinder(x, y, 0, 4.5f, height, Teak.Shade(.85f), 3.4f);
        // The profile starts 7 below height and is 8 tall, so the floor lies at height + 1, which
        // the railing, the hut and the bridges rely on. Its edge is 6 beyond the hut's wall to
        // leave a walkway.
        Lathe(x, y, height - 7, Deck, [(3, 0), (radius + 6, 6), (radius + 6, 8), (0, 8)]);
        RoundRailing(x, y, height + 1, radius + 5.4f, Wood);
        Hut(x, y, height + 1, radius, paint.With(Pattern.Ribs));
    }
}
