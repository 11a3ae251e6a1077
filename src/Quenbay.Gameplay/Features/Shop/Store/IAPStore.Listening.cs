/*
 * Receives the purchase service's callbacks and turns them into catalogue updates, store events
 * and answers to transactions. Initialization ends in `FinishLoading`, with or without an error,
 * and products are looked up only once the store is loaded. A reported purchase passes the product
 * lookup, the receipt check and the check for earlier grants before it is announced. The answer
 * then decides whether the transaction is closed or stays pending until its product has been
 * granted.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop.Store.Service;

namespace Quenbay.Gameplay.Features.Shop.Store;

// The answers of the purchase service.
public sealed partial class IAPStore<T> : IPurchaseListener
{
    /// <summary>
    /// Updates the catalogue and the subscriptions before loading finishes, so whoever waits for
    /// the store finds current prices and subscriptions.
    /// </summary>
    void IPurchaseListener.OnInitialized(IReadOnlyList<ServiceProduct> products)
    {
        _iapCatalog.UpdateProducts(products);
        _activeSubscriptions.UnionWith(
            products.Where(product => product is { Type: ServiceProductType.Subscription, IsSubscribed: true }).Select(product => product.Identifier));
        Log.Info("IAPStore Initialized successfully.");
        FinishLoading(IAPStoreError.None);
    }

    /// <summary>
    /// Loading finishes here too, with the mapped error, so a failed start doesn't leave callers
    /// waiting. Unavailable purchasing counts as expected and is logged as a warning.
    /// </summary>
    void IPurchaseListener.OnInitializeFailed(ServiceStartFailure reason, string? message)
    {
        var (error, text) = reason switch
        {
            ServiceStartFailure.PurchasingUnavailable => (IAPStoreError.PurchasingUnavailable, "Billing disabled!"),
            ServiceStartFailure.NoProductsAvailable => (IAPStoreError.NoProductsAvailable, "No products available for purchase!"),
            ServiceStartFailure.AppNotKnown => (IAPStoreError.AppNotKnown, "Is your App correctly uploaded on the relevant publisher console?"),
            _ => (IAPStoreError.StoreInitializeFailed, $"Unknown Store Initialization Failure Reason: {reason}"),
        };
        LogFailure(text, message, isExpected: reason == ServiceStartFailure.PurchasingUnavailable);
        FinishLoading(error);
    }

    // The catalogue keeps the new texts, so every view made from now on, and the next start before the store answers, shows them.
    void IPurchaseListener.OnProductsChanged(IReadOnlyList<ServiceProduct> products)
    {
        // Earlier reports are ignored, because `OnInitialized` brings the product list itself.
        if (IsLoaded)
        {
            _iapCatalog.UpdateProducts(products);
        }
    }

    TransactionAnswer IPurchaseListener.OnPurchased(ServiceTransaction transaction)
    {
        var (transactionId, identifier, type, receipt) = transaction;
        if (FindLoadedProduct(identifier) is not { } product)
        {
            Log.Error($"Couldn't find StoreProduct for '{identifier}' after purchasing was success!");
            // Left pending, since nothing can be granted without a product. This also covers a
            // purchase reported before the store has loaded.
            return TransactionAnswer.Pending;
        }

        // Anything but a clear true refuses the purchase, including the null that results when
        // there is no service.
        if (_service?.VerifyReceipt(transaction) != true)
        {
            Refuse(product, IAPStorePurchaseFailedError.Unknown, $"The receipt for '{identifier}' was refused.");
            return TransactionAnswer.Complete;
        }

        // Ads and the server's groups treat a player who has paid once as a payer from then on.
        _user.SetPayingUser();
        // A transaction that was granted before is closed without another event, so a repeated
        // report doesn't grant it twice.
        if (_grantedTransactions.Contains(transactionId))
        {
            return TransactionAnswer.Complete;
        }

        var purchase = new Purchase<T>(product, transactionId, type == ServiceProductType.Consumable, receipt);
        // Subscriptions are recorded by product identifier and closed at once, as they don't wait
        // to be consumed.
        if (type == ServiceProductType.Subscription)
        {
            _activeSubscriptions.Add(identifier);
            Log.Info($"Purchase of Subscription IAP [{identifier}] successful!");
            PurchaseSuccessEvent?.Invoke(purchase);
            return TransactionAnswer.Complete;
        }

        // The transaction id guards against duplicates. If the same id is reported twice before it
        // is granted, the second report adds nothing and raises no event, but is still answered as
        // pending.
        if (_unconsumedProducts.TryAdd(transactionId, transaction))
        {
            _unconsumedPurchases.Add(purchase);
            Log.Info($"Purchase of Consumable IAP [{identifier}] successful!");
            PurchaseSuccessEvent?.Invoke(purchase);
        }

        // Stays open until the product is granted; a later report of the same id is then completed
        // by the check of `_grantedTransactions`.
        return TransactionAnswer.Pending;
    }

    void IPurchaseListener.OnPurchaseFailed(string productIdentifier, ServicePurchaseFailure reason, string? message)
    {
        var error = MapFailure(reason);
        var text = error switch
        {
            null => $"Missing Purchase Failure Reason '{reason}' mapping",
            IAPStorePurchaseFailedError.UserCancelled => "Used cancelled",
            _ => $"Failed to purchase {productIdentifier}: {reason}",
        };
        LogFailure(text, message, isExpected: reason == ServicePurchaseFailure.UserCancelled);
        // Listeners always get an error value: an unmapped reason is logged as such and passed on
        // as `Unknown`. The product can be null if it isn't known or the store hasn't loaded.
        PurchaseFailedEvent?.Invoke(FindLoadedProduct(productIdentifier), error ?? IAPStorePurchaseFailedError.Unknown);
    }

    void IPurchaseListener.OnPurchaseDeferred(string productIdentifier)
    {
        Log.Info($"Purchase Deferred {productIdentifier}");
        PurchaseDeferredEvent?.Invoke(FindLoadedProduct(productIdentifier));
    }

    /// <summary>
    /// Null marks a reason without a mapping and so keeps it apart from a failure that the service
    /// itself calls `Unknown`.
    /// </summary>
    private static IAPStorePurchaseFailedError? MapFailure(ServicePurchaseFailure reason) => reason switch
    {
        ServicePurchaseFailure.PurchasingUnavailable => IAPStorePurchaseFailedError.PurchasingUnavailable,
        ServicePurchaseFailure.ExistingPurchasePending => IAPStorePurchaseFailedError.ExistingPurchasePending,
        ServicePurchaseFailure.ProductUnavailable => IAPStorePurchaseFailedError.ProductUnavailable,
        ServicePurchaseFailure.UserCancelled => IAPStorePurchaseFailedError.UserCancelled,
        ServicePurchaseFailure.PaymentDeclined => IAPStorePurchaseFailedError.PaymentDeclined,
        ServicePurchaseFailure.DuplicateTransaction => IAPStorePurchaseFailedError.DuplicateTransaction,
        ServicePurchaseFailure.Unknown => IAPStorePurchaseFailedError.Unknown,
        _ => null,
    };

    /// <summary>
    /// Expected failures, such as a cancelled purchase, are logged as warnings and others as
    /// errors. The store's own message is added only if there is one.
    /// </summary>
    private static void LogFailure(string text, string? storeMessage, bool isExpected)
    {
        Action<string> log = isExpected ? Log.Warning : Log.Error;
        log(string.IsNullOrEmpty(storeMessage) ? text : $"{text}\nStore message: {storeMessage}");
    }

    /// <summary>
    /// Null means either an unknown identifier or a store that isn't loaded yet; callers treat both
    /// alike.
    /// </summary>
    private T? FindLoadedProduct(string identifier) => IsLoaded ? FindProduct(identifier) : null;
}
