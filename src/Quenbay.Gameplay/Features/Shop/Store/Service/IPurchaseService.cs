namespace Quenbay.Gameplay.Features.Shop.Store.Service;

/// <summary>The device's in-app purchase service. It answers its listener later, on the main thread.</summary>
public interface IPurchaseService
{
    void Initialize(IReadOnlyDictionary<string, ServiceProductType> products, IPurchaseListener listener);

    void InitiatePurchase(string productIdentifier);

    /// <summary>Whether the service really issued this receipt for this transaction and product.</summary>
    bool VerifyReceipt(ServiceTransaction transaction);

    void ConfirmPendingPurchase(ServiceTransaction transaction);
}
