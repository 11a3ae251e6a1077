/*
 * Runs an endless probe routine from construction until ApplicationQuit, and keeps the latest
 * result in _lastState. Each probe, pause, resume and quit hands GameState the state of the
 * stretch that has just ended, not of the one that begins. The host therefore has to report pauses
 * and the quit for background time to be told from play.
 */
using System.Collections;
using Quenbay.Foundation;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>Probes the game server every five minutes and books the time played as online, offline or in the background.</summary>
public sealed class NetworkStateTracker
{
    private const double WaitTime = 300;
    private const int TimeoutSeconds = 5;

    private readonly RoutineRunner _routineRunner;
    private readonly GameState _gameState;
    /// <summary>
    /// Kept because StopRoutine needs the same enumerator that was started.
    /// </summary>
    private readonly IEnumerator _routine;
    /// <summary>
    /// Stays undetermined until the first probe has ended, so an earlier pause or quit passes on
    /// that state.
    /// </summary>
    private NetworkConnectionState _lastState = NetworkConnectionState.Undetermined;

    public NetworkStateTracker(RoutineRunner routineRunner, GameState gameState)
    {
        _routineRunner = routineRunner;
        _gameState = gameState;
        _routine = ProbeRoutine();
        routineRunner.StartRoutine(_routine);
    }

    private static string URL => AppSettings.Address(AppSettings.Current.GameServerUrl, "time.html");

    /// <summary>
    /// Pausing ends a stretch of play, hence _lastState; resuming ends one in the background.
    /// </summary>
    public void ApplicationPause(bool paused) =>
        _gameState.TrackNetworkConnectionState(paused ? _lastState : NetworkConnectionState.Background);

    public void ApplicationQuit()
    {
        _gameState.TrackNetworkConnectionState(Application.IsPaused ? NetworkConnectionState.Background : _lastState);
        // Stopped after the last booking, so that no later probe adds another.
        _routineRunner.StopRoutine(_routine);
    }

    /// <summary>Any answer from the server, even a refusal, shows that the network is there.</summary>
    private static bool WasAnswered(VorrWebRequest request) =>
        request.Error is not { } error
        || (!error.HasTimedOut && (error.WebRequestResultType == HttpResult.Success || error.ResponseCode > 0));

    private IEnumerator ProbeRoutine()
    {
        var interval = new WaitForSeconds(WaitTime);
        while (true)
        {
            using (var request = VorrWebRequest.Post(nameof(NetworkStateTracker), URL, [], TimeoutSeconds))
            {
                yield return request.SendWebRequest();
                // A 404 answer counts as online because its response code is above 0; a timeout,
                // or an error without a code, counts as offline.
                _lastState = WasAnswered(request) ? NetworkConnectionState.Online : NetworkConnectionState.Offline;
            }

            // The request is already disposed here, so it is not held during the long wait.
            _gameState.TrackNetworkConnectionState(_lastState);
            yield return interval;
        }
    }
}
