/*
 * Paints the stretchable parts of the interface, once per Tone for those that come in colours and
 * once for the rest. Define gives name, size, corner and painter to Surface, which adds the
 * margin, registers the drawing and hands the painter its body rectangle; the ribbon and the
 * balloon's tail are registered directly. Raised is the base of buttons, cards, discs and panels,
 * and BarFill also fills the chip. Painters stack shapes from back to front, so a shadow or
 * outline must come before what covers it.
 */
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The stretchable skins of buttons, panels, ribbons and bars, at one pixel to a canvas unit.</summary>
internal sealed class SurfaceRecipes : IRecipeSet
{
    /// <summary>
    /// Room for DropShadow: lowered by 5 and blurred with sigma 5, which reaches about three times
    /// as far, it ends some 20 below the body.
    /// </summary>
    private const int ShadowMargin = 20;
    private const float LineWidth = 4;

    private static readonly uint Navy = ToneShades.Of(Tone.Blue).Line;

    public void Define(RecipeBook book)
    {
        foreach (var tone in Enum.GetValues<Tone>())
        {
            var (name, shades) = (tone.ToString().ToLowerInvariant(), ToneShades.Of(tone));
            Surface(book, $"button_{name}", 112, 140, 48, (canvas, body) => Raised(canvas, body, shades, 40, 11, isGlossy: true));
            Surface(book, $"small_button_{name}", 88, 96, 38, (canvas, body) => Raised(canvas, body, shades, 30, 8, isGlossy: true));
            Surface(book, $"round_{name}", 112, 112, 0, (canvas, body) => Disc(canvas, body, shades));
            Surface(book, $"card_{name}", 96, 160, 42, (canvas, body) => Raised(canvas, body, shades, 32, 10, isGlossy: false));
            // The panel's own shadow is lowered by 16 with sigma 16, about 64 in all, hence the
            // wider margin.
            Surface(book, $"panel_{name}", 168, 240, 78, (canvas, body) => Panel(canvas, body, shades), margin: 64);
            Surface(book, $"header_{name}", 32, 168, 8, (canvas, body) => Header(canvas, body, shades));
            Surface(book, $"chip_{name}", 72, 62, 30, (canvas, body) => Chip(canvas, body, shades), margin: 0);
            Surface(book, $"bar_{name}", 60, 50, 24, (canvas, body) => BarFill(canvas, body, shades), margin: 0);
            // Only the sides are kept from stretching. The tails and folds end at x = 142, within
            // the 150.
            book.Drawing($"ui/ribbon_{name}", 720, 176, canvas => Ribbon(canvas, shades)).Border(150, 0, 150, 0).Pivot(0, 0);
        }

        Surface(book, "inset", 80, 112, 34, Inset, margin: 0);
        Surface(book, "field", 80, 104, 34, Field, margin: 0);
        Surface(book, "paper", 88, 120, 38, Paper);
        Surface(book, "pill", 88, 78, 37, Pill);
        Surface(book, "badge", 72, 66, 31, Badge);
        Surface(book, "balloon", 104, 120, 44, Balloon);
        Surface(book, "trough", 68, 58, 28, Trough, margin: 0);
        Surface(book, "frame", 84, 84, 38, Frame, margin: 0);
        Surface(book, "rounded", 76, 76, 34, (canvas, body) => canvas.Round(body, 32, Flat(PureWhite)), margin: 0);
        Surface(book, "capsule", 84, 82, 40, (canvas, body) => canvas.Round(body, 40, Flat(PureWhite)), margin: 0);
        book.Drawing("ui/balloon_tail", 64, 40, BalloonTail);
    }

    // The pivot tells the game where the body starts within the margin that holds its shadow.
    private static void Surface(
        RecipeBook book, string name, int width, int height, int corner, Action<SKCanvas, SKRect> paint, int margin = ShadowMargin)
    {
        // The border is counted from the edge of the drawing, so it includes the margin. A button
        // of 112 by 140 with corner 48 gives a drawing of 152 by 180, a border of 68 and a pivot
        // of 20.
        var border = corner + margin;
        book.Drawing(
            $"ui/{name}", width + (2 * margin), height + (2 * margin), canvas => paint(canvas, SKRect.Create(margin, margin, width, height)))
            .Border(border, border, border, border)
            .Pivot(margin, margin);
    }

    private static void Raised(SKCanvas canvas, SKRect body, ToneShades shades, float radius, float lip, bool isGlossy)
    {
        var inner = body.Inside(LineWidth);
        // Ending the face early leaves a strip of the lip colour below it. A button's body runs
        // from 20 to 160, so the face runs from 24 to 145 and the lip shows down to 156.
        var face = inner with { Bottom = inner.Bottom - lip };
        canvas.DropShadow(body, radius);
        canvas.Round(body, radius, Flat(shades.Line));
        // The radius shrinks by as much as the shape is inset, which keeps the line equally thick
        // around the corners.
        canvas.Round(inner, radius - LineWidth, Flat(shades.Lip));
        canvas.Round(face, radius - LineWidth, Fade(face, shades.Top, shades.Bottom));
        canvas.Round(face.Inside(2), radius - 6, Fade(face with { Bottom = face.MidY + 20 }, PureWhite, PureWhite, 0.8f, 0.05f).Stroked(3));
        if (isGlossy)
        {
            var gloss = face.Inside(8) with { Bottom = face.Top + (face.Height * 0.48f) };
            // The radius may not exceed half the gloss's height. On the large button that height
            // is about 50, so 25 is used instead of 28.
            canvas.Round(gloss, Min(radius - 12, gloss.Height / 2), Fade(gloss, PureWhite, PureWhite, 0.36f, 0.08f));
        }
    }

    private static void Disc(SKCanvas canvas, SKRect body, ToneShades shades)
    {
        // Half the width as radius makes the square body a circle. The gloss of Raised is turned
        // off because an oval follows the round face better.
        Raised(canvas, body, shades, body.Width / 2, 9, isGlossy: false);
        var gloss = new SKRect(body.Left + 22, body.Top + 10, body.Right - 22, body.MidY - 2);
        canvas.DrawOval(gloss, Fade(gloss, PureWhite, PureWhite, 0.4f, 0.06f));
    }

    private static void Panel(SKCanvas canvas, SKRect body, ToneShades shades)
    {
        canvas.Round(body.Lowered(16), 62, Flat(0x04122C, 0.5f).Blurred(16));
        Raised(canvas, body, shades, 62, 13, isGlossy: false);
        // The bottom is 35 in instead of 22 to make up for the lip of 13, so the coloured rim is
        // 18 wide on the sides and below.
        var well = body.Inside(22) with { Bottom = body.Bottom - 35 };
        canvas.Round(well, 44, Flat(shades.Lip));
        canvas.Round(well.Inside(4), 40, Fade(well, 0xFFFCF0, 0xFFEDC8));
        canvas.Round(well.Inside(8), 36, Flat(PureWhite, 0.9f).Stroked(4));
    }

    private static void Header(SKCanvas canvas, SKRect body, ToneShades shades)
    {
        // Widened by 60, past the margin of 20, so that the canvas cuts off both ends and the
        // strip has no visible sides. Its top is moved to 0 to fill the upper margin too.
        var strip = SKRect.Inflate(body, 60, 0) with { Top = 0 };
        var face = strip with { Bottom = strip.Bottom - 15 };
        canvas.DropShadow(strip, 0);
        canvas.DrawRect(strip, Flat(shades.Line));
        canvas.DrawRect(strip with { Bottom = strip.Bottom - LineWidth }, Flat(shades.Lip));
        canvas.DrawRect(face, Fade(face, shades.Top, shades.Bottom));
        canvas.DrawRect(face with { Bottom = face.MidY }, Flat(PureWhite, 0.12f));
    }

    private static void Chip(SKCanvas canvas, SKRect body, ToneShades shades)
    {
        canvas.Round(body, 30, Flat(shades.Line));
        BarFill(canvas, body.Inside(3), shades);
    }

    private static void BarFill(SKCanvas canvas, SKRect body, ToneShades shades)
    {
        // One less than half the height gives almost round ends. In a chip the inset body is 56
        // high, so the radius is 27, which is the outline's 30 less the inset of 3.
        var radius = (body.Height / 2) - 1;
        canvas.Round(body, radius, Fade(body, shades.Top, shades.Bottom));
        canvas.Round(new SKRect(body.Left + 11, body.Top + 4, body.Right - 11, body.Top + 19), 8, Flat(PureWhite, 0.36f));
    }

    private static void Ribbon(SKCanvas canvas, ToneShades shades)
    {
        const float Middle = 360;
        const float Half = 264;
        foreach (var side in Signs)
        {
            // For side -1 the edge is 96 and the tail reaches out to x = 8; side 1 mirrors that
            // around the middle.
            var edge = Middle + (side * Half);
            var tail = Shape(
                (edge - (side * 46), 56), (edge + (side * 88), 56), (edge + (side * 56), 111), (edge + (side * 88), 166), (
                    edge - (side * 46), 166));
            canvas.DrawPath(tail, Flat(shades.Line).Stroked(8));
            canvas.DrawPath(tail, Fade(new SKRect(0, 30, 0, 166), shades.Bottom, shades.Lip));
            // The dark fold between the band's lower corner and the tail. The band is painted
            // later and covers its upper part.
            canvas.DrawPath(Shape((edge, 136), (edge - (side * 46), 166), (edge - (side * 46), 124)), Flat(shades.Line));
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(Middle - Half, 24);
        // A curve passes halfway between its ends and its control point, so the top of the band
        // peaks at y = 7, and half of the 9 wide outline still fits on the canvas.
        builder.QuadTo(Middle, -10, Middle + Half, 24);
        builder.LineTo(Middle + Half, 136);
        builder.QuadTo(Middle, 102, Middle - Half, 136);
        builder.Close();
        var band = builder.Detach();

        canvas.Translate(0, 10);
        canvas.DrawPath(band, Flat(0x402010, 0.35f).Blurred(7));
        canvas.Translate(0, -10);
        canvas.DrawPath(band, Flat(shades.Line).Stroked(9));
        canvas.DrawPath(band, Fade(band.Bounds, shades.Top, shades.Bottom));
        foreach (var y in new[] { 34, 124 })
        {
            // Detach has emptied the builder, so each trim line starts as a new path.
            builder.MoveTo(Middle - Half + 14, y);
            builder.QuadTo(Middle, y - 32, Middle + Half - 14, y);
            canvas.DrawPath(builder.Detach(), Flat(0xFFF0B0, 0.7f).Stroked(2.6f));
        }
    }

    private static void Inset(SKCanvas canvas, SKRect body)
    {
        canvas.Round(body with { Top = body.Top + 8 }, 30, Flat(PureWhite));
        // Ends 3 above the bottom, so the white shape beneath shows as a lit lower edge.
        canvas.Round(body with { Bottom = body.Bottom - 3 }, 30, Fade(body, 0xF0DAB0, 0xF9E9C8));
    }

    private static void Field(SKCanvas canvas, SKRect body)
    {
        canvas.Round(body, 30, Flat(0xC9A470));
        // The shade ends at y = 26 of the canvas and stays white below; this counts on the field
        // having no margin.
        canvas.Round(body.Inside(LineWidth), 26, Fade(body with { Bottom = 26 }, 0xF0E4CC, PureWhite));
    }

    private static void Paper(SKCanvas canvas, SKRect body)
    {
        canvas.Round(body.Lowered(5), 32, Flat(0x6B4426, 0.24f).Blurred(5));
        canvas.Round(body, 32, Flat(0xE0BF8A));
        canvas.Round(body.Inside(3) with { Bottom = body.Bottom - 8 }, 29, Fade(body, PureWhite, 0xFFF8E6));
    }

    private static void Pill(SKCanvas canvas, SKRect body)
    {
        canvas.DropShadow(body, 38);
        canvas.Round(body, 38, Flat(Navy));
        canvas.Round(body.Inside(LineWidth), 34, Fade(body, PureWhite, 0xBFDCF5));
        canvas.Round(body.Inside(9), 29, Fade(body, 0x173C74, 0x2A66B0));
    }

    private static void Badge(SKCanvas canvas, SKRect body)
    {
        var red = ToneShades.Of(Tone.Red);
        canvas.DropShadow(body, 32);
        canvas.Round(body, 32, Flat(red.Line));
        canvas.Round(body.Inside(3), 29, Flat(PureWhite));
        canvas.Round(body.Inside(7), 25, Fade(body, red.Top, red.Bottom));
    }

    private static void Balloon(SKCanvas canvas, SKRect body)
    {
        canvas.DropShadow(body, 42);
        canvas.Round(body, 42, Flat(Navy));
        // The gradient reaches its last colour 12 above the bottom and holds it, so the tail,
        // filled with that same colour, joins without a step.
        canvas.Round(body.Inside(5), 37, Fade(body with { Bottom = body.Bottom - 12 }, PureWhite, 0xE6F3FD));
    }

    private static void BalloonTail(SKCanvas canvas)
    {
        canvas.DrawPath(Shape((4, 0), (60, 0), (32, 35)), Flat(0xE6F3FD));
        // An open line, so no stroke crosses the tail's top where it meets the balloon.
        canvas.DrawPath(Line((6, 4.5f), (32, 35), (58, 4.5f)), Flat(Navy).Stroked(5));
    }

    private static void Trough(SKCanvas canvas, SKRect body)
    {
        canvas.Round(body, 28, Flat(0x14305C));
        canvas.Round(body.Inside(3), 25, Fade(body, 0x0E2446, 0x27508C));
    }

    private static void Frame(SKCanvas canvas, SKRect body)
    {
        canvas.Round(body, 34, Flat(0x9C98B0));
        canvas.Round(body.Inside(6), 28, Flat(PureWhite));
    }
}
