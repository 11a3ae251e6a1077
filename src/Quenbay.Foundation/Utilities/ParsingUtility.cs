using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quenbay.Foundation.Utilities;

/// <summary>Typed reads from a dictionary of texts; a missing or unreadable value gives the default.</summary>
public static class ParsingUtility
{
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? Get(this IReadOnlyDictionary<string, string> dictionary, string key, string? defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text : defaultValue;

    public static T Get<T>(this IReadOnlyDictionary<string, string> dictionary, string key, T defaultValue)
        where T : struct, IParsable<T> =>
        dictionary.TryGetValue(key, out var text) && T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
