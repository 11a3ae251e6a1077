/*
 * Loads one text file per valid island id and parses it into a single group in id order; a missing
 * file throws, so LoadAll gives either every setup or none.
 */
namespace Quenbay.Gameplay.World.Islands;

/// <summary>The islands that share a world map, in order.</summary>
public sealed record IslandGroupSetup(IslandGroupId IslandGroupId, IReadOnlyList<IslandSetup> Islands)
{
    public const string ResourcesFolder = "IslandSetups/";

    public static IReadOnlyList<IslandGroupSetup> LoadAll() =>
        [new(IslandGroupId.Episode01, [.. IslandExtensions.AllIslandIds.Select(Load)])];

    private static IslandSetup Load(IslandId islandId)
    {
        string path = $"{ResourcesFolder}{islandId}.txt";
        return IslandSetupParser.Parse(
            Resources.LoadText(path) ?? throw new FileNotFoundException($"The island setup {path} is missing."), path);
    }
}
