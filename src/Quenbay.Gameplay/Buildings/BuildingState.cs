namespace Quenbay.Gameplay.Buildings;

/// <summary>Where a building is in its life.</summary>
public enum BuildingState
{
    Preview = 0,
    Constructing = 1,
    WaitingForConstructionFinish = 2,
    Normal = 3,
    Demolishing = 4,
    Destroyed = 5,
    Warehouse = 6,
}
