using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.GameModel.Player;

/// <summary>Picks the player's language out of downloaded content that lists languages and texts side by side.</summary>
public abstract class JSONLocalization
{
    protected static string? GetLocalization(
        IReadOnlyList<string>? locales, IReadOnlyList<string>? localizations, Dictionary<string, string> insertIntoDict, bool canUseFallback)
    {
        LoadLocalization(locales, localizations, insertIntoDict);
        return insertIntoDict.GetValueOrDefault(Localization.CurrentCulture.Identifier)
            ?? (canUseFallback ? insertIntoDict.GetValueOrDefault(Localization.FallbackLanguageIdentifier) : null);
    }

    private static void LoadLocalization(
        IReadOnlyList<string>? locales, IReadOnlyList<string>? localizations, Dictionary<string, string> insertIntoDict)
    {
        if (locales is null || localizations is null || insertIntoDict.Count > 0)
        {
            return;
        }

        // The lists come from a server: a language that it repeats must not break the screen that shows the text.
        foreach (var (locale, text) in locales.Zip(localizations))
        {
            insertIntoDict.TryAdd(locale, text);
        }
    }
}
