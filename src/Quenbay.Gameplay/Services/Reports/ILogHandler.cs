namespace Quenbay.Gameplay.Services.Reports;

/// <summary>Decides which log messages become reports, and sends them.</summary>
public interface ILogHandler
{
    void HandleLog(string logString, string stackTrace, LogType type, bool isCrash, bool exit);
}
