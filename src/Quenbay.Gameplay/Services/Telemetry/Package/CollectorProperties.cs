using System.Text.Json;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>Asks the collector for its tuning values and remembers them for the next start.</summary>
public sealed class CollectorProperties : ICanSerialize
{
    private const string LastResponseKey = "LastResponse";

    private readonly SaveObject _storage;
    private string? _lastResponse;

    public CollectorProperties(SaveObject storage, ServiceRoutineRunner routineRunner, QuessaAnalyticsSettings settings)
    {
        _storage = storage;
        EventQueueHandlerProperties = new EventQueueHandlerProperties(settings);
        if (storage.TryGet(LastResponseKey, out _lastResponse))
        {
            TryApplyOverrides(_lastResponse);
        }

        routineRunner.SendWebRequest(HttpRequest.Get(EndPoint.PropertiesEndPoint), OnWebRequestFinished);
    }

    public EventQueueHandlerProperties EventQueueHandlerProperties { get; }

    /// <summary>Counts the changes of the kept reply, so that a save can tell whether it has anything new to write.</summary>
    public int Changes { get; private set; }

    public SaveObject Serialize()
    {
        _storage.Set(LastResponseKey, _lastResponse);
        return _storage;
    }

    private bool TryApplyOverrides(string response)
    {
        try
        {
            if (JsonSerializer.Deserialize<PropertyOverridesData>(response, JsonSerializerOptions.Web) is not { } data)
            {
                return false;
            }

            // The reader takes a number beyond the float's range as infinity, and an endless interval would hold every upload back.
            if (!float.IsFinite(data.SendIntervalSeconds))
            {
                throw new JsonException($"The send interval {data.SendIntervalSeconds} does not fit a float.");
            }

            EventQueueHandlerProperties.ApplyOverrides(data);
            return true;
        }
        catch (JsonException exception)
        {
            QuessaAnalytics.Debug.LogWarning($"Failed to parse overrides with exception: {exception}");
            return false;
        }
    }

    private void OnWebRequestFinished(HttpRequest request)
    {
        if (!request.IsError() && TryApplyOverrides(request.Text) && request.Text != _lastResponse)
        {
            _lastResponse = request.Text;
            Changes++;
        }
    }
}
