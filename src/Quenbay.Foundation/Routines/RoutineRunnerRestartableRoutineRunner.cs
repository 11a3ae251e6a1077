using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>Runs through a <see cref="RoutineRunner"/>, with its guards against double starts and other threads.</summary>
public sealed class RoutineRunnerRestartableRoutineRunner(RoutineRunner routineRunner) : IRestartableRoutineRunner
{
    public void StartRoutine(IEnumerator routine) => routineRunner.StartRoutine(routine);

    public void StopRoutine(IEnumerator routine) => routineRunner.StopRoutine(routine);
}
