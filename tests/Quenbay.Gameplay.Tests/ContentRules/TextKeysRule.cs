/*
 * Searches the gameplay sources for literal translation keys and reports those without an English
 * text, with the file that uses them.
 */
using System.Text.RegularExpressions;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>Every translation key that the code spells out has an English text.</summary>
public sealed partial class TextKeysRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content) =>
        from file in GameplaySources().EnumerateFiles("*.cs", SearchOption.AllDirectories)
        from match in KeyLiteral().Matches(File.ReadAllText(file.FullName)).AsEnumerable()
        let key = match.Groups["key"].Value
        where !content.HasText(key)
        select $"{key}: has no English text ({file.Name})";

    /// <summary>
    /// The key must be a literal first argument, followed directly by a comma or a closing bracket.
    /// Title("shop") is checked, while Title("shop" + name) is skipped.
    /// </summary>
    [GeneratedRegex("""\b(?:Key|Title|Heading|Label|Caption|Paragraph|Outlined|Ribbon|(?:Green|Red|Blue|Yellow|Small)Button)\("(?<key>[^"]+)"[,)]""")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// Climbs from the test output folder to the one that holds the solution file, and throws once
    /// there is no parent left.
    /// </summary>
    private static DirectoryInfo GameplaySources()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quenbay.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return new DirectoryInfo(Path.Combine(folder.FullName, "src", "Quenbay.Gameplay"));
    }
}
