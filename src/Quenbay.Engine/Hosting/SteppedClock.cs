namespace Quenbay.Engine.Hosting;

/// <summary>A machine's clocks that move only when told to.</summary>
public sealed class SteppedClock : IHostClock
{
    private int _boots;

    /// <summary>Setting it is the user changing the date: no time passes.</summary>
    public DateTime UtcNow { get; set; } = new(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Utc;

    public TimeSpan Elapsed { get; private set; }

    public TimeSpan? Uptime { get; private set; } = TimeSpan.FromHours(1);

    public string? BootId => $"boot-{_boots}";

    public void Advance(TimeSpan time)
    {
        UtcNow += time;
        Elapsed += time;
        Uptime += time;
    }

    /// <summary>
    /// The machine sleeps: its date and its time since boot move on, but the clock that times the frames stands still, as a
    /// system's monotonic clock does.
    /// </summary>
    public void Sleep(TimeSpan time)
    {
        UtcNow += time;
        Uptime += time;
    }

    public void Reboot()
    {
        _boots++;
        Uptime = TimeSpan.Zero;
    }
}
