/*
 * Reads the server's list of asset keys, giving null instead of throwing when the JSON is
 * malformed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>The keys of the assets that the server offers.</summary>
public sealed record RequestableAssetManifest([property: JsonPropertyName("_assets")] string[] Assets)
{
    public static RequestableAssetManifest? TryParse(string json)
    {
        try
        {
            // JSON without "_assets" still deserializes, with a null array, so that is checked
            // here too.
            return JsonSerializer.Deserialize<RequestableAssetManifest>(json) is { Assets: not null } manifest ? manifest : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
