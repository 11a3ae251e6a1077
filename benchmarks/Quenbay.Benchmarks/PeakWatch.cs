using Quenbay.Engine.Rendering;

namespace Quenbay.Benchmarks;

/// <summary>
/// Watches the process's resident memory after every frame, and notes what the game held at its highest and which screen state
/// it was in, so that the peak can be told apart from a run's noise. It reads Linux's own count, without allocating, and does
/// nothing elsewhere.
/// </summary>
internal sealed class PeakWatch : IDisposable
{
    /// <summary>A new high is looked into only once it passes the last by this much, as the count creeps up a page at a time.</summary>
    private const long Step = 1 << 20;

    private readonly FileStream? _statm;
    private readonly byte[] _buffer = new byte[128];
    private long _highest;

    public PeakWatch()
    {
        try
        {
            _statm = new FileStream("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        EngineLoop.AddPhase(FramePhase.Render, Look);
    }

    /// <summary>The screen state being shown, named in the note.</summary>
    public string Stage { get; set; } = "";

    /// <summary>What was held at the highest point, or null where the count cannot be read.</summary>
    public string? Note { get; private set; }

    public void Dispose()
    {
        EngineLoop.RemovePhase(FramePhase.Render, Look);
        _statm?.Dispose();
    }

    private void Look()
    {
        var resident = Resident();
        if (resident < _highest + Step)
        {
            return;
        }

        _highest = resident;
        long cache = 0;
        Graphics.Context?.GetResourceCacheUsage(out _, out cache);
        var heap = GC.GetGCMemoryInfo();
        Note = $"the highest resident memory seen, {Megabytes(resident)} MB, came in '{Stage}': sprite pages {Megabytes(AtlasPage.ResidentBytes)} MB, " +
            $"the card's cache {Megabytes(cache)} MB, the managed heap {Megabytes(heap.HeapSizeBytes)} MB after the last collection " +
            $"({Megabytes(heap.TotalCommittedBytes)} MB committed)";
    }

    /// <summary>The second field of the file counts the resident pages.</summary>
    private long Resident()
    {
        _statm!.Seek(0, SeekOrigin.Begin);
        var length = _statm.Read(_buffer);
        var field = 0;
        long pages = 0;
        for (var i = 0; i < length; i++)
        {
            if (_buffer[i] == ' ')
            {
                if (++field > 1)
                {
                    break;
                }
            }
            else if (field == 1)
            {
                pages = (pages * 10) + (_buffer[i] - '0');
            }
        }

        return pages * Environment.SystemPageSize;
    }

    private static long Megabytes(long bytes) => bytes >> 20;
}
