/*
 * Holds the colours, styles and small parts that the district's recipes share through a static
 * using. The parts draw at the coordinates they are given, within whatever At scope the caller has
 * open. Floors also returns a block, so that a caller can build on its top.
 */
namespace Quenbay.Assets.Recipes.Buildings.BlossomHeights;

/// <summary>The architecture of Blossom Heights: glass and white concrete beside swept roofs and cherry trees.</summary>
internal static class BlossomHeightsKit
{
    public static readonly Material Concrete = 0xf0f2f6;
    public static readonly Material Vermilion = 0xf04c30;
    public static readonly Material Ink = 0x54648c;
    public static readonly Material Jade = 0x2ca890;
    public static readonly Material Plaza = new(Rgb(0xdcdce4), Pattern.Paving);
    public static readonly Material Gravel = new(Rgb(0xf0e8d8), Pattern.Planks);
    public static readonly Material Curtain = new(Rgb(0x58c8f4), Pattern.Panels, Gloss: .4f, Glow: .3f, Foot: Rgb(0x1f6cd0));
    public static readonly BuildingStyle Style = new(White, Glass, 0xc4c8d4);
    public static readonly BuildingStyle Traditional = new(0x7c4830, WarmGlass, 0xc4c8d4);

    /// <summary>
    /// The height comes last and defaults to the ground; recipes pass a roof height to plant a tree
    /// higher up.
    /// </summary>
    public static void Cherry(float x, float y, float scale = 1, float z = 0)
    {
        Tree(x, y, scale, Foliage.Blossom, z);
    }

    public static Material Neon(int hex)
    {
        return new(Rgb(hex), Glow: 1);
    }

    public static void PaperLantern(float x, float y, float z)
    {
        Ball(x, y, z, 2.3f, Red.Lit(.7f), 1.25f);
        Cylinder(x, y, z + 2.4f, 1.2f, 1, Dark);
    }

    public static void StoneLantern(float x, float y)
    {
        // The three parts stack without gaps: the foot ends at z 6, the lamp fills 6 to 9 and the
        // roof starts at 9.
        Lathe(x, y, 0, Steel, [(2.8f, 0), (1.2f, 1.4f), (1.2f, 5), (3, 6), (0, 6)], segments: 6, shading: Shading.Faceted);
        Box(x, y, 6, 3.2f, 3.2f, 3, Lamplight);
        Taper(x, y, 9, 7, 7, 3.4f, Steel, 0);
    }

    /// <summary>A vermilion gate with an upswept lintel.</summary>
    public static void Gate(float x, float y, float scale, float turn = 0)
    {
        // The scope lasts to the end of the method, so position, turn and scale apply to the whole
        // gate.
        using var scope = At(x, y, 0, turn, scale);
        BothSides(side => Rod(new(side * 8.6f, 0, 0), new(side * 7.6f, 0, 22), 1.5f, Vermilion));
        BothSides(side => Cylinder(side * 8.6f, 0, 0, 2.1f, 3, Dark));
        Box(0, 0, 16, 22, 1.6f, 2, Vermilion);
        Box(0, .4f, 17.5f, 3, 1.6f, 4.4f, Gold);
        // A parabola lifts the ends: z is 22 in the middle (t .5) and 23.75 at x -13 and 13.
        Tube(t => new(t * 26 - 13, 0, 22 + 7 * (t - .5f) * (t - .5f)), 1.3f, Vermilion);
        Tube(t => new(t * 29 - 14.5f, 0, 23.8f + 9 * (t - .5f) * (t - .5f)), 1.3f, Dark);
    }

    /// <summary>A lit sign with a column of abstract strokes, on a wall that faces +y.</summary>
    public static void Billboard(float width, float height, int color)
    {
        Box(0, 1, 0, width, 2, height, Neon(color));
        // One stroke for each full 5 of height: a board 26 high gets 5, one 17 high gets 3, and
        // one below 5 none. A stroke reaches at most .425 of the width from the centre, so it
        // stays on the board, and it stands .2 proud of the face.
        Repeat((int)(height / 5), i =>
            Box(Between(-.1f, .1f) * width, 1.4f, 1.6f + i * 5, width * Between(.35f, .65f), 1.6f, 2, White.Lit(1)));
    }

    /// <summary>A mast with a blinking light.</summary>
    public static void Beacon(float x, float y, float z, float height)
    {
        Rod(new(x, y, z), new(x, y, z + height), 1.2f, White, .4f);
        Moving(phase => Ball(x, y, z + height, 1.7f, phase < .5f ? Neon(0xff4030) : White));
    }

    /// <summary>Glass floors, 12 high, between white slabs.</summary>
    public static Block Floors(float x, float y, float z, float width, float depth, int count, float round)
    {
        var tower = Box(x, y, z, width, depth, count * 12, Curtain, .3f, round);
        Repeat(count, floor => Box(x, y, z + floor * 12 + 10, width + 3, depth + 3, 2.4f, Concrete, .7f, round + 1));
        // The last slab starts at 10 within its floor and is 2.4 thick, so it ends .4 above the
        // floors. With count 2 it spans 22 to 24.4, and the returned height is 24.4, which puts
        // Top on the slab. Width and depth remain those of the glass, not of the wider slabs.
        return tower with { Height = count * 12 + .4f };
    }

    public static void RoofGarden(Block roof, float round)
    {
        Box(roof.X, roof.Y, roof.Top, roof.Width - 2, roof.Depth - 2, .7f, Lawn, .1f, round);
    }
}
