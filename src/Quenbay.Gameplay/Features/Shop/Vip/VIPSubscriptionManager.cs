/*
 * Holds the current and past VIP state, starting from the saved values and correcting them from
 * the store. Evaluate runs at construction, when the store initializes and after each successful
 * purchase, and raises the event only on a change. Results stay in memory until Serialize writes
 * them to the storage.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Vip;

/// <summary>Knows whether the player is VIP. The saved answer holds until the store gives its own.</summary>
public sealed class VIPSubscriptionManager
{
    private const string IsVIPKey = "IsVIP";
    private const string HasBeenVIPKey = "HasBeenVIP";

    private readonly StorageDictionary _storage;
    private readonly IAPStore<VorrStoreProduct> _store;

    public VIPSubscriptionManager(StorageDictionary storage, IAPStore<VorrStoreProduct> store)
    {
        _storage = storage;
        _store = store;
        IsSubscribed = storage.Get(IsVIPKey, false);
        HasBeenSubscribed = storage.Get(HasBeenVIPKey, false);
        store.InitializedEvent += Evaluate;
        store.PurchaseSuccessEvent += _ => Evaluate();
        Evaluate();
    }

    public event Action<bool>? IsSubscribedChangedEvent;

    public bool IsSubscribed { get; private set; }

    public bool HasBeenSubscribed { get; private set; }

    public void Serialize()
    {
        _storage.Set(IsVIPKey, IsSubscribed);
        _storage.Set(HasBeenVIPKey, HasBeenSubscribed);
    }

    private void Evaluate()
    {
        var isActive = _store.FindProduct(IsActiveSubscription, includeUnavailable: true) is not null;
        // Until the store has loaded, finding no product proves nothing, so the saved answer
        // stands. With a saved true and a loaded store without an active subscription,
        // IsSubscribed turns false and listeners get false.
        if (_store.IsLoaded && isActive != IsSubscribed)
        {
            IsSubscribed = isActive;
            // Only ever turns true, so a lapsed subscription still counts as a past one.
            HasBeenSubscribed |= isActive;
            IsSubscribedChangedEvent?.Invoke(isActive);
        }
    }

    private bool IsActiveSubscription(VorrStoreProduct product) =>
        product.Category == StoreProductCategory.VIP && _store.IsSubscriptionActive(product.Identifier);
}
