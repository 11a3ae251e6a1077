/*
 * Parses a manifest's JSON into texts and images. ParseFromJson decodes the root, finds both
 * sections and hands each to its own parser. The internal helpers are shared by the manifest's
 * parsers and report bad data as InvalidDataException, which callers such as
 * DownloadedAssetLanguage catch.
 */
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>What one downloaded zip holds: texts in its language, and pictures.</summary>
public sealed record AssetManifest(AssetManifestTexts Texts, AssetManifestImages Images)
{
    public const string TextsKey = "Texts";
    public const string ImagesKey = "Images";

    /// <exception cref="InvalidDataException">At the first fault.</exception>
    public static AssetManifest ParseFromJson(string json)
    {
        var root = Decode(json) ?? throw new InvalidDataException("Cannot parse json to dictionary");
        // Both sections must be present, and both are looked up before either is parsed.
        var texts = GetSection(root, TextsKey);
        var images = GetSection(root, ImagesKey);
        return new(AssetManifestTexts.ParseFromJson(texts), AssetManifestImages.ParseFromJson(images));
    }

    /// <summary>
    /// Keeps each entry's key and parses its fields. One entry that is not an object fails the
    /// whole section, so no partial result gets out.
    /// </summary>
    internal static Dictionary<string, T> ParseEntries<T>(MiniJsonDictionary section, Func<MiniJsonDictionary, T> parse) =>
        section.Dictionary.ToDictionary(
            entry => entry.Key,
            entry => MiniJsonDictionary.TryCastObject(entry.Value, out var fields)
                ? parse(fields)
                : throw new InvalidDataException($"Cannot parse object to {nameof(MiniJsonDictionary)}: {entry.Value?.GetType()}"));

    internal static string GetText(MiniJsonDictionary json, string key) =>
        json.GetValue(key, null) ?? throw new InvalidDataException($"Unable to get value for '{key}'");

    /// <summary>
    /// Accepts a long, or a double unless wholeOnly is set, in which case even a double of 2.0 is
    /// refused. The minimum itself is allowed: with a minimum of 1, 1 passes and 0 throws. NaN
    /// fails too, as it compares false with any number.
    /// </summary>
    internal static double GetNumber(MiniJsonDictionary json, string key, int minimum, bool wholeOnly = false)
    {
        var number = json.Dictionary.GetValueOrDefault(key) switch
        {
            long whole => whole,
            double fraction when !wholeOnly => fraction,
            _ => throw new InvalidDataException($"Missing data for key {key}"),
        };
        return number >= minimum
            ? number
            : throw new InvalidDataException(FormattableString.Invariant($"The value for {key} ({number}) should be >= {minimum}"));
    }

    /// <summary>
    /// Only a member's own name, in any case: the general parser would also take a number, or several names joined by commas,
    /// and so a value that names no member.
    /// </summary>
    internal static bool TryParseName<TEnum>(string name, out TEnum value)
        where TEnum : struct, Enum
    {
        value = default;
        // For SpriteUsage, "game" gives Game, while "1" and "UI,Game" are refused by the name
        // check before Enum.TryParse sees them. On failure the value is the enum's default, which
        // may be a real member, so callers must check the result.
        return Enum.GetNames<TEnum>().Contains(name, StringComparer.OrdinalIgnoreCase) && Enum.TryParse(name, ignoreCase: true, out value);
    }

    private static MiniJsonDictionary? Decode(string json)
    {
        try
        {
            return MiniJsonDictionary.TryParseJson(json, out var root) ? root : null;
        }
        catch (FormatException)
        {
            // Malformed JSON becomes null, so ParseFromJson reports it with the same exception
            // type as other faults.
            return null;
        }
    }

    private static MiniJsonDictionary GetSection(MiniJsonDictionary root, string key) => root.TryGetNestedDictionary(key, out var section)
        ? section
        : throw new InvalidDataException($"Cannot find '{key}' in {nameof(AssetManifest)} json");
}
