using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;

namespace Quenbay.Gameplay.Views.Hud.Warehouse.Filters;

/// <summary>Stored buildings of one kind and one level, shown as one card with a stack behind it.</summary>
public sealed class GroupedWarehouseBuildings(BuildingProperties buildingProperties, int level)
{
    private readonly List<BuildingWarehouseSlot> _buildings = [];

    public BuildingProperties BuildingProperties { get; } = buildingProperties;

    public int Level { get; } = level;

    public int Amount => _buildings.Count;

    /// <summary>The slot that a drag out of the warehouse places.</summary>
    public BuildingWarehouseSlot GetStoredBuilding() => _buildings[0];

    public void AddBuilding(BuildingWarehouseSlot slot) => _buildings.Add(slot);

    public bool Holds(BuildingWarehouseSlot slot) => BuildingProperties == slot.BuildingProperties && Level == slot.Level;
}
