/*
 * Checks that a Presents event takes new specs through UpdateSpecs in two states: while it runs
 * without artwork, and after it has left the Active state and lost its timer. One event goes
 * through both, so the order of the steps matters.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class EventSpecsUpdateTests : IDisposable
{
    private readonly GameFixture _game = Commerce.StartGame();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_running_event_without_artwork_and_an_expired_one_without_a_timer_take_new_specs_safely()
    {
        var presents = (PresentsEvent)_game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("update_test", null))!;

        Assert.True(presents.UpdateSpecs(7200, new PresentsEventSpecs("update_test", null)));
        // The lower bound lies far above the first 3600 seconds, so the timer must have taken the
        // new duration; the 100 seconds of slack cover time passing.
        Assert.InRange(presents.EventProcess!.RemainingTimeSeconds, 7100, 7200);

        // Collecting every reward expires the event early, which drops its timer.
        _game.SetBalance(Gameplay.GameModel.Economy.Currency.TicketCurrency(1_000_000));
        foreach (var milestone in presents.Milestones)
        {
            milestone.Collect(null);
        }

        Assert.NotEqual(EventState.Active, presents.State);
        Assert.Null(presents.EventProcess);
        Assert.True(presents.UpdateSpecs(7200, new PresentsEventSpecs("update_test", null)));
        Assert.Null(presents.EventProcess);
    }
}
