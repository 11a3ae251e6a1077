/*
 * Keeps the registered providers and the active channels, and turns the providers' proposals into
 * one batch through the static Notifier. The constructor sets up the channels and then cancels
 * what an earlier run left scheduled. A scheduling run checks the setting and the permission,
 * cancels the earlier batch, gathers and sorts the proposals, and numbers those that are accepted.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Registers channels with the system and schedules the notifications of all providers as one numbered batch.</summary>
public abstract class NotificationsManager
{
    private const string FormerChannelId = nameof(RemovedNotificationChannelId.LocalNotificationScheduler);

    private static readonly DebugUtility Debug = new(nameof(NotificationsManager));

    private readonly List<INotificationProvider> _notificationProviders = [];
    private readonly Dictionary<string, INotificationChannel> _notificationChannels = [];

    protected NotificationsManager(IEnumerable<INotificationChannel> channels)
    {
        foreach (var channel in channels)
        {
            if (channel.IsActive)
            {
                // Only active channels are kept, so this dictionary doubles as the list of ids
                // that may be scheduled. If an id repeats, the later channel replaces the earlier
                // one.
                _notificationChannels[channel.ChannelId] = channel;
                Notifier.CreateNotificationChannel(channel);
            }
            else
            {
                Notifier.DeleteNotificationChannel(channel.ChannelId);
            }
        }

        // The former channel is deleted at each construction, unless the given channels include an
        // active one with that id.
        if (!_notificationChannels.ContainsKey(FormerChannelId))
        {
            Notifier.DeleteNotificationChannel(FormerChannelId);
        }

        CancelNotifications();
    }

    public abstract bool NotificationsEnabled { get; }

    public NotificationPermissionStatus PermissionStatus => Notifier.PermissionStatus;

    public void RegisterNotificationProvider(INotificationProvider provider)
    {
        // A provider listed twice would have its notifications scheduled twice, so a repeated
        // registration just warns.
        if (_notificationProviders.Contains(provider))
        {
            Debug.LogWarning("INotificationProvider implementation has already been registered");
            return;
        }

        _notificationProviders.Add(provider);
    }

    public void UnregisterNotificationProvider(INotificationProvider provider)
    {
        if (!_notificationProviders.Remove(provider))
        {
            Debug.LogWarning("INotificationProvider implementation was not registered");
        }
    }

    public void RequestPermissions() => Notifier.RequestPermissions();

    public void TryScheduleNotifications()
    {
        if (!NotificationsEnabled || PermissionStatus != NotificationPermissionStatus.Allowed)
        {
            return;
        }

        // Cancelling first makes a repeated call replace the batch instead of adding to it.
        CancelNotifications();
        var badgeCount = 1;
        // A provider with nothing to announce may return null, which counts as an empty array.
        var notifications = _notificationProviders.SelectMany(provider => provider.GetNotifications() ?? []);
        // Sorting by delay makes the badge rise in the order of appearance. On registered
        // channels, delays of 3600, 0 and 60 give badge 1 to the 60 and badge 2 to the 3600; the 0
        // is refused and uses up no number.
        foreach (var notification in notifications.OrderBy(data => data.Seconds))
        {
            if (TryScheduleNotification(notification, badgeCount))
            {
                badgeCount++;
            }
        }
    }

    public void CancelNotifications() => Notifier.CancelAllNotifications();

    private bool TryScheduleNotification(INotificationData notification, int badgeCount)
    {
        if (_notificationChannels.ContainsKey(notification.ChannelId))
        {
            return Notifier.TryScheduleNotification(notification, badgeCount);
        }

        Debug.LogError($"Failed to schedule notification, as there is no registered INotificationChannel with id: {notification.ChannelId}");
        return false;
    }
}
