using System.Globalization;
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Tests.Services;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// The feature tutorials in the real game: each begins by itself once its moment has come, and is followed as a player follows
/// it, tapping where the hand points and continuing the advisor's words, to its end.
/// </summary>
public sealed class FeatureTutorialWalkTests
{
    // Escape closes the shop on a step inside it, and the tutorial goes back to pointing at the shop button.
    private static void LeaveTheShopForItsButton(GameHarness game)
    {
        game.Press(Key.Escape);
        game.Settle(2);
        Assert.False(game.Game.PopupManager.IsShowingPopup);
        Assert.Equal(TreasureChestTutorialState.Intro, (game.Game.TutorialManager.ActiveTutorial as TreasureChestTutorial)?.State);
        var shop = Scenes.Find<Gameplay.Views.Hud.HUDView>()!.ShopButton.ScreenRect;
        Assert.True(game.Tutorials().Dialog.IsDialogShowing && shop.Contains(game.Tutorials().Pointer.TargetScreenPoint));
    }

    private static void AssertBegun(GameHarness game, TutorialType type) =>
        Assert.Equal(type, game.Game.TutorialManager.ActiveTutorial?.TutorialType);

    private static void AssertToolsPutAway(GameHarness game)
    {
        var tools = game.Tutorials();
        Assert.False(tools.Pointer.IsShown || tools.Mask.IsShown, "The hand and the mask go with the tutorial.");
        Assert.False(tools.Dialog.IsDialogShowing);
    }

    private static void AssertPointsOnScreen(GameHarness game)
    {
        var pointer = game.Tutorials().Pointer;
        Assert.True(pointer.IsShown && new Rect(Vector2.Zero, Screen.Size).Contains(pointer.TargetScreenPoint), $"The hand points at {pointer.TargetScreenPoint}.");
    }

    // Keys enough for one chest of their kind begin the paid-chest hint, on a window of the given size; it is followed to the chest.
    private static List<string> FollowPaidChestHintToTheChest(GameHarness game, CurrencyType keys, int width, int height, float dpi)
    {
        Screen.Resize(width, height, dpi);
        game.EnterCity();
        game.SetBalance(new Currency(keys, 10));
        game.Settle();
        AssertBegun(game, TutorialType.PaidTreasureChest);
        return game.FollowTutorialUntil(
            () => (game.Game.TutorialManager.ActiveTutorial as PaidTreasureChestTutorial)?.State == TreasureChestTutorialState.OpenChest);
    }

    // Every step that the tutorial has comes, in its order, and no other; a step may come back on the way to the next, as the
    // merge's highlighted stats do while the building glides onto its twin.
    private static void AssertWalked(string expected, List<string> steps)
    {
        var order = expected.Split(", ");
        var reached = 0;
        foreach (var step in steps)
        {
            Assert.Contains(step, order);
            reached += reached < order.Length && step == order[reached] ? 1 : 0;
        }

        Assert.True(reached == order.Length, $"Not reached: {order[Math.Min(reached, order.Length - 1)]}; walked: {string.Join(", ", steps)}");
    }

    [Fact]
    public void The_merge_tutorials_begin_with_two_twins_and_lead_through_the_merge_to_its_collection()
    {
        using var game = new GameHarness
        {
            UnseenTutorials = [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro],
        };
        game.EnterCity();
        var twins = game.BuildMergeTwins();
        AssertBegun(game, TutorialType.MergeBuildings);

        var steps = game.FollowTutorial(TutorialType.MergeBuildingsOutro, game.MergeByHand(twins));
        AssertWalked(
            "MergeBuildings:IntroText01, MergeBuildings:IntroText02, MergeBuildings:IntroText03, MergeBuildings:IntroText04, "
            + "MergeBuildings:OpenBuildingPopup, MergeBuildings:MoveBuildingButton, MergeBuildings:MoveBuilding, MergeBuildings:HighlightStats, "
            + "MergeBuildings:MergeBuildings, FinishMerge:WaitForMerge, FinishMerge:FinishMergeText, FinishMerge:TapBuilding, MergeBuildingsOutro:OutroText",
            steps);
        Assert.Single(game.FirstIsland().FindBuildings<Buildings.Building>(building => building.BaseKey == "cottage"));
        game.Settle();
        AssertToolsPutAway(game);
    }

    // Twins on the second island only, while the player looks at the first: the camera crosses to them and the merge is made there.
    [Fact]
    public void The_merge_tutorials_lead_to_twins_on_the_second_island_from_the_first()
    {
        using var game = new GameHarness
        {
            UnseenTutorials = [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro],
        };
        game.EnterWorldMap();
        game.ReachSecondIsland();
        var second = game.Game.IslandsManager.CurrentIslandGroup.Islands[1];
        var record = game.Game.Properties.BuildingPropertiesList.AllBuildingProperties.First(record =>
            record is ResidentialBuildingProperties && record.GameOrigin == second.IslandSetup!.GameOrigin
            && record.MaximumLevel > BuildingProperties.BuildingMergeLevel)!;
        var spot = OpenSpotSearch.FindOpenIndex(second, second.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType);
        var first = second.Build(record, spot);
        game.Focus(game.FirstIsland());
        var twin = second.Build(
            record, OpenSpotSearch.FindOpenIndex(second, new GridIndex(spot.U + record.Size.U + 2, spot.V), record.Size, record.SurfaceType));
        game.Upgrade(first, BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, BuildingProperties.BuildingMergeLevel);

        // What the levels brought (a fire among them) is left to burn out, so that a tap on a twin opens its own popup.
        game.Skip(TimeSpan.FromMinutes(10));
        game.CloseWhatTheLevelsBrought();
        AssertBegun(game, TutorialType.MergeBuildings);
        Assert.Equal(IslandId.Vorr1_A, game.Game.IslandsManager.FocussedIsland?.IslandId);

        var steps = game.FollowTutorial(TutorialType.MergeBuildingsOutro, game.MergeByHand([first.Area.Index, twin.Area.Index]));
        Assert.Contains("FinishMerge:TapBuilding", steps);
        Assert.Single(second.FindBuildings<Buildings.Building>(building => building.BaseKey == record.BaseKey));
        game.Settle();
        AssertToolsPutAway(game);
    }

    [Fact]
    public void The_expansion_tutorial_begins_by_itself_and_buys_land_with_its_gift()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.Expansion] };
        game.EnterCity();
        game.BuildForExpansion();
        AssertBegun(game, TutorialType.Expansion);

        var bought = game.FirstIsland().ExpansionManager.NumberOfBoughtExpansions;
        var steps = game.FollowTutorial(TutorialType.Expansion);
        AssertWalked(
            "Expansion:IntroText1, Expansion:IntroText2, Expansion:IntroText3, Expansion:IntroText4, Expansion:OpenExpansion, "
            + "Expansion:BuyExpansion, Expansion:FinishText",
            steps);
        Assert.Equal(bought + 1, game.FirstIsland().ExpansionManager.NumberOfBoughtExpansions);
        game.Settle();
        AssertToolsPutAway(game);
    }

    [Fact]
    public void An_expansion_tutorial_left_on_its_closing_word_comes_back_to_that_word_and_buys_no_more_land()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.Expansion] };
        game.EnterCity();
        game.BuildForExpansion();
        game.FollowTutorialTo(Features.Quests.Tutorials.Expansion.ExpansionTutorialState.FinishText);
        var expansions = game.FirstIsland().ExpansionManager;
        var bought = expansions.NumberOfBoughtExpansions;
        var gold = game.State.GetBalance(CurrencyType.Gold);

        game.Restart();
        game.EnterCity();

        // Nothing has told the tutorials about the island yet; the next popup the player opens and closes does.
        game.Game.PopupManager.RequestSinglePopup(new Gameplay.UI.Popups.Requests.SettingsPopupRequest());
        game.Settle();
        game.Press(Key.Escape);
        game.Settle();
        var steps = game.FollowTutorial(TutorialType.Expansion);
        Assert.Equal(["Expansion:FinishText"], steps);
        Assert.Equal(bought, game.FirstIsland().ExpansionManager.NumberOfBoughtExpansions);
        Assert.Equal(gold, game.State.GetBalance(CurrencyType.Gold));
    }

    [Fact]
    public void The_wheel_tutorial_begins_at_its_level_gives_spins_and_ends_with_a_spin()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FortuneSpinner] };
        game.EnterCity();
        game.ReachWheelLevel();
        AssertBegun(game, TutorialType.FortuneSpinner);

        var steps = game.FollowTutorial(TutorialType.FortuneSpinner);
        AssertWalked("FortuneSpinner:OpenPopup, FortuneSpinner:Explanation, FortuneSpinner:TimeToSpin", steps);
        Assert.Contains(game.Game.GameStats.CurrenciesSpentWheelOfFortune, spent => spent.Value != 0);
    }

    [Fact]
    public void The_new_island_tutorial_begins_at_the_second_chapter_and_leads_there_and_back()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.NewIsland] };
        game.EnterCity();
        game.ReachSecondIsland();
        AssertBegun(game, TutorialType.NewIsland);

        var visited = new List<IslandId>();
        game.Game.IslandsManager.FocussedIslandChangedEvent += island => visited.Add(island?.IslandId ?? IslandId.None);
        var steps = game.FollowTutorial(TutorialType.NewIsland);
        AssertWalked("NewIsland:ShowIsland, NewIsland:OpenIsland, NewIsland:CardPackText, NewIsland:ShowWorldMap", steps);
        Assert.Contains(IslandId.Vorr2_A, visited);
        game.Settle(2);
        Assert.Null(game.Game.IslandsManager.FocussedIsland);
        AssertToolsPutAway(game);
    }

    // The hand points at the chest on every screen, in either reading direction: the row of chests runs past the edge of a narrow one.
    [Theory]
    [InlineData(CurrencyType.GoldKey, 1280, 720, 96, "English")]
    [InlineData(CurrencyType.SilverKey, 1024, 768, 96, "English")]
    [InlineData(CurrencyType.DiamondKey, 960, 1440, 96, "English")]
    [InlineData(CurrencyType.SilverKey, 960, 1440, 96, "Arabic")]
    [InlineData(CurrencyType.GoldKey, 960, 540, 96, "Persian")]
    [InlineData(CurrencyType.GoldKey, 2880, 1620, 192, "English")]
    public void The_paid_chest_hint_begins_when_keys_have_grown_and_opens_the_chest_with_them(CurrencyType keys, int width, int height, float dpi, string language)
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.PaidTreasureChest], Language = language };
        var steps = FollowPaidChestHintToTheChest(game, keys, width, height, dpi);
        game.Settle(2);
        AssertPointsOnScreen(game);
        steps.AddRange(game.FollowTutorial(TutorialType.PaidTreasureChest, game.ConfirmKeys()));
        AssertWalked("PaidTreasureChest:Intro, PaidTreasureChest:OpenChestTab, PaidTreasureChest:OpenChest", steps);
        game.Settle(3);
        Assert.Equal(7, game.State.GetBalance(keys));
        AssertToolsPutAway(game);
    }

    // A window made narrower while the hand points at the chest narrows the row of chests under it; the chest comes back into view.
    [Theory]
    [InlineData(CurrencyType.SilverKey, 2560, 1080, 960, 1440)]
    [InlineData(CurrencyType.GoldKey, 1920, 1080, 960, 540)]
    public void The_paid_chest_hint_keeps_its_chest_on_a_screen_resized_under_it(CurrencyType keys, int width, int height, int newWidth, int newHeight)
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.PaidTreasureChest] };
        FollowPaidChestHintToTheChest(game, keys, width, height, 96);

        Screen.Resize(newWidth, newHeight);
        game.Settle(2);
        AssertPointsOnScreen(game);
        game.FollowTutorial(TutorialType.PaidTreasureChest, game.ConfirmKeys());
        Assert.Equal(7, game.State.GetBalance(keys));
    }

    // Opening a chest can bring a level whose keys begin the hint again with the shop still open: it must go on from the tab on show,
    // as a tap on the chest tab that is already chosen changes nothing.
    [Theory]
    [InlineData(ShopMenuTabs.Chests, TreasureChestTutorialState.OpenChest)]
    [InlineData(ShopMenuTabs.Gold, TreasureChestTutorialState.OpenChestTab)]
    public void The_paid_chest_hint_begun_in_the_open_shop_goes_on_from_the_tab_on_show(ShopMenuTabs tab, TreasureChestTutorialState step)
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.PaidTreasureChest] };
        game.EnterCity();
        game.AwaitServices();
        game.Show(new ShopPopupRequest(tab));
        game.Settle(2);
        game.EarnChestKeys();
        game.Settle(2);

        Assert.Equal(step, (game.Game.TutorialManager.ActiveTutorial as PaidTreasureChestTutorial)?.State);
        Assert.True(game.Tutorials().Pointer.IsShown && game.Tutorials().Dialog.IsDialogShowing);
        var steps = game.FollowTutorial(TutorialType.PaidTreasureChest, game.ConfirmKeys());
        Assert.DoesNotContain("PaidTreasureChest:Intro", steps);
    }

    // A shop left with Escape on a step inside it must not leave the tutorial running unseen, holding up all that waits for no
    // tutorial to run: it leads back to the shop button, and from there to the chest.
    [Theory]
    [InlineData(TreasureChestTutorialState.OpenChestTab)]
    [InlineData(TreasureChestTutorialState.OpenChest)]
    public void The_free_chest_tutorial_whose_shop_is_left_points_at_the_shop_again_and_still_opens_the_chest(TreasureChestTutorialState leftAt)
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FreeTreasureChest] };
        game.EnterCity();
        var opened = game.Game.GameStats.NumberOfWoodenChestsOpened.Value;
        game.WaitForFreeChest();
        game.FollowTutorialTo(leftAt);
        game.Settle();

        LeaveTheShopForItsButton(game);

        var steps = game.FollowTutorial(TutorialType.FreeTreasureChest);
        Assert.Equal("FreeTreasureChest:Intro", steps[0]);
        Assert.Contains("FreeTreasureChest:OpenChest", steps);
        game.RunUntil(() => game.Game.GameStats.NumberOfWoodenChestsOpened.Value > opened, limitSeconds: 10);
    }

    // A paid-chest hint taken up again after a restart begins with the game, before the screens that show the popups listen, so it
    // hears of the shop's closing while they still show the shop: left with Escape, the shop must still lead back to its button
    // rather than leave the hint on a step inside a shop that is gone, shown nowhere.
    [Theory]
    [InlineData(TreasureChestTutorialState.OpenChestTab)]
    [InlineData(TreasureChestTutorialState.OpenChest)]
    public void The_paid_chest_hint_taken_up_after_a_restart_points_at_the_shop_again_when_the_shop_is_left(TreasureChestTutorialState leftAt)
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.PaidTreasureChest] };
        game.EnterCity();
        game.SetBalance(new Currency(CurrencyType.GoldKey, 10));
        game.Settle();
        AssertBegun(game, TutorialType.PaidTreasureChest);
        game.Restart();
        game.EnterCity();
        AssertBegun(game, TutorialType.PaidTreasureChest);

        game.FollowTutorialTo(leftAt);
        game.Settle();
        LeaveTheShopForItsButton(game);

        var steps = game.FollowTutorial(TutorialType.PaidTreasureChest, game.ConfirmKeys());
        Assert.Equal("PaidTreasureChest:Intro", steps[0]);
        Assert.Contains("PaidTreasureChest:OpenChest", steps);
        game.Settle(3);
        Assert.Equal(7, game.State.GetBalance(CurrencyType.GoldKey));
    }

    // On a squarer screen the shop's row of chests runs past its edge, and the free chest comes last.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_free_chest_tutorial_begins_once_the_wooden_chest_is_ready_and_opens_it(int width, int height)
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FreeTreasureChest] };
        Screen.Resize(width, height);
        game.EnterCity();
        var opened = game.Game.GameStats.NumberOfWoodenChestsOpened.Value;
        game.WaitForFreeChest();
        AssertBegun(game, TutorialType.FreeTreasureChest);

        var steps = game.FollowTutorial(TutorialType.FreeTreasureChest);
        AssertWalked("FreeTreasureChest:Intro, FreeTreasureChest:OpenChestTab, FreeTreasureChest:OpenChest", steps);
        game.RunUntil(() => game.Game.GameStats.NumberOfWoodenChestsOpened.Value > opened, limitSeconds: 10);
    }

    // A card-pack lesson that begins while the shop is already open goes on from the tab the shop shows, instead of waiting, unseen
    // behind the shop, for the shop to open.
    [Fact]
    public void The_card_pack_reminder_begun_over_the_open_shop_goes_on_from_the_tab_it_shows()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.CardPacksReminder] };
        game.EnterCity();
        game.BeginFeatureTutorial(TutorialType.CardPacksReminder);
        AssertBegun(game, TutorialType.CardPacksReminder);
        game.Game.PopupManager.RequestSinglePopup(new ShopPopupRequest(ShopMenuTabs.Gold));
        game.Settle(2);

        var manager = game.Game.TutorialManager;
        manager.StopTutorial();
        game.Settle(2);
        var reminder = Assert.IsType<CardPackReminderTutorial>(manager.ActiveTutorial);
        Assert.Equal(CardPackReminderTutorialState.OpenTab, reminder.State);
        Assert.True(game.Tutorials().Pointer.IsShown);
        Assert.Empty(game.Errors);
    }

    // The closing words of the first lessons left over the open shop: the card-pack reminder that follows begins at its first step
    // and goes on at once to the tab the shop shows. Both steps are reached, and both are reported, the first before the second.
    [Fact]
    public void The_card_pack_reminder_begun_over_the_open_shop_reports_each_step_it_passes()
    {
        var service = new FakeMobileService();
        using var game = new GameHarness
        {
            UnseenTutorials = [TutorialType.Outro, TutorialType.CardPacksReminder],
            Services = () => StandInServices.Create() with { EventCalendar = null, MobileService = service },
        };
        game.EnterCity();
        game.Settle(2);
        var outro = Assert.IsType<OutroTutorial>(game.Game.TutorialManager.ActiveTutorial);
        game.Game.PopupManager.RequestSinglePopup(new ShopPopupRequest(ShopMenuTabs.Gold));
        game.Settle(2);
        while (game.Game.TutorialManager.ActiveTutorial == outro)
        {
            outro.TextShown();
        }

        game.Settle(2);
        var reminder = Assert.IsType<CardPackReminderTutorial>(game.Game.TutorialManager.ActiveTutorial);
        Assert.Equal(CardPackReminderTutorialState.OpenTab, reminder.State);
        var steps = service.Events
            .Where(logged => logged.Name == "tutorial_step_reached" && (string)logged.Parameters["type"] == "CardPacksReminder")
            .Select(logged => Convert.ToInt32(logged.Parameters["step"], CultureInfo.InvariantCulture));
        Assert.Equal([1, 2], steps);
        Assert.Empty(game.Errors);
    }

    // The lessons that can be quit, left from the advisor's button at each step that offers it: on the world map, on the way into
    // the new island, on it, in the shop. The lesson is done, its tools go, and the islands take every tap again.
    [Theory]
    [InlineData(TutorialType.NewIsland, 0)]
    [InlineData(TutorialType.NewIsland, 1)]
    [InlineData(TutorialType.NewIsland, 2)]
    [InlineData(TutorialType.NewIsland, 3)]
    [InlineData(TutorialType.CardPacksReminder, 2)]
    public void A_feature_tutorial_quit_at_a_step_is_done_and_gives_the_islands_back(TutorialType lesson, int stepsBefore)
    {
        using var game = new GameHarness { UnseenTutorials = [lesson] };
        game.EnterCity();
        game.BeginFeatureTutorial(lesson);
        AssertBegun(game, lesson);
        for (var i = 0; i < stepsBefore; i++)
        {
            game.TapTutorialStep();
        }

        game.Settle(2);
        var step = game.TutorialStep();
        game.Click("Quit");
        game.Settle(1);
        game.Click("OK");
        game.Settle(2);

        Assert.True(game.Game.TutorialManager.IsTutorialFinished(lesson), step);
        Assert.Null(game.Game.TutorialManager.ActiveTutorial);
        AssertToolsPutAway(game);
        Assert.Empty(Scenes.Find<InputDisableRequestHandler>()!.Requests);
        Assert.Empty(game.Errors);
    }
}
