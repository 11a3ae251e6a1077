/*
 * Feeds the builder one warehouse slot after another. After each placement the builder calls
 * OnBuildingBuilt, which moves on to the next matching slot, and then asks CanBuildMore, which is
 * false once no slot was found.
 */
using Quenbay.Gameplay.Buildings.Warehouse;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Places the building of a warehouse slot, then those of the slots like it, one after another.</summary>
public abstract class SlotBuildingBuilderRequest : BuildingBuilderRequest
{
    private readonly BuildingWarehouseManager _warehouse;
    private BuildingWarehouseSlot? _slot;

    protected SlotBuildingBuilderRequest(
        BuildingWarehouseManager warehouse, BuildingWarehouseSlot slot, Vector3? hintPosition, bool findOpenIndex)
        : base(slot.Building, slot.BuildingProperties, slot.BuildingProperties.ConstructionInstantGoldCost, slot.BuildDurationSeconds)
    {
        _warehouse = warehouse;
        _slot = slot;
        HintPosition = hintPosition;
        FindOpenIndex = findOpenIndex;
    }

    public override bool CanBuildMore => _slot != null;

    public override BuildingObtainSource ObtainSource => _slot?.ObtainSource ?? BuildingObtainSource.Unknown;

    public override bool FindOpenIndex { get; }

    public override void OnBuildingBuilt(Building building)
    {
        if (_slot is not { } placed)
        {
            return;
        }

        // The used slot goes first, so the search below cannot return it again.
        _warehouse.RemoveSlot(placed);
        _slot = placed.IsReward ? _warehouse.FindRewardedBuilding(building.BaseKey) : _warehouse.FindStoredBuilding(building.BaseKey);
        // The next preview is made from this building, so it must follow the slot.
        Building = _slot?.Building;
        // Tests the slot just used, as _slot already holds the next one.
        if (!placed.IsReward)
        {
            building.BuiltFromWarehouse();
            building.EnterBuildingState();
        }
    }
}
