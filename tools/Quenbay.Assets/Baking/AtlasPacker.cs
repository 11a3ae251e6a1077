namespace Quenbay.Assets.Baking;

/// <summary>Spreads sprites over as few atlas pages as it can, tallest first.</summary>
internal static class AtlasPacker
{
    public static List<AtlasPage> Pack(IEnumerable<SpriteImage> sprites)
    {
        var pages = new List<AtlasPage>();
        foreach (var sprite in sprites.OrderByDescending(sprite =>
            sprite.Pixels.Height).ThenBy(sprite => sprite.Name, StringComparer.Ordinal))
        {
            if (pages.Exists(page => page.TryAdd(sprite)))
            {
                continue;
            }

            pages.Add(new AtlasPage());
            if (!pages[^1].TryAdd(sprite))
            {
                throw new RecipeException(sprite.Name, "it is too large for an atlas page; make it a picture");
            }
        }

        return pages;
    }
}
