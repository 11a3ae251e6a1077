/*
 * Checks that the story is long enough, has its texts, opens with a task the tutorial completes
 * and asks only for what the player can still achieve. FindFaults walks the chapters in order and
 * collects the buildings given as rewards so far; its private overload judges one quest against
 * that set. The order of that walk is part of the rule, because a reward counts only for quests
 * that come after it.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.Features.Quests.Story;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>The story starts with a task that the tutorial fulfils, and no later task can become impossible.</summary>
public sealed class StoryRule : IContentRule
{
    private static readonly QuestType[] DoneInTutorial =
    [
        QuestType.BuildResidentialBuildings, QuestType.BuildCommercialBuildings, QuestType.BuildCommunityBuildings,
        QuestType.BuildRoads, QuestType.BuildingUpgrade,
    ];

    /// <summary>
    /// Progress of these kinds can be used up or drop. Counted from the start of a task, the quest
    /// could ask for more than is left, for example when all expansions are already bought.
    /// </summary>
    private static readonly QuestType[] RunsOutOrFalls =
    [
        QuestType.LevelUp, QuestType.BuyExpansions, QuestType.BuildSpecificBuilding, QuestType.AllDailyQuests,
        QuestType.Population, QuestType.Employees,
    ];

    private const int Chapters = 12;
    private const int TasksPerChapter = 4;

    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var chapters = content.Properties.StoryChaptersProperties.StoryChapters;
        // Disabled chapters do not count towards the minimum, and more than the minimum is
        // allowed.
        if (chapters.Count(chapter => chapter.Enabled) < Chapters)
        {
            yield return $"storyChapters: the story has fewer than {Chapters} chapters";
        }

        foreach (var thin in chapters.Where(chapter => chapter.Enabled && chapter.StoryChapterTasks.Count(task => task.Enabled) < TasksPerChapter))
        {
            yield return $"storyChapters.{thin.Identifier}: has fewer than {TasksPerChapter} tasks";
        }

        var first = chapters[0].StoryChapterTasks[0];
        // One unsuitable quest is enough to fail the task: a target of 2 is reported even for a
        // type the tutorial covers.
        if (first.MinimumLevel != 1 || first.StoryChapterTaskQuests.Any(quest => quest.Target > 1 || !DoneInTutorial.Contains(quest.QuestType)))
        {
            yield return $"{first.Identifier}: is not fulfilled by the tutorial";
        }

        // The texts are found by the shape of their keys among the values the records read, so a
        // new text field is covered if its key ends the same way.
        var texts = content.ValuesRead.Where(value => value.Key.StartsWith("storyChapters.", StringComparison.Ordinal)
            && value.Key.EndsWith("StringReference", StringComparison.Ordinal));
        foreach (var (key, _) in texts.Where(text => !content.HasText((string)text.Value!)))
        {
            yield return $"{key}: has no text";
        }

        HashSet<BuildingProperties> given = [];
        foreach (var chapter in chapters)
        {
            foreach (var task in chapter.StoryChapterTasks)
            {
                foreach (string fault in task.StoryChapterTaskQuests.SelectMany(quest => FindFaults(quest, task, given)))
                {
                    yield return $"{task.Identifier}: {fault}";
                }

                // Added only after the task's own quests were judged, so a task cannot ask for the
                // building it gives. The chapter's reward likewise counts from the next chapter
                // on.
                given.UnionWith(task.Reward.Buildings);
            }

            given.UnionWith(chapter.Reward.Buildings);
        }
    }

    private static IEnumerable<string> FindFaults(
        StoryChapterTaskQuestProperties quest, StoryChapterTaskProperties task, HashSet<BuildingProperties> given)
    {
        if (RunsOutOrFalls.Contains(quest.QuestType) && quest.OriginType != QuestProgressOriginType.Zero)
        {
            yield return $"{quest.Identifier} must count from Zero";
        }

        // Being an earlier reward is not enough: a building that unlocks at level 8 is reported in
        // a task with minimum level 7.
        if (quest.BuildingProperties is { } building && (!given.Contains(building) || building.UnlockLevel > task.MinimumLevel))
        {
            yield return $"{building.BaseKey} is no earlier reward, or is locked until level {building.UnlockLevel}";
        }
    }
}
