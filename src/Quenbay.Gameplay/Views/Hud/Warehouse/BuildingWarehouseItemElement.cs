using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Scroll.Grid;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>One card of the warehouse row: the first slot of a group and the group's size.</summary>
public sealed record BuildingWarehouseItemElement(BuildingWarehouseSlot BuildingWarehouseSlot, int Amount) : IRecyclerElement
{
    public static readonly Vector2 ElementSize = new(400, 590);

    public Vector2 Size => ElementSize;
}
