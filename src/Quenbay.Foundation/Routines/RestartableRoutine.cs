using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>A routine that can be stopped and started afresh from its factory.</summary>
public sealed class RestartableRoutine
{
    private readonly IRestartableRoutineRunner _runner;
    private readonly Func<IEnumerator> _factory;
    private IEnumerator? _current;
    private int _run;

    public RestartableRoutine(RoutineRunner routineRunner, Func<IEnumerator> factory)
        : this(new RoutineRunnerRestartableRoutineRunner(routineRunner), factory)
    {
    }

    public RestartableRoutine(Component component, Func<IEnumerator> factory)
        : this(new BehaviourRestartableRoutineRunner(component), factory)
    {
    }

    private RestartableRoutine(IRestartableRoutineRunner runner, Func<IEnumerator> factory)
    {
        _runner = runner;
        _factory = factory;
    }

    public bool IsPlaying => _current is not null;

    public void StartRoutine(bool restartIfPlaying = true)
    {
        if (restartIfPlaying || !IsPlaying)
        {
            StopRoutine();
            _runner.StartRoutine(_current = Play(++_run));
        }
    }

    public void StopRoutine()
    {
        if (_current is { } routine)
        {
            _current = null;
            _runner.StopRoutine(routine);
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
