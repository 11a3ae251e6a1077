/*
 * Draws a crown as a loop of twelve still frames, once in gold with moving lights and once in
 * silver without them. Define turns the frame number into a beat and registers both versions,
 * which share Crown and differ in their Metal and in the shines flag. Crown paints from back to
 * front: halo, shadow, body, band, gems and the balls on the peaks, then the twinkles. The silver
 * crown still has the breathing halo, so its frames differ as well.
 */
using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The flat crown that VIP players see shine, and its plain silver twin for everyone else.</summary>
internal sealed class CrownRecipes : IRecipeSet
{
    private const int Side = 256;
    private const int Frames = 12;

    /// <summary>
    /// These repeat the three upper points of Body; move one and its partner must move too, or the
    /// balls leave their peaks.
    /// </summary>
    private static readonly (float X, float Y)[] Peaks = [(46, 78), (128, 50), (210, 78)];

    public void Define(RecipeBook book)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // Runs from 0 to 11/12 and never reaches 1, which would look the same as 0 and hold
            // the loop for a frame. Declared inside the loop, so that each lambda keeps its own
            // value.
            var beat = frame / (float)Frames;
            book.Drawing($"ui/vip_crown.anim.{frame}", Side, Side, canvas => Crown(canvas, Gold, beat, shines: true));
            book.Drawing($"ui/plain_crown.anim.{frame}", Side, Side, canvas => Crown(canvas, Silver, beat, shines: false));
        }
    }

    private static readonly Metal Gold = new(0xFFF0A0, 0xF0A020, 0xB86A10, 0x6E3808, 0xFFE27A, [0xE8384A, 0x22C4C8, 0xE8384A]);
    private static readonly Metal Silver = new(0xF4F8FC, 0xB4C2D2, 0x7E8EA6, 0x3C4A62, 0xC8E4FF, [0x8AA0C0, 0x9CB4CC, 0x8AA0C0]);

    private static void Crown(SKCanvas canvas, Metal metal, float beat, bool shines)
    {
        // A halo that breathes once a cycle behind the crown.
        var breath = 0.5f + (0.5f * MathF.Sin(beat * MathF.Tau));
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(128, 136), 124, [Shade(metal.Halo, 0.35f + (0.3f * breath)), Shade(metal.Halo, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(128, 136, 124, halo);

        using var body = Body();
        canvas.DrawPath(body, Flat(Night, 0.3f).Blurred(6));
        canvas.Save();
        // The shadow is already painted, so this lifts the crown 6 above it. The shift lasts until
        // the outer Restore, and the twinkles after that use unshifted coordinates.
        canvas.Translate(0, -6);
        canvas.DrawPath(body, Flat(metal.Line).Stroked(14));
        canvas.DrawPath(body, Fade(body.Bounds, metal.Top, metal.Bottom));

        // The band along the bottom, with its gems.
        var band = new SKRect(50, 164, 206, 204);
        canvas.Save();
        // Keeps the band, the sheen and the glint within the crown's outline. At beat 0.5 the
        // glint's x is 320, past the right edge at 210, so nothing of it shows from then on.
        canvas.ClipPath(body, antialias: true);
        canvas.DrawRect(band, Fade(band, metal.Bottom, metal.Lip));
        canvas.DrawPath(Shape((60, 88), (86, 132), (128, 70), (118, 132), (70, 150)), Flat(PureWhite, 0.28f));
        if (shines)
        {
            // A glint crosses the crown in the first half of the cycle and leaves it dark in the second.
            var x = -60 + (beat * 2 * 380);
            canvas.DrawPath(Shape((x, 220), (x + 36, 220), (x + 96, 30), (x + 60, 30)), Flat(PureWhite, 0.7f).Blurred(3));
        }

        canvas.Restore();
        canvas.DrawLine(band.Left, band.Top, band.Right, band.Top, Flat(metal.Line, 0.5f).Stroked(5));
        for (var i = 0; i < metal.Gems.Length; i++)
        {
            // Centres fall at 86, 128 and 170, halfway down the band; the spacing suits three
            // gems.
            var centre = new SKPoint(86 + (i * 42), 184);
            canvas.DrawCircle(centre, 14, Flat(metal.Line).Stroked(6));
            canvas.DrawCircle(centre, 14, Flat(metal.Gems[i]));
            canvas.DrawCircle(centre.X - 4, centre.Y - 5, 4.5f, Flat(PureWhite, 0.75f));
        }

        foreach (var (px, py) in Peaks)
        {
            canvas.DrawCircle(px, py - 6, 13, Flat(metal.Line).Stroked(8));
            canvas.DrawCircle(px, py - 6, 13, Fade(new SKRect(px - 13, py - 19, px + 13, py + 7), metal.Top, metal.Bottom));
            canvas.DrawCircle(px - 4, py - 10, 4, Flat(PureWhite, 0.8f));
        }

        canvas.Restore();
        if (shines)
        {
            // The first star is brightest at beat 0.6 and the second at 0.25, where strength is 1.
            // At frame 0 they stand at -0.2, which draws nothing, and 0.5.
            Twinkle(canvas, 186, 58, 1 - Math.Abs((beat * 2) - 1.2f));
            Twinkle(canvas, 64, 120, 1 - Math.Abs((beat * 2) - 0.5f));
        }
    }

    private static SKPath Body() =>
        Shape((52, 204), (46, 78), (88, 130), (128, 50), (168, 130), (210, 78), (204, 204));

    // A four-pointed star, at its largest when strength is 1; nothing at 0 or below.
    private static void Twinkle(SKCanvas canvas, float x, float y, float strength)
    {
        if (strength <= 0)
        {
            return;
        }

        var (outer, inner) = (30 * strength, 6 * strength);
        canvas.DrawCircle(x, y, 12 * strength, Flat(0xFFF6C0, 0.7f).Blurred(6));
        canvas.DrawPath(Shape((x, y - outer), (x + inner, y - inner), (x + outer, y), (x + inner, y + inner), (x, y + outer), (x - inner, y + inner), (x - outer, y), (x - inner, y - inner)), Flat(PureWhite));
    }

    /// <summary>
    /// Top and Bottom shade the body, Lip ends the band's gradient, Line draws outlines and rims,
    /// and Gems run from left to right.
    /// </summary>
    private sealed record Metal(uint Top, uint Bottom, uint Lip, uint Line, uint Halo, uint[] Gems);
}
