namespace Quenbay.Gameplay.UI.Translation.Values;

/// <summary>A number in the current culture: grouped with fixed decimals, or ungrouped without trailing zeroes.</summary>
internal sealed class RawNumberString<T>(T value, int decimals, bool showTrailingZeroes, string logName) : ILocalizedString
    where T : IFormattable
{
    private readonly string _format =
        !showTrailingZeroes ? "0." + new string('#', Math.Max(decimals, 0))
        : decimals == 0 ? "N0"
        : decimals < 0 ? "N"
        : FormattableString.Invariant($"N{decimals}");

    public string Translate() => value.ToString(_format, Localization.CurrentCulture.Info);

    public override string ToString() => $"[{logName}={value}]";
}
