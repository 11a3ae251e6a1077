namespace Quenbay.Gameplay.Views.Hud.Builders;

public sealed partial class BuyTemporaryBuilderPopup; // TODO(BuyTemporaryBuilderPopup): build it
