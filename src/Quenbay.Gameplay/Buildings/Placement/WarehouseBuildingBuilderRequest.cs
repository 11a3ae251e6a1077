/*
 * Differs from the collection request only in the source it reports; choosing and using up slots
 * is left to the base class.
 */
using Quenbay.Gameplay.Buildings.Warehouse;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Puts stored buildings back, dragged out of the warehouse.</summary>
public sealed class WarehouseBuildingBuilderRequest(
    BuildingWarehouseManager warehouse, BuildingWarehouseSlot slot, Vector3? hintPosition, bool findOpenIndex)
    : SlotBuildingBuilderRequest(warehouse, slot, hintPosition, findOpenIndex)
{
    public override BuildingSource BuildingSource => BuildingSource.Warehouse;
}
