/*
 * Builds road vehicles from a few shared parts. Chassis makes the body, bumpers, lamps and both
 * axles, and Cabin sets a tapered glass box with pillars and a roof on it. Saloon joins the two,
 * and several other vehicles start from Saloon and add boxes. Loads, racks and mascots are passed
 * in as actions and drawn at a shifted origin, so they are modelled around zero. Width is shared,
 * so a change to it affects the parts that are sized from it.
 */
namespace Quenbay.Assets.Recipes.Traffic;

/// <summary>Road vehicles, heading along +x and narrow enough for one lane.</summary>
internal static class Vehicles
{
    private const float Width = 10;

    /// <summary>
    /// Without a roof colour the roof and pillars take the paint.
    /// </summary>
    public static void Saloon(Material paint, float length = 20, float cabin = 11, float cabinX = -1.2f, Material? roof = null)
    {
        Chassis(paint, length);
        Cabin(cabinX, cabin, 4, roof ?? paint);
    }

    public static void Taxi()
    {
        Saloon(Yellow);
        Box(-1.2f, 0, 10, 2, 4.4f, 1.6f, White.Lit(.5f));
        // The checks are 1.1 long at steps of 2.2, so gaps and checks are equal. The extra .2 in
        // width lifts them just off the body sides, where equal faces would coincide.
        for (int i = 0; i < 4; i++)
        {
            Box(i * 2.2f - 3.6f, 0, 3.8f, 1.1f, Width + .2f, 1.1f, Dark, .05f);
        }
    }

    public static void PoliceCar()
    {
        Saloon(White);
        Box(0, 0, 3.4f, 14, Width + .2f, 1.4f, Blue, .1f);
        Box(-1.2f, -1.5f, 10, 2, 3, 1.4f, Red.Lit(.7f));
        Box(-1.2f, 1.5f, 10, 2, 3, 1.4f, Blue.Lit(.7f));
    }

    public static void SportsCar(Material paint)
    {
        Chassis(paint, 22, height: 3.2f);
        Cabin(-1.5f, 9.5f, 3, Dark, floor: 4.6f);
        Box(-10, 0, 6.2f, 2.2f, Width, .6f, Dark);
        Box(6.5f, 0, 4.9f, 7, 2, .15f, White, .05f);
    }

    public static void Pickup(Material paint, Action load)
    {
        // The short cabin is moved forward to span -1.8 to 6.2, leaving the rear free for a bed
        // from -10 to -2.
        Saloon(paint, 22, 8, 2.2f);
        Box(-6, 0, 5.6f, 8, 8, .3f, Dark);
        At(-6, 0, 5.8f, load);
    }

    public static void Snowplough()
    {
        Pickup(Orange, () => Dome(0, 0, 0, 3.8f, Sand));
        At(12.5f, 0, .4f, () => Box(0, 0, 0, 1, 12.5f, 4.6f, Yellow), turn: 16, roll: -14);
        Ball(2.2f, 0, 10.6f, 1.2f, Lamplight);
    }

    public static void OffRoader(Material paint, Action rack)
    {
        Chassis(paint, 19, height: 4.6f, wheel: 2.8f);
        Cabin(-2, 12.5f, 4.2f, White, floor: 6.2f);
        At(-9.5f, 0, 5, () => Disc(0, 0, 0, 2.4f, 1.5f, Dark), turn: 90);
        // The roof ends at 6.2 + 4.2 + .7 = 11.1, so a rack placed at 11 rests slightly sunk into
        // it.
        At(-2, 0, 11, rack);
    }

    public static void Lorry(Material cab, Material box, Action? mascot = null)
    {
        Saloon(cab, 23, 7.5f, 5.5f);
        Box(-4.2f, 0, 4.6f, 14, Width + .6f, 8.6f, White, 1);
        Box(-4.2f, 0, 7, 12, Width + .9f, 3, box, .1f);
        // 13.2 is the top of the white box, 4.6 + 8.6. The empty action stands in when there is no
        // mascot.
        At(-4, 0, 13.2f, mascot ?? (() => { }));
    }

    public static void Coach(Material paint)
    {
        Chassis(paint, 29, height: 5);
        Box(0, 0, 6.2f, 28.2f, Width - .6f, 4, Glass, .3f, 1.6f);
        Box(0, 0, 10, 28.8f, Width, 1.8f, White, 1.3f, 2);
        Box(-4, 0, 11.8f, 7, 5, .9f, Steel);
        for (int i = 0; i < 6; i++)
        {
            Box(i * 4.8f - 13, 0, 6.2f, 1, Width - .2f, 4, paint, .1f);
        }
    }

    public static void TukTuk()
    {
        // One axle at the back and a single disc in front make three wheels, so Chassis, which
        // adds two axles, isn't used.
        Wheels(-4.5f, 2);
        Disc(6, -.6f, 2, 2, 1.2f, Dark);
        Box(-2, 0, 1.6f, 11, 8.4f, 3.8f, Green, 1.3f);
        Box(4.5f, 0, 2.4f, 4.4f, 6, 4.4f, Yellow, 1.4f);
        Box(5, 0, 6.4f, .6f, 5.4f, 4, Glass);
        Box(-7, 0, 5, 1, 8, 5.6f, Yellow);
        Box(-1, 0, 10.4f, 13.5f, 8.6f, 1.4f, Yellow, .7f, 2);
        Ball(1.5f, 0, 8, 1.5f, 0xc88a5c);
        Ball(6.8f, 0, 5, .9f, Lamplight);
    }

    private static void Wheels(float x, float radius)
    {
        foreach (int side in Signs)
        {
            // Turning the axle by 180 degrees puts the same two discs on the other side with the
            // hub still facing out. The scope ends on each pass, so turns don't add up.
            using var axle = At(x, 0, radius, turn: side > 0 ? 0 : 180);
            Disc(0, Width / 2 - 1.4f, 0, radius, 1.7f, 0x343a50);
            Disc(0, Width / 2 - 1.2f, 0, radius * .5f, 1.7f, White);
        }
    }

    private static void Chassis(Material paint, float length, float height = 4, float wheel = 2.3f)
    {
        Box(0, 0, 1.7f, length, Width, height, paint.Shiny, 1.5f, 2.6f);
        // The sign serves twice: as front or back for the axles and bumpers, and as left or right
        // for the lamps, which keep a fixed end.
        foreach (int side in Signs)
        {
            Wheels(side * (length / 2 - 4.2f), wheel);
            Box(side * (length / 2 - .3f), 0, 1.7f, 1.4f, Width - 2, 1.2f, Steel);
            Ball(length / 2 - .8f, side * 3, 4, 1.1f, Lamplight);
            Box(.4f - length / 2, side * 3, 3.5f, 1.2f, 1.8f, 1, Red.Lit(.6f));
        }
    }

    /// <summary>
    /// The floor must lie a little below the chassis top, 1.7 plus its height, or a gap would open.
    /// The default 5.4 suits height 4 (top 5.7); SportsCar and OffRoader change both together.
    /// </summary>
    private static void Cabin(float x, float length, float height, Material roof, float floor = 5.4f)
    {
        const float narrowing = .8f;
        Taper(x, 0, floor, length, Width - 1.2f, height, Glass, narrowing);
        Box(x, 0, floor + height - .2f, length * narrowing + .5f, Width * narrowing - .4f, .9f, roof.Shiny, .45f, 1.2f);
        foreach (int side in Signs)
        {
            foreach (float pillar in (float[])[-.5f, -.04f, .5f])
            {
                var foot = new Vector3(pillar * length, side * (Width / 2 - .6f), 0);
                // The foot is scaled before x and floor are added, so the pillar leans towards the
                // cabin's own middle, as the glass does. For length 11 the end pillars go from 5.5
                // at the base to 4.4 at the roof.
                Rod(foot + new Vector3(x, 0, floor), foot * narrowing + new Vector3(x, 0, floor + height), .42f, roof);
            }
        }
    }
}
