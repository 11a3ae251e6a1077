/*
 * Parses one text entry of the manifest into its raw text, the ordered parameters for its
 * placeholders and a style. ParseFromJson rejects an unusable parameter or style with an
 * InvalidDataException, and RequestableAssetEventUtilities.FormatText later turns each parameter
 * into an argument for string.Format.
 */
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>A downloaded text, what fills its placeholders and how it is styled.</summary>
public sealed record AssetManifestTextMetadata(
    string Text, IReadOnlyList<AssetManifestTextMetadata.TextParameterType> TextParameters, TextStyleType TextStyleType)
{
    public const string TextKey = "Text";
    public const string TextStyleTypeKey = "TextStyleType";
    public const string TextParametersKey = "TextParameters";

    public enum TextParameterType
    {
        /// <summary>
        /// FormatText makes a null argument of it, which string.Format writes as nothing.
        /// </summary>
        None = -1,
        EventName = 0,
        StartDate = 1,
        EndDate = 2,
        DayOfWeekStart = 3,
        DayOfWeekStartPlural = 4,
        DayOfWeekEnd = 5,
        DayOfWeekEndPlural = 6,
    }

    public static AssetManifestTextMetadata ParseFromJson(MiniJsonDictionary json)
    {
        var text = AssetManifest.GetText(json, TextKey);
        var parameters = new List<TextParameterType>();
        // A missing key leaves the list empty, which suits a text without placeholders.
        if (json.Dictionary.TryGetValue(TextParametersKey, out var value))
        {
            // Anything but a list is a fault as well, named by its text.
            var names = value is List<object?> items ? items.Select(item => item?.ToString() ?? "null") : [value?.ToString() ?? "null"];
            // Order matters, as the position is the placeholder's number: EventName, EndDate fills
            // {0} with the title and {1} with the end date.
            foreach (var name in names)
            {
                parameters.Add(value is List<object?> && AssetManifest.TryParseName(name, out TextParameterType parameter)
                    ? parameter
                    : throw new InvalidDataException($"Unable to parse a value of '{TextParametersKey}' to '{nameof(TextParameterType)}': {name}"));
            }
        }

        // A missing style counts as None, while an unknown name throws.
        var styleName = json.GetValue(TextStyleTypeKey, nameof(TextStyleType.None));
        return AssetManifest.TryParseName(styleName, out TextStyleType style)
            ? new(text, parameters, style)
            : throw new InvalidDataException($"Unable to parse value for '{TextStyleTypeKey}' to '{nameof(TextStyleType)}': {styleName}");
    }
}
