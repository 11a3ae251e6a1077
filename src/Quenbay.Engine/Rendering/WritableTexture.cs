using Quenbay.Engine.Maths;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>
/// A texture whose texels are written from code; writes show after <see cref="Apply"/>. Texel (0, 0) is the top left. Once a
/// large one is drawn, its texels live only in the drawn image, and are copied back if they are written or read again, unless
/// it <see cref="KeepsTexels"/>.
/// </summary>
public sealed class WritableTexture(int width, int height, TextureFilter filter = TextureFilter.Bilinear) : Texture(width, height, filter)
{
    /// <summary>Smaller textures keep their texels at hand, as some are written again and again.</summary>
    private const int LeastTexelsToRelease = 256 * 256;

    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    /// <summary>
    /// Keeps the texels in main memory after drawing, whatever the size, for a texture that is written again and again: reading
    /// them back from the graphics card costs far more than the memory.
    /// </summary>
    public bool KeepsTexels { get; init; }

    /// <summary>
    /// Holds only coverage, a byte a texel, for white shapes such as glyphs: drawn, it is white at that coverage, tinted by the
    /// vertex colours like any other texture, in a quarter of the memory.
    /// </summary>
    public bool AlphaOnly { get; init; }

    /// <summary>Whether the texels are at hand in main memory, so that a write needs no copy back.</summary>
    internal bool HoldsTexels => _bitmap is not null;

    /// <summary>Draws into the texels.</summary>
    public SKCanvas Canvas => _canvas ??= new SKCanvas(Bitmap);

    private SKBitmap Bitmap => _bitmap ??= HasImage ? ReadPixels() : CreateBitmap();

    /// <summary>Decodes a PNG or JPEG file; null if it is neither.</summary>
    public static WritableTexture? Decode(ReadOnlySpan<byte> file)
    {
        using var bitmap = AtlasPage.Decode(file);
        if (bitmap is null)
        {
            return null;
        }

        var texture = new WritableTexture(bitmap.Width, bitmap.Height, TextureFilter.Mipmapped);
        bitmap.GetPixelSpan().CopyTo(texture.Bitmap.GetPixelSpan());
        return texture;
    }

    public Color GetPixel(int x, int y) =>
        AlphaOnly ? Color.White.WithAlpha(Bitmap.GetPixelSpan()[(y * Width) + x] / 255f) : Bitmap.GetPixel(x, y).ToColor();

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        if (AlphaOnly)
        {
            Bitmap.GetPixelSpan()[(y * Width) + x] = (byte)MathF.Round(Math.Clamp(color.A, 0, 1) * 255);
            return;
        }

        var premultiplied = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A).ToSkia();
        var texel = Bitmap.GetPixelSpan().Slice((y * Width + x) * 4, 4);
        (texel[0], texel[1], texel[2], texel[3]) = (premultiplied.Red, premultiplied.Green, premultiplied.Blue, premultiplied.Alpha);
    }

    public void Clear(Color color) => Bitmap.Erase(color.ToSkia());

    /// <summary>Takes the size and the pixels of <paramref name="source"/>.</summary>
    public void CopyFrom(Texture source)
    {
        Resize(source.Width, source.Height);
        source.WholeImage.ReadPixels(Bitmap.Info, Bitmap.GetPixels());
    }

    /// <summary>Changes the size and clears the texels.</summary>
    public void Resize(int width, int height)
    {
        Dispose();
        (Width, Height) = (width, height);
    }

    /// <summary>Publishes the writes. However often it is called, the texture is uploaded once, when next drawn.</summary>
    public void Apply()
    {
        // The image may hold the only copy of the texels.
        _ = Bitmap;
        Invalidate();
    }

    public override void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
        _canvas = null;
        _bitmap = null;
        base.Dispose();
    }

    internal static WritableTexture Filled(Color color)
    {
        var texture = new WritableTexture(1, 1, TextureFilter.Point);
        texture.Clear(color);
        return texture;
    }

    protected override SKColorType ColorType => AlphaOnly ? SKColorType.Alpha8 : base.ColorType;

    protected override SKImage CreateImage()
    {
        // Texels kept for more writes go to the card as they are; anywhere else the image must have a copy of its own.
        if (KeepsTexels && Graphics.UploadInPlace(Bitmap, Filter) is { } uploaded)
        {
            return uploaded;
        }

        var image = Graphics.Upload(SKImage.FromPixelCopy(Bitmap.Info, Bitmap.GetPixels()), Filter);
        if (!KeepsTexels && (long)Width * Height >= LeastTexelsToRelease)
        {
            _canvas?.Dispose();
            _bitmap?.Dispose();
            _canvas = null;
            _bitmap = null;
        }

        return image;
    }

    private SKBitmap CreateBitmap()
    {
        var bitmap = new SKBitmap(OwnFormat(Width, Height));
        bitmap.Erase(SKColors.Empty);
        return bitmap;
    }
}
