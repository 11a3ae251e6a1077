namespace Quenbay.Assets.Baking;

/// <summary>
/// Spreads sprites over as few atlas pages as it can, tallest first. Sprites of each pixel density go on pages of their own:
/// a camera draws them all at one scale, so that a page holding only fine art drawn small, such as the buildings, can be held
/// at half its size while their coarser shadows, drawn twice as large, keep theirs.
/// </summary>
internal static class AtlasPacker
{
    public static List<AtlasPage> Pack(IEnumerable<SpriteImage> sprites)
    {
        var pages = new List<AtlasPage>();
        foreach (var density in sprites.GroupBy(sprite => sprite.PixelsPerUnit).OrderByDescending(group => group.Key))
        {
            var shared = new List<AtlasPage>();
            foreach (var sprite in density.OrderByDescending(sprite =>
                sprite.Pixels.Height).ThenBy(sprite => sprite.Name, StringComparer.Ordinal))
            {
                if (shared.Exists(page => page.TryAdd(sprite)))
                {
                    continue;
                }

                shared.Add(new AtlasPage());
                if (!shared[^1].TryAdd(sprite))
                {
                    throw new RecipeException(sprite.Name, "it is too large for an atlas page; make it a picture");
                }
            }

            pages.AddRange(shared);
        }

        return pages;
    }
}
