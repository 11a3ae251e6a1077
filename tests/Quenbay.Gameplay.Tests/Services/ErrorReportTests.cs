/*
 * Follows errors, crashes and hangs from where they arise to the form that arrives at a loopback
 * server. The constructor points the game server address at that server and installs a fake
 * watchdog before it creates the ExceptionReporter, which then uses both. Reports travel while the
 * host runs, so each test logs something, runs the host until the requests are in and then reads
 * their fields.
 */
using System.Text.Json;
using Quenbay.Foundation;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Reports;
using Quenbay.Gameplay.Services.Reports.Watchdog;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class ErrorReportTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly FakeWatchdog _watchdog = new();

    public ErrorReportTests()
    {
        AppSettings.Current = new AppSettings { GameServerUrl = _server.Url };
        new PlatformServices { Watchdog = _watchdog }.Install();
        ExceptionReporter.Create();
    }

    /// <summary>
    /// Asks the server anew on each read, so it can be polled in RunUntil.
    /// </summary>
    private IReadOnlyList<ServerRequest> Reports => _server.RequestsTo("/v2/vopa/error.php");

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Errors_are_reported_without_their_repeats_and_without_known_noise()
    {
        // Popping the settings adds the view beneath as a new step, so the trail has three entries
        // and not one.
        ScreenView.PushScreenView(ScreenView.LevelUp);
        ScreenView.PushScreenView(ScreenView.Settings);
        ScreenView.PopScreenView(ScreenView.Settings);
        for (var round = 0; round < 2; round++)
        {
            foreach (var message in (string[])["broken", "broken", "[EGL] noise", "Screen position out of view frustum"])
            {
                Log.Error(message);
            }

            Log.Warning("only a warning");
            // Two seconds outlast the cooldown, so "broken" is reported again in the second round,
            // though only once in each. That makes two reports, and one more for everything else
            // that was logged.
            _host.Advance(TimeSpan.FromSeconds(2));
        }

        _host.RunUntil(() => Reports.Count == 3);

        Assert.Equal(2, Reports.Count(report => report.Form["stacktrace"]!.StartsWith("broken\n")));
        Assert.Equal("error", Reports[0].Form["log"]);
        // In this verbatim string \n is a backslash and an n, as the trail is sent, not a line
        // break.
        Assert.Equal(@"1. level_up\n2. settings\n3. level_up", Reports[0].Form["screen_breadcrumb_trail"]);
        Assert.False(Application.IsQuitRequested);
    }

    // A damaged server reply that logs an error for each of its items, or an error whose text changes every frame, sends a few
    // reports a second rather than one for each text, and the texts are forgotten once their cooldown is over.
    [Fact]
    public void A_flood_of_distinct_errors_sends_a_few_reports_a_second_and_remembers_only_the_last_second()
    {
        // The test feeds a handler of its own, so that it can read how many texts that handler
        // remembers.
        var handler = new LogHandler(ExceptionReporter.Instance!);
        // All fifty come at the same moment, and only the first ten get through.
        for (var item = 0; item < 50; item++)
        {
            handler.HandleLog($"Could not read reward item {item}", "", LogType.Error, isCrash: false, exit: false);
        }

        // Each frame lets the reports in flight arrive before the next, as the frames of a real second would.
        _host.RunUntil(() => Reports.Count >= 10);
        for (var frame = 0; frame < 180; frame++)
        {
            handler.HandleLog($"Frame {frame} went wrong", "", LogType.Error, isCrash: false, exit: false);
            // Waiting for the next frame number ensures that each error falls in a frame of its
            // own.
            var next = Time.FrameCount + 1;
            _host.RunUntil(() => Time.FrameCount >= next);
        }

        Assert.InRange(handler.RememberedReports, 1, 10);
        _host.Advance(TimeSpan.FromSeconds(2));
        handler.HandleLog("Afterwards", "", LogType.Error, isCrash: false, exit: false);

        // Ten of the burst, at most ten a second of the three seconds of frames, and the last.
        _host.RunUntil(() => Reports.Any(report => report.Form["stacktrace"] == "Afterwards\n"));
        // Leaves time for a surplus report to arrive before they are counted.
        _host.Advance(TimeSpan.FromSeconds(1));
        var texts = Reports.Select(report => report.Form["stacktrace"]!).ToList();
        // The upper bound is 10 + 3 * 10 + 1 = 41. The lower one, 21, asks for at least ten
        // reports from the frames.
        Assert.InRange(texts.Count, 21, 41);
        Assert.Equal(10, texts.Count(text => text.StartsWith("Could not read reward item ")));
        // The two seconds have cleared the earlier texts, which leaves "Afterwards" alone.
        Assert.Equal(1, handler.RememberedReports);
    }

    [Fact]
    public void A_crash_is_reported_once_and_ends_the_game_even_when_the_server_never_answers()
    {
        // With no reply ever coming, the quit cannot depend on the report being answered.
        _server.On("error.php", ServerReply.Silence);

        Log.Exception(new InvalidOperationException("first"));
        // The game is already ending because of the first exception, so this one must not add a
        // report.
        Log.Exception(new InvalidOperationException("second"));
        _host.RunUntil(() => Application.IsQuitRequested, limitSeconds: 10);

        var report = Assert.Single(Reports).Form;
        Assert.Equal("exception", report["log"]);
        Assert.Contains("first", report["stacktrace"]);
    }

    [Fact]
    public void A_handled_exception_is_reported_and_the_game_goes_on()
    {
        ExceptionReporter.Instance!.ReportExceptionWithoutExit(new InvalidOperationException("no model"));
        _host.RunUntil(() => Reports.Count == 1);
        // Ten seconds give a wrongly requested quit time to happen; a crash ends the game within
        // that limit in the test above.
        _host.Advance(TimeSpan.FromSeconds(10));

        Assert.StartsWith("Handled exception: no model", Reports[0].Form["stacktrace"]);
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void A_hang_is_reported_with_the_call_that_never_returned()
    {
        ExceptionReporter.SetHalvekUserId("7", "KEY");
        // The breadcrumb is never completed, as with a call that hangs, and so its complete time
        // is reported as -1.
        PluginBreadcrumbs.AddBreadcrumb("stuck_call");

        // The hang is announced from another thread, since the main one would be stuck. The report
        // still has to reach the server once the host runs on.
        var reporter = new Thread(() => _watchdog.OnAnr!(new ANRData([], [new ThreadData("main", 1, true, false, null, null)])));
        reporter.Start();
        reporter.Join();
        _host.RunUntil(() => _server.RequestsTo("anr.php").Count == 1);

        var report = JsonDocument.Parse(_server.RequestsTo("anr.php")[0].Form["data"]!).RootElement;
        Assert.Equal(
            ["userKey", "gameVersion", "screenViewBreadcrumbs", "pluginBreadcrumbs", "anrData"],
            report.EnumerateObject().Select(member => member.Name));
        Assert.Equal("KEY", report.GetProperty("userKey").GetString());
        Assert.Equal(
            """{"name":"stuck_call","startTimeSinceStartup":0,"completeTimeSinceStartup":-1,"metadata":null}""",
            report.GetProperty("pluginBreadcrumbs").EnumerateArray().Last().GetRawText());
    }

    private sealed class FakeWatchdog : IWatchdogPlugin, IDisposable
    {
        public Action<ANRData>? OnAnr { get; private set; }

        public IDisposable Watch(Action<ANRData> onAnr, int timeoutMilliseconds, int pollingMilliseconds)
        {
            OnAnr = onAnr;
            // The fake serves as its own handle: disposing the watch clears the callback.
            return this;
        }

        public void Dispose() => OnAnr = null;
    }
}
