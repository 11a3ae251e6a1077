using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>One baked picture of many sprites, decoded when first drawn and dropped again when memory is wanted.</summary>
public sealed class AtlasPage : Texture
{
    private const long MemoryBudget = 256L << 20;

    private static readonly List<AtlasPage> Resident = [];

    private Task<SKBitmap?>? _decoding;

    internal AtlasPage(string path, int width, int height)
        : base(width, height, TextureFilter.Mipmapped) => Path = path;

    public string Path { get; }

    public bool IsLoaded => HasImage || _decoding is { IsCompletedSuccessfully: true, Result: not null };

    private long Bytes => 4L * Width * Height;

    /// <summary>Decodes the page on another thread, so that drawing it first costs no frame.</summary>
    public async Task<bool> Preload() => HasImage || await (_decoding ??= Task.Run(DecodeFile)).ConfigureAwait(false) is not null;

    public override void Dispose()
    {
        _decoding?.ContinueWith(static decoded => decoded.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _decoding = null;
        Resident.Remove(this);
        base.Dispose();
    }

    internal static SKBitmap? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);

        // A small downloaded file can claim any size.
        const long mostPixels = 8192 * 8192;
        return codec is null || (long)codec.Info.Width * codec.Info.Height > mostPixels
            ? null
            : SKBitmap.Decode(codec, PixelFormat(codec.Info.Width, codec.Info.Height));
    }

    /// <summary>Drops the pages drawn longest ago until the rest fit the budget. Pages in use stay. True if any went.</summary>
    internal static bool Trim()
    {
        var dropped = false;
        while (true)
        {
            long total = 0;
            AtlasPage? oldest = null;
            foreach (var page in Resident)
            {
                total += page.Bytes;
                if (oldest is null || page.LastDrawnPass < oldest.LastDrawnPass)
                {
                    oldest = page;
                }
            }

            if (total <= MemoryBudget || oldest!.LastDrawnPass == Graphics.Pass)
            {
                return dropped;
            }

            oldest.Dispose();
            dropped = true;
        }
    }

    protected override SKImage CreateImage()
    {
        // A decode under way is further along than a new one would be.
        using var bitmap = _decoding is null ? DecodeFile() : _decoding.GetAwaiter().GetResult();
        _decoding = null;
        if (bitmap is null)
        {
            Log.Error($"The sprite page '{Path}' cannot be read.");
            return SKImage.FromPixelCopy(PixelFormat(1, 1), new byte[4]);
        }

        (Width, Height) = (bitmap.Width, bitmap.Height);
        Resident.Add(this);
        bitmap.SetImmutable();
        return Graphics.Upload(SKImage.FromBitmap(bitmap), Filter);
    }

    private SKBitmap? DecodeFile() => Resources.LoadBytes(Path) is { } file ? Decode(file) : null;
}
