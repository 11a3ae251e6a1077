/*
 * Reads the whole daily deals configuration at construction, with buildings resolved through the
 * catalogue. DailyDealsManager uses the first day and the day list to find today's entry, the
 * unlock level to decide when deals start, and the pack list to match a bought product to its
 * content.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>The daily deals: from which level, the calendar of deals, and the special packs.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class DailyDealsManagerProperties
{
    public const string GroupKey = "dailyDeals";

    private const string FirstDayDateKey = "firstDayDate";
    private const string UnlockLevelKey = "unlockLevel";
    private const string VideoDealMaxBuildingUnlockLevelKey = "videoDealMaxBuildingUnlockLevel";
    private const string VideoDealSilhouetteBuilding1Key = "videoDealSilhouetteBuilding1";
    private const string VideoDealSilhouetteBuilding2Key = "videoDealSilhouetteBuilding2";

    public DailyDealsManagerProperties(IPropertyDictionaryRoot root, BuildingPropertiesList catalogue)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        // Drops the time of day and labels the date as local without shifting it, so the calendar
        // starts at local midnight in each time zone. A configured 14:00 becomes 00:00 of the same
        // day.
        FirstDayLocalDate = DateTime.SpecifyKind(node.GetProperty<DateTime>(FirstDayDateKey).Date, DateTimeKind.Local);
        UnlockLevel = node.GetProperty<int>(UnlockLevelKey);
        VideoDealMaxBuildingUnlockLevel = node.GetProperty<int>(VideoDealMaxBuildingUnlockLevelKey);
        VideoDealSilhouetteBuilding1 = node.GetBuildingProperties(catalogue, VideoDealSilhouetteBuilding1Key);
        VideoDealSilhouetteBuilding2 = node.GetBuildingProperties(catalogue, VideoDealSilhouetteBuilding2Key);
        // The list order is the calendar: the first entry is day 0. With an empty list the manager
        // creates no deals.
        DailyDealsDayPropertiesList = node.GetAllNestedPropertyDictionariesWithType(DailyDealsDayProperties.TypeName, day => new DailyDealsDayProperties(day, catalogue));
        SpecialDailyDealPackPropertiesList = node.GetAllNestedPropertyDictionariesWithType(
            SpecialDailyDealPackProperties.TypeName, pack => new SpecialDailyDealPackProperties(pack, catalogue));
    }

    /// <summary>Day 0 of the calendar, a date in local time.</summary>
    [BalanceProperty(FirstDayDateKey)]
    public DateTime FirstDayLocalDate { get; }

    /// <summary>
    /// Compared with the player's level, and reaching it exactly is enough.
    /// </summary>
    [BalanceProperty(UnlockLevelKey)]
    public int UnlockLevel { get; }

    /// <summary>The video deal offers no building that unlocks above this level.</summary>
    [BalanceProperty(VideoDealMaxBuildingUnlockLevelKey)]
    public int VideoDealMaxBuildingUnlockLevel { get; }

    /// <summary>
    /// Null is possible here and in the second silhouette, so users of either must handle a missing
    /// building.
    /// </summary>
    [BalanceProperty(VideoDealSilhouetteBuilding1Key)]
    public BuildingProperties? VideoDealSilhouetteBuilding1 { get; }

    [BalanceProperty(VideoDealSilhouetteBuilding2Key)]
    public BuildingProperties? VideoDealSilhouetteBuilding2 { get; }

    /// <summary>The calendar, repeated from its start when it runs out.</summary>
    public IReadOnlyList<DailyDealsDayProperties> DailyDealsDayPropertiesList { get; }

    /// <summary>
    /// The manager takes the first pack that lists a product's name. A special deal whose product
    /// appears in no pack cannot be granted: ConsumeProduct logs an error and returns false.
    /// </summary>
    public IReadOnlyList<SpecialDailyDealPackProperties> SpecialDailyDealPackPropertiesList { get; }
}
