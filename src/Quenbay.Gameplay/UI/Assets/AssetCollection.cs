namespace Quenbay.Gameplay.UI.Assets;

/// <summary>A table from a game key to something shown or heard. Each subclass lists its entries and is asked through its own type name.</summary>
public abstract class AssetCollection<TKey, TValue, TSelf>
    where TKey : notnull
    where TSelf : AssetCollection<TKey, TValue, TSelf>, new()
{
    private static OrderedDictionary<TKey, TValue>? _cache;

    static AssetCollection() => ProcessState.OnReset(() => _cache = null);

    public static IReadOnlyDictionary<TKey, TValue> All => Cache;

    /// <summary>The content, read once on first use.</summary>
    protected abstract IEnumerable<(TKey Key, TValue Value)> Assets { get; }

    private static OrderedDictionary<TKey, TValue> Cache => _cache ??= BuildAssetCache();

    /// <summary>A missing key is logged and gives no asset.</summary>
    public static TValue? GetAsset(TKey key)
    {
        if (!Cache.TryGetValue(key, out var value))
        {
            Log.Warning($"Couldn't find asset '{key}' in '{typeof(TSelf).Name}' Asset Collection");
        }

        return value;
    }

    public static bool ContainsAsset(TKey key) => Cache.ContainsKey(key);

    /// <summary>The first key that holds the value, or the default key.</summary>
    public static TKey? GetKey(TValue value) => Cache.FirstOrDefault(entry => EqualityComparer<TValue>.Default.Equals(entry.Value, value)).Key;

    public static void UpdateAsset(TKey key, TValue value) => Cache[key] = value;

    private static OrderedDictionary<TKey, TValue> BuildAssetCache()
    {
        var cache = new OrderedDictionary<TKey, TValue>();
        foreach (var (key, value) in new TSelf().Assets)
        {
            if (!cache.TryAdd(key, value))
            {
                Log.Error($"Duplicate asset '{key}' in '{typeof(TSelf).Name}'");
            }
        }

        return cache;
    }
}
