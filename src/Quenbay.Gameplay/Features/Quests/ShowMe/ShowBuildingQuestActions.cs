/*
 * Leads the player to a building that satisfies the predicate, trying the closest source first.
 * PerformActions searches the warehouse twice through Find, for ordinary slots and then for reward
 * slots, and falls back to card packs when neither search succeeds.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Opens the place where a fitting building can be had: the warehouse, the collection or the shop.</summary>
public sealed class ShowBuildingQuestActions(
    RoutineRunner routineRunner,
    PopupManager popupManager,
    BuildingWarehouseManager buildingWarehouseManager,
    Func<BuildingProperties, bool> buildingPredicate)
    : QuestActions(routineRunner, popupManager)
{
    protected override void PerformActions()
    {
        // Ordinary slots win over reward slots: if both hold a match, the warehouse opens, not the
        // collection.
        if (Find(isReward: false) is { } stored)
        {
            ShowPopup(new BuildingWarehousePopupRequest(stored.BuildingType));
        }
        else if (Find(isReward: true) is { } won)
        {
            ShowPopup(new BuildingCollectionPopupRequest([won]));
        }
        else
        {
            ShowCardPacks();
        }
    }

    /// <summary>
    /// Null when no slot passes both tests, which sends the caller on to its next choice.
    /// </summary>
    private BuildingProperties? Find(bool isReward) =>
        buildingWarehouseManager.FindBuilding(slot => slot.IsReward == isReward && buildingPredicate(slot.BuildingProperties))?.BuildingProperties;
}
