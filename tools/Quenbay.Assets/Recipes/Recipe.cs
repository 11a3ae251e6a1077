using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes;

/// <summary>Something that can be baked into files and found again in the cache.</summary>
internal abstract class Recipe(string name)
{
    public string Name => name;

    /// <summary>The files and folders, relative to the repository, that the result is made from.</summary>
    public List<string> Sources { get; } = ["tools/Quenbay.Assets/Imaging"];

    /// <summary>Adds everything that decides the result to the key, and returns the slow work that writes the result into a folder.</summary>
    public abstract Action<string> Prepare(ContentKey key);
}
