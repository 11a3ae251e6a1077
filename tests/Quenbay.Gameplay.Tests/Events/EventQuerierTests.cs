using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class EventQuerierTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_organizer_query_reports_an_announced_event_and_again_with_itself_when_it_starts_and_the_multiplier_follows()
    {
        var querier = _game.Game.EventQuerier;
        var query = querier.GetActiveOrNextEventQuery<MultipliedXPEventOrganizer>();
        var reports = new List<EventOrganizer?>();
        query.ActiveOrNextEventOrganizerChangedEvent += reports.Add;
        var now = AntiCheatDateTime.UtcNow;
        var specs = new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-902", "", 1.5m), new EventSchedule(now.AddHours(1), now.AddHours(3)));

        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, specs);
        var organizer = query.ActiveOrNextEventOrganizer!;
        Assert.Equal((EventOrganizerState.PreStart, 1m), (organizer.State, querier.GetXPMultiplier()));
        Assert.Equal([null], reports);

        _game.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal((EventOrganizerState.Active, 1.5m), (organizer.State, querier.GetXPMultiplier()));
        Assert.Equal([null, organizer], reports);
    }
}
