/*
 * Lets two kinds of configuration entry share the random targets and rewards of
 * SingleQuestProperties: the nodes of type "dailyQuest", which CreateAll turns into a list, and
 * the single node "allDailyQuestsQuest", which holds the bonus quest.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests.Daily;

/// <summary>One quest that a day may bring, or the quest for finishing all of a day's quests.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
[BalancePropertyClass(AllDailyQuestsQuestBaseKey, isBaseKey: true)]
public sealed class DailyQuestProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
    : SingleQuestProperties(group, buildingPropertiesList)
{
    public const string PropertiesTypeKey = "dailyQuest";
    public const string AllDailyQuestsQuestBaseKey = "allDailyQuestsQuest";

    public static IReadOnlyList<DailyQuestProperties> CreateAll(IPropertyDictionaryRoot root, BuildingPropertiesList buildings) =>
        root.GetPropertyDictionariesWithType(PropertiesTypeKey, node => new DailyQuestProperties(node, buildings));

    /// <summary>
    /// Fetches its node by base key and not by type, since there is a single bonus quest.
    /// </summary>
    public static DailyQuestProperties CreateAllDailyQuestsDailyQuest(IPropertyDictionaryRoot root, BuildingPropertiesList buildings) =>
        new(root.GetPropertyDictionary(AllDailyQuestsQuestBaseKey), buildings);
}
