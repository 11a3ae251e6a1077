/*
 * Turns events, user ids and user properties into single lines of text, which all go through Write
 * and reach the local log only while both flags are true.
 */
using System.Globalization;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.StandIns.Reporting;

namespace Quenbay.StandIns.Mobile;

/// <summary>Writes analytics to the local log, for as long as collection is on and the player consents.</summary>
public sealed class LoggedAnalytics(LocalLog log) : IMobileAnalyticsService
{
    private bool _hasConsent;
    private bool _isCollecting;

    /// <summary>
    /// A map without AnalyticsStorage counts as a refusal, even after an earlier grant.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<AnalyticsConsentType, bool> granted) =>
        _hasConsent = granted.GetValueOrDefault(AnalyticsConsentType.AnalyticsStorage);

    public void SetCollectionEnabled(bool enabled) => _isCollecting = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write($"{name}({string.Join(", ", parameters.Select(Describe))})");

    public void SetUserId(string userId) => SetUserProperty("user_id", userId);

    public void SetUserProperty(string name, string value) => Write($"{name} = {value}");

    /// <summary>
    /// The invariant culture keeps a number such as 1.5 from becoming "1,5" on some desktops.
    /// </summary>
    private static string Describe(AnalyticsParameter parameter) =>
        string.Create(CultureInfo.InvariantCulture, $"{parameter.Name}: {parameter.Value}");

    private void Write(string text)
    {
        // Both flags start false, and text that arrives before then is dropped, not queued.
        if (_hasConsent && _isCollecting)
        {
            log.Write("Analytics", text);
        }
    }
}
