namespace Quenbay.Assets.Imaging;

/// <summary>Composes baked sprites into larger pictures.</summary>
internal static class CanvasExtensions
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws a sprite with its pivot at a point, at <paramref name="scale"/> canvas pixels to its unit.</summary>
    public static void DrawSprite(this SKCanvas canvas, SpriteImage sprite, float x, float y, float scale = 1)
    {
        var zoom = scale / sprite.PixelsPerUnit;
        var (width, height) = (sprite.Pixels.Width * zoom, sprite.Pixels.Height * zoom);
        using var image = sprite.Pixels.ToImage();
        canvas.DrawImage(image, SKRect.Create(x - sprite.Pivot.X * zoom, y + sprite.Pivot.Y * zoom - height, width, height), Sampling);
    }
}
