/*
 * Counts down to an end date by working out the time left from a clock at each refresh, so late
 * ticks do not add up to drift. StartTimer stores the date and the clock choice before it starts
 * the base timer, which reads TimeLeftSeconds at once.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Timers;

/// <summary>Counts down to a date.</summary>
public class DateTimeTimerView(VorrText timerLabel) : TimerView
{
    private DateTime _endDateTime;
    private bool _useAntiCheatDateTime;

    public bool UseShortTimeSpan { get; init; }

    /// <summary>
    /// Clamped at zero, so a past date ends the countdown. DateTime subtraction ignores Kind, so
    /// the end date must be in UTC.
    /// </summary>
    protected override float TimeLeftSeconds =>
        (float)Math.Max(0, (_endDateTime - (_useAntiCheatDateTime ? AntiCheatDateTime.UtcNow : SystemClock.UtcNow)).TotalSeconds);

    public void StartTimer(DateTime endDateTime, bool useAntiCheatDateTime = true)
    {
        _endDateTime = endDateTime;
        _useAntiCheatDateTime = useAntiCheatDateTime;
        StartTimer();
    }

    public void SetTimeText(ILocalizedString text) => timerLabel.LocalizedString = text;

    protected override void UpdateTime(float seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        SetTimeText(UseShortTimeSpan ? Localization.ShortTimeSpan(time) : Localization.TimeSpan(time));
    }

    protected static ILocalizedString FormattedTime(ILocalizedString format, float seconds) =>
        Localization.Format(format, Localization.TimeSpan(TimeSpan.FromSeconds(seconds), hideSecondPartWhenZero: true));
}
