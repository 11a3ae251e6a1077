/*
 * Reads one kind of chest from its balance group and keeps it behind get-only properties.
 * CreateAll makes one instance for each group of this type; the constructor reads the price and
 * the product name, then has the three item classes parse their own nested entries from the same
 * group. Entries that are not kept are dropped here, so the generator that pays and the odds list
 * that shows work from the same filtered items. The legendary check is a static test on a single
 * item and uses no chest state.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>One kind of chest: its price, its in-app product and what it can hold.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class TreasureChestProperties
{
    public const string PropertiesType = "treasureChest";

    private const string CostKey = "cost";
    private const string IapKey = "iap";

    public TreasureChestProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
    {
        // The group's base key is the chest type itself, read without regard to case, so a group
        // keyed "gold" gives Gold. A key that is no member's name and no number makes Enum.Parse
        // throw.
        TreasureChestType = Enum.Parse<TreasureChestType>(group.BaseKey, ignoreCase: true);
        Cost = group.GetOptionalProperty(CostKey, Currency.Invalid);
        // TreasureChest finds its store products by this name, and
        // TreasureChestManager.ConsumeProduct matches a bought product back to its chest by it.
        IAPGameProductName = group.GetOptionalProperty(IapKey, string.Empty);
        BuildingItemProperties = [.. TreasureChestBuildingItemProperties.CreateAllNested(group, buildingPropertiesList).Where(item => item.IsKept)];
        CurrencyItemProperties = [.. TreasureChestCurrencyItemProperties.CreateAllNested(group).Where(item => item.IsKept)];
        CurrenciesItemProperties = [.. TreasureChestCurrenciesItemProperties.CreateAllNested(group).Where(item => item.IsKept)];
        // Has to follow the three lists, since it copies them. Their order here is the order of
        // the odds list.
        AllItemProperties = [.. BuildingItemProperties, .. CurrencyItemProperties, .. CurrenciesItemProperties];
    }

    public TreasureChestType TreasureChestType { get; }

    /// <summary>Invalid for a chest that is not sold for currency.</summary>
    [BalanceProperty(CostKey, RequiredKey = false)]
    public Currency Cost { get; }

    [BalanceProperty(IapKey, RequiredKey = false)]
    public string IAPGameProductName { get; }

    public IReadOnlyList<TreasureChestBuildingItemProperties> BuildingItemProperties { get; }

    public IReadOnlyList<TreasureChestCurrencyItemProperties> CurrencyItemProperties { get; }

    public IReadOnlyList<TreasureChestCurrenciesItemProperties> CurrenciesItemProperties { get; }

    public IReadOnlyList<TreasureChestItemProperties> AllItemProperties { get; }

    public static List<TreasureChestProperties> CreateAll(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList) =>
        root.GetPropertyDictionariesWithType(PropertiesType, group => new TreasureChestProperties(group, buildingPropertiesList));

    /// <summary>Whether the item always pays at least one building that may be legendary.</summary>
    public static bool IsGuaranteedLegendaryBuildingItem(TreasureChestItemProperties itemProperties) =>
        itemProperties is TreasureChestBuildingItemProperties building
        && Mathf.Approximately(building.Chance?.Maximum ?? 1, 1)
        && building.Amount is not { Minimum: < 1 }
        && building.BuildingRarities.Contains(BuildingRarity.Legendary);
}
