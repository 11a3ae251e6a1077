/*
 * Fixes what AdMobAd needs to handle an app-open ad: the ad type, the provider type, the screen
 * name format, and the static DebugUtility reached through AdMobAppOpenAdsProvider.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>One app-open ad.</summary>
public sealed class AdMobAppOpenAd(RoutineRunner routineRunner, string adUnitId)
    : AdMobAd(routineRunner, adUnitId, AdType.AppOpen, AdMobAppOpenAdsProvider.DebugUtility)
{
    public override AdProviderType AdProviderType => AdProviderType.AdMobAppOpenAds;

    protected override string ScreenNameFormat => ScreenView.AppOpenAdmobFormat;
}
