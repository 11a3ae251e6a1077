using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.LiveOps;
using Quenbay.Gameplay.Features.Events.Sales;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class LiveOpsEventParserTests
{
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
        Assert.Equal(0.75m, sale.Multiplier);
    }

    [Theory]
    [MemberData(nameof(Overflowing))]
    public void A_timestamp_or_day_count_beyond_the_calendar_makes_the_event_invalid_without_throwing(string key, object value)
    {
        var data = ExpansionSale();
        data[key] = value;

        Assert.False(LiveOpsEventParser.TryParse(data, out var type, out var specs));
        Assert.Equal((EventType.None, null), (type, specs));
    }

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
