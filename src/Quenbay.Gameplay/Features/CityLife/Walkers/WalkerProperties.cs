using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Walkers;

/// <summary>One kind of car, boat or pedestrian. Its base key is also the key of its view.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public sealed class WalkerProperties(IPropertyDictionary node, BuildingPropertiesList buildingPropertiesList)
{
    public const string PropertiesTypeKey = "walker";

    public const string AllowedRoadTypeKey = "allowedRoadType";
    public const string EnabledKey = "enabled";
    public const string UnlockBuildingsKey = "unlockBuildings";

    public string BaseKey { get; } = node.BaseKey;

    /// <summary>Where it may go: roads, footpaths, rivers, or more than one of them.</summary>
    [BalanceProperty(AllowedRoadTypeKey)]
    public RoadType AllowedRoadType { get; } = node.GetProperty<RoadType>(AllowedRoadTypeKey);

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = node.GetProperty<bool>(EnabledKey);

    /// <summary>Empty: always there; otherwise there while one of them stands on the island.</summary>
    [BalanceProperty(UnlockBuildingsKey, RequiredKey = false, ParseType = typeof(List<string>))]
    public IReadOnlyList<BuildingProperties> UnlockBuildings { get; } =
        node.GetOptionalBuildingPropertiesList(buildingPropertiesList, UnlockBuildingsKey);

    public static IReadOnlyList<WalkerProperties> CreateAll(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList) =>
        root.GetPropertyDictionariesWithType(PropertiesTypeKey, node => new WalkerProperties(node, buildingPropertiesList));
}
