/*
 * Records whether cash packs, gold packs or both are on sale, and carries that choice through
 * comparison and saving on top of the identifier and asset key.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Which of the shop's currency packs are on sale.</summary>
public sealed class CurrencyIAPSaleEventSpecs : EventSpecs
{
    private const string SaleTypeKey = "SaleType";

    public CurrencyIAPSaleEventSpecs(string identifier, string? assetKey, CurrencyIAPSaleEvent.IAPSaleType saleType)
        : base(identifier, assetKey)
    {
        SaleType = saleType;
    }

    public CurrencyIAPSaleEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        // Storage without the key is read as a cash sale.
        SaleType = storage.GetEnum(SaleTypeKey, CurrencyIAPSaleEvent.IAPSaleType.Cash);
    }

    /// <summary>
    /// CurrencyIAPSaleEvent accepts updated specs only while this value stays the same.
    /// </summary>
    public CurrencyIAPSaleEvent.IAPSaleType SaleType { get; }

    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is CurrencyIAPSaleEventSpecs specs && SaleType == specs.SaleType;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(SaleTypeKey, SaleType);
        return storage;
    }
}
