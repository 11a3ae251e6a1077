namespace Quenbay.Gameplay.Features.Rewards.Views;

public sealed partial class WheelOfFortunePopup; // TODO(WheelOfFortunePopup): build it
