/*
 * Holds the queues and update lists through which components start, update and go. A component
 * that goes live for the first time waits in Starting, and StartIfLive then puts it in both update
 * lists; on later enables it joins them directly. Destroy requests wait here until RunDestruction.
 * The state is static, shared by all scenes, and emptied by the ProcessState reset.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Objects;

/// <summary>Sends the per-frame callbacks and carries out deferred starts and destruction.</summary>
internal static class Lifecycle
{
    private static readonly UpdateList Updates = new(Callback.Update);
    private static readonly UpdateList LateUpdates = new(Callback.LateUpdate);
    private static readonly Queue<Component> Starting = new();
    private static readonly Queue<Component> DoomedComponents = new();
    private static readonly PriorityQueue<SceneObject, (double Due, long Order)> DoomedObjects = new();
    private static long _destroyRequests;

    static Lifecycle() => ProcessState.OnReset(() =>
    {
        Updates.Clear();
        LateUpdates.Clear();
        Starting.Clear();
        DoomedComponents.Clear();
        DoomedObjects.Clear();
    });

    public static void StartLater(Component component) => Starting.Enqueue(component);

    public static void BeginUpdating(Component component)
    {
        Updates.Add(component);
        LateUpdates.Add(component);
    }

    public static void EndUpdating(Component component)
    {
        Updates.Remove(component);
        LateUpdates.Remove(component);
    }

    /// <summary>
    /// The request number breaks ties, since PriorityQueue promises no order among equal
    /// priorities: two requests due at 5, numbered 0 and 1, go in that order.
    /// </summary>
    public static void DestroyLater(SceneObject target, float delay) =>
        DoomedObjects.Enqueue(target, (Time.Now + delay, _destroyRequests++));

    public static void DestroyLater(Component target) => DoomedComponents.Enqueue(target);

    public static void RunStarts()
    {
        // Components enabled by a start callback join the queue and start in this same pass. One
        // disabled while waiting is skipped, and queues again when next enabled.
        while (Starting.TryDequeue(out var component))
        {
            component.StartIfLive();
        }
    }

    public static void RunUpdates()
    {
        RunStarts();
        Updates.Run();
    }

    public static void RunLateUpdates()
    {
        RunStarts();
        LateUpdates.Run();
    }

    public static void RunDestruction()
    {
        while (DoomedComponents.TryDequeue(out var component))
        {
            component.Shutdown();
            component.Owner.Remove(component);
        }

        while (DoomedObjects.TryPeek(out _, out var when) && when.Due <= Time.Now)
        {
            DoomedObjects.Dequeue().DestroyNow();
        }
    }

    /// <summary>Sends a callback to every component of every active object.</summary>
    public static void Broadcast(Callback callback)
    {
        // FindAll returns a new list, so callbacks may change the tree. The check skips components
        // that an earlier callback destroyed or switched off.
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (!component.IsDestroyed && component.Owner.ActiveInHierarchy)
            {
                component.Send(callback);
            }
        }
    }
}
