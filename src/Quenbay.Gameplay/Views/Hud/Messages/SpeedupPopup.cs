namespace Quenbay.Gameplay.Views.Hud.Messages;

public sealed partial class SpeedupPopup; // TODO(SpeedupPopup): build it
