using Quenbay.Assets.Baking;
using Quenbay.Assets.Rendering;

namespace Quenbay.Assets.Recipes;

/// <summary>A 3D model that stands in the world, baked with its shadow, dye overlay, moving part and hit outline.</summary>
internal sealed class ModelRecipe(string name, Action build) : SpriteRecipe(name)
{
    private ModelSettings _settings = new();
    private float _turn;
    private int _frames = 12;
    private bool _carriesShadow;

    /// <summary>Puts the pivot at the front corner of a square of so many cells, instead of at the model's origin.</summary>
    public ModelRecipe Footprint(int cells) => With(_settings with { Footprint = cells });

    public ModelRecipe Scale(float pixelsPerUnit) => With(_settings with { PixelsPerUnit = pixelsPerUnit });

    public ModelRecipe WithoutShadow() => With(_settings with { HasShadow = false });

    /// <summary>Merges the shadow into the sprite, for a small thing that is shown by a single renderer.</summary>
    public ModelRecipe WithOwnShadow()
    {
        _carriesShadow = true;
        return this;
    }

    /// <summary>The colours in which the main sprite shows the three dye materials.</summary>
    public ModelRecipe Dyed(int one, int two = 0xffffff, int three = 0xffffff) => With(_settings with { Dyes = new(one, two, three) });

    public ModelRecipe Turned(float degrees)
    {
        _turn = degrees;
        return this;
    }

    /// <summary>How many frames one cycle of the moving part takes.</summary>
    public ModelRecipe Frames(int count)
    {
        _frames = count;
        return this;
    }

    protected override Func<IReadOnlyList<SpriteImage>> PrepareSprites(ContentKey key)
    {
        var mesh = MeshBuilder.Build(() => At(0, 0, 0, build, _turn), _frames);
        key.AddSources(ModelBaker.Sources).Add(_settings.ToString()).Add(mesh);
        if (!_carriesShadow)
        {
            return () => ModelBaker.Bake(Name, mesh, _settings);
        }

        key.AddSource("tools/Quenbay.Assets/Imaging/SpriteImage.cs");
        return () =>
        {
            var sprites = ModelBaker.Bake(Name, mesh, _settings);
            return [sprites[0].Over(sprites[1]), .. sprites.Skip(2)];
        };
    }

    private ModelRecipe With(ModelSettings settings)
    {
        _settings = settings;
        return this;
    }
}
