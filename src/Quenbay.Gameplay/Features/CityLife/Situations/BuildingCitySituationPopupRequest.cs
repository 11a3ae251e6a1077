using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>Opens the popup in which the player fights a situation on buildings; the city stays visible behind it, without the HUD.</summary>
public sealed class BuildingCitySituationPopupRequest(BaseBuildingCitySituation citySituation)
    : PopupRequest(typeof(BuildingCitySituationPopup), dismissable: true, showModalBackground: false, hiddenHudRegions: HUDRegionFlags.All)
{
    public BaseBuildingCitySituation CitySituation { get; } = citySituation;

    // Asked for behind another popup, it may come up after its fire went out, with nothing left to fight.
    public override bool IsValid => CitySituation.IsActive;
}
