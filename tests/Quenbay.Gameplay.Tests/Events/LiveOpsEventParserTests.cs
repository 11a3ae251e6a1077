/*
 * Checks which raw live-ops events LiveOpsEventParser.TryParse accepts and what it makes of them.
 * The tests start from ExpansionSale, a valid event, change the keys they are about and look at
 * the returned bool, the event type and the organizer specs. A refused event gives false and no
 * specs. A withdrawn event is the exception to reading success as specs: it gives true, its type
 * and null specs.
 */
using Quenbay.Engine;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.LiveOps;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class LiveOpsEventParserTests
{
    /// <summary>
    /// DateTime ends with the year 9999, about 253 billion seconds after the Unix epoch, so each of
    /// these timestamps falls outside it. Ten billion days exceed both that calendar and an int,
    /// whose largest value is 2,147,483,647.
    /// </summary>
    public static TheoryData<string, object> Overflowing => new()
    {
        { LiveOpsKeys.StartTimestamp, 1_000_000_000_000_000L },
        { LiveOpsKeys.EndTimestamp, long.MaxValue },
        { LiveOpsKeys.StartTimestamp, long.MinValue },
        { LiveOpsKeys.MinimumDaysPlayed, 10_000_000_000L },
        { LiveOpsKeys.MinimumDaysPlayed, long.MinValue },
    };

    [Fact]
    public void An_expansion_sale_keeps_a_fractional_discount()
    {
        Assert.True(LiveOpsEventParser.TryParse(ExpansionSale(), out var type, out var specs));

        Assert.Equal(EventType.ExpansionSale, type);
        var sale = Assert.IsType<ExpansionSaleEventSpecs>(specs!.EventSpecs);
        // The factor goes in as a double and must come out as the decimal 0.75, neither rounded
        // nor cut to a whole number.
        Assert.Equal(0.75m, sale.Multiplier);
    }

    [Theory]
    [MemberData(nameof(Overflowing))]
    public void A_timestamp_or_day_count_beyond_the_calendar_makes_the_event_invalid_without_throwing(string key, object value)
    {
        var data = ExpansionSale();
        data[key] = value;

        Assert.False(LiveOpsEventParser.TryParse(data, out var type, out var specs));
        // A refusal also resets both out values, so nothing half read reaches the caller.
        Assert.Equal((EventType.None, null), (type, specs));
    }

    [Theory]
    [InlineData(1L, true)]
    [InlineData(3L, true)]
    [InlineData(0L, false)]
    [InlineData(-2L, false)]
    [InlineData(1L + int.MaxValue, false)]
    public void An_experience_multiplier_that_would_take_experience_away_or_overflow_its_icon_count_is_refused(long multiplier, bool accepted)
    {
        // The largest case, 1L + int.MaxValue, is 2,147,483,648, one more than an int holds. The
        // long operand keeps that sum from overflowing in the test itself.
        var data = ExpansionSale();
        data[LiveOpsKeys.EventType] = "MultipliedXPEvent";
        data[LiveOpsKeys.Multiplier] = multiplier;

        Assert.Equal(accepted, LiveOpsEventParser.TryParse(data, out _, out var specs));
        Assert.Equal(accepted ? multiplier : null, (specs?.EventSpecs as MultiplierEventSpecs)?.Multiplier);
    }

    /// <summary>
    /// The limit lies between the last two sizes here: long.MaxValue, about 9.2e18, times 1e9 is
    /// 9.2e27 and fits a decimal, whose maximum is about 7.9e28, while times 1e10 it is 9.2e28 and
    /// does not. Zero and factors above one are accepted.
    /// </summary>
    public static TheoryData<string, object, bool> SaleFactors => new()
    {
        { "ExpansionSaleEvent", 1e30, false },
        { "ExpansionSaleEvent", double.PositiveInfinity, false },
        { "UpgradeSaleEvent", 10_000_000_000L, false },
        { "BuildingSaleEvent", -1e20, false },
        { "ExpansionSaleEvent", 0L, true },
        { "UpgradeSaleEvent", 1.5, true },
        { "BuildingSaleEvent", 1_000_000_000L, true },
    };

    // A price multiplied by a factor beyond the arithmetic's range would stop the game wherever it was shown, as long as the
    // event ran, and the event is saved with its factor.
    [Theory]
    [MemberData(nameof(SaleFactors))]
    public void A_sale_is_refused_when_its_factor_would_take_a_price_beyond_what_can_be_reckoned(string kind, object factor, bool accepted)
    {
        var data = ExpansionSale();
        data[LiveOpsKeys.EventType] = kind;
        data.Remove(LiveOpsKeys.Multiplier);
        // An expansion sale reads its factor from Multiplier, the other two kinds from
        // DiscountMultiplier. The keys below get values valid for the kind, so that only the
        // factor can decide the outcome.
        data[kind == "ExpansionSaleEvent" ? LiveOpsKeys.Multiplier : LiveOpsKeys.DiscountMultiplier] = factor;
        data[LiveOpsKeys.DiscountType] = kind == "ExpansionSaleEvent" ? "Cash" : "PurchasePrice";
        data[LiveOpsKeys.BuildingType] = kind == "UpgradeSaleEvent" ? "Cash" : "Residential";
        data[LiveOpsKeys.BuildingCostType] = "Cash";

        Assert.Equal(accepted, LiveOpsEventParser.TryParse(data, out _, out var specs));
        if (specs?.EventSpecs is MultiplierEventSpecs sale)
        {
            // The largest amount a long can hold is the hardest price for an accepted factor; a
            // refused case has no specs and does not get here.
            Assert.Null(Record.Exception(() => Currency.CashCurrency(long.MaxValue) * sale.Multiplier));
        }
    }

    /// <summary>
    /// Names are matched by case, and a list of names is combined, so "Cash, Gold" equals
    /// CashAndGold. Numbers are refused here, unlike for the building kinds further down.
    /// </summary>
    public static TheoryData<string, ExpansionSaleEvent.DiscountType?> DiscountKinds => new()
    {
        { "Cash", ExpansionSaleEvent.DiscountType.Cash },
        { "CashAndGold", ExpansionSaleEvent.DiscountType.CashAndGold },
        { "Cash, Gold", ExpansionSaleEvent.DiscountType.CashAndGold },
        { "cash", null },
        { "42", null },
        { "0", null },
    };

    // A kind the game does not know would leave a sale running that discounts nothing, or something no screen can name.
    [Theory]
    [MemberData(nameof(DiscountKinds))]
    public void A_kind_that_names_no_member_makes_the_event_invalid(string discountType, ExpansionSaleEvent.DiscountType? expected)
    {
        var data = ExpansionSale();
        data[LiveOpsKeys.DiscountType] = discountType;

        Assert.Equal(expected is not null, LiveOpsEventParser.TryParse(data, out _, out var specs));
        // For a refused case both sides are null, which also shows that no specs were handed out.
        Assert.Equal(expected, (specs?.EventSpecs as ExpansionSaleEventSpecs)?.DiscountType);
    }

    /// <summary>
    /// A number passes when all its bits belong to known kinds: 5 is 4 + 1, the bits of Residential
    /// and Community together, while 32 is refused.
    /// </summary>
    public static TheoryData<string, BuildingType?> BuildingKinds => new()
    {
        { "Residential", BuildingType.Residential },
        { "Residential, Community", BuildingType.Residential | BuildingType.Community },
        { "5", BuildingType.Residential | BuildingType.Community },
        { "32", null },
    };

    // The kinds a building sale covers are flags: a combination that no single member names still names buildings the game knows.
    [Theory]
    [MemberData(nameof(BuildingKinds))]
    public void A_building_sale_takes_any_combination_of_known_building_kinds(string buildingType, BuildingType? expected)
    {
        var data = ExpansionSale();
        data[LiveOpsKeys.EventType] = "BuildingSaleEvent";
        // A building sale takes its factor from DiscountMultiplier, so the expansion sale's key is
        // exchanged for that one.
        data.Remove(LiveOpsKeys.Multiplier);
        data[LiveOpsKeys.DiscountMultiplier] = 0.5;
        data[LiveOpsKeys.DiscountType] = "PurchasePrice";
        data[LiveOpsKeys.BuildingCostType] = "Cash";
        data[LiveOpsKeys.BuildingType] = buildingType;

        Assert.Equal(expected is not null, LiveOpsEventParser.TryParse(data, out _, out var specs));
        Assert.Equal(expected, (specs?.EventSpecs as BuildingSaleEventSpecs)?.ActiveBuildingType);
    }

    [Fact]
    public void A_fractional_experience_multiplier_is_refused_with_the_key_and_every_member_of_the_event()
    {
        var data = ExpansionSale();
        data[LiveOpsKeys.EventType] = "MultipliedXPEvent";
        // The value is whole but a double, and that alone gets it refused; the whole numbers
        // accepted in the test above are longs.
        data[LiveOpsKeys.Multiplier] = 2.0;
        var errors = new List<string>();
        void Record(string message, string stack, LogType type)
        {
            // The log event is static and may bring messages from tests running at the same time,
            // perhaps on other threads. Hence the filter on the key and the lock around the list.
            if (message.Contains("'multiplier'", StringComparison.Ordinal))
            {
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        }

        Log.MessageReceived += Record;
        try
        {
            Assert.False(LiveOpsEventParser.TryParse(data, out _, out _));
        }
        finally
        {
            // Taken off even when the assertion fails, or the handler would go on listening during
            // later tests.
            Log.MessageReceived -= Record;
        }

        var lines = Assert.Single(errors).Split('\n');
        Assert.Equal("Invalid key 'multiplier': ", lines[0]);
        Assert.Contains("id: 7", lines);
        Assert.Contains("event_type: MultipliedXPEvent", lines);
        // The double 2.0 is written without its fraction, so the message alone does not show why
        // it was refused.
        Assert.Contains("multiplier: 2", lines);
        // One heading line and one line for each key: 11 entries give 12 lines.
        Assert.Equal(data.Count + 1, lines.Length);
    }

    /// <summary>
    /// The end timestamp here equals the start, so an event of no length is refused. An
    /// announcement date as text needs its timestamp too, while a blank one or a number counts as
    /// no announcement. A level given as text or as a fraction falls back to 1.
    /// </summary>
    public static TheoryData<string, object?, bool> Schedules => new()
    {
        { LiveOpsKeys.DateFormat, "Local", false },
        { LiveOpsKeys.EndTimestamp, 1_796_083_200L, false },
        { LiveOpsKeys.StartDate, "   ", false },
        { LiveOpsKeys.EndDate, null, false },
        { LiveOpsKeys.AnnouncementDate, " ", true },
        { LiveOpsKeys.AnnouncementDate, "2026-11-30 00:00", false },
        { LiveOpsKeys.AnnouncementDate, 5L, true },
        { LiveOpsKeys.UnlockLevel, "3", true },
        { LiveOpsKeys.UnlockLevel, 2.5, true },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void A_schedule_needs_its_dates_in_order_and_in_full_while_an_unreadable_level_or_blank_announcement_is_left_out(
        string key, object? value, bool accepted)
    {
        var data = ExpansionSale();
        data[key] = value;
        if (value is null)
        {
            // A null in the table stands for a missing key, not for a key holding null.
            data.Remove(key);
        }

        Assert.Equal(accepted, LiveOpsEventParser.TryParse(data, out _, out var specs));
        var schedule = specs as ITimeBasedEventOrganizerSpecs;
        // The accepted cases all end with level 1 and no announcement; for a refused one both
        // sides are null.
        Assert.Equal(accepted ? (1, null) : default((int, DateTime?)?), schedule is null ? null : (schedule.UnlockLevel, schedule.PreStartDate));
    }

    [Fact]
    public void An_announcement_must_come_before_the_start_and_a_withdrawn_event_needs_only_its_dates()
    {
        var data = ExpansionSale();
        data[LiveOpsKeys.AnnouncementDate] = "2026-11-30 00:00";
        // This is the very second of the start, which is already too late for an announcement; one
        // hour earlier, below, is accepted.
        data[LiveOpsKeys.AnnouncementTimestamp] = 1_796_083_200L;
        Assert.False(LiveOpsEventParser.TryParse(data, out _, out _));

        data[LiveOpsKeys.AnnouncementTimestamp] = 1_796_083_200L - 3600;
        data[LiveOpsKeys.PreStartAnnouncementKey] = "soon";
        Assert.True(LiveOpsEventParser.TryParse(data, out _, out var specs));
        var announced = Assert.IsType<RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>>(specs);
        // The date text still says midnight while the timestamp means 23:00 that day, and the
        // result follows the timestamp.
        Assert.Equal((DateTime.UnixEpoch.AddSeconds(1_796_083_200L - 3600), "soon"), (announced.PreStartDate, announced.EventPreStartRequestableAssetKey));

        data[LiveOpsKeys.Cancelled] = true;
        // Without a multiplier a live event could not be built, so success here shows that a
        // withdrawn one is not read that far.
        data.Remove(LiveOpsKeys.Multiplier);
        Assert.True(LiveOpsEventParser.TryParse(data, out var type, out specs));
        Assert.Equal((EventType.ExpansionSale, null), (type, specs));
        data.Remove(LiveOpsKeys.EndTimestamp);
        Assert.False(LiveOpsEventParser.TryParse(data, out _, out _));
    }

    /// <summary>
    /// Each call builds a new dictionary, so a test may change it freely. The date texts and
    /// timestamps agree, and the end is 604,800 seconds, seven days, after the start. Whole numbers
    /// are longs and the factor is a double, a difference the parser acts on.
    /// </summary>
    private static Dictionary<string, object?> ExpansionSale() => new()
    {
        [LiveOpsKeys.Id] = 7L,
        [LiveOpsKeys.EventType] = "ExpansionSaleEvent",
        [LiveOpsKeys.Cancelled] = false,
        [LiveOpsKeys.MinimumDaysPlayed] = 0L,
        [LiveOpsKeys.DateFormat] = "UTC",
        [LiveOpsKeys.StartDate] = "2026-12-01 00:00",
        [LiveOpsKeys.StartTimestamp] = 1_796_083_200L,
        [LiveOpsKeys.EndDate] = "2026-12-08 00:00",
        [LiveOpsKeys.EndTimestamp] = 1_796_688_000L,
        [LiveOpsKeys.Multiplier] = 0.75,
        [LiveOpsKeys.DiscountType] = "Cash",
    };
}
