/*
 * Plays a small test city through outbreaks of the fire situation and checks when they start,
 * move, end, pay and survive a save. The usual path is BuildStreet, a wait past the one-minute
 * rest, then progress added to the building sources for a win or another wait for a burn-out.
 * Results are read from the manager's ActiveCitySituation and Queue, from the situation's own
 * CurrentState and from the reward popups that CollectRewards empties. The running game sits in
 * one field; a test that needs other settings has to dispose it and start its own before it
 * builds.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Tests.CityModel;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;
using State = Quenbay.Gameplay.Features.CityLife.Situations.BaseCitySituation.State;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class CitySituationTests : IDisposable
{
    // Two fires of two taps each, a minute of rest, and three gold for a win.
    private const string Fires = """
        citySituations.minimumLevel = 1
        citySituations.cooldownBetweenCitySituationsInMinutes = 2~2
        citySituations.fireOutbreak.cooldownInMinutes = 1~1
        citySituations.fireOutbreak.durationInSeconds = 60
        citySituations.fireOutbreak.minimumSessionTimeInMinutes = 0~0
        citySituations.fireOutbreak.fireAmount = 2~2
        citySituations.fireOutbreak.extinguishAttemptsPerFire = 2~2
        citySituations.fireOutbreak.rewardAmount = 3~3
        citySituations.fireOutbreak.rewardWeights = [Gold,1]
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no game is shared between tests.
    /// The field is replaced by tests with other settings, and Dispose ends whichever game it holds
    /// last.
    /// </summary>
    private GameFixture _game = TestCity.Start(Fires);

    /// <summary>
    /// Looked up at each use, so it follows a replaced fixture or a reloaded game. A situation kept
    /// in a local does not, and has to be fetched again after a reload.
    /// </summary>
    private CitySituationsManager Manager => _game.Game.CitySituationsManager;

    private PopupManager Popups => _game.Game.PopupManager;

    public void Dispose() => _game.Dispose();

    // The game starts at 9:00. A fire put out at once rests a minute, which ends before, within or after the window after 10:00.
    [Theory]
    [InlineData(0, 3540)]
    [InlineData(60, 60)]
    [InlineData(90, 84_600)]
    public void The_next_fire_is_announced_at_ten_or_when_its_rest_ends_within_the_window_after_ten(int minutesAway, int seconds)
    {
        _game.Dispose();
        _game = TestCity.Start($"{Fires}\ncitySituations.notificationMode = Default\ncitySituations.notificationWindowInSeconds = 600");
        BuildStreet();
        // With no time away the fire is put out at about 9:01 and its rest ends before ten, so the
        // notice comes at 10:00, 3540 seconds on. After 60 minutes the rest ends at about 10:01,
        // inside the 600 seconds, so it is 60 seconds. After 90 minutes it ends at about 10:31,
        // past 10:10, so the notice waits for ten the next day, 23.5 hours or 84,600 seconds.
        _game.Reload(away: TimeSpan.FromMinutes(minutesAway));
        if (minutesAway == 0)
        {
            // Without an absence the first rest has not run yet; in the other cases the time away
            // has covered it.
            _game.Wait(61);
        }

        ((BaseBuildingCitySituation)Manager.ActiveCitySituation!).BuildingSources.ToList().ForEach(source => source.AddProgress(2));

        var notification = Assert.Single(Manager.GetNotifications()!);
        Assert.Equal((int)NotificationId.CitySituation, notification.NotificationId);
        // The ten seconds either way take in small offsets, such as waiting 61 seconds for a rest
        // of 60.
        Assert.InRange(notification.Seconds, seconds - 10, seconds + 10);
    }

    [Fact]
    public void A_fire_breaks_out_after_the_rest_burns_two_buildings_and_a_win_pays_its_reward_once_then_rests()
    {
        BuildStreet();
        Assert.Null(Manager.ActiveCitySituation);
        // The rest range is 1~1, so it is exactly a minute, and 61 seconds end one second past it.
        _game.Wait(61);

        var fire = Assert.IsType<FireOutbreakCitySituation>(Manager.ActiveCitySituation);
        Assert.Equal(2, fire.BuildingSources.Count);
        // The link has to hold both ways: the source names its building, and the building names
        // the situation that burns it.
        Assert.All(fire.BuildingSources, source => Assert.Same(fire, source.CitySituationBuilding!.CitySituation));
        Assert.Equal(2, fire.BuildingSources.Select(source => source.Building).Distinct().Count());

        // The last tap ends the situation and empties BuildingSources, so the loop needs a copy;
        // changing a list while it is enumerated throws.
        foreach (var source in fire.BuildingSources.ToList())
        {
            source.AddProgress(1);
            source.AddProgress(1);
        }

        // No time passes after the last tap: the change to Cooldown, the cleared links and the
        // reward all follow from AddProgress itself.
        Assert.Equal(State.Cooldown, fire.CurrentState);
        Assert.Null(Manager.ActiveCitySituation);
        Assert.All(_game.FirstIsland().FindBuildings<ICitySituationBuilding>(), building => Assert.Null(building.CitySituation));
        Assert.Equal([new Currency(CurrencyType.Gold, 3)], CollectRewards());

        // The manager's pause of two minutes outlasts the situation's own rest.
        _game.Wait(61);
        // After 61 seconds the situation is Ready but the manager still pauses, so nothing is
        // active. Another 60 make 121, one second past the two minutes.
        Assert.Equal((State.Ready, null), (fire.CurrentState, Manager.ActiveCitySituation));
        _game.Wait(60);
        // The situation object is reused for its next outbreak, not made anew.
        Assert.Same(fire, Manager.ActiveCitySituation);
    }

    // Only a damaged save holds a rest whose timer neither runs nor is paused: it would never end, and no fire break out again.
    [Fact]
    public void A_rest_saved_with_a_timer_that_cannot_run_ends_so_that_fires_break_out_again()
    {
        // The edit below is handed over at the start but acts only while this flag is set, so the
        // game first runs undamaged and only the one reload sees the broken timer.
        var damage = false;
        _game.Dispose();
        _game = TestCity.StartWithSaveEdit(
            root =>
            {
                if (damage)
                {
                    // The timer's entry stays in the save and loses only its end time, which
                    // leaves a rest that has begun but cannot run out.
                    root.GetStorageDict("CitySituationsManager").GetStorageDict(CitySituationsManager.CitySituationsKey)
                        .GetStorageDict("fireOutbreak").GetStorageDict("CooldownTime").Remove("CompletionTime");
                }
            },
            Fires);
        BuildStreet();
        _game.Wait(61);
        var fire = (BaseBuildingCitySituation)Manager.ActiveCitySituation!;
        // One step of 2 reaches the two taps each fire needs, the same as two steps of 1.
        fire.BuildingSources.ToList().ForEach(source => source.AddProgress(2));
        CollectRewards();
        Assert.Equal(State.Cooldown, fire.CurrentState);

        damage = true;
        _game.Reload();
        damage = false;
        // 121 seconds outlast both the one-minute rest and the two-minute pause, so a fire still
        // missing here would mean a rest without end.
        _game.Wait(121);

        Assert.Equal(State.Active, Assert.IsAssignableFrom<BaseBuildingCitySituation>(Manager.ActiveCitySituation).CurrentState);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_fire_left_to_burn_ends_without_reward_unless_its_popup_is_open_which_gives_a_last_chance()
    {
        BuildStreet();
        _game.Wait(61);
        var fire = (BaseBuildingCitySituation)Manager.ActiveCitySituation!;
        // The open popup decides what happens when the time runs out: with it the state goes to
        // LastChance, without it straight to Cooldown.
        fire.OpenCitySituationPopup();
        Assert.True(fire.IsPopupActive);

        _game.Wait(61);
        Assert.Equal(State.LastChance, fire.CurrentState);
        // Progress still counts in the last chance, and the win pays the full three gold.
        fire.BuildingSources.ToList().ForEach(source => source.AddProgress(2));
        Assert.Equal(State.Cooldown, fire.CurrentState);
        Assert.Equal([new Currency(CurrencyType.Gold, 3)], CollectRewards());
        // The fight popup stays open after the win. It has to go, because a ready fire waits for
        // popups to close and the second outbreak would not start.
        Popups.ClosePopup(Assert.IsType<BuildingCitySituationPopupRequest>(Popups.TopPopupRequest));

        _game.Wait(121);
        var again = Assert.IsAssignableFrom<BaseBuildingCitySituation>(Manager.ActiveCitySituation);
        _game.Wait(61);
        // Nobody opened the popup this time, so the same 61 seconds end the fire for good and its
        // sources are dropped.
        Assert.Equal((State.Cooldown, 0), (again.CurrentState, again.BuildingSources.Count));
        Assert.Empty(CollectRewards());
    }

    [Fact]
    public void A_week_asleep_in_one_tick_breaks_out_one_fire_at_its_end_rather_than_dozens_that_burn_out_unseen()
    {
        BuildStreet();
        var outbreaks = 0;
        // The event is raised when a situation ends as well as when one starts. At an end nothing
        // is active and 0 is added, so only starts are counted.
        Manager.CitySituationChangedEvent += () => outbreaks += Manager.ActiveCitySituation is null ? 0 : 1;

        // Taken round by round, 604,800 seconds would hold about 3,360 cycles of a one-minute fire
        // and a two-minute pause.
        _game.Wait(7 * 24 * 3600);

        var fire = Assert.IsAssignableFrom<BaseBuildingCitySituation>(Manager.ActiveCitySituation);
        Assert.Equal((1, State.Active), (outbreaks, fire.CurrentState));
        // Nearly the whole 60 seconds are left, so the fire starts at the end of the long tick and
        // is not dated back into it.
        Assert.InRange(fire.ActiveDurationProcess!.RemainingTimeSeconds, 59, 60);
        Assert.All(fire.BuildingSources, source => Assert.Same(fire, source.CitySituationBuilding!.CitySituation));
    }

    [Fact]
    public void A_fire_comes_back_on_the_same_buildings_with_its_progress_after_a_reload_and_moves_when_one_is_stored()
    {
        BuildStreet();
        _game.Wait(61);
        var fire = (BaseBuildingCitySituation)Manager.ActiveCitySituation!;
        // Only the first of the two fires gets a tap, so the progress 1, 0 after loading also
        // shows that the order was kept.
        fire.BuildingSources[0].AddProgress(1);
        var burning = fire.BuildingSources.Select(source => source.BuildingIdentifier).ToList();

        _game.Reload();
        // The reload builds a new game with new objects, so the fire is fetched again and the
        // buildings are compared by identifier.
        fire = Assert.IsAssignableFrom<BaseBuildingCitySituation>(Manager.ActiveCitySituation);
        Assert.Equal(burning, fire.BuildingSources.Select(source => source.BuildingIdentifier));
        Assert.Equal([1, 0], fire.BuildingSources.Select(source => source.Progress));
        Assert.True(fire.ActiveDurationProcess!.HasRemainingTime);

        var stored = fire.BuildingSources[0].Building!;
        // Two of the three buildings burn, so one is free. The source keeps its place and its
        // progress of 1 and only changes its building, and the stored one has to let go of the
        // situation.
        _game.Game.BuildingWarehouseManager.AddBuilding(stored);
        Assert.Equal(1, fire.BuildingSources[0].Progress);
        Assert.NotEqual(stored, fire.BuildingSources[0].Building);
        Assert.Null(((ICitySituationBuilding)stored).CitySituation);
    }

    [Fact]
    public void A_fire_with_no_building_left_to_move_to_goes_out_and_the_last_one_ends_the_situation_without_reward()
    {
        BuildStreet();
        _game.Wait(61);
        var fire = (BaseBuildingCitySituation)Manager.ActiveCitySituation!;
        var changes = 0;
        // Subscribed after the outbreak, so the count covers only what follows. Fires that move or
        // go out raise nothing; the end of the situation raises the one change expected below.
        Manager.CitySituationChangedEvent += () => changes++;
        var warehouse = _game.Game.BuildingWarehouseManager;

        // The third building takes the first fire; then there is nowhere left to go.
        warehouse.AddBuilding(fire.BuildingSources[0].Building!);
        Assert.Equal(2, fire.BuildingSources.Count);
        // The other two buildings already burn, so this fire has no free one to move to and its
        // source is dropped, leaving one. The situation stays Active until that last source goes
        // too.
        warehouse.AddBuilding(fire.BuildingSources[1].Building!);
        var last = Assert.Single(fire.BuildingSources);
        Assert.Equal(State.Active, fire.CurrentState);

        warehouse.AddBuilding(last.Building!);
        Assert.Empty(fire.BuildingSources);
        Assert.Equal((State.Cooldown, null, 1), (fire.CurrentState, Manager.ActiveCitySituation, changes));
        Assert.Empty(CollectRewards());
    }

    [Fact]
    public void A_game_saved_in_the_last_chance_with_every_fire_out_offers_its_reward_once_after_loading()
    {
        var fire = LoadFire(State.LastChance, out _);

        // The loaded fire has Progress 2 of Target 2, so nothing is left to tap that could trigger
        // the win. Initialize has to notice this and settle it.
        fire.Initialize();

        Assert.Equal(State.Cooldown, fire.CurrentState);
        Assert.Equal([new Currency(CurrencyType.Gold, 3)], CollectRewards());
        // A collected reward leaves this list; one that stayed would still count as owed.
        Assert.Empty(fire.UnconsumedRewards);
    }

    [Fact]
    public void A_fight_asked_for_behind_another_popup_does_not_open_once_its_fire_has_burnt_out()
    {
        BuildStreet();
        _game.Wait(61);
        var fire = (BaseBuildingCitySituation)Manager.ActiveCitySituation!;
        var message = new GenericPopupRequest("test").SetTexts(Localization.Key("city_advisor"), Localization.Key("city_advisor"));
        Popups.RequestSinglePopup(message);
        // The request waits behind the message. A popup that only waits does not count as open, so
        // the fire ends in Cooldown below and not in LastChance.
        fire.OpenCitySituationPopup();

        _game.Wait(61);
        Assert.Equal(State.Cooldown, fire.CurrentState);
        Popups.ClosePopup(message);
        // Closing the message would normally bring up the next request in line; the one for the
        // ended fight must not appear.
        Assert.False(Popups.IsShowingPopup);
    }

    [Fact]
    public void A_fire_saved_without_the_timer_of_its_situation_is_not_lit_again()
    {
        var fire = LoadFire(State.Active, out var house);

        // Initialize is not called here: the constructor alone turns an Active state without a
        // timer into Inactive and leaves the house unlinked.
        Assert.Equal(State.Inactive, fire.CurrentState);
        Assert.Empty(fire.BuildingSources);
        Assert.Null(house.CitySituation);
    }

    // Fires needing no tap are out from the start and win at the end of the time; no fire at all burns out without reward.
    [Theory]
    [InlineData("2~2", "0~0", 2, 3)]
    [InlineData("0~0", "2~2", 0, 0)]
    public void A_fire_with_nothing_to_put_out_lasts_its_time_and_pays_only_when_it_burned_somewhere(
        string fires, string taps, int burning, int gold)
    {
        _game.Dispose();
        // Both keys already stand in Fires; the added lines come later and take their place.
        _game = TestCity.Start($"{Fires}\ncitySituations.fireOutbreak.fireAmount = {fires}\ncitySituations.fireOutbreak.extinguishAttemptsPerFire = {taps}");
        BuildStreet();
        _game.Wait(61);
        var fire = Assert.IsAssignableFrom<BaseBuildingCitySituation>(Manager.ActiveCitySituation);
        // In the first case both sources need 0 taps and are out at once, yet the situation still
        // starts Active and is not won on the spot. In the second it is Active with no source at
        // all.
        Assert.Equal((State.Active, burning), (fire.CurrentState, fire.BuildingSources.Count));

        _game.Wait(61);
        Assert.Equal((State.Cooldown, null), (fire.CurrentState, Manager.ActiveCitySituation));
        Assert.Equal(gold == 0 ? [] : [new Currency(CurrencyType.Gold, gold)], CollectRewards());
    }

    [Fact]
    public void A_ready_fire_waits_for_the_level_and_for_the_popups_to_close()
    {
        _game.Dispose();
        // BuildStreet stops at level 2, one short of the minimum set here.
        _game = TestCity.Start(Fires.Replace("minimumLevel = 1", "minimumLevel = 3", StringComparison.Ordinal));
        BuildStreet();
        _game.Wait(61);
        // The rest is over, so the fire stands in the queue, but the level keeps it from starting.
        Assert.Equal((null, 1), (Manager.ActiveCitySituation, Manager.Queue.Count));

        Popups.RequestSinglePopup(new GenericPopupRequest("test").SetTexts(Localization.Key("city_advisor"), Localization.Key("city_advisor")));
        _game.Step();
        _game.ReachLevel(3);
        _game.Step();
        // The level is now reached, and an open popup alone holds the fire back.
        Assert.Null(Manager.ActiveCitySituation);

        // Closing one popup can bring up the next, so this goes on until none is on top, stepping
        // the game in between.
        while (Popups.TopPopupRequest is { } open)
        {
            Popups.ClosePopup(open);
            _game.Step(5);
        }

        Assert.NotNull(Manager.ActiveCitySituation);
    }

    // Two outbreaks ready at once start in the order they became ready, the second only once the pause after the first has run
    // out, a pause that goes on across a reload.
    [Fact]
    public void Two_ready_fires_break_out_one_after_the_other_with_the_pause_between_them_kept_by_a_reload()
    {
        _game.Dispose();
        // The second situation has its own key but the type of the first. Both rest exactly a
        // minute, so they become ready together, and one fire each leaves enough buildings for
        // both.
        _game = TestCity.Start($"""
            {Fires}
            citySituations.fireOutbreak.fireAmount = 1~1
            citySituations.smallFire.type = fireOutbreak
            citySituations.smallFire.enabled = true
            citySituations.smallFire.cooldownInMinutes = 1~1
            citySituations.smallFire.durationInSeconds = 60
            citySituations.smallFire.fireAmount = 1~1
            citySituations.smallFire.rewardWeights = [Gold,1]
            """);
        BuildStreet();
        _game.Wait(61);
        var first = (BaseBuildingCitySituation)Manager.ActiveCitySituation!;
        var second = Assert.Single(Manager.CitySituations, situation => situation != first);
        Assert.Equal(State.Ready, second.CurrentState);
        // The situation that broke out has left the queue, so only the waiting one is in it.
        Assert.Equal([second.Identifier], Manager.Queue);

        first.BuildingSources.ToList().ForEach(source => source.AddProgress(2));
        CollectRewards();
        _game.Reload();
        Assert.Null(Manager.ActiveCitySituation);
        Assert.Equal([second.Identifier], Manager.Queue);

        // 118 seconds stay short of the two-minute pause; had the reload lost the pause, the
        // second fire would be burning by now. Three more make 121.
        _game.Wait(118);
        Assert.Null(Manager.ActiveCitySituation);
        _game.Wait(3);
        Assert.Equal(second.Identifier, Manager.ActiveCitySituation?.Identifier);
    }

    // A saved fire on the first house, put out, with no timer.
    private FireOutbreakCitySituation LoadFire(State state, out ResidentialBuilding house)
    {
        // The save is written by hand and the situation built straight from it, so the manager
        // does not know it and nothing runs it unless the test does.
        BuildStreet();
        house = _game.FirstIsland().FindBuildings<ResidentialBuilding>()[0];
        var saved = new StorageDictionary();
        saved.SetEnum("State", state);
        var source = new StorageDictionary();
        source.Set("Target", 2);
        source.Set("Progress", 2);
        source.Set("BuildingIdentifier", house.UniqueIdentifier);
        saved.Set("BuildingSources", new List<StorageDictionary> { source }, node => node);
        // Taken by position: the cast throws if the first configured situation is not a fire
        // outbreak.
        var properties = (FireOutbreakCitySituationProperties)_game.Game.Properties.CitySituationsProperties.CitySituations[0];
        return new FireOutbreakCitySituation(saved, properties, _game.Game.TimeKeeper, _game.Game.IslandsManager, Popups);
    }

    /// <summary>
    /// Three buildings that can burn, one more than the two fires of the settings, so a fire has
    /// exactly one free building to move to.
    /// </summary>
    private void BuildStreet()
    {
        _game.ReachLevel(2);
        // Popups left from the level-up would hold back the outbreaks that the tests wait for.
        _game.PlayOutLevelUps();
        _game.Build<Building>("house", 1, 1);
        _game.Build<Building>("shop", 3, 1);
        _game.Build<Building>("house", 5, 1);
        Assert.All(_game.FirstIsland().FindBuildings<ICitySituationBuilding>(), building => Assert.Equal(BuildingState.Normal, building.State));
    }

    // Collects, as the player would, every reward popup of a situation that opens, and says what each paid.
    private List<Currency> CollectRewards()
    {
        var paid = new List<Currency>();
        // Stops at the first top popup that is not a situation's reward, so a reward waiting
        // beneath another popup is not counted. The step after each lets the next request come up;
        // with no reward on top the list is empty.
        while (Popups.TopPopupRequest is ReceiveRewardPopupRequest { CurrenciesEarnedReason: CurrenciesEarnedReason.CitySituation } request)
        {
            Popups.ClosePopup(request);
            paid.AddRange(request.Reward.Currencies);
            request.OnCollect?.Invoke(request.Reward);
            _game.Step();
        }

        return paid;
    }
}
