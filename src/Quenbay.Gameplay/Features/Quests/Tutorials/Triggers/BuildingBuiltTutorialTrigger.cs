/*
 * Listens to the statistic that counts buildings built and attempts to start a tutorial when its
 * value changes, for as long as the trigger is enabled.
 */
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Tries whenever the number of buildings built changes.</summary>
public sealed class BuildingBuiltTutorialTrigger(TutorialManager tutorialManager, GameStats gameStats) : TutorialTrigger(tutorialManager)
{
    protected override void EnableImpl() => gameStats.TotalNumberOfBuildingsBuilt.ValueChangedEvent += OnChanged;

    protected override void DisableImpl() => gameStats.TotalNumberOfBuildingsBuilt.ValueChangedEvent -= OnChanged;

    /// <summary>
    /// Neither value is compared, so no particular count is required here.
    /// </summary>
    private void OnChanged(int oldValue, int newValue) => TryStartTutorial();
}
