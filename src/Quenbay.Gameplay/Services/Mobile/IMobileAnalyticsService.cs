/*
 * Takes consent as a map from each use of data to granted or not, apart from the switch for
 * collection as a whole.
 */
namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The analytics side of the mobile service.</summary>
public interface IMobileAnalyticsService
{
    void SetConsent(IReadOnlyDictionary<AnalyticsConsentType, bool> granted);

    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}
