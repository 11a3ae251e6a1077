/*
 * Translates the game's notifications, channels and permission states into the scheduler plug-in's
 * own forms. Most members go through Call, which does nothing without a plug-in and logs an
 * exception with the text that the member supplies. Nothing is kept here, so what is scheduled is
 * known only to the plug-in.
 */
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Forwards to the scheduler plug-in; its failures are logged and never reach the game.</summary>
public sealed class AndroidNotifier(INotificationScheduler? scheduler) : INotifier
{
    /// <summary>
    /// Pack gives this for a notification that sets no color.
    /// </summary>
    private const int NoColor = -1;

    private static readonly DebugUtility NotificationsDebug = new("LocalNotifications");

    public NotificationPermissionStatus PermissionStatus
    {
        get
        {
            // Stays Unknown when there is no scheduler or when reading it throws; otherwise the
            // delegate overwrites it before Call returns.
            var status = NotificationPermissionStatus.Unknown;
            Call("Failed to determine PermissionStatus", plugin => status = ToPermissionStatus(plugin.PermissionStatus));
            return status;
        }
    }

    public void CreateNotificationChannel(INotificationChannel channel) => Call(
        $"Failed to create notification channel '{channel.ChannelId}'",
        plugin => plugin.CreateNotificationChannel(channel.ChannelId, channel.Name, channel.Description));

    public void DeleteNotificationChannel(string channelId) =>
        Call($"Failed to delete notification channel '{channelId}'", plugin => plugin.DeleteNotificationChannel(channelId));

    public void RequestPermissions() => scheduler?.RequestPermission();

    /// <summary>
    /// Seconds is passed on as the notification holds it, a delay counted from now in the come-back
    /// reminders, so it should be scheduled soon after it is made.
    /// </summary>
    public void ScheduleNotification(INotificationData notification, int badgeCount) => Call(
        $"Failed to schedule notification '{notification.NotificationId}'",
        plugin => plugin.ScheduleNotification(new SystemNotification(
            notification.ChannelId,
            notification.NotificationId,
            notification.Seconds,
            notification.Title,
            Pack(notification.TitleColor),
            notification.Description,
            Pack(notification.DescriptionColor),
            notification.Sound,
            badgeCount,
            notification.BackgroundImageName)));

    public void CancelAllNotifications() => Call("Failed to cancel scheduled notifications", plugin => plugin.CancelAllNotifications());

    /// <summary>
    /// Packs alpha, red, green and blue into one byte each, highest first, cutting off fractions. A
    /// = 1, R = 1, G = 0.5, B = 0 gives 255, 255, 127, 0, or 0xFFFF7F00. Parts must lie between 0
    /// and 1, or their bits spill into the neighbouring bytes.
    /// </summary>
    private static int Pack(Color? color) =>
        color is { } c ? ((int)(c.A * 255) << 24) | ((int)(c.R * 255) << 16) | ((int)(c.G * 255) << 8) | (int)(c.B * 255) : NoColor;

    /// <summary>
    /// The game does not tell a pending request from one never made, nor a plain denial from a
    /// lasting one. A state added to the plug-in's enum needs a case here, or it is logged and read
    /// as Unknown.
    /// </summary>
    private static NotificationPermissionStatus ToPermissionStatus(SystemPermissionStatus status)
    {
        switch (status)
        {
            case SystemPermissionStatus.NotRequested or SystemPermissionStatus.RequestPending:
                return NotificationPermissionStatus.NotDetermined;
            case SystemPermissionStatus.Allowed:
                return NotificationPermissionStatus.Allowed;
            case SystemPermissionStatus.Denied or SystemPermissionStatus.DeniedForGood:
                return NotificationPermissionStatus.Denied;
            default:
                NotificationsDebug.LogError($"{nameof(SystemPermissionStatus)} `{status}` was not recognized");
                return NotificationPermissionStatus.Unknown;
        }
    }

    /// <summary>
    /// Runs the delegate at once on the caller's thread, which is why PermissionStatus can take its
    /// result from a captured variable.
    /// </summary>
    private void Call(string failureText, Action<INotificationScheduler> call)
    {
        if (scheduler is null)
        {
            return;
        }

        try
        {
            call(scheduler);
        }
        catch (Exception exception)
        {
            NotificationsDebug.LogError($"[{nameof(AndroidNotifier)}] {failureText}:\n{exception}");
        }
    }
}
