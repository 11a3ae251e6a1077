/*
 * Posts native crash data to the logging script and then ends the game through
 * ExceptionReporter.WaitForSend, on the routine runner it was given. CreateImplementation returns
 * the stub, which only logs that it is active.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Services.Reports.NativeCrashes;

/// <summary>Reports a crash outside managed code, on systems that tell the game about one.</summary>
public abstract class WSANativeCrashListenerBase(RoutineRunner routineRunner)
{
    private bool _hasSentReportThisSession;

    public static WSANativeCrashListenerBase CreateImplementation(RoutineRunner routineRunner) =>
        new WSANativeCrashListenerStub(routineRunner);

    public abstract void Release();

    protected void SendWebRequestAndQuit(string data)
    {
        if (_hasSentReportThisSession)
        {
            return;
        }

        // Set before the routine starts, so a second crash signal during the send neither posts
        // again nor starts another quit.
        _hasSentReportThisSession = true;
        var request = HttpRequest.PostForm(HalvekServerUrl.NextGenLoggingUrl, new WebForm { { "data", data }, { "lType", "native-crash" } });
        routineRunner.StartRoutine(ExceptionReporter.WaitForSend(request, isCrash: true, exit: true));
    }
}
