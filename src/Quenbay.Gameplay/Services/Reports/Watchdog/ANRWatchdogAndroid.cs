using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>Holds the plug-in's watch; on a device without the plug-in nothing is watched.</summary>
public sealed class ANRWatchdogAndroid(Action<ANRData> onAnr, int timeoutInterval, int dataPollingInterval) : IANRWatchdog
{
    private readonly IDisposable? _watch = PluginBreadcrumbs.Track(
        "anr_watchdog_create", () => PlatformServices.Current.Watchdog?.Watch(onAnr, timeoutInterval, dataPollingInterval));

    public void Release() => _watch?.Dispose();
}
