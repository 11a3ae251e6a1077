using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>
/// The sprite pages that a popup shows and that are not ready to be drawn, decoded in the background before it is first drawn:
/// those not decoded yet, and those held at half their size where a picture is drawn large enough to need the full size.
/// </summary>
internal static class PopupPictures
{
    /// <summary>Pixels to a texel from which a draw samples the full size, as the batcher picks it.</summary>
    private const float FullSizeScale = 0.49f;

    /// <summary>How small an opening animation may start, against the popup's size once open.</summary>
    private const float SmallestOpening = 0.7f;

    /// <summary>Starts decoding every page that a visible picture under <paramref name="root"/> needs; none where drawing is in software.</summary>
    public static List<(AtlasPage Page, bool Whole, Task<bool> Decoding)> DecodeMissing(SceneObject root)
    {
        List<(AtlasPage, bool, Task<bool>)> decoding = [];
        if (Graphics.Context is null)
        {
            return decoding;
        }

        Dictionary<AtlasPage, bool> pages = [];
        foreach (var image in root.GetAllInChildren<Image>(includeInactive: false))
        {
            if (image is { Enabled: true, Sprite: { Texture: AtlasPage page } sprite })
            {
                pages[page] = pages.GetValueOrDefault(page) || IsDrawnLarge(image, sprite);
            }
        }

        foreach (var (page, whole) in pages)
        {
            if (!page.IsUploadedAt(whole))
            {
                decoding.Add((page, whole, page.Preload(whole)));
            }
        }

        return decoding;
    }

    /// <summary>Whether every page is ready to be drawn, or could not be read and will not be.</summary>
    public static bool AreReady(List<(AtlasPage Page, bool Whole, Task<bool> Decoding)> pages) =>
        pages.TrueForAll(static entry => entry.Decoding.IsCompleted
            && (entry.Page.IsUploadedAt(entry.Whole) || !entry.Decoding.IsCompletedSuccessfully || !entry.Decoding.Result));

    // Stretched borders and tiles are drawn at their own size, whatever the rectangle.
    private static bool IsDrawnLarge(Image image, Sprite sprite)
    {
        if (image.Type is not ImageType.Simple and not ImageType.Filled)
        {
            return true;
        }

        var world = image.RectTransform.WorldRect;
        var pixels = image.Canvas?.ViewCamera is { } camera
            ? Rect.FromMinMax(camera.WorldToScreenPoint(world.Min), camera.WorldToScreenPoint(world.Max))
            : world;
        var scale = MathF.Max(MathF.Abs(pixels.Width) / sprite.Region.Width, MathF.Abs(pixels.Height) / sprite.Region.Height);
        return scale >= FullSizeScale * SmallestOpening;
    }
}
