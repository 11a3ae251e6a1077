/*
 * Plays through the buying of land and what stands on it: expansion blocks, their signs, chests
 * and scenery, the forge, the wonder and the islands themselves. Each test starts its own city,
 * acts through the blocks and buildings, lets time pass with Wait, Skip or a Reload with time
 * away, and then reads states and balances. Objects are looked up again after a Reload, so that
 * the checks see the loaded city. Tests of damaged or older saves switch on an edit of the save
 * through a captured flag, and those with movable statics change a captured string before
 * reloading.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;
using static Quenbay.Gameplay.World.Expansions.ExpansionBlockUnlockState;

namespace Quenbay.Gameplay.Tests.CityModel;

public sealed class ExpansionTests
{
    [Fact]
    public void A_block_bought_with_cash_takes_its_time_and_then_opens_its_neighbours()
    {
        using var game = TestCity.Start();
        var block = game.Block(1, 0);
        var cost = block.Cost;
        Assert.Equal(
            (125_000L, 25L, 1800), (cost.CashPrice.CurrentCurrency.Value, cost.GoldPrice.CurrentCurrency.Value, cost.UnlockTimeSeconds));
        Assert.Equal(6, SceneryManager.GetSceneryCount(game.FirstIsland().IsometricGrid, block.AvailableIndices));
        block.StartUnlocking(cost.CashPrice.CurrentCurrency, cost.UnlockTimeSeconds);

        // Of the 1800 seconds, 29 minutes use up 1740, so 60 are left: the block must still be
        // unlocking after the reload, and the later wait of 61 seconds carries it past the end.
        game.Reload(away: TimeSpan.FromMinutes(29));
        game.Step();
        block = game.Block(1, 0);
        Assert.Equal((Unlocking, Locked), (block.State, game.Block(2, 0).State));
        Assert.NotNull(block.BuySign);

        game.Wait(61);
        // Only (1,0) was bought. Its neighbour (2,0) opens along with it, and (2,1) merely comes
        // up for sale.
        Assert.Equal((Unlocked, Unlocked, CanUnlock), (block.State, game.Block(2, 0).State, game.Block(2, 1).State));
        Assert.Equal([typeof(ExpansionChest), typeof(ForgeBuilding)], TileKinds(game, block));

        // Half the ground, a table cost below the floor, and a gold price that the cash purchase has lowered.
        cost = game.Block(2, 1).Cost;
        Assert.Equal(
            (50_000L, 10L, 900), (cost.CashPrice.CurrentCurrency.Value, cost.GoldPrice.CurrentCurrency.Value, cost.UnlockTimeSeconds));
        game.AssertSound();
    }

    [Fact]
    public void Gold_unlocks_at_once_raises_the_next_gold_price_and_the_chest_pays_once()
    {
        // Equal lower and upper bounds fix the chest's payout at 5 tokens, so the balance can be
        // checked exactly.
        using var game = TestCity.Start("ExpansionChest.minTokens = 5\nExpansionChest.maxTokens = 5");
        game.SetBalance(Currency.TokenCurrency(0));
        var chest = game.Block(1, 0).Chest!;
        // The land is still locked, so this press must only bring up a popup. Had it paid, the
        // balance at the end would be more than 5.
        chest.OnPressed();
        game.Answer<GenericPopupRequest>();

        game.Block(1, 0).StartUnlocking(Currency.GoldCurrency(25), 0);
        chest.OnPressed();
        // The second press on the opened chest must add nothing: 5 tokens at the end, not 10. The
        // reload that follows shows that the payout and the chest's removal were both saved.
        chest.OnPressed();
        game.Reload();

        Assert.Equal((5L, 30L), (game.State.GetBalance(CurrencyType.Token), game.Block(1, 1).Cost.GoldPrice.CurrentCurrency.Value));
        Assert.Equal([typeof(ForgeBuilding)], TileKinds(game, game.Block(1, 0)));
        game.AssertSound();
    }

    [Fact]
    public void The_forge_hears_of_an_unlock_that_was_under_way_at_loading_and_then_makes_keys()
    {
        using var game = TestCity.Start();
        game.Block(1, 0).StartUnlocking(Currency.CashCurrency(1), 60);
        game.Reload();
        var forge = game.Find<ForgeBuilding>();
        int changes = 0;
        // Subscribed only after the reload, on the forge of the loaded city, so the count covers
        // just the changes that the running unlock and the level bring about.
        forge.LevelLockedStateChangedEvent += () => changes++;
        game.Wait(61);
        // The land has opened, which is the first change, but the forge still shows its locked
        // popup until level 3 brings the second one.
        Assert.Equal((1, true), (changes, forge.ShowLockedPopup()));
        game.ReachLevel(3);
        Assert.Equal((2, false), (changes, forge.ShowLockedPopup()));

        // Both slots have to start from this balance after one of them is bought. Keys begin at
        // zero, so the 2 at the end are exactly the ones made here.
        game.SetBalance(Currency.GoldCurrency(5), Currency.SilverNuggetCurrency(4), Currency.SilverKeyCurrency(0));
        var lane = forge.ForgeLanes.Single(lane => lane.ForgeLaneProperties.CurrencyConversionProperties.ToCurrency.ToCurrencyType() == CurrencyType.SilverKey);
        lane.BuyNextSlot();
        Assert.Equal([true, true], lane.Slots.Select(slot => slot.TryStartConversion()));
        // The assertion holds only if both parts are false: no further slot is for sale, and the
        // running conversion offers no speed-up with gold.
        Assert.False(lane.NextSlotPrice.IsValid || lane.Slots[0].ConversionProcess!.CanSpeedUpWithGold);
        Assert.Contains(game.FirstIsland().GetNotifications(), note => note.NotificationId == (int)NotificationId.ForgeConversionReady);

        game.Reload(away: TimeSpan.FromDays(1));
        game.Step();
        // A single press collects from both slots, which leaves 2 keys in the balance and no
        // profit waiting.
        game.Find<ForgeBuilding>().OnPressed();
        Assert.Equal(2, game.State.GetBalance(CurrencyType.SilverKey));
        Assert.True(game.Find<ForgeBuilding>().TotalProfit.IsEmpty());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Land_saved_as_unlocking_without_a_timer_that_can_run_opens_at_loading(bool timerGone)
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("IslandsManager", out var islands))
            {
                var island = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A");
                var block = island.GetStorageDict("Expansions").GetStorageDict("(1,0)");
                // Two shapes of the same damage: the timer's entry is missing altogether, or it is
                // there but empty and so holds no time to count down.
                if (timerGone)
                {
                    block.Remove("UnlockUpspeedableProcess");
                }
                else
                {
                    block.Set("UnlockUpspeedableProcess", new StorageDictionary());
                }
            }
        });
        // No time is waited after the reload, so the 600 seconds cannot have run out; the block
        // can open only because loading has opened it.
        game.Block(1, 0).StartUnlocking(Currency.CashCurrency(1), 600);

        damage = true;
        game.Reload();

        // Paid for, so it opens rather than waiting for ever under a sign that offers nothing.
        Assert.Equal((Unlocked, Unlocked, CanUnlock), (game.Block(1, 0).State, game.Block(2, 0).State, game.Block(2, 1).State));
        Assert.Null(game.Block(1, 0).BuySign);
        Assert.False(game.Block(1, 0).OnPressed());
    }

    [Fact]
    public void A_wonder_is_paid_for_takes_a_builder_and_then_converts()
    {
        using var game = TestCity.Start("wonder_colossus.souvenir1.fromCurrency = Cash,10\nwonder_colossus.souvenir1.toCurrency = Token,3");
        // The cash is made up of 1000 for the unlock and 10 for the one conversion, so a balance
        // of 0 at the end shows that each was paid once.
        game.SetBalance(Currency.CashCurrency(1010), Currency.TokenCurrency(0));
        // The wonder's ground is not open yet, so this call must leave it locked and take no cash;
        // otherwise the second attempt could not be paid.
        game.Find<WonderBuilding>().StartUnlocking();
        Assert.Equal(TimeLockedBuildingState.Locked, game.Find<WonderBuilding>().TimeLockedState);

        // An invalid price with no unlock time opens the block at once and leaves the balance as
        // it is.
        game.Block(1, 1).StartUnlocking(Currency.Invalid, 0);
        game.Find<WonderBuilding>().StartUnlocking();
        Assert.Equal(0, game.Game.CraneManager.AvailableCraneCount);

        game.Reload(away: TimeSpan.FromHours(20));
        game.Step();
        var wonder = game.Find<WonderBuilding>();
        // The unlock has run out during the 20 hours away, but the wonder becomes Normal only when
        // it is pressed.
        wonder.OnPressed();
        Assert.Equal((TimeLockedBuildingState.Normal, 1), (wonder.TimeLockedState, game.Game.CraneManager.AvailableCraneCount));

        Assert.True(wonder.CurrencyConversion.TryStartConversion(wonder.WonderBuildingProperties.ConversionProperties[0]));
        game.Wait(wonder.CurrencyConversion.Process!.RemainingTimeSeconds + 1);
        // This press collects the finished conversion, 3 tokens for the 10 cash; the earlier one
        // only finished the unlock.
        wonder.OnPressed();
        Assert.Equal((0L, 3L), (game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Token)));
    }

    // Its unlock holds a builder: with none free, nothing is paid until one is hired, and the hired one works on across a
    // reload until the unlock ends.
    [Fact]
    public void A_wonder_without_a_free_builder_is_paid_for_only_with_a_hire_and_keeps_its_builder_across_a_reload()
    {
        using var game = TestCity.Start();
        var cranes = game.Game.CraneManager;
        // Enough for the unlock at 1000 cash and one hire at 7 gold. The 50 cash left over shows
        // that nothing else was charged.
        game.SetBalance(Currency.CashCurrency(1050), Currency.GoldCurrency(7));
        game.Block(1, 1).StartUnlocking(Currency.Invalid, 0);
        // The hall is there to keep the only builder busy. As a reward it costs nothing, so the
        // cash is still 1050 when the wonder asks for a builder.
        game.FirstIsland().PlaceNewBuilding(
            game.Record("hall"), new GridIndex(1, 1), instant: false, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        var wonder = game.Find<WonderBuilding>();

        wonder.StartUnlocking();
        // Cancelling the hire has to leave the wonder locked and both balances whole, so the
        // unlock may not be paid before a builder is certain.
        game.Answer<CraneHireBuyPopupRequest>(hire => hire.OnCancel());
        Assert.Equal(
            (TimeLockedBuildingState.Locked, 1050L, 7L),
            (wonder.TimeLockedState, game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Gold)));

        wonder.StartUnlocking();
        game.Answer<CraneHireBuyPopupRequest>(hire => hire.OnSuccess(cranes.TemporaryCraneCost));
        // The hire raises the total to 2 builders, and both are at work, one on the hall and one
        // on the wonder.
        Assert.Equal(
            (TimeLockedBuildingState.Unlocking, 50L, 0L, 2, 2),
            (wonder.TimeLockedState, game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Gold),
                cranes.OccupiedCraneCount, cranes.TotalCraneCount));

        game.Reload(away: TimeSpan.FromSeconds(wonder.UnlockDurationSeconds / 2));
        game.Step();
        (wonder, cranes) = (game.Find<WonderBuilding>(), game.Game.CraneManager);
        // Half the unlock time is enough for the hall to be built, so one builder is free again.
        // The hired one still counts in the total of 2 because the wonder holds it.
        Assert.Equal((TimeLockedBuildingState.Unlocking, 1, 2), (wonder.TimeLockedState, cranes.OccupiedCraneCount, cranes.TotalCraneCount));

        game.Wait(wonder.UnlockDurationSeconds / 2 + 1);
        // The builder is released when the timer ends and not when the wonder is pressed: both are
        // free while the wonder still waits for its press.
        Assert.Equal((TimeLockedBuildingState.WaitingForUnlockFinish, 2), (wonder.TimeLockedState, cranes.AvailableCraneCount));
        wonder.OnPressed();
        Assert.Equal(TimeLockedBuildingState.Normal, wonder.TimeLockedState);
        game.AssertSound();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wonder_saved_as_unlocking_without_a_timer_that_can_run_opens_and_frees_its_builder(bool timerGone)
    {
        using var game = ReloadUnlockingWonder(entry =>
        {
            var wonder = entry.GetStorageDict("GridTile");
            if (timerGone)
            {
                wonder.Remove("UnlockProcess");
            }
            else
            {
                wonder.Set("UnlockProcess", new StorageDictionary());
            }
        });

        var wonder = game.Find<WonderBuilding>();
        // Nothing is waited for after the reload, so loading itself must end the unlock and free
        // the builder. The wonder still needs the usual press to become Normal.
        Assert.Equal((TimeLockedBuildingState.WaitingForUnlockFinish, 1), (wonder.TimeLockedState, game.Game.CraneManager.AvailableCraneCount));
        wonder.OnPressed();
        Assert.Equal(TimeLockedBuildingState.Normal, wonder.TimeLockedState);
    }

    // The island puts up a new wonder where its setup says; the old one was let go with the unlock that held the builder.
    [Fact]
    public void A_wonder_saved_off_the_grid_while_unlocking_gives_its_builder_back_at_once()
    {
        using var game = ReloadUnlockingWonder(entry => entry.Set(IsometricGrid.GridTileIndexKey, new GridIndex(90, 90)));

        var cranes = game.Game.CraneManager;
        Assert.Equal((TimeLockedBuildingState.Locked, 1), (game.Find<WonderBuilding>().TimeLockedState, cranes.AvailableCraneCount));
        // The first unlock used up the cash, so the new wonder needs another 1000. The free
        // builders then go 1, 0, 1, which shows that the old unlock neither keeps its builder nor
        // gives it back a second time.
        game.SetBalance(Currency.CashCurrency(1000));
        game.Find<WonderBuilding>().StartUnlocking();
        Assert.Equal((TimeLockedBuildingState.Unlocking, 0), (game.Find<WonderBuilding>().TimeLockedState, cranes.AvailableCraneCount));
        game.Wait(game.Find<WonderBuilding>().UnlockDurationSeconds + 1);
        Assert.Equal((TimeLockedBuildingState.WaitingForUnlockFinish, 1), (game.Find<WonderBuilding>().TimeLockedState, cranes.AvailableCraneCount));
    }

    [Fact]
    public void A_new_static_building_makes_the_sign_move_and_hands_back_what_it_displaced()
    {
        string statics = "";
        using var game = TestCity.StartWithMovableStatics(() => statics);
        // The sign's cell is read before the reload, because the forge is about to be placed right
        // there and the sign will have moved.
        var sign = game.Block(1, 0).BuySign!.Area.Index;
        game.Build<Building>("hall", 3, 3);
        // The callback reads this variable at each load, so the new places take effect at the next
        // reload. The forge takes the sign's cell, and the wonder at (4,4) needs ground of the
        // hall built at (3,3).
        statics = $"forgeBuilding {sign.U} {sign.V}\nwonder_colossus 4 4";

        // Twice, because the displaced building has to survive a session in which it is not collected.
        game.Reload();
        game.Reload();

        Assert.Equal(sign, game.Find<ForgeBuilding>().Area.Index);
        Assert.Single(game.FirstIsland().IsometricGrid.GetOnCells<ExpansionSign>(game.Block(1, 0).AvailableIndices));
        Assert.NotNull(game.Block(1, 0).BuySign);
        // The pattern accepts a reward of exactly one building, so a hall offered once for each
        // reload would fail.
        Assert.True(
            game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>(popup => popup.Reward.Buildings is [{ BaseKey: "hall" }]));
    }

    [Fact]
    public void The_buildings_that_made_room_reach_the_warehouse_once_and_leave_the_save_when_they_are_collected()
    {
        string statics = "";
        using var game = TestCity.StartWithMovableStatics(() => statics);
        game.Build<Building>("hall", 3, 3);
        statics = "forgeBuilding 3 3";
        game.Reload();
        var offer = game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Single();
        // Give puts the hall into the warehouse and OnCollect reports it as collected. Both are
        // called here because TakeAll has taken the request away from the popup manager.
        offer.Reward.Give(game.State, game.Game.EventQuerier, game.Game.BuildingWarehouseManager, 1, offer.CurrenciesEarnedReason, null);
        offer.OnCollect!(offer.Reward);

        game.ClearLogs();
        game.Reload();

        Assert.False(game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        // One hall after the reload: it was neither lost from the warehouse nor handed over again.
        Assert.Equal(1, game.Game.BuildingWarehouseManager.GetBuildingCount("hall"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_static_building_that_may_not_clear_its_area_leaves_a_road_in_its_way_and_stands_nowhere()
    {
        string statics = "forgeBuilding 7 15";
        using var game = TestCity.StartWithMovableStatics(() => statics, "forgeBuilding.clearArea = false");
        game.FirstIsland().LayRoad([new GridIndex(3, 10)]);
        // The forge is moved onto the road's cell. With clearArea false it may not displace the
        // road, so loading logs an error and places no forge, not even at its former place (7,15).
        statics = "forgeBuilding 3 10";

        game.Reload();

        Assert.Equal(["Tile with index (3,10) is already occupied by Road"], game.Errors);
        Assert.IsType<Road>(game.FirstIsland().IsometricGrid.FindGridObject(3, 10));
        Assert.Empty(game.FirstIsland().FindBuildings<ForgeBuilding>());
    }

    [Fact]
    public void The_scenery_of_a_new_game_stands_whole_within_one_block_that_the_player_does_not_own()
    {
        using var game = new GameFixture();
        var islands = game.Game.IslandsManager.AllIslands.ToList();

        Assert.All(islands, island => Assert.All(island.FindBuildings<Scenery>(), scenery =>
        {
            // The block is found from the scenery's index cell alone; the check below then
            // requires that same block to hold its other cells too.
            var block = island.ExpansionManager.GetBlockForIndex(scenery.Area.Index)!;
            Assert.NotEqual(Unlocked, block.State);
            Assert.All(scenery.Area.Indices, cell => Assert.Contains(cell, block.AvailableIndices));
        }));
        // Guards the check above: if all scenery were one cell wide, it could not show that a
        // larger piece stays within its block.
        Assert.Contains(islands.SelectMany(island => island.FindBuildings<Scenery>()), scenery => scenery.Area.Size.U > 1);
    }

    [Fact]
    public void An_island_unlocks_with_its_chapter_and_brings_its_happiness_once()
    {
        using var game = TestCity.Start();
        var second = game.Game.IslandsManager.CurrentIslandGroup.Islands[1];
        // One level short of the limit, so the pair of checks pins the unlock to exactly
        // UnlockLevel.
        game.ReachLevel(second.UnlockLevel - 1);
        Assert.False(second.Unlocked);

        game.ReachLevel(second.UnlockLevel);
        Assert.True(second.ExpansionManager.GetBlockForIndex(second.FirstExpansionCenterGridIndex)!.IsUnlocked);
        game.Reload();
        // The city starts with 100 happiness, and the second island's share must be in the total
        // once, even after a reload.
        Assert.Equal(100 + second.BaseHappiness, game.State.GlobalHappiness.Value);
        game.AssertSound();
    }

    [Fact]
    public void A_save_from_before_the_island_kept_its_own_happiness_scenery_and_chest_flags_loads_as_it_was()
    {
        bool damage = false;
        using var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("IslandsManager", out var islands))
            {
                var island = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A");
                // Without these keys the loaded island cannot tell from the save that its
                // happiness was counted and that its scenery and chest were already placed.
                island.Remove("BaseHappiness");
                island.Remove("InitialSceneryPlaced");
                island.GetStorageDict("Expansions").GetStorageDict("(1,0)").Remove("PlacedChest");
            }
        });
        var block = game.Block(1, 0);
        var scenery = SceneryManager.GetSceneryCount(game.FirstIsland().IsometricGrid, block.AvailableIndices);

        damage = true;
        game.Reload();
        damage = false;

        // The island's happiness counted twice for a moment, and both totals were put right; no scenery or chest came twice.
        Assert.Equal(
            ["Vorr1_A happiness value is incorrect. Correcting...", "Global happiness value is incorrect. Correcting..."],
            game.Errors);
        block = game.Block(1, 0);
        Assert.Equal(scenery, SceneryManager.GetSceneryCount(game.FirstIsland().IsometricGrid, block.AvailableIndices));
        Assert.Single(game.FirstIsland().IsometricGrid.GetOnCells<ExpansionChest>(block.AvailableIndices));
        // The corrections logged above were expected. With the log empty and the edit switched
        // off, the second reload must come to 100 without correcting anything.
        game.ClearLogs();
        game.Reload();
        Assert.Equal(100, game.State.GlobalHappiness.Value);
        game.AssertSound();
    }

    [Fact]
    public void Every_block_of_the_shipped_islands_is_offered_with_a_sign_and_can_be_bought_through_restarts_and_days_away()
    {
        using var game = new GameFixture();
        // At the highest level no block is held back by the player's level, so the loop depends
        // only on land opening its neighbours.
        game.ReachLevel(game.State.MaxLevel);
        int bought = 0;
        for (int round = 0; !game.Game.IslandsManager.HasUnlockedAllExpansions; round++)
        {
            // Keeps the test from looping for ever: if some block never becomes buyable, it fails
            // after 50 rounds.
            Assert.True(round < 50, "land is left that never comes up for sale");
            // Copied to a list first, because buying a block changes the states that the filter
            // reads.
            foreach (var block in game.Game.IslandsManager.AllIslands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)
                         .Where(block => block.State == CanUnlock).ToList())
            {
                Assert.True(block.BuySign != null, $"{block} on {block.Island.IslandId} is for sale without a sign");
                // Purchases number 0, 3, 6 and so on use gold and open at once; the others use
                // cash and take the block's own unlock time.
                var (price, seconds) = bought++ % 3 == 0
                    ? (block.Cost.GoldPrice.CurrentCurrency, 0)
                    : (block.Cost.CashPrice.CurrentCurrency, block.Cost.UnlockTimeSeconds);
                Assert.True(block.StartUnlocking(price, seconds));
            }

            // Timers that run out while the game is closed, and while it runs.
            if (round % 2 == 0)
            {
                game.Reload(away: TimeSpan.FromDays(1));
            }

            game.Skip(TimeSpan.FromDays(1));
        }

        game.Reload();
        var islands = game.Game.IslandsManager;
        // Once no land is locked, the price position and the statistics must both equal the number
        // bought, so no purchase was lost or counted twice over the restarts.
        Assert.Equal((0, bought, bought), (islands.GetTotalLockedExpansionCount(), game.Game.ExpansionRequirementManager.CurrentPosition,
            game.Game.GameStats.NumberOfExpansionsPurchased.Value));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Sorted by type name, so that expected lists can be written in a fixed order whatever order
    /// the grid returns its tiles in.
    /// </summary>
    private static IEnumerable<Type> TileKinds(GameFixture game, ExpansionBlock block) =>
        game.FirstIsland()
            .IsometricGrid.GetOnCells<GridTile>(block.AvailableIndices).Select(tile => tile.GetType()).OrderBy(type => type.Name);

    /// <summary>Has the wonder unlock with the only builder, then reloads with its grid entry changed as a damaged save holds it.</summary>
    private static GameFixture ReloadUnlockingWonder(Action<StorageDictionary> damageEntry)
    {
        bool damage = false;
        var game = TestCity.StartWithSaveEdit(root =>
        {
            if (damage && root.TryGetStorageDict("IslandsManager", out var islands))
            {
                var grid = islands.GetStorageDict("Episode01").GetStorageDict("Vorr1_A").GetStorageDict("IsometricGrid");
                // The wonder's entry is found by its PrefabName, and the whole grid entry is
                // passed on, so a caller can damage either the index or the building data inside
                // GridTile.
                damageEntry(grid.InternalDictionary.Keys.Select(grid.GetStorageDict).Single(node => node.Get("PrefabName", "") == "wonder_colossus"));
            }
        });
        game.SetBalance(Currency.CashCurrency(1000));
        game.Block(1, 1).StartUnlocking(Currency.Invalid, 0);
        game.Find<WonderBuilding>().StartUnlocking();
        // Makes sure that the unlock really holds the builder before the save is damaged;
        // otherwise a free builder after the reload would prove nothing.
        Assert.Equal(0, game.Game.CraneManager.AvailableCraneCount);

        damage = true;
        game.Reload();
        // Switched off again so that later saves and loads in the calling test stay as they are.
        // The caller owns the returned game and has to dispose of it.
        damage = false;
        return game;
    }
}
