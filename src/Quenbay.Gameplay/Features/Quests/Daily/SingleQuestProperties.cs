using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Quests.Daily;

/// <summary>The targets that a single-shot quest draws from, each with its reward.</summary>
[BalanceEquallySizedProperties(RandomTargetsKey, RandomRewardsKey)]
public abstract class SingleQuestProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
    : QuestProperties(group, buildingPropertiesList)
{
    private const string RandomTargetsKey = "randomTargets";
    private const string RandomRewardsKey = "randomRewards";
    private const string RandomTargetsMinimumKey = "randomTargetsMinimum";

    /// <summary>A value between 0 and 1 is a share of the present population or employees.</summary>
    [BalanceProperty(RandomTargetsKey)]
    public IReadOnlyList<float> RandomTargets { get; } = group.GetNonEmptyPropertyList<float>(RandomTargetsKey);

    [BalanceProperty(RandomRewardsKey)]
    public IReadOnlyList<Currency> RandomRewards { get; } = group.GetNonEmptyPropertyList<Currency>(RandomRewardsKey);

    /// <summary>The least that a share may come to.</summary>
    [BalanceProperty(RandomTargetsMinimumKey, RequiredKey = false)]
    public long RandomTargetsMinimum { get; } = group.GetOptionalProperty(RandomTargetsMinimumKey, 1L);
}
