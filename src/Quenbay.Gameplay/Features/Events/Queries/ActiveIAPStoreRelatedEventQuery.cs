/*
 * Repeats the lookup when the store has initialised, since a predicate about products may then
 * give another result although no event has changed.
 */
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Events.Queries;

/// <summary>A query about store products, which are only known once the store has initialised.</summary>
public sealed class ActiveIAPStoreRelatedEventQuery<T> : ActiveEventQuery<T>
    where T : EventBase
{
    private readonly IAPStore<VorrStoreProduct> _iapStore;

    public ActiveIAPStoreRelatedEventQuery(EventDirector eventDirector, IAPStore<VorrStoreProduct> iapStore, Func<T, bool> predicate)
        : base(eventDirector, predicate)
    {
        _iapStore = iapStore;
        // The base constructor has already looked once, possibly before the products were known.
        iapStore.InitializedEvent += UpdateActiveEvent;
    }

    public override void Release()
    {
        _iapStore.InitializedEvent -= UpdateActiveEvent;
        base.Release();
    }
}
