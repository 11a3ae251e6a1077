namespace Quenbay.Engine.Hosting;

/// <summary>The machine's clocks.</summary>
public interface IHostClock
{
    /// <summary>The wall clock, which the user can set.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo LocalZone { get; }

    /// <summary>Steady time since the host started.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>Time since the machine booted, counting sleep; null where the system cannot tell.</summary>
    TimeSpan? Uptime { get; }

    /// <summary>A text that changes with every boot; null where the system has none.</summary>
    string? BootId { get; }
}
