/*
 * Draws the region's homes, from a one-room hut to a palace. Recipes raise blocks with Adobe, Body
 * or Taper, then pass each block to Storey, Band, Battlements or a roof helper. Upper floors are
 * stacked by hand: the z of a room is normally the height of the one beneath it, so a change low
 * down has to be carried upwards. Dye1 to Dye3 appear in the recipes registered with dyes, while
 * the rest use fixed materials from the kit. WindTower and MudTower are shared parts for the
 * larger houses.
 */
using static Quenbay.Assets.Recipes.Buildings.AmberDunes.AmberDunesKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.AmberDunes;

/// <summary>The homes of Amber Dunes.</summary>
internal static class Homes
{
    public static void AdobeHut()
    {
        Lot(1, Sand);
        var hut = Adobe(-3, -3, 24, 22, 18, Ochre);
        Storey(hut, 0, "Dh", "h", Turquoise);
        // The second room starts at 18, the height of the first, and the rug lies at 18.6 to clear
        // the roof surface.
        Adobe(-8, -8, 12, 11, 9, Ochre, 18);
        At(3, 1, 18.6f, () => Rug(8, 10, Crimson, Cream));
        Jar(13, 13, Terracotta);
        Jar(7, 15, Turquoise, .7f);
        Cactus(15, -9, .8f);
    }

    public static void NomadTent()
    {
        Lot(1, Sand);
        Lathe(-2, -3, 0, Dye2, [(14, 0), (13, 12)], Dye1, 20, 1, Shading.Faceted);
        // The eaves reach 15.5 against a wall top of 13 and drop 1.6 below the joint at 12, hiding
        // the seam. The two dyes swap places between wall and roof. The peak is at 29, so the
        // flag's foot at 27 is buried in the cloth.
        Lathe(-2, -3, 12, Dye1, [(15.5f, -1.6f), (15.5f, 0), (8, 4), (3, 10), (0, 17)], Dye2, 20, 1, Shading.Faceted);
        At(0, 10.6f, 0, () => Archway(8, 10.5f, Yellow, pointed: true), turn: -10);
        Flag(-2, -3, 27, 9, Yellow);
        At(1, 14, 0, () => Rug(10, 7, Lapis, Cream));
        Campfire(13, 11, .7f);
        Jar(-14, 13, Terracotta, .8f);
    }

    public static void CourtyardHouse()
    {
        Lot(2, Sand);
        Patch(8, 10, 50, 46, Courtyard);
        var hall = Adobe(-2, -22, 62, 24, 19, Clay);
        Storey(hall, 0, " hDh", "h", Lapis);
        var upper = Adobe(-20, -21, 26, 26, 17, Lime, 19);
        Storey(upper, 19, "s", "D", Lapis);
        Storey(Adobe(-22, 10, 22, 40, 17, Clay), 0, "h", "hDh", Lapis);
        Canopy(15, -22, 18, 15, Turquoise, 19);
        Box(33, 10, 0, 3, 48, 6, Clay, 1);
        // The two lengths span -12 to 4 and 18 to 34, leaving a gateway 14 wide between them.
        BothSides(side => Box(11 + side * 15, 33, 0, 16, 3, 6, Clay, 1));
        Palm(20, 6, .85f, -40);
        Pool(6, 16, 9, 9, 4, Turquoise);
        Jar(26, 25, Terracotta);
        Bush(-10, 28, 4.5f, Pink, 13);
    }

    public static void DomeHouse()
    {
        Lot(2, Courtyard);
        var house = Body(-10, -10, 42, 42, 24, Dye1, corners: false);
        Storey(house, 2, "pPp", "p  ", Dye3);
        Band(house, 22, Dye3, 3);
        // The drum begins at 25, where the band ends (22 plus 3), and its own height of 5 sets the
        // dome at 30. The annex repeats this without a drum: 15 plus 2 gives 17.
        Cylinder(-10, -10, 25, 18, 5, Dye1);
        Dome(-10, -10, 30, 17, Dye2.Shiny, .95f);
        Ball(-10, -10, 47, 2, Gold);
        var annex = Body(22, -14, 22, 28, 16, Dye1, corners: false);
        Storey(annex, 0, "s", "ss", Dye3);
        Band(annex, 15, Dye3, 2);
        Dome(22, -14, 17, 9.5f, Dye2.Shiny);
        Canopy(22, 20, 20, 20, Orange);
        Table(23, 25);
        Along(-30, 20, -30, 31, 2, _ => Jar(0, 0, Lapis));
        Bush(9, 11, 5, Pink, 14);
        Cactus(-18, 30, .7f);
    }

    public static void Pueblo()
    {
        Lot(2, Sand);
        // The three main terraces are 17 high each, at 0, 17 and 34, and step back towards the
        // rear left so that each leaves an open roof in front.
        Storey(Adobe(-6, -8, 58, 54, 17, Clay), 0, "hdh ", "hhh", Turquoise);
        Storey(Adobe(19, 21, 24, 22, 15, Ochre), -1, "d", "h", Crimson);
        Storey(Adobe(-14, -16, 42, 38, 17, Ochre, 17), 17, "h d", "hh", Turquoise);
        Storey(Adobe(-21, -22, 27, 25, 17, Clay, 34), 34, "d", "hh", Lapis);
        Storey(Adobe(25, -24, 20, 22, 28, Lime), 11, "h", "h", Crimson);
        // Each ladder leans in from y 8 further out and ends 7 above the roof it serves: 24 over
        // 17 here, 41 over 34 for the next.
        Ladder(new(1, 28, 0), new(1, 20, 24), DarkWood);
        Ladder(new(-15, 12, 17), new(-15, 4, 41), DarkWood);
        At(19, 21, 15.6f, () => Rug(12, 14, Turquoise, Cream));
        Jar(14, -2, Terracotta, z: 17.5f);
        Dome(-26, 29, 0, 6.5f, Ochre, 1.2f);
        Smoke(-26, 29, 9, .7f);
        Cactus(32, -2, .8f);
    }

    public static void WindTowerHouse()
    {
        Lot(2, Courtyard);
        var house = Body(-4, -6, 56, 50, 35, Sandstone, corners: false);
        Storey(house, 0, "pPpp", "AAA", Lapis);
        Storey(house, 17, "bpb", "pbp", DarkWood);
        Band(house, 16, Turquoise);
        Battlements(house, Lime);
        // Both towers rise from the house's roof at 35; only their heights differ, 36 and 24.
        WindTower(-20, -19, 35, 36);
        WindTower(12, -20, 35, 24);
        Canopy(4, 5, 24, 16, Crimson, 35);
        Palm(-29, 29, .8f, 30);
        Pool(16, 30, 26, 6, 2, Turquoise);
        Bush(32, 6, 4, Pink);
    }

    public static void Riad()
    {
        Lot(3, Courtyard);
        var north = Body(0, -36, 104, 32, 52, Dye1, corners: false);
        // The two leading spaces leave the left end bare, where the corner tower and the west wing
        // cover this wall.
        Storey(north, 0, "  AAAAA", "pp");
        Storeys(north, 17, 2, "  bpbpb", "pp", Dye3);
        Band(north, 16, White);
        Mansard(north, 7, Dye2, 10, 3);
        var west = Body(-37, 14, 30, 72, 35, Dye1, corners: false);
        Storey(west, 0, "pP", "AAAAA", Dye3);
        Storey(west, 17, "b", "pbpbp", Dye3);
        Band(west, 16, White);
        Hip(west, 10, Dye2, 3);
        var tower = Body(-37, -35, 33, 33, 76, Dye1);
        Storey(tower, 58, "ppp", "ppp");
        Hip(tower, 15, Dye2, 4);
        Ball(-37, -35, 93, 2.4f, Gold);
        Slab(16, 18, 0, 1.4f, Dye3, Star(8, 24, 18));
        // The water star is smaller but .2 thicker than the basin star, so it shows on top with a
        // rim of Dye3 around it.
        Slab(16, 18, 0, 1.6f, Water, Star(8, 20.5f, 15));
        At(16, 18, 0, () => Jets(8, (0, 3), (10, 1.6f), 10));
        AtCorners(16, 19, 58, 56, () => Jar(0, 0, Lapis, 1.1f));
        // Uses the same rectangle as the jars, raised by 9, so that each bush grows out of a jar;
        // change the two calls together.
        AtCorners(16, 19, 58, 56, () => Bush(0, 0, 5, Orange, 9));
        Canopy(24, -36, 30, 12, Yellow, 60);
    }

    public static void Kasbah()
    {
        Lot(3, Sand);
        Taper(0, -2, 0, 92, 88, 26, Clay, .96f);
        // Not drawn: it describes the upper rim of the tapered mass, since 92 and 88 times .96 are
        // about 88 and 84. Battlements and windows need that footprint rather than the wider base.
        var walls = new Block(0, -2, 0, 88, 84, 26);
        Battlements(walls, Clay);
        // The base depth of 88 brings the gate forward to y 42, at the foot of the sloping wall;
        // the rim's 84 would leave it 2 further back.
        Portal(walls with { Depth = 88 }, 28, 34, Ochre, Turquoise);
        // Growing the block moves the windows out towards the slope, which is wider here than at
        // the rim.
        Storey(walls.Grown(1), 8, " h   h ", " h h h ", Lime);
        AtCorners(0, -2, 84, 80, () => MudTower(24, 44, 0));
        var keep = Adobe(-6, -12, 50, 44, 34, Ochre, 26);
        Storey(keep, 27, "pPp", "ppp", Lapis);
        Storey(keep, 42, "hhh", "hhh", Lime);
        // The keep starts at 26 and is 34 high, so this tower stands at 60, and its own 34 puts
        // the flag at 94.
        At(-12, -18, 0, () => MudTower(28, 34, 60));
        Flag(-12, -18, 94, 22, Crimson);
        Canopy(27, 10, 14, 22, Crimson, 26);
        Palm(-16, 24, .7f, z: 26);
        Camel(22, 52, 10, Lapis);
    }

    public static void SultansPalace()
    {
        Lot(4, Courtyard);
        var terrace = Box(0, -24, 0, 146, 98, 5, Sandstone);
        Steps(0, 25, 0, 34, 10, 5, Lime);
        var wings = Body(0, -28, 124, 52, 34, Lime, 5, corners: false);
        Storey(wings, 5, "AAA   AAA", "AAAA");
        Storey(wings, 21, "ppp   ppp", "pbbp", Turquoise);
        Battlements(wings, Lime);
        var hall = Body(0, -26, 58, 62, 54, Lime, 5);
        Storey(hall, 42, "", "pppp");
        Band(hall, 38, Turquoise, 3);
        Battlements(hall, Lime);
        Portal(hall, 38, 60, Lime, Lapis);
        // Starts at 60, just above the hall's top at 5 + 54 = 59; the side domes start on the
        // wings' top at 5 + 34 = 39.
        DomeOnDrum(0, -28, 60, 28, Lime, Gold);
        BothSides(side => DomeOnDrum(side * 46, -28, 39, 14, Lime, Turquoise));
        // AtCorners moves the origin to each corner, so the minaret is drawn at 0, 0 and takes its
        // base from the terrace.
        AtCorners(0, -24, 132, 84, () => Minaret(0, 0, 78, Lime, Turquoise, terrace.Top));
        Pool(0, 56, 22, 34, 3, Turquoise);
        At(0, 56, 0, () => Jets(6, (0, 2), (7, 1.3f), 12));
        foreach (var side in Signs)
        {
            Patch(side * 46, 53, 52, 40, Lawn, 6);
            FlowerBed(side * 46, 66, 38, 6, Crimson, Yellow);
            Along(side * 26, 40, side * 26, 58, 2, _ => Cypress(0, 0, .8f));
            // Gives turns of 180 and 0 for the two sides, so the palms mirror each other.
            Palm(side * 60, 46, 1, 90 + side * 90);
        }
    }

    private static void WindTower(float x, float y, float z, float height)
    {
        var tower = Box(x, y, z, 16, 16, height, Sandstone);
        // The openings are thin dark arches laid on the wall, not holes. They run from 17 to 4
        // below the top, whatever the tower's height, and the beam ends sit 2 beneath them.
        OnWalls(tower, tower.Top - 17, _ => Along(-4.6f, 0, 4.6f, 0, 3, _ => Extrude(0, 0, 0, .3f, 0x6a4030, Arch(2.8f, 13))));
        OnWalls(tower, tower.Top - 19, _ => Along(-5, 0, 5, 0, 2, _ => Disc(0, 0, 0, .7f, 4, DarkWood)));
        Battlements(tower, Lime);
    }

    /// <summary>
    /// Drawn about the origin, so the caller places it with At or AtCorners. The walls narrow to .8
    /// of their width; details are measured down from Top, which keeps them at the same distance
    /// from the battlements for any height.
    /// </summary>
    private static void MudTower(float width, float height, float z)
    {
        var tower = Taper(0, 0, z, width, width, height, Clay, .8f);
        Storey(tower.Grown(.7f), tower.Top - 19, "p", "p");
        Band(tower, tower.Top - 5, Lime, 2, .8f);
        Battlements(tower, Clay);
    }
}
