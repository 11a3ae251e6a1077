/*
 * Freezes an event at the moment of logging and carries it to the save and to the upload. A new
 * event stamps the time, snapshots the properties and turns its parameters into StoredValues; a
 * saved one is rebuilt from its node. Serialize gives the node for the save, and ToAnalyticsEvent
 * the protobuf message, both from the frozen values.
 */
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Timing;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types.QVAnalyticsEvent.Types;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>One logged event, with the properties that held when it was logged.</summary>
public sealed class StoredEvent : ICanSerialize
{
    private const string EventNameKey = "EventName";
    private const string EventTimestampKey = "EventTimestamp";
    private const string EventParamsKey = "EventParams";

    private readonly Dictionary<string, StoredValue> _eventParams;
    private readonly UserPropertyStore _properties;

    // An event never changes, so its node is built once however often the queue is saved.
    private SaveObject? _storage;

    public StoredEvent(string eventName, IReadOnlyDictionary<string, object?>? eventParams, UserPropertyStore properties)
    {
        EventName = eventName;
        // One second after the epoch gives 1000000; the cast drops any fraction of a microsecond.
        EventTimestamp = (long)(AntiCheatDateTime.UtcNow - DateTime.UnixEpoch).TotalMicroseconds;
        // Without the copy, a property changed while the event waits in the queue would alter what
        // it reports.
        _properties = properties.Snapshot();
        // Null and empty text are left out: of a = 0 and b = "" only a is kept, since zero is a
        // value.
        _eventParams = (eventParams ?? new Dictionary<string, object?>())
            .Select(entry => KeyValuePair.Create(entry.Key, new StoredValue(entry.Value)))
            .Where(entry => !entry.Value.IsNullOrEmpty())
            .ToDictionary();
    }

    public StoredEvent(SaveObject storage)
    {
        // The node is kept, so Serialize returns it as read instead of building another.
        _storage = storage;
        EventName = storage.Get(EventNameKey, "unknown");
        EventTimestamp = storage.Get(EventTimestampKey, -1L);
        _eventParams = storage.GetDictionaryModel(EventParamsKey, StoredValue.FromStorage);
        _properties = new UserPropertyStore(storage);
    }

    public string EventName { get; }

    /// <summary>Microseconds since 1970 on the trusted clock.</summary>
    public long EventTimestamp { get; }

    public IReadOnlyDictionary<string, StoredValue> EventParams => _eventParams;

    public QVAnalyticsEvent ToAnalyticsEvent() => new()
    {
        EventName = EventName,
        EventTimestamp = EventTimestamp,
        SdkVersion = PluginVersion.Version,
        UniqueEventId = Rng.Range(0, int.MaxValue),
        EventParams = { ToParams(_eventParams) },
        UserProperties = { ToParams(_properties.GetDictionary(QuessaUserPropertyType.User)) },
        DeviceProperties = { ToParams(_properties.GetDictionary(QuessaUserPropertyType.Device)) },
        AppProperties = { ToParams(_properties.GetDictionary(QuessaUserPropertyType.App)) },
        CampaignProperties = { ToParams(_properties.GetDictionary(QuessaUserPropertyType.Campaign)) },
    };

    public SaveObject Serialize()
    {
        if (_storage is null)
        {
            // Properties and event share one node, so the event's keys must differ from the four
            // map keys; the constructor above reads both from it.
            _storage = _properties.Serialize();
            _storage.Set(EventNameKey, EventName);
            _storage.Set(EventTimestampKey, EventTimestamp);
            _storage.Set(EventParamsKey, _eventParams);
        }

        return _storage;
    }

    private static IEnumerable<QVAnalyticsParam> ToParams(Dictionary<string, StoredValue> values) =>
        values.Select(entry => entry.Value.ToParam(entry.Key));
}
