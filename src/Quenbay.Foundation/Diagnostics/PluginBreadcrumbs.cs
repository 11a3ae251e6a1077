/*
 * Keeps a queue of recent breadcrumbs and the clock that times them. Track adds a breadcrumb, runs
 * the call and then completes it. One lock guards the queue and the start time, and a process
 * reset clears both together.
 */
namespace Quenbay.Foundation.Diagnostics;

/// <summary>The last few calls into platform services, for not-responding reports. Safe on any thread.</summary>
public static class PluginBreadcrumbs
{
    private const int MaxBreadcrumbs = 10;

    private static readonly Queue<PluginBreadcrumb> Trail = new();
    private static DateTime? _start;

    static PluginBreadcrumbs()
    {
        ProcessState.OnReset(() =>
        {
            lock (Trail)
            {
                Trail.Clear();
                _start = null;
            }
        });
    }

    public static double RealTimeSinceStartup
    {
        get
        {
            lock (Trail)
            {
                var now = SystemClock.UtcNow;
                // The first reading sets the origin and returns 0; a reset makes the next reading
                // the new origin.
                _start ??= now;
                return (now - _start.Value).TotalSeconds;
            }
        }
    }

    public static PluginBreadcrumb AddBreadcrumb(string name)
    {
        lock (Trail)
        {
            // The constructor reads the clock, which takes this lock again; that works because a
            // lock is reentrant on its own thread.
            var breadcrumb = new PluginBreadcrumb(name);
            Trail.Enqueue(breadcrumb);
            while (Trail.Count > MaxBreadcrumbs)
            {
                Trail.Dequeue();
            }

            return breadcrumb;
        }
    }

    public static PluginBreadcrumb[] GetBreadcrumbs()
    {
        lock (Trail)
        {
            // Copies the queue but not the breadcrumbs, so an open one may still complete
            // afterwards.
            return [.. Trail];
        }
    }

    /// <summary>Makes a call inside a breadcrumb, which stays open if the call throws.</summary>
    public static void Track(string name, Action call)
    {
        var breadcrumb = AddBreadcrumb(name);
        call();
        breadcrumb.Complete();
    }

    /// <inheritdoc cref="Track(string, Action)"/>
    public static T Track<T>(string name, Func<T> call)
    {
        var breadcrumb = AddBreadcrumb(name);
        var result = call();
        breadcrumb.Complete();
        return result;
    }
}
