/*
 * Turns a model into one square sprite: PrepareSprites builds the mesh at once, because the mesh
 * itself is part of the content key, and leaves the baking to the callback it returns.
 */
using Quenbay.Assets.Baking;
using Quenbay.Assets.Rendering;

namespace Quenbay.Assets.Recipes;

/// <summary>A 3D model fitted into a square picture: an icon or a portrait.</summary>
internal sealed class IconRecipe(string name, Action build, int size) : SpriteRecipe(name)
{
    private bool _outlined = true;

    public IconRecipe WithoutOutline()
    {
        _outlined = false;
        return this;
    }

    protected override Func<IReadOnlyList<SpriteImage>> PrepareSprites(ContentKey key)
    {
        var mesh = MeshBuilder.Build(build, frames: 1);
        // Whatever changes the picture must enter the key, hence the size and the outline flag
        // beside the baker's sources and the mesh.
        key.AddSources(ModelBaker.Sources).Add($"{size} {_outlined}").Add(mesh);
        return () => [new SpriteImage(Name, IconBaker.Bake(mesh, size, _outlined))];
    }
}
