using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>Reads currencies from a node of the save tree.</summary>
public static class CurrencyStorageExtensions
{
    /// <summary>The saved currency, or <see cref="Currency.Invalid"/> when the key is missing.</summary>
    public static Currency GetCurrency(this StorageDictionary storage, string key) => storage.GetCurrency(key, Currency.Invalid);

    public static Currency GetCurrency(this StorageDictionary storage, string key, Currency defaultValue) =>
        storage.Contains(key) ? new Currency(storage.GetStorageDict(key)) : defaultValue;

    /// <summary>The saved set, or a new empty one when the key is missing.</summary>
    public static Currencies GetCurrencies(this StorageDictionary storage, string key) =>
        storage.Contains(key) ? new Currencies(storage.GetStorageDict(key)) : new Currencies();
}
