using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Warehouse;

namespace Quenbay.Gameplay.Buildings.Warehouse;

/// <summary>Opens the warehouse, on a tab if one is given.</summary>
public sealed class BuildingWarehousePopupRequest(BuildingType? tab = null)
    : PopupRequest(typeof(BuildingWarehousePopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public BuildingType? Tab { get; } = tab;
}
