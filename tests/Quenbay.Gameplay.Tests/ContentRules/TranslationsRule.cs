using System.Text.RegularExpressions;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every language has every text that English has, fills the same placeholders, counts where English counts, and gives
/// every building a name of its own. A text missing from a language would show in English there, or as its key. A language
/// written right to left names nothing in English words, which would stand out of its lines.
/// </summary>
public sealed partial class TranslationsRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var cultures = Localization.AvailableCultures;
        var english = TranslationFile.ReadTranslations(
            cultures.Single(culture => culture.Identifier == Localization.FallbackLanguageIdentifier).TextAssetName);
        var buildings = content.Properties.BuildingPropertiesList;
        string[] names =
        [
            .. buildings.AllBuildingProperties.Select(building => building.StringReference)
                .Concat(buildings.AllWonderProperties.Select(wonder => wonder.StringReference))
                .Distinct(),
        ];

        return
            from culture in cultures
            let texts = TranslationFile.ReadTranslations(culture.TextAssetName)
            let latin = culture.Info.TextInfo.IsRightToLeft ? FindLatinWords(culture.Identifier, texts) : []
            from fault in Compare(culture.Identifier, english, texts).Concat(FindNameFaults(culture.Identifier, texts, names)).Concat(latin)
            select fault;
    }

    /// <summary>One line for each text of <paramref name="texts"/> that does not say what its English text says.</summary>
    public static IEnumerable<string> Compare(string language, IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> texts)
    {
        var englishGroups = Group(english);
        var groups = Group(texts);
        foreach (var (key, forms) in englishGroups)
        {
            if (!groups.TryGetValue(key, out var translated))
            {
                yield return $"{key}: has no {language} text";
                continue;
            }

            var plural = forms.Keys.Any(form => form.Length > 0);
            if (plural != translated.Keys.Any(form => form.Length > 0))
            {
                yield return plural
                    ? $"{key}: counts in English but not in {language}"
                    : $"{key}: counts in {language} but not in English, so the game never asks for its forms";
                continue;
            }

            if (plural && forms.ContainsKey(OtherCounts) && !translated.ContainsKey(OtherCounts))
            {
                yield return $"{key}: has no {language} form for other counts ({key}{OtherCounts})";
            }

            var expected = forms.Values.SelectMany(Placeholders).ToHashSet();
            foreach (var (form, text) in translated)
            {
                var found = Placeholders(text).ToHashSet();
                var wanted = forms.TryGetValue(form, out var englishText) ? Placeholders(englishText).ToHashSet() : expected;
                var wrong = plural && form != OtherCounts
                    ? !found.IsSubsetOf(expected)
                    : !found.SetEquals(wanted);
                if (wrong)
                {
                    yield return $"{key}{form}: fills {Describe(found)} in {language} where English fills {Describe(wanted)}";
                }
            }
        }

        foreach (var key in groups.Keys.Where(key => !englishGroups.ContainsKey(key)))
        {
            yield return $"{key}: is a {language} text that English does not have";
        }
    }

    private static IEnumerable<string> FindNameFaults(string language, IReadOnlyDictionary<string, string> texts, string[] names) =>
        from name in names
        where texts.ContainsKey(name)
        group name by texts[name].Trim().ToLowerInvariant() into same
        where same.Count() > 1
        from name in same
        select $"{name}: is called \"{texts[name]}\" in {language}, as {string.Join(", ", same.Where(other => other != name))} is";

    /// <summary>Latin words in a right-to-left text, left untranslated; a file name, markup or a placeholder is no word.</summary>
    public static IEnumerable<string> FindLatinWords(string language, IReadOnlyDictionary<string, string> texts) =>
        from text in texts
        let words = LatinWord().Matches(Markup().Replace(text.Value, " ").Replace("\\n", " ", StringComparison.Ordinal))
            .Select(match => match.Value)
            .Where(word => !word.Contains('.', StringComparison.Ordinal))
            .ToList()
        where words.Count > 0
        select $"{text.Key}: says \"{string.Join(" ", words)}\" in English words in {language}";

    private const string OtherCounts = "$n";

    /// <summary>Texts by key, each with its forms: "" for the plain text, "$1", "$2" … and "$n" for counted ones.</summary>
    private static Dictionary<string, Dictionary<string, string>> Group(IReadOnlyDictionary<string, string> texts)
    {
        var groups = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (key, text) in texts)
        {
            var match = CountedKey().Match(key);
            var (name, form) = match.Success ? (match.Groups["name"].Value, match.Groups["form"].Value) : (key, "");
            if (!groups.TryGetValue(name, out var forms))
            {
                groups[name] = forms = [];
            }

            forms[form] = text;
        }

        return groups;
    }

    private static IEnumerable<int> Placeholders(string text) =>
        from match in Placeholder().Matches(text) select int.Parse(match.Groups["number"].Value);

    private static string Describe(HashSet<int> placeholders) =>
        placeholders.Count == 0 ? "no placeholder" : string.Join(" ", placeholders.Order().Select(number => $"{{{number}}}"));

    [GeneratedRegex(@"<[^<>]*>|\{[^{}]*\}")]
    private static partial Regex Markup();

    // A word and the file extension that may follow it, which then marks a file name.
    [GeneratedRegex(@"[A-Za-z]+(?:\.[A-Za-z]+)?")]
    private static partial Regex LatinWord();

    [GeneratedRegex(@"^(?<name>.+?)(?<form>\$(?:n|-?[0-9]+))$")]
    private static partial Regex CountedKey();

    [GeneratedRegex(@"(?<!\{)\{(?<number>[0-9]+)[^{}]*\}(?!\})")]
    private static partial Regex Placeholder();
}
