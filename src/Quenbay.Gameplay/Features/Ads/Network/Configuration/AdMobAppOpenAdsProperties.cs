/*
 * Ties the settings of app-open ads to one configuration group, which it hands to the base class,
 * and adds two sample ad unit ids that do not come from configuration.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>The ad unit of app-open ads.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class AdMobAppOpenAdsProperties(IPropertyDictionaryRoot root)
    : AdMobVideoAdsBaseProperties(root.GetPropertyDictionary(GroupKey))
{
    private const string GroupKey = "admobAppOpenAds";

    protected override string PlayStoreTestAdId => "sample/android/app-open";

    protected override string iOSTestAdId => "sample/ios/app-open";
}
