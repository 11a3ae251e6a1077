/*
 * Draws props and small fittings that building recipes place in their own scenes. Each method
 * works in the caller's current frame: some take a position, while others are drawn about the
 * origin and need an enclosing At to move or turn them. Sizes are in scene units, and materials
 * are passed in where the colour should vary.
 */
namespace Quenbay.Assets.Recipes.Buildings.Shared;

/// <summary>Signs, animals and furnishings that buildings of several islands share.</summary>
internal static class Ornaments
{
    /// <summary>A giant cup on its saucer, 20 units tall.</summary>
    public static void Cup(Material band)
    {
        Lathe(0, 0, 0, White.Shiny, [(0, 0), (9, 0), (15, 3), (14, 3.4f), (0, 2)]);
        Lathe(0, 0, 2.5f, White.Shiny.Lit(.2f), [(5, 0), (8.5f, 3), (10.8f, 8), (11.8f, 16), (11.3f, 17), (10, 14)], shading: Shading.Smooth);
        // The band lies just outside the cup's wall: at height 13 the wall's radius is about 11.4
        // and the band's is 11.7, so the two surfaces do not coincide.
        Lathe(0, 0, 2.5f, band, [(11.1f, 8.5f), (11.7f, 13)]);
        Cylinder(0, 0, 16, 10.5f, 1.4f, 0x7a4220);
        Cylinder(0, 0, 17, 4.5f, .6f, 0xf3d3a0);
        At(0, 0, 0, () => Ring(12, 0, 11.5f, 4.4f, 1.4f, White, -120, 120), turn: -45);
    }

    /// <summary>A fish about the origin, 26 units long, heading along +x.</summary>
    public static void Fish(Material scales)
    {
        Ball(0, 0, 0, 10, scales.Shiny, .58f, .3f);
        Extrude(-8, -.6f, 0, 1.2f, scales.Shade(.9f), Polygon((1, 0), (-8, 6), (-6, 0), (-8, -6)));
        Extrude(0, -.4f, 4.5f, .8f, scales.Shade(.9f), Polygon((4, 0), (-3, 4.5f), (-5, -1)));
        Ball(5.6f, 2, 1.4f, 1.6f, White);
        Ball(5.9f, 3.1f, 1.4f, .8f, Dark);
    }

    /// <summary>A long-necked bird afloat, heading along +x.</summary>
    public static void Bird(Material plumage)
    {
        Ball(0, 0, 2, 4, plumage.Lit(.25f), .6f, .65f);
        // One full sine wave bends the neck forward to x = 4.2, back to 1.8 and home to 3 under
        // the head.
        Tube(t => new(3 + 1.2f * Sin(t * Tau), 0, 2.5f + 7 * t), .75f, plumage.Lit(.25f), 6);
        Ball(3.4f, 0, 9.8f, 1.4f, plumage.Lit(.25f));
        Rod(new(4.2f, 0, 9.8f), new(6.8f, 0, 8.8f), .7f, Orange, .2f);
    }

    public static void Bell(float x, float y, float z)
    {
        Lathe(x, y, z, Gold, [(4.4f, 0), (3.2f, 1.6f), (2.6f, 5), (1.6f, 6.6f), (0, 7)], shading: Shading.Smooth);
    }

    public static void Balloons(float x, float y, float z)
    {
        for (var i = 0; i < 7; i++)
        {
            // Each balloon gets its own offset, but every string starts at the same point (x, y,
            // z).
            var balloon = new Vector3(x + Between(-4, 4), y + Between(-4, 4), z + Between(13, 22));
            Rod(new(x, y, z), balloon, .15f, White);
            Ball(balloon.X, balloon.Y, balloon.Z, 2.6f, Bright(i).Shiny, 1.15f);
        }
    }

    public static void Campfire(float x, float y, float scale = 1)
    {
        using var scope = At(x, y, 0, scale: scale);
        Around(7, 3.8f, _ => Boulder(0, 0, 1.8f));
        // At radius 0 Around only turns the frame, so the four logs lean together and meet at
        // height 2.2.
        Around(4, 0, _ => Rod(new(0, 2.8f, .4f), new(0, 0, 2.2f), .7f, DarkWood));
        Flame(0, 0, 1);
    }

    public static void Brazier(float x, float y, float z, Material bowl)
    {
        Lathe(x, y, z, bowl, [(2.6f, 0), (1.1f, 1.5f), (1.1f, 6), (3.6f, 9), (0, 8.6f)]);
        // The flame starts at 8.6, the centre of the bowl's floor, slightly below the rim at 9.
        Flame(x, y, z + 8.6f);
    }

    /// <summary>The four legs of an animal that heads along +x.</summary>
    public static void Legs(float length, float width, float height, float thickness, Material hide)
    {
        // Length and width are the full distances between leg centres. The legs rise from the
        // frame's ground and are 1.3 times thicker at the top, where they meet the body.
        AtCorners(0, 0, length, width, () => Rod(Vector3.Zero, new(0, 0, height), thickness, hide, thickness * 1.3f));
    }

    /// <summary>Two dark eyes on a face that looks towards +y.</summary>
    public static void Eyes(float y, float z, float spacing, float radius)
    {
        BothSides(side => Ball(side * spacing / 2, y, z, radius, 0x30242a));
    }

    public static void Crystals(float x, float y, float scale, Material crystal, float z = 0)
    {
        using var scope = At(x, y, z, scale: scale);
        Prism(0, 0, 0, 2.6f, 11, crystal, 6, 4);
        // The shards vary in height and lean, so clusters differ even at the same scale.
        Around(4, 1.6f, _ => At(0, 0, 0, () => Prism(0, 0, 0, 1.8f, Between(4, 8), crystal, 6, 3), tilt: -Between(22, 40)), 20);
    }

    /// <summary>A round tower with a ring of windows under its cornice.</summary>
    public static void Turret(float x, float y, float z, float radius, float height, Material wall, Material trim)
    {
        Cylinder(x, y, z, radius, height, wall);
        // The window count grows with the radius but stays at three or more: radius 10 gives 5,
        // while radius 4 would give 2 and is raised to 3. The storey begins 19 below the top, so a
        // height under 19 would start it beneath z.
        RoundStorey(x, y, z + height - 19, radius, new string('p', Math.Max(3, (int)(radius * .55f))));
        Lathe(x, y, z + height - 3.5f, trim, [(radius, 0), (radius + 1.8f, 2), (radius + 1.8f, 3.6f), (0, 3.6f)], segments: 36);
    }
}
