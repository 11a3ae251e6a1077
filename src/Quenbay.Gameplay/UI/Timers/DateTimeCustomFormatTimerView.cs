using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Timers;

/// <summary>Counts down to a date inside a text from outside the game, which may be malformed.</summary>
public sealed class DateTimeCustomFormatTimerView(VorrText timerLabel) : DateTimeTimerView(timerLabel)
{
    private ILocalizedString _formatText = Localization.Literal("{0}");

    public void StartTimer(DateTime endTime, ILocalizedString formatText, bool useAntiCheatDateTime = true)
    {
        _formatText = formatText;
        StartTimer(endTime, useAntiCheatDateTime);
    }

    protected override void UpdateTime(float seconds)
    {
        // Translated once before it is set, so that a text that cannot be filled leaves the label with its last good value.
        ILocalizedString text;
        try
        {
            text = FormattedTime(_formatText, seconds);
            _ = text.Translate();
        }
        catch (Exception)
        {
            Log.Warning("[DateTimeCustomFormatTimerView] Could not format timer");
            return;
        }

        SetTimeText(text);
    }
}
