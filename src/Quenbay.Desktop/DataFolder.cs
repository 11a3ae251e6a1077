namespace Quenbay.Desktop;

/// <summary>The folder of saves and settings, held against other running games for as long as this object lives.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockFileName = "game.lock";

    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        CachePath = System.IO.Path.Combine(Path, "cache");
        try
        {
            Directory.CreateDirectory(CachePath);
            File.Create(System.IO.Path.Combine(Path, $"{Environment.ProcessId}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            _lock = TakeLock();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder '{Path}' cannot be written: {exception.Message}");
        }
    }

    public string Path { get; }

    public string CachePath { get; }

    public void Dispose() => _lock.Dispose();

    /// <summary>The system drops the lock with the process, so a crash leaves nothing to clean up.</summary>
    private FileStream TakeLock()
    {
        try
        {
            return File.Open(System.IO.Path.Combine(Path, LockFileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"The game is already running on the data folder '{Path}'.");
        }
    }
}
