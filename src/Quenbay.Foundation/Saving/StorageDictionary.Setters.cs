/*
 * Writes values into the map behind a StorageDictionary in the forms its readers look for: plain
 * values boxed as they are, enums as int, dates as the long from ToBinary, and models as raw
 * nested maps. The public overloads choose the conversion, and the private helpers at the end
 * apply it to single values, lists and maps. Require turns a null into an exception that names the
 * key, while the SetOrRemove overloads pass a null value on to SetOrRemoveInternal.
 */
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Saving;

public sealed partial class StorageDictionary
{
    public void Set(string key, bool value) => InternalDictionary[key] = value;

    public void Set(string key, sbyte value) => InternalDictionary[key] = value;

    public void Set(string key, byte value) => InternalDictionary[key] = value;

    public void Set(string key, char value) => InternalDictionary[key] = value;

    public void Set(string key, short value) => InternalDictionary[key] = value;

    public void Set(string key, ushort value) => InternalDictionary[key] = value;

    public void Set(string key, int value) => InternalDictionary[key] = value;

    public void Set(string key, uint value) => InternalDictionary[key] = value;

    public void Set(string key, long value) => InternalDictionary[key] = value;

    public void Set(string key, ulong value) => InternalDictionary[key] = value;

    public void Set(string key, float value) => InternalDictionary[key] = value;

    public void Set(string key, double value) => InternalDictionary[key] = value;

    public void Set(string key, decimal value) => InternalDictionary[key] = value;

    public void Set(string key, string value) => InternalDictionary[key] = Require(key, value);

    public void Set(string key, Enum value) => Set(key, ToNumber(value));

    /// <summary>
    /// ToBinary packs the Kind together with the ticks, so GetDateTime can rebuild both from one
    /// long.
    /// </summary>
    public void Set(string key, DateTime value) => Set(key, value.ToBinary());

    public void Set(string key, double? value) => SetOrRemove(key, value);

    /// <summary>
    /// Stores the map of the given dictionary itself, not a copy, so later writes through either
    /// one show in both.
    /// </summary>
    public void Set(string key, StorageDictionary value) => InternalDictionary[key] = Require(key, value).InternalDictionary;

    public void SetOrRemove(string key, string? value) => SetOrRemoveInternal(key, value);

    /// <summary>
    /// Boxing a nullable gives null or the bare value, so a float? of 1.5 is stored as a float and
    /// is found by Get&lt;float&gt;.
    /// </summary>
    public void SetOrRemove(string key, float? value) => SetOrRemoveInternal(key, value);

    public void SetOrRemove(string key, double? value) => SetOrRemoveInternal(key, value);

    public void SetOrRemove(string key, int? value) => SetOrRemoveInternal(key, value);

    public void SetOrRemove(string key, DateTime? value) => SetOrRemoveInternal(key, value?.ToBinary());

    public void SetOrRemove(string key, IStorable? value) => SetOrRemoveInternal(key, value?.Serialize().InternalDictionary);

    /// <summary>
    /// A null list is passed on as null, but a null model inside a list throws in MapOf.
    /// </summary>
    public void SetOrRemove<T>(string key, IReadOnlyList<T>? values)
        where T : IStorable => SetOrRemoveInternal(key, values is null ? null : ToStoredList(key, values, model => MapOf(key, model)));

    public void SetEnum<T>(string key, T value)
        where T : struct, Enum => Set(key, ToNumber(value));

    /// <summary>
    /// The conditional takes the type object?, so a present value is boxed as the int that
    /// GetNullableEnum looks for.
    /// </summary>
    public void SetOrRemoveEnum<T>(string key, T? value)
        where T : struct, Enum => SetOrRemoveInternal(key, value is { } present ? ToNumber(present) : null);

    public void SetEnumDictionary<T>(string key, IReadOnlyDictionary<string, T> values)
        where T : struct, Enum => SetMap(key, values, value => ToNumber(value));

    /// <summary>Stores a copy of a list or set of numbers, flags, texts or dates.</summary>
    public void Set<T>(string key, IEnumerable<T> values)
        where T : IConvertible => SetList(key, values, value => StoredFormOf(key, value));

    /// <summary>Stores a copy of a map of numbers, flags, texts or dates.</summary>
    public void Set<T>(string key, IEnumerable<KeyValuePair<string, T>> values)
        where T : IConvertible => SetMap(key, values, value => StoredFormOf(key, value));

    public void Set<T>(string key, T value)
        where T : IStorable => InternalDictionary[key] = MapOf(key, value);

    /// <summary>
    /// The map that serialize returns is stored uncopied, and a null result throws.
    /// </summary>
    public void Set<T>(string key, T value, Func<T, StorageDictionary> serialize) => Set(key, serialize(value));

    public void Set<T>(string key, IReadOnlyList<T> values)
        where T : IStorable => SetList(key, values, model => MapOf(key, model));

    public void Set<T>(string key, List<T> values, Func<T, StorageDictionary> serialize) =>
        SetList(key, values, model => serialize(Require(key, model)).InternalDictionary);

    /// <summary>
    /// Stores the list as a map, so ToDictionary throws when getKey gives the same key for two
    /// models.
    /// </summary>
    public void Set<T>(string key, IReadOnlyList<T> values, Func<T, string> getKey)
        where T : IStorable => Set(key, Require(key, values).ToDictionary(model => getKey(Require(key, model))));

    public void Set<T>(string key, IReadOnlyDictionary<string, T> values)
        where T : IStorable => SetMap(key, values, model => MapOf(key, model));

    /// <summary>
    /// A null model keeps its position as a null item. GetModelsWithNulls can read such a list,
    /// while GetModels throws on it.
    /// </summary>
    public void SetWithNulls<T>(string key, IReadOnlyList<T> values)
        where T : IStorable? => SetList(key, values, model => model?.Serialize().InternalDictionary);

    public void SetWithNulls<T>(string key, IReadOnlyDictionary<string, T> values)
        where T : IStorable? => SetMap(key, values, model => model?.Serialize().InternalDictionary);

    /// <summary>
    /// When remove is true the value is not looked at and may be null; otherwise a null throws in
    /// MapOf.
    /// </summary>
    public void SetOrRemoveStorable<T>(string key, T? value, bool remove)
        where T : IStorable => SetOrRemoveInternal(key, remove ? null : MapOf(key, value));

    private void SetOrRemoveInternal(string key, object? value) => InternalDictionary.SetOrRemove(key, value);

    /// <summary>
    /// The conversion runs before the assignment, so if it throws, the earlier entry under the key
    /// stays.
    /// </summary>
    private void SetList<T>(string key, IEnumerable<T> values, Func<T, object?> convert) =>
        InternalDictionary[key] = ToStoredList(key, values, convert);

    /// <summary>
    /// Pairs that repeat a key make ToDictionary throw, again before the earlier entry is replaced.
    /// </summary>
    private void SetMap<T>(string key, IEnumerable<KeyValuePair<string, T>> values, Func<T, object?> convert) =>
        InternalDictionary[key] = Require(key, values).ToDictionary(entry => entry.Key, entry => convert(entry.Value));

    /// <summary>
    /// The spread runs the query at once, so later changes to the source collection do not reach
    /// the stored list.
    /// </summary>
    private static List<object?> ToStoredList<T>(string key, IEnumerable<T> values, Func<T, object?> convert) =>
        [.. Require(key, values).Select(convert)];

    /// <summary>
    /// Puts the very map that Serialize returns into the tree. DelayedAction returns the same node
    /// each time, so its next Serialize also changes what was stored here before.
    /// </summary>
    private static Dictionary<string, object?> MapOf(string key, IStorable? model) => Require(key, model).Serialize().InternalDictionary;

    /// <summary>
    /// Readers match the boxed type, so dates and enums have to be converted here: GetDateTimeList
    /// looks for long items and would reject a DateTime.
    /// </summary>
    private static object StoredFormOf(string key, IConvertible? value) => Require(key, value) switch
    {
        DateTime date => date.ToBinary(),
        Enum member => ToNumber(member),
        var plain => plain,
    };

    private static T Require<T>(string key, T? value) =>
        value ?? throw new InvalidOperationException($"'null' cannot be stored for key '{key}'.");
}
