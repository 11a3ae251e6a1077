/*
 * Turns an XML resource into the list of cultures, and keeps going when parts of it are bad.
 * LoadCultures reads the root and passes each child element to AddCulture, with one guard around
 * the whole read and another around each element. A broken entry therefore costs only itself,
 * while an unreadable document leaves the list empty and brings in the built-in English culture.
 */
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Formats.Xml;

namespace Quenbay.Gameplay.UI.Translation;

/// <summary>Reads the XML list of the game's languages.</summary>
internal static class CultureList
{
    private const string CulturesRootNodeName = "Cultures";
    private const string CultureNodeName = "Culture";
    private const string CultureNameNodeName = "Name";
    private const string CultureIdentifierNodeName = "Identifier";
    private const string NativeNameNodeName = "NativeName";
    private const string CultureTextAssetNodeName = "TextAsset";
    private const string ISOCodeNodeName = "ISOCode";

    private const string FallbackLanguageCulture = "en-US";
    private const string FallbackLanguageNativeName = "English";
    private const string FallbackLanguageISOIdentifier = "en";

    /// <summary>
    /// Child elements of which a culture keeps one value each; Name is handled apart because it may
    /// repeat.
    /// </summary>
    private static readonly string[] SingleNodeNames = [CultureTextAssetNodeName, CultureIdentifierNodeName, NativeNameNodeName, ISOCodeNodeName];

    /// <summary>Never empty: without a usable list the game has one built-in English culture.</summary>
    public static IReadOnlyList<Localization.Culture> LoadCultures(string resourceName)
    {
        var cultures = new List<Localization.Culture>();
        // The root is read inside the guard, so a missing resource or a wrong document element is
        // logged and leads to the fallback below.
        Guarded(() =>
        {
            foreach (var element in Elements(ReadRoot(resourceName)))
            {
                Guarded(() => AddCulture(element, cultures));
            }
        });

        return cultures.Count > 0 ? cultures : [BuiltInEnglish()];
    }

    private static Localization.Culture BuiltInEnglish() => new(
        Localization.FallbackLanguageIdentifier,
        FallbackLanguageNativeName,
        [FallbackLanguageCulture],
        CultureInfo.GetCultureInfo(FallbackLanguageCulture),
        textAssetName: null,
        FallbackLanguageISOIdentifier);

    private static IXMLNode ReadRoot(string resourceName)
    {
        var root = new XMLParser(Resources.LoadText(resourceName) ?? throw new FileNotFoundException(null, resourceName)).Parse();
        return root?.Value == CulturesRootNodeName
            ? root
            : throw new FormatException($"{Localization.LogPrefix}Unexpected document element: {root?.Value}");
    }

    /// <summary>
    /// Adds to the list only as its last step, so an exception on the way leaves no half-filled
    /// culture behind.
    /// </summary>
    private static void AddCulture(IXMLNode element, List<Localization.Culture> cultures)
    {
        if (element.Value != CultureNodeName)
        {
            Warn($"Encountered an unexpected element in Cultures: {element.Value}");
            return;
        }

        var names = new List<string>();
        var fields = new Dictionary<string, string>();
        foreach (var child in Elements(element))
        {
            if (child.Value == CultureNameNodeName)
            {
                names.Add(child.Children.Find(node => node.Type == XMLNodeType.Text)?.Value ?? throw new FormatException("A Name has no text."));
            }
            else if (SingleNodeNames.Contains(child.Value))
            {
                if (fields.TryGetValue(child.Value, out var earlier))
                {
                    Warn($"Encountered a second {Label(child.Value)} node for a Culture (existing {Label(child.Value)} '{earlier}')");
                }

                // The last of several equal nodes wins. An element without children makes the
                // index throw, which drops the whole culture, whereas an element that is absent
                // altogether only causes a warning below.
                fields[child.Value] = child.Children[0].Value;
            }
        }

        if (names.Count == 0)
        {
            Warn("No Names encountered for a Culture (skipping)");
            return;
        }

        foreach (var missing in SingleNodeNames.Except(fields.Keys))
        {
            Warn($"No {Label(missing)} encountered for a Culture");
        }

        // The first Name decides the CultureInfo, so the order of the names matters: "pt_BR" is
        // looked up as "pt-BR", while the names list keeps the spelling from the XML. A missing
        // identifier or native name becomes an empty string, a missing text asset or ISO code
        // null.
        cultures.Add(new Localization.Culture(
            fields.GetValueOrDefault(CultureIdentifierNodeName, ""),
            fields.GetValueOrDefault(NativeNameNodeName, ""),
            names,
            CultureInfo.GetCultureInfo(names[0].Replace('_', '-')),
            fields.GetValueOrDefault(CultureTextAssetNodeName),
            fields.GetValueOrDefault(ISOCodeNodeName)));
    }

    /// <summary>
    /// Skips text and other non-element nodes, such as the whitespace between tags.
    /// </summary>
    private static IEnumerable<IXMLNode> Elements(IXMLNode parent) => parent.Children.Where(node => node.Type == XMLNodeType.Element);

    private static string Label(string nodeName) => nodeName == CultureTextAssetNodeName ? "TextAssetName" : nodeName;

    private static void Warn(string message) => Log.Warning(Localization.LogPrefix + message);

    /// <summary>
    /// Logs whatever exception the action throws and returns normally, so the caller carries on
    /// with what was gathered so far.
    /// </summary>
    private static void Guarded(Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
