using Quenbay.Gameplay.Features.Shop.Gifts;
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

    private static void OnCurrenciesSpent(Currencies spent)
    {
        // Goods given as a reward are booked as earned and spent again on their way to the player, who paid nothing.
        if (spent.KeyCount == 0 || !spent.All(currency => SpecialRewardDistributor.HandsOut(currency.Name)))
        {
            AudioManager.PlayClip(Clip.CoinsCashSpent);
        }
    }
}
