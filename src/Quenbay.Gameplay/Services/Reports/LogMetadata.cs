namespace Quenbay.Gameplay.Services.Reports;

/// <summary>Facts about the session that are written beside a crash in the local log.</summary>
public static class LogMetadata
{
    private static readonly Dictionary<string, string> Entries = [];

    static LogMetadata()
    {
        ProcessState.OnReset(Entries.Clear);
    }

    public static IReadOnlyDictionary<string, string> UserMetadata => Entries;

    public static void SetUserMetadata(string key, string value) => Entries[key] = value;
}
