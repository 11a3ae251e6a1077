/*
 * Gives a digest of a file or folder in the repository, for use in content keys. Paths that start
 * with the tool's folder are read from resources embedded in the running assembly, so they
 * describe the code that is running even if the disk has changed since; others are read from disk.
 * Results are kept for the life of the process, so later edits go unseen.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quenbay.Assets.Baking;

/// <summary>Digests of the files that recipes are made from: the tool's own code as it was compiled, and content on disk.</summary>
internal static class SourceFiles
{
    public const string ToolFolder = "tools/Quenbay.Assets";

    private static readonly Assembly Tool = typeof(SourceFiles).Assembly;
    private static readonly ConcurrentDictionary<string, string> Digests = new();

    /// <summary>
    /// Must stay below Tool, since static initialisers run in textual order and this one reads it.
    /// </summary>
    public static string RepositoryRoot { get; } =
        Tool.GetCustomAttributes<AssemblyMetadataAttribute>().Single(metadata => metadata.Key == "RepositoryRoot").Value!;

    public static string Digest(string path) => Digests.GetOrAdd(path.TrimEnd('/'), Compute);

    private static string Compute(string path)
    {
        var isCode = path.StartsWith(ToolFolder, StringComparison.Ordinal);
        // Sorted ordinally because the order of a listing may differ between machines, and the
        // digest depends on it.
        var files = (isCode ? CompiledFiles(path) : FilesOnDisk(path)).OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
        if (files.Count == 0)
        {
            throw new RecipeException(path, "a recipe depends on this path, but there is nothing there");
        }

        using var key = new ContentKey();
        foreach (var (name, bytes) in files)
        {
            // Names are hashed along with contents, so renaming a file changes the digest.
            key.Add(name).Add(bytes);
        }

        return key.Finish();
    }

    private static IEnumerable<(string Name, byte[] Bytes)> CompiledFiles(string path)
    {
        foreach (var resource in Tool.GetManifestResourceNames())
        {
            var name = resource.Replace('\\', '/');
            // The added slash keeps a path such as "a/Bake" from taking in "a/Baking/x.cs".
            if (name == path || name.StartsWith(path + "/", StringComparison.Ordinal))
            {
                using var reader = new BinaryReader(Tool.GetManifestResourceStream(resource)!);
                yield return (name, reader.ReadBytes((int)reader.BaseStream.Length));
            }
        }
    }

    private static IEnumerable<(string Name, byte[] Bytes)> FilesOnDisk(string path)
    {
        var fullPath = Path.Combine(RepositoryRoot, path);
        var files = Directory.Exists(fullPath) ? Directory.GetFiles(fullPath, "*", SearchOption.AllDirectories) : [fullPath];
        // A missing path is dropped here, so that Compute finds no files and reports it as a
        // RecipeException.
        return files.Where(File.Exists).Select(file => (Path.GetRelativePath(RepositoryRoot, file), File.ReadAllBytes(file)));
    }
}
