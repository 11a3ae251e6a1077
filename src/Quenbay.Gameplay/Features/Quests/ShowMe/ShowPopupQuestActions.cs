/*
 * Opens the request given at construction; performing the action again passes on the same request
 * object, not a new one.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Opens one popup.</summary>
public sealed class ShowPopupQuestActions(RoutineRunner routineRunner, PopupManager popupManager, PopupRequest popupRequest)
    : QuestActions(routineRunner, popupManager)
{
    protected override void PerformActions() => ShowPopup(popupRequest);
}
