/*
 * Builds the colours, paints, rectangles and paths that the skin recipes draw with. Flat, Fade and
 * Halo each make a new paint, which Stroked and Blurred then alter in place and return, so calls
 * chain in one expression. Line and Shape both go through Through and differ only in whether the
 * outline is closed. Nothing is shared between calls but the two colour constants.
 */
namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The few strokes that the interface skin is painted with.</summary>
internal static class Brush
{
    public const uint PureWhite = 0xFFFFFF;
    public const uint Night = 0x0A2040;

    /// <summary>
    /// The colour carries no alpha of its own; it comes from the second argument, which must lie in
    /// 0 to 1. The cast drops the fraction, so 0.5 becomes 127.
    /// </summary>
    public static SKColor Shade(uint rgb, float alpha = 1) => new SKColor(rgb).WithAlpha((byte)(alpha * 255));

    public static SKPaint Flat(uint rgb, float alpha = 1) => new() { Color = Shade(rgb, alpha), IsAntialias = true };

    /// <summary>A gradient from the top of an area to its bottom.</summary>
    public static SKPaint Fade(SKRect area, uint top, uint bottom, float topAlpha = 1, float bottomAlpha = 1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top),
            new SKPoint(0, area.Bottom),
            [Shade(top, topAlpha), Shade(bottom, bottomAlpha)],
            SKShaderTileMode.Clamp),
    };

    /// <summary>White that thins out from a centre, through evenly spaced opacities.</summary>
    public static SKPaint Halo(float centre, params float[] alphas) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(
            new SKPoint(centre, centre), centre, [.. alphas.Select(alpha => Shade(PureWhite, alpha))], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The stroke is centred on the path, so half the width falls outside it: 4 wide reaches 2
    /// beyond the edge.
    /// </summary>
    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (true, width, SKStrokeJoin.Round, SKStrokeCap.Round);
        return paint;
    }

    public static SKPaint Blurred(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static SKRect Inside(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    public static SKRect Lowered(this SKRect rect, float by) => rect with { Top = rect.Top + by, Bottom = rect.Bottom + by };

    public static void Round(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint) =>
        canvas.DrawRoundRect(rect, radius, radius, paint);

    /// <summary>
    /// Call it before painting the body, which has to cover all but the lowered, blurred rim.
    /// </summary>
    public static void DropShadow(this SKCanvas canvas, SKRect rect, float radius) =>
        canvas.Round(rect.Lowered(5), radius, Flat(Night, 0.38f).Blurred(5));

    public static SKPath Line(params (float X, float Y)[] points) => Through(points, close: false);

    public static SKPath Shape(params (float X, float Y)[] points) => Through(points, close: true);

    private static SKPath Through((float X, float Y)[] points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close);
        return builder.Detach();
    }
}
