/*
 * Supplies AdMobBaseAdsProvider with the rewarded interstitial ad unit id and the ad objects made
 * for it. The cache size is read once, when the provider is constructed.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Network.Configuration;
using Quenbay.Gameplay.Features.Ads.Providers;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>Keeps rewarded interstitials loaded.</summary>
public sealed class AdMobRewardedInterstitialAdsProvider(RoutineRunner routineRunner, AdMobRewardedInterstitialAdsProperties properties)
    : AdMobBaseAdsProvider<AdMobRewardedInterstitialAdsProvider>(routineRunner, properties.CacheSize)
{
    public override AdType AdType => AdType.RewardedInterstitial;

    /// <summary>
    /// The ads made by CreateAd report this same value, so the two must be changed together.
    /// </summary>
    public override AdProviderType AdProviderType => AdProviderType.AdMobRewardedInterstitial;

    protected override string GetAdId() => properties.GetAdId();

    protected override IAdMobAd CreateAd(string adUnitId) => new AdMobRewardedInterstitialAd(RoutineRunner, adUnitId);
}
