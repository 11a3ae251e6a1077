using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Reports.Watchdog;

public delegate void OnANRDelegate(ANRWatchdogData data);

public delegate GameData CreateGameDataDelegate();

/// <summary>Brings the plug-in's not-responding reports to the main thread and adds what the game knows about the moment.</summary>
public sealed class ANRWatchdog
{
    private readonly ServiceRoutineRunner _routineRunner = ServiceRoutineRunner.CreateRuntime("ANR Watchdog");
    private readonly CreateGameDataDelegate _createGameData;
    private readonly OnANRDelegate _onAnr;
    private readonly IANRWatchdog _implementation;

    public ANRWatchdog(CreateGameDataDelegate createGameData, OnANRDelegate onAnr, int timeoutInterval, int dataPollingInterval)
    {
        _createGameData = createGameData;
        _onAnr = onAnr;
        _implementation =
            new ANRWatchdogAndroid(report => _routineRunner.InvokeOnMainThread(() => Deliver(report)), timeoutInterval, dataPollingInterval);
    }

    public void Release()
    {
        _implementation.Release();
        _routineRunner.Release();
    }

    private void Deliver(ANRData report)
    {
        var game = _createGameData();
        _onAnr(new ANRWatchdogData(game.UserKey, game.GameVersion, game.ScreenViews, PluginBreadcrumbs.GetBreadcrumbs(), report));
    }
}
