using System.Collections;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Routines;

/// <summary>
/// A running sequence of steps. Each step yields what to wait for: null (a frame), a <see cref="Wait"/>, a task,
/// another routine, or a nested sequence. Every wait costs at least a frame, even one that is already over.
/// </summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator> _callStack = new();
    private object? _awaited;
    private double _deadline;
    private int _suspendedFrame;
    private bool _stepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        Steps = steps;
        _callStack.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    /// <summary>
    /// Ends the routine where it waits. Its steps are disposed, so their <c>finally</c> and <c>using</c> blocks run as they
    /// would on leaving a loop early; a routine that stops itself is disposed once its current step has returned.
    /// </summary>
    public void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            _awaited = null;
            _owner.Forget(this);
            if (!_stepping)
            {
                DisposeSteps();
            }
        }
    }

    private void DisposeSteps()
    {
        while (_callStack.TryPop(out var steps))
        {
            try
            {
                (steps as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        try
        {
            if (!IsDone && (endOfFrame ? _awaited is WaitForEndOfFrame : IsWaitOver()))
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception);
    }

    private bool IsWaitOver() => _suspendedFrame != Time.FrameCount && _awaited switch
    {
        WaitForSeconds => Time.Now >= _deadline,
        WaitForRealSeconds => Time.UnscaledNow >= _deadline,
        WaitForEndOfFrame => false,
        Wait wait => wait.IsDone,
        Routine routine => routine.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void RunToNextWait()
    {
        _awaited = null;
        _suspendedFrame = Time.FrameCount;
        var justEntered = false;
        while (_callStack.TryPeek(out var current))
        {
            bool yielded;
            _stepping = true;
            try
            {
                yielded = current.MoveNext();
            }
            finally
            {
                _stepping = false;
            }

            if (IsDone)
            {
                DisposeSteps();
                return;
            }

            if (!yielded)
            {
                _callStack.Pop();
                if (justEntered)
                {
                    return;
                }
            }
            else if (current.Current is IEnumerator nested)
            {
                _callStack.Push(nested);
                justEntered = true;
            }
            else
            {
                Await(current.Current);
                return;
            }
        }

        Stop();
    }

    private void Await(object? awaited)
    {
        _awaited = awaited;
        _deadline = awaited switch
        {
            WaitForSeconds wait => Time.Now + wait.Seconds,
            WaitForRealSeconds wait => Time.UnscaledNow + wait.Seconds,
            _ => 0,
        };
    }
}
