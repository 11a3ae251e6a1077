using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using JsonMap = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>Typed lookups in a map that <see cref="Json"/> decoded; a value of another kind counts as missing.</summary>
public static class MiniJSONHelper
{
    public static bool TryCast<T>(object? obj, [NotNullWhen(true)] out T? value) => ValueTreeExtensions.TryCast(obj, out value);

    public static bool TryCastList<T>(IEnumerable<object?>? objs, [NotNullWhen(true)] out List<T>? value) =>
        ValueTreeExtensions.TryCastList(objs, out value);

    public static bool TryGetFromDictionary<T>(string key, JsonMap dict, [NotNullWhen(true)] out T? value) => dict.TryGetAs(key, out value);

    /// <summary>Accepts a whole number as well.</summary>
    public static bool TryGetFromDictionary(string key, JsonMap dict, out double value)
    {
        var stored = dict.GetValueOrDefault(key);
        return TryCast(stored is long whole ? (double)whole : stored, out value);
    }

    public static T GetFromDictionary<T>(string key, JsonMap dict, T defaultValue) => dict.TryGetAs<T>(key, out var value) ? value : defaultValue;

    public static double GetFromDictionary(string key, JsonMap dict, double defaultValue) =>
        TryGetFromDictionary(key, dict, out var value) ? value : defaultValue;

    /// <summary>Decodes the text; a text that ends too early is logged instead of thrown.</summary>
    public static bool TryDeserializeJson<T>(string? json, [NotNullWhen(true)] out T? value)
    {
        value = default;
        try
        {
            return !string.IsNullOrEmpty(json) && TryCast(Json.Deserialize(json), out value);
        }
        catch (FormatException error)
        {
            Log.Error(error.ToString());
            return false;
        }
    }
}
