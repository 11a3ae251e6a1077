/*
 * Holds a tree of text values reached by dotted keys and parses the text to the wanted type when
 * it is read. AddProperty builds the tree, making a child node for a group it has not met, and
 * AddPropertyOverrides then walks the same path to lay other text over values already there. The
 * file values must be loaded first, since an override for an unknown key is dropped with a
 * warning. A read sees the keys of its own node only: it tries the override, then the file value,
 * and nested groups are fetched as nodes of their own.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>A node of the parsed balance file: its values, the overrides laid over them and its nested groups.</summary>
public sealed class PropertyDictionary : IPropertyDictionary, IPropertyDictionaryRoot, IWritablePropertyDictionary
{
    public const char SplitChar = '.';
    public const string NotOverridableTag = "[NotOverridable]";
    public const string TypeKey = "type";

    private const string RootKey = "Root";

    private readonly Dictionary<string, string> _properties = [];
    private readonly Dictionary<string, PropertyOverride> _propertyOverrides = [];
    /// <summary>
    /// Locks are kept per key and not per group, so one group can hold both locked and open values.
    /// </summary>
    private readonly HashSet<string> _notOverridableProperties = [];
    private readonly OrderedDictionary<string, PropertyDictionary> _nestedPropertyDictionaries = [];
    /// <summary>
    /// Filled on the node that received the call, not on the child that stores the value, so the
    /// node loaded with overrides has one list for its whole subtree.
    /// </summary>
    private readonly List<PropertyOverride> _addedOverrides = [];

    public PropertyDictionary()
        : this(RootKey, "")
    {
    }

    private PropertyDictionary(string baseKey, string fullBaseKey)
    {
        BaseKey = baseKey;
        FullBaseKey = fullBaseKey;
    }

    private delegate bool TryParseDelegate<T>(string text, out string? error, [MaybeNullWhen(false)] out T value);

    public string FullBaseKey { get; }

    public string BaseKey { get; }

    /// <summary>
    /// Reading the file value alone is enough here, because AddProperty locks this key against
    /// overrides.
    /// </summary>
    public string? Type => _properties.GetValueOrDefault(TypeKey);

    /// <summary>The values as the file gives them.</summary>
    internal IReadOnlyDictionary<string, string> FileValues => _properties;

    internal IEnumerable<PropertyDictionary> Children => _nestedPropertyDictionaries.Values;

    /// <summary>The overrides that were added through this node and that the balance took, in the order they were added.</summary>
    internal IReadOnlyList<PropertyOverride> Overrides => _addedOverrides;

    public void AddProperty(string key, string value) => AddProperty(key, value, overridable: true);

    /// <summary>Of several providers that override one key, the first added wins.</summary>
    public void AddPropertyOverrides(IPropertyOverrideProvider provider)
    {
        if (provider.GetPropertyOverrides() is not { } overrides)
        {
            return;
        }

        foreach (var (key, value) in overrides)
        {
            AddPropertyOverride(new PropertyOverride(provider.GetType().Name, key, value));
        }
    }

    /// <summary>Adds one override as a provider's would be, under the provider's name.</summary>
    internal void AddPropertyOverride(PropertyOverride propertyOverride)
    {
        // The private overload walks down to the node that owns the key and returns null for an
        // ignored override, so the list gets accepted ones only, under their full keys.
        if (AddPropertyOverride(propertyOverride.Context, propertyOverride.Key, propertyOverride.Value) is { } taken)
        {
            _addedOverrides.Add(taken);
        }
    }

    /// <summary>
    /// Looks at file values alone. That is enough for the optional getters, because an override is
    /// accepted only for a key that is present here.
    /// </summary>
    public bool HasProperty(string key) => _properties.ContainsKey(key);

    /// <summary>
    /// Also true for a key that does not exist, so existence has to be checked separately.
    /// </summary>
    public bool IsOverridable(string key) => !_notOverridableProperties.Contains(key);

    /// <summary>
    /// Parses anew on every call. An override that cannot be parsed gives way to the file value,
    /// and an absent key throws KeyNotFoundException.
    /// </summary>
    public T GetProperty<T>(string key) =>
        TryGetPropertyOverride<T>(key, PropertiesParser.TryParse, out var value) ? value : PropertiesParser.Parse<T>(GetFileValue(key));

    /// <summary>
    /// The default stands in for an absent key only; text that is present is still parsed.
    /// </summary>
    public T GetOptionalProperty<T>(string key, T defaultValue) => HasProperty(key) ? GetProperty<T>(key) : defaultValue;

    /// <summary>
    /// Lets a caller pass null as the default of a value type, so that an absent key can be told
    /// from a real 0 or false.
    /// </summary>
    public T? GetOptionalProperty<T>(string key, T? defaultValue)
        where T : struct => HasProperty(key) ? GetProperty<T>(key) : defaultValue;

    public IReadOnlyList<T> GetPropertyList<T>(string key) =>
        TryGetPropertyOverride<IReadOnlyList<T>>(key, PropertiesParser.TryParseList, out var values)
            ? values
            : PropertiesParser.ParseList<T>(GetFileValue(key));

    public IReadOnlyList<T> GetOptionalPropertyList<T>(string key) => HasProperty(key) ? GetPropertyList<T>(key) : [];

    public bool TryGetNestedPropertyDictionary(string baseKey, [NotNullWhen(true)] out IPropertyDictionary? propertyDictionary)
    {
        propertyDictionary = _nestedPropertyDictionaries.GetValueOrDefault(baseKey);
        return propertyDictionary is not null;
    }

    public IPropertyDictionary GetNestedPropertyDictionary(string baseKey) =>
        _nestedPropertyDictionaries.GetValueOrDefault(baseKey)
        ?? throw new KeyNotFoundException($"Nested property dictionary does not exist '{FullKey(baseKey)}'");

    public T GetNestedPropertyDictionary<T>(string baseKey, Func<IPropertyDictionary, T> converter) =>
        converter(GetNestedPropertyDictionary(baseKey));

    /// <summary>
    /// Searches direct children only, in the order in which their groups were first added.
    /// </summary>
    public List<T> GetAllNestedPropertyDictionariesWithType<T>(string type, Func<IPropertyDictionary, T> converter) =>
        [.. Children.Where(child => child.Type == type).Select(converter)];

    public bool HasPropertyDictionary(string baseKey) => _nestedPropertyDictionaries.ContainsKey(baseKey);

    public bool TryGetPropertyDictionary(string baseKey, [NotNullWhen(true)] out IPropertyDictionary? propertyDictionary) =>
        TryGetNestedPropertyDictionary(baseKey, out propertyDictionary);

    public IPropertyDictionary GetPropertyDictionary(string baseKey) => GetNestedPropertyDictionary(baseKey);

    public List<T> GetPropertyDictionariesWithType<T>(string type, Func<IPropertyDictionary, T> converter) =>
        GetAllNestedPropertyDictionariesWithType(type, converter);

    private static bool TrySplitKey(string key, out string group, out string rest)
    {
        // Only the first dot counts: "shop.item.price" gives "shop" and "item.price", and the
        // child splits the rest again. A key with no dot, or with one at its very start, is not
        // split and comes back whole in rest.
        var index = key.IndexOf(SplitChar);
        (group, rest) = index > 0 ? (key[..index], key[(index + 1)..]) : ("", key);
        return index > 0;
    }

    private void AddProperty(string key, string value, bool overridable)
    {
        if (TrySplitKey(key, out var group, out var rest))
        {
            // The tag is cut off the group's name, so tagged and untagged lines meet in one child.
            // "[NotOverridable]shop.price" locks price, while "shop.size" stays open in the same
            // shop node. The lock is handed down, so a tag on an outer group also covers the
            // deeper groups of that line.
            var isTagged = group.StartsWith(NotOverridableTag, StringComparison.Ordinal);
            GetOrAddChild(isTagged ? group[NotOverridableTag.Length..] : group).AddProperty(rest, value, overridable && !isTagged);
            return;
        }

        // Adding a key again replaces its value but does not lift a lock set earlier.
        if (!overridable || key == TypeKey)
        {
            _notOverridableProperties.Add(key);
        }

        _properties[key] = value;
    }

    private PropertyDictionary GetOrAddChild(string group)
    {
        if (!_nestedPropertyDictionaries.TryGetValue(group, out var child))
        {
            child = new PropertyDictionary(group, FullBaseKey.Length == 0 ? group : FullKey(group));
            _nestedPropertyDictionaries.Add(group, child);
        }

        return child;
    }

    /// <summary>The override as the node that holds its key took it, or null when it was ignored.</summary>
    private PropertyOverride? AddPropertyOverride(string context, string key, string value)
    {
        // When no child has the group's name, the key stays whole and ends in the missing key
        // warning below.
        if (TrySplitKey(key, out var group, out var rest) && _nestedPropertyDictionaries.TryGetValue(group, out var child))
        {
            return child.AddPropertyOverride(context, rest, value);
        }

        var line = $"{FullKey(key)} = {value}";
        var taken = new PropertyOverride(context, FullBaseKey.Length == 0 ? key : FullKey(key), value);
        // The lock is tested before existence, so an override of "type" is reported as locked even
        // where the node has no type. TryAdd comes last because it both stores the override and
        // detects an earlier one, which it leaves in place.
        if (!IsOverridable(key))
        {
            Log.Warning($"Property overrid from '{context}' will be ignored. The key '{key}' can no be overridden: '{line}'");
        }
        else if (!HasProperty(key))
        {
            Log.Warning($"Property override from '{context}' will be ignored. The key does not exist in the balance: '{line}'");
        }
        else if (!_propertyOverrides.TryAdd(key, taken))
        {
            Log.Warning($"Property override from '{context}' will be ignored. The key has already been overriden: '{line}'");
        }
        else
        {
            return taken;
        }

        return null;
    }

    private bool TryGetPropertyOverride<T>(string key, TryParseDelegate<T> tryParse, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!_propertyOverrides.TryGetValue(key, out var propertyOverride))
        {
            return false;
        }

        var text = propertyOverride.Value;
        if (tryParse(text, out var error, out value))
        {
            return true;
        }

        // The unusable override stays stored, so this is logged again at each read of the key.
        Log.Error($"Failed to parse '{text}' to '{typeof(T).GetFriendlyName()}': {error}");
        return false;
    }

    private string GetFileValue(string key) =>
        _properties.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"Property does not exist '{FullKey(key)}'");

    /// <summary>
    /// On the root this gives a leading dot, as in ".price", so code that stores a path tests
    /// FullBaseKey for empty first.
    /// </summary>
    private string FullKey(string key) => FullBaseKey + SplitChar + key;
}
