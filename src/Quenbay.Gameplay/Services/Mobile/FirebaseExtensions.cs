/*
 * Turns the outcome of a task into callbacks for a routine, and an exception with its causes into
 * indented text with a log level. Callers start a task with TryStart, which catches what is thrown
 * at once, then wait with YieldOnTask, which reports what goes wrong later. The logging helpers
 * share LogWithFailure, which takes text and level from ParseFirebaseException, and that rests on
 * the recursive Describe.
 */
using System.Collections;
using System.Text;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>Waits for the mobile service's tasks and puts its failures into words.</summary>
public static class FirebaseExtensions
{
    private const int IndentWidth = 4;

    /// <summary>
    /// Checks the task once per step of the routine and then runs at most one callback, on the
    /// routine and not on the task's thread. A failure is handed to onError and not thrown, so a
    /// caller that needs the result must still look at the task afterwards.
    /// </summary>
    public static IEnumerator YieldOnTask(Task task, Action? onSuccess, Action onCancel, Action<TaskStatus, Exception?> onError)
    {
        while (!task.IsCompleted)
        {
            yield return null;
        }

        if (task.IsCompletedSuccessfully)
        {
            onSuccess?.Invoke();
        }
        else if (task.IsCanceled)
        {
            onCancel();
        }
        else
        {
            // A faulted task wraps its failures in an AggregateException, so the text usually
            // starts with that line and has the real cause indented below it.
            onError(task.Status, task.Exception);
        }
    }

    /// <summary>The failure as text, with the level to log it at: only the service's everyday failures are mere warnings.</summary>
    public static (string Text, LogType LogType) ParseFirebaseException(Exception? failure) =>
        (FirebaseExceptionToString(failure, out var logAsError), logAsError ? LogType.Error : LogType.Warning);

    public static string FirebaseExceptionToString(Exception? failure, out bool logAsError)
    {
        if (failure is null)
        {
            // With nothing to describe, the level stays at warning.
            logAsError = false;
            return "No exception";
        }

        var text = new StringBuilder();
        logAsError = Describe(failure, text, depth: 0);
        return text.ToString();
    }

    internal static void LogFailure(this DebugUtility debug, string operation, Exception failure) =>
        debug.LogWithFailure($"{operation} failed with exception:\n", failure);

    internal static void LogTaskFailure(this DebugUtility debug, string taskName, TaskStatus status, Exception? failure) =>
        debug.LogWithFailure($"{taskName} failed with the '{status}' status and exception:\n", failure);

    /// <summary>Starts a task of the service; gives null, after logging, when even starting it fails.</summary>
    internal static TTask? TryStart<TTask>(this DebugUtility debug, string operation, Func<TTask> start)
        where TTask : Task
    {
        try
        {
            return start();
        }
        catch (Exception exception)
        {
            debug.LogFailure(operation, exception);
            // Only an exception thrown while starting ends here; one raised inside the returned
            // task shows up when the task is awaited.
            return null;
        }
    }

    private static void LogWithFailure(this DebugUtility debug, string heading, Exception? failure)
    {
        var (text, logType) = ParseFirebaseException(failure);
        debug.Log(heading + text, logType);
    }

    /// <summary>
    /// Writes one line for the failure and, a level deeper, one for each cause; returns true if any
    /// of them deserves the error level.
    /// </summary>
    private static bool Describe(Exception failure, StringBuilder text, int depth)
    {
        var type = failure.GetType().Name;
        var message = failure.Message.Length > 0 ? failure.Message : "No message";
        // An aggregate is neutral and leaves the level to its causes. One holding only a
        // MobileServiceException with the GeneralFailure code gives a warning; add an
        // InvalidOperationException beside it and the whole text is logged as an error.
        var (line, isError) = failure switch
        {
            AggregateException all =>
                ($"Encountered {type} with {all.InnerExceptions.Count} inner exceptions with message: {message}", false),
            MobileServiceException { ErrorCode: var code } =>
                ($"Encountered {type} with error code {code} and message: {message}", code != MobileServiceException.GeneralFailure),
            _ => ($"Encountered exception of type {type} with message: {message}", true),
        };
        text.Append(' ', IndentWidth * depth).Append(line).Append('\n');

        // The aggregate has to be matched first: its InnerException is just the first of its
        // causes, so the second case would drop the others.
        IEnumerable<Exception> causes = failure switch
        {
            AggregateException all => all.InnerExceptions,
            { InnerException: { } inner } => [inner],
            _ => [],
        };
        foreach (var cause in causes)
        {
            // The |= operator evaluates its right side even when isError is already true; a
            // short-circuiting || would leave the later causes out of the text.
            isError |= Describe(cause, text, depth + 1);
        }

        return isError;
    }
}
