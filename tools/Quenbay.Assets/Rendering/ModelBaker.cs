/*
 * Bakes one mesh into a list of sprites: the main image, then, where they apply, its shadow, its
 * dye layer and one image for each animation frame. A LightRig built from the still part serves
 * them all, and the same pivot keeps them aligned.
 */
namespace Quenbay.Assets.Rendering;

/// <summary>Turns a world model into its sprite and that sprite's companions.</summary>
internal static class ModelBaker
{
    /// <summary>The code that turns a mesh into pixels; a change to it makes every baked model stale.</summary>
    public static readonly string[] Sources =
        ["tools/Quenbay.Assets/Rendering", "tools/Quenbay.Assets/Imaging/Noise.cs", "tools/Quenbay.Assets/Modelling/Facet.cs"];

    public static IReadOnlyList<SpriteImage> Bake(string name, Mesh mesh, ModelSettings settings)
    {
        // With cells of 100 units, a Footprint of 2 puts the pivot at (100, 100, 0), and 0 puts it
        // at the origin.
        var pivot = new Vector3(1, 1, 0) * settings.Footprint * CellSize / 2;
        var moving = mesh.Frames.SelectMany(Facet.Points);
        var viewport = Viewport.Around(Facet.Points(mesh.Still).Concat(moving), settings.PixelsPerUnit);
        var lights = new LightRig(mesh.Still, settings.PixelsPerUnit);
        var still = new Exposure(mesh.Still, [], viewport, lights, settings.Dyes);
        var main = viewport.ToSprite(name, still.Color, pivot);
        List<SpriteImage> sprites = [main with { Outline = HitOutline.Trace(main) }];
        if (settings.HasShadow)
        {
            sprites.Add(GroundShadow.Bake($"{name}.shadow", mesh.Still, lights, pivot));
        }

        if (settings.Dyes is not null)
        {
            sprites.Add(viewport.ToSprite($"{name}.dye", still.Dye, pivot));
        }

        // Without points, Viewport.Around would have no bounds to work from. One window around all
        // the frames gives them equal size.
        if (mesh.Frames.Count > 0)
        {
            var window = Viewport.Around(moving, settings.PixelsPerUnit);
            var frames = mesh.Frames.Select(facets => new Exposure(facets, mesh.Still, window, lights, settings.Dyes).Color);
            sprites.AddRange(frames.Select((pixels, index) => window.ToSprite($"{name}.anim.{index}", pixels, pivot)));
        }

        return sprites;
    }
}
