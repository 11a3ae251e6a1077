/*
 * Binds the admobRewardedInterstitial configuration group to the id selection inherited from
 * AdMobVideoAdsBaseProperties, and supplies the test ids.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>The ad unit of rewarded interstitials.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class AdMobRewardedInterstitialAdsProperties(IPropertyDictionaryRoot root)
    : AdMobVideoAdsBaseProperties(root.GetPropertyDictionary(GroupKey))
{
    /// <summary>
    /// Used by both the attribute and the lookup in the base call, so the two cannot name different
    /// groups.
    /// </summary>
    private const string GroupKey = "admobRewardedInterstitial";

    protected override string PlayStoreTestAdId => "sample/android/rewarded-interstitial";

    protected override string iOSTestAdId => "sample/ios/rewarded-interstitial";
}
