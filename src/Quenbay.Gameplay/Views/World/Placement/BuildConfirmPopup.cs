namespace Quenbay.Gameplay.Views.World.Placement;

public sealed partial class BuildConfirmPopup; // TODO(BuildConfirmPopup): build it
