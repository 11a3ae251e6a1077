namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>Why the purchase service refused a purchase.</summary>
public enum ServicePurchaseFailure
{
    Unknown = 0,
    PurchasingUnavailable = 1,
    ExistingPurchasePending = 2,
    ProductUnavailable = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    InvalidSignature = 7,
}
