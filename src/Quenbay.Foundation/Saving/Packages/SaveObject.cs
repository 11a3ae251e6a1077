using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving.Packages;

/// <summary>The typed view of one map in a service's own save file. Reading never adds to it, and storing null removes the key.</summary>
public sealed class SaveObject(StorageMap data)
{
    public SaveObject()
        : this([])
    {
    }

    public StorageMap Data { get; } = data;

    public bool Contains(string key) => Data.ContainsKey(key);

    public void Set(string key, string? value) => Store(key, value);

    public void Set(string key, bool? value) => Store(key, value);

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, long value) => Store(key, value);

    public void Set(string key, long? value) => Store(key, value);

    public void Set(string key, float value) => Store(key, value);

    public void Set(string key, double? value) => Store(key, value);

    public void Set(string key, DateTime value) => Store(key, value.ToBinary());

    public void SetEnum<T>(string key, T value)
        where T : struct, Enum => Store(key, Convert.ToInt32(value));

    public void Set(string key, ICanSerialize? model) => Store(key, model?.Serialize().Data);

    public void Set<T>(string key, IReadOnlyDictionary<string, T>? models)
        where T : ICanSerialize => Store(key, models?.ToDictionary(entry => entry.Key, entry => (object?)entry.Value.Serialize().Data));

    public void Set(string key, IReadOnlyDictionary<string, uint>? values) =>
        Store(key, values?.ToDictionary(entry => entry.Key, entry => (object?)entry.Value));

    /// <summary>Stores the queue in order; a null entry stays a null entry.</summary>
    public void Set<T>(string key, Queue<T?>? models)
        where T : class, ICanSerialize => Store(key, models?.Select(model => (object?)model?.Serialize().Data).ToList());

    /// <summary>The stored value, which has to be of exactly the default's kind.</summary>
    public T Get<T>(string key, T defaultValue) => Data.TryGetValue(key, out var value) ? Cast<T>(value) : defaultValue;

    /// <summary>The stored date; anything that is not one, a number beyond the calendar included, gives the default.</summary>
    public DateTime Get(string key, DateTime defaultValue)
    {
        if (!TryGet(key, out long stored))
        {
            return defaultValue;
        }

        try
        {
            return DateTime.FromBinary(stored);
        }
        catch (ArgumentException)
        {
            return defaultValue;
        }
    }

    public T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), Get(key, Convert.ToInt32(defaultValue)));

    public bool TryGet(string key, [NotNullWhen(true)] out string? value) => Data.TryGetAs(key, out value);

    public bool TryGet(string key, out long value) => Data.TryGetAs(key, out value);

    public bool TryGet(string key, [NotNullWhen(true)] out SaveObject? view)
    {
        view = Data.TryGetAs(key, out StorageMap? map) ? new SaveObject(map) : null;
        return view is not null;
    }

    /// <summary>A view of the nested map; for a missing key, an empty one that is not part of the file until it is stored.</summary>
    public SaveObject GetStorageDict(string key) => new(Get<StorageMap>(key, []));

    public T GetModel<T>(string key, Func<SaveObject, T> factory, Func<T> createNew) =>
        TryGet(key, out SaveObject? view) ? factory(view) : createNew();

    public Dictionary<string, T> GetDictionaryModel<T>(string key, Func<SaveObject, T> factory) =>
        Get<StorageMap>(key, []).ToDictionary(entry => entry.Key, entry => factory(ViewOf(entry.Value)));

    public Dictionary<string, uint> GetDictionaryUInt(string key) =>
        Get<StorageMap>(key, []).ToDictionary(entry => entry.Key, entry => Cast<uint>(entry.Value));

    /// <summary>The stored queue in order. An entry that is not a map, which only a damaged file holds, reads as null, and so may one that the factory refuses.</summary>
    public Queue<T?> GetQueueModel<T>(string key, Func<SaveObject, T?> factory)
        where T : class => new(Get<List<object?>>(key, []).Select(item => item is StorageMap map ? factory(new SaveObject(map)) : null));

    public override string ToString() => Describe(Data);

    private static string Describe(object? value) => value switch
    {
        StorageMap map => $"{{{string.Join(',', map.Select(entry => $"{entry.Key}:{Describe(entry.Value)}"))}}}",
        List<object?> list => $"[{string.Join(',', list.Select(Describe))}]",
        _ => value?.ToString() ?? "null",
    };

    private static SaveObject ViewOf(object? value) => new(Cast<StorageMap>(value));

    private static T Cast<T>(object? value) => value is T typed
        ? typed
        : throw new InvalidCastException($"Cannot read {value?.GetType().GetFriendlyName() ?? "null"} as {typeof(T).GetFriendlyName()}.");

    private void Store(string key, object? value) => Data.SetOrRemove(key, value);
}
