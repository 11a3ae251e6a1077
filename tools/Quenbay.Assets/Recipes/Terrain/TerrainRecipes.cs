/*
 * Registers the recipes for the sea and for each climate's island. An island is painted once at
 * full size; Background then yields a root picture shrunk to 1024 pixels, followed by full-size
 * tiles cut from the same painting.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>The sea, and each island's background as tiles and as one small picture.</summary>
internal sealed class TerrainRecipes : IRecipeSet
{
    private const int RootSize = 1024;

    public void Define(RecipeBook book)
    {
        // The world map reads the position of each island, so the sea depends on the whole folder.
        book.Pictures("sea", () => [Sea.Tile(), Sea.Map()]).DependsOn(IslandMap.Folder);
        foreach (Climate climate in Climate.All)
        {
            string name = $"backgrounds/{climate.IslandId.ToLowerInvariant()}";
            book.Pictures(name, () => Background(name, climate))
                .DependsOn($"{IslandMap.Folder}/{climate.IslandId}.txt", "tools/Quenbay.Assets/Modelling/Plants.cs");
        }
    }

    private static IEnumerable<SpriteImage> Background(string name, Climate climate)
    {
        var map = new IslandMap(climate.IslandId);
        Pixmap picture = new IslandPainter(map, climate).Paint();
        yield return new SpriteImage($"{name}.root", Shrink(picture, map.TilesPerRow)) { Pivot = new Vector2(0, RootSize), PixelsPerUnit = 1 };

        const int size = IslandMap.TileSize;
        for (int i = 0; i < map.TilesPerRow * map.TilesPerRow; i++)
        {
            // Tiles count row by row: with 3 per row, number 5 is column 2 of row 1.
            Pixmap tile = picture.Crop(i % map.TilesPerRow * size, i / map.TilesPerRow * size, size, size);
            yield return new SpriteImage($"{name}.{i}", tile) { Pivot = new Vector2(0, size), PixelsPerUnit = 1 }.Trimmed();
        }
    }

    private static Pixmap Shrink(Pixmap picture, int factor)
    {
        var small = new Pixmap(RootSize, RootSize);
        Parallel.For(0, RootSize, y =>
        {
            for (int i = 0; i < RootSize * 4; i++)
            {
                // i counts bytes, four to a pixel, so i / 4 is the column and i % 4 the channel.
                // With factor 2 and width 2048, y 1 and i 5 start at (4096 + 2) * 4 + 1 = 16393.
                // This holds only while the picture is RootSize * factor wide, so RootSize must
                // match IslandMap.TileSize.
                int first = (y * factor * picture.Width + i / 4 * factor) * 4 + i % 4;
                int sum = 0;
                for (int k = 0; k < factor * factor; k++)
                {
                    sum += picture.Bytes[first + (k / factor * picture.Width + k % factor) * 4];
                }

                small.Bytes[y * RootSize * 4 + i] = (byte)(sum / (factor * factor));
            }
        });
        return small;
    }
}
