/*
 * Carries one message with its severity, and shows the stack only for exceptions.
 */
namespace Quenbay.Engine.Platform;

/// <summary>One recorded log message.</summary>
public sealed record LogEntry(string Message, string Stack, LogType Type)
{
    public override string ToString() => Type == LogType.Exception ? $"{Message}\n{Stack}" : Message;
}
