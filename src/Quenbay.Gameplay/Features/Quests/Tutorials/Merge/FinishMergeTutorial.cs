/*
 * Follows one building at its merge level from the running upgrade to its collection.
 * DetermineState derives the step from the building's upgrade state and the focussed island; it
 * runs on Begin, on focus changes, on upgrade events and when a replacement target is chosen. The
 * upgrade's return to Idle finishes the tutorial.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Merge;

public enum FinishMergeTutorialState
{
    None = 0,
    WaitForMerge = 1,
    OpenIsland = 2,
    FinishMergeText = 3,
    TapBuilding = 4,
}

/// <summary>Follows a running merge until it waits to be collected, then points at the merged building until the player collects it.</summary>
public sealed class FinishMergeTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : BuildingTutorial<Building, FinishMergeTutorialState>(storage, TutorialType.FinishMerge, tutorialDependencies)
{
    /// <summary>
    /// The building whose event is currently subscribed to, kept apart from Building so that the
    /// handler is removed from the same object it was added to.
    /// </summary>
    private Building? _subscribedBuilding;

    public override bool CanQuit => false;

    private bool IsRunning => ReferenceEquals(TutorialManager.ActiveTutorial, this);

    public override void Begin()
    {
        base.Begin();
        // The base call may leave another tutorial active or no building chosen; in either case no
        // step is set here.
        if (IsRunning && Building != null)
        {
            DetermineState();
        }
    }

    public void TextDismissed()
    {
        if (State == FinishMergeTutorialState.FinishMergeText)
        {
            State = FinishMergeTutorialState.TapBuilding;
        }
    }

    public override void OnFocussedIslandChanged(BaseIsland? island)
    {
        if (IsRunning && Building != null)
        {
            DetermineState();
        }
    }

    /// <summary>
    /// Takes a merge that is still running as well as one that waits to be collected.
    /// </summary>
    protected override bool BuildingPredicate(Building building) =>
        building.IsAtMergeLevel && building.UpgradeState is UpgradeState.Upgrading or UpgradeState.WaitingForUpgradeFinish;

    /// <summary>Every target, the first and any that replaces a removed one, reports its upgrade to the tutorial.</summary>
    protected override void OnBuildingChosen(Building building)
    {
        building.UpgradeStateChangedEvent += OnUpgradeStateChanged;
        _subscribedBuilding = building;
        // State is still None when the first target is chosen before Begin sets a step, and Begin
        // then does that. A replacement chosen mid-lesson needs its step worked out here.
        if (State != FinishMergeTutorialState.None)
        {
            DetermineState();
        }
    }

    protected override void ReleaseBuilding()
    {
        if (_subscribedBuilding != null)
        {
            _subscribedBuilding.UpgradeStateChangedEvent -= OnUpgradeStateChanged;
            _subscribedBuilding = null;
        }

        base.ReleaseBuilding();
    }

    /// <summary>
    /// Requires a chosen Building. An upgrade past Upgrading asks for an island if none is
    /// focussed, and otherwise shows the text, even when the step was TapBuilding.
    /// </summary>
    private void DetermineState() => State = Building!.UpgradeState == UpgradeState.Upgrading
        ? FinishMergeTutorialState.WaitForMerge
        : IslandsManager.FocussedIsland != null
            ? FinishMergeTutorialState.FinishMergeText
            : FinishMergeTutorialState.OpenIsland;

    private void OnUpgradeStateChanged(UpgradeState state, UpgradeState previous)
    {
        if (state == UpgradeState.Idle)
        {
            Finish();
        }
        else
        {
            DetermineState();
        }
    }
}
