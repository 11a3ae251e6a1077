namespace Quenbay.Gameplay.Views.World.Input;

/// <summary>Who hears of a touch on an island first: the highest value.</summary>
public enum IslandPointerHandlerPriority
{
    IslandIsometricGrid = 0,
    BuildingMerger = 1,
    ExpansionManager = 2,
    RoadBuilder = 3,
}
