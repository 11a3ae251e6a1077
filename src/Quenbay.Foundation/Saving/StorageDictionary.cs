/*
 * Reads typed values, lists, maps and models out of a nested map of boxed objects. Single values
 * pass through Expect, list items through ReadItems and map entries through ReadEntries, and each
 * of these throws on a mismatch instead of converting. Nested nodes are handed out as new views
 * over the same maps, so a write through a view reaches the tree. Reading can change the tree too:
 * methods built on GetOrCreate add an empty list or map under a missing key, whereas those that
 * check Contains or TryGetStorageDict first leave it alone.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving;

/// <summary>The typed view of one node of the save tree; a value is read back only as the exact kind it was written as.</summary>
public sealed partial class StorageDictionary(StorageMap storage)
{
    public StorageDictionary()
        : this([])
    {
    }

    /// <summary>
    /// The wrapped map itself, not a copy; each view made over the same map sees the others'
    /// changes.
    /// </summary>
    public StorageMap InternalDictionary { get; } = storage;

    public bool Contains(string key) => InternalDictionary.ContainsKey(key);

    public void Remove(string key) => InternalDictionary.Remove(key);

    /// <summary>
    /// The default covers only a missing key. A stored null or another kind throws: an int 5 read
    /// with a default of 0f is not turned into 5f.
    /// </summary>
    public T Get<T>(string key, T defaultValue) =>
        InternalDictionary.TryGetValue(key, out var value) ? Expect<T>(key, value) : defaultValue;

    /// <summary>
    /// Overload resolution picks this method for a double? default, while a plain double goes to
    /// the generic one. A mismatch here throws InvalidCastException, not the
    /// InvalidOperationException of Expect, which matters to callers that catch either.
    /// </summary>
    public double? Get(string key, double? defaultValue)
    {
        if (!InternalDictionary.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value as double? ?? throw new InvalidCastException(MismatchText(key, value, typeof(double)));
    }

    /// <summary>
    /// The default makes a round trip through int because enums are stored that way. The number is
    /// not checked against the enum's members, so a caller that needs a defined one must test it,
    /// as DelayedAction does with Enum.IsDefined.
    /// </summary>
    public T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => ToEnum<T>(Get(key, ToNumber(defaultValue)));

    /// <summary>
    /// Only a missing key gives null; a null stored under the key does not match int? and throws in
    /// Expect.
    /// </summary>
    public T? GetNullableEnum<T>(string key)
        where T : struct, Enum => Get<int?>(key, null) is { } number ? ToEnum<T>(number) : null;

    /// <summary>
    /// The null argument selects the nullable overload, whose null result means that the key is
    /// missing.
    /// </summary>
    public DateTime GetDateTime(string key, DateTime defaultValue) => GetDateTime(key, null) ?? defaultValue;

    /// <summary>
    /// Contains has already ruled out a missing key, so the 0L is only there to make Get read a
    /// long.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public DateTime? GetDateTime(string key, DateTime? defaultValue) =>
        Contains(key) ? DateTime.FromBinary(Get(key, 0L)) : defaultValue;

    /// <summary>
    /// Checking Contains first keeps a missing key from being added to the tree, which GetList
    /// would do.
    /// </summary>
    public List<DateTime> GetDateTimeList(string key) => Contains(key) ? GetList<long>(key).ConvertAll(DateTime.FromBinary) : [];

    /// <summary>
    /// Returns a new list, so adding to it does not change the stored one, although a missing key
    /// does gain an empty stored list.
    /// </summary>
    public List<T> GetList<T>(string key) => ReadItems<T, T>(key, GetOrCreate<List<object?>>(key), item => item);

    public HashSet<T> GetHashSet<T>(string key) => [.. GetList<T>(key)];

    public Dictionary<string, T> GetDictionary<T>(string key) => ReadEntries<T, T>(key, value => value);

    public Dictionary<string, DateTime> GetDateTimeDictionary(string key) => ReadEntries<long, DateTime>(key, DateTime.FromBinary);

    /// <summary>
    /// The stored items are ints; passing typeof(T) only makes the error text name the enum.
    /// </summary>
    public Dictionary<string, T> GetEnumDictionary<T>(string key)
        where T : struct, Enum => ReadEntries<int, T>(key, ToEnum<T>, expected: typeof(T));

    /// <summary>A view that shares the nested map, which is first added to the tree when it is missing.</summary>
    public StorageDictionary GetStorageDict(string key) => new(GetOrCreate<StorageMap>(key));

    /// <summary>
    /// Gives false only for a missing key, which it does not add; an entry that is not a map
    /// throws.
    /// </summary>
    public bool TryGetStorageDict(string key, [NotNullWhen(true)] out StorageDictionary? storageDict)
    {
        storageDict = Contains(key) ? GetStorageDict(key) : null;
        return storageDict is not null;
    }

    public T? GetModel<T>(string key, Func<StorageDictionary, T> factoryMethod) =>
        TryGetStorageDict(key, out var node) ? factoryMethod(node) : default;

    /// <summary>
    /// Without a defaultValue function a missing node gives default, which is null for a reference
    /// type.
    /// </summary>
    public T GetModel<T>(string key, Func<StorageDictionary, T> factoryMethod, Func<T>? defaultValue) =>
        TryGetStorageDict(key, out var node) ? factoryMethod(node) : defaultValue is null ? default! : defaultValue();

    /// <summary>Builds the model from its node, which is created when missing, so the default is never used.</summary>
    public T Get<T>(string key, T? defaultValue, Func<StorageDictionary, T> factoryMethod) => factoryMethod(GetStorageDict(key));

    /// <summary>Builds one model for each item from the sub-node named after it, leaving out the items that give none.</summary>
    public List<T> Get<T, TItem>(
        string key,
        IEnumerable<TItem> list,
        Func<TItem, string> getKey,
        Func<StorageDictionary, TItem, T?> factoryMethod)
    {
        var node = GetStorageDict(key);
        // ToList finishes enumerating the source before the first factory runs. Items with equal
        // keys share one sub-node, and each missing sub-node is added to the tree.
        return list.ToList().SelectIfNotNull(item => factoryMethod(node.GetStorageDict(getKey(item)), item));
    }

    /// <summary>
    /// Each factory gets a view over the stored map, so what a model writes to its node lands in
    /// the tree. A null item throws.
    /// </summary>
    public List<T> GetModels<T>(string key, Func<StorageDictionary, T> factoryMethod) =>
        GetList<StorageMap>(key).ConvertAll(map => factoryMethod(new StorageDictionary(map)));

    /// <summary>
    /// Drops models for which the factory returned null; a null item in the stored list still
    /// throws in GetModels.
    /// </summary>
    public List<T> GetModelsWithoutNulls<T>(string key, Func<StorageDictionary, T?> factoryMethod) =>
        GetModels(key, factoryMethod).SelectIfNotNull(model => model);

    /// <summary>
    /// The indexer needs the key to exist and throws KeyNotFoundException otherwise. Null items
    /// skip the factory and keep their positions.
    /// </summary>
    public List<T?> GetModelsWithNulls<T>(string key, Func<StorageDictionary, T> factoryMethod) =>
        ReadItems<StorageMap, T?>(
            key,
            Expect<List<object?>>(key, InternalDictionary[key]),
            map => factoryMethod(new StorageDictionary(map)),
            allowNull: true);

    public Dictionary<string, T> GetDictionaryModels<T>(string key, Func<StorageDictionary, T> factoryMethod) =>
        ReadEntries<StorageMap, T>(key, map => factoryMethod(new StorageDictionary(map)));

    public Dictionary<string, T?> GetDictionaryModelsWithNulls<T>(string key, Func<StorageDictionary, T> factoryMethod) =>
        ReadEntries<StorageMap, T?>(key, map => factoryMethod(new StorageDictionary(map)), allowNull: true);

    private static List<TResult> ReadItems<TStored, TResult>(
        string key,
        List<object?> items,
        Func<TStored, TResult> convert,
        bool allowNull = false)
    {
        var result = new List<TResult>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            // The key and index are joined so that MismatchText closes the brackets: key "Scores"
            // and index 2 read as _storage[Scores][2].
            result.Add(items[i] switch
            {
                TStored stored => convert(stored),
                null when allowNull => default!,
                var other => throw new InvalidOperationException(MismatchText($"{key}][{i}", other, typeof(TStored))),
            });
        }

        return result;
    }

    private Dictionary<string, TResult> ReadEntries<TStored, TResult>(
        string key,
        Func<TStored, TResult> convert,
        Type? expected = null,
        bool allowNull = false)
    {
        var map = GetOrCreate<StorageMap>(key);
        return map.ToDictionary(entry => entry.Key, entry => entry.Value switch
        {
            TStored stored => convert(stored),
            null when allowNull => default!,
            _ => throw new InvalidOperationException(MismatchText(key, map, expected ?? typeof(TStored))),
        });
    }

    /// <summary>
    /// A missing entry is created and stored before it is returned, so the caller holds the live
    /// object. A null already stored is not replaced: it fails in Expect.
    /// </summary>
    private T GetOrCreate<T>(string key)
        where T : new()
    {
        if (!InternalDictionary.TryGetValue(key, out var value))
        {
            InternalDictionary[key] = value = new T();
        }

        return Expect<T>(key, value);
    }

    private static T Expect<T>(string key, object? value) =>
        value is T typed ? typed : throw new InvalidOperationException(MismatchText(key, value, typeof(T)));

    private static string MismatchText(string place, object? found, Type expected) =>
        $"Found {found?.GetType().GetFriendlyName() ?? "null"} at _storage[{place}]. Expecting {expected.GetFriendlyName()}";

    private static T ToEnum<T>(int number)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);

    /// <summary>
    /// Convert.ToInt32 throws OverflowException for a member whose value does not fit an int, such
    /// as a uint above 2,147,483,647.
    /// </summary>
    private static int ToNumber(Enum value) => Convert.ToInt32(value);
}
