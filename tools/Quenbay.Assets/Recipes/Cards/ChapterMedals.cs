/*
 * Draws a round medal for each chapter, once with Western digits and once for each language in
 * NativeZeroes. Define walks the colour table, works out number and digits, and registers a
 * drawing that calls Medal later with those values. Medal paints from the back to the front, with
 * Scallops giving the wavy edge, Studs the dots and Darker the deep shade of the chapter's colour.
 */
using Quenbay.Assets.Recipes.Skins;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Cards;

/// <summary>A medal for each chapter of the story, in the chapter's colours and with its number, for cards, packs and level-ups.</summary>
internal sealed class ChapterMedals : IRecipeSet
{
    private const int Side = 256;
    private const float Centre = Side / 2f;

    // Light and dark of each chapter, as the game tints the chapter's cards.
    private static readonly (uint Light, uint Dark)[] Chapters =
    [
        (0x5FD0FF, 0x1789D8), (0xFFD36A, 0xEE8A2F), (0xFFAE6A, 0xDE5A32), (0xB4E4FF, 0x5A8FE0),
        (0xB8B8FF, 0x6258D0), (0xA4E85A, 0x2FA03A), (0x62E0B0, 0x14947A), (0xFF907A, 0xD0383C),
        (0xFFB4D0, 0xD8559A), (0xE0A0FF, 0x9046D8), (0x6E9CFF, 0x2A46B0), (0xFFEA70, 0xE8A010),
    ];

    /// <summary>
    /// Each script's ten digits follow one another in Unicode, so its zero is enough to reach the
    /// rest.
    /// </summary>
    private static readonly (string Language, char Zero)[] NativeZeroes = [("ar", '\u0660'), ("fa", '\u06F0')];

    public void Define(RecipeBook book)
    {
        foreach (var (index, (light, dark)) in Chapters.Index())
        {
            // The place in the table decides the number and the drawing's name, so inserting a row
            // renumbers all chapters after it.
            var number = index + 1;
            book.Drawing($"cards/chapter{number}", Side, Side, canvas => Medal(canvas, number, $"{number}", light, dark))
                .DependsOn(Lettering.FontFile);

            // Arabic and Persian screens write every number in their own digits, the chapter's too.
            foreach (var (language, zero) in NativeZeroes)
            {
                // Shifts each digit by its distance from '0': for chapter 12 in Arabic, '1'
                // becomes U+0661 and '2' becomes U+0662.
                var digits = new string([.. $"{number}".Select(digit => (char)(zero + digit - '0'))]);
                book.Drawing($"cards/chapter{number}_{language}", Side, Side, canvas => Medal(canvas, number, digits, light, dark))
                    .DependsOn(Lettering.RightToLeftFontFile);
            }
        }
    }

    private static void Medal(SKCanvas canvas, int number, string digits, uint light, uint dark)
    {
        var gold = ToneShades.Of(Tone.Orange);
        var edge = Scallops(Centre, 24, 118, 110);
        // Moves only the shadow down; the opposite shift below must follow, or the rest of the
        // medal would sit 6 too low.
        canvas.Translate(0, 6);
        canvas.DrawPath(edge, Flat(Night, .35f).Blurred(6));
        canvas.Translate(0, -6);
        // The outline is stroked before the fill, which then covers its inner half and leaves 6
        // visible outside the edge.
        canvas.DrawPath(edge, Flat(gold.Line).Stroked(12));
        canvas.DrawPath(edge, Fade(edge.Bounds, gold.Top, gold.Lip));
        canvas.DrawCircle(Centre, Centre, 96, Flat(gold.Line, .55f));
        canvas.DrawCircle(Centre, Centre, 92, Fade(edge.Bounds, 0xFFF6C8, gold.Bottom));
        canvas.DrawCircle(Centre, Centre, 80, Flat(Darker(dark)));
        // 53 and 203 are the top and bottom of this disc, 128 - 75 and 128 + 75, so the fade spans
        // it exactly.
        canvas.DrawCircle(Centre, Centre, 75, Fade(new SKRect(0, 53, 0, 203), light, dark));
        Studs(canvas, gold.Top);
        // Two digits need a smaller size to fit the disc. The test uses the number, so it holds
        // for every script.
        Lettering.Title(canvas, digits, Centre, Centre + 4, number < 10 ? 118 : 96, Darker(dark));
        canvas.DrawOval(Centre, 86, 58, 30, Flat(PureWhite, .2f));
    }

    private static void Studs(SKCanvas canvas, uint color)
    {
        for (var i = 0; i < 12; i++)
        {
            // Starts at the top and goes clockwise; radius 86 is midway between the rings at 80
            // and 92.
            var angle = i * PI / 6;
            canvas.DrawCircle(Centre + (86 * Sin(angle)), Centre - (86 * Cos(angle)), 3, Flat(color, .9f));
        }
    }

    /// <summary>
    /// Halves each channel on its own, rounding down, so no bits spill into the next: 0x1789D8
    /// becomes 0x0B446C.
    /// </summary>
    private static uint Darker(uint rgb) =>
        (uint)((((rgb >> 16) & 0xFF) * 5 / 10) << 16) | (uint)((((rgb >> 8) & 0xFF) * 5 / 10) << 8) | (uint)((rgb & 0xFF) * 5 / 10);

    private static SKPath Scallops(float centre, int count, float outer, float inner)
    {
        using var builder = new SKPathBuilder();
        const int Steps = 8;
        for (var i = 0; i < count * Steps; i++)
        {
            var angle = i * Tau / (count * Steps);
            // The sine is zero at every eighth point, giving a notch at the inner radius, and full
            // halfway between, giving a crest at the outer one. Without Abs every second lobe
            // would bend inwards.
            var radius = inner + ((outer - inner) * Abs(Sin(i * PI / Steps)));
            var point = new SKPoint(centre + (radius * Sin(angle)), centre - (radius * Cos(angle)));
            if (i == 0)
            {
                builder.MoveTo(point);
            }
            else
            {
                builder.LineTo(point);
            }
        }

        // The loop stops one step short of a full turn, so closing draws the last side back to the
        // first point.
        builder.Close();
        return builder.Detach();
    }
}
