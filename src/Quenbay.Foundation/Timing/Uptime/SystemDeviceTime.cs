/*
 * Detects a restart from either a changed boot identifier or an uptime that is too low, which
 * tells TrustedClock whether it may add the uptime difference to its last confirmed date.
 */
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Foundation.Timing.Uptime;

/// <summary>The operating system's time since boot, which keeps counting during sleep, and its identifier of the boot.</summary>
public sealed class SystemDeviceTime : IDeviceTime
{
    private const string BootIdKey = "AntiCheatDateTime_BootId";
    private const long FreshBootSeconds = 120;

    public long GetTimeSinceBoot() => PluginBreadcrumbs.Track("acdt_get_time_since_boot", () => (long)(SystemClock.Uptime?.TotalSeconds ?? 0));

    public bool SupportsRestartCheck() =>
        PluginBreadcrumbs.Track("acdt_supports_reboot_check", () => SystemClock.Uptime is not null && SystemClock.BootId is not null);

    /// <summary>
    /// The identifier is tested first and stored when it differs, so that test reports each change
    /// once.
    /// </summary>
    public bool HasRestartedSinceLastCheck(long lastTimeSinceBoot) =>
        PluginBreadcrumbs.Track("acdt_get_has_rebooted_since_last_check", HasBootIdChanged) || HasDeviceRebootedBasedOnTime(lastTimeSinceBoot);

    /// <summary>
    /// With 5000 seconds stored, an uptime of 300 means a restart. Below 120 seconds the answer is
    /// true whatever was stored.
    /// </summary>
    public bool HasDeviceRebootedBasedOnTime(long lastTimeSinceBoot) => GetTimeSinceBoot() < Math.Max(FreshBootSeconds, lastTimeSinceBoot);

    private static bool HasBootIdChanged()
    {
        // Without an identifier the decision is left to the uptime.
        if (SystemClock.BootId is not { } bootId || bootId == Preferences.GetString(BootIdKey))
        {
            return false;
        }

        Preferences.SetString(BootIdKey, bootId);
        Preferences.Save();
        return true;
    }
}
