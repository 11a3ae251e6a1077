/*
 * Keeps the list of wallets that together hold the player's currencies, at most one created per
 * wallet type and shared by its owners. Balances are computed from the wallets on demand and not
 * cached, so they can't go stale. Earning and spending walk the same list in order and use the
 * first wallet that accepts, which makes the order of creation matter.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Progress;

public delegate void BalanceChangedEventHandler(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData);

public sealed partial class GameState
{
    private readonly List<Wallet> _wallets;

    /// <summary>
    /// Raised by earning and spending, once per call however many currencies are involved. Creating
    /// or removing a wallet and RemoveCurrency do not raise it.
    /// </summary>
    public event BalanceChangedEventHandler? BalanceChangedEvent;

    /// <summary>A new set on every read. <see cref="GetBalance(CurrencyType)"/> reads one amount without allocating.</summary>
    public Currencies Balance => SumWallets(static wallet => wallet.Balance);

    public Currencies CurrenciesEarned => SumWallets(static wallet => wallet.Earned);

    public Currencies CurrenciesSpent => SumWallets(static wallet => wallet.Spent);

    public long GetBalance(CurrencyType type) => GetBalance(type.ToCurrencyString());

    public long GetBalance(string currency)
    {
        // Wallets holding 30 and 20 of a currency give 50; with no wallets the result is 0.
        var amount = 0L;
        foreach (var wallet in _wallets)
        {
            amount += wallet.Balance.GetValue(currency);
        }

        return amount;
    }

    public void CreateWallet(WalletType walletType, string ownerIdentifier)
    {
        // A second owner of the same type joins the existing wallet and shares its contents.
        if (FindWallet(walletType) is { } wallet)
        {
            wallet.AddOwner(ownerIdentifier);
        }
        else
        {
            _wallets.Add(new Wallet(walletType, ownerIdentifier));
        }
    }

    /// <summary>The wallet goes with its last owner, and so does everything in it.</summary>
    public void RemoveWallet(WalletType walletType, string ownerIdentifier)
    {
        if (FindWallet(walletType) is not { } wallet)
        {
            Log.Error($"Wallet '{walletType}' for owner '{ownerIdentifier}' can't be removed because it doesn't exist");
            return;
        }

        wallet.RemoveOwner(ownerIdentifier);
        if (!wallet.HasOwners)
        {
            _wallets.Remove(wallet);
        }
    }

    public void RemoveCurrency(string currency) => _wallets.ForEach(wallet => wallet.RemoveCurrency(currency));

    private Wallet? FindWallet(WalletType walletType) => _wallets.Find(wallet => wallet.WalletType == walletType);

    private Currencies SumWallets(Func<Wallet, Currencies> select) => new([.. _wallets.SelectMany(select)]);
}
