using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// The feature tutorials in the real game, followed as a player follows them: continue where the advisor offers it, otherwise tap
/// where the hand points.
/// </summary>
public sealed class FeatureTutorialWalkTests
{
    private const int StepLimit = 40;
    private const int FortuneSpinnerLevel = 4;

    private static TutorialManagerView Tools => Scenes.Find<TutorialManagerView>() ?? throw new InvalidOperationException("No tutorial view.");

    /// <summary>
    /// Follows the steps on screen until the tutorial has ended, completed or, for one that comes back, no longer running; where a
    /// step shows nothing to tap, the player does what it says.
    /// </summary>
    private static List<string> Follow(GameHarness game, TutorialType type, Func<bool>? otherwise = null)
    {
        var steps = new List<string>();
        var manager = game.Game.TutorialManager;
        var repeats = manager.FindTutorial(type)!.IsRepeatable;
        bool Ended() => manager.IsTutorialFinished(type) || (repeats && manager.ActiveTutorial?.TutorialType != type);
        for (var i = 0; i < StepLimit && !Ended(); i++)
        {
            game.Settle(1);
            steps.Add($"{game.Game.TutorialManager.ActiveTutorial?.TutorialType}:{(game.Game.TutorialManager.ActiveTutorial as dynamic)?.State} d{Tools.Dialog.IsDialogShowing} p{Tools.Pointer.IsShown} top{game.Game.PopupManager.TopPopupRequest?.GetType().Name} v{(Tools.GetTutorialView(type) as dynamic)?.CanShow} lv{Scenes.Find<Gameplay.Views.Hud.HUDView>()!.HUDLevelView.IsWaitingForLevelUp} c{game.World().IslandCinematicView.IsShowingCinematic}");
            // The hand comes first: a step that points somewhere offers its continue button only to skip.
            if (Environment.GetEnvironmentVariable("TUTORIAL_SHOTS") is { } shots)
            {
                game.SavePicture($"{shots}/{type}-{i:00}.png");
            }

            if (Tools.Pointer.IsShown)
            {
                game.Click(Tools.Pointer.TargetScreenPoint);
            }
            else if (Tools.Dialog is { IsDialogShowing: true, TutorialAdvisorView.ContinueButton: { ActiveInHierarchy: true } button })
            {
                game.Click(button.ScreenPoint());
            }
            else if (otherwise?.Invoke() != true)
            {
                game.Settle(2);
            }
        }

        Assert.True(Ended(), string.Join(", ", steps));
        return steps;
    }

    /// <summary>Plays out the level-ups and closes each popup that they brought, as a player does, until the HUD has caught up.</summary>
    private static void CloseWhatTheLevelsBrought(GameHarness game)
    {
        var popups = game.Game.PopupManager;
        for (var round = 0; round < 20; round++)
        {
            game.PlayOutLevelUps();
            if (popups.TopPopupRequest is { } top)
            {
                popups.ClosePopup(top);
            }
            else if (Scenes.Find<Gameplay.Views.Hud.HUDView>()!.HUDLevelView.IsWaitingForLevelUp is false)
            {
                return;
            }
        }
    }

    [Fact]
    public void The_expansion_tutorial_begins_by_itself_and_buys_land_with_its_gift_by_pointer_alone()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.Expansion] };
        game.EnterCity();
        for (var i = 0; i < 5; i++)
        {
            game.Build("cottage");
        }

        game.PlayOutLevelUps();
        Assert.Equal(TutorialType.Expansion, game.Game.TutorialManager.ActiveTutorial?.TutorialType);
        var unlocked = game.FirstIsland().ExpansionManager.NumberOfBoughtExpansions;
        Follow(game, TutorialType.Expansion);
        Assert.True(game.Game.TutorialManager.IsTutorialFinished(TutorialType.Expansion));
        Assert.Equal(unlocked + 1, game.FirstIsland().ExpansionManager.NumberOfBoughtExpansions);
        Assert.Null(game.Game.TutorialManager.ActiveTutorial);
        Assert.False(Tools.Pointer.IsShown || Tools.Mask.IsShown);
    }

    [Fact]
    public void The_wheel_tutorial_begins_at_its_level_gives_spins_and_ends_with_a_spin_by_pointer_alone()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FortuneSpinner] };
        game.EnterCity();
        game.ReachLevel(FortuneSpinnerLevel);
        CloseWhatTheLevelsBrought(game);
        Assert.Equal(TutorialType.FortuneSpinner, game.Game.TutorialManager.ActiveTutorial?.TutorialType);
        Follow(game, TutorialType.FortuneSpinner);
        Assert.True(game.Game.TutorialManager.IsTutorialFinished(TutorialType.FortuneSpinner));
        Assert.False(game.Game.GameStats.CurrenciesSpentWheelOfFortune.All(spent => spent.Value == 0), "The player spun the wheel.");
    }

    [Fact]
    public void The_new_island_tutorial_begins_at_the_second_chapter_and_leads_there_and_back_by_pointer_alone()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.NewIsland] };
        game.EnterCity();
        game.OpenIsland(1);
        CloseWhatTheLevelsBrought(game);
        Assert.Equal(TutorialType.NewIsland, game.Game.TutorialManager.ActiveTutorial?.TutorialType);
        var visited = new List<Gameplay.World.Islands.IslandId>();
        game.Game.IslandsManager.FocussedIslandChangedEvent += island => visited.Add(island?.IslandId ?? Gameplay.World.Islands.IslandId.None);
        var steps = Follow(game, TutorialType.NewIsland);
        Assert.True(game.Game.TutorialManager.IsTutorialFinished(TutorialType.NewIsland));
        Assert.Contains(steps, step => step.StartsWith("NewIsland:CardPackText", StringComparison.Ordinal));
        Assert.Contains(Gameplay.World.Islands.IslandId.Vorr2_A, visited);
    }

    [Fact]
    public void The_paid_chest_hint_begins_when_keys_have_grown_and_ends_at_the_chest_by_pointer_alone()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.PaidTreasureChest] };
        game.EnterCity();
        game.SetBalance(new Currency(CurrencyType.GoldKey, 10));
        game.Settle();
        Assert.Equal(TutorialType.PaidTreasureChest, game.Game.TutorialManager.ActiveTutorial?.TutorialType);
        var steps = Follow(game, TutorialType.PaidTreasureChest, () =>
        {
            // The shop asks before it spends keys; the player agrees.
            Scenes.Find<GenericPopup>()?.OnGreenButtonClicked();
            return true;
        });
        game.Settle(3);
        Assert.Contains(steps, step => step.StartsWith("PaidTreasureChest:OpenChest", StringComparison.Ordinal));
        Assert.Equal(7, game.State.GetBalance(CurrencyType.GoldKey));
        Assert.False(Tools.Pointer.IsShown || Tools.Mask.IsShown);
    }

    [Fact]
    public void The_merge_tutorials_begin_with_two_twins_and_lead_through_the_merge_to_its_collection_by_pointer_alone()
    {
        using var game = new GameHarness
        {
            UnseenTutorials = [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro],
        };
        game.EnterCity();
        var start = game.FirstIsland().FirstExpansionCenterGridIndex;
        var first = game.Build("cottage", start);
        var twin = game.Build("cottage", new GridIndex(first.Area.Index.U + 4, first.Area.Index.V));
        game.Upgrade(first, Gameplay.Buildings.Configuration.BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, Gameplay.Buildings.Configuration.BuildingProperties.BuildingMergeLevel);
        GridIndex[] cells = [first.Area.Index, twin.Area.Index];
        CloseWhatTheLevelsBrought(game);
        Assert.Equal(TutorialType.MergeBuildings, game.Game.TutorialManager.ActiveTutorial?.TutorialType);

        var steps = Follow(game, TutorialType.MergeBuildingsOutro, () =>
        {
            switch (game.Game.TutorialManager.ActiveTutorial)
            {
                // The advisor asks the player to drag the building onto its twin.
                case Gameplay.Features.Quests.Tutorials.Merge.MergeBuildingsTutorial { State: Gameplay.Features.Quests.Tutorials.Merge.MergeBuildingsTutorialState.MoveBuilding }:
                    var cell = game.PreviewCell();
                    var target = cell == cells[0] ? cells[1] : cells[0];
                    game.DragPreviewBy(target.U - cell.U, target.V - cell.V);
                    return true;

                // The merge takes its time.
                case Gameplay.Features.Quests.Tutorials.Merge.FinishMergeTutorial { State: Gameplay.Features.Quests.Tutorials.Merge.FinishMergeTutorialState.WaitForMerge }:
                    game.Skip(TimeSpan.FromMinutes(5));
                    return true;
                // The merged building's rewards and level come in their own popups, which the player collects.
                case Gameplay.Features.Quests.Tutorials.Merge.MergeBuildingsOutroTutorial when game.Game.PopupManager.IsShowingPopup:
                    CloseWhatTheLevelsBrought(game);
                    return true;
                default:
                    return false;
            }
        });
        Assert.True(game.Game.TutorialManager.IsTutorialFinished(TutorialType.MergeBuildingsOutro), string.Join(", ", steps));
        Assert.Contains(steps, step => step.StartsWith("MergeBuildings:HighlightStats", StringComparison.Ordinal));
        Assert.Contains(steps, step => step.StartsWith("FinishMerge:TapBuilding", StringComparison.Ordinal));
        Assert.Single(game.FirstIsland().FindBuildings<Gameplay.Buildings.Building>(b => b.BaseKey == "cottage"));
    }

    [Fact]
    public void The_free_chest_tutorial_begins_when_the_wooden_chest_is_ready_and_opens_it_by_pointer_alone()
    {
        using var game = new GameHarness { UnseenTutorials = [TutorialType.FreeTreasureChest] };
        game.EnterCity();
        var chests = game.Game.TreasureChestManager;
        game.RunUntil(() => chests.HasOpenableWoodenChest || chests.WoodenChestTimeExpired is false, limitSeconds: 5);
        if (!chests.HasOpenableWoodenChest)
        {
            game.Skip(chests.WoodenChestTimeRemaining + TimeSpan.FromMinutes(1));
        }

        // The chest being ready starts nothing by itself; the next thing the player earns does, as every change of the wallets does.
        game.Settle();
        Assert.True(chests.HasOpenableWoodenChest);
        Assert.Null(game.Game.TutorialManager.ActiveTutorial);
        game.SetBalance(Currency.CashCurrency(game.State.GetBalance(CurrencyType.Cash) + 10));
        game.Settle();
        Assert.Equal(TutorialType.FreeTreasureChest, game.Game.TutorialManager.ActiveTutorial?.TutorialType);
        var opened = game.Game.GameStats.NumberOfWoodenChestsOpened.Value;
        var steps = Follow(game, TutorialType.FreeTreasureChest);
        Assert.Contains(steps, step => step.StartsWith("FreeTreasureChest:OpenChest", StringComparison.Ordinal));
        game.RunUntil(() => game.Game.GameStats.NumberOfWoodenChestsOpened.Value > opened, limitSeconds: 10);
    }
}
