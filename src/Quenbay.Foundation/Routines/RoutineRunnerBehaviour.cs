/*
 * Hosts routines and delayed calls on a scene component. Routines go straight to the component's
 * own StartRoutine and StopRoutine, while the invoke methods pass this object to ActionInvoker as
 * the host. Destroyed turns true through Release or when OnDestroy runs, whichever comes first,
 * and a later Release only logs a warning.
 */
using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>Runs a runner's routines on an object that outlives scene changes.</summary>
public sealed class RoutineRunnerBehaviour : Component, IRoutineRunner
{
    public bool Destroyed { get; private set; }

    public int ThreadId { get; } = Environment.CurrentManagedThreadId;

    public void Release()
    {
        if (Destroyed)
        {
            Log.Warning("RoutineRunnerBehaviour has already been destroyed.");
            return;
        }

        StopAllRoutines();
        Owner.Destroy();
        // Set here as well as in OnDestroy, so a second Release returns early whether or not
        // OnDestroy has run.
        Destroyed = true;
    }

    public void RunRoutine(IEnumerator routine) => StartRoutine(routine);

    public void CancelRoutine(IEnumerator routine) => StopRoutine(routine);

    public void RunInvoke(Action action, float time, bool realTime) => ActionInvoker.Invoke(this, action, time, realTime);

    public void RunInvokeRepeating(Action action, float time, float repeatRate, bool realTime) =>
        ActionInvoker.InvokeRepeating(this, action, time, repeatRate, realTime);

    public void CancelInvoke(Action action) => ActionInvoker.CancelInvoke(this, action);

    public bool IsInvoking(Action action) => ActionInvoker.IsInvoking(this, action);

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnDestroy() => Destroyed = true;
}
