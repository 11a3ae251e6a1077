/*
 * Carries the wonder to WonderConversionPopup, the popup type it asks for, and has all HUD regions
 * hidden for it.
 */
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Buildings.Wonders;

/// <summary>Shows a wonder's recipes.</summary>
public sealed class WonderConversionPopupRequest(WonderBuilding wonderBuilding)
    : PopupRequest(typeof(WonderConversionPopup), hiddenHudRegions: HUDRegionFlags.All)
{
    public WonderBuilding WonderBuilding { get; } = wonderBuilding;
}
