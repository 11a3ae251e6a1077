using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Puts one currency pack or chest of the store on sale.</summary>
public sealed class SingleIAPItemSaleEvent : EventBase<SingleIAPItemSaleEventSpecs>
{
    private IAPStore<VorrStoreProduct>? _iapStore;

    public SingleIAPItemSaleEvent(double durationInSeconds, SingleIAPItemSaleEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public SingleIAPItemSaleEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.SingleIAPSale;

    /// <summary>
    /// Looked up on demand, so that it is right for whoever hears first that the store has initialised. An empty suffix names
    /// no product, rather than whichever comes first.
    /// </summary>
    public VorrStoreProduct? StoreProduct => Specs.IAPSuffix.Length == 0 ? null : _iapStore?.FindProduct(product =>
        product.Category is StoreProductCategory.Shop or StoreProductCategory.Chest
        && product.Identifier.Contains(Specs.IAPSuffix, StringComparison.Ordinal));

    public override void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        _iapStore = dependencies.IAPStore;
    }

    protected override bool CanUpdateSpecs(SingleIAPItemSaleEventSpecs newSpecs) => newSpecs.IAPSuffix == Specs.IAPSuffix;
}
