namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Channels that earlier versions registered.</summary>
public enum RemovedNotificationChannelId
{
    LocalNotificationScheduler = 0,
}
