/*
 * Adds a countdown to the settings read by VideoAdsProperties, from the same configuration group.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>The limits and the countdown of rewarded interstitials.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class RewardedInterstitialAdsProperties(IPropertyDictionary group) : VideoAdsProperties(group)
{
    private const string GroupKey = "rewardedInterstitialAds";
    private const string CountdownSecondsKey = "countdownSeconds";

    /// <summary>
    /// Looks the group up once and passes it to the primary constructor, because both the base
    /// class and the CountdownSeconds initializer read from it.
    /// </summary>
    public RewardedInterstitialAdsProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(GroupKey))
    {
    }

    [BalanceProperty(CountdownSecondsKey)]
    public int CountdownSeconds { get; } = group.GetProperty<int>(CountdownSecondsKey);
}
