/*
 * Gives access to the texts and sprites of an unpacked asset. The Try methods return an error
 * message for a missing key, and the shorter forms call them and log that message through Report.
 * The asset owns the textures behind its sprites, so whoever loaded it must dispose it, and
 * IsValid tells holders whether that has happened.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>
/// The texts and pictures of one downloaded asset, in memory until it is disposed, with the language they were written in when
/// that is known.
/// </summary>
public sealed class LoadedAsset(AssetManifest manifest, Dictionary<string, Sprite[]> images, string? languageISOCode = null) : IDisposable
{
    private const string LogPrefix = "[LoadedAsset]";

    public bool IsValid { get; private set; } = true;

    public string? LanguageISOCode => languageISOCode;

    public AssetManifestTextMetadata? GetText(string key) => manifest.Texts.TryGetLocalization(key, out var text) ? text : null;

    public ILocalizedString GetText(string key, out TextStyleType style)
    {
        // The arguments are evaluated in order, so the lookup has filled in the error before
        // Report receives it. A missing text gives the empty string object and not null.
        Report(TryGetText(key, out var text, out style, out var error), error);
        return text;
    }

    public bool TryGetText(string key, out ILocalizedString text, out TextStyleType style, [NotNullWhen(false)] out string? error)
    {
        var found = GetText(key);
        text = found is null ? Localization.EmptyLocalizedString : Localization.Literal(found.Text);
        style = found?.TextStyleType ?? TextStyleType.None;
        error = found is null ? $"Missing text with key '{key}'" : null;
        return error is null;
    }

    /// <summary>
    /// Placeholders are checked only once the text is found. When that check fails, the result is
    /// false although text and style are set, so callers must go by the result.
    /// </summary>
    public bool TryGetText(
        string key, int expectedPlaceholderAmount, out ILocalizedString text, out TextStyleType style, [NotNullWhen(false)] out string? error) =>
        TryGetText(key, out text, out style, out error)
        && LocalizationUtilities.TryValidateFormatPlaceholders(text, expectedPlaceholderAmount, out error);

    public bool TryGetImage(string key, [NotNullWhen(true)] out Sprite? sprite, [NotNullWhen(false)] out string? error)
    {
        // For a sprite sheet this is its first frame; GetSpriteSheet gives them all.
        sprite = images.GetValueOrDefault(key)?[0];
        error = sprite is null ? $"Missing image with key '{key}'" : null;
        return sprite is not null;
    }

    public Sprite? GetImage(string key)
    {
        Report(TryGetImage(key, out var sprite, out var error), error);
        return sprite;
    }

    public bool TryGetSpriteSheet(
        string key, [NotNullWhen(true)] out Sprite[]? sprites, out (int Columns, int Rows) dimensions, [NotNullWhen(false)] out string? error)
    {
        sprites = images.GetValueOrDefault(key);
        // The indexer relies on each key in images being in the manifest too, which holds when the
        // dictionary is filled from that manifest, as DownloadedAssetLanguage does.
        dimensions = sprites is null ? default : manifest.Images.Images[key].GetSpriteSheetDimensions();
        error = sprites is null ? $"Missing sprite sheet with key '{key}'" : null;
        return sprites is not null;
    }

    public Sprite[]? GetSpriteSheet(string key, out (int Columns, int Rows) dimensions)
    {
        Report(TryGetSpriteSheet(key, out var sprites, out dimensions, out var error), error);
        return sprites;
    }

    public void Dispose()
    {
        foreach (var frames in images.Values)
        {
            // The frames of one image share a texture, so disposing that of the first covers them
            // all. Sprites handed out earlier lose it as well.
            frames[0].Texture.Dispose();
        }

        // With the dictionary empty, a second Dispose does nothing and later image lookups report
        // a missing key. Texts come from the manifest and can still be read.
        images.Clear();
        IsValid = false;
    }

    private static void Report(bool found, string? error)
    {
        if (!found)
        {
            Log.Error($"{LogPrefix} {error}");
        }
    }
}
