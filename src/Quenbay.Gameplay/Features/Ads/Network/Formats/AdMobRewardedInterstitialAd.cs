/*
 * Fixes what AdMobAd needs to handle a rewarded interstitial: the ad type, the provider type, the
 * screen name format, and the static DebugUtility reached through
 * AdMobRewardedInterstitialAdsProvider.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>One rewarded interstitial.</summary>
public sealed class AdMobRewardedInterstitialAd(RoutineRunner routineRunner, string adUnitId)
    : AdMobAd(routineRunner, adUnitId, AdType.RewardedInterstitial, AdMobRewardedInterstitialAdsProvider.DebugUtility)
{
    public override AdProviderType AdProviderType => AdProviderType.AdMobRewardedInterstitial;

    protected override string ScreenNameFormat => ScreenView.RewardedInterstitialAdmobFormat;
}
