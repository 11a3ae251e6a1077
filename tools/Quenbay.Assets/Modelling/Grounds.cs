namespace Quenbay.Assets.Modelling;

/// <summary>What a building stands on and what lies around it.</summary>
internal static class Grounds
{
    private const float LotHeight = 1.6f;
    private const float JettyHeight = 6;

    /// <summary>Lays the lot of a square footprint; everything modelled afterwards stands on it.</summary>
    public static void Lot(int cells, Material surface)
    {
        var size = cells * CellSize;
        Box(0, 0, 0, size - 1.5f, size - 1.5f, 1.3f, BuildingStyle.Current.Plinth.With(Pattern.None), .5f, 4);
        Box(0, 0, 0, size - 4.5f, size - 4.5f, LotHeight, surface, .2f, 3);
        Raise(LotHeight);
    }

    /// <summary>Makes everything modelled afterwards stand so much higher.</summary>
    public static void Raise(float height) =>
        MeshBuilder.Current.Transform = Matrix4x4.CreateTranslation(0, 0, height) * MeshBuilder.Current.Transform;

    /// <summary>A path, a drive or a bed. Each is a hair's breadth different in height, so that overlapping ones do not flicker.</summary>
    public static void Patch(float x, float y, float width, float depth, Material surface, float round = 2.1f) =>
        Box(x, y, 0, width, depth, Between(.3f, .4f), surface, .1f, round);

    public static void Pool(float x, float y, float width, float depth, float round = 4, Material? rim = null, Material? water = null)
    {
        Box(x, y, 0, width + 4, depth + 4, 1.1f, rim ?? White, .4f, round + 2);
        Box(x, y, 0, width + .2f, depth + .2f, 1.17f, 0x1690c8, .01f, round);
        Box(x + .4f, y + .4f, 0, width - .8f, depth - .8f, 1.25f, water ?? Water, .01f, round);
    }

    /// <summary>An oval of water with stones round its bank.</summary>
    public static void Pond(float x, float y, float width, float depth, Material? stones = null, Material? water = null)
    {
        Box(x, y, 0, width + 3, depth + 3, .7f, stones ?? Stone, .3f, Min(width, depth) / 2);
        Box(x, y, 0, width, depth, .9f, water ?? Water, .01f, Min(width, depth) / 2);
        var count = (int)((width + depth) / 5);
        for (var i = 0; i < count; i++)
        {
            var (sine, cosine) = SinCos((i + Between(-.3f, .3f)) * Tau / count);
            Boulder(x + cosine * (width / 2 + 2), y + sine * (depth / 2 + 2), Between(2.4f, 4), material: stones);
        }
    }

    /// <summary>A deck on piles that stands in the sea, its top at 6.</summary>
    public static void Jetty(float x, float y, float width, float depth, Material? surface = null)
    {
        Box(x, y, JettyHeight - 2, width, depth, 2, surface ?? Deck);
        Along(x - width / 2 + 1, y + depth / 2, x + width / 2, y + depth / 2, (int)(width / 15) + 2, Pile);
        Along(x + width / 2, y - depth / 2 + 1, x + width / 2, y + depth / 2, (int)(depth / 15) + 2, Pile);

        static void Pile(int index)
        {
            Cylinder(0, 0, 0, 1.5f, JettyHeight + 2, DarkWood);
            Hoop(0, 0, 0, 2.3f, .5f, Spray);
        }
    }

    /// <summary>A flight of steps that climbs from the front up to a landing at y.</summary>
    public static void Steps(float x, float y, float z, float width, float run, float rise, Material material)
    {
        var count = Math.Max(2, (int)Round(rise / 1.8f));
        for (var step = 0; step < count; step++)
        {
            var depth = run * (count - step) / count;
            Box(x, y + depth / 2, z + step * rise / count, width, depth, rise / count, material, .25f);
        }
    }

    public static void Fence(float x0, float y0, float x1, float y1, Material? material = null)
    {
        Along(x0, y0, x1, y1, (int)(float.Hypot(x1 - x0, y1 - y0) / 3.2f) + 1, _ => Box(0, 0, 0, 1.5f, 1.5f, 5.6f, material ?? White, .6f));
        Rod(new(x0, y0, 3.6f), new(x1, y1, 3.6f), .5f, material ?? White);
    }

    public static void Railing(float x0, float y0, float x1, float y1, float z, Material material, float height = 4.4f)
    {
        Rod(new(x0, y0, z + height), new(x1, y1, z + height), .6f, material);
        Along(x0, y0, x1, y1, (int)(float.Hypot(x1 - x0, y1 - y0) / 3.4f) + 2, _ => Post(0, 0, z, height, .4f, material));
    }

    /// <summary>A railing along the two visible edges of a block's top.</summary>
    public static void Railing(Block deck, Material material)
    {
        var (right, front) = (deck.X + deck.Width / 2 - .7f, deck.Y + deck.Depth / 2 - .7f);
        Railing(deck.X - deck.Width / 2 + .7f, front, right, front, deck.Top, material);
        Railing(right, deck.Y - deck.Depth / 2 + .7f, right, front, deck.Top, material);
    }

    /// <summary>The railing of a round gallery.</summary>
    public static void RoundRailing(float x, float y, float z, float radius, Material material)
    {
        Hoop(x, y, z + 4.4f, radius, .6f, material);
        At(x, y, z, () => Around((int)(radius * 1.6f), radius, _ => Post(0, 0, 0, 4.4f, .4f, material)));
    }
}
