/*
 * Scans the balance text and each translation file for lines that are no key and value and for
 * keys defined more than once. It works on the raw text, since both mistakes are gone once the
 * file is parsed.
 */
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>The game skips a line that it cannot read and lets the later of two keys win, both without a word.</summary>
public sealed class KeyFilesRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content) =>
    [
        .. FindFaults(PropertiesFileParser.PropertiesFileName, content.BalanceText.Replace(PropertyDictionary.NotOverridableTag, "")),
        .. from file in Resources.List("translations") from fault in FindFaults(file, Resources.LoadText(file)!) select fault,
    ];

    private static IEnumerable<string> FindFaults(string file, string text)
    {
        var lines = text.Split('\n');
        // IndexOf gives -1 without an equals sign and 0 when the key is empty, so both fall below
        // 1. Blank lines and comments are let through.
        var unreadable =
            from line in lines
            where !string.IsNullOrWhiteSpace(line) && !line.StartsWith('#') && line.IndexOf('=') < 1
            select $"{line}: is not a 'key = value' line in {file}";
        var repeated =
            from count in PropertiesFileParser.ReadEntries(lines).CountBy(entry => entry.Key)
            where count.Value > 1
            select $"{count.Key}: is defined {count.Value} times in {file}";
        return [.. unreadable, .. repeated];
    }
}
