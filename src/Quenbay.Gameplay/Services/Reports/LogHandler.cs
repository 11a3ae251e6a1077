using System.Globalization;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Services.Reports;

/// <summary>Turns errors into reports to the game server, leaving out known noise, rapid repeats and the rest of a burst.</summary>
public sealed class LogHandler(Component owner) : ILogHandler
{
    private const double RepeatCooldownSeconds = 1;

    // At most this many errors are reported within one cooldown. A burst of distinct texts, as a damaged server reply that logs
    // an error for each of its items, or an error whose text changes every frame, would otherwise send a request for each.
    private const int BurstLimit = 10;

    private static readonly string[] Blacklist = ["[EGL]"];

    private static readonly string[] LimitedPhrases =
    [
        "Screen position out of view frustum",
        "Attempting to complete future before FCM initialized",
        "Remote Config: Fetch encountered an error",
    ];

    private readonly Dictionary<string, double> _logCooldowns = [];

    // The texts of the cooldowns in the order they were reported, so that each is forgotten once its cooldown is over.
    private readonly Queue<(string Report, double Time)> _reportOrder = new();
    private readonly HashSet<string> _logLimiterBlacklist = [];

    /// <summary>How many report texts are remembered, each only until its cooldown is over.</summary>
    public int RememberedReports => _logCooldowns.Count;

    public void HandleLog(string logString, string stackTrace, LogType type, bool isCrash, bool exit)
    {
        if (type is LogType.Info or LogType.Warning || Blacklist.Any(logString.Contains) || IsLimited(logString))
        {
            return;
        }

        var report = logString + "\n" + stackTrace;
        var now = Time.UnscaledNow;
        ForgetPastCooldowns(now);

        // A burst never holds back a crash, whose report is what ends the game.
        if (_logCooldowns.ContainsKey(report) || (!isCrash && _logCooldowns.Count >= BurstLimit))
        {
            return;
        }

        _logCooldowns[report] = now;
        _reportOrder.Enqueue((report, now));
        owner.StartRoutine(ExceptionReporter.WaitForSend(CreateRequest(report, isCrash), isCrash, exit));
    }

    // Every text left is one reported within the last cooldown, so they are also the reports of the current burst.
    private void ForgetPastCooldowns(double now)
    {
        while (_reportOrder.TryPeek(out var oldest) && now - oldest.Time > RepeatCooldownSeconds)
        {
            _reportOrder.Dequeue();
            _logCooldowns.Remove(oldest.Report);
        }
    }

    private bool IsLimited(string message) => Array.Find(LimitedPhrases, message.Contains) is { } phrase && !_logLimiterBlacklist.Add(phrase);

    private static HttpRequest CreateRequest(string report, bool isCrash)
    {
        var system = PlatformServices.Current.SystemInfo;
        var graphics = string.Create(
            CultureInfo.InvariantCulture,
            $"[device_id:{system.GraphicsDeviceId}; device_name:{system.GraphicsDeviceName}; version:{system.GraphicsDeviceVersion}; "
            + $"memory:{system.GraphicsMemorySize}; shaderlevel:{system.GraphicsShaderLevel}; max_texture_size:{system.MaxTextureSize}]");

        return HttpRequest.PostForm(HalvekServerUrl.ErrorUrl, new WebForm
        {
            { "uid", NativeBindings.Instance.UniqueID },
            { "userId", ExceptionReporter.UserId },
            { "userKey", ExceptionReporter.UserKey },
            { "game_version", VorrGameConstants.Version },
            { "version_release", NativeBindings.Instance.DeviceOSVersion },
            { "referer", ExceptionReporter.Referrer },
            { "brand", SystemInfo.EngineName },
            { "manufacturer", system.GraphicsDeviceVendor },
            { "model", system.DeviceModel },
            { "opengl_details", graphics },
            { "product", system.DeviceType.ToString() },
            { "screen_width", Screen.Width },
            { "screen_height", Screen.Height },
            { "screen_dpi", Screen.Dpi.ToString(CultureInfo.InvariantCulture) },
            { "stacktrace", report },
            { "screen_breadcrumb_trail", ScreenView.GetScreenBreadcrumbTrailText(@"\n") },
            { "log", isCrash ? "exception" : "error" },
        });
    }
}
