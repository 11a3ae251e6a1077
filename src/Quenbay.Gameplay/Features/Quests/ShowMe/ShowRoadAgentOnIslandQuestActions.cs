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
        _ = islandsManager; // TODO(RoadAgent): scroll to a fitting agent first (quests closes this)
        ShowPopup(new RoadSelectionPopupRequest(walkerTypes[0].ToRoadType()));
    }
}
