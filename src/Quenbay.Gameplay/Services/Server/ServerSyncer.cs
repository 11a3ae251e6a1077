/*
 * Schedules one delayed sync for each ServerSyncEvent, choosing the delay by whether the last sync
 * succeeded: 15 minutes or 1 minute. Initialize must run once, as each call would add another
 * subscription and another pending sync.
 */
using System.Collections;
using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.Services.Server;

/// <summary>Repeats the sync with the game server while the game scene is open, sooner after a failure.</summary>
public sealed class ServerSyncer : Component
{
    private const float SecondsAfterSuccess = 900;
    private const float SecondsAfterFailure = 60;

    private GameServer? _gameServer;
    private Game _game = null!;

    public void Initialize(GameServer gameServer, Game game)
    {
        _gameServer = gameServer;
        _game = game;
        gameServer.ServerSyncEvent += ScheduleSync;
        // The first sync waits too: after a failed last sync it starts in 60 seconds, not at once.
        ScheduleSync(gameServer.LastSyncSuccess);
    }

    /// <summary>
    /// The server is null if the component goes before Initialize.
    /// </summary>
    protected override void OnDestroy() => _gameServer?.ServerSyncEvent -= ScheduleSync;

    private void ScheduleSync(bool lastSyncSucceeded) =>
        StartRoutine(SyncAfter(lastSyncSucceeded ? SecondsAfterSuccess : SecondsAfterFailure));

    private IEnumerator SyncAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        yield return _gameServer!.SyncWithServer(_game);
    }
}
