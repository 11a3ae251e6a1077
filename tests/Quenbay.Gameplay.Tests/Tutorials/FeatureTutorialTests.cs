/*
 * Steps tutorials through their states at the level of the game model and checks which one a
 * TutorialManager has active. A test readies the city through the shared fixture, creates a
 * manager over a fresh store of completed flags, then plays the player: it sets balances, requests
 * and closes popups, merges, and calls the tutorial's own TextDismissed or ShopPopupOpened. The
 * order counts, because a manager can start a tutorial while it is being constructed: whatever is
 * built, focused or owned by then decides what ActiveTutorial is on the next line. ManagerWithSeen
 * limits the manager to the closing tutorial and the feature ones, while GameManagerWithSeen
 * leaves it the game's own table.
 */
using System.Globalization;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Expansion;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Tests.CityModel;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// The tutorials that follow the first sequence, run by a manager of their own on a game whose own tutorials are all seen, so
/// that the first sequence is out of the way.
/// </summary>
public sealed class FeatureTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so balances, buildings and
    /// open popups don't carry over from one case to the next.
    /// </summary>
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A manager with the feature tutorials and the first sequence's closing one, seen; the given ones and the card-pack reminder,
    /// which would come first, are seen too.
    /// </summary>
    private TutorialManager Manager(params TutorialType[] seen) => ManagerWithSeen([.. seen, TutorialType.CardPacksReminder]);

    /// <summary>
    /// Manager goes through here with the card-pack reminder added. Call this directly to leave the
    /// reminder unseen, as the test of the reminder does. Naming a type twice does no harm, as its
    /// flag is just set again.
    /// </summary>
    private TutorialManager ManagerWithSeen(IEnumerable<TutorialType> seen)
    {
        var node = new StorageDictionary();
        foreach (var type in seen.Append(TutorialType.Outro))
        {
            // The flag sits under the enum's number, not its name. The invariant culture keeps
            // that key the same whatever the locale of the machine.
            node.GetStorageDict(((int)type).ToString(CultureInfo.InvariantCulture)).Set(Tutorial.IsCompletedKey, true);
        }

        var game = _game.Game;
        // The last argument replaces the game's table of tutorials. The closing tutorial is put in
        // it with its flag already set, so it counts as finished and doesn't become the active
        // one.
        return new TutorialManager(
            node, game.GameState, game.GameStats, game.PopupManager, game.IslandsManager, game.InterstitialAdsManager,
            game.BuildingCardPackManager, game.WheelOfFortuneManager, game.TreasureChestManager, game.ChapterManager,
            game.StoryChaptersManager,
            context => [new OutroTutorial(context.StorageOf(TutorialType.Outro), context.Dependencies), .. FeatureTutorials.Create(context)]);
    }

    /// <summary>A manager with the game's whole table, in which the given first tutorials are seen.</summary>
    private TutorialManager GameManagerWithSeen(int seenOfTheFirst)
    {
        var node = new StorageDictionary();
        // The order matters, since Take marks a prefix of this list: 1 marks the intro alone and
        // leaves the pack purchase next, 8 marks the whole list. A number above 8 marks nothing
        // more.
        TutorialType[] first =
        [
            TutorialType.Intro, TutorialType.PurchaseBuildingPack, TutorialType.OpenBuildingPack, TutorialType.BuildResidential,
            TutorialType.FinishConstruction, TutorialType.BuildRoad, TutorialType.BuildCommercial, TutorialType.BuildCommunity,
        ];
        foreach (var type in first.Take(seenOfTheFirst))
        {
            node.GetStorageDict(((int)type).ToString(CultureInfo.InvariantCulture)).Set(Tutorial.IsCompletedKey, true);
        }

        var game = _game.Game;
        return new TutorialManager(
            node, game.GameState, game.GameStats, game.PopupManager, game.IslandsManager, game.InterstitialAdsManager,
            game.BuildingCardPackManager, game.WheelOfFortuneManager, game.TreasureChestManager, game.ChapterManager,
            game.StoryChaptersManager);
    }

    /// <summary>
    /// Builds two cottages four cells apart along V and raises both to the merge level, ready to be
    /// merged. The offset u moves the pair along U, so that Twins(0) and Twins(4) stand on
    /// different cells of the same island.
    /// </summary>
    private (Building Dragged, Building Target) Twins(int u)
    {
        var start = _game.FirstIsland().FirstExpansionCenterGridIndex;
        var dragged = _game.Build("cottage", new GridIndex(start.U + u, start.V));
        var target = _game.Build("cottage", new GridIndex(start.U + u, start.V + 4));
        _game.Upgrade(dragged, BuildingProperties.BuildingMergeLevel);
        _game.Upgrade(target, BuildingProperties.BuildingMergeLevel);
        return (dragged, target);
    }

    private void Focus() => _game.Game.IslandsManager.SetFocussedIsland(_game.FirstIsland());

    /// <summary>
    /// Skips time in steps of ten minutes, so a test needn't know how long a merge takes. It
    /// returns at once for a building that isn't upgrading, and can pass the end of the merge by up
    /// to one step. The building must still be on its way to finishing, or the loop doesn't end.
    /// </summary>
    private void WaitForMerge(Building building)
    {
        while (building.UpgradeState == UpgradeState.Upgrading)
        {
            _game.Skip(TimeSpan.FromMinutes(10));
        }
    }

    [Fact]
    public void The_card_pack_reminder_comes_first_follows_the_shop_tabs_and_back_to_the_button_when_the_shop_closes()
    {
        var manager = ManagerWithSeen([]);
        var reminder = Assert.IsType<CardPackReminderTutorial>(manager.ActiveTutorial);
        Assert.Equal(CardPackReminderTutorialState.OpenShop, reminder.State);

        var popups = _game.Game.PopupManager;
        // The shop is asked for on the gold tab, so the reminder has one more step to show, the
        // one that points at the right tab.
        var shop = new ShopPopupRequest(ShopMenuTabs.Gold);
        popups.RequestSinglePopup(shop);
        reminder.ShopPopupOpened(correctTab: false);
        Assert.Equal(CardPackReminderTutorialState.OpenTab, reminder.State);
        popups.ClosePopup(shop, instant: true);
        Assert.Equal(CardPackReminderTutorialState.OpenShop, reminder.State);

        popups.RequestSinglePopup(shop);
        // The same request, still for the gold tab, is shown again. The test itself tells the
        // reminder that the tab is right, standing in for the player's change of tab.
        reminder.ShopPopupOpened(correctTab: true);
        reminder.TextShown();
        Assert.True(reminder.IsCompleted);
        Assert.NotSame(reminder, manager.ActiveTutorial);
    }

    [Fact]
    public void The_merge_sequence_explains_follows_the_merge_to_its_collection_and_closes()
    {
        // The twins exist before the manager does, so the merge tutorial is active from the start.
        // The island isn't focused yet, which is why it begins at OpenIsland instead of at its
        // first text.
        var (dragged, target) = Twins(0);
        var manager = Manager();
        var merge = Assert.IsType<MergeBuildingsTutorial>(manager.ActiveTutorial);
        Assert.Equal([dragged, target], merge.Buildings);
        Assert.Equal(MergeBuildingsTutorialState.OpenIsland, merge.State);

        Focus();
        Assert.Equal(MergeBuildingsTutorialState.IntroText01, merge.State);
        // Four dismissals lead from the first intro text to the step that asks for the building's
        // popup. A text added to or taken from the intro changes this count.
        for (var i = 0; i < 4; i++)
        {
            merge.TextDismissed();
        }

        Assert.Equal(MergeBuildingsTutorialState.OpenBuildingPopup, merge.State);
        _game.Merge(dragged, target);

        // The merge starts as an upgrade, which ends the first part; the second follows the merging building.
        Assert.True(manager.IsTutorialFinished(TutorialType.MergeBuildings));
        var finish = Assert.IsType<FinishMergeTutorial>(manager.ActiveTutorial);
        // The merge goes on in the target, the building that was dropped onto, so that is the one
        // to wait for and to press.
        Assert.Same(target, finish.Building);
        Assert.Equal(FinishMergeTutorialState.WaitForMerge, finish.State);
        WaitForMerge(target);
        Assert.Equal(FinishMergeTutorialState.FinishMergeText, finish.State);
        finish.TextDismissed();
        Assert.Equal(FinishMergeTutorialState.TapBuilding, finish.State);

        target.OnPressed();
        var outro = Assert.IsType<MergeBuildingsOutroTutorial>(manager.ActiveTutorial);
        Assert.Equal(MergeBuildingsOutroTutorialState.OutroText, outro.State);
        outro.TextDismissed();
        // Checked by type, not for null, because another tutorial may begin as soon as this one
        // ends.
        Assert.IsNotType<MergeBuildingsOutroTutorial>(manager.ActiveTutorial);
        Assert.True(manager.IsTutorialFinished(TutorialType.MergeBuildingsOutro));
    }

    [Fact]
    public void A_merged_building_that_is_removed_hands_the_wait_to_another_merge_which_then_finishes_it()
    {
        var first = Twins(0);
        var second = Twins(4);
        Focus();
        var manager = Manager();
        // No intro text has been dismissed here. The merge alone is enough to end the first part
        // and bring up the one that waits.
        _game.Merge(first.Dragged, first.Target);
        var finish = Assert.IsType<FinishMergeTutorial>(manager.ActiveTutorial);
        _game.Merge(second.Dragged, second.Target);
        // A second merge under way doesn't take over the wait: the tutorial stays with the
        // building it began on until that one is gone.
        Assert.Same(first.Target, finish.Building);

        first.Target.Island!.RemoveBuilding(first.Target);
        Assert.Same(second.Target, finish.Building);
        WaitForMerge(second.Target);
        Assert.Equal(FinishMergeTutorialState.FinishMergeText, finish.State);
        // The press comes while the text is still up, without the TapBuilding step between.
        // Collecting the building finishes the tutorial from here too.
        second.Target.OnPressed();
        Assert.True(manager.IsTutorialFinished(TutorialType.FinishMerge));
    }

    [Fact]
    public void The_expansion_tutorial_gifts_the_largest_blocks_locked_price_once_and_ends_when_land_is_bought()
    {
        Focus();
        // The tutorial asks for this many built buildings. They are put up before the manager is
        // created, so it can begin at once.
        for (var i = 0; i < ExpansionTutorial.RequiredBuildingsBuilt; i++)
        {
            _game.Build("cottage");
        }

        var manager = Manager();
        var expansion = Assert.IsType<ExpansionTutorial>(manager.ActiveTutorial);
        var block = expansion.ExpansionBlock!;
        var unlockable = _game.FirstIsland().ExpansionManager.AllExpansionBlocks.Where(b => b.State == ExpansionBlockUnlockState.CanUnlock);
        // Land counts are compared, not the blocks themselves, as two blocks may tie for the
        // largest.
        Assert.Equal(unlockable.Max(b => b.GetLandCount()), block.GetLandCount());
        Assert.True(block.Cost.GoldPrice.IsLocked);
        Assert.Equal(ExpansionTutorialState.IntroText1, expansion.State);

        // Read before the texts, so that the sum below catches a missing gift as well as a double
        // one. With 100 gold and a price of 50, the balance must end at 150; 200 would mean that
        // the gift came twice.
        var gold = _game.State.GetBalance(CurrencyType.Gold);
        for (var i = 0; i < 4; i++)
        {
            expansion.TextDismissed();
        }

        Assert.Equal(gold + expansion.ExpansionGoldCost.Value, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(ExpansionTutorialState.OpenExpansion, expansion.State);
        Assert.True(expansion.HasProvidedCurrencies);

        var popups = _game.Game.PopupManager;
        var buy = new BuyExpansionPopupRequest(block);
        popups.RequestSinglePopup(buy);
        Assert.Equal(ExpansionTutorialState.BuyExpansion, expansion.State);
        // Closing the popup without buying takes the tutorial back a step, so it points at the
        // block again.
        popups.ClosePopup(buy, instant: true);
        Assert.Equal(ExpansionTutorialState.OpenExpansion, expansion.State);

        // The unlocking is started on the block itself, with no time to wait. The tutorial moves
        // to its last text although the purchase popup is closed, so it follows the block and not
        // the popup.
        block.StartUnlocking(expansion.ExpansionGoldCost, unlockTimeSeconds: 0);
        Assert.Equal(ExpansionTutorialState.FinishText, expansion.State);
        expansion.TextDismissed();
        Assert.True(manager.IsTutorialFinished(TutorialType.Expansion));
        // The lock holds the price steady while the tutorial speaks of it. It must come off at the
        // end, or the block would stay out of later sales.
        Assert.False(block.Cost.GoldPrice.IsLocked);
    }

    [Fact]
    public void An_expansion_tutorial_that_stops_gives_back_its_price_and_after_the_gift_one_that_cannot_be_afforded_ends_at_once()
    {
        Focus();
        for (var i = 0; i < ExpansionTutorial.RequiredBuildingsBuilt; i++)
        {
            _game.Build("cottage");
        }

        var manager = Manager();
        var expansion = Assert.IsType<ExpansionTutorial>(manager.ActiveTutorial);
        // Kept in a variable so that its lock can still be checked after the tutorial has stopped,
        // without asking the tutorial for its block.
        var price = expansion.ExpansionBlock!.Cost.GoldPrice;
        for (var i = 0; i < 4; i++)
        {
            expansion.TextDismissed();
        }

        // Leaving the island stops it, and the price it held is free to follow sales again.
        _game.Game.IslandsManager.SetFocussedIsland(null);
        Assert.Null(manager.ActiveTutorial);
        Assert.False(price.IsLocked);
        // Stopped is not completed: it may begin again later, which the rest of the test relies
        // on.
        Assert.False(expansion.IsCompleted);

        // Back on the island, with the gift spent elsewhere, it has nothing to show.
        _game.SetBalance(Currency.GoldCurrency(0));
        // The gold is taken away before the island is focused again, so the tutorial finds a
        // balance that can't pay whenever it next tries to begin.
        Focus();
        manager.TryStartTutorial();
        // The gift was given during the four texts above and isn't given again. With no means to
        // buy, the tutorial marks itself completed without showing a step, hence the state None.
        Assert.True(expansion.IsCompleted);
        Assert.Equal(ExpansionTutorialState.None, expansion.State);
        Assert.False(price.IsLocked);
    }

    [Fact]
    public void The_paid_chest_hint_finishing_on_one_chest_runs_again_at_once_for_the_next_and_stays_visible()
    {
        // The first record is the balance in whole prices: 4 keys count as 3, so more than one price more is 7 keys.
        _game.SetBalance(new Currency(CurrencyType.DiamondKey, 4));
        // The balance is set before this line because the manager's creation takes the first
        // record. The listed tutorials are marked as seen so that they don't become active in
        // place of the chest hint.
        var manager = Manager(TutorialType.FreeTreasureChest, TutorialType.FortuneSpinner, TutorialType.ClickAroundAndFindOut);
        var paid = (PaidTreasureChestTutorial)manager.FindTutorial(TutorialType.PaidTreasureChest)!;
        Assert.Equal(3, paid.ShownForCurrencyBalances.Get(TreasureChestType.Platinum, CurrencyType.DiamondKey));
        // Against the record of 3, a balance of 6 has grown by 3, exactly one price, and nothing
        // begins. At 7 the growth is 4, and the hint starts.
        _game.SetBalance(new Currency(CurrencyType.DiamondKey, 6));
        Assert.Null(manager.ActiveTutorial);
        // Both kinds of key are set in one call, so both chests have grown enough when the hint
        // chooses. It takes the platinum one first and leaves the gold one for the next run.
        _game.SetBalance(new Currency(CurrencyType.DiamondKey, 7), new Currency(CurrencyType.GoldKey, 4));
        Assert.Same(paid, manager.ActiveTutorial);
        Assert.Equal(TreasureChestType.Platinum, paid.TreasureChestType);
        Assert.Equal(TreasureChestTutorialState.Intro, paid.State);

        // Opening the chest ends this run; the gold chest has grown too, so the hint begins again for it, and keeps its step.
        var chests = _game.Game.TreasureChestManager;
        chests.BuyChestWithCurrency(chests.GetTreasureChest(TreasureChestType.Platinum)!);
        Assert.Same(paid, manager.ActiveTutorial);
        Assert.Equal(TreasureChestType.Gold, paid.TreasureChestType);
        Assert.Equal(TreasureChestTutorialState.Intro, paid.State);

        // The 7 keys it ended on, less the price paid in keys, so that the purchase does not count against the next growth.
        Assert.Equal(4, paid.ShownForCurrencyBalances.Get(TreasureChestType.Platinum, CurrencyType.DiamondKey));
        // This hint repeats, so a finished run leaves it uncompleted and free to begin when the
        // keys grow again.
        Assert.False(paid.IsCompleted);
    }

    [Fact]
    public void The_paid_chest_hint_never_says_there_are_enough_keys_for_a_chest_that_they_cannot_open()
    {
        // 2 gold keys count as none; 3 is not more than one price more, so the player opens the chest unprompted.
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 2));
        var manager = Manager(TutorialType.FreeTreasureChest, TutorialType.FortuneSpinner, TutorialType.ClickAroundAndFindOut);
        var paid = (PaidTreasureChestTutorial)manager.FindTutorial(TutorialType.PaidTreasureChest)!;
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 3));
        Assert.Null(manager.ActiveTutorial);
        var chests = _game.Game.TreasureChestManager;
        chests.BuyChestWithCurrency(chests.GetTreasureChest(TreasureChestType.Gold)!);
        // The record began at 0, as 2 keys make no whole price, and the purchase takes 3 off it. A
        // record may therefore be negative.
        Assert.Equal(-3, paid.ShownForCurrencyBalances.Get(TreasureChestType.Gold, CurrencyType.GoldKey));

        // Two keys earned since are less than a price: there is nothing to open yet, however much the keys have grown.
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 2));
        // Against the record of -3, 2 keys are a growth of 5, more than one price. Growth alone
        // would start the hint, but the chest costs 3, so being able to pay is a condition of its
        // own.
        manager.TryStartTutorial();
        Assert.Null(manager.ActiveTutorial);

        // With 3 keys both conditions hold: the growth is 6 and the chest can be paid for.
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 3));
        Assert.Same(paid, manager.ActiveTutorial);
        Assert.Equal(TreasureChestType.Gold, paid.TreasureChestType);
    }

    [Fact]
    public void A_chest_hint_keeps_running_while_the_shop_is_open_and_once_ended_hears_no_more_of_the_chests()
    {
        var manager = Manager(TutorialType.FreeTreasureChest, TutorialType.FortuneSpinner, TutorialType.ClickAroundAndFindOut);
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 4));
        var paid = Assert.IsType<PaidTreasureChestTutorial>(manager.ActiveTutorial);

        // The keys go while the player looks at the shop: the hint stays. Once the shop closes, the next change ends it.
        var popups = _game.Game.PopupManager;
        var shop = new ShopPopupRequest(ShopMenuTabs.Chests);
        popups.RequestSinglePopup(shop);
        paid.ShopPopupOpened(correctTab: true);
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 0));
        Assert.Same(paid, manager.ActiveTutorial);
        Assert.Equal(TreasureChestTutorialState.OpenChest, paid.State);
        popups.ClosePopup(shop, instant: true);
        // One key can't open the chest, yet gaining it doesn't end the hint. It is gone after the
        // keys rise to 4, enough to pay, and fall to 0 again.
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 1));
        Assert.Same(paid, manager.ActiveTutorial);
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 4));
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 0));
        Assert.Null(manager.ActiveTutorial);

        // Beginning while the shop is already open, it waits for the shop to close before it listens.
        popups.RequestSinglePopup(shop);
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 4));
        Assert.Same(paid, manager.ActiveTutorial);
        // The same fall to 0 that ends the hint with the shop closed leaves it running here, as
        // the shop has been open since before it began.
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 0));
        Assert.Same(paid, manager.ActiveTutorial);
        popups.ClosePopup(shop, instant: true);
        // The rise to 4 comes first so that there is a fall from a payable balance for the hint to
        // hear, now that the shop is closed.
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 4));
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 0));
        Assert.Null(manager.ActiveTutorial);

        // The tutorial that runs next, here the new island's, is not stopped by the chests coming and going.
        _game.ReachLevel(ClickAroundAndFindOutTutorial.ShowLevel);
        // The new island's tutorial wasn't among those marked as seen, so reaching the level
        // brings it up.
        var running = Assert.IsType<NewIslandTutorial>(manager.ActiveTutorial);
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 4));
        _game.SetBalance(new Currency(CurrencyType.GoldKey, 0));
        Assert.Same(running, manager.ActiveTutorial);
    }

    // A tutorial that a popup's opening began has missed that opening: it starts at the step over the popup on screen, rather than
    // point at the button that opens it and wait for an opening that has already happened.
    [Theory]
    [InlineData("wheel", "Explanation")]
    [InlineData("home", "UpgradeBuilding")]
    [InlineData("card pack", "PurchasePackInfo")]
    public void A_tutorial_that_begins_over_the_popup_it_asks_for_starts_at_that_popup(string popup, string expected)
    {
        var popups = _game.Game.PopupManager;
        TutorialManager manager;
        switch (popup)
        {
            case "wheel":
                _game.ReachLevel(FortuneSpinnerTutorial.LevelRequirement);
                // Popups left over from reaching the level are closed, so that the wheel is the
                // one on screen. It is requested before the manager exists, which is how the
                // tutorial comes to miss its opening.
                popups.CloseAllPopups(instant: true);
                popups.RequestSinglePopup(new WheelOfFortunePopupRequest());
                manager = Manager(TutorialType.NewIsland, TutorialType.FreeTreasureChest, TutorialType.ClickAroundAndFindOut);
                break;
            case "home":
                var start = _game.FirstIsland().FirstExpansionCenterGridIndex;
                _game.Build("cottage", start);
                // The popup is for the second cottage, so the check below proves that the tutorial
                // takes the building on screen and not simply the first one built.
                var home = _game.Build("cottage", new GridIndex(start.U + 4, start.V));
                popups.CloseAllPopups(instant: true);
                popups.RequestSinglePopup(new BuildingPopupRequest(home));
                manager = GameManagerWithSeen(8);
                Assert.Same(home, Assert.IsType<UpgradeBuildingTutorial>(manager.ActiveTutorial).Building);
                break;
            default:
                popups.CloseAllPopups(instant: true);
                popups.RequestSinglePopup(new CardPackInfoPopupRequest(
                    _game.Game.Properties.BuildingCardPackManagerProperties.ShopBuildingCardPackPropertiesList[0]));
                // With the intro alone seen, the pack purchase is next, and it starts at its step
                // inside the pack's popup.
                manager = GameManagerWithSeen(1);
                break;
        }

        var tutorial = manager.ActiveTutorial;
        Assert.NotNull(tutorial);
        // The three tutorials have State properties of different enum types, so the value is read
        // by reflection and compared by name. Renaming the property or one of these states isn't
        // caught by the compiler, but fails here.
        Assert.Equal(expected, tutorial.GetType().GetProperty("State")!.GetValue(tutorial)!.ToString());
    }

    [Fact]
    public void The_wheel_tutorial_gives_three_spins_once_and_a_spin_finishes_it()
    {
        _game.ReachLevel(FortuneSpinnerTutorial.LevelRequirement);
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        var manager = Manager(TutorialType.NewIsland, TutorialType.FreeTreasureChest, TutorialType.ClickAroundAndFindOut);
        var spinner = Assert.IsType<FortuneSpinnerTutorial>(manager.ActiveTutorial);
        Assert.Equal(FortuneSpinnerTutorialState.OpenPopup, spinner.State);

        var popups = _game.Game.PopupManager;
        var wheel = new WheelOfFortunePopupRequest();
        popups.RequestSinglePopup(wheel);
        Assert.Equal(FortuneSpinnerTutorialState.Explanation, spinner.State);
        // Emptied after the popup has opened and before the first text is dismissed, so the 3
        // tokens counted next are the gift and nothing else.
        _game.SetBalance(Currency.TokenCurrency(0));
        spinner.TextDismissed();
        Assert.Equal(3, _game.State.GetBalance(CurrencyType.Token));
        // The second dismissal moves on to the spin and must leave the balance at 3; a gift
        // repeated with each text would make it 6.
        spinner.TextDismissed();
        Assert.Equal(3, _game.State.GetBalance(CurrencyType.Token));
        Assert.Equal(FortuneSpinnerTutorialState.TimeToSpin, spinner.State);

        // The spin is made through the wheel's manager, not the popup, so it is the spin itself
        // that finishes the tutorial.
        _game.Game.WheelOfFortuneManager.NormalSpin();
        Assert.True(manager.IsTutorialFinished(TutorialType.FortuneSpinner));
        Assert.False(manager.FindTutorial(TutorialType.FortuneSpinner)!.CanBegin);
    }

    /// <summary>
    /// The two cases stand on either side of the threshold. The levels are written out as numbers,
    /// so moving the threshold in the game makes one of them fail.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_free_play_hint_waits_for_level_eight(int level, bool begins)
    {
        _game.ReachLevel(level);
        var manager = Manager(TutorialType.NewIsland, TutorialType.FortuneSpinner, TutorialType.FreeTreasureChest);
        // Asks for the type, not just for an active tutorial, so at level 7 the check holds even
        // if some other tutorial is running.
        Assert.Equal(begins, manager.ActiveTutorial is ClickAroundAndFindOutTutorial);
    }
}
