/*
 * Writes the number that a NumberTweener is counting into a text, as a localised integer. Each
 * start passes OnSetValue as the callback, which also compares the rounded value with the last one
 * to decide on the click. That last value is the starting point when only a target is given.
 */
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Shows a counting number in a text, clicking as it changes if asked to.</summary>
public sealed class TextNumberTweener(NumberTweener numberTweener, VorrText text) : Component
{
    private decimal _previousValue;

    public bool PlayIncrementSound { get; init; }

    public bool PlayReduceSound { get; init; }

    public bool IsTweening => numberTweener.IsTweening;

    public void StartTweening(decimal to) => StartTweening(_previousValue, to);

    public void StartTweening(decimal from, decimal to) => numberTweener.StartTweening(from, to, OnSetValue);

    public void StartTweening(decimal from, decimal to, float duration) => numberTweener.StartTweening(from, to, duration, OnSetValue);

    public void StopTweening() => numberTweener.StopTweening();

    private void OnSetValue(decimal value)
    {
        text.LocalizedString = Localization.Integer(value);
        // Only whole steps click: from 4.2 to 4.4 both round to 4 and stay silent, while 4.6 gives
        // 5.
        var rounded = Math.Round(value);
        if ((PlayIncrementSound && rounded > _previousValue) || (PlayReduceSound && rounded < _previousValue))
        {
            AudioManager.PlayClip(Clip.Click);
        }

        _previousValue = rounded;
    }
}
