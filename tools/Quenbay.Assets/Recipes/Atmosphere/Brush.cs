/*
 * Adds two drawing calls to a Skia canvas, an oval and a path, both of which get their colour,
 * opacity and blur from the one Paint helper.
 */
namespace Quenbay.Assets.Recipes.Atmosphere;

/// <summary>Soft, plain strokes for weather and fire.</summary>
internal static class Brush
{
    /// <summary>
    /// Width and height are radii, so a width of 5 gives an oval 10 across.
    /// </summary>
    public static void Blot(this SKCanvas canvas, float x, float y, float width, float height, int color, float alpha = 1, float blur = 0)
    {
        using SKPaint paint = Paint(color, alpha, blur);
        canvas.DrawOval(x, y, width, height, paint);
    }

    /// <summary>Fills an outline given as path data, or strokes it when given a width.</summary>
    public static void Outline(this SKCanvas canvas, string pathData, int color, float alpha = 1, float stroke = 0, float blur = 0)
    {
        using SKPaint paint = Paint(color, alpha, blur);
        using SKPath path = SKPath.ParseSvgPathData(pathData);
        paint.IsStroke = stroke > 0;
        paint.StrokeWidth = stroke;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The colour is 0xRRGGBB; its empty top byte is replaced by alpha, so .5 becomes 127. A blur
    /// of 0 sets no filter and keeps the edge sharp.
    /// </summary>
    private static SKPaint Paint(int color, float alpha, float blur) => new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = new SKColor((uint)color).WithAlpha((byte)(Saturate(alpha) * 255)),
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };
}
