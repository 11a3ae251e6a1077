/*
 * Passes the game's conversions on to the attribution service, which the constructor starts. Each
 * report runs inside Guard, which logs an exception instead of letting it out. Level-ups and
 * purchases go through Send first, which adds a breadcrumb named after the event id.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>Reports conversions to the attribution service; its failures are logged and never reach the game.</summary>
public sealed class AdjustAnalytics : IAdjustAnalytics
{
    private const string Environment = "Production";
    private const string AdRevenueSource = "admob_sdk";
    /// <summary>
    /// Callers give ad revenue in millionths while the service takes whole units, so 2,500,000 is
    /// sent as 2.5.
    /// </summary>
    private const double MicrosPerUnit = 1_000_000;

    private static readonly DebugUtility Debug = new(nameof(AdjustAnalytics));

    private readonly IAttributionService _service;

    public AdjustAnalytics(IAttributionService service)
    {
        _service = service;
        // An exception from Start is only logged, so construction still succeeds and AdjustManager
        // keeps this instance instead of building another at the next call.
        Guard("initialize", () => PluginBreadcrumbs.Track(
            "adjust_initialize",
            () => service.Start(AppSettings.Current.AttributionAppToken, Environment, AdNetwork.Instance.UpdateConversionValue)));
    }

    public string? AdjustId => _service.DeviceId;

    public void LevelUp(int level) => Send("SendEvent", AppSettings.Current.AttributionLevelUpEventId, _service.TrackEvent);

    public void IapValidated(IReportedProduct product, string? transactionId) => Send(
        "SendRevenueEvent",
        AppSettings.Current.AttributionPurchaseEventId,
        eventId => _service.TrackRevenueEvent(eventId, (double)product.Price, product.CurrencyCode, transactionId));

    public void AdMobVideoAdRevenue(long value, string currencyCode) =>
        Guard($"send {nameof(AdMobVideoAdRevenue)}", () => _service.TrackAdRevenue(AdRevenueSource, value / MicrosPerUnit, currencyCode));

    /// <summary>
    /// Null until the service has both a non-empty version and an attribution, which is the signal
    /// that AdjustManager's polling waits for.
    /// </summary>
    public QuessaAdjustData? GetQuessaAdjustData() =>
        _service is { SdkVersion: { Length: > 0 } version, Attribution: { } data } ? data with { SdkVersion = version } : null;

    private static void Send(string operation, string eventId, Action<string> track) =>
        Guard(operation, () => PluginBreadcrumbs.Track($"adjust_send_event_{eventId}", () => track(eventId)));

    private static void Guard(string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Debug.LogError($"Failed to {operation}:\n{exception}");
        }
    }
}
