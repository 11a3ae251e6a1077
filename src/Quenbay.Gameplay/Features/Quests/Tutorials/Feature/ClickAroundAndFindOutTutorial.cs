using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

/// <summary>A single hint, once the city is big enough to explore: tap around and see what things do.</summary>
public sealed class ClickAroundAndFindOutTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies, GameState gameState)
    : Tutorial(storage, TutorialType.ClickAroundAndFindOut, tutorialDependencies)
{
    public const int ShowLevel = 8;

    public override bool CanQuit => false;

    public override bool CanBegin => base.CanBegin && gameState.Level >= ShowLevel;
}
