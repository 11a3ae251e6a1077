using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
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
        var now = AntiCheatDateTime.UtcNow;
        var schedule = new EventSchedule(now.AddHours(hoursToStart), now.AddDays(3), PreStartDate: null, minDaysPlayed, unlockLevel);
        var organizer = Schedule(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-301", "", 2), schedule, "", ""));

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
        var sale = Schedule(EventType.CurrencyIAPSale, new TimeBasedEventOrganizerSpecs<CurrencyIAPSaleEventSpecs>(
            new CurrencyIAPSaleEventSpecs("R-303", "", CurrencyIAPSaleEvent.IAPSaleType.Cash), new EventSchedule(now.AddHours(2), now.AddDays(1))));
        _game.Step(2);

        Assert.Equal(EventOrganizerState.Active, started.State);
        Assert.Empty(Notifications(started));
        Assert.Empty(Notifications(sale));
    }

    private static INotificationData[] Notifications(EventOrganizer organizer) => ((INotificationProvider)organizer).GetNotifications() ?? [];

    private EventOrganizer Schedule(EventType type, IEventOrganizerSpecs specs)
    {
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(type, specs);
        return _game.Game.EventRoster.FindEventOrganizerById(specs.Identifier)!;
    }
}
