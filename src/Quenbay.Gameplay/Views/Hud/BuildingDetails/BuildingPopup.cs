namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

public sealed partial class BuildingPopup; // TODO(BuildingPopup): build it
