/*
 * Drives AdjustManager on a headless host, with a recording fake installed as the attribution
 * service. The fake writes starts and revenue down as text but throws on plain events, so one test
 * shows both what reaches the service and what becomes of a failure. The fake and the app token
 * are in place before the packages are initialised, because the later start uses both.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Attribution;
using Quenbay.Gameplay.Services.Telemetry.Package;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class AttributionTests
{
    [Fact]
    public void The_service_starts_with_the_first_conversion_and_its_failures_stay_out_of_the_game()
    {
        using var host = new HeadlessHost();
        var service = new FakeAttribution();
        new PlatformServices { Attribution = service }.Install();
        AppSettings.Current = new AppSettings { AttributionAppToken = "token", AttributionLevelUpEventId = "level" };
        PackagesBootstrapper.Initialize();
        // Initialising the packages does not start the service; "start token" is recorded only
        // once a conversion is sent.
        Assert.Empty(service.Calls);

        // The amount is in millionths: 2_500_000 reaches the fake as 2.5, which it records as 250
        // cents.
        AdjustManager.AdMobVideoAdRevenue(2_500_000, "EUR");
        AdjustManager.LevelUp(2);

        Assert.Equal(["start token", "admob_sdk 250 cents"], service.Calls);
        Assert.StartsWith("[AdjustAnalytics] Failed to SendEvent", Assert.Single(host.Logs, entry => entry.Type == LogType.Error).Message);
        // TrackEvent threw midway, so the breadcrumb of that call stays open.
        Assert.Contains(PluginBreadcrumbs.GetBreadcrumbs(), call => call is { Name: "adjust_send_event_level", IsCompleted: false });
    }

    private sealed class FakeAttribution : IAttributionService
    {
        public List<string> Calls { get; } = [];

        public string? DeviceId => null;

        public string? SdkVersion => null;

        public QuessaAdjustData? Attribution => null;

        public void Start(string appToken, string environment, Action<int> onConversionValueUpdated) => Calls.Add($"start {appToken}");

        public void TrackEvent(string eventId) => throw new InvalidOperationException();

        public void TrackRevenueEvent(string eventId, double price, string currencyCode, string? transactionId) => Calls.Add(eventId);

        public void TrackAdRevenue(string source, double amount, string currencyCode) => Calls.Add($"{source} {amount * 100} cents");
    }
}
