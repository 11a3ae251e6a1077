using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Views.Hud.Roads;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.BuildRoadTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>Points at the roads button, then lets the player lay a road to the first home.</summary>
public sealed class BuildRoadTutorialView : TutorialView<BuildRoadTutorial>
{
    private RectTransform? _roadsButton;

    public override TutorialType TutorialType => TutorialType.BuildRoad;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        State.OpenIsland or State.OpenPopup or State.OutroText => !IsShowingPopup,
        State.BuildRoad => TopPopup is RoadSelectionPopup,
        _ => false,
    };

    public override void Initialize(BuildRoadTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _roadsButton = dependencies.HUDView.RoadsButtonMaskTransform;
        base.Initialize(tutorial, dependencies);
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.OpenIsland:
                FocusOnIsland(IslandId.Vorr1_A, showMask: true, showPointer: false);
                break;
            case State.OpenPopup when _roadsButton is not null:
                ShowDialog("tutorial_construction_step_two", AdvisorPositionType.Right);
                Pointer?.ShowPointer(this, _roadsButton);
                Mask?.ShowMask(this, _roadsButton);
                FocusCamera(tutorial);
                break;
            case State.BuildRoad:
                FocusCamera(tutorial);
                break;
            case State.OutroText:
                // The camera still holds the home that the family moved into in the middle of the screen: the balloon rises above it,
                // or stands beside it, below the city's totals at the top, where the family now counts.
                ShowDialog(
                    "tutorial_road_residential_built", AdvisorPositionType.Right, useOverlay: true, tutorial.TextDismissed,
                    dialogYOffset: AboveTheBuildingDialogOffset, alsoClearOf: CityTotals,
                    clearOfOnScreen: tutorial.Building is { } home ? OnScreen(home) : null);
                break;
        }

        // The road builder keeps its own input while the rest of the island stays still.
        InputHandler?.DisableInput(InputHandlerFlags.Island);
    }

    private void FocusCamera(BuildRoadTutorial tutorial)
    {
        if (tutorial.Building is { } building)
        {
            FocusOnGridObject(building, false, false, FinishConstructionTutorialView.BuildingZoom, false, 0, 0);
        }
    }
}
