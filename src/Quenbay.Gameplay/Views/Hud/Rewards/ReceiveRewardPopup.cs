namespace Quenbay.Gameplay.Views.Hud.Rewards;

public sealed partial class ReceiveRewardPopup; // TODO(ReceiveRewardPopup): build it
