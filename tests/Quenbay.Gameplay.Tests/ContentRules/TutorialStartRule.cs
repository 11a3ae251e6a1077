using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>A new city can get through its tutorial: builders enough, and the story's first reward keeps it in the first chapter.</summary>
public sealed class TutorialStartRule : IContentRule
{
    // The tutorial builds a home and a business while the first is still going up.
    private const int TutorialBuilders = 2;

    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var properties = content.Properties;
        foreach (var cranes in properties.StartingCranesAbTestProperties.AbValues.Where(cranes => cranes < TutorialBuilders))
        {
            yield return $"startingCranesAbTest: a new player with {cranes} builders cannot follow the tutorial";
        }

        var chapters = properties.ChapterPropertiesList;
        if (chapters.FirstOrDefault(chapter => chapter.Chapter == Chapter.Chapter01) is not { } first)
        {
            yield return "chapter: Chapter01 is missing";
            yield break;
        }

        if (!chapters.Any(chapter => chapter.Chapter == Chapter.Chapter02))
        {
            yield return "chapter: Chapter02 is missing, so the tutorial has nowhere to lead";
        }

        // The tutorial collects the story's first task; what it pays must not carry the player out of the first chapter.
        var story = properties.StoryChaptersProperties.StoryChapters.FirstOrDefault(chapter => chapter.Enabled);
        var task = story?.StoryChapterTasks.FirstOrDefault(task => task.Enabled);
        var xp = task?.Reward.Currencies.GetValue(CurrencyType.XP) ?? 0;
        var level = properties.GameStateProperties.AllLevelProperties.Count(level => level.XpNeeded <= xp);
        if (!first.LevelRange.ContainsValue(level))
        {
            yield return $"{task?.Identifier}: its {xp} experience reaches level {level}, beyond {first.BaseKey}";
        }
    }
}
