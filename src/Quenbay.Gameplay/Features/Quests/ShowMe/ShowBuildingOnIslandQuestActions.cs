using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Moves the camera to a fitting building, or offers card packs if the city has none.</summary>
public sealed class ShowBuildingOnIslandQuestActions<TBuilding>(
    RoutineRunner routineRunner, PopupManager popupManager, IslandsManager islandsManager, Func<TBuilding, bool> predicate)
    : QuestActions(routineRunner, popupManager)
    where TBuilding : Building
{
    protected override void PerformActions()
    {
        if (islandsManager.FindBuilding(predicate) is { } building)
        {
            islandsManager.CurrentIslandGroup.CameraOperator.ScrollTo(building);
        }
        else
        {
            ShowCardPacks();
        }
    }
}
