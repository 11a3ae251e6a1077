using Quenbay.Foundation.Timing;

namespace Quenbay.Foundation.Routines;

/// <summary>Waits until the trusted clock reaches a UTC date and time.</summary>
public sealed class WaitUntilUTCDateTime : Wait
{
    private readonly DateTime _end;

    public WaitUntilUTCDateTime(DateTime end)
    {
        if (end.Kind == DateTimeKind.Local)
        {
            Log.Error($"{nameof(WaitUntilUTCDateTime)} was started with a local date.");
        }

        _end = end;
    }

    public override bool IsDone => AntiCheatDateTime.UtcNow >= _end;
}
