/*
 * Reads three landmark keys from one balance group and resolves each to its building record, once,
 * in the constructor. The building list must therefore be filled before this object is created,
 * and the results do not change afterwards.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>The landmarks that the chest contents list shows off.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class TreasureChestContentProperties
{
    public const string GroupKey = "treasureChestContent";

    private const string Banner1Key = "bannerLandmark1";
    private const string Banner2Key = "bannerLandmark2";
    private const string Banner3Key = "bannerLandmark3";

    public TreasureChestContentProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList)
    {
        var group = root.GetPropertyDictionary(GroupKey);
        // The three keys are read without a default, unlike optional settings elsewhere in the
        // balance. The lookup result is nullable, so code that shows the banners must allow for a
        // missing record.
        BannerLandmark1 = buildingPropertiesList.GetBuildingProperties(group.GetProperty<string>(Banner1Key));
        BannerLandmark2 = buildingPropertiesList.GetBuildingProperties(group.GetProperty<string>(Banner2Key));
        BannerLandmark3 = buildingPropertiesList.GetBuildingProperties(group.GetProperty<string>(Banner3Key));
    }

    /// <summary>
    /// ParseType is string because the balance stores a key, while the property exposes the record
    /// found for it.
    /// </summary>
    [BalanceProperty(Banner1Key, ParseType = typeof(string))]
    public BuildingProperties? BannerLandmark1 { get; }

    [BalanceProperty(Banner2Key, ParseType = typeof(string))]
    public BuildingProperties? BannerLandmark2 { get; }

    [BalanceProperty(Banner3Key, ParseType = typeof(string))]
    public BuildingProperties? BannerLandmark3 { get; }
}
