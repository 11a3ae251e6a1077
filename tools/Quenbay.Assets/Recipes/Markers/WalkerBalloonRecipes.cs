/*
 * Registers two balloon drawings that differ only in the colours of their face. Define hands the
 * recipe book a paint callback for each, and both callbacks run Balloon, which paints back to
 * front: string, blurred shadow, navy outline, gradient face and gleam. Oval, knot and string are
 * placed from the same centre and radius, so they move together when those constants change.
 */
namespace Quenbay.Assets.Recipes.Markers;

/// <summary>The balloons that walkers, drivers and sailors carry over their heads, with the reward drawn on their face.</summary>
internal sealed class WalkerBalloonRecipes : IRecipeSet
{
    private const int Width = 144;
    private const int Height = 236;
    /// <summary>
    /// The outline reaches 62 × 1.04 + 4.5 ≈ 69 above a centre at 70, which leaves about one pixel
    /// to the top edge, so a larger radius needs a lower centre.
    /// </summary>
    private const float Radius = 62;
    private const float CenterX = Width / 2f;
    private const float CenterY = 70;

    private static readonly SKColor Navy = new(0xff17396b);

    public void Define(RecipeBook book)
    {
        book.Drawing("tiles/walker_balloon", Width, Height, canvas => Balloon(canvas, 0xffffffff, 0xffd4e8fb));
        book.Drawing("tiles/walker_balloon_paint", Width, Height, canvas => Balloon(canvas, 0xfffffaf0, 0xffffe3c4));
    }

    private static void Balloon(SKCanvas canvas, uint top, uint bottom)
    {
        // The string first, so that the knot covers its end.
        using (var line = new SKPaint { Color = Navy, IsStroke = true, StrokeWidth = 4.5f, StrokeCap = SKStrokeCap.Round, IsAntialias = true })
        using (var path = SKPath.ParseSvgPathData(FormattableString.Invariant(
            $"M{CenterX} {CenterY + Radius + 10}C{CenterX + 16} {CenterY + Radius + 40} {CenterX - 16} {CenterY + Radius + 70} {CenterX + 2} {Height - 6}")))
        {
            canvas.DrawPath(path, line);
        }

        using (var shadow = new SKPaint { Color = Navy.WithAlpha(80), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        {
            canvas.DrawOval(CenterX, CenterY + 5, Radius, Radius * 1.04f, shadow);
        }

        // Oval and knot are both outlined before either is filled. The fills then hide the inner
        // half of the stroke and the seam where the shapes overlap, leaving a border 4.5 wide.
        using (var outline = new SKPaint { Color = Navy, IsStroke = true, StrokeWidth = 9, IsAntialias = true })
        {
            canvas.DrawOval(CenterX, CenterY, Radius, Radius * 1.04f, outline);
            using var knot = Knot();
            canvas.DrawPath(knot, outline);
        }

        using (var shader = SKShader.CreateLinearGradient(
            new(0, CenterY - Radius), new(0, CenterY + Radius), [new SKColor(top), new SKColor(bottom)], SKShaderTileMode.Clamp))
        using (var face = new SKPaint { Shader = shader, IsAntialias = true })
        {
            canvas.DrawOval(CenterX, CenterY, Radius, Radius * 1.04f, face);
            using var knot = Knot();
            canvas.DrawPath(knot, face);
        }

        // A soft gleam on the upper left, where the sun catches the rubber.
        using var gleam = new SKPaint { Color = SKColors.White.WithAlpha(230), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        canvas.Save();
        // The pivot is the gleam's own centre, so the turn tilts it without moving it.
        canvas.RotateDegrees(-35, CenterX - 30, CenterY - 34);
        canvas.DrawOval(CenterX - 30, CenterY - 34, 15, 7, gleam);
        canvas.Restore();
        canvas.DrawCircle(CenterX - 46, CenterY - 12, 3.5f, gleam);
    }

    /// <summary>
    /// Invariant formatting keeps any decimal point a point, as SVG data needs. The tip at y 130
    /// lies inside the oval, which ends near 134.5, so no gap shows. The caller disposes the path.
    /// </summary>
    private static SKPath Knot() => SKPath.ParseSvgPathData(FormattableString.Invariant(
        $"M{CenterX - 7} {CenterY + Radius + 12}L{CenterX} {CenterY + Radius - 2}L{CenterX + 7} {CenterY + Radius + 12}Z"));
}
