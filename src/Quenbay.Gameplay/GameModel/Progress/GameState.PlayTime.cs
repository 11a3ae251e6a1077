using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.GameModel.Progress;

public delegate void SecondsPlayedChangedEventHandler();

public delegate void MinutePlayedEventHandler(long oldMinutesPlayed, long newMinutesPlayed);

public sealed partial class GameState
{
    /// <summary>The step in which <see cref="SecondsPlayedInThisSession"/> grows.</summary>
    public const int MagicElevenSeconds = 11;

    private const int SecondsPerMinute = 60;
    private const int LongSessionMinutes = 5;

    private readonly TrackedLongProperty _totalMinutesPlayed;
    private readonly TrackedLongProperty _totalFiveMinuteSessions;
    private DateTime _lastNetworkConnectionStateTimestamp = AntiCheatDateTime.UtcNow;
    private long _onlineTime;
    private long _offlineTime;
    private long _backgroundTime;
    private long _undeterminedTime;
    private bool _isBackFromPause;

    public event SecondsPlayedChangedEventHandler? SecondsPlayedChangedEvent;

    public event MinutePlayedEventHandler? MinutePlayedEvent;

    public TrackedPropertyReadOnly<long> TotalMinutesPlayed => _totalMinutesPlayed;

    public TrackedPropertyReadOnly<long> TotalFiveMinuteSessions => _totalFiveMinuteSessions;

    public int MinutesPlayedInThisSession { get; private set; }

    public int SecondsPlayedInThisSession { get; private set; }

    /// <summary>Books the time since the previous call to the state that held during it.</summary>
    public void TrackNetworkConnectionState(NetworkConnectionState state)
    {
        var now = AntiCheatDateTime.UtcNow;
        // The time server may put the trusted clock back; the span over that correction books nothing rather than negative time.
        var seconds = Math.Max(0, (long)(now - _lastNetworkConnectionStateTimestamp).TotalSeconds);
        _lastNetworkConnectionStateTimestamp = now;
        switch (state)
        {
            case NetworkConnectionState.Undetermined:
                _undeterminedTime += seconds;
                break;
            case NetworkConnectionState.Online:
                _onlineTime += seconds;
                break;
            case NetworkConnectionState.Offline:
                _offlineTime += seconds;
                break;
            case NetworkConnectionState.Background:
                _backgroundTime += seconds;
                break;
            default:
                Log.Warning($"{nameof(NetworkConnectionState)} '{state}' is not being tracked");
                break;
        }

        UserProperties.SetTrackedTimeUserProperties(_onlineTime, _offlineTime);
    }

    /// <summary>Told by the game when the app goes to the background and when it comes back.</summary>
    public void ApplicationPaused(bool paused) => _isBackFromPause = !paused;

    private IEnumerator PlayTimerRoutine()
    {
        var secondsTimer = 0f;
        var minuteTimer = 0f;
        while (true)
        {
            yield return null;

            // No frames run in the background, so the first frame back spans the whole time away, which was not played.
            if (_isBackFromPause)
            {
                _isBackFromPause = false;
                continue;
            }

            secondsTimer += Time.UnscaledDelta;
            minuteTimer += Time.UnscaledDelta;
            if (secondsTimer > MagicElevenSeconds)
            {
                SecondsPlayedInThisSession += MagicElevenSeconds;
                SecondsPlayedChangedEvent?.Invoke();
                secondsTimer %= MagicElevenSeconds;
            }

            if (minuteTimer > SecondsPerMinute)
            {
                CountMinutePlayed();
                minuteTimer %= SecondsPerMinute;
            }
        }
    }

    private void CountMinutePlayed()
    {
        _totalMinutesPlayed.Increment();
        if (++MinutesPlayedInThisSession == LongSessionMinutes)
        {
            _totalFiveMinuteSessions.Increment();
        }

        MinutePlayedEvent?.Invoke(MinutesPlayedInThisSession - 1, MinutesPlayedInThisSession);
    }
}
