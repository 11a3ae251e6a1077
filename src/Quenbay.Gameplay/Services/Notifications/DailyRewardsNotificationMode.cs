namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Whether a daily reminder fires at a fixed hour, or when the player usually first opens the game.</summary>
public enum DailyRewardsNotificationMode
{
    Default = 0,
    Mean = 1,
    Median = 2,
}
