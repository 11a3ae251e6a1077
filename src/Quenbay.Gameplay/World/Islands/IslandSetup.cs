using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The shape of an island before any save exists: its ground, its blocks, its fixed buildings and its place on the map.</summary>
public sealed class IslandSetup
{
    public required IslandId IslandId { get; init; }

    public required GameOrigin GameOrigin { get; init; }

    public required GridSize Size { get; init; }

    /// <summary>The ground of every cell, row by row.</summary>
    public required IReadOnlyList<SurfaceType> Tiles { get; init; }

    public required IReadOnlyList<IslandSetupExpansion> Expansions { get; init; }

    public required IReadOnlyList<IslandSetupStaticBuilding> StaticBuildings { get; init; }

    public required IReadOnlyList<IslandSetupStaticCloud> StaticClouds { get; init; }

    /// <summary>The top left corner of the island's background in the world.</summary>
    public required Vector2 WorldMapPosition { get; init; }

    /// <summary>The top corner of cell (0, 0), from <see cref="WorldMapPosition"/>.</summary>
    public required Vector2 Offset { get; init; }

    /// <summary>Where a click hits the island, from <see cref="WorldMapPosition"/>.</summary>
    public required Rect IslandBounds { get; init; }

    /// <summary>The background is a square of this many tiles each way.</summary>
    public required int BackgroundImagesPerRow { get; init; }

    /// <summary>Names the island's weather and ambient particles; null for none.</summary>
    public string? Weather { get; init; }

    public string Name => IslandId.ToString();

    public string RootBackgroundImage => BackgroundName("root");

    public Vector2 RootBackgroundScale => new(BackgroundImagesPerRow);

    /// <summary>The sprite names of the background tiles, row by row.</summary>
    public IReadOnlyList<string> BackgroundImages =>
        field ??= [.. Enumerable.Range(0, BackgroundImagesPerRow * BackgroundImagesPerRow).Select(tile => BackgroundName($"{tile}"))];

    /// <summary>The middle of the first block that the player owns from the start.</summary>
    public GridIndex FirstExpansionCenter
    {
        get
        {
            var first = Expansions.FirstOrDefault(expansion => expansion.InitiallyUnlocked)
                ?? throw new InvalidOperationException($"{IslandId} has no initially unlocked expansion.");
            return new GridIndex(ExpansionManager.GetBlockOrigin(first.Index) + ExpansionManager.BlockSize.Half);
        }
    }

    public SurfaceType GetSurfaceType(int u, int v) => Tiles[u + v * Size.U];

    private string BackgroundName(string part) => $"backgrounds/{Name.ToLowerInvariant()}.{part}";
}
