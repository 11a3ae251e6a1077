using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>
/// One baked picture of many sprites, decoded when first drawn and dropped again when memory is wanted. A page whose sprites
/// have all been drawn small for a while is held at half its size, which is the mipmap level that the card samples there, and
/// comes back whole as soon as any of them is drawn large.
/// </summary>
public sealed class AtlasPage : Texture
{
    /// <summary>
    /// What the pages may hold together, their reduced copies included, before those drawn longest ago go. With less, pages
    /// are dropped and decoded again more often, which costs frames where a popup draws from many of them. Most pages of a
    /// city are held at half size, so this still holds more pages than half as much again did when every page was whole.
    /// </summary>
    private const long MemoryBudget = 224L << 20;

    /// <summary>
    /// Pages decoded in the background at once. An island asks for all its ground tiles together, and each decoded tile
    /// waits in main memory until it is uploaded.
    /// </summary>
    private const int ParallelDecodes = 2;

    /// <summary>Frames that a whole page must be drawn without any sprite at its full size before it is halved.</summary>
    private const int FramesBeforeHalving = 150;

    /// <summary>
    /// A half page drawn larger than in the frame before, from this scale on, is decoded whole in the background, so that a
    /// camera zooming in finds it ready before it samples the full size.
    /// </summary>
    private const float ScaleToDecodeAhead = 0.4f;

    private static readonly List<AtlasPage> Resident = [];
    private static readonly List<AtlasPage> Decoding = [];
    private static readonly SemaphoreSlim DecodeSlots = new(ParallelDecodes);

    private Task<Decoded?>? _decoding;

    /// <summary>The level that <see cref="_decoding"/> reads the page at.</summary>
    private int _decodingLevel;

    /// <summary>The level the page was last held at, 0 for the full size and 1 for half: the next decode gives it.</summary>
    private int _preferredLevel;

    /// <summary>The page decoded again at its other size in the background, which takes the image's place once done.</summary>
    private Task<Decoded?>? _replacement;

    private long _replacementStartedIn;

    /// <summary>The last frame that drew the page at its full size.</summary>
    private long _wholeIn = -1;

    /// <summary>The largest scale the page was drawn at in the last frame that drew it.</summary>
    private float _scaleBefore;

    /// <summary>Set when the file could not be read whole again, so that the half page stays without reading it each draw.</summary>
    private bool _cannotSharpen;

    /// <summary>The frame in which a page decoded ahead was uploaded; until it is drawn, it is kept like a page in use.</summary>
    private long _uploadedAheadIn = -1;

    internal AtlasPage(string path, int width, int height)
        : base(width, height, TextureFilter.Mipmapped) => Path = path;

    public string Path { get; }

    public bool IsLoaded => HasImage || _decoding is { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>Whether the page is held at half its size.</summary>
    internal bool IsHalved => HasImage && ResidentLevel > 0;

    /// <summary>The texels and, as every page is mipmapped, the chain of halved copies beside them, a third more.</summary>
    private long Bytes => (4L * Width * Height * 4 / 3) >> (2 * ResidentLevel);

    /// <summary>
    /// Decodes the page on another thread, so that drawing it first costs no frame. With <paramref name="whole"/> it is
    /// decoded at its full size, and a page held at half its size is decoded whole again, for draws that sample the full size.
    /// </summary>
    public async Task<bool> Preload(bool whole = false)
    {
        if (HasImage)
        {
            return !whole || ResidentLevel == 0 || _cannotSharpen || await PreloadWhole().ConfigureAwait(false);
        }

        // A half page decoding already would only be decoded again where it is first drawn.
        if (_decoding is null || (whole && _decodingLevel > 0))
        {
            DisposeWhenDone(_decoding);
            var level = _decodingLevel = whole ? 0 : _preferredLevel;
            _decoding = Task.Run(() => DecodeInTurn(level));
            if (!Decoding.Contains(this))
            {
                Decoding.Add(this);
            }
        }

        return await _decoding.ConfigureAwait(false) is not null;
    }

    /// <summary>Whether the page can be drawn at once at <paramref name="whole"/> size, without decoding anything first.</summary>
    public bool IsUploadedAt(bool whole) => HasImage && (!whole || ResidentLevel == 0 || _cannotSharpen);

    public override void Dispose()
    {
        DisposeWhenDone(_decoding);
        DisposeWhenDone(_replacement);
        (_decoding, _replacement, _cannotSharpen) = (null, null, false);
        Decoding.Remove(this);
        Resident.Remove(this);
        base.Dispose();
    }

    /// <summary>
    /// Uploads one page whose background decoding has finished, so that its pixels leave main memory soon, or else puts one
    /// decoded again at its other size in place. One a frame, as uploading a large page with its mipmaps takes most of a
    /// frame; a page that is drawn before its turn is uploaded where it is drawn.
    /// </summary>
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
                return;
            }
        }

        for (var i = Resident.Count - 1; i >= 0; i--)
        {
            if (Resident[i]._replacement is { IsCompleted: true } && Resident[i].TakeReplacement(out var uploaded) && uploaded)
            {
                return;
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
    /// Settles the size of each page drawn in this frame, then drops the pages drawn longest ago until the rest fit the budget.
    /// Pages in use stay, and so do those decoded ahead that have not been drawn yet. True if any went.
    /// </summary>
    internal static bool Trim()
    {
        foreach (var page in Resident)
        {
            page.Settle();
        }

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
        // A decode under way is further along than a new one would be, unless it is a half page and the frame drawing it
        // needs the full size. Otherwise the page is read at the size that the frame drawing it needs.
        var isDrawn = ScaledPass == Graphics.Pass;
        var decoded = _decoding is null
            ? DecodeFile(isDrawn ? Math.Min(FinestLevel, 1) : _preferredLevel)
            : _decoding.GetAwaiter().GetResult();
        _decoding = null;
        Decoding.Remove(this);
        if (decoded is { Level: > 0 } && isDrawn && FinestLevel == 0)
        {
            decoded.Bitmap.Dispose();
            decoded = DecodeFile(0);
        }

        if (decoded is null)
        {
            Log.Error($"The sprite page '{Path}' cannot be read.");
            return SKImage.FromPixelCopy(PixelFormat(1, 1), new byte[4]);
        }

        Resident.Add(this);
        ResidentLevel = _preferredLevel = decoded.Level;

        // A page just decoded has no frame before to be drawn larger than: only a camera that goes on zooming in after its
        // first frame decodes it whole ahead.
        _scaleBefore = float.PositiveInfinity;
        if (decoded.Level == 0)
        {
            _wholeIn = Graphics.Pass;
        }

        return Upload(decoded);
    }

    protected override void Sharpen()
    {
        if (_cannotSharpen)
        {
            return;
        }

        // A whole decode already under way is waited for; a halving under way is no longer wanted.
        if (_replacement is null || _replacementStartedIn >= 0)
        {
            DisposeWhenDone(_replacement);
            _replacement = Task.FromResult(DecodeFile(0));
        }

        _wholeIn = Graphics.Pass;
        if (!TakeReplacement())
        {
            Log.Error($"The sprite page '{Path}' cannot be read at its full size.");
            _cannotSharpen = true;
        }
    }

    /// <summary>The half page decoded whole in the background, to be put in place as a frame begins; a halving under way is no longer wanted.</summary>
    private async Task<bool> PreloadWhole()
    {
        if (_replacement is null || _replacementStartedIn >= 0)
        {
            DisposeWhenDone(_replacement);
            _replacementStartedIn = -1;
            _replacement = Task.Run(() => DecodeInTurn(0));
        }

        _wholeIn = Graphics.Pass;
        return await _replacement.ConfigureAwait(false) is not null;
    }

    private static void DisposeWhenDone(Task<Decoded?>? decoding) =>
        decoding?.ContinueWith(static decoded => decoded.Result?.Bitmap.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>The next mipmap level below a bitmap: Skia's own halving, the one it gives the card with the full size.</summary>
    private static SKBitmap Halve(SKBitmap whole)
    {
        var half = new SKBitmap(PixelFormat(Math.Max(1, whole.Width / 2), Math.Max(1, whole.Height / 2)));
        whole.SetImmutable();
        using var image = SKImage.FromBitmap(whole);
        using var pixels = half.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        return half;
    }

    private SKImage Upload(Decoded decoded)
    {
        using var bitmap = decoded.Bitmap;
        (Width, Height) = (decoded.Width, decoded.Height);
        bitmap.SetImmutable();
        return Graphics.Upload(SKImage.FromBitmap(bitmap), Filter);
    }

    /// <summary>
    /// Once a frame, after drawing: halves a page drawn for long enough without any sprite at its full size, and decodes a
    /// half page whole once a camera draws it larger and larger.
    /// </summary>
    private void Settle()
    {
        if (ScaledPass != Graphics.Pass)
        {
            return;
        }

        if (FinestLevel == 0)
        {
            _wholeIn = Graphics.Pass;
        }

        if (_replacement is null && ResidentLevel == 0 && Graphics.Pass - _wholeIn >= FramesBeforeHalving)
        {
            StartReplacement(1);
        }
        else if (_replacement is null && ResidentLevel > 0 && !_cannotSharpen && Graphics.Context is not null
            && LargestScale >= ScaleToDecodeAhead && LargestScale > _scaleBefore)
        {
            StartReplacement(0);
        }

        _scaleBefore = LargestScale;
    }

    /// <summary>
    /// Decodes the page at the other level, in the background where there is a frame rate to protect; a halving is marked by
    /// the frame it started in.
    /// </summary>
    private void StartReplacement(int level)
    {
        _replacementStartedIn = level > 0 ? Graphics.Pass : -1;
        _replacement = Graphics.Context is null ? Task.FromResult(DecodeFile(level)) : Task.Run(() => DecodeInTurn(level));
    }

    /// <summary>Puts the finished replacement in place, unless it is a halving and the page was drawn whole meanwhile.</summary>
    private bool TakeReplacement() => TakeReplacement(out _);

    /// <param name="uploaded">Whether the replacement was uploaded, rather than found stale.</param>
    private bool TakeReplacement(out bool uploaded)
    {
        var decoded = _replacement!.GetAwaiter().GetResult();
        var isStale = decoded is { Level: > 0 } && _wholeIn >= _replacementStartedIn;
        _replacement = null;
        uploaded = false;
        if (decoded is null || isStale)
        {
            decoded?.Bitmap.Dispose();
            return decoded is not null;
        }

        Replace(Upload(decoded), decoded.Level);
        _preferredLevel = decoded.Level;
        uploaded = true;
        return true;
    }

    private Decoded? DecodeFile(int level)
    {
        var whole = Resources.LoadBytes(Path) is { } file ? Decode(file) : null;
        if (whole is null)
        {
            return null;
        }

        if (level == 0)
        {
            return new Decoded(whole, 0, whole.Width, whole.Height);
        }

        using (whole)
        {
            return new Decoded(Halve(whole), 1, whole.Width, whole.Height);
        }
    }

    private async Task<Decoded?> DecodeInTurn(int level)
    {
        await DecodeSlots.WaitAsync().ConfigureAwait(false);
        try
        {
            return DecodeFile(level);
        }
        finally
        {
            DecodeSlots.Release();
        }
    }

    /// <summary>A decoded page at <paramref name="Level"/>, with the full size it was read at.</summary>
    private sealed record Decoded(SKBitmap Bitmap, int Level, int Width, int Height);
}
