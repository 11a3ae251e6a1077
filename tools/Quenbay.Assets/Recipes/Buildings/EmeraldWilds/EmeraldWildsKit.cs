/*
 * Holds the materials, the style and the larger building parts that the island's models share.
 * Parts draw at the coordinates they are given, relative to whatever scope is open. Platform and
 * SteppedPyramid also return a block, so that callers can set rooms on its Top instead of
 * repeating heights. Hut, GiantTree and SteppedPyramid are themselves put together from smaller
 * parts.
 */
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.EmeraldWilds;

/// <summary>The architecture of the Emerald Wilds: cane and thatch on stilts, mossy stone and parrot colours.</summary>
internal static class EmeraldWildsKit
{
    public static readonly Material Cane = new(Rgb(0xdcc468), Pattern.Ribs);
    public static readonly Material Teak = new(Rgb(0xb86c38), Pattern.Ribs);
    public static readonly Material Moss = new(Rgb(0x62bc44), Pattern.Plaster, Gloss: 0);
    public static readonly Material Earth = new(Rgb(0xd49a5c), Pattern.Plaster, Gloss: 0);
    public static readonly Material Ruin = new(Rgb(0xb4bc98), Pattern.Masonry);
    public static readonly Material Basalt = 0x7c7088;
    public static readonly Material Lagoon = new(Rgb(0x28d4c4), Pattern.Water, Glow: .3f);
    public static readonly BuildingStyle Style = new(0xf6e2a8, new(Rgb(0x14506a), Glow: .4f, Foot: Rgb(0x38b4b0)), 0xb89468);

    /// <summary>A deck on braced stilts.</summary>
    public static Block Platform(float x, float y, float width, float depth, float height)
    {
        AtCorners(x, y, width - 3, depth - 3, () => Post(0, 0, 0, height, 1.3f, DarkWood));
        // The deck is hung down from height, so the returned Top equals the height that was asked
        // for.
        var deck = Box(x, y, height - 1.8f, width, depth, 1.8f, Deck);
        // The deck is shrunk by 1.5 to bring the braces in line with the posts. They rise from the
        // foot of the posts to the middle of each side, just under the deck.
        OnWalls(deck.Grown(-1.5f), 0, length => BothSides(side => Rod(new(side * length / 2, 0, 1), new(0, 0, height - 2), .7f, DarkWood)));
        return deck;
    }

    /// <summary>A round room under a cone of thatch.</summary>
    public static void Hut(float x, float y, float z, float radius, Material wall)
    {
        Cylinder(x, y, z, radius, 17, wall);
        // The number of windows grows with the radius: 10 gives four beside the door, 12 gives
        // five.
        RoundStorey(x, y, z, radius, "D" + new string('h', (int)(radius * .42f)), Red);
        // The roof starts 1 below the top of the 17 high wall, so no gap shows between them.
        Thatch(x, y, z + 16, radius + 4.5f, radius * 1.5f);
    }

    public static void Torch(float x, float y, float z = 0)
    {
        Post(x, y, z, 13, .6f, DarkWood);
        Cylinder(x, y, z + 12, .9f, 3, Straw, 1.8f);
        Flame(x, y, z + 15, .75f);
    }

    /// <summary>Leaves that trail down from a ledge.</summary>
    public static void Vine(float x, float y, float z, float length)
    {
        // One bush per 3 units of length, so 10 gives three and less than 3 gives none. They
        // shrink by .4 on the way down, but not below 1.3.
        Repeat((int)(length / 3), i => Bush(x + Between(-.6f, .6f), y + Between(-.6f, .6f), Max(1.3f, 3 - i * .4f), z: z - i * 3));
    }

    public static void GiantTree(float x, float y, float height, float spread)
    {
        using var scope = At(x, y, 0);
        Cylinder(0, 0, 0, spread * .24f, height, Teak.Shade(.85f), spread * .15f);
        Around(5, 0, _ => Rod(new(0, spread * .45f, 0), new(0, 1, 13), 1.2f, DarkWood, spread * .13f));
        Around(5, spread * .58f, _ =>
            Crown(new(0, 0, height + Between(-2, 2)), new Vector3(1, 1, .6f) * spread * .55f, Foliage.Deep, 90, spread * .1f));
        Crown(new(0, 0, height + spread * .35f), new Vector3(1, 1, .6f) * spread * .66f, Foliage.Summer, 120, spread * .1f, Pink);
    }

    public static void RopeBridge(Vector3 from, Vector3 to)
    {
        // A level vector at right angles to the bridge, half a plank long. The ends must differ in
        // x or y: a vertical bridge has a zero cross product, which cannot be normalized.
        var across = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitZ)) * 3.4f;
        var planks = (int)(Vector3.Distance(from, to) / 2.2f);
        Repeat(planks, i => Rod(Sag((float)i / planks) - across, Sag((float)i / planks) + across, .85f, Wood));
        BothSides(side => Tube(t => Sag(t) + across * side + Vector3.UnitZ * 5, .45f, Cream));

        // The drop is zero at both ends and greatest in the middle, 14 * .5 * .5 = 3.5, so the
        // bridge meets its platforms exactly.
        Vector3 Sag(float t) => Mix(from, to, t) - Vector3.UnitZ * 14 * t * (1 - t);
    }

    /// <summary>A carved face 20 units tall that looks towards +y.</summary>
    public static void Mask(Material paint, Material marks)
    {
        Ball(0, 0, 0, 6.5f, paint, 1.55f, .4f);
        BothSides(side => Disc(side * 2.8f, 1.4f, 3, 2.1f, 1.2f, White));
        Eyes(2.7f, 3, 5.6f, 1);
        Box(0, 2.4f, -1.6f, 1.8f, 2, 5, marks);
        Box(0, 1.6f, -6, 6, 1.6f, 2.8f, White.With(Pattern.Ribs));
        // Five feathers fan out from a pivot on the forehead, at -48 to 48 degrees.
        Repeat(5, i => At(0, -.5f, 4, () => Ball(0, 0, 8, 1.6f, Bright(i), 2.8f, .4f), roll: i * 24 - 48));
    }

    public static void Canoe(float x, float y, float turn, Material paint, Material cargo)
    {
        using var scope = At(x, y, 0, turn);
        Ball(0, 0, 1.6f, 14, paint, .16f, .3f);
        // Its top reaches 3.92 against the hull's 3.84, so it shows through as the dark inside of
        // the canoe.
        Ball(0, 0, 3, 11.5f, DarkWood, .08f, .26f);
        Along(-3, 0, 7, 0, 5, _ => Ball(0, Between(-1, 1), 4.6f, 1.9f, cargo));
        At(-7, 0, 0, () => Person(White, Dark, 1));
        Cone(-7, 0, 11, 4, 2.4f, Straw);
    }

    /// <summary>Terraces of old stone, each 11 high; returns the top one.</summary>
    public static Block SteppedPyramid(float x, float y, float width, int tiers)
    {
        // With no tiers the loop is skipped and this empty block is returned.
        var tier = new Block();
        for (var i = 0; i < tiers; i++)
        {
            // Each tier is 13 narrower than the one below, so width must exceed 13 * (tiers - 1);
            // a width of 60 gives 60, 47, 34 and 21.
            tier = Taper(x, y, i * 11, width - i * 13, width - i * 13, 11, Ruin, .95f);
            Band(tier, tier.Top - 2, i % 2 == 0 ? Terracotta : Ruin.Shade(1.1f), 1.9f, .8f);
            Vine(x + tier.Width / 2 + 1, y + Between(-.4f, .4f) * tier.Depth, tier.Top - 1, 10);
            Vine(x + (i % 2 - .5f) * tier.Width * .8f, y + tier.Depth / 2 + 1, tier.Top - 1, 10);
        }

        return tier;
    }
}
