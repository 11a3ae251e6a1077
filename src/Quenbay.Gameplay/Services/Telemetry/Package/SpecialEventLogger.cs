/*
 * Logs the package's own events and remembers in fields what was logged last, so that an unchanged
 * state is not logged again. The TrySend methods compare with those fields, put an event in the
 * EventQueue and then update them; Serialize writes them into the SaveObject that they were read
 * from, so the memory outlasts a restart once that is saved. Engagement has no such check and goes
 * through QuessaAnalytics.LogEvent, which ignores it while no package is set.
 */
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The events that the analytics package logs by itself, each only when there is something new to say.</summary>
public sealed class SpecialEventLogger(SaveObject storage, EventQueue eventQueue) : ICanSerialize
{
    private const string HasSentFirstOpenKey = "HasSentFirstOpenEvent";
    private const string ConsentStatusKey = "LastSentConsentStatus";
    private const string ConsentTimestampKey = "LastSentConsentTimestamp";
    private const string AdjustDataKey = "LastSentAdjustData";

    /// <summary>
    /// A true in either place counts, but Serialize writes only to storage.
    /// </summary>
    private bool _hasSentFirstOpen = storage.Get(HasSentFirstOpenKey, false) || PlayerProjectPrefs.GetBool(HasSentFirstOpenKey, false);
    private bool _lastSentConsentStatus = storage.Get(ConsentStatusKey, false);
    /// <summary>
    /// With nothing saved the pair is false and DateTime.MinValue, so a first refusal with a real
    /// timestamp still differs and is logged.
    /// </summary>
    private DateTime _lastSentConsentTimestamp = storage.Get(ConsentTimestampKey, DateTime.MinValue);
    private QuessaAdjustData? _lastSentAdjustData =
        storage.TryGet(AdjustDataKey, out SaveObject? node) ? QuessaAdjustData.FromStorage(node) : null;

    public void TrySendFirstOpen()
    {
        if (!_hasSentFirstOpen)
        {
            eventQueue.LogEvent("first_open");
            // Set once the event is queued, which may be long before it is uploaded.
            _hasSentFirstOpen = true;
        }
    }

    public void TrySendConsent(bool hasConsent, DateTime timestamp)
    {
        if (hasConsent == _lastSentConsentStatus && timestamp == _lastSentConsentTimestamp)
        {
            return;
        }

        eventQueue.LogEvent("consent_changed", new Dictionary<string, object?> { ["has_consent"] = hasConsent, ["timestamp"] = timestamp });
        _lastSentConsentStatus = hasConsent;
        _lastSentConsentTimestamp = timestamp;
    }

    public void TrySendAdjustData(QuessaAdjustData data)
    {
        // Records compare by value, so a new instance with the same twelve values is skipped;
        // null, before the first time, equals no data.
        if (data == _lastSentAdjustData)
        {
            return;
        }

        eventQueue.LogEvent("adjust_data", new Dictionary<string, object?>
        {
            ["sdk_version"] = data.SdkVersion,
            ["adid"] = data.Adid,
            ["network"] = data.Network,
            ["adgroup"] = data.Adgroup,
            ["campaign"] = data.Campaign,
            ["creative"] = data.Creative,
            ["click_label"] = data.ClickLabel,
            ["tracker_name"] = data.TrackerName,
            ["tracker_token"] = data.TrackerToken,
            ["cost_type"] = data.CostType,
            ["cost_amount"] = data.CostAmount,
            ["cost_currency"] = data.CostCurrency,
        });
        _lastSentAdjustData = data;
    }

    // The collector's column is named "seconds" but holds milliseconds.
    public void SendEngagement(long milliseconds) =>
        QuessaAnalytics.LogEvent("engagement", new Dictionary<string, object?> { ["seconds"] = milliseconds });

    public SaveObject Serialize()
    {
        storage.Set(HasSentFirstOpenKey, _hasSentFirstOpen);
        storage.Set(ConsentStatusKey, _lastSentConsentStatus);
        storage.Set(ConsentTimestampKey, _lastSentConsentTimestamp);
        storage.Set(AdjustDataKey, _lastSentAdjustData);
        return storage;
    }
}
