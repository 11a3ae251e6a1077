/*
 * Asks for a popup of type ForgeBuildingPopup and carries the forge building that the popup is to
 * show.
 */
using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Buildings.Forge;

/// <summary>Shows the forge's lanes and slots.</summary>
public sealed class ForgeBuildingPopupRequest(ForgeBuilding forgeBuilding) : PopupRequest(typeof(ForgeBuildingPopup))
{
    public ForgeBuilding ForgeBuilding { get; } = forgeBuilding;
}
