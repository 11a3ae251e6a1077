/*
 * Runs each routine's first step at once and keeps those still unfinished in one static list,
 * which Resume walks and then prunes.
 */
using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Routines;

/// <summary>Resumes every running routine once a frame, in the order they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    static RoutineScheduler() => ProcessState.OnReset(Running.Clear);

    public static void Start(Routine routine)
    {
        routine.Begin();
        if (!routine.IsDone)
        {
            Running.Add(routine);
        }
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is taken first, so a routine started by a resumed step waits for the next
        // pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].ResumeIfDue(endOfFrame);
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }
}
