/*
 * Sets the contract behind the static Notifier, which checks the permission before it requests,
 * schedules or cancels; a badge count travels beside each notification.
 */
namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>The system's notifications, as the game uses them.</summary>
public interface INotifier
{
    NotificationPermissionStatus PermissionStatus { get; }

    void CreateNotificationChannel(INotificationChannel channel);

    void DeleteNotificationChannel(string channelId);

    void RequestPermissions();

    void ScheduleNotification(INotificationData notification, int badgeCount);

    void CancelAllNotifications();
}
