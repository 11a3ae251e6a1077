/*
 * Checks the analytics package from the logging of an event to the bytes that reach a server, with
 * a loopback collector in the server's place. Most tests call StartOnline, log events by name,
 * wait with RunUntilUploaded and compare the names or batch sizes that arrived. Those about saving
 * call Initialize first without the collector's address, so that events have to pass through the
 * save file and a restart. The collector keeps its requests across restarts, so what it has
 * received covers all runs of a test.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.Services.Telemetry.Package;
using Quenbay.Testing.Servers;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types.QVAnalyticsEvent.Types;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class AnalyticsPackageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _collector = new();

    /// <summary>
    /// Accepts uploads by default; a test that needs refusals or delays registers its own reply for
    /// the same path.
    /// </summary>
    public AnalyticsPackageTests() => _collector.On("/events", "");

    private static string SaveFilePath => Path.Combine(Application.DataFolder, "QuessaAnalytics", "QuessaAnalytics.dat");

    /// <summary>
    /// Parsed again at each read from all requests received so far, refused ones too, so a batch
    /// that was sent again appears once for each attempt.
    /// </summary>
    private List<QVAnalyticsContainer> Uploads =>
        [.. _collector.RequestsTo("/events").Select(request => QVAnalyticsContainer.Parser.ParseFrom(request.Body))];

    private List<QVAnalyticsEvent> Uploaded => [.. Uploads.SelectMany(upload => upload.QvAnalyticsEvents)];

    public void Dispose()
    {
        _host.Dispose();
        _collector.Dispose();
    }

    [Fact]
    public void An_event_survives_a_restart_with_its_types_and_the_properties_of_its_moment()
    {
        // Not StartOnline: the collector's address is set only after the restart, so the event can
        // reach it only by way of the save file.
        QuessaAnalytics.Initialize();
        QuessaAnalytics.SetUserProperty(QuessaUserPropertyType.User, "level", 3);
        QuessaAnalytics.LogEvent("probe", new Dictionary<string, object?>
        {
            ["zero"] = 0,
            ["no"] = false,
            ["price"] = 1.5m,
            ["kind"] = DailyDealType.Gold,
            ["empty"] = "",
            ["none"] = null,
        });
        // Set after the event was logged, so the upload must still carry level 3.
        QuessaAnalytics.SetUserProperty(QuessaUserPropertyType.User, "level", 4);

        _host.Restart();
        StartOnline();
        RunUntilUploaded("probe");

        var probe = Uploaded.Single(logged => logged.EventName == "probe");
        // Zero and false are values and are kept, while the empty string and null are left out.
        // The decimal arrives as a double and the enum as its name.
        QVAnalyticsParam[] expected =
        [
            new() { Key = "zero", IntValue = 0 },
            new() { Key = "no", BoolValue = false },
            new() { Key = "price", DoubleValue = 1.5 },
            new() { Key = "kind", StringValue = "Gold" },
        ];
        Assert.Equal(expected, probe.EventParams);
        Assert.Equal(3, probe.UserProperties.Single(property => property.Key == "level").IntValue);
        Assert.Equal("1.3.0", probe.SdkVersion);
        Assert.Equal(VorrGameConstants.Version, probe.AppProperties.Single(property => property.Key == "app_version").StringValue);

        var request = _collector.RequestsTo("/events")[0];
        Assert.Equal("application/octet-stream", request.Headers["Content-Type"]);
        // Uploads reads the body with the package's own generated class, which would go along with
        // a change of format on both sides, so the first raw bytes are pinned too.
        Assert.Equal([0x82, 0x01], request.Body[..2]);
    }

    [Fact]
    public void Events_after_the_server_account_is_deleted_no_longer_carry_its_key()
    {
        StartOnline();
        UserProperties.SetHalvekId("deleted-account-key");
        QuessaAnalytics.LogEvent("before");
        UserProperties.SetHalvekId("");
        QuessaAnalytics.LogEvent("after");
        // Setting all properties again must not bring the key back; "resumed" is logged after it
        // to show that.
        UserProperties.ForceSetAllUserProperties();
        QuessaAnalytics.LogEvent("resumed");
        RunUntilUploaded("resumed");

        Assert.Equal("deleted-account-key", Uploaded.Single(logged => logged.EventName == "before").UserProperties.Single(property => property.Key == "halvek_id").StringValue);
        // Takes in "after", "resumed" and any engagement event. The list can't be empty here, as
        // "resumed" has been waited for.
        Assert.All(Uploaded.Where(logged => logged.EventName != "before"), logged => Assert.DoesNotContain(logged.UserProperties, property => property.Key == "halvek_id"));
    }

    [Fact]
    public void A_long_queue_goes_out_in_batches_of_one_more_than_the_chunk_size()
    {
        StartOnline();
        LogNumberedEvents(250);
        RunUntilUploaded("249");

        // With a chunk size of 100 a batch takes 101 events, so 250 leave as 101 + 101 + 48.
        Assert.Equal([101, 101, 48], Uploads.Select(upload => upload.QvAnalyticsEvents.Count));
    }

    [Fact]
    public void A_burst_that_fills_the_queue_goes_out_at_once_instead_of_pushing_out_its_first_events()
    {
        StartOnline();
        // No frame runs between these events, so the queue meets them all at once: with a capacity
        // of 500, the names 0 to 549.
        LogNumberedEvents(EventQueue.Capacity + 50);
        RunUntilUploaded($"{EventQueue.Capacity + 49}");

        Assert.Equal(
            Enumerable.Range(0, EventQueue.Capacity + 50).Select(number => $"{number}"),
            Uploaded.Select(logged => logged.EventName).Where(name => name != "engagement"));
    }

    [Fact]
    public void A_refused_batch_is_sent_again_until_it_is_accepted_and_then_never()
    {
        var attempts = 0;
        // The first two attempts get a 500 and the third a 200.
        _collector.On("/events", _ => ServerReply.Status(++attempts <= 2 ? 500 : 200));
        StartOnline();
        QuessaAnalytics.LogEvent("once");
        // Waiting for the third attempt keeps "next" out of the batch that is being sent again.
        _host.RunUntil(() => attempts == 3);
        QuessaAnalytics.LogEvent("next");
        RunUntilUploaded("next");

        Assert.Equal(["once", "once", "once", "next"], Uploaded.Select(logged => logged.EventName));
        Assert.Contains("[QuessaAnalytics] POST request failed with status code 500.", _host.Warnings);
    }

    [Fact]
    public void An_upload_that_is_never_answered_is_given_up_and_its_events_sent_again()
    {
        using var hold = new ManualResetEventSlim();
        var attempts = 0;
        // The first attempt blocks until hold is set, or for a minute of real time; any later one
        // skips the wait and is accepted at once.
        var firstHangs = (int attempt) => attempt == 1 && !hold.Wait(TimeSpan.FromMinutes(1));
        _collector.On("/events", _ => ServerReply.Status(firstHangs(Interlocked.Increment(ref attempts)) ? 500 : 200));
        StartOnline();
        QuessaAnalytics.LogEvent("stalled");
        // The first upload must have reached the server before the clock is moved, or there would
        // be no hanging request to give up.
        _host.RunUntil(() => Volatile.Read(ref attempts) == 1);

        // Without an answer the upload would hold every later one back, and the queue would drop its oldest events once full.
        // The game's clock waits a little for each answer on the socket, so the limit leaves room for a slow one on a busy
        // machine while staying well inside the minute the first upload hangs for.
        _host.Skip(TimeSpan.FromMinutes(2));
        QuessaAnalytics.LogEvent("later");
        RunUntilUploaded("later", limitSeconds: 30);
        // Lets go of the server's handler for the first upload, which may still be waiting.
        hold.Set();

        Assert.Equal(["stalled", "stalled", "later"], Uploaded.Select(logged => logged.EventName).Where(name => name != "engagement"));
        // An upload given up without an answer is reported with status code 0.
        Assert.Contains("[QuessaAnalytics] POST request failed with status code 0.", _host.Warnings);
    }

    [Fact]
    public void A_killed_game_keeps_the_events_of_its_last_save_and_sends_again_none_that_were_accepted_before_it()
    {
        var accepting = true;
        // The server's handler reads the flag while the test changes it, hence the volatile access
        // on both sides.
        _collector.On("/events", _ => ServerReply.Status(Volatile.Read(ref accepting) ? 200 : 500));
        StartOnline();
        QuessaAnalytics.LogEvent("accepted");
        RunUntilUploaded("accepted");
        Volatile.Write(ref accepting, false);
        QuessaAnalytics.LogEvent("pending");

        // The package saves once a minute: what was logged after the last save goes with the killed process.
        _host.Advance(TimeSpan.FromSeconds(61));
        QuessaAnalytics.LogEvent("after the save");
        _host.Restart(kill: true);
        Volatile.Write(ref accepting, true);
        // Marks where the requests of the killed game end, since the collector keeps those of both
        // runs.
        var firstRun = _collector.RequestsTo("/events").Count;
        StartOnline();
        QuessaAnalytics.LogEvent("next start");
        RunUntilUploaded("next start");

        var secondRun = _collector.RequestsTo("/events").Skip(firstRun)
            .SelectMany(request => QVAnalyticsContainer.Parser.ParseFrom(request.Body).QvAnalyticsEvents)
            .Select(logged => logged.EventName);
        // "pending" was refused but is in the last save, so it is sent now. "after the save" went
        // with the killed process, and "accepted" must not come a second time.
        Assert.Equal(["pending", "next start"], secondRun.Where(name => name != "engagement").Distinct());
    }

    [Fact]
    public void A_full_queue_drops_its_oldest_events_and_no_unsent_one_in_their_place()
    {
        // A chunk size above the queue's capacity, so that the queue is full before a batch is.
        _collector.On("/get_properties", """{ "chunkSize": 1000, "maxQueueLength": 1000, "sendIntervalSeconds": 1 }""");
        using var hold = new ManualResetEventSlim();
        // Holds the reply to "in flight" back while the queue is overfilled behind it.
        _collector.On("/events", _ => ServerReply.Status(hold.Wait(TimeSpan.FromSeconds(10)) ? 200 : 500));
        StartOnline();
        QuessaAnalytics.LogEvent("in flight");
        RunUntilUploaded("in flight");

        LogNumberedEvents(EventQueue.Capacity + 5);
        hold.Set();
        RunUntilUploaded("504");

        // Of the names 0 to 504 the queue of 500 keeps 5 to 504, its oldest five having gone.
        // Skip(1) passes over "in flight", which left before them.
        Assert.Equal(
            Enumerable.Range(5, EventQueue.Capacity).Select(number => $"{number}"), Uploaded.Skip(1).Select(logged => logged.EventName));
    }

    [Fact]
    public void Damaged_entries_of_the_saved_queue_are_reported_and_never_stop_the_events_around_them()
    {
        QuessaAnalytics.Initialize();
        QuessaAnalytics.LogEvent("before");
        QuessaAnalytics.LogEvent("after");
        // The restart leaves a save file with both events in it, which can be damaged before the
        // next Initialize reads it.
        _host.Restart();
        var file = SaveFile.LoadOrNew(SaveFilePath);
        var pending = (List<object?>)((Dictionary<string, object?>)file.Root.Data["EventQueue"]!)["PendingEvents"]!;
        // Puts three kinds of damage between the two good events: a null, a value that is no
        // dictionary, and an entry whose name is a number.
        pending.InsertRange(1, [null, "not an event", new Dictionary<string, object?> { ["EventName"] = 7 }]);
        file.Save();

        StartOnline();
        RunUntilUploaded("after");
        QuessaAnalytics.LogEvent("next");
        RunUntilUploaded("next");

        // The engagement event comes by itself every minute of play, and waiting on a slow reply from the collector can pass one.
        Assert.Equal(["before", "after", "next"], Uploaded.Select(logged => logged.EventName).Where(name => name != "engagement"));
        // Each of the three is reported as null, whatever was wrong with it, and the good events
        // keep their places around them.
        Assert.Contains(_host.Errors, error => error.Contains("[QuessaAnalytics] Pending events contains null:\n\tbefore\n\tnull\n\tnull\n\tnull\n\tafter"));
    }

    [Fact]
    public void A_save_file_with_values_of_the_wrong_kind_starts_afresh_instead_of_stopping_the_game()
    {
        QuessaAnalytics.Initialize();
        QuessaAnalytics.LogEvent("lost with the damaged file");
        _host.Restart();
        var file = SaveFile.LoadOrNew(SaveFilePath);
        // Puts a number under a key of the package's own, which makes the whole file count as
        // damaged: the event saved beside it is lost too.
        file.Root.Set("QuessaId", 7);
        file.Save();

        StartOnline();
        QuessaAnalytics.LogEvent("after");
        RunUntilUploaded("after");

        Assert.Equal(["after"], Uploaded.Select(logged => logged.EventName));
        Assert.Contains(_host.Warnings, warning => warning.StartsWith("[QuessaAnalytics] The save file is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void The_last_good_tuning_reply_holds_at_the_next_start()
    {
        _collector.On("/get_properties", """{ "chunkSize": 1 }""");
        StartOnline();
        QuessaAnalytics.LogEvent("first run");
        RunUntilUploaded("first run");

        // Not JSON, so the second run gets no tuning from the server and has only what the first
        // one kept.
        _collector.On("/get_properties", "<html>");
        _host.Restart();
        StartOnline();
        LogNumberedEvents(6);
        RunUntilUploaded("5");

        // A chunk size of 1 gives batches of up to 2. Had the tuning been forgotten, the six
        // events logged together could have left in a larger batch.
        Assert.Equal(2, Uploads.Max(upload => upload.QvAnalyticsEvents.Count));
    }

    [Fact]
    public void A_tuning_reply_with_an_interval_beyond_a_float_is_ignored_instead_of_holding_every_upload_back()
    {
        _collector.On("/get_properties", """{ "chunkSize": 1, "maxQueueLength": 1000, "sendIntervalSeconds": 1 }""");
        StartOnline();
        QuessaAnalytics.LogEvent("first run");
        RunUntilUploaded("first run");

        // The largest float is about 3.4e38, so 1e39 does not fit. The interval is the only value
        // that differs from the first reply.
        _collector.On("/get_properties", """{ "chunkSize": 1, "maxQueueLength": 1000, "sendIntervalSeconds": 1e39 }""");
        _host.Restart();
        StartOnline();
        // The first run made one request for tuning, so the second is this run's; the extra second
        // after it leaves time to take in the reply.
        _host.RunUntil(() => _collector.RequestsTo("/get_properties").Count == 2);
        _host.Advance(TimeSpan.FromSeconds(1));
        LogNumberedEvents(3);
        // The short limit is part of the test: an interval taken from the bad reply would keep
        // these events from going out in time.
        RunUntilUploaded("2", limitSeconds: 30);

        Assert.Contains(_host.Warnings, warning => warning.StartsWith("[QuessaAnalytics] Failed to parse overrides", StringComparison.Ordinal));
        Assert.Equal(2, Uploads.Max(upload => upload.QvAnalyticsEvents.Count));
    }

    [Fact]
    public void Special_events_are_logged_only_for_news_and_play_time_is_counted_up_to_the_quit()
    {
        // Offers the same three pieces of news at each call; only the cost can differ, so a
        // repeated call shows which of them are logged again.
        void LogSpecialEvents(double cost)
        {
            QuessaAnalytics.TrySendFirstOpen();
            QuessaAnalytics.TrySendConsent(true, DateTime.UnixEpoch);
            QuessaAnalytics.SetAdjustCampaignUserProperties(new QuessaAdjustData(Network: "net", CostAmount: cost));
        }

        QuessaAnalytics.Initialize();
        LogSpecialEvents(cost: 1);
        _host.Advance(TimeSpan.FromSeconds(90));
        _host.Restart();
        StartOnline();
        LogSpecialEvents(cost: 1);
        LogSpecialEvents(cost: 2);
        // All six events are queued before a frame of this run goes by and fit into one batch, so
        // waiting for the first of them is enough.
        RunUntilUploaded("first_open");

        // The first call logs three events. The 90 seconds of play give an engagement event at the
        // full minute and one at the quit, the repeated call gives nothing, and the new cost gives
        // adjust_data alone.
        Assert.Equal(
            ["first_open", "consent_changed", "adjust_data", "engagement", "engagement", "adjust_data"],
            Uploaded.Select(logged => logged.EventName));
        // The two engagement events together must cover the 90 seconds, counted in milliseconds,
        // to within a tenth of a second.
        Assert.InRange(
            Uploaded.Where(logged => logged.EventName == "engagement").Sum(logged => logged.EventParams[0].IntValue), 89_900, 90_100);
    }

    [Fact]
    public void A_save_is_made_only_for_news_and_a_full_queue_is_written_without_being_held_whole_in_memory()
    {
        var package = AnalyticsPackage.Create();
        try
        {
            for (var property = 0; property < 20; property++)
            {
                package.UserProperties.SetUserProperty(QuessaUserPropertyType.User, $"property {property}", $"value {property}");
            }

            for (var number = 0; number < EventQueue.Capacity; number++)
            {
                package.EventQueue.LogEvent("probe", new Dictionary<string, object?> { ["number"] = number, ["text"] = $"text {number}" });
            }

            Assert.True(package.HasUnsavedChanges);
            package.Serialize().Save();

            // Each event is turned into its saved form once. After that a save writes the queue straight into the file: one copy of
            // the file in memory would already take as much as the file.
            package.EventQueue.LogEvent("one more");
            // Counts only what this thread allocates, so work on other threads does not blur the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Equal(SaveError.None, package.Serialize().Save());
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var size = new FileInfo(SaveFilePath).Length;
            // Half the file's size leaves room for small buffers but not for a full copy of the
            // file.
            Assert.InRange(allocated, 0, size / 2);
            // The queue was full before "one more", so the saved count stays at the capacity.
            Assert.Equal(EventQueue.Capacity, ((List<object?>)((Dictionary<string, object?>)SaveFile.LoadOrNew(SaveFilePath).Root.Data["EventQueue"]!)["PendingEvents"]!).Count);

            // A property set again to the value it has is no news; a new value or event is.
            package.UserProperties.SetUserProperty(QuessaUserPropertyType.User, "property 0", "value 0");
            Assert.False(package.HasUnsavedChanges);
            package.UserProperties.SetUserProperty(QuessaUserPropertyType.User, "property 0", "value 1");
            Assert.True(package.HasUnsavedChanges);
            package.Serialize().Save();
            Assert.False(package.HasUnsavedChanges);
            package.EventQueue.LogEvent("news");
            Assert.True(package.HasUnsavedChanges);
        }
        finally
        {
            package.Release();
        }
    }

    /// <summary>
    /// Names run from 0 to count - 1, so a test waits for the name one below its count. The host
    /// does not advance in between.
    /// </summary>
    private static void LogNumberedEvents(int count)
    {
        for (var number = 0; number < count; number++)
        {
            QuessaAnalytics.LogEvent($"{number}");
        }
    }

    /// <summary>
    /// The address has to be in place before Initialize. After a restart this is called again.
    /// </summary>
    private void StartOnline()
    {
        AppSettings.Current = new AppSettings { AnalyticsUrl = _collector.Url };
        QuessaAnalytics.Initialize();
    }

    /// <summary>
    /// Waits until the collector has received the event, whether or not it accepted it. Earlier
    /// uploads count as well, so a name sent before the call ends the wait at once; a test should
    /// wait for a new name.
    /// </summary>
    private void RunUntilUploaded(string name, double limitSeconds = 60)
    {
        var seen = 0;
        _host.RunUntil(
            () =>
            {
                // Uploaded parses each request again, so it is read only when another has come in
                // since the last check.
                var isNew = _collector.RequestsTo("/events").Count > seen;
                seen = _collector.RequestsTo("/events").Count;
                return isNew && Uploaded.Exists(logged => logged.EventName == name);
            },
            limitSeconds);
    }
}
