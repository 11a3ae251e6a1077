/*
 * Reads a chest item that pays buildings, turning balance keys into building records and typed
 * filters. The base constructor first reads the settings shared by all chest items, such as amount
 * and chance, and this class adds what narrows the choice of building. CreateAllNested builds one
 * instance for each nested group of a chest that carries this class's type name.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>An item that pays buildings of given rarities and kinds, near the player's level.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class TreasureChestBuildingItemProperties : TreasureChestItemProperties
{
    /// <summary>
    /// Serves both as the attribute's name for this class and as the type that CreateAllNested
    /// searches for, so it must match the type written in the balance data.
    /// </summary>
    public const string PropertiesType = "treasureChestBuildingItem";

    private const string VisibleOddsItemKey = "visibleOddsItem";
    private const string SilhouetteBuildingKey = "silhouetteBuilding";
    private const string BuildingRaritiesKey = "buildingRarities";
    private const string BuildingTypesKey = "buildingTypes";
    private const string UnlockLevelRangeKey = "unlockLevelRange";
    private const string PrioritizeUnobtainedKey = "prioritizeUnobtained";

    public TreasureChestBuildingItemProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
        : base(group)
    {
        // The balance holds only a building's key; the record comes from the list, so buildings
        // must be loaded before chests. The result is nullable, and users must handle null.
        VisibleOddsItem = buildingPropertiesList.GetBuildingProperties(group.GetProperty<string>(VisibleOddsItemKey));
        SilhouetteBuilding = buildingPropertiesList.GetBuildingProperties(group.GetOptionalProperty<string?>(SilhouetteBuildingKey, null));
        BuildingRarities = group.GetPropertyList<BuildingRarity>(BuildingRaritiesKey);

        // The flags are summed as listed, so a repeated name counts twice.
        BuildingTypes = group.HasProperty(BuildingTypesKey)
            ? (BuildingType)group.GetPropertyList<BuildingType>(BuildingTypesKey).Sum(type => (int)type)
            : BuildingType.AllBuildings;
        // Null when the balance sets no range, which is different from a range of zero width.
        UnlockLevelRange = group.GetOptionalProperty<Range<int>>(UnlockLevelRangeKey, null);
        PrioritizeUnobtained = group.GetOptionalProperty(PrioritizeUnobtainedKey, false);
    }

    [BalanceProperty(VisibleOddsItemKey, ParseType = typeof(string))]
    public BuildingProperties? VisibleOddsItem { get; }

    [BalanceProperty(SilhouetteBuildingKey, RequiredKey = false, ParseType = typeof(string))]
    public BuildingProperties? SilhouetteBuilding { get; }

    [BalanceProperty(BuildingRaritiesKey)]
    public IReadOnlyList<BuildingRarity> BuildingRarities { get; }

    [BalanceProperty(BuildingTypesKey, RequiredKey = false, ParseType = typeof(IReadOnlyList<BuildingType>))]
    public BuildingType BuildingTypes { get; }

    /// <summary>Relative to the player's level when the chest is opened.</summary>
    [BalanceProperty(UnlockLevelRangeKey, RequiredKey = false)]
    public Range<int>? UnlockLevelRange { get; }

    [BalanceProperty(PrioritizeUnobtainedKey, RequiredKey = false)]
    public bool PrioritizeUnobtained { get; }

    /// <summary>
    /// Does not check IsKept, so disabled items and those without a positive amount are still in
    /// the returned list.
    /// </summary>
    public static List<TreasureChestBuildingItemProperties> CreateAllNested(IPropertyDictionary chest, BuildingPropertiesList buildingPropertiesList) =>
        chest.GetAllNestedPropertyDictionariesWithType(PropertiesType, item => new TreasureChestBuildingItemProperties(item, buildingPropertiesList));
}
