using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>A routine that can be stopped and started afresh from its factory.</summary>
public sealed class RestartableRoutine
{
    private readonly Action<IEnumerator> _start;
    private readonly Action<IEnumerator> _stop;
    private readonly Func<IEnumerator> _factory;
    private IEnumerator? _current;
    private int _run;

    public RestartableRoutine(RoutineRunner routineRunner, Func<IEnumerator> factory)
        : this(routineRunner.StartRoutine, routineRunner.StopRoutine, factory)
    {
    }

    public RestartableRoutine(Component component, Func<IEnumerator> factory)
        : this(routine => component.StartRoutine(routine), component.StopRoutine, factory)
    {
    }

    private RestartableRoutine(Action<IEnumerator> start, Action<IEnumerator> stop, Func<IEnumerator> factory)
    {
        _start = start;
        _stop = stop;
        _factory = factory;
    }

    public bool IsPlaying => _current is not null;

    public void StartRoutine(bool restartIfPlaying = true)
    {
        if (restartIfPlaying || !IsPlaying)
        {
            StopRoutine();
            _start(_current = Play(++_run));
        }
    }

    public void StopRoutine()
    {
        if (_current is { } routine)
        {
            _current = null;
            _stop(routine);
        }
    }

    public void Release() => StopRoutine();

    private IEnumerator Play(int run)
    {
        yield return _factory();

        // The routine's last step may already have started the next run.
        if (run == _run)
        {
            _current = null;
        }
    }
}
