/*
 * Compares the keys in the balance files with those the game's records read, then inspects the
 * values that were read. Both halves rest on what ShippedContent has recorded, by full key, in
 * GroupsOpened and ValuesRead.
 */
using System.Collections;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>A key that its record never reads is a misspelling; so is a currency that no wallet holds, or a range that runs backwards.</summary>
public sealed class BalanceValuesRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        // Groups that were not opened are left out, since none of their keys could have been read.
        // The type key is exempt as well.
        var unread =
            from balanceGroup in content.Groups
            where content.GroupsOpened.Contains(balanceGroup.FullBaseKey)
            from key in balanceGroup.FileValues.Keys
            let fullKey = $"{balanceGroup.FullBaseKey}.{key}"
            where key != PropertyDictionary.TypeKey && !content.ValuesRead.ContainsKey(fullKey)
            select $"{fullKey}: is never read";
        var wrong = from entry in content.ValuesRead from fault in FindFaults(entry.Value) select $"{entry.Key}: {fault}";
        return unread.Concat(wrong);
    }

    /// <summary>
    /// Lists are searched item by item, to any depth. Strings are kept out because they too are
    /// IEnumerable, and a currency that is not valid passes without a wallet.
    /// </summary>
    private static IEnumerable<string> FindFaults(object? value) => value switch
    {
        Currency { IsValid: true } currency when !HasOneWallet(currency.Name) => [$"no wallet holds '{currency.Name}'"],
        Range<int> range when !range.IsValid() => [$"{range} runs backwards"],
        Range<float> range when !range.IsValid() => [$"{range} runs backwards"],
        Range<double> range when !range.IsValid() => [$"{range} runs backwards"],
        IEnumerable items and not string => items.Cast<object>().SelectMany(FindFaults),
        _ => [],
    };

    /// <summary>
    /// Exactly one wallet must accept the currency; a name that is no known currency type fails
    /// before the wallets are asked.
    /// </summary>
    private static bool HasOneWallet(string currency) =>
        CurrencyTypeExtensions.TryGetCurrencyType(currency, out var type)
        && Enum.GetValues<WalletType>().Count(wallet => wallet.Accepts(type)) == 1;
}
