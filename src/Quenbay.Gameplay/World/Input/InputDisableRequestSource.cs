namespace Quenbay.Gameplay.World.Input;

/// <summary>The features that take the islands' input away for a while.</summary>
public enum InputDisableRequestSource
{
    Tutorial = 0,
    IslandCinematic = 1,
    RoadBuilder = 2,
    SplashScreen = 3,
    HUDLevelUp = 4,
    PhotoMode = 5,
    CitySituation = 7,
    DyeBuildingPopup = 8,
    BuildingMerger = 9,
    BuildingWarehouse = 10,
}
