/*
 * Keeps the list of cultures, the current one and its table of texts in one Tables object, built
 * through Loaded the first time that something needs it. Setting CurrentCulture checks the
 * culture, swaps the table and then tells the subscribers. A RawKeyString holds only a key and a
 * count and looks its text up at each Translate, so it follows the current culture. A lookup tries
 * the current table, then the English one, and at last gives back the key itself.
 */
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Translation;

/// <summary>The game's languages, the current one, and the lookup of every text that the player reads.</summary>
public static partial class Localization
{
    public const string CulturesFile = "Localization/Cultures";
    public const string FallbackLanguageIdentifier = "English";

    internal const string LogPrefix = "NUVIX Localization: ";

    private const string FarsiTwoLetterISOIdentifier = "fa";
    private const string ArabicTwoLetterISOIdentifier = "ar";
    private const string ThaiTwoLetterISOIdentifier = "th";

    private static Tables? _tables;

    /// <summary>
    /// A reset drops the subscribers along with the tables, so listeners must subscribe again, and
    /// the next use reads the files afresh and starts from the default culture.
    /// </summary>
    static Localization() => ProcessState.OnReset(() => (_tables, CurrentCultureChangedEvent) = (null, null));

    public delegate void CultureEventHandler(Culture culture);

    public static event CultureEventHandler? CurrentCultureChangedEvent;

    public static IReadOnlyList<Culture> AvailableCultures => Loaded.Cultures;

    /// <summary>The culture that fits the system's language best.</summary>
    public static Culture CachedDefaultCulture => Loaded.Default;

    public static Culture CurrentCulture
    {
        get => Loaded.Current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == Loaded.Current)
            {
                return;
            }

            if (!ContainsCulture(value))
            {
                throw new ArgumentException(LogPrefix + "The specified Culture is not in the list of available cultures");
            }

            // The table is swapped before the event is raised, so a handler that translates
            // already gets the new language.
            Loaded.Select(value);
            CurrentCultureChangedEvent?.Invoke(value);
        }
    }

    /// <summary>True for Arabic and Persian, whose texts are shaped and reversed for display.</summary>
    public static bool IsCurrentCultureArabic =>
        CurrentCulture.Info.TwoLetterISOLanguageName is ArabicTwoLetterISOIdentifier or FarsiTwoLetterISOIdentifier;

    private static Tables Loaded => _tables ??= new Tables();

    public static bool ContainsCulture(string? identifier) => AvailableCultures.Any(culture => culture.Identifier == identifier);

    public static bool ContainsCulture(Culture culture) => AvailableCultures.Contains(culture);

    /// <summary>
    /// Looks for the exact key only: a text that exists just as "apple$n" gives false for "apple",
    /// though a plural lookup would find it.
    /// </summary>
    public static bool ContainsKey(string key) => Loaded.Translations.ContainsKey(key) || Loaded.Fallback.ContainsKey(key);

    private static string TranslateInternal(string key) => Lookup(key, [key], "translation");

    /// <summary>
    /// The exact count comes first, then the general plural, then the bare key: 3 of "apple" tries
    /// "apple$3", "apple$n" and "apple". The invariant culture keeps the number in the key the same
    /// whatever the language.
    /// </summary>
    private static string TranslatePluralInternal(string key, long count) =>
        Lookup(key, [FormattableString.Invariant($"{key}${count}"), key + "$n", key], "plural translation");

    /// <summary>
    /// Tries all candidates in the current language before any in English, so a bare key there
    /// beats an exact plural in English.
    /// </summary>
    private static string Lookup(string key, ReadOnlySpan<string> candidates, string kind)
    {
        if (FindFirst(Loaded.Translations, candidates) is { } translation)
        {
            return translation;
        }

        if (FindFirst(Loaded.Fallback, candidates) is { } fallback)
        {
            Log.Warning($"{LogPrefix}No {kind} found for '{key}'; falling back to {FallbackLanguageIdentifier}");
            return fallback;
        }

        Log.Error($"{LogPrefix}Not even {FallbackLanguageIdentifier} has a {kind} for {key}");
        return key;
    }

    private static string? FindFirst(Dictionary<string, string> table, ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            if (table.TryGetValue(key, out var value))
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>A translation key, with a count when it has plural forms.</summary>
    public sealed class RawKeyString(string key, long count) : ILocalizedString
    {
        /// <summary>
        /// Stands for the absence of a count, so that 0 stays a real count and looks for "key$0"
        /// first.
        /// </summary>
        public const long NoCount = long.MinValue;

        private readonly string _key = key ?? throw new ArgumentNullException(LogPrefix + nameof(key));

        public string Translate() => count == NoCount ? TranslateInternal(_key) : TranslatePluralInternal(_key, count);

        public override string ToString() => count == NoCount ? $"[KeyString={_key}]" : $"[KeyString={_key},Count={count}]";
    }

    /// <summary>Everything that is read on first use.</summary>
    private sealed class Tables
    {
        public Tables()
        {
            Cultures = CultureList.LoadCultures(CulturesFile);
            // Must be read before Select runs, which reuses this table when the default is
            // English. Without an English culture the name is null and the table stays empty.
            Fallback = TranslationFile.ReadTranslations(
                Cultures.FirstOrDefault(culture => culture.Identifier == FallbackLanguageIdentifier)?.TextAssetName);
            Current = Default = SystemLocale.GetSystemDefaultCulture(Cultures, SystemLocale.DefaultLanguages);
            Select(Default);
        }

        public IReadOnlyList<Culture> Cultures { get; }

        public Dictionary<string, string> Fallback { get; }

        public Culture Default { get; }

        public Culture Current { get; private set; }

        public Dictionary<string, string> Translations { get; private set; } = [];

        public void Select(Culture culture)
        {
            Current = culture;
            Translations = culture.Identifier == FallbackLanguageIdentifier ? Fallback : TranslationFile.ReadTranslations(culture.TextAssetName);
        }
    }
}
