/*
 * Draws the small signs, lights and ornaments of the interface and a wide picture of clouds.
 * Define registers them all; the line signs are lists of strokes that pass through Sign, and the
 * rest have a painter of their own or a single call. Star serves both the spark and the rosette,
 * and the rosette and bubble take colours from ToneShades. Rays and Spinner turn the canvas step
 * by step, so their drawing depends on the turns already made.
 */
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The skin's signs, lights and decorations.</summary>
internal sealed class GlyphRecipes : IRecipeSet
{
    private const int Side = 96;

    public void Define(RecipeBook book)
    {
        Sign(book, "cross", Line((22, 22), (74, 74)), Line((74, 22), (22, 74)));
        Sign(book, "check", Line((18, 52), (39, 73), (78, 26)));
        Sign(book, "plus", Line((48, 18), (48, 78)), Line((18, 48), (78, 48)));
        Sign(book, "chevron", Line((36, 18), (66, 48), (36, 78)));
        Sign(book, "arrow", Line((22, 46), (48, 18), (74, 46)), Line((48, 22), (48, 78)));
        // The first stroke is only 1 long; its round caps make it the dot.
        Sign(book, "info", Line((48, 17), (48, 18)), Line((48, 48), (48, 78)));
        book.Drawing("ui/spark", Side, Side, Spark);
        // The centre doubles as the radius, so 96 fits a side of 192. The last opacity must be 0,
        // because it also fills the corners beyond the circle.
        book.Drawing("ui/glow", 192, 192, canvas => canvas.DrawPaint(Halo(96, 1, 0.8f, 0.42f, 0.13f, 0)));
        book.Drawing("ui/rays", 512, 512, Rays);
        book.Drawing("ui/spinner", 192, 192, Spinner);
        book.Drawing("ui/bubble", 176, 216, Bubble);
        book.Drawing("ui/rosette", 240, 240, Rosette);
        book.Drawing(
            "ui/pattern", 256, 128, canvas => canvas.DrawPath(Shape((0, 64), (128, 0), (256, 64), (128, 128)), Flat(PureWhite, 0.06f)));
        book.Picture("ui/clouds", 1200, 675, Clouds);
    }

    // The rim is translucent, so it darkens whatever tone the sign stands on.
    private static void Sign(RecipeBook book, string name, params SKPath[] strokes) => book.Drawing($"ui/{name}", Side, Side, canvas =>
    {
        // The strokes are drawn opaque on a layer that is faded as a whole, so the crossing of two
        // strokes is no darker than the rest. At 30 against 18 the rim shows 6 on each side.
        canvas.SaveLayer(Flat(Night, 0.62f));
        Array.ForEach(strokes, stroke => canvas.DrawPath(stroke, Flat(0x200818).Stroked(30)));
        canvas.Restore();
        Array.ForEach(strokes, stroke => canvas.DrawPath(stroke, Flat(PureWhite).Stroked(18)));
    });

    /// <summary>
    /// Corners alternate between the outer and inner radius, clockwise from the top. Star(48, 4,
    /// 46, 12) starts at (48, 2), then takes an inner corner at 45 degrees, then (94, 48).
    /// </summary>
    private static SKPath Star(float centre, int points, float outer, float inner) => Shape(
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
        {
            var (radius, angle) = (i % 2 == 0 ? outer : inner, i * PI / points);
            return (centre + (radius * Sin(angle)), centre - (radius * Cos(angle)));
        }),
    ]);

    private static void Spark(SKCanvas canvas)
    {
        canvas.DrawCircle(48, 48, 20, Flat(0xFFF6C0, 0.7f).Blurred(9));
        canvas.DrawPath(Star(48, 4, 46, 12), Flat(PureWhite));
    }

    private static void Rays(SKCanvas canvas)
    {
        const int Count = 14;
        canvas.DrawPaint(Halo(256, 0.9f, 0.42f, 0.1f, 0, 0));
        for (var i = 0; i < Count; i++)
        {
            // Turns add up: 14 of about 25.7 degrees make a full circle. A ray spans about 13
            // degrees, so the gaps are nearly as wide as the rays.
            canvas.RotateDegrees(360f / Count, 256, 256);
            canvas.DrawPath(Shape((256, 256), (226, 0), (286, 0)), Halo(256, 0.5f, 0.46f, 0.38f, 0.22f, 0));
        }
    }

    private static void Spinner(SKCanvas canvas)
    {
        const int Count = 10;
        for (var i = 1; i <= Count; i++)
        {
            // The turn comes before the dot, so the first, with radius 8 and opacity 0.19, sits 36
            // degrees past the top, and the tenth, largest and opaque, lands at the top.
            canvas.RotateDegrees(360f / Count, 96, 96);
            canvas.DrawCircle(96, 22, 7 + i, Flat(PureWhite, 0.1f + (0.9f * i / Count)));
        }
    }

    private static void Bubble(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(88, 86, 74);
        // Joined into one outline, so that no line is stroked where the tail meets the circle. The
        // tail's upper corners lie inside the circle, which closes the join.
        var outline = builder.Detach().Op(Shape((54, 146), (122, 146), (88, 196)), SKPathOp.Union);
        canvas.Translate(0, 7);
        canvas.DrawPath(outline, Flat(Night, 0.45f).Blurred(5));
        canvas.Translate(0, -7);
        canvas.DrawPath(outline, Flat(ToneShades.Of(Tone.Blue).Line).Stroked(11));
        canvas.DrawPath(outline, Fade(outline.Bounds, PureWhite, 0xCFE8FB));
    }

    private static void Rosette(SKCanvas canvas)
    {
        var (gold, purple) = (ToneShades.Of(Tone.Orange), ToneShades.Of(Tone.Purple));
        var edge = Star(120, 12, 102, 88);
        canvas.DrawCircle(120, 128, 98, Flat(Night, 0.4f).Blurred(5));
        // Strokes of 20 and 10 under the fill leave two rims of 5, dark outside and gold inside.
        canvas.DrawPath(edge, Flat(gold.Line).Stroked(20));
        canvas.DrawPath(edge, Fade(edge.Bounds, gold.Top, gold.Bottom).Stroked(10));
        canvas.DrawPath(edge, Fade(edge.Bounds, gold.Top, gold.Bottom));
        canvas.DrawCircle(120, 120, 78, Flat(0xFFF4C0));
        canvas.DrawCircle(120, 120, 73, Flat(purple.Line));
        canvas.DrawCircle(120, 120, 68, Fade(edge.Bounds, purple.Top, purple.Lip));
        canvas.DrawOval(120, 88, 48, 30, Flat(PureWhite, 0.22f));
    }

    private static void Clouds(SKCanvas canvas)
    {
        var dice = new Dice(7);
        // Rows run from top to bottom, so lower clouds cover the feet of those above. The loops
        // start before the picture's edges and run past them to leave no bare border.
        for (var y = -20f; y < 720; y += 44)
        {
            for (var x = dice.Between(-90, 0); x < 1260; x += dice.Between(110, 190))
            {
                Cloud(canvas, dice, x, y + dice.Between(-14, 14));
            }
        }
    }

    private static void Cloud(SKCanvas canvas, Dice dice, float x, float y)
    {
        // Only top and bottom matter to Fade, so the width is 0. Sharing it shades the puffs of a
        // cloud alike at the same height.
        var extent = new SKRect(0, y - 34, 0, y + 36);
        for (var puff = -3; puff <= 3; puff++)
        {
            // The middle puff has a radius from 22 to 32 and the outermost are 9 smaller, which
            // rounds the cloud off at its sides.
            var radius = dice.Between(22, 32) - (Math.Abs(puff) * 3);
            canvas.DrawCircle(x + (puff * 19), y + 14 - (radius * 0.6f), radius, Fade(extent, PureWhite, 0xBCE2F8).Blurred(1.2f));
        }
    }
}
