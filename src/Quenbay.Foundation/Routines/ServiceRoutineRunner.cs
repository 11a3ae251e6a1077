/*
 * Runs routines and delayed calls for service clients on the host given to the constructor,
 * supplying the hooks that RoutineRunnerBase leaves open. A delayed call is entered in _invokes
 * under its action, and the routine that comes back is what the host runs. Cancelling looks the
 * routine up by the same action.
 */
using System.Collections;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Routines;

/// <summary>The service clients' runner: it keeps its delayed calls to itself and loses no frame on a wait that is already over.</summary>
public sealed class ServiceRoutineRunner(IRoutineRunner host) : RoutineRunnerBase(host)
{
    private readonly InvokeTable _invokes = new();

    public static ServiceRoutineRunner CreateRuntime(string name)
    {
        // Without a running loop the caller still gets a runner, but its stub host drops whatever
        // it is given.
        if (EngineLoop.IsRunning)
        {
            return CreateRuntime(new SceneObject(name));
        }

        Log.Warning(
            "The RoutineRunner will be Using a stub implementation, as we're not in play mode. " +
            "If you want to run the routines, use `CreateEditor` instead");
        return CreateStub();
    }

    public static ServiceRoutineRunner CreateRuntime(SceneObject owner) => new(owner.Add<RoutineRunnerBehaviour>());

    public static ServiceRoutineRunner CreateStub() => new(new RoutineRunnerStub());

    public void InvokeOnMainThread(Action action) => Invoke(action, 0f);

    public void Post(string url, IEnumerable<KeyValuePair<string, string>> form, WebRunnerCallbackType? callback) =>
        StartRoutine(RoutineUtilities.PostRoutine(url, form, callback));

    private protected override void StartInvoke(PendingInvoke invoke)
    {
        // The action is the key: a second call for one that is still pending is dropped with a
        // warning, and the first stays as it was.
        if (_invokes.Contains(invoke.Action))
        {
            Log.Warning($"Invoke '{invoke.Action.GetFullMethodName()}' cannot be started, as it is already running.");
        }
        else
        {
            Host.RunRoutine(_invokes.Enter(invoke));
        }
    }

    private protected override void StopInvoke(Action action)
    {
        // Removing the entry also hands back the routine, which the host needs in order to cancel
        // it.
        if (_invokes.TryRemove(action, out var routine))
        {
            Host.CancelRoutine(routine);
        }
        else
        {
            Log.Warning($"Invoke '{action.GetFullMethodName()}' cannot be cancelled, as it is not running.");
        }
    }

    /// <summary>
    /// True for a wait that is done as soon as it is yielded, such as WaitForFrames(0); null and
    /// objects that are not a Wait give false.
    /// </summary>
    private protected override bool SkipsWait(object? yielded) => yielded is Wait { IsDone: true };

    private protected override void ReportDestroyed(string operation) =>
        Log.Warning($"IRoutineRunner is already destroyed when trying to {operation}");

    private protected override void ReportUnscheduledFinish(IEnumerator routine)
    {
    }

    private protected override string AlreadyRunningText(IEnumerator routine) =>
        $"Routine '{routine}' cannot be started, as it is already running.";

    private protected override string NotRunningText(IEnumerator routine) => $"Routine '{routine}' cannot be stopped, as it is not running.";
}
