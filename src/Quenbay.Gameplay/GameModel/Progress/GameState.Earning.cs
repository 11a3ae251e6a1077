/*
 * Credits earned currencies to the wallets. ProcessEarnings first turns the offered set into the
 * part to credit, raising levels on the way when it holds experience; Credit then places each
 * currency in a wallet, and BalanceChangedEvent follows. Statistics and CurrenciesEarnedEvent come
 * last and receive the offered set, even when nothing was credited.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Progress;

public delegate void CurrenciesEarnedEventHandler(Currencies earned, CurrenciesEarnedReason reason);

public sealed partial class GameState
{
    /// <summary>Carries the set as it was offered, whatever part of it was credited.</summary>
    public event CurrenciesEarnedEventHandler? CurrenciesEarnedEvent;

    public void EarnCurrencies(Currency currency, CurrenciesEarnedReason earnedReason, FlyingCurrenciesData? flyingCurrenciesData = null)
    {
        if (currency.IsValid)
        {
            EarnCurrencies(new Currencies(currency), earnedReason, flyingCurrenciesData);
        }
        else
        {
            Log.Error($"Earned an invalid currency ({currency}) from {earnedReason}.");
        }
    }

    public void EarnCurrencies(Currencies currencies, CurrenciesEarnedReason earnedReason, FlyingCurrenciesData? flyingCurrenciesData = null)
    {
        var credited = ProcessEarnings(currencies, earnedReason);
        if (!credited.IsEmpty())
        {
            // Read after ProcessEarnings, so that anything a LevelUpEvent handler earned meanwhile
            // is not counted again as part of this change.
            var oldBalance = Balance;
            credited.ProcessCurrencies(Credit);
            BalanceChangedEvent?.Invoke(oldBalance, Balance, flyingCurrenciesData ?? FlyingCurrenciesData.Default);
        }

        _gameStats.CurrenciesEarned(currencies, earnedReason, Balance);
        CurrenciesEarnedEvent?.Invoke(currencies, earnedReason);
    }

    private Currencies ProcessEarnings(Currencies currencies, CurrenciesEarnedReason reason)
    {
        if (currencies.ContainsInvalid())
        {
            Log.Error($"Earned an invalid currency ({currencies}) from {reason}. '{Currency.InvalidName}' will be removed.");
        }

        var credited = currencies.Filter(Currency.InvalidName);
        if (credited.Contains(XPCurrency))
        {
            // Replaces the offered experience with what the level limit leaves of it, which is 0
            // at the maximum level.
            credited.SetValue(XPCurrency, ProcessXPGain(credited.GetValue(XPCurrency)));
        }

        // The cheat menu may take currencies away, so negative amounts stay in for this reason
        // alone.
        if (reason == CurrenciesEarnedReason.CheatMenu)
        {
            return credited.WithoutEmpty();
        }

        if (credited.ContainsNegative())
        {
            Log.Error($"Earned a negative currency ({currencies} from {reason}. The negative currency will be removed.");
        }

        return credited.WithoutNegativeOrZero();
    }

    private void Credit(Currency currency)
    {
        // Exists stops at the first wallet whose EarnCurrency returns true, so the amount is
        // credited once.
        if (!_wallets.Exists(wallet => wallet.EarnCurrency(currency)))
        {
            Log.Error($"There is no available wallet for currency '{currency.Name}' so its value has been lost");
        }
    }
}
