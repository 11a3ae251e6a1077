namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>Hears the answers of the purchase service.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IReadOnlyList<ServiceProduct> products);

    void OnInitializeFailed(ServiceStartFailure reason, string? message);

    /// <summary>After it has started, the service describes its products anew: their texts and prices, as in another language.</summary>
    void OnProductsChanged(IReadOnlyList<ServiceProduct> products);

    TransactionAnswer OnPurchased(ServiceTransaction transaction);

    void OnPurchaseFailed(string productIdentifier, ServicePurchaseFailure reason, string? message);

    /// <summary>The purchase waits for someone else's approval.</summary>
    void OnPurchaseDeferred(string productIdentifier);
}
