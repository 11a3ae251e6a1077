using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>The sprite pages that a popup shows and that are not decoded yet, decoded in the background before it is first drawn.</summary>
internal static class PopupPictures
{
    /// <summary>Starts decoding every page that a visible picture under <paramref name="root"/> needs; none where drawing is in software.</summary>
    public static List<Task<bool>> DecodeMissing(SceneObject root)
    {
        List<Task<bool>> decoding = [];
        if (Graphics.Context is null)
        {
            return decoding;
        }

        HashSet<AtlasPage> pages = [];
        foreach (var image in root.GetAllInChildren<Image>(includeInactive: false))
        {
            if (image is { Enabled: true, Sprite: { Texture: AtlasPage { IsLoaded: false } page } sprite } && pages.Add(page))
            {
                decoding.Add(SpriteLibrary.Preload(sprite));
            }
        }

        return decoding;
    }
}
