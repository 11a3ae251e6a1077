/*
 * Draws the flat tile marks as vector shapes on a Skia canvas and registers them with their pixel
 * sizes. A mark builds a path from SVG data; Fill and Stroke pair it with a paint and pass both to
 * Draw, which disposes of them. A path can therefore be drawn only once, and a shape needed twice
 * is built twice.
 */
namespace Quenbay.Assets.Recipes.Markers;

/// <summary>The flat marks that lie under tiles and float over them.</summary>
internal sealed class MarkerRecipes : IRecipeSet
{
    private const int DiamondWidth = 400;
    private const int DiamondHeight = 200;
    private const float CellScale = DiamondWidth / 100f;

    private static readonly SKColor Navy = new(0xff17396b);

    private static readonly (uint Top, uint Bottom)[] Skies =
    [
        (0xff62c8ff, 0xffd8f6c8), (0xffffb85c, 0xffffefc2), (0xff7aa4f0, 0xfff0faff), (0xff38c0a0, 0xffe0f8b0), (0xffb890f4, 0xffffe0ec),
    ];

    public void Define(RecipeBook book)
    {
        book.Drawing("tiles/diamond", DiamondWidth, DiamondHeight, canvas => Fill(canvas, Diamond(2), SKColors.White)).Scale(CellScale);
        book.Drawing("tiles/soft_diamond", DiamondWidth, DiamondHeight, canvas => Fill(canvas, Diamond(18), SKColors.White, blur: 7)).Scale(CellScale);
        book.Drawing("tiles/arrow", 128, 80, GroundArrow).Scale(2);
        book.Drawing("tiles/bubble", 144, 176, canvas => Bubble(canvas, Navy));
        book.Drawing("tiles/bubble_alert", 144, 176, canvas => Bubble(canvas, new SKColor(0xffe83e38)));
        book.Drawing("tiles/ribbon", 160, 72, Ribbon);
        book.Drawing("tiles/bow", 136, 120, Bow);
        foreach (var (index, sky) in Skies.Index())
        {
            // The border of 26 on each side clears the corner radius of 24, so the 12 by 108
            // middle has no rounding in it.
            book.Drawing($"tiles/sky{index + 1}", 64, 160, canvas => Fill(canvas, Rounded(0, 0, 64, 160, 24), sky.Top, sky.Bottom))
                .Border(26, 26, 26, 26);
        }
    }

    /// <summary>
    /// Takes a FormattableString so that inserted numbers are written with a point under every
    /// culture; a decimal comma would garble the path data.
    /// </summary>
    private static SKPath Path(FormattableString outline) => SKPath.ParseSvgPathData(FormattableString.Invariant(outline));

    private static SKPath Rounded(float left, float top, float right, float bottom, float r) => Path(
        $"M{left + r} {top}H{right - r}Q{right} {top} {right} {top + r}V{bottom - r}Q{right} {bottom} {right - r} {bottom}H{left + r}Q{left} {bottom} {left} {bottom - r}V{top + r}Q{left} {top} {left + r} {top}Z");

    /// <summary>
    /// Insets twice as much across as down to keep the edges parallel to the 2 to 1 tile: 18 gives
    /// corners at x 36 and 364 and at y 18 and 182.
    /// </summary>
    private static SKPath Diamond(float inset) =>
        Path($"M200 {inset}L{DiamondWidth - inset * 2} 100L200 {DiamondHeight - inset}L{inset * 2} 100Z");

    // Lies on the ground and points to the upper right.
    private static void GroundArrow(SKCanvas canvas)
    {
        // Maps x, y to x + y + 62, -x / 2 + y / 2 + 38, so the tip at 30, 0 lands at 92, 23, to
        // the right of and above the origin's 62, 38. The outline is flattened with it.
        canvas.Concat(new SKMatrix(1, 1, 62, -.5f, .5f, 38, 0, 0, 1));
        Outlined(canvas, () => Path($"M-24 -11H0V-26L30 0L0 26V11H-24Z"), 0xffffffff, 0xffd6ecff, Navy, 6);
    }

    private static void Bubble(SKCanvas canvas, SKColor line)
    {
        SKPath Shape() => Path($"M72 166L49 128.6A62 62 0 1 1 95 128.6Z");
        canvas.Save();
        // Moves only the shadow; Restore puts the canvas back before the bubble itself is drawn.
        canvas.Translate(0, 4);
        Fill(canvas, Shape(), Navy.WithAlpha(90), blur: 2.5f);
        canvas.Restore();
        Outlined(canvas, Shape, 0xffffffff, 0xffdcebfa, line, 9);
    }

    // The left half, from its notched end to the middle.
    private static void Ribbon(SKCanvas canvas)
    {
        Outlined(canvas, () => Path($"M6 6Q80 28 158 28V66Q80 66 6 46L24 31Z"), 0xffff7a66, 0xffd82c2c, new SKColor(0xff701418), 7);
        Stroke(canvas, Path($"M34 22Q90 35 156 35M34 46Q90 59 156 59"), new SKColor(0xffffd94e), 3);
    }

    private static void Bow(SKCanvas canvas)
    {
        var line = new SKColor(0xff701418);
        foreach (var side in Signs)
        {
            canvas.Save();
            // Mirrors about x = 68, the middle of the 136 wide canvas, so x 110 falls on 26 when
            // side is -1. Save and Restore keep the flip from reaching the next side or the knot.
            canvas.Scale(side, 1, 68, 0);
            Outlined(canvas, () => Path($"M66 54L84 112L94 96L112 100L78 46Z"), 0xffe83e38, 0xffb82028, line, 7);
            Outlined(canvas, () => Path($"M68 46Q110 -8 127 18Q136 46 124 70Q104 84 68 50Z"), 0xffff8a72, 0xffe0302e, line, 7);
            Stroke(canvas, Path($"M82 44L104 34M82 51L104 56"), line.WithAlpha(120), 3);
            canvas.Restore();
        }

        Outlined(canvas, () => Rounded(53, 31, 83, 65, 13), 0xffffe468, 0xffff9a1f, new SKColor(0xff7d3c0c), 7);
    }

    /// <summary>
    /// The line goes first and the fill covers its inner half, so a width of 9 shows as 4.5 outside
    /// the shape. The shape comes as a function because each of the two calls needs a fresh path.
    /// </summary>
    private static void Outlined(SKCanvas canvas, Func<SKPath> shape, uint top, uint bottom, SKColor line, float width)
    {
        Stroke(canvas, shape(), line, width);
        Fill(canvas, shape(), top, bottom);
    }

    private static void Fill(SKCanvas canvas, SKPath path, uint top, uint bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, path.TightBounds.Top), new(0, path.TightBounds.Bottom), [new SKColor(top), new SKColor(bottom)], SKShaderTileMode.Clamp);
        Draw(canvas, path, new SKPaint { Shader = shader });
    }

    private static void Fill(SKCanvas canvas, SKPath path, SKColor color, float blur = 0)
    {
        using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        Draw(canvas, path, new SKPaint { Color = color, MaskFilter = filter });
    }

    private static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width) =>
        Draw(canvas, path, new SKPaint { Color = color, IsStroke = true, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round });

    /// <summary>
    /// Takes ownership of the path and the paint, so a caller must not use either afterwards.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (path)
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(path, paint);
        }
    }
}
