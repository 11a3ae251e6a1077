/*
 * Fills a list of ads one load at a time and shows them from the front. UpdateAdState recomputes
 * AdState from the list after loads, showings and clearings and raises AvailabilityChangedEvent,
 * even if the state is the same; ShowAd shows an ad only in the state Available. A shown ad leaves
 * the list and releases itself, and OnAdShown passes its result to the caller. Subclasses supply
 * the ad unit id and the ad object.
 */
using System.Collections;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Ads.Service;

namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>Keeps a queue of loaded ads of one format, and shows the oldest.</summary>
/// <typeparam name="T">The provider's own class, which names its log.</typeparam>
public abstract class AdMobBaseAdsProvider<T>(RoutineRunner routineRunner, int queueSize) : IAdMobAdProvider
{
    internal static readonly DebugUtility DebugUtility = new(typeof(T).Name);

    private readonly List<IAdMobAd> _loadedAds = [];
    private AdWatchedDelegate? _callback;

    public event AdAvailabilityChangedEventHandler? AvailabilityChangedEvent;

    public abstract AdType AdType { get; }

    public abstract AdProviderType AdProviderType { get; }

    public AdState AdState { get; private set; }

    public bool IsReady => HasLoadedAd;

    public bool HasLoadedAd => _loadedAds.Exists(static ad => ad.IsLoaded);

    protected RoutineRunner RoutineRunner { get; } = routineRunner;

    /// <summary>Loads until the queue is full or a load fails; the pool decides when to try again.</summary>
    public IEnumerator StartCaching(AdRequest request)
    {
        UpdateAdState(AdState.Requesting);
        var adUnitId = GetAdId();
        while (_loadedAds.Count < queueSize)
        {
            var ad = CreateAd(adUnitId);
            yield return ad.LoadAd(request);
            if (!ad.IsLoaded)
            {
                ad.Release();
                break;
            }

            _loadedAds.Add(ad);
            // Announced after each ad, so the first one can be shown while the rest still load.
            UpdateAdState(AdState.None);
        }

        UpdateAdState(AdState.None);
    }

    public bool ShowAd(VideoSource videoSource, AdWatchedDelegate callback)
    {
        if (AdState == AdState.Available)
        {
            _callback = callback;
            AdState = AdState.Showing;
            // An ad that refuses, for instance because it can no longer be shown, is released and
            // the next is tried until the list is empty.
            while (_loadedAds is [var ad, ..])
            {
                _loadedAds.RemoveAt(0);
                if (ad.ShowAd(videoSource, OnAdShown))
                {
                    return true;
                }

                ad.Release();
            }
        }

        UpdateAdState(AdState.None);
        return false;
    }

    public void ClearCache() => ReleaseAllAds();

    public void Release() => ReleaseAllAds();

    protected abstract string GetAdId();

    protected abstract IAdMobAd CreateAd(string adUnitId);

    private void ReleaseAllAds()
    {
        _loadedAds.ForEach(ad => ad.Release());
        _loadedAds.Clear();
        UpdateAdState(AdState.None);
    }

    private void UpdateAdState(AdState fallbackState)
    {
        // A loaded ad outranks the fallback: Requesting with one loaded ad left in the list still
        // gives Available.
        AdState = HasLoadedAd ? AdState.Available : fallbackState;
        AvailabilityChangedEvent?.Invoke(this);
    }

    private void OnAdShown(bool impressionRecorded, bool completed)
    {
        UpdateAdState(AdState.None);
        var callback = _callback;
        // Cleared before the call, so a callback that shows another ad does not lose the one it
        // sets.
        _callback = null;
        // Success needs both: an ad that was seen but closed before its reward gives true and
        // false, hence false.
        callback?.Invoke(impressionRecorded && completed);

        // The callback has ended the critical process and started the time-outs.
        AvailabilityChangedEvent?.Invoke(this);
    }
}
