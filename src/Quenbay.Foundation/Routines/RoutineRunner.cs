using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>The game's named owner of routines, delayed calls and web requests. Without a frame loop it does nothing.</summary>
public sealed class RoutineRunner(string name)
    : RoutineRunnerBase(EngineLoop.IsRunning ? new SceneObject(name).Add<RoutineRunnerBehaviour>() : new RoutineRunnerStub())
{
    /// <summary>Whether the action is waiting to be called. Any thread may ask.</summary>
    public bool IsInvoking(Action action) => HasHost && !Host.Destroyed && (Host.IsInvoking(action) || IsInvokePending(action));

    private protected override bool HasHost => Host is not RoutineRunnerStub;

    private protected override void StartInvoke(PendingInvoke invoke)
    {
        if (invoke.RepeatRate is { } repeatRate)
        {
            Host.RunInvokeRepeating(invoke.Action, invoke.Time, repeatRate, invoke.RealTime);
        }
        else
        {
            Host.RunInvoke(invoke.Action, invoke.Time, invoke.RealTime);
        }
    }

    private protected override void StopInvoke(Action action) => Host.CancelInvoke(action);

    private protected override bool SkipsWait(object? yielded) => false;

    private protected override void ReportDestroyed(string operation)
    {
        switch (operation)
        {
            case nameof(Invoke):
                Log.Error("RoutineRunner is already destroyed. Cannot invoke.");
                break;
            case nameof(InvokeRepeating):
                Log.Error("RoutineRunner is already destroyed. Cannot invoke-repeating.");
                break;
            default:
                Log.Warning("RoutineRunner is already destroyed. Cannot start a new routine.");
                break;
        }
    }

    private protected override void ReportUnscheduledFinish(IEnumerator routine) => Log.Warning(Host.Destroyed
        ? $"Routine '{routine}' was still running when RoutineRunner got destroyed."
        : $"Routine '{routine}' finished but was not/no longer scheduled.");

    private protected override string AlreadyRunningText(IEnumerator routine) => $"Routine '{routine}' already started. Cannot start again.";

    private protected override string NotRunningText(IEnumerator routine) => $"Routine '{routine}' didn't start. Cannot stop it.";
}
