/*
 * Turns changes of the player's balance into attempts to start a tutorial. Enabling subscribes to
 * the game state's event and disabling removes the same handler.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Tries whenever the player's wallets change.</summary>
public sealed class BalanceChangedTutorialTrigger(TutorialManager tutorialManager, GameState gameState) : TutorialTrigger(tutorialManager)
{
    protected override void EnableImpl() => gameState.BalanceChangedEvent += OnBalanceChanged;

    protected override void DisableImpl() => gameState.BalanceChangedEvent -= OnBalanceChanged;

    /// <summary>
    /// The amounts are ignored: gains and spending alike cause an attempt.
    /// </summary>
    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData) =>
        TryStartTutorial();
}
