namespace Quenbay.Gameplay.Views.Hud.Builders;

public sealed partial class CraneHireBuyPopup; // TODO(CraneHireBuyPopup): build it
