namespace Quenbay.Gameplay.Features.Rewards.Views;

public sealed partial class ForgeBuildingPopup; // TODO(ForgeBuildingPopup): build it
