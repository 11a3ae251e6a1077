using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Platform;

public delegate void LogMessageHandler(string message, string stack, LogType type);

/// <summary>The program's log. It also receives every exception that escapes a callback or a routine. Any thread may write to it.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool _writing;

    static Log() => ProcessState.OnReset(() => MessageReceived = null);

    public static event LogMessageHandler? MessageReceived;

    public static void Info(string message) => Write(message, "", LogType.Info);

    public static void Warning(string message) => Write(message, "", LogType.Warning);

    public static void Error(string message) => Write(message, Environment.StackTrace, LogType.Error);

    public static void Exception(Exception exception) => Write(
        $"{exception.GetType().Name}: {exception.Message}",
        exception.InnerException is { } inner ? $"{exception.StackTrace}\n---> {inner}" : exception.StackTrace ?? "",
        LogType.Exception);

    /// <summary>Calls each subscriber, logging one that throws and going on with the rest.</summary>
    internal static void InvokeEach<T>(T? subscribers, Action<T> invoke) where T : Delegate
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            try
            {
                invoke(subscriber);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }

    private static void Write(string message, string stack, LogType type)
    {
        // A listener that logs would otherwise call itself without end.
        if (_writing)
        {
            return;
        }

        _writing = true;
        try
        {
            MessageReceived?.Invoke(message, stack, type);
        }
        finally
        {
            _writing = false;
        }
    }
}
