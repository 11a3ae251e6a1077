namespace Quenbay.Gameplay.Views.Hud.Builders;

public sealed partial class BuyPermanentBuilderPopup; // TODO(BuyPermanentBuilderPopup): build it
