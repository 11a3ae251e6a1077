/*
 * Compares the current level with the minimum, which itself counts, and retests on each level-up
 * until the inherited Retest finds it reached and stops watching.
 */
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Waits for the player to reach a level.</summary>
public sealed class PlayerLevelConditionChecker(Action changed, int minimumLevel, GameState gameState) : OneWayConditionChecker(changed)
{
    protected override bool Conditions => gameState.Level >= minimumLevel;

    protected override void StartWatching() => gameState.LevelUpEvent += OnLevelUp;

    protected override void StopWatching() => gameState.LevelUpEvent -= OnLevelUp;

    private void OnLevelUp(int oldLevel, int newLevel) => Retest();
}
