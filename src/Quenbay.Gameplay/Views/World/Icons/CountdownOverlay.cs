/*
 * Counts down to an end time in a pill over the tile, rewriting the text only when the whole
 * second changes.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The time left until a date, over a tile.</summary>
public sealed class CountdownOverlay : GridTileIcon
{
    private VorrText _timerText = null!;
    private DateTime _endTime;
    /// <summary>
    /// Seconds are clamped to 0 or more, so -1 matches none and the first update writes the text.
    /// </summary>
    private long _shownSeconds = -1;

    public void SetEndTime(DateTime endTime) => _endTime = endTime;

    protected override Widget BuildContent() => OnTile(TimerPill().Ref(out _timerText));

    protected override void OnUpdate()
    {
        // The cast drops fractions, so 59.9 seconds left shows 59.
        var seconds = Math.Max(0, (long)(_endTime - AntiCheatDateTime.UtcNow).TotalSeconds);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _timerText.LocalizedString = Localization.TimeSpan(TimeSpan.FromSeconds(seconds));
        }
    }
}
