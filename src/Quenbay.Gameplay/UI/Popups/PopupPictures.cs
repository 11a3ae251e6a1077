using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>
/// The sprite pages that a popup shows and that are not ready to be drawn, decoded in the background before it is first drawn:
/// those not decoded yet, and those held smaller than its pictures are drawn.
/// </summary>
internal static class PopupPictures
{
    /// <summary>Pixels to a texel from which a draw samples the full size, as the batcher picks the level.</summary>
    private const float FullSizeScale = 0.49f;

    /// <summary>The coarsest mipmap level that a page is held at.</summary>
    private const int CoarsestLevel = 4;

    /// <summary>How small an opening animation may start, against the popup's size once open.</summary>
    private const float SmallestOpening = 0.7f;

    /// <summary>Starts decoding every page that a visible picture under <paramref name="root"/> needs; none where drawing is in software.</summary>
    public static List<(AtlasPage Page, int Finest, Task<bool> Decoding)> DecodeMissing(SceneObject root)
    {
        List<(AtlasPage, int, Task<bool>)> decoding = [];
        DecodeMissing(root, decoding);
        return decoding;
    }

    /// <summary>
    /// Adds to <paramref name="decoding"/> the pages that pictures under <paramref name="root"/> have come to need since, and
    /// starts decoding them: a picture whose sprite is set after the popup was built, as a flip-book's first frame, or that has
    /// just been switched on, would otherwise be read on the main thread in the frame that first draws it.
    /// </summary>
    public static void DecodeMissing(SceneObject root, List<(AtlasPage Page, int Finest, Task<bool> Decoding)> decoding)
    {
        if (Graphics.Context is null)
        {
            return;
        }

        Dictionary<AtlasPage, int> pages = [];
        foreach (var image in root.GetAllInChildren<Image>(includeInactive: false))
        {
            if (image is { Enabled: true, Sprite: { Texture: AtlasPage page } sprite } && !IsDecoding(decoding, page))
            {
                pages[page] = Math.Min(pages.GetValueOrDefault(page, CoarsestLevel), SampledLevel(image, sprite));
            }
        }

        foreach (var (page, finest) in pages)
        {
            // A page that is ready is preloaded too, which keeps a reduction under way from taking it below what is drawn.
            var isReady = page.IsUploadedAt(finest);
            var preloading = page.Preload(finest);
            if (!isReady)
            {
                decoding.Add((page, finest, preloading));
            }
        }
    }

    /// <summary>Whether the page is one of those already waited for; looked up for every picture, every frame the popup waits.</summary>
    private static bool IsDecoding(List<(AtlasPage Page, int Finest, Task<bool> Decoding)> decoding, AtlasPage page)
    {
        foreach (var entry in decoding)
        {
            if (entry.Page == page)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether every page is ready to be drawn, or could not be read and will not be.</summary>
    public static bool AreReady(List<(AtlasPage Page, int Finest, Task<bool> Decoding)> pages) =>
        pages.TrueForAll(static entry => entry.Decoding.IsCompleted
            && (entry.Page.IsUploadedAt(entry.Finest) || !entry.Decoding.IsCompletedSuccessfully || !entry.Decoding.Result));

    /// <summary>
    /// The mipmap level that the picture's draws will sample, at the smallest that the opening shows it. Stretched borders and
    /// tiles are drawn at their own size, whatever the rectangle.
    /// </summary>
    private static int SampledLevel(Image image, Sprite sprite)
    {
        if (image.Type is not ImageType.Simple and not ImageType.Filled)
        {
            return 0;
        }

        var world = image.RectTransform.WorldRect;
        var pixels = image.Canvas?.ViewCamera is { } camera
            ? Rect.FromMinMax(camera.WorldToScreenPoint(world.Min), camera.WorldToScreenPoint(world.Max))
            : world;
        var scale = MathF.Max(MathF.Abs(pixels.Width) / sprite.Region.Width, MathF.Abs(pixels.Height) / sprite.Region.Height);
        var level = 0;
        for (var from = FullSizeScale * SmallestOpening; scale < from && level < CoarsestLevel; from /= 2)
        {
            level++;
        }

        return level;
    }
}
