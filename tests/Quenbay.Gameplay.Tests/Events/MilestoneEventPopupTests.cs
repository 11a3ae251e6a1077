/*
 * Drives presents and wonders milestone events through a running game and checks what the player
 * sees, owns and loses. A test brings up an event, sets a balance that puts its milestones in a
 * known state, shows the popup, clicks widgets, lets the game settle and then reads milestone
 * state, event state and balances. Presents tests also skip past the event's end, where it stays
 * Expired while its last chance is on offer and becomes Ended once the popup has closed. Start
 * launches an event directly, while ExpireBehindTheLanguageList schedules one through the roster
 * and lets it run out behind another popup.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>
/// xUnit creates a new instance of this class for each test, so each test plays in its own
/// GameHarness and Dispose shuts that game down afterwards.
/// </summary>
public sealed class MilestoneEventPopupTests : IDisposable
{
    /// <summary>
    /// Event length in seconds, as StartEvent takes it. Tests that need an expired event skip Hour
    /// + 60 = 3660 seconds, a minute past the end.
    /// </summary>
    private const double Hour = 3600;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Presents_are_collected_from_the_track_then_bought_at_the_last_chance_and_the_event_ends_when_nothing_is_left()
    {
        var presents = Start<PresentsEvent>(EventType.Presents, new PresentsEventSpecs("presents_test", null));
        // Fifteen tickets reach the first milestone but not the second, hence Pending and Locked
        // below. The 100 gold must cover the last chance price later on.
        _game.SetBalance(Currency.TicketCurrency(15), Currency.GoldCurrency(100));
        var (first, second) = (presents.Milestones[0], presents.Milestones[1]);
        Assert.Equal((EventMilestoneState.Pending, EventMilestoneState.Locked), (first.State, second.State));
        _game.Show(new PresentsEventPopupRequest(presents));
        var popup = _game.WaitFor<PresentsEventPopup>();

        var reward = first.Properties.Reward;
        // Read before the click, because the reward is checked as a difference: a payment that is
        // missing or made twice both break the sum.
        var before = _game.State.GetBalance(reward.Name);
        _game.Click("Collect");
        _game.Settle(3);
        Assert.Equal(EventMilestoneState.Collected, first.State);
        Assert.Equal(before + reward.Value, _game.State.GetBalance(reward.Name));

        // Time runs out with the popup open: the event waits, and the reward the player was working towards can be bought.
        _game.Skip(TimeSpan.FromSeconds(Hour + 60));
        _game.Settle();
        Assert.Equal(EventState.Expired, presents.State);
        Assert.True(popup.IsOpen);
        Assert.False(popup.CanCloseWithoutWarning);
        // The price is the missing tickets times the gold price of a ticket, rounded to whole
        // gold. With a milestone at 25 and a ticket price of 1.5 it would be (25 - 15) * 1.5 = 15
        // gold. Math.Round takes an exact half to the even number, so 2.5 becomes 2.
        var price = second.LastChanceCost;
        Assert.Equal(Currency.GoldCurrency((long)Math.Round((second.Properties.Milestone - 15) * presents.EventProperties.TicketToGoldPrice)), price);

        _game.Click("LastChance");
        _game.Settle(3);
        Assert.Equal(EventMilestoneState.Collected, second.State);
        // This sum holds only while neither of the two rewards pays gold; a track whose rewards do
        // would need them added here.
        Assert.Equal(100 - price.Value, _game.State.GetBalance(CurrencyType.Gold));

        // Nothing else can be bought, so the popup closes itself and lets the event end, taking its tickets along.
        _game.Settle(2);
        Assert.False(popup.IsOpen);
        Assert.Equal(EventState.Ended, presents.State);
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Ticket));
    }

    // The top-up opens over the track, which stays open and waiting; the bought pack pays the price and the reward comes once.
    [Fact]
    public void A_last_chance_bought_short_of_gold_is_paid_after_a_top_up_and_the_track_stays_open()
    {
        var presents = Start<PresentsEvent>(EventType.Presents, new PresentsEventSpecs("presents_top_up", null));
        // Makes the test store accept the purchase, so that the BuyPack click below leads to a
        // paid pack.
        Commerce.Store.Answer = TestStoreAnswer.Approve;
        // No gold at all, so the last chance cannot be paid outright and has to go through the
        // top-up.
        _game.SetBalance(Currency.TicketCurrency(15), Currency.GoldCurrency(0));
        var second = presents.Milestones[1];
        var reward = second.Properties.Reward;
        var rewardBefore = _game.State.GetBalance(reward.Name);
        _game.Show(new PresentsEventPopupRequest(presents));
        var popup = _game.WaitFor<PresentsEventPopup>();
        _game.Skip(TimeSpan.FromSeconds(Hour + 60));
        _game.Settle();
        var price = second.LastChanceCost;
        // The pack adds gold of its own, so the balance alone would not show the price. The
        // spending counter does: its rise must equal the price exactly, which also rules out
        // paying twice.
        var spentBefore = _game.State.CurrenciesSpent.GetValue(price.Name);

        _game.Click("LastChance");
        _game.Settle(3);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<MoreCashGoldPopupRequest>());
        // The first click only asked for gold: the milestone is not handed over until the price
        // has been paid.
        Assert.Equal(EventMilestoneState.Locked, second.State);
        _game.Click("BuyPack");
        _game.AwaitServices();
        _game.Settle(3);
        _game.Click("Collect");
        _game.Settle(5);

        Assert.Equal(EventMilestoneState.Collected, second.State);
        Assert.Equal(rewardBefore + reward.Value, _game.State.GetBalance(reward.Name));
        Assert.Equal(price.Value, _game.State.CurrenciesSpent.GetValue(price.Name) - spentBefore);
        // Gold is left over, so the pack brought in more than the last chance cost.
        Assert.True(_game.State.GetBalance(CurrencyType.Gold) > 0);
        Assert.True(popup.IsOpen);
        Assert.Equal(EventState.Expired, presents.State);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Closing_at_the_last_chance_asks_first_and_a_no_keeps_the_popup()
    {
        var presents = Start<PresentsEvent>(EventType.Presents, new PresentsEventSpecs("presents_test", null));
        _game.SetBalance(Currency.TicketCurrency(15));
        _game.Show(new PresentsEventPopupRequest(presents));
        var popup = _game.WaitFor<PresentsEventPopup>();
        _game.Skip(TimeSpan.FromSeconds(Hour + 60));
        _game.Settle();

        // Runs the popup's close handler directly. At the last chance it must open a confirmation
        // instead of closing, and that dialog is told from other generic popups by its analytics
        // name.
        popup.OnCloseClicked();
        _game.Settle();
        Assert.True(_game.Game.PopupManager.IsPopupRequested<GenericPopupRequest>(request => request.AnalyticsScreenName == "presents_event_confirm"));
        // Red is the answer that keeps the popup; Green, used in the language test, is the one
        // that closes it and lets the event end.
        _game.Click("Red");
        _game.Settle();
        Assert.True(popup.IsOpen);
        Assert.Equal(EventState.Expired, presents.State);
    }

    [Fact]
    public void A_wonder_starts_a_souvenir_from_its_window_and_the_wonders_track_pays_a_reached_milestone()
    {
        var wonders = Start<WondersEvent>(EventType.Wonders, new WondersEventSpecs("wonders_test", null));
        var wonder = _game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0];
        var recipe = wonder.WonderBuildingProperties.ConversionProperties[0];
        // Twice the price, so that exactly one price must remain after the start. A recipe charged
        // twice would leave zero, and one not charged would leave both.
        _game.SetBalance(recipe.FromCurrency * 2m);
        _game.Show(new WonderConversionPopupRequest(wonder));
        var window = _game.WaitFor<WonderConversionPopup>();
        Assert.Equal(wonder.WonderBuildingProperties.ConversionProperties.Count, window.ConversionItems.Count);

        _game.Click("StartConversion");
        _game.Settle();
        Assert.Equal(CurrencyConversionState.Converting, wonder.CurrencyConversion.State);
        Assert.Equal(recipe.ToCurrency.Value, wonder.CurrencyConversion.Process!.ToCurrencies.SumValues);
        Assert.Equal(recipe.FromCurrency.Value, _game.State.GetBalance(recipe.FromCurrency.Name));
        _game.Game.PopupManager.CloseAllPopups(instant: true);

        var milestone = wonders.Milestones[0];
        // The points are set directly to the milestone's exact threshold, which must already count
        // as reached. They do not come from the souvenir, which is still converting.
        _game.SetBalance(Currency.WonderPointCurrency(milestone.Properties.Milestone));
        _game.Show(new WondersEventPopupRequest(wonders));
        _game.WaitFor<WondersEventPopup>();
        _game.Click("Collect");
        _game.Settle(3);
        Assert.Equal(EventMilestoneState.Collected, milestone.State);
    }

    [Fact]
    public void Without_a_running_wonders_event_no_souvenir_can_be_started_whose_points_would_be_lost()
    {
        // Enters the city without the Start helper, since this test needs the wonder before any
        // wonders event runs.
        _game.EnterCity();
        _game.DismissPopups();
        var wonder = _game.Game.IslandsManager.CurrentIslandGroup.FindBuildings<WonderBuilding>()[0];
        var recipe = wonder.WonderBuildingProperties.ConversionProperties[0];
        _game.SetBalance(recipe.FromCurrency * 2m);
        _game.Show(new WonderConversionPopupRequest(wonder));
        var window = _game.WaitFor<WonderConversionPopup>();

        // Calls the item's own handler, so it is the handler that must refuse: the conversion
        // stays Idle and the full balance is kept.
        window.ConversionItems[0].OnStartConversionClicked();
        _game.Settle();
        Assert.Equal(CurrencyConversionState.Idle, wonder.CurrencyConversion.State);
        Assert.Equal(recipe.FromCurrency.Value * 2, _game.State.GetBalance(recipe.FromCurrency.Name));

        // An event that starts while the window is open lets the player begin at once.
        _game.Game.EventDirector.StartEvent(EventType.Wonders, Hour, new WondersEventSpecs("wonders_while_open", null));
        Assert.True(window.IsOpen);
        // The same item that refused above is used again without reopening the window, so it must
        // go by the events running at the time of the click.
        window.ConversionItems[0].OnStartConversionClicked();
        _game.Settle();
        Assert.Equal(CurrencyConversionState.Converting, wonder.CurrencyConversion.State);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Show_me_flies_the_camera_to_a_wonder_and_closes_the_track()
    {
        var wonders = Start<WondersEvent>(EventType.Wonders, new WondersEventSpecs("wonders_show_me", null));
        var group = _game.Game.IslandsManager.CurrentIslandGroup;
        var wonder = group.FindBuildings<WonderBuilding>()[0];
        (GridPoint Target, float Seconds)? flight = null;
        // Subscribed before the click so that the flight is caught. If the camera is never sent
        // anywhere, flight stays null and the comparison below fails.
        group.CameraOperator.ScrollToEvent += (target, _, seconds) => flight = (target, seconds);
        _game.Show(new WondersEventPopupRequest(wonders));
        var popup = _game.WaitFor<WondersEventPopup>();

        _game.Click("ShowMe");
        _game.Settle();

        // The camera aims three cells before the wonder's centre on both axes: a centre at (20,
        // 14) gives a target of (17, 11), reached in 0.6 seconds.
        Assert.Equal((wonder.Area.Center + new GridPoint(-3, -3), 0.6f), flight);
        Assert.False(popup.IsOpen);
    }

    // The wonders lie on different islands and are alike but for the first one's souvenir, so the second, idle one is chosen.
    [Fact]
    public void Show_me_passes_over_a_wonder_busy_with_a_souvenir_for_one_that_is_idle()
    {
        var wonders = Start<WondersEvent>(EventType.Wonders, new WondersEventSpecs("wonders_show_me_idle", null));
        var group = _game.Game.IslandsManager.CurrentIslandGroup;
        // The pattern needs at least two wonders in the island group and throws otherwise, as the
        // choice could not be tested with fewer.
        var (busy, idle) = group.FindBuildings<WonderBuilding>() is [var first, var second, ..] ? (first, second) : throw new InvalidOperationException();
        // Guards the premise of the test: both wonders have the same unlock and time lock state,
        // so only the running souvenir can decide between them.
        Assert.Equal(
            (busy.IsExpansionUnlocked && busy.IsLevelUnlocked, busy.TimeLockedState),
            (idle.IsExpansionUnlocked && idle.IsLevelUnlocked, idle.TimeLockedState));
        var recipe = busy.WonderBuildingProperties.ConversionProperties[0];
        _game.SetBalance(recipe.FromCurrency);
        // Starts the souvenir on the building itself, without a window; the balance set above is
        // exactly its price.
        Assert.True(busy.CurrencyConversion.TryStartConversion(recipe));
        GridPoint? target = null;
        group.CameraOperator.ScrollToEvent += (point, _, _) => target = point;
        _game.Show(new WondersEventPopupRequest(wonders));
        _game.WaitFor<WondersEventPopup>();

        _game.Click("ShowMe");
        _game.Settle();

        Assert.Equal(idle.Area.Center + new GridPoint(-3, -3), target);
    }

    [Fact]
    public void A_presents_event_cancelled_while_its_popup_is_open_closes_it_and_takes_its_tickets_without_paying_a_waiting_reward()
    {
        var presents = Start<PresentsEvent>(EventType.Presents, new PresentsEventSpecs("presents_cancelled", null));
        _game.SetBalance(Currency.TicketCurrency(25));
        // Reward and balance are taken before Cancel, which empties the milestone list.
        var reward = presents.Milestones[0].Properties.Reward;
        var before = _game.State.GetBalance(reward.Name);
        Assert.Equal(EventMilestoneState.Pending, presents.Milestones[0].State);
        _game.Show(new PresentsEventPopupRequest(presents));
        var popup = _game.WaitFor<PresentsEventPopup>();

        presents.Cancel();
        _game.Settle(2);

        Assert.False(popup.IsOpen);
        Assert.Empty(_game.Game.PopupManager.OpenedPopupRequests);
        Assert.Empty(presents.Milestones);
        // Cancelling differs from a normal end: the pending reward is forfeited here, while the
        // language test sees it paid when the event ends.
        Assert.Equal((before, 0), (_game.State.GetBalance(reward.Name), _game.State.GetBalance(CurrencyType.Ticket)));
    }

    // The new language builds the city's scene again over the same game, and the popups go with the old one: the track, which
    // needs nothing of that scene, comes back in the new language with its last chance, and the event ends when it closes.
    [Fact]
    public void A_presents_event_expiring_while_the_language_list_is_open_offers_its_last_chance_after_the_switch_and_pays_its_waiting_reward_once()
    {
        // Time runs out behind the list: the last chance waits its turn.
        var (presents, milestone, before) = ExpireBehindTheLanguageList("presents_language");
        // Must cover the last chance price; the remainder is checked as 1000 minus that price
        // after the purchase.
        _game.SetBalance(Currency.GoldCurrency(1000));
        Assert.Equal(EventState.Expired, presents.State);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<PresentsEventPopupRequest>());

        _game.Click("German");
        _game.Settle(0.5);
        // This button is found by its translated text, where the other clicks pass a widget name.
        _game.Click(Localization.Key("ok").Translate());
        _game.Settle();
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
        _game.Settle(3);

        Assert.Equal("German", Localization.CurrentCulture.Identifier);
        Assert.Equal(EventState.Expired, presents.State);
        var popup = _game.WaitFor<PresentsEventPopup>();
        // The switch rebuilds the scene but keeps the game model, so the popup must hold the very
        // same event object.
        Assert.Same(presents, popup.GetRequest<PresentsEventPopupRequest>()!.PresentsEvent);
        // The key is translated after the switch, so the text looked for is the German one.
        Assert.Contains(Localization.Key("last_chance_reward").Translate(), _game.ShownTexts());
        Assert.Equal(before, _game.State.GetBalance(milestone.Reward.Name));

        var second = presents.Milestones[1];
        var price = second.LastChanceCost;
        _game.Click("LastChance");
        _game.Settle(3);
        Assert.Equal(EventMilestoneState.Collected, second.State);
        Assert.Equal(1000 - price.Value, _game.State.GetBalance(CurrencyType.Gold));

        // Closing asks first, since the first reward still waits; it is paid once when the event ends.
        popup.OnCloseClicked();
        _game.Settle();
        _game.Click("Green");
        _game.Settle(3);
        Assert.Equal(EventState.Ended, presents.State);
        Assert.Equal(before + milestone.Reward.Value, _game.State.GetBalance(milestone.Reward.Name));
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Ticket));
        // An ended event must also leave the roster, where the helper had registered it under this
        // id.
        Assert.Null(_game.Game.EventRoster.FindEventOrganizerById("presents_language"));
        Assert.Empty(_game.Errors);
    }

    // A restart throws the old game away with its popups; the saved event asks again for its last chance in the new one.
    [Fact]
    public void A_presents_event_waiting_for_its_last_chance_at_a_restart_offers_it_again_in_the_new_game()
    {
        // The event object is discarded because it belongs to the game about to be thrown away;
        // the milestone's properties and the balance are plain values to compare with later.
        var (_, milestone, before) = ExpireBehindTheLanguageList("presents_restart");

        _game.Minimise(TimeSpan.FromHours(2));
        // Both conditions are needed: the request alone shows that the restart has begun, not that
        // the new game has finished loading.
        _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
        _game.Settle();

        var presents = Assert.Single(_game.Game.EventDirector.GetEvents<PresentsEvent>());
        Assert.Equal(EventState.Expired, presents.State);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<PresentsEventPopupRequest>(request => request.MilestoneEvent == presents));
        Assert.Equal(before, _game.State.GetBalance(milestone.Reward.Name));
        Assert.Empty(_game.Errors);
    }

    // A presents event with its first milestone's tickets in hand runs out of time while the language list is open.
    private (PresentsEvent Presents, EventMilestoneProperties Milestone, long RewardBefore) ExpireBehindTheLanguageList(string id)
    {
        _game.EnterCity();
        _game.DismissPopups();
        var now = AntiCheatDateTime.UtcNow;
        // The schedule began a minute ago and has an hour left, so the event can start at once and
        // the 61 minutes skipped below carry it just past its end.
        _game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.Presents, new RequestableAssetEventOrganizerSpecs<PresentsEventSpecs>(
            new PresentsEventSpecs(id, ""), new EventSchedule(now.AddMinutes(-1), now.AddHours(1)), "", ""));
        _game.Step(2);
        var presents = Assert.Single(_game.Game.EventDirector.GetEvents<PresentsEvent>());
        var milestone = presents.Milestones[0].Properties;
        var before = _game.State.GetBalance(milestone.Reward.Name);
        // Exactly the first milestone's threshold, which leaves its reward waiting and the second
        // milestone out of reach.
        _game.SetBalance(Currency.TicketCurrency(milestone.Milestone));
        // The list must be open before time is skipped, so that the event expires while another
        // popup is in front.
        _game.Show(new LanguageSelectPopupRequest());
        _game.Skip(TimeSpan.FromMinutes(61));
        _game.Settle();
        return (presents, milestone, before);
    }

    /// <summary>
    /// The type and T must name the same kind of event, or the cast throws. The city is entered and
    /// its popups dismissed first, so that the test's own popup is not held up by them.
    /// </summary>
    private T Start<T>(EventType type, Gameplay.Features.Events.Specs.EventSpecs specs)
        where T : EventBase
    {
        _game.EnterCity();
        _game.DismissPopups();
        return (T)_game.Game.EventDirector.StartEvent(type, Hour, specs)!;
    }
}
