/*
 * Paints the pictures of a card and of the foil pack around it. Define registers the drawings by
 * name with their sizes, and the private methods paint them on a canvas of that size. The two
 * frames share Band, which leaves the middle empty, while the back fills the whole card. Most
 * shapes are measured inwards from Card, and within a method the order of calls is the order of
 * layers, later ones covering earlier ones.
 */
using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>Card frames and backs, the light that sweeps over rare cards, and the foil of the pack that is torn open.</summary>
internal sealed class CardRecipes : IRecipeSet
{
    private const int CardWidth = 300;
    private const int CardHeight = 440;
    /// <summary>
    /// The corners must fit in this border to keep their shape when the frame is stretched. The
    /// furthest detail is a corner stud of the special frame: centre 24 plus radius 13 reaches 37,
    /// well within 56.
    /// </summary>
    private const int FrameBorder = 56;

    public void Define(RecipeBook book)
    {
        book.Drawing("cards/frame", CardWidth, CardHeight, Frame).Border(FrameBorder, FrameBorder, FrameBorder, FrameBorder).Pivot(0, 0);
        book.Drawing("cards/frame_special", CardWidth, CardHeight, SpecialFrame)
            .Border(FrameBorder, FrameBorder, FrameBorder, FrameBorder)
            .Pivot(0, 0);
        book.Drawing("cards/back", CardWidth, CardHeight, Back);
        book.Drawing("cards/shine", 180, 620, Shine);
        book.Drawing("cards/wrapper", 420, 530, Wrapper);
        book.Drawing("cards/wrapper_strip", 420, 70, Strip);
        book.Drawing("cards/wrapper_edge", 64, 64, canvas => canvas.DrawRect(
            SKRect.Create(64, 64), Fade(SKRect.Create(64, 64), PureWhite, 0xC8CCD8)));
    }

    /// <summary>
    /// Two pixels are kept free on each side, so that a stroke 4 wide, centred on this edge, ends
    /// exactly at the edge of the canvas.
    /// </summary>
    private static SKRect Card => SKRect.Create(CardWidth, CardHeight).Inside(2);

    // White and pale greys, so that the rarity's colour tints it and keeps its light and shade.
    private static void Frame(SKCanvas canvas)
    {
        Band(canvas, 15, Fade(Card, PureWhite, 0xB8BCC8));
        // These strokes come after the band because they hide its cut edges: the first follows the
        // outer edge, and the one at 15 follows the inner edge that Band has just cleared.
        canvas.Round(Card, 30, Flat(0x5A6478).Stroked(4));
        canvas.Round(Card.Inside(4), 27, Flat(PureWhite, 0.7f).Stroked(3));
        canvas.Round(Card.Inside(15), 20, Flat(0x6A7488).Stroked(3));
        canvas.Round(Card.Inside(18), 18, Flat(0x000000, 0.12f).Stroked(3));
    }

    // A rounded band around the card, empty inside.
    private static void Band(SKCanvas canvas, float width, SKPaint paint)
    {
        // Clear wipes whatever lies under it, so the band is made on a layer of its own. Without
        // the layer the second rectangle would also erase anything already on the canvas.
        canvas.SaveLayer();
        canvas.Round(Card, 30, paint);
        canvas.Round(Card.Inside(width), 20, new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear });
        canvas.Restore();
    }

    private static void SpecialFrame(SKCanvas canvas)
    {
        var gold = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(CardWidth, CardHeight),
                [Shade(0xFFF4B0), Shade(0xFFC93A), Shade(0xE08A10), Shade(0xFFE37A), Shade(0xC86E0C)],
                [0, 0.3f, 0.55f, 0.75f, 1], SKShaderTileMode.Clamp),
        };
        // The width of 17 has to agree with the inner line drawn at Inside(17) below, or a gap or
        // a bare edge would show.
        Band(canvas, 17, gold);
        canvas.Round(Card, 30, Flat(0x7D3C0C).Stroked(4));
        canvas.Round(Card.Inside(5), 26, Flat(PureWhite, 0.65f).Stroked(2.5f));
        canvas.Round(Card.Inside(17), 20, Flat(0x7D3C0C).Stroked(3));
        // A stud in each corner, from the back forwards: a dark disc of 13, a red one of 10 that
        // leaves a rim of 3, and a small light up and to the left.
        foreach (var (x, y) in new[] { (24f, 24f), (CardWidth - 24f, 24f), (24f, CardHeight - 24f), (CardWidth - 24f, CardHeight - 24f) })
        {
            canvas.DrawCircle(x, y, 13, Flat(0x7D3C0C));
            canvas.DrawCircle(x, y, 10, Flat(0xF0503C));
            canvas.DrawCircle(x - 3, y - 3, 4, Flat(PureWhite, 0.8f));
        }
    }

    private static void Back(SKCanvas canvas)
    {
        canvas.Round(Card, 30, Fade(Card, 0x6A7CF0, 0x3F1C78));
        canvas.Save();
        // The clip holds for the lozenges and the glow only. The glow's radius of 170 is wider
        // than half the card, 150, so without the clip it would run over the border; Restore lifts
        // the clip before the medallion.
        canvas.ClipRoundRect(new SKRoundRect(Card.Inside(16), 20), antialias: true);
        var lozenge = Flat(PureWhite, 0.09f);
        for (var y = -40; y < CardHeight + 40; y += 44)
        {
            // Integer division gives the row number. Row y = 4 gives 0 and starts at x = 0, row y
            // = 48 gives 1 and starts at 22, so neighbouring rows on the card are shifted by half
            // a step.
            for (var x = (y / 44 % 2 == 0) ? 0 : 22; x < CardWidth + 44; x += 44)
            {
                canvas.DrawPath(Shape((x, y - 14), (x + 14, y), (x, y + 14), (x - 14, y)), lozenge);
            }
        }

        canvas.DrawCircle(CardWidth / 2f, CardHeight / 2f, 170, new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(CardWidth / 2f, CardHeight / 2f), 170, [Shade(0xFFE07A, 0.45f), Shade(0xFFE07A, 0)], SKShaderTileMode.Clamp),
        });
        canvas.DrawCircle(CardWidth / 2f, CardHeight / 2f, 110, Flat(PureWhite, 0.1f));
        canvas.Restore();
        canvas.DrawCircle(CardWidth / 2f, CardHeight / 2f, 84, Flat(0x2A1260, 0.6f));
        canvas.DrawCircle(CardWidth / 2f, CardHeight / 2f, 84, Flat(0xFFC93A).Stroked(7));
        canvas.DrawCircle(CardWidth / 2f, CardHeight / 2f, 94, Flat(PureWhite, 0.5f).Stroked(3));
        // The white edge reaches 5 inwards from the card's outline, and the last, thinner dark
        // stroke runs along the same outline over it, so white remains only on the inner side of
        // that line.
        canvas.Round(Card, 30, Flat(PureWhite).Stroked(10));
        canvas.Round(Card.Inside(12), 22, Flat(0xFFC93A).Stroked(4));
        canvas.Round(Card, 30, Flat(0x17396B).Stroked(3));
    }

    private static void Shine(SKCanvas canvas)
    {
        var area = SKRect.Create(180, 620);
        // Opacity changes only from left to right and is 0 at both sides, so the beam has no hard
        // edge. It peaks at stop 0.5, which is x = 90.
        canvas.DrawRect(area, new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(180, 0),
                [Shade(PureWhite, 0), Shade(PureWhite, 0.55f), Shade(PureWhite, 0.9f), Shade(PureWhite, 0.55f), Shade(PureWhite, 0)],
                [0, 0.35f, 0.5f, 0.65f, 1], SKShaderTileMode.Clamp),
        });
    }

    // The foil takes the pack's colour, so it is drawn in greys: a pillow lit from the left, with a gloss and foil streaks,
    // so that the tint keeps its light and shade.
    private static void Wrapper(SKCanvas canvas)
    {
        var area = SKRect.Create(420, 530);
        canvas.DrawRect(area, Across(area, [PureWhite, PureWhite, 0xE8EAF2, 0xA8ACC0], [0, 0.3f, 0.68f, 1]));
        canvas.DrawRect(area, Fade(area, 0x8890A8, 0x8890A8, 0, 0.28f));
        // The streaks lean 200 to the right on their way down, so they must start well left of the
        // foil. With i = -2 a streak begins at x = -220 and only comes into view near the bottom,
        // where it spans -20 to 20.
        for (var i = -3; i < 6; i++)
        {
            var x = i * 110f;
            canvas.DrawPath(Shape((x, 0), (x + 40, 0), (x + 240, 530), (x + 200, 530)), Flat(PureWhite, 0.3f));
            canvas.DrawPath(Shape((x + 40, 0), (x + 52, 0), (x + 252, 530), (x + 240, 530)), Flat(0x6A7488, 0.08f));
        }

        // White at both ends with opacity 0, 0.6, 0 gives an upright gloss that melts away on both
        // sides.
        canvas.DrawRect(SKRect.Create(48, 60, 70, 420), Across(SKRect.Create(48, 60, 70, 420), [PureWhite, PureWhite, PureWhite], [0, 0.5f, 1], [0, 0.6f, 0]));
        canvas.DrawPath(Shape((0, 0), (420, 0), (420, 40), (0, 70)), Flat(PureWhite, 0.35f));
        var crimp = Flat(0x6A7488, 0.45f).Stroked(3);
        for (var x = 8f; x < 420; x += 16)
        {
            canvas.DrawLine(x, 500, x + 8, 528, crimp);
        }

        canvas.DrawRect(SKRect.Create(0, 492, 420, 4), Flat(0x6A7488, 0.5f));
        canvas.DrawRect(SKRect.Create(0, 0, 8, 530), Flat(PureWhite, 0.7f));
        canvas.DrawRect(SKRect.Create(406, 0, 14, 530), Across(SKRect.Create(406, 0, 14, 530), [0x6A7488, 0x4A5468], [0, 1], [0.2f, 0.5f]));
    }

    // A gradient from left to right.
    private static SKPaint Across(SKRect area, uint[] colours, float[] stops, float[]? alphas = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(area.Left, 0), new SKPoint(area.Right, 0),
            colours.Select((colour, i) => Shade(colour, alphas?[i] ?? 1)).ToArray(), stops, SKShaderTileMode.Clamp),
    };

    private static void Strip(SKCanvas canvas)
    {
        var area = SKRect.Create(420, 70);
        canvas.DrawRect(area, Fade(area, PureWhite, 0xE2E4EC));
        var crimp = Flat(0x8890A8, 0.4f).Stroked(3);
        for (var x = 8f; x < 420; x += 16)
        {
            canvas.DrawLine(x, 4, x + 8, 30, crimp);
        }

        using var zigzag = new SKPathBuilder();
        zigzag.MoveTo(0, 62);
        // Thirty teeth of 14 end exactly at x = 420. The path stays open, since closing it would
        // draw a line back along the tops of the teeth.
        for (var x = 0f; x < 420; x += 14)
        {
            zigzag.LineTo(x + 7, 70);
            zigzag.LineTo(x + 14, 62);
        }

        using var path = zigzag.Detach();
        canvas.DrawPath(path, Flat(0x5A6478, 0.6f).Stroked(3));
        canvas.DrawRect(SKRect.Create(0, 36, 420, 14), Flat(0xFFC93A, 0.9f));
        canvas.DrawRect(SKRect.Create(0, 36, 420, 4), Flat(PureWhite, 0.6f));
    }
}
