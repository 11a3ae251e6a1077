namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Where the building being placed comes from.</summary>
public enum BuildingSource
{
    Shop = 0,
    Collection = 1,
    Warehouse = 2,
    Moving = 3,
}
