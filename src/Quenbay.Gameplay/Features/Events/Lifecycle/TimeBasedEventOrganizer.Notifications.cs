/*
 * Offers at most one notification, for the start of a timed event. GetNotifications takes the
 * seconds left on the start timer, has GetNotificationSeconds turn them into a delay aimed at
 * 12:00 on that day, and drops the result when it is negative or the player will have too few days
 * played by then. Nothing is offered once the event has left its waiting states.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

public abstract partial class TimeBasedEventOrganizer<T>
{
    private const int DefaultNotificationHour = 12;

    protected virtual (ILocalizedString Text, NotificationId Id)? EventStartNotification => null;

    protected bool IsUnlocked => Dependencies.GameState.Level >= Specs.UnlockLevel;

    public virtual INotificationData[] GetNotifications()
    {
        if (!IsWaitingForStart || !IsStartAhead || !IsUnlocked || EventStartNotification is not var (text, id))
        {
            return [];
        }

        var seconds = GetNotificationSeconds(_startProcess!.RemainingRealTimeSeconds);
        return seconds >= 0 && WillHavePlayedEnoughDays(seconds) ? [new NotificationData(id, NotificationChannelId.Events, seconds, text)] : [];
    }

    /// <summary>The delay of a notification on the day that lies so far ahead, and no earlier than that.</summary>
    protected int GetNotificationSeconds(double earliestSeconds) => NotificationUtils.GetNotificationSeconds(
        AntiCheatDateTime.Now.AddSeconds(earliestSeconds).Date.AddHours(DefaultNotificationHour),
        Dependencies.AllEventsProperties.NotificationProps,
        Dependencies.DailyFirstAppOpenTracker,
        earliestSeconds);

    /// <summary>
    /// Days drops the part day: 2 days and 23 hours since the first play count as 2, short of a
    /// minimum of 3.
    /// </summary>
    protected bool WillHavePlayedEnoughDays(int secondsFromNow) =>
        (AntiCheatDateTime.UtcNow.AddSeconds(secondsFromNow) - Dependencies.GameStats.FirstDateTimePlayed).Days >= Specs.MinDaysPlayed;
}
