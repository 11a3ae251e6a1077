namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

public sealed partial class DyeBuildingPopup; // TODO(DyeBuildingPopup): build it
