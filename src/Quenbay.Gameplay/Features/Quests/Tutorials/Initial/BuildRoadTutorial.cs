/*
 * Guides the player from the island to the road selection popup and on to a road that reaches the
 * home. DetermineState works out the step afresh from the focussed island and the requested
 * popups, at the start and after each popup or focus change. The island group's road event moves
 * to OutroText once the home has a road, and dismissing that text finishes the tutorial.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>Has the player connect the first home to a road.</summary>
public sealed class BuildRoadTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : BuildingTutorial<ResidentialBuilding, BuildRoadTutorial.TutorialState>(storage, TutorialType.BuildRoad, tutorialDependencies)
{
    /// <summary>
    /// Remembers the group that was subscribed to, so that the handler is removed from that one
    /// even after the current group has changed.
    /// </summary>
    private IslandGroup? _roadGroup;

    public enum TutorialState
    {
        None = 0,
        OpenIsland = 1,
        OpenPopup = 2,
        BuildRoad = 3,
        OutroText = 4,
    }

    public override bool CanQuit => true;

    private bool HasRoad => Building is { HasRoad: true };

    public override void Begin()
    {
        base.Begin();
        if (Building == null)
        {
            return;
        }

        // A home already connected needs no lesson, and no later road event can be counted on to
        // end it.
        if (HasRoad)
        {
            Finish();
            return;
        }

        DetermineState();
    }

    public void TextDismissed()
    {
        if (State == TutorialState.OutroText)
        {
            Finish();
        }
    }

    public override void OnPopupOpened(PopupRequest request) => DetermineState();

    public override void OnPopupClosed(PopupRequest request, bool instant) => DetermineState();

    public override void OnFocussedIslandChanged(BaseIsland? island) => DetermineState();

    public override void OnIslandGroupChanged(IslandGroup? islandGroup)
    {
        // The old group is released first, so at most one is watched; a new one is watched only
        // while this tutorial is the active one.
        UnsubscribeRoads();
        base.OnIslandGroupChanged(islandGroup);
        if (ReferenceEquals(TutorialManager.ActiveTutorial, this) && CurrentIslandGroup is { } group)
        {
            group.RoadAddedEvent += OnRoadAdded;
            _roadGroup = group;
        }
    }

    public override void Deinitialize()
    {
        UnsubscribeRoads();
        base.Deinitialize();
    }

    protected override bool BuildingPredicate(ResidentialBuilding building) => building.State == BuildingState.Normal;

    private void DetermineState()
    {
        // OutroText must hold: otherwise closing the road popup would send the player back to
        // OpenPopup.
        if (Building == null || State == TutorialState.OutroText)
        {
            return;
        }

        State = IslandsManager.FocussedIsland == null ? TutorialState.OpenIsland
            : PopupManager.IsPopupRequested<RoadSelectionPopupRequest>() ? TutorialState.BuildRoad
            : TutorialState.OpenPopup;
    }

    private void OnRoadAdded(Road road, IslandId islandId)
    {
        // A road that leaves the home unconnected does not advance the lesson.
        if (HasRoad)
        {
            State = TutorialState.OutroText;
        }
    }

    private void UnsubscribeRoads()
    {
        _roadGroup?.RoadAddedEvent -= OnRoadAdded;
        _roadGroup = null;
    }
}
