/*
 * Fixes what AdMobAd needs to handle an interstitial: the ad type, the provider type, the screen
 * name format, and the static DebugUtility reached through AdMobInterstitialAdsProvider.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>One interstitial.</summary>
public sealed class AdMobInterstitialAd(RoutineRunner routineRunner, string adUnitId)
    : AdMobAd(routineRunner, adUnitId, AdType.Interstitial, AdMobInterstitialAdsProvider.DebugUtility)
{
    public override AdProviderType AdProviderType => AdProviderType.AdMobInterstitial;

    protected override string ScreenNameFormat => ScreenView.InterstitialAdmobFormat;
}
