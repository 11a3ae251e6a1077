using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>One expansion block of an island setup; the index is its column and row among the blocks.</summary>
public sealed record IslandSetupExpansion(
    GridIndex Index,
    int SceneryItemCount = 0,
    bool InitiallyUnlocked = false,
    bool AutomaticallyUnlocked = false,
    bool HasExpansionChest = true,
    bool HasClouds = true);
