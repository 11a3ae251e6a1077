/*
 * Supplies AdMobBaseAdsProvider with the app-open ad unit id and the ad objects made for it. The
 * cache size is read once, when the provider is constructed.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads.Network.Configuration;
using Quenbay.Gameplay.Features.Ads.Providers;

namespace Quenbay.Gameplay.Features.Ads.Network.Formats;

/// <summary>Keeps app-open ads loaded.</summary>
public sealed class AdMobAppOpenAdsProvider(RoutineRunner routineRunner, AdMobAppOpenAdsProperties properties)
    : AdMobBaseAdsProvider<AdMobAppOpenAdsProvider>(routineRunner, properties.CacheSize)
{
    public override AdType AdType => AdType.AppOpen;

    public override AdProviderType AdProviderType => AdProviderType.AdMobAppOpenAds;

    /// <summary>
    /// Asks the properties on each call, so a changed choice between test and release id reaches
    /// the next caller.
    /// </summary>
    protected override string GetAdId() => properties.GetAdId();

    protected override IAdMobAd CreateAd(string adUnitId) => new AdMobAppOpenAd(RoutineRunner, adUnitId);
}
