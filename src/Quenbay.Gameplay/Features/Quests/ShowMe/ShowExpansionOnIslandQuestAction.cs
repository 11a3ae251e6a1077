/*
 * Asks the camera of the current island group to scroll to its closest expansion; other groups are
 * not searched, and no popup is opened as a fallback.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Moves the camera to the nearest land for sale.</summary>
public sealed class ShowExpansionOnIslandQuestAction(RoutineRunner routineRunner, PopupManager popupManager, IslandsManager islandsManager)
    : QuestActions(routineRunner, popupManager)
{
    protected override void PerformActions() => islandsManager.CurrentIslandGroup.CameraOperator.ScrollToClosestExpansion();
}
