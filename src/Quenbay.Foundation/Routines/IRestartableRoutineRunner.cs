using System.Collections;

namespace Quenbay.Foundation.Routines;

/// <summary>Where a <see cref="RestartableRoutine"/> starts and stops its runs.</summary>
public interface IRestartableRoutineRunner
{
    void StartRoutine(IEnumerator routine);

    void StopRoutine(IEnumerator routine);
}
