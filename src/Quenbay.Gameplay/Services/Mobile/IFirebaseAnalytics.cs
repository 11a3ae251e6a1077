namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>Analytics through the mobile service; every call is dropped while the service is unavailable.</summary>
public interface IFirebaseAnalytics
{
    bool IsAnalyticsEnabled { get; }

    void SetConsent(bool hasConsent);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string property);

    void SetAnalyticsEnabled(bool enabled);
}
