using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;

namespace Quenbay.Gameplay.Buildings;

/// <summary>Shows a placed building with its actions, or only what a kind of building is like.</summary>
public sealed class BuildingPopupRequest(BuildingProperties buildingProperties) : PopupRequest(typeof(BuildingPopup))
{
    public BuildingPopupRequest(Building building)
        : this(building.BuildingProperties)
    {
        Building = building;
    }

    public Building? Building { get; }

    public BuildingProperties BuildingProperties { get; } = buildingProperties;

    public override bool IsValid => Building is null or { State: BuildingState.Normal };
}
