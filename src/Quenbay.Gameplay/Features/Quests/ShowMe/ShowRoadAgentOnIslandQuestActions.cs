/*
 * Looks for a walker of the wanted types and scrolls its island's camera there, or opens the road
 * selection if there is none to show.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Moves the camera to a passer-by, best one with a balloon, or offers the road that would bring one.</summary>
public sealed class ShowRoadAgentOnIslandQuestActions(
    RoutineRunner routineRunner, PopupManager popupManager, IslandsManager islandsManager, WalkerType[] walkerTypes)
    : QuestActions(routineRunner, popupManager)
{
    protected override void PerformActions()
    {
        // The second search runs only if no walker with a balloon was found, and accepts one
        // without.
        var found = islandsManager.FindRoadAgent(agent => walkerTypes.Contains(agent.WalkerType) && agent.WalkerBalloon is not null)
            ?? islandsManager.FindRoadAgent(agent => walkerTypes.Contains(agent.WalkerType));
        // A walker whose island is in none of the groups also ends in the road popup.
        if (found is { } agent &&
            islandsManager.AllIslandGroups.Select(group => group.GetIsland(agent.IslandId)).FirstOrDefault(island => island != null) is { } island)
        {
            island.CameraOperator.ScrollTo(agent);
            return;
        }

        // The first type decides the road, so the array must not be empty and its order matters.
        ShowPopup(new RoadSelectionPopupRequest(walkerTypes[0].ToRoadType()));
    }
}
