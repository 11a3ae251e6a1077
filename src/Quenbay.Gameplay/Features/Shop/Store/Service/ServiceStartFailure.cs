namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>Why the purchase service could not start.</summary>
public enum ServiceStartFailure
{
    Unknown = 0,
    PurchasingUnavailable = 1,
    NoProductsAvailable = 2,
    AppNotKnown = 3,
}
