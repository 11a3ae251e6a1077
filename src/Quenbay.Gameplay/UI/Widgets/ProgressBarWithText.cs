/*
 * Turns a current and a maximum value into a bar fraction and a label such as 3/4, leaving the
 * fill and its animation to the base class.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A progress bar that spells out the current and the maximum value.</summary>
public class ProgressBarWithText(Image fill, Image backgroundFill, VorrText label) : ProgressBar(fill, backgroundFill)
{
    public VorrText Label => label;

    public void SetProgress(long current, long max)
    {
        SetProgress(FractionOf(current, max));
        label.LocalizedString = Localization.Format("{0}/{1}", Localization.Integer(current), Localization.Integer(max));
    }

    public void AnimateProgress(float fromPercentage, long current, long max, float? backgroundProgressPercentage = null)
    {
        // Puts the label at its final text at once; only the fill is then sent back to the start
        // and animated.
        SetProgress(current, max);
        AnimateProgress(fromPercentage, FractionOf(current, max), backgroundProgressPercentage);
    }

    /// <summary>
    /// The cast comes before the division, so 3 of 4 gives 0.75 instead of 0. Values above the
    /// maximum clamp to 1, and a maximum of 0 or less gives an empty bar.
    /// </summary>
    private static float FractionOf(long current, long max) => max > 0 ? Mathf.Clamp01((float)current / max) : 0;
}
