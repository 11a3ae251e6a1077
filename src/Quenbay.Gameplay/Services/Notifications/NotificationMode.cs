namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Whether a notification fires when its feature proposes, or when the player usually first opens the game.</summary>
public enum NotificationMode
{
    Default = 0,
    Mean = 1,
    Median = 2,
}
