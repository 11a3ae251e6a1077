/*
 * Binds the admobVideos configuration group to the id selection inherited from
 * AdMobVideoAdsBaseProperties, and supplies the test ids.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>The ad unit of rewarded videos.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class AdMobVideoAdsProperties(IPropertyDictionaryRoot root)
    : AdMobVideoAdsBaseProperties(root.GetPropertyDictionary(GroupKey))
{
    /// <summary>
    /// Names the group for both the attribute and the lookup in the base call.
    /// </summary>
    private const string GroupKey = "admobVideos";

    protected override string PlayStoreTestAdId => "sample/android/video";

    protected override string iOSTestAdId => "sample/ios/video";
}
