/*
 * Keeps baked results in folders below one root, each named by a key that the caller derives from
 * whatever decides the content, so a folder that exists counts as finished. GetOrCreate returns
 * such a folder at once; otherwise it takes the entry's lock file, looks again and has the caller
 * fill a draft that is then renamed into place. A hit on the first look renews the folder's write
 * time, and RemoveUnused goes by that time when it deletes stale entries.
 */
namespace Quenbay.Assets.Baking;

/// <summary>Folders of baked files named by their content key, shared by every checkout and safe under concurrent builds.</summary>
internal sealed class BakeCache(string root)
{
    private const string LocationVariable = "QUENBAY_ASSET_CACHE";

    private static readonly TimeSpan LockRetryDelay = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(14);

    public static BakeCache ForCurrentUser() =>
        new(Environment.GetEnvironmentVariable(LocationVariable) ?? Path.Combine(UserCacheFolder(), "quenbay", "assets"));

    /// <summary>Returns the entry's folder, having it filled first if no build has done so yet.</summary>
    public string GetOrCreate(string key, Action<string> fill)
    {
        var folder = PathOf(key);
        if (Directory.Exists(folder))
        {
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
            return folder;
        }

        using var turn = WaitForTurn(folder + ".lock");
        // Looked up again because another build may have filled the entry while this one waited
        // for the lock.
        if (!Directory.Exists(folder))
        {
            // Filled aside and then renamed, so that an interrupted bake leaves nothing that looks finished.
            var draft = folder + ".draft";
            // A draft still here was left by an interrupted bake, and its files would otherwise
            // end up in the finished entry.
            Remove(new DirectoryInfo(draft));
            Directory.CreateDirectory(draft);
            fill(draft);
            Directory.Move(draft, folder);
        }

        return folder;
    }

    public string PathOf(string key) => Path.Combine(root, key);

    public void RemoveUnused()
    {
        var deadline = DateTime.UtcNow - UnusedLifetime;
        // The root must exist by now, or the listing throws; GetOrCreate has made or found it when
        // Publish gets here.
        foreach (var entry in new DirectoryInfo(root).GetDirectories().Where(entry => entry.LastWriteTimeUtc < deadline))
        {
            try
            {
                Remove(entry);
                File.Delete(entry.FullName + ".lock");
            }
            catch (IOException)
            {
                // Another build is clearing the same entry.
            }
        }
    }

    private static void Remove(DirectoryInfo folder)
    {
        if (folder.Exists)
        {
            folder.Delete(recursive: true);
        }
    }

    private static string UserCacheFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Caches")
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") ?? Path.Combine(home, ".cache");
    }

    private FileStream WaitForTurn(string lockPath)
    {
        Directory.CreateDirectory(root);
        while (true)
        {
            // The open stream is the lock: FileShare.None makes a second open fail until the
            // holder disposes it. Only a failure with the lock file present is retried, so an
            // unusable path is thrown to the caller instead of looping forever.
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(lockPath))
            {
                Thread.Sleep(LockRetryDelay);
            }
        }
    }
}
