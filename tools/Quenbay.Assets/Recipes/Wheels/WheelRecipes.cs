/*
 * Registers the wheel's pictures with the recipe book, each as a callback that paints on a canvas.
 * Rim, Slice and Hub all draw in the same 600 pixel square around Centre, so their radii can be
 * compared directly, and the smaller pictures crop or shift that square. Angles for lamps, pegs
 * and star corners run clockwise from straight up, which is why x uses the sine and y subtracts
 * the cosine. Slice 0 is centred on that upward direction, and the pegs rely on it.
 */
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Wheels;

/// <summary>
/// The wheel of fortune in parts: a rim with pegs and lamps, a slice that the game tints and turns into place, the hub and the
/// arrow that the pegs kick.
/// </summary>
internal sealed class WheelRecipes : IRecipeSet
{
    private const int Side = 600;
    private const float Centre = Side / 2f;
    /// <summary>
    /// Leaves 300 - 292 = 8 pixels between the rim and the picture's edge, which is all the room
    /// its shade has.
    /// </summary>
    private const float RimOuter = 292;
    private const float RimInner = 252;
    /// <summary>
    /// Sets both the angle of a slice, 360 / 12 = 30 degrees, and the number of pegs, so the two
    /// stay in step.
    /// </summary>
    private const int Slices = 12;
    /// <summary>
    /// Has to be even for lit and unlit lamps to alternate all the way round. At twice the number
    /// of slices, each peg also falls midway between two lamps: the first peg is at 15 degrees, its
    /// lamps at 7.5 and 22.5.
    /// </summary>
    private const int Lamps = 24;

    public void Define(RecipeBook book)
    {
        book.Drawing("wheels/fortune_rim", Side, Side, canvas => Rim(canvas, ToneShades.Of(Tone.Orange), ToneShades.Of(Tone.Blue)));

        // The apex is the pivot, so that a slice turns about the wheel's centre; slice 0 points straight up.
        book.Drawing("wheels/slice", Side, Side / 2 + 8, canvas => Slice(canvas, PureWhite, 0)).Pivot(Centre, 8);
        book.Drawing("wheels/hub", 120, 120, canvas =>
        {
            // Hub paints around (300, 300), so a shift of -240 brings its middle to (60, 60), the
            // middle of this small picture.
            canvas.Translate(60 - Centre, 60 - Centre);
            Hub(canvas, ToneShades.Of(Tone.Orange));
        });
        // The pivot's height counts from the bottom edge: 150 - 38 = 112 is the centre of the gold
        // bolt that Arrow paints at y = 38. Move both together.
        book.Drawing("wheels/arrow", 120, 150, Arrow).Pivot(60, 112);
        book.Drawing("wheels/lamp_on", 48, 48, canvas => Lamp(canvas, 24, 24, on: true));
        book.Drawing("wheels/lamp_off", 48, 48, canvas => Lamp(canvas, 24, 24, on: false));
    }

    private static void Slice(SKCanvas canvas, uint color, float degrees)
    {
        // Goes 6 pixels beyond the rim's inner edge, so that the two pictures overlap and no gap
        // opens between them.
        const float Reach = RimInner + 6;
        using var builder = new SKPathBuilder();
        builder.MoveTo(Centre, Centre);
        // Skia counts degrees clockwise from the right, so -90 is straight up and the arc runs
        // from -105 to -75. Without a forced move, it is joined to the apex by a straight line,
        // and Close adds the other side.
        builder.ArcTo(new SKRect(Centre - Reach, Centre - Reach, Centre + Reach, Centre + Reach), -90 - (180f / Slices), 360f / Slices, false);
        builder.Close();
        using var wedge = builder.Detach();
        canvas.Save();
        canvas.RotateDegrees(degrees, Centre, Centre);
        // With white as the colour the first two stops are equal, so only the outer 30 percent
        // darkens and the rest takes a tint unchanged.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Centre, Centre), Reach, [Shade(Blend(color, PureWhite, .35f)), Shade(color), Shade(Blend(color, Night, .12f))],
                [0, .7f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(wedge, fill);
        canvas.DrawPath(wedge, Flat(Night, .14f).Stroked(3));
        canvas.Restore();
    }

    private static void Rim(SKCanvas canvas, ToneShades rim, ToneShades band)
    {
        var outer = new SKRect(Centre - RimOuter, Centre - RimOuter, Centre + RimOuter, Centre + RimOuter);

        // A soft shade just round the rim, centred because the rim turns with the slices. It stays inside the picture, whose edge
        // lies a few pixels beyond the rim: a wider one was cut off straight at the four sides and showed as a square behind the
        // wheel that turned with it.
        canvas.DrawCircle(Centre, Centre, ((RimOuter + RimInner) / 2) + 4, Flat(Night, .3f).Blurred(3).Stroked(RimOuter - RimInner));
        // A stroke 40 wide on a radius of 272 fills the ring from 252 to 292. The gradient spans
        // the whole wheel from top to bottom, not the width of the ring.
        using var ring = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = RimOuter - RimInner,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom), [Shade(rim.Top), Shade(rim.Bottom), Shade(rim.Lip)],
                [0, .55f, 1], SKShaderTileMode.Clamp),
        };
        var middle = (RimOuter + RimInner) / 2;
        canvas.DrawCircle(Centre, Centre, middle, ring);
        canvas.DrawCircle(Centre, Centre, RimOuter - 2, Flat(rim.Line).Stroked(5));
        canvas.DrawCircle(Centre, Centre, RimInner + 2, Flat(rim.Line).Stroked(5));
        canvas.DrawCircle(Centre, Centre, RimInner - 6, Flat(band.Line, .5f).Stroked(6));
        canvas.DrawCircle(Centre, Centre, middle + 12, Flat(PureWhite, .35f).Stroked(3));
        for (var i = 0; i < Lamps; i++)
        {
            // The half step keeps lamps off the vertical, where slice 0 has its middle.
            var angle = (i + .5f) * Tau / Lamps;
            Lamp(canvas, Centre + (middle * Sin(angle)), Centre - (middle * Cos(angle)), on: i % 2 == 0);
        }

        // A peg on every border between two slices, standing just inside the rim.
        for (var i = 0; i < Slices; i++)
        {
            // Slice 0 reaches 15 degrees to either side of the top, so the borders lie at 15, 45,
            // 75 and so on, which the half step hits.
            var angle = (i + .5f) * Tau / Slices;
            var (x, y) = (Centre + ((RimInner - 12) * Sin(angle)), Centre - ((RimInner - 12) * Cos(angle)));
            canvas.DrawCircle(x, y + 2, 11, Flat(Night, .35f));
            canvas.DrawCircle(x, y, 10, Flat(rim.Line));
            canvas.DrawCircle(x, y, 7.5f, Fade(new SKRect(0, y - 8, 0, y + 8), 0xFFFFFF, 0xC8D4E4));
        }
    }

    private static void Lamp(SKCanvas canvas, float x, float y, bool on)
    {
        if (on)
        {
            // The glow goes down first so that the bulb covers its middle. It is wider than the
            // bulb, hence a picture of 48 pixels for a lamp of 20.
            canvas.DrawCircle(x, y, 17, Flat(0xFFF2A0, .55f).Blurred(6));
        }

        canvas.DrawCircle(x, y, 10, Flat(0x7D3C0C));
        canvas.DrawCircle(x, y, 8, Fade(new SKRect(0, y - 8, 0, y + 8), on ? 0xFFFFF0u : 0xE8D8B8u, on ? 0xFFD84Eu : 0xB89A6Au));
        canvas.DrawCircle(x - 2.5f, y - 3, 2.6f, Flat(PureWhite, on ? .95f : .5f));
    }

    private static void Hub(SKCanvas canvas, ToneShades gold)
    {
        canvas.DrawCircle(Centre, Centre + 5, 50, Flat(Night, .35f).Blurred(5));
        canvas.DrawCircle(Centre, Centre, 50, Flat(gold.Line));
        canvas.DrawCircle(Centre, Centre, 45, Fade(new SKRect(0, Centre - 45, 0, Centre + 45), gold.Top, gold.Lip));
        canvas.DrawCircle(Centre, Centre, 32, Fade(new SKRect(0, Centre - 32, 0, Centre + 32), gold.Bottom, gold.Top));
        using var star = Star(Centre, Centre, 5, 24, 11);
        // The stroke straddles the outline and the fill then hides its inner half, which leaves a
        // line of about 2.5 pixels outside the star.
        canvas.DrawPath(star, Flat(gold.Line).Stroked(5));
        canvas.DrawPath(star, Fade(star.Bounds, PureWhite, 0xFFE98A));
        canvas.DrawOval(Centre - 6, Centre - 24, 24, 10, Flat(PureWhite, .4f));
    }

    private static void Arrow(SKCanvas canvas)
    {
        var red = ToneShades.Of(Tone.Red);
        using var pointer = Shape((60, 146), (20, 62), (22, 36), (40, 16), (60, 10), (80, 16), (98, 36), (100, 62));
        canvas.Translate(0, 4);
        canvas.DrawPath(pointer, Flat(Night, .35f).Blurred(4));
        // Takes back the shift of 4, so that only the shadow sits lower than the pointer.
        canvas.Translate(0, -4);
        canvas.DrawPath(pointer, Flat(red.Line).Stroked(8));
        canvas.DrawPath(pointer, Fade(pointer.Bounds, red.Top, red.Lip));
        canvas.DrawOval(52, 40, 22, 14, Flat(PureWhite, .35f));
        var gold = ToneShades.Of(Tone.Orange);
        canvas.DrawCircle(60, 38, 15, Flat(gold.Line));
        canvas.DrawCircle(60, 38, 11, Fade(new SKRect(0, 27, 0, 49), gold.Top, gold.Lip));
        canvas.DrawCircle(56, 34, 3.5f, Flat(PureWhite, .8f));
    }

    /// <summary>
    /// Alternates outer and inner corners, starting with an outer one straight up. Five points give
    /// ten corners, 36 degrees apart. The caller owns the path and has to dispose of it.
    /// </summary>
    private static SKPath Star(float x, float y, int points, float outer, float inner) => Shape(
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
        {
            var (radius, angle) = (i % 2 == 0 ? outer : inner, i * PI / points);
            return (x + (radius * Sin(angle)), y - (radius * Cos(angle)));
        }),
    ]);

    /// <summary>
    /// Mixes red, green and blue separately, from the first colour at 0 to the second at 1: 255
    /// towards 0 by .12 gives 224. The top byte of the result is zero. Nothing is clamped, so an
    /// amount outside 0 to 1 could spill into a neighbouring channel.
    /// </summary>
    private static uint Blend(uint from, uint to, float amount)
    {
        uint Channel(int shift) =>
            (uint)Math.Round((((from >> shift) & 0xFF) * (1 - amount)) + (((to >> shift) & 0xFF) * amount)) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }
}
