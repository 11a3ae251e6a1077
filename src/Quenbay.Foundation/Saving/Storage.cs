using System.Security.Cryptography;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Codec;
using Quenbay.Foundation.Saving.Packages;
using StorageMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quenbay.Foundation.Saving;

public delegate void NewGameEventHandler();

/// <summary>Keeps the save tree in a folder of files, one version a day, and loads the newest one that can be read.</summary>
public sealed partial class Storage
{
    public const string DataFilename = "Data";
    public const string PrefsPrefix = "Storage_";
    public const int OldVersionCount = 14;

    private const long TimestampGranularity = TimeSpan.TicksPerDay;
    private const string CreationTimestampKey = "~Creation~";
    private const string UpdateTimestampKey = "~Update~";
    private const string VersionKey = "~Version~";
    private const string TemporaryPrefix = "tmp_";
    private const string UnreadablePrefix = "unreadable_";

    private readonly string? _path;
    private readonly SaveDisk _disk;
    private readonly HashSet<string> _unreadableFiles = [];

    // Newer files that decoded but whose data could not be used, set aside once an older one is saved again.
    private readonly HashSet<string> _rejectedFiles = [];
    private string? _loadedFile;

    // Kept from one save to the next, as the same texts come back each time; saves are made on the main thread only.
    private readonly Dictionary<string, uint> _stringTable = [];

    /// <summary>Loads the store in the folder; without one it lives in memory only.</summary>
    public Storage(string? path)
        : this(path, SaveDisk.Real)
    {
    }

    internal Storage(string? path, SaveDisk disk)
        : this(path, disk, [], [])
    {
    }

    private Storage(string? path, SaveDisk disk, IEnumerable<string> unreadable, IEnumerable<string> rejected)
    {
        _path = path;
        _disk = disk;
        _rejectedFiles.UnionWith(rejected);
        _unreadableFiles.UnionWith([.. unreadable, .. _rejectedFiles]);
        Root = Load();
    }

    public event NewGameEventHandler? NewGameEvent;

    public StorageMap Root { get; }

    /// <summary>The reason of the last failed save; a later success does not clear it.</summary>
    public StorageWarning StorageWarning { get; set; }

    public HashState HashState { get; set; }

    public DateTime CreationTimestamp
    {
        get => new(ReadMeta(CreationTimestampKey), DateTimeKind.Utc);
        set => Root[CreationTimestampKey] = value.ToUniversalTime().Ticks;
    }

    public DateTime UpdateTimestamp
    {
        get => new(ReadMeta(UpdateTimestampKey), DateTimeKind.Utc);
        set => Root[UpdateTimestampKey] = value.ToUniversalTime().Ticks;
    }

    public long Version
    {
        get => ReadMeta(VersionKey);
        set => Root[VersionKey] = value;
    }

    /// <summary>The map under a top-level key, added when missing. Without a key, a new map that is never saved.</summary>
    public StorageMap GetDictionary(string? key) =>
        string.IsNullOrEmpty(key) ? [] : new StorageDictionary(Root).GetStorageDict(key).InternalDictionary;

    public bool Save()
    {
        if (_path is null)
        {
            return false;
        }

        var file = FindSaveFile(_path);
        if (!SaveDictionary(Root, file, out var exception))
        {
            Log.Error($"Unable to save dictionary to {file}: {exception}");
            return false;
        }

        SetAsideRejected();
        DeleteOldVersions(file);
        DeleteOldUnreadable(_path);
        return true;
    }

    public void Delete() => ListSaveFiles().ForEach(file => TryDelete(file));

    public void NewGame()
    {
        Delete();
        NewGameEvent?.Invoke();
    }

    public List<string> ListSaveFiles() => _path is null ? [] : ListSaveFiles(_path);

    /// <summary>
    /// The store loaded from the next older file that decodes, for when the data of the file this one loaded cannot be used.
    /// The files passed over stay where they are until the older data is saved again, which sets them aside. Null when no older
    /// file decodes.
    /// </summary>
    internal Storage? LoadOlder()
    {
        if (_loadedFile is null)
        {
            return null;
        }

        Log.Warning($"Unable to read the game from {_loadedFile}! Will try to load a backup!");
        var older = new Storage(_path, _disk, _unreadableFiles, [.. _rejectedFiles, _loadedFile]);
        return older._loadedFile is null ? null : older;
    }

    /// <summary>Reads one file. A digest that does not match is only reported: the data is still used.</summary>
    public StorageMap? LoadDictionary(string? filename, out HashState hashState)
    {
        hashState = HashState.NotFound;
        if (!File.Exists(filename))
        {
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(filename);
            var map = Decode(bytes);
            if (Preferences.GetString(DigestKey(filename)) is { Length: > 0 } recorded)
            {
                hashState = recorded == Digest(bytes) ? HashState.Match : HashState.Mismatch;
            }

            return map;
        }
        catch (Exception error)
        {
            Log.Error($"Unable to load dictionary to {filename}: {error}");
            return null;
        }
    }

    /// <summary>Writes one file, so that whatever fails, it holds either all of its old content or all of the new.</summary>
    public bool SaveDictionary(StorageMap? map, string? filename, out Exception? exception)
    {
        exception = null;
        if (map is null || filename is null)
        {
            return false;
        }

        var hasFolder = false;
        try
        {
            _disk.CreateFolderOf(filename);
            hasFolder = true;

            // Encoded straight into the file, so that a save never holds a copy of itself in memory; the digest is taken of
            // what reached the disk.
            var temporary = Sibling(filename, TemporaryPrefix);
            _disk.CreateDurably(temporary, target => new SaveWriter(target, _stringTable).SerializeObject(map));

            var digest = DigestOfFile(temporary);
            SetAsideIfUnreadable(filename);
            _disk.Move(temporary, filename);
            Preferences.SetString(DigestKey(filename), digest);
            Preferences.Save();
            return true;
        }
        catch (Exception error)
        {
            exception = error;
            StorageWarning = GetStorageWarning(error) switch
            {
                StorageWarning.DiskFull => StorageWarning.DiskFull,
                StorageWarning.CreateDirectoryUnauthorizedException when !hasFolder => StorageWarning.CreateDirectoryUnauthorizedException,
                _ => StorageWarning.Unknown,
            };
            return false;
        }
    }

    private StorageMap Load()
    {
        foreach (var file in Enumerable.Reverse(ListSaveFiles()).Where(file => !_unreadableFiles.Contains(Path.GetFullPath(file))))
        {
            if (LoadDictionary(file, out var hashState) is { } root)
            {
                HashState = hashState;
                RepairMeta(root, file);
                _loadedFile = Path.GetFullPath(file);
                return root;
            }

            _unreadableFiles.Add(Path.GetFullPath(file));
            Log.Warning("Failed to load file! Will try to load a backup!");
        }

        return [];
    }

    /// <summary>Damaged meta entries must not stop every later save, nor send it to a file older than the one that loads.</summary>
    private static void RepairMeta(StorageMap root, string file)
    {
        TryParseVersion(file, out var fileVersion);
        root[VersionKey] = Math.Max(root.GetValueOrDefault(VersionKey) as long? ?? 0, fileVersion);
        if (root.GetValueOrDefault(CreationTimestampKey) is not long ticks || ticks < 0 || ticks > DateTime.MaxValue.Ticks)
        {
            root.Remove(CreationTimestampKey);
        }
    }

    private string FindSaveFile(string folder)
    {
        var now = SystemClock.UtcNow;
        if ((now - CreationTimestamp).Duration().Ticks >= TimestampGranularity)
        {
            Version++;
            CreationTimestamp = now;
        }

        UpdateTimestamp = now;
        return Path.Combine(folder, Version == 0 ? DataFilename : FormattableString.Invariant($"{DataFilename}{Version}"));
    }

    /// <summary>A file that would not load may still be the only copy of a city, so it is never written over.</summary>
    private void SetAsideIfUnreadable(string file)
    {
        var fullPath = Path.GetFullPath(file);
        if (_unreadableFiles.Contains(fullPath) && File.Exists(file))
        {
            var aside = Sibling(file, UnreadablePrefix);
            while (File.Exists(aside))
            {
                aside = Sibling(aside, UnreadablePrefix);
            }

            _disk.Move(file, aside);
        }

        _unreadableFiles.Remove(fullPath);
    }

    /// <summary>Once the older data is on disk again, the newer files it replaced must no longer be the first ones loaded.</summary>
    private void SetAsideRejected()
    {
        foreach (var file in _rejectedFiles)
        {
            try
            {
                SetAsideIfUnreadable(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Unable to set aside {file}: {error.Message}");
            }
        }

        _rejectedFiles.Clear();
    }

    private void DeleteOldVersions(string justWritten)
    {
        var backups = ListSaveFiles().Where(file => Path.GetFileName(file) != Path.GetFileName(justWritten));
        foreach (var file in backups.SkipLast(OldVersionCount - 1))
        {
            if (TryDelete(file))
            {
                Preferences.Delete(DigestKey(file));
            }
        }
    }

    /// <summary>
    /// The files set aside are kept for a support request, the newest ones only: a disk that keeps damaging saves must not fill up
    /// with them.
    /// </summary>
    private void DeleteOldUnreadable(string folder)
    {
        string[] aside;
        try
        {
            aside = Directory.GetFiles(folder, UnreadablePrefix + "*");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unable to get files from {folder}: {error.Message}");
            return;
        }

        // Set aside a second time, a version's file gains another prefix: within a version, the longer name is the newer file.
        var oldestFirst = aside.OrderBy(AsideVersion, true, file => file.Length, true);
        foreach (var file in oldestFirst.SkipLast(OldVersionCount))
        {
            TryDelete(file);
        }
    }

    private static long AsideVersion(string file)
    {
        var name = Path.GetFileName(file);
        while (name.StartsWith(UnreadablePrefix, StringComparison.Ordinal))
        {
            name = name[UnreadablePrefix.Length..];
        }

        return name.StartsWith(DataFilename, StringComparison.Ordinal) && TryParseVersion(name, out var version) ? version : -1;
    }

    private bool TryDelete(string file)
    {
        try
        {
            _disk.Delete(file);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unable to delete dictionary at {file}: {error.Message}");
            return false;
        }
    }

    private long ReadMeta(string key) => new SaveObject(Root).Get(key, 0L);

    private static string Sibling(string file, string prefix) => Path.Combine(Path.GetDirectoryName(file) ?? "", prefix + Path.GetFileName(file));

    private static string DigestKey(string file) => PrefsPrefix + Path.GetFileNameWithoutExtension(file);

    private static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    private static string DigestOfFile(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexString(SHA256.HashData(stream));
    }
}
