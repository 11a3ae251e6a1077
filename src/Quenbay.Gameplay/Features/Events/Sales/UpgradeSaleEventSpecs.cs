/*
 * Picks the buildings an upgrade sale applies to by combining flags for cash, gold and landmark.
 * IsRelevantForBuilding hands the stored flags to the static MatchBuildingType, which needs just
 * one of them to fit. The flags are also compared in Equals and saved by Serialize.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Which buildings are cheaper to upgrade during an upgrade sale.</summary>
public sealed class UpgradeSaleEventSpecs : BuildingEventSpecs
{
    private const string ActiveBuildingTypeKey = "ActiveBuildingType";

    public UpgradeSaleEventSpecs(
        string identifier,
        string? assetKey,
        decimal multiplier,
        BuildingEventDiscountType discountType,
        UpgradeSaleBuildingType activeBuildingType)
        : base(identifier, assetKey, multiplier, discountType)
    {
        ActiveBuildingType = activeBuildingType;
    }

    public UpgradeSaleEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        // Storage without the key is read as a sale on buildings that cost cash.
        ActiveBuildingType = storage.GetEnum(ActiveBuildingTypeKey, UpgradeSaleBuildingType.Cash);
    }

    [Flags]
    public enum UpgradeSaleBuildingType
    {
        /// <summary>
        /// With no flag set, MatchBuildingType matches no building.
        /// </summary>
        Invalid = 0,
        Cash = 1,
        Gold = 2,
        CashAndGold = Cash | Gold,
        Landmark = 4,
        CashAndLandmark = Cash | Landmark,
        GoldAndLandmark = Gold | Landmark,
        CashAndGoldAndLandmark = Cash | Gold | Landmark,
    }

    public UpgradeSaleBuildingType ActiveBuildingType { get; }

    /// <summary>
    /// Cost and kind are alternatives, not joint demands. CashAndLandmark, which is 5, takes in a
    /// landmark whatever its cost and any building that costs cash, but not a gold building of
    /// another type.
    /// </summary>
    public static bool MatchBuildingType(UpgradeSaleBuildingType types, BuildingProperties building) =>
        (types.HasFlag(UpgradeSaleBuildingType.Gold) && building.ConstructionCost.IsMatchingName(CurrencyType.Gold))
        || (types.HasFlag(UpgradeSaleBuildingType.Cash) && building.ConstructionCost.IsMatchingName(CurrencyType.Cash))
        || (types.HasFlag(UpgradeSaleBuildingType.Landmark) && building.BuildingType == BuildingType.Landmark);

    public override bool IsRelevantForBuilding(BuildingProperties buildingProperties) =>
        MatchBuildingType(ActiveBuildingType, buildingProperties);

    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is UpgradeSaleEventSpecs specs && ActiveBuildingType == specs.ActiveBuildingType;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(ActiveBuildingTypeKey, ActiveBuildingType);
        return storage;
    }
}
