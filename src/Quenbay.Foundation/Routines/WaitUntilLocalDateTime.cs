using Quenbay.Foundation.Timing;

namespace Quenbay.Foundation.Routines;

/// <summary>Waits until the trusted clock reaches a local date and time.</summary>
public sealed class WaitUntilLocalDateTime : Wait
{
    private readonly DateTime _end;

    public WaitUntilLocalDateTime(DateTime end)
    {
        if (end.Kind == DateTimeKind.Utc)
        {
            Log.Error($"{nameof(WaitUntilLocalDateTime)} was started with a UTC date.");
        }

        _end = end;
    }

    public override bool IsDone => AntiCheatDateTime.Now >= _end;
}
