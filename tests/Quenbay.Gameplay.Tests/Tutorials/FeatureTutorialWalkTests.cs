using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// The feature tutorials in the real game: each begins by itself once its moment has come, and is followed as a player follows
/// it, tapping where the hand points and continuing the advisor's words, to its end.
/// </summary>
public sealed class FeatureTutorialWalkTests
{
    private static void AssertBegun(GameHarness game, TutorialType type) =>
        Assert.Equal(type, game.Game.TutorialManager.ActiveTutorial?.TutorialType);

    private static void AssertToolsPutAway(GameHarness game)
    {
        var tools = game.Tutorials();
        Assert.False(tools.Pointer.IsShown || tools.Mask.IsShown, "The hand and the mask go with the tutorial.");
        Assert.False(tools.Dialog.IsDialogShowing);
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
        Assert.Contains("MergeBuildings:HighlightStats", steps);
        Assert.Contains("FinishMerge:TapBuilding", steps);
        Assert.Single(game.FirstIsland().FindBuildings<Buildings.Building>(building => building.BaseKey == "cottage"));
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
        game.FollowTutorial(TutorialType.Expansion);
        Assert.Equal(bought + 1, game.FirstIsland().ExpansionManager.NumberOfBoughtExpansions);
        game.Settle();
        AssertToolsPutAway(game);
    }

    [Fact]
    public void The_wheel_tutorial_begins_at_its_level_gives_spins_and_ends_with_a_spin()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FortuneSpinner] };
        game.EnterCity();
        game.ReachWheelLevel();
        AssertBegun(game, TutorialType.FortuneSpinner);

        game.FollowTutorial(TutorialType.FortuneSpinner);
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
        game.FollowTutorial(TutorialType.NewIsland);
        Assert.Contains(IslandId.Vorr2_A, visited);
        game.Settle(2);
        Assert.Null(game.Game.IslandsManager.FocussedIsland);
        AssertToolsPutAway(game);
    }

    [Fact]
    public void The_paid_chest_hint_begins_when_keys_have_grown_and_opens_the_chest_with_them()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.PaidTreasureChest] };
        game.EnterCity();
        game.EarnChestKeys();
        AssertBegun(game, TutorialType.PaidTreasureChest);

        var steps = game.FollowTutorial(TutorialType.PaidTreasureChest, game.ConfirmKeys());
        Assert.Contains("PaidTreasureChest:OpenChest", steps);
        game.Settle(3);
        Assert.Equal(7, game.State.GetBalance(CurrencyType.GoldKey));
        AssertToolsPutAway(game);
    }

    [Fact]
    public void The_free_chest_tutorial_begins_once_the_wooden_chest_is_ready_and_opens_it()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FreeTreasureChest] };
        game.EnterCity();
        var opened = game.Game.GameStats.NumberOfWoodenChestsOpened.Value;
        game.WaitForFreeChest();
        AssertBegun(game, TutorialType.FreeTreasureChest);

        var steps = game.FollowTutorial(TutorialType.FreeTreasureChest);
        Assert.Contains("FreeTreasureChest:OpenChest", steps);
        game.RunUntil(() => game.Game.GameStats.NumberOfWoodenChestsOpened.Value > opened, limitSeconds: 10);
    }
}
