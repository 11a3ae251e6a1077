/*
 * Covers events held back by a switched-off feature, the recipes of the conversion event and the
 * counting of days played. Each test starts its own GameFixture, creates or starts an event under
 * one shared identifier, and moves time with Step, Skip or Reload before reading its state. Reload
 * stands for a new launch, so what is checked after it must have survived in the save. The helpers
 * at the end look up recipes and the kiosk afresh for that reason.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>Events that wait for a feature of the game, and the recipes that the conversion event opens while it runs.</summary>
public sealed class EventGatingTests
{
    private const string Identifier = "R-501";

    [Theory]
    [InlineData(EventType.CurrencyIAPSale, "featureFlags.currencyIAPSaleEventEnabled")]
    [InlineData(EventType.CurrencyConversion, "currencyConversions.enabled")]
    public void An_event_due_while_its_feature_is_off_waits_and_starts_at_the_first_launch_with_it_on(EventType kind, string switchKey)
    {
        // The feature is off from the first launch, and without the calendar service no other
        // event of the same kind can be mistaken for this one.
        using var game = new GameFixture($"{switchKey} = false", beforeStart: _ => (StandInServices.Create() with { Ads = null, EventCalendar = null }).Install());
        game.AwaitServices();
        var now = AntiCheatDateTime.UtcNow;
        var schedule = new EventSchedule(now.AddMinutes(-5), now.AddDays(1));
        // The two kinds need different wrappers: the currency sale has a schedule alone, while the
        // conversion event also carries requestable artwork.
        IEventOrganizerSpecs specs = kind == EventType.CurrencyIAPSale
            ? new TimeBasedEventOrganizerSpecs<CurrencyIAPSaleEventSpecs>(
                new CurrencyIAPSaleEventSpecs(Identifier, "", CurrencyIAPSaleEvent.IAPSaleType.Gold), schedule)
            : new RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>(new CurrencyConversionEventSpecs(Identifier, ""), schedule, "", "");
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(kind, specs);
        game.Step(5);
        Assert.Equal(EventOrganizerState.Pending, game.Game.EventRoster.FindEventOrganizerById(Identifier)!.State);
        Assert.Null(game.Game.EventDirector.GetActiveEvent<EventBase>(liveEvent => liveEvent.EventType == kind));

        // The new balance is followed by a reload, as the event is to start at a launch. It is not
        // listed again, so it has to come back from the save as pending.
        game.Balance = $"{switchKey} = true";
        game.Reload(TimeSpan.FromMinutes(1));
        game.Step(5);
        Assert.Equal(EventOrganizerState.Active, game.Game.EventRoster.FindEventOrganizerById(Identifier)!.State);
        Assert.NotNull(game.Game.EventDirector.GetActiveEvent<EventBase>(liveEvent => liveEvent.EventType == kind));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_conversion_event_opens_its_recipes_through_a_restart_and_a_conversion_begun_in_it_still_pays_after_it_ends()
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null, EventCalendar = null }).Install());
        game.AwaitServices();
        Assert.All(EventRecipes(game), offer => Assert.False(offer.Available));

        // The length of 3600 outlasts the one-minute reload below and is over after the two-hour
        // skip.
        game.Game.EventDirector.StartEvent(EventType.CurrencyConversion, 3600, new CurrencyConversionEventSpecs(Identifier, null));
        Assert.All(EventRecipes(game), offer => Assert.True(offer.Available));
        var recipe = EventRecipes(game)[0].Properties;
        game.Build("ice_cream_kiosk");
        // The balance is set to just what the recipe takes, so the conversion can be started.
        game.SetBalance(recipe.FromCurrency);
        Assert.True(Kiosk(game).TryStartConversion(recipe));

        game.Reload(TimeSpan.FromMinutes(1));
        Assert.All(EventRecipes(game), offer => Assert.True(offer.Available));
        Assert.Equal(CurrencyConversionState.Converting, Kiosk(game).State);

        game.Skip(TimeSpan.FromHours(2));
        Assert.Null(game.Game.EventDirector.GetActiveEvent<CurrencyConversionEvent>());
        Assert.All(EventRecipes(game), offer => Assert.False(offer.Available));
        var paid = 0L;
        // A finished conversion may pay out in several parts, so they are collected until none is
        // left and only their sum is compared with the recipe.
        while (Kiosk(game).TryCollect(out var part, out _, out _))
        {
            paid += part.SumValues;
        }

        Assert.Equal(recipe.ToCurrency.Value, paid);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Started for the first time offline after a reboot with the device's date set a month ahead, the game takes that date for
    /// the first play until the time server sets it right; an event that asks for a day of play then lets the player in a day
    /// later, not a month and a day.
    /// </summary>
    [Fact]
    public void Days_played_count_from_the_correction_when_the_first_play_fell_while_the_trusted_clock_ran_ahead()
    {
        var ahead = TimeSpan.FromDays(30);
        var launches = 0;
        using var game = new GameFixture(beforeStart: fixture =>
        {
            // The counter limits the wrong date to the first run of this callback. Run again at
            // the later reload, it would push the clock another 30 days ahead and take the game
            // offline once more.
            if (launches++ == 0)
            {
                fixture.IsNetworkReachable = false;
                fixture.Clock.Reboot();
                fixture.Clock.UtcNow += ahead;
            }
        });
        game.SetClockRight(ahead);
        var now = AntiCheatDateTime.UtcNow;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs(Identifier, "", 2), new EventSchedule(now.AddHours(-1), now.AddDays(5), MinDaysPlayed: 1), "", ""));
        game.Step(3);
        // Read before the reload, because the final assertion compares the states from before and
        // after it together.
        var waitsForTheDay = game.Game.EventRoster.FindEventOrganizerById(Identifier)!.State;

        // 25 hours cover the one day asked for when it is counted from the corrected date. Counted
        // from a first play 30 days ahead, the day would not be complete before the event's
        // five-day window closes.
        game.Reload(TimeSpan.FromHours(25));
        game.Step(3);

        Assert.Equal(
            (EventOrganizerState.Pending, EventOrganizerState.Active),
            (waitsForTheDay, game.Game.EventRoster.FindEventOrganizerById(Identifier)!.State));
    }

    /// <summary>
    /// The recipes of the group that belongs to the event, seen as available or not at the moment
    /// of the call.
    /// </summary>
    private static List<CurrencyConversionMetadata> EventRecipes(GameFixture game) =>
        game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.CurrencyExchangeEvent];

    /// <summary>
    /// Takes the first commercial building of the current island group, so the kiosk has to be
    /// built before this is called.
    /// </summary>
    private static CurrencyConversion Kiosk(GameFixture game) =>
        game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<CommercialBuilding>()[0].CurrencyConversion;
}
