/*
 * Adds to the multiplier specs a choice of discounted prices and a price calculation, and leaves
 * it to subclasses to decide which buildings count.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>The specs of a sale that concerns some of the buildings.</summary>
public abstract class BuildingEventSpecs : MultiplierEventSpecs
{
    private const string ActiveDiscountTypeKey = "ActiveDiscountType";

    protected BuildingEventSpecs(string identifier, string? assetKey, decimal multiplier, BuildingEventDiscountType activeDiscountType)
        : base(identifier, assetKey, multiplier)
    {
        ActiveDiscountType = activeDiscountType;
    }

    protected BuildingEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        ActiveDiscountType = storage.GetEnum(ActiveDiscountTypeKey, BuildingEventDiscountType.PurchasePrice);
    }

    public BuildingEventDiscountType ActiveDiscountType { get; }

    /// <summary>
    /// At multiplier 0.75 a price of 200 becomes 150. A product under 1, such as 5 at 0.1, is
    /// raised to 1, so a discount does not make anything free.
    /// </summary>
    public Currency GetDiscountedCurrency(Currency currency) => (currency * Multiplier).MaxValue(1);

    public abstract bool IsRelevantForBuilding(BuildingProperties buildingProperties);

    /// <summary>
    /// The base check runs first and turns away null; after that, a difference in the discount type
    /// alone is enough to make two specs unequal.
    /// </summary>
    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is BuildingEventSpecs specs && ActiveDiscountType == specs.ActiveDiscountType;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(ActiveDiscountTypeKey, ActiveDiscountType);
        return storage;
    }
}
