/*
 * Chooses between a normal and a sale product by asking an event query for a running sale. The
 * query is created once for the normal product, and all sale properties derive from its
 * ActiveEvent at the moment they are read.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Shop.Store;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>A product and the one that takes its place while a sale covers it.</summary>
public abstract class ShopProductBundleBase(EventQuerier eventQuerier, VorrStoreProduct normalProduct, VorrStoreProduct? saleProduct)
{
    private readonly IEventQuery<EventBase> _saleEventQuery = eventQuerier.GetTimedIAPSalesByStoreProduct(normalProduct);

    protected EventQuerier EventQuerier { get; } = eventQuerier;

    public VorrStoreProduct NormalStoreProduct { get; } = normalProduct;

    public VorrStoreProduct? SaleStoreProduct { get; } = saleProduct;

    public EventBase? SaleEvent => _saleEventQuery.ActiveEvent;

    public bool IsOnSale => SaleEvent is not null;

    public bool IsOnSingleSale => SaleEvent is SingleIAPItemSaleEvent;

    /// <summary>
    /// Null when a sale runs but no sale product was given. It does not fall back to the normal
    /// product, and IsValid is then false until the sale ends.
    /// </summary>
    public VorrStoreProduct? ActiveProduct => IsOnSale ? SaleStoreProduct : NormalStoreProduct;

    public bool IsValid => ActiveProduct is not null;
}
