/*
 * Decides which guidance a quest offers when the player asks where to act. GetQuestActions picks a
 * kind of target by quest type: a building not yet built, something on the island, a popup or a
 * moving walker. The small helpers below it add the shared services and create the action object.
 * Progress, wording and pictures are mapped by quest type elsewhere, so a new type needs an entry
 * in each of those places as well as here.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.Quests.ShowMe;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests;

public sealed partial class QuestFactory
{
    /// <summary>How to show the player where to act; null for quests that only take time.</summary>
    public QuestActions? GetQuestActions(QuestProperties properties)
    {
        // Surface quests are answered here because the switch has no arms for them and would
        // return null.
        if (properties.QuestType.GetSurfaceType() is { } surface)
        {
            // The lambda captures the surface, so one line serves the quests of all surfaces.
            return ShowUnbuilt(building => building.SurfaceType == surface);
        }

        // Some goals have no direct place to act and are led to what serves them: SpendGold and
        // Employees to commercial buildings, Population to residential ones, and the key-spending
        // quests to the chest tab of the shop.
        return properties.QuestType switch
        {
            QuestType.BuildCommercialBuildings or QuestType.BuildingConstruct or QuestType.SpendGold or QuestType.Employees =>
                ShowUnbuilt(BuildingType.Commercial),
            QuestType.BuildResidentialBuildings or QuestType.Population => ShowUnbuilt(BuildingType.Residential),
            QuestType.BuildCommunityBuildings => ShowUnbuilt(BuildingType.Community),
            QuestType.BuildDecorationBuildings => ShowUnbuilt(BuildingType.Decoration),
            QuestType.GoldBuildingsBuild => ShowUnbuilt(building => building.BuildingRarity == BuildingRarity.Rare),
            QuestType.BuildSpecificBuilding => ShowUnbuilt(building => building == properties.BuildingProperties),
            QuestType.BuildRoads => ShowPopup(new RoadSelectionPopupRequest()),
            QuestType.BuildingUpgrade or QuestType.LevelTenUpgrades => ShowOnIsland<Building>(building => building.CanUpgrade),
            QuestType.Collect => ShowOnIsland<CommercialBuilding>(business => business.ProfitCollectBehaviour is not null),
            QuestType.Speedup => ShowOnIsland<Building>(
                building => building.State == BuildingState.Constructing || building.UpgradeState == UpgradeState.Upgrading),
            QuestType.BuyExpansions => new ShowExpansionOnIslandQuestAction(routineRunner, popupManager, islandsManager),
            QuestType.SpendSilverKeys or QuestType.SpendGoldKeys or QuestType.SpendDiamondKeys or QuestType.OpenWoodenChest
                or QuestType.OpenSilverChest or QuestType.OpenGoldChest or QuestType.OpenDiamondChest =>
                ShowPopup(new ShopPopupRequest(ShopMenuTabs.Chests)),
            QuestType.AllDailyQuests => ShowPopup(new QuestPopupRequest(openDailyQuests: true)),
            QuestType.LevelUp => new ShowEarnXpPopupQuestActions(routineRunner, popupManager),
            QuestType.TapPedestrianBalloons => ShowRoadAgent(WalkerType.Pedestrian),
            QuestType.TapCarBalloons => ShowRoadAgent(WalkerType.Car),
            QuestType.TapBoatBalloons => ShowRoadAgent(WalkerType.Boat),
            QuestType.TapCitizenBalloons => ShowRoadAgent(WalkerType.Pedestrian, WalkerType.Car, WalkerType.Boat),
            _ => null,
        };
    }

    /// <summary>
    /// Narrows the choice to one building type by way of the predicate overload.
    /// </summary>
    private ShowBuildingQuestActions ShowUnbuilt(BuildingType type) => ShowUnbuilt(building => building.BuildingType == type);

    /// <summary>
    /// The predicate tests building configurations, not placed buildings, so it can rely only on
    /// fixed properties such as type, surface or rarity.
    /// </summary>
    private ShowBuildingQuestActions ShowUnbuilt(Func<BuildingProperties, bool> predicate) =>
        new(routineRunner, popupManager, buildingWarehouseManager, predicate);

    /// <summary>
    /// The type argument limits the kind of building and the predicate its condition. Collect
    /// therefore names CommercialBuilding, whose ProfitCollectBehaviour it tests, while Speedup
    /// takes any Building that is being constructed or upgraded.
    /// </summary>
    private ShowBuildingOnIslandQuestActions<TBuilding> ShowOnIsland<TBuilding>(Func<TBuilding, bool> predicate)
        where TBuilding : Building => new(routineRunner, popupManager, islandsManager, predicate);

    /// <summary>
    /// The request is created together with the actions, before the popup is shown.
    /// </summary>
    private ShowPopupQuestActions ShowPopup(PopupRequest request) => new(routineRunner, popupManager, request);

    /// <summary>
    /// Takes one or more walker types: TapBoatBalloons passes only Boat, while TapCitizenBalloons
    /// passes all three, as a tap on any of them counts.
    /// </summary>
    private ShowRoadAgentOnIslandQuestActions ShowRoadAgent(params WalkerType[] walkerTypes) =>
        new(routineRunner, popupManager, islandsManager, walkerTypes);
}
