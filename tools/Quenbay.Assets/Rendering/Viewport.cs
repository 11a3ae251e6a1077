namespace Quenbay.Assets.Rendering;

/// <summary>A rectangle of whole pixels on the screen, where pixel (0, 0) starts at the model's origin and y runs down.</summary>
internal readonly record struct Viewport(int Left, int Top, int Width, int Height, float PixelsPerUnit)
{
    public static Viewport Around(IEnumerable<Vector3> points, float pixelsPerUnit, int margin = 2)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var pixel = Projection.ToScreen(point) * pixelsPerUnit;
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }

        var (left, top) = ((int)Floor(low.X) - margin, (int)Floor(low.Y) - margin);
        return new(left, top, (int)Ceiling(high.X) + margin - left, (int)Ceiling(high.Y) + margin - top, pixelsPerUnit);
    }

    /// <summary>Makes a sprite of this viewport's pixels, pivoted on a model point.</summary>
    public SpriteImage ToSprite(string name, Pixmap pixels, Vector3 pivot)
    {
        var pixel = Projection.ToScreen(pivot) * PixelsPerUnit;
        return new(name, pixels) { Pivot = new(Round(pixel.X - Left, 1), Round(Top + Height - pixel.Y, 1)), PixelsPerUnit = PixelsPerUnit };
    }
}
