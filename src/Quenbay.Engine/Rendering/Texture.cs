using Quenbay.Engine.Maths;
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

    /// <summary>The image at its full size, brought back to it first if it is held smaller.</summary>
    internal SKImage WholeImage
    {
        get
        {
            _ = Image;
            if (ResidentLevel > 0)
            {
                Sharpen(0, isDraw: false);
            }

            return Image;
        }
    }

    /// <summary>How a texel is held, in main memory and on the card.</summary>
    protected virtual SKColorType ColorType => SKColorType.Rgba8888;

    /// <summary>The colour that a texture holding only coverage shows, before the vertex colours tint it.</summary>
    protected virtual SKColor CoverageColor => SKColors.White;

    /// <summary>A copy of the pixels in main memory, in the texture's own colour type; the caller disposes it.</summary>
    public SKBitmap ReadPixels()
    {
        var bitmap = new SKBitmap(OwnFormat(Width, Height));
        WholeImage.ReadPixels(bitmap.Info, bitmap.GetPixels());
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
            _paints[(shading, reduction)] = paint = ShadingPaints.Create(GetShader(reduction), shading, CoverageColor);
        }

        return paint;
    }

    internal void MarkDrawn() => LastDrawnPass = Graphics.Pass;

    /// <summary>The most screen pixels to a texel at which anything was drawn from this texture in <see cref="ScaledPass"/>.</summary>
    internal float LargestScale { get; private set; }

    /// <summary>The finest mipmap level that the draws of <see cref="ScaledPass"/> sample, 0 being the full size.</summary>
    internal int FinestLevel { get; private set; }

    /// <summary>The last frame in which anything was drawn from this texture.</summary>
    internal long ScaledPass { get; private set; } = -1;

    /// <summary>How many times the image in memory is halved from the full size. Texel coordinates stay those of the full size.</summary>
    protected int ResidentLevel { get; set; }

    /// <summary>Notes a draw at <paramref name="scale"/> screen pixels to a texel, which samples mipmap level <paramref name="level"/>.</summary>
    internal void NoteDrawing(float scale, int level)
    {
        if (ScaledPass != Graphics.Pass)
        {
            (ScaledPass, LargestScale, FinestLevel) = (Graphics.Pass, scale, level);
        }
        else
        {
            LargestScale = MathF.Max(LargestScale, scale);
            FinestLevel = Math.Min(FinestLevel, level);
        }

        if (level < ResidentLevel && HasImage)
        {
            Sharpen(level, isDraw: true);
        }
    }

    /// <summary>
    /// Brings the image to mipmap level <paramref name="level"/> or finer, for a draw that samples it or, at level 0, a read
    /// that needs every texel. A read has it at once; a draw may go on with the copy held meanwhile, which is still the whole
    /// picture, only coarser.
    /// </summary>
    protected virtual void Sharpen(int level, bool isDraw)
    {
    }

    /// <summary>
    /// A shader addressed in full-size texels that reads a copy halved <paramref name="reduction"/> times: the image itself if
    /// it is held that small or smaller.
    /// </summary>
    internal SKShader GetShader(int reduction)
    {
        if (!_shaders.TryGetValue(reduction, out var shader))
        {
            var image = Image;
            _shaders[reduction] = shader = reduction <= ResidentLevel
                ? CreateShader(image, ResidentLevel == 0 ? SKMatrix.Identity : ToTexels(image.Width, image.Height))
                : CreateReducedShader(image, reduction);
        }

        return shader;
    }

    /// <summary>Drops the image and its paints and puts <paramref name="image"/>, halved <paramref name="level"/> times, in its place.</summary>
    protected void Replace(SKImage image, int level)
    {
        Invalidate();
        (_image, ResidentLevel) = (image, level);
    }

    protected internal static SKImageInfo PixelFormat(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    protected SKImageInfo OwnFormat(int width, int height) => new(width, height, ColorType, SKAlphaType.Premul);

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
        ResidentLevel = 0;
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

    private SKMatrix ToTexels(int width, int height) => SKMatrix.CreateScale((float)Width / width, (float)Height / height);

    private SKShader CreateReducedShader(SKImage image, int reduction)
    {
        using var bitmap = new SKBitmap(OwnFormat(Math.Max(1, Width >> reduction), Math.Max(1, Height >> reduction)));
        using var pixels = bitmap.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        bitmap.SetImmutable();
        using var reduced = SKImage.FromBitmap(bitmap);
        return CreateShader(reduced, ToTexels(bitmap.Width, bitmap.Height));
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ReadPixels();
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
