/*
 * Routes the game's notification calls to a single INotifier, created on first use and dropped
 * when the process state is reset. Requesting needs an undecided permission, and scheduling and
 * cancelling need an allowed one, while channels are created and deleted whatever the permission.
 * These calls run inside PluginBreadcrumbs.Track, each under its own name.
 */
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>The front of the system's notifications, which makes only the calls that the permission allows.</summary>
public static class Notifier
{
    private static INotifier? _instance;

    static Notifier()
    {
        // After a reset, the next use builds a new notifier from the platform services that are
        // current by then.
        ProcessState.OnReset(() => _instance = null);
    }

    public static NotificationPermissionStatus PermissionStatus => Instance.PermissionStatus;

    private static INotifier Instance => _instance ??= CreateNotifier();

    public static void CreateNotificationChannel(INotificationChannel channel) => PluginBreadcrumbs.Track(
        "local_notification_scheduler_create_notification_channel", () => Instance.CreateNotificationChannel(channel));

    public static void DeleteNotificationChannel(string channelId) => PluginBreadcrumbs.Track(
        "local_notification_scheduler_delete_notification_channel", () => Instance.DeleteNotificationChannel(channelId));

    public static void RequestPermissions()
    {
        // Once the permission is allowed or denied, the call does nothing, so callers need no
        // check of their own.
        if (PermissionStatus == NotificationPermissionStatus.NotDetermined)
        {
            PluginBreadcrumbs.Track("local_notification_scheduler_request_permissions", Instance.RequestPermissions);
        }
    }

    public static bool TryScheduleNotification(INotificationData notification, int badgeCount)
    {
        // A delay of zero is how NotificationUtils.GetNotificationSeconds says that there is
        // nothing to announce, so it is refused here without an error.
        if (PermissionStatus != NotificationPermissionStatus.Allowed || notification.Seconds <= 0)
        {
            return false;
        }

        PluginBreadcrumbs.Track(
            "local_notification_scheduler_schedule_notifcation", () => Instance.ScheduleNotification(notification, badgeCount));
        // True means that the notification was handed over; NotificationsManager raises the badge
        // count on it.
        return true;
    }

    public static void CancelAllNotifications()
    {
        if (PermissionStatus == NotificationPermissionStatus.Allowed)
        {
            PluginBreadcrumbs.Track("local_notification_scheduler_cancel_all_notifications", Instance.CancelAllNotifications);
        }
    }

    private static INotifier CreateNotifier() => PluginBreadcrumbs.Track(
        "local_notification_scheduler_create_notifier", () => new AndroidNotifier(PlatformServices.Current.NotificationScheduler));
}
