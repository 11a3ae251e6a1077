namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>The platform side of the watchdog, which notices that the game has stopped responding.</summary>
public interface IWatchdogPlugin
{
    /// <summary>Watches until the result is disposed. The callback may come on any thread.</summary>
    IDisposable Watch(Action<ANRData> onAnr, int timeoutMilliseconds, int pollingMilliseconds);
}
