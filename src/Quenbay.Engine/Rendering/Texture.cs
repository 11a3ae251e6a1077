using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>A picture that triangles are filled from. Its image is made on first use and again after <see cref="Invalidate"/>.</summary>
public abstract class Texture(int width, int height, TextureFilter filter) : IDisposable
{
    private readonly Dictionary<(Shading, int), SKPaint> _paints = [];
    private readonly Dictionary<int, SKShader> _shaders = [];
    private SKImage? _image;

    /// <summary>Plain white, for shapes that have only a colour.</summary>
    public static Texture White { get; } = WritableTexture.Filled(Color.White);

    public int Width { get; protected set; } = width;

    public int Height { get; protected set; } = height;

    public TextureFilter Filter { get; } = filter;

    /// <summary>Counts invalidations, so that whatever was built from the image can tell that it is stale.</summary>
    internal int Version { get; private set; }

    internal long LastDrawnPass { get; private set; }

    protected bool HasImage => _image is not null;

    protected internal SKImage Image => _image ??= CreateImage();

    /// <summary>A copy of the pixels in main memory; the caller disposes it.</summary>
    public SKBitmap ReadPixels()
    {
        var bitmap = new SKBitmap(PixelFormat(Width, Height));
        Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>Frees the memory. A texture that is drawn again afterwards takes it back.</summary>
    public virtual void Dispose()
    {
        Invalidate();
        GC.SuppressFinalize(this);
    }

    internal SKPaint GetPaint(Shading shading, int reduction)
    {
        MarkDrawn();
        if (!_paints.TryGetValue((shading, reduction), out var paint))
        {
            _paints[(shading, reduction)] = paint = ShadingPaints.Create(GetShader(reduction), shading);
        }

        return paint;
    }

    internal void MarkDrawn() => LastDrawnPass = Graphics.Pass;

    /// <summary>A shader addressed in full-size texels that reads a copy halved <paramref name="reduction"/> times.</summary>
    internal SKShader GetShader(int reduction)
    {
        if (!_shaders.TryGetValue(reduction, out var shader))
        {
            _shaders[reduction] = shader = reduction == 0 ? CreateShader(Image, SKMatrix.Identity) : CreateReducedShader(reduction);
        }

        return shader;
    }

    protected internal static SKImageInfo PixelFormat(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    protected abstract SKImage CreateImage();

    protected void Invalidate()
    {
        foreach (var paint in _paints.Values)
        {
            paint.Dispose();
        }

        foreach (var shader in _shaders.Values)
        {
            shader.Dispose();
        }

        _paints.Clear();
        _shaders.Clear();
        _image?.Dispose();
        _image = null;
        Version++;
    }

    private SKShader CreateShader(SKImage image, SKMatrix matrix)
    {
        var sampling = Filter switch
        {
            TextureFilter.Point => new SKSamplingOptions(SKFilterMode.Nearest),
            TextureFilter.Mipmapped when image.IsTextureBacked => new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest),
            _ => new SKSamplingOptions(SKFilterMode.Linear),
        };
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, matrix);
    }

    private SKShader CreateReducedShader(int reduction)
    {
        using var bitmap = new SKBitmap(PixelFormat(Math.Max(1, Width >> reduction), Math.Max(1, Height >> reduction)));
        using var pixels = bitmap.PeekPixels();
        Image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        bitmap.SetImmutable();
        using var reduced = SKImage.FromBitmap(bitmap);
        return CreateShader(reduced, SKMatrix.CreateScale((float)Width / bitmap.Width, (float)Height / bitmap.Height));
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ReadPixels();
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
