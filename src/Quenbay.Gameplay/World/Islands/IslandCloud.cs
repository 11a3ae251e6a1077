using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>A block of cloud that never lifts. Its area is read as origin and size, not as a front corner.</summary>
public sealed record IslandCloud(GridArea GridArea);
