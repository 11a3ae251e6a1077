using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// A new city can get through its tutorial: builders enough, a home that wants a road and upgrades while the player watches, and
/// experience that keeps it in the first chapter.
/// </summary>
public sealed class TutorialStartRule : IContentRule
{
    // The tutorial builds a home and a business while the first is still going up.
    private const int TutorialBuilders = 2;

    // The upgrade lesson keeps the camera still until the home's first upgrade is done; the tutorial does not shorten it.
    private const int MaxTutorialUpgradeSeconds = 60;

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

        var pack = properties.BuildingCardPackManagerProperties.ShopBuildingCardPackPropertiesList
            .FirstOrDefault(pack => pack.BaseKey == BuildTutorial.TutorialCardPackKey);
        BuildingProperties?[] built =
        [
            pack?.GuaranteedBuildings.FirstOrDefault(building => building is ResidentialBuildingProperties),
            pack?.GuaranteedBuildings.FirstOrDefault(building => building is CommercialBuildingProperties),
            pack?.GuaranteedBuildings.FirstOrDefault(building => building is CommunityBuildingProperties),
        ];
        long xp = 0;
        if (built[0] is { } home)
        {
            if (!home.CheckForRoad)
            {
                yield return $"{home.BaseKey}: the tutorial's home needs no road, so the road lesson would teach nothing";
            }

            int upgrade = BuildingProperties.GetUpgradeIndex(1);
            int seconds = home.UpgradeDurationsSeconds.GetElementClamped(upgrade);
            if (seconds > MaxTutorialUpgradeSeconds)
            {
                yield return $"{home.BaseKey}: the tutorial waits {seconds} s for its first upgrade";
            }

            xp += home.UpgradeRewards.GetElementClamped(upgrade)?.Currencies.GetValue(CurrencyType.XP) ?? 0;
        }

        // What the tutorial builds, upgrades and collects of the story must not carry the player out of the first chapter.
        var story = properties.StoryChaptersProperties.StoryChapters.FirstOrDefault(chapter => chapter.Enabled);
        var task = story?.StoryChapterTasks.FirstOrDefault(task => task.Enabled);
        xp += built.Sum(building => building?.ConstructionReward.Value ?? 0) + (task?.Reward.Currencies.GetValue(CurrencyType.XP) ?? 0);
        var level = properties.GameStateProperties.AllLevelProperties.Count(level => level.XpNeeded <= xp);
        if (!first.LevelRange.ContainsValue(level))
        {
            yield return $"{task?.Identifier}: the tutorial's {xp} experience reaches level {level}, beyond {first.BaseKey}";
        }
    }
}
