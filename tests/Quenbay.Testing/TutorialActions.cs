using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Testing;

/// <summary>Follows the tutorials as a new player does: by their dialogs, pointers and masks alone.</summary>
public static class TutorialActions
{
    private const int StepLimit = 160;
    private const int StrayPopupPatience = 4;

    // The buttons that end the popups a player meets between the steps: level-ups and rewards.
    private static readonly string[] StrayPopupButtons = ["Continue", "Collect", "collect", "OK"];

    public static TutorialManagerView Tutorials(this GameHarness game) =>
        Scenes.Find<TutorialManagerView>() ?? throw new InvalidOperationException("The tutorials are not on screen.");

    public static Tutorial? ActiveTutorial(this GameHarness game) => game.Game.TutorialManager.ActiveTutorial;

    /// <summary>Where the advisor's speech balloon stands on the screen.</summary>
    public static Rect BalloonRect(this GameHarness game)
    {
        var balloon = game.Tutorials().Dialog.TutorialAdvisorView!.DialogBodyText.Transform;
        while (balloon.Owner.Name != "Balloon")
        {
            balloon = balloon.Parent!;
        }

        return ((RectTransform)balloon).ScreenRect;
    }

    /// <summary>The continue button of the advisor's balloon, once the balloon is open with one.</summary>
    public static SceneObject? ContinueButton(this GameHarness game) =>
        game.Tutorials().Dialog is { IsDialogShowing: true, TutorialAdvisorView.ContinueButton: { ActiveInHierarchy: true } button } ? button : null;

    /// <summary>
    /// Does what the step on screen asks, once it has settled: continues the advisor's words, or taps where the pointer points, or
    /// inside the mask's hole. Answers whether the step asked for anything.
    /// </summary>
    public static bool FollowTutorialStep(this GameHarness game)
    {
        game.Settle(1);
        var view = game.Tutorials();
        if (game.ContinueButton() is { } proceed)
        {
            game.Click(proceed.Get<VorrButton>()!);
            return true;
        }

        if (view.Pointer.IsShown)
        {
            game.Click(view.Pointer.TargetScreenPoint);
            return true;
        }

        if (view.Mask.IsShown)
        {
            game.Click(view.Mask.TargetScreenRect.Center);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Plays one step: what the tutorial shows, or else what it leaves to the player without pointing at it, which is tapping
    /// through the pack, confirming the placement and laying the road.
    /// </summary>
    /// <remarks>A popup that the step has pointed nowhere into for a while, such as a level-up, is closed as a player would.</remarks>
    /// <returns>Whether the step showed the player anything.</returns>
    public static bool PlayTutorialStep(this GameHarness game, bool closeStrayPopup = false)
    {
        // The mask shows the home while it upgrades; the player taps it only once the builders are done.
        if (game.ActiveTutorial() is UpgradeBuildingTutorial
            {
                State: UpgradeBuildingTutorial.TutorialState.WaitForUpgradeToComplete, Building.UpgradeState: UpgradeState.Upgrading,
            })
        {
            game.Settle(5);
            return true;
        }

        if (game.FollowTutorialStep())
        {
            return true;
        }

        var popups = game.Game.PopupManager;
        switch (game.ActiveTutorial())
        {
            case BuildTutorial { State: BuildTutorial.TutorialState.ConfirmBuild }:
                game.Click("BuildConfirmPopup/confirm");
                break;
            case BuildRoadTutorial { State: BuildRoadTutorial.TutorialState.BuildRoad, Building: { } home }:
                game.Click("road_tool_road");
                game.ClickCell(InFrontOf(home));
                game.Click("RoadSelectionPopup/confirm");
                break;
            case var _ when popups.TopPopupRequest is BuildingCardPackEarnPopupRequest:
                TapThroughPack(game);
                break;
            case var _ when closeStrayPopup && popups.IsShowingPopup:
                if (Array.Find(StrayPopupButtons, name => Widgets.FindAll(name).Any()) is { } button)
                {
                    game.Click(button);
                }
                else
                {
                    game.Press(Key.Escape);
                }

                game.Settle();
                break;
            default:
                game.Settle();
                break;
        }

        return false;
    }

    /// <summary>Plays the tutorials until the condition holds.</summary>
    public static void PlayTutorialsUntil(this GameHarness game, Func<bool> reached, Action? everyStep = null)
    {
        var idleSteps = 0;
        for (var step = 0; step < StepLimit && !reached(); step++)
        {
            everyStep?.Invoke();
            idleSteps = game.PlayTutorialStep(closeStrayPopup: idleSteps >= StrayPopupPatience) ? 0 : idleSteps + 1;
        }

        if (!reached())
        {
            var state = game.ActiveTutorial()?.GetType().GetProperty("State")?.GetValue(game.ActiveTutorial());
            var pointer = game.Tutorials().Pointer;
            var hud = Scenes.Find<Gameplay.Views.Hud.Level.HUDLevelView>();
            var top = game.Game.PopupManager.TopPopupRequest?.GetType().Name;
            var cinematic = game.World().IslandCinematicView.IsShowingCinematic;
            state = $"{state} (level-up waiting {hud?.IsWaitingForLevelUp}, top popup {top}, cinematic {cinematic})";
            var under = pointer.IsShown ? $"; under the pointer: '{Raycaster.RaycastAll(pointer.TargetScreenPoint).Target?.Transform}'" : "";
            throw new InvalidOperationException(
                $"The tutorials stopped at {game.ActiveTutorial()?.TutorialType} {state}{under}, showing: {string.Join(" | ", game.ShownTexts())}");
        }
    }

    private static void TapThroughPack(GameHarness game)
    {
        if (Widgets.FindAll("continue").Any())
        {
            game.Click("continue");
        }
        else
        {
            game.TapScene();
        }
    }

    // The cell beside the home's lower edge, where a road reaches it.
    private static GridIndex InFrontOf(Building home) => new(home.Area.Index.U - 1, home.Area.Index.V);
}
