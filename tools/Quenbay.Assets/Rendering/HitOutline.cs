namespace Quenbay.Assets.Rendering;

/// <summary>Traces the polygon in which a sprite can be tapped: the solid width of each band of rows.</summary>
internal static class HitOutline
{
    private const float BandUnits = 12;
    private const byte Solid = 128;

    public static Vector2[] Trace(SpriteImage sprite)
    {
        var pixels = sprite.Pixels;
        var bandHeight = Math.Max(1, (int)(BandUnits * sprite.PixelsPerUnit));
        List<(int Left, int Right, int Top, int Bottom)> bands = [];
        foreach (var rows in Enumerable.Range(0, pixels.Height).Select(y =>
            SolidRun(pixels, y)).Where(run => run.Left < run.Right).Chunk(bandHeight))
        {
            bands.Add((rows.Min(run => run.Left), rows.Max(run => run.Right), rows[0].Y, rows[^1].Y + 1));
        }

        if (bands.Count == 0)
        {
            return [];
        }

        // Each band is widest towards the middle of the shape, so its corner points sit on that side.
        var widest = bands.IndexOf(bands.MaxBy(band => band.Right - band.Left));
        var levels = bands.Select((band, index) => (band.Left, band.Right, Y: index <= widest ? band.Bottom : band.Top)).ToList();
        levels.Insert(0, (bands[0].Left, bands[0].Right, bands[0].Top));
        levels.Add((bands[^1].Left, bands[^1].Right, bands[^1].Bottom));
        return [.. levels.Select(level => ToUnits(level.Left, level.Y)), .. levels.Select(level => ToUnits(level.Right, level.Y)).Reverse()];

        Vector2 ToUnits(int x, int y) => Vector2.Round((new Vector2(x, pixels.Height - y) - sprite.Pivot) / sprite.PixelsPerUnit);
    }

    private static (int Left, int Right, int Y) SolidRun(Pixmap pixels, int y)
    {
        var (left, right) = (0, pixels.Width);
        while (left < right && pixels.Alpha(left, y) < Solid)
        {
            left++;
        }

        while (left < right && pixels.Alpha(right - 1, y) < Solid)
        {
            right--;
        }

        return (left, right, y);
    }
}
