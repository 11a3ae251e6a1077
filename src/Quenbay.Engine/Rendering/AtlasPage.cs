using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>One baked picture of many sprites, decoded when first drawn and dropped again when memory is wanted.</summary>
public sealed class AtlasPage : Texture
{
    /// <summary>
    /// What the pages may hold together, their reduced copies included, before those drawn longest ago go. With less, pages
    /// are dropped and decoded again more often, which costs frames where a popup draws from many of them.
    /// </summary>
    private const long MemoryBudget = 340L << 20;

    /// <summary>
    /// Pages decoded in the background at once. An island asks for all its ground tiles together, and each decoded tile
    /// waits in main memory until it is uploaded.
    /// </summary>
    private const int ParallelDecodes = 2;

    private static readonly List<AtlasPage> Resident = [];
    private static readonly List<AtlasPage> Decoding = [];
    private static readonly SemaphoreSlim DecodeSlots = new(ParallelDecodes);

    private Task<SKBitmap?>? _decoding;

    /// <summary>The frame in which a page decoded ahead was uploaded; until it is drawn, it is kept like a page in use.</summary>
    private long _uploadedAheadIn = -1;

    internal AtlasPage(string path, int width, int height)
        : base(width, height, TextureFilter.Mipmapped) => Path = path;

    public string Path { get; }

    public bool IsLoaded => HasImage || _decoding is { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>The texels and, as every page is mipmapped, the chain of halved copies beside them, a third more.</summary>
    private long Bytes => 4L * Width * Height * 4 / 3;

    /// <summary>Decodes the page on another thread, so that drawing it first costs no frame.</summary>
    public async Task<bool> Preload()
    {
        if (HasImage)
        {
            return true;
        }

        if (_decoding is null)
        {
            _decoding = Task.Run(DecodeInTurn);
            Decoding.Add(this);
        }

        return await _decoding.ConfigureAwait(false) is not null;
    }

    public override void Dispose()
    {
        _decoding?.ContinueWith(static decoded => decoded.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _decoding = null;
        Decoding.Remove(this);
        Resident.Remove(this);
        base.Dispose();
    }

    /// <summary>Uploads the pages whose background decoding has finished, so that their pixels leave main memory at once.</summary>
    internal static void UploadDecoded()
    {
        for (var i = Decoding.Count - 1; i >= 0; i--)
        {
            if (Decoding[i]._decoding is not { IsCompleted: true } decoding)
            {
                continue;
            }

            var page = Decoding[i];
            Decoding.RemoveAt(i);
            if (decoding.IsCompletedSuccessfully && decoding.Result is not null)
            {
                page._uploadedAheadIn = Graphics.Pass;
                _ = page.Image;
            }
        }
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

    /// <summary>
    /// Drops the pages drawn longest ago until the rest fit the budget. Pages in use stay, and so do those decoded ahead that
    /// have not been drawn yet. True if any went.
    /// </summary>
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
                if (page.LastDrawnPass >= page._uploadedAheadIn && (oldest is null || page.LastDrawnPass < oldest.LastDrawnPass))
                {
                    oldest = page;
                }
            }

            if (total <= MemoryBudget || oldest is null || oldest.LastDrawnPass == Graphics.Pass)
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
        Decoding.Remove(this);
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

    private async Task<SKBitmap?> DecodeInTurn()
    {
        await DecodeSlots.WaitAsync().ConfigureAwait(false);
        try
        {
            return DecodeFile();
        }
        finally
        {
            DecodeSlots.Release();
        }
    }
}
