/*
 * Makes two pictures of the sea, a tile that repeats and a world map, both filled by Fill and
 * finished by Ripple. Map first picks a depth colour, then lightens the water near each island,
 * whose place it reads from the island's own file. Ripple builds its pattern from Repeating, whose
 * noise wraps at the tile size, and that is what makes the tile's edges meet.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Paints the open sea that all islands share.</summary>
internal static class Sea
{
    public const int Color = 0x1789d8;

    private const int TileSize = 1024;
    private const int MapUnitsPerPixel = 16;

    /// <summary>A square of sea that repeats in both directions.</summary>
    public static SpriteImage Tile()
    {
        Pixmap pixels = Fill(TileSize, TileSize, (x, y) => Ripple(Rgb(Color), x, y, 1));
        return new SpriteImage("sea/open", pixels) { Pivot = new Vector2(0, TileSize), PixelsPerUnit = 1 };
    }

    /// <summary>The whole sea as the world map shows it, with its deeps and the shelves round the islands.</summary>
    public static SpriteImage Map()
    {
        const int width = 28672 / MapUnitsPerPixel;
        const int height = 14336 / MapUnitsPerPixel;
        var maps = Climate.All.Select(climate => new IslandMap(climate.IslandId));
        Vector2[] islands = [.. maps.Select(map => map.WorldPosition + new Vector2(map.Side / 2))];
        var depths = new Ramp(0x1478ce, Color, 0x1b9ade);
        Pixmap pixels = Fill(width, height, (x, y) =>
        {
            // Reaches .5 in the corners, where it takes .8 off the ramp position and so pulls the
            // colour towards the deep end.
            float rim = new Vector2(x / width - .5f, y / height - .5f).LengthSquared();
            Vector3 water = depths[Noise.Fractal(x / 190, y / 95) * 1.1f + .1f - rim * 1.6f];
            Vector2 world = new Vector2(x - width / 2, y - height / 2) * MapUnitsPerPixel;
            float offshore = islands.Min(centre => ((world - centre) / new Vector2(1, .55f)).Length()) / 1000;
            // Positive on the shelf. Leaving noise aside, it is 3.7 at an island's centre and
            // reaches 0 at 3700 units to the side, but at 2035 up or down, because offshore
            // stretches y by 1 / .55.
            float shelf = 3.7f - offshore + (Noise.Fractal(x / 70 + 5, y / 38) - .5f) * 2.4f;
            water = Mix(water, Rgb(0x1ea6e0), SmoothStep(-.25f, .1f, shelf) * .4f + SmoothStep(0, 1.6f, shelf) * .3f);
            water = Mix(water, Rgb(0x8fdcf8), SmoothStep(.09f, 0, Noise.CellEdges(x / 30, y / 15)) * (.03f + Saturate(shelf) * .12f));
            return Ripple(water, x * 4.3f, y * 4.3f, .8f);
        });
        return new SpriteImage("sea/map", pixels) { Pivot = new Vector2(width, height) / 2, PixelsPerUnit = 1f / MapUnitsPerPixel };
    }

    /// <summary>Adds swell and glinting crests to water at a pixel; the pattern repeats with the sea tile.</summary>
    public static Vector3 Ripple(Vector3 water, float x, float y, float strength)
    {
        float drift = Repeating(x, y, 6, 10);
        // The sine makes 26 whole turns per tile. A fraction here would break the seam, as would
        // any offset that does not itself repeat. The 24 by 150 lattice gives long, flat waves.
        float wave = Repeating(x + drift * 90, y + Sin(x * Tau * 26 / TileSize + drift * 9) * 1.8f + drift * 30, 24, 150);
        float swell = Repeating(x + drift * 140, y + drift * 50, 7, 26);
        water *= 1 + ((wave - .5f) * .06f + (swell - .5f) * .07f) * strength;
        float crest = SmoothStep(.86f, .92f, wave) * SmoothStep(.35f, .7f, swell);
        // Noise crosses .5 along thin winding lines, and only values within .035 of it are drawn.
        float vein = SmoothStep(.035f, 0, Abs(Repeating(x + swell * 60, y + wave * 3, 14, 28) - .5f));
        return Mix(water, Rgb(0xbfeeff), (crest * .38f + vein * .06f) * strength);
    }

    private static float Repeating(float x, float y, int columns, int rows)
    {
        x = Fraction(x / TileSize) * columns;
        y = Fraction(y / TileSize) * rows;
        int column = (int)x;
        int row = (int)y;
        float across = SmoothStep(0, 1, x - column);
        // Both neighbours wrap, so the last column blends into column 0 and the last row into row
        // 0.
        float Along(int line) => Mix(Noise.Hash(column % columns, line % rows), Noise.Hash((column + 1) % columns, line % rows), across);
        return Mix(Along(row), Along(row + 1), SmoothStep(0, 1, y - row));
    }

    /// <summary>
    /// Rows run in parallel, so colorAt must not change anything shared.
    /// </summary>
    private static Pixmap Fill(int width, int height, Func<float, float, Vector3> colorAt)
    {
        var pixels = new Pixmap(width, height);
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                pixels.Set(x, y, colorAt(x, y));
            }
        });
        return pixels;
    }
}
