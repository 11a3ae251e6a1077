/*
 * Pairs a currency type with its landing place, and finds the place for a currency by converting
 * it to its type; the first match wins, and no match gives null.
 */
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Where one type of currency lands.</summary>
public sealed record SerializedCurrencyAnimationTarget(CurrencyType CurrencyType, CurrencyAnimationTarget CurrencyAnimationTarget)
{
    public static CurrencyAnimationTarget? Find(IEnumerable<SerializedCurrencyAnimationTarget> targets, Currency currency)
    {
        var type = currency.ToCurrencyType();
        return targets.FirstOrDefault(pair => pair.CurrencyType == type)?.CurrencyAnimationTarget;
    }
}
