/*
 * Satisfies IRoutineRunner with empty methods, so a routine handed over never advances and an
 * action never fires, and Destroyed stays false even after Release.
 */
using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>A host for use without a frame loop: it accepts everything and runs nothing.</summary>
public sealed class RoutineRunnerStub : IRoutineRunner
{
    public bool Destroyed => false;

    /// <summary>
    /// Read once at construction, so it names the thread that created the stub.
    /// </summary>
    public int ThreadId { get; } = Environment.CurrentManagedThreadId;

    public void Release()
    {
    }

    public void RunRoutine(IEnumerator routine)
    {
    }

    public void CancelRoutine(IEnumerator routine)
    {
    }

    public void RunInvoke(Action action, float time, bool realTime)
    {
    }

    public void RunInvokeRepeating(Action action, float time, float repeatRate, bool realTime)
    {
    }

    public void CancelInvoke(Action action)
    {
    }

    public bool IsInvoking(Action action) => false;
}
