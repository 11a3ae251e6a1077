/*
 * Drives the ad provider groups through initialization, consent, loading and showing. Once the
 * groups are initialized, the current consent is applied and later changes are followed; each
 * change starts the caching routine, which runs until the groups report full caches or consent is
 * gone. ShowAd admits one ad at a time across the formats, and the end of an ad starts caching
 * again to replace it.
 */
using System.Collections;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Network;
using Quenbay.Gameplay.Features.Ads.Network.Configuration;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Identity;

namespace Quenbay.Gameplay.Features.Ads.Providers;

/// <summary>Keeps ads loaded while the player consents to them, and shows one at a time as a critical process.</summary>
public sealed class AdProviderPool
{
    private const float RetryDurationIncrementSeconds = 10;

    // Despite its name this is the shortest wait: the waits grow from here without end.
    private const float MaxRetryDurationSeconds = 120;

    private readonly CriticalProcesses _criticalProcesses;
    private readonly IReadOnlyList<IAdProviderGroup> _adProviderGroups;
    private readonly RestartableRoutine _cacheRoutine;
    /// <summary>
    /// Seconds of the last wait between caching rounds. It outlives a restart of the routine and
    /// returns to zero only when a round fills the caches.
    /// </summary>
    private float _retryCacheDelay;
    /// <summary>
    /// Shared by the formats: while a video is showing, an interstitial is refused too.
    /// </summary>
    private bool _watchingAd;

    public AdProviderPool(
        RoutineRunner routineRunner, User user, CriticalProcesses criticalProcesses, AdMobManagerProperties adMobManagerProperties)
    {
        _criticalProcesses = criticalProcesses;
        _adProviderGroups = [new AdMobManager(routineRunner, user, adMobManagerProperties)];
        _cacheRoutine = new RestartableRoutine(routineRunner, CacheUntilFull);
        routineRunner.StartRoutine(Initialize());
    }

    /// <summary>
    /// AdProviderCollection keeps the list it receives and shuffles it in place, so the list must
    /// not be shared between callers.
    /// </summary>
    public List<IAdProvider> GetAdProviders(AdType adType) =>
        _adProviderGroups.SelectIfNotNull(group => group.TryGetAdProvider(adType, out var provider) ? provider : null);

    /// <summary>Says whether the show started. Only then is the callback called.</summary>
    public bool ShowAd(IAdProvider adProvider, AdWatchedDelegate? callback, VideoSource source)
    {
        if (_watchingAd || !adProvider.IsReady)
        {
            return false;
        }

        if (!adProvider.ShowAd(source, success => OnAdEnded(success, callback)))
        {
            Log.Error($"Failed to ShowAd for '{adProvider.GetType().Name}'");
            return false;
        }

        // Set only after the provider has accepted the show, so a refusal leaves no flag or
        // critical process to undo.
        _watchingAd = true;
        _criticalProcesses.RegisterCriticalProcess(this);
        return true;
    }

    public void ClearCache() => _adProviderGroups.ForEach(group => group.ClearCache());

    public void Release()
    {
        _adProviderGroups.ForEach(group => group.Release());
        AdConsentManager.ConsentChangedEvent -= OnConsentChanged;
    }

    private IEnumerator Initialize()
    {
        // The groups are initialized one after another, and consent reaches them only when the
        // last has finished.
        foreach (var group in _adProviderGroups)
        {
            yield return group.Initialize();
        }

        // Applies the present state by hand, because the event reports only later changes. This
        // call also starts the first caching.
        OnConsentChanged(AdConsentManager.HasConsent);
        AdConsentManager.ConsentChangedEvent += OnConsentChanged;
    }

    private void OnConsentChanged(bool hasConsent)
    {
        _adProviderGroups.ForEach(group => group.UpdateConsent(hasConsent));
        StartCaching();
    }

    private void OnAdEnded(bool success, AdWatchedDelegate? callback)
    {
        // The flag and the critical process are cleared before the callback runs, so that the
        // callback may itself start another ad.
        _watchingAd = false;
        _criticalProcesses.UnregisterCriticalProcess(this);
        callback?.Invoke(success);
        StartCaching();
    }

    private void StartCaching() => _cacheRoutine.StartRoutine();

    private IEnumerator CacheUntilFull()
    {
        // Consent is checked again before each round. If it was withdrawn the routine ends, and
        // OnConsentChanged starts it anew.
        while (AdConsentManager.HasConsent)
        {
            foreach (var group in _adProviderGroups)
            {
                yield return group.StartCaching();
            }

            if (_adProviderGroups.All(group => group.HasCachedSuccessfully()))
            {
                _retryCacheDelay = 0;
                yield break;
            }

            // With the delay at 0, the first wait is max(0 + 10, 120) = 120 seconds; the next are
            // 130 and 140.
            _retryCacheDelay = Math.Max(_retryCacheDelay + RetryDurationIncrementSeconds, MaxRetryDurationSeconds);
            yield return new WaitForRealSeconds(_retryCacheDelay);
        }
    }
}
