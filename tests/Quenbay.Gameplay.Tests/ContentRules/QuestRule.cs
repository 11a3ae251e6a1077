/*
 * Gathers the ongoing, daily and story quests and checks them in three ways: each quest on its
 * own, each daily quest group for enough quests that can be finished, and the quest types for any
 * that no quest uses. FindFaults builds the combined list once and hands it to the helpers. Daily
 * groups hold only identifiers, so their check looks each one up among the daily quests.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Daily;
using Quenbay.Gameplay.Features.Quests.Icons;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>Every quest can be finished and told, and every day has three quests whatever state the city is in.</summary>
public sealed class QuestRule : IContentRule
{
    /// <summary>
    /// Quest types that a city may be unable to fulfil on a given day. FindDailyFaults does not
    /// count them towards a group's minimum, so a type added here makes that check stricter.
    /// </summary>
    private static readonly QuestType[] NotAlwaysPossible = [QuestType.LevelUp, QuestType.BuyExpansions, QuestType.BuildSpecificBuilding];

    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var daily = content.Properties.QuestsManagerProperties.DailyQuestsManagerProperties;
        var ongoing = content.Properties.QuestsManagerProperties.OngoingQuestsManagerProperties;
        var story = content.Properties.StoryChaptersProperties.StoryChapters
            .SelectMany(chapter => chapter.StoryChapterTasks)
            .SelectMany(task => task.StoryChapterTaskQuests);
        // The quest for finishing all daily quests is held apart from the daily list, so it is
        // added by hand to be checked like the others.
        QuestProperties[] quests =
            [.. ongoing.AllOngoingQuestProperties, .. daily.AllDailyQuestProperties, daily.AllDailyQuestsQuestTargetProperties, .. story];

        return [.. quests.SelectMany(quest => FindQuestFaults(quest, content)), .. FindDailyFaults(daily), .. FindUnusedTypes(quests, content)];
    }

    private static IEnumerable<string> FindQuestFaults(QuestProperties quest, ShippedContent content)
    {
        if (!QuestSpriteAssetCollection.ContainsAsset(quest.QuestType))
        {
            yield return $"{quest.Identifier}: has no icon";
        }

        // A null building is a fault only for this quest type; for the others the pattern does not
        // match.
        if (quest is { QuestType: QuestType.BuildSpecificBuilding, BuildingProperties: null })
        {
            yield return $"{quest.Identifier}: names no known building";
        }

        // A building that may stand on any land counts for no surface.
        if (quest.QuestType.GetSurfaceType() is { } surface
            && !content.Properties.BuildingPropertiesList.AllBuildingProperties.Any(building => building.SurfaceType == surface))
        {
            yield return $"{quest.Identifier}: no building is made for {surface}";
        }
    }

    // Every kind of goal that a city here can reach is asked for somewhere.
    private static IEnumerable<string> FindUnusedTypes(QuestProperties[] quests, ShippedContent content)
    {
        var buildings = content.Properties.BuildingPropertiesList.AllBuildingProperties;
        // A type without a surface always counts as playable. A type tied to a surface counts only
        // if some building is made for that surface, so unused land demands no quest.
        var playable = Enum.GetValues<QuestType>().Where(type => type != QuestType.Unknown
            && (type.GetSurfaceType() is not { } surface || buildings.Any(building => building.SurfaceType == surface)));
        // Except is a set difference, so each unused type is reported once.
        return playable.Except(quests.Select(quest => quest.QuestType)).Select(type => $"{type}: no quest asks for it");
    }

    private static IEnumerable<string> FindDailyFaults(DailyQuestsManagerProperties daily)
    {
        foreach (var group in daily.AllQuestGroupProperties)
        {
            // An identifier without a quest is reported here and is left out of the certain ones
            // below, so it can cause a second fault for its group.
            foreach (string identifier in group.Identifiers.Where(identifier => daily.FindDailyQuest(identifier) is null))
            {
                yield return $"{identifier}: is in a quest group, but is no daily quest";
            }

            // A drawn quest that turns out impossible is not replaced, and the day's bonus would be out of reach.
            var certain = group.Identifiers.Where(
                identifier => daily.FindDailyQuest(identifier) is { } quest && !NotAlwaysPossible.Contains(quest.QuestType));
            // The last group is held to a stricter rule: all its entries must be certain and
            // distinct, and there must be at least three.
            bool repeats = group == daily.AllQuestGroupProperties[^1];
            // Distinct keeps a repeated identifier from counting twice. A last group of four with
            // one LevelUp quest has 3 certain ones, fewer than Math.Max(4, 3) = 4, and is
            // reported. An earlier group may hold such quests as long as enough certain ones
            // remain beside them.
            if (certain.Distinct().Count() < (repeats ? Math.Max(group.Identifiers.Count, 3) : DailyQuestsManager.MaxDailyQuests))
            {
                yield return $"quest group of {group.Identifiers[0]}: may yield fewer than three quests";
            }
        }
    }
}
