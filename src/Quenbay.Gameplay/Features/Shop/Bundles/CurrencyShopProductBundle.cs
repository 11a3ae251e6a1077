/*
 * Adds currency details to the product pair and sale logic of ShopProductBundleBase. The first
 * currency of each product is read once, at construction, while the sale queries are asked anew at
 * each access.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>One of the shop's packs of gold or cash.</summary>
public sealed class CurrencyShopProductBundle(
    EventQuerier eventQuerier, VorrStoreProduct normalProduct, VorrStoreProduct saleProduct, int index, bool isNew)
    : ShopProductBundleBase(eventQuerier, normalProduct, saleProduct)
{
    /// <summary>
    /// Built from the normal product's first currency, so any further currency in the product plays
    /// no part in this sale check.
    /// </summary>
    private readonly IEventQuery<EventBase> _currencySaleQuery =
        eventQuerier.GetTimedIAPSalesByCurrencyType(normalProduct.Currencies.GetCurrencyAtFirstIndex().ToCurrencyType());

    /// <summary>The pack's place in its configured list, disabled packs included.</summary>
    public int Index { get; } = index;

    public bool IsNew { get; } = isNew;

    public Currency NormalCurrency { get; } = normalProduct.Currencies.GetCurrencyAtFirstIndex();

    public Currency SaleCurrency { get; } = saleProduct.Currencies.GetCurrencyAtFirstIndex();

    /// <summary>
    /// Differs from IsOnSale, which asks for a sale by store product rather than by currency type.
    /// </summary>
    public bool IsCurrencyTypeOnSale => _currencySaleQuery.ActiveEvent is not null;
}
