/*
 * Builds the settings object of each ad format from one configuration root, once, at construction.
 * The ad providers take these objects and get their cache size and ad unit id from them.
 */
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>The settings of the four formats of the ad network.</summary>
public sealed class AdMobManagerProperties(IPropertyDictionaryRoot root)
{
    public AdMobVideoAdsProperties VideoAdsProperties { get; } = new(root);

    public AdMobRewardedInterstitialAdsProperties RewardedInterstitialAdsProperties { get; } = new(root);

    public AdMobAppOpenAdsProperties AppOpenAdsProperties { get; } = new(root);

    public AdMobInterstitialAdsProperties InterstitialAdsProperties { get; } = new(root);
}
