using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>Runs directly on a component, so the runs end when the component goes.</summary>
public sealed class BehaviourRestartableRoutineRunner(Component component) : IRestartableRoutineRunner
{
    public void StartRoutine(IEnumerator routine) => component.StartRoutine(routine);

    public void StopRoutine(IEnumerator routine) => component.StopRoutine(routine);
}
