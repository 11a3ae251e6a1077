using Quenbay.Foundation;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Gameplay.Services.Consent;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class ConsentReportTests
{
    [Fact]
    public void An_answer_is_reported_at_each_start_until_the_server_has_it()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();

        foreach (var status in (int[])[500, 200, 200])
        {
            server.On("/", ServerReply.Status(status));
            AppSettings.Current = new AppSettings { ConsentUrl = server.Url };
            var ids = new ConsentIds.Builder("install").SetAdvertisingId("ad").SetVendorId("");
            new ConsentAPI("VOPA").SetConsentStatus(false, DateTime.UnixEpoch.AddSeconds(90.9), ids);

            var end = host.Clock.Elapsed + TimeSpan.FromSeconds(5);
            host.RunUntil(() => host.Clock.Elapsed > end);
            host.Restart();
        }

        var reports = server.RequestsTo("/");
        Assert.Equal(2, reports.Count);
        Assert.Equal("getrules", reports[1].Form["command"]);
        Assert.Equal(
            """{"GameShortcode":"VOPA","SdkVersion":"2.0.1","InstallId":"install","Ids":{"AdvertisingId":"ad"},"ConsentGiven":false,"TimeAnswered":90}""",
            reports[1].Form["data"]!.Replace(" ", ""));
    }

    [Fact]
    public void A_damaged_consent_file_is_started_afresh_and_the_answer_is_reported_again()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        var file = SaveFile.New(Path.Combine(Application.DataFolder, "consent.dat"));
        file.Root.Set("ShouldSendDataToServer", 1);
        file.Save();
        server.On("/", ServerReply.Status(200));
        AppSettings.Current = new AppSettings { ConsentUrl = server.Url };

        new ConsentAPI("VOPA").SetConsentStatus(true, DateTime.UnixEpoch, new ConsentIds.Builder("install"));
        host.RunUntil(() => server.RequestsTo("/").Count == 1);

        Assert.Contains(host.Warnings, warning => warning.StartsWith("[Consent] The consent file is damaged", StringComparison.Ordinal));
    }
}
