/*
 * Models the public buildings of Sunny Bay, one parameterless method per building. Each lays a
 * lot, raises its main blocks with Body, then dresses them with storeys, bands and roofs that take
 * the block as their guide. Storey patterns hold one character per bay, and blanks leave wall free
 * for whatever stands in front. Props around the building use fixed lot coordinates, so resizing a
 * block means checking them by hand. BasketballCourt is a local scene that School places with At.
 */
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The public buildings of Sunny Bay.</summary>
internal static class Amenities
{
    public static void PostOffice()
    {
        Lot(1, Paving);
        var office = Body(-3, -4, 26, 22, 19, 0xffd25a);
        Storey(office, 0, "Dn", "nn", Blue);
        FlatRoof(office, Blue);
        Cylinder(13, 14, 0, 2.6f, 7.5f, Red.Shiny);
        Dome(13, 14, 7.5f, 2.9f, Red.Shiny, .7f);
        Bush(-15, 14, 2.8f, Pink);
        // From here on everything is drawn in the envelope's turned and tilted frame, so parts
        // that belong to the ground must stay above this statement.
        using var envelope = At(-3, -4, 22, turn: -25, tilt: 10);
        Box(0, 0, 0, 22, 2, 15, White.Lit(.4f));
        // The two rods run from the top corners to the middle, forming the flap's V, at y = 1.1,
        // just in front of the face at y = 1.
        BothSides(side => Rod(new(side * 10.5f, 1.1f, 14.5f), new(0, 1.1f, 6.5f), .5f, Blue));
        Disc(0, 1, 6.5f, 2.4f, 1, Red);
    }

    public static void FireStation()
    {
        Material brick = new(Rgb(0xe05a44), Pattern.Brick);
        Lot(2, Paving);
        var garage = Body(5, -14, 50, 38, 34, brick);
        Storey(garage, 0, "RR", "www", White);
        Storey(garage, 17, "aaaa", "aaa");
        Band(garage, 17, White);
        FlatRoof(garage, White);
        Vent(16, -20, 34);
        var tower = Body(-26, -6, 17, 17, 52, brick);
        Storey(tower, 0, "D", "", Dark);
        Storeys(tower, 18, 2, "o", "o", height: 22);
        Band(tower, 51, White);
        AtCorners(-26, -6, 14, 14, () => Post(0, 0, 52, 12, 1.1f, White));
        Bell(-26, -6, 55);
        // The copy with Height 64 only lifts the roof: the walls stop at 52 and the four posts of
        // 12 fill the gap, leaving an open belfry for the bell.
        Hip(tower with { Height = 64 }, 11, 0x56607a, 2.5f);
        At(16, 22, 0, () => Van(Red, Red), turn: 90, scale: 1.1f);
        At(16, 0, 0, () => Ladder(new(0, 9, 16), new(0, 32, 21), White));
        Cylinder(-12, 30, 0, 1.7f, 5.5f, Yellow);
        Bush(-29, 28, 5, Yellow);
        Hedge(-33, 10, -33, 20);
    }

    public static void TennisCourt()
    {
        Lot(2, Lawn);
        Patch(0, 2, 68, 50, 0xe8794a);
        Box(0, 2, .3f, 57, 35, .2f, White, .01f);
        BothSides(side => Box(side * 21, 2, .3f, 13, 33, .3f, 0x3a9ae0, .01f));
        AtCorners(0, 2, 14, 17, () => Box(0, 0, .3f, 13, 16, .3f, 0x3a9ae0, .01f));
        // The side value of 1 or -1 mirrors the players and turns them 180 and 0 degrees, so they
        // face opposite ways.
        BothSides(side => At(side * 22, 2 + side * 7, .6f, () => Person(side > 0 ? White : Yellow, White, side + 1), turn: 90 + side * 90));
        Railing(0, -17, 0, 21, 0, White, 5);
        // The ball goes from (19, 8) by one player to (-19, -4) by the other and back in one loop.
        // The absolute sine gives an arc each way, peaking at 13 over the net.
        Moving(phase => Ball(19 * Cos(phase * Tau), 2 + 6 * Cos(phase * Tau), 5 + 8 * Abs(Sin(phase * Tau)), 1.2f, Yellow.Lit(.6f)));
        Hedge(-33, -32, 2, -32, Yellow);
        var pavilion = Body(21, -30, 24, 11, 15, White.With(Pattern.Siding));
        Storey(pavilion, 0, "dw", "w", Green);
        Hip(pavilion, 7, Green, 2);
        Bench(-12, 32, 180);
        Parasol(26, 31, Orange, table: false);
        Lamp(-34, -24);
    }

    public static void School()
    {
        Material slate = 0x5876c4;
        Lot(3, Lawn);
        Patch(-2, 28, 14, 58, Paving);
        var school = Body(-2, -28, 96, 38, 35, new Material(Rgb(0xe56e4c), Pattern.Brick));
        // The 96-unit front has eight bays of 12, so the two blanks leave 24 units, exactly the
        // width of the clock tower standing there.
        Storey(school, 1, "www  www", "www");
        Storey(school, 17, "aaa  aaa", "aaa");
        Band(school, 17, White);
        Hip(school, 15, slate);
        var tower = Body(-2, -12, 24, 22, 64, Cream);
        Storey(tower, 0, "D", "");
        Storey(tower, 19, "a", "");
        Band(tower, 17, White);
        Band(tower, 43, White);
        OnWalls(tower, 0, _ => ClockFace(53, 6));
        Hip(tower, 18, slate, 3);
        Flag(-2, -12, 81, 14, Yellow);
        At(31, 28, 0, BasketballCourt);
        At(-34, 46, 0, () => Bus(Yellow));
        Tree(-44, 14, .95f, Foliage.Autumn);
        FlowerBed(-24, 4, 16, 6, Yellow, Red);
        Bench(-18, 22, -90);
        Fence(8, 56, 56, 56);
        Fence(56, 56, 56, 0);
    }

    public static void Hospital()
    {
        Material accent = 0x36b4e0;
        Lot(3, Lawn);
        Patch(0, 34, 50, 46, Paving);
        Patch(30, 40, 52, 26, Paving);
        foreach (var side in Signs)
        {
            var ward = Body(side * 36, -16, 34, 52, 48, White, corners: false);
            Storeys(ward, 1, 3, "gg", "ggg", height: 15);
            // The bands fall at 1, 16 and 31, the same levels as the storeys above; change both
            // spacings together.
            Repeat(3, floor => Band(ward, floor * 15 + 1, accent, 2, .5f));
            FlatRoof(ward, accent);
            Vent(side * 38, -6, 48);
            FlowerBed(side * 40, 19, 22, 6, Pink, Yellow);
            Cylinder(side * 15, 33, 0, 1.3f, 15, White);
        }

        var tower = Body(0, -12, 42, 62, 82, White, corners: false);
        Storey(tower, 0, "GGG", "");
        Storeys(tower, 17, 2, "ggg", "", height: 15);
        // The side windows start at 49 because the wards, 48 high, cover the tower's flanks below
        // that. The front pattern is empty here to keep the wall clear for the cross.
        Storeys(tower, 49, 2, "", "gggg", height: 15);
        FlatRoof(tower, accent);
        Helipad(0, -12, 82, 17);
        OnFront(tower, 0, () => CrossSign(63, 13, 0x22b878));
        // The canopy's underside is at 15, resting on the posts of height 15 that the loop placed
        // on both sides.
        Box(0, 27, 15, 38, 18, 2.8f, accent, .8f, 4);
        At(38, 42, .4f, () => Van(Teal));
        Tree(-44, 40, .95f, Foliage.Blossom);
        Hedge(-54, 54, -30, 54);
        Lamp(54, 54);
    }

    public static void TownHall()
    {
        Material wall = 0xffe6b4, copper = 0x2fb0a8;
        Lot(3, Paving);
        var hall = Body(-2, -16, 92, 52, 38, wall);
        Storey(hall, 2, "aa    aa", "aaaa");
        Storey(hall, 19, "ww    ww", "wwww");
        // The narrowed copy spreads three bays over the middle 40 units, in the gap left by the
        // blanks above, and raises them to 4.8, the floor of the porch.
        Storey(hall with { Width = 40 }, 4.8f, "aDa", "", 0xb8542e);
        Band(hall, 19, White);
        Band(hall, 35, White, 2.5f, 1.4f);
        Hip(hall, 11, copper, 3);
        Box(-2, 17, 0, 46, 16, 4.8f, White);
        Steps(-2, 25, 0, 46, 10, 4.8f, White);
        var portico = Box(-2, 10, 33, 44, 28, 4.5f, White);
        Gable(portico, 11, copper, Cream, toFront: true, overhang: 2);
        OnFront(portico, 0, () => ClockFace(41.5f, 3));
        // The columns stand on the porch floor and reach 33.3, slightly into the portico slab that
        // starts at 33.
        Along(-20, 21, 16, 21, 4, _ => Column(0, 0, 4.8f, 28.5f, White));
        Band(Box(-2, -16, 40, 34, 34, 11, wall), 51, White, 2, 1.5f);
        // From the drum upwards each piece starts a little below the top of the last, for example
        // the cornice at 69 on a drum that ends at 70, so no gaps show.
        Cylinder(-2, -16, 53, 14, 17, wall);
        RoundStorey(-2, -16, 52, 14, "aaaaaaaaa");
        Cylinder(-2, -16, 69, 16.5f, 2.4f, White);
        Dome(-2, -16, 71, 15, Gold, 1.08f, Gold.Shade(.95f));
        Cylinder(-2, -16, 86, 3.2f, 6, White);
        Dome(-2, -16, 92, 3.6f, Gold);
        Flag(-2, -16, 94, 14, Red);
        foreach (var side in Signs)
        {
            Patch(side * 42, 36, 26, 36, Lawn, 5);
            FlowerBed(side * 42, 48, 18, 6, Red, Yellow);
            Palm(side * 44, 30, 1, side * 70 - 90);
            Lamp(side * 24, 50);
        }

        Hedge(52, -44, 52, 8, Pink);
    }

    private static void BasketballCourt()
    {
        Patch(0, 0, 44, 48, 0xf08c58);
        Box(0, 0, .3f, 38, 42, .2f, White, .01f);
        BothSides(side => Box(0, side * 10.3f, .3f, 36.4f, 19.8f, .3f, 0x3fa9dc, .01f));
        Hoop(0, 0, .6f, 6, .4f, White);
        Post(0, -22, 0, 17, .7f, Dark);
        Box(0, -21, 14, 9, .8f, 6.5f, White);
        Hoop(0, -18.5f, 15, 2, .4f, Red);
        Bystander(2, 4, 3);
        // The ball bounces twice per loop. At its lowest the centre is at 2.2 and the radius is
        // 1.6, so it just touches the court surface at .6.
        Moving(phase => Ball(7, 5, 2.2f + 5 * Abs(Sin(phase * Tau)), 1.6f, Orange));
    }
}
