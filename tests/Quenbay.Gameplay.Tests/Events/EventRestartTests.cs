using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class EventRestartTests
{
    [Fact]
    public void Every_kind_of_event_from_the_calendar_outlives_a_restart_and_the_next_reply()
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null }).Install());
        var kinds = new HashSet<EventType>();
        // The calendar repeats every four weeks; a new player sees its events only after a few days, so five weeks see each kind.
        for (var day = 0; day < 36; day++)
        {
            Settle(game);
            var running = Running(game);
            Assert.NotEmpty(running);
            kinds.UnionWith(running.Values.Where(kind => kind != EventType.StarterPack));

            game.Reload(TimeSpan.FromMinutes(1));
            Assert.Equal(running, Running(game));
            game.AwaitServices();
            Assert.Equal(running, Running(game));
            Assert.Empty(game.Errors);

            game.Reload(TimeSpan.FromDays(1));
        }

        Assert.Equal(EventCalendarTests.Kinds.Order(), kinds.Order());
    }

    // The calendar answers in process, so a few frames bring its list.
    private static void Settle(GameFixture game)
    {
        game.AwaitServices();
        game.RunUntil(() => Running(game).Count > 0, limitSeconds: 30);
    }

    // An occurrence's identifier names its dates in the calendar.
    private static Dictionary<string, EventType> Running(GameFixture game) => game.Game.EventRoster
        .FindEventOrganizers(organizer => organizer.State == EventOrganizerState.Active)
        .ToDictionary(organizer => organizer.Identifier, organizer => organizer.EventType);
}
