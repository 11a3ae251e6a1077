/*
 * Paints PNG previews of 1920 by 1080 pixels from baked sprites. Write picks the islands that
 * match the filters, bakes the sprite groups a town needs, draws three views of a SampleTown per
 * picked island in parallel, and ends with one map. Its local functions share the sprite
 * dictionary, which is complete before drawing starts and is just read from then on. LookAt has to
 * come before the sprites, since it sets the view they are drawn in.
 */
using Quenbay.Assets.Baking;
using Quenbay.Assets.Recipes.Terrain;

namespace Quenbay.Assets.Previews;

/// <summary>Composes a sample town on each island, and the world map, to judge the art together and at playing size.</summary>
internal static class IslandScenes
{
    private const int ViewWidth = 1920;
    private const int ViewHeight = 1080;

    private static readonly string[] Groups = ["sea", "backgrounds", "roads", "scenery", "expansion", "clouds", "agents", "buildings"];

    public static void Write(Bakery bakery, IReadOnlyList<Recipe> recipes, string folder, string[] filters)
    {
        var islands = Climate.All.Select(climate => climate.IslandId).ToList();
        // A filter is a prefix of the lower-case scene name: "scenes" picks every island,
        // "scenes/vorr1_a" those whose id starts that way.
        var chosen = islands.Where(id => filters.Length == 0 || filters.Any($"scenes/{id.ToLowerInvariant()}".StartsWith)).ToList();
        if (chosen.Count == 0)
        {
            return;
        }

        var needed = recipes.OfType<SpriteRecipe>().Where(recipe => Groups.Contains(recipe.Name.Split('/')[0])).ToList();
        var sprites = bakery.Bake(needed).SelectMany(SpriteFile.Read).ToDictionary(sprite => sprite.Name);
        Parallel.ForEach(chosen, id =>
        {
            var town = new SampleTown(id, sprites);
            Save($"scene-{id}", canvas => DrawView(canvas, town, town.Centre, 1.08f));
            Save($"scene-{id}-heights", canvas => DrawView(canvas, town, town.Map.ToPixel(new Vector2(8)), 1.08f));
            Save($"scene-{id}-far", canvas => DrawView(canvas, town, new Vector2(town.Map.Side / 2f), .42f));
        });
        Save("scene-map", DrawWorldMap);

        void Save(string name, Action<SKCanvas> paint)
        {
            var path = Path.Combine(folder, name + ".png");
            Pixmap.Draw(ViewWidth, ViewHeight, paint).SavePng(path);
            Console.WriteLine(path);
        }

        void DrawView(SKCanvas canvas, SampleTown town, Vector2 centre, float zoom)
        {
            LookAt(canvas, centre, zoom);
            for (var i = 0; i < town.Map.TilesPerRow * town.Map.TilesPerRow; i++)
            {
                // Tiles are numbered row by row: with 4 to a row, tile 6 lies in column 2 of row
                // 1, counting from 0.
                var (x, y) = (i % town.Map.TilesPerRow * IslandMap.TileSize, i / town.Map.TilesPerRow * IslandMap.TileSize);
                canvas.DrawSprite(sprites["sea/open"], x, y);
                canvas.DrawSprite(sprites[$"{town.Background}.{i}"], x, y);
            }

            town.Draw(canvas);
        }

        void DrawWorldMap(SKCanvas canvas)
        {
            LookAt(canvas, Vector2.Zero, ViewHeight / 12000f);
            canvas.DrawSprite(sprites["sea/map"], 0, 0);
            // The map shows every island, whatever the filters picked.
            foreach (var town in islands.Select(id => new SampleTown(id, sprites)))
            {
                // Undoes the shift at the end of each turn; otherwise the islands' offsets would
                // add up.
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(town.Map.WorldPosition.X, town.Map.WorldPosition.Y);
                canvas.DrawSprite(sprites[$"{town.Background}.root"], 0, 0, town.Map.TilesPerRow);
                town.Draw(canvas);
            }
        }
    }

    private static void LookAt(SKCanvas canvas, Vector2 centre, float zoom)
    {
        // The last call acts on a point first: it is taken relative to the centre, scaled, then
        // moved to the middle, so the centre itself lands on (960, 540).
        canvas.Translate(ViewWidth / 2f, ViewHeight / 2f);
        canvas.Scale(zoom);
        canvas.Translate(-centre.X, -centre.Y);
    }
}
