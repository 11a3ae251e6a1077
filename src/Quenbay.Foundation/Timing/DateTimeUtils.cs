namespace Quenbay.Foundation.Timing;

/// <summary>Distances to the next day boundary.</summary>
public static class DateTimeUtils
{
    /// <summary>Whole seconds until the next day starts; the last second of a day already counts for the following one.</summary>
    public static int SecondsUntilMidnight(DateTime dateTime)
    {
        var seconds = (TimeSpan.TicksPerDay - dateTime.TimeOfDay.Ticks) / TimeSpan.TicksPerSecond;
        return (int)(seconds == 0 ? TimeSpan.SecondsPerDay : seconds);
    }

    public static int SecondsUntilMidnightLocalTime(DateTime utcNow) =>
        SecondsUntilMidnight(utcNow + (AntiCheatDateTime.Now - AntiCheatDateTime.UtcNow));
}
