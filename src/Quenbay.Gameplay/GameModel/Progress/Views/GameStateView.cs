using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.GameModel.Progress.Views;

/// <summary>Rings the till whenever the player pays for something.</summary>
public sealed class GameStateView : Component
{
    private GameState? _gameState;

    public void Initialize(GameState gameState)
    {
        _gameState = gameState;
        gameState.CurrenciesSpentEvent += OnCurrenciesSpent;
    }

    protected override void OnDestroy()
    {
        _gameState?.CurrenciesSpentEvent -= OnCurrenciesSpent;
        _gameState = null;
    }

    private static void OnCurrenciesSpent(Currencies spent) => AudioManager.PlayClip(Clip.CoinsCashSpent);
}
