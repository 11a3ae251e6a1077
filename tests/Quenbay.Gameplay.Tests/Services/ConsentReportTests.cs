/*
 * Checks when ConsentAPI reports a player's answer to the server and what it keeps in consent.dat
 * between starts. Most tests run it on a headless host against a loopback server and count the
 * requests, while the last starts the whole game and reads the saved file back. Host restarts
 * stand for new starts of the game, and the file carries the state across them.
 */
using Quenbay.Engine.Platform;
using Quenbay.Foundation;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Gameplay.Services.Consent;
using Quenbay.StandIns.Consent;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class ConsentReportTests
{
    [Fact]
    public void An_answer_is_reported_at_each_start_until_the_server_has_it()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();

        // The first start's report fails with 500, so the second start sends it again. That one
        // gets 200, so the third start sends nothing, which leaves two requests.
        foreach (var status in (int[])[500, 200, 200])
        {
            server.On("/", ServerReply.Status(status));
            AppSettings.Current = new AppSettings { ConsentUrl = server.Url };
            // An empty id is left out of the report, just as a null one is: the expected Ids hold
            // the advertising id alone.
            var ids = new ConsentIds.Builder("install").SetAdvertisingId("ad").SetVendorId("");
            // The time is reported in whole seconds, cut rather than rounded: 90.9 becomes 90.
            new ConsentAPI("VOPA").SetConsentStatus(false, DateTime.UnixEpoch.AddSeconds(90.9), ids);

            // Running for a fixed time, rather than until a request arrives, gives an unwanted
            // report the chance to show up.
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
    public void Answers_recorded_while_a_report_is_on_its_way_go_out_after_it_and_a_reported_one_is_not_sent_again()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        using var replies = new ManualResetEventSlim();
        // The reply is held back until the test sets the event, which keeps the first report in
        // flight while further answers are recorded.
        server.On("/", _ =>
        {
            replies.Wait(TimeSpan.FromSeconds(10));
            return ServerReply.Status(200);
        });
        AppSettings.Current = new AppSettings { ConsentUrl = server.Url };
        static ConsentIds.Builder Ids() => new ConsentIds.Builder("install").SetAdvertisingId(null).SetVendorId("vendor");
        void Wait(int seconds)
        {
            var end = host.Clock.Elapsed + TimeSpan.FromSeconds(seconds);
            host.RunUntil(() => host.Clock.Elapsed > end);
        }

        var api = new ConsentAPI("VOPA");
        api.SetConsentStatus(true, DateTime.UnixEpoch, Ids());
        host.RunUntil(() => server.RequestsTo("/").Count == 1);
        // The first of these repeats the answer in flight, the second changes it. Only the last
        // one needs sending, so one more report follows, with ConsentGiven false.
        api.SetConsentStatus(true, DateTime.UnixEpoch, Ids());
        api.SetConsentStatus(false, DateTime.UnixEpoch, Ids());
        replies.Set();
        Wait(5);

        // Started again, the same answer with the same absent id is already the server's.
        host.Restart();
        AppSettings.Current = new AppSettings { ConsentUrl = server.Url };
        new ConsentAPI("VOPA").SetConsentStatus(false, DateTime.UnixEpoch, Ids());
        Wait(5);

        var reports = server.RequestsTo("/");
        Assert.Equal(2, reports.Count);
        Assert.Equal(
            """{"GameShortcode":"VOPA","SdkVersion":"2.0.1","InstallId":"install","Ids":{"VendorId":"vendor"},"ConsentGiven":false,"TimeAnswered":0}""",
            reports[1].Form["data"]!.Replace(" ", ""));
    }

    [Fact]
    public void A_damaged_consent_file_is_started_afresh_and_the_answer_is_reported_again()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer();
        // The file decodes, but it holds the flag to send without any consent data, and that
        // counts as damaged.
        var file = SaveFile.New(Path.Combine(Application.DataFolder, "consent.dat"));
        file.Root.Set("ShouldSendDataToServer", 1);
        file.Save();
        server.On("/", ServerReply.Status(200));
        AppSettings.Current = new AppSettings { ConsentUrl = server.Url };

        // The answer must reach the server even though the old file could not be used.
        new ConsentAPI("VOPA").SetConsentStatus(true, DateTime.UnixEpoch, new ConsentIds.Builder("install"));
        host.RunUntil(() => server.RequestsTo("/").Count == 1);

        Assert.Contains(host.Warnings, warning => warning.StartsWith("[Consent] The consent file is damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both numbers fit a long, yet neither gives a usable time, one being too far ahead and the
    /// other too far back.
    /// </summary>
    [Theory]
    [InlineData("99999999999999999")]
    [InlineData("-99999999999999999")]
    public void An_answer_whose_time_the_dialog_kept_damaged_is_still_recorded_at_the_start(string answeredAt)
    {
        using var game = new GameHarness();
        TermsDialog.Remember(accepted: true);
        AdConsentForm.Remember(allowed: true);
        Preferences.SetString("standin_termsAnsweredAt", answeredAt);
        Preferences.Save();

        game.EnterCity();

        var file = SaveFile.LoadOrNew(Path.Combine(Application.DataFolder, "consent.dat"));
        var saved = ConsentData.FromStorage(file.Root.GetStorageDict("ConsentData"));
        // The answer itself is kept, and its unreadable time falls back to the epoch instead of
        // stopping the start.
        Assert.Equal((ConsentStatus.Given, DateTime.UnixEpoch), (saved.Status, saved.Timestamp));
        Assert.DoesNotContain(game.Warnings, warning => warning.StartsWith("Handled exception", StringComparison.Ordinal));
    }
}
