using Quenbay.Foundation.Timing;

namespace Quenbay.Foundation.Routines;

/// <summary>Waits until the trusted clock reaches a UTC date and time.</summary>
public sealed class WaitUntilUTCDateTime : Wait
{
    private readonly TimeSpan? _longest;
    private DateTime _end;

    public WaitUntilUTCDateTime(DateTime end)
        : this(end, null)
    {
    }

    private WaitUntilUTCDateTime(DateTime end, TimeSpan? longest)
    {
        if (end.Kind == DateTimeKind.Local)
        {
            Log.Error($"{nameof(WaitUntilUTCDateTime)} was started with a local date.");
        }

        (_end, _longest) = (end, longest);
    }

    /// <summary>
    /// When the wait ends. For a wait of a span, never further from now than that span: a wait started while the trusted clock
    /// ran ahead (a guess from a device set ahead, corrected later) lasts its span from then rather than for the time it was ahead.
    /// </summary>
    public DateTime End
    {
        get
        {
            if (_longest is { } longest && AntiCheatDateTime.UtcNow + longest is var latest && _end > latest)
            {
                _end = latest;
            }

            return _end;
        }
    }

    public override bool IsDone => AntiCheatDateTime.UtcNow >= End;

    /// <summary>Waits for a span of the trusted clock from now.</summary>
    public static WaitUntilUTCDateTime For(TimeSpan span) => new(AntiCheatDateTime.UtcNow + span, span);
}
