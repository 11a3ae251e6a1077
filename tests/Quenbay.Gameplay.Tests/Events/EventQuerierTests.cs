/*
 * Plays live events through a started game and checks what EventQuerier answers about them: the
 * organizer that is active or next, the XP multiplier, the sale that counts for a currency, and a
 * price effector's priority. Events get in by two ways: EventRoster takes an organizer with a
 * schedule and starts its event when the time comes, while EventDirector.StartEvent starts one at
 * once for a number of seconds. xUnit builds the class anew for each test, so the tests share no
 * game, and Dispose ends the one in _game.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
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
        // Subscribed before the roster hears of the event, so that the list also catches the
        // report of the announcement.
        query.ActiveOrNextEventOrganizerChangedEvent += reports.Add;
        var now = AntiCheatDateTime.UtcNow;
        var specs = new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-902", "", 1.5m), new EventSchedule(now.AddHours(1), now.AddHours(3)));

        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, specs);
        var organizer = query.ActiveOrNextEventOrganizer!;
        Assert.Equal((EventOrganizerState.PreStart, 1m), (organizer.State, querier.GetXPMultiplier()));
        // While the event is only announced the report carries null, although the query already
        // returns the organizer; the organizer itself is passed once it is active.
        Assert.Equal([null], reports);

        // The start lies 60 minutes ahead, so 61 pass it and stay well short of the end at 180.
        _game.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal((EventOrganizerState.Active, 1.5m), (organizer.State, querier.GetXPMultiplier()));
        Assert.Equal([null, organizer], reports);
    }

    [Fact]
    public void Of_two_sales_that_cover_a_currency_the_one_that_ends_sooner_counts_and_a_price_effector_gains_priority_near_its_end()
    {
        var director = _game.Game.EventDirector;
        var querier = _game.Game.EventQuerier;
        // Gold is covered by both sales, with 100 and 200 seconds to run, so the shorter one
        // answers for it. Cash and Token are left to the longer one.
        var gold = director.StartEvent(EventType.CurrencyIAPSale, 100, new CurrencyIAPSaleEventSpecs("R-10", "", CurrencyIAPSaleEvent.IAPSaleType.Gold));
        var both = director.StartEvent(
            EventType.CurrencyIAPSale, 200, new CurrencyIAPSaleEventSpecs("R-11", "", CurrencyIAPSaleEvent.IAPSaleType.CashAndGold));

        Assert.Same(gold, querier.GetTimedIAPSalesByCurrencyType(CurrencyType.Gold).ActiveEvent);
        Assert.Same(both, querier.GetTimedIAPSalesByCurrencyType(CurrencyType.Cash).ActiveEvent);
        Assert.Same(both, querier.GetTimedIAPSalesByCurrencyType(CurrencyType.Token).ActiveEvent);

        // Over its last 100 seconds a sale's priority rises from 0 to 100, so that of two the one that ends sooner sets the price.
        var effector = new ExpansionSaleCurrencyModificationEffector(querier, ExpansionSaleEvent.DiscountType.Cash);
        var land = new ExpansionSaleEventSpecs("R-12", "", 0.5m, ExpansionSaleEvent.DiscountType.Cash);
        var ending = director.StartEvent(EventType.ExpansionSale, 30, land)!;
        // With 30 seconds left the priority is 100 - 30 = 70; the tolerance allows for the moments
        // that pass before it is read.
        Assert.Equal(70, effector.Priority, 0.1f);
        ending.Cancel();
        director.StartEvent(EventType.ExpansionSale, 7200, land);
        // At 7200 seconds from its end the sale is far outside the last 100, so the priority stays
        // at 0 while the effect already holds.
        Assert.Equal((true, 0f), (effector.HasEffect, effector.Priority));
    }

    [Fact]
    public void An_event_that_fails_as_it_starts_is_cancelled_and_its_organizer_stays_announced_without_it()
    {
        var director = _game.Game.EventDirector;
        static void Fail(EventBase started) => throw new InvalidOperationException("listener failed");
        // The listener throws while the director is adding the event, which breaks the start off
        // partway.
        director.EventAddedEvent += Fail;
        var now = AntiCheatDateTime.UtcNow;
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-903", "", 2), new EventSchedule(now.AddHours(-1), now.AddHours(1))));
        _game.Step(2);
        // No frame runs after this, so the checks below see what the failed start left behind and
        // not a later attempt.
        director.EventAddedEvent -= Fail;

        var organizer = _game.Game.EventRoster.FindEventOrganizerById("R-903")!;
        Assert.Contains(_game.Errors, error => error.Contains("listener failed", StringComparison.Ordinal));
        Assert.Equal((EventOrganizerState.PreStart, null, false), (organizer.State, organizer.Event, organizer.ParticipatedInEvent));
        Assert.Empty(director.GetEvents<EventBase>(running => running.Identifier == "R-903"));
        Assert.Equal(1m, _game.Game.EventQuerier.GetXPMultiplier());
    }
}
