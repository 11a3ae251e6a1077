/*
 * Holds notifications in a list in memory, each with the UTC time at which it falls due, while the
 * player's answer about permission is kept in the preferences. Scheduling starts a timer that
 * looks for due entries every second, and cancelling stops it. The timer calls back on a pool
 * thread, so the list is touched only under its own lock.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.StandIns.Notifications;

/// <summary>Keeps the notification permission and the schedule, and shows due notifications for as long as the game's process runs.</summary>
public sealed class NotificationSchedule : INotificationScheduler
{
    private const string AllowedKey = "standin_notificationsAllowed";

    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly List<ScheduledNotification> _scheduled = [];
    private readonly Action<string, string>? _show;

    // A minimised game runs no frames, so a timer does the looking.
    private readonly Timer? _timer;
    /// <summary>
    /// Kept in memory only, so a question left unanswered when the game closes can be asked again.
    /// </summary>
    private bool _isAsking;

    public NotificationSchedule(Action<string, string>? show)
    {
        _show = show;
        // Made without a due time, the timer stays idle until the first notification is scheduled.
        _timer = show is null ? null : new Timer(_ => ShowDueNotifications());
    }

    /// <summary>
    /// The key's presence tells a refusal from a question never answered, since both would read as
    /// false.
    /// </summary>
    public SystemPermissionStatus PermissionStatus =>
        _isAsking ? SystemPermissionStatus.RequestPending
        : !Preferences.HasKey(AllowedKey) ? SystemPermissionStatus.NotRequested
        : PlayerProjectPrefs.GetBool(AllowedKey, false) ? SystemPermissionStatus.Allowed
        : SystemPermissionStatus.Denied;

    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (_scheduled)
            {
                return [.. _scheduled];
            }
        }
    }

    public void RequestPermission()
    {
        // The player is asked once: a pending question or a stored answer, even a refusal, ends
        // the call here.
        if (PermissionStatus != SystemPermissionStatus.NotRequested)
        {
            return;
        }

        _isAsking = true;
        SystemOverlay.ShowDialog(
            StandInText.Get("standin_notifications_title"),
            StandInText.Get("standin_notifications"),
            new DialogChoice(StandInText.Get("standin_deny"), () => Answer(false), Tone.Red) { IsCancel = true },
            new DialogChoice(StandInText.Get("standin_allow"), () => Answer(true)));
    }

    // Desktop notifications have no channels.
    public void CreateNotificationChannel(string channelId, string name, string description)
    {
    }

    public void DeleteNotificationChannel(string channelId)
    {
    }

    public void ScheduleNotification(SystemNotification notification)
    {
        lock (_scheduled)
        {
            // The delay becomes a fixed time: 90 seconds asked for at 12:00:00 falls due at
            // 12:01:30.
            _scheduled.Add(new ScheduledNotification(SystemClock.UtcNow.AddSeconds(notification.Seconds), notification));
            _timer?.Change(CheckInterval, CheckInterval);
        }
    }

    public void CancelAllNotifications()
    {
        lock (_scheduled)
        {
            _scheduled.Clear();
            _timer?.Change(Timeout.Infinite, Timeout.Infinite);
        }
    }

    /// <summary>Takes the due notifications off the schedule and shows them, unless the player is looking at the game anyway.</summary>
    public void ShowDueNotifications()
    {
        List<ScheduledNotification> due;
        lock (_scheduled)
        {
            // Finding and removing under one lock keeps overlapping timer calls from showing an
            // entry twice.
            due = _scheduled.FindAll(entry => entry.DueTime <= SystemClock.UtcNow);
            _scheduled.RemoveAll(due.Contains);
        }

        // Entries that fall due while the game is not paused are already off the list, so they are
        // not shown later. Showing happens outside the lock, so a slow command does not hold up
        // scheduling.
        if (Application.IsPaused)
        {
            due.ForEach(entry => _show?.Invoke(entry.Notification.Title, entry.Notification.Description));
        }
    }

    private void Answer(bool allowed)
    {
        _isAsking = false;
        PlayerProjectPrefs.SetBool(AllowedKey, allowed);
        Preferences.Save();
    }
}
