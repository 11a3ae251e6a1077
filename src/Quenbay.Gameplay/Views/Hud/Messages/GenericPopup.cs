namespace Quenbay.Gameplay.Views.Hud.Messages;

public sealed partial class GenericPopup; // TODO(GenericPopup): build it, with ButtonSettings.ApplyTo
