/*
 * Maps between island identifiers and list indexes, with None and Count outside the valid range:
 * indexes 0 to 4 are valid, and anything else gives -1 or None.
 */
namespace Quenbay.Gameplay.World.Islands;

/// <summary>Enumerates the island identifiers.</summary>
public static class IslandExtensions
{
    public const int IslandCount = (int)IslandId.Count;

    public static IReadOnlyList<IslandId> AllIslandIds { get; } = [.. Enumerable.Range(0, IslandCount).Select(GetIsland)];

    public static bool IsValid(this IslandId islandId) => islandId is > IslandId.None and < IslandId.Count;

    public static int GetIndex(this IslandId islandId) => islandId.IsValid() ? (int)islandId : -1;

    public static IslandId GetIsland(int index) => ((IslandId)index).IsValid() ? (IslandId)index : IslandId.None;
}
