/*
 * Passes analytics calls on to the service while the wrapper is available and drops them
 * otherwise; nothing is queued for later.
 */
namespace Quenbay.Gameplay.Services.Mobile;

/// <inheritdoc cref="IFirebaseAnalytics"/>
public sealed class VorrFirebaseAnalytics(IFirebase wrapper, IMobileService? service) : IFirebaseAnalytics
{
    public bool IsAnalyticsEnabled { get; private set; }

    private IMobileAnalyticsService? Available => wrapper.IsAvailable ? service?.Analytics : null;

    /// <summary>
    /// Gives the one answer to each consent type alike.
    /// </summary>
    public void SetConsent(bool hasConsent) =>
        Available?.SetConsent(Enum.GetValues<AnalyticsConsentType>().ToDictionary(type => type, _ => hasConsent));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Available?.LogEvent(name, parameters);

    public void SetUserId(string userId) => Available?.SetUserId(userId);

    public void SetUserProperty(string name, string property) => Available?.SetUserProperty(name, property);

    public void SetAnalyticsEnabled(bool enabled)
    {
        // Enabling before the wrapper is available leaves this false, so it has to be called again
        // after the set-up.
        IsAnalyticsEnabled = enabled && wrapper.IsAvailable;
        Available?.SetCollectionEnabled(enabled);
    }
}
