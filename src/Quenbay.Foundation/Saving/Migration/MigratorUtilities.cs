/*
 * Gives migration steps lookups on raw save maps that answer with false, a default or a new empty
 * map where a plain read would need its own checks. The TryGet methods and MigratorGetValue only
 * read, while MigratorGetStorage and MigratorTryMoveStorage can change the maps.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving.Migration;

/// <summary>Forgiving reads and moves on the raw maps, for migration steps.</summary>
public static class MigratorUtilities
{
    public static bool MigratorTryGetValue<T>(this StorageMap map, string key, [NotNullWhen(true)] out T? value) =>
        map.TryGetAs(key, out value);

    public static bool MigratorTryGetValue<T>(this StorageMap map, string key, [NotNullWhen(true)] out HashSet<T>? set)
    {
        // The items are copied from a stored list into a new set, so duplicates collapse and
        // changes to the set do not reach the map.
        set = ValueTreeExtensions.TryCastList<T>(map.GetValueOrDefault(key) as List<object?>, out var items) ? [.. items] : null;
        return set is not null;
    }

    public static T MigratorGetValue<T>(this StorageMap map, string key, T defaultValue) =>
        map.TryGetAs<T>(key, out var value) ? value : defaultValue;

    public static bool MigratorTryGetStorage(this StorageMap map, string key, [NotNullWhen(true)] out StorageMap? node) =>
        map.TryGetAs(key, out node);

    /// <summary>Follows a path of nested maps.</summary>
    public static bool MigratorTryGetStorage(this StorageMap map, [NotNullWhen(true)] out StorageMap? node, params string[] keys)
    {
        // An empty path finds nothing rather than the map itself. On a longer one, a missing key
        // or a value that is not a map makes node null for the remaining keys.
        node = keys.Length == 0 ? null : map;
        foreach (var key in keys)
        {
            node = node?.GetValueOrDefault(key) as StorageMap;
        }

        return node is not null;
    }

    /// <summary>The nested map; anything else under the key is replaced by an empty one.</summary>
    public static StorageMap MigratorGetStorage(this StorageMap map, string key)
    {
        if (!map.MigratorTryGetStorage(key, out var node))
        {
            // The new map is stored as well as returned, so what the caller adds to it lands in
            // the tree.
            map[key] = node = [];
        }

        return node;
    }

    public static void MigratorTryMoveStorage(this StorageMap from, StorageMap to, string key)
    {
        if (from.MigratorTryGetStorage(key, out var node))
        {
            // Removing first matters when both maps are the same one, as the other order would
            // delete the node. A value already under the key in the target is overwritten.
            from.Remove(key);
            to[key] = node;
        }
    }
}
