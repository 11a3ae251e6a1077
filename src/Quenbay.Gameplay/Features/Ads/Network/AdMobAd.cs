/*
 * Carries one ad from loading to release, for a single showing. LoadAd waits until the service has
 * answered, ShowAd puts the ad on screen and keeps the callback, and the service's events set
 * flags until the ad closes or fails to open. Finish then runs on the main thread, passes the
 * flags to the callback once and releases the ad: at once if it never opened, otherwise when its
 * revenue has been reported.
 */
using System.Collections;
using System.Globalization;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Features.Ads.Service;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>Gathers what the ads service reports about one ad, and hands the result over on the main thread.</summary>
public abstract class AdMobAd(RoutineRunner routineRunner, string adUnitId, AdType adType, DebugUtility debugUtility) : IAdMobAd
{
    private const string UnknownAdapter = "unknown_adapter";
    private const string UnknownAdSource = "unknown_adsource";
    private const string UnknownReason = "Unknown reason";

    private IFullScreenAd? _serviceAd;
    private VideoSource _source;
    private AdShownEventHandler? _callback;
    private string? _screenName;
    /// <summary>
    /// Volatile because OnAdLoaded may clear it on another thread than the one that polls it in
    /// LoadAd.
    /// </summary>
    private volatile bool _isLoadPending;
    private bool _shown;
    private bool _opened;
    private bool _impressionRecorded;
    private bool _rewardEarned;

    public string UniqueIdentifier { get; } = Guid.NewGuid().ToString();

    public abstract AdProviderType AdProviderType { get; }

    public string AdapterName => AdMobUtilities.TryGetAdapterName(TryGetResponseInfo()) ?? UnknownAdapter;

    public bool IsLoaded => _serviceAd is { CanShow: true };

    public bool IsPaid { get; private set; }

    protected abstract string ScreenNameFormat { get; }

    private bool IsRewarded => adType is AdType.Video or AdType.RewardedInterstitial;

    public IEnumerator LoadAd(AdRequest request)
    {
        if (IsLoaded || PlatformServices.Current.Ads is not { } service)
        {
            yield break;
        }

        var breadcrumb = PluginBreadcrumbKeys.AdMobLoadAd(this);
        // Set before the call, since an answer that came inside Load would otherwise be
        // overwritten and the wait would never end.
        _isLoadPending = true;
        service.Load(adType, adUnitId, request, OnAdLoaded);
        yield return new WaitWhile(() => _isLoadPending);
        breadcrumb.Complete();
    }

    public bool ShowAd(VideoSource videoSource, AdShownEventHandler callback)
    {
        if (_shown || _serviceAd is not { CanShow: true })
        {
            return false;
        }

        var breadcrumb = PluginBreadcrumbKeys.AdMobShowAd(this);
        _screenName = string.Format(CultureInfo.InvariantCulture, ScreenNameFormat, AdapterName);
        ScreenView.PushScreenView(_screenName);
        _source = videoSource;
        _callback = callback;
        // Source, callback and flag are in place before Show, as its events may need them at once;
        // the flag also bars a second showing.
        _shown = true;
        // Only a rewarded format passes a handler; for the others Finish reports completion
        // without one.
        _serviceAd.Show(IsRewarded ? _ => _rewardEarned = true : null);
        breadcrumb.Complete();
        return true;
    }

    public void Release()
    {
        if (_serviceAd is { } ad)
        {
            var breadcrumb = PluginBreadcrumbKeys.AdMobReleaseAd(this);
            // The handlers go before Destroy, so the destroyed ad can no longer reach this object;
            // a second call finds null and skips the block.
            ad.Opened -= OnOpened;
            ad.Failed -= OnFailed;
            ad.Closed -= OnClosed;
            ad.ImpressionRecorded -= OnImpressionRecorded;
            ad.Paid -= OnAdPaid;
            ad.Destroy();
            _serviceAd = null;
            breadcrumb.Complete();
        }

        _callback = null;
    }

    private AdResponseInfo? TryGetResponseInfo()
    {
        try
        {
            return _serviceAd?.GetResponseInfo();
        }
        catch (Exception exception)
        {
            // A failed query costs only the names, which fall back to the unknown ones; showing
            // and revenue reports go on.
            debugUtility.LogError($"{nameof(TryGetResponseInfo)}: {exception}");
            return null;
        }
    }

    private void OnAdLoaded(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            var reason = error?.Message ?? UnknownReason;
            debugUtility.LogWarning($"OnAdLoaded error:\nReason={reason}");
            AdAnalyticsEvents.AdLoadedEvent(success: false, reason);
        }
        else
        {
            _serviceAd = ad;
            ad.Opened += OnOpened;
            ad.Failed += OnFailed;
            ad.Closed += OnClosed;
            ad.ImpressionRecorded += OnImpressionRecorded;
            ad.Paid += OnAdPaid;
            AdAnalyticsEvents.AdLoadedEvent(success: true, "");
        }

        // Cleared last, so the waiting routine finds _serviceAd and its handlers already set.
        _isLoadPending = false;
    }

    private void OnOpened() => _opened = true;

    private void OnImpressionRecorded() => _impressionRecorded = true;

    private void OnAdPaid(AdValue? adValue)
    {
        if (adValue is var (value, currency, precision))
        {
            var adSource = AdMobUtilities.TryGetAdSource(TryGetResponseInfo()) ?? UnknownAdSource;
            AdAnalyticsEvents.AdmobAdRevenue(value, currency, precision.ToString(), _source, adType);
            AdAnalyticsEvents.AdmobAdImpression(value, currency, adUnitId, AdapterName, adSource, adType);
        }
        else
        {
            debugUtility.LogError("OnAdPaid:\nadValue was null!");
        }

        // Set for a null value too, because ReleaseWhenPaidRoutine waits for it before it releases
        // the ad.
        IsPaid = true;
    }

    // A failure after the opening is followed by the closed event.
    private void OnFailed(AdError error)
    {
        if (!_opened)
        {
            OnClosed();
        }
    }

    private void OnClosed() => MainThreadDispatcher.InvokeOnMainThread(Finish);

    private void Finish()
    {
        // Null once the result has been delivered or Release has come first, so a second close or
        // failure event changes nothing.
        if (_callback is not { } callback)
        {
            return;
        }

        _callback = null;
        ScreenView.PopScreenView(_screenName);
        // A rewarded ad closed before its reward gives false as the second value; any other format
        // gives true.
        callback(_impressionRecorded, _rewardEarned || !IsRewarded);
        // An opened ad stays alive for its revenue report; one that failed to open is not made to
        // wait for it.
        if (_opened)
        {
            routineRunner.StartRoutine(AdMobUtilities.ReleaseWhenPaidRoutine(this));
        }
        else
        {
            Release();
        }
    }
}
