using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>The game's front to the purchase service. It holds each paid purchase until the game has granted it.</summary>
public sealed partial class IAPStore<T>
    where T : StoreProduct
{
    private const string CatalogKey = "IAPCatalogStorage";
    private const string GrantedTransactionsKey = "GrantedTransactions";
    private const int RememberedTransactions = 100;

    private readonly StorageDictionary _storage;
    private readonly User _user;
    private readonly WebService? _webService;
    private readonly RoutineRunner _routineRunner;
    private readonly IAPCatalog<T> _iapCatalog;
    private readonly IPurchaseService? _service = PlatformServices.Current.Purchases;
    private readonly List<Purchase<T>> _unconsumedPurchases = [];
    private readonly Dictionary<string, ServiceTransaction> _unconsumedProducts = [];
    private readonly HashSet<string> _activeSubscriptions = [];
    private readonly List<string> _grantedTransactions;

    public IAPStore(
        StorageDictionary storage, User user, WebService? webService, RoutineRunner routineRunner, StorageController storageController,
        Func<StorageDictionary, T> storeProductFactory)
    {
        _storage = storage;
        _user = user;
        _webService = webService;
        _routineRunner = routineRunner;
        _grantedTransactions = storage.GetList<string>(GrantedTransactionsKey);
        _iapCatalog = new IAPCatalog<T>(storage.GetStorageDict(CatalogKey), webService, storageController, storeProductFactory);
        routineRunner.StartRoutine(Load());
    }

    /// <summary>Loading has ended; <see cref="LoadingError"/> says how.</summary>
    public event Action? InitializedEvent;

    public event Action<Purchase<T>>? PurchaseSuccessEvent;

    public event Action<T?, IAPStorePurchaseFailedError>? PurchaseFailedEvent;

    public event Action<T?>? PurchaseDeferredEvent;

    /// <summary>Raised as a purchase is handed to the service, before any of the three purchase events can follow.</summary>
    public event Action<T>? PurchaseInitiatedEvent;

    public IAPStoreError LoadingError { get; private set; } = IAPStoreError.ProductsNotLoaded;

    public bool IsLoaded => LoadingError == IAPStoreError.None;

    /// <summary>Loading has ended, well or not: <see cref="InitializedEvent"/> has been raised.</summary>
    public bool HasFinishedLoading => LoadingError is not (IAPStoreError.ProductsNotLoaded or IAPStoreError.StoreInitializing);

    /// <summary>Paid for and not yet granted, oldest first.</summary>
    public IReadOnlyList<Purchase<T>> UnconsumedPurchases => _unconsumedPurchases;

    public T? FindProduct(string identifier) => _iapCatalog.FindProduct(identifier);

    public T? FindProduct(Func<T, bool> predicate, bool includeUnavailable = false) => _iapCatalog.FindProduct(predicate, includeUnavailable);

    public T[] GetProducts(Func<T, bool> predicate, bool includeUnavailable = false) => _iapCatalog.GetProducts(predicate, includeUnavailable);

    public bool IsSubscriptionActive(string identifier) => _activeSubscriptions.Contains(identifier);

    /// <summary>Ends with one of the three purchase events.</summary>
    public void InitiatePurchase(T? product)
    {
        if (product is null)
        {
            Refuse(product, IAPStorePurchaseFailedError.ProductNull, "Cannot purchase a product which is null.");
        }
        else if (!IsLoaded)
        {
            Refuse(product, IAPStorePurchaseFailedError.StoreLoadingError, $"Store wasn't loaded correctly. Loading Error: {LoadingError}");
        }
        else if (_service is null)
        {
            Refuse(product, IAPStorePurchaseFailedError.StoreNull, "Store Controller unavailable.");
        }
        else
        {
            if (_webService is not null)
            {
                _routineRunner.SendWebRequest(_webService.PurchaseIntent(product.Identifier), null);
            }

            Log.Info($"Going to start purchase of '{product.Identifier}'.");
            PurchaseInitiatedEvent?.Invoke(product);
            _service.InitiatePurchase(product.Identifier);
        }
    }

    /// <summary>
    /// Notes the transaction in the save tree. Saved together with the goods, the note keeps a purchase from being granted twice
    /// when the game stops before it has been confirmed.
    /// </summary>
    public void RecordPurchaseAsGranted(Purchase<T> purchase)
    {
        _grantedTransactions.Add(purchase.TransactionID);
        _grantedTransactions.RemoveRange(0, Math.Max(0, _grantedTransactions.Count - RememberedTransactions));
        _storage.Set(GrantedTransactionsKey, _grantedTransactions);
    }

    /// <summary>Confirms a granted purchase to the service, which then stops reporting it.</summary>
    public void MarkPurchaseAsConsumed(Purchase<T> purchase)
    {
        var (product, transactionId, _, receipt) = purchase;
        if (!_unconsumedPurchases.Remove(purchase) || !_unconsumedProducts.Remove(transactionId, out var transaction))
        {
            Log.Error(
                $"Cannot mark Purchase of {product.Identifier} with TransactionID {transactionId} as consumed: " +
                "purchase not found in the unconsumed list!");
            return;
        }

        _service?.ConfirmPendingPurchase(transaction);
        Analytics.IAPPaymentConfirmed(product, transactionId, receipt);
    }

    /// <summary>Lets go of a purchase that was granted but could not be saved. The service reports it again at the next start.</summary>
    public void LeavePurchaseUnconfirmed(Purchase<T> purchase) => _unconsumedPurchases.Remove(purchase);

    private IEnumerator Load()
    {
        yield return _iapCatalog.UpdatePricePoints();
        if (_service is null)
        {
            FinishLoading(IAPStoreError.PurchasingUnavailable);
            yield break;
        }

        LoadingError = IAPStoreError.StoreInitializing;
        var products = _iapCatalog.AllProducts.ToDictionary(product => product.Identifier, product => _iapCatalog.GetProductType(product.Type));
        _service.Initialize(products, this);
    }

    private void FinishLoading(IAPStoreError result)
    {
        LoadingError = result;
        InitializedEvent?.Invoke();
    }

    private void Refuse(T? product, IAPStorePurchaseFailedError error, string logText)
    {
        Log.Error(logText);
        PurchaseFailedEvent?.Invoke(product, error);
    }
}
