/*
 * Gives the reason passed to PurchaseFailedEvent; IAPStore.InitiatePurchase picks ProductNull,
 * StoreLoadingError or StoreNull before the service is asked.
 */
namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>Why a purchase did not go through.</summary>
public enum IAPStorePurchaseFailedError
{
    ProductNull = 0,
    StoreLoadingError = 1,
    StoreNull = 2,
    PurchasingUnavailable = 3,
    ExistingPurchasePending = 4,
    ProductUnavailable = 5,
    UserCancelled = 7,
    PaymentDeclined = 8,
    DuplicateTransaction = 9,
    Unknown = 10,
}
