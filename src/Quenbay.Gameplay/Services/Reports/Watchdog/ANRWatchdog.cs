/*
 * Joins a hang report from the platform with the game's version, user key and breadcrumbs. The
 * platform callback only posts Deliver to the main thread, where the data is gathered and handed
 * to the delegate.
 */
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Reports.Watchdog;

public delegate void OnANRDelegate(ANRWatchdogData data);

public delegate GameData CreateGameDataDelegate();

/// <summary>Brings the plug-in's not-responding reports to the main thread and adds what the game knows about the moment.</summary>
public sealed class ANRWatchdog
{
    private readonly CreateGameDataDelegate _createGameData;
    private readonly IANRWatchdog _implementation;
    private OnANRDelegate? _onAnr;

    public ANRWatchdog(CreateGameDataDelegate createGameData, OnANRDelegate onAnr, int timeoutInterval, int dataPollingInterval)
    {
        _createGameData = createGameData;
        _onAnr = onAnr;
        _implementation = new ANRWatchdogAndroid(report => Application.Post(() => Deliver(report)), timeoutInterval, dataPollingInterval);
    }

    public void Release()
    {
        _implementation.Release();
        // A report posted before the release may still reach Deliver; with no delegate left it is
        // dropped.
        _onAnr = null;
    }

    private void Deliver(ANRData report)
    {
        // Read once the main thread runs again, so these facts describe that later moment.
        var game = _createGameData();
        _onAnr?.Invoke(new ANRWatchdogData(game.UserKey, game.GameVersion, game.ScreenViews, PluginBreadcrumbs.GetBreadcrumbs(), report));
    }
}
