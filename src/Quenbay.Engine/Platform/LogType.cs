namespace Quenbay.Engine.Platform;

/// <summary>How serious a log message is, least first.</summary>
public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
