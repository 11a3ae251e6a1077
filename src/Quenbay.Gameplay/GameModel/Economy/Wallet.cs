/*
 * Tracks a balance beside the running totals of what was earned and spent, and keeps out
 * currencies that WalletSettings assigns to another wallet type. Earning and spending check the
 * type first and change nothing when they return false. Loading applies the same check to each
 * saved set. The wallet keeps the storage node it was built from, and Serialize writes the current
 * state back into that node.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>The currencies of the main game or of a live event, with the totals ever earned and spent.</summary>
public sealed class Wallet : IStorable
{
    private const string WalletTypeKey = "WalletType";
    private const string BalanceKey = "Balance";
    private const string EarnedKey = "Earned";
    private const string SpentKey = "Spent";
    private const string OwnersKey = "Owners";

    private readonly StorageDictionary _storage;
    private readonly List<string> _owners;

    /// <summary>
    /// The chained constructor first loads an empty node, which yields empty sets and the GameState
    /// type. The real type is set afterwards, with nothing yet to filter.
    /// </summary>
    public Wallet(WalletType walletType, string ownerIdentifier)
        : this(new StorageDictionary())
    {
        WalletType = walletType;
        AddOwner(ownerIdentifier);
    }

    public Wallet(StorageDictionary storage)
    {
        _storage = storage;
        // Must be read before the three sets, because LoadAccepted filters by it.
        WalletType = storage.GetEnum(WalletTypeKey, WalletType.GameState);
        Balance = LoadAccepted(BalanceKey);
        Earned = LoadAccepted(EarnedKey);
        Spent = LoadAccepted(SpentKey);
        _owners = storage.GetList<string>(OwnersKey);
    }

    public WalletType WalletType { get; }

    public Currencies Balance { get; private set; }

    public Currencies Earned { get; private set; }

    public Currencies Spent { get; private set; }

    public bool HasOwners => _owners.Count > 0;

    public bool EarnCurrency(Currency currency)
    {
        if (!Accepts(currency))
        {
            return false;
        }

        Balance += currency;
        Earned += currency;
        return true;
    }

    /// <summary>Takes the amount whether or not the wallet holds that much: the caller checks the balance.</summary>
    public bool SpendCurrency(Currency currency)
    {
        if (!Accepts(currency))
        {
            return false;
        }

        Balance -= currency;
        Spent += currency;
        return true;
    }

    /// <summary>
    /// Erases the currency from the totals as well as the balance, so its history is gone too.
    /// </summary>
    public void RemoveCurrency(string currency)
    {
        Balance.Remove(currency);
        Earned.Remove(currency);
        Spent.Remove(currency);
    }

    public void AddOwner(string ownerIdentifier)
    {
        // Each owner is listed once, so one RemoveOwner is enough however often it was added.
        if (!_owners.Contains(ownerIdentifier))
        {
            _owners.Add(ownerIdentifier);
        }
    }

    public bool RemoveOwner(string ownerIdentifier) => _owners.Remove(ownerIdentifier);

    public StorageDictionary Serialize()
    {
        _storage.SetEnum(WalletTypeKey, WalletType);
        _storage.Set(BalanceKey, Balance.Serialize());
        _storage.Set(EarnedKey, Earned.Serialize());
        _storage.Set(SpentKey, Spent.Serialize());
        _storage.Set(OwnersKey, _owners);
        // Returns the wallet's own node, not a new one, so later calls update the same object.
        return _storage;
    }

    /// <summary>
    /// A name that can't be parsed becomes Unknown, which belongs to no wallet type, so it is
    /// refused. Dye names count as PaintBucket.
    /// </summary>
    private bool Accepts(Currency currency) => WalletType.Accepts(currency.ToCurrencyType());

    private Currencies LoadAccepted(string key)
    {
        var currencies = _storage.GetCurrencies(key);
        // Iterates over a copy, since the loop removes entries from the set itself.
        foreach (var currency in currencies.ToArray())
        {
            var type = currency.ToCurrencyType();
            if (!WalletType.Accepts(type))
            {
                Log.Error($"Currencies object '{key}' contains a currency type '{type}' that should not be in a '{WalletType}' wallet");
                // The dropped currency is also absent from the next save, because Serialize writes
                // the filtered set.
                currencies.Remove(currency.Name);
            }
        }

        return currencies;
    }
}
