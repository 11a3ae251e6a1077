/*
 * Drives a running test city through the life of its buildings (construction, upgrades, merges,
 * demolition, profit, currency conversions, landmark boosts, hired cranes and the warehouse) and
 * checks the state that results. A test places buildings, moves game time with Wait, Step or
 * Reload, then reads levels, balances and crane counts. Tests on the default balance share the
 * _game field, which Dispose checks for soundness; those that need another balance or a damaged
 * save start a local game instead. The damaged-save tests capture a damage flag in their save edit
 * and raise it just around one Reload. Buildings are looked up again after a reload.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

/// <summary>
/// xUnit creates a new instance of this class for each test case and disposes it afterwards, so a
/// case starts with its own city and no state carries over between cases.
/// </summary>
public sealed class BuildingLifeTests : IDisposable
{
    private readonly GameFixture _game = TestCity.Start();

    /// <summary>
    /// Read through _game.Game at each use instead of being kept in a field, so after a Reload it
    /// gives the manager the game holds then.
    /// </summary>
    private CraneManager Cranes => _game.Game.CraneManager;

    private BuildingWarehouseManager Warehouse => _game.Game.BuildingWarehouseManager;

    public void Dispose()
    {
        // The using block disposes the fixture even when AssertSound throws, so a failed soundness
        // check still releases the game. The check covers _game only; a test with a local game has
        // to call AssertSound on that one itself.
        using (_game)
        {
            _game.AssertSound();
        }
    }

    // A save that lost the node of a timer starts it again; one that kept a node in which the timer cannot run must do
    // the same, or the building would wait for ever, with no speed-up to end it.
    [Theory]
    [InlineData(BuildingState.Constructing, "ConstructionUpspeedableProcess")]
    [InlineData(BuildingState.Normal, "UpgradeUpspeedableProcess")]
    [InlineData(BuildingState.Demolishing, "DemolishUpspeedableProcess")]
    public void A_building_saved_with_a_timer_that_cannot_run_starts_it_again(BuildingState state, string processKey)
    {
        // The lambda captures the variable, not its value, so raising the flag further down
        // switches the edit on and lowering it switches the edit off. Without the flag the edit
        // would also touch a save handled outside the one Reload under test.
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("IslandsManager", out var islands))
            {
                var grid = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A").GetStorageDict("IsometricGrid");
                // Single demands exactly one house in the grid, which holds because the test
                // places just one. Setting an empty dictionary keeps the timer's key in the save
                // but leaves nothing in it to run from, which is different from a missing key.
                grid.InternalDictionary.Keys.Select(grid.GetStorageDict).Single(node => node.Get("PrefabName", "") == "house")
                    .GetStorageDict("GridTile").Set(processKey, new StorageDictionary());
            }
        });
        game.SetBalance(Currency.CashCurrency(1000));
        if (state == BuildingState.Constructing)
        {
            // The construction case places the house itself with instant false, because its timer
            // must still be running when the save is made. The other two cases need a finished
            // house first and get it from Build.
            game.FirstIsland().PlaceNewBuilding(
                game.Record("house"), new GridIndex(1, 1), instant: false, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        }
        else
        {
            var house = game.Build<Building>("house", 1, 1);
            Action start = state == BuildingState.Demolishing ? house.StartDemolishing : () => house.StartUpgrade(instant: false, house.UpgradeCost);
            start();
        }

        damage = true;
        game.Reload();
        damage = false;
        game.Wait(100);

        // Both states are compared: a restarted construction shows in State, while a restarted
        // upgrade leaves State at Normal and shows in UpgradeState. A demolition that ran to its
        // end leaves no building, hence the empty expectation.
        var left = game.FirstIsland().FindBuildings<Building>().Select(house => (house.State, house.UpgradeState));
        (BuildingState, UpgradeState)[] expected = state switch
        {
            BuildingState.Constructing => [(BuildingState.WaitingForConstructionFinish, UpgradeState.Idle)],
            BuildingState.Normal => [(BuildingState.Normal, UpgradeState.WaitingForUpgradeFinish)],
            _ => [],
        };
        Assert.Equal(expected, left);
        // The city has one crane of its own, so a count of 1 shows that the restarted timer gave
        // it back at its end.
        Assert.Equal(1, game.Game.CraneManager.AvailableCraneCount);
    }

    /// <summary>
    /// Follows one house through warehouse, construction, moving in and moving out. The crane count
    /// goes from 0 while the house is being built to 1 once the timer has ended, even though the
    /// player has not pressed the house yet.
    /// </summary>
    [Fact]
    public void A_house_is_built_while_the_game_is_closed_and_fills_one_by_one_once_it_has_a_road()
    {
        Warehouse.AddBuilding(_game.Record("house"), BuildingObtainSource.CardPack);
        // The slot just added is taken as the last one, so this relies on AddBuilding appending to
        // StoredBuildings.
        _game.PlaceFromWarehouse(Warehouse.StoredBuildings[^1], new GridIndex(1, 1));
        Assert.Equal((BuildingState.Constructing, 0), (_game.Find<Building>().State, Cranes.AvailableCraneCount));

        // The minute away has to cover the rest of the construction. The step that follows lets
        // the game run once before the state is read.
        _game.Reload(away: TimeSpan.FromMinutes(1));
        _game.Step();
        var house = _game.Find<ResidentialBuilding>();
        Assert.Equal((BuildingState.WaitingForConstructionFinish, 1), (house.State, Cranes.AvailableCraneCount));

        // The press turns the finished construction into a usable house with room for 10. The 30
        // seconds after it prove that nobody moves in without a road, since the same wait with a
        // road fills the house completely.
        house.OnPressed();
        _game.Wait(30);
        Assert.Equal((0, 10), (house.People, house.MaxPeople));

        // The handler is attached before the road is laid, so no arrival is missed. Comparing with
        // 1 to 10 in order proves single steps: a jump from 3 to 5, or a repeated count, would
        // fail although the final number were right.
        List<int> arrivals = [];
        house.CitizenCountChangedEvent += (count, _) => arrivals.Add(count);
        _game.LayRoad(TestCity.Street);
        _game.Wait(30);
        Assert.Equal(Enumerable.Range(1, 10), arrivals);

        // Laying RoadType.None over the street takes the road away, and the residents leave again.
        _game.LayRoad(TestCity.Street, RoadType.None);
        _game.Wait(30);
        Assert.Equal(0, house.People);
    }

    /// <summary>
    /// Profit piles up to one cycle only. The shop's cycle lasts 60 seconds, so an hour holds up to
    /// 60 of them, yet the balance ends at 100, the yield of one.
    /// </summary>
    [Fact]
    public void A_shop_hires_and_an_hour_away_leaves_exactly_one_cycle_waiting()
    {
        _game.LayRoad(TestCity.Street);
        _game.Build<Building>("house", 1, 1);
        // The house needs time to fill before the shop opens, as its residents are the ones the
        // shop hires.
        _game.Wait(15);
        _game.Build<Building>("shop", 3, 1);
        // Cash is set to zero after the buildings stand, so the 100 checked below can come from
        // the collected profit alone.
        _game.SetBalance(Currency.CashCurrency(0));

        _game.Reload(away: TimeSpan.FromHours(1));
        _game.Step();
        var shop = _game.Find<CommercialBuilding>();
        Assert.Equal(4, shop.Employees);
        Assert.True(Assert.IsType<FullProfitCollectBehaviour>(shop.ProfitCollectBehaviour).Maxed);

        Assert.True(shop.Collect());
        // The second collect has to fail because the first emptied the waiting profit and began a
        // new cycle, which the 60 seconds left confirm to within half a second.
        Assert.False(shop.Collect());
        Assert.Equal(100, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Equal(60, shop.ProfitTimeLeft, 0.5);
    }

    [Fact]
    public void An_upgrade_pauses_the_profit_cycle_and_stretches_it_to_the_new_level()
    {
        var shop = _game.Build<CommercialBuilding>("shop", 1, 1);
        // Exactly the price of the upgrade: the balance of 0 at the end shows both that the 50
        // were spent and that no profit was paid in the meantime.
        _game.SetBalance(Currency.CashCurrency(50));
        _game.Wait(20);
        shop.StartUpgrade(instant: false, shop.UpgradeCost);
        // The wait is many times longer than a profit cycle, so a cycle that ran on during the
        // upgrade would have ended long ago.
        _game.Wait(500);
        shop.OnPressed();

        Assert.Equal((2, 0L), (shop.CurrentLevel, _game.State.GetBalance(CurrencyType.Cash)));
        // 70 seconds is more than the whole 60-second cycle of level one, so the time left must
        // have been recalculated for level two and not merely resumed.
        Assert.Equal(70, shop.ProfitTimeLeft, 0.5);
    }

    [Fact]
    public void Twins_merge_and_the_reward_is_given_once_even_when_the_player_quits_over_its_popup()
    {
        var (stays, goes) = BuildTwins();
        // Gold starts from zero so that the 9 found at the end is the reward and nothing else.
        _game.SetBalance(Currency.GoldCurrency(0));
        _game.Merge(goes, stays);
        // The dragged house is gone as soon as the merge starts, and its 20 residents have joined
        // the 20 of the house that stays, before the merge timer has run.
        Assert.Equal((BuildingState.Destroyed, 40), (goes.State, stays.People));

        _game.Wait(601);
        stays.OnPressed();
        // GiveReward is false because the press has already paid the reward and the popup only
        // displays it. Were it paid on closing the popup, the reload below would lose it; were it
        // paid in both places, the player would get it twice.
        Assert.False(Assert.IsType<ReceiveRewardPopupRequest>(_game.Game.PopupManager.TopPopupRequest).GiveReward);

        // The reload happens with the popup still open and unanswered, which stands for quitting
        // at that moment. Gold of 9 and a single rewarded hall then show that the reward was
        // neither lost nor repeated.
        _game.Reload();
        var merged = _game.Find<ResidentialBuilding>();
        Assert.Equal((10, 50), (merged.CurrentLevel, merged.MaxPeople));
        Assert.Equal((9L, 1), (_game.State.GetBalance(CurrencyType.Gold), Warehouse.GetRewardedBuildingCount("hall")));
    }

    [Fact]
    public void Shops_that_merge_keep_the_profit_both_had_waiting()
    {
        _game.LayRoad(TestCity.Street);
        _game.Build<Building>("house", 1, 1);
        _game.Wait(15);
        var (stays, goes) = (_game.Build<CommercialBuilding>("shop", 3, 1), _game.Build<CommercialBuilding>("shop", 5, 1));
        // Both shops go to level 5 because twins below it cannot merge; BuildTwins checks the same
        // rule for houses.
        _game.Upgrade(stays, 5);
        _game.Upgrade(goes, 5);
        _game.Wait(300);
        // The sum is taken before the merge, while each shop still holds its own profit.
        // ProfitCollectBehaviour is null until a profit waits, so the 300 seconds before this line
        // are needed for both shops to have finished a cycle.
        var waiting = (stays.ProfitCollectBehaviour!.Profit.GetCurrency(nameof(CurrencyType.Cash)).Value +
            goes.ProfitCollectBehaviour!.Profit.GetCurrency(nameof(CurrencyType.Cash)).Value);
        // Guards the final comparison, which two empty shops would pass with 0 equal to 0.
        Assert.True(waiting > 0);
        _game.SetBalance(Currency.CashCurrency(0));

        _game.Merge(goes, stays);
        Assert.Equal(BuildingState.Destroyed, goes.State);
        Assert.True(stays.Collect());
        Assert.Equal(waiting, _game.State.GetBalance(CurrencyType.Cash));
    }

    [Fact]
    public void Twins_that_may_not_be_demolished_by_hand_still_merge_into_one()
    {
        // The balance text forbids demolishing houses, while a merge still has to remove one of
        // them. The check is that the ban on demolition by hand does not reach the merge.
        using var game = TestCity.Start("house.destructible = false");
        game.LayRoad(TestCity.Street);
        var (stays, goes) = (game.Build<ResidentialBuilding>("house", 1, 1), game.Build<ResidentialBuilding>("house", 3, 1));
        game.Upgrade(stays, 5);
        game.Upgrade(goes, 5);
        game.Wait(60);
        game.Merge(goes, stays);

        // The global population is compared as well as the residents of the house: 40 in both
        // places means that the 20 who moved were neither dropped from the city's total nor
        // counted twice.
        Assert.Equal((BuildingState.Destroyed, 40, 40), (goes.State, stays.People, game.State.GlobalPopulation.Value));
        game.Wait(601);
        stays.OnPressed();
        game.Reload();
        // Single also proves that the removed twin does not come back from the save.
        Assert.Equal(10, Assert.Single(game.FirstIsland().FindBuildings<ResidentialBuilding>()).CurrentLevel);
        // Dispose checks _game only, so this local city needs its own soundness check.
        game.AssertSound();
    }

    [Fact]
    public void A_merge_whose_hire_is_declined_changes_nothing()
    {
        var (stays, goes) = BuildTwins();
        // Occupies the one free crane for 1000 seconds under a key that belongs to no building, so
        // the merge cannot start at once and has to offer a hire.
        Cranes.StartTracking("elsewhere", 1000, TimeGroup.VIPTime);
        _game.Merge(goes, stays);
        _game.Answer<CraneHireBuyPopupRequest>(hire => hire.OnCancel());

        // Each house keeps its own 20 residents and the limit of 20, where an accepted merge would
        // show 40 in one of them. The builder must also be inactive, or the declined merge would
        // leave the player in the middle of a move.
        Assert.Equal((20, 20, 40), (stays.People, stays.MaxPeople, _game.State.GlobalPopulation.Value));
        Assert.Equal(BuildingState.Normal, goes.State);
        Assert.False(_game.FirstIsland().BuildingBuilder.IsActive);
    }

    /// <summary>
    /// Runs once with the dragged house busy and once with the house it is dropped on, because the
    /// rule must look at both partners and not just at one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_twin_busy_with_an_exchange_is_offered_no_merge_whichever_of_the_two_is_busy(bool draggedIsBusy)
    {
        var (stays, goes) = BuildTwins();
        // Enough of both currencies for the last recipe in the list, whose start is asserted
        // below; if it failed to start, neither twin would be busy and the test would prove
        // nothing.
        _game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(10_000));
        var recipe = _game.Game.Properties.CurrencyConversionsProperties.AllCurrencyConversionProperties[^1];
        Assert.True((draggedIsBusy ? goes : stays).CurrencyConversion.TryStartConversion(recipe));

        var builder = _game.FirstIsland().BuildingBuilder;
        // Goes through the move preview instead of the Merge helper, since the question is what
        // the player is offered while dragging. The preview is put on the other twin's own cell,
        // where two idle twins would overlap and could merge.
        builder.StartMoving(new MoveBuildingBuilderRequest(goes), moveCameraToTarget: false);
        var preview = builder.BuildingPreview!;
        preview.MoveTo(stays.Area.Index);

        Assert.Empty(preview.MergableBuildings);
        Assert.Null(preview.OverlappedMergableBuilding);
        // Ends the move begun above, so Dispose checks a city with no building still in the
        // player's hand.
        builder.CancelProcess();
    }

    [Fact]
    public void A_hired_builder_works_comes_back_and_expires()
    {
        var (first, second) = (_game.Build<Building>("house", 1, 1), _game.Build<Building>("house", 3, 1));
        // 100 cash pays for two upgrades at 50 each, and 7 gold pays for one hired crane; both
        // balances are at 0 once the hire is accepted.
        _game.SetBalance(Currency.CashCurrency(100), Currency.GoldCurrency(7));
        first.StartUpgrade(instant: false, first.UpgradeCost);
        second.StartUpgrade(instant: false, second.UpgradeCost);
        // The first upgrade has taken the city's only crane, so the second stays idle until the
        // hire popup is answered.
        Assert.Equal(UpgradeState.Idle, second.UpgradeState);

        _game.Answer<CraneHireBuyPopupRequest>(hire => hire.OnSuccess(Cranes.TemporaryCraneCost));
        Assert.True(second.UpgradeUpspeedableProcess!.IsUsingTemporaryCrane);
        Assert.Equal((0L, 0L), (_game.State.GetBalance(CurrencyType.Cash), _game.State.GetBalance(CurrencyType.Gold)));

        _game.Reload();
        // The hire must survive the save together with the link to the build it serves, so two
        // cranes are still occupied after loading.
        Assert.Equal((2, 2), (Cranes.OccupiedCraneCount, Cranes.TotalCraneCount));
        // After an hour both upgrades are done and both cranes are free, so the hired one has
        // outlasted its build. After 3601 more seconds its hire has run out and just the permanent
        // crane remains.
        _game.Wait(3600);
        Assert.Equal(2, Cranes.AvailableCraneCount);
        _game.Wait(3601);
        Assert.Equal(1, Cranes.TotalCraneCount);
    }

    // A hired builder whose saved timer cannot run would stay free for good, on a bar and in a row whose countdown never moves.
    [Fact]
    public void A_hired_builder_saved_with_a_timer_that_cannot_run_has_had_its_time()
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("CraneManager", out var cranes))
            {
                // The factory returns the node unchanged, so Remove works on the saved entry
                // itself. Of the two hired cranes only the first is damaged; the second serves as
                // the control that must come through the load.
                cranes.GetModels("temporaryCranes", node => node)[0].Remove("CompletionTime");
            }
        });
        game.Game.CraneManager.AddTemporaryCranes(2);
        damage = true;
        game.Reload();
        damage = false;

        var left = Assert.Single(game.Game.CraneManager.AllTemporaryCranes);
        Assert.True(left.IsRunning);
        // Subtracting the permanent cranes leaves the free hired ones, so the result is 1 whatever
        // number of permanent cranes the city has.
        Assert.Equal(1, game.Game.CraneManager.AvailableCraneCount - game.Game.CraneManager.AvailablePermanentCranes);
    }

    // The same damage to a builder hired for a build that runs: the build goes on to its end on its own time, and the builder
    // neither counts meanwhile nor comes back to the free ones when the build ends.
    [Fact]
    public void A_hired_builder_at_work_saved_with_a_timer_that_cannot_run_has_had_its_time_and_its_build_still_ends()
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("CraneManager", out var cranes))
            {
                // A hired crane at work is saved under the build it serves and not in the
                // manager's own list of free ones, so the damage has to be done there. The outer
                // Single holds because only the second upgrade uses a hired crane.
                var build = Assert.Single(cranes.GetDictionaryModels("TemporaryCraneBuildings", node => node).Values);
                build.GetModels("temporaryCranes", node => node)[0].Remove("CompletionTime");
            }
        });
        var (first, second) = (game.Build<Building>("house", 1, 1), game.Build<Building>("house", 3, 1));
        game.SetBalance(Currency.CashCurrency(100), Currency.GoldCurrency(7));
        first.StartUpgrade(instant: false, first.UpgradeCost);
        second.StartUpgrade(instant: false, second.UpgradeCost);
        game.Answer<CraneHireBuyPopupRequest>(hire => hire.OnSuccess(game.Game.CraneManager.TemporaryCraneCost));
        damage = true;
        game.Reload();
        damage = false;

        var cranes = game.Game.CraneManager;
        // Two upgrades are running, yet one crane is counted as occupied: the permanent one on the
        // first house. The damaged hire is in none of the three numbers, although its build goes
        // on.
        Assert.Equal((0, 1, 1), (cranes.TotalTemporaryCranes, cranes.OccupiedCraneCount, cranes.TotalCraneCount));
        game.Wait(3700);
        var houses = game.FirstIsland().FindBuildings<Building>().Where(house => house.BaseKey == "house").ToList();
        Assert.All(houses, house => Assert.Equal(UpgradeState.WaitingForUpgradeFinish, house.UpgradeState));
        Assert.Equal((0, 1), (cranes.TotalTemporaryCranes, cranes.AvailableCraneCount));
        // Loading a second time shows that the expired crane was left out of the new save too, and
        // not just hidden while the game ran.
        game.Reload();
        Assert.Equal((0, 1, 1), (game.Game.CraneManager.TotalTemporaryCranes, game.Game.CraneManager.AvailableCraneCount, game.Game.CraneManager.TotalCraneCount));
    }

    // 5 x 2.5 rounds to even, and the multiplier reaches each kind of experience once: the reward popup shows what was paid
    // already, and its collect pays nothing more.
    [Fact]
    public void A_multiplied_experience_event_multiplies_the_experience_of_construction_upgrades_and_profit_once()
    {
        // The entries of the construction experience follow the level: 5 for building the house,
        // 60 for its upgrade to level two. The first reward entry gives that upgrade 1 gold, and
        // the shop is switched to earn experience so that profit passes through the multiplier as
        // well.
        using var game = TestCity.Start(string.Join('\n',
            "house.constructionXP = [5,60,60,60,60,60,60,60,60,60]",
            "house.upgradeRewards = [Gold,1|Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,9]",
            "shop.profitCurrencyType = XP"));
        game.Game.EventDirector.StartEvent(EventType.MultipliedXP, 24 * 3600, new MultiplierEventSpecs("R-1", "", 2.5m));
        long start = game.State.GetBalance(CurrencyType.XP);
        // Measures from the balance at the start of the event, so the expected totals hold
        // whatever experience the city began with.
        long Earned() => game.State.GetBalance(CurrencyType.XP) - start;

        var house = (ResidentialBuilding)game.FirstIsland().PlaceNewBuilding(
            game.Record("house"), new GridIndex(1, 1), instant: true, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        List<(long, decimal)> rewards = [];
        house.ConstructionRewardEarnedEvent += (reward, multiplier) => rewards.Add((reward.Value, multiplier));
        house.UpgradeRewardEarnedEvent += (reward, multiplier) => rewards.Add((reward.Currencies.GetValue(CurrencyType.XP), multiplier));
        house.OnPressed();
        Assert.Equal(12, Earned());

        house.StartUpgrade(instant: true, Currency.GoldCurrency(0));
        house.OnPressed();
        var popup = game.Game.PopupManager.OpenedPopupRequests.OfType<ReceiveRewardPopupRequest>().Single();
        // The popup shows the multiplied experience, 60 x 2.5 = 150, while the gold stays at 1
        // because the event multiplies experience only.
        Assert.Equal((150L, 1L), (popup.Reward.Currencies.GetValue(CurrencyType.XP), popup.Reward.Currencies.GetValue(CurrencyType.Gold)));
        game.Game.PopupManager.ClosePopup(popup);
        // Calls the collect handler by hand, as the player's tap would. The total stays at 12 +
        // 150 = 162, since the reward was paid when the upgrade was finished.
        popup.OnCollect?.Invoke(popup.Reward);
        Assert.Equal(162, Earned());
        // The two events do not report alike: the construction event carries the amount already
        // multiplied and rounded (12), the upgrade event the plain amount (60) beside its
        // multiplier. Listeners that show these numbers depend on the difference.
        Assert.Equal([(12L, 2.5m), (60L, 2.5m)], rewards);

        game.LayRoad(TestCity.Street);
        var shop = game.Build<CommercialBuilding>("shop", 5, 1);
        game.RunUntil(() => shop.ProfitCollectBehaviour != null, limitSeconds: 120);
        // The waiting profit is still the plain amount. Multiplier and rounding are applied on
        // collection, so this value must be read before Collect empties it.
        decimal made = shop.ProfitCollectBehaviour!.Profit.GetValue(CurrencyType.XP);
        List<(long, decimal)> profits = [];
        shop.ProfitCollectedEvent += (profit, multiplier, _) => profits.Add((profit.GetValue(CurrencyType.XP), multiplier));
        long before = Earned();
        Assert.True(shop.Collect());
        Assert.Equal([((long)Math.Round(made * 2.5m, MidpointRounding.ToEven), 2.5m)], profits);
        // Ties the amount reported by the event to the real change of the balance; a multiplier
        // applied a second time on the way to the balance would make the two differ.
        Assert.Equal(profits[0].Item1, Earned() - before);
        game.AssertSound();
    }

    /// <summary>
    /// Near house, statue, shop and far house stand in a row at 1, 3, 5 and 7, so the statue
    /// touches its two neighbours and leaves the far house out of reach as the control.
    /// </summary>
    [Fact]
    public void A_landmark_boosts_its_neighbours_for_as_long_as_it_stands_beside_a_road()
    {
        var near = _game.Build<ResidentialBuilding>("house", 1, 1);
        var shop = _game.Build<CommercialBuilding>("shop", 5, 1);
        var far = _game.Build<ResidentialBuilding>("house", 7, 1);
        var statue = _game.Build<LandmarkBuilding>("statue", 3, 1);
        // The statue already stands here but has no road, so the house keeps its plain limit of
        // 10.
        Assert.Equal(10, near.MaxPeople);

        _game.LayRoad(TestCity.Street);
        // The numbers fit a boost of a quarter: 10 x 1.25 = 12.5 becomes 13 residents, 4 jobs
        // become 5 and a profit of 100 becomes 125. The far house stays at 10.
        Assert.Equal((13, 10, 5, 125L), (near.MaxPeople, far.MaxPeople, shop.MaxEmployees, shop.CurrentProfit.SumValues));

        Warehouse.AddBuilding(statue);
        Assert.Equal(10, near.MaxPeople);

        _game.Reload();
        _game.PlaceFromWarehouse(Warehouse.FindStoredBuilding("statue")!, new GridIndex(3, 1));
        _game.Reload();
        // Of the two houses only the near one can reach 13, so this also shows that the boost is
        // worked out again on load after the statue was placed a second time.
        Assert.Equal(13, _game.Find<ResidentialBuilding>().MaxPeople);
    }

    [Fact]
    public void A_landmark_that_reaches_a_house_by_its_corner_cell_takes_the_boost_along_when_it_is_stored()
    {
        // The boost area starts at cell (1, 1), the house's only cell inside it.
        _game.LayRoad(new GridArea(1, 2, 2, 1));
        var house = _game.Build<ResidentialBuilding>("house", 1, 1);
        var statue = _game.Build<LandmarkBuilding>("statue", 3, 3);
        // The second value fixes the set-up: if the statue's reach changed, the house might be
        // covered by more than its corner or not at all, and the test would no longer be about a
        // single shared cell.
        Assert.Equal((13, new GridIndex(1, 1)), (house.MaxPeople, statue.BoostedArea.BackCorner));

        Warehouse.AddBuilding(statue);
        // Storing the statue has to find the same single cell again to take the boost back; a
        // search that missed it would leave the house at 13.
        Assert.Equal(10, house.MaxPeople);
    }

    [Fact]
    public void A_boost_that_arrives_during_a_demolition_brings_no_housing_back_unless_it_is_cancelled()
    {
        _game.LayRoad(TestCity.Street);
        var (doomed, spared) = (_game.Build<Building>("house", 1, 1), _game.Build<Building>("house", 5, 1));
        doomed.StartDemolishing();
        spared.StartDemolishing();
        _game.Build<Building>("statue", 3, 1);
        // The statue stands between two houses under demolition and reaches both. A boost added
        // without regard to their state would show here as housing above 0.
        Assert.Equal(0, _game.State.GlobalHousing.Value);

        spared.CancelDemolish();
        _game.Wait(21);
        // The 13 comes from the spared house alone: its plain 10 returns when the demolition is
        // cancelled, together with the boost that arrived meanwhile. The 21 seconds let the other
        // demolition finish.
        Assert.Equal((BuildingState.Destroyed, 13), (doomed.State, _game.State.GlobalHousing.Value));
    }

    // Each statue reaches two of the house's cells; three of them are worth more than double, which a building never gets.
    [Fact]
    public void Landmarks_in_reach_add_up_each_counted_once_to_at_most_double()
    {
        // Each statue is worth 40 percent at every level and needs no road, so the numbers depend
        // only on how many statues are in reach.
        using var game = TestCity.Start("statue.checkForRoad = false\nstatue.boostPercentage = [40,40,40,40,40,40,40,40,40,40]");
        var house = game.Build<ResidentialBuilding>("house", 1, 1);
        List<int> housing = [];
        foreach (var (u, v) in new[] { (3, 1), (1, 3), (3, 3) })
        {
            game.Build<Building>("statue", u, v);
            housing.Add(house.MaxPeople);
        }

        // Percentages are added and not compounded: 10 x 1.4 = 14, then 10 x 1.8 = 18, where
        // compounding would give 19.6. The third would make 10 x 2.2 = 22 and is cut to 20, double
        // the plain value.
        Assert.Equal([14, 18, 20], housing);
        game.AssertSound();
    }

    [Fact]
    public void A_boosted_spot_gives_no_housing_or_jobs_before_the_building_is_finished()
    {
        _game.LayRoad(TestCity.Street);
        _game.Build<Building>("statue", 3, 1);
        var island = _game.FirstIsland();
        var house = island.PlaceNewBuilding(
            _game.Record("house"), new GridIndex(1, 1), instant: true, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        var shop = island.PlaceNewBuilding(
            _game.Record("shop"), new GridIndex(5, 1), instant: true, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        // With instant true the buildings have no timer to wait for, but they still need the
        // player's press. Until then neither the plain capacity nor the boost may count.
        Assert.Equal((0, 0), (_game.State.GlobalHousing.Value, _game.State.GlobalJobs.Value));

        house.OnPressed();
        shop.OnPressed();
        Assert.Equal((13, 5), (_game.State.GlobalHousing.Value, _game.State.GlobalJobs.Value));
    }

    [Fact]
    public void A_conversion_holds_up_the_profit_and_is_collected_in_chunks_by_a_hold()
    {
        // Picks the recipe by what it yields, since the 95 tokens are the number the rest of the
        // test counts on. Single fails if the balance ever holds two such offers or none.
        var recipe =
            _game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        _game.SetBalance(Currency.GoldCurrency(1), Currency.TokenCurrency(0));
        _game.Build<CommercialBuilding>("shop", 1, 1).StartCurrencyConversion(recipe);
        _game.Reload(away: TimeSpan.FromSeconds(330));
        _game.Step();

        var shop = _game.Find<CommercialBuilding>();
        // The conversion has ended but its output has not been collected, and that alone still
        // blocks upgrading, demolishing and storing the shop.
        Assert.False(shop.CanUpgrade || shop.CanDemolish || shop.CanMoveToWarehouse);
        shop.OnPressDown(Vector2.Zero);
        shop.OnDrag(new Vector2(Building.HoldCollectDragThreshold, 0));
        _game.Advance(TimeSpan.FromSeconds(1));
        // After a press, a drag as long as the threshold and one second, 9 of the 95 tokens have
        // been paid, so the output leaves in parts and not in one sum.
        Assert.Equal(9, _game.State.GetBalance(CurrencyType.Token));

        // A new press takes up the collecting again. RunUntil moves the game on until nothing is
        // left to take, which brings the remaining 86 tokens and sets the conversion back to Idle.
        shop.OnPressDown(Vector2.Zero);
        _game.RunUntil(() => !shop.IsCollecting);
        Assert.Equal((95L, CurrencyConversionState.Idle), (_game.State.GetBalance(CurrencyType.Token), shop.CurrencyConversion.State));
        // The profit cycle was held up by the conversion and has a full minute before it again.
        // The range leaves room for the time that passed during the last steps of the hold.
        Assert.InRange(shop.ProfitTimeLeft, 59, 60);
    }

    // The timer of a conversion that cannot run would keep the shop busy for ever: no upgrade, merge or profit, and a speed-up
    // that is offered but refused. What was being made is paid out, when the save still says what it was.
    [Theory]
    [InlineData(true, 95)]
    [InlineData(false, 0)]
    public void A_conversion_saved_with_a_timer_that_cannot_run_ends_and_frees_its_building(bool outputKept, long paid)
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && SavedShopConversion(root) is { } conversion)
            {
                // Builds a process node without any time in it. With outputKept the saved output
                // is carried over and its 95 tokens must be paid; without it there is no telling
                // what was made, and the total must be 0.
                var timerless = new StorageDictionary();
                if (outputKept)
                {
                    timerless.Set("ToCurrencies", conversion.GetStorageDict("CurrencyConversionProcess").GetStorageDict("ToCurrencies"));
                }

                conversion.Set("CurrencyConversionProcess", timerless);
            }
        });
        var recipe = game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(1000));
        game.Build<CommercialBuilding>("shop", 1, 1).StartCurrencyConversion(recipe);

        damage = true;
        game.Reload();
        damage = false;
        game.Wait(1000);
        var shop = game.Find<CommercialBuilding>();
        long total = 0;
        // Collects until TryCollect refuses, since one call takes one chunk only. The total is
        // independent of the chunk size.
        while (shop.CurrencyConversion.TryCollect(out var chunk, out _, out _))
        {
            total += chunk.SumValues;
        }

        Assert.Equal((paid, CurrencyConversionState.Idle, true), (total, shop.CurrencyConversion.State, shop.CanUpgrade));
    }

    // An output that no tap can take, saved as such or made by a running conversion whose save lost what it makes, would keep
    // the shop waiting for a collection that never comes: no upgrade, merge, exchange or profit.
    [Theory]
    [InlineData("ConversionCollectBehaviour")]
    [InlineData("CurrencyConversionProcess")]
    public void A_conversion_saved_with_nothing_left_to_pay_frees_its_building(string damagedKey)
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && SavedShopConversion(root) is { } conversion)
            {
                // Two ways to end with nothing to pay: a finished conversion whose output node is
                // empty, or a running one that no longer knows what it makes.
                if (damagedKey == "ConversionCollectBehaviour")
                {
                    conversion.Set(damagedKey, new StorageDictionary());
                }
                else
                {
                    conversion.GetStorageDict(damagedKey).Remove("ToCurrencies");
                }
            }
        });
        var recipe = game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(1000));
        var built = game.Build<CommercialBuilding>("shop", 1, 1);
        built.StartCurrencyConversion(recipe);
        if (damagedKey == "ConversionCollectBehaviour")
        {
            // Finishes the conversion before the save, because the first case damages the output
            // node and that is where a finished conversion keeps its yield.
            built.CurrencyConversion.Process!.SpeedupFree();
        }

        damage = true;
        game.Reload();
        damage = false;
        game.Wait(1000);
        var shop = game.Find<CommercialBuilding>();
        Assert.Equal((CurrencyConversionState.Idle, true), (shop.CurrencyConversion.State, shop.CanUpgrade));

        // The first conversion spent the price, so it is granted again. A refusal on the next line
        // can then only mean that the shop is still busy.
        game.SetBalance(Currency.GoldCurrency(1), Currency.CashCurrency(1000));
        Assert.True(shop.CurrencyConversion.TryStartConversion(recipe.Properties));
    }

    // An output whose chunks pay nothing, or whose only entry left is below one, would keep the shop waiting for ever, and each
    // tap would "collect" it instead of opening the building's popup.
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(-3, 0L)]
    [InlineData(1, -5L)]
    public void A_conversion_output_saved_with_chunks_that_pay_nothing_is_paid_out_and_frees_its_building(int chunk, long debt)
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && SavedShopConversion(root) is { } conversion)
            {
                var output = conversion.GetStorageDict("ConversionCollectBehaviour");
                output.Set("CollectAmount", chunk);
                if (debt != 0)
                {
                    // Puts a negative gold entry beside the 95 tokens, the case in which an entry
                    // below one must not keep the output alive. A debt of 0 leaves the saved
                    // output as it was, and only the chunk size is changed.
                    output.Set("RemainingProfit", new Currencies(Currency.GoldCurrency(debt), Currency.TokenCurrency(95)));
                }
            }
        });
        var recipe = game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        game.SetBalance(Currency.GoldCurrency(1), Currency.TokenCurrency(0));
        var built = game.Build<CommercialBuilding>("shop", 1, 1);
        built.StartCurrencyConversion(recipe);
        built.CurrencyConversion.Process!.SpeedupFree();

        damage = true;
        game.Reload();
        damage = false;
        var shop = game.Find<CommercialBuilding>();
        // The limit turns an output that can be collected endlessly into a failed assertion
        // instead of a test that hangs. Even in chunks of 1 the 95 tokens need far fewer than 1000
        // taps.
        int taps = 0;
        while (taps < 1000 && shop.Collect())
        {
            taps++;
        }

        Assert.Equal(
            (95L, CurrencyConversionState.Idle, true),
            (game.State.GetBalance(CurrencyType.Token), shop.CurrencyConversion.State, shop.CanUpgrade));
    }

    // A waiting profit that nothing is left to take from, or a cycle that cannot run, would hold up every cycle after it: the
    // shop would never pay again.
    [Theory]
    [InlineData("IsCollected")]
    [InlineData("RemainingProfit")]
    [InlineData("ProfitProcess")]
    public void A_shop_saved_with_a_profit_or_a_cycle_that_cannot_end_pays_again(string damagedKey)
    {
        // Each case damages one thing: a waiting profit already marked as collected, a waiting
        // profit with nothing in it, or a running cycle whose node is empty. All three must end
        // with the shop earning again.
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && SavedShop(root) is { } shop)
            {
                switch (damagedKey)
                {
                    case "IsCollected":
                        shop.GetStorageDict("ProfitCollectBehaviour").Set(damagedKey, true);
                        break;
                    case "RemainingProfit":
                        // As a yield paid in chunks, which an older game may have saved.
                        shop.Set("ProfitBehaviourType", 1);
                        shop.GetStorageDict("ProfitCollectBehaviour").Set(damagedKey, new Currencies());
                        break;
                    default:
                        shop.Set(damagedKey, new StorageDictionary());
                        break;
                }
            }
        });
        game.LayRoad(TestCity.Street);
        game.Build<Building>("house", 1, 1);
        game.Wait(15);
        game.Build<Building>("shop", 3, 1);
        // The cycle lasts 60 seconds. Ten seconds leave it running, as the damaged cycle needs; a
        // hundred let the shop hire and finish one, so the other two cases find a waiting profit
        // in the save.
        game.Wait(damagedKey == "ProfitProcess" ? 10 : 100);

        damage = true;
        game.Reload();
        damage = false;
        // Emptied after the load and before the next wait, so the 100 at the end is the profit
        // collected there.
        game.SetBalance(Currency.CashCurrency(0));
        game.Wait(100);
        Assert.True(game.Find<CommercialBuilding>().Collect());
        Assert.Equal(100, game.State.GetBalance(CurrencyType.Cash));
    }

    [Fact]
    public void A_conversion_saved_as_running_beside_an_output_runs_on_and_pays_only_what_it_makes()
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && SavedShopConversion(root) is { } conversion)
            {
                // Plants an output of 50 tokens beside the running conversion, two states that
                // exclude each other. The running one has to win.
                var stale = new MultiTapProfitCollectBehaviour(
                    new Currencies(Currency.TokenCurrency(50)), CurrenciesEarnedReason.CurrencyConversion, 10);
                conversion.Set("ConversionCollectBehaviour", stale);
            }
        });
        var recipe = game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        game.SetBalance(Currency.GoldCurrency(1), Currency.TokenCurrency(0));
        game.Build<CommercialBuilding>("shop", 1, 1).StartCurrencyConversion(recipe);

        damage = true;
        game.Reload();
        damage = false;
        var conversion = game.Find<CommercialBuilding>().CurrencyConversion;
        // The planted 50 tokens must not be collectable while the conversion runs; had they been
        // kept, TryCollect would return true here.
        Assert.Equal((CurrencyConversionState.Converting, false), (conversion.State, conversion.TryCollect(out _, out _, out _)));

        game.Wait(301);
        long paid = 0;
        while (conversion.TryCollect(out var chunk, out _, out _))
        {
            paid += chunk.SumValues;
        }

        // 95 and not 145: the planted output was dropped and not added to what the conversion
        // made.
        Assert.Equal((95L, CurrencyConversionState.Idle), (paid, conversion.State));
    }

    [Fact]
    public void A_shop_and_a_hall_come_back_from_the_warehouse_with_their_waiting_profit_and_their_happiness()
    {
        _game.LayRoad(TestCity.Street);
        _game.Build<Building>("house", 1, 1);
        var shop = _game.Build<CommercialBuilding>("shop", 3, 1);
        var hall = _game.Build<HappinessBuilding>("hall", 5, 1);
        // Profit is only compared once the shop has its full staff. The 61 seconds that follow
        // then cover one whole cycle of 60.
        _game.RunUntil(() => shop.Employees == shop.MaxEmployees, limitSeconds: 30);
        _game.Wait(61);
        Warehouse.AddBuilding(shop);
        Warehouse.AddBuilding(hall);
        Assert.Equal((0, 100), (_game.State.GlobalJobs.Value, _game.State.GlobalHappiness.Value));

        // A whole day in the warehouse must add nothing: the shop returns with the one profit of
        // 100 that was waiting when it was stored, and its next cycle starts only when that is
        // collected.
        _game.Reload(away: TimeSpan.FromDays(1));
        _game.PlaceFromWarehouse(Warehouse.FindStoredBuilding("shop")!, new GridIndex(3, 1));
        _game.PlaceFromWarehouse(Warehouse.FindStoredBuilding("hall")!, new GridIndex(5, 1));
        Assert.Equal(10, _game.Find<HappinessBuilding>().CurrentHappiness);
        shop = _game.Find<CommercialBuilding>();
        _game.SetBalance(Currency.CashCurrency(0));
        Assert.True(shop.Collect());
        Assert.Equal((100L, 60d), (_game.State.GetBalance(CurrencyType.Cash), Math.Round(shop.ProfitTimeLeft)));
    }

    // A home may be stored while it exchanges: the exchange runs on in the warehouse, and what it made waits for the home to
    // stand again.
    [Fact]
    public void A_home_stored_in_the_middle_of_an_exchange_finishes_it_in_the_warehouse_and_pays_it_once_placed()
    {
        // Adds a conversion for homes that yields 95 tokens for 1 gold after 300 seconds, so the
        // 400 seconds spent in the warehouse are enough to finish it.
        using var game = TestCity.Start("""
            homeRecipe.type = buildingCurrencyConversion
            homeRecipe.conversionType = Residential
            homeRecipe.buildingUnlockLevel = 1
            homeRecipe.fromCurrency = Gold,1
            homeRecipe.toCurrency = Token,95
            homeRecipe.timeInSeconds = 300
            """);
        var recipe =
            game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Residential)[CurrencyConversionGroup.General]
            .Single(offer => offer.Properties.ToCurrency == Currency.TokenCurrency(95));
        game.SetBalance(Currency.GoldCurrency(1), Currency.TokenCurrency(0));
        var house = game.Build<ResidentialBuilding>("house", 1, 1);
        house.StartCurrencyConversion(recipe);
        Assert.True(house.CanMoveToWarehouse);
        game.Game.BuildingWarehouseManager.AddBuilding(house);
        game.Wait(400);
        // The stored house is still the same object, so its conversion can be watched directly.
        // After the reload the building has to be reached through its warehouse slot instead.
        Assert.Equal(CurrencyConversionState.Collectable, house.CurrencyConversion.State);

        game.Reload();
        var slot = game.Game.BuildingWarehouseManager.FindStoredBuilding("house")!;
        Assert.Equal(CurrencyConversionState.Collectable, ((ResidentialBuilding)slot.Building!).CurrencyConversion.State);
        // The output waits through storing, saving and placing, and is then collected by the same
        // press and hold as in a shop.
        game.PlaceFromWarehouse(slot, new GridIndex(1, 1));
        house = game.Find<ResidentialBuilding>();
        house.OnPressDown(Vector2.Zero);
        game.RunUntil(() => !house.IsCollecting);
        Assert.Equal((95L, CurrencyConversionState.Idle), (game.State.GetBalance(CurrencyType.Token), house.CurrencyConversion.State));
        game.AssertSound();
    }

    [Fact]
    public void Demolitions_that_end_while_the_game_is_closed_take_the_buildings_and_what_they_gave_the_city()
    {
        _game.LayRoad(TestCity.Street);
        var house = _game.Build<Building>("house", 1, 1);
        var hall = _game.Build<Building>("hall", 3, 1);
        var statue = _game.Build<Building>("statue", 5, 1);
        // Gives the house time to fill, so its demolition also has residents to take out of the
        // city's totals, which the soundness check in Dispose goes over.
        _game.Wait(30);
        house.StartDemolishing();
        hall.StartDemolishing();
        statue.StartDemolishing();

        _game.Reload(away: TimeSpan.FromMinutes(1));
        _game.Step();
        Assert.Empty(_game.FirstIsland().FindBuildings<Building>());
        // The first reload ends the demolitions; the second shows that the removal itself was
        // saved and the buildings do not return.
        _game.Reload();
        Assert.Empty(_game.FirstIsland().FindBuildings<Building>());
    }

    [Fact]
    public void A_warehouse_slot_outlives_a_balance_that_lacks_its_building()
    {
        var house = _game.Build<Building>("house", 1, 1);
        _game.Upgrade(house, 3);
        Warehouse.AddBuilding(house);
        // The warehouse may hold other buildings, so the count is taken relative to them: one
        // fewer once the house is unknown.
        int others = Warehouse.BuildingCount - 1;

        string balance = _game.Balance;
        // Renames each balance key that starts with the house's name, so the saved slot points to
        // a building the game no longer knows.
        _game.Balance = balance.Replace("house.", "hovel.");
        _game.Reload();
        Assert.Equal(others, Warehouse.BuildingCount);

        _game.Balance = balance;
        _game.Reload();
        // The slot was missing from the count but not from the save: with the old balance back it
        // returns with its level 3 intact, which a plain new house would not have.
        Assert.Equal(3, Warehouse.FindStoredBuilding("house")?.Level);
    }

    // The conversion of the city's one shop in a save, once the save holds the islands.
    private static StorageDictionary? SavedShopConversion(StorageDictionary root) =>
        SavedShop(root)?.GetStorageDict(CurrencyConversion.StorageKey);

    // The node of the city's one shop in a save, once the save holds the islands.
    private static StorageDictionary? SavedShop(StorageDictionary root)
    {
        // Returns null when the save has no islands yet, so the callers' pattern checks skip the
        // edit instead of failing.
        if (!root.TryGetStorageDict("IslandsManager", out var islands))
        {
            return null;
        }

        var grid = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A").GetStorageDict("IsometricGrid");
        // Single throws unless the grid holds exactly one shop, so a test that uses this helper
        // must build one before it turns the damage on, and no second.
        var shop = grid.InternalDictionary.Keys.Select(grid.GetStorageDict).Single(node => node.Get("PrefabName", "") == "shop");
        return shop.GetStorageDict("GridTile");
    }

    /// <summary>
    /// Lays the street, then builds two houses of level 5 filled with 20 residents each. Tests drag
    /// the second onto the first, and it is the first that stays.
    /// </summary>
    private (ResidentialBuilding, ResidentialBuilding) BuildTwins()
    {
        _game.LayRoad(TestCity.Street);
        var (first, second) = (_game.Build<ResidentialBuilding>("house", 1, 1), _game.Build<ResidentialBuilding>("house", 3, 1));
        _game.Upgrade(first, 5);
        _game.Upgrade(second, 4);
        // Checks in passing that levels 5 and 4 do not match, so the merges in the tests depend on
        // the last upgrade below.
        Assert.False(first.CanMergeWith(second, out _));

        _game.Upgrade(second, 5);
        // Lets both houses fill up after their upgrades; the tests count on 20 residents in each.
        _game.Wait(60);
        return (first, second);
    }
}
