namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>What a drag that began on a warehouse card is doing.</summary>
public enum ItemViewDragMode
{
    None = 0,
    Calculate = 1,
    DragScrollRect = 2,
    DragItem = 3,
}
