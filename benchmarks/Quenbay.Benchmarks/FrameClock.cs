using System.Diagnostics;
using Quenbay.Desktop;

namespace Quenbay.Benchmarks;

/// <summary>Shows every frame that the engine steps in the window, and times each from the end of the one before.</summary>
internal sealed class FrameClock
{
    private readonly GameWindow _window;
    private readonly double[] _durations = new double[4096];
    private long _lastEnd;
    private int _count;
    private bool _hasSkipped;

    public FrameClock(GameWindow window)
    {
        _window = window;
        EngineLoop.AddPhase(FramePhase.Render, Present);
    }

    /// <summary>Starts a new series; the first frame after it is timed from now.</summary>
    public void Restart()
    {
        _count = 0;
        _lastEnd = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Shows, untimed, what the frames stepped without being shown since the last one shown have left, as a player would have
    /// seen them: a series that begins after a camera moved or a city changed unseen would otherwise pay for drawing that.
    /// </summary>
    public void ShowSkipped()
    {
        if (_hasSkipped && IsShowing)
        {
            _window.Present();
            _hasSkipped = false;
        }
    }

    /// <summary>Runs a look of the benchmark's own between frames, leaving its time out of the next frame's.</summary>
    public T Untimed<T>(Func<T> look)
    {
        var start = Stopwatch.GetTimestamp();
        var result = look();
        _lastEnd += Stopwatch.GetTimestamp() - start;
        return result;
    }

    /// <summary>The frames timed since <see cref="Restart"/>, in milliseconds.</summary>
    public ReadOnlySpan<double> Durations => _durations.AsSpan(0, _count);

    public double Slowest => _count == 0 ? 0 : Stats.Max(Durations);

    /// <summary>Whether frames are shown; building a save shows none, as nobody watches it.</summary>
    public bool IsShowing { get; set; } = true;

    /// <summary>How many frames after <see cref="Restart"/> are shown; the rest only step, which waiting out a long condition needs.</summary>
    public int ShownFrames { get; set; } = int.MaxValue;

    private void Present()
    {
        if (!IsShowing || _count >= ShownFrames)
        {
            _hasSkipped = true;
            return;
        }

        _window.Present();
        _hasSkipped = false;
        var end = Stopwatch.GetTimestamp();
        if (_count < _durations.Length)
        {
            _durations[_count++] = Stopwatch.GetElapsedTime(_lastEnd, end).TotalMilliseconds;
        }

        _lastEnd = end;
    }
}

internal static class Stats
{
    public static double Median(ReadOnlySpan<double> values)
    {
        if (values.IsEmpty)
        {
            return double.NaN;
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    public static double Max(ReadOnlySpan<double> values)
    {
        var max = double.MinValue;
        foreach (var value in values)
        {
            max = Math.Max(max, value);
        }

        return max;
    }
}
