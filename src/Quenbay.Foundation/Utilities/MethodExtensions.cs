/*
 * Turns a delegate into a readable name through reflection on its method, and recases just the
 * first letter of a text by invariant rules.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Foundation.Utilities;

/// <summary>Names of callbacks for the log, and the case of a text's first letter.</summary>
public static class MethodExtensions
{
    public static string GetMethodName(this Delegate action) => action.Method.Name;

    public static string GetFullMethodName(this Delegate action) => $"{action.Method.DeclaringType?.GetFriendlyName()}.{action.Method.Name}";

    /// <summary>
    /// A one-letter text works too, as text[1..] is then empty: "a" gives "A".
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToFirstUpper(this string? text) => string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToFirstLower(this string? text) => text is { Length: >= 2 } ? char.ToLowerInvariant(text[0]) + text[1..] : text;
}
