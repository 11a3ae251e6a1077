using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Platform;

/// <summary>The device's own date and time, which the user can change. Game rules read the trusted clock instead.</summary>
public static class SystemClock
{
    private static readonly MachineClock Machine = new();

    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime Now => ToLocal(UtcNow);

    public static TimeZoneInfo LocalZone => Clock.LocalZone;

    /// <inheritdoc cref="IHostClock.Uptime"/>
    public static TimeSpan? Uptime => Clock.Uptime;

    /// <inheritdoc cref="IHostClock.BootId"/>
    public static string? BootId => Clock.BootId;

    internal static IHostClock Clock => EngineLoop.CurrentHost?.Clock ?? Machine;

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), LocalZone), DateTimeKind.Local);
}
