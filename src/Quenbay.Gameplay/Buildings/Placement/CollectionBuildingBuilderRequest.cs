/*
 * Differs from the warehouse request only in the source it reports; the walk from slot to slot is
 * inherited, rewards included.
 */
using Quenbay.Gameplay.Buildings.Warehouse;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Builds rewarded buildings, picked from the collection.</summary>
public sealed class CollectionBuildingBuilderRequest(
    BuildingWarehouseManager warehouse, BuildingWarehouseSlot slot, Vector3? hintPosition, bool findOpenIndex)
    : SlotBuildingBuilderRequest(warehouse, slot, hintPosition, findOpenIndex)
{
    public override BuildingSource BuildingSource => BuildingSource.Collection;
}
