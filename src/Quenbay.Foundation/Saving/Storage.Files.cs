/*
 * Turns a folder into an ordered list of save files and a save failure into the warning shown for
 * it, using static methods only. Loading walks the list from its end and the cleanup of old
 * versions deletes from its front, so the ascending order decides which save is read and which is
 * lost. The number after the file name's prefix gives that order, through the same parser that
 * repairs the version on load.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Saving;

public sealed partial class Storage
{
    private const int ReadChunkLength = 32768;

    // What an IOException carries as its code for "no space" and "over quota".
    private static readonly int[] DiskFullCodes =
        OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027), unchecked((int)0x8007050F)]
        : OperatingSystem.IsMacOS() ? [28, 69]
        : [28, 122];

    /// <summary>The folder's save files, oldest version first.</summary>
    public static List<string> ListSaveFiles(string path)
    {
        try
        {
            string? unparsed = null;
            var files = Directory.GetFiles(path, DataFilename + "*").OrderBy(file =>
            {
                // A suffix that is not a number, or is too large for a long, leaves version at 0,
                // so the file stays listed among the oldest.
                if (!TryParseVersion(file, out var version))
                {
                    Log.Warning($"Unable to parse fileVersion of {file}: it is not a number");
                    unparsed = file;
                }

                return version;
            });
            if (unparsed is not null)
            {
                Log.Error($"Unable to parse fileVersion of {unparsed}");
            }

            return [.. files];
        }
        catch (DirectoryNotFoundException)
        {
            // A folder that does not exist yet simply holds no saves, so nothing is logged.
            return [];
        }
        catch (Exception error)
        {
            Log.Warning($"Unable to get files from {path}: {error.Message}");
            return [];
        }
    }

    public static bool HasStorageAt(string path) => ListSaveFiles(path).Count > 0;

    public static bool ExceptionMeansFullDisk(Exception? exception) =>
        exception is not null
        && ((exception is IOException && DiskFullCodes.Contains(exception.HResult))
            || exception.Message.Contains("disk full", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Looks one level into the inner exception, for a full disk only; that test comes first and
    /// wins over denied access.
    /// </summary>
    public static StorageWarning GetStorageWarning(Exception exception) =>
        ExceptionMeansFullDisk(exception) || ExceptionMeansFullDisk(exception.InnerException) ? StorageWarning.DiskFull
        : exception is UnauthorizedAccessException ? StorageWarning.CreateDirectoryUnauthorizedException
        : StorageWarning.None;

    public static byte[] ReadFully(Stream stream)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory, ReadChunkLength);
        return memory.ToArray();
    }

    public static string GetTypeFullName(string assemblyQualifiedName) => assemblyQualifiedName.Split(',')[0];

    /// <summary>Compares a version such as "2.1.7f3"; one that cannot be read counts as recent enough.</summary>
    public static bool EngineVersionIsAtLeast(string version, int major, int minor, int revision, int patch)
    {
        var match = EngineVersionPattern.Match(version);
        // Tuples compare from left to right: "2.1.7f3" becomes (2, 1, 7, 3), at least (2, 1, 7, 0)
        // but below (2, 2, 0, 0). Group 4, the letter, is ignored, and a missing patch counts as
        // 0.
        return !match.Success || (Number(1), Number(2), Number(3), Number(5)).CompareTo((major, minor, revision, patch)) >= 0;

        int Number(int group) => match.Groups[group].Success ? int.Parse(match.Groups[group].ValueSpan, CultureInfo.InvariantCulture) : 0;
    }

    private static bool TryParseVersion(string file, out long version)
    {
        // The name has to start with DataFilename, as its length is cut off unchecked. "Data12"
        // gives 12; plain "Data" leaves no digits and is the valid version 0.
        var digits = Path.GetFileName(file)[DataFilename.Length..];
        return long.TryParse(digits, CultureInfo.InvariantCulture, out version) || digits.Length == 0;
    }

    [GeneratedRegex(@"^([0-9]+)\.([0-9]+)\.([0-9]+)(?:(.)([0-9]+))?$")]
    private static partial Regex EngineVersionPattern { get; }
}
