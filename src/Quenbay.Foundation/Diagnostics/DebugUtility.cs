namespace Quenbay.Foundation.Diagnostics;

/// <summary>Writes a package's warnings and errors to the log under the package's name.</summary>
public sealed class DebugUtility(string packageName)
{
    public void LogWarning(string message) => Engine.Platform.Log.Warning($"[{packageName}] {message}");

    public void LogError(string message) => Engine.Platform.Log.Error($"[{packageName}] {message}");

    /// <summary>Logs at the given level; plain information is dropped.</summary>
    public void Log(string message, LogType logType)
    {
        if (logType == LogType.Warning)
        {
            LogWarning(message);
        }
        else if (logType != LogType.Info)
        {
            LogError(message);
        }
    }
}
