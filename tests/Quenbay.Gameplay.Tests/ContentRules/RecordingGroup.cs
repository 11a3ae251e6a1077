/*
 * Wraps a balance group and passes each request on to it, while noting the full key of every group
 * opened and every value read. Nested groups are wrapped in turn and write to the same set and
 * dictionary, so the outermost wrapper sees the reads of the whole tree. The notes fill up only as
 * records are read, so they must be consulted after loading.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>Stands between the balance and its records, and notes what they open and read.</summary>
internal sealed class RecordingGroup : IPropertyDictionary, IPropertyDictionaryRoot
{
    private readonly IPropertyDictionary _group;

    /// <summary>
    /// Wrapping a group is what marks it as opened, so a wrapper must be created only for a group
    /// that is really being used.
    /// </summary>
    public RecordingGroup(IPropertyDictionary group, HashSet<string> groupsOpened, Dictionary<string, object?> valuesRead)
    {
        _group = group;
        GroupsOpened = groupsOpened;
        ValuesRead = valuesRead;
        groupsOpened.Add(group.FullBaseKey);
    }

    public HashSet<string> GroupsOpened { get; }

    public Dictionary<string, object?> ValuesRead { get; }

    public string FullBaseKey => _group.FullBaseKey;

    public string BaseKey => _group.BaseKey;

    public string? Type => _group.Type;

    public bool HasProperty(string key) => _group.HasProperty(key);

    /// <summary>
    /// The inner group is read first, so a read that throws leaves no entry.
    /// </summary>
    public T GetProperty<T>(string key) => Record(key, _group.GetProperty<T>(key));

    /// <summary>
    /// When the key is absent the default is returned without being noted, so ValuesRead holds only
    /// values that the balance itself supplies.
    /// </summary>
    public T GetOptionalProperty<T>(string key, T defaultValue) => HasProperty(key) ? GetProperty<T>(key) : defaultValue;

    public T? GetOptionalProperty<T>(string key, T? defaultValue)
        where T : struct => HasProperty(key) ? GetProperty<T>(key) : defaultValue;

    public IReadOnlyList<T> GetPropertyList<T>(string key) => Record(key, _group.GetPropertyList<T>(key));

    public IReadOnlyList<T> GetOptionalPropertyList<T>(string key) => HasProperty(key) ? GetPropertyList<T>(key) : [];

    public bool TryGetNestedPropertyDictionary(string baseKey, [NotNullWhen(true)] out IPropertyDictionary? nested)
    {
        nested = HasPropertyDictionary(baseKey) ? GetPropertyDictionary(baseKey) : null;
        return nested is not null;
    }

    public T GetNestedPropertyDictionary<T>(string baseKey, Func<IPropertyDictionary, T> converter) =>
        converter(GetPropertyDictionary(baseKey));

    /// <summary>
    /// Each nested group is wrapped before the converter sees it; otherwise the reads inside it
    /// would go unnoticed.
    /// </summary>
    public List<T> GetAllNestedPropertyDictionariesWithType<T>(string type, Func<IPropertyDictionary, T> converter) =>
        _group.GetAllNestedPropertyDictionariesWithType(type, nested => converter(Open(nested)));

    /// <summary>
    /// Asks the inner group directly, so merely testing for a group does not mark it as opened.
    /// </summary>
    public bool HasPropertyDictionary(string baseKey) => _group.TryGetNestedPropertyDictionary(baseKey, out _);

    public bool TryGetPropertyDictionary(string baseKey, [NotNullWhen(true)] out IPropertyDictionary? nested) =>
        TryGetNestedPropertyDictionary(baseKey, out nested);

    public IPropertyDictionary GetPropertyDictionary(string baseKey) => _group.GetNestedPropertyDictionary(baseKey, Open);

    public List<T> GetPropertyDictionariesWithType<T>(string type, Func<IPropertyDictionary, T> converter) =>
        GetAllNestedPropertyDictionariesWithType(type, converter);

    /// <summary>
    /// Hands on the same two collections, not copies, which is what joins the notes of all levels.
    /// </summary>
    private RecordingGroup Open(IPropertyDictionary nested) => new(nested, GroupsOpened, ValuesRead);

    /// <summary>
    /// Stores the value under its full key, such as citySituations.fireOutbreak.rewardWeights, and
    /// returns it unchanged. A second read of the same key replaces the first entry.
    /// </summary>
    private T Record<T>(string key, T value)
    {
        ValuesRead[$"{FullBaseKey}.{key}"] = value;
        return value;
    }
}
