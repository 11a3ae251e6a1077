using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>The pictures of a manifest, by key and in its order.</summary>
public sealed record AssetManifestImages(IReadOnlyDictionary<string, AssetManifestImageMetadata> Images)
{
    public static AssetManifestImages ParseFromJson(MiniJsonDictionary json) =>
        new(AssetManifest.ParseEntries(json, AssetManifestImageMetadata.ParseFromJson));
}
