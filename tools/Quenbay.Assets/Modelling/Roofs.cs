/*
 * Builds roofs as meshes, on top of a block or at a given point, along with the chimneys, dormers
 * and domes that go with them. Most block roofs open an At scope at the block's top, so the
 * coordinates after it are relative to the block's centre. Slope lays the tiles on flat planes:
 * Gable and LeanTo call it directly, Hip and Mansard reach it through FourSlopes. The other shapes
 * come from the helpers in Solids or go to MeshBuilder.Current as lattices. That builder and
 * BuildingStyle.Current are ambient state which the methods read while they run.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>Roofs that fit the top of a block. Tiles are real geometry, and in a snowy style they carry snow.</summary>
internal static class Roofs
{
    private static BuildingStyle Style => BuildingStyle.Current;

    /// <summary>A tiled plane from its eave (a to b) up to its ridge (d to c).</summary>
    public static void Slope(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Material tiles)
    {
        var along = Vector3.Normalize(b - a);
        // Measures where the ridge starts and ends along the eave, so the plane may be a
        // rectangle, a trapezium or almost a triangle. With an eave of 40 and a ridge set in by 10
        // at both ends, this gives 40, 10 and 30.
        var (width, ridgeStart, ridgeEnd) = (Vector3.Distance(a, b), Vector3.Dot(d - a, along), Vector3.Dot(c - a, along));
        var rise = d - a - along * ridgeStart;
        var normal = Vector3.Normalize(Vector3.Cross(along, rise));
        // Callers may list the corners in either direction. Gable runs both its eaves from -end to
        // end, which makes the cross product point down on one side, and the flip turns it up
        // again.
        normal = normal.Z < 0 ? -normal : normal;
        var fascia = new Vector3(0, 0, 1.5f);
        // A darker plane lies under the tiles, so the gaps between them don't show through to the
        // inside.
        Quad(a, b, c, d, tiles.Shade(.7f));
        Quad(a, b, b - fascia, a - fascia, Style.Trim);

        // Tiles are stretched to fit a whole number of rows and columns, about 4.6 by 4 units,
        // with at least two of both. A width of 41 gives 10 columns of 4.1.
        var (rows, columns) = (Math.Max(2, (int)Round(rise.Length() / 4.6f)), Math.Max(2, (int)Round(width / 4)));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                Tile(row, column, tiles.Shade(Between(.87f, 1) + .1f * row / rows) with { Gloss = .13f });
            }
        }

        if (Style.Snowy)
        {
            MeshBuilder.Current.AddLattice(columns * 2, 3, SnowPoint, _ => Snow);
        }

        // Columns are spaced over the full eave width and then clamped to the slanting sides, so
        // tiles beyond a hip shrink to nothing. With width 40 and a ridge from 10 to 30, halfway
        // up the limits are 5 and 35. The .01 margins keep the lower limit below the upper where
        // the ridge is only a point, because Math.Clamp throws when they cross. For the same
        // reason c must not lie before d along the eave.
        Vector3 OnSlope(float across, float up) =>
            a + along * Math.Clamp(across * width, ridgeStart * up - .01f, Mix(width, ridgeEnd, up) + .01f) + rise * up;

        void Tile(int row, int column, Material tile)
        {
            const int Facets = 3;
            MeshBuilder.Current.AddLattice(Facets, 2, Point, _ => tile);

            // From the underside of the lip, over the lip, to where the next row covers it.
            Vertex Point(int step, int level)
            {
                var arc = (float)step / Facets;
                // Level 0 is the flat underside, level 1 the raised lip and level 2 the upper end,
                // which lies low enough to slip under the lip of the next row. The sine arches the
                // tile across its width.
                var lift = level switch { 0 => 0, 1 => .85f + Sin(arc * PI) * .65f, _ => .05f + Sin(arc * PI) * .65f };
                // The lip hangs .08 of a row over the row below; Max stops the first row from
                // sliding past the eave.
                var position = OnSlope((column + arc) / columns, Max(0, row + (level == 2 ? 1 : -.08f)) / rows) + normal * lift;
                return new(position, normal - along * Cos(arc * PI) * .4f, new(level switch { 0 => .5f, 1 => 1.05f, _ => .86f }));
            }
        }

        Vertex SnowPoint(int column, int level)
        {
            var across = column / (columns * 2f);
            // The lower hem of the snow starts about .42 of the way up and wavers with the noise.
            // Adding a.X + a.Y gives slopes with different corners different hems.
            var hem = .42f + .26f * Noise.Value(across * width / 7, a.X + a.Y);
            var (up, lift) = level switch { 0 => (hem, .6f), 1 => (hem, 2.2f), 2 => (hem + .07f, 3), _ => (1f, 2.2f) };
            // At the ridge the snow is lifted straight up instead of along the normal, so that the
            // sheets of two opposite slopes meet there and don't drift apart. Dividing by normal.Z
            // keeps the thickness: at 45 degrees 2.2 becomes about 3.1 upwards. The floor of .6
            // limits that lift on steep slopes.
            var position = OnSlope(across, up) + (level == 3 ? Vector3.UnitZ / Max(.6f, normal.Z) : normal) * lift;
            return new(position, level < 2 ? normal - Vector3.Normalize(rise) * (2 - level) : normal + Vector3.UnitZ * .4f, Vector3.One);
        }
    }

    /// <param name="toFront">Whether the gable end faces the front instead of the side.</param>
    public static void Gable(Block block, float height, Material tiles, Material wall, bool toFront = false, float overhang = 3)
    {
        using var scope = At(block.X, block.Y, block.Top, toFront ? 90 : 0);
        // Both are half sizes: length runs along the ridge, span from the ridge to the wall.
        // Facing the front swaps them to match the quarter turn of the scope.
        var (length, span) = toFront ? (block.Depth / 2, block.Width / 2) : (block.Width / 2, block.Depth / 2);
        // The eave continues the pitch beyond the wall. With height 12, span 10 and overhang 3 it
        // lies at -2.8 and the ridge at 12.8: a rise of 15.6 over 13, the same 1.2 as the gable
        // wall, which leaves the plane .8 above it.
        var (end, reach, eave, ridge) = (length + overhang, span + overhang, .8f - overhang * height / span, height + .8f);
        foreach (var side in Signs)
        {
            // The same side value picks the end wall along x and the slope along y. The wall's
            // foot sits .5 inside the block, so no seam shows.
            Triangle(new(side * length, -span, -.5f), new(side * length, span, -.5f), new(side * length, 0, height), wall);
            Slope(new(-end, side * reach, eave), new(end, side * reach, eave), new(end, 0, ridge), new(-end, 0, ridge), tiles);
            BothSides(gable => Rod(new(gable * end, side * reach, eave), new(gable * end, 0, ridge), 1.05f, Style.Trim));
            if (Style.Snowy)
            {
                // Snow covers the verge from 48% of the way down up to the ridge, roughly where
                // the snow on the slope has its hem.
                BothSides(gable => Rod(new(gable * end, side * reach * .48f, Mix(ridge, eave, .48f) + 1.6f), new(gable * end, 0, ridge + 1.6f), 1.5f, Snow));
            }
        }

        Ridge(new(-end - .6f, 0, ridge + .6f), new(end + .6f, 0, ridge + .6f), tiles);
    }

    /// <summary>
    /// The inset stops .05 short of the middle. A 40 by 20 block gets ridge corners at 10.05 and
    /// .05, so the short top edges are .1 long; at zero length the rods that Ridge lays there would
    /// have no direction.
    /// </summary>
    public static void Hip(Block block, float height, Material tiles, float overhang = 3.5f) =>
        FourSlopes(block, height, tiles, overhang, inset: Min(block.Width, block.Depth) / 2 + overhang - .05f);

    /// <summary>Steep slopes round a flat top. Returns the block under that top.</summary>
    public static Block Mansard(Block block, float height, Material tiles, float inset = 7, float overhang = 2)
    {
        // The inset less the overhang must stay below half the shorter side of the block, or the
        // upper corners cross over and Slope's clamp throws.
        FourSlopes(block, height, tiles, overhang, inset);
        // Keeps the block's base and adds the roof to its height, so the returned block's top is
        // the flat top and more can be stacked on it.
        var top = block.Grown(overhang - inset) with { Height = block.Height + height };
        Band(top, top.Top - .5f, Style.Snowy ? Snow : tiles.Shade(.9f), 1.6f, .3f);
        return top;
    }

    /// <summary>A single slope that falls towards the front.</summary>
    public static void LeanTo(Block block, float height, Material tiles, Material wall, float overhang = 2.5f)
    {
        using var scope = At(block.X, block.Y, block.Top);
        // The drop continues the pitch past both walls. With depth 20, height 8 and overhang 2.5
        // it is 1, so the plane climbs 10 over 25, the same .4 as 8 over 20.
        var (x, y, drop) = (block.Width / 2 + overhang, block.Depth / 2 + overhang, overhang * height / block.Depth);
        // Extrude pushes an outline along y. The turn of -90 sends that push along x, across the
        // width, and puts the outline's high end at the back.
        At(-block.Width / 2, 0, 0, () =>
            Extrude(0, 0, 0, block.Width, wall, Polygon((-block.Depth / 2, 0), (block.Depth / 2, 0), (block.Depth / 2, height))), -90);
        Slope(new(-x, y, .6f - drop), new(x, y, .6f - drop), new(x, -y, height + drop + .6f), new(-x, -y, height + drop + .6f), tiles);
        BothSides(side => Rod(new(side * x, y, .3f - drop), new(side * x, -y, height + drop + .3f), 1, Style.Trim));
    }

    public static void FlatRoof(Block block, Material parapet, Material? surface = null)
    {
        Box(block.X, block.Y, block.Top, block.Width, block.Depth, .6f,
            surface ?? (Style.Snowy ? Snow : new Material(Rgb(0xb9bfcc), Pattern.Paving)));
        BothSides(side => Box(block.X, block.Y + side * block.Depth / 2, block.Top - 1, block.Width + 3, 3, 4, parapet, .7f));
        // These two walls are slightly shorter and lower than the front and back pair, so the
        // faces don't coincide where they overlap at the corners and flicker.
        BothSides(side => Box(block.X + side * block.Width / 2, block.Y, block.Top - 1, 3, block.Depth + 2.9f, 3.98f, parapet, .7f));
    }

    public static void Battlements(Block block, Material material)
    {
        FlatRoof(block, material, Style.Snowy ? Snow : material.Shade(.9f));
        for (var i = 0; i < Corners.Length; i++)
        {
            var from = new Vector2(block.X + Corners[i].X * block.Width / 2, block.Y + Corners[i].Y * block.Depth / 2);
            var to = new Vector2(block.X + Corners[(i + 1) % 4].X * block.Width / 2, block.Y + Corners[(i + 1) % 4].Y * block.Depth / 2);
            // The merlons start .4 below the parapet's upper edge, which is 3 above the block's
            // top. Their number grows with the side: 65 units give 11.
            Along(from.X, from.Y, to.X, to.Y, (int)(Vector2.Distance(from, to) / 6.5f) + 1, _ =>
                Box(0, 0, block.Top + 2.6f, 3.2f, 3.2f, 3, material));
        }
    }

    /// <summary>A half-round roof whose axis runs to the front.</summary>
    public static void Vault(Block block, float height, Material cover, Material end, Material? ribs = null)
    {
        using var scope = At(block.X, block.Y, block.Top);
        // Everything below is built as a true half circle, then flattened so that its crown
        // reaches the height. A width of 30 and height of 10 scale the radius of 15 by two thirds.
        using var flattened = Stretched(1, 1, height * 2 / block.Width);
        var radius = block.Width / 2;
        // The end walls are slightly smaller than the cover, so they stay inside it.
        Extrude(0, -block.Depth / 2, 0, block.Depth, end, Arch(block.Width - 1, radius - .4f));
        MeshBuilder.Current.AddLattice(16, 1, Point, _ => cover);
        Along(0, -block.Depth / 2, 0, block.Depth / 2, (int)(block.Depth / 11) + 2, _ =>
            Ring(0, 0, 0, radius, 1, ribs ?? Style.Trim, 0, 180));

        Vertex Point(int step, int edge)
        {
            var outwards = new Vector3(Cos(step * PI / 16), 0, Sin(step * PI / 16));
            return new(outwards * radius + new Vector3(0, (edge - .5f) * block.Depth, 0), outwards, Vector3.One);
        }
    }

    /// <summary>
    /// A hollow-curved roof with upturned corners; a <paramref name="top"/> above 0 leaves that share open for another floor.
    /// </summary>
    public static void SweptRoof(Block block, float height, Material tiles, float overhang = 7, float top = 0)
    {
        using var scope = At(block.X, block.Y, block.Top - 1);
        var half = new Vector2(block.Width, block.Depth) / 2 + new Vector2(overhang);
        // With top at 0 the shorter half closes completely; at .4 the planes stop with 40% of it
        // left open.
        var inset = Min(half.X, half.Y) * (1 - top);
        for (var side = 0; side < Corners.Length; side++)
        {
            var (from, to) = (new Vector2(Corners[side].X, Corners[side].Y), new Vector2(Corners[(side + 1) % 4].X, Corners[(side + 1) % 4].Y));
            // Setting the lowest bit makes the count odd and at least 1. A side of 36 gives 18,
            // then 19, so the striped sheet starts and ends on a plain column and looks the same
            // at both corners.
            var columns = (int)((to - from) * half).Length() / 2 | 1;
            Sheet(columns, 6, Point, tiles, tiles.Shade(.82f));
            Tube(across => Point(across, 0) - new Vector3(0, 0, .5f), .85f, Style.Trim);
            // Only the hip at the side's first corner is drawn here; the other one belongs to the
            // next side.
            Tube(up => Point(0, up) + new Vector3(0, 0, .5f), 1.1f, tiles.Shade(1.12f), 6);
            Rod(Point(0, 1), Point(1, 1), 1.4f, tiles.Shade(1.12f));
            At(Point(0, 0).X, Point(0, 0).Y, Point(0, 0).Z + 1, () => Ball(0, 0, 0, 1.4f, Gold));

            // The weights .35 and .65 hollow the curve: halfway up it has reached only about .34
            // of the height. The second term lifts the eave by 3.6 at the corners, by .45 a
            // quarter of the way along and not at all in the middle, and fades to nothing at the
            // top.
            Vector3 Point(float across, float up) => new(
                Vector2.Lerp(from, to, across) * (half - new Vector2(inset * up)),
                height * (.35f * up + .65f * up * up) + 3.6f * Pow(Abs(across * 2 - 1), 3) * (1 - up) * (1 - up));
        }
    }

    /// <summary>A round straw roof in three shaggy layers.</summary>
    public static void Thatch(float x, float y, float z, float radius, float height)
    {
        for (var layer = 0; layer < 3; layer++)
        {
            // The necks, at .55 and .28 of the radius, are narrower than the hems that come above
            // them, at .71 and .42, so the upper layer hides the end of the lower one. The layers
            // span 0 to .46, .27 to .73 and .54 to 1 of the height.
            var (hem, neck) = (radius * (1 - layer * .29f), layer == 2 ? 0 : radius * (.55f - layer * .27f));
            Lathe(x, y, z + layer * height * .27f, Straw, [(hem, -1), (hem, 0), (neck, height * .46f)], Straw.Shade(.9f), 40, 1);
        }

        Cylinder(x, y, z + height * .9f, 1, 3.4f, Straw.Shade(.8f), 2);
    }

    /// <summary>A hipped straw roof in three shaggy layers.</summary>
    public static void Thatch(Block block, float height, float overhang = 4)
    {
        using var scope = At(block.X, block.Y, block.Top - 1);
        var half = new Vector2(block.Width, block.Depth) / 2 + new Vector2(overhang);
        var inset = Min(half.X, half.Y);
        for (var i = 0; i < 3 * Corners.Length; i++)
        {
            var (layer, side) = Math.DivRem(i, Corners.Length);
            var (from, to) = (new Vector2(Corners[side].X, Corners[side].Y), new Vector2(Corners[(side + 1) % 4].X, Corners[(side + 1) % 4].Y));
            var columns = (int)(((to - from) * half).Length() / 1.7f);
            Sheet(columns, 2, Point, Straw.Shade(.96f + layer * .04f), Straw.Shade(.87f + layer * .04f));

            Vector3 Point(float across, float row)
            {
                // The sheet has two rows, so row is 0, .5 or 1. The first two share one place on
                // the plan and form the upright, ragged hem; the last climbs .42 further, capped
                // at the peak for the third layer.
                var up = row < 1 ? layer * .31f : Min(1, layer * .31f + .42f);
                var lift = row switch { 0 => -.4f - Noise.Hash((int)(across * columns), layer) * 1.2f, < 1 => 1.6f, _ => 0 };
                return new(Vector2.Lerp(from, to, across) * (half - new Vector2(inset * up)), height * up + lift);
            }
        }

        // The beam follows the longer side. The added .6 or .5 leaves it some length on a square
        // block, where the roof ends in a point and Rod would otherwise get two equal ends.
        var ridge = new Vector3(half - new Vector2(inset - .6f, inset - .5f), 0);
        ridge = (block.Width >= block.Depth ? ridge with { Y = 0 } : ridge with { X = 0 }) * 1.1f;
        Rod(new Vector3(0, 0, height) - ridge, new Vector3(0, 0, height) + ridge, 1.6f, DarkWood);
    }

    /// <summary>A flared, pointed roof for a round tower.</summary>
    public static void Spire(float x, float y, float z, float radius, float height, Material tiles)
    {
        Lathe(x, y, z, tiles, [(0, 0), (radius, 0), (radius, .8f), (radius * .6f, height * .3f), (0, height)], tiles.Shade(.9f), 24, 1);
        if (Style.Snowy)
        {
            // Halfway up, the tiles are about .43 of the radius wide, so snow that begins at .44
            // lies just outside them.
            Lathe(x, y, z, Snow, [(radius * .44f, height * .5f), (radius * .44f + .6f, height * .53f), (.3f, height + .6f)]);
        }

        Ball(x, y, z + height + .6f, 1.4f, Gold);
    }

    public static void OnionDome(float x, float y, float z, float radius, Material material, Material? stripe = null)
    {
        (float Radius, float Z)[] bulb = [(.8f, 0), (.96f, .22f), (1, .48f), (.93f, .76f), (.72f, 1.04f), (.4f, 1.28f), (.14f, 1.5f),
            (0, 1.8f)];
        Lathe(x, y, z, material, Array.ConvertAll(bulb, point => (point.Radius * radius, point.Z * radius)), stripe, 32, 2, Shading.Smooth);
        Hoop(x, y, z + .3f, radius * .82f, .9f, Gold);
        // The bulb ends in a point at 1.8 times the radius; the ball sits just below that and
        // covers it.
        Ball(x, y, z + radius * 1.75f, 1 + radius * .05f, Gold);
        Cone(x, y, z + radius * 1.75f, .7f, 3 + radius * .2f, Gold);
    }

    /// <summary>A small gabled window that stands in a front slope.</summary>
    public static void Dormer(float x, float y, float z, Material tiles, Material wall)
    {
        // The given point is the foot of the front face. The body reaches 10 back from there, into
        // the slope behind it.
        var block = Box(x, y - 5, z, 9, 10, 8, wall);
        OnFront(block, z, () => Window(4.6f, 5.4f, 2));
        Gable(block, 4.5f, tiles, wall, toFront: true, overhang: 1.2f);
    }

    public static void Chimney(float x, float y, float z, float height, Material? material = null)
    {
        Box(x, y, z, 5, 5, height, material ?? new Material(Rgb(0xcf6a48), Pattern.Brick));
        Box(x, y, z + height, 6.6f, 6.6f, 1.5f, Style.Snowy ? Snow : White);
        Cylinder(x, y, z + height + 1.5f, 1.4f, 1.8f, Dark);
    }

    private static void FourSlopes(Block block, float height, Material tiles, float overhang, float inset)
    {
        using var scope = At(block.X, block.Y, block.Top);
        var half = new Vector2(block.Width, block.Depth) / 2 + new Vector2(overhang);
        for (var side = 0; side < Corners.Length; side++)
        {
            Slope(Corner(side, 0), Corner(side + 1, 0), Corner(side + 1, 1), Corner(side, 1), tiles);
            // In snow the hip capping starts halfway up, because the lower tiles stay bare.
            Ridge(Mix(Corner(side, 0), Corner(side, 1), Style.Snowy ? .5f : 0) + new Vector3(0, 0, .7f),
                Corner(side, 1) + new Vector3(0, 0, .6f), tiles);
            Ridge(Corner(side, 1) + new Vector3(0, 0, .7f), Corner(side + 1, 1) + new Vector3(0, 0, .7f), tiles);
        }

        // The index wraps, so side + 1 is valid for the last side. Level 0 is the eave and level 1
        // the upper edge.
        Vector3 Corner(int index, int level) =>
            new(new Vector2(Corners[index % 4].X, Corners[index % 4].Y) * (half - new Vector2(inset * level)), height * level);
    }

    private static void Ridge(Vector3 from, Vector3 to, Material tiles)
    {
        var lift = new Vector3(0, 0, Style.Snowy ? .8f : 0);
        Rod(from + lift, to + lift, Style.Snowy ? 2.1f : 1.2f, Style.Snowy ? Snow : tiles.Shade(1.1f));
    }
}
