/*
 * Carries the building to the dye popup, which is requested without a modal background and with
 * all HUD regions hidden.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Dyeing;

namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>Lets the player colour a building.</summary>
public sealed class DyeBuildingPopupRequest(Building building)
    : PopupRequest(typeof(DyeBuildingPopup), showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public Building Building { get; } = building;
}
