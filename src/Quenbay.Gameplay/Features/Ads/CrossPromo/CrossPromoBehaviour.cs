/*
 * Runs the exchange with the promotion server and owns the save file, the statistics and the
 * current rules. The constructor restores the saved state and starts TickRoutine, which calls
 * TalkToServer at a fixed period. A request for rules and a report both travel through Post and
 * come back to OnReply, which applies the reply, clears the waiting flag and saves. That flag is
 * shared, so one such request is under way at a time, while picture downloads run beside it.
 * Release saves first, then stops the downloads and the runner.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Quenbay.Foundation;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>
/// The package's client: it keeps the save file, asks the promotion server for rules while it has no valid ones, otherwise reports
/// the views and clicks at most once an hour, and downloads the pictures. It lives across scene loads until released.
/// </summary>
public sealed partial class CrossPromoBehaviour
{
    public const string ProtocolVersion = "0.1";
    public const string LibraryVersion = "2.3.9";
    /// <summary>
    /// Checked once per loop turn, so a report leaves on the first turn after the hour is over, not
    /// at the exact second.
    /// </summary>
    public const double ReportCooldownSeconds = 3600;
    public const double LoopPeriodSeconds = 300;
    /// <summary>
    /// Post sets this on its requests; DownloadRoutine does not.
    /// </summary>
    public const int RequestTimeoutSeconds = 60;
    public const double AdvertisingIdWaitSeconds = 5;

    private const string LastReportDateKey = "LastReportDate";
    private const string StatisticsKey = "CrossPromoStatistics";
    private const string RulesKey = "CrossPromoAds";

    private readonly ServiceRoutineRunner _runner;
    private readonly SaveFile _saveFile;
    private readonly CrossPromoStatistics _statistics;
    private readonly string _ownAppId;
    private readonly string _deviceId;
    private readonly IEnumerator _tickRoutine;
    /// <summary>
    /// Moves when the server accepts a report. With none saved it starts at the present, so a new
    /// player's first report waits a full cooldown.
    /// </summary>
    private DateTime _lastReportDate;
    /// <summary>
    /// Null means not yet asked for, and empty means asked for but not available. TickRoutine waits
    /// only while it is null.
    /// </summary>
    private string? _advertisingId;
    private bool _isWaiting;
    private bool _released;

    private CrossPromoBehaviour(CrossPromoConfig config, string apiUrl)
    {
        (Config, ApiUrl) = (config, apiUrl);
        // The runner and the cleaned app id must exist before Restore, because restored rules
        // start their downloads through this client while the constructor is still running.
        _runner = ServiceRoutineRunner.CreateRuntime(nameof(CrossPromoBehaviour));
        _saveFile = SaveFile.LoadOrNew(CrossPromoConstants.SaveFilePath);
        _ownAppId = SanitizeAppId(config.AppId);
        try
        {
            _statistics = Restore(config);
        }
        catch (InvalidCastException exception)
        {
            // A file that reads but holds values of the wrong kinds counts as unreadable.
            CrossPromoDebug.Logger.LogWarning($"The save file is damaged and starts afresh: {exception.Message}");
            // The second Restore reads an empty root and so falls back to the defaults: no counts,
            // no rules and the present as the last report's date.
            _saveFile = SaveFile.New(CrossPromoConstants.SaveFilePath);
            _statistics = Restore(config);
        }

        _deviceId = NativeBindings.Instance.DeviceUUID;
        // The answer may come after the constructor has ended. Turning null into an empty text
        // lets the waiting loop go on at once.
        _runner.InvokeOnMainThread(() => _advertisingId = NativeBindings.Instance.AdvertisingID ?? "");
        _tickRoutine = TickRoutine();
        _runner.StartRoutine(_tickRoutine);
        // These events hold a reference to this object until Release takes both handlers off
        // again.
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += Release;
    }

    public CrossPromoConfig Config { get; }

    public string ApiUrl { get; }

    public CrossPromoAds? Rules { get; private set; }

    public CrossPromoStatistics Statistics => _statistics;

    public string CacheDir => CrossPromoConstants.CacheDir;

    public static CrossPromoBehaviour Create(CrossPromoConfig config) =>
        new(config, AppSettings.Address(AppSettings.Current.CrossPromoUrl, "/"));

    /// <summary>Keeps ASCII letters, digits, white space, "-" and "."; the rest is dropped.</summary>
    public static string SanitizeAppId(string? appId) => AppIdOutsideSet().Replace(appId ?? "", "");

    public void StartRoutine(IEnumerator routine) => _runner.StartRoutine(routine);

    public void StopRoutine(IEnumerator routine)
    {
        // Rules may be let go after the client itself, when the runner is already released, so a
        // late call does nothing.
        if (!_released)
        {
            _runner.StopRoutine(routine);
        }
    }

    /// <summary>Writes the report for the server; the full one carries the statistics.</summary>
    public string GenerateReport(bool extended)
    {
        var report = new ReportGenerator();
        report.AddValue("app_id", _ownAppId);
        report.AddValue("platform", CrossPromoConstants.CurrentPlatform.ToString().ToLowerInvariant());
        report.AddValue("attr_device_id", _deviceId);
        report.AddValue("attr_ad_id", _advertisingId ?? "");
        if (extended)
        {
            report.AddValue("lib_ver", LibraryVersion);
            // The cast drops the fraction: 3725.9 seconds are reported as 3725.
            report.AddValue("interval", (long)(SystemClock.UtcNow - _lastReportDate).TotalSeconds);
        }

        // Expired rules still report their identifier; before the first rules there is none to
        // add.
        Rules?.GenerateReport(report);
        _statistics.GenerateReport(report, extended);
        return report.GenerateReport();
    }

    public IEnumerator Post(string address, IEnumerable<KeyValuePair<string, string>> form, WebRunnerCallbackType callback)
    {
        var request = HttpRequest.PostForm(address, form);
        request.Timeout = RequestTimeoutSeconds;
        using (request)
        {
            // Both ways out below call back once. OnReply depends on that, since it is what clears
            // _isWaiting.
            yield return request.Send();
            if (!request.IsError())
            {
                callback(true, request.Text);
                yield break;
            }

            CrossPromoDebug.Logger.LogWarning($"{request.Error}");
            callback(false, request.Error);
        }
    }

    public IEnumerator DownloadRoutine(string address, string destination, Action<bool, string?> callback)
    {
        using var request = HttpRequest.Get(address);
        yield return request.Send();
        if (request.IsError())
        {
            CrossPromoDebug.Logger.LogWarning($"{request.Error}");
            callback(false, null);
            yield break;
        }

        try
        {
            // The folder may not exist yet, as nothing else in this class creates it before the
            // first picture arrives.
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            AtomicFile.WriteAllBytes(destination, request.Data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A picture that arrived but could not be written counts as a failed download, so
            // success means that the file is on disk.
            CrossPromoDebug.Logger.LogWarning(error.Message);
            callback(false, null);
            yield break;
        }

        callback(true, destination);
    }

    /// <summary>Saves, stops talking to the server and lets the rules go.</summary>
    public void Release()
    {
        if (_released)
        {
            return;
        }

        // The order matters. Saving needs the rules still in place, and their downloads must stop
        // before _released is set, because StopRoutine does nothing after that. The runner goes
        // last.
        Serialize();
        Application.PauseChanged -= OnPauseChanged;
        Application.Quitting -= Release;
        Rules?.Release();
        _released = true;
        _runner.Release();
    }

    public void Serialize()
    {
        // Within this class it runs after a successful reply, on pause and on release; counts
        // gathered in between live in memory.
        var root = _saveFile.Root;
        root.Set(LastReportDateKey, _lastReportDate);
        root.Set(StatisticsKey, _statistics);
        root.Set(RulesKey, Rules);
        _saveFile.Save();
    }

    /// <summary>One turn of the server loop: rules while there are none that are valid, otherwise a report.</summary>
    public void TalkToServer()
    {
        // Missing and expired rules both fail this pattern, so either leads to a request for new
        // ones.
        if (Rules is { IsValid: true })
        {
            TrySendReport();
        }
        else
        {
            RequestRules();
        }
    }

    private void RequestRules()
    {
        if (_isWaiting)
        {
            return;
        }

        // Set before the routine starts, so that a reply arriving at once cannot be followed by
        // the flag going up and staying up.
        _isWaiting = true;
        _runner.StartRoutine(Post(ApiUrl, Form("getrules", GenerateReport(extended: false)), (success, text) => OnReply(success, text, isReport: false)));
    }

    private void TrySendReport()
    {
        // With the last report at 12:00, a turn at 12:59 sends nothing and one at 13:00 may send.
        // Nothing to report also means no request.
        if (_isWaiting || !_statistics.AnythingToReport || _lastReportDate.AddSeconds(ReportCooldownSeconds) > SystemClock.UtcNow)
        {
            return;
        }

        _isWaiting = true;
        _runner.StartRoutine(Post(ApiUrl, Form("report", GenerateReport(extended: true)), (success, text) => OnReply(success, text, isReport: true)));
    }

    /// <summary>Reads the statistics, the last report's date and the rules from the save file, and gives the statistics.</summary>
    private CrossPromoStatistics Restore(CrossPromoConfig config)
    {
        // The statistics come first because the restored rules are built around them.
        var statistics = new CrossPromoStatistics(_saveFile.Root.GetStorageDict(StatisticsKey));
        _lastReportDate = _saveFile.Root.Get(LastReportDateKey, SystemClock.UtcNow);
        // Expired rules are brought back too, and the first loop turn asks for their successors.
        Rules = _saveFile.Root.TryGet(RulesKey, out SaveObject? rules) ? CrossPromoAds.Restore(rules, config, statistics, this, _ownAppId) : null;
        return statistics;
    }

    private static WebForm Form(string command, string data) => new() { { "command", command }, { "version", ProtocolVersion }, { "data", data } };

    private void OnReply(bool success, string? text, bool isReport)
    {
        // The reply is applied before saving, so the file gets the new rules and the cleared
        // totals together. A failed request leaves the file as it was.
        ProcessReply(success, text, isReport);
        _isWaiting = false;
        if (success)
        {
            Serialize();
        }
    }

    private void ProcessReply(bool success, string? text, bool isReport)
    {
        if (!success || string.IsNullOrEmpty(text))
        {
            return;
        }

        var json = new JsonHelper(text);
        // The date and the totals change together. A report that was not accepted keeps both, so a
        // later loop turn sends those counts again.
        if (isReport && json.GetString("status", null) == "OK")
        {
            _lastReportDate = SystemClock.UtcNow;
            _statistics.ServerAcceptedReport();
        }

        // A reply to a report may carry rules as well. Without usable ones the present rules stay.
        if (CrossPromoAds.TryProcessRules(text, Config, _statistics, this, _ownAppId, out var rules))
        {
            // Stops the old downloads before the reference is lost; the new rules have already
            // started their own.
            Rules?.Release();
            Rules = rules;
        }
    }

    private IEnumerator TickRoutine()
    {
        var waited = 0.0;
        // Gives the advertising id a few seconds to arrive, in unscaled time so that a stopped
        // game clock does not hold it up. After that the reports carry an empty id.
        while (_advertisingId is null && waited < AdvertisingIdWaitSeconds)
        {
            yield return null;
            waited += Time.UnscaledDelta;
        }

        var period = new WaitForRealSeconds(LoopPeriodSeconds);
        // The loop has no exit of its own. Its first turn comes right after the wait above, the
        // next one a period later.
        while (true)
        {
            TalkToServer();
            yield return period;
        }
    }

    private void OnPauseChanged(bool paused)
    {
        // A phone may end a paused game without a quit event, so this can be the last chance to
        // save. Resuming needs no work.
        if (paused)
        {
            Serialize();
        }
    }

    /// <summary>
    /// An underscore is outside the set, so "my_game.1" becomes "mygame.1". That cleaned form is
    /// what the rules compare with each game's AppId.
    /// </summary>
    [GeneratedRegex("[^A-Za-z0-9\\s\\-.]")]
    private static partial Regex AppIdOutsideSet();
}
