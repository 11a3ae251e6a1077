using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>The host that really runs a runner's routines and delayed calls.</summary>
public interface IRoutineRunner
{
    bool Destroyed { get; }

    /// <summary>The managed id of the thread that created the host.</summary>
    int ThreadId { get; }

    void Release();

    void RunRoutine(IEnumerator routine);

    void CancelRoutine(IEnumerator routine);

    void RunInvoke(Action action, float time, bool realTime);

    void RunInvokeRepeating(Action action, float time, float repeatRate, bool realTime);

    void CancelInvoke(Action action);

    bool IsInvoking(Action action);
}
