namespace Quenbay.Engine.Rendering;

/// <summary>Numbers the named layers that objects sit on and that cameras and raycasts include by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Everything = ~0;

    private const int Capacity = 32;

    private static readonly List<string> Names = [nameof(Default)];

    /// <summary>The layer's number; a new name takes the next free one.</summary>
    public static int FromName(string name)
    {
        var layer = Names.IndexOf(name);
        if (layer >= 0)
        {
            return layer;
        }

        if (Names.Count == Capacity)
        {
            throw new InvalidOperationException($"No layer is left for '{name}'.");
        }

        Names.Add(name);
        return Names.Count - 1;
    }

    public static int Mask(params IEnumerable<string> names) => names.Aggregate(0, (mask, name) => mask | (1 << FromName(name)));

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
