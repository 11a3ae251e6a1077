using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Testing;

/// <summary>
/// Brings about what starts each feature tutorial, and follows a tutorial as a player does: tap where the hand points, otherwise
/// continue where the advisor offers it.
/// </summary>
public static class FeatureTutorialActions
{
    public const int FortuneSpinnerLevel = 4;
    public const int ExpansionBuildings = 5;

    private const int StepLimit = 40;

    /// <summary>
    /// Brings about what begins the feature tutorial, on a game that has entered the city; answers what the player does where its
    /// steps point at nothing.
    /// </summary>
    public static Func<bool> BeginFeatureTutorial(this GameHarness game, TutorialType type)
    {
        switch (type)
        {
            case TutorialType.MergeBuildings:
                return game.MergeByHand(game.BuildMergeTwins());
            case TutorialType.Expansion:
                game.BuildForExpansion();
                break;
            case TutorialType.FortuneSpinner:
                game.ReachWheelLevel();
                break;
            case TutorialType.NewIsland:
                game.ReachSecondIsland();
                break;
            case TutorialType.FreeTreasureChest:
                game.WaitForFreeChest();
                break;
            case TutorialType.CardPacksReminder:
                game.Settle(2);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "No way to begin it is known here.");
        }

        return static () => false;
    }

    /// <summary>The running tutorial and its step, as text, for messages.</summary>
    public static string TutorialStep(this GameHarness game) => game.Game.TutorialManager.ActiveTutorial is { } tutorial
        ? $"{tutorial.TutorialType}:{tutorial.GetType().GetProperty("State")?.GetValue(tutorial)}"
        : "none";

    /// <summary>
    /// Does what the step on screen asks, once it has settled: taps where the hand points, or continues the advisor's words. Unlike
    /// <see cref="TutorialActions.FollowTutorialStep"/> the hand comes first, as a feature step that points somewhere offers its
    /// continue button only to skip. Answers whether the step asked for anything.
    /// </summary>
    public static bool TapTutorialStep(this GameHarness game)
    {
        game.Settle(1);
        if (game.Tutorials().Pointer is { IsShown: true } pointer)
        {
            game.Click(pointer.TargetScreenPoint);
            return true;
        }

        if (game.ContinueButton() is { } proceed)
        {
            game.Click(proceed.ScreenPoint());
            return true;
        }

        return false;
    }

    /// <summary>
    /// Follows the steps until <paramref name="reached"/> holds; where a step shows nothing to tap, the player does what it says
    /// (<paramref name="otherwise"/>). Answers the steps seen.
    /// </summary>
    public static List<string> FollowTutorialUntil(this GameHarness game, Func<bool> reached, Func<bool>? otherwise = null)
    {
        var steps = new List<string>();
        for (var i = 0; i < StepLimit && !reached(); i++)
        {
            steps.Add(game.TutorialStep());
            if (!game.TapTutorialStep() && otherwise?.Invoke() != true)
            {
                game.Settle(2);
            }
        }

        return reached() ? steps : throw new InvalidOperationException($"The tutorial got stuck: {string.Join(", ", steps)}");
    }

    /// <summary>Follows the tutorial until it has ended: completed or, for one that comes back, no longer running.</summary>
    public static List<string> FollowTutorial(this GameHarness game, TutorialType type, Func<bool>? otherwise = null)
    {
        var manager = game.Game.TutorialManager;
        var repeats = manager.FindTutorial(type)!.IsRepeatable;
        return game.FollowTutorialUntil(
            () => manager.IsTutorialFinished(type) || (repeats && manager.ActiveTutorial?.TutorialType != type), otherwise);
    }

    /// <summary>Follows the running tutorial to the given step of its own.</summary>
    public static void FollowTutorialTo<TState>(this GameHarness game, TState state, Func<bool>? otherwise = null)
        where TState : struct, Enum =>
        game.FollowTutorialUntil(
            () => game.Game.TutorialManager.ActiveTutorial is StateTutorial<TState> tutorial && tutorial.State.Equals(state), otherwise);

    /// <summary>Plays out the level-ups and closes each popup that they brought, as a player does, until the HUD has caught up.</summary>
    public static void CloseWhatTheLevelsBrought(this GameHarness game)
    {
        var popups = game.Game.PopupManager;
        for (var round = 0; round < 20; round++)
        {
            game.PlayOutLevelUps();
            if (popups.TopPopupRequest is { } top)
            {
                popups.ClosePopup(top);
            }
            else if (Scenes.Find<HUDView>()!.HUDLevelView.IsWaitingForLevelUp is false)
            {
                return;
            }
        }
    }

    /// <summary>Two cottages side by side at their merge level: the merge tutorials begin. Answers their cells.</summary>
    public static GridIndex[] BuildMergeTwins(this GameHarness game)
    {
        var start = game.FirstIsland().FirstExpansionCenterGridIndex;
        var first = game.Build("cottage", start);
        var twin = game.Build("cottage", new GridIndex(first.Area.Index.U + 4, first.Area.Index.V));
        game.Upgrade(first, BuildingProperties.BuildingMergeLevel);
        game.Upgrade(twin, BuildingProperties.BuildingMergeLevel);
        game.CloseWhatTheLevelsBrought();
        return [first.Area.Index, twin.Area.Index];
    }

    /// <summary>
    /// What the player does in the merge steps that point at nothing: drags the building onto its twin, waits for the merge, and
    /// collects the popups that the merged building brings.
    /// </summary>
    public static Func<bool> MergeByHand(this GameHarness game, GridIndex[] twins) => () =>
    {
        switch (game.Game.TutorialManager.ActiveTutorial)
        {
            case MergeBuildingsTutorial { State: MergeBuildingsTutorialState.MoveBuilding }:
                var cell = game.PreviewCell();
                var target = cell == twins[0] ? twins[1] : twins[0];
                game.DragPreviewBy(target.U - cell.U, target.V - cell.V);
                return true;
            case FinishMergeTutorial { State: FinishMergeTutorialState.WaitForMerge }:
                game.Skip(TimeSpan.FromMinutes(5));
                return true;
            case MergeBuildingsOutroTutorial when game.Game.PopupManager.IsShowingPopup:
                game.CloseWhatTheLevelsBrought();
                return true;
            default:
                return false;
        }
    };

    /// <summary>Five buildings on the first island: with land for sale, the expansion tutorial begins.</summary>
    public static void BuildForExpansion(this GameHarness game)
    {
        for (var i = 0; i < ExpansionBuildings; i++)
        {
            game.Build("cottage");
        }

        game.PlayOutLevelUps();
    }

    /// <summary>The level at which the wheel is introduced.</summary>
    public static void ReachWheelLevel(this GameHarness game)
    {
        game.ReachLevel(FortuneSpinnerLevel);
        game.CloseWhatTheLevelsBrought();
    }

    /// <summary>Keys for more than one gold chest: the paid-chest hint begins.</summary>
    public static void EarnChestKeys(this GameHarness game)
    {
        game.SetBalance(new Currency(CurrencyType.GoldKey, 10));
        game.Settle();
    }

    /// <summary>What the player does at the shop's question before keys are spent: agrees.</summary>
    public static Func<bool> ConfirmKeys(this GameHarness game) => () =>
    {
        Scenes.Find<GenericPopup>()?.OnGreenButtonClicked();
        return true;
    };

    /// <summary>Waits for the free wooden chest, then earns a little: that change of the wallets begins the free-chest tutorial.</summary>
    public static void WaitForFreeChest(this GameHarness game)
    {
        var chests = game.Game.TreasureChestManager;
        game.Settle();
        if (!chests.HasOpenableWoodenChest)
        {
            game.Skip(chests.WoodenChestTimeRemaining + TimeSpan.FromMinutes(1));
            game.Settle();
        }

        game.SetBalance(Currency.CashCurrency(game.State.GetBalance(CurrencyType.Cash) + 10));
        game.Settle();
    }

    /// <summary>The level of the second chapter, which opens the second island: the new-island tutorial begins.</summary>
    public static void ReachSecondIsland(this GameHarness game)
    {
        game.OpenIsland(1);
        game.CloseWhatTheLevelsBrought();
    }
}
