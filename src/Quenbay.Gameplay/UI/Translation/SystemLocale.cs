/*
 * Turns the system's language into a ranked list and walks it, best first, against the names that
 * each culture offers. A full match returns at once, while a match in language only is kept aside
 * until the list runs out. The first culture is the last resort.
 */
namespace Quenbay.Gameplay.UI.Translation;

/// <summary>The system's preferred languages, and the choice of a culture from them.</summary>
public static class SystemLocale
{
    private const string EnglishTwoLetterISOIdentifier = "en";

    /// <summary>The system's language, then English.</summary>
    public static IReadOnlyList<string> DefaultLanguages => Application.SystemCulture is { Name.Length: > 0 } system
        && system.TwoLetterISOLanguageName != EnglishTwoLetterISOIdentifier
            ? [system.TwoLetterISOLanguageName, EnglishTwoLetterISOIdentifier]
            : [EnglishTwoLetterISOIdentifier];

    /// <summary>A perfect match for a later language beats a match in language only for an earlier one.</summary>
    public static Localization.Culture GetSystemDefaultCulture(IReadOnlyList<Localization.Culture> cultures, IReadOnlyList<string> preferred)
    {
        Localization.Culture? partialMatch = null;
        foreach (var entry in preferred.Where(entry => entry.Length > 0))
        {
            var wanted = SplitLocale(entry);
            foreach (var culture in cultures)
            {
                foreach (var offered in culture.Names.Select(SplitLocale).Where(offered => offered.Language == wanted.Language))
                {
                    // An entry without a country, like those from DefaultLanguages, accepts any
                    // country.
                    if (wanted.Country is null || wanted.Country == offered.Country)
                    {
                        Log.Info($"{Localization.LogPrefix}Found perfect lang-locale match: {entry}");
                        return culture;
                    }

                    // Keeps the earliest partial match but goes on looking: for "pt-BR" then "en",
                    // a culture with "pt-PT" loses to one with "en".
                    partialMatch ??= culture;
                }
            }
        }

        // When nothing matches, the list must hold at least one culture, or the index throws.
        var outcome = partialMatch is null
            ? $"No lang-locale match; falling back to {cultures[0].Identifier}."
            : $"Found partial lang-locale match: {partialMatch.Identifier}";
        Log.Info($"{Localization.LogPrefix}{outcome} (user's preferred languages: {string.Join(", ", preferred)})");
        return partialMatch ?? cultures[0];
    }

    /// <summary>
    /// Cuts at the first separator only: "en_US" gives en and US, "zh-Hans-CN" gives zh and
    /// Hans-CN, and "en" has no country.
    /// </summary>
    private static (string Language, string? Country) SplitLocale(string locale) =>
        locale.Split(locale.Contains('-') ? '-' : '_', 2) is [var language, var country] ? (language, country) : (locale, null);
}
