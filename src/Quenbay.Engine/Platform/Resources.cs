using System.Text;
using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Platform;

/// <summary>The files shipped with the game, by their path under the content folder. The extension may be left out.</summary>
public static class Resources
{
    private static readonly Dictionary<string, byte[]?> Replacements = [];

    static Resources() => ProcessState.OnReset(Replacements.Clear);

    private static string Folder => EngineLoop.CurrentHost?.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string name) => Replacements.TryGetValue(name, out var bytes) ? bytes is not null : Locate(name) is not null;

    public static byte[]? LoadBytes(string name) =>
        Replacements.TryGetValue(name, out var bytes) ? bytes
        : Locate(name) is { } path ? File.ReadAllBytes(path)
        : null;

    /// <summary>The file behind a shipped name, for reading it a piece at a time; null if it is missing or stood in for.</summary>
    public static string? PathOf(string name) => Replacements.ContainsKey(name) ? null : Locate(name);

    public static string? LoadText(string name) => LoadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>The names, with folder and extension, of the files directly in a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var directory = new DirectoryInfo(Path.Combine(Folder, folder));
        return directory.Exists
            ? [.. directory.EnumerateFiles(pattern).Select(file => $"{folder.TrimEnd('/')}/{file.Name}").Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>Stands a text in for a shipped file, or hides the file, until the engine stops.</summary>
    public static void Replace(string name, string? text) => Replacements[name] = text is null ? null : Encoding.UTF8.GetBytes(text);

    private static string? Locate(string name)
    {
        var file = new FileInfo(Path.Combine(Folder, name));
        return file.Exists ? file.FullName
            : file.Directory is { Exists: true } directory
                ? directory.EnumerateFiles(file.Name + ".*").FirstOrDefault(other => Path.GetFileNameWithoutExtension(other.Name) == file.Name)?.FullName
            : null;
    }
}
