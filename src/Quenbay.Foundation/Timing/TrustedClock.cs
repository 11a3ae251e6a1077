using System.Collections;
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Timing.Uptime;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Timing;

/// <summary>Keeps one confirmed date and adds the play time since; confirms again from uptime and the time server on every focus gain.</summary>
internal sealed class TrustedClock
{
    private const string DateTimeKey = "LastConfirmedDateTime";
    private const string SystemDateTimeKey = "LastConfirmedSystemDateTime";
    private const string DeviceUptimeKey = "LastConfirmedDeviceUptime";
    private const string PlayTimeKey = "LastConfirmedPlayTime";
    private const string TimeEndpoint = "time.html";
    private const int MaximumRequestsPerSession = 100;

    // How often, in seconds of play, the time since boot is compared with the play time, and how far it may run ahead of it.
    private const double SleepCheckInterval = 1;
    private const double SleepThresholdSeconds = 10;

    // A stored date outside these years can only come from a damaged file, and would overflow the date arithmetic of its users.
    private static readonly Range<int> PlausibleYears = new(1900, 3000);

    private readonly SaveFile? _saveFile;
    private readonly IDeviceTime _deviceTime = new FallbackDeviceTime();
    private readonly AntiCheatDateTimeBehaviour? _behaviour;
    private DateTime _lastConfirmedDateTime;
    private DateTime _lastConfirmedSystemDateTime;
    private long _lastConfirmedDeviceUptime;
    private double _lastConfirmedPlayTime;
    private HttpRequest? _serverRequest;
    private IEnumerator? _serverRoutine;
    private int _requestsThisSession;
    private double _nextSleepCheck;

    /// <summary>Without a running engine there are no frames and no data folder: the clock then stands still and keeps nothing.</summary>
    public TrustedClock()
    {
        if (!EngineLoop.IsRunning)
        {
            return;
        }

        var path = AntiCheatDateTime.SaveFilePath;
        _saveFile = SaveFile.TryLoad(path, out var loaded) == SaveError.None && TryRead(loaded.Root) ? loaded : SaveFile.New(path);
        if (new SystemDeviceTime() is var systemTime && systemTime.SupportsRestartCheck())
        {
            _deviceTime = systemTime;
        }

        var owner = new SceneObject(nameof(AntiCheatDateTime));
        owner.KeepAcrossScenes();
        _behaviour = owner.Add<AntiCheatDateTimeBehaviour>();
        _behaviour.FocusChangedEvent += OnFocusChanged;
        _behaviour.FrameCountedEvent += OnFrameCounted;
    }

    public event LastConfirmedTimestampUpdateHandler? Confirmed;

    public TimestampSource Source { get; set; }

    public double CurrentPlayTime => _behaviour?.CurrentPlayTime ?? _lastConfirmedPlayTime;

    public DateTime UtcNow => _lastConfirmedDateTime.AddSeconds(CurrentPlayTime - _lastConfirmedPlayTime);

    public void RefreshTimestamp()
    {
        UpdateDeviceTime();
        if (_behaviour is null || _serverRoutine is not null || _requestsThisSession >= MaximumRequestsPerSession)
        {
            return;
        }

        _requestsThisSession++;
        _serverRequest = HttpRequest.Head(AppSettings.Address(AppSettings.Current.GameServerUrl, TimeEndpoint));
        _serverRoutine = UpdateServerTime(_serverRequest);
        _behaviour.StartRoutine(_serverRoutine);
    }

    private bool TryRead(SaveObject root)
    {
        try
        {
            var confirmed = root.Get(DateTimeKey, DateTime.MinValue);
            var system = root.Get(SystemDateTimeKey, DateTime.MinValue);
            var uptime = root.Get(DeviceUptimeKey, 0L);
            if (!PlausibleYears.ContainsValue(confirmed.Year) || !PlausibleYears.ContainsValue(system.Year) || uptime < 0)
            {
                return false;
            }

            _lastConfirmedDateTime = confirmed.SpecifyKind(DateTimeKind.Utc);
            _lastConfirmedSystemDateTime = system;
            _lastConfirmedDeviceUptime = uptime;
            return true;
        }
        catch (Exception error) when (error is InvalidCastException or ArgumentException)
        {
            return false;
        }
    }

    private void OnFocusChanged(bool focus)
    {
        if (focus)
        {
            RefreshTimestamp();
        }
        else
        {
            StopRefreshTimestamp();
        }
    }

    /// <summary>
    /// A computer can sleep with the game still in front, and nothing tells the game: its frame clock stands still
    /// meanwhile, but the time since boot runs on. Waking up is then confirmed as a return from the background would be.
    /// </summary>
    private void OnFrameCounted()
    {
        if (CurrentPlayTime < _nextSleepCheck || _deviceTime is not SystemDeviceTime || SystemClock.Uptime is not { } uptime)
        {
            return;
        }

        _nextSleepCheck = CurrentPlayTime + SleepCheckInterval;
        var uptimeSinceConfirmed = uptime.TotalSeconds - _lastConfirmedDeviceUptime;
        if (uptimeSinceConfirmed - (CurrentPlayTime - _lastConfirmedPlayTime) > SleepThresholdSeconds)
        {
            RefreshTimestamp();
        }
    }

    private void StopRefreshTimestamp()
    {
        if (_serverRoutine is not null)
        {
            _behaviour?.StopRoutine(_serverRoutine);
            _serverRequest?.Dispose();
            _serverRoutine = null;
        }
    }

    private void UpdateDeviceTime()
    {
        // Asked on the very first run as well, or the next focus gain would report this boot as a restart and trust the device's date.
        var hasRestarted = _deviceTime.HasRestartedSinceLastCheck(_lastConfirmedDeviceUptime);
        var uptime = _deviceTime.GetTimeSinceBoot();
        if (_lastConfirmedDateTime == DateTime.MinValue)
        {
            UpdateLastConfirmedTimestamp(SystemClock.UtcNow, uptime, TimestampSource.Guess);
        }
        else if (hasRestarted)
        {
            var guess = _lastConfirmedDateTime + (SystemClock.UtcNow - _lastConfirmedSystemDateTime);
            UpdateLastConfirmedTimestamp(guess, uptime, TimestampSource.Guess);
        }
        else
        {
            UpdateLastConfirmedTimestamp(_lastConfirmedDateTime.AddSeconds(uptime - _lastConfirmedDeviceUptime), uptime, TimestampSource.Device);
        }
    }

    private IEnumerator UpdateServerTime(HttpRequest request)
    {
        using (request)
        {
            yield return request.Send();
            _serverRoutine = null;
            if (request.IsError())
            {
                yield break;
            }

            var header = request.GetResponseHeader("Date");
            const DateTimeStyles asUtc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
            if (DateTime.TryParse(header, CultureInfo.InvariantCulture, asUtc, out var serverTime))
            {
                UpdateLastConfirmedTimestamp(serverTime, _deviceTime.GetTimeSinceBoot(), TimestampSource.Server);
            }
            else
            {
                Log.Warning($"[AntiCheatDateTime] Could not parse '{header}' to a 'DateTime'.");
            }
        }
    }

    private void UpdateLastConfirmedTimestamp(DateTime dateTime, long deviceTime, TimestampSource source)
    {
        _lastConfirmedDateTime = dateTime;
        _lastConfirmedSystemDateTime = SystemClock.UtcNow;
        _lastConfirmedPlayTime = CurrentPlayTime;
        _lastConfirmedDeviceUptime = deviceTime;
        if (_saveFile is { Root: var root })
        {
            root.Set(DateTimeKey, _lastConfirmedDateTime);
            root.Set(SystemDateTimeKey, _lastConfirmedSystemDateTime);
            root.Set(DeviceUptimeKey, _lastConfirmedDeviceUptime);
            root.Set(PlayTimeKey, (float)_lastConfirmedPlayTime);
            _saveFile.Save();
        }

        Source = source;
        Confirmed?.Invoke(source);
    }
}
