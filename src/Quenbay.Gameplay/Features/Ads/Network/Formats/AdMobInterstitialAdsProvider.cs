/*
 * Supplies AdMobBaseAdsProvider with interstitial ads and with an ad unit id that depends on
 * whether the player pays.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Network.Configuration;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.Services.Identity;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>Keeps interstitials loaded.</summary>
public sealed class AdMobInterstitialAdsProvider(RoutineRunner routineRunner, User user, AdMobInterstitialAdsProperties properties)
    : AdMobBaseAdsProvider<AdMobInterstitialAdsProvider>(routineRunner, properties.CacheSize)
{
    public override AdType AdType => AdType.Interstitial;

    public override AdProviderType AdProviderType => AdProviderType.AdMobInterstitial;

    /// <summary>
    /// IsPayingUser is read on each call, so a first purchase counts from the next call on. An ad
    /// already created keeps the id it was given.
    /// </summary>
    protected override string GetAdId() => properties.GetAdId(user.IsPayingUser);

    protected override IAdMobAd CreateAd(string adUnitId) => new AdMobInterstitialAd(RoutineRunner, adUnitId);
}
