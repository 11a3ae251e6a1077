/*
 * Ties a counter to one currency's balance: Follow jumps to it and subscribes, balance events
 * count losses, and Land adds arrivals, capped at the balance.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Views.Hud.Counters;

/// <summary>Counts one currency: spending shows at once, and an earning when it lands.</summary>
public sealed class BalanceCounter(GameState gameState, CurrencyType currencyType, NumberTweener numberTweener, Action<decimal> draw)
    : Counter(numberTweener, draw)
{
    private long Balance => gameState.GetBalance(currencyType);

    public void Refresh() => JumpTo(Balance);

    public void Follow()
    {
        Unfollow();
        Refresh();
        gameState.BalanceChangedEvent += OnBalanceChanged;
    }

    public void Unfollow()
    {
        Stop();
        gameState.BalanceChangedEvent -= OnBalanceChanged;
    }

    public void Land(Currency earned) => Add(earned.Value, Balance);

    /// <summary>
    /// Going from 100 to 70 counts -30 at once; going from 100 to 130 gives 0, which Add ignores
    /// until Land brings the 30.
    /// </summary>
    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData data) =>
        Add(Math.Min(0, newBalance.GetValue(currencyType) - oldBalance.GetValue(currencyType)), Balance);
}
