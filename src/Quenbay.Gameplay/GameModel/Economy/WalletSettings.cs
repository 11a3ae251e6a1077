/*
 * Assigns currency types to wallet types; Wallet consults it through Accepts on loading, earning
 * and spending.
 */
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>Says which wallet holds which currency. A currency belongs to exactly one.</summary>
public static class WalletSettings
{
    private static readonly CurrencyType[] PresentsEventCurrencies = [CurrencyType.Present, CurrencyType.Ticket];
    private static readonly CurrencyType[] WondersEventCurrencies = [CurrencyType.WonderPoint];

    /// <summary>
    /// Takes what the event lists leave over, so a new CurrencyType member lands in the main wallet
    /// unless it is added to an event list. Static fields initialise in textual order, so this one
    /// must stay below the two arrays it reads.
    /// </summary>
    private static readonly CurrencyType[] GameStateCurrencies =
        [.. Enum.GetValues<CurrencyType>().Except([CurrencyType.Unknown, .. PresentsEventCurrencies, .. WondersEventCurrencies])];

    public static IReadOnlyList<CurrencyType> GetCurrencyTypes(WalletType walletType) => walletType switch
    {
        WalletType.GameState => GameStateCurrencies,
        WalletType.PresentsEvent => PresentsEventCurrencies,
        WalletType.WondersEvent => WondersEventCurrencies,
        _ => [],
    };

    public static bool Accepts(this WalletType walletType, CurrencyType currencyType) =>
        GetCurrencyTypes(walletType).Contains(currencyType);
}
