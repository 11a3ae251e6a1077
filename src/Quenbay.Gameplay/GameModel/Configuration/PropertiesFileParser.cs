/*
 * Turns the lines of the balance text into a PropertyDictionary tree and hands it out through its
 * read-only root interface. The loading methods fetch the text from the resources, and the public
 * parsing methods accept text or lines directly; they all end in Parse. Parse adds the file's
 * entries first and the overrides afterwards.
 */
namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>Loads the balance file of <c>key = value</c> lines and lays the servers' overrides over it.</summary>
public static class PropertiesFileParser
{
    public const string PropertiesFileName = "vopa.objects.properties";

    internal const string ResourcesSource = "Resources";

    public static IPropertyDictionaryRoot LoadProperties(IEnumerable<IPropertyOverrideProvider>? providers, out string source)
    {
        // Names where the base file came from; overrides do not alter it.
        source = ResourcesSource;
        return LoadFromResources(providers);
    }

    public static IPropertyDictionaryRoot LoadFromResources(IEnumerable<IPropertyOverrideProvider>? overrides = null) =>
        ParsePropertyFileFormat(LoadFromAsset(), overrides);

    public static string LoadFromAsset() =>
        Resources.LoadText(PropertiesFileName) ?? throw new FileNotFoundException("Unable to load properties file: {PropertiesFileName}");

    /// <summary>
    /// Splitting on the line feed alone also handles Windows line ends, since ReadEntries trims the
    /// carriage return left on the value.
    /// </summary>
    public static IPropertyDictionaryRoot ParsePropertyFileFormat(string text, IEnumerable<IPropertyOverrideProvider>? providers = null) =>
        ParsePropertyFileFormat(text.Split('\n'), providers);

    public static IPropertyDictionaryRoot ParsePropertyFileFormat(string[] lines, IEnumerable<IPropertyOverrideProvider>? providers = null) =>
        Parse(lines, providers);

    internal static PropertyDictionary Parse(string[] lines, IEnumerable<IPropertyOverrideProvider>? providers = null)
    {
        var root = new PropertyDictionary();
        foreach (var (key, value) in ReadEntries(lines))
        {
            root.AddProperty(key, value);
        }

        // Runs after the whole file is in the tree, and in the order given, so providers are
        // applied over the file's values. A null list counts as empty.
        foreach (var provider in providers ?? [])
        {
            root.AddPropertyOverrides(provider);
        }

        return root;
    }

    /// <summary>
    /// Only the first equals sign separates, so "a = b = c" gives the key "a" and the value "b =
    /// c". Lines without one, or starting with one, are skipped, and so are lines with # in the
    /// first column.
    /// </summary>
    internal static IEnumerable<(string Key, string Value)> ReadEntries(IEnumerable<string> lines) =>
        from line in lines
        let separator = line.IndexOf('=')
        where separator > 0 && !line.StartsWith('#')
        select (line[..separator].Trim(), line[(separator + 1)..].Trim());
}
