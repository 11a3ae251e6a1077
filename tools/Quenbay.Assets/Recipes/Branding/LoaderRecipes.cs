/*
 * Defines four loader pictures in two ways. The sky, vane and mast are flat drawings: Plate fills
 * path data with a downward gradient and may put a dark outline behind it. The village is a
 * modelled scene, built from solids by calls such as Slab, Cylinder and Body. In the flat drawings
 * the order of calls is the order of layers, so moving a line changes what covers what.
 */
namespace Quenbay.Assets.Recipes.Branding;

/// <summary>The pictures of the splash, with the maker's lark on its weather vane, and of the loading screen.</summary>
internal sealed class LoaderRecipes : IRecipeSet
{
    /// <summary>
    /// The path constants share the coordinates of the 640 by 440 vane canvas, so the parts fit
    /// together without being moved.
    /// </summary>
    private const string Lark = """
        M 530 130 L 478 112 C 470 82 446 68 420 70 C 405 46 380 34 354 36 C 370 48 378 62 380 74 C 370 68 356 68 344 72
        C 360 82 368 92 368 102 C 356 130 330 160 280 176 C 230 190 170 176 96 134 C 100 166 116 190 142 206 L 104 210
        C 136 246 190 252 226 248 C 250 290 300 308 350 302 C 430 292 484 226 480 146 Z
        """;

    private const string Breast = "M 468 156 C 466 226 420 280 350 289 C 320 292 292 286 272 272 C 350 276 404 240 418 176 C 426 152 450 148 468 156 Z";

    private const string Wing = """
        M 376 196 C 366 124 296 46 182 20 C 182 50 192 72 210 92 L 178 90 C 186 120 204 142 232 158 L 208 164
        C 228 204 274 238 324 240 C 356 240 380 224 376 196 Z
        """;

    private const string Arrow = """
        M 622 372 L 524 324 L 540 360 L 166 360 L 128 326 L 22 326 L 64 372 L 22 418 L 128 418 L 166 384 L 540 384 L 524 420 Z
        """;

    private const string Legs = "M 306 290 L 294 366 L 312 366 L 324 290 Z M 346 290 L 338 366 L 356 366 L 364 290 Z";

    private static readonly SKColor Line = new(0xFF7D3C0C);
    private static readonly SKColor[] Brass = [new(0xFFFFF09A), new(0xFFFFD94E), new(0xFFFF9A1F)];
    private static readonly SKColor[] Copper = [new(0xFFFFB25E), new(0xFFEE6F42)];
    private static readonly SKColor[] Down = [new(0xFFFFFCF0), new(0xFFFFE9B0)];

    public void Define(RecipeBook book)
    {
        // The sky changes from top to bottom alone, so 8 pixels of width are enough.
        book.Drawing("loader/sky", 8, 256, DrawSky);
        book.Drawing("loader/vane", 640, 440, DrawVane);
        book.Drawing("loader/mast", 400, 240, DrawMast);
        book.Icon("loader/village", Village, size: 900).WithoutOutline();
    }

    private static void DrawSky(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        // The gradient spans the canvas's clip, so it follows the height given in Define.
        paint.Shader = Downwards(canvas.LocalClipBounds, [new(0xFF1674CC), new(0xFF2FA8F0), new(0xFF8FE2F8)]);
        canvas.DrawPaint(paint);
    }

    private static void DrawVane(SKCanvas canvas)
    {
        // Painted from back to front: the arrow covers the feet and the lark covers the tops of
        // the legs.
        Plate(canvas, Legs, Copper);
        Plate(canvas, Arrow, Brass);
        Plate(canvas, Lark, Brass);
        Plate(canvas, Breast, Down, outlined: false);
        Plate(canvas, Wing, Copper);
        // Two equal colours make the gradient plain. The lighter dot that follows is the glint in
        // the eye.
        Plate(canvas, Circle(438, 114, 12), [Line, Line], outlined: false);
        Plate(canvas, Circle(442, 110, 4), Down, outlined: false);
    }

    private static void DrawMast(SKCanvas canvas)
    {
        Plate(canvas, "M 188 0 H 212 V 190 H 188 Z", Brass);
        Plate(canvas, "M 50 86 H 350 V 102 H 50 Z", Brass);
        // The three circles lie apart, so they can share one path. They also share one gradient,
        // from the top of the largest to its bottom.
        Plate(canvas, Circle(44, 94, 22) + Circle(356, 94, 22) + Circle(200, 94, 36), Brass);
        Plate(canvas, "M 110 230 C 160 216 184 190 188 160 H 212 C 216 190 240 216 290 230 Z", Copper);
    }

    /// <summary>
    /// Uses two half circles, because an arc that ends where it starts draws nothing. Circle(438,
    /// 114, 12) starts at x 426, goes 24 to the right and comes back.
    /// </summary>
    private static string Circle(int x, int y, int radius) =>
        $"M {x - radius} {y} a {radius} {radius} 0 1 0 {2 * radius} 0 a {radius} {radius} 0 1 0 {-2 * radius} 0 Z";

    private static void Plate(SKCanvas canvas, string outline, SKColor[] colors, bool outlined = true)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        // The stroke is centred on the path and the fill then covers its inner half, so 8 of the
        // 16 show as a rim.
        using var line = new SKPaint { Color = Line, IsAntialias = true, IsStroke = true, StrokeWidth = 16, StrokeJoin = SKStrokeJoin.Round };
        // The gradient is fitted to the bounds of the shape, so each plate runs through all its
        // colours whatever its size.
        using var fill = new SKPaint { IsAntialias = true, Shader = Downwards(path.Bounds, colors) };
        if (outlined)
        {
            canvas.DrawPath(path, line);
        }

        canvas.DrawPath(path, fill);
    }

    private static SKShader Downwards(SKRect area, SKColor[] colors) =>
        SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), colors, SKShaderTileMode.Clamp);

    private static void Village()
    {
        // The slabs are stacked: water from -9 to -4, sand up to -1 and lawn up to 0, the level on
        // which houses and trees stand. Changing one thickness means moving what lies above.
        Slab(0, 0, -9, 5, Water, Outlines.Circle(76, points: 96));
        Slab(-3, -3, -4, 3, Sand, Outlines.Circle(63, points: 96));
        Slab(-5, -5, -1, 1, Lawn, Outlines.Circle(55, points: 96));

        Lathe(-26, -26, 0, White, [(11, 0), (10, 14), (9, 28), (8, 42), (7.5f, 52)]);
        // The red bands are slightly wider than the tower at their height, 10.3 against 10 at the
        // foot of the first, so they stand out from the white instead of sinking into it.
        Cylinder(-26, -26, 14, 10.3f, 12, Red, 9.4f);
        Cylinder(-26, -26, 38, 8.6f, 10, Red, 8);
        // From here the parts sit on each other: the gallery from 52 to 54, the lamp up to 62,
        // then the roof.
        Cylinder(-26, -26, 52, 10.5f, 2, Red);
        Cylinder(-26, -26, 54, 6, 8, Lamplight);
        Cone(-26, -26, 62, 9, 9, Red);

        House(16, -24, Pink, Blue, storeys: 2);
        House(-24, 18, Cream, Teal, storeys: 1);
        House(14, 14, Yellow, Red, storeys: 1);
        Tree(-48, -4, 1.1f);
        Tree(-4, -48, 1.1f, Foliage.Blossom);
        Palm(36, -44, 1.2f, 0);
        Palm(-42, 38, 1.1f, 90);
        Bush(32, 24, 4, Pink);
        Bush(-6, 40, 4.5f, White);
        Bush(10, 36, 3.5f, Yellow);
        // The boat is set at -4, the top of the water, and lies beyond the edge of the sand.
        At(64, 20, -4, () => SailingBoat(Red), turn: -50, scale: 0.8f);
    }

    private static void House(float x, float y, Material walls, Material roof, int storeys)
    {
        // Allows 16 for a storey and 1 more at the top, so two storeys make a wall of 33 and the
        // upper one starts at 16.
        var body = Body(x, y, 24, 20, 16 * storeys + 1, walls);
        Storey(body, 0, "Df", "s", Teal);
        if (storeys > 1)
        {
            Storey(body, 16, "ff", "s", Teal);
        }

        Gable(body, 11, roof, walls, overhang: 2.6f);
    }
}
