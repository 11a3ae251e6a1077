/*
 * Gives code that handles the server's event list one shared spelling for each field name. The
 * texts are the contract here: a constant can be renamed freely, but a changed text no longer
 * matches the member that the server sends. Because they are const, the values are compiled into
 * the assemblies that use them, so a changed text takes effect there only after a rebuild.
 */
namespace Quenbay.Gameplay.Features.Events.LiveOps;

/// <summary>The member names of one event in the server's list.</summary>
public static class LiveOpsKeys
{
    public const string Id = "id";
    public const string EventType = "event_type";
    public const string Cancelled = "cancelled";
    public const string MinimumDaysPlayed = "minimum_days_played";
    public const string UnlockLevel = "unlock_level";
    public const string DateFormat = "date_format";
    public const string StartDate = "start_date";
    public const string StartTimestamp = "start_timestamp";
    public const string EndDate = "end_date";
    public const string EndTimestamp = "end_timestamp";
    public const string AnnouncementDate = "announcement_date";
    public const string AnnouncementTimestamp = "announcement_timestamp";
    public const string PreStartAnnouncementKey = "pre_start_announcement_key";
    public const string AnnouncementKey = "announcement_key";
    public const string EventKey = "event_key";
    public const string Multiplier = "multiplier";
    public const string DiscountMultiplier = "discount_multiplier";
    public const string DiscountType = "discount_type";
    public const string BuildingType = "building_type";
    public const string BuildingCostType = "building_cost_type";
    public const string IAPType = "iap_type";
    public const string IAPSuffix = "iap_suffix";
    /// <summary>
    /// Camel case, unlike the snake case of the names above; it has to stay as the server spells
    /// it.
    /// </summary>
    public const string BaseKey = "baseKey";
}
