/*
 * Decides which buildings a building sale applies to. A building qualifies when its type falls
 * within ActiveBuildingType and the currency of its construction cost fits ActiveBuildingCostType.
 * Both filters are fixed at construction, take part in Equals and are written by Serialize under
 * the keys that the storage constructor reads.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Which buildings a building sale marks, by their type and by the currency that they cost.</summary>
public sealed class BuildingSaleEventSpecs : BuildingEventSpecs
{
    private const string ActiveBuildingCostTypeKey = "ActiveBuildingCostType";
    private const string ActiveBuildingTypeKey = "ActiveBuildingType";

    public BuildingSaleEventSpecs(
        string identifier,
        string? assetKey,
        decimal multiplier,
        BuildingEventDiscountType discountType,
        BuildingCostType activeBuildingCostType,
        BuildingType activeBuildingType)
        : base(identifier, assetKey, multiplier, discountType)
    {
        ActiveBuildingCostType = activeBuildingCostType;
        ActiveBuildingType = activeBuildingType;
    }

    public BuildingSaleEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        // Storage without these two keys yields a sale on residential buildings that cost cash.
        ActiveBuildingCostType = storage.GetEnum(ActiveBuildingCostTypeKey, BuildingCostType.Cash);
        ActiveBuildingType = storage.GetEnum(ActiveBuildingTypeKey, BuildingType.Residential);
    }

    /// <summary>
    /// These are plain choices, not bit flags: Cash is 0, so HasFlag would find it in each value.
    /// Compare whole values, as MatchCostType does.
    /// </summary>
    public enum BuildingCostType
    {
        Cash = 0,
        Gold = 1,
        CashAndGold = 2,
    }

    public BuildingCostType ActiveBuildingCostType { get; }

    public BuildingType ActiveBuildingType { get; }

    /// <summary>
    /// CashAndGold accepts whatever currency type it is given, even one that is neither. Gold
    /// paired with CurrencyType.Cash fits no pattern and gives false.
    /// </summary>
    public static bool MatchCostType(BuildingCostType costType, CurrencyType currencyType) => (costType, currencyType)
        is (BuildingCostType.CashAndGold, _) or (BuildingCostType.Gold, CurrencyType.Gold) or (BuildingCostType.Cash, CurrencyType.Cash);

    public override bool IsRelevantForBuilding(BuildingProperties buildingProperties) =>
        ActiveBuildingType.Contains(buildingProperties.BuildingType)
        && MatchCostType(ActiveBuildingCostType, buildingProperties.ConstructionCost.ToCurrencyType());

    public override bool Equals(EventSpecs? other) =>
        base.Equals(other)
        && other is BuildingSaleEventSpecs specs
        && ActiveBuildingCostType == specs.ActiveBuildingCostType
        && ActiveBuildingType == specs.ActiveBuildingType;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetEnum(ActiveBuildingCostTypeKey, ActiveBuildingCostType);
        storage.SetEnum(ActiveBuildingTypeKey, ActiveBuildingType);
        return storage;
    }
}
