/*
 * Builds the feature tutorials one at a time as the caller enumerates, handing each the storage
 * kept under its own TutorialType, the shared dependencies and, where a level or balance matters,
 * the game state. The order of the yields is the order the caller receives. Enumerate once and
 * keep the result: a second pass constructs new tutorials, and PaidTreasureChestTutorial
 * subscribes to an event in its constructor.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Expansion;
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

/// <summary>The tutorials that follow the first sequence, each when its feature first matters, in their start priority.</summary>
public static class FeatureTutorials
{
    public static IEnumerable<Tutorial> Create(TutorialTableContext context)
    {
        var dependencies = context.Dependencies;
        var gameState = context.GameState;
        yield return new CardPackReminderTutorial(context.StorageOf(TutorialType.CardPacksReminder), dependencies);
        yield return new NewIslandTutorial(context.StorageOf(TutorialType.NewIsland), dependencies, gameState);
        yield return new MergeBuildingsTutorial(context.StorageOf(TutorialType.MergeBuildings), dependencies);
        yield return new FinishMergeTutorial(context.StorageOf(TutorialType.FinishMerge), dependencies);
        yield return new MergeBuildingsOutroTutorial(context.StorageOf(TutorialType.MergeBuildingsOutro), dependencies);
        yield return new ExpansionTutorial(context.StorageOf(TutorialType.Expansion), dependencies, gameState);
        yield return new FortuneSpinnerTutorial(context.StorageOf(TutorialType.FortuneSpinner), dependencies, gameState);
        yield return new WoodenTreasureChestTutorial(context.StorageOf(TutorialType.FreeTreasureChest), dependencies);
        // Depends on the line above: its CanBegin stays false until the tutorial of type
        // FreeTreasureChest is finished.
        yield return new PaidTreasureChestTutorial(context.StorageOf(TutorialType.PaidTreasureChest), dependencies, gameState);
        yield return new ClickAroundAndFindOutTutorial(context.StorageOf(TutorialType.ClickAroundAndFindOut), dependencies, gameState);
    }
}
