/*
 * Takes currencies out of the wallets, for one price or several at once. The overloads all lead to
 * the one that takes a list of items: it validates each price, compares the sum with the balance,
 * and then either debits everything or debits nothing and returns false. When only cash or gold is
 * short, the callback is handed on to a popup request instead of being called here. After a
 * payment the events and statistics go out first and the callback runs last.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.GameModel.Progress;

public delegate void CurrenciesSpentEventHandler(Currencies spent);

/// <summary>
/// Receives the outcome of a spend. A price may be paid later, after the player has topped up, so goods are granted here
/// and never on the spend's return value. Price and purchase are null when the player gave up.
/// </summary>
public delegate void PurchaseCallback(bool success, Currencies? price, Purchase<VorrStoreProduct>? purchase);

public sealed partial class GameState
{
    private static readonly string[] MoreCashGoldPopupCurrencies = [GoldCurrency, CashCurrency];

    public event CurrenciesSpentEventHandler? CurrenciesSpentEvent;

    public bool CanAfford(Currency currency) => GetBalance(currency.Name) >= currency.Value;

    /// <summary>
    /// An empty set is affordable, and so is a price of 0 when the balance is not negative.
    /// </summary>
    public bool CanAfford(Currencies currencies)
    {
        foreach (var currency in currencies)
        {
            if (!CanAfford(currency))
            {
                return false;
            }
        }

        return true;
    }

    public bool CanShowMoreCashGold(Currency currency) => MoreCashGoldPopupCurrencies.Contains(currency.Name);

    public bool CanShowMoreCashGold(Currencies currencies) => currencies.All(CanShowMoreCashGold);

    public bool SpendCurrencies(Currency currency, CurrenciesSpentReason spentReason, PurchaseCallback? purchaseCallback = null) =>
        SpendCurrencies(currency, allowShopPopup: true, spentReason, purchaseCallback);

    /// <summary>
    /// An invalid currency is swapped for Currency.Invalid rather than dropped, because an empty
    /// set would count as paid; this way IsValidPrice refuses it and logs the reason.
    /// </summary>
    public bool SpendCurrencies(
        Currency currency, bool allowShopPopup, CurrenciesSpentReason spentReason, PurchaseCallback? purchaseCallback = null) =>
        SpendCurrencies(new Currencies(currency.IsValid ? currency : Currency.Invalid), allowShopPopup, spentReason, purchaseCallback);

    public bool SpendCurrencies(
        Currencies currencies,
        CurrenciesSpentReason spentReason,
        PurchaseCallback? purchaseCallback = null,
        Purchase<VorrStoreProduct>? purchase = null) =>
        SpendCurrencies(currencies, allowShopPopup: true, spentReason, purchaseCallback, purchase);

    public bool SpendCurrencies(
        Currencies currencies,
        bool allowShopPopup,
        CurrenciesSpentReason spentReason,
        PurchaseCallback? purchaseCallback = null,
        Purchase<VorrStoreProduct>? purchase = null) =>
        SpendCurrencies([(spentReason, currencies)], allowShopPopup, purchaseCallback, purchase);

    /// <summary>Pays all the items or none. When only cash or gold is short, the player is offered a top-up.</summary>
    public bool SpendCurrencies(
        IReadOnlyList<(CurrenciesSpentReason Reason, Currencies Price)> items,
        bool allowShopPopup,
        PurchaseCallback? purchaseCallback = null,
        Purchase<VorrStoreProduct>? purchase = null)
    {
        // Checked for all items before anything is debited. A refused price ends here without the
        // callback being called, so a caller that waits for an outcome must look at the return
        // value too.
        if (!items.All(IsValidPrice))
        {
            return false;
        }

        // The prices are joined before the comparison, since items that are affordable singly may
        // not be so together: with 100 gold, two items at 60 each leave 20 missing.
        var total = new Currencies([.. items.SelectMany(item => item.Price)]);
        var oldBalance = Balance;
        var missing = oldBalance.MissingCurrencies(total);
        if (!missing.IsEmpty())
        {
            // Holds only if everything missing is cash or gold. If another currency is short as
            // well, no top-up is offered, and the callback is not called.
            if (CanShowMoreCashGold(missing))
            {
                _popupManager.RequestInActiveSequence(new MoreCashGoldPopupRequest(total, allowShopPopup, purchaseCallback));
            }
            else
            {
                var reasons = string.Join(',', items.Select(item => item.Reason));
                Log.Error($"Missing currencies is not supported for currency '{missing}' (earn reason(s): {reasons}).");
            }

            return false;
        }

        total.ProcessCurrencies(Debit);
        CurrenciesSpentEvent?.Invoke(total);
        // Statistics are booked per item, because each has its own reason, whereas the events and
        // the callback get the total.
        foreach (var (reason, price) in items)
        {
            _gameStats.CurrenciesSpent(price, reason);
        }

        BalanceChangedEvent?.Invoke(oldBalance, Balance, FlyingCurrenciesData.Default);
        // Comes after the debit and the balance event, so goods are granted when the price has
        // been paid and listeners know the new balance.
        purchaseCallback?.Invoke(true, total, purchase);
        return true;
    }

    private static bool IsValidPrice((CurrenciesSpentReason Reason, Currencies Price) item)
    {
        if (item.Price.ContainsInvalid())
        {
            Log.Error($"Player is trying to spent invalid currencies on {item.Reason}");
            return false;
        }

        if (item.Price.ContainsNegative())
        {
            Log.Error($"Player is trying to spend negative currencies on {item.Reason}");
            return false;
        }

        return true;
    }

    private void Debit(Currency currency)
    {
        foreach (var wallet in _wallets)
        {
            // The first wallet that accepts ends the search; going on would take the price a
            // second time.
            if (wallet.SpendCurrency(currency))
            {
                return;
            }
        }
    }
}
