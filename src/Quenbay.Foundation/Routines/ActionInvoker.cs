namespace Quenbay.Foundation.Routines;

/// <summary>Calls an action later, as a routine on a component. Equal actions share one entry, whichever component they run on.</summary>
public static class ActionInvoker
{
    private static readonly InvokeTable Table = new();

    static ActionInvoker() => ProcessState.OnReset(Table.Clear);

    public static void Invoke(this Component component, Action action, float time, bool realtime = false) =>
        Start(component, new PendingInvoke(action, time, null, realtime));

    public static void InvokeNextFrame(this Component component, Action action) => component.Invoke(action, 0f, realtime: true);

    public static void InvokeRepeating(this Component component, Action action, float time, float repeatRate, bool realtime = false) =>
        Start(component, new PendingInvoke(action, time, repeatRate, realtime));

    public static bool IsInvoking(this Component component, Action action) => Table.Contains(action);

    public static void CancelInvoke(this Component component, Action action)
    {
        if (Table.TryRemove(action, out var routine))
        {
            component.StopRoutine(routine);
        }
    }

    private static void Start(Component component, PendingInvoke invoke)
    {
        if (Table.Contains(invoke.Action))
        {
            Log.Warning($"[ActionInvoker] Overriding enumerator for action '{invoke.Action.Method}'.");
        }

        component.StartRoutine(Table.Enter(invoke));
    }
}
