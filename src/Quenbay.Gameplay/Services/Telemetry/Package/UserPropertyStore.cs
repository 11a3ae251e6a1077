using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The four maps of properties that describe the player, the device, the app and the campaign that brought the player.</summary>
public sealed class UserPropertyStore : ICanSerialize
{
    // In the order of QuessaUserPropertyType.
    private static readonly string[] MapKeys = ["UserProperties", "DeviceProperties", "AppProperties", "CampaignProperties"];

    private readonly Dictionary<string, StoredValue>[] _maps;
    private int _changes;

    public UserPropertyStore(SaveObject storage)
    {
        _maps = Array.ConvertAll(MapKeys, key => storage.GetDictionaryModel(key, StoredValue.FromStorage));
    }

    private UserPropertyStore(UserPropertyStore original)
    {
        _maps = [.. Enum.GetValues<QuessaUserPropertyType>().Select(original.GetPropertiesCopy)];
    }

    /// <summary>Counts the changes of the properties, so that a save can tell whether it has anything new to write.</summary>
    public int Changes => Volatile.Read(ref _changes);

    /// <summary>Sets a property; an empty value leaves the earlier one in place.</summary>
    public void SetUserProperty(QuessaUserPropertyType type, string key, object? value)
    {
        var stored = new StoredValue(value);
        var map = GetDictionary(type);
        if (!stored.IsNullOrEmpty() && !(map.TryGetValue(key, out var earlier) && earlier.HasSameValue(stored)))
        {
            map[key] = stored;
            Interlocked.Increment(ref _changes);
        }
    }

    public void RemoveUserProperty(QuessaUserPropertyType type, string key)
    {
        if (GetDictionary(type).Remove(key))
        {
            Interlocked.Increment(ref _changes);
        }
    }

    public Dictionary<string, StoredValue> GetPropertiesCopy(QuessaUserPropertyType type) => new(GetDictionary(type));

    public Dictionary<string, StoredValue> GetDictionary(QuessaUserPropertyType userPropertyType) =>
        Enum.IsDefined(userPropertyType) ? _maps[(int)userPropertyType] : throw new ArgumentOutOfRangeException(nameof(userPropertyType));

    public UserPropertyStore Snapshot() => new(this);

    public SaveObject Serialize()
    {
        var storage = new SaveObject();
        for (var i = 0; i < MapKeys.Length; i++)
        {
            storage.Set(MapKeys[i], _maps[i]);
        }

        return storage;
    }
}
