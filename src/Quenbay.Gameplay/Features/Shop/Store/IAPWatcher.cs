using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>Follows one product, and the one whose price is shown crossed out, for a view that has to wait for the store.</summary>
public sealed class IAPWatcher(
    IAPStore<VorrStoreProduct> iapStore, Func<VorrStoreProduct, bool> iapPredicate, Func<VorrStoreProduct, bool>? oldPriceIAPPredicate = null)
{
    private bool _enabled;

    /// <summary>Carries the product and the old-price product.</summary>
    public event Action<VorrStoreProduct?, VorrStoreProduct?>? IAPsChangedEvent;

    public VorrStoreProduct? IAP => Find(iapPredicate);

    public VorrStoreProduct? OldPriceIAP => Find(oldPriceIAPPredicate);

    public void Enable()
    {
        if (_enabled)
        {
            return;
        }

        _enabled = true;
        if (!iapStore.IsLoaded)
        {
            // The store reports the end of its loading once: a view enabled after a failed load learns of it at once, and still
            // hears the store should it report again.
            iapStore.InitializedEvent += RaiseChanged;
        }

        if (iapStore.HasFinishedLoading)
        {
            RaiseChanged();
        }
    }

    public void Disable()
    {
        _enabled = false;
        iapStore.InitializedEvent -= RaiseChanged;
    }

    private VorrStoreProduct? Find(Func<VorrStoreProduct, bool>? predicate) =>
        predicate is not null && iapStore.IsLoaded ? iapStore.FindProduct(predicate) : null;

    private void RaiseChanged() => IAPsChangedEvent?.Invoke(IAP, OldPriceIAP);
}
