using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quenbay.Foundation.Routines;

/// <summary>The actions that are waiting to be called, each with the routine that will call it.</summary>
internal sealed class InvokeTable
{
    private readonly ConcurrentDictionary<Action, IEnumerator> _routines = new();

    public bool Contains(Action action) => _routines.ContainsKey(action);

    /// <summary>Enters the action, in place of an equal one, and returns the routine for the caller to start.</summary>
    public IEnumerator Enter(PendingInvoke invoke)
    {
        var self = new StrongBox<IEnumerator>();
        return _routines[invoke.Action] = self.Value = Run(invoke, self);
    }

    public bool TryRemove(Action action, [NotNullWhen(true)] out IEnumerator? routine) => _routines.TryRemove(action, out routine);

    public void Clear() => _routines.Clear();

    private IEnumerator Run(PendingInvoke invoke, StrongBox<IEnumerator> self)
    {
        var (action, time, repeatRate, realTime) = invoke;
        try
        {
            yield return RoutineUtilities.WaitFor(time, realTime);
            while (repeatRate is { } rate && Contains(action))
            {
                action();
                yield return RoutineUtilities.WaitFor(rate, realTime);
            }

            if (repeatRate is null && TryRemove(action, out _))
            {
                action();
            }
        }
        finally
        {
            // An action that throws, or an owner that goes, ends the routine early: its entry goes with it, unless a newer
            // invoke of the same action has taken its place.
            _routines.TryRemove(new KeyValuePair<Action, IEnumerator>(action, self.Value!));
        }
    }
}
