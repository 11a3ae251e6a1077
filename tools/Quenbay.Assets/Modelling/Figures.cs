/*
 * Builds people, cars, vans, buses and boats from boxes, balls, rods and slabs around the origin,
 * for the caller to place and turn. The road vehicles start from Chassis, which sets the body,
 * wheels and lamps for a given length, and then add their own upper parts. Both boats start from
 * Hull and build upwards from its deck at 5. Parts overlap on purpose, and small differences in
 * width decide which of them shows.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>Small people, vehicles and boats for dressing a lot. All head along +x.</summary>
internal static class Figures
{
    private static readonly Material Windscreen = Glass with { Pattern = Pattern.None, Color = Rgb(0x2a5f9a) };
    private static readonly (int Skin, int Hair)[] Looks = [(0xffcfa4, 0x5a3620), (0xc98d5e, 0x2a2024), (0xf0b585, 0xf0c050),
        (0x9a6540, 0x2a2024)];

    public static void Car(Material paint)
    {
        Chassis(20, paint);
        Box(-1.2f, 0, 5, 11.5f, 8.8f, 4.4f, Windscreen, 1.4f, 2.4f);
        Box(-1.4f, 0, 8.6f, 10.4f, 8.4f, 1.4f, paint.Shiny, .7f, 2.4f);
        // A band .1 wider than the glass on either side, which parts the front windows from the
        // rear ones.
        Box(-1.4f, 0, 5, 1, 9, 4, paint);
    }

    public static void Van(Material paint, Material? body = null)
    {
        Chassis(24, paint);
        Box(7, 0, 5, 7, 9, 4.6f, Windscreen, 1.3f);
        Box(6.6f, 0, 9, 7, 9.2f, 1.4f, paint.Shiny, .6f);
        Box(-4.4f, 0, 3.4f, 15.5f, 10.8f, 10, body ?? White, .9f);
        // The stripe stands .1 proud of the load box. Without a body colour the box is white and
        // the stripe painted; with one, the stripe is white.
        Box(-4.4f, 0, 7, 15.7f, 11, 2.6f, body is null ? paint : White);
    }

    public static void Bus(Material paint)
    {
        Chassis(32, paint);
        Box(0, 0, 5.5f, 30.6f, 9.4f, 4.6f, Windscreen, .5f, 2.1f);
        Box(0, 0, 9.6f, 32, 10, 2.6f, paint.Shiny, 1.25f, 3);
        Box(0, 0, 12, 22, 6, .8f, White);
        // Five posts, 5.5 apart, stand out .25 beyond the glass and divide it into windows.
        Along(-11, 0, 11, 0, 5, _ => Box(0, 0, 5.5f, 1, 9.9f, 4.6f, paint));
    }

    public static void Person(Material top, Material legs, int variant = 0)
    {
        // Variants wrap round the table, so 5 looks like 1; a negative one would give a negative
        // index and throw.
        var (skin, hair) = Looks[variant % Looks.Length];
        BothSides(side => Rod(new(side * 1.3f, side * .8f, 0), new(0, side * .8f, 4), .8f, legs));
        // The hands swing to -side where the feet go to +side, so arm and leg on one side move in
        // opposite directions, as in walking.
        BothSides(side => Rod(new(0, side * 1.9f, 7), new(-side * 1.3f, side * 2.3f, 4.2f), .6f, skin));
        Box(0, 0, 3.6f, 2.8f, 3.7f, 4.2f, top.Lit(.2f), 1.25f);
        Ball(0, 0, 9.5f, 2.1f, new Material(Rgb(skin), Glow: .25f));
        // The hair is the larger ball but sits back by .45, so it reaches 1.75 forward against the
        // head's 2.1 and leaves the face showing.
        Ball(-.45f, 0, 10.1f, 2.2f, hair, .9f);
    }

    /// <summary>Somebody standing about, in clothes chosen by <paramref name="variant"/>.</summary>
    public static void Bystander(float x, float y, int variant, float z = 0) =>
        At(x, y, z, () => Person(Bright(variant), variant % 2 == 0 ? Dark : White, variant), variant * 37 % 90, .9f);

    /// <summary>An open hull 34 units long, with its deck at 5.</summary>
    public static void Hull(Material bottom, Material side)
    {
        Vector2[] half = Polygon((-15, 5), (-4, 6.6f), (6, 5.8f), (13, 3.4f));
        // Only one side is listed. The bow point follows it, then the same points mirrored in
        // reverse order, which carries the outline back to the stern without crossing itself.
        Vector2[] plan = [.. half, new(19, 0), .. Enumerable.Reverse(half).Select(point => point with { Y = -point.Y })];
        Slab(0, 0, 0, 2.4f, bottom, Array.ConvertAll(plan, point => point * .92f));
        Slab(0, 0, 2.4f, 2.6f, side, plan);
        // The deck is the plan at 84 percent, which leaves a rim of the side showing round it.
        Slab(0, 0, 5, .2f, Deck, Array.ConvertAll(plan, point => point * .84f));
    }

    public static void Boat(Material paint)
    {
        Hull(paint, White);
        Box(-1, 0, 5, 13, 8, 4.4f, Glass, 1, 3);
        Box(-2, 0, 9.2f, 15, 9, 1.3f, paint, .6f, 3);
    }

    public static void SailingBoat(Material paint)
    {
        Hull(paint, White);
        Post(3, 0, 5, 39, .6f, Wood);
        // The sail narrows with height: its foot runs from 2.4 back to -15.6, while at the top, 43
        // up, the whole edge meets at 2.4, just under the masthead at 44. The sine gives it a
        // belly of 2.6 at the foot, shrinking to nothing at the top.
        Sheet(7, 5, (up, aft) =>
            new(2.4f - aft * 18 * (1 - up), Sin(aft * PI) * 2.6f * (1 - up), 9 + up * 34), White.Lit(.45f), paint.Lit(.45f));
        Triangle(new(4, 0, 40), new(18, 0, 6.5f), new(5, 3, 9), Yellow.Lit(.4f));
    }

    private static void Chassis(float length, Material paint)
    {
        Box(0, 0, 1.5f, length, 10, 4.8f, paint.Shiny, 1.8f, 3);
        // Wheels of radius 2.4 centred at height 2.4 just touch the ground. Their spacing is .6 of
        // the length, 12 for a car of 20, and the hubs are set slightly wider so that they show
        // outside the tyres.
        AtCorners(0, -.9f, length * .6f, 9.2f, () => Disc(0, 0, 2.4f, 2.4f, 1.8f, 0x2c3040));
        AtCorners(0, -.9f, length * .6f, 9.6f, () => Disc(0, 0, 2.4f, 1.2f, 1.8f, White));
        BothSides(side => Ball(length / 2 - .7f, side * 3, 4.2f, 1.1f, Lamplight));
        BothSides(side => Ball(-length / 2 + .6f, side * 3, 4.3f, .9f, Red));
    }
}
