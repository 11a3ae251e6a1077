/*
 * Wraps type tests so that a mismatch gives false instead of an exception. The map lookup goes
 * through TryCast, so a missing key and a stored null both count as absent.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quenbay.Foundation.Collections;

/// <summary>Typed access to the untyped maps that save files and JSON decode to.</summary>
internal static class ValueTreeExtensions
{
    public static bool TryCast<T>(object? obj, [NotNullWhen(true)] out T? value)
    {
        value = obj is T typed ? typed : default;
        return obj is T;
    }

    public static bool TryCastList<T>(IEnumerable<object?>? items, [NotNullWhen(true)] out List<T>? list)
    {
        // One null item or one of another type rejects the whole list, while an empty sequence
        // gives an empty list, not null.
        list = items is not null && items.All(item => item is T) ? [.. items.Cast<T>()] : null;
        return list is not null;
    }

    public static bool TryGetAs<T>(this IReadOnlyDictionary<string, object?> map, string key, [NotNullWhen(true)] out T? value) =>
        TryCast(map.GetValueOrDefault(key), out value);

    public static void SetOrRemove(this Dictionary<string, object?> map, string key, object? value)
    {
        if (value is null)
        {
            map.Remove(key);
        }
        else
        {
            map[key] = value;
        }
    }
}
