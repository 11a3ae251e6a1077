/*
 * Turns what happens to ads into named analytics events, handing a name and a set of fields to
 * Analytics.LogEvent. Video, rewarded interstitial and app-open events share their fields through
 * FireVideoEvent, and interstitial events go through FireInterstitialEvent. Revenue, impression
 * and load events build their own. Nothing is kept between calls.
 */
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>The analytics events about ads.</summary>
public static class AdAnalyticsEvents
{
    private const string VideoSourceField = "video_source";
    private const string DeltaField = "delta";
    private const string AbsValueField = "abs_value";
    private const string CurrencyField = "currency";
    /// <summary>
    /// A double, so that the division keeps the fraction: 2,500 millionths become 0.0025.
    /// </summary>
    private const double MillionthsPerUnit = 1_000_000;

    /// <summary>
    /// The caller works out both numbers; they are sent as they come.
    /// </summary>
    public static void VideoOpened(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("video_opened", delta, absValue, source);

    public static void VideoWatched(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("video_watched", delta, absValue, source);

    public static void VideoCanceled(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("video_canceled", delta, absValue, source);

    /// <summary>
    /// Has the same fields as the video events, so only the event name tells the two formats apart.
    /// </summary>
    public static void RewardedInterstitialOpened(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("rewarded_interstitial_opened", delta, absValue, source);

    public static void RewardedInterstitialWatched(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("rewarded_interstitial_watched", delta, absValue, source);

    public static void RewardedInterstitialCanceled(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("rewarded_interstitial_canceled", delta, absValue, source);

    public static void AppOpenAdOpened(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("app_open_ad_opened", delta, absValue, source);

    public static void AppOpenAdWatched(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("app_open_ad_watched", delta, absValue, source);

    public static void AppOpenAdCanceled(int delta, int absValue, VideoSource source) =>
        FireVideoEvent("app_open_ad_canceled", delta, absValue, source);

    public static void InterstitialOpened(int delta, int absValue) => FireInterstitialEvent("interstitial_Opened", delta, absValue);

    public static void InterstitialWatched(int delta, int absValue) => FireInterstitialEvent("interstitial_watched", delta, absValue);

    /// <summary>Reports what an ad earned, in millionths of the currency.</summary>
    public static void AdmobAdRevenue(long revenue, string currency, string precision, VideoSource source, AdType adType) =>
        Analytics.LogEvent("ad_revenue", new()
        {
            ["revenue"] = revenue,
            [CurrencyField] = currency,
            ["precision"] = precision,
            [VideoSourceField] = source,
            ["ad_type"] = adType,
        });

    /// <summary>
    /// Takes the value in millionths but reports whole units, so 1,500,000 is sent as 1.5, whereas
    /// AdmobAdRevenue sends its figure undivided. The source here is free text under "ad_source",
    /// not the VideoSource that other events send as "video_source".
    /// </summary>
    public static void AdmobAdImpression(long adValue, string currency, string adUnitId, string adapter, string source, AdType adType) =>
        Analytics.LogEvent("qv_ad_impression", new()
        {
            ["value"] = adValue / MillionthsPerUnit,
            [CurrencyField] = currency,
            ["ad_source"] = source,
            ["ad_unit_name"] = adUnitId,
            ["ad_platform"] = adapter,
            ["ad_format"] = adType,
        });

    /// <summary>
    /// Names neither the format nor the source, so the message is the one detail beside the
    /// outcome.
    /// </summary>
    public static void AdLoadedEvent(bool success, string message) =>
        Analytics.LogEvent("ad_loaded", new() { ["success"] = success, ["message"] = message });

    /// <summary>
    /// Nine events share this set, so a field added or renamed here changes all of them.
    /// </summary>
    private static void FireVideoEvent(string eventName, int delta, int absValue, VideoSource source) =>
        Analytics.LogEvent(eventName, new() { [VideoSourceField] = source, [DeltaField] = delta, [AbsValueField] = absValue });

    /// <summary>
    /// Sends no source, which the interstitial methods do not take either.
    /// </summary>
    private static void FireInterstitialEvent(string eventName, int delta, int absValue) =>
        Analytics.LogEvent(eventName, new() { [DeltaField] = delta, [AbsValueField] = absValue });
}
