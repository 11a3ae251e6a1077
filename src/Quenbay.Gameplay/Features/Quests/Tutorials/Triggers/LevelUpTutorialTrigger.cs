/*
 * Asks the tutorial manager for a tutorial after each visual level-up, whatever the level, but
 * only between the base class's Enable and Disable, which guard against subscribing twice.
 */
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Tries when a level-up has been shown to the player.</summary>
public sealed class LevelUpTutorialTrigger(TutorialManager tutorialManager, GameState gameState) : TutorialTrigger(tutorialManager)
{
    protected override void EnableImpl() => gameState.VisuallyLevelledUpEvent += OnLevelledUp;

    protected override void DisableImpl() => gameState.VisuallyLevelledUpEvent -= OnLevelledUp;

    private void OnLevelledUp(int level) => TryStartTutorial();
}
