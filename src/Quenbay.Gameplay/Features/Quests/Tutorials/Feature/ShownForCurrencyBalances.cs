/*
 * Keeps balances in memory by chest type and then currency, and converts them to and from a flat
 * StorageDictionary. PaidTreasureChestTutorial subtracts the recorded balance from the present one
 * to see how much the player has gained. Set changes memory only, so a caller must store the
 * result of Serialize afterwards for the change to last.
 */
using System.Globalization;
using System.Text;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

/// <summary>For each paid chest, the balance of its price currency when the paid-chest tutorial last showed it.</summary>
public sealed class ShownForCurrencyBalances : IStorable
{
    private readonly Dictionary<TreasureChestType, Dictionary<CurrencyType, long>> _balances = [];

    public ShownForCurrencyBalances()
    {
    }

    /// <summary>
    /// Probes each pair of paid chest and currency. Contains separates a missing record from a
    /// stored zero, because ChestTypeHasCurrencies goes by presence and not by value.
    /// </summary>
    public ShownForCurrencyBalances(StorageDictionary storage)
    {
        foreach (var chestType in TreasureChestManager.PaidChestTypes)
        {
            foreach (var currencyType in Enum.GetValues<CurrencyType>())
            {
                var key = Key(chestType, currencyType);
                if (storage.Contains(key))
                {
                    Set(chestType, currencyType, storage.Get(key, 0L));
                }
            }
        }
    }

    /// <summary>
    /// An unrecorded pair also gives 0, so ask ChestTypeHasCurrencies first where the difference
    /// matters. A recorded value can be negative, as a purchase with keys subtracts the price from
    /// it.
    /// </summary>
    public long Get(TreasureChestType chestType, CurrencyType currencyType) =>
        _balances.TryGetValue(chestType, out var balances) ? balances.GetValueOrDefault(currencyType) : 0;

    public void Set(TreasureChestType chestType, CurrencyType currencyType, long balance)
    {
        if (!_balances.TryGetValue(chestType, out var balances))
        {
            _balances[chestType] = balances = [];
        }

        balances[currencyType] = balance;
    }

    public bool ChestTypeHasCurrencies(TreasureChestType chestType) => _balances.TryGetValue(chestType, out var balances) && balances.Count > 0;

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        foreach (var (chestType, balances) in _balances)
        {
            foreach (var (currencyType, balance) in balances)
            {
                storage.Set(Key(chestType, currencyType), balance);
            }
        }

        return storage;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (chestType, balances) in _balances)
        {
            text.AppendLine(chestType.ToString());
            foreach (var (currencyType, balance) in balances)
            {
                text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.##}", currencyType, balance));
            }

            text.AppendLine();
        }

        return text.ToString();
    }

    /// <summary>
    /// Saved keys hold the enum numbers: chest type 2 with currency 5 becomes "2_5". Renumbering
    /// either enum would make existing records load under another pair or not at all.
    /// </summary>
    private static string Key(TreasureChestType chestType, CurrencyType currencyType) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", (int)chestType, (int)currencyType);
}
