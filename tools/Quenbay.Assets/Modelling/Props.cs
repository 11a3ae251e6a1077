/*
 * Models small objects from the kit's solids, for recipes to set down at a given spot. Simple
 * props pass their coordinates straight to the solids, while those that turn or scale open a scope
 * with At and work about the origin. Curved or repeated ones define a local function, such as Line
 * or Joint, that maps a share or an index to a point, so that parts which meet compute the same
 * position. PaddleWheel also adds to the animation frames.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>Street furniture and clutter for dressing a lot.</summary>
internal static class Props
{
    /// <summary>
    /// The post ends at 17, inside the globe that spans 16.4 to 20.4, so no gap shows.
    /// </summary>
    public static void Lamp(float x, float y)
    {
        Cylinder(x, y, 0, 1.3f, 2.5f, Dark);
        Post(x, y, 0, 17, .55f, Dark);
        Ball(x, y, 18.4f, 2, Lamplight);
        Cone(x, y, 19.5f, 2.4f, 2, Dark);
    }

    public static void Bench(float x, float y, float turn = 0)
    {
        using var scope = At(x, y, 0, turn);
        Box(0, 0, 2.2f, 10, 3.6f, .9f, Wood);
        // The backrest stands at -y, so at turn 0 a sitter looks towards the sunlit front.
        Box(0, -1.8f, 3.6f, 10, .8f, 2.6f, Wood);
        BothSides(side => Box(side * 4, -.3f, 0, .9f, 3.4f, 2.4f, Dark));
    }

    public static void Parasol(float x, float y, Material color, bool table = true, float z = 0)
    {
        Post(x, y, z, 15.5f, .45f, White);
        // The profile lists radius and height from the hem to the peak. The peak lies at 14.8, so
        // the pole sticks out by .7.
        Lathe(x, y, z + 11, color, [(7.4f, -.9f), (7.4f, 0), (4.4f, 2.4f), (0, 3.8f)], White, 10, 1, Shading.Faceted);
        if (table)
        {
            Table(x, y, z);
        }
    }

    public static void Table(float x, float y, float z = 0)
    {
        Post(x, y, z, 4, .7f, Dark);
        Cylinder(x, y, z + 4, 3.4f, .8f, White);
        Cylinder(x + 5, y + 1, z, 1.6f, 2.8f, Wood);
        Cylinder(x - 1, y + 5, z, 1.6f, 2.8f, Wood);
    }

    public static void Lounger(float x, float y, Material color, float z = 0)
    {
        Box(x, y, z + 1, 4.4f, 8, 1.1f, color);
        // The negative tilt lifts the far end of the headrest, while the near one stays at the
        // seat.
        At(x, y - 3.6f, z + 1, () => Box(0, -2, 0, 4.4f, 4.4f, 1.1f, White), tilt: -35);
    }

    public static void Vent(float x, float y, float z)
    {
        Box(x, y, z, 8, 7, 4.5f, 0xe6ebf0, .7f);
        Cylinder(x, y, z + 4.5f, 2.5f, .4f, Dark);
    }

    /// <summary>
    /// The tilt lowers the front edge by about 1.7 and raises the back as much, so the panel faces
    /// the sun. The lift of 2.5 keeps the front clear of the roof.
    /// </summary>
    public static void SolarPanel(float x, float y, float z) =>
        At(x, y, z + 2.5f, () => Box(0, 0, 0, 12, 8, .8f, new Material(Rgb(0x2c56b8), Pattern.Paving, Gloss: .4f)), tilt: -25);

    public static void Flag(float x, float y, float z, float height, Material color)
    {
        Post(x, y, z, height, .45f, White);
        Ball(x, y, z + height, .9f, Gold);
        Sheet(8, 1, Cloth, color.Lit(.4f));

        Vector3 Cloth(float along, float up)
        {
            // Zero at the pole, so the cloth stays attached there and waves further out.
            var ripple = Sin(along * 7.2f) * .7f;
            // The cloth tapers from 6 at the pole to 1.2 at the free end and flies to the right of
            // the screen.
            return new(x + along * 8 + ripple, y - along * 6.4f + ripple, z + height - 4 + (up - .5f) * (6 - along * 4.8f));
        }
    }

    /// <summary>A sagging line of little flags.</summary>
    public static void Bunting(Vector3 from, Vector3 to)
    {
        // One flag for every full 4 units: a distance of 22 gives 5, and anything under 4 just the
        // line.
        var count = (int)(Vector3.Distance(from, to) / 4);
        Tube(Line, .2f, White);
        // Each flag takes the middle 80% of its share of the line, which leaves gaps between them.
        Repeat(count, i => Triangle(Line((i + .1f) / count), Line((i + .9f) / count), Line((i + .5f) / count) - new Vector3(0, 0, 3.6f), Bright(i).Lit(.5f)));

        // The sag is greatest halfway, 12 * .5 * .5 = 3, however long the line is.
        Vector3 Line(float t) => Mix(from, to, t) - new Vector3(0, 0, 12 * t * (1 - t));
    }

    public static void Crate(float x, float y, Material goods, float z = 0)
    {
        Box(x, y, z, 7, 6, 3.6f, Wood.With(Pattern.Siding));
        // The remainder picks one of three columns and the whole-number division one of two rows.
        Repeat(6, i => Ball(x + i % 3 * 2.1f - 2.1f, y + i / 3 * 2.4f - 1.2f, z + 4, 1.35f, goods));
    }

    public static void Barrel(float x, float y, float z = 0, Material? material = null)
    {
        // The last point lies .2 below the rim, which makes a sunken lid.
        Lathe(x, y, z, (material ?? Wood).With(Pattern.Ribs), [(2.6f, 0), (3.2f, 2.4f), (3.2f, 4.8f), (2.6f, 7.2f), (0, 7)], segments: 14);
        Repeat(2, hoop => Cylinder(x, y, z + 1.7f + hoop * 3.2f, 3.3f, .7f, Dark));
    }

    /// <summary>A round-bellied clay pot, 8 units tall at scale 1.</summary>
    public static void Jar(float x, float y, Material material, float scale = 1, float z = 0)
    {
        using var scope = At(x, y, z, scale: scale);
        Lathe(0, 0, 0, material, [(1.6f, 0), (2.8f, 2), (3.2f, 4), (2.6f, 5.8f), (1.4f, 7), (2, 8)], segments: 20, shading: Shading.Smooth);
        // A dark plug in the neck, below the rim at 8, passes for the hollow inside.
        Cylinder(0, 0, 7, 1.4f, .7f, 0x5a3424);
    }

    public static void LogPile(float x, float y, float length = 12, float turn = 0)
    {
        using var scope = At(x, y, 0, turn);
        (float, float)[] logs = [(-3.6f, 1.8f), (0, 1.8f), (3.6f, 1.8f), (-1.8f, 4.9f), (1.8f, 4.9f), (0, 8)];
        foreach (var (across, level) in logs)
        {
            Disc(across, -length / 2, level, 1.9f, length, DarkWood);
            // The pale core is thinner but sticks out by .1 at both ends, so it shows as cut wood
            // within a ring of bark.
            Disc(across, -length / 2 - .1f, level, 1.4f, length + .2f, 0xf3cf94);
        }
    }

    public static void Ladder(Vector3 foot, Vector3 top, Material material)
    {
        // The rails are set apart along x, so a ladder should climb in another direction; turn it
        // with At if need be.
        var half = new Vector3(2, 0, 0);
        // A ladder 16.5 long gets 5 rungs, centred in equal shares. One shorter than 3.2 gets
        // none.
        var rungs = (int)(Vector3.Distance(foot, top) / 3.2f);
        BothSides(side => Rod(foot + half * side, top + half * side, .5f, material));
        Repeat(rungs, rung => Rod(Mix(foot, top, (rung + .5f) / rungs) - half, Mix(foot, top, (rung + .5f) / rungs) + half, .4f, material));
    }

    /// <summary>A tapering steel or timber lattice mast.</summary>
    public static void Truss(float x, float y, float z, float width, float topWidth, float height, Material material)
    {
        // Keeps panels a little taller than the mast's average width: a height of 40 with widths 8
        // and 4 gives 5 panels of 8. At least one is needed, as Joint divides by the count.
        var panels = Math.Max(1, (int)(height * 1.7f / (width + topWidth)));
        for (var i = 0; i < panels * Corners.Length; i++)
        {
            // Each i is one side of one panel and adds a leg, a diagonal and a crossbar; 6 means
            // panel 1, side 2.
            var (level, side) = Math.DivRem(i, Corners.Length);
            Rod(Joint(side, level), Joint(side, level + 1), 1, material);
            Rod(Joint(side, level), Joint(side + 1, level + 1), .55f, material);
            Rod(Joint(side, level + 1), Joint(side + 1, level + 1), .55f, material);
        }

        Vector3 Joint(int side, int level)
        {
            // The half width shrinks evenly with height. The corner index wraps because side + 1
            // can be 4.
            var half = Mix(width, topWidth, (float)level / panels) / 2;
            return new(x + Corners[side % 4].X * half, y + Corners[side % 4].Y * half, z + height * level / panels);
        }
    }

    /// <summary>An upright paddle wheel about the origin that faces the front and turns by one paddle in a cycle.</summary>
    public static void PaddleWheel(float radius, float width, Material material, int paddles = 10)
    {
        // Rims and hub look the same at any angle, so they stay in the still part and are not
        // repeated in each frame.
        BothSides(side => Ring(0, side * width / 2, 0, radius * .86f, .9f, material));
        Disc(0, -width / 2 - 1, 0, radius * .16f, width + 2.4f, Dark);
        Moving(phase => Repeat(paddles, i =>
        {
            // Ten paddles turn by 36 degrees in a cycle, after which each stands where its
            // neighbour began and the loop is seamless.
            using var turned = At(0, 0, 0, roll: (i + phase) * 360 / paddles);
            BothSides(side => Post(0, side * width / 2, 0, radius * .86f, .6f, material));
            Box(0, 0, radius * .7f, 1, width, radius * .32f, material.Shade(1.12f));
        }));
    }

    /// <summary>A first-aid cross on a round sign, on a wall that faces +y.</summary>
    public static void CrossSign(float z, float radius, Material color)
    {
        Disc(0, 0, z, radius, 1.6f, color.Lit(.2f));
        // Both bars are centred on z and stand out from the disc. Their depths differ by .1, so
        // their faces do not coincide where they cross.
        Box(0, 1.6f, z - radius * .65f, radius * .42f, 1.6f, radius * 1.3f, White.Lit(.5f));
        Box(0, 1.6f, z - radius * .21f, radius * 1.3f, 1.7f, radius * .42f, White.Lit(.5f));
    }

    public static void Helipad(float x, float y, float z, float radius)
    {
        Cylinder(x, y, z, radius, 2, Dark);
        Hoop(x, y, z + 2, radius * .8f, .7f, Yellow);
        // With a radius of 10 the strokes of the H stand 2.4 either side of the middle and are 7.6
        // long. The crossbar is .02 lower, which keeps the overlapping tops apart.
        BothSides(side => Box(x + side * radius * .24f, y, z + 2, 2, radius * .76f, .3f, White));
        Box(x, y, z + 2, radius * .48f, 2, .28f, White);
    }
}
