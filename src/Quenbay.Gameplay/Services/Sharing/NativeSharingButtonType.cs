namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>The screens that can carry a share button.</summary>
public enum NativeSharingButtonType
{
    FortuneSpinner = 0,
    Levelup = 1,
    TreasureChest = 2,
    DailyReward = 3,
}
