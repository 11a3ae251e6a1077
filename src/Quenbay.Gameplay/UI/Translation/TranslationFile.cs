using System.Text.RegularExpressions;

namespace Quenbay.Gameplay.UI.Translation;

/// <summary>
/// Reads a culture's <c>key = value</c> lines. The format has no comments. A value may hold the escapes \n, \t, \\ and \-, the
/// last a place where a long word may break with a hyphen.
/// </summary>
public static partial class TranslationFile
{
    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape { get; }

    public static Dictionary<string, string> ReadTranslations(string? textAssetName)
    {
        var translations = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(textAssetName))
        {
            return translations;
        }

        if (Resources.LoadText(textAssetName) is not { } text)
        {
            Log.Warning($"{Localization.LogPrefix}Could not find translations at \"{textAssetName}\"");
            return translations;
        }

        using var reader = new StringReader(text);
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line.Length > 0)
            {
                ReadLine(line, translations, problem => Log.Warning($"{Localization.LogPrefix}{problem} ({textAssetName} at line {number})"));
            }
        }

        return translations;
    }

    private static void ReadLine(string line, Dictionary<string, string> translations, Action<string> warn)
    {
        if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var key, var value])
        {
            warn("No equals character found in translation");
            return;
        }

        if (translations.ContainsKey(key))
        {
            warn($"Duplicate translation found for '{key}'");
        }

        translations[key] = Escape.Replace(value, escape => Decode(escape.Value, warn));
    }

    private static string Decode(string escape, Action<string> warn)
    {
        switch (escape[1])
        {
            case 'n':
                return "\n";
            case 't':
                return "\t";
            case '\\':
                return "\\";
            case '-':
                // Where a long word may break, with a hyphen, when it does not fit on its line.
                return "\u00AD";
            default:
                warn($"Found unknown escape sequence {escape}");
                return escape;
        }
    }
}
