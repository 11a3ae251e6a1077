/*
 * Watches three city-wide values with one shared handler, so a change in any of them leads to an
 * attempt to start a tutorial.
 */
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Tries whenever the city's happiness, housing or jobs change.</summary>
public sealed class CityStatsCapChangedTutorialTrigger(TutorialManager tutorialManager, GameState gameState)
    : TutorialTrigger(tutorialManager)
{
    protected override void EnableImpl()
    {
        gameState.GlobalHappiness.ValueChangedEvent += OnChanged;
        gameState.GlobalHousing.ValueChangedEvent += OnChanged;
        gameState.GlobalJobs.ValueChangedEvent += OnChanged;
    }

    /// <summary>
    /// Must mirror EnableImpl: a value left subscribed would go on causing attempts after the
    /// trigger is disabled.
    /// </summary>
    protected override void DisableImpl()
    {
        gameState.GlobalHappiness.ValueChangedEvent -= OnChanged;
        gameState.GlobalHousing.ValueChangedEvent -= OnChanged;
        gameState.GlobalJobs.ValueChangedEvent -= OnChanged;
    }

    private void OnChanged(int oldValue, int newValue) => TryStartTutorial();
}
