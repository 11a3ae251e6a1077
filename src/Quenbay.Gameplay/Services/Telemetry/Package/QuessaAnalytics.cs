/*
 * Passes static calls on to the one AnalyticsPackage held in _package. Initialize creates it
 * together with an AutoSaver that gets the package, a name and a 60 second interval, and Release
 * ends both and clears the fields, so Initialize can build a new pair later. While _package is
 * null, a call falls through its null-conditional access: the event or property is lost, not kept
 * for later.
 */
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The front of our own analytics package. Every call is ignored until it is initialised.</summary>
public static class QuessaAnalytics
{
    internal const string Name = "QuessaAnalytics";

    private const float SaveIntervalSeconds = 60;

    private static AnalyticsPackage? _package;
    private static Foundation.Saving.Packages.AutoSaver? _autoSaver;

    static QuessaAnalytics()
    {
        ProcessState.OnReset(() => (_package, _autoSaver) = (null, null));
    }

    public static bool IsAvailable => _package is not null;

    public static bool Enabled => true;

    internal static DebugUtility Debug { get; } = new(Name);

    public static void Initialize()
    {
        // A repeated call keeps the running package and its saver.
        if (_package is null)
        {
            _package = AnalyticsPackage.Create();
            _autoSaver = new Foundation.Saving.Packages.AutoSaver(_package, Name, SaveIntervalSeconds);
        }
    }

    /// <summary>Stops the package without a last save.</summary>
    public static void Release()
    {
        _autoSaver?.Release();
        _package?.Release();
        (_package, _autoSaver) = (null, null);
    }

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? eventParams = null) =>
        _package?.EventQueue.LogEvent(eventName, eventParams);

    public static void TrySendFirstOpen() => _package?.SpecialEventLogger.TrySendFirstOpen();

    public static void TrySendConsent(bool hasConsent, DateTime timestamp)
    {
        // The property comes first because LogEvent snapshots the property store: set afterwards,
        // the new status would be missing from the consent_changed event.
        _package?.SpecialUserProperties.SetConsentUserProperty(hasConsent);
        _package?.SpecialEventLogger.TrySendConsent(hasConsent, timestamp);
    }

    public static void SetAdjustCampaignUserProperties(QuessaAdjustData adjustData)
    {
        // As with consent, the properties are set before the event takes its snapshot.
        _package?.SpecialUserProperties.SetAdjustCampaignUserProperties(adjustData);
        _package?.SpecialEventLogger.TrySendAdjustData(adjustData);
    }

    public static void SetUserProperty(QuessaUserPropertyType type, string key, object? value) =>
        _package?.UserProperties.SetUserProperty(type, key, value);

    public static void RemoveUserProperty(QuessaUserPropertyType type, string key) => _package?.UserProperties.RemoveUserProperty(type, key);
}
