/*
 * Turns the command line into an Options record by matching the leading arguments and recursing on
 * the rest.
 */
namespace Quenbay.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, bool WantsHelp)
{
    public const string Usage = "Usage: Quenbay.Desktop [--data-dir DIR] [--help]";

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quenbay");

    /// <summary>
    /// Each match is applied after the rest is parsed, so the first of repeated folders wins:
    /// --data-dir a --data-dir b gives a. An unknown option after --help still throws.
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new Options(DefaultDataFolder, WantsHelp: false),
        ["--help" or "-h", .. var rest] => Parse(rest) with { WantsHelp = true },
        ["--data-dir", { Length: > 0 } folder, .. var rest] => Parse(rest) with { DataFolder = folder },
        ["--data-dir", ..] => throw new StartupException($"The option --data-dir needs a folder. {Usage}"),
        _ => throw new StartupException($"Unknown option '{arguments[0]}'. {Usage}"),
    };
}
