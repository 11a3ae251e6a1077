/*
 * Sends schedules for one identifier to EventRoster again and again and checks whether the
 * organizer in place takes the change or is cancelled and replaced. Schedule does the sending and
 * returns the organizer now listed; a test keeps the first one and compares it with the Organizer
 * property after each change. What is allowed depends on the state reached by then, so the tests
 * first step the game until the organizer is waiting, announced or active.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>Which new dates and posters from the server an organizer takes, and which make the roster replace it.</summary>
public sealed class EventScheduleChangeTests : IDisposable
{
    private const string Identifier = "R-901";

    private readonly GameFixture _game = Commerce.StartGame();
    /// <summary>
    /// Read once, so the same offset gives the same date in each call, and a repeated date counts
    /// as unchanged.
    /// </summary>
    private readonly DateTime _now = AntiCheatDateTime.UtcNow;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each use, so after a replacement it gives the new organizer and not the
    /// one a test holds.
    /// </summary>
    private EventOrganizer Organizer => _game.Game.EventRoster.FindEventOrganizerById(Identifier)!;

    [Fact]
    public void A_running_event_may_be_lengthened_but_not_moved_into_the_future()
    {
        var organizer = Schedule(Hours(-1), Hours(1));
        _game.Step(5);
        Assert.Equal(EventOrganizerState.Active, organizer.State);

        Schedule(Hours(-1), Hours(25));
        Assert.Same(organizer, Organizer);
        // The running event takes the new end: 25 hours are 90000 seconds, less up to a minute for
        // the frames already played.
        Assert.InRange(organizer.Event!.EventProcess!.RemainingTimeSeconds, (25 * 3600) - 60, 25 * 3600);

        // Only the start changes, from an hour ago to an hour ahead. An active event cannot go
        // back to waiting, so a new organizer takes over.
        Schedule(Hours(1), Hours(25));
        Assert.Equal(EventOrganizerState.Cancelled, organizer.State);
        Assert.NotSame(organizer, Organizer);
        Assert.Equal(EventOrganizerState.PreStart, Organizer.State);
    }

    [Fact]
    public void An_announced_event_may_lose_its_announcement_date_but_not_move_it_ahead()
    {
        var organizer = Schedule(Hours(2), Hours(3), preStart: Hours(-1));
        _game.Step(5);
        Assert.Equal(EventOrganizerState.PreStart, organizer.State);

        Schedule(Hours(2), Hours(3));
        Assert.Same(organizer, Organizer);

        // The announcement was already made, so a date for it that is still to come cannot be met
        // by the same organizer.
        Schedule(Hours(2), Hours(3), preStart: Hours(1));
        Assert.Equal(EventOrganizerState.Cancelled, organizer.State);
        Assert.NotSame(organizer, Organizer);
    }

    [Fact]
    public void A_waiting_event_takes_any_dates_but_keeps_the_posters_that_it_will_show()
    {
        var organizer = Schedule(Hours(2), Hours(3), preStart: Hours(1), posters: ("soon", "now"));
        Assert.Equal(EventOrganizerState.Pending, organizer.State);

        Schedule(Hours(20), Hours(30), preStart: Hours(10), posters: ("soon", "now"));
        Assert.Same(organizer, Organizer);

        // The dates repeat the call before, so the changed first poster alone causes the
        // replacement.
        Schedule(Hours(20), Hours(30), preStart: Hours(10), posters: ("later", "now"));
        Assert.Equal(EventOrganizerState.Cancelled, organizer.State);
        Assert.NotSame(organizer, Organizer);
    }

    [Theory]
    [InlineData(30, 6)]
    [InlineData(180, 1)]
    public void An_event_that_the_player_cannot_join_yet_leaves_the_roster_at_its_end_date_however_long_the_frame_that_passes_it(
        int minutes, int frames)
    {
        // Level 99 keeps the organizer Pending past its start. Six skips of 30 minutes reach the
        // start and the end, at 60 and 120 minutes, in separate frames; one of 180 jumps over
        // both.
        var specs = new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs(Identifier, "", 2), new EventSchedule(Hours(1), Hours(2), UnlockLevel: 99), "", "");
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, specs);
        Assert.Equal(EventOrganizerState.Pending, Organizer.State);

        for (var frame = 0; frame < frames; frame++)
        {
            _game.Skip(TimeSpan.FromMinutes(minutes));
        }

        Assert.Null(_game.Game.EventRoster.FindEventOrganizerById(Identifier));
    }

    private DateTime Hours(double hours) => _now.AddHours(hours);

    /// <summary>
    /// Left out, posters is a pair of nulls and preStart is null, which means no announcement date.
    /// </summary>
    private EventOrganizer Schedule(DateTime start, DateTime end, DateTime? preStart = null, (string PreStart, string Start) posters = default)
    {
        var specs = new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs(Identifier, "", 2), new EventSchedule(start, end, preStart), posters.PreStart, posters.Start);
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, specs);
        return Organizer;
    }
}
