using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Days;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Times a notification to the hour at which the player usually first opens the game.</summary>
public static class NotificationUtils
{
    public static DateTime GetNotificationTime(DateTime defaultTime, NotificationProperties properties, DailyFirstAppOpenTracker tracker)
    {
        switch (properties.NotificationMode)
        {
            case NotificationMode.Default:
                return defaultTime;
            case NotificationMode.Mean:
                return AtLocalHourOf(tracker.GetMeanDailyFirstAppOpenUTC(), defaultTime).AddSeconds(properties.NotificationTimeAddSeconds);
            case NotificationMode.Median:
                return AtLocalHourOf(tracker.GetMedianDailyFirstAppOpenUTC(), defaultTime).AddSeconds(properties.NotificationTimeAddSeconds);
            default:
                Log.Error($"Invalid {nameof(NotificationMode)}: '{properties.NotificationMode}'. Falling back to {NotificationMode.Default}");
                return defaultTime;
        }
    }

    /// <summary>The delay until the notification's local time. A minimum of exactly zero means that there is nothing to announce.</summary>
    public static int GetNotificationSeconds(
        DateTime defaultTime,
        NotificationProperties properties,
        DailyFirstAppOpenTracker tracker,
        double? minimumSeconds = null,
        double? maximumSeconds = null)
    {
        if (minimumSeconds == 0)
        {
            return 0;
        }

        var seconds = (GetNotificationTime(defaultTime, properties, tracker) - AntiCheatDateTime.Now).TotalSeconds;
        seconds = Math.Max(seconds, minimumSeconds ?? seconds);
        return (int)Math.Min(seconds, maximumSeconds ?? seconds);
    }

    public static int GetNotificationSeconds(
        double seconds,
        NotificationProperties properties,
        DailyFirstAppOpenTracker tracker,
        double? minimumSeconds = null,
        double? maximumSeconds = null) =>
        GetNotificationSeconds(AntiCheatDateTime.Now.AddSeconds(seconds), properties, tracker, minimumSeconds, maximumSeconds);

    // The tracker keeps its starts in UTC, while the times here are local: the usual hour is moved to the local
    // clock before it is put on the day asked for.
    private static DateTime AtLocalHourOf(DateTime usualStartUtc, DateTime localDay) =>
        localDay.Date + SystemClock.ToLocal(usualStartUtc).TimeOfDay;
}
