using Quenbay.Assets.Baking;
using Quenbay.Assets.Rendering;

namespace Quenbay.Assets.Recipes;

/// <summary>A 3D model that stands in the world, baked with its shadow, dye overlay, moving part and hit outline.</summary>
internal sealed class ModelRecipe(string name, Action build) : SpriteRecipe(name)
{
    private ModelSettings _settings = new();
    private float _turn;
    private int _frames = 12;

    /// <summary>Puts the pivot at the front corner of a square of so many cells, instead of at the model's origin.</summary>
    public ModelRecipe Footprint(int cells) => With(_settings with { Footprint = cells });

    public ModelRecipe Scale(float pixelsPerUnit) => With(_settings with { PixelsPerUnit = pixelsPerUnit });

    public ModelRecipe WithoutShadow() => With(_settings with { HasShadow = false });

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
        key.AddSource(ModelBaker.SourceFolder).Add(_settings.ToString()).Add(mesh);
        return () => ModelBaker.Bake(Name, mesh, _settings);
    }

    private ModelRecipe With(ModelSettings settings)
    {
        _settings = settings;
        return this;
    }
}
