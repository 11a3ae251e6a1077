/*
 * Reads the enabled flag and the reward shared by the configuration of story stages, so that
 * derived classes add only their own keys. The flag is required, while both halves of the reward
 * may be missing.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>What a chapter and a task have in common: they can be switched off, and pay a reward.</summary>
public abstract class StoryStageProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
{
    private const string EnabledKey = "enabled";
    private const string CurrencyRewardsKey = "currencyRewards";
    private const string BuildingRewardsKey = "buildingRewards";

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = group.GetProperty<bool>(EnabledKey);

    /// <summary>
    /// Without currencies a new, empty Currencies is used instead of null. Buildings are stored as
    /// strings and resolved through the building list. A reward that counts as empty makes
    /// StoryStage.OfferReward go on at once, without a popup.
    /// </summary>
    [BalanceProperty(CurrencyRewardsKey, RequiredKey = false, ParseType = typeof(Currencies))]
    [BalanceProperty(BuildingRewardsKey, RequiredKey = false, ParseType = typeof(IReadOnlyList<string>))]
    public Reward Reward { get; } = new(
        group.GetOptionalProperty(CurrencyRewardsKey, new Currencies()),
        group.GetOptionalBuildingPropertiesList(buildingPropertiesList, BuildingRewardsKey));
}
