using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Roads;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>Starts road mode, with a tool in hand if one is given.</summary>
public sealed class RoadSelectionPopupRequest(RoadType? roadType = null)
    : PopupRequest(
        typeof(RoadSelectionPopup),
        showModalBackground: false,
        fastDisappear: true,
        hiddenHudRegions: ~new HUDRegionFlags(HUDRegionType.MagnifyingGlassButton))
{
    public RoadType? RoadType { get; } = roadType;
}
