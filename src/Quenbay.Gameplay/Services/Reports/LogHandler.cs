using System.Globalization;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Services.Reports;

/// <summary>Turns errors into reports to the game server, leaving out known noise and rapid repeats.</summary>
public sealed class LogHandler(Component owner) : ILogHandler
{
    private const double RepeatCooldownSeconds = 1;

    private static readonly string[] Blacklist = ["[EGL]"];

    private static readonly string[] LimitedPhrases =
    [
        "Screen position out of view frustum",
        "Attempting to complete future before FCM initialized",
        "Remote Config: Fetch encountered an error",
    ];

    private readonly Dictionary<string, double> _logCooldowns = [];
    private readonly HashSet<string> _logLimiterBlacklist = [];

    public void HandleLog(string logString, string stackTrace, LogType type, bool isCrash, bool exit)
    {
        if (type is LogType.Info or LogType.Warning || Blacklist.Any(logString.Contains) || IsLimited(logString))
        {
            return;
        }

        var report = logString + "\n" + stackTrace;
        if (_logCooldowns.TryGetValue(report, out var lastReported) && Time.UnscaledNow - lastReported <= RepeatCooldownSeconds)
        {
            return;
        }

        _logCooldowns[report] = Time.UnscaledNow;
        owner.StartRoutine(ExceptionReporter.WaitForSend(CreateRequest(report, isCrash), isCrash, exit));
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
