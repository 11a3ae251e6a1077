/*
 * Decides when an ad of one family may be shown, shows it through the provider collection and
 * keeps the times its limits are measured from. ShowAd tests IsReady; when the ad ends, OnAdEnded
 * records the time, restarts the waiting routine and tells the caller. The routine raises
 * AvailabilityChangedEvent once an ad may be shown again. Reading a remaining time can change
 * state, because it first pulls stored times that lie ahead back to now.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>Told whether an ad was watched to its end.</summary>
public delegate void AdWatchedDelegate(bool success);

/// <summary>Shows one family of ads within its limits: a delay after the first start, a time-out and a rolling cap.</summary>
public abstract class BaseAdsManager : IStorable
{
    private const float ProviderAvailabilityValidationDelayInSeconds = 30;
    private const string UnlockStartTimeStorageKey = "UnlockStartTime";
    private const string WatchedVideoTimestampsStorageKey = "WatchedVideoTimestamps";

    private readonly StorageDictionary _storage;
    private readonly VideoAdsProperties _properties;
    private readonly AdProviderCollection _adWaterfall;
    private readonly CriticalProcesses _criticalProcesses;
    private DateTime _unlockStartTime;
    /// <summary>
    /// Oldest first: views are appended as they end, and the limits read the first and the last
    /// entry.
    /// </summary>
    private readonly List<DateTime> _watchedVideoTimestamps;
    private readonly RestartableRoutine _availabilityRoutine;
    private float _availabilityDelay;

    protected BaseAdsManager(
        StorageDictionary storage, AdProviderPool adProviderPool, CriticalProcesses criticalProcesses, RoutineRunner routineRunner,
        VideoAdsProperties properties, GameStats gameStats, AdType adType)
    {
        _storage = storage;
        _criticalProcesses = criticalProcesses;
        _properties = properties;
        GameStats = gameStats;
        // On the first start the delay runs from now. Later starts go on from the stored time
        // instead of beginning the delay again.
        _unlockStartTime = storage.GetDateTime(UnlockStartTimeStorageKey, AntiCheatDateTime.UtcNow);
        _watchedVideoTimestamps = storage.GetDateTimeList(WatchedVideoTimestampsStorageKey);
        _availabilityRoutine = new RestartableRoutine(routineRunner, AnnounceWhenReady);
        _adWaterfall = new AdProviderCollection(adProviderPool, adType);
        // Passed on without a test of the limits, so listeners have to read IsReady themselves.
        _adWaterfall.AvailabilityChangedEvent += () => AvailabilityChangedEvent?.Invoke();
        if (!IsReady)
        {
            CheckAvailabilityAfter(RecheckDelay);
        }
    }

    /// <summary>Raised when <see cref="IsReady"/> may have changed.</summary>
    public event AvailabilityChangedEventHandler? AvailabilityChangedEvent;

    public bool IsReady => !_criticalProcesses.HasCriticalProcess && RemainingSecondsUntilNextVideo <= 0 && _adWaterfall.IsReady;

    /// <summary>Never negative, and infinite for a family that is switched off.</summary>
    public float RemainingSecondsUntilNextVideo => (float)Math.Max(
        Math.Max(0, RemainingUnlockSeconds), Math.Max(RemainingVideoTimeoutSeconds, RemainingVideoTimespanTimeoutSeconds));

    /// <summary>
    /// Falls below zero once the delay is over; RemainingSecondsUntilNextVideo cuts that off at
    /// zero.
    /// </summary>
    public double RemainingUnlockSeconds => _properties.UnlockSeconds - SecondsSince(BringBackToNow()._unlockStartTime);

    public double RemainingVideoTimeoutSeconds =>
        BringBackToNow()._watchedVideoTimestamps is [.., var newest] ? _properties.TimeoutSeconds - SecondsSince(newest) : 0;

    /// <summary>
    /// With a cap of 3 in 24 hours and three views, the oldest 20 hours ago, 4 hours or 14,400
    /// seconds remain. A cap of 0 switches the family off.
    /// </summary>
    public double RemainingVideoTimespanTimeoutSeconds => BringBackToNow()._watchedVideoTimestamps switch
    {
        _ when _properties.MaxVideosPerTimespan == 0 => double.MaxValue,
        [var oldest, ..] when _watchedVideoTimestamps.Count >= _properties.MaxVideosPerTimespan =>
            WatchedVideoTimespanSeconds - SecondsSince(oldest),
        _ => 0,
    };

    public int WatchedVideoTimespanSeconds => _properties.TimespanDurationHours * (int)TimeSpan.SecondsPerHour;

    protected GameStats GameStats { get; }

    /// <summary>
    /// At least 30 seconds, because a critical process or a provider without an ad may be the
    /// obstacle, and neither gives a time to wait for.
    /// </summary>
    private float RecheckDelay => Math.Max(RemainingSecondsUntilNextVideo, ProviderAvailabilityValidationDelayInSeconds);

    public void ShowAd(AdWatchedDelegate? callback, VideoSource source)
    {
        if (!IsReady)
        {
            callback?.Invoke(false);
        }
        else if (_adWaterfall.ShowAd(success => OnAdEnded(success, source, callback), source))
        {
            // Sound goes off only for an ad that the collection accepted; OnAdEnded brings it
            // back.
            TrackAdOpen(source);
            AudioManager.Mute(AudioTypeFlags.All);
        }
    }

    public StorageDictionary Serialize()
    {
        // Writes into the dictionary given to the constructor and returns that same instance.
        _storage.Set(UnlockStartTimeStorageKey, _unlockStartTime);
        _storage.Set(WatchedVideoTimestampsStorageKey, _watchedVideoTimestamps);
        return _storage;
    }

    protected abstract void TrackAdOpen(VideoSource source);

    protected abstract void TrackAdWatch(VideoSource source, bool completed);

    /// <summary>
    /// Times ahead of now, written while the trusted clock ran ahead (a guess from a device set ahead), count as now once the
    /// clock is set right, so that they hold videos back for no longer than the limits say.
    /// </summary>
    private BaseAdsManager BringBackToNow()
    {
        var now = AntiCheatDateTime.UtcNow;
        if (_unlockStartTime > now)
        {
            _unlockStartTime = now;
        }

        for (var i = 0; i < _watchedVideoTimestamps.Count; i++)
        {
            if (_watchedVideoTimestamps[i] > now)
            {
                _watchedVideoTimestamps[i] = now;
            }
        }

        return this;
    }

    private static double SecondsSince(DateTime time) => (AntiCheatDateTime.UtcNow - time).TotalSeconds;

    // A cancelled ad counts against the limits too.
    private void OnAdEnded(bool success, VideoSource source, AdWatchedDelegate? callback)
    {
        // Views that have left the rolling span go first, so the list does not grow with each ad.
        PruneTimestamps();
        _watchedVideoTimestamps.Add(AntiCheatDateTime.UtcNow);
        TrackAdWatch(source, success);
        // Read after the new view is added, so that the wait covers the time-out that has just
        // begun.
        CheckAvailabilityAfter(RemainingSecondsUntilNextVideo);
        AudioManager.Unmute();
        callback?.Invoke(success);
    }

    private void PruneTimestamps() => _watchedVideoTimestamps.RemoveAll(time => SecondsSince(time) >= WatchedVideoTimespanSeconds);

    private void CheckAvailabilityAfter(float seconds)
    {
        // The routine takes no argument and reads this field when it starts to wait, so the field
        // is set before the restart.
        _availabilityDelay = seconds;
        _availabilityRoutine.StartRoutine();
    }

    /// <summary>
    /// Waits first and tests afterwards. If the limits are over but no ad is loaded, it looks again
    /// every 30 seconds, and it ends after raising the event once.
    /// </summary>
    private IEnumerator AnnounceWhenReady()
    {
        do
        {
            yield return new WaitForRealSeconds(_availabilityDelay);

            // The frame clock and the trusted clock differ a little, which must not cost a whole further delay.
            while (RemainingSecondsUntilNextVideo is > 0 and < 1)
            {
                yield return null;
            }

            PruneTimestamps();
            _availabilityDelay = RecheckDelay;
        }
        while (!IsReady);

        AvailabilityChangedEvent?.Invoke();
    }
}
