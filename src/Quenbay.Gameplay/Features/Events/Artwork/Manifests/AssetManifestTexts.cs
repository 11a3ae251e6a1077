/*
 * Holds the manifest's texts for lookup: ParseFromJson has AssetManifest.ParseEntries build the
 * dictionary with AssetManifestTextMetadata.ParseFromJson, and TryGetLocalization answers from it,
 * with false and null for an unknown key.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Events.Artwork.Manifests;

/// <summary>The texts of a manifest, by key.</summary>
public sealed class AssetManifestTexts(Dictionary<string, AssetManifestTextMetadata> texts)
{
    public static AssetManifestTexts ParseFromJson(MiniJsonDictionary json) =>
        new(AssetManifest.ParseEntries(json, AssetManifestTextMetadata.ParseFromJson));

    public bool TryGetLocalization(string key, [NotNullWhen(true)] out AssetManifestTextMetadata? metadata) => texts.TryGetValue(key, out metadata);
}
