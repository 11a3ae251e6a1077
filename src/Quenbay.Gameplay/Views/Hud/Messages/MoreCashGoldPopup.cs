namespace Quenbay.Gameplay.Views.Hud.Messages;

public sealed partial class MoreCashGoldPopup; // TODO(MoreCashGoldPopup): build it
