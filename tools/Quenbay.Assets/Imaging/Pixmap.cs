/*
 * Holds a picture as one byte array that is written pixel by pixel, painted on through a Skia
 * canvas, cropped, and saved as PNG. Both ways of writing work on the same bytes, so pixels that
 * were set and shapes that were drawn can be mixed in any order. What goes to Skia for drawing or
 * saving is described by Info, which has to agree with the layout that Set and Alpha index by
 * hand.
 */
using System.Runtime.InteropServices;

namespace Quenbay.Assets.Imaging;

/// <summary>A picture in memory: premultiplied RGBA bytes, rows from the top.</summary>
internal sealed class Pixmap(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width => width;

    public int Height => height;

    public byte[] Bytes { get; } = new byte[width * height * BytesPerPixel];

    private SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Paints a new, transparent picture.</summary>
    public static Pixmap Draw(int width, int height, Action<SKCanvas> paint)
    {
        var pixmap = new Pixmap(width, height);
        pixmap.DrawOver(paint);
        return pixmap;
    }

    /// <summary>Paints on top of what the picture already shows.</summary>
    public void DrawOver(Action<SKCanvas> paint)
    {
        // Skia draws straight into Bytes through a raw address, so the array must not move
        // meanwhile. The surface is disposed inside the try, before the pin is freed, and paint
        // must not keep the canvas.
        var pinned = GCHandle.Alloc(Bytes, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(Info, pinned.AddrOfPinnedObject());
            paint(surface.Canvas);
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>
    /// A view of the row, not a copy, with one uint for a pixel; a pixel of 0 is wholly clear.
    /// </summary>
    public Span<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan(y * width * BytesPerPixel, width * BytesPerPixel));

    public byte Alpha(int x, int y) => Bytes[(y * width + x) * BytesPerPixel + 3];

    /// <summary>Stores a colour that is not yet multiplied by its alpha.</summary>
    public void Set(int x, int y, Vector3 color, float alpha = 1)
    {
        var index = (y * width + x) * BytesPerPixel;
        // Colours are scaled by alpha as they are stored, and .5 rounds to the nearest byte: a
        // channel of .5 at alpha .5 gives 63.75, stored as 64, beside an alpha byte of 128.
        var scale = Saturate(alpha) * 255;
        Bytes[index] = (byte)(Saturate(color.X) * scale + .5f);
        Bytes[index + 1] = (byte)(Saturate(color.Y) * scale + .5f);
        Bytes[index + 2] = (byte)(Saturate(color.Z) * scale + .5f);
        Bytes[index + 3] = (byte)(scale + .5f);
    }

    /// <summary>
    /// The rectangle must lie inside the picture, or taking the row or its slice throws.
    /// </summary>
    public Pixmap Crop(int x, int y, int cropWidth, int cropHeight)
    {
        var cropped = new Pixmap(cropWidth, cropHeight);
        for (var row = 0; row < cropHeight; row++)
        {
            Row(y + row).Slice(x, cropWidth).CopyTo(cropped.Row(row));
        }

        return cropped;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Bytes);

    /// <summary>Saves the coverage alone, as a grey picture.</summary>
    public void SaveCoveragePng(string path)
    {
        var coverage = new byte[width * height];
        for (var i = 0; i < coverage.Length; i++)
        {
            coverage[i] = Bytes[(i * BytesPerPixel) + 3];
        }

        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque), coverage);
        Encode(image, path);
    }

    public void SavePng(string path)
    {
        using var image = ToImage();
        Encode(image, path);
    }

    private static void Encode(SKImage image, string path)
    {
        using var pixels = image.PeekPixels();
        using var file = File.Create(path);
        // Encode reports failure by returning false, which becomes an exception here so that a bad
        // file does not pass unnoticed.
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)))
        {
            throw new IOException($"Could not encode '{path}'.");
        }
    }
}
