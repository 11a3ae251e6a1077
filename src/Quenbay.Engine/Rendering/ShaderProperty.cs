/*
 * Hands out integer ids counting up from 0 in order of first request, kept in one static
 * dictionary.
 */
namespace Quenbay.Engine.Rendering;

/// <summary>Numbers the named values of materials and property blocks.</summary>
public static class ShaderProperty
{
    /// <summary>
    /// Stays above the properties: static initialisers run in textual order, and theirs already
    /// call ToId.
    /// </summary>
    private static readonly Dictionary<string, int> Ids = [];

    public static int Color { get; } = ToId("_Color");

    public static int RedChannel { get; } = ToId("_RedChannel");

    public static int GreenChannel { get; } = ToId("_GreenChannel");

    public static int BlueChannel { get; } = ToId("_BlueChannel");

    public static int ToId(string name)
    {
        Ids.TryAdd(name, Ids.Count);
        return Ids[name];
    }
}
