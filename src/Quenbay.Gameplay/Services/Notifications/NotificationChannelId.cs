namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>The game's notification channels; the names are the ids that the system knows.</summary>
public enum NotificationChannelId
{
    General = 1,
    Profit = 2,
    FreeRewards = 3,
    Events = 4,
}
