using Quenbay.Foundation.Saving.Codec;

namespace Quenbay.Foundation.Saving.Packages;

/// <summary>One small save file, written through a temporary file and a backup. Its failures are reported, never thrown.</summary>
public sealed class SaveFile(string filePath, SaveObject root)
{
    public const string TempFileSuffix = "_temp";
    public const string BackupFileSuffix = "_back";

    // Kept from one save to the next, as the same texts come back each time.
    private readonly Dictionary<string, uint> _stringTable = [];

    public string FilePath { get; } = filePath;

    public SaveObject Root { get; private set; } = root;

    public SaveError Error { get; private set; }

    internal SaveDisk Disk { get; init; } = SaveDisk.Real;

    private string TempPath => FilePath + TempFileSuffix;

    private string BackupPath => FilePath + BackupFileSuffix;

    public static SaveFile New(string filePath) => new(filePath, new SaveObject());

    /// <summary>Loads the file; when that fails, or there is none yet, its root is empty.</summary>
    public static SaveError TryLoad(string filePath, out SaveFile file) => (file = New(filePath)).Load();

    /// <summary>The file at the path, or an empty one that will replace it when it cannot be read.</summary>
    public static SaveFile LoadOrNew(string filePath) => TryLoad(filePath, out var file) == SaveError.None ? file : New(filePath);

    public SaveError Load() => Attempt("load", Read);

    public SaveError Save() => Attempt("save", Write);

    private SaveError Attempt(string verb, Action operation)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(FilePath, "filePath");
            operation();
            return Error = SaveError.None;
        }
        catch (Exception error)
        {
            Log.Warning($"Unable to {verb} {FilePath}: {error}");
            return Error = Classify(error);
        }
    }

    private static SaveError Classify(Exception error)
    {
        var chain = new List<Exception>();
        for (var inner = error; inner is not null; inner = inner.InnerException)
        {
            chain.Add(inner);
        }

        return chain.Any(Storage.ExceptionMeansFullDisk) ? SaveError.DiskFull
            : chain.Any(inner => inner is UnauthorizedAccessException) ? SaveError.CreateDirectoryUnauthorizedException
            : SaveError.Unknown;
    }

    private void Read()
    {
        // Only the backup is there when a save was cut short between its two renames.
        if (!File.Exists(FilePath) && File.Exists(BackupPath))
        {
            Rename(BackupPath, FilePath);
        }

        if (!File.Exists(FilePath))
        {
            Root = new SaveObject();
            return;
        }

        using var stream = Explain($"Failed to open '{FilePath}' to read.", () => File.OpenRead(FilePath));
        Root = new SaveObject(SaveGameSerialization.Deserialize(stream));
    }

    private void Write()
    {
        ArgumentNullException.ThrowIfNull(Root?.Data, "dictionary");
        Disk.CreateFolderOf(FilePath);
        Explain(
            $"Failed to write '{TempPath}'.",
            () => Disk.CreateDurably(TempPath, target => new SaveWriter(target, _stringTable).SerializeObject(Root.Data)));

        if (File.Exists(FilePath))
        {
            Rename(FilePath, BackupPath);
        }

        Rename(TempPath, FilePath);
        Explain($"Failed to deleted '{BackupPath}'.", () => Disk.Delete(BackupPath));
    }

    private void Rename(string from, string to) => Explain($"Failed to rename '{from}' to '{to}'.", () => Disk.Move(from, to));

    private static void Explain(string failure, Action operation) => Explain(failure, () =>
    {
        operation();
        return true;
    });

    private static T Explain<T>(string failure, Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error)
        {
            throw new IOException(failure, error);
        }
    }
}
