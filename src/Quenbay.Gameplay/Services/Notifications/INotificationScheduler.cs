namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>The platform side of local notifications: the permission, the channels and the schedule.</summary>
public interface INotificationScheduler
{
    SystemPermissionStatus PermissionStatus { get; }

    /// <summary>Asks the player; the answer shows in <see cref="PermissionStatus"/> later.</summary>
    void RequestPermission();

    void CreateNotificationChannel(string channelId, string name, string description);

    void DeleteNotificationChannel(string channelId);

    void ScheduleNotification(SystemNotification notification);

    void CancelAllNotifications();
}
