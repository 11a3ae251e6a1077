/*
 * Holds which of the cash and gold prices a sale lowers, beside the inherited Multiplier;
 * ExpansionSaleCurrencyModificationEffector reads both to work out a price.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Which prices of an expansion a sale lowers, and to what share.</summary>
public sealed class ExpansionSaleEventSpecs : MultiplierEventSpecs
{
    private const string DiscountTypeKey = "DiscountType";

    public ExpansionSaleEventSpecs(string identifier, string? assetKey, decimal multiplier, ExpansionSaleEvent.DiscountType discountType)
        : base(identifier, assetKey, multiplier)
    {
        DiscountType = discountType;
    }

    public ExpansionSaleEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        // Without a stored value the sale lowers the cash price only.
        DiscountType = storage.GetEnum(DiscountTypeKey, ExpansionSaleEvent.DiscountType.Cash);
    }

    /// <summary>
    /// Tested with HasFlag, so CashAndGold, which is 3, satisfies both an effector made for cash
    /// and one made for gold.
    /// </summary>
    public ExpansionSaleEvent.DiscountType DiscountType { get; }

    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is ExpansionSaleEventSpecs specs && DiscountType == specs.DiscountType;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(DiscountTypeKey, DiscountType);
        return storage;
    }
}
