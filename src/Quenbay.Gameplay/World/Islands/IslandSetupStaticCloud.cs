using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>A lasting cloud of an island setup; the index is its column and row among the blocks.</summary>
public sealed record IslandSetupStaticCloud(GridIndex Index);
