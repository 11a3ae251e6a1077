/*
 * Runs a double-XP event that is already due but asks for one day played and level 3, and meets
 * the two conditions one after the other. The day passes either in play or across a restart, and
 * the event must stay pending until the level is reached too.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>An event that has started waits for the player to have played the days and reached the level that it asks for.</summary>
public sealed class EventEntryConditionTests : IDisposable
{
    private const string Identifier = "R-903";

    private readonly GameFixture _game = Commerce.StartGame();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each read, so after a reload it tells the state in the current game.
    /// </summary>
    private EventOrganizerState State => _game.Game.EventRoster.FindEventOrganizerById(Identifier)!.State;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_event_lets_the_player_in_once_the_day_has_passed_and_the_level_is_reached_in_play_or_across_a_restart(bool restart)
    {
        var now = AntiCheatDateTime.UtcNow;
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs(Identifier, "", 2), new EventSchedule(now.AddHours(-1), now.AddDays(5), MinDaysPlayed: 1, UnlockLevel: 3), "", ""));
        _game.Step(3);
        Assert.Equal(EventOrganizerState.Pending, State);

        if (restart)
        {
            _game.Reload(TimeSpan.FromHours(25));
        }
        else
        {
            // 25 hours exceed the one day asked for and stay well within the event's five
            // remaining days.
            _game.Skip(TimeSpan.FromHours(25));
        }

        _game.Step(3);
        // The day has passed but the level has not been reached, so the multiplier must still be
        // the neutral 1.
        Assert.Equal((EventOrganizerState.Pending, 1m), (State, _game.Game.EventQuerier.GetXPMultiplier()));

        _game.ReachLevel(3);
        _game.PlayOutLevelUps();
        _game.Step(3);
        Assert.Equal((EventOrganizerState.Active, 2m), (State, _game.Game.EventQuerier.GetXPMultiplier()));
        Assert.Empty(_game.Errors);
    }
}
