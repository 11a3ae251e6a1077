/*
 * Carries what the confirm popup needs to run one placement: the builder, the request to hand it
 * and whether the camera should go there. The complement in the base call hides the HUD regions
 * except the four that are listed.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Placement;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Starts placing or moving a building, with the buttons that confirm, flip, merge or cancel.</summary>
public sealed class BuildConfirmPopupRequest(BuildingBuilder buildingBuilder, BuildingBuilderRequest request, bool moveCameraToTarget)
    : PopupRequest(
        typeof(BuildConfirmPopup),
        showModalBackground: false,
        hiddenHudRegions: ~new HUDRegionFlags(
            HUDRegionType.Level, HUDRegionType.CurrencyBars, HUDRegionType.MagnifyingGlassButton, HUDRegionType.GameLogo))
{
    public BuildingBuilder BuildingBuilder { get; } = buildingBuilder;

    public BuildingBuilderRequest BuildingBuilderRequest { get; } = request;

    public bool MoveCameraToTarget { get; } = moveCameraToTarget;
}
