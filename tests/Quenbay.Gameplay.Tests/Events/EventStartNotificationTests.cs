/*
 * Checks when an event organizer notifies the player of a coming event, on which channel and with
 * what text. Schedule registers the specs with the EventRoster and hands back the organizer found
 * under their identifier; Notifications then reads what that organizer offers as an
 * INotificationProvider. The tests set their schedules relative to AntiCheatDateTime.UtcNow, so
 * the expected seconds count from the moment of asking. xUnit builds the class anew for each case,
 * so no organizer is carried from one case to the next.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>When a coming event tells the player, away from the game, that it has started.</summary>
public sealed class EventStartNotificationTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    public void Dispose() => _game.Dispose();

    // The game was first started at 09:00, which is when the player usually comes, and the balance asks for a quarter of an
    // hour before that.
    [Theory]
    [InlineData("starting this morning: at its start", 2, 1, 0, 2 * 3600)]
    [InlineData("starting in the night: at the usual hour that day", 17, 1, 0, (23 * 3600) + (45 * 60))]
    [InlineData("starting when the player has played a day: at its start", 30, 1, 1, 30 * 3600)]
    [InlineData("starting before the player has played the days it asks", 17, 1, 1, null)]
    [InlineData("starting above the player's level", 2, 5, 0, null)]
    public void A_coming_event_notifies_once_the_player_can_join_it_and_never_before_it_starts(
        string what, int hoursToStart, int unlockLevel, int minDaysPlayed, int? seconds)
    {
        // Now is 09:00, so 17 hours on is 02:00, and the notification waits for 08:45, which is 23
        // hours 45 minutes away. A start 2 hours on, at 11:00, already lies past that hour and is
        // used as it is.
        var now = AntiCheatDateTime.UtcNow;
        // With one day of play asked, a start 30 hours on is late enough for a new player, while
        // one 17 hours on is not and gives no notification.
        var schedule = new EventSchedule(now.AddHours(hoursToStart), now.AddDays(3), PreStartDate: null, minDaysPlayed, unlockLevel);
        var organizer = Schedule(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-301", "", 2), schedule, "", ""));

        // The pattern matches an array of exactly one, so a second notification also fails the
        // cases that expect a time.
        var notification = Notifications(organizer) is [var only] ? only : null;

        // The game has run for a moment since the hour struck.
        Assert.True(seconds is null ? notification is null : notification?.Seconds >= seconds - 2 && notification.Seconds <= seconds, $"{what}: {notification?.Seconds}");
        Assert.All(Notifications(organizer), sent => Assert.Equal(NotificationChannelId.Events.ToString(), sent.ChannelId));
    }

    [Fact]
    public void A_started_event_and_a_kind_without_a_start_text_notify_nothing()
    {
        var now = AntiCheatDateTime.UtcNow;
        var started = Schedule(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-302", "", 2), new EventSchedule(now.AddMinutes(-1), now.AddDays(1)), "", ""));
        // Two hours is the same lead that does notify in the cases above, so the empty list must
        // come from the kind of event and not from its timing.
        var sale = Schedule(EventType.CurrencyIAPSale, new TimeBasedEventOrganizerSpecs<CurrencyIAPSaleEventSpecs>(
            new CurrencyIAPSaleEventSpecs("R-303", "", CurrencyIAPSaleEvent.IAPSaleType.Cash), new EventSchedule(now.AddHours(2), now.AddDays(1))));
        _game.Step(2);

        // Proves that the event did start, so that its empty list is not that of an organizer
        // still waiting.
        Assert.Equal(EventOrganizerState.Active, started.State);
        Assert.Empty(Notifications(started));
        Assert.Empty(Notifications(sale));
    }

    // A week-long wonders event asked about two hours before it starts: its start, then one reminder at each day boundary but
    // the last, which is its end; the first tells what to earn, the last two that it ends soon.
    [Fact]
    public void A_coming_wonders_event_reminds_the_player_at_each_day_boundary_before_its_end()
    {
        var start = AntiCheatDateTime.UtcNow.AddHours(2);
        var organizer = Schedule(EventType.Wonders, new RequestableAssetEventOrganizerSpecs<WondersEventSpecs>(
            new WondersEventSpecs("R-304", ""), new EventSchedule(start, start.AddDays(7)), "", ""));

        var sent = Notifications(organizer);

        Assert.All(sent, notification => Assert.Equal((int)NotificationId.WondersEvent, notification.NotificationId));
        // The times are 2 + 24 × n hours for n from 0 to 6. The event ends at hour 170, which has
        // no entry. Rounding to hours absorbs the moments that pass during the test.
        Assert.Equal([2, 26, 50, 74, 98, 122, 146], sent.Select(notification => (int)Math.Round(notification.Seconds / 3600.0)));
        // The texts pair with the hours above: the start at 2, what to earn at 26, the plain
        // reminder at 50, 74 and 98, and the ending at 122 and 146, which are 48 and 24 hours
        // before the end.
        Assert.Equal(
            [
                "Wonders Never Cease has started. Come and join in!",
                "Earn Wonder Points from your Wonders and win a rare reward!",
                "Wonders Never Cease is here! Earn Wonder Points from your Wonders.",
                "Wonders Never Cease is here! Earn Wonder Points from your Wonders.",
                "Wonders Never Cease is here! Earn Wonder Points from your Wonders.",
                "Wonders Never Cease is ending soon. Claim your rewards!",
                "Wonders Never Cease is ending soon. Claim your rewards!",
            ],
            sent.Select(notification => notification.Description));
    }

    /// <summary>
    /// An organizer may answer null for nothing to send; it is read as an empty array so that the
    /// assertions need no null case.
    /// </summary>
    private static INotificationData[] Notifications(EventOrganizer organizer) => ((INotificationProvider)organizer).GetNotifications() ?? [];

    private EventOrganizer Schedule(EventType type, IEventOrganizerSpecs specs)
    {
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(type, specs);
        // Specs that the roster did not keep would give null here, and the test would fail at its
        // first use of the organizer.
        return _game.Game.EventRoster.FindEventOrganizerById(specs.Identifier)!;
    }
}
