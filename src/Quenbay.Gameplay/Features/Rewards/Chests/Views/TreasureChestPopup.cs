namespace Quenbay.Gameplay.Features.Rewards.Chests.Views;

public sealed partial class TreasureChestPopup;
