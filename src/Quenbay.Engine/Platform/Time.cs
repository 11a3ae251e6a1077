namespace Quenbay.Engine.Platform;

/// <summary>The frame clock, in seconds.</summary>
public static class Time
{
    /// <summary>The most that one frame advances scaled time, so that a stall does not make animations jump.</summary>
    public const float MaximumDelta = 1f / 3;

    private static TimeSpan _startedAt;

    public static int FrameCount { get; private set; }

    public static float Scale { get; set; } = 1;

    /// <summary>The last frame's length, capped and scaled.</summary>
    public static float Delta { get; private set; }

    /// <summary>The last frame's real length.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>The sum of all <see cref="Delta"/>s.</summary>
    public static double Now { get; private set; }

    /// <summary>Real time from the engine's start to this frame's.</summary>
    public static double UnscaledNow { get; private set; }

    /// <summary>Real time from the engine's start to this very moment.</summary>
    public static double RealNow => (SystemClock.Clock.Elapsed - _startedAt).TotalSeconds;

    internal static void Start()
    {
        _startedAt = SystemClock.Clock.Elapsed;
        (FrameCount, Scale, Delta, UnscaledDelta, Now, UnscaledNow) = (0, 1, 0, 0, 0, 0);
    }

    internal static void BeginFrame()
    {
        var now = RealNow;
        UnscaledDelta = (float)(now - UnscaledNow);
        UnscaledNow = now;
        Delta = Math.Min(UnscaledDelta, MaximumDelta) * Scale;
        Now += Delta;
        FrameCount++;
    }
}
