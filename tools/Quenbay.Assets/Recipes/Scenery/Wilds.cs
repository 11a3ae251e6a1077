/*
 * Builds the plants and stones that the scenery models are composed of, along with the materials
 * and foliage colours they share. The methods add shapes to the model being built, so they belong
 * inside a model callback. Some open an At scope and work from a local origin, while others add x
 * and y to each coordinate themselves. Banana and Reeds build on Rosette, and Reef builds on
 * Stones, so a change to those two shows in several models.
 */
namespace Quenbay.Assets.Recipes.Scenery;

/// <summary>Plants and stones that grow only in the wild.</summary>
internal static class Wilds
{
    public static Material RedRock { get; } = new Material(Rgb(0xe08450)).With(Pattern.Rock);

    public static Material GreyRock { get; } = new Material(Rgb(0xb4b2bc)).With(Pattern.Rock);

    public static Material Ice { get; } = new Material(Rgb(0xbce6ff)).Lit(.4f);

    public static Foliage Rainforest { get; } = new(0x0e7048, 0x52c44c);

    public static void Birch(float x, float y, float scale)
    {
        using var placed = At(x, y, 0, scale: scale);
        for (int i = 0; i < 7; i++)
        {
            // Each of the seven sections is 3 high, 2.4 white and .6 dark, so the trunk ends at
            // 21, inside the lower crown centred at 22.
            Rod(new(0, 0, i * 3), new(0, 0, i * 3 + 2.4f), 1.2f, White);
            Rod(new(0, 0, i * 3 + 2.4f), new(0, 0, i * 3 + 3), 1.1f, Dark);
        }

        Crown(new(1, -1, 22), new(7.5f, 7.5f, 8), Foliage.Lime, 90, 1.7f);
        Crown(new(0, 0, 31), new(5.4f, 5.4f, 8), Foliage.Lime, 70, 1.6f);
    }

    public static void FruitTree(float x, float y, Material fruit)
    {
        Rod(new(x, y, 0), new(x, y, 12), 1.8f, DarkWood, 1.2f);
        Crown(new(x, y, 18), new(10.5f, 10.5f, 9), Foliage.Summer, 130, 2, fruit);
    }

    /// <summary>A tree with a spreading, flat-topped crown on forked limbs.</summary>
    public static void Umbrella(float x, float y, float scale, Foliage foliage, Material? flowers = null)
    {
        // Three limbs look the same again after 120 degrees, so this range covers every distinct
        // direction.
        using var placed = At(x, y, 0, turn: Between(0, 120), scale: scale);
        Rod(Vector3.Zero, new(1, 0, 13), 2.4f, DarkWood, 1.4f);
        Around(3, 0, i =>
        {
            // Each limb ends 3 higher than the one before, which staggers the flat crowns into
            // tiers instead of merging them into one disc.
            var top = new Vector3(Between(7, 10), 0, 21 + i * 3);
            Rod(new(0, 0, 11), top, 1.2f, DarkWood, .7f);
            Crown(top, new(9.5f, 9.5f, 3.6f), foliage, 80, 1.8f, flowers);
        });
    }

    /// <summary>Blades that spring from one point and arch outwards: a fern, an agave, the top of a banana plant.</summary>
    public static void Rosette(float x, float y, float z, float length, float width, float droop, int color, int blades = 9)
    {
        using var placed = At(x, y, z, turn: Between(0, 90));
        Around(blades, 0, i =>
        {
            // Blades alternate between low and steep. The low ones reach about 1.04 × length
            // outwards and the steep ones .66, which gives an outer and an inner ring.
            float steepness = i % 2 == 0 ? .75f : 1.25f;
            Material leaf = new Material(Rgb(color)).With(Pattern.Leaf).Shade(.78f + steepness * .25f).Lit(.12f);
            Sheet(7, 2, (along, across) =>
            {
                // The blade starts at about .31 of its width, is widest a little before the middle
                // and closes to a point at the tip.
                float side = (across - .5f) * width * Sin((along * .9f + .1f) * PI);
                // The tip ends at length × (steepness - droop). With a droop of .75 the low blades
                // just touch the starting height again and the steep ones end at half their
                // length; a larger droop hangs the low tips below the start, which suits a raised
                // crown like Banana's. The last term lowers both edges, folding the leaf along its
                // middle.
                return new(along * length * (1.6f - steepness * .75f), side, length * along * (steepness - droop * along) - Abs(side) * .4f);
            }, leaf);
        });
    }

    public static void Banana(float x, float y, float height)
    {
        Rod(new(x, y, 0), new(x, y, height), 1.9f, 0x9cb850, 1.2f);
        Rosette(x, y, height, 14, 7, .85f, 0x7cd040, 8);
        Ball(x + 2, y + 2.4f, height - 3, 2, Yellow, 1.6f);
    }

    public static void Reeds(float x, float y)
    {
        Rosette(x, y, 0, 8, 1.4f, .1f, 0x8cbc48);
        for (int i = 0; i < 5; i++)
        {
            var top = new Vector3(x + Between(-4, 4), y + Between(-4, 4), Between(12, 18));
            Rod(new(x, y, 0), top, .35f, 0x7ca83c);
            Ball(top.X, top.Y, top.Z, .95f, DarkWood, 2.4f);
        }
    }

    public static void Toadstool(float x, float y, float size)
    {
        using var placed = At(x, y, 0, scale: size);
        Cylinder(0, 0, 0, 2, 8, Cream, 1.4f);
        Dome(0, 0, 7, 6.5f, Red, .65f);
        // At 4.2 from the axis the cap, 6.5 wide and flattened by .65 from a base of 7, is about
        // 10.2 high, so spots at 10 sit half sunk in it.
        Around(6, 4.2f, _ => Ball(0, 0, 10, 1, White, .6f));
    }

    /// <summary>Boulders piled into a tapering column.</summary>
    public static void Stack(float x, float y, float radius, int count, Material stone)
    {
        for (int i = 0; i < count; i++)
        {
            // Each boulder loses 11% of the base radius, so the sixth is at about 45%. The count
            // has to stay below ten or so, since the size falls below zero at the eleventh.
            float size = radius * (1 - i * .11f) * Between(.88f, 1.1f);
            Boulder(x + Between(-1, 1), y + Between(-1, 1), size, 1.1f, i * radius * .58f, stone.Shade(i % 2 == 0 ? 1 : 1.1f));
        }
    }

    public static void Stones(Material stone, float size = 10)
    {
        // The largest stone; the snow cap in SceneryRecipes is aligned to this position.
        Boulder(-3, -3, size, 1.1f, material: stone);
        Boulder(8, 2, size * .6f, material: stone.Shade(1.08f));
        Boulder(-3, 9, size * .45f, material: stone);
    }

    public static void Reef(Material stone)
    {
        Vector2[] wash = [.. Circle(11.5f, 26).Select(point => point * Between(.96f, 1.04f))];
        Slab(1, 1, 0, .1f, new Material(Rgb(0xb4f4f4)).Lit(.85f), wash);
        At(0, 0, 0, () => Stones(stone), scale: .75f);
    }

    public static void Driftwood()
    {
        Material bleached = 0xc8a47c;
        Rod(new(-11, 5, 2), new(10, -4, 2), 2.5f, bleached, 1.8f);
        Rod(new(2, 0, 2), new(8, 5, 7), 1.2f, bleached, .6f);
        Rosette(-6, -6, 0, 9, 1.2f, .3f, 0x9cc050, 14);
        // Star shapes are extruded upright, so the tilt of 90 degrees lays this one flat on the
        // ground.
        At(5, 11, 0, () => Extrude(0, 0, 0, .3f, 0xff7a54, Star(5, 3.8f, 1.5f), .1f, 1), tilt: 90);
    }
}
