using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Quenbay.Gameplay.UI.Translation;

/// <summary>Checks on texts that come from outside the game.</summary>
public static partial class LocalizationUtilities
{
    [GeneratedRegex(@"(?<!\{)\{(?<number>[0-9]+).*?\}(?!\})")]
    private static partial Regex PlaceholderRegex { get; }

    /// <summary>Whether the text has the placeholders that its caller will fill. A single one is tolerated where none is expected.</summary>
    public static bool TryValidateFormatPlaceholders(ILocalizedString localizedText, int expectedAmount, [NotNullWhen(false)] out string? error)
    {
        var text = localizedText.Translate();
        var amount = PlaceholderRegex.Matches(text)
            .Select(match => int.TryParse(match.Groups["number"].ValueSpan, out var number) ? number + 1L : 0)
            .Append(0)
            .Max();
        error = amount == expectedAmount || (expectedAmount == 0 && amount == 1)
            ? null
            : $"The expected amount of placeholder does not match the actual amount: {amount} != {expectedAmount}\n{text}";
        return error is null;
    }
}
