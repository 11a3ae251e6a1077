/*
 * Turns basic shapes into triangles and lattices for the current MeshBuilder. Nearly all curved
 * shapes are lattices whose point function maps a column and row to a vertex; Cylinder, Cone and
 * Prism are profiles for Lathe, Ball and Dome share Ellipsoid, and Tube chains Rods. Lattice
 * vertices carry a tint, either One or the ratio from Fade, while single triangles carry the
 * colour itself. Shapes without smooth normals pass a default one. Hoop, Disc and Slab build an
 * upright shape inside a tilted At scope.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>The basic shapes. They are centred on x and y and stand on z, except balls, rings and discs, which are centred on it.</summary>
internal static class Solids
{
    private static MeshBuilder Builder => MeshBuilder.Current;

    public static void Triangle(Vector3 a, Vector3 b, Vector3 c, Material material) =>
        Builder.AddTriangle(new(a, default, material.Color), new(b, default, material.Color), new(c, default, material.Color), material);

    /// <summary>
    /// The split runs from a to c, so corners that don't lie in one plane fold along that line.
    /// </summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Material material)
    {
        Triangle(a, b, c, material);
        Triangle(a, c, d, material);
    }

    /// <summary>A free surface over u and v from 0 to 1, optionally striped along u.</summary>
    public static void Sheet(int columns, int rows, Func<float, float, Vector3> point, Material material, Material? stripe = null) =>
        Builder.AddLattice(
            columns, rows, (i, j) => new(point((float)i / columns, (float)j / rows), default, Vector3.One), Striped(material, stripe, 1));

    /// <param name="bevel">The width of the chamfer; above 1.2 it is rounded and runs round the foot too.</param>
    /// <param name="round">The radius of the upright corners.</param>
    public static Block Box(float x, float y, float z, float width, float depth, float height, Material material, float bevel = .45f,
        float round = 0)
    {
        // Keeping the bevel below half the smallest dimension stops opposite chamfers from
        // meeting. A plate .6 high gets .294 instead of .45.
        bevel = Min(bevel, Min(height, Min(width, depth)) * .49f);
        // The corner radius is at least the bevel, because Rim subtracts the bevel from it and the
        // result must not turn negative.
        var radius = Min(Max(round, bevel), Min(width, depth) / 2);
        var steps = radius > 2 ? 6 : 1;
        // A quadrant has one vertex more than it has steps. Small corners get 8 sides in all, a
        // plain cut across the corner, and large ones 28.
        var sides = 4 * (steps + 1);
        (float Inset, float Z, float Out, float Up)[] profile = bevel > 1.2f
            ? [(bevel, 0, .2f, -1), (0, bevel, 1, 0), (0, height - bevel, 1, 0), (bevel * .29f, height - bevel * .29f, .7f, .7f),
                (bevel, height, 0, 1)]
            : [(0, 0, 1, 0), (0, height - bevel, 1, 0), (bevel, height, 0, 1)];

        Builder.AddLattice(sides, profile.Length - 1, Rim, _ => material);
        foreach (var level in (ReadOnlySpan<int>)[0, profile.Length - 1])
        {
            // A fan from the first vertex closes the bottom and the top; it works because the rim
            // is convex.
            for (var side = 1; side < sides - 1; side++)
            {
                Triangle(Rim(0, level).Position, Rim(side, level).Position, Rim(side + 1, level).Position, material);
            }
        }

        return new(x, y, z, width, depth, height);

        Vertex Rim(int side, int level)
        {
            // The remainder brings the last column back to the first, which closes the ring. With
            // one step, side 3 is quadrant 1, step 1: an angle of 180 degrees at the corner with
            // negative x and positive y, so the vertex lies on the -x face.
            var (quadrant, step) = Math.DivRem(side % sides, steps + 1);
            var (sine, cosine) = SinCos((quadrant + (float)step / steps) * PI / 2);
            var ring = profile[level];
            var corner = new Vector3((quadrant is 0 or 3 ? 1 : -1) * (width / 2 - radius), (quadrant < 2 ? 1 : -1) * (depth / 2 - radius), 0);
            var position = new Vector3(x, y, z + ring.Z) + corner + new Vector3(cosine, sine, 0) * (radius - ring.Inset);
            return new(position, new(cosine * ring.Out, sine * ring.Out, ring.Up), Fade(material, ring.Z / height));
        }
    }

    /// <summary>
    /// A box that narrows upwards, to a pyramid at a <paramref name="topScale"/> of 0. Returns the block under its top face.
    /// </summary>
    public static Block Taper(float x, float y, float z, float width, float depth, float height, Material material, float topScale)
    {
        Builder.AddLattice(4, 1, (side, level) => new(Corner(side, level), default, Fade(material, level)), _ => material);
        Quad(Corner(0, 1), Corner(1, 1), Corner(2, 1), Corner(3, 1), material);
        // Keeps z and the height but takes the narrowed size, so a shape stacked on the block's
        // top fits the upper face.
        return new(x, y, z, width * topScale, depth * topScale, height);

        Vector3 Corner(int side, int level)
        {
            var half = Mix(1, topScale, level) / 2;
            return new(x + Corners[side % 4].X * width * half, y + Corners[side % 4].Y * depth * half, z + level * height);
        }
    }

    /// <summary>Turns a profile, given from the bottom up, about an upright axis.</summary>
    public static void Lathe(
        float x, float y, float z, Material material, (float Radius, float Z)[] profile,
        Material? stripe = null, int segments = 24, int stripeWidth = 2, Shading shading = Shading.Banded)
    {
        // The lower bound on the height avoids dividing by zero in Fade for a flat profile.
        var (bottom, height) = (profile.Min(point => point.Z), Max(.01f, profile.Max(point => point.Z) - profile.Min(point => point.Z)));
        for (var band = 0; band < profile.Length - 1; band++)
        {
            // Bands are separate lattices, so a profile point between two of them gets two
            // vertices. Their normals differ when banded, which shows as a crease, and agree when
            // smooth.
            Builder.AddLattice(segments, 1, (segment, edge) => Point(band, segment, band + edge), Striped(material, stripe, stripeWidth));
        }

        Vertex Point(int band, int segment, int index)
        {
            var (sine, cosine) = SinCos(segment * Tau / segments);
            var (radius, level) = profile[index];
            // Smooth adds the normals of the bands on both sides of the point. At the ends
            // BandNormal clamps the index, so the only neighbour counts twice.
            var slope = shading == Shading.Smooth ? BandNormal(index - 1) + BandNormal(index) : BandNormal(band);
            var normal = shading == Shading.Faceted ? default : new Vector3(slope.X * cosine, slope.X * sine, slope.Y);
            return new(new(x + radius * cosine, y + radius * sine, z + level), normal, Fade(material, (level - bottom) / height));
        }

        Vector2 BandNormal(int band)
        {
            band = Math.Clamp(band, 0, profile.Length - 2);
            // The band's direction turned by a right angle. Going upwards, a wall gives a normal
            // pointing out, a step inwards one pointing up and a base from the axis outwards one
            // pointing down; a profile listed from the top would turn them inside out.
            var normal = new Vector2(profile[band + 1].Z - profile[band].Z, profile[band].Radius - profile[band + 1].Radius);
            // Two equal points have no direction, and normalizing zero would give NaN.
            return normal == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(normal);
        }
    }

    public static void Cylinder(float x, float y, float z, float radius, float height, Material material, float? topRadius = null)
    {
        var top = topRadius ?? radius;
        // The chamfer shrinks with thin or narrow shapes: a height of 1 gives .3. A top radius of
        // 0 gives none, so the profile never crosses the axis.
        var bevel = Min(.5f, Min(height, top) * .3f);
        Lathe(x, y, z, material, [(0, 0), (radius, 0), (top, height - bevel), (top - bevel, height), (0, height)],
            segments: SegmentsFor(radius));
    }

    public static void Cone(float x, float y, float z, float radius, float height, Material material) =>
        Lathe(x, y, z, material, [(0, 0), (radius, 0), (0, height)], segments: SegmentsFor(radius));

    /// <summary>A flat-sided column, such as a six-sided tower or a crystal, that may end in a point.</summary>
    public static void Prism(float x, float y, float z, float radius, float height, Material material, int sides, float point = 0) =>
        Lathe(x, y, z, material, [(0, 0), (radius, 0), (radius, height), (0, height + point)], segments: sides, shading: Shading.Faceted);

    /// <param name="squash">Its height relative to its width.</param>
    /// <param name="depth">Its extent along y relative to its width.</param>
    public static void Ball(float x, float y, float z, float radius, Material material, float squash = 1, float depth = 1,
        Material? stripe = null) =>
        Ellipsoid(new(x, y, z), radius, new(1, depth, squash), -PI / 2, material, stripe);

    public static void Dome(float x, float y, float z, float radius, Material material, float squash = 1, Material? stripe = null) =>
        Ellipsoid(new(x, y, z), radius, new(1, 1, squash), 0, material, stripe);

    public static void Rod(Vector3 from, Vector3 to, float radius, Material material, float? endRadius = null)
    {
        var axis = Vector3.Normalize(to - from);
        // The slanted helper vector is not parallel to an upright axis, so the cross product also
        // works for Post. The two ends must differ, since a rod of no length has no axis to
        // normalize.
        var across = Vector3.Normalize(Vector3.Cross(axis, new(.13f, .21f, .97f)));
        var up = Vector3.Cross(axis, across);
        var sides = radius < .9f ? 5 : radius < 4 ? 10 : 20;
        Builder.AddLattice(sides, 3, Point, _ => material);

        Vertex Point(int side, int level)
        {
            var outwards = across * Cos(side * Tau / sides) + up * Sin(side * Tau / sides);
            // Levels 0 and 3 put the whole ring on the end points, so the caps come from the same
            // lattice as the wall.
            return level switch
            {
                0 => new(from, -axis, Vector3.One),
                1 => new(from + outwards * radius, outwards, Vector3.One),
                2 => new(to + outwards * (endRadius ?? radius), outwards, Vector3.One),
                _ => new(to, axis, Vector3.One),
            };
        }
    }

    /// <summary>An upright rod.</summary>
    public static void Post(float x, float y, float z, float height, float radius, Material material) =>
        Rod(new(x, y, z), new(x, y, z + height), radius, material);

    /// <summary>A rod that follows a curve from 0 to 1.</summary>
    public static void Tube(Func<float, Vector3> path, float radius, Material material, int steps = 10, float? endRadius = null)
    {
        for (var step = 0; step < steps; step++)
        {
            var (start, end) = ((float)step / steps, (step + 1f) / steps);
            // The radius is interpolated at both ends of a step, so neighbouring rods meet at the
            // same thickness.
            var (from, thickness) = (path(start), Mix(radius, endRadius ?? radius, start));
            Rod(from, path(end), thickness, material, Mix(radius, endRadius ?? radius, end));
            // Straight rods leave a wedge open on the outside of a bend; a ball slightly thinner
            // than the rod fills it. Thin tubes go without, such as the .85 eave trim of
            // SweptRoof, while its 1.1 hips get them.
            if (step > 0 && thickness > .9f)
            {
                Ball(from.X, from.Y, from.Z, thickness * .98f, material);
            }
        }
    }

    /// <summary>An upright ring that faces the front, or the part of it between two angles from +x towards +z.</summary>
    public static void Ring(
        float x, float y, float z, float radius, float thickness, Material material, float from = 0, float to = 360, Material? stripe = null)
    {
        const int Steps = 40;
        var sides = thickness < 1 ? 5 : 12;
        // Stripes are five steps wide, which makes eight alternating bands. A partial ring still
        // uses all 40 steps, so its bands are shorter.
        Builder.AddLattice(Steps, sides, Point, Striped(material, stripe, Steps / 8));

        Vertex Point(int step, int side)
        {
            var angle = Mix(from, to, (float)step / Steps) * Degree;
            var outwards = new Vector3(Cos(angle), 0, Sin(angle));
            // Runs round the tube's cross-section, which lies in the plane of the outward
            // direction and y.
            var normal = outwards * Cos(side * Tau / sides) + Vector3.UnitY * Sin(side * Tau / sides);
            return new(new Vector3(x, y, z) + outwards * radius + normal * thickness, normal, Vector3.One);
        }
    }

    /// <summary>A ring that lies flat.</summary>
    public static void Hoop(float x, float y, float z, float radius, float thickness, Material material, Material? stripe = null) =>
        At(x, y, z, () => Ring(0, 0, 0, radius, thickness, material, stripe: stripe), tilt: 90);

    /// <summary>A cylinder that points from y towards the front.</summary>
    public static void Disc(float x, float y, float z, float radius, float thickness, Material material) =>
        At(x, y, z, () => Cylinder(0, 0, 0, radius, thickness, material), tilt: -90);

    /// <summary>
    /// Pushes an outline in the x-z plane towards the front; its face may shrink by <paramref name="inset"/> while it rises further.
    /// </summary>
    public static void Extrude(float x, float y, float z, float thickness, Material material, Vector2[] outline, float inset = 1,
        float rise = 0)
    {
        // The centre is the average of the corners, and the face shrinks towards it. The outline
        // needs at least one point, or Aggregate throws, and some height, because Face divides by
        // it.
        var centre = outline.Aggregate(Vector2.Add) / outline.Length;
        var (bottom, top) = (outline.Min(point => point.Y), outline.Max(point => point.Y));
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            Quad(Place(a, 0), Place(b, 0), Place(b, thickness), Place(a, thickness), material);
            // Joins the side walls to the face. With an inset of 1 and no rise it has no area.
            Quad(Place(a, thickness), Place(b, thickness), Face(b).Position, Face(a).Position, material);
        }

        foreach (var (a, b, c) in Triangulation.Of(outline))
        {
            Builder.AddTriangle(Face(a), Face(b), Face(c), material);
            Triangle(Place(a, 0), Place(b, 0), Place(c, 0), material);
        }

        Vector3 Place(Vector2 point, float depth) => new(x + point.X, y + depth, z + point.Y);

        // An inset of 1 keeps the outline's size and .8 draws it in to 80%. The colour follows the
        // height within the outline, not the depth of the push.
        Vertex Face(Vector2 point) =>
            new(Place(Vector2.Lerp(centre, point, inset), thickness + rise), default, material.ColorAt((point.Y - bottom) / (top - bottom)));
    }

    /// <summary>Raises an outline on the ground.</summary>
    public static void Slab(float x, float y, float z, float height, Material material, Vector2[] outline) =>
        At(x, y, z, () => Extrude(0, 0, 0, height, material, Array.ConvertAll(outline, point => point with { Y = -point.Y })), tilt: 90);

    private static void Ellipsoid(Vector3 centre, float radius, Vector3 shape, float lowestLatitude, Material material, Material? stripe)
    {
        var segments = radius < 1.6f ? 6 : radius < 4 ? 12 : radius < 12 ? 24 : 32;
        var rows = segments / 2;
        Builder.AddLattice(segments, rows, Point, Striped(material, stripe, 2));

        Vertex Point(int segment, int row)
        {
            // The rows run from the lowest latitude to the pole: -90 degrees gives a whole ball, 0
            // a dome that is open below.
            var (longitude, latitude) = (segment * Tau / segments, Mix(lowestLatitude, PI / 2, (float)row / rows));
            var direction = new Vector3(Cos(longitude) * Cos(latitude), Sin(longitude) * Cos(latitude), Sin(latitude));
            // Positions are multiplied by the shape but normals divided by it, as a stretched
            // sphere requires. With a squash of .5 the z part of the normal doubles, so a flat
            // ball is lit as flat on top.
            return new(centre + direction * shape * radius, direction / shape, Fade(material, (float)row / rows));
        }
    }

    private static int SegmentsFor(float radius) => radius < 2 ? 8 : radius < 8 ? 20 : 36;

    /// <summary>
    /// Gives the colour at a height from 0 to 1 relative to the material's own: .25 on a base of .5
    /// becomes .5. The floor of .004 avoids dividing by zero in a black channel.
    /// </summary>
    private static Vector3 Fade(Material material, float height) =>
        material.Foot is null ? Vector3.One : material.ColorAt(height) / Vector3.Max(material.Color, new(.004f));

    /// <summary>
    /// Integer division groups the columns: with a width of 2, columns 0 and 1 are plain and 2 and
    /// 3 striped. Without a stripe they all get the material.
    /// </summary>
    private static Func<int, Material> Striped(Material material, Material? stripe, int width) =>
        column => column / width % 2 == 1 ? stripe ?? material : material;
}
