/*
 * Keeps one list of products and merges three sources into it. The constructor restores the saved
 * products and then applies the shipped list if it is newer; `UpdatePricePoints` replaces the list
 * from the server when the last download is stale; `UpdateProducts` adds what the purchase service
 * reports. All of them match products by identifier and update a known one in place. Changes are
 * saved through `Save`, which writes the products and asks the storage controller to save.
 */
using System.Collections;
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Shop.Store.Service;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>Every product that the game has heard of, kept current from the shipped list, the server and the purchase service.</summary>
public sealed class IAPCatalog<T>
    where T : StoreProduct
{
    private const string StoreProductsKey = "StoreProductsKey";
    private const string GameVersionKey = "GameVersionKey";
    private const string CacheDateTimeKey = "CacheDateTimeKey";
    private const string DefaultPricePointsVersionKey = "DefaultPricePointsVersionKey";
    private const int RequestTimeoutSeconds = 5;
    private const int CacheLifetimeDays = 1;

    private readonly StorageDictionary _storage;
    private readonly WebService? _webService;
    private readonly StorageController _storageController;
    private readonly Func<StorageDictionary, T> _storeProductFactory;
    private readonly List<T> _products = [];

    public IAPCatalog(
        StorageDictionary storage, WebService? webService, StorageController storageController, Func<StorageDictionary, T> storeProductFactory)
    {
        _storage = storage;
        _webService = webService;
        _storageController = storageController;
        _storeProductFactory = storeProductFactory;
        storage.GetModels(StoreProductsKey, form => form).ForEach(AddOrUpdate);
        ApplyShippedListIfNewer();
    }

    public IReadOnlyList<T> AllProducts => _products;

    /// <summary>
    /// Builds a new list on each read, so it is a snapshot that doesn't follow later changes.
    /// </summary>
    public IReadOnlyList<T> AvailableProducts => _products.FindAll(product => product.Available);

    /// <summary>
    /// Stale after a change of game version, or once more than a full day has passed: 23 hours is
    /// still fresh, 25 hours is not. Without a saved time, `DateTime.MinValue` makes the age
    /// enormous and so forces a download.
    /// </summary>
    private bool IsServerListStale =>
        _storage.Get(GameVersionKey, "") != VorrGameConstants.Version
        || AntiCheatDateTime.UtcNow - _storage.GetDateTime(CacheDateTimeKey, DateTime.MinValue) > TimeSpan.FromDays(CacheLifetimeDays);

    /// <summary>
    /// Everything but `Subscription` maps to consumable, including an undefined value, which is
    /// logged as well.
    /// </summary>
    public ServiceProductType GetProductType(IAPType type)
    {
        if (!Enum.IsDefined(type))
        {
            Log.Error($"IAP type '{type}' is not supported");
        }

        return type == IAPType.Subscription ? ServiceProductType.Subscription : ServiceProductType.Consumable;
    }

    /// <summary>Finds unavailable products too.</summary>
    public T? FindProduct(string identifier) => _products.Find(product => product.Identifier == identifier);

    /// <summary>The cheapest match.</summary>
    public T? FindProduct(Func<T, bool> predicate, bool includeUnavailable) => GetProducts(predicate, includeUnavailable).FirstOrDefault();

    /// <summary>The matches, cheapest first.</summary>
    public T[] GetProducts(Func<T, bool> predicate, bool includeUnavailable) =>
        [.. _products.FindAll(product => (includeUnavailable || product.Available) && predicate(product)).Order<T>(Comparer<StoreProduct>.Default)];

    /// <summary>
    /// An iterator, so nothing happens until a caller steps through it. A failed or invalid
    /// download changes neither the products nor the stamps, so the next run tries again.
    /// </summary>
    public IEnumerator UpdatePricePoints()
    {
        if (_webService is null || AppSettings.Current.GameServerUrl.Length == 0 || !IsServerListStale)
        {
            yield break;
        }

        using var request = _webService.PricePoints();
        request.Timeout = RequestTimeoutSeconds;
        yield return request.Send();

        var details = $"Error:\n{request.Error}\n\nResponse:\n{request.Text}";
        if (request.IsError())
        {
            Log.Warning($"Error downloading pricepoints. {details}");
        }
        else if (new PricePointList(request.Text) is { IsValid: true } list)
        {
            // Both stamps are set before `ReplaceAllWith`, because that ends in the save which is
            // to include them.
            _storage.Set(GameVersionKey, VorrGameConstants.Version);
            _storage.Set(CacheDateTimeKey, AntiCheatDateTime.UtcNow);
            ReplaceAllWith(list);
        }
        else
        {
            Log.Error($"Invalid pricepoints received. - Not using them. {details}");
        }
    }

    /// <summary>Takes over the texts, prices and types that the purchase service reports.</summary>
    public void UpdateProducts(IEnumerable<ServiceProduct> serviceProducts)
    {
        var hasChanged = false;
        foreach (var reported in serviceProducts)
        {
            // Products that the catalogue doesn't know are skipped, not added.
            if (FindProduct(reported.Identifier) is { } product)
            {
                var before = Details(product);
                // Starts from the product's own form and overwrites only what the service reports,
                // so its other saved values are kept.
                var form = product.Serialize();
                form.SetOrRemove(StoreProduct.TitleKey, reported.Title);
                form.SetOrRemove(StoreProduct.DescriptionKey, reported.Description);
                form.SetOrRemove(StoreProduct.CurrencyCodeKey, reported.CurrencyCode);
                form.SetOrRemove(StoreProduct.FormattedPriceKey, reported.FormattedPrice);
                form.SetEnum(StoreProduct.TypeKey, GetIAPType(reported.Type));
                form.Set(StoreProduct.PriceKey, reported.Price);
                product.Update(form);
                // Compares the values before and after the update. A price going from 4.99 to 5.49
                // leads to a save, while a report that repeats the known details doesn't.
                hasChanged |= before != Details(product);
            }
        }

        // One save covers the whole report, however many products changed.
        if (hasChanged)
        {
            Save();
        }

        static (string, string, string, string, IAPType, decimal) Details(T of) =>
            (of.Title, of.Description, of.CurrencyCode, of.FormattedPrice, of.Type, of.Price);
    }

    /// <summary>
    /// An unsupported type is logged and treated as consumable.
    /// </summary>
    private static IAPType GetIAPType(ServiceProductType type)
    {
        if (type is not (ServiceProductType.Consumable or ServiceProductType.Subscription))
        {
            Log.Error($"Product type '{type}' is not supported");
        }

        return type == ServiceProductType.Subscription ? IAPType.Subscription : IAPType.Consumable;
    }

    /// <summary>
    /// Remembers the version of the shipped list last applied. With 7 applied, a shipped 7 is
    /// skipped, so it can't overwrite newer server data at each start, while a shipped 8 replaces
    /// the list. A missing text or an invalid list leaves the restored products as they are.
    /// </summary>
    private void ApplyShippedListIfNewer()
    {
        if (Resources.LoadText(PricePointList.ShippedResource) is not { } text)
        {
            Log.Error($"Unable to open TextAsset {PricePointList.DefaultPricepointsAssetName}.");
            return;
        }

        var list = new PricePointList(text);
        var appliedVersion = _storage.Get(DefaultPricePointsVersionKey, PricePointList.NoVersion);
        if (!list.IsValid)
        {
            Log.Warning("Invalid default pricepoints. - Not using them.");
        }
        else if (appliedVersion == PricePointList.NoVersion || appliedVersion < list.Version)
        {
            _storage.Set(DefaultPricePointsVersionKey, list.Version);
            ReplaceAllWith(list);
        }
    }

    // Products that have left the list stay, unavailable: a purchase of one may still be waiting.
    private void ReplaceAllWith(PricePointList list)
    {
        // Comes before the updates; the other way round, it would switch off the entries just
        // applied. If the list goes from A and B to A and C, then A is updated, B stays
        // unavailable and C is added.
        _products.ForEach(product => product.Available = false);
        list.Entries.ForEach(AddOrUpdate);
        Save();
    }

    private void AddOrUpdate(StorageDictionary form)
    {
        if (FindProduct(form.Get(StoreProduct.IdentifierKey, StoreProduct.UnknownIdentifier)) is { } known)
        {
            // Keeps the same instance, so code that already holds the product sees the new values.
            known.Update(form);
        }
        else
        {
            _products.Add(_storeProductFactory(form));
        }
    }

    private void Save()
    {
        _storage.Set(StoreProductsKey, _products, product => product.Serialize());
        _storageController.Save();
    }
}
