using Quenbay.Foundation.Routines;

namespace Quenbay.Foundation.Timing;

public delegate void LastConfirmedTimestampUpdateHandler(TimestampSource source);

/// <summary>The game's "now": it follows the time that really passes, whatever is done to the device's date and time.</summary>
public static class AntiCheatDateTime
{
    private const string FileName = "progress.dat";

    private static TrustedClock? _clock;

    static AntiCheatDateTime() => ProcessState.OnReset(() =>
    {
        _clock = null;
        LastConfirmedTimestampUpdateEvent = null;
    });

    public static event LastConfirmedTimestampUpdateHandler? LastConfirmedTimestampUpdateEvent;

    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime Now => SystemClock.ToLocal(UtcNow);

    public static DateTime Today => Now.Date;

    public static double CurrentPlayTime => Clock.CurrentPlayTime;

    public static TimestampSource LastConfirmedTimestampSource
    {
        get => Clock.Source;
        set => Clock.Source = value;
    }

    public static string SaveFilePath => Path.Combine(Application.DataFolder, FileName);

    private static TrustedClock Clock => _clock ?? Start();

    /// <summary>The same moment as the device's own clock will show it, for services that schedule by that clock.</summary>
    public static DateTime ConvertToSystemDateTime(DateTime dateTime, DateTimeKind kind) =>
        kind == DateTimeKind.Local ? SystemClock.Now + (dateTime - Now) : SystemClock.UtcNow + (dateTime - UtcNow);

    private static TrustedClock Start()
    {
        var clock = _clock = new TrustedClock();
        clock.Confirmed += source => LastConfirmedTimestampUpdateEvent?.Invoke(source);
        clock.RefreshTimestamp();
        return clock;
    }
}
