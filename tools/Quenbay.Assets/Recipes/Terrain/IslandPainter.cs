/*
 * Paints column by column, in parallel, since ground hides other ground only within its own
 * column. For each column FindVisibleGround first records which flat row each half pixel sees, and
 * Shade then colours that row through the water and ground shaders. GroundCover is drawn over the
 * finished terrain at the end.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Paints an island's whole background, one pixel to a world unit, clear where the open sea shows through.</summary>
internal sealed class IslandPainter
{
    private const int SubRows = 2;
    private const float EdgeFade = 140;

    private readonly IslandMap _map;
    private readonly Climate _climate;
    private readonly Landform _land;
    private readonly WaterShader _water;
    private readonly GroundShader _ground;

    public IslandPainter(IslandMap map, Climate climate)
    {
        _map = map;
        _climate = climate;
        _land = new Landform(map, climate);
        _water = new WaterShader(_land, climate);
        _ground = new GroundShader(_land, climate);
    }

    public Pixmap Paint()
    {
        var picture = new Pixmap(_map.Side, _map.Side);
        // Each worker reuses one buffer for its columns. It needs no clearing, because
        // FindVisibleGround rewrites each entry from top to bottom before it is read.
        Parallel.For(0, _map.Side, () => new float[_map.Side * SubRows], (x, _, seen) =>
        {
            PaintColumn(picture, x, seen);
            return seen;
        }, _ => { });
        picture.DrawOver(new GroundCover(_map, _land, _climate).Draw);
        return picture;
    }

    private void PaintColumn(Pixmap picture, int x, float[] seen)
    {
        int top = Math.Max(0, (int)(_map.GridOrigin.Y - Highland.MaxHeight));
        int bottom = Math.Min(_map.Side - 1, (int)_map.GridOrigin.Y + (_map.Size + 4) * 50);
        FindVisibleGround(x, top, bottom, seen);
        float edge = SmoothStep(0, EdgeFade, Math.Min(x, _map.Side - 1 - x));
        for (int y = top; y < bottom; y++)
        {
            float upper = seen[y * SubRows];
            float lower = seen[y * SubRows + 1];
            Vector4 color = Shade(x, y, lower);

            // Where the two halves of a pixel see ground that lies far apart, it is on a skyline and needs both.
            if (lower - upper > 1.5f)
            {
                color = (color + Shade(x, y, upper)) / 2;
            }

            if (color.W > 0)
            {
                // Shade returns colours already multiplied by opacity, so that halves average
                // correctly; here they are divided out again. Only the left and right sides fade.
                picture.Set(x, y, color.AsVector3() / color.W, color.W * edge);
            }
        }
    }

    /// <summary>Walks from front to back and notes, for each sub-row, the row on which its ground would lie if flat.</summary>
    private void FindVisibleGround(int x, int top, int bottom, float[] seen)
    {
        int next = bottom * SubRows - 1;
        float previousRow = bottom;
        float previousY = bottom - Landform.SeaLevel;
        while (next >= top * SubRows)
        {
            float row = previousRow - 1;
            Site site = _land.At(_map.ToGrid(x + .5f, row));
            if (site.Coast < -2)
            {
                // Out here the sea is level, and 16 rows move only .32 along u and v, so the
                // longer step cannot jump over land.
                row -= 15;
            }

            float y = row - site.Height;
            for (; next >= top * SubRows && (next + .5f) / SubRows >= y; next--)
            {
                // Rows that lie behind nearer ground fill nothing, as next has already passed
                // them. A steep rise fills many: if row 601 shows at 601 and row 600 at 500, the
                // half pixel at 550.25 gets row 600.5. The divisor stays above 0, since next
                // always lies above previousY.
                seen[next] = Mix(row, previousRow, ((next + .5f) / SubRows - y) / (previousY - y));
            }

            (previousRow, previousY) = (row, y);
        }
    }

    private Vector4 Shade(int x, int y, float row)
    {
        Site site = _land.At(_map.ToGrid(x + .5f, row));
        float opacity = WaterShader.Opacity(site);
        if (opacity <= 0)
        {
            return Vector4.Zero;
        }

        var pixel = new Vector2(x, y);
        Vector3 color = site.Coast < .02f ? _water.Shade(site, pixel) : Vector3.Zero;
        if (site.Coast > -.3f)
        {
            color = _ground.Shade(site, pixel, color);
        }

        return new Vector4(color, 1) * opacity;
    }
}
