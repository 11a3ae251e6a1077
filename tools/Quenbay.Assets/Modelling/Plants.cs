/*
 * Models plants and rocks out of a few building blocks: Crown for leafy masses, Frond for
 * feathered leaves and Skirt for conifer tiers. Most public methods open a scope with At, so that
 * their parts can be placed about a local origin, and the scope's end restores the caller's. The
 * facets and the random numbers both come from the thread's current MeshBuilder, so this works
 * only inside a recipe, and an extra draw from the dice alters whatever is modelled after it.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>Trees, shrubs, flowers and rocks.</summary>
internal static class Plants
{
    /// <summary>
    /// In radians, about 137.5 degrees. Turning by it from leaf to leaf spreads them evenly without
    /// visible rows.
    /// </summary>
    private const float GoldenAngle = 2.39996f;

    private static readonly Material Bark = 0x96603a;

    /// <summary>A mass of small leaf blobs whose normals bend outwards, so that it is lit as one soft shape.</summary>
    public static void Crown(Vector3 centre, Vector3 radii, Foliage foliage, int leaves, float leafSize, Material? flowers = null)
    {
        // White, because AddLattice multiplies the material's colour by that of the vertex, and
        // Blob supplies the real one.
        var leaf = new Material(Vector3.One, Pattern.Leaf, Gloss: .02f);
        // A dark core fills the gaps between the leaves. The last two arguments are ratios to
        // radii.X, which must therefore not be zero.
        Ball(centre.X, centre.Y, centre.Z, radii.X * .9f, leaf with { Color = foliage.ColorAt(0) }, radii.Z / radii.X, radii.Y / radii.X);
        for (var i = 0; i < leaves; i++)
        {
            // Equal steps in height cover a sphere evenly. With 60 leaves they run from .986 down
            // to -.636, which leaves the underside bare and keeps the square root below real.
            var height = 1 - 1.65f * (i + .5f) / leaves;
            var (angle, size) = (i * GoldenAngle + Between(-.2f, .2f), leafSize * Between(.8f, 1.2f));
            var outwards = new Vector3(new Vector2(Cos(angle), Sin(angle)) * Sqrt(1 - height * height), height);
            var position = centre + outwards * radii * Between(.82f, .95f);
            // Higher leaves are sunnier: about .96 at the top and .07 at the lowest, give or take
            // .1, with ColorAt clamping the excess.
            var color = foliage.ColorAt(.42f + height * .55f + Between(-.1f, .1f));
            MeshBuilder.Current.AddLattice(5, 3, Blob, _ => leaf);
            // The dice are rolled only if there are flowers, so adding them changes the random
            // numbers of the later leaves.
            if (flowers is { } petal && Between(0, 1) < .3f)
            {
                var bloom = position + outwards * size;
                Ball(bloom.X, bloom.Y, bloom.Z, Min(1.15f, leafSize * .7f), petal.With(Pattern.Leaf).Lit(.3f));
            }

            Vertex Blob(int segment, int row)
            {
                // The four rows lie at -90, -30, 30 and 90 degrees. The outer two shrink to
                // points, whose empty triangles AddTriangle drops.
                var (longitude, latitude) = (segment * Tau / 5 + angle, row * PI / 3 - PI / 2);
                var direction = new Vector3(Cos(longitude) * Cos(latitude), Sin(longitude) * Cos(latitude), Sin(latitude));
                // The crown's direction outweighs the blob's own, so neighbouring leaves are lit
                // alike. The sum is at least .5 long and thus never the zero that means flat
                // shading.
                return new(position + direction * new Vector3(1.05f, 1.05f, .75f) * size, direction * .5f + outwards, color);
            }
        }
    }

    public static void Tree(float x, float y, float scale = 1, Foliage? foliage = null, float z = 0)
    {
        using var scope = At(x, y, z, scale: scale);
        foliage ??= Foliage.Summer;
        Rod(Vector3.Zero, new(0, 0, 16), 2.1f, Bark, 1.3f);
        // Steps of 1.6 radians are roughly quarter turns, so each bough wanders within its own
        // quarter. Its end is also the centre of its crown.
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 1.6f + Between(0, .8f);
            var bough = new Vector3(Cos(angle) * 6.5f, Sin(angle) * 6.5f, Between(17, 20));
            Rod(new(0, 0, 8), bough, .9f, Bark);
            Crown(bough, new(7, 7, 6), foliage, 60, 1.9f);
        }

        Crown(new(0, 0, 25.5f), new(8.4f, 8.4f, 7.4f), foliage, 90, 2);
    }

    public static void Palm(float x, float y, float scale = 1, float turn = 0, float z = 0)
    {
        using var scope = At(x, y, z, turn, scale);
        // Each piece starts where the last one ended, and the alternating colours draw rings on
        // the trunk.
        for (var i = 0; i < 9; i++)
        {
            Rod(Trunk(i / 9f), Trunk((i + 1) / 9f), 1.6f - i * .06f, i % 2 == 0 ? 0xb98552 : 0xcf9d62, 2.05f - i * .07f);
        }

        // Moves the origin to the trunk's tip at (7, 0, 34). Around with radius 0 then merely
        // turns the fronds, which all spring from that point.
        using var top = At(Trunk(1).X, 0, Trunk(1).Z);
        Around(3, 2, _ => Ball(0, 0, -2, 1.7f, 0x8a5a2c));
        Around(7, 0, _ => Frond(Between(16, 19), rise: 8, drop: 14, new(0x23953f, 0x7ccf3c)));
        Around(5, 0, _ => Frond(Between(12, 14), rise: 14, drop: 9.5f, new(0x4cb53a, 0xb0e548)), start: 23);

        static Vector3 Trunk(float t) => new(7 * t * t, 0, 34 * t);
    }

    /// <summary>A tuft of broad jungle leaves.</summary>
    public static void Fern(float x, float y, float scale = 1, float z = 0)
    {
        // The outer six fronds end low, at 17 - 13 = 4, and the inner three high, at 22 - 9 = 13,
        // before scaling.
        using var scope = At(x, y, z, Between(0, 90), scale * .6f);
        Around(6, 0, _ => Frond(Between(11, 14), rise: 17, drop: 13, new(0x1c8a48, 0x74d048)));
        Around(3, 0, _ => Frond(7, rise: 22, drop: 9, new(0x3aa843, 0xb0e548)), start: 30);
    }

    public static void Pine(float x, float y, float scale = 1, bool snowy = false, float z = 0)
    {
        using var scope = At(x, y, z, Between(0, 90), scale);
        Post(0, 0, 0, 8, 1.6f, Bark);
        for (var tier = 0; tier < 4; tier++)
        {
            // Tiers start at 5, 12, 19 and 26 with radii 11, 8.7, 6.4 and 4.1. The first is 13
            // tall and peaks at 18, so each hem hides the tip below it.
            var (level, radius) = (5 + tier * 7, 11 - tier * 2.3f);
            Skirt(level, radius, 13 - tier * .6f, new(Foliage.Deep.ColorAt(.05f + tier * .15f), Pattern.Leaf), tier);
            if (snowy)
            {
                // The same twist lines the snow's points up with the branches. It peaks half a
                // unit above the tier and so covers its tip.
                Skirt(level + 3.3f, radius * .82f, 10.2f - tier * .6f, Snow.With(Pattern.Leaf), tier);
            }
        }
    }

    public static void Cypress(float x, float y, float scale = 1, float z = 0)
    {
        using var scope = At(x, y, z, scale: scale);
        Post(0, 0, 0, 4, 1, Bark);
        // Reaches from about 1 to 25, leaving the foot of the trunk in view.
        Crown(new(0, 0, 13), new(3.8f, 3.8f, 12), Foliage.Deep, 90, 1.3f);
    }

    /// <summary>
    /// The default turn lays the x axis, along which the arms spread, straight across the screen.
    /// </summary>
    public static void Cactus(float x, float y, float scale = 1, float turn = -45)
    {
        using var scope = At(x, y, 0, turn, scale);
        Material flesh = 0x4caf5a;
        Lathe(0, 0, 0, flesh, [(2.4f, 0), (2.8f, 15), (2, 17.4f), (0, 18.4f)], flesh.Shade(.85f), 16, 1, Shading.Smooth);
        // The side also shifts the height, so one arm sits 3 higher than the other. The balls
        // below close the arms' ends at t = 1.
        BothSides(side => Tube(t => new(side * 5.6f * Sin(t * PI / 2), 0, 7 + side * 1.5f + 7 * t * t * t), 1.6f, flesh, 5));
        BothSides(side => Ball(side * 5.6f, 0, 14 + side * 1.5f, 1.6f, flesh));
        Ball(0, 0, 18.6f, 1.2f, Pink.Lit(.3f));
    }

    public static void Bamboo(float x, float y, float scale = 1)
    {
        using var scope = At(x, y, 0, scale: scale);
        Around(6, 2.6f, _ =>
        {
            var height = Between(20, 32);
            // Around points +y outwards, and a negative tilt leans the cane that way.
            using var lean = At(0, 0, 0, tilt: -Between(2, 9));
            Repeat(5, joint => Rod(new(0, 0, joint * height / 5), new(0, 0, (joint + 1) * height / 5), .55f, 0x8cc840, .8f));
            // Leaves hang from the top down to 60% of the height.
            Repeat(6, leaf => At(0, 0, height * (1 - leaf * .08f), () => Frond(15, 6, 9, Foliage.Lime), Between(0, 360), .4f));
        });
    }

    /// <summary>
    /// The centre is .6 of the radius up but the crown reaches .85 down, so the bush sinks into the
    /// ground. The default radius of 4 gives 40 leaves of size 1.32.
    /// </summary>
    public static void Bush(float x, float y, float radius = 4, Material? flowers = null, float z = 0) =>
        Crown(new(x, y, z + radius * .6f), new(radius, radius, radius * .85f), Foliage.Shrub, (int)(radius * 10),
            Max(.9f, radius * .33f), flowers);

    /// <summary>
    /// A length of 20 gives 6 bushes 4 apart, which overlap at radius 3. Zero length still gives
    /// one.
    /// </summary>
    public static void Hedge(float x0, float y0, float x1, float y1, Material? flowers = null, float z = 0) =>
        Along(x0, y0, x1, y1, (int)(float.Hypot(x1 - x0, y1 - y0) / 3.8f) + 1, _ => Bush(0, 0, 3, flowers, z + .5f));

    public static void FlowerBed(float x, float y, float width, float depth, Material first, Material second, float z = 0)
    {
        Material[] blooms = [Green, first, second];
        using var scope = At(x, y, z);
        Box(0, 0, 0, width + 2, depth + 2, 1.4f, White, .4f, 2.1f);
        Box(0, 0, 0, width, depth, 2, 0x3f9a3c);
        // A bed of 10 by 7 gets 20 blooms, a third of them green. The factor .45 keeps their
        // centres off the rim.
        for (var i = 0; i < width * depth / 3.5f; i++)
        {
            Ball(Between(-width, width) * .45f, Between(-depth, depth) * .45f, Between(2.2f, 3.3f), 1.1f,
                blooms[i % 3].With(Pattern.Leaf).Lit(.15f));
        }
    }

    public static void Boulder(float x, float y, float radius, float squash = .8f, float z = 0, Material? material = null)
    {
        const int Sides = 7, Rows = 4;
        // One roll serves the whole rock: it turns the shape and picks its bumps.
        var seed = (int)Between(0, 999);
        MeshBuilder.Current.AddLattice(Sides, Rows, Point, _ => (material ?? 0xbdb2a6).With(Pattern.Rock));

        Vertex Point(int side, int row)
        {
            // The last column repeats the first, which closes the surface without a crack.
            side %= Sides;
            // Rows climb from about -16 degrees to 90, each shifted by half a side so that the
            // facets interlock.
            var (longitude, latitude) = ((side + row * .5f) * Tau / Sides + seed, (row - .6f) / 3.4f * PI / 2);
            // The top row needs a fixed bulge, since its points have to meet in one.
            var bulge = row == Rows ? .85f : .82f + .3f * Noise.Hash(side + seed, row);
            var flat = new Vector2(Cos(longitude), Sin(longitude)) * Cos(latitude) * bulge;
            // The clamp sets the lowest row flat on z.
            var height = Math.Clamp(Sin(latitude) * bulge, 0, .84f) * squash;
            return new(new Vector3(x, y, z) + new Vector3(flat, height) * radius, default, new(.8f + row * .06f));
        }
    }

    /// <summary>A feathered leaf that arches from the origin towards the front.</summary>
    private static void Frond(float length, float rise, float drop, Foliage foliage)
    {
        const int Leaflets = 8;
        for (var i = 0; i < Leaflets; i++)
        {
            var (start, end) = ((float)i / Leaflets, (i + 1f) / Leaflets);
            // Leaflets are 1.5 wide at the stem, about 3.6 in the middle and 1.4 near the tip.
            var width = 3.7f * Sin((start * .85f + .13f) * PI);
            var leaf = new Material(foliage.ColorAt(start), Pattern.Leaf, Glow: .1f);
            foreach (var side in Signs)
            {
                // The outer edge hangs by half the width, giving the frond a ridge along its
                // spine.
                var droop = new Vector3(side * width, 0, -width / 2);
                Quad(Spine(start), Spine(end), Spine(end + .04f) + droop, Spine(start + .05f) + droop * .8f, leaf);
            }
        }

        Vector3 Spine(float t) => new(0, length * t, rise * t - drop * t * t);
    }

    /// <summary>One tier of a conifer: a cone with a ragged hem.</summary>
    private static void Skirt(float z, float radius, float height, Material material, int twist)
    {
        // Must be even: tips and notches alternate, and the last column has to match the first.
        const int Points = 18;
        MeshBuilder.Current.AddLattice(Points, 2, Point, _ => material);

        Vertex Point(int index, int row)
        {
            var (sine, cosine) = SinCos(index * Tau / Points + twist);
            var isTip = index % 2 == 0;
            // At the hem, tips reach the full radius and dip by .8, while notches stop at .8 of it
            // and rise by as much. The next rows pull in to .44 and then to the peak.
            var (reach, level) = row switch { 0 => isTip ? (1f, -.8f) : (.8f, .8f), 1 => (.44f, height * .42f), _ => (0f, height) };
            return new(new(cosine * radius * reach, sine * radius * reach, z + level), new(cosine, sine, .9f), new(isTip ? 1.04f : .92f));
        }
    }
}
