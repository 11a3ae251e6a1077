using System.Globalization;
using System.Text;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Services.Reports;

namespace Quenbay.StandIns.Reporting;

/// <summary>A text log of bounded size in the data folder. Each entry is on disk when the call returns, so a crash is always readable.</summary>
public sealed class LocalLog(string path, long maxBytes = 512 << 10)
{
    public const string FileName = "game.log";

    /// <summary>Added to the name of the older half of the log.</summary>
    public const string PreviousSuffix = ".old";

    private readonly Lock _gate = new();

    /// <summary>Any thread may write.</summary>
    public void Write(string topic, string text)
    {
        var entry = string.Create(CultureInfo.InvariantCulture, $"{SystemClock.UtcNow:u} {topic}: {text}\n");
        lock (_gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                {
                    File.Move(path, path + PreviousSuffix, overwrite: true);
                }

                File.AppendAllText(path, entry);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report that the log cannot be written.
            }
        }
    }

    /// <summary>Writes a message of the engine's log; an exception comes with what is known about the session.</summary>
    public void WriteMessage(string message, string stack, LogType type)
    {
        if (type == LogType.Info)
        {
            return;
        }

        var text = new StringBuilder(message);
        if (stack.Length > 0)
        {
            text.Append('\n').Append(stack);
        }

        if (type == LogType.Exception)
        {
            text.Append("\nversion: ").Append(VorrGameConstants.VersionString);
            foreach (var (key, value) in LogMetadata.UserMetadata)
            {
                text.Append('\n').Append(key).Append(": ").Append(value);
            }
        }

        Write(type.ToString(), text.ToString());
    }
}
