namespace Quenbay.Gameplay.Views.Hud.Warehouse;

public sealed partial class BuildingWarehousePopup; // TODO(BuildingWarehousePopup): build it
