namespace Quenbay.Gameplay.Features.Ads.Providers;

/// <summary>The network and format of a provider.</summary>
public enum AdProviderType
{
    AdMobInterstitial = 0,
    AdMobVideo = 1,
    Vungle = 2,
    AdMobRewardedInterstitial = 3,
    AdMobAppOpenAds = 4,
    EditorProvider = 5,
}
