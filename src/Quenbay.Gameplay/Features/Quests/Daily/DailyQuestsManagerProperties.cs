using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Features.Quests.Daily;

/// <summary>All daily quests and the groups that they are drawn from.</summary>
public sealed class DailyQuestsManagerProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList)
{
    public DailyQuestProperties AllDailyQuestsQuestTargetProperties { get; } =
        DailyQuestProperties.CreateAllDailyQuestsDailyQuest(root, buildingPropertiesList);

    public IReadOnlyList<DailyQuestProperties> AllDailyQuestProperties { get; } = DailyQuestProperties.CreateAll(root, buildingPropertiesList);

    /// <summary>One a day in this order; the last repeats for ever.</summary>
    public IReadOnlyList<QuestGroupProperties> AllQuestGroupProperties { get; } = QuestGroupProperties.CreateAll(root);

    public DailyQuestProperties? FindDailyQuest(string identifier) => AllDailyQuestProperties.Find(quest => quest.Identifier == identifier);
}
