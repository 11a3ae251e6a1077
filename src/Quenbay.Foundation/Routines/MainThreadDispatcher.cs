namespace Quenbay.Foundation.Routines;

/// <summary>Brings callbacks from other threads to the main one.</summary>
public static class MainThreadDispatcher
{
    private static RoutineRunner? _runner;

    static MainThreadDispatcher() => ProcessState.OnReset(() => _runner = null);

    private static RoutineRunner Runner => _runner ??= new RoutineRunner(nameof(MainThreadDispatcher));

    /// <summary>Has to be called on the main thread before any other thread uses the dispatcher.</summary>
    public static void Initialize() => _ = Runner;

    public static void InvokeOnMainThread(Action action) => Runner.Invoke(action, 0f);
}
