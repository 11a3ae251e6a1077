/*
 * Checks that events, their organizers, reward tracks and point conversions come through a restart
 * of the game in the right state. A typical test starts a game, brings an event in through
 * EventRoster or EventDirector, sets balances, and calls Reload with the time the game stays
 * closed, or Skip for time that passes in play. Objects taken before a Reload belong to the game
 * that was closed, so tests look them up again afterwards. Two tests damage the save between the
 * runs: their beforeStart callback runs again on Reload and edits the storage once a captured flag
 * is set.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class EventRestartTests
{
    [Fact]
    public void Every_kind_of_event_from_the_calendar_outlives_a_restart_and_the_next_reply()
    {
        // The calendar service stays installed here, since it supplies the events; tests that
        // start their own event and must not meet others set EventCalendar to null as well.
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null }).Install());
        var kinds = new HashSet<EventType>();
        // The calendar repeats every four weeks; a new player sees its events only after a few days, so five weeks see each kind.
        for (var day = 0; day < 36; day++)
        {
            Settle(game);
            var running = Running(game);
            Assert.NotEmpty(running);
            // StarterPack is kept out of the tally because the comparison at the end is exact: a
            // kind too many fails it just as a missing one does.
            kinds.UnionWith(running.Values.Where(kind => kind != EventType.StarterPack));

            game.Reload(TimeSpan.FromMinutes(1));
            // Compared twice: here with what the save alone restored, and below after the services
            // have been awaited, when a list that cancelled or doubled an event would show.
            Assert.Equal(running, Running(game));
            game.AwaitServices();
            Assert.Equal(running, Running(game));
            Assert.Empty(game.Errors);

            // The check runs before the day passes, so 36 turns look at days 0 to 35.
            game.Reload(TimeSpan.FromDays(1));
        }

        Assert.Equal(EventCalendarTests.Kinds.Order(), kinds.Order());
    }

    [Fact]
    public void A_saved_event_or_organizer_of_a_kind_that_the_game_does_not_know_is_left_out_and_the_others_load()
    {
        using var game = Commerce.StartGame();
        var now = AntiCheatDateTime.UtcNow;
        // One known event and one known organizer are made in a real game, so that their
        // serialized nodes have the form the loaders expect.
        var presents = game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("R-63", ""))!;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-64", "", 2), new EventSchedule(now.AddHours(1), now.AddDays(1)), "", ""));
        var unused = new StorageDictionary();
        unused.Set("EventType", 3);
        // The error list is compared in full below, so it may hold only what the two constructors
        // log.
        game.ClearLogs();

        // The director and the roster are built straight from storage, without a restart, so just
        // their own loading is under test.
        var director = new EventDirector(Saved("Events", presents.Serialize()));
        var roster = new EventRoster(Saved("EventOrganizers", game.Game.EventRoster.FindEventOrganizerById("R-64")!.Serialize()));

        Assert.Equal(["R-63"], director.GetEvents<EventBase>().Select(kept => kept.Identifier));
        Assert.Equal(["R-64"], roster.FindEventOrganizers().Select(kept => kept.Identifier));
        // Serializing again gives a single node: what could not be loaded is not carried into the
        // next save either.
        Assert.Single(director.Serialize().GetModelsWithoutNulls("Events", node => node));
        Assert.Single(roster.Serialize().GetModelsWithoutNulls("EventOrganizers", node => node));
        // The order follows the code: the director is built before the roster, and each reads its
        // nodes in list order, first number 3 and then the node without a kind. The text before
        // the first bracket is cut off before comparing.
        Assert.Equal(
            [
                "[EventFactory] Could not find EventType '3' to construct the EventBase from storage",
                "[EventFactory] Could not find EventType 'None' to construct the EventBase from storage",
                "[EventFactory] Could not find EventType '3' to construct the EventOrganizer from storage",
                "[EventFactory] Could not find EventType 'None' to construct the EventOrganizer from storage",
            ],
            game.Errors.Select(error => error[error.IndexOf('[', StringComparison.Ordinal)..]));

        // Between two nodes of kinds the game has no class for: one of a retired number and one without any.
        StorageDictionary Saved(string key, StorageDictionary known)
        {
            var root = new StorageDictionary();
            // The known node stands in the middle, so a loader that stopped at the first unknown
            // node would lose it and fail the test.
            root.Set(key, new List<StorageDictionary> { unused, known, new() }, node => node);
            return root;
        }
    }

    /// <summary>
    /// The event lasts 3600 seconds: half an hour away leaves it running with its reward still
    /// waiting, two hours away run past its end.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(2, true)]
    public void A_presents_track_left_with_a_reward_to_collect_pays_it_once_its_hour_ran_out_while_the_game_was_closed(double hoursAway, bool over)
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null }).Install());
        game.AwaitServices();
        var presents = (PresentsEvent)game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("presents_away", null))!;
        var milestone = presents.Milestones[0];
        var tickets = milestone.Properties.Milestone;
        // The balance is set to exactly the first milestone's threshold, which is enough to make
        // its reward collectable.
        game.SetBalance(Currency.TicketCurrency(tickets));
        var reward = milestone.Properties.Reward;
        // Read before the restart, so that the payment is checked as a difference and the player's
        // starting balance does not matter.
        var before = game.State.GetBalance(reward.Name);

        game.Reload(TimeSpan.FromHours(hoursAway));

        var running = game.Game.EventDirector.GetEvents<PresentsEvent>(kept => kept.Identifier == "presents_away");
        Assert.Equal(over ? 0 : 1, running.Count);
        Assert.Equal(over ? before + reward.Value : before, game.State.GetBalance(reward.Name));
        // Tickets go with their event: none are left once it is over, while a running event keeps
        // the full amount.
        Assert.Equal(over ? 0 : tickets, game.State.GetBalance(CurrencyType.Ticket));
        // When the event is over the list is empty and this passes without checking anything; it
        // matters for the half-hour case, where the reward must still be waiting and not have been
        // paid early.
        Assert.All(running, kept => Assert.Equal(EventMilestoneState.Pending, kept.Milestones[0].State));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_saved_track_follows_the_balance_file_it_is_loaded_with_and_keeps_what_each_reward_had_come_to()
    {
        // Without the calendar the presents event started here is the only one, which the
        // Assert.Single after the restart relies on.
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null, EventCalendar = null }).Install());
        game.AwaitServices();
        var presents = (PresentsEvent)game.Game.EventDirector.StartEvent(EventType.Presents, 24 * 3600, new PresentsEventSpecs("presents_retuned", null))!;
        // 45 tickets pass the thresholds of the first two rewards, 10 and 40. The first is
        // collected and the second left waiting, so the save holds two different states to carry
        // over.
        game.SetBalance(Currency.TicketCurrency(45));
        presents.Milestones[0].Collect(null);
        Assert.Equal(EventMilestoneState.Pending, presents.Milestones[1].State);

        // A new first reward comes in front of the saved ones, and the third one leaves the track.
        game.Balance = """
            presentsEvent.milestone0.type = presentsEventMilestone
            presentsEvent.milestone0.milestone = 5
            presentsEvent.milestone0.reward = Gold,1
            presentsEvent.milestone3.type = retired
            """;
        // The restart loads the saved track against the changed balance text.
        game.Reload(TimeSpan.FromMinutes(5));

        var track = Assert.Single(game.Game.EventDirector.GetEvents<PresentsEvent>()).Milestones;
        Assert.Equal(
            ["milestone0", "milestone1", "milestone2", "milestone4", "milestone5", "milestone6", "milestone7", "milestone8"],
            track.Select(milestone => milestone.PropertiesIdentifier));
        // States follow the identifier and not the position: milestone1 was first when it was
        // collected and is still collected as second. The new milestone0 asks for 5 tickets, so
        // the 45 in the wallet make it collectable at once; milestone2 still waits, and milestone4
        // is out of reach.
        Assert.Equal(
            [EventMilestoneState.Pending, EventMilestoneState.Collected, EventMilestoneState.Pending, EventMilestoneState.Locked],
            track.Take(4).Select(milestone => milestone.State));
        // Each amount is the threshold of the reward now in front: 0 before the first, then 5, 10
        // and 40. milestone4 follows on milestone2's 40, since milestone3 is gone.
        Assert.Equal([0L, 5, 10, 40], track.Take(4).Select(milestone => milestone.PreviousMilestoneAmount));
        // Collecting a reward does not spend tickets, so all 45 are still there.
        Assert.Equal(45, game.State.GetBalance(CurrencyType.Ticket));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_whose_start_came_while_the_game_was_closed_is_set_up_once_and_reports_each_reward_once(bool closed)
    {
        using var game = Commerce.StartGame();
        var now = AntiCheatDateTime.UtcNow;
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.Presents, new RequestableAssetEventOrganizerSpecs<PresentsEventSpecs>(
            new PresentsEventSpecs("R-88", ""), new EventSchedule(now.AddHours(1), now.AddDays(1)), "", ""));
        // Both ways pass the start, which lies one hour ahead: either the loading game finds it
        // already due, or the running game reaches it.
        if (closed)
        {
            game.Reload(TimeSpan.FromHours(2));
        }
        else
        {
            game.Skip(TimeSpan.FromHours(2));
        }

        var presents = Assert.Single(game.Game.EventDirector.GetEvents<PresentsEvent>());
        var reported = 0;
        // Subscribed only after the event has started, so the count covers just the change that
        // the new balance causes.
        presents.MilestoneStateChangedEvent += _ => reported++;
        game.SetBalance(Currency.TicketCurrency(presents.Milestones[0].Properties.Milestone));

        Assert.Equal(EventMilestoneState.Pending, presents.Milestones[0].State);
        // An event set up twice would react twice to the same balance and give 2.
        Assert.Equal(1, reported);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_event_past_its_end_date_that_the_next_list_omits_finishes_and_pays_its_waiting_reward_while_a_withdrawn_one_is_cancelled()
    {
        using var game = Commerce.StartGame();
        var now = AntiCheatDateTime.UtcNow;
        // The two organizers differ in their end: R-61 runs out after an hour, R-62 has a day to
        // go. When the list later omits both, that alone decides between finishing and cancelling.
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.Presents, new RequestableAssetEventOrganizerSpecs<PresentsEventSpecs>(
            new PresentsEventSpecs("R-61", ""), new EventSchedule(now.AddMinutes(-1), now.AddHours(1)), "", ""));
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-62", "", 2), new EventSchedule(now.AddMinutes(-1), now.AddDays(1)), "", ""));
        // Both starts lie a minute back, so a couple of frames are enough to start the events.
        game.Step(2);
        var presents = Assert.Single(game.Game.EventDirector.GetEvents<PresentsEvent>());
        var milestone = presents.Milestones[0].Properties;
        var before = game.State.GetBalance(milestone.Reward.Name);
        game.SetBalance(Currency.TicketCurrency(milestone.Milestone));

        // Time runs out in play, the last chance opens, and the player quits with it still on screen.
        game.Skip(TimeSpan.FromMinutes(61));
        Assert.Equal(EventState.Expired, presents.State);
        // The event is saved as Expired with its reward uncollected, and has to take up its ending
        // again from there.
        game.Reload(TimeSpan.FromMinutes(1));

        // The next list names neither the event whose time is over nor the one that the server withdrew.
        game.Game.LiveOpsEventsWebManager.ParseWebRequest("""{"events":[]}""");
        var roster = game.Game.EventRoster;
        Assert.Null(roster.FindEventOrganizerById("R-62"));
        // The organizer stays Active although its event has expired and the list omits it, because
        // the event has not finished: the last chance still has to close.
        Assert.Equal(EventOrganizerState.Active, roster.FindEventOrganizerById("R-61")?.State);

        // Closing the popups stands for the player declining the last chance; the frames after it
        // let the event finish, pay the reward and leave the roster.
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Step(5);
        Assert.Null(roster.FindEventOrganizerById("R-61"));
        Assert.Empty(game.Game.EventDirector.GetEvents<PresentsEvent>());
        Assert.Equal(before + milestone.Reward.Value, game.State.GetBalance(milestone.Reward.Name));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The four rows cover each pairing of a running or finished conversion with a closed or open
    /// game, and both kinds of event meet both values of each flag.
    /// </summary>
    [Theory]
    [InlineData(EventType.Wonders, false, true)]
    [InlineData(EventType.Wonders, true, false)]
    [InlineData(EventType.Presents, false, false)]
    [InlineData(EventType.Presents, true, true)]
    public void A_conversion_into_an_event_s_points_is_dropped_when_its_event_ends_while_it_runs_or_waits_or_the_game_is_closed(
        EventType kind, bool finished, bool closed)
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null, EventCalendar = null }).Install());
        game.AwaitServices();
        // The conversion comes as a function because a Reload replaces the buildings; calling it
        // again reads the one in the present game.
        var (conversion, recipe) = kind == EventType.Wonders ? WonderRecipe(game) : ShopRecipe(game);
        _ = kind == EventType.Wonders
            ? game.Game.EventDirector.StartEvent(kind, 3600, new WondersEventSpecs("wonders_away", null))
            : game.Game.EventDirector.StartEvent(kind, 3600, new PresentsEventSpecs("presents_away", null));
        // Exactly the price is put in the wallet, so the conversion can start without a top-up.
        game.SetBalance(recipe.FromCurrency);
        Assert.True(conversion().TryStartConversion(recipe));
        if (finished)
        {
            // One second over the duration finishes the conversion, but nobody collects it: its
            // points are still waiting when the event ends.
            game.Skip(TimeSpan.FromSeconds(recipe.Duration + 1));
            Assert.Equal(CurrencyConversionState.Collectable, conversion().State);
        }

        // Two hours outlast the event's 3600 seconds in either branch.
        if (closed)
        {
            game.Reload(TimeSpan.FromHours(2));
        }
        else
        {
            game.Skip(TimeSpan.FromHours(2));
        }

        // Nothing is left to pay into a wallet that went with the event.
        Assert.Empty(game.Game.EventDirector.GetEvents<EventBase>(liveEvent => liveEvent.EventType == kind));
        // Idle means that the conversion was dropped whether it was still running or already
        // collectable, so the building is free again.
        Assert.Equal(CurrencyConversionState.Idle, conversion().State);
        Assert.Equal(0, game.State.GetBalance(recipe.ToCurrency.Name));
        Assert.Empty(game.Errors);
    }

    // A souvenir that the player is short of cash for starts once the top-up is bought. Should the wonders event end meanwhile,
    // the cash would make points for a wallet that went with the event, and should the wonder have started another souvenir
    // meanwhile, it would take that one's place: the souvenir does not start and the cash comes back.
    [Theory]
    [InlineData("runs")]
    [InlineData("ended")]
    [InlineData("busy")]
    public void A_souvenir_paid_for_through_a_top_up_starts_only_while_its_event_runs_and_the_wonder_is_free(string meanwhile)
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, Purchases = null, EventCalendar = null }).Install());
        game.AwaitServices();
        var (conversion, recipe) = WonderRecipe(game);
        game.Game.EventDirector.StartEvent(EventType.Wonders, 3600, new WondersEventSpecs("wonders_short", null));
        // One cash short makes the start fail and opens the top-up popup, whose request keeps the
        // price and the callback that are used further down.
        game.SetBalance(Currency.CashCurrency(recipe.FromCurrency.Value - 1), Currency.GoldCurrency(100));
        Assert.False(conversion().TryStartConversion(recipe));
        var topUp = game.Game.PopupManager.OpenedPopupRequests.OfType<MoreCashGoldPopupRequest>().Single();
        if (meanwhile == "ended")
        {
            game.Skip(TimeSpan.FromHours(2));
            Assert.False(game.Game.EventQuerier.HasActiveEvent<WondersEvent>());
        }
        else if (meanwhile == "busy")
        {
            // A second souvenir is paid for in full and run for half its time, so it occupies the
            // wonder when the first one's callback arrives.
            game.SetBalance(Currency.CashCurrency(recipe.FromCurrency.Value));
            Assert.True(conversion().TryStartConversion(recipe));
            game.Skip(TimeSpan.FromSeconds(recipe.Duration / 2));
        }

        // What the top-up popup does once the cash that was short has been bought.
        game.SetBalance(Currency.CashCurrency(recipe.FromCurrency.Value));
        // Spends the price and hands over the callback that starts the souvenir. If it cannot
        // start, the callback has to give the cash back.
        game.State.SpendCurrencies(topUp.PurchasePrice, CurrenciesSpentReason.CashExchange, topUp.PurchaseCallback);

        // The pair is the wonder's state and the cash left. Only in the first case is the cash
        // used up; in the last one the wonder is converting the other souvenir and the cash has
        // come back.
        var expected = meanwhile switch
        {
            "runs" => (CurrencyConversionState.Converting, 0),
            "ended" => (CurrencyConversionState.Idle, recipe.FromCurrency.Value),
            _ => (CurrencyConversionState.Converting, recipe.FromCurrency.Value),
        };
        Assert.Equal(expected, (conversion().State, game.State.GetBalance(CurrencyType.Cash)));

        // The souvenir that was already running keeps its own time.
        game.Skip(TimeSpan.FromSeconds(recipe.Duration / 2 + 1));
        // With a Duration of 60, a souvenir started by the callback has run 31 seconds here and 61
        // at the second look. The one in the busy case had 30 behind it already, so it is done at
        // 61 here.
        var half = conversion().State;
        game.Skip(TimeSpan.FromSeconds(recipe.Duration / 2));
        // Had the callback restarted the busy wonder, it would still be converting at the first
        // look, which is why both moments are checked.
        var (atHalf, atEnd) = meanwhile switch
        {
            "runs" => (CurrencyConversionState.Converting, CurrencyConversionState.Collectable),
            "ended" => (CurrencyConversionState.Idle, CurrencyConversionState.Idle),
            _ => (CurrencyConversionState.Collectable, CurrencyConversionState.Collectable),
        };
        Assert.Equal((atHalf, atEnd), (half, conversion().State));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_saved_schedule_that_lost_a_date_loads_east_of_greenwich_and_one_without_an_end_counts_as_over()
    {
        // The callback captures this flag. It is false for the first start, when there is nothing
        // to damage, and is set before the Reload so that the second start edits the save.
        var damage = false;
        using var game = new GameFixture(beforeStart: fixture =>
        {
            // In a zone ahead of UTC the lowest DateTime has no UTC counterpart: taking two hours
            // from it would leave the type's range.
            fixture.Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
            if (damage)
            {
                var storage = new StorageController();
                var roster = storage.GameRoot.GetStorageDict("EventRoster");
                var nodes = roster.GetModels("EventOrganizers", node => node);
                foreach (var specs in nodes.Select(node => node.GetStorageDict("EventOrganizerSpecs")))
                {
                    // R-71 loses its end and R-72 its start, so one load meets both kinds of
                    // damage.
                    specs.Remove(specs.GetStorageDict("EventSpecs").Get("Identifier", "") switch { "R-71" => "EndDate", "R-72" => "StartDate", _ => "" });
                }

                // The edited nodes are put back under their key and saved before the game starts
                // and reads the file.
                roster.Set("EventOrganizers", nodes, node => node);
                storage.Save();
            }
        });
        var now = AntiCheatDateTime.UtcNow;
        foreach (var id in new[] { "R-71", "R-72" })
        {
            // Unlock level 99 keeps the player out, so neither event starts and both are saved as
            // waiting organizers.
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
                new MultiplierEventSpecs(id, "", 2), new EventSchedule(now.AddHours(1), now.AddDays(1), UnlockLevel: 99), "", ""));
        }

        damage = true;
        game.Reload(TimeSpan.FromMinutes(1));
        game.Step(10);

        // Only R-72 is left, as a missing start does not end an event but a missing end does. The
        // filter keeps organizers with other identifiers out of the comparison.
        Assert.Equal(["R-72"], game.Game.EventRoster.FindEventOrganizers(organizer => EventIdentifiers.IsLiveOpsID(organizer.Identifier))
            .Select(organizer => organizer.Identifier));
        Assert.Empty(game.Errors);
    }

    // A step that was cut off after the state had changed, before the registry had let the member go, leaves it in the save.
    [Theory]
    [InlineData("EventDirector", "Events", 3)]
    [InlineData("EventDirector", "Events", 4)]
    [InlineData("EventRoster", "EventOrganizers", 5)]
    public void A_save_that_holds_an_event_or_organizer_in_a_final_state_loads_without_it_and_the_event_goes_on(
        string registry, string list, int savedState)
    {
        var damage = false;
        using var game = new GameFixture(beforeStart: _ =>
        {
            if (damage)
            {
                var storage = new StorageController();
                var node = storage.GameRoot.GetStorageDict(registry);
                var nodes = node.GetModels(list, saved => saved);
                // Sets the state on all nodes of the chosen list and leaves the other registry as
                // it was, so the two disagree as they would after an interrupted step.
                nodes.ForEach(saved => saved.Set("State", savedState));
                node.Set(list, nodes, saved => saved);
                storage.Save();
            }
        });
        var now = AntiCheatDateTime.UtcNow;
        var specs = new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
            new MultiplierEventSpecs("R-81", "", 2), new EventSchedule(now.AddMinutes(-1), now.AddDays(1)), "", "");
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, specs);
        // These frames start the event, so that the save holds both an organizer and its event.
        game.Step(5);

        damage = true;
        game.Reload(TimeSpan.FromMinutes(1));
        game.Step(10);
        // Offers the same specs again, as a further list from the server would. With the organizer
        // dropped on loading this makes a new one; with only the event dropped it must not start
        // the event a second time.
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.MultipliedXP, specs);
        game.Step(5);

        // An event that is over lets its organizer wait for the end date; a withdrawn organizer no longer stands in the way.
        Assert.DoesNotContain(game.Game.EventDirector.GetEvents<EventBase>(), liveEvent => liveEvent.IsOver);
        // Relies on the order of the enum, in which the final states begin at Ended.
        Assert.DoesNotContain(game.Game.EventRoster.FindEventOrganizers(), organizer => organizer.State >= EventOrganizerState.Ended);
        var organizer = game.Game.EventRoster.FindEventOrganizerById("R-81")!;
        var over = registry == "EventDirector";
        Assert.Equal(over ? EventOrganizerState.Expired : EventOrganizerState.Active, organizer.State);
        // The multiplier shows whether the event really runs: 1 is the plain rate after it is
        // over, 2 the rate from its specs.
        Assert.Equal(over ? 1m : 2m, game.Game.EventQuerier.GetXPMultiplier());
        Assert.Empty(game.Errors);
    }

    // The calendar answers in process, so a few frames bring its list.
    private static void Settle(GameFixture game)
    {
        game.AwaitServices();
        // Waits for at least one active organizer, and fails the test if none appears within the
        // limit.
        game.RunUntil(() => Running(game).Count > 0, limitSeconds: 30);
    }

    // An occurrence's identifier names its dates in the calendar.
    private static Dictionary<string, EventType> Running(GameFixture game) => game.Game.EventRoster
        .FindEventOrganizers(organizer => organizer.State == EventOrganizerState.Active)
        .ToDictionary(organizer => organizer.Identifier, organizer => organizer.EventType);

    /// <summary>
    /// Takes the first recipe of the island's first wonder. The function finds the building anew at
    /// each call, so it stays valid across a Reload, while the recipe is read once.
    /// </summary>
    private static (Func<CurrencyConversion> Conversion, CurrencyConversionProperties Recipe) WonderRecipe(GameFixture game)
    {
        var recipe = game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0].WonderBuildingProperties.ConversionProperties[0];
        return (() => game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0].CurrencyConversion, recipe);
    }

    private static (Func<CurrencyConversion> Conversion, CurrencyConversionProperties Recipe) ShopRecipe(GameFixture game)
    {
        game.Build("ice_cream_kiosk");
        // Of the offers in the presents group, takes the one that yields tickets. Single throws if
        // there is none or more than one, so a change in the balance shows up here and not as an
        // odd result later.
        var recipe = game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.PresentsEvent]
            .Single(offer => offer.Properties.ToCurrency.Name == Currency.TicketCurrency(0).Name).Properties;
        return (() => game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<CommercialBuilding>()[0].CurrencyConversion, recipe);
    }
}
