using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;
using SkiaSharp;

namespace Quenbay.Engine.Text;

/// <summary>
/// A texture of glyphs drawn at exactly the sizes in use. A full page is never rewritten: new texts go to a fresh one,
/// and the old one lives for as long as a mesh refers to it.
/// </summary>
internal sealed class GlyphPage
{
    private const int Side = 1024;
    private const int Margin = 1;

    private static readonly SKPaint Paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private static GlyphPage? _current;

    private readonly Dictionary<GlyphImage, Slot> _slots = [];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    static GlyphPage() => ProcessState.OnReset(() => _current = null);

    /// <summary>How many glyphs have been drawn into pages since the start.</summary>
    internal static long GlyphsDrawn { get; private set; }

    public static GlyphPage Current => _current is { IsFull: false } ? _current : _current = new GlyphPage();

    /// <summary>
    /// Keeps its texels, as new glyphs are added in most frames that show new text. Glyphs are drawn white and take their colour
    /// from the vertices, so the page holds only their coverage.
    /// </summary>
    public WritableTexture Texture { get; } = new(Side, Side) { KeepsTexels = true, AlphaOnly = true };

    /// <summary>How many ways of drawing a glyph the page holds.</summary>
    internal int GlyphCount => _slots.Count;

    /// <summary>True once a glyph found no room, and was given an empty slot.</summary>
    public bool IsFull { get; private set; }

    public Slot Get(in GlyphImage image)
    {
        if (!_slots.TryGetValue(image, out var slot))
        {
            _slots[image] = slot = Draw(image);
        }

        return slot;
    }

    private Slot Draw(in GlyphImage image)
    {
        var shape = image.Glyph.Shape!;
        var (ink, size, reach) = (shape.TightBounds, image.PixelSize, image.StrokeRadius + Margin);
        var left = MathF.Floor((ink.Left * size) + image.Phase - reach);
        var top = MathF.Floor((ink.Top * size) - reach);
        var width = (int)(MathF.Ceiling((ink.Right * size) + image.Phase + reach) - left);
        var height = (int)(MathF.Ceiling((ink.Bottom * size) + reach) - top);
        if (_shelfX + width > Side)
        {
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        }

        if (_shelfY + height > Side)
        {
            IsFull = true;
            return default;
        }

        var canvas = Texture.Canvas;
        canvas.Save();
        canvas.Translate(_shelfX - left + image.Phase, _shelfY - top);
        canvas.Scale(size);
        Paint.Style = image.StrokeRadius > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Paint.StrokeWidth = 2 * image.StrokeRadius / size;
        canvas.DrawPath(shape, Paint);
        canvas.Restore();
        Texture.Apply();

        GlyphsDrawn++;
        var slot = new Slot(new Rect(left, -top - height, width, height), new Rect(_shelfX, _shelfY, width, height));
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return slot;
    }

    /// <param name="Box">In pixels from the pen, y up.</param>
    /// <param name="Region">In texels from the page's top left.</param>
    internal readonly record struct Slot(Rect Box, Rect Region);
}
