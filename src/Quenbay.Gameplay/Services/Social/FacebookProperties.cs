/*
 * Reads a Currency from the "linkAccountReward" entry of the "facebook" property dictionary and
 * wraps it in the Reward that FacebookGameManager offers.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Services.Social;

/// <summary>The one-time reward for linking the social account.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
public sealed class FacebookProperties(IPropertyDictionaryRoot root)
{
    private const string BaseKey = "facebook";
    private const string RewardKey = "linkAccountReward";

    /// <summary>
    /// The initializer runs once per instance, so later reads return the same Reward object.
    /// </summary>
    [BalanceProperty(RewardKey, ParseType = typeof(Currency))]
    public Reward AccountLinkReward { get; } = new(root.GetPropertyDictionary(BaseKey).GetProperty<Currency>(RewardKey));
}
