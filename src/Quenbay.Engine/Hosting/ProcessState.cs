namespace Quenbay.Engine.Hosting;

/// <summary>The one place that returns every process-wide static to its starting value, so that many games can run in one process.</summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    /// <summary>Registers a reset. Call it from the static constructor of the type that owns the state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    public static void Reset()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
