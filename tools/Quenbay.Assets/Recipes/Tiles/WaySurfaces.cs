using static Quenbay.Assets.Recipes.Tiles.GroundTile;

namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>The surfaces of roads, paths, rivers and bridge decks; each is null beside its way.</summary>
internal static class WaySurfaces
{
    public const float FootbridgeHalfWidth = .25f;

    private const float Kerb = .36f;

    public static Vector3? Road(Way way, Vector2 point, bool crossing = false)
    {
        float Across(Vector2 at) => way.Exits < 2 ? StubAcross(way, at) : way.Across(at);
        float across = Across(point);
        if (across > Kerb)
        {
            return across > .5f ? null : Pavement(point, across);
        }

        if (Across(point - new Vector2(.03f)) > Kerb)
        {
            return Rgb(0xa8a4a6);
        }

        Vector3 asphalt = Rgb(0x757d92) * (1 + Mottle(point, 42) * .05f - SmoothStep(Kerb - .1f, Kerb, across) * .1f);
        Vector2 size = Vector2.Abs(point);
        if (way.Exits > 2)
        {
            (float outwards, float sideways) = (Max(size.X, size.Y), Min(size.X, size.Y));
            bool isCrossing = outwards is > .33f and < .48f && sideways < .3f && IsArm(way, point);
            return isCrossing && IsZebraStripe(sideways) ? Rgb(0xf8f8f4) : asphalt;
        }

        float along = way.Along(point);
        if (crossing)
        {
            return Abs(along - .5f) < .19f && IsZebraStripe(across) ? Rgb(0xf8f8f4) : asphalt;
        }

        bool isDash = way.Exits == 2 ? across < .02f && IsDash(along) : IsStubDash(way, point);
        return isDash ? Rgb(0xffe9a0) : asphalt;
    }

    /// <summary>
    /// The distance from the middle of a road that ends in its cell: its closed ends are square with rounded corners, as a piece of
    /// paving is, where a round end would read as a pond.
    /// </summary>
    private static float StubAcross(Way way, Vector2 point)
    {
        const float inner = Kerb - .12f;
        Vector2 size = Vector2.Abs(point);
        Vector2 closed = new(
            way.Has(point.X > 0 ? Sides.SouthEast : Sides.NorthWest) ? 0 : size.X,
            way.Has(point.Y > 0 ? Sides.SouthWest : Sides.NorthEast) ? 0 : size.Y);
        Vector2 beyond = Vector2.Max(closed - new Vector2(inner), Vector2.Zero);
        return beyond == Vector2.Zero ? Max(closed.X, closed.Y) : inner + beyond.Length();
    }

    private static bool IsDash(float along) => Abs(Fraction(along * 2) - .5f) < .26f;

    /// <summary>
    /// A road that ends in its cell, or a lone piece of road, keeps its centre line up to the kerb of each closed end, in step with
    /// the dashes of the road it runs on into: without it a lone piece would be a bare round patch, more like a pond than a road.
    /// </summary>
    private static bool IsStubDash(Way way, Vector2 point)
    {
        bool isAlongV = way.Has(Sides.AlongV);
        (float run, float line) = isAlongV ? (point.Y, Abs(point.X)) : (point.X, Abs(point.Y));
        (Sides before, Sides after) = isAlongV ? (Sides.NorthEast, Sides.SouthWest) : (Sides.NorthWest, Sides.SouthEast);
        const float end = Kerb - .07f;
        bool isInside = (way.Has(before) || run > -end) && (way.Has(after) || run < end);
        return line < .02f && isInside && IsDash(.5f + run);
    }

    public static Vector3? Path(Way way, Vector2 point)
    {
        // Walkers turn on the spot, so a sweeping bend would leave them on the grass.
        float across = (way with { Turning = Turning.Tight }).Across(point) + Mottle(point, 9) * .02f;
        if (across > .22f)
        {
            return across > .27f ? null : Rgb(across > .255f ? 0x9c7c50 : 0xc8a470) * (1 + Mottle(point, 22) * .16f);
        }

        float row = Floor(point.Y * 8);
        float column = point.X * 6 + row * .5f;
        bool isJoint = Fraction(point.Y * 8) < .13f || Fraction(column) < .1f;
        float tint = Noise.Hash((int)Floor(Fraction(point.X + 2) * 6 + row * .5f), (int)row & 7);
        return isJoint ? Rgb(0xe0c490) : Mix(Rgb(0xf2d8a4), Rgb(0xfdecc4), tint);
    }

    public static Vector3? River(Way way, Vector2 point)
    {
        const float brink = .45f;
        float Across(Vector2 at) => way.Across(at) + Mottle(at, 5) * .05f;
        float across = Across(point);
        if (across > brink)
        {
            return across > .495f ? null : Rgb(0xeeda9e) * (1 + Mottle(point, 26) * .14f);
        }

        // The water lies below the ground, so the far bank shows and the near one hides its edge.
        float sunk = Across(point - new Vector2(.1f));
        if (sunk > brink)
        {
            return Rgb(0xb8844e) * (1 + Mottle(point, 20) * .3f - SmoothStep(brink + .06f, brink, sunk) * .16f);
        }

        Vector3 water = Mix(Rgb(0x1cb6e2), Rgb(0x62e2dc), SmoothStep(.02f, brink, sunk + Mottle(point, 3) * .2f));
        water = Mix(water, Rgb(0xe8ffff), SmoothStep(.025f, 0, Abs(Mottle(point, 4.3f) - .03f)) * .3f);
        return Mix(water, Vector3.One, SmoothStep(brink - .045f, brink - .02f, sunk) * .7f);
    }

    public static Vector3? Boardwalk(Way way, Vector2 point)
    {
        if (way.Across(point) > FootbridgeHalfWidth)
        {
            return null;
        }

        float plank = (way.Sides == Sides.AlongV ? point.Y : point.X) * 11;
        return Rgb(0xdfa866) * (Fraction(plank) < .16f ? .74f : .94f + .12f * Noise.Hash((int)Floor(plank), 3));
    }

    private static bool IsZebraStripe(float across) => Fraction(across / .125f + .27f) < .54f;

    private static bool IsArm(Way way, Vector2 point) =>
        Way.Compass.Any(side => way.Has(side.Side) && Vector2.Dot(point, side.Outwards) >= Max(Abs(point.X), Abs(point.Y)));

    private static Vector3 Pavement(Vector2 point, float across)
    {
        if (across < Kerb + .03f)
        {
            return Rgb(0xfffaf0);
        }

        bool isJoint = Fraction(point.X * 5) < .07f || Fraction(point.Y * 5) < .07f;
        return Rgb(across > .485f ? 0xc4b694 : isJoint ? 0xdccfb4 : 0xeee3cd);
    }
}
