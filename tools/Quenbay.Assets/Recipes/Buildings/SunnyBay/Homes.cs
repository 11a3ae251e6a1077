/*
 * Builds the homes of Sunny Bay from shared shape helpers, with one parameterless method for each
 * building. Coordinates run x across, y towards the front and z up; a box is placed by its centre
 * in x and y and by its underside in z. Body and Box return a handle that Storey, Band, Railing
 * and the roof calls then dress, so a wall must be made before its openings and roof. TownHouse
 * and SailTower hold the shapes that TownHouses and MarinaTowers repeat with other sizes and
 * colours.
 */
namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The homes of Sunny Bay: painted boards, white frames and tiled roofs.</summary>
internal static class Homes
{
    public static void Cottage()
    {
        Lot(1, Lawn);
        Patch(-6, 13, 7, 10, Paving);
        var house = Body(-1, -3, 26, 22, 17, Dye1.With(Pattern.Siding));
        Storey(house, 0, "Df", "s", Dye3);
        Storey(house, 14.5f, "", "o");
        Gable(house, 11, Dye2, Dye1.With(Pattern.Siding), overhang: 2.6f);
        Chimney(-7, -4, 24, 8);
        Smoke(-7, -4, 36, .8f);
        Fence(1, 17, 17, 17);
        Fence(17, 17, 17, 2);
        Bush(-15, 14, 3.4f, Pink);
        Bush(15, -13, 3.2f, Yellow);
    }

    public static void BeachHut()
    {
        // The posts stand 2 in from the edges of the 26 by 32 deck and rise to 4, ending inside
        // the boards, which fill 3 to 4.6. The hut, its openings and the railings read deck.Top
        // and so follow a change of deck height; these posts and the steps have fixed heights and
        // must be changed by hand.
        AtCorners(-2, -1, 22, 28, () => Post(0, 0, 0, 4, 1.2f, DarkWood));
        var deck = Box(-2, -1, 3, 26, 32, 1.6f, Deck);
        var hut = Body(-2, -6, 20, 20, 16, Dye1.With(Pattern.Ribs), deck.Top);
        Storey(hut, deck.Top, "d", "w", Dye2);
        Gable(hut, 9, Dye2, White.With(Pattern.Ribs), toFront: true, overhang: 2.4f);
        OnFront(hut, 23.5f, () => Ring(0, .8f, 0, 2.2f, .9f, Red, stripe: White));
        Steps(-2, 15, 0, 9, 4, 3.6f, Wood);
        Railing(4, 14, 10, 14, deck.Top, White);
        Railing(10, 14, 10, 5, deck.Top, White);
        At(15, 2, 9, () => Ball(0, 0, 0, 2.8f, Orange.Shiny, 3.4f, .25f), turn: -70, tilt: 12);
        Ball(14, 14, 2.2f, 2.2f, Red, stripe: White);
    }

    public static void FamilyHouse()
    {
        Lot(2, Lawn);
        Patch(-15, 20, 9, 34, Paving);
        Patch(28, 8, 16, 58, Paving);
        var house = Body(-8, -13, 50, 30, 31, Dye1.With(Pattern.Siding));
        // The two trailing blanks keep the right half of the front, x -8 to 17, free of openings,
        // because the wing stands before it from x -5 to 17.
        Storey(house, 0, "sD  ", "ww", Dye3);
        Storey(house, 15, "sf  ", "ff", Dye3);
        Storey(house, 30, "", "o");
        Gable(house, 14, Dye2, Dye1);
        var wing = Body(6, 7, 22, 22, 21, Dye1.With(Pattern.Siding));
        Storey(wing, 0, "s", "w", Dye3);
        Storey(wing, 18, "o", "");
        Gable(wing, 10, Dye2, Dye1, toFront: true);
        Chimney(-22, -14, 38, 12);
        At(28, 20, .4f, () => Car(Red), turn: 90, scale: .9f);
        // The two fences leave a gap from x -21 to -9 for the garden path, which is 9 wide around
        // x -15. The second one stops at 18, short of the drive that begins at x 20.
        Fence(-36, 36, -21, 36);
        Fence(-9, 36, 18, 36);
        FlowerBed(6, 27, 18, 5, Pink, Yellow);
        Tree(-29, 20, .8f, Foliage.Blossom);
        Hedge(23, -33, 34, -33);
    }

    public static void Bungalow()
    {
        Lot(2, Lawn);
        Patch(-10, 26, 9, 22, Paving);
        var house = Body(-5, -13, 56, 38, 20, Dye1.With(Pattern.Siding));
        // Openings start at 2, not 0, to stand level with the top of the porch boards laid along
        // the front.
        Storey(house, 2, "sDss", "sfs", Dye3);
        Hip(house, 15, Dye2, 4);
        Dormer(-15, 2, 24, Dye2, White);
        Dormer(3, 2, 24, Dye2, White);
        Chimney(12, -18, 27, 12);
        Box(-5, 11, 0, 56, 11, 2, Deck);
        Along(-31, 15.5f, 21, 15.5f, 5, _ => Post(0, 0, 2, 13, .9f, White));
        OnFront(house, 0, () => Awning(0, 19, 56, 10, Dye3));
        Pool(20, 28, 16, 10, 5, Yellow);
        Bystander(4, 28, 0);
        FlowerBed(-26, 29, 14, 6, Purple, Yellow);
        Tree(30, -27, .8f, Foliage.Lime);
        Hedge(33, -10, 33, 14, Pink);
    }

    public static void TownHouses()
    {
        Lot(2, Paving);
        TownHouse(-22, 36, Dye1, Dye2, Red);
        TownHouse(0, 49, 0xffd25a, Terracotta, Blue);
        TownHouse(22, 34, Dye3, 0x5b6fb5, Red);
        Chimney(26, -16, 38, 11);
        Lamp(34, 33);
        Bush(-34, 32, 3.5f, Pink);
    }

    public static void Apartments()
    {
        Lot(2, Paving);
        var block = Body(-4, -6, 54, 46, 80, Dye1);
        // One unit wider and deeper than the block, so its faces stand half a unit proud instead
        // of sharing a plane with the block's walls.
        var arcade = Box(-4, -6, 0, 55, 47, 17, Cream.With(Pattern.Brick));
        Storey(arcade, 0, "aaDa", "aaa", Dye3);
        Band(block, 16.5f, White, 2, 1.4f);
        // Four storeys of 15 from 18.5 end at 78.5, just under the block's top at 80. A new count
        // or storey height has to fit the block's height.
        Storeys(block, 18.5f, 4, "bwb", "wbw", Dye3, 15);
        FlatRoof(block, White, Deck);
        // The roof objects carry the block's height of 80 as a plain number, here and in the
        // parasol, vent and hedge. Changing the height in Body means changing them too, or they
        // float or sink.
        var penthouse = Box(-15, -16, 80, 22, 18, 13, Cream);
        Storey(penthouse, 78, "ww", "w");
        Hip(penthouse, 7, Dye2, 2.5f);
        Parasol(10, 2, Dye3, z: 80.5f);
        Vent(14, -21, 80);
        Hedge(-24, 11, -12, 11, Pink, 80);
        OnFront(block, 0, () => Awning(6.5f, 17, 15, 8, Dye3));
        FlowerBed(-19, 29, 26, 7, Red, Yellow);
        Tree(31, 29, .65f);
        Hedge(32, -30, 32, 12);
        Lamp(14, 34);
    }

    public static void Villa()
    {
        Lot(2, Lawn);
        Patch(8, 21, 56, 30, Paving);
        var house = Body(-13, -16, 42, 34, 34, Dye1, corners: false);
        Storey(house, 0, "aDa", "", Dye3);
        Storey(house, 17, "fbf", "wD", Dye3);
        Band(house, 16, White);
        Hip(house, 13, Dye2, 4);
        var belvedere = Body(-22, -22, 15, 15, 20, Dye1, 36);
        Storey(belvedere, 40, "a", "a");
        Hip(belvedere, 8, Dye2, 3);
        var wing = Body(21, -15, 26, 30, 17, Dye1, corners: false);
        Storey(wing, 0, "aa", "ss", Dye3);
        Band(wing, 17, White, 1.4f, 1);
        // The terrace lies at 18 and is .7 thick, which gives the 18.7 at which the parasol
        // stands.
        Railing(Box(21, -15, 18, 27, 31, .7f, Deck), White);
        Parasol(23, -17, Dye3, z: 18.7f);
        Pool(14, 23, 34, 17);
        // A full sine wave brings the hoop back to its start, so the loop has no jump: x goes 18,
        // 20, 18, 16, 18.
        Moving(phase => Hoop(18 + 2 * Sin(phase * Tau), 24, 1.7f, 2.6f, 1.1f, Red, White));
        Lounger(-10, 24, Orange);
        Lounger(-16, 24, Teal);
        Palm(-31, 22, .85f, 20);
        Bush(-24, 33, 3.5f, Red);
        Bush(33, 6, 3.4f, Pink);
    }

    public static void SeaviewManor()
    {
        Material slate = 0x4a68c0, wall = 0xffe3d0;
        Lot(3, Lawn);
        Patch(0, 30, 22, 54, Sand);
        Patch(0, 30, 52, 36, Sand, 18);
        var house = Body(0, -24, 84, 44, 38, wall);
        Storey(house, 2, "aa aa", "aaa");
        Storey(house, 20, "ff ff", "fbf", White);
        Band(house, 19, White);
        Mansard(house, 15, slate, 9);
        BothSides(side => Dormer(side * 24, -1, 41, slate, White));
        BothSides(side => Chimney(side * 26, -26, 52, 9));
        var hall = Body(0, -6, 24, 20, 56, wall);
        Storey(hall, 2, "D", "", Red);
        Storey(hall, 20, "b", "", White);
        Storey(hall, 38, "aa", "a");
        // The inner call builds the hall's roof and also yields its top, so the flagpole follows
        // any change in roof height.
        Flag(0, -6, Mansard(hall, 16, slate, 8).Top, 15, Red);
        Steps(0, 4, 0, 18, 8, 3, White);
        foreach (var side in Signs)
        {
            // The towers sit on the front corners of the house, whose walls end at x 42 and y -2.
            // The pieces overlap in height to leave no gap: the shaft ends at 46, the white collar
            // fills 44 to 46.5 and the spire starts at 46. The windows repeat the shaft's radius
            // of 10.
            Cylinder(side * 43, -2, 0, 10, 46, wall);
            RoundStorey(side * 43, -2, 6, 10, "aaaaa");
            RoundStorey(side * 43, -2, 27, 10, "wwwww");
            Cylinder(side * 43, -2, 44, 11, 2.5f, White);
            Spire(side * 43, -2, 46, 13, 26, slate);
            FlowerBed(side * 41, 38, 16, 18, Pink, White);
            Cypress(side * 41, 38, .7f);
            Hedge(side * 17, 53, side * 53, 53);
        }

        Pool(0, 31, 16, 16, 8);
        At(0, 31, 0, () => Jets(6, (0, 2), (6, 1.3f), 11));
    }

    public static void MarinaTowers()
    {
        Lot(3, Paving);
        Pool(22, 30, 58, 42, 14);
        At(24, 36, .4f, () => SailingBoat(Red), turn: -20, scale: .75f);
        At(18, 18, .4f, () => Boat(Orange), scale: .6f);
        SailTower(-28, -8, 11, Teal);
        SailTower(24, -28, 8, Orange);
        // The bridge hangs between the two towers. From (-28, -8) to (24, -28) the line falls 20
        // over 52, an angle of about -21 degrees, hence the turn. Its white roof starts at 74 + 8
        // = 82 and must keep the same centre and turn.
        At(-2, -20, 74, () => Box(0, 0, 0, 36, 11, 8, Glass, 1), turn: -21);
        At(-2, -20, 82, () => Box(0, 0, 0, 36, 13, 2, White), turn: -21);
        Palm(-46, 44, 1, 60);
        Palm(-18, 50, .8f, -40);
        Parasol(-30, 34, Orange);
        Bush(52, 0, 4, Pink);
    }

    /// <summary>
    /// One house of the terrace. It is 22 wide and the callers space their x by 22, so neighbours
    /// meet wall to wall.
    /// </summary>
    private static void TownHouse(float x, float height, Material wall, Material roof, Material door)
    {
        // A taller house moves forward a little, which staggers the fronts: height 36 puts the
        // centre at y -3, height 49 at about -1.9.
        var house = Body(x, -6 + height / 12, 22, 42, height, wall);
        Storey(house, 0, "Dw", "www", door);
        // The ground floor and the gable have their own openings, so one is taken from the whole
        // storeys of 16: height 36 gives 2 - 1 = 1, height 49 gives 3 - 1 = 2. A height under 32
        // would leave none.
        Storeys(house, 16, (int)(height / 16) - 1, height > 40 ? "b" : "ff", "fwf", door);
        Storey(house, height - 1.5f, "o", "");
        Band(house, 15.5f, White, 1.2f, .5f);
        Gable(house, 12, roof, wall, toFront: true, overhang: 1.8f);
        FlowerBed(x + 6, 29, 8, 7, Pink, Yellow);
    }

    /// <summary>A glass tower whose balconies swell like a full sail.</summary>
    private static void SailTower(float x, float y, int floors, Material accent)
    {
        for (var floor = 0; floor < floors; floor++)
        {
            // The sine runs over part of a half wave, so the tower starts fairly deep, swells and
            // then narrows. With 11 floors the depth is about 39 at the bottom, 48 on floor 4 and
            // 32.6 at the top.
            var depth = 28 + 20 * Sin((floor + 2.5f) / (floors + 2.5f) * PI);
            // Adding depth / 2 to the centre pins the back at y - 20 on every floor, so only the
            // front moves, to y + depth - 24.
            Box(x, y - 22 + depth / 2, floor * 13, 32, depth - 4, 13, Glass, .2f, 11);
            // The balcony slab reaches 5 beyond the glass in front and 1 behind. It rises 1.3 into
            // the next floor, which hides the joint.
            Box(x, y - 20 + depth / 2, floor * 13 + 11.5f, 38, depth + 2, 2.8f, White, .8f, 15);
        }

        // The top slab ends at floors * 13 + 1.3, so the roof garden starts slightly inside it and
        // shows .5 above.
        Box(x, y - 6, floors * 13 + 1, 30, 26, .8f, Lawn, .1f, 11);
        Palm(x + 4, y - 2, .5f, z: floors * 13 + 1);
        // A shaft beside the glass ties the floors together and tops the roof by 12; the mast
        // starts inside it and ends 36 above the roof.
        Box(x + 16, y - 16, 0, 8, 9, floors * 13 + 12, accent, 1.3f);
        Rod(new(x + 16, y - 16, floors * 13), new(x + 16, y - 16, floors * 13 + 36), 1.6f, Gold, .3f);
    }
}
