/*
 * Listens to log messages from creation until the first uncaught exception or its own destruction,
 * and passes them on the main thread to the LogHandler, which filters them and starts WaitForSend
 * on this component. That routine sends the report, schedules a notification after a crash and
 * quits if asked. Hangs come by a separate path, from ANRWatchdog to OnNotResponding, and leave
 * the game running. The user and referrer values live in Preferences, so reports can carry what an
 * earlier session stored.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Reports.NativeCrashes;
using Quenbay.Gameplay.Services.Reports.Watchdog;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Reports;

/// <summary>Reports errors, exceptions and hangs to the game server, and ends the session after an uncaught exception.</summary>
public sealed class ExceptionReporter : SingletonBehaviour<ExceptionReporter>
{
    private const string UserKeyKey = "UserKey";
    private const string UserIdKey = "UserId";
    private const string ReferrerKey = "Referrer";
    private const int WatchdogTimeoutMilliseconds = 5000;
    private const int WatchdogPollingMilliseconds = 100;
    private const int CrashNotificationDelaySeconds = 3;

    // A crashed game must not linger on a server that never answers.
    private const int SendTimeoutSeconds = 5;

    private ILogHandler _logHandler = null!;
    private ANRWatchdog _watchdog = null!;
    private WSANativeCrashListenerBase _crashListener = null!;

    public static string UserKey => Preferences.GetString(UserKeyKey, "");

    public static string UserId => Preferences.GetString(UserIdKey, "");

    public static string Referrer => Preferences.GetString(ReferrerKey, "");

    /// <summary>Creates the reporter, which then outlives every scene.</summary>
    public static ExceptionReporter Create()
    {
        var owner = new SceneObject(nameof(ExceptionReporter));
        owner.KeepAcrossScenes();
        return owner.Add<ExceptionReporter>();
    }

    public static void SetHalvekUserId(string userId, string? userKey)
    {
        Preferences.SetString(UserIdKey, userId);
        // A null key is stored as empty text, which replaces the key of a previous user instead of
        // leaving it beside the new id.
        Preferences.SetString(UserKeyKey, userKey ?? "");
    }

    public static void SetReferrer(string referrer) => Preferences.SetString(ReferrerKey, referrer);

    public static IEnumerator WaitForSend(HttpRequest request, bool isCrash, bool exit)
    {
        // The limit must be set before the send starts, because the quit below waits for the
        // request to finish or time out.
        request.Timeout = SendTimeoutSeconds;
        yield return SendWebRequest(request, null);
        if (isCrash)
        {
            // Comes before the quit, since nothing after ForceQuit can be relied on to run; the
            // notification is due 3 seconds later.
            TryScheduleCrashNotification();
        }

        if (exit)
        {
            VorrApp.ForceQuit();
        }
    }

    public static IEnumerator SendWebRequest(HttpRequest request, Action? onComplete)
    {
        // The routine owns the request from here on. The callback runs inside the using block, so
        // it can still read the reply, but must not keep the request.
        using (request)
        {
            yield return request.Send();
            onComplete?.Invoke();
        }
    }

    public void ReportExceptionWithoutExit(Exception exception)
    {
        Log.Warning($"Handled exception occured: {exception}");
        // With isCrash true the report passes the burst limit and is labelled an exception, while
        // exit false keeps the session alive. The warning above also reaches OnLogMessage, but
        // LogHandler drops warnings, so there is no second report.
        _logHandler.HandleLog(
            "Handled exception: " + exception.Message, exception.StackTrace ?? "", LogType.Exception, isCrash: true, exit: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _logHandler = new LogHandler(this);
        // Subscribed after the handler exists, because a message may arrive at once and from
        // another thread.
        Log.MessageReceived += OnLogMessage;
        _watchdog = new ANRWatchdog(CreateGameData, OnNotResponding, WatchdogTimeoutMilliseconds, WatchdogPollingMilliseconds);
        _crashListener = WSANativeCrashListenerBase.CreateImplementation(new RoutineRunner("WSANativeCrashListenerRoutineRunner"));
    }

    protected override void OnDestroy()
    {
        // The null checks cover a component destroyed before OnCreate had set these fields.
        _watchdog?.Release();
        _crashListener?.Release();
        Log.MessageReceived -= OnLogMessage;
        base.OnDestroy();
    }

    private static GameData CreateGameData() => new(VorrGameConstants.Version, UserKey, ScreenView.ScreenBreadcrumbTrail);

    private static void TryScheduleCrashNotification()
    {
        try
        {
            var text = Localization.Key("notification.crashed");
            var notification = new NotificationData(NotificationId.Crash, NotificationChannelId.General, CrashNotificationDelaySeconds, text);
            Notifier.TryScheduleNotification(notification, badgeCount: 0);
        }
        catch (Exception)
        {
            // Whatever crashed may have broken texts or notifications too, and the quit still has to follow.
        }
    }

    private void OnLogMessage(string message, string stackTrace, LogType type)
    {
        var isFatal = type == LogType.Exception;
        if (isFatal)
        {
            // The first uncaught exception ends the listening, so errors that follow from it while
            // the game shuts down start no reports of their own. The later removal in OnDestroy
            // then does nothing.
            Log.MessageReceived -= OnLogMessage;
        }

        // Any thread may log, and only the main thread may send.
        Application.Post(() => _logHandler.HandleLog(message, stackTrace, type, isCrash: isFatal, exit: isFatal));
    }

    private void OnNotResponding(ANRWatchdogData data)
    {
        Log.Warning("Sending ANR webrequest");
        StartRoutine(SendWebRequest(HttpRequest.PostForm(HalvekServerUrl.AnrUrl, new WebForm { { "data", data.ToJson() } }), null));
    }
}
