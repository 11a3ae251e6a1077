using Quenbay.Engine.Platform;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>
/// One baked picture of many sprites, decoded when first drawn and dropped again when memory is wanted. A page whose sprites
/// have all been drawn small for a while is held at the finest mipmap level that the card samples there, half its size or,
/// from afar, a quarter or less, and comes back as soon as any of them is drawn larger: in that frame, or, where one frame
/// wants several pages back, one a frame after it.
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
    /// Pages read in the background at once, counting those read and waiting in main memory for their upload, one a frame: an
    /// island asks for all its ground tiles together, and a popup for all its pictures, and without this bound every one of
    /// them could wait decoded at the same moment.
    /// </summary>
    private const int ParallelDecodes = 2;

    /// <summary>Frames that a page must be drawn without sampling the level it is held at, or a finer one, before it is reduced.</summary>
    private const int FramesBeforeReducing = 150;

    /// <summary>
    /// A half page drawn larger than in the frame before, from this scale on, is decoded whole in the background, so that a
    /// camera zooming in finds it ready before it samples the full size. A page held smaller does the same from this scale
    /// halved once for each level further down, and is decoded at half size, the size that an island seen close needs.
    /// </summary>
    private const float ScaleToDecodeAhead = 0.4f;

    /// <summary>The most pixels a file is decoded with: a small downloaded file can claim any size.</summary>
    private const long MostPixels = 8192L * 8192;

    private static readonly List<AtlasPage> Resident = [];
    private static readonly List<AtlasPage> Decoding = [];

    /// <summary>Set when a page let go of an image: replaced by another size, dropped, or freed by its owner.</summary>
    private static bool _hasLetGo;

    /// <summary>The frame in which a draw last brought a page finer on the main thread.</summary>
    private static long _sharpenedIn = -1;

    private BackgroundDecode? _decoding;

    /// <summary>The level that <see cref="_decoding"/> reads the page at.</summary>
    private int _decodingLevel;

    /// <summary>For each mipmap level, the last frame whose draws sampled it and nothing finer, or that made the page at that level.</summary>
    private readonly long[] _neededIn = [.. Enumerable.Repeat(-1L, Batcher.MaxReduction + 1)];

    /// <summary>The level the page was last held at, 0 being the full size: the next decode gives it.</summary>
    private int _preferredLevel;

    /// <summary>The page decoded again at another level in the background, which takes the image's place once done.</summary>
    private BackgroundDecode? _replacement;

    private int _replacementLevel;

    private long _replacementStartedIn;

    /// <summary>The largest scale the page was drawn at in the last frame that drew it.</summary>
    private float _scaleBefore;

    /// <summary>Set when the file could not be read whole again, so that the half page stays without reading it each draw.</summary>
    private bool _cannotSharpen;

    /// <summary>The frame in which a page decoded ahead was uploaded; until it is drawn, it is kept like a page in use.</summary>
    private long _uploadedAheadIn = -1;

    /// <param name="tint">For a page baked as coverage alone, the one colour that it shows.</param>
    internal AtlasPage(string path, int width, int height, SKColor? tint = null)
        : base(width, height, TextureFilter.Mipmapped) => (Path, Tint) = (path, tint);

    public string Path { get; }

    /// <summary>
    /// The one colour of a page whose file holds only the coverage of its texels, a grey level each: it is held a byte a
    /// texel and drawn in this colour at that coverage.
    /// </summary>
    internal SKColor? Tint { get; }

    protected override SKColorType ColorType => Tint is null ? base.ColorType : SKColorType.Alpha8;

    protected override SKColor CoverageColor => Tint ?? base.CoverageColor;

    public bool IsLoaded => HasImage || _decoding?.Task is { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>What the pages in memory hold together, their halved copies included: what the budget counts.</summary>
    public static long ResidentBytes
    {
        get
        {
            long total = 0;
            foreach (var page in Resident)
            {
                total += page.Bytes;
            }

            return total;
        }
    }

    /// <summary>Whether the page is held at half its size or smaller.</summary>
    internal bool IsHalved => HasImage && ResidentLevel > 0;

    /// <summary>How many times the page in memory is halved from its full size.</summary>
    internal int HeldLevel => HasImage ? ResidentLevel : 0;

    /// <summary>The texels and, as every page is mipmapped, the chain of halved copies beside them, a third more.</summary>
    private long Bytes => ((Tint is null ? 4L : 1L) * Width * Height * 4 / 3) >> (2 * ResidentLevel);

    /// <summary>
    /// Decodes the page on another thread, so that drawing it first costs no frame, at mipmap level <paramref name="finest"/>,
    /// which the draws to come sample, or at half size at most. A page held smaller than that is decoded again at that level.
    /// The decode waits for one of the background slots, which pages decoded before give back only as frames upload them, so
    /// whoever awaits more pages than there are slots must go on drawing frames meanwhile.
    /// </summary>
    public async Task<bool> Preload(int finest = Batcher.MaxReduction)
    {
        if (HasImage)
        {
            // The draws to come count as drawn now, so that a reduction under way, or one about to start, leaves the page as
            // fine as they need.
            _neededIn[Math.Clamp(finest, 0, Batcher.MaxReduction)] = Graphics.Pass;
            return IsUploadedAt(finest) || await PreloadAt(Math.Min(finest, 1)).ConfigureAwait(false);
        }

        // Read at the level that the draws to come sample, but at half size at most, what an island seen close needs, so that
        // a page asked for from afar is not read again in the frame that first draws it there; a smaller decode under way
        // would be read again there too. Read whole whatever they sample, as pages once were when first read or last held
        // whole, the ground of an island that the camera comes to held four times the texels it showed until enough frames
        // had passed to reduce it.
        var wanted = Math.Min(finest, 1);
        if (_decoding is null || _decodingLevel > wanted)
        {
            var superseded = _decoding;
            _decoding = BackgroundDecode.Start(this, _decodingLevel = wanted);
            superseded?.LetGo(_decoding);
            if (!Decoding.Contains(this))
            {
                Decoding.Add(this);
            }
        }

        return await _decoding.Task.ConfigureAwait(false) is not null;
    }

    /// <summary>Whether draws that sample mipmap level <paramref name="finest"/> can use the page at once, without reading it first.</summary>
    public bool IsUploadedAt(int finest) => HasImage && (ResidentLevel <= finest || _cannotSharpen);

    public override void Dispose()
    {
        _hasLetGo |= HasImage;
        _decoding?.LetGo(null);
        _replacement?.LetGo(null);
        (_decoding, _replacement, _cannotSharpen) = (null, null, false);
        Decoding.Remove(this);
        Resident.Remove(this);
        base.Dispose();
    }

    /// <summary>
    /// Uploads one page whose background decoding has finished, so that its pixels leave main memory soon, or else puts one
    /// decoded again at another size in place. One a frame, as uploading a large page with its mipmaps takes most of a
    /// frame; a page that is drawn before its turn is uploaded where it is drawn.
    /// </summary>
    internal static void UploadDecoded()
    {
        for (var i = Decoding.Count - 1; i >= 0; i--)
        {
            if (Decoding[i]._decoding?.Task is not { IsCompleted: true } decoding)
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
            if (Resident[i]._replacement is { IsCompleted: true } replacement && Resident[i].TakeReplacement(replacement.Level, out var uploaded)
                && uploaded)
            {
                return;
            }
        }
    }

    /// <summary>Whether any page let go of an image since the last call.</summary>
    internal static bool TakeHasLetGo()
    {
        var hasLetGo = _hasLetGo;
        _hasLetGo = false;
        return hasLetGo;
    }

    internal static SKBitmap? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        return Decode(data);
    }

    private static SKBitmap? Decode(SKData data)
    {
        using var codec = SKCodec.Create(data);
        return codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels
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
        // A decode under way is further along than a new one would be, unless it is smaller than the frame drawing it needs.
        // Otherwise the page is read at the size that the frame drawing it needs.
        var isDrawn = ScaledPass == Graphics.Pass;
        var level = isDrawn ? FinestLevel : _preferredLevel;
        var decoded = _decoding is null ? DecodeFile(level) : _decoding.Wait(this, level);
        _decoding = null;
        Decoding.Remove(this);
        if (decoded is not null && isDrawn && decoded.Level > FinestLevel)
        {
            decoded.Dispose();
            decoded = DecodeFile(FinestLevel);
        }

        if (decoded is null)
        {
            Log.Error($"The sprite page '{Path}' cannot be read.");
            return SKImage.FromPixelCopy(PixelFormat(1, 1), new byte[4]);
        }

        Resident.Add(this);
        ResidentLevel = _preferredLevel = decoded.Level;

        // A page just decoded has no frame before to be drawn larger than: only a camera that goes on zooming in after its
        // first frame decodes it ahead.
        _scaleBefore = float.PositiveInfinity;
        _neededIn[decoded.Level] = Graphics.Pass;
        return Upload(decoded);
    }

    protected override void Sharpen(int level, bool isDraw)
    {
        if (_cannotSharpen)
        {
            return;
        }

        // A page drawn larger than it is held is read at half size at least, as a camera zooming in from afar passes every
        // level on its way to an island. A decode already under way that is fine enough is waited for; one that is not, or
        // a reduction, is no longer wanted.
        level = Math.Min(level, 1);

        // One page a frame is brought back where it is drawn. A camera gliding in to a building from afar finds every page of
        // the island held small at once, and reading and uploading them all in one frame froze the glide for a third of a
        // second or more; the others are read in the background and put in place one a frame, drawn meanwhile from the
        // coarser copy that they hold. A picture taken of the screen is kept, so it waits for all of them.
        isDraw &= !Graphics.IsCapturing;
        if (isDraw && _sharpenedIn == Graphics.Pass)
        {
            if (_replacement is null || _replacementLevel > level)
            {
                var waiting = _replacement;
                (_replacement, _replacementLevel, _replacementStartedIn) = (BackgroundDecode.Start(this, level), level, Graphics.Pass);
                waiting?.LetGo(_replacement);
            }

            return;
        }

        if (isDraw)
        {
            _sharpenedIn = Graphics.Pass;
        }

        if (_replacement is null || _replacementLevel > level)
        {
            var superseded = _replacement;
            (_replacement, _replacementLevel) = (BackgroundDecode.Done(DecodeFile(level)), level);
            superseded?.LetGo(_replacement);
        }

        if (!TakeReplacement(level))
        {
            Log.Error($"The sprite page '{Path}' cannot be read at its full size.");
            _cannotSharpen = true;
        }
    }

    /// <summary>The page held smaller decoded at <paramref name="level"/> in the background, to be put in place as a frame begins.</summary>
    private async Task<bool> PreloadAt(int level)
    {
        if (_replacement is null || _replacementLevel > level)
        {
            var superseded = _replacement;
            StartReplacement(level);
            superseded?.LetGo(_replacement);
        }

        return await _replacement!.Task.ConfigureAwait(false) is not null;
    }

    /// <summary>
    /// A mipmap level below a bitmap: Skia's own halvings, the ones it gives the card with the full size. Each level is
    /// halved from the one above, so a level's own chain is the rest of the full size's.
    /// </summary>
    private static SKBitmap Reduce(SKBitmap whole, int level)
    {
        var reduced = new SKBitmap(whole.Info.WithSize(Math.Max(1, whole.Width >> level), Math.Max(1, whole.Height >> level)));
        whole.SetImmutable();
        using var image = SKImage.FromBitmap(whole);
        using var pixels = reduced.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        return reduced;
    }

    private SKImage Upload(Decoded decoded)
    {
        using (decoded)
        {
            (Width, Height) = (decoded.Width, decoded.Height);
            decoded.Bitmap.SetImmutable();
            return Graphics.Upload(SKImage.FromBitmap(decoded.Bitmap), Filter);
        }
    }

    /// <summary>
    /// Once a frame, after drawing: reduces a page drawn for long enough without sampling the level it is held at, to the
    /// finest level sampled meanwhile, and decodes a reduced page larger once a camera draws it larger and larger.
    /// </summary>
    private void Settle()
    {
        if (ScaledPass != Graphics.Pass)
        {
            return;
        }

        _neededIn[FinestLevel] = Graphics.Pass;
        var needed = 0;
        while (Graphics.Pass - _neededIn[needed] >= FramesBeforeReducing)
        {
            needed++;
        }

        if (_replacement is null && needed > ResidentLevel)
        {
            StartReplacement(needed);
        }
        else if (_replacement is null && ResidentLevel > 0 && !_cannotSharpen && Graphics.Context is not null
            && LargestScale >= ScaleToDecodeAhead / (1 << (ResidentLevel - 1)) && LargestScale > _scaleBefore)
        {
            StartReplacement(Math.Min(ResidentLevel - 1, 1));
        }

        _scaleBefore = LargestScale;
    }

    /// <summary>Decodes the page at another level, in the background where there is a frame rate to protect.</summary>
    private void StartReplacement(int level)
    {
        (_replacementLevel, _replacementStartedIn) = (level, Graphics.Pass);
        _replacement = Graphics.Context is null ? BackgroundDecode.Done(DecodeFile(level)) : BackgroundDecode.Start(this, level);
    }

    /// <summary>
    /// Puts the replacement in place, read here at <paramref name="level"/> if it has not begun, unless it is a reduction and a
    /// finer level was drawn meanwhile.
    /// </summary>
    private bool TakeReplacement(int level) => TakeReplacement(level, out _);

    /// <param name="uploaded">Whether the replacement was uploaded, rather than found stale.</param>
    private bool TakeReplacement(int level, out bool uploaded)
    {
        var decoded = _replacement!.Wait(this, level);
        var isStale = decoded is not null && decoded.Level > ResidentLevel && IsNeededFinerSince(decoded.Level, _replacementStartedIn);
        _replacement = null;
        uploaded = false;
        if (decoded is null || isStale)
        {
            decoded?.Dispose();
            return decoded is not null;
        }

        // A page brought back larger is kept so for a while, even if the camera stops short of the size it was decoded for.
        if (decoded.Level < ResidentLevel)
        {
            _neededIn[decoded.Level] = Graphics.Pass;
        }

        Replace(Upload(decoded), decoded.Level);
        _hasLetGo = true;
        _preferredLevel = decoded.Level;
        uploaded = true;
        return true;
    }

    private bool IsNeededFinerSince(int level, long pass)
    {
        for (var finer = 0; finer < level; finer++)
        {
            if (_neededIn[finer] >= pass)
            {
                return true;
            }
        }

        return false;
    }

    private Decoded? DecodeFile(int level)
    {
        var whole = ReadWhole();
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
            return new Decoded(Reduce(whole, level), level, whole.Width, whole.Height);
        }
    }

    // A shipped page is read by the native side straight from its file: a managed copy made at every decode would be
    // megabytes of garbage on the large object heap each time a page comes back after a trim.
    private SKBitmap? ReadWhole()
    {
        if (Resources.PathOf(Path) is not { } file)
        {
            if (Resources.LoadBytes(Path) is not { } bytes)
            {
                return null;
            }

            using var copy = SKData.CreateCopy(bytes);
            return Tint is null ? Decode(copy) : DecodeCoverage(copy);
        }

        using var data = SKData.Create(file);
        return data is null ? null : Tint is null ? Decode(data) : DecodeCoverage(data);
    }

    /// <summary>A grey file read as the coverage that its levels are.</summary>
    private static SKBitmap? DecodeCoverage(SKData data)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        var coverage = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        var grey = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Gray8, SKAlphaType.Opaque);
        if (codec.GetPixels(grey, coverage.GetPixels()) != SKCodecResult.Success)
        {
            coverage.Dispose();
            return null;
        }

        return coverage;
    }

    /// <summary>A decoded page at <paramref name="level"/>, with the full size it was read at.</summary>
    private sealed class Decoded(SKBitmap bitmap, int level, int width, int height) : IDisposable
    {
        private int _holdsSlot;

        public SKBitmap Bitmap => bitmap;

        public int Level => level;

        public int Width => width;

        public int Height => height;

        /// <summary>Keeps one of the background slots until the pixels are uploaded or let go.</summary>
        public void HoldSlot() => _holdsSlot = 1;

        public void Dispose()
        {
            Bitmap.Dispose();
            if (Interlocked.Exchange(ref _holdsSlot, 0) == 1)
            {
                BackgroundDecode.FreeSlot();
            }
        }
    }

    /// <summary>
    /// A page read on another thread in one of <see cref="ParallelDecodes"/> slots, which it keeps until its pixels are uploaded
    /// or let go. Reads waiting for a slot take the next one newest first, as what was asked for last is what the screen is
    /// about to show: a popup's pictures, asked for while an island's ground tiles wait, go before them. The main thread never
    /// waits for a slot, as only it uploads and so frees them: a read that has not begun when it wants the page is taken over
    /// and done there.
    /// </summary>
    private sealed class BackgroundDecode
    {
        private const int Queued = 0;
        private const int Reading = 1;
        private const int Settled = 2;

        /// <summary>Reads waiting for a slot, the newest last.</summary>
        private static readonly List<(BackgroundDecode Decode, AtlasPage Page)> Waiting = [];

        private static int _slotsTaken;

        private readonly TaskCompletionSource<Decoded?> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _state;

        private BackgroundDecode(int level) => Level = level;

        public int Level { get; }

        /// <summary>The decoded page, or null if it could not be read, or was let go before it was.</summary>
        public Task<Decoded?> Task => _done.Task;

        public bool IsCompleted => _done.Task.IsCompleted;

        public static BackgroundDecode Start(AtlasPage page, int level)
        {
            var decode = new BackgroundDecode(level);
            lock (Waiting)
            {
                if (_slotsTaken == ParallelDecodes)
                {
                    Waiting.Add((decode, page));
                    return decode;
                }

                _slotsTaken++;
            }

            decode.ReadInSlot(page);
            return decode;
        }

        /// <summary>A page read already, on the thread that wanted it.</summary>
        public static BackgroundDecode Done(Decoded? decoded)
        {
            var decode = new BackgroundDecode(decoded?.Level ?? 0) { _state = Settled };
            decode._done.SetResult(decoded);
            return decode;
        }

        /// <summary>Hands a slot given back to the newest read still waiting for one.</summary>
        public static void FreeSlot()
        {
            while (true)
            {
                (BackgroundDecode Decode, AtlasPage Page) next;
                lock (Waiting)
                {
                    if (Waiting.Count == 0)
                    {
                        _slotsTaken--;
                        return;
                    }

                    next = Waiting[^1];
                    Waiting.RemoveAt(Waiting.Count - 1);
                }

                if (Volatile.Read(ref next.Decode._state) == Queued)
                {
                    next.Decode.ReadInSlot(next.Page);
                    return;
                }
            }
        }

        /// <summary>
        /// The decoded page for the main thread: read there at <paramref name="level"/>, or finer if this read was to be finer,
        /// if no slot has taken it up yet, or else waited for.
        /// </summary>
        public Decoded? Wait(AtlasPage page, int level)
        {
            if (!TryGiveUp())
            {
                return _done.Task.GetAwaiter().GetResult();
            }

            var decoded = page.DecodeFile(Math.Min(level, Level));
            _done.TrySetResult(decoded);
            return decoded;
        }

        /// <summary>
        /// Frees the pixels once read, or gives up a read that has not begun, whose callers then learn the outcome of the
        /// read that took its place, <paramref name="next"/>, if any.
        /// </summary>
        public void LetGo(BackgroundDecode? next)
        {
            if (!TryGiveUp())
            {
                _done.Task.ContinueWith(static read => read.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
            else if (next is null)
            {
                _done.TrySetResult(null);
            }
            else
            {
                next.Task.ContinueWith(
                    read => _done.TrySetResult(read.IsCompletedSuccessfully ? read.Result : null), TaskScheduler.Default);
            }
        }

        /// <summary>Takes the read out of the queue, unless a slot has taken it up already.</summary>
        private bool TryGiveUp()
        {
            if (Interlocked.CompareExchange(ref _state, Settled, Queued) != Queued)
            {
                return false;
            }

            lock (Waiting)
            {
                Waiting.RemoveAll(waiting => waiting.Decode == this);
            }

            return true;
        }

        /// <summary>Reads the page on another thread in a slot taken for it, unless the read was given up or taken over.</summary>
        private void ReadInSlot(AtlasPage page) => System.Threading.Tasks.Task.Run(() =>
        {
            if (Interlocked.CompareExchange(ref _state, Reading, Queued) != Queued)
            {
                FreeSlot();
                return;
            }

            Decoded? decoded;
            try
            {
                decoded = page.DecodeFile(Level);
            }
            catch (Exception exception)
            {
                FreeSlot();
                _done.TrySetException(exception);
                return;
            }

            if (decoded is null)
            {
                FreeSlot();
            }
            else
            {
                decoded.HoldSlot();
            }

            _done.TrySetResult(decoded);
        });
    }
}
