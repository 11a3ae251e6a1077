/*
 * Holds three texts, each as a list of locales and a list of translations filled from JSON. The
 * properties pass both lists and a dictionary to the base class's GetLocalization, with fallback
 * allowed, and turn the style names into enum values on each read.
 */
using System.Text.Json.Serialization;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>A title, a subtitle and a text in several languages at once, as JSON holds them.</summary>
public sealed class LoadedAssetLocalization : JSONLocalization
{
    private readonly Dictionary<string, string> _titles = [];
    private readonly Dictionary<string, string> _subtitles = [];
    private readonly Dictionary<string, string> _texts = [];

    /// <summary>
    /// JsonInclude is needed because the serializer skips private fields. The JSON names follow the
    /// field names, so renaming a field changes the format.
    /// </summary>
    [JsonInclude]
    private List<string>? _titleLocales = null, _localizedTitles = null;

    [JsonInclude]
    private List<string>? _subtitleLocales = null, _localizedSubtitles = null;

    [JsonInclude]
    private List<string>? _textLocales = null, _localizedTexts = null;

    [JsonInclude]
    private string? _titleTextStyleType = null, _subtitleTextStyleType = null, _textTextStyleType = null;

    public string? Title => GetLocalization(_titleLocales, _localizedTitles, _titles, canUseFallback: true);

    public string? Subtitle => GetLocalization(_subtitleLocales, _localizedSubtitles, _subtitles, canUseFallback: true);

    public string? Text => GetLocalization(_textLocales, _localizedTexts, _texts, canUseFallback: true);

    public TextStyleType TitleTextStyleType => ParseStyle(_titleTextStyleType);

    public TextStyleType SubtitleTextStyleType => ParseStyle(_subtitleTextStyleType);

    public TextStyleType TextTextStyleType => ParseStyle(_textTextStyleType);

    /// <summary>
    /// A missing or unknown name gives None and not an error, and case is ignored.
    /// </summary>
    private static TextStyleType ParseStyle(string? name) => Enum.TryParse(name, ignoreCase: true, out TextStyleType style) ? style : TextStyleType.None;
}
