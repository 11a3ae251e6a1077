namespace Quenbay.Gameplay.Features.Ads.Mediation;

/// <summary>The mediation networks through which ads are served.</summary>
public static class AdMobAdapters
{
    public static IReadOnlyList<IAdMobAdapter> Adapters { get; } =
        [new AdMobAppLovinAdapter(), new AdMobLiftOffAdapter(), new AdMobMetaAdapter(), new AdMobEngineAdsAdapter()];
}
