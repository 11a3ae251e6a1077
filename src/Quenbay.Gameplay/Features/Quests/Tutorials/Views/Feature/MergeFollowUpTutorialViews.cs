/*
 * Puts the end of the merge tutorials on screen. Each view reads its tutorial's state in Show and
 * picks the dialog, mask or pointer for it. Neither sets that state: text steps pass TextDismissed
 * as the dialog's continue callback, and the other steps pass none.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Merge;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Waits out the merge, then shows the merged building and points at it until the player collects it.</summary>
public sealed class FinishMergeTutorialView : TutorialView<FinishMergeTutorial>
{
    public override TutorialType TutorialType => TutorialType.FinishMerge;

    public override bool CanShow => base.CanShow && CanShowOnIsland && !IsShowingPopup;

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case FinishMergeTutorialState.OpenIsland:
                FocusOnIsland(IslandId.Vorr1_A, showMask: true, showPointer: false);
                break;
            case FinishMergeTutorialState.FinishMergeText:
                ShowDialog("tutorial_merge_good_job", AdvisorSides.Right, useOverlay: true, continueCallback: tutorial.TextDismissed);
                break;
            // Without a building the guard fails and no case matches, so this state then shows
            // nothing.
            case FinishMergeTutorialState.TapBuilding when tutorial.Building is { } building:
                ShowDialog("tutorial_merge_tap_advantage_gift", AdvisorSides.Right, dialogYOffset: 200);
                IsometricGridView.TilesHidden = false;
                FocusOnGridObject(building, showMask: true, isImageClickable: false, 400, showPointer: true, 100, 0);
                // Only the camera flag is passed, not IslandInput, because this step asks the
                // player to tap the building on the island.
                InputHandler?.DisableInput(InputHandlerFlags.IslandCamera);
                break;
        }
    }
}

/// <summary>The closing words of the merge tutorials.</summary>
public sealed class MergeBuildingsOutroTutorialView : TutorialView<MergeBuildingsOutroTutorial>
{
    public override TutorialType TutorialType => TutorialType.MergeBuildingsOutro;

    protected override void Show()
    {
        // CanShow is not overridden here, so this pattern does the state check itself; a null
        // tutorial or another state shows no dialog.
        if (Tutorial is { State: MergeBuildingsOutroTutorialState.OutroText } tutorial)
        {
            ShowDialog("tutorial_merge_thats_it", AdvisorSides.Right, useOverlay: true, continueCallback: tutorial.TextDismissed);
        }
    }
}
