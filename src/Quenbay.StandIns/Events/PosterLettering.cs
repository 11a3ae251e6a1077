using Quenbay.Gameplay.UI.Text;
using SkiaSharp;

namespace Quenbay.StandIns.Events;

/// <summary>
/// Sets a poster's words in the game's own fonts. Arabic and Persian are joined and ordered for drawing as the game's texts are,
/// since the canvas draws each letter as it comes.
/// </summary>
internal sealed class PosterLettering
{
    private const float TitleSize = 84;
    private const float DescriptionSize = 44;
    private const float Measure = 1240;

    private readonly SKTypeface _typeface;
    private readonly Func<string, string> _shape;

    private PosterLettering(SKTypeface typeface, Func<string, string> shape) => (_typeface, _shape) = (typeface, shape);

    /// <summary>Reads the font on the game's thread, where the resources are.</summary>
    public static PosterLettering For(string language) => language switch
    {
        "ar" => new PosterLettering(Load("Vazirmatn-ExtraBold"), text => ArabicFixer.Fix(text)),
        "fa" => new PosterLettering(Load("Vazirmatn-ExtraBold"), ArabicFixer.FixPersian),
        _ => new PosterLettering(Load("Baloo2-ExtraBold"), text => text),
    };

    public PosterText Title(string text) => Set(text, TitleSize);

    public PosterText Description(string text) => Set(text, DescriptionSize);

    private static SKTypeface Load(string name)
    {
        var path = $"fonts/{name}.ttf";
        using var data = SKData.CreateCopy(Resources.LoadBytes(path) ?? throw new InvalidDataException($"The font '{path}' is missing"));
        return SKTypeface.FromData(data) ?? throw new InvalidDataException($"The font '{path}' cannot be read");
    }

    // Lines break between words of the text as written, and each line is shaped on its own, so that a right-to-left line
    // keeps its words in reading order.
    private PosterText Set(string text, float size)
    {
        var font = new SKFont(_typeface, size) { Subpixel = true };
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && font.MeasureText(_shape(longer)) > Measure)
            {
                lines.Add(_shape(line));
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(_shape(line));
        }

        return new PosterText(font, lines);
    }
}

/// <summary>Lines of lettering, drawn centred in white on a dark edge.</summary>
internal sealed class PosterText(SKFont font, IReadOnlyList<string> lines)
{
    private float LineHeight => font.Size * 1.25f;

    public float Height => lines.Count * LineHeight;

    public void Draw(SKCanvas canvas, float centre, float top, SKColor edge)
    {
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = font.Size * .16f,
            StrokeJoin = SKStrokeJoin.Round,
            Color = edge,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var index = 0; index < lines.Count; index++)
        {
            var baseline = top + (index * LineHeight) + font.Size;
            canvas.DrawText(lines[index], centre, baseline, SKTextAlign.Center, font, outline);
            canvas.DrawText(lines[index], centre, baseline, SKTextAlign.Center, font, fill);
        }
    }
}
