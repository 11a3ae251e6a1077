using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.FinishConstructionTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>Waits with the player for the first home, then has it tapped open.</summary>
public sealed class FinishConstructionTutorialView : TutorialView<FinishConstructionTutorial>
{
    public const float BuildingZoom = 400;
    public const float BuildingPointerOffset = 100;

    public override TutorialType TutorialType => TutorialType.FinishConstruction;

    public override bool CanShow => base.CanShow && CanShowOnIsland && !IsShowingPopup;

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.OpenIsland:
                FocusOnIsland(IslandId.Vorr1_A, showMask: true, showPointer: false);
                break;
            case State.Text:
                // The finished home stands in the middle of the screen, where the player is about to tap it: the balloon rises above
                // it, or stands beside it, below the city's totals at the top.
                ShowDialog(
                    "tutorial_construction_activate_steps", AdvisorPositionType.Right, useOverlay: true, tutorial.TextDismissed,
                    dialogYOffset: AboveTheBuildingDialogOffset, alsoClearOf: CityTotals,
                    clearOfOnScreen: tutorial.Building is { } home ? OnScreen(home) : null);
                break;
            case State.TapBuilding when tutorial.Building is { } building:
                ShowDialog("tutorial_construction_step_one", AdvisorPositionType.Right, dialogYOffset: CenterMaskDialogOffset);
                IsometricGridView.TilesHidden = false;
                FocusOnGridObject(building, true, false, BuildingZoom, true, BuildingPointerOffset, 0);
                break;
        }

        InputHandler?.DisableInput(InputHandlerFlags.IslandCamera);
    }
}
