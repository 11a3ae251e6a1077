/*
 * Checks one raw event of the list and builds its specs, with the dates turned into UTC. TryParse
 * wraps the members in LiveOpsEventData, whose getters throw InvalidDataException at a bad member;
 * TryParse turns that into a logged message and false. Parse reads the members common to all kinds
 * and stops there for a cancelled event. For the others it checks the order of the dates and lets
 * CreateSpecs choose the type of specs. Nothing is kept between calls.
 */
using System.Diagnostics;
using System.Globalization;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Wonders;

namespace Quenbay.Gameplay.Features.Events.LiveOps;

/// <summary>Turns one event of the server's list into the specs of its organizer.</summary>
public static class LiveOpsEventParser
{
    // Far enough inside the calendar that the sums which the game makes with them cannot leave it.
    private const long EarliestTimestamp = -60_000_000_000;
    /// <summary>
    /// Together the two limits run from about the year 68 to 8307, while DateTime holds the years 1
    /// to 9999.
    /// </summary>
    private const long LatestTimestamp = 200_000_000_000;
    private const int MostDaysPlayed = 1_000_000;

    // Experience is never taken away or withheld, and the HUD counts the multiplier out in whole icons.
    private const long LeastExperienceMultiplier = 1;
    private const long MostExperienceMultiplier = int.MaxValue;

    // A sale multiplies every price that it covers by its factor, and a larger one would take a price beyond what the arithmetic
    // can hold: each time the price was shown, the game would stop.
    private const decimal MostSaleMultiplier = 1_000_000_000;

    /// <summary>
    /// The keys are matched exactly, including case. A type added here also needs a branch in
    /// CreateSpecs: without one it reaches the UnreachableException, which TryParse does not catch.
    /// </summary>
    private static readonly Dictionary<string, EventType> LiveOpsEventTypeToEventTypeMapping = new()
    {
        ["MultipliedXPEvent"] = EventType.MultipliedXP,
        ["ExpansionSaleEvent"] = EventType.ExpansionSale,
        ["UpgradeSaleEvent"] = EventType.UpgradeSale,
        ["BuildingSaleEvent"] = EventType.BuildingSale,
        ["MultiCurrencyIAPSaleEvent"] = EventType.CurrencyIAPSale,
        ["SingleIAPSaleEvent"] = EventType.SingleIAPSale,
        ["LuckySpinEvent"] = EventType.LuckySpin,
        ["CurrencyConversionEvent"] = EventType.CurrencyConversion,
        ["PresentsEvent"] = EventType.Presents,
        ["WondersEvent"] = EventType.Wonders,
    };

    /// <summary>
    /// Case matters here too: "UTC" is accepted, but "utc" makes the event invalid.
    /// </summary>
    private static readonly Dictionary<string, DateTimeKind> DateFormatToDateTimeKindMapping = new()
    {
        ["local"] = DateTimeKind.Local,
        ["UTC"] = DateTimeKind.Utc,
    };

    /// <summary>Logs the first fault of an invalid event. One that is valid but cancelled has no specs.</summary>
    public static bool TryParse(Dictionary<string, object?> liveOpsEventData, out EventType eventType, out IEventOrganizerSpecs? specs)
    {
        try
        {
            (eventType, specs) = Parse(new LiveOpsEventData(liveOpsEventData));
            // True with null specs means a valid event that was cancelled, which callers must tell
            // apart from a faulty one.
            return true;
        }
        catch (InvalidDataException fault)
        {
            // Only InvalidDataException counts as a fault in the data. Other exceptions pass on to
            // the caller.
            Log.Error(fault.Message);
            (eventType, specs) = (EventType.None, null);
            return false;
        }
    }

    private static (EventType, IEventOrganizerSpecs?) Parse(LiveOpsEventData data)
    {
        var id = data.Get<long>(LiveOpsKeys.Id);
        var typeName = data.Get<string>(LiveOpsKeys.EventType);
        var cancelled = data.Get<bool>(LiveOpsKeys.Cancelled);
        var eventType = LiveOpsEventData.GetFromMapping(LiveOpsEventTypeToEventTypeMapping, nameof(LiveOpsEventTypeToEventTypeMapping), typeName);
        // The range check makes the cast to int lossless: 30 passes, while 5,000,000 is refused
        // instead of being cut down.
        var minDaysPlayed = (int)data.GetInRange(LiveOpsKeys.MinimumDaysPlayed, -MostDaysPlayed, MostDaysPlayed);
        var clock = LiveOpsEventData.GetFromMapping(
            DateFormatToDateTimeKindMapping, nameof(DateFormatToDateTimeKindMapping), data.Get<string>(LiveOpsKeys.DateFormat));
        // The text of the date only has to be present. The moment itself is taken from the
        // timestamp, and the same holds for the end date.
        data.RequireText(LiveOpsKeys.StartDate);
        var start = GetDate(data, LiveOpsKeys.StartTimestamp, clock);
        data.RequireText(LiveOpsKeys.EndDate);
        var end = GetDate(data, LiveOpsKeys.EndTimestamp, clock);
        // The check comes after the common members, so a cancelled event still needs a valid id,
        // type, clock and dates. The order of its dates and the members of its own kind are not
        // looked at.
        if (cancelled)
        {
            return (eventType, null);
        }

        RequireOrder(id, "startDate", start, "endDate", end);
        var preStart = GetPreStartDate(data, id, clock);
        RequireOrder(id, "preStartDate", preStart, "startDate", start);
        // A level that is missing or not a whole number falls back to the default. One too large
        // for an int is clamped, so 5,000,000,000 becomes 2,147,483,647.
        var unlockLevel = int.CreateSaturating(data.GetOptional<long>(LiveOpsKeys.UnlockLevel, EventSchedule.DefaultUnlockLevel));
        var schedule = new EventSchedule(start, end, preStart, minDaysPlayed, unlockLevel);
        return (eventType, CreateSpecs(data, eventType, EventIdentifiers.CreateFromLiveOpsID(id), schedule));
    }

    private static IEventOrganizerSpecs CreateSpecs(LiveOpsEventData data, EventType eventType, string identifier, EventSchedule schedule)
    {
        var assetKey = data.GetOptional(LiveOpsKeys.EventKey, "");
        return eventType switch
        {
            EventType.MultipliedXP => Announced(new MultiplierEventSpecs(
                identifier, assetKey, data.GetInRange(LiveOpsKeys.Multiplier, LeastExperienceMultiplier, MostExperienceMultiplier))),
            EventType.ExpansionSale => Announced(new ExpansionSaleEventSpecs(
                identifier,
                assetKey,
                data.GetNumberInRange(LiveOpsKeys.Multiplier, -MostSaleMultiplier, MostSaleMultiplier),
                data.GetEnum<ExpansionSaleEvent.DiscountType>(LiveOpsKeys.DiscountType))),
            EventType.UpgradeSale => Announced(new UpgradeSaleEventSpecs(
                identifier,
                assetKey,
                data.GetNumberInRange(LiveOpsKeys.DiscountMultiplier, -MostSaleMultiplier, MostSaleMultiplier),
                data.GetEnum<BuildingEventDiscountType>(LiveOpsKeys.DiscountType),
                data.GetEnum<UpgradeSaleEventSpecs.UpgradeSaleBuildingType>(LiveOpsKeys.BuildingType))),
            EventType.BuildingSale => Announced(new BuildingSaleEventSpecs(
                identifier,
                assetKey,
                data.GetNumberInRange(LiveOpsKeys.DiscountMultiplier, -MostSaleMultiplier, MostSaleMultiplier),
                data.GetEnum<BuildingEventDiscountType>(LiveOpsKeys.DiscountType),
                data.GetEnum<BuildingSaleEventSpecs.BuildingCostType>(LiveOpsKeys.BuildingCostType),
                data.GetEnum<BuildingType>(LiveOpsKeys.BuildingType))),
            EventType.CurrencyIAPSale => Unannounced(
                new CurrencyIAPSaleEventSpecs(identifier, assetKey, data.GetEnum<CurrencyIAPSaleEvent.IAPSaleType>(LiveOpsKeys.IAPType))),
            EventType.SingleIAPSale => Unannounced(new SingleIAPItemSaleEventSpecs(identifier, assetKey, data.Get<string>(LiveOpsKeys.IAPSuffix))),
            EventType.LuckySpin => Announced(new PropertiesEventSpecs(identifier, assetKey, data.Get<string>(LiveOpsKeys.BaseKey))),
            EventType.CurrencyConversion => Announced(new CurrencyConversionEventSpecs(identifier, assetKey)),
            EventType.Presents => Announced(new PresentsEventSpecs(identifier, assetKey)),
            EventType.Wonders => Announced(new WondersEventSpecs(identifier, assetKey)),
            _ => throw new UnreachableException(),
        };

        IEventOrganizerSpecs Unannounced<T>(T specs)
            where T : EventSpecs => new TimeBasedEventOrganizerSpecs<T>(specs, schedule);

        // The key of the pre-start announcement is ignored when the event has no pre-start date,
        // even if the server sent one.
        IEventOrganizerSpecs Announced<T>(T specs)
            where T : EventSpecs => new RequestableAssetEventOrganizerSpecs<T>(
            specs,
            schedule,
            schedule.PreStartDate is null ? "" : data.GetOptional(LiveOpsKeys.PreStartAnnouncementKey, ""),
            data.GetOptional(LiveOpsKeys.AnnouncementKey, ""));
    }

    private static DateTime? GetPreStartDate(LiveOpsEventData data, long id, DateTimeKind clock)
    {
        // The date text is the switch for pre-start: if it is missing, blank or not a string, the
        // event has none and any timestamp sent is ignored.
        if (string.IsNullOrWhiteSpace(data.GetOptional(LiveOpsKeys.AnnouncementDate, "")))
        {
            return null;
        }

        if (data.GetOptional<long?>(LiveOpsKeys.AnnouncementTimestamp, null) is null)
        {
            // This entry lists all members of the event. The exception thrown next is logged by
            // TryParse, so this one fault gives two entries.
            Log.Error(data.Invalid(LiveOpsKeys.AnnouncementTimestamp).Message);
            throw EventError(
                id, $"Missing '{LiveOpsKeys.AnnouncementTimestamp}', this is required because '{LiveOpsKeys.AnnouncementDate}' is present.");
        }

        return GetDate(data, LiveOpsKeys.AnnouncementTimestamp, clock);
    }

    private static DateTime GetDate(LiveOpsEventData data, string key, DateTimeKind clock)
    {
        var date = DateTime.UnixEpoch.AddSeconds(data.GetInRange(key, EarliestTimestamp, LatestTimestamp));
        // For a local event the timestamp spells out a reading of the player's clock, so the
        // zone's offset is taken off to get UTC: 12:00 in a zone two hours ahead becomes 10:00
        // UTC. The kind is set to Unspecified so that the offset is looked up for that clock
        // reading; with a UTC kind it would be looked up for a different moment, which matters
        // around a daylight saving change.
        return clock == DateTimeKind.Utc ? date : date - SystemClock.LocalZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
    }

    private static void RequireOrder(long id, string earlierName, DateTime? earlier, string laterName, DateTime later)
    {
        // A comparison with null is false, so an event without a pre-start date passes. Equal
        // dates are refused.
        if (earlier >= later)
        {
            throw EventError(
                id, string.Create(CultureInfo.InvariantCulture, $"{earlierName} '{earlier}' should be a DateTime prior to {laterName} '{later}'"));
        }
    }

    private static InvalidDataException EventError(long id, string message) =>
        new(string.Create(CultureInfo.InvariantCulture, $"[LiveOpsEvent-{id}] {message}"));
}
