using System.Collections;
using System.Collections.Concurrent;

namespace Quenbay.Foundation.Routines;

/// <summary>Runs each routine at most once, and carries requests from other threads over to the main one.</summary>
public abstract class RoutineRunnerBase
{
    private readonly Dictionary<IEnumerator, IEnumerator> _wrappers = [];
    private readonly ConcurrentQueue<IEnumerator> _pendingStarts = new();
    private readonly ConcurrentQueue<PendingInvoke> _pendingInvokes = new();
    private readonly ConcurrentQueue<IEnumerator> _pendingStops = new();
    private readonly ConcurrentQueue<Action> _pendingInvokeCancels = new();

    private protected RoutineRunnerBase(IRoutineRunner host)
    {
        Host = host;
        host.RunRoutine(HandlePendingRequests());
    }

    private protected IRoutineRunner Host { get; }

    /// <summary>False for a runner made without a frame loop: then every operation does nothing, silently.</summary>
    private protected virtual bool HasHost => true;

    private bool IsOnMainThread => Host.ThreadId == Environment.CurrentManagedThreadId;

    public void StartRoutine(IEnumerator routine)
    {
        if (!HasHost)
        {
            return;
        }

        if (Host.Destroyed)
        {
            ReportDestroyed(nameof(StartRoutine));
        }
        else if (!IsOnMainThread)
        {
            _pendingStarts.Enqueue(routine);
        }
        else if (_wrappers.ContainsKey(routine))
        {
            Log.Warning(AlreadyRunningText(routine));
        }
        else
        {
            Host.RunRoutine(_wrappers[routine] = Wrap(routine));
        }
    }

    public void StopRoutine(IEnumerator routine)
    {
        if (!HasHost || Host.Destroyed)
        {
            return;
        }

        if (!IsOnMainThread)
        {
            _pendingStops.Enqueue(routine);
        }
        else if (_wrappers.Remove(routine, out var wrapper))
        {
            Host.CancelRoutine(wrapper);
        }
        else
        {
            Log.Warning(NotRunningText(routine));
        }
    }

    public void Invoke(Action action, float time, bool realTime = false) =>
        Request(new PendingInvoke(action, time, null, realTime), nameof(Invoke));

    public void InvokeRepeating(Action action, float time, float repeatRate, bool realTime = false) =>
        Request(new PendingInvoke(action, time, repeatRate, realTime), nameof(InvokeRepeating));

    public void CancelInvoke(Action action)
    {
        if (!HasHost || Host.Destroyed)
        {
            return;
        }

        if (IsOnMainThread)
        {
            StopInvoke(action);
        }
        else
        {
            _pendingInvokeCancels.Enqueue(action);
        }
    }

    /// <summary>Sends the request, hands it to the callback when it is done, and then disposes of it.</summary>
    public void SendWebRequest(HttpRequest request, Action<HttpRequest>? callback) =>
        StartRoutine(RoutineUtilities.SendWebRequestRoutine(request, callback));

    /// <summary>Stops everything for good. Main thread only.</summary>
    public virtual void Release()
    {
        Host.Release();
        _wrappers.Clear();
        _pendingStarts.Clear();
        _pendingStops.Clear();
        _pendingInvokes.Clear();
        _pendingInvokeCancels.Clear();
    }

    private protected bool IsInvokePending(Action action) =>
        !_pendingInvokes.IsEmpty && _pendingInvokes.Any(invoke => invoke.Action == action);

    private protected abstract void StartInvoke(PendingInvoke invoke);

    private protected abstract void StopInvoke(Action action);

    /// <summary>Whether a routine that yields this goes on at once instead of giving up the frame.</summary>
    private protected abstract bool SkipsWait(object? yielded);

    private protected abstract void ReportDestroyed(string operation);

    private protected abstract void ReportUnscheduledFinish(IEnumerator routine);

    private protected abstract string AlreadyRunningText(IEnumerator routine);

    private protected abstract string NotRunningText(IEnumerator routine);

    private void Request(PendingInvoke invoke, string operation)
    {
        if (!HasHost)
        {
            return;
        }

        if (Host.Destroyed)
        {
            ReportDestroyed(operation);
        }
        else if (IsOnMainThread)
        {
            StartInvoke(invoke);
        }
        else
        {
            _pendingInvokes.Enqueue(invoke);
        }
    }

    private IEnumerator Wrap(IEnumerator routine)
    {
        // Stopping the wrapper disposes it, and so the routine, whose finally and using blocks then run. A routine that
        // throws, here or in a step it waits for, is over too: the engine logs the exception and disposes the wrapper,
        // and the runner forgets the routine, so that it may be started again.
        var finished = false;
        try
        {
            using (routine as IDisposable)
            {
                while (routine.MoveNext())
                {
                    if (!SkipsWait(routine.Current))
                    {
                        yield return routine.Current;
                    }
                }
            }

            finished = true;
        }
        finally
        {
            if (!finished)
            {
                _wrappers.Remove(routine);
            }
        }

        if (!_wrappers.Remove(routine))
        {
            ReportUnscheduledFinish(routine);
        }
    }

    // Starts come before stops, so that a start and a stop queued within one frame end stopped.
    private IEnumerator HandlePendingRequests()
    {
        while (true)
        {
            yield return null;
            while (_pendingStarts.TryDequeue(out var routine))
            {
                StartRoutine(routine);
            }

            while (_pendingInvokes.TryDequeue(out var invoke))
            {
                StartInvoke(invoke);
            }

            while (_pendingStops.TryDequeue(out var routine))
            {
                StopRoutine(routine);
            }

            while (_pendingInvokeCancels.TryDequeue(out var action))
            {
                CancelInvoke(action);
            }
        }
    }
}
