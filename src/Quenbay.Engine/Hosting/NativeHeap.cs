using System.Runtime.InteropServices;

namespace Quenbay.Engine.Hosting;

/// <summary>
/// Keeps the C heap, where the graphics driver and Skia hold their pictures, from holding on to memory that they have freed.
/// Only the GNU C library on Linux is told anything; elsewhere these do nothing.
/// </summary>
public static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MaxArenas = -8;
    private const int MmapThreshold = -3;

    /// <summary>
    /// Blocks this large get pages of their own, which go back to the system as soon as they are freed: pictures and their
    /// decoded pixels come and go, and in a shared heap a freed one would stay held behind anything allocated after it.
    /// </summary>
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>
    /// How much free memory the top of a heap may keep before it is handed back at once. Fixing the threshold above also fixes
    /// this one at its small default, and then every freed picture below it shrinks the heap and the next one must have fresh
    /// pages cleared again, which slows the first opening of a popup full of pictures by a sixth. Trims hand back the top of
    /// the main heap only, not of the heaps that the other threads share, where only this gives it back: the runtime's threads
    /// have made seven of those before the game starts, and with 64 MB kept at the top of each they held 80 MB of which less
    /// than 8 MB was in use.
    /// </summary>
    private const int KeepFreeAtTop = 8 << 20;

    private const int FramesBetweenTrims = 30;

    /// <summary>
    /// Freed memory in the middle of a heap, between blocks still in use, goes back only when the heap is trimmed, and loading a
    /// city, compiling the driver's shaders and opening popups leave such holes behind: with five full islands and every popup
    /// seen they held about 150 MB that nobody used. So the heap is also trimmed every twenty seconds or so of frames even when
    /// nobody asked. A trim walks every free block, which takes a few milliseconds in a heap that size, so it is not done often.
    /// </summary>
    private const int FramesBetweenRoutineTrims = 600;

    /// <summary>Frames without smooth motion before a trim may run, so that one motion that follows another does not meet it.</summary>
    private const int QuietFramesBeforeTrim = 15;

    private static bool _isMissing = !OperatingSystem.IsLinux();
    private static bool _isWanted;
    private static long? _lastTrim;
    private static long? _lastMotion;
    private static long _heldUntil = -1;

    /// <summary>
    /// Whether something on screen asks for smooth motion now: a popup opening or closing, the camera gliding or dragged. A
    /// trim takes from 5 to 30 milliseconds in the heap of a grown city, a dropped frame or two in such motion, so trims wait
    /// until it has ended; at the slower rate of a screen where nothing glides, a frame has room for one.
    /// </summary>
    public static bool IsMotionShown { get; set; }

    /// <summary>
    /// Lets the threads share the heaps that exist instead of making one each, as every drawing thread of a software driver
    /// would otherwise keep its own partly empty heap. Call it before the window and its driver start their threads.
    /// </summary>
    public static void Configure()
    {
        Call(() => mallopt(MaxArenas, 2));
        Call(() => mallopt(MmapThreshold, OwnPagesFrom));
        Call(() => mallopt(TrimThreshold, KeepFreeAtTop));
    }

    /// <summary>Hands the freed memory back to the system now.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    /// <summary>
    /// Keeps trims out of the next <paramref name="frames"/> frames, those of a screen that is opening, whose slowest frame a
    /// trim would lengthen. A trim that falls due meanwhile runs as soon as they are over.
    /// </summary>
    public static void HoldTrims(int frames) => _heldUntil = Math.Max(_heldUntil, Rendering.Graphics.Pass + frames);

    /// <summary>Asks for freed memory to go back to the system soon, once a frame has room for it.</summary>
    internal static void RequestTrim() => _isWanted = true;

    /// <summary>
    /// Hands freed pages back, at most every few frames when <see cref="RequestTrim"/> has asked for it, and every few seconds
    /// of frames in any case, but only once nothing on screen has moved smoothly for some frames.
    /// </summary>
    /// <remarks>
    /// The managed heap is given the same chance. A popup's widgets, and what a screen state built, live for seconds, long
    /// enough to reach the old generation, and die there; the collector would go through it only once that generation had
    /// grown by a budget reckoned from the city that the last load left, so after every popup of a full city it held well over
    /// a hundred megabytes of them. At these moments it is asked to collect the old generation on its own thread if it judges
    /// that worth doing, and frames go on meanwhile.
    /// </remarks>
    internal static void TrimIfWanted(long pass)
    {
        if (IsMotionShown)
        {
            _lastMotion = pass;
            return;
        }

        if (pass <= _heldUntil || !IsTrimDue(pass, _lastTrim, _lastMotion, _isWanted))
        {
            return;
        }

        _isWanted = false;
        _lastTrim = pass;
        Trim();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>
    /// Whether the frame <paramref name="pass"/> trims, after the last trim at <paramref name="lastTrim"/> and the last frame
    /// that showed smooth motion at <paramref name="lastMotion"/>, if any.
    /// </summary>
    internal static bool IsTrimDue(long pass, long? lastTrim, long? lastMotion, bool isWanted) =>
        (lastMotion is not { } motion || pass - motion > QuietFramesBeforeTrim) &&
        (lastTrim is not { } last || pass - last >= (isWanted ? FramesBetweenTrims : FramesBetweenRoutineTrims));

    private static void Call(Func<int> call)
    {
        if (_isMissing)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, which returns memory by itself.
            _isMissing = true;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint padding);
}
