using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Timers;

/// <summary>Counts down to a date, on the trusted clock, inside a translated text.</summary>
public sealed class DateTimeFormatTimerView(VorrText timerLabel) : DateTimeTimerView(timerLabel)
{
    private ILocalizedString _format = Localization.Literal("{0}");

    public void StartTimer(DateTime endTime, string formatKey)
    {
        _format = Localization.Key(formatKey);
        StartTimer(endTime, useAntiCheatDateTime: true);
    }

    protected override void UpdateTime(float seconds) => SetTimeText(FormattedTime(_format, seconds));
}
