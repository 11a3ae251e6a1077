namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>Where the loading of the store stands.</summary>
public enum IAPStoreError
{
    None = 0,
    ProductsNotLoaded = 1,
    StoreInitializing = 2,
    PurchasingUnavailable = 3,
    NoProductsAvailable = 4,
    AppNotKnown = 5,
    StoreInitializeFailed = 6,
}
