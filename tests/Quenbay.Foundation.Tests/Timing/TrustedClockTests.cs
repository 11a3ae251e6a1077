/*
 * Tests AntiCheatDateTime, the clock behind the game's timers, against a system clock that is
 * moved, a computer that sleeps or reboots, and a server that reports another time. The host
 * controls the system clock separately from the time that really passes, so a test can change one
 * without the other. Timers are driven by a TimeTicker on a scene object, and TimeServer answers
 * the HTTP requests in memory. Leaving and regaining focus is how the tests make the clock check
 * its sources again.
 */
using System.Net;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Timing;

namespace Quenbay.Foundation.Tests.Timing;

public sealed class TrustedClockTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Moving_the_system_clock_moves_no_timer_but_time_passing_does()
    {
        var keeper = new TimeKeeper(new StorageDictionary());
        new SceneObject("Ticker").Add<TimeTicker>().Initialize(keeper);
        var timer = new DelayedAction(keeper, TimeSpan.FromHours(5).TotalSeconds, TimeGroup.GameTime, null);

        // Moves only the system clock; the hour skipped next is the only time that may count, 5 -
        // 1 = 4 h.
        _host.Clock.UtcNow += TimeSpan.FromDays(1);
        _host.Skip(TimeSpan.FromHours(1));
        Assert.Equal(4 * 3600, timer.RemainingTimeSeconds, tolerance: 1);

        EngineLoop.SetFocused(false);
        _host.Skip(TimeSpan.FromHours(1));
        // Two hours pass out of focus while the system clock goes back three days, so 4 - 2 = 2 h
        // must remain.
        _host.Clock.Advance(TimeSpan.FromHours(1));
        _host.Clock.UtcNow -= TimeSpan.FromDays(3);
        EngineLoop.SetFocused(true);
        _host.Step();
        Assert.Equal(2 * 3600, timer.RemainingTimeSeconds, tolerance: 1);
    }

    [Fact]
    public void A_computer_that_sleeps_with_the_game_in_front_keeps_its_timers_running()
    {
        var keeper = new TimeKeeper(new StorageDictionary());
        new SceneObject("Ticker").Add<TimeTicker>().Initialize(keeper);
        var timer = new DelayedAction(keeper, TimeSpan.FromHours(5).TotalSeconds, TimeGroup.GameTime, null);
        _host.Advance(TimeSpan.FromSeconds(30));

        // No change of focus announces the gap, so it has to be noticed while frames go on.
        _host.Clock.Sleep(TimeSpan.FromHours(3));
        _host.Advance(TimeSpan.FromSeconds(2));

        // 5 h less 30 s, 3 h and 2 s leaves 2 h less 32 s.
        Assert.Equal((2 * 3600) - 32, timer.RemainingTimeSeconds, tolerance: 2);
        Assert.Equal(TimestampSource.Device, AntiCheatDateTime.LastConfirmedTimestampSource);
    }

    /// <summary>
    /// The clock is moved 10 days ahead and 3 days really pass. Without a reboot only the 3 count;
    /// after one the system clock is all there is to go by, giving 13 days, marked as a guess.
    /// </summary>
    [Theory]
    [InlineData(false, 3, TimestampSource.Device)]
    [InlineData(true, 13, TimestampSource.Guess)]
    public void Between_runs_the_system_clock_is_believed_only_after_a_reboot(bool reboot, int days, TimestampSource source)
    {
        var start = AntiCheatDateTime.UtcNow;
        _host.Clock.UtcNow += TimeSpan.FromDays(10);
        if (reboot)
        {
            _host.Clock.Reboot();
        }

        _host.Restart(away: TimeSpan.FromDays(3), kill: true);

        Assert.Equal((start.AddDays(days), source), (AntiCheatDateTime.UtcNow, AntiCheatDateTime.LastConfirmedTimestampSource));
    }

    [Fact]
    public void Frames_still_count_in_full_after_weeks_of_play()
    {
        var start = AntiCheatDateTime.UtcNow;
        _host.Skip(TimeSpan.FromDays(30));
        // 600 frames make 10 s, about 0.017 s each. After 30 days, or 2,592,000 s, neighbouring
        // float values lie 0.25 s apart, so a total kept in a float would lose such frames
        // entirely.
        _host.Step(600);

        Assert.Equal(10, (AntiCheatDateTime.UtcNow - start.AddDays(30)).TotalSeconds, tolerance: 0.001);
    }

    [Fact]
    public void A_damaged_file_starts_the_clock_from_the_system_clock()
    {
        // The number lies beyond the largest tick count a DateTime can hold, so the stored time
        // cannot be used.
        new SaveFile(AntiCheatDateTime.SaveFilePath, new SaveObject(new() { ["LastConfirmedDateTime"] = long.MaxValue })).Save();

        Assert.Equal(_host.Clock.UtcNow, AntiCheatDateTime.UtcNow);
    }

    [Fact]
    public void The_servers_date_header_sets_the_time()
    {
        AppSettings.Current = new AppSettings { GameServerUrl = "https://game.test" };
        // The handler must be in place before the host runs, as the answer arrives during
        // RunUntil.
        _host.HttpHandler = new TimeServer();

        _host.RunUntil(() => AntiCheatDateTime.LastConfirmedTimestampSource == TimestampSource.Server);

        // The default Date of TimeServer. DateTime equality ignores the Kind, so the expected
        // value needs none.
        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 37), AntiCheatDateTime.UtcNow);
    }

    [Fact]
    public void A_clock_set_back_by_the_server_neither_stops_the_timers_nor_winds_them_back()
    {
        AppSettings.Current = new AppSettings { GameServerUrl = "https://game.test" };
        // The "r" format writes the HTTP date form and drops fractions of a second. Starting from
        // a matching server date means the later change is the only jump.
        var server = new TimeServer { Date = _host.Clock.UtcNow.ToString("r") };
        _host.HttpHandler = server;
        _host.RunUntil(() => AntiCheatDateTime.LastConfirmedTimestampSource == TimestampSource.Server);
        var keeper = new TimeKeeper(new StorageDictionary());
        new SceneObject("Ticker").Add<TimeTicker>().Initialize(keeper);
        var timer = new DelayedAction(keeper, TimeSpan.FromHours(1).TotalSeconds, TimeGroup.RealTime, null);
        _host.Advance(TimeSpan.FromMinutes(10));

        server.Date = (_host.Clock.UtcNow - TimeSpan.FromHours(5)).ToString("r");
        // Losing and regaining focus brings the new server date in.
        EngineLoop.SetFocused(false);
        _host.Step();
        EngineLoop.SetFocused(true);
        // Waits for a gap of 4 h although the server is 5 h behind, which leaves room for the time
        // that passes meanwhile.
        _host.RunUntil(() => AntiCheatDateTime.UtcNow < _host.Clock.UtcNow - TimeSpan.FromHours(4));
        _host.Advance(TimeSpan.FromMinutes(10));

        // 60 - 10 - 10 = 40 minutes; the jump of 5 h back adds nothing and removes nothing.
        Assert.Equal(40 * 60, timer.RemainingTimeSeconds, tolerance: 1);
    }

    /// <summary>
    /// A wait for a span, begun while the clock ran ahead, ends that span after the server sets the clock back; a wait for a date
    /// still waits for that date.
    /// </summary>
    [Fact]
    public void A_wait_for_a_span_lasts_that_span_after_the_server_sets_the_clock_back_and_a_wait_for_a_date_waits_for_it()
    {
        AppSettings.Current = new AppSettings { GameServerUrl = "https://game.test" };
        var server = new TimeServer { Date = _host.Clock.UtcNow.ToString("r") };
        _host.HttpHandler = server;
        _host.RunUntil(() => AntiCheatDateTime.LastConfirmedTimestampSource == TimestampSource.Server);
        // Both waits start out ending at the same moment, an hour ahead, so only the way they were
        // made can tell them apart later.
        var span = WaitUntilUTCDateTime.For(TimeSpan.FromHours(1));
        var date = new WaitUntilUTCDateTime(AntiCheatDateTime.UtcNow + TimeSpan.FromHours(1));

        server.Date = (_host.Clock.UtcNow - TimeSpan.FromDays(30)).ToString("r");
        EngineLoop.SetFocused(false);
        _host.Step();
        EngineLoop.SetFocused(true);
        _host.RunUntil(() => AntiCheatDateTime.UtcNow < _host.Clock.UtcNow - TimeSpan.FromDays(29));

        // A routine asks its wait every frame.
        var done = new List<bool> { span.IsDone };
        // 59 minutes are not enough for the span, and 61 are. The date is by then still about 30
        // days off on the corrected clock.
        _host.Skip(TimeSpan.FromMinutes(59));
        done.Add(span.IsDone);
        _host.Skip(TimeSpan.FromMinutes(2));
        done.Add(span.IsDone);

        Assert.Equal([false, false, true], done);
        Assert.False(date.IsDone);
    }

    private sealed class TimeServer : HttpMessageHandler
    {
        /// <summary>
        /// Read anew for each request, so a test can change the server's time between two answers.
        /// </summary>
        public string Date { get; set; } = "Sun, 06 Nov 1994 08:49:37 GMT";

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var isTimeRequest = request.Method == HttpMethod.Head && request.RequestUri!.AbsolutePath == "/time.html";
            var response = new HttpResponseMessage(isTimeRequest ? HttpStatusCode.OK : HttpStatusCode.NotFound);
            // The header goes on the 404 answers too; only the status tells a HEAD request for the
            // time page from others.
            response.Headers.Add("Date", Date);
            return Task.FromResult(response);
        }
    }
}
