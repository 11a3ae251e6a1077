/*
 * Wraps the routine in another that sets a flag once it is done, and runs the host until that flag
 * is set, so a test can call a routine like a plain method.
 */
using System.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Tests;

/// <summary>Runs a routine of a service to its end.</summary>
internal static class RoutineDriver
{
    public static void Run(this HeadlessHost host, IEnumerator routine)
    {
        var finished = false;
        new RoutineRunner("Test").StartRoutine(RunThenFinish());
        host.RunUntil(() => finished);

        IEnumerator RunThenFinish()
        {
            yield return routine;
            finished = true;
        }
    }
}
