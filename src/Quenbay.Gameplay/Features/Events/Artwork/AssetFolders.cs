using System.Buffers;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>The cache's folders. Their names come from a server, so none may lead anywhere else; a disk error never stops the game.</summary>
internal static class AssetFolders
{
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>One path segment on every system. Some drop a trailing dot or space, which would turn a name into another.</summary>
    public static bool IsPlainName(string name) =>
        name is [.., not ('.' or ' ')] && !name.AsSpan().ContainsAny(Forbidden) && !name.Any(char.IsControl);

    /// <exception cref="InvalidDataException">A name is not plain.</exception>
    public static string Combine(string folder, params string[] names) => names.All(IsPlainName)
        ? Path.Combine([folder, .. names])
        : throw new InvalidDataException($"'{string.Join('/', names)}' is not a path inside the asset's folder");

    public static DirectoryInfo[] List(string folder)
    {
        DirectoryInfo[] found = [];
        WhenPresent(folder, () => found = new DirectoryInfo(folder).GetDirectories());
        return found;
    }

    public static void Delete(string folder) => WhenPresent(folder, () => Directory.Delete(folder, recursive: true));

    private static void WhenPresent(string folder, Action action)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                action();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{RequestableAssets.LogPrefix} {error.Message}");
        }
    }
}
