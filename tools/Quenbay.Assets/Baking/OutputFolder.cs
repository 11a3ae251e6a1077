/*
 * Rebuilds the baked folders below a root from cache entries and records in a stamp which set they
 * hold. The stamp lies inside the first baked folder, so Mirror deletes it along with the old
 * files and writes it back last. After an interrupted run HasStamp is therefore false and the
 * caller mirrors again.
 */
using System.Runtime.InteropServices;

namespace Quenbay.Assets.Baking;

/// <summary>The baked folders beside an executable, filled with links to the cache where the file system allows.</summary>
internal sealed class OutputFolder(string root, string[] bakedFolders)
{
    private string StampPath => Path.Combine(root, bakedFolders[0], "bake.stamp");

    public bool HasStamp(string stamp) => File.Exists(StampPath) && File.ReadAllText(StampPath) == stamp;

    /// <summary>Replaces the baked folders by the files of the cache entries.</summary>
    public void Mirror(IEnumerable<(string Target, string Source)> entries, string stamp)
    {
        // Created first because deleting a missing folder would throw.
        foreach (var folder in bakedFolders.Select(name => Directory.CreateDirectory(Path.Combine(root, name))))
        {
            folder.Delete(recursive: true);
            folder.Create();
        }

        foreach (var (target, source) in entries)
        {
            // Several entries may share a target, so their relative file names must differ: the
            // copy does not overwrite and throws on a duplicate.
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                LinkOrCopy(file, Path.Combine(root, target, Path.GetRelativePath(source, file)));
            }
        }

        File.WriteAllText(StampPath, stamp);
    }

    private static void LinkOrCopy(string source, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // A hard link is the cached file itself under a second name, so writing to the output in
        // place would change the cache entry too.
        var linked = OperatingSystem.IsWindows() ? CreateHardLink(target, source, 0) : Link(source, target) == 0;
        if (!linked)
        {
            File.Copy(source, target);
        }
    }

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);

    [DllImport("kernel32", CharSet = CharSet.Unicode)]
    private static extern bool CreateHardLink(string created, string existing, nint security);
}
