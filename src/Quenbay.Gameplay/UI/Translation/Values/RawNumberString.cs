using System.Numerics;

namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A number in the current culture: grouped with fixed decimals, or ungrouped without trailing zeroes.</summary>
internal sealed class RawNumberString<T>(T value, int decimals, bool showTrailingZeroes, string logName) : ILocalizedString
    where T : INumber<T>
{
    private readonly string _format =
        !showTrailingZeroes ? "0." + new string('#', Math.Max(decimals, 0))
        : decimals == 0 ? "N0"
        : decimals < 0 ? "N"
        : FormattableString.Invariant($"N{decimals}");

    public string Translate()
    {
        var culture = Localization.CurrentCulture.Info;
        var text = value.ToString(_format, culture);

        // A small negative amount that rounds to nothing is written as nought, not as "-0".
        return T.IsNegative(value) && !text.AsSpan().ContainsAnyInRange('1', '9') ? T.Zero.ToString(_format, culture) : text;
    }

    public override string ToString() => $"[{logName}={value}]";
}
