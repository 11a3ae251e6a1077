/*
 * Plays the HUD video button's offers through a running test game: timing moves from PreStart to
 * Pending to OfferActive, a question is confirmed, a video plays and the reward is paid. Time
 * moves by Skip and Step, and popups are read out of the popup manager and answered by invoking
 * their button actions. ReachOffer, PlayMinutes and WatchOffer carry the common path, and their
 * waits are chosen to fit the balance text in OnlyCash. Tests that reload the game must start
 * timing again and fetch the manager and offer afresh. Those needing other balance values start a
 * game of their own beside the shared one.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;
using static Quenbay.Gameplay.Features.Ads.HudVideo.HUDVideoButtonManager.State;

namespace Quenbay.Gameplay.Tests.Ads;

public sealed class HudVideoOfferTests : IDisposable
{
    /// <summary>
    /// One currency at a fixed 700, so the tests know beforehand what an offer pays. The raw string
    /// ends without a newline, so text appended to it must begin with one. A key given again
    /// further down replaces the earlier value, which is how the tests alter single settings.
    /// </summary>
    private const string OnlyCash = """
        videoAds1.unlockSeconds = 0
        videoAds1.timeoutSeconds = 0
        hudVideoButton.showAfterSeconds = 60
        hudVideoButton.availableIntervalMinutes = 5
        hudVideoButton.availableDurationSeconds = 300
        hudVideoButton.Cash.minimumAmount = 700
        hudVideoButton.Cash.maximumAmount = 700
        hudVideoButton.Gold.enabled = false
        hudVideoButton.dye_butter.enabled = false
        """;

    // Presents are offered as soon as the cycle starts, and for as long as their event can last.
    private const string OnlyPresentsAtOnce = OnlyCash + """

        hudVideoButton.showAfterSeconds = 0
        hudVideoButton.availableIntervalMinutes = 0
        hudVideoButton.availableDurationSeconds = 3000
        hudVideoButton.Cash.enabled = false
        hudVideoButton.WonderPoint.enabled = false
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no balance, offer or clock
    /// setting made on this game carries over to the next test.
    /// </summary>
    private readonly GameFixture _game;

    public HudVideoOfferTests() => _game = Commerce.StartGame(OnlyCash);

    /// <summary>
    /// Looked up on each use, so that after a Reload the tests talk to the manager the game holds
    /// then and not to the one from before.
    /// </summary>
    private HUDVideoButtonManager Manager => _game.Game.HUDVideoButtonManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void After_the_start_pause_and_the_play_interval_an_offer_comes_and_a_watched_video_pays_it()
    {
        // The offer is due after two waits in a row: 60 seconds in PreStart, then 5 minutes in
        // Pending. The 61 seconds skipped below end the first.
        Manager.StartTiming();
        Assert.Equal(PreStart, Manager.CurrentState);
        _game.Skip(TimeSpan.FromSeconds(61));
        _game.Step();
        Assert.Equal(Pending, Manager.CurrentState);

        // Three rounds of 61 seconds make 183, short of the 300 the interval asks for. The two
        // rounds after the check bring it to 305, and the offer comes.
        PlayMinutes(3);
        Assert.Null(Manager.CurrentOffer);
        PlayMinutes(2);

        var offer = Manager.CurrentOffer!;
        Assert.Equal((OfferActive, new Currency(CurrencyType.Cash, 700)), (Manager.CurrentState, offer.Reward));
        Assert.True(offer.IsVisible);

        // Read before the video, because the payment is checked as a difference and the starting
        // balance is whatever the fixture gives.
        var cash = _game.State.GetBalance(CurrencyType.Cash);
        WatchOffer(offer);

        // Paid at once; the popup only shows it.
        var reward = _game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Single();
        Assert.Equal((700L, CurrenciesEarnedReason.HUDVideoButton, false), (reward.Reward.Currencies.GetValue(CurrencyType.Cash), reward.CurrenciesEarnedReason, reward.GiveReward));
        Assert.Equal(cash + 700, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Null(Manager.CurrentOffer);
        Assert.Equal(Pending, Manager.CurrentState);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_offer_stays_until_it_runs_out()
    {
        // The test needs the offer as an object: closing the video early must leave this very
        // instance in place, not an equal new one.
        var offer = ReachOffer();

        WatchOffer(offer, toTheEnd: false);

        Assert.Empty(_game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>());
        Assert.Same(offer, Manager.CurrentOffer);
        // The offer lasts 300 seconds, so 301 takes it past its end whatever time the video used
        // up. The step afterwards lets the manager notice, drop it and return to Pending.
        _game.Skip(TimeSpan.FromSeconds(301));
        _game.Step();
        Assert.Null(Manager.CurrentOffer);
        Assert.Equal(Pending, Manager.CurrentState);
    }

    [Fact]
    public void Two_confirmations_of_one_offer_pay_it_once()
    {
        var offer = ReachOffer();

        // A second tap before the first question has opened queues a second one.
        offer.WatchVideo();
        // Neither call has been answered yet, so both questions are queued with live button
        // actions. Each is confirmed in turn below, and the reward popups are added up across both
        // rounds.
        offer.WatchVideo();
        var confirmations = _game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().ToList();
        Assert.Equal(2, confirmations.Count);
        var rewards = 0;
        foreach (var confirmation in confirmations)
        {
            confirmation.GreenButton!.Action!.Invoke();
            _game.WatchAd();
            rewards += _game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Count();
        }

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_saved_offer_resumes_at_once_and_one_that_ran_out_while_away_is_dropped()
    {
        var offer = ReachOffer();
        // Kept for comparison after the reload: a resumed offer must keep its old end, not get a
        // fresh 300 seconds.
        var expiry = offer.ExpireTime;

        _game.Reload(TimeSpan.FromSeconds(30));
        _game.AwaitServices();
        Manager.StartTiming();
        // No frame is stepped between StartTiming and this check, so the saved offer has to be
        // active straight from that call.
        Assert.Equal((OfferActive, expiry, 700L), (Manager.CurrentState, Manager.CurrentOffer!.ExpireTime, Manager.CurrentOffer.Reward.Value));

        // Ten minutes exceed the offer's 300 seconds. Loading still brings the expired offer back,
        // as the next check shows; it goes once timing has started and frames have run.
        _game.Reload(TimeSpan.FromMinutes(10));
        _game.AwaitServices();
        Assert.True(Manager.CurrentOffer!.HasExpired);
        Manager.StartTiming();
        _game.Step(2);
        Assert.Equal((Pending, null), (Manager.CurrentState, Manager.CurrentOffer));
    }

    /// <summary>
    /// Offline after a reboot with the device's date set ahead, the game trusts that date until it is set right: an offer made
    /// meanwhile then lasts its own time from the correction, not the days the clock was ahead, and the cycle goes on after it.
    /// </summary>
    [Fact]
    public void An_offer_made_while_the_trusted_clock_ran_ahead_lasts_its_own_time_once_the_clock_is_set_right()
    {
        // With both waits at zero an offer comes within the three steps below, while the clock is
        // still two days ahead.
        using var game = Commerce.StartGame(OnlyCash + "\nhudVideoButton.showAfterSeconds = 0\nhudVideoButton.availableIntervalMinutes = 0\n");
        game.ReloadOfflineAhead(TimeSpan.FromDays(2));
        var manager = game.Game.HUDVideoButtonManager;
        manager.StartTiming();
        game.Step(3);
        var offer = manager.CurrentOffer!;
        Assert.True(offer.IsVisible);

        game.SetClockRight(TimeSpan.FromDays(2));
        game.Step();
        Assert.Same(offer, manager.CurrentOffer);
        // The full 300 seconds less the few frames just run. An expiry left on the wrong date
        // would be about two days further off, some 173,100 seconds.
        Assert.InRange((offer.ExpireTime - AntiCheatDateTime.UtcNow).TotalSeconds, 290, 300);
        game.Reload(TimeSpan.FromSeconds(10));
        game.AwaitServices();
        // The ten seconds spent away come off the time left, which shows that the corrected expiry
        // was saved and not the one first made.
        Assert.InRange((game.Game.HUDVideoButtonManager.CurrentOffer!.ExpireTime - AntiCheatDateTime.UtcNow).TotalSeconds, 280, 290);

        game.Game.HUDVideoButtonManager.StartTiming();
        // At most 290 seconds were left, so 291 ends the offer. The interval is zero, so a new one
        // follows within the steps, and its time left is back near 300.
        game.Skip(TimeSpan.FromSeconds(291));
        game.Step(3);
        Assert.NotSame(offer, game.Game.HUDVideoButtonManager.CurrentOffer);
        Assert.InRange((game.Game.HUDVideoButtonManager.CurrentOffer!.ExpireTime - AntiCheatDateTime.UtcNow).TotalSeconds, 290, 300);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_offer_does_not_come_back_after_a_restart(bool cycleRuns)
    {
        var offer = ReachOffer();
        // Both cases must end alike: with the cycle on, the manager can drop the collected offer
        // itself; with it off, the saved offer has to be refused on loading because it was
        // collected.
        if (!cycleRuns)
        {
            // Switched off while an offer is saved: the button still presents it, and the cycle never drops it.
            _game.Balance = OnlyCash + "\nfeatureFlags.hudVideoEnabled = false\n";
            _game.Reload(TimeSpan.FromSeconds(10));
            _game.AwaitServices();
            Manager.StartTiming();
            offer = Manager.CurrentOffer!;
        }

        var cash = _game.State.GetBalance(CurrencyType.Cash);
        // WatchOffer won't do here, since it steps on after the video. RunUntil stops as soon as
        // the offer counts as collected, while the manager still holds it, and that is the moment
        // to be saved.
        offer.WatchVideo();
        _game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().Single().GreenButton!.Action!.Invoke();
        _game.RunUntil(() => offer.IsCollected);
        Assert.Same(offer, Manager.CurrentOffer);
        Assert.Single(_game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>());

        // Quitting saves in the very frame in which the video paid, with the reward still on show: it is the player's all the same.
        _game.Reload(TimeSpan.FromSeconds(10));
        _game.AwaitServices();
        Manager.StartTiming();
        Assert.Null(Manager.CurrentOffer);
        // Exactly one payment: a balance without the 700 would mean the save lost it, and 1,400
        // more would mean the offer had paid again.
        Assert.Equal(cash + 700, _game.State.GetBalance(CurrencyType.Cash));
    }

    // Nothing drops an offer while the cycle is off: once its time is up, it is still there, and it must not pay.
    [Fact]
    public void With_the_feature_off_a_saved_offer_past_its_expiry_stays_but_cannot_be_watched()
    {
        var offer = ReachOffer();
        _game.Balance = OnlyCash + "\nfeatureFlags.hudVideoEnabled = false\n";
        // Ten minutes away is twice the offer's 300 seconds, so it comes back already expired. The
        // balance text is set beforehand, so the reloaded game runs with the feature off.
        _game.Reload(TimeSpan.FromMinutes(10));
        _game.AwaitServices();
        Manager.StartTiming();
        _game.Step(2);
        offer = Manager.CurrentOffer!;
        Assert.Equal((InActive, true, false), (Manager.CurrentState, offer.HasExpired, offer.IsVisible));

        var cash = _game.State.GetBalance(CurrencyType.Cash);
        offer.WatchVideo();
        // Passes whether WatchVideo asks a question or not. If it does, the question is confirmed
        // and a video watched, and still nothing may be paid.
        foreach (var confirmation in _game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>())
        {
            confirmation.GreenButton!.Action!.Invoke();
            _game.WatchAd();
        }

        _game.Step(2);
        Assert.Empty(_game.Game.PopupManager.TakeAll());
        Assert.Equal(cash, _game.State.GetBalance(CurrencyType.Cash));
    }

    /// <summary>A paint is asked for with its own bucket, paid into its own stock, and comes back as itself after a restart.</summary>
    [Fact]
    public void A_paint_offer_asks_with_its_dye_and_pays_that_dye_after_a_restart()
    {
        // Equal minimum and maximum fix the amount at 2, and cash is switched off so that the
        // paint is what gets offered. Zero waits bring the offer within three steps.
        using var game = Commerce.StartGame(OnlyCash + """

            hudVideoButton.showAfterSeconds = 0
            hudVideoButton.availableIntervalMinutes = 0
            hudVideoButton.Cash.enabled = false
            hudVideoButton.dye_butter.enabled = true
            hudVideoButton.dye_butter.minimumAmount = 2
            hudVideoButton.dye_butter.maximumAmount = 2
            """);
        game.Game.HUDVideoButtonManager.StartTiming();
        game.Step(3);
        Assert.Equal(new Currency("dye_butter", 2), game.Game.HUDVideoButtonManager.CurrentOffer!.Reward);

        game.Reload(TimeSpan.FromSeconds(10));
        game.AwaitServices();
        var manager = game.Game.HUDVideoButtonManager;
        manager.StartTiming();
        game.Step(2);
        var offer = manager.CurrentOffer!;
        Assert.Equal((OfferActive, new Currency("dye_butter", 2)), (manager.CurrentState, offer.Reward));

        var before = game.State.GetBalance("dye_butter");
        offer.WatchVideo();
        var confirmation = game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().Single();
        // The same properties object is expected, so the question shows the bucket of the offered
        // dye and not a general paint icon.
        Assert.Same(game.Game.Properties.DyePropertiesList.GetProperties(offer.Reward), confirmation.IconSettings!.DyeProperties);
        confirmation.GreenButton!.Action!.Invoke();
        game.WatchAd();
        game.Step(2);
        Assert.Equal(before + 2, game.State.GetBalance("dye_butter"));
        Assert.Empty(game.Errors);
    }

    /// <summary>An offer saved without its reward, which only a damaged file holds, is dropped rather than shown empty.</summary>
    [Fact]
    public void An_offer_saved_without_its_reward_is_dropped_and_the_cycle_starts_afresh()
    {
        var game = _game.Game;
        var offerNode = new StorageDictionary();
        // The expiry lies four minutes ahead, so the offer is not dropped for being too old. The
        // missing reward is the one thing wrong with it.
        offerNode.Set(HUDVideoButtonOffer.ExpireTimeKey, AntiCheatDateTime.UtcNow.AddMinutes(4));
        var node = new StorageDictionary();
        node.Set(HUDVideoButtonManager.CurrentOfferKey, offerNode);

        // Built by hand on the damaged node but with the running game's own services, so its
        // timing runs on that game's routine runner and has to be stopped by the test.
        var manager = new HUDVideoButtonManager(
            node, game.Properties.HUDVideoButtonProperties, game.VideoAds1Manager, game.GameState, game.GameRoutineRunner,
            game.PopupManager, game.EventQuerier, game.Properties.FeatureFlagProperties, game.Properties.DyePropertiesList);
        manager.StartTiming();
        _game.Step(2);

        // PreStart and not Pending: dropping the offer begins the cycle from its first wait, and
        // two steps are far less than those 60 seconds. The serialized data must lose the offer
        // too, or the next load would meet it again.
        Assert.Equal((PreStart, null), (manager.CurrentState, manager.CurrentOffer));
        Assert.False(manager.Serialize().Contains(HUDVideoButtonManager.CurrentOfferKey));
        manager.StopTiming();
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Event_currencies_without_their_event_are_never_offered_and_the_cycle_waits()
    {
        using var game = Commerce.StartGame(OnlyCash + "\nhudVideoButton.Cash.enabled = false\n");
        var manager = game.Game.HUDVideoButtonManager;
        manager.StartTiming();
        game.Skip(TimeSpan.FromSeconds(61));
        // Eight rounds of 61 seconds are 488, well past the 300-second interval. An offer is
        // therefore due, and the manager must stay in Pending for want of a currency it may give.
        for (var minute = 0; minute < 8; minute++)
        {
            game.Skip(TimeSpan.FromSeconds(61));
        }

        game.Step(3);
        Assert.Equal((Pending, null), (manager.CurrentState, manager.CurrentOffer));
        Assert.Empty(game.Errors);
    }

    /// <summary>The event's wallet goes with it: an offer of its currency cannot be paid once the event has ended.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_offer_that_ends_with_its_event_takes_its_question_back_and_a_video_on_screen_pays_nothing(bool watching)
    {
        using var game = Commerce.StartGame(OnlyPresentsAtOnce);
        // The event lasts 120 seconds and the offer could last 3,000, so it is the event's end
        // that withdraws the offer and not its own expiry.
        game.Game.EventDirector.StartEvent(EventType.Presents, 120, new PresentsEventSpecs("presents_play", null));
        var manager = game.Game.HUDVideoButtonManager;
        manager.StartTiming();
        game.Step(3);
        var offer = manager.CurrentOffer!;
        Assert.Equal(CurrencyType.Present, offer.Reward.ToCurrencyType());

        // The event ends while the question waits, or while the video plays.
        game.Skip(TimeSpan.FromSeconds(watching ? 117 : 0));
        offer.WatchVideo();
        if (watching)
        {
            ((GenericPopupRequest)game.Game.PopupManager.TopPopupRequest!).GreenButton!.Action!.Invoke();
            game.WatchAd();
        }
        else
        {
            game.Skip(TimeSpan.FromSeconds(130));
        }

        game.Step(5);
        Assert.Null(manager.CurrentOffer);
        // Covers both cases: an unanswered question must have been withdrawn, and a video that
        // finished after the event must not have raised a reward popup.
        Assert.Empty(game.Game.PopupManager.TakeAll());
        Assert.Empty(game.Errors);
    }

    /// <summary>The saved events are read back before the offer is checked against them, so a running event keeps its offer.</summary>
    [Fact]
    public void An_event_offer_survives_a_restart_while_its_event_runs()
    {
        using var game = Commerce.StartGame(OnlyPresentsAtOnce);
        // 1,200 seconds leave the event running well after the 30 spent away, so nothing but a
        // wrong check on loading could cost the offer.
        game.Game.EventDirector.StartEvent(EventType.Presents, 1200, new PresentsEventSpecs("presents_play", null));
        game.Game.HUDVideoButtonManager.StartTiming();
        game.Step(3);
        var offer = game.Game.HUDVideoButtonManager.CurrentOffer!;
        Assert.Equal(CurrencyType.Present, offer.Reward.ToCurrencyType());

        game.Reload(TimeSpan.FromSeconds(30));
        game.AwaitServices();
        var manager = game.Game.HUDVideoButtonManager;
        manager.StartTiming();
        game.Step(2);
        // The null-conditional access lets a lost offer fail as a mismatch that shows the state,
        // instead of as a null reference. The old offer still serves for comparison, though the
        // game it came from has been reloaded.
        Assert.Equal((OfferActive, offer.Reward, offer.ExpireTime), (manager.CurrentState, manager.CurrentOffer?.Reward, manager.CurrentOffer?.ExpireTime));
    }

    /// <summary>
    /// With the feature switched off while an event offer was saved, the offer goes when its event ends, and no cycle starts
    /// in its place to make new offers.
    /// </summary>
    [Fact]
    public void An_event_offer_withdrawn_while_the_feature_is_off_starts_no_new_offers()
    {
        using var game = Commerce.StartGame(OnlyPresentsAtOnce);
        game.Game.EventDirector.StartEvent(EventType.Presents, 600, new PresentsEventSpecs("presents_play", null));
        game.Game.HUDVideoButtonManager.StartTiming();
        game.Step(3);
        Assert.Equal(CurrencyType.Present, game.Game.HUDVideoButtonManager.CurrentOffer!.Reward.ToCurrencyType());

        // Cash is switched on so that a cycle started by mistake would have something to offer,
        // and with both waits at zero it would do so quickly. Present is switched off, yet the
        // offer already saved must outlive that.
        game.Balance = OnlyPresentsAtOnce + "\nhudVideoButton.Cash.enabled = true\nhudVideoButton.Present.enabled = false\nfeatureFlags.hudVideoEnabled = false\n";
        game.Reload(TimeSpan.FromSeconds(30));
        game.AwaitServices();
        var manager = game.Game.HUDVideoButtonManager;
        manager.StartTiming();
        Assert.Equal((InActive, CurrencyType.Present), (manager.CurrentState, manager.CurrentOffer?.Reward.ToCurrencyType()));

        // Takes the 600-second event past its end. The three further minutes give a wrongly
        // started cycle time to show itself.
        game.Skip(TimeSpan.FromSeconds(600));
        for (var minute = 0; minute < 3; minute++)
        {
            game.Skip(TimeSpan.FromSeconds(61));
        }

        game.Step(3);
        Assert.Equal((InActive, null), (manager.CurrentState, manager.CurrentOffer));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_the_feature_off_the_cycle_never_starts()
    {
        using var game = Commerce.StartGame(OnlyCash + "\nfeatureFlags.hudVideoEnabled = false\n");
        game.Game.HUDVideoButtonManager.StartTiming();
        // The two waits add up to 360 seconds, so after ten minutes a running cycle would have
        // made its first offer.
        game.Skip(TimeSpan.FromMinutes(10));
        game.Step(3);
        Assert.Equal((InActive, null), (game.Game.HUDVideoButtonManager.CurrentState, game.Game.HUDVideoButtonManager.CurrentOffer));
    }

    [Fact]
    public void Amounts_are_drawn_from_the_minimum_up_to_below_the_maximum()
    {
        var amounts = new HashSet<long>();
        // There are ten possible amounts, so with an even draw 400 tries leave practically no
        // chance of missing one, and the sets can be compared exactly.
        for (var draw = 0; draw < 400; draw++)
        {
            var offer = HUDVideoButtonOffer.CreateNew(
                _game.Game.VideoAds1Manager, _game.Game.PopupManager, _game.State, _game.Game.Properties.DyePropertiesList, "Cash", 10, 20,
                60, null);
            amounts.Add(offer.Reward.Value);
            offer.Release();
        }

        // Range takes a start and a count, so this is 10 to 19. A 20 among the amounts would fail
        // the test just as a missing 10 would.
        Assert.Equal(Enumerable.Range(10, 10).Select(amount => (long)amount).ToHashSet(), amounts);
    }

    /// <summary>
    /// Passes both waits: 61 seconds for the 60-second start pause, then 305 for the 5-minute
    /// interval. It fits the OnlyCash timings, and throws if no offer came so that a test stops
    /// here and not at a later null.
    /// </summary>
    private HUDVideoButtonOffer ReachOffer()
    {
        Manager.StartTiming();
        _game.Skip(TimeSpan.FromSeconds(61));
        PlayMinutes(5);
        return Manager.CurrentOffer ?? throw new InvalidOperationException("No offer came.");
    }

    /// <summary>
    /// A minute here is 61 seconds, so a wait of whole minutes is overshot and not just met. The
    /// three steps at the end give the manager frames in which to act on the time passed.
    /// </summary>
    private void PlayMinutes(int minutes)
    {
        for (var minute = 0; minute < minutes; minute++)
        {
            _game.Skip(TimeSpan.FromSeconds(61));
        }

        _game.Step(3);
    }

    /// <summary>
    /// Confirms the one question the offer must raise, then plays the video to its end or closes it
    /// early. TakeAll empties the popup manager, so other popups waiting at that moment are lost to
    /// the caller. The last two steps let the manager drop an offer that has paid.
    /// </summary>
    private void WatchOffer(HUDVideoButtonOffer offer, bool toTheEnd = true)
    {
        offer.WatchVideo();
        var confirmation = _game.Game.PopupManager.TakeAll().OfType<GenericPopupRequest>().Single();
        confirmation.GreenButton!.Action!.Invoke();
        _game.WatchAd(toTheEnd);
        _game.Step(2);
    }
}
