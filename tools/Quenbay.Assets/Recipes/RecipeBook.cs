using System.Reflection;

namespace Quenbay.Assets.Recipes;

/// <summary>Where recipe sets register what they make.</summary>
internal sealed class RecipeBook
{
    private readonly List<Recipe> _recipes = [];
    private readonly HashSet<(bool IsSound, string Name)> _names = [];
    private string? _sourceFolder;

    public IReadOnlyList<Recipe> Recipes => _recipes;

    public static RecipeBook Collect(Assembly assembly)
    {
        var book = new RecipeBook();
        var root = assembly.GetName().Name!;
        var sets = assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IRecipeSet)));
        foreach (var type in sets.OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            book._sourceFolder = $"tools/{root}{type.Namespace![root.Length..].Replace('.', '/')}";
            ((IRecipeSet)Activator.CreateInstance(type)!).Define(book);
        }

        return book;
    }

    /// <summary>A 3D model seen by the world camera.</summary>
    public ModelRecipe Model(string name, Action build) => Add(new ModelRecipe(name, build));

    /// <summary>A 3D model, some 32 units large, fitted into a square of <paramref name="size"/> pixels.</summary>
    public IconRecipe Icon(string name, Action build, int size = 160) => Add(new IconRecipe(name, build, size));

    /// <summary>A quick 2D drawing.</summary>
    public DrawingRecipe Drawing(string name, int width, int height, Action<SKCanvas> paint) =>
        Add(new DrawingRecipe(name, width, height, paint, isPicture: false));

    /// <summary>A large or slow 2D drawing, on a page of its own.</summary>
    public DrawingRecipe Picture(string name, int width, int height, Action<SKCanvas> paint) =>
        Add(new DrawingRecipe(name, width, height, paint, isPicture: true));

    /// <summary>Several pictures that come out of one computation.</summary>
    public PicturesRecipe Pictures(string name, Func<IEnumerable<SpriteImage>> paint) => Add(new PicturesRecipe(name, paint));

    /// <summary>Samples from -1 to 1 at <see cref="SoundRecipe.SampleRate"/>, interleaved when there are two channels.</summary>
    public SoundRecipe Sound(string name, Func<float[]> synthesise, int channels = 1) => Add(new SoundRecipe(name, synthesise, channels));

    private T Add<T>(T recipe)
        where T : Recipe
    {
        if (!_names.Add((recipe is SoundRecipe, recipe.Name)))
        {
            throw new RecipeException(recipe.Name, "the name is used twice");
        }

        if (_sourceFolder is not null)
        {
            recipe.Sources.Add(_sourceFolder);
        }

        _recipes.Add(recipe);
        return recipe;
    }
}
