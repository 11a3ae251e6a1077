using System.Globalization;

namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A duration such as "2h 5m": a number of units from the largest that is not zero. A hidden zero ends the text.</summary>
internal sealed class RawTimeSpanString(TimeSpan span, bool hidePartWhenZero, int showParts) : ILocalizedString
{
    private static readonly ILocalizedString[] Units =
        [Localization.Key("day_symbol"), Localization.Key("hour_symbol"), Localization.Key("minute_symbol"), Localization.Key("second_symbol")];

    public string Translate()
    {
        ReadOnlySpan<int> values = [span.Days, span.Hours, span.Minutes, span.Seconds];
        var first = 0;
        while (first < values.Length - 1 && values[first] <= 0)
        {
            first++;
        }

        var text = "";
        for (var unit = first; unit < Math.Min(first + showParts, values.Length) && !(hidePartWhenZero && values[unit] <= 0); unit++)
        {
            var part = string.Format(CultureInfo.InvariantCulture, Units[unit].Translate(), values[unit]);
            text = unit == first ? part : $"{text} {part}";
        }

        return text;
    }

    public override string ToString() => $"[TimeSpan={span}]";
}
